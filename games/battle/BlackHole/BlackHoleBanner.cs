/*
 * Builds two still pictures of the black hole game, a tile and a larger banner, from one shared
 * scene. Each template's callback runs Build, which frames the given size and lays park, holes and
 * items in a zoomed view. Only sprites are added, with no colliders or game components, so nothing
 * here is played.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>The black hole game's banners: red's big hole swallows a car while blue's small one chases a fleeing sheep.</summary>
static class BlackHoleBanner
{
    public static NodeTemplate Tile => new(BlackHoleGame.Name, () => Build(Banner.TileSize, zoom: 0.8f));

    public static NodeTemplate Big => new(BlackHoleGame.Name + "Big", () => Build(Banner.BigSize, zoom: 1.2f));

    static Node Build(Vector2 size, float zoom)
    {
        var root = Banner.Frame(size);
        // Zoom scales positions as well as pictures: red's hole at x -130 lands at -104 on the
        // tile and -156 on the big banner.
        var view = root.Add(new Node("view") { Scale = new(zoom) });
        view.Add(new Node("park") { Size = BattleWalls.BoardSize, Position = new(0, 120) }).Add(BlackHoleArt.Park);
        Hole(view, Side.Red, new(-130, -10), 0.75f, 0.7f);
        Hole(view, Side.Blue, new(220, 40), 0.4f, 0.3f);
        // Added after the holes so that the car is drawn over red's disc; its 0.55 scale makes it
        // look half swallowed.
        Put(view, BlackHoleArt.Car1, new(-120, 0), 0.55f, -35);
        Put(view, BlackHoleArt.Sheep, new(90, 80), 1, 60);
        Put(view, BlackHoleArt.Stone, new(40, -90), 1, 0);
        Put(view, BlackHoleArt.Gold, new(330, -70), 1, 0);
        Put(view, BlackHoleArt.Ball, new(-330, 80), 1, 0);
        Put(view, BlackHoleArt.Parterre, new(150, -100), 0.8f, 0);
        return root;
    }

    /// <summary>
    /// Scale and fill are independent here, whereas a swallow in play sets scale to fill plus
    /// ScaleBase, at most MaxScale.
    /// </summary>
    static void Hole(Node view, Side side, Vector2 at, float scale, float fill)
    {
        var hole = view.Add(new Node("hole") { Position = at, Scale = new(scale) });
        hole.Add(new Node("ringBack")).Add(BlackHoleArt.RingBack);
        hole.Add(new Node("disc")).Add(BlackHoleArt.Hole);
        var ring = hole.Add(new Node("ring") { Rotation = 40 }).Add(BlackHoleArt.Ring.For(side));
        ring.Mode = SpriteMode.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = fill;
    }

    static void Put(Node view, Picture picture, Vector2 at, float scale, float rotation) =>
        view.Add(
                new Node("item")
                {
                    Position = at,
                    Scale = new(scale),
                    Rotation = rotation,
                }
            )
            .Add(picture);
}
