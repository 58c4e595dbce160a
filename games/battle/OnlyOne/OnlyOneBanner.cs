/*
 * Builds still scenes of the duel from the game's own pictures, with none of its managers,
 * colliders or bodies. Each template runs Build only when it is instantiated; Build places
 * everything as fractions of the half-size and calls Runner once for each side.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>The cannon duel's banners: a cannon fires across the flagstones, red dodges its shell and blue is hit.</summary>
static class OnlyOneBanner
{
    public static NodeTemplate Tile => new(OnlyOneGame.Name, () => Build(Banner.TileSize, scale: 0.9f));

    public static NodeTemplate Big => new(OnlyOneGame.Name + "Big", () => Build(Banner.BigSize, scale: 1.5f));

    static Node Build(Vector2 size, float scale)
    {
        var root = Banner.Frame(size);
        root.Add(new Node("ground") { Size = new(1080, 1920), Scale = new(size.X / 600) }).Add(OnlyOneArt.Ground);
        // Half-sizes, since positions are measured from the banner's middle: x runs from -w to w
        // and y from -h to h.
        float w = size.X / 2,
            h = size.Y / 2;
        root.Add(new Node("stone") { Position = new(w * 0.12f, h * 0.6f), Scale = new(scale * 0.55f) }).Add(OnlyOneArt.Stone);

        var muzzle = new Vector2(-w * 0.5f, -h * 0.4f);
        var target = new Vector2(w * 0.55f, h * 0.2f);
        // The cannon picture points up at rotation 0 while Atan2 measures from the x axis, hence
        // the 90 taken off: a target straight above gives 90 - 90 = 0.
        float aim = MathF.Atan2(target.Y - muzzle.Y, target.X - muzzle.X) * Maths.Rad2Deg - 90;
        var cannon = root.Add(
            new Node("cannon")
            {
                Position = muzzle - Maths.Direction(aim + 90) * OnlyOneGame.MuzzleDistance * scale,
                Rotation = aim,
                Scale = new(scale),
            }
        );
        cannon.Add(new Node("carriage")).Add(OnlyOneArt.Carriage);
        // The same 24 as OnlyOneGame's BarrelOffset, which is private there, so the two must be
        // changed together.
        cannon.Add(new Node("barrel") { Position = new(0, 24) }).Add(OnlyOneArt.Barrel);

        var shellAt = Vector2.Lerp(muzzle, target, 0.45f);
        root.Add(new Node("trail"))
            .Add(new Line { Width = 22 * scale, Color = Color.Hex("#F3EEE4").WithAlpha(0.8f) })
            .SetPoints([Vector2.Lerp(muzzle, target, 0.15f), shellAt]);
        root.Add(new Node("shell") { Position = shellAt, Scale = new(scale) }).Add(OnlyOneArt.Shell);

        root.Add(Runner(Side.Red, new(-w * 0.3f, h * 0.38f), 60, scale));
        root.Add(Runner(Side.Blue, target, 200, scale, hit: true));
        root.Add(new Node("blast") { Position = target + new Vector2(-30, -20) * scale, Scale = new(scale * 0.6f) }).Add(OnlyOneArt.Blast);
        return root;
    }

    static Node Runner(Side side, Vector2 at, float facing, float scale, bool hit = false)
    {
        var runner = new Node("runner") { Position = at, Scale = new(scale * 1.2f) };
        // Hangs on the unturned outer node, so the shadow's offset keeps its direction whatever
        // way the runner faces.
        runner.Add(new Node("shadow") { Position = RunnerParts.ShadowOffset }).Add(OnlyOneArt.RunnerShadow);
        var sprite = runner.Add(new Node("sprite") { Rotation = facing });
        // The feet stand 16 ahead of and 16 behind the look's resting height of -2, at 14 and -18,
        // which freezes the runner in mid-stride.
        sprite.Add(new Node("footL") { Position = new(-22, 14) }).Add(OnlyOneArt.Foot.For(side));
        sprite.Add(new Node("footR") { Position = new(22, -18) }).Add(OnlyOneArt.Foot.For(side));
        sprite.Add(new Node("body")).Add(OnlyOneArt.Runner.For(side));
        sprite.Add(new Node("face")).Add(hit ? OnlyOneArt.Wince : OnlyOneArt.Face);
        return runner;
    }
}
