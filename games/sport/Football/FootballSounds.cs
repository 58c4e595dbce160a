using Halfsies.Engine;

namespace Halfsies.Games.Sport.Football;

/// <summary>The ball's clips, synthesised once and named after their <see cref="EFootballSound"/> members.</summary>
static class FootballSounds
{
    static IReadOnlyList<Clip>? clips;

    public static IReadOnlyList<Clip> All =>
        clips ??= [
            // A kick: a low leather thump with a scuff of grass.
            Synth
                .Sound(Wave.Sine)
                .Sweep(190, 70)
                .Length(0.14)
                .Noise(0.35, lowPass: 1800)
                .Adsr(0.002, 0.05, 0.25, 0.07)
                .Gain(0.9)
                .Render(nameof(EFootballSound.shoot)),
            // A goal: the crowd's roar, swelling and fading.
            Synth
                .Sound(Wave.Saw)
                .Sweep(220, 330)
                .Length(1.4)
                .Noise(0.8, lowPass: 2600, highPass: 300)
                .Vibrato(6, 0.6)
                .Adsr(0.15, 0.4, 0.6, 0.7)
                .Gain(0.55)
                .Render(nameof(EFootballSound.cheer)),
            // Kick-off: the referee's two-tone whistle.
            Synth
                .Sound(Wave.Square)
                .Pitch(2300)
                .Length(0.5)
                .Mellow(3500)
                .Vibrato(28, 0.5)
                .Noise(0.12, highPass: 2000)
                .Adsr(0.01, 0.05, 0.8, 0.1)
                .Gain(0.4)
                .Render(nameof(EFootballSound.win)),
        ];
}
