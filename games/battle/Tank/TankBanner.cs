/*
 * Composes a still scene of the duel from TankArt's pictures, in two sizes. Tile and Big each wrap
 * Build in a template, so the nodes are made only when the template's lambda runs. Build places
 * pieces by shares of the frame's half size, while tankScale sets their size separately.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>The tank duel's banners: red's tank fires across the sand at blue's, and the shot bursts on its hull.</summary>
static class TankBanner
{
    public static NodeTemplate Tile => new(TankGame.Name, () => Build(Banner.TileSize, tankScale: 0.72f));

    public static NodeTemplate Big => new(TankGame.Name + "Big", () => Build(Banner.BigSize, tankScale: 1.3f));

    static Node Build(Vector2 size, float tankScale)
    {
        var root = Banner.Frame(size);
        // The 1080-wide ground ends up about 1.54 times the frame's width (1080 / 700), so it
        // reaches past both sides.
        root.Add(new Node("ground") { Size = new(1080, 1920), Scale = new(size.X / 700) }).Add(TankArt.Ground);
        float w = size.X / 2,
            h = size.Y / 2;
        root.Add(new Node("boulder") { Position = new(-w * 0.1f, h * 0.55f), Scale = new(tankScale * 0.8f) }).Add(TankArt.Boulder);
        root.Add(new Node("bush") { Position = new(w * 0.95f, -h * 0.9f), Scale = new(tankScale) }).Add(TankArt.Bush);
        root.Add(new Node("bush") { Position = new(-w * 1.0f, h * 0.95f), Scale = new(tankScale) }).Add(TankArt.Bush);

        var from = new Vector2(-w * 0.55f, -h * 0.35f);
        var to = new Vector2(w * 0.52f, h * 0.3f);
        // Pieces point up at rotation 0, hence the -90. With w = h = 100 the shot runs (107, 65),
        // about 31 degrees, so aim is about -59.
        float aim = MathF.Atan2(to.Y - from.Y, to.X - from.X) * Maths.Rad2Deg - 90;
        root.Add(Tank(Side.Red, from, aim, tankScale));
        // Adding 180 would face blue straight at red; the extra 25 turns it off the line of fire.
        root.Add(Tank(Side.Blue, to, aim + 180 + 25, tankScale));

        var shotAt = Vector2.Lerp(from, to, 0.5f);
        var trail = root.Add(new Node("trail")).Add(new Line { Width = 18 * tankScale, Color = Color.White.WithAlpha(0.7f) });
        trail.SetPoints([Vector2.Lerp(from, to, 0.28f), shotAt]);
        root.Add(new Node("bullet") { Position = shotAt, Scale = new(tankScale) }).Add(TankArt.Bullet);
        root.Add(new Node("burst") { Position = Vector2.Lerp(from, to, 0.74f), Scale = new(tankScale * 0.75f) }).Add(TankArt.Burst);
        return root;
    }

    /// <summary>
    /// Pictures only, without TankMg, whose Game property throws when no game is running.
    /// </summary>
    static Node Tank(Side side, Vector2 at, float facing, float scale)
    {
        var tank = new Node("tank")
        {
            Position = at,
            Rotation = facing,
            Scale = new(scale),
        };
        tank.Add(new Node("shadow") { Position = new(TankMg.ShadowOffset, -TankMg.ShadowOffset) }).Add(TankArt.Shadow);
        tank.Add(new Node("hull")).Add(TankArt.Hull.For(side));
        tank.Add(new Node("barrel")).Add(TankArt.Turret.For(side));
        return tank;
    }
}
