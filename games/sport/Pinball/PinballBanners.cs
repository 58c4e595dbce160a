/*
 * Paints a still scene of the brick breaker at two banner sizes. Tile and Big both go through
 * Build, which places things from the banner's middle and scales them by one factor, so a single
 * set of numbers serves both. Build lays the backdrop, sets the wall from the Bricks table through
 * Brick, then puts the burst and Shards at the struck cell and aims the cannon and its trail of
 * balls at that same point.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>
/// The brick breaker banners: red's cannon fires a volley up into blue's wall of numbered bricks; the leading ball has just
/// smashed one, and red cheers beside the cannon.
/// </summary>
public static class PinballBanners
{
    public static Node Tile() => Build(Banner.TileSize);

    public static Node Big() => Build(Banner.BigSize);

    /// <summary>Blue's wall: each brick's column and row from the top left, and its number; a zero is the bonus token.</summary>
    static readonly (int col, int row, int n)[] Bricks =
    [
        (0, 0, 24),
        (1, 0, 5),
        (2, 0, 26),
        (3, 0, 11),
        (4, 0, 18),
        (5, 0, 9),
        (0, 1, 15),
        (1, 1, 0),
        (4, 1, 12),
        (5, 1, 27),
        (0, 2, 8),
        (5, 2, 14),
    ];

    /// <summary>The brick struck by the volley, at a column and row of the wall.</summary>
    static readonly Vector2 Struck = new(3, 1);

    /// <summary>A brick's side and the pitch between bricks, banner units of the tile.</summary>
    const float BrickSize = 60,
        BrickPitch = 68;

    static Node Build(Vector2 size)
    {
        var banner = Banner.Frame(size);
        // w and h are half sizes, so the edges lie at ±w and ±h. k is the height relative to the
        // tile banner's, exactly 1 for Tile, and turns tile units into this banner's; positions
        // given as a share of w follow the width instead.
        float w = size.X / 2,
            h = size.Y / 2,
            k = size.Y / Banner.TileSize.Y;
        banner.Add(new Node("bg") { Size = size }).Add(new Shape { Kind = ShapeKind.Rectangle, Fill = PinballGameMg.blueColor });
        // The board is 30 * k taller than the banner at each end, more than its 24 * k corner
        // radius, so its rounding falls beyond the top and bottom edges.
        banner
            .Add(new Node("board") { Size = new(size.X - 36 * k, size.Y + 60 * k) })
            .Add(Shape.Rounded(KitColors.Night, 24 * k, KitColors.Ink, KitColors.OutlineWidth * k));
        // Whole multiples of the pitch fall midway between brick columns, which sit at half
        // multiples; the 3-unit seam fits the 8-unit gap between bricks.
        for (int i = -3; i <= 3; i++)
            banner
                .Add(new Node("seam") { Position = new(i * BrickPitch * k, 0), Size = new(3 * k, size.Y) })
                .Add(new Shape { Kind = ShapeKind.Rectangle, Fill = KitColors.NightLight.WithAlpha(0.6f) });
        banner
            .Add(new Node("redWall") { Position = new(0, -h + 6 * k), Size = new(size.X - 36 * k, 14 * k) })
            .Add(Shape.Rounded(KitColors.Red, 7 * k, KitColors.Ink, 4 * k));

        // The centre of the first brick, not its corner: six columns then run from -170 to 170
        // tile units, evenly about the middle.
        var wallTopLeft = new Vector2(-2.5f * BrickPitch * k, h - 44 * k);
        // Rows count downwards while y points up, hence the minus.
        Vector2 At(Vector2 cell) => wallTopLeft + new Vector2(cell.X, -cell.Y) * BrickPitch * k;
        foreach (var (col, row, n) in Bricks)
            Brick(banner, At(new(col, row)), n, k);
        // Cell (3, 1) has no entry in Bricks, so the burst fills a gap; moving Struck means
        // freeing its new cell there.
        var struck = At(Struck);
        banner.Add(new Node("burst") { Position = struck, Scale = new(0.7f * k) }).Add(KitArt.Burst);
        Shards(banner, struck, k);

        var cannonAt = new Vector2(-0.12f * w, -h + 34 * k);
        var aim = Vector2.Normalize(struck - cannonAt);
        for (int i = 0; i < 5; i++)
        {
            // Balls trail back from the brick along the shot, 40 to 148 tile units away, shrinking
            // from full size to 0.68 of it.
            var at = struck - aim * (40 + i * 27) * k;
            float fade = 1 - i * 0.08f;
            banner.Add(new Node("ball") { Position = at, Size = new(26 * k * fade, 26 * k * fade) }).Add(new Sprite(PinballArt.Ball));
        }
        // Atan2 takes x first to measure from straight up, where the barrel points: an aim of (0,
        // 1) gives 0 degrees and (1, 0) gives -90. The parts inside carry no k, as this Scale
        // already holds it.
        var cannon = banner.Add(
            new Node("cannon")
            {
                Position = cannonAt,
                Rotation = -MathF.Atan2(aim.X, aim.Y) * 180 / MathF.PI,
                Scale = new(0.55f * k),
            }
        );
        cannon.Add(new Node("barrel") { Position = new(0, 55), Size = new(60, 140) }).Add(new Sprite(PinballArt.Barrel));
        cannon.Add(new Node("base") { Size = new(120, 120) }).Add(new Sprite(PinballArt.Base));
        banner
            .Add(new Node("mascot") { Position = new(-0.7f * w, -h + 56 * k), Size = new(140 * k, 140 * k) })
            .Add(KitArt.Mascot(Side.Red, Mood.Cheer));
        return banner;
    }

    static void Brick(Node banner, Vector2 at, int n, float k)
    {
        if (n == 0)
        {
            banner.Add(new Node("token") { Position = at, Size = new(BrickSize * k, BrickSize * k) }).Add(new Sprite(PinballArt.Token));
            return;
        }
        var brick = banner.Add(new Node("tile") { Position = at, Size = new(BrickSize * k, BrickSize * k) });
        brick.Add(new Sprite(PinballArt.Tile.For(Side.Blue)));
        brick
            .Add(new Node("num") { Size = new(50 * k, 44 * k) })
            .Add(
                new Label(n.ToString(System.Globalization.CultureInfo.InvariantCulture))
                {
                    FontSize = 30 * k,
                    Bold = true,
                    OutlineWidth = 5 * k,
                    Color = KitColors.White,
                }
            );
    }

    /// <summary>Broken pieces of the struck brick flying off, turned as they tumble.</summary>
    static void Shards(Node banner, Vector2 at, float k)
    {
        (float x, float y, float turn, float s)[] pieces = [(-46, 30, 20, 18), (44, 36, -30, 14), (52, -20, 50, 16), (-40, -30, -15, 12)];
        // Offsets are from the brick's centre; each x exceeds the half side of 30, so the pieces
        // start outside the brick.
        foreach (var (x, y, turn, s) in pieces)
            banner
                .Add(
                    new Node("shard")
                    {
                        Position = at + new Vector2(x, y) * k,
                        Rotation = turn,
                        Size = new(s * k, s * k),
                    }
                )
                .Add(Shape.Rounded(KitColors.Blue, 3 * k, KitColors.Ink, 3 * k));
    }
}
