using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.BouncyBall;

/// <summary>
/// The UFO pong banners: the glowing ball has just burst off red's saucer and streaks across the station's arena toward blue's,
/// between a truss tower and a green planet rising out of the dark.
/// </summary>
public static class BouncyBallBanners
{
    public static Node Tile() => Build(Banner.TileSize);

    public static Node Big() => Build(Banner.BigSize);

    /// <summary>How much wider than the banner the sky is drawn; its bottom right corner, with the green planet, is the one shown.</summary>
    const float SkyZoom = 1.25f;

    static Node Build(Vector2 size)
    {
        var banner = Banner.Frame(size);
        float w = size.X / 2,
            h = size.Y / 2,
            k = size.Y / Banner.TileSize.Y;
        float skyScale = SkyZoom * size.X / Scene.CanvasWidth;
        banner
            .Add(
                new Node("sky")
                {
                    Size = new(Scene.CanvasWidth, Scene.CanvasHeight),
                    Scale = new(skyScale),
                    Position = new(w - Scene.CanvasWidth / 2 * skyScale, -h + Scene.CanvasHeight / 2 * skyScale),
                }
            )
            .Add(BouncyBallArt.Sky);
        banner
            .Add(
                new Node("tower")
                {
                    Position = new(-w + 20 * k, 0),
                    Size = new(240, 1440),
                    Scale = new(0.75f * k),
                }
            )
            .Add(BouncyBallArt.Tower);
        banner
            .Add(new Node("strip") { Position = new(-w + 110 * k, 0), Size = new(16 * k, size.Y + 40) })
            .Add(Shape.Rounded(KitColors.PurpleLight, 8 * k, KitColors.Ink, 5 * k));

        var redAt = new Vector2(-0.18f * w, -0.66f * h);
        var ballAt = new Vector2(0.28f * w, 0.2f * h);
        Saucer(banner, Side.Blue, new(0.62f * w, 0.68f * h), 192, 0.56f * k);
        var hit = redAt + new Vector2(14, 62) * k;
        Trail(banner, hit, ballAt, 46 * k);
        Saucer(banner, Side.Red, redAt, -8, 0.78f * k);
        banner
            .Add(new Node("burst") { Position = hit + Vector2.Normalize(ballAt - hit) * 26 * k, Scale = new(0.42f * k) })
            .Add(KitArt.Burst);
        banner
            .Add(
                new Node("ball")
                {
                    Position = ballAt,
                    Size = new(120, 120),
                    Scale = new(0.8f * k),
                }
            )
            .Add(BouncyBallArt.Ball);
        return banner;
    }

    static void Saucer(Node banner, Side side, Vector2 at, float turn, float scale)
    {
        var saucer = BannerPiece.Pose(banner, side, "UFO", at, turn, scale);
        saucer.Add(new Node("image") { Position = new(0, 20), Size = new(330, 140) }).Add(BouncyBallArt.Saucer.For(side));
    }

    /// <summary>The ball's glowing wake from the point it left to where it is now, with two speed lines beside it.</summary>
    static void Trail(Node banner, Vector2 from, Vector2 to, float width)
    {
        var along = to - from;
        float length = along.Length(),
            turn = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI - 90;
        var wake = banner.Add(
            new Node("trail")
            {
                Position = (from + to) / 2,
                Rotation = turn,
                Size = new(width, length),
            }
        );
        wake.Add(Shape.Rounded(KitColors.YellowLight.WithAlpha(0.4f), width / 2));
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X));
        foreach (float offset in new[] { -1.3f, 1.3f })
        {
            var line = banner.Add(
                new Node("speedLine")
                {
                    Position = (from + 3 * to) / 4 + side * offset * width,
                    Rotation = turn,
                    Size = new(width * 0.16f, length * 0.35f),
                }
            );
            line.Add(Shape.Rounded(KitColors.Cream.WithAlpha(0.8f), width * 0.08f));
        }
    }
}
