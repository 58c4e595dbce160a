using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The bomb game's clips, synthesised once.</summary>
static class BombSounds
{
    /// <summary>The bomb goes off: a deep boom of filtered noise.</summary>
    public static readonly Clip Boom = Synth.Effect(
        "boom",
        Wave.Triangle,
        120,
        30,
        0.8,
        noise: 0.8,
        decay: 0.15,
        sustain: 0.5,
        release: 0.45,
        lowPass: 700,
        volume: 0.9
    );

    /// <summary>The bomb changes hands: a quick rising pop.</summary>
    public static readonly Clip Pass = Synth.Effect("pass", Wave.Square, 380, 900, 0.12, release: 0.08, lowPass: 3500, volume: 0.5);
}
