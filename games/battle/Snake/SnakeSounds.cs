using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The snake duel's clips, synthesised once and named after their <see cref="ESnakeSoundName"/> members.</summary>
static class SnakeSounds
{
    static IReadOnlyList<Clip>? clips;

    public static IReadOnlyList<Clip> All =>
        clips ??= [
            // A crash: a falling buzz over a thump of noise.
            Synth.Effect(
                nameof(ESnakeSoundName.trigger),
                Wave.Square,
                420,
                70,
                0.45,
                noise: 0.45,
                decay: 0.1,
                sustain: 0.5,
                release: 0.25,
                lowPass: 1800,
                volume: 0.85
            ),
            // A new bead or head: a short rising blip.
            Synth.Effect(nameof(ESnakeSoundName.add), Wave.Sine, 520, 980, 0.11, attack: 0.01, release: 0.06, volume: 0.45),
        ];
}
