/*
 * Builds the duel's still banner picture in two sizes, tile and big, from one layout. Compose
 * turns the banner's height into a scale and places sky, clouds, pipes, burst, feathers and birds
 * by it, while some places across follow the width instead. Bird and Piece make the nodes, and
 * nothing here moves.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>The bird duel's banners: red flaps clear of a pipe's tip while blue bursts on the pipe from the other edge.</summary>
static class BirdBanners
{
    /// <summary>The height the layout below is drawn for, in canvas units; other sizes scale it.</summary>
    const float LayoutHeight = 320;

    public static NodeTemplate Tile => new(BirdGame.Name, () => Compose(Banner.TileSize));

    public static NodeTemplate Big => new(BirdGame.Name + "Big", () => Compose(Banner.BigSize));

    static Node Compose(Vector2 size)
    {
        // A banner 160 high gives 0.5, which halves the offsets and picture sizes multiplied by
        // it.
        float k = size.Y / LayoutHeight;
        var banner = Banner.Frame(size);
        float w = size.X / 2;
        banner.Add(new Node("sky") { Size = new Vector2(size.X, size.X * Scene.CanvasHeight / Scene.CanvasWidth) }).Add(BirdArt.Sky);
        banner.Add(Piece(BirdArt.Clouds, new Vector2(0, -size.Y * 0.6f), size.X / Scene.CanvasWidth));
        // Pipes reaching in from both edges, pictures placed by their middles.
        float half = BirdPipelineMg.Length / 2 * k;
        // The left tip is a share of the half-width, the right one a scaled distance from the
        // edge: with w 300 and k 1 they lie at -90 and 180.
        float leftTip = -0.3f * w,
            rightTip = w - 120 * k;
        // The middle sits half a pipe's length outward from the tip, so a change of scale leaves
        // the tip in place.
        banner.Add(Piece(BirdArt.Pipe, new Vector2(leftTip - half, 75 * k), k, -90));
        banner.Add(Piece(BirdArt.Pipe, new Vector2(rightTip + half, -80 * k), k, 90));
        banner.Add(Piece(BirdArt.Burst, new Vector2(rightTip - 40 * k, -70 * k), 0.75f * k));
        banner.Add(Bird(Side.Blue, new Vector2(rightTip - 50 * k, -70 * k), 0.75f * k, 25));
        banner.Add(Piece(BirdArt.Feather, new Vector2(0.02f * w, -20 * k), 0.8f * k, 30));
        banner.Add(Piece(BirdArt.Feather, new Vector2(-0.12f * w, -60 * k), 0.6f * k, -25));
        banner.Add(Bird(Side.Red, new Vector2(0.12f * w, 60 * k), 0.9f * k, -16));
        return banner;
    }

    static Node Bird(Side side, Vector2 at, float scale, float degrees)
    {
        var bird = new Node("bird")
        {
            Position = at,
            Rotation = degrees,
            Scale = new(scale),
        };
        bird.Add(
                new Node("wingLeft")
                {
                    Position = new(-30, 6),
                    Pivot = new(1, 0.5f),
                    Rotation = -30,
                }
            )
            .Add(BirdArt.Wing.For(side));
        // The negative scale mirrors the wing, so the same pivot becomes its inner edge and the
        // opposite angle matches the left wing.
        bird.Add(
                new Node("wingRight")
                {
                    Position = new(30, 6),
                    Pivot = new(1, 0.5f),
                    Scale = new(-1, 1),
                    Rotation = 30,
                }
            )
            .Add(BirdArt.Wing.For(side));
        bird.Add(new Node("body")).Add(BirdArt.Body.For(side));
        if (side == Side.Blue)
            bird.Add(new Node("dizzy")).Add(BirdArt.Dizzy);
        return bird;
    }

    /// <summary>
    /// Scales the size itself, whereas Bird scales its whole node so that the wings' offsets shrink
    /// along.
    /// </summary>
    static Node Piece(Picture picture, Vector2 at, float scale, float degrees = 0)
    {
        var node = new Node(picture.Name)
        {
            Position = at,
            Rotation = degrees,
            Size = picture.Size * scale,
        };
        node.Add(picture);
        return node;
    }
}
