using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>The maze race's banners: red belly-slides through an icy corridor towards the fish while blue spins off a spike bar.</summary>
static class MazeBanners
{
    /// <summary>The height the layout below is drawn for, in canvas units; other sizes scale it.</summary>
    const float LayoutHeight = 320,
        LayoutWidth = 400;

    public static NodeTemplate Tile => new(MazeGame.Name, () => Compose(Banner.TileSize));

    public static NodeTemplate Big => new(MazeGame.Name + "Big", () => Compose(Banner.BigSize));

    static Node Compose(Vector2 size)
    {
        float k = size.Y / LayoutHeight;
        float w = size.X / 2;
        // The pieces keep the tile's layout, scaled; only the walls and the ice reach to a wider banner's edges.
        float u = LayoutWidth / 2 * k;
        var banner = Banner.Frame(size);
        banner.Add(Piece(MazeArt.Ice, Vector2.Zero, Math.Max(size.X / 840, size.Y / 1640) * 1.6f));
        // Two snow walls frame a corridor across the banner, with a gate half risen in the upper one.
        banner.Add(Wall(new Vector2(-0.35f * w, 92 * k), new Vector2(1.3f * w, 26 * k)));
        banner.Add(Wall(new Vector2(0.55f * w, -100 * k), new Vector2(1.2f * w, 26 * k)));
        banner.Add(Wall(new Vector2(-0.2f * w, -30 * k), new Vector2(26 * k, 110 * k)));
        banner.Add(Piece(MazeArt.Gate, new Vector2(0.5f * u, 92 * k), 0.8f * k));
        banner.Add(Piece(MazeArt.Fish, new Vector2(0.6f * u, -20 * k), 0.9f * k, 8));
        banner.Add(Piece(MazeArt.PenguinSlide, new Vector2(0.16f * u, -26 * k), 0.95f * k, -70));
        banner.Add(Piece(MazeArt.Bar, new Vector2(-0.42f * u, -10 * k), 0.9f * k, 10));
        banner.Add(Piece(KitArt.Burst, new Vector2(-0.55f * u, 30 * k), 0.45f * k));
        banner.Add(Piece(MazeArt.PenguinHurt.For(Side.Blue), new Vector2(-0.66f * u, 20 * k), 0.95f * k, 28));
        banner.Add(Piece(MazeArt.Trap, new Vector2(-0.05f * u, 120 * k), 0.6f * k));
        return banner;
    }

    static Node Wall(Vector2 at, Vector2 size)
    {
        var node = new Node("wall") { Position = at, Size = size };
        node.Add(
            new Sprite(MazeArt.Wall)
            {
                Mode = SpriteMode.NineSlice,
                Border = new Insets(20),
                BorderScale = 0.6f,
            }
        );
        return node;
    }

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
