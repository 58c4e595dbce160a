using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The meteor shower's clips, synthesised once.</summary>
static class MeteorSounds
{
    /// <summary>A meteor lands: a deep, rolling boom of filtered noise.</summary>
    public static readonly Clip Blast = Synth.Effect(
        "blast",
        Wave.Triangle,
        110,
        35,
        0.6,
        noise: 0.7,
        decay: 0.15,
        sustain: 0.5,
        release: 0.35,
        lowPass: 800,
        volume: 0.8
    );

    /// <summary>A dinosaur is hurt: a squeak that drops.</summary>
    public static readonly Clip Hurt = Synth.Effect("hurt", Wave.Square, 1100, 420, 0.22, release: 0.12, lowPass: 3200, volume: 0.4);
}
