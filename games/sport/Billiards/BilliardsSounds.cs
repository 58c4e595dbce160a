using Halfsies.Engine;

namespace Halfsies.Games.Sport.Billiards;

/// <summary>The eight-ball clips, synthesised once and named after their <see cref="ESoundClip"/> members.</summary>
static class BilliardsSounds
{
    static IReadOnlyList<Clip>? clips;

    public static IReadOnlyList<Clip> All =>
        clips ??= [
            // The cue's strike: a dull wooden knock with a little hiss of chalk.
            Synth
                .Sound(Wave.Triangle)
                .Sweep(420, 180)
                .Length(0.12)
                .Noise(0.3, highPass: 1200)
                .Adsr(0.002, 0.04, 0.3, 0.06)
                .Gain(0.8)
                .Render(nameof(ESoundClip.shoot)),
            // Ball on ball: a hard, bright click.
            Synth
                .Sound(Wave.Sine)
                .Sweep(2600, 2100)
                .Length(0.05)
                .Noise(0.2, highPass: 3000)
                .Adsr(0.001, 0.012, 0.2, 0.03)
                .Gain(0.6)
                .Render(nameof(ESoundClip.trigger)),
            // A foul: a low falling buzz.
            Synth.Sound(Wave.Square).Sweep(300, 140).Length(0.35).Adsr(0.01, 0.08, 0.5, 0.15).Gain(0.35).Render(nameof(ESoundClip.foul)),
            // Into the pocket: a hollow drop and a soft rolling rattle.
            Synth
                .Sound(Wave.Sine)
                .Sweep(520, 160)
                .Length(0.3)
                .Noise(0.25)
                .Adsr(0.003, 0.1, 0.4, 0.15)
                .Gain(0.7)
                .Render(nameof(ESoundClip.join)),
        ];
}
