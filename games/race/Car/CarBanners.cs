using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The car duel's banners. The tile: on the causeway red swerves out past a van so close that it strikes sparks, while blue weaves
/// behind through the slow lane. The card: red swerves past a van while blue bumps into a hatchback in a burst.
/// </summary>
static class CarBanners
{
    /// <summary>The height the layout below is drawn for, in canvas units; other sizes scale it.</summary>
    const float LayoutHeight = 320;

    public static NodeTemplate Tile => new(CarGame.Name, Swerve);

    public static NodeTemplate Big => new(CarGame.Name + "Big", () => Compose(Banner.BigSize));

    /// <summary>How big the cars are on the tile, of their pictures' size.</summary>
    const float TileCarScale = 0.44f;

    static Node Swerve()
    {
        var size = Banner.TileSize;
        var banner = Banner.Frame(size);
        banner.Add(new Node("causeway") { Size = size }).Add(CarArt.TileCauseway);
        // Traffic drives left with the players; the lanes' middles are 58 units apart.
        banner.Add(Piece(CarArt.Traffic[2], new Vector2(160, 58), TileCarScale, 0));
        banner.Add(Piece(CarArt.Traffic[1], new Vector2(16, -2), TileCarScale, 0));
        banner.Add(Piece(CarArt.Traffic[0], new Vector2(-60, -62), TileCarScale, 0));
        banner.Add(Piece(CarArt.Speed, new Vector2(196, -34), 0.5f, -12));
        banner.Add(Piece(CarArt.Car.For(Side.Blue), new Vector2(118, -42), TileCarScale * 1.1f, -14));
        banner.Add(Piece(CarArt.Speed, new Vector2(40, 54), 0.55f, -10));
        banner.Add(Piece(CarArt.Car, new Vector2(-64, 42), TileCarScale * 1.15f, -10));
        banner.Add(Piece(CarArt.Spark, new Vector2(-34, 22), 0.45f, 10));
        banner.Add(Piece(Halfsies.Framework.KitArt.Burst, new Vector2(-36, 20), 0.22f, 0));
        return banner;
    }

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
