/*
 * Draws a still scene of the claw duel from plain picture nodes, without the colliders, bodies or
 * game components of the playable one. Tile and Big differ only in frame size and scale; both go
 * through Build, which lays out the items and then calls Station once a side. Sizes, angles and
 * offsets are literals that repeat values from SuperMinersGame and ClampMg, so a change to the
 * game's look must be made here too.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.SuperMiners;

/// <summary>
/// The claw duel banners: red's claw hauls a big gold nugget home while blue's shoots for a diamond. Both lay the cavern on
/// its side, red's winch on the left, with the winches drawn nearer the middle than in play.
/// </summary>
public static class SuperMinersBanners
{
    public static Node Tile() => Build(Banner.TileSize, scale: 0.4f, turn: -90);

    public static Node Big() => Build(Banner.BigSize, scale: 0.6f, turn: -90);

    /// <summary>The winches' distance from the middle, in the banner's scene units.</summary>
    const float PivotY = 380;

    /// <summary>
    /// Coordinates below are upright, before the turn: at -90 degrees a point (x, y) lands at (y,
    /// -x), so red's winch at (0, -380) goes to (-380, 0), then shrinks to (-152, 0) at scale 0.4.
    /// </summary>
    static Node Build(Vector2 size, float scale, float turn)
    {
        var banner = Banner.Frame(size);
        var box = banner.Add(new Node("gameBox") { Scale = new(scale, scale), Rotation = turn });
        box.Add(new Node("backdrop") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight) }).Add(SuperMinersArt.Backdrop);
        Item(box, SuperMinersArt.Stone, new(-300, 200), 100);
        Item(box, SuperMinersArt.Gold, new(230, 190), 80);
        Item(box, SuperMinersArt.Diamond, new(60, 10), 80);
        Item(box, SuperMinersArt.Buff, new(-250, -20), 80);
        Item(box, SuperMinersArt.Stone, new(300, -180), 80);
        Item(box, SuperMinersArt.Gold, new(-80, -190), 100);
        Station(box, Side.Red, swing: -28, length: 260, carried: SuperMinersArt.Gold, open: false);
        // The swing of 12 degrees points blue's open claw roughly at the diamond placed at (60,
        // 10); move one and the other needs adjusting.
        Station(box, Side.Blue, swing: 12, length: 300, carried: null, open: true);
        return banner;
    }

    static void Item(Node parent, Picture picture, Vector2 at, float size) =>
        parent.Add(new Node("item") { Position = at, Size = new(size * 1.3f, size * 1.3f) }).Add(picture);

    static void Station(Node box, Side side, float swing, float length, Picture? carried, bool open)
    {
        bool isRed = side == Side.Red;
        // Blue reuses red's bottom-edge layout turned half round, which puts its winch at the top.
        var station = box.Add(new Node("station") { Rotation = isRed ? 0 : 180 });
        station.Add(new Node("mole") { Position = new(-170, -PivotY - 40), Size = new(220, 184) }).Add(SuperMinersArt.Mole.For(side));
        station
            .Add(
                new Node("drum")
                {
                    Position = new(0, -PivotY),
                    Size = new(110, 110),
                    Rotation = 40,
                }
            )
            .Add(SuperMinersArt.Drum.For(side));
        // The line and claw run down the rope's -y, so the half turn points them into the field;
        // swing tilts them from there.
        var rope = station.Add(new Node("rope") { Position = new(0, -PivotY), Rotation = 180 + swing });
        var line = rope.Add(new Node("line") { Position = new(0, -length / 2), Size = new(10, length) });
        line.Add(Shape.Rounded(Color.Hex("#C8A27A"), 5));
        // Turned back by 180 so that the claw's +y points away from the winch, as the jaws and
        // carried item expect.
        var claw = rope.Add(new Node("claw") { Position = new(0, -length), Rotation = 180 });
        claw.Add(new Node("dian") { Position = new(0, 4), Size = new(80, 60) }).Add(SuperMinersArt.Hub.For(side));
        float angle = open ? 20 : -10;
        foreach (var (x, mirror) in new[] { (-24f, 1f), (24f, -1f) })
        {
            var jaw = claw.Add(new Node("jaw") { Position = new(x, 14), Rotation = mirror * angle });
            jaw.Add(
                    new Node("image")
                    {
                        Position = new(mirror * -10, 42),
                        Size = new(48, 80),
                        Scale = new(mirror, 1),
                    }
                )
                .Add(SuperMinersArt.Jaw);
        }
        if (carried != null)
            claw.Add(new Node("carried") { Position = new(0, 60), Size = new(130, 130) }).Add(carried);
    }
}
