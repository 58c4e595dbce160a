/*
 * Composes a still scene of the herding game for its two banners, using only nodes and pictures,
 * with none of the play components. Both templates run the same builder and differ in frame size
 * and zoom. The builder hangs the whole scene on one scaled node, so a single set of positions
 * serves both.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>The herding banners: red's shepherd runs a big sheep to its pen while blue's bomb goes off among penned sheep.</summary>
static class CatchAnimalsBanner
{
    public static NodeTemplate Tile => new(CatchAnimalsGame.Name, () => Build(Banner.TileSize, zoom: 0.75f));

    public static NodeTemplate Big => new(CatchAnimalsGame.Name + "Big", () => Build(Banner.BigSize, zoom: 1.1f));

    static Node Build(Vector2 size, float zoom)
    {
        var root = Banner.Frame(size);
        // Positions below are before zoom: at 0.75, a sheep at (-150, -70) lands at (-112.5,
        // -52.5) from the centre.
        var view = root.Add(new Node("view") { Scale = new(zoom) });
        view.Add(new Node("meadow") { Size = new(1200, 2134) }).Add(CatchAnimalsArt.Meadow);
        Sheep(view, new(-150, -70), 20, 1);
        Sheep(view, new(60, -90), 160, 0.75f);
        Sheep(view, new(-190, 40), -30, 0.75f);
        Sheep(view, new(-20, 100), 80, 1);
        var red = view.Add(
            new Node("red")
            {
                Position = new(-90, 0),
                Rotation = -60,
                Scale = new(1.4f),
            }
        );
        red.Add(new Node("body")).Add(CatchAnimalsArt.Shepherd);
        // As red's child the load turns and grows with it, to 0.8 × 1.4 = 1.12; offset and scale
        // match the shepherd's in play.
        red.Add(new Node("carried") { Position = new(0, 40), Scale = new(0.8f) }).Add(CatchAnimalsArt.Sheep);
        // Hung on the view, not on red, so red's -60 turn does not tilt it.
        view.Add(new Node("tip") { Position = new(-90, 110) }).Add(CatchAnimalsArt.Tip);
        var blue = view.Add(
            new Node("blue")
            {
                Position = new(120, -30),
                Rotation = 120,
                Scale = new(1.4f),
            }
        );
        blue.Add(new Node("body")).Add(CatchAnimalsArt.Shepherd.For(Side.Blue));
        blue.Add(new Node("carried") { Position = new(0, 40), Scale = new(0.5f) }).Add(CatchAnimalsArt.Bomb);
        view.Add(new Node("blast") { Position = new(170, 80), Scale = new(0.45f) }).Add(CatchAnimalsArt.Blast);
        return root;
    }

    /// <summary>
    /// The art points up while heading 0 points right, hence the -90: heading 20 gives rotation
    /// -70.
    /// </summary>
    static void Sheep(Node view, Vector2 at, float heading, float size)
    {
        var sheep = view.Add(
            new Node("sheep")
            {
                Position = at,
                Rotation = heading - 90,
                Scale = new(0.8f * size),
            }
        );
        sheep.Add(new Node("wool")).Add(CatchAnimalsArt.Sheep);
    }
}
