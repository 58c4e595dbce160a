/*
 * Draws a still table tennis scene for two banner sizes, with no game logic running. Both entry
 * points go through one builder, which makes the frame, then adds the floor, table, wake, ball
 * shadow, rackets, flash and ball to it. The pictures come from the same art as the game, while
 * the layout is set here by hand.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.PingPong;

/// <summary>
/// The table tennis banners: the table lies across the hall, red's racket has just smashed the ball over the net, and blue's
/// leans in to meet it.
/// </summary>
public static class PingPongBanners
{
    public static Node Tile() => Build(Banner.TileSize);

    public static Node Big() => Build(Banner.BigSize);

    /// <summary>The hall's floor against the banner's height.</summary>
    const float FloorScale = 0.5f;

    static Node Build(Vector2 size)
    {
        var banner = Banner.Frame(size);
        // w and h are half extents measured from the banner's centre, so places scale with its
        // shape. k is 1 for the tile and scales drawn sizes by height alone, so pieces keep their
        // proportions on a wider banner.
        float w = size.X / 2,
            h = size.Y / 2,
            k = size.Y / Banner.TileSize.Y;
        // The hall's far end is shown, its barriers along the banner's top.
        banner
            .Add(
                new Node("floor")
                {
                    Size = new(Scene.CanvasWidth, Scene.CanvasHeight),
                    Scale = new(FloorScale * k),
                    Position = new(0, h - Scene.CanvasHeight / 2 * FloorScale * k),
                }
            )
            .Add(PingPongArt.Floor);
        // The quarter turn lays the upright table sideways, with red's end on the left.
        var table = banner.Add(
            new Node("desktop")
            {
                Scale = new(0.3f * k),
                Rotation = -90,
                Position = new(0, -0.14f * h),
            }
        );
        table.Add(new Node("table")).Add(PingPongArt.Table);
        table.Add(new Node("net")).Add(PingPongArt.Net);

        var redAt = new Vector2(-0.6f * w, -0.3f * h);
        var ballAt = new Vector2(0.12f * w, 0.3f * h);
        // The wake starts at the same point as the flash below; change both offsets together.
        Wake(banner, redAt + new Vector2(58, 62) * k, ballAt, 16 * k);
        // The gap between this shadow, at -0.06h, and the ball, at 0.3h, makes the ball look
        // airborne.
        banner.Add(SoftShadow.Disc(new(ballAt.X + 24 * k, -0.06f * h), 26 * k));
        Racket(banner, Side.Blue, new(0.66f * w, 0.14f * h), 24, 0.56f * k);
        Racket(banner, Side.Red, redAt, -30, 0.62f * k);
        banner.Add(new Node("flash") { Position = redAt + new Vector2(58, 62) * k, Scale = new(0.36f * k) }).Add(PingPongArt.Flash);
        banner.Add(new Node("ball") { Position = ballAt, Scale = new(0.8f * k) }).Add(PingPongArt.Ball);
        return banner;
    }

    static void Racket(Node banner, Side side, Vector2 at, float turn, float scale)
    {
        var racket = BannerPiece.Pose(banner, side, "Racket", at, turn, scale);
        // Both offsets turn and scale with the racket. The image's -40 puts the paddle's centre on
        // the pivot; the shadow falls 14 right and 18 below it.
        var shadow = racket.Add(new Node("shadow") { Position = new(14, -58) });
        shadow.Add(PingPongArt.Racket).Tint = KitColors.Ink.WithAlpha(KitColors.ShadowAlpha);
        racket.Add(new Node("image") { Position = new(0, -40) }).Add(PingPongArt.Racket.For(side));
    }

    /// <summary>The ball's white wake from the racket to where it flies now, and a speed line to each side of it.</summary>
    static void Wake(Node banner, Vector2 from, Vector2 to, float width)
    {
        var along = to - from;
        // The strips are long along their own y axis, hence the minus 90: a flight straight right
        // gives 0 - 90 = -90.
        float length = along.Length(),
            turn = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI - 90;
        // A unit vector square to the flight; from and to must differ, or normalising yields NaN.
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X));
        banner
            .Add(
                new Node("trail")
                {
                    Position = (from + to) / 2,
                    Rotation = turn,
                    Size = new(width, length),
                }
            )
            .Add(Shape.Rounded(Color.White.WithAlpha(0.5f), width / 2));
        // At width 16 the lines sit 25.6 to either side, centred two thirds of the way to the
        // ball.
        foreach (float offset in new[] { -1.6f, 1.6f })
            banner
                .Add(
                    new Node("speedLine")
                    {
                        Position = (from + 2 * to) / 3 + across * offset * width,
                        Rotation = turn,
                        Size = new(width * 0.3f, length * 0.3f),
                    }
                )
                .Add(Shape.Rounded(KitColors.Cream.WithAlpha(0.85f), width * 0.15f));
    }
}
