using Halfsies.Engine;

namespace Halfsies.Games.Battle.CarParty;

/// <summary>The bumper cars' clips, synthesised once and named after their <see cref="ECarPartySound"/> members.</summary>
static class CarPartySounds
{
    static IReadOnlyList<Clip>? clips;

    public static IReadOnlyList<Clip> All =>
        clips ??= [
            // A balloon pops: a sharp crack of bright noise that is over at once.
            Synth.Effect(nameof(ECarPartySound.boom), Wave.Square, 900, 200, 0.16, noise: 0.9, release: 0.1, highPass: 700, volume: 0.9),
            // Rubber on rubber: a low bouncing thud.
            Synth.Effect(
                nameof(ECarPartySound.trigger),
                Wave.Triangle,
                260,
                110,
                0.22,
                noise: 0.25,
                release: 0.12,
                decay: 0.06,
                sustain: 0.6,
                lowPass: 1400,
                volume: 0.8
            ),
        ];
}
