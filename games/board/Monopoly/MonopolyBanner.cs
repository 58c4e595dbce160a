using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>
/// The property game's banners: on the beach by the bay, red's snail hops onto a square it has just bought in a burst of
/// coins, blue's waits on its own, the die tumbles and a Luck card turns up with a sparkle.
/// </summary>
public static class MonopolyBanner
{
    public static NodeTemplate Tile => new(MonopolyGame.Name, () => Build(Banner.TileSize, zoom: 0.6f, cardScale: 0.62f));

    public static NodeTemplate Big => new(MonopolyGame.Name + "Big", () => Build(Banner.BigSize, zoom: 0.9f, cardScale: 0.85f));

    /// <summary>The bay picture's width inside its frame, and the height of its shore above its middle, in its own units.</summary>
    const float BayWidth = 470,
        ShoreY = 140;

    static Node Build(Vector2 size, float zoom, float cardScale)
    {
        var root = Banner.Frame(size);
        var view = root.Add(new Node("view") { Scale = new(zoom) });
        float w = size.X / 2 / zoom,
            h = size.Y / 2 / zoom;

        // Sea along the top, sand below.
        float bayScale = 2 * w / BayWidth;
        view.Add(new Node("bay") { Position = new(0, 0.5f * h - ShoreY * bayScale), Scale = new(bayScale) }).Add(MonopolyArt.Bay);

        // A row of the ring along the bottom edge: the start, red's new square, blue's square.
        float rowY = -h + 90;
        (EMonopolyItemType type, Color strip)[] row =
        [
            (EMonopolyItemType.Start, Color.Hex("#FFC83D")),
            (EMonopolyItemType.House, Color.Hex("#F15147")),
            (EMonopolyItemType.Villa, Color.Hex("#47A3F1")),
            (EMonopolyItemType.Company, Color.Hex("#CACACA")),
        ];
        for (int i = 0; i < row.Length; i++)
        {
            var tile = view.Add(new Node("tile") { Position = new(-w + 120 + i * MonopolyGame.Pitch.X, rowY) });
            tile.Add(MonopolyArt.Tile);
            tile.Add(new Node("icon") { Position = new(-4, 8), Scale = new(1.2f) }).Add(MonopolyArt.Square(row[i].type));
            tile.Add(new Node("strip") { Position = new(-4, -61) }).Add(MonopolyArt.Strip).Tint = row[i].strip;
        }

        // Red in mid-hop over its purchase, coins flying; blue on its own square.
        var redAt = new Vector2(-w + 120 + MonopolyGame.Pitch.X, rowY + 150);
        view.Add(
                new Node("red")
                {
                    Position = redAt,
                    Scale = new(1.5f),
                    Rotation = 8,
                }
            )
            .Add(MonopolyArt.Snail.For(Side.Red));
        (float x, float y, float turn)[] coins = [(-80, 70, -30), (0, 110, 10), (80, 80, 35)];
        foreach (var (x, y, turn) in coins)
            view.Add(new Node("coin") { Position = redAt + new Vector2(x, y), Rotation = turn }).Add(MonopolyArt.Coin);
        view.Add(new Node("blue") { Position = new(-w + 120 + 2 * MonopolyGame.Pitch.X + 30, rowY + 40), Scale = new(-1.4f, 1.4f) })
            .Add(MonopolyArt.Snail.For(Side.Blue));

        // The die tumbling on the beach and a Luck card turned up.
        view.Add(
                new Node("die")
                {
                    Position = new(-0.55f * w, 0.28f * h),
                    Scale = new(1.5f),
                    Rotation = -14,
                }
            )
            .Add(MonopolyArt.DieFaces[5]);
        var cardAt = new Vector2(w - 150 * cardScale - 20, 0.15f * h);
        view.Add(
                new Node("card")
                {
                    Position = cardAt,
                    Rotation = -8,
                    Scale = new(cardScale),
                }
            )
            .Add(MonopolyArt.Face("Luck1"));
        view.Add(new Node("spark") { Position = cardAt + new Vector2(-110, 150) * cardScale, Scale = new(0.8f) }).Add(MonopolyArt.Sparkle);
        return root;
    }
}
