using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Billiards;

/// <summary>The eight-ball banners: the cue ball, pulled back on its aim line, about to break into the rack.</summary>
public static class BilliardsBanners
{
    public static Node Tile() => Build(Banner.TileSize, scale: 0.36f);

    public static Node Big() => Build(Banner.BigSize, scale: 0.6f);

    /// <summary>The rack as drawn: the kind of each ball, apex first, and where it sits in the table's units.</summary>
    static readonly (ECueBallType type, float x, float y)[] Rack =
    [
        (ECueBallType.RedBall, 0, 220),
        (ECueBallType.BlueBall, 40, 290),
        (ECueBallType.RedBall, -40, 290),
        (ECueBallType.Black8, 0, 360),
        (ECueBallType.RedBall, 80, 360),
        (ECueBallType.BlueBall, -80, 360),
        (ECueBallType.BlueBall, 40, 430),
        (ECueBallType.RedBall, -40, 430),
        (ECueBallType.BlueBall, 120, 430),
        (ECueBallType.RedBall, -120, 430),
    ];

    static Node Build(Vector2 size, float scale)
    {
        var banner = Banner.Frame(size);
        banner.Add(new Node("bg") { Size = size }).Add(new Shape { Kind = ShapeKind.Rectangle, Fill = BilliardsGameMg.redColor });
        // The table lies on its side, the rack to the right, so the shot runs along the banner.
        var table = banner.Add(new Node("table") { Scale = new(scale, scale), Rotation = -90 });
        table.Add(new Node("felt")).Add(BilliardsArt.Table);
        var pictures = BilliardsArt.Balls;
        foreach (var (type, x, y) in Rack)
            Ball(table, pictures[(int)type], new(x, y));
        var cue = new Vector2(-20, -260);
        var line = table.Add(new Node("aim"));
        line.Add(
                new Line
                {
                    Width = 12,
                    Color = KitColors.White.WithAlpha(0.85f),
                    DashLength = 26,
                    DashGap = 18,
                }
            )
            .SetPoints([cue, new(-4, 180)]);
        var pull = table.Add(new Node("pull"));
        pull.Add(new Line { Width = 16, Color = KitColors.Ink.WithAlpha(0.45f) }).SetPoints([cue, cue + new Vector2(-30, -300)]);
        Ball(table, BilliardsArt.Cue, cue);
        table
            .Add(new Node("ring") { Position = cue, Size = new(120, 120) })
            .Add(
                new Shape
                {
                    Kind = ShapeKind.Ellipse,
                    Fill = Color.Clear,
                    Outline = KitColors.White,
                    OutlineWidth = 8,
                }
            );
        return banner;
    }

    static void Ball(Node table, Picture picture, Vector2 at)
    {
        var node = table.Add(new Node("ball") { Position = at });
        node.Add(SoftShadow.Disc(new(0, BilliardsGameMg.ShadowDistance), 2 * BilliardsGame.BallRadius));
        node.Add(new Node("img") { Size = picture.Size }).Add(new Sprite(picture));
    }
}
