using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The javelin duel's clips, synthesised once and named after their <see cref="EJavelinSound"/> members.</summary>
static class JavelinSounds
{
    static IReadOnlyList<Clip>? clips;

    public static IReadOnlyList<Clip> All =>
        clips ??= [
            // A javelin in the body: a low, dull thud.
            Synth.Effect(
                nameof(EJavelinSound.hit),
                Wave.Triangle,
                170,
                60,
                0.22,
                noise: 0.35,
                decay: 0.06,
                sustain: 0.4,
                release: 0.12,
                lowPass: 1200,
                volume: 0.9
            ),
            // A javelin in the head: a bright bonk that rings and drops.
            Synth.Effect(
                nameof(EJavelinSound.hitHead),
                Wave.Square,
                880,
                330,
                0.3,
                noise: 0.15,
                decay: 0.08,
                sustain: 0.5,
                release: 0.16,
                lowPass: 4000,
                volume: 0.7
            ),
            // A clash or a pillar hit: a sharp crack of noise over stone.
            Synth.Effect(
                nameof(EJavelinSound.trigger),
                Wave.Saw,
                420,
                120,
                0.18,
                noise: 0.7,
                decay: 0.04,
                sustain: 0.3,
                release: 0.1,
                lowPass: 3500,
                highPass: 200,
                volume: 0.75
            ),
            // A throw: an airy swish that rises.
            Synth.Effect(
                nameof(EJavelinSound.shoot),
                Wave.Sine,
                260,
                760,
                0.2,
                noise: 0.75,
                attack: 0.03,
                release: 0.12,
                highPass: 900,
                lowPass: 6500,
                volume: 0.5
            ),
        ];
}
