using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The monkey race's banners: red leaps for a sliding log under the waterfall while blue teeters below, the banana waiting on top.</summary>
public static class MonkeyJumpingBanners
{
    /// <summary>The tile's size and the big banner's, in canvas units.</summary>
    public static readonly Vector2 TileSize = new(420, 340),
        BigSize = new(1000, 560);

    public static Node Tile() => Compose(MonkeyJumpingGame.Name, TileSize);

    public static Node Big() => Compose(MonkeyJumpingGame.Name + "Big", BigSize);

    static Node Compose(string name, Vector2 size)
    {
        float k = size.Y / TileSize.Y;
        var banner = new Node(name) { Size = size };
        banner.Add(new Mask());
        // The jungle, cropped around the falls.
        var jungle = new Node("jungle") { Size = new Vector2(Scene.CanvasWidth, Scene.CanvasHeight) * k * 0.5f };
        jungle.Add(MonkeyArt.Jungle);
        banner.Add(jungle);

        banner.Add(Piece(MonkeyArt.Goal, new(size.X * 0.3f, size.Y * 0.36f), 0.9f * k));
        banner.Add(Piece(MonkeyArt.Banana, new(size.X * 0.3f, size.Y * 0.36f + 52 * k), 0.7f * k, 14));
        banner.Add(Piece(MonkeyArt.Log, new(-size.X * 0.05f, size.Y * 0.02f), k));
        banner.Add(Piece(MonkeyArt.Log, new(-size.X * 0.28f, -size.Y * 0.34f), k));
        banner.Add(Piece(MonkeyArt.MonkeyLeap, new(-size.X * 0.1f, size.Y * 0.16f), 1.15f * k, -10));
        banner.Add(Piece(MonkeyArt.MonkeyTeeter.For(Side.Blue), new(-size.X * 0.24f, -size.Y * 0.16f), 0.9f * k, 14));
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
