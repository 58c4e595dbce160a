using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>The monkey race's banners: red leaps for a sliding log under the waterfall while blue teeters below, the banana waiting on top.</summary>
static class MonkeyJumpingBanners
{
    /// <summary>The height the layout below is drawn for, in canvas units; other sizes scale it.</summary>
    const float LayoutHeight = 340;

    public static NodeTemplate Tile => new(MonkeyJumpingGame.Name, () => Compose(Banner.TileSize));

    public static NodeTemplate Big => new(MonkeyJumpingGame.Name + "Big", () => Compose(Banner.BigSize));

    static Node Compose(Vector2 size)
    {
        float k = size.Y / LayoutHeight;
        var banner = Banner.Frame(size);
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
