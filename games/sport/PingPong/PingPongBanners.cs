using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.PingPong;

/// <summary>The table tennis banners: red's racket has just struck, the ball swells over the net toward blue.</summary>
public static class PingPongBanners
{
    /// <summary>The tile comes in close: both rackets near the net.</summary>
    public static Node Tile() => Build(Banner.TileSize, scale: 0.42f, turn: 0, reach: 0.38f);

    /// <summary>The big banner lies the table on its side, red on the left.</summary>
    public static Node Big() => Build(Banner.BigSize, scale: 0.4f, turn: -90, reach: 1);

    /// <param name="reach">How far from the net the rackets stand, as a share of their places on the big banner.</param>
    static Node Build(Vector2 size, float scale, float turn, float reach)
    {
        var banner = Banner.Frame(size);
        banner.Add(new Node("floor") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight) }).Add(PingPongArt.Floor);
        var table = new Node("desktop") { Scale = new(scale, scale), Rotation = turn };
        banner.Add(table);
        table.Add(new Node("table")).Add(PingPongArt.Table);
        table.Add(new Node("net")).Add(PingPongArt.Net);
        Racket(table, Side.Blue, new(170, 820 * reach), 180);
        Racket(table, Side.Red, new(-120, -700 * reach), 0);
        var flash = table.Add(new Node("flash") { Position = new(-100, -560 * reach), Scale = new(1.1f, 1.1f) });
        flash.Add(PingPongArt.Flash);
        var streak = new Node("trail")
        {
            Position = new(-45, -60 - 240 * reach),
            Rotation = -12,
            Size = new(40, 480 * reach),
        };
        streak.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = 20,
                Fill = Color.White.WithAlpha(0.45f),
            }
        );
        table.Add(streak);
        table.Add(SoftShadow.Disc(new(170, -80), 56));
        table.Add(new Node("ball") { Position = new(10, -60), Scale = new(1.5f, 1.5f) }).Add(PingPongArt.Ball);
        return banner;
    }

    static void Racket(Node table, Side side, Vector2 at, float turn)
    {
        var racket = table.Add(new Node(side == Side.Red ? "redRacket" : "blueRacket") { Position = at, Rotation = turn });
        racket.Add(new Node("image") { Position = new(0, -40) }).Add(PingPongArt.Racket.For(side));
    }
}
