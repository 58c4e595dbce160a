/*
 * Composes a scene of the bomb game from nodes and the game's own art, at two sizes. Each template
 * hands Build a frame size and an art scale, and Build lays the pieces from back to front: ground,
 * scorches, boulders, sheep, speed lines, blue, then red. Runner assembles a figure for either
 * side, and Build hangs the spark on red's afterwards. Later siblings draw over earlier ones, so
 * the order of the Add calls matters.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>The bomb game's banners: blue runs off as red is left holding the bomb, its fuse about to go, among boulders and a sheep.</summary>
static class BombBanner
{
    public static NodeTemplate Tile => new(BombGame.Name, () => Build(Banner.TileSize, scale: 0.9f));

    public static NodeTemplate Big => new(BombGame.Name + "Big", () => Build(Banner.BigSize, scale: 1.5f));

    static Node Build(Vector2 size, float scale)
    {
        var root = Banner.Frame(size);
        // Scaled by width alone, so 700 units of the board span the frame whatever its height.
        root.Add(new Node("ground") { Size = BattleWalls.BoardSize, Scale = new(size.X / 700) }).Add(BombArt.Ground);
        // Positions below are fractions of these half extents, so 0.92 stays near an edge at
        // either size; scale only sizes the art.
        float w = size.X / 2,
            h = size.Y / 2;
        root.Add(new Node("scorch") { Position = new(w * 0.7f, -h * 0.55f), Scale = new(scale * 0.5f) }).Add(BombArt.Scorch);
        root.Add(new Node("scorch") { Position = new(-w * 0.75f, h * 0.75f), Scale = new(scale * 0.45f) }).Add(BombArt.Scorch);
        root.Add(new Node("boulder") { Position = new(-w * 0.92f, -h * 0.6f), Scale = new(scale * 0.9f) }).Add(BombArt.Boulder);
        root.Add(new Node("boulder") { Position = new(w * 0.92f, h * 0.78f), Scale = new(scale * 0.7f) }).Add(BombArt.Boulder);
        root.Add(
                new Node("sheep")
                {
                    Position = new(w * 0.78f, -h * 0.62f),
                    Rotation = 110,
                    Scale = new(scale * 0.75f),
                }
            )
            .Add(BombArt.Sheep);

        // Blue has just passed the bomb and dashes off; red is caught with it, the fuse at its last spark.
        float big = scale * 1.1f;
        // At 0.26 of the half-width against blue's 0.55, the lines trail behind blue, and being
        // added first they lie beneath it.
        root.Add(
                new Node("dash")
                {
                    Position = new(w * 0.26f, h * 0.3f),
                    Rotation = -28,
                    Scale = new(big * 0.45f),
                }
            )
            .Add(BombArt.Dash);
        root.Add(Runner(Side.Blue, new(w * 0.55f, h * 0.42f), -62, big * 0.85f, holding: false));
        var red = root.Add(Runner(Side.Red, new(-w * 0.3f, -h * 0.22f), 30, big, holding: true));
        // Hung on red's unturned root, it grows with red but ignores the 30-degree facing, staying
        // 60 units above the bomb's centre.
        red.Add(
                new Node("spark")
                {
                    Position = new(56, 112),
                    Size = new(70),
                    Rotation = 15,
                }
            )
            .Add(new Sprite(KitArt.Burst));
        return root;
    }

    /// <summary>
    /// Only the sprite node takes the facing; shadow and bomb sit on the root, so the shadow falls
    /// the same way for both runners.
    /// </summary>
    static Node Runner(Side side, Vector2 at, float facing, float scale, bool holding)
    {
        var runner = new Node("runner") { Position = at, Scale = new(scale) };
        runner.Add(new Node("shadow") { Position = RunnerParts.ShadowOffset }).Add(BombArt.Shadow);
        var sprite = runner.Add(new Node("sprite") { Rotation = facing });
        // One foot leads and the other trails, and both go in before the body so that it covers
        // them.
        sprite.Add(new Node("footL") { Position = new(-24, 14) }).Add(BombArt.Foot.For(side));
        sprite.Add(new Node("footR") { Position = new(24, -20) }).Add(BombArt.Foot.For(side));
        sprite.Add(new Node("body")).Add(BombArt.Runner.For(side));
        sprite.Add(new Node("face")).Add(holding ? BombArt.Wince : BombArt.Face);
        if (holding)
            runner.Add(new Node("bomb") { Position = new(44, 52), Scale = new(0.72f) }).Add(BombArt.Bomb[2]);
        return runner;
    }
}
