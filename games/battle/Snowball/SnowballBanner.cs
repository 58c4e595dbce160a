/*
 * Composes a still scene of a throw at two sizes, both through one builder. Water and floe scale
 * with the banner's width, the other pictures with the given factor. Positions are fractions of
 * the half-width and half-height, so the layout follows the banner's proportions. Ploughs, trail,
 * ball and burst are all placed on one line from red to blue.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>The snowball fight's banners: red's plough throws a big snowball that bursts on blue's, on the ice by dark water.</summary>
static class SnowballBanner
{
    public static NodeTemplate Tile => new(SnowballGame.Name, () => Build(Banner.TileSize, scale: 0.42f));

    public static NodeTemplate Big => new(SnowballGame.Name + "Big", () => Build(Banner.BigSize, scale: 0.75f));

    static Node Build(Vector2 size, float scale)
    {
        var root = Banner.Frame(size);
        root.Add(new Node("water") { Size = BattleWalls.BoardSize, Scale = new(size.X / 600) }).Add(SnowballArt.Water);
        float w = size.X / 2,
            h = size.Y / 2;
        root.Add(new Node("floe") { Scale = new(size.X / 1100), Position = new(0, -h * 0.05f) }).Add(SnowballArt.Floe);
        root.Add(new Node("bank") { Position = new(-w * 0.92f, 0), Scale = new(scale * 1.4f) }).Add(SnowballArt.Bank);
        root.Add(new Node("bank") { Position = new(w * 0.92f, 0), Scale = new(scale * 1.4f) }).Add(SnowballArt.Bank);

        var from = new Vector2(-w * 0.35f, -h * 0.5f);
        var to = new Vector2(w * 0.4f, h * 0.45f);
        // Takes off 90 because a rotation of 0 points up: with w equal to h, atan2(0.95, 0.75) is
        // about 51.7 degrees, giving about -38.3.
        float aim = MathF.Atan2(to.Y - from.Y, to.X - from.X) * Maths.Rad2Deg - 90;
        root.Add(Plough(Side.Red, from, aim, scale));
        // Adding 180 alone would face blue straight back at red; the 35 taken off turns it aside.
        root.Add(Plough(Side.Blue, to, aim + 180 - 35, scale));

        var ballAt = Vector2.Lerp(from, to, 0.5f);
        var trail = root.Add(new Node("trail")).Add(new Line { Width = 110 * scale, Color = Color.White.WithAlpha(0.65f) });
        trail.SetPoints([Vector2.Lerp(from, to, 0.2f), ballAt]);
        var ball = root.Add(new Node("ball") { Position = ballAt, Scale = new(scale * 0.55f) });
        ball.Add(new Node("shadow") { Position = new(40, -40) }).Add(SnowballArt.BallShadow);
        ball.Add(new Node("picture")).Add(SnowballArt.Snowball);
        // At 0.86 of the way the burst sits just short of blue's centre, on the side the ball
        // comes from.
        root.Add(new Node("burst") { Position = Vector2.Lerp(from, to, 0.86f), Scale = new(scale * 1.6f) }).Add(SnowballArt.Burst);
        return root;
    }

    static Node Plough(Side side, Vector2 at, float facing, float scale)
    {
        var plough = new Node("plough")
        {
            Position = at,
            Rotation = facing,
            Scale = new(scale),
        };
        plough.Add(new Node("shadow") { Position = new(24, -24) }).Add(SnowballArt.PloughShadow);
        plough.Add(new Node("picture")).Add(SnowballArt.Plough.For(side));
        return plough;
    }
}
