using Halfsies.Engine;

namespace Halfsies.Games.Sport.Knife;

/// <summary>The knife's clips, synthesised once and named after their <see cref="EKnifeSoundName"/> members.</summary>
static class KnifeSounds
{
    static IReadOnlyList<Clip>? clips;

    public static IReadOnlyList<Clip> All =>
        clips ??= [
            // A blade biting into wood: a short low thunk with a splintery crack.
            Synth
                .Sound(Wave.Sine)
                .Sweep(320, 110)
                .Length(0.14)
                .Noise(0.45, highPass: 1800)
                .Adsr(0.001, 0.04, 0.25, 0.08)
                .Gain(0.9)
                .Render(nameof(EKnifeSoundName.hit)),
            // Steel on steel: a bright ringing clang.
            Synth
                .Sound(Wave.Square)
                .Sweep(2100, 1850)
                .Length(0.28)
                .Noise(0.2, highPass: 4000)
                .Adsr(0.001, 0.03, 0.35, 0.22)
                .Gain(0.45)
                .Render(nameof(EKnifeSoundName.trigger)),
        ];
}
