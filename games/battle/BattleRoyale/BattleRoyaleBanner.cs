/*
 * Builds the duck pond's two banners from one still scene, laid out once and scaled to fit either
 * frame. Each template runs the shared build with its own frame size and zoom, and each call
 * returns a fresh node tree. Nodes are added from back to front: pond, ripples and ducks, victim,
 * killer.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>The duck pond's banners: the killer's shadow and ring close on a line of look-alike blue ducks, one already fading.</summary>
static class BattleRoyaleBanner
{
    public static NodeTemplate Tile => new(BattleRoyaleGame.Name, () => Build(Banner.TileSize, zoom: 0.9f));

    public static NodeTemplate Big => new(BattleRoyaleGame.Name + "Big", () => Build(Banner.BigSize, zoom: 1.3f));

    static Node Build(Vector2 size, float zoom)
    {
        var root = Banner.Frame(size);
        var view = root.Add(new Node("view") { Scale = new(zoom) });
        view.Add(new Node("pond") { Size = BattleWalls.BoardSize, Position = new(0, 300) }).Add(BattleRoyaleArt.Pond);
        (Vector2 at, float heading)[] ducks = [(new(60, 40), -70), (new(180, -60), -100), (new(-200, 70), -60)];
        foreach (var (at, heading) in ducks)
        {
            // The offset is in the view's axes, not turned with the heading: the first duck, at
            // (60, 40), has its ripple at (20, 40).
            view.Add(new Node("ripple") { Position = at + new Vector2(-40, 0), Rotation = heading }).Add(BattleRoyaleArt.Ripple);
            view.Add(new Node("duck") { Position = at, Rotation = heading }).Add(BattleRoyaleArt.Duck.For(Side.Blue));
        }
        var victim = view.Add(new Node("victim") { Position = new(-60, -50), Rotation = 20 }).Add(BattleRoyaleArt.Duck.For(Side.Blue));
        victim.Tint = new Color(1, 1, 1, 0.5f);
        var killer = view.Add(new Node("killer") { Position = new(-110, -70), Rotation = -80 });
        killer.Add(BattleRoyaleArt.KillerShadow);
        var ring = killer.Add(new Node("ring")).Add(BattleRoyaleArt.KillRing);
        ring.Mode = SpriteMode.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        // Leaves the ring 65 % drawn, 234 of 360 degrees, like a countdown caught midway.
        ring.FillAmount = 0.65f;
        return root;
    }
}
