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

        // Laid out in the tile's units and scaled for the big banner, which shows more of the jungle at its sides.
        banner.Add(Piece(MonkeyArt.Goal, new Vector2(100, 70) * k, k));
        banner.Add(Piece(MonkeyArt.Banana, new Vector2(100, 118) * k, 0.6f * k, 12));
        banner.Add(Piece(MonkeyArt.Log, new Vector2(-120, -140) * k, k));
        banner.Add(Piece(MonkeyArt.Log, new Vector2(110, -140) * k, k));
        banner.Add(Piece(MonkeyArt.MonkeyTeeter.For(Side.Blue), new Vector2(118, -60) * k, 0.75f * k, -12));
        banner.Add(Piece(MonkeyArt.MonkeyLeap, new Vector2(-70, 0) * k, 1.1f * k, -12));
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
