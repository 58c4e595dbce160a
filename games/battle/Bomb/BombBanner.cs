using System.Numerics;
using Halfsies.Engine;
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
        root.Add(new Node("ground") { Size = BattleWalls.BoardSize, Scale = new(size.X / 700) }).Add(BombArt.Ground);
        float w = size.X / 2,
            h = size.Y / 2;
        root.Add(new Node("scorch") { Position = new(w * 0.55f, -h * 0.5f), Scale = new(scale * 0.5f) }).Add(BombArt.Scorch);
        root.Add(new Node("boulder") { Position = new(-w * 0.8f, h * 0.6f), Scale = new(scale * 0.8f) }).Add(BombArt.Boulder);
        root.Add(new Node("boulder") { Position = new(w * 0.85f, h * 0.7f), Scale = new(scale * 0.6f) }).Add(BombArt.Boulder);
        root.Add(
                new Node("sheep")
                {
                    Position = new(w * 0.8f, -h * 0.55f),
                    Rotation = 120,
                    Scale = new(scale * 0.8f),
                }
            )
            .Add(BombArt.Sheep);

        root.Add(Runner(Side.Red, new(-w * 0.3f, -h * 0.15f), 40, scale, holding: true));
        root.Add(Runner(Side.Blue, new(w * 0.35f, h * 0.3f), -60, scale, holding: false));
        return root;
    }

    static Node Runner(Side side, Vector2 at, float facing, float scale, bool holding)
    {
        var runner = new Node("runner") { Position = at, Scale = new(scale) };
        runner.Add(new Node("shadow") { Position = RunnerParts.ShadowOffset }).Add(BombArt.Shadow);
        var sprite = runner.Add(new Node("sprite") { Rotation = facing });
        sprite.Add(new Node("footL") { Position = new(-24, 14) }).Add(BombArt.Foot.For(side));
        sprite.Add(new Node("footR") { Position = new(24, -20) }).Add(BombArt.Foot.For(side));
        sprite.Add(new Node("body")).Add(BombArt.Runner.For(side));
        sprite.Add(new Node("face")).Add(holding ? BombArt.Wince : BombArt.Face);
        if (holding)
            runner.Add(new Node("bomb") { Position = new(0, 6), Scale = new(0.9f) }).Add(BombArt.Bomb[2]);
        return runner;
    }
}
