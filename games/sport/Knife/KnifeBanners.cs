/*
 * Builds the still picture that stands for knife throwing, in a tile and a big size, from the
 * game's own art with no moving parts. Both sizes go through one builder, which scales the tile's
 * layout by banner height and measures from the banner's centre. It adds nodes from back to front:
 * backdrop, log with its stuck knives, thrown knife, burst, chips and mascot. The log's centre and
 * the strike point are worked out first, and the later pieces are placed from them.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Knife;

/// <summary>
/// The knife throwing banners: under the circus bunting, red's knife bites into the turning log between blue's, chips
/// bursting from the strike, and red cheers from the corner.
/// </summary>
public static class KnifeBanners
{
    public static Node Tile() => Build(Banner.TileSize);

    public static Node Big() => Build(Banner.BigSize);

    static readonly Vector2 KnifeSize = new(100, 490);

    /// <summary>The log's radius as drawn, picture units, and its scale and place against the tile.</summary>
    const float LogRadius = 250,
        LogScale = 0.36f;

    /// <summary>
    /// In tile units from the banner's centre; Build multiplies it by k.
    /// </summary>
    static readonly Vector2 LogAt = new(50, 36);

    /// <summary>Where the thrown knife strikes, degrees round the log from its right.</summary>
    const float StrikeDeg = 235;

    static Node Build(Vector2 size)
    {
        var banner = Banner.Frame(size);
        float w = size.X / 2,
            h = size.Y / 2,
            k = size.Y / Banner.TileSize.Y;
        // Equals half the larger of k and 0.8 times the width ratio, so a banner over 1.25 times
        // wider in shape than the tile enlarges the backdrop. At k = 1 and double width, it is 0.8
        // instead of 0.5.
        float back = 0.5f * k * MathF.Max(1, size.X / Banner.TileSize.X / k * 0.8f);
        // The backdrop's top, with its bunting, runs along the banner's top.
        banner
            .Add(
                new Node("backdrop")
                {
                    Size = new(Scene.CanvasWidth, Scene.CanvasHeight),
                    Scale = new(back),
                    Position = new(0, h - Scene.CanvasHeight / 2 * back),
                }
            )
            .Add(KnifeArt.Backdrop);

        var logAt = LogAt * k;
        var stake = banner.Add(
            new Node("stake")
            {
                Position = logAt,
                Rotation = 20,
                Scale = new(LogScale * k),
            }
        );
        // Tips sit at the log's centre, so the face, added last, hides the first 250 units and
        // leaves about 235 of handle showing. The stake's own 20 degrees add to each turn.
        Knife(stake, KnifeArt.Knife.For(Side.Blue), Vector2.Zero, 100);
        Knife(stake, KnifeArt.KnifeFix, Vector2.Zero, 170);
        Knife(stake, KnifeArt.Knife.For(Side.Blue), Vector2.Zero, 240);
        Knife(stake, KnifeArt.Knife, Vector2.Zero, 30);
        stake.Add(new Node("face")).Add(KnifeArt.Log);

        float a = StrikeDeg * MathF.PI / 180;
        var outward = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var strike = logAt + outward * LogRadius * LogScale * k;
        // An unturned knife has its handle straight down, at -90 degrees, so adding 90 points the
        // handle outward: 325 - 90 = 235.
        float turn = StrikeDeg + 90;
        SpeedLines(banner, strike, outward, k);
        var thrown = banner.Add(new Node("thrown") { Scale = new(LogScale * k) });
        // The parent is scaled by LogScale * k, so dividing by it lands the tip exactly on the
        // strike point.
        Knife(thrown, KnifeArt.Knife, strike / (LogScale * k), turn);
        banner.Add(new Node("burst") { Position = strike, Scale = new(0.5f * k) }).Add(KitArt.Burst);
        for (int i = 0; i < 6; i++)
        {
            // Six chips fan from -1.25 to +1.25 radians about the outward direction, alternately
            // 44 and 56 units out.
            float c = a + (i - 2.5f) * 0.5f;
            banner
                .Add(
                    new Node("chip" + i)
                    {
                        Position = strike + new Vector2(MathF.Cos(c), MathF.Sin(c)) * (44 + 12 * (i % 2)) * k,
                        Rotation = i * 47,
                        Size = new(24 * k, 17 * k),
                    }
                )
                .Add(KnifeArt.Chip);
        }
        // Half of 140 is 70, so the mascot overhangs the left edge by 8 units and the bottom by 6.
        banner
            .Add(new Node("mascot") { Position = new(-w + 62 * k, -h + 64 * k), Size = new(140 * k, 140 * k) })
            .Add(KitArt.Mascot(Side.Red, Mood.Cheer));
        return banner;
    }

    static void Knife(Node parent, Picture picture, Vector2 tip, float turn)
    {
        var knife = parent.Add(new Node("knife") { Position = tip, Rotation = turn });
        // The picture spans -485 to +5, so its tip passes the node's origin by 5 units and turning
        // pivots there.
        knife.Add(new Node("image") { Position = new(0, -KnifeSize.Y / 2 + 5), Size = KnifeSize }).Add(picture);
    }

    /// <summary>Two white strokes beside the thrown knife, the way it flew.</summary>
    static void SpeedLines(Node banner, Vector2 strike, Vector2 outward, float k)
    {
        var across = new Vector2(-outward.Y, outward.X);
        // The strokes are long in Y, so 90 is taken off to lay them along the flight.
        float turn = MathF.Atan2(outward.Y, outward.X) * 180 / MathF.PI - 90;
        foreach (float side in new[] { -1f, 1f })
            banner
                .Add(
                    new Node("speedLine")
                    {
                        Position = strike + outward * (100 + 20 * side) * k + across * side * 30 * k,
                        Rotation = turn,
                        Size = new(7 * k, 70 * k),
                    }
                )
                .Add(Shape.Rounded(KitColors.White.WithAlpha(0.75f), 3.5f * k));
    }
}
