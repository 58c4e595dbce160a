using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>The car duel's banners: red swerves past a van on the causeway while blue bumps into a hatchback in a burst.</summary>
static class CarBanners
{
    /// <summary>The height the layout below is drawn for, in canvas units; other sizes scale it.</summary>
    const float LayoutHeight = 320;

    public static NodeTemplate Tile => new(CarGame.Name, () => Compose(Banner.TileSize));

    public static NodeTemplate Big => new(CarGame.Name + "Big", () => Compose(Banner.BigSize));

    static Node Compose(Vector2 size)
    {
        float k = size.Y / LayoutHeight;
        float w = size.X / 2;
        var banner = Banner.Frame(size);
        // The causeway's middle band fills the banner, a little water showing at top and bottom.
        float roadScale = size.Y / 1500;
        banner.Add(Piece(CarArt.Road, Vector2.Zero, Math.Max(roadScale, size.X / Scene.CanvasWidth)));
        for (float x = -w; x < w; x += 110 * k)
            banner.Add(Piece(CarArt.Marking, new Vector2(x, 0), 0.5f * k));
        banner.Add(Piece(CarArt.Traffic[0], new Vector2(-0.55f * w, -70 * k), 0.5f * k, -4));
        banner.Add(Piece(CarArt.Car, new Vector2(0.1f * w, -40 * k), 0.55f * k, -14));
        banner.Add(Piece(CarArt.Traffic[1], new Vector2(-0.05f * w, 78 * k), 0.5f * k, 6));
        banner.Add(Piece(Halfsies.Framework.KitArt.Burst, new Vector2(0.2f * w, 74 * k), 0.55f * k));
        banner.Add(Piece(CarArt.Car.For(Side.Blue), new Vector2(0.42f * w, 72 * k), 0.55f * k, 12));
        banner.Add(Piece(CarArt.Skins[5], new Vector2(0.78f * w, -70 * k), 0.5f * k, -6));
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
