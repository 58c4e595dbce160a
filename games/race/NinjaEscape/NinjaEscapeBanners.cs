/*
 * Builds a still picture of the game at either of two banner sizes. Both templates run the same
 * layout, which places its pieces from the banner's middle: heights and piece sizes scale with the
 * banner's height, while places along the corridor are fractions of its half width. No game
 * component is added, so nothing here depends on a running round.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>The ninja escape's banners: red somersaults over floor spikes while blue runs upside down past a spinning dart.</summary>
static class NinjaEscapeBanners
{
    /// <summary>The height the layout below is drawn for, in canvas units; other sizes scale it.</summary>
    const float LayoutHeight = 320;

    public static NodeTemplate Tile => new(NinjaEscapeGame.Name, () => Compose(Banner.TileSize));

    public static NodeTemplate Big => new(NinjaEscapeGame.Name + "Big", () => Compose(Banner.BigSize));

    static Node Compose(Vector2 size)
    {
        // At a height of 160, k is 0.5: the floor's middle lands at -80 + 15 = -65 and its 50
        // units reach 10 past the bottom edge.
        float k = size.Y / LayoutHeight;
        var banner = Banner.Frame(size);
        float w = size.X / 2;
        // The width sets the corridor's size and the canvas's proportions its height, so the
        // picture is not squashed to the banner's shape.
        banner
            .Add(new Node("corridor") { Size = new Vector2(size.X, size.X * Scene.CanvasHeight / Scene.CanvasWidth) })
            .Add(NinjaArt.Corridor);
        var floor = Piece(NinjaArt.Floor, new Vector2(0, -size.Y / 2 + 30 * k), new Vector2(size.X, 100 * k));
        banner.Add(floor);
        var ceiling = Piece(NinjaArt.Floor, new Vector2(0, size.Y / 2 - 30 * k), new Vector2(size.X, 100 * k));
        ceiling.Scale = new(1, -1);
        banner.Add(ceiling);
        banner.Add(Piece(NinjaArt.Beam, new Vector2(0, 10 * k), new Vector2(size.X, 30 * k)));
        banner.Add(Piece(NinjaArt.Spikes, new Vector2(-0.1f * w, -size.Y / 2 + 98 * k), new Vector2(140, 70) * k));
        banner.Add(Piece(NinjaArt.Lava, new Vector2(0.55f * w, -size.Y / 2 + 92 * k), new Vector2(220, 90) * k));
        banner.Add(Piece(NinjaArt.Dart, new Vector2(0.35f * w, 58 * k), new Vector2(80, 80) * k, 20));
        banner.Add(Piece(NinjaArt.Heart, new Vector2(-0.55f * w, 60 * k), new Vector2(60, 56) * k));
        // Red shares the spikes' place along the banner, so moving one means moving both.
        banner.Add(Ninja(Side.Red, new Vector2(-0.1f * w, -40 * k), 1.1f * k, -120));
        banner.Add(Ninja(Side.Blue, new Vector2(0.05f * w, 70 * k), 0.9f * k, 180));
        return banner;
    }

    /// <summary>
    /// The parts keep plain layout units because the parent's scale already includes k; multiplying
    /// them by it again would shrink them twice.
    /// </summary>
    static Node Ninja(Side side, Vector2 at, float scale, float degrees)
    {
        var ninja = new Node("ninja")
        {
            Position = at,
            Rotation = degrees,
            Scale = new(scale),
        };
        ninja
            .Add(
                new Node("legBack")
                {
                    Position = new(-8, -30),
                    Size = new(30, 40),
                    Rotation = 30,
                }
            )
            .Add(NinjaArt.Leg.For(side));
        ninja.Add(new Node("body") { Position = new(0, 6), Size = new(110, 110) }).Add(NinjaArt.Body.For(side));
        ninja
            .Add(
                new Node("legFront")
                {
                    Position = new(10, -30),
                    Size = new(30, 40),
                    Rotation = -30,
                }
            )
            .Add(NinjaArt.Leg.For(side));
        return ninja;
    }

    /// <summary>
    /// The node takes its picture's name, so the floor and the ceiling, made from one picture, are
    /// named alike.
    /// </summary>
    static Node Piece(Picture picture, Vector2 at, Vector2 size, float degrees = 0)
    {
        var node = new Node(picture.Name)
        {
            Position = at,
            Rotation = degrees,
            Size = size,
        };
        node.Add(picture);
        return node;
    }
}
