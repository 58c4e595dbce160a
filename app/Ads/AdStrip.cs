using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.App;

/// <summary>The stand-in banner: a strip along the bottom of the screen with a small tile and the title of another game.</summary>
static class AdStrip
{
    /// <summary>The strip's height in canvas units; the home lifts its bottom buttons by at least this much while it shows.</summary>
    public const float Height = 150;

    const float TileWidth = 170;

    public static Node Build(string gameName, string title, GameResourceMg resources)
    {
        var root = new Node("AdBanner") { Hittable = true };
        root.Stretch(0, 0, 0, Scene.CanvasHeight - Height);
        root.Add(new Shape { Fill = KitColors.Night });
        root.Add(new Node("edge") { Size = new(Scene.CanvasWidth, 6), Position = new(0, Height / 2 - 3) })
            .Add(new Shape { Fill = KitColors.Ink });
        var tileSize = new Vector2(TileWidth, TileWidth * Shell.Banner.TileSize.Y / Shell.Banner.TileSize.X);
        var tile = root.Add(new Node("tile") { Size = tileSize, Position = new(-Scene.CanvasWidth / 2 + 30 + TileWidth / 2, 0) });
        var banner = resources.GetBannerSpr(gameName, false)?.Instantiate() ?? Look.GeneratedBanner(gameName, title, Shell.Banner.TileSize);
        banner.Scale = new(Math.Min(tileSize.X / Shell.Banner.TileSize.X, tileSize.Y / Shell.Banner.TileSize.Y));
        tile.Add(banner);
        var textLeft = -Scene.CanvasWidth / 2 + 60 + TileWidth;
        var textWidth = Scene.CanvasWidth - 60 - TileWidth - 150;
        var textX = textLeft + textWidth / 2;
        Look.TextNode(root, "title", title, new(textWidth, 64), new(textX, 18), 54).Color = KitColors.White;
        var line = Look.TextNode(root, "line", "Play it in Halfsies", new(textWidth, 40), new(textX, -36), 34);
        line.Color = KitColors.Yellow;
        var tag = Look.TextNode(root, "tag", "AD", new(90, 50), new(Scene.CanvasWidth / 2 - 70, 0), 38);
        tag.Color = KitColors.White.WithAlpha(0.6f);
        return root;
    }
}
