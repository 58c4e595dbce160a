using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The car duel's banners: on the causeway red swerves out past a van so close that it strikes sparks, while blue weaves behind
/// through the slow lane. The card lays the same moment on a longer stretch, one more car coming up at its far end.
/// </summary>
static class CarBanners
{
    /// <summary>The height the layout below is drawn for, in canvas units; the card scales it to its own.</summary>
    const float LayoutHeight = 320;

    /// <summary>How big the cars are, of their pictures' size at the tile's height.</summary>
    const float CarScale = 0.44f;

    public static NodeTemplate Tile => new(CarGame.Name, () => Swerve(Banner.TileSize, CarArt.TileCauseway));

    public static NodeTemplate Big => new(CarGame.Name + "Big", () => Swerve(Banner.BigSize, CarArt.CardCauseway));

    static Node Swerve(Vector2 size, Picture causeway)
    {
        var banner = Banner.Frame(size);
        banner.Add(new Node("causeway") { Size = size }).Add(causeway);
        float k = size.Y / LayoutHeight;
        // Traffic drives left with the players; the lanes' middles are 58 units apart. Past the tile's edges only the card shows.
        float reach = size.X / 2 * LayoutHeight / size.Y;
        if (reach > Banner.TileSize.X / 2)
            banner.Add(Piece(CarArt.Traffic[1], k * new Vector2(-reach + 54, 58), k * CarScale, 0));
        banner.Add(Piece(CarArt.Traffic[2], k * new Vector2(160, 58), k * CarScale, 0));
        banner.Add(Piece(CarArt.Traffic[1], k * new Vector2(16, -2), k * CarScale, 0));
        banner.Add(Piece(CarArt.Traffic[0], k * new Vector2(-60, -62), k * CarScale, 0));
        banner.Add(Piece(CarArt.Speed, k * new Vector2(196, -34), k * 0.5f, -12));
        banner.Add(Piece(CarArt.Car.For(Side.Blue), k * new Vector2(118, -42), k * CarScale * 1.1f, -14));
        banner.Add(Piece(CarArt.Speed, k * new Vector2(40, 54), k * 0.55f, -10));
        banner.Add(Piece(CarArt.Car, k * new Vector2(-64, 42), k * CarScale * 1.15f, -10));
        banner.Add(Piece(CarArt.Spark, k * new Vector2(-34, 22), k * 0.45f, 10));
        banner.Add(Piece(Halfsies.Framework.KitArt.Burst, k * new Vector2(-36, 20), k * 0.22f, 0));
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
