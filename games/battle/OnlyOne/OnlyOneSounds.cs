using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The cannon duel's clips, synthesised once and named after their <see cref="EOnlyOneSound"/> members.</summary>
static class OnlyOneSounds
{
    static IReadOnlyList<Clip>? clips;

    public static IReadOnlyList<Clip> All =>
        clips ??= [
            // A cannon: a deep boom with a burst of smoke noise.
            Synth.Effect(nameof(EOnlyOneSound.shoot), Wave.Triangle, 140, 55, 0.35, noise: 0.5, release: 0.2, lowPass: 1400, volume: 0.55),
            // A runner is hit: a soft body thud under a short yelp that falls.
            Synth.Effect(nameof(EOnlyOneSound.boom), Wave.Square, 620, 180, 0.28, noise: 0.25, release: 0.15, lowPass: 2400, volume: 0.59),
            // A shell cracks on stone: a bright, short clack of noise.
            Synth.Effect(
                nameof(EOnlyOneSound.boomStone),
                Wave.Noise,
                1800,
                600,
                0.16,
                noise: 0.8,
                release: 0.1,
                highPass: 500,
                volume: 0.5
            ),
        ];
}
