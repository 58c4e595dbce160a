using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Shoot;

/// <summary>
/// The shooting gallery banners. The tile: a lit fairground booth where red's and blue's shots knock two tin stars spinning. The card:
/// red's cork flies at a tin star that has just taken a splat of paint.
/// </summary>
public static class ShootBanners
{
    public static Node Tile()
    {
        var banner = Banner.Frame(Banner.TileSize);
        banner.Add(new Node("booth") { Size = Banner.TileSize }).Add(ShootArt.TileBooth);
        // Top shelf: a star standing, one knocked spinning by red; bottom shelf: one knocked by blue, one standing.
        Star(banner, new(-116, 46), 1, 0);
        Star(banner, new(128, 46), 1, 0);
        Star(banner, new(4, 48), 0.45f, -16);
        Hit(banner, new(4, 48), Side.Red, -8);
        Star(banner, new(-56, -20), 1, 0);
        Star(banner, new(84, -18), 0.5f, 14);
        Hit(banner, new(84, -18), Side.Blue, 14);
        banner
            .Add(
                new Node("cork")
                {
                    Position = new(-78, -48),
                    Rotation = -30,
                    Scale = new(0.42f),
                }
            )
            .Add(ShootArt.Cork);
        Gun(banner, Side.Red, new(-140, -104), -24);
        Gun(banner, Side.Blue, new(146, -104), 20);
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
        banner
            .Add(
                new Node(side == Side.Red ? "redGun" : "blueGun")
                {
                    Position = at,
                    Rotation = degrees,
                    Scale = new(0.56f),
                }
            )
            .Add(ShootArt.Gun.For(side));

    public static Node Big() => Build(Banner.BigSize, zoom: 0.6f, look: new(0, -430));

    /// <param name="look">The booth point at the banner's centre, in canvas units.</param>
    static Node Build(Vector2 size, float zoom, Vector2 look)
    {
        var banner = Banner.Frame(size);
        var view = new Node("view") { Scale = new(zoom, zoom), Position = -look * zoom };
        banner.Add(view);
        // Booths side by side fill a wide banner; each is a still.
        for (int i = -1; i <= 1; i++)
        {
            var counter = new Node("counter") { Position = new(i * 1080, -775), Size = new(1080, 370) };
            counter.Add(new Sprite(ShootArt.Counter));
            view.Add(counter);
            var wall = new Node("wall") { Position = new(i * 1080, -295), Size = new(1080, 590) };
            wall.Add(new Shape { Fill = Color.Hex("#31616C") });
            view.Add(wall);
            foreach (var (y, _, _, _) in ShootGame.Rows)
                view.Add(new Node("shelf") { Position = new(i * 1080, y - 64), Size = new(1010, 50) }).Add(new Sprite(ShootArt.Shelf));
        }
        foreach (var (y, score, width, _) in ShootGame.Rows)
        {
            float k = width / 144;
            float x = score switch
            {
                1 => -260,
                2 => 200,
                _ => -40,
            };
            view.Add(new Node("star") { Position = new(x, y - 5 * k), Size = new Vector2(160, 170) * k }).Add(new Sprite(ShootArt.Star));
        }
        view.Add(
                new Node("splat")
                {
                    Position = new(200, -300),
                    Size = new(70, 70),
                    Rotation = 30,
                }
            )
            .Add(new Sprite(ShootArt.Splat));
        view.Add(new Node("awning") { Position = new(0, -50), Size = new(1080, 100) }).Add(new Sprite(ShootArt.Awning));
        var gun = new Node("gun") { Position = new(0, -700), Rotation = -12 };
        gun.Add(new Node("gunImage") { Position = new(0, 50), Size = new(130, 240) }).Add(new Sprite(ShootArt.Gun));
        view.Add(gun);
        var cork = new Node("cork")
        {
            Position = new(-60, -440),
            Rotation = -12,
            Size = new(46, 62),
        };
        cork.Add(new Sprite(ShootArt.Cork));
        view.Add(cork);
        var streak = new Node("trail")
        {
            Position = new(-40, -520),
            Rotation = -12,
            Size = new(22, 140),
        };
        streak.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = 11,
                Fill = PlayerPalette.Base(Side.Red).WithAlpha(0.45f),
            }
        );
        view.Add(streak);
        return banner;
    }
}
