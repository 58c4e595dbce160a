/*
 * Draws one slapping scene for a small and a big card, laid out in table units under a single
 * zoomed node, so a position changed here moves in both.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>Slap hands' banners: red's starred hand swoops in while blue's snatches away across the table.</summary>
static class ClapBanner
{
    public static NodeTemplate Tile => new(ClapHandsGame.Name, () => Build(Banner.TileSize, zoom: 0.42f));

    public static NodeTemplate Big => new(ClapHandsGame.Name + "Big", () => Build(Banner.BigSize, zoom: 0.9f));

    static Node Build(Vector2 size, float zoom)
    {
        var root = Banner.Frame(size);
        var view = root.Add(new Node("view") { Scale = new(zoom) });
        view.Add(new Node("table") { Size = new(1080, 1920) }).Add(ClapArt.Table);
        Hand(view, Side.Blue, new(300, 160), 180 - 25);
        // Added after blue's hand so that it lies on top where the two overlap.
        var red = Hand(view, Side.Red, new(-120, -60), -18);
        red.Scale = new(1.3f);
        red.Add(new Node("star") { Position = new(0, -40) }).Add(ClapArt.Star);
        view.Add(new Node("whoosh") { Position = new(150, 60), Scale = new(0.9f) }).Add(ClapArt.Slap);
        return root;
    }

    /// <summary>
    /// The art hangs 520 below the node's origin, which puts the palm on it, so turning or scaling
    /// the hand pivots about the palm.
    /// </summary>
    static Node Hand(Node view, Side side, Vector2 palm, float rotation)
    {
        var hand = view.Add(new Node("hand") { Position = palm, Rotation = rotation });
        hand.Add(new Node("art") { Position = new(0, -520) }).Add(ClapArt.Hand.For(side));
        return hand;
    }
}
