using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>The brick breaker banners: a red volley streams up from the cannon into blue's numbered tiles.</summary>
public static class PinballBanners
{
    public static Node Tile() => Build(Banner.TileSize, scale: 0.3f);

    public static Node Big() => Build(Banner.BigSize, scale: 0.5f);

    static readonly (float x, float y, int n)[] Tiles =
    [
        (-357, 180, 12),
        (-238, 180, 7),
        (0, 180, 21),
        (238, 180, 9),
        (-119, 299, 15),
        (119, 299, 4),
        (357, 299, 18),
    ];

    static Node Build(Vector2 size, float scale)
    {
        var banner = Banner.Frame(size);
        banner.Add(new Node("bg") { Size = size }).Add(new Shape { Kind = ShapeKind.Rectangle, Fill = PinballGameMg.redColor });
        var board = banner.Add(new Node("board") { Scale = new(scale, scale) });
        board
            .Add(new Node("felt") { Size = new(952, 1000) })
            .Add(
                new Shape
                {
                    Kind = ShapeKind.RoundedRectangle,
                    CornerRadius = 30,
                    Fill = KitColors.Night,
                }
            );
        foreach (var (x, y, n) in Tiles)
        {
            var tile = board.Add(new Node("tile") { Position = new(x, y), Size = new(110, 110) });
            tile.Add(new Sprite(PinballArt.Tile.For(Side.Blue)));
            tile.Add(new Node("num") { Size = new(90, 80) })
                .Add(
                    new Label(n.ToString())
                    {
                        FontSize = 54,
                        Bold = true,
                        OutlineWidth = 8,
                        Color = KitColors.White,
                    }
                );
        }
        board.Add(new Node("token") { Position = new(-357, 299), Size = new(120, 120) }).Add(new Sprite(PinballArt.Token));
        // The volley's stream, leaning the way the barrel points.
        for (int i = 0; i < 6; i++)
            board
                .Add(new Node("ball") { Position = new(-40 - i * 48, -330 + i * 84), Size = new(44, 44) })
                .Add(new Sprite(PinballArt.Ball));
        var cannon = board.Add(new Node("cannon") { Position = new(0, -420), Rotation = 30 });
        cannon.Add(new Node("barrel") { Position = new(0, 55), Size = new(60, 140) }).Add(new Sprite(PinballArt.Barrel));
        cannon.Add(new Node("base") { Size = new(120, 120) }).Add(new Sprite(PinballArt.Base));
        return banner;
    }
}
