using Halfsies.Engine;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>The brick breaker's clips, synthesised once.</summary>
static class PinballSounds
{
    static Clip? hit,
        remove;

    /// <summary>A short bright tick as a ball touches a box.</summary>
    public static Clip Hit =>
        hit ??= Synth.Sound(Wave.Square).Sweep(1100, 900).Length(0.06).Adsr(0.001, 0.02, 0.3, 0.03).Gain(0.25).Render("hit");

    /// <summary>A falling crunch with a little noise as a box breaks.</summary>
    public static Clip Remove =>
        remove ??= Synth
            .Sound(Wave.Triangle)
            .Sweep(700, 160)
            .Noise(0.4)
            .Length(0.25)
            .Adsr(0.002, 0.06, 0.4, 0.15)
            .Gain(0.6)
            .Render("remove");
}
