using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>The skyscraper race's banners: red's crane swings a glass storey over its tower while blue's stucco house crashes beside.</summary>
public static class SkyscraperBanners
{
    /// <summary>The height the layout below is drawn for, in canvas units; other sizes scale it.</summary>
    const float LayoutHeight = 320;

    public static NodeTemplate Tile => new(SkyscraperGame.Name, () => Compose(Banner.TileSize));

    public static NodeTemplate Big => new(SkyscraperGame.Name + "Big", () => Compose(Banner.BigSize));

    static Node Compose(Vector2 size)
    {
        float k = size.Y / LayoutHeight;
        float w = size.X / 2;
        float h = size.Y / 2;
        var banner = Banner.Frame(size);
        float skyScale = Math.Max(size.X / SkyscraperArt.Site.Size.X, size.Y / SkyscraperArt.Site.Size.Y);
        banner.Add(Piece(SkyscraperArt.Site, Vector2.Zero, skyScale));
        float groundY = -h + 40 * k;
        // The ground picture's grass line lies this far above its middle, in picture units.
        const float grassAboveMiddle = 440;
        banner.Add(Piece(SkyscraperArt.Ground, new Vector2(0, groundY - grassAboveMiddle * 0.8f * k), 0.8f * k));
        banner.Add(Piece(SkyscraperArt.Jib, new Vector2(0, h - 26 * k), 0.6f * k));

        // Red's tower of three, and the glass storey swinging down onto it.
        float towerX = -0.35f * w;
        float storey = 50 * k;
        banner.Add(Piece(SkyscraperArt.Foundation, new Vector2(towerX, groundY + 6 * k), 0.4f * k));
        for (int i = 0; i < 3; i++)
            banner.Add(
                Piece(SkyscraperArt.Houses[Math.Min(i, 1)], new Vector2(towerX + (i - 1) * 4 * k, groundY + 36 * k + i * storey), 0.36f * k)
            );
        banner.Add(Piece(SkyscraperArt.Hook, new Vector2(towerX + 40 * k, h - 62 * k), 0.45f * k));
        banner.Add(Piece(SkyscraperArt.Houses[2], new Vector2(towerX + 40 * k, h - 112 * k), 0.36f * k, -8));

        // Blue's tower of two, and a stucco house tumbling onto the ground beside it in a burst.
        float blueX = 0.4f * w;
        banner.Add(Piece(SkyscraperArt.Foundation, new Vector2(blueX, groundY + 6 * k), 0.4f * k));
        banner.Add(Piece(SkyscraperArt.Houses[0].For(Side.Blue), new Vector2(blueX, groundY + 36 * k), 0.36f * k));
        banner.Add(Piece(SkyscraperArt.Houses[1].For(Side.Blue), new Vector2(blueX, groundY + 36 * k + storey), 0.36f * k));
        banner.Add(Piece(Halfsies.Framework.KitArt.Burst, new Vector2(blueX + 0.3f * w, groundY + 20 * k), 0.5f * k));
        banner.Add(Piece(SkyscraperArt.Houses[1].For(Side.Blue), new Vector2(blueX + 0.3f * w, groundY + 26 * k), 0.36f * k, 32));
        banner.Add(Piece(SkyscraperArt.Hook.For(Side.Blue), new Vector2(blueX - 10 * k, h - 62 * k), 0.45f * k));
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
