using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>The property game's banners: a corner of the seaside town, two snails, a rolled die and a Luck card turning up.</summary>
public static class MonopolyBanner
{
    public static NodeTemplate Tile => new(MonopolyGame.Name, () => Build(Banner.TileSize, zoom: 0.62f));

    public static NodeTemplate Big => new(MonopolyGame.Name + "Big", () => Build(Banner.BigSize, zoom: 0.9f));

    static Node Build(Vector2 size, float zoom)
    {
        var root = Banner.Frame(size);
        root.Add(new Node("ground") { Size = size }).Add(new Shape { Fill = new(245 / 255f, 164 / 255f, 159 / 255f), Hittable = false });
        var view = root.Add(new Node("view") { Scale = new(zoom) });
        // The bottom-left corner of the ring, brought into the frame.
        (EMonopolyItemType type, Vector2 at, string price)[] squares =
        [
            (EMonopolyItemType.Villa, new(-250, 200), "$20"),
            (EMonopolyItemType.House, new(-250, 0), "$10"),
            (EMonopolyItemType.Start, new(-250, -200), "+20"),
            (EMonopolyItemType.Company, new(0, -200), "$30"),
            (EMonopolyItemType.TrainPort, new(250, -200), "$40"),
        ];
        foreach (var (type, at, price) in squares)
        {
            var tile = view.Add(new Node("tile") { Position = at });
            tile.Add(MonopolyArt.Tile);
            tile.Add(new Node("icon") { Position = new(0, 8), Scale = new(1.1f) }).Add(MonopolyArt.Square(type));
            var strip = tile.Add(new Node("strip") { Position = new(-4, -62) }).Add(MonopolyArt.Strip);
            strip.Tint =
                type == EMonopolyItemType.Start ? Color.Hex("#FFC83D")
                : type == EMonopolyItemType.House ? Color.Hex("#F15147")
                : Color.Hex("#CACACA");
        }
        view.Add(new Node("red") { Position = new(-290, 20), Scale = new(1.4f) }).Add(MonopolyArt.Snail.For(Side.Red));
        view.Add(new Node("blue") { Position = new(-10, -170), Scale = new(-1.4f, 1.4f) }).Add(MonopolyArt.Snail.For(Side.Blue));
        view.Add(new Node("coin") { Position = new(-220, 110), Rotation = 20 }).Add(MonopolyArt.Coin);
        view.Add(
                new Node("die")
                {
                    Position = new(60, 60),
                    Scale = new(1.5f),
                    Rotation = 14,
                }
            )
            .Add(MonopolyArt.DieFaces[5]);
        view.Add(
                new Node("card")
                {
                    Position = new(300, 80),
                    Rotation = 10,
                    Scale = new(0.9f),
                }
            )
            .Add(MonopolyArt.Face("Luck1"));
        view.Add(new Node("spark") { Position = new(390, 230), Scale = new(0.7f) }).Add(MonopolyArt.Sparkle);
        return root;
    }
}
