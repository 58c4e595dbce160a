using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The monkey race's clips, synthesised once.</summary>
static class MonkeySounds
{
    /// <summary>A leap: a springy chirp that rises.</summary>
    public static readonly Clip Jump = Synth.Effect(
        "jump",
        Wave.Triangle,
        330,
        880,
        0.16,
        release: 0.06,
        decay: 0.05,
        sustain: 0.7,
        lowPass: 5000,
        volume: 0.55
    );

    /// <summary>A landing: a soft, low thud of paws on wood.</summary>
    public static readonly Clip Down = Synth.Effect(
        "down",
        Wave.Sine,
        190,
        70,
        0.16,
        noise: 0.35,
        release: 0.08,
        decay: 0.04,
        sustain: 0.5,
        lowPass: 1400,
        volume: 0.8
    );
}
