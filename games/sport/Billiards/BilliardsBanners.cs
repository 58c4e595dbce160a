using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Billiards;

/// <summary>
/// The eight-ball banners: the moment of the break. The cue has just driven the cue ball into the rack, which bursts apart
/// under the lamp, the table's foot and a corner pocket against the tiled room beyond.
/// </summary>
public static class BilliardsBanners
{
    public static Node Tile() => Build(Banner.TileSize);

    public static Node Big() => Build(Banner.BigSize);

    /// <summary>The rack as it bursts: each ball's kind, where it sits (apex first, in ball widths) and how far it has been knocked.</summary>
    static readonly (ECueBallType type, float x, float y, float dx, float dy)[] Rack =
    [
        (ECueBallType.RedBall, 0, 0, 0.35f, 0.15f),
        (ECueBallType.BlueBall, 0.87f, 0.5f, 0.25f, 0.45f),
        (ECueBallType.RedBall, 0.87f, -0.5f, 0.3f, -0.5f),
        (ECueBallType.Black8, 1.73f, 0, 0.1f, 0.05f),
        (ECueBallType.RedBall, 1.73f, 1, 0.05f, 0.35f),
        (ECueBallType.BlueBall, 1.73f, -1, 0.1f, -0.3f),
        (ECueBallType.BlueBall, 2.6f, 0.5f, 0, 0.1f),
        (ECueBallType.RedBall, 2.6f, -0.5f, 0, -0.1f),
        (ECueBallType.BlueBall, 2.6f, 1.5f, 0, 0.15f),
        (ECueBallType.RedBall, 2.6f, -1.5f, 0, -0.15f),
    ];

    /// <summary>A ball's size on the banner, against the banner's height, and the table's scale.</summary>
    const float BallScale = 0.56f,
        TableScale = 0.46f;

    /// <summary>A ball's radius as its picture draws it, picture units.</summary>
    const float DrawnRadius = 35;

    /// <summary>The table's tilt off the banner's long side, degrees.</summary>
    const float TableTilt = 8;

    static Node Build(Vector2 size)
    {
        var banner = Banner.Frame(size);
        float w = size.X / 2,
            h = size.Y / 2,
            k = size.Y / Banner.TileSize.Y;
        banner.Add(new Node("room") { Size = size }).Add(new Shape { Kind = ShapeKind.Rectangle, Fill = BilliardsGameMg.redColor });
        banner.Add(new Node("pattern") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight), Scale = new(0.5f * k) }).Add(BilliardsArt.Room);
        // The table's foot end reaches in from the left, its far corner pocket and the room beyond at the top right.
        var table = banner.Add(
            new Node("table")
            {
                Scale = new(TableScale * k),
                Rotation = -90 + TableTilt,
                Position = new(w - 440 * k, -110 * k),
            }
        );
        table.Add(new Node("felt")).Add(BilliardsArt.Table);
        banner
            .Add(new Node("lamp") { Position = new(0, 0), Size = new(320 * k, 250 * k) })
            .Add(new Shape { Kind = ShapeKind.Ellipse, Fill = KitColors.Cream.WithAlpha(0.14f) });

        float d = 2 * DrawnRadius * BallScale * k;
        var apex = new Vector2(-0.04f * w, -0.04f * h);
        var pictures = BilliardsArt.Balls;
        var cueAt = apex + new Vector2(-1.15f * d, -0.1f * d);
        banner.Add(new Node("burst") { Position = apex + new Vector2(-0.6f * d, 0), Scale = new(0.75f * k) }).Add(KitArt.Burst);
        foreach (var (type, x, y, dx, dy) in Rack)
            Ball(banner, pictures[(int)type], apex + new Vector2(x + dx, y + dy) * d, BallScale * k, dx * dx + dy * dy > 0.05f);
        Stick(banner, cueAt + new Vector2(-0.75f * d, -0.14f * d), 10, k);
        SpeedLines(banner, cueAt, d);
        Ball(banner, BilliardsArt.Cue, cueAt, BallScale * k, moving: false);
        return banner;
    }

    static void Ball(Node banner, Picture picture, Vector2 at, float scale, bool moving)
    {
        var node = banner.Add(new Node("ball") { Position = at, Scale = new(scale) });
        node.Add(SoftShadow.Disc(new(6, -BilliardsGameMg.ShadowDistance), 2 * BilliardsGame.BallRadius));
        node.Add(new Node("img") { Size = picture.Size }).Add(new Sprite(picture));
        if (moving)
            node.Add(new Node("kick") { Position = new(30, 30), Scale = new(0.28f) }).Add(KitArt.Star);
    }

    /// <summary>The cue stick, its tip just behind the cue ball, laid along the shot.</summary>
    static void Stick(Node banner, Vector2 tip, float turn, float k)
    {
        float length = 640 * 0.62f * k;
        float rad = turn * MathF.PI / 180;
        var back = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * length / 2;
        banner
            .Add(
                new Node("stick")
                {
                    Position = tip - back,
                    Rotation = turn,
                    Scale = new(0.62f * k),
                }
            )
            .Add(BilliardsArt.Stick);
    }

    /// <summary>White strokes behind the cue ball, the way it came.</summary>
    static void SpeedLines(Node banner, Vector2 cueAt, float d)
    {
        foreach (float y in new[] { -0.55f, 0.55f })
            banner
                .Add(
                    new Node("speedLine")
                    {
                        Position = cueAt + new Vector2(-1.1f * d, (y - 0.05f) * d),
                        Rotation = 6,
                        Size = new(1.2f * d, 0.16f * d),
                    }
                )
                .Add(Shape.Rounded(KitColors.White.WithAlpha(0.8f), 0.08f * d));
    }
}
