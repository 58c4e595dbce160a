using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The tank duel's clips, synthesised once and named after their <see cref="ETankSound"/> members.</summary>
static class TankSounds
{
    static IReadOnlyList<Clip>? clips;

    public static IReadOnlyList<Clip> All =>
        clips ??= [
            // A hit: a low boom of filtered noise under a falling thump.
            Synth.Effect(
                nameof(ETankSound.trigger),
                Wave.Triangle,
                180,
                40,
                0.45,
                noise: 0.6,
                release: 0.3,
                decay: 0.1,
                sustain: 0.5,
                lowPass: 900,
                volume: 0.95
            ),
            // The engine: a short low rumble.
            Synth.Effect(nameof(ETankSound.move), Wave.Saw, 70, 60, 0.3, noise: 0.3, attack: 0.05, release: 0.1, lowPass: 400, volume: 0.4),
            // A shot: a quick pop that drops in pitch, with a puff of noise.
            Synth.Effect(
                nameof(ETankSound.shoot),
                Wave.Square,
                520,
                140,
                0.14,
                noise: 0.35,
                release: 0.08,
                lowPass: 3000,
                highPass: 300,
                volume: 0.6
            ),
        ];
}
