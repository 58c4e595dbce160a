using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The black hole game's clips, named after <see cref="EBlackHoleSound"/>.</summary>
static class BlackHoleSounds
{
    public static IReadOnlyList<Clip> All { get; } =
    [
        // A person vanishes: a short squeaky yelp falling away.
        Synth.Effect(nameof(EBlackHoleSound.die), Wave.Square, 880, 220, 0.35, attack: 0.005, release: 0.15, lowPass: 3000, volume: 0.35),
        // A sheep vanishes: a wobbling bleat.
        Synth.Effect(
            nameof(EBlackHoleSound.sheep),
            Wave.Saw,
            420,
            360,
            0.45,
            noise: 0.05,
            attack: 0.02,
            release: 0.2,
            lowPass: 1600,
            volume: 0.35
        ),
    ];
}
