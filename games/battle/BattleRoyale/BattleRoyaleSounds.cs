using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The duck pond's clips.</summary>
static class BattleRoyaleSounds
{
    /// <summary>The killer takes the wrong duck: a flat, dismayed quack.</summary>
    public static readonly Clip Quack = Synth.Effect(
        "quack",
        Wave.Saw,
        520,
        300,
        0.28,
        noise: 0.15,
        attack: 0.01,
        release: 0.1,
        lowPass: 1400,
        volume: 0.45
    );
}
