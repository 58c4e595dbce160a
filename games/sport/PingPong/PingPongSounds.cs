using Halfsies.Engine;

namespace Halfsies.Games.Sport.PingPong;

/// <summary>The table tennis clips, synthesised once and named after their <see cref="EBallSoundName"/> members.</summary>
static class PingPongSounds
{
    static IReadOnlyList<Clip>? clips;

    public static IReadOnlyList<Clip> All =>
        clips ??= [
            // A stroke: a bright wooden tock.
            Synth
                .Sound(Wave.Sine)
                .Sweep(1250, 900)
                .Length(0.07)
                .Noise(0.25, highPass: 1500)
                .Adsr(0.002, 0.025, 0.3, 0.04)
                .Gain(0.8)
                .Render(nameof(EBallSoundName.hit)),
            // A bounce on the table: a softer, higher tick.
            Synth
                .Sound(Wave.Triangle)
                .Sweep(1800, 1500)
                .Length(0.05)
                .Noise(0.15, highPass: 2500)
                .Adsr(0.002, 0.015, 0.3, 0.03)
                .Gain(0.6)
                .Render(nameof(EBallSoundName.rebound)),
        ];
}
