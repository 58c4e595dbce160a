using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race.River;

/// <summary>The river crossing's banners: red waddles between toy cars towards its flag while blue splashes into the river.</summary>
static class RiverBanners
{
    /// <summary>The height the layout below is drawn for, in canvas units; other sizes scale it.</summary>
    const float LayoutHeight = 320;

    public static NodeTemplate Tile => new(RiverGame.Name, () => Compose(Banner.TileSize));

    public static NodeTemplate Big => new(RiverGame.Name + "Big", () => Compose(Banner.BigSize));

    static Node Compose(Vector2 size)
    {
        float k = size.Y / LayoutHeight;
        float w = size.X / 2;
        var banner = Banner.Frame(size);
        // Red's meadow from its second road to the middle: the picture's lower part, scaled to the banner's width.
        float scale = size.X / Scene.CanvasWidth;
        banner.Add(Piece(RiverArt.Meadow, new Vector2(0, (Scene.CanvasHeight / 2 - 420) * scale), scale * 1.6f));
        banner.Add(Piece(RiverArt.Log, new Vector2(-0.45f * w, 40 * k), 0.55f * k));
        banner.Add(Piece(RiverArt.Log, new Vector2(0.55f * w, 0), 0.55f * k));
        banner.Add(Piece(RiverArt.Splash, new Vector2(0.1f * w, 20 * k), 0.8f * k));
        banner.Add(Piece(RiverArt.Hedgehog.For(Side.Blue), new Vector2(0.1f * w, 30 * k), 0.5f * k, 200));
        banner.Add(Piece(RiverArt.Cars[0], new Vector2(-0.6f * w, -95 * k), 0.6f * k));
        banner.Add(Piece(RiverArt.Cars[1], new Vector2(0.35f * w, -110 * k), 0.6f * k));
        banner.Add(Piece(RiverArt.Hedgehog, new Vector2(-0.12f * w, -70 * k), 0.7f * k, -8));
        banner.Add(Piece(RiverArt.Flag, new Vector2(0.8f * w, 90 * k), 0.6f * k));
        banner.Add(Piece(KitArt.Star, new Vector2(-0.85f * w, 110 * k), 0.4f * k));
        return banner;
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
