using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The crumbling floor's clips.</summary>
static class BrickSounds
{
    /// <summary>A runner falls into a hole: a long sliding whistle down.</summary>
    public static readonly Clip Fall = Synth.Effect("fall", Wave.Sine, 900, 120, 0.9, noise: 0.1, attack: 0.01, release: 0.3, volume: 0.6);

    /// <summary>A brick crumbles away: a gritty crunch.</summary>
    public static readonly Clip Crumble = Synth.Effect(
        "crumble",
        Wave.Triangle,
        140,
        60,
        0.25,
        noise: 0.9,
        release: 0.15,
        lowPass: 1800,
        volume: 0.35
    );
}
