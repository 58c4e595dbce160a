using Halfsies.Engine;

namespace Halfsies.Games.Board.TicTacToe;

/// <summary>The tic-tac-toe pictures; the cross and the ring are drawn red, and the ring is recoloured for blue.</summary>
static class ConnectionArt
{
    static Picture Load(string name) => Picture.Load(typeof(ConnectionArt).Assembly, "Connection/art/" + name);

    public static readonly Picture Desk = Load("desk");
    public static readonly Picture Cross = Load("cross");
    public static readonly Picture Ring = Load("ring");
}
