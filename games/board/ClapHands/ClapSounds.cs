using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>Slap hands' clips, synthesised once.</summary>
static class ClapSounds
{
    /// <summary>A slap that lands: a bright crack of noise over a low smack.</summary>
    public static readonly Clip Slap = Synth.Effect(
        "pia",
        Wave.Triangle,
        220,
        80,
        0.16,
        noise: 0.85,
        release: 0.1,
        highPass: 500,
        volume: 0.9
    );

    /// <summary>A slap that finds nothing: a soft whoosh of air.</summary>
    public static readonly Clip Whoosh = Synth.Effect(
        "piaNull",
        Wave.Sine,
        300,
        140,
        0.3,
        noise: 0.9,
        attack: 0.08,
        release: 0.18,
        lowPass: 1600,
        highPass: 200,
        volume: 0.5
    );
}
