using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Shoot;

/// <summary>
/// The shooting gallery banners: a lit fairground booth where red's and blue's shots knock two tin stars spinning. The card shows
/// the same booth in its row on the fairground, the neighbouring stalls dimmer at its sides.
/// </summary>
public static class ShootBanners
{
    /// <summary>The height the layout below is drawn for, in canvas units; the card scales it to its own.</summary>
    const float LayoutHeight = 320;

    /// <summary>How much the neighbouring stalls are dimmed, so that the lit booth holds the eye.</summary>
    const float NeighbourShade = 0.35f;

    public static Node Tile() => Build(Banner.TileSize);

    public static Node Big() => Build(Banner.BigSize);

    static Node Build(Vector2 size)
    {
        var banner = Banner.Frame(size);
        var booth = banner.Add(new Node("fair") { Scale = new(size.Y / LayoutHeight) });
        var width = Banner.TileSize.X;
        float reach = size.X / 2 * LayoutHeight / size.Y;
        if (reach > width / 2)
            foreach (float x in (ReadOnlySpan<float>)[-width, width])
            {
                booth.Add(new Node("stall") { Position = new(x, 0), Size = Banner.TileSize }).Add(ShootArt.TileBooth);
                // A prize star stands on each neighbour's shelf, a little way in from the edge.
                Star(booth, new(x - Math.Sign(x) * 150, 46), 1, 0);
                booth
                    .Add(new Node("shade") { Position = new(x, 0), Size = Banner.TileSize })
                    .Add(new Shape { Fill = KitColors.Ink.WithAlpha(NeighbourShade) });
            }
        booth.Add(new Node("booth") { Size = Banner.TileSize }).Add(ShootArt.TileBooth);
        // Top shelf: a star standing, one knocked spinning by red; bottom shelf: one knocked by blue, one standing.
        Star(booth, new(-116, 46), 1, 0);
        Star(booth, new(128, 46), 1, 0);
        Star(booth, new(4, 48), 0.45f, -16);
        Hit(booth, new(4, 48), Side.Red, -8);
        Star(booth, new(-56, -20), 1, 0);
        Star(booth, new(84, -18), 0.5f, 14);
        Hit(booth, new(84, -18), Side.Blue, 14);
        booth
            .Add(
                new Node("cork")
                {
                    Position = new(-78, -48),
                    Rotation = -30,
                    Scale = new(0.42f),
                }
            )
            .Add(ShootArt.Cork);
        Gun(booth, Side.Red, new(-140, -104), -24);
        Gun(booth, Side.Blue, new(146, -104), 20);
        return banner;
    }

    /// <summary>A tin star on a shelf, narrowed as it turns on its post.</summary>
    static void Star(Node banner, Vector2 at, float turned, float degrees) =>
        banner
            .Add(
                new Node("star")
                {
                    Position = at,
                    Rotation = degrees,
                    Scale = new(0.42f * turned, 0.42f),
                }
            )
            .Add(ShootArt.Star);

    /// <summary>A side's crosshair on a target just hit: a burst, a splat of its paint and the arcs of the flip.</summary>
    static void Hit(Node banner, Vector2 at, Side side, float degrees)
    {
        banner.Add(new Node("flip") { Position = at + new Vector2(-4, 4), Scale = new(0.62f) }).Add(ShootArt.Flip);
        banner
            .Add(
                new Node("splat")
                {
                    Position = at + new Vector2(2, 10),
                    Rotation = degrees * 3,
                    Scale = new(0.26f),
                }
            )
            .Add(ShootArt.Splat.For(side));
        var tip = at + new Vector2(22, 28);
        banner
            .Add(
                new Node("burst")
                {
                    Position = tip,
                    Rotation = degrees,
                    Scale = new(0.46f),
                }
            )
            .Add(KitArt.Burst);
        banner.Add(new Node("sight") { Position = tip, Scale = new(0.42f) }).Add(ShootArt.TileSight.For(side));
    }

    static void Gun(Node banner, Side side, Vector2 at, float degrees) =>
        BannerPiece.Pose(banner, side, "Gun", at, degrees, 0.56f).Add(ShootArt.Gun.For(side));
}
