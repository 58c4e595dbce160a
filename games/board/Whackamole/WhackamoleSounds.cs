using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The mole game's clips, synthesised once and named after their <see cref="EMouseSound"/> members.</summary>
static class WhackamoleSounds
{
    public static readonly IReadOnlyList<Clip> All =
    [
        // A mole pops out of the earth: a short springy rise over a puff of soil.
        Synth.Effect(nameof(EMouseSound.show), Wave.Sine, 260, 720, 0.16, noise: 0.2, release: 0.07, lowPass: 2500, volume: 0.5),
        // A whack: a bright smack that drops into a low thud.
        Synth.Effect(
            nameof(EMouseSound.pia),
            Wave.Square,
            900,
            90,
            0.22,
            noise: 0.45,
            decay: 0.04,
            sustain: 0.5,
            release: 0.1,
            lowPass: 2200,
            volume: 0.85
        ),
    ];
}
