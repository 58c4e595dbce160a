using Halfsies.Engine;

namespace Halfsies.Games.Board.TicTacToe;

/// <summary>The tic-tac-toe clips, synthesised once: red's piece, blue's piece and a round won, in that order.</summary>
static class ConnectionSounds
{
    public static readonly IReadOnlyList<Clip> All =
    [
        // A cross is stamped down: a bright wooden tock.
        Synth.Effect("cross", Wave.Triangle, 660, 330, 0.12, noise: 0.25, release: 0.06, lowPass: 3500, volume: 0.6),
        // A ring is stamped down: the same tock, a fifth lower and rounder.
        Synth.Effect("ring", Wave.Sine, 440, 220, 0.14, noise: 0.2, release: 0.07, lowPass: 2500, volume: 0.65),
        // Three in a row: a rising run.
        Synth.Sound(Wave.Square).Arpeggio("C5 E5 G5 C6", 0.08).Mellow(3200).Adsr(0.004, 0.05, 0.6, 0.15).Gain(0.4).Render("win"),
    ];
}
