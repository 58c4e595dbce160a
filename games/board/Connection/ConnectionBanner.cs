/*
 * Draws a finished round for a small and a big card from one layout. The grid, pieces and win line
 * share one pitch and sit under one zoomed node, so they stay aligned at either size.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board.TicTacToe;

/// <summary>The tic-tac-toe banners: three red crosses joined by the gold line, blue rings in between.</summary>
static class ConnectionBanner
{
    public static NodeTemplate Tile => new(ConnectionGame.Name, () => Build(Banner.TileSize, zoom: 0.42f));

    public static NodeTemplate Big => new(ConnectionGame.Name + "Big", () => Build(Banner.BigSize, zoom: 0.7f));

    /// <summary>
    /// Distance between cell centres before zoom; it equals the game's 240 cell, two 12 gaps and 16
    /// line.
    /// </summary>
    const float Pitch = 280;

    static Node Build(Vector2 size, float zoom)
    {
        var root = Banner.Frame(size);
        // The desk picture is narrower than the card at this zoom: wood of its colour fills the rest.
        root.Add(new Node("wood") { Size = size }).Add(new Shape { Fill = Color.Hex("#B9804E") });
        var view = root.Add(new Node("view") { Scale = new(zoom) });
        view.Add(new Node("desk") { Size = new(1080, 1920) }).Add(ConnectionArt.Desk);
        var grid = Color.Hex("#3A3550");
        // Lines run midway between cell centres, at -140 and 140, each 840 long to span three
        // cells.
        foreach (float k in new[] { -Pitch / 2, Pitch / 2 })
        {
            view.Add(new Node("v") { Position = new(k, 0), Size = new(16, 3 * Pitch) }).Add(Shape.Rounded(grid, 8));
            view.Add(new Node("h") { Position = new(0, k), Size = new(3 * Pitch, 16) }).Add(Shape.Rounded(grid, 8));
        }
        (int x, int y, bool red)[] pieces = [(-1, -1, true), (0, 0, true), (1, 1, true), (1, -1, false), (-1, 1, false), (0, 1, false)];
        // Cell steps from the middle, y upwards: (-1, 1) lands at (-280, 280), the top left.
        foreach (var (x, y, red) in pieces)
            view.Add(new Node(red ? "cross" : "ring") { Position = new(x * Pitch, y * Pitch), Size = new(220, 220) })
                .Add(red ? ConnectionArt.Cross : ConnectionArt.Ring.For(Side.Blue));
        var line = view.Add(new Node("winLine"))
            .Add(
                new Line
                {
                    Width = 24,
                    FlatEnds = true,
                    Color = Color.Hex("#FFC83D"),
                }
            );
        // Ends on the outer crosses' centres, so it must change with the red cells listed above.
        line.SetPoints([new Vector2(-Pitch, -Pitch), new Vector2(Pitch, Pitch)]);
        return root;
    }
}
