using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The herding game's clips: six bleats for the animals to choose from, and the blast.</summary>
static class CatchAnimalsSounds
{
    /// <summary>Bleats: a wobbling buzz falling at six pitches.</summary>
    public static readonly Clip[] Cries =
    [
        Synth.Effect("baa1", Wave.Saw, 520, 430, 0.35, noise: 0.05, release: 0.12, lowPass: 2200, volume: 0.35),
        Synth.Effect("baa2", Wave.Saw, 460, 380, 0.4, noise: 0.05, release: 0.14, lowPass: 2000, volume: 0.35),
        Synth.Effect("baa3", Wave.Square, 600, 470, 0.3, noise: 0.05, release: 0.1, lowPass: 2400, volume: 0.3),
        Synth.Effect("baa4", Wave.Saw, 380, 320, 0.45, noise: 0.05, release: 0.15, lowPass: 1800, volume: 0.35),
        Synth.Effect("baa5", Wave.Square, 700, 560, 0.25, noise: 0.05, release: 0.08, lowPass: 2600, volume: 0.3),
        Synth.Effect("baa6", Wave.Saw, 560, 500, 0.5, noise: 0.05, release: 0.18, lowPass: 2100, volume: 0.35),
    ];

    /// <summary>A bomb goes off in a pen: a deep thump of filtered noise.</summary>
    public static readonly Clip Blast = Synth.Effect(
        "penBlast",
        Wave.Triangle,
        110,
        35,
        0.7,
        noise: 0.8,
        decay: 0.15,
        sustain: 0.5,
        release: 0.4,
        lowPass: 800,
        volume: 0.9
    );
}
