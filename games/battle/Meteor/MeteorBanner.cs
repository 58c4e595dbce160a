/*
 * Composes one still scene at two sizes. Positions are fractions of the frame's half-width and
 * half-height, so the layout follows the frame's shape, while a separate scale sizes most of the
 * pieces. Each template builds its own node tree when its delegate runs.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>The meteor shower's banners: a fireball streaks down on the clearing as red and blue dinosaurs run for it.</summary>
static class MeteorBanner
{
    public static NodeTemplate Tile => new(MeteorGame.Name, () => Build(Banner.TileSize, scale: 0.85f));

    public static NodeTemplate Big => new(MeteorGame.Name + "Big", () => Build(Banner.BigSize, scale: 1.4f));

    static Node Build(Vector2 size, float scale)
    {
        var root = Banner.Frame(size);
        // Scaled by the frame's width alone: 1080 / 600 makes the ground 1.8 frame widths wide,
        // and 1920 / 600 makes it 3.2 frame widths high.
        root.Add(new Node("ground") { Size = new(1080, 1920), Scale = new(size.X / 600) }).Add(MeteorArt.Ground);
        float w = size.X / 2,
            h = size.Y / 2;
        root.Add(new Node("fern") { Position = new(-w * 0.95f, h * 0.85f), Scale = new(scale) }).Add(MeteorArt.Fern);
        root.Add(
                new Node("fern")
                {
                    Position = new(w * 0.95f, -h * 0.9f),
                    Rotation = 40,
                    Scale = new(scale * 0.9f),
                }
            )
            .Add(MeteorArt.Fern);
        root.Add(new Node("rock") { Position = new(w * 0.8f, h * 0.7f), Scale = new(scale * 0.6f) }).Add(MeteorArt.Rock);

        var strike = new Vector2(-w * 0.22f, -h * 0.05f);
        root.Add(new Node("shadow") { Position = strike, Scale = new(scale * 0.55f) }).Add(MeteorArt.Scorch);
        var blastAt = new Vector2(w * 0.6f, -h * 0.5f);
        root.Add(new Node("blast") { Position = blastAt, Scale = new(scale * 0.5f) }).Add(MeteorArt.Blast);

        // Placed relative to the strike, so moving that moves scorch, fireball and trail together.
        // The fireball lands at (-0.12w, 0.4h) and its trail begins at (0.08w, 1.2h), above the
        // top edge, so the streak seems to enter from outside.
        var fireballAt = strike + new Vector2(w * 0.1f, h * 0.45f);
        // This node is unscaled and sits at the root's origin, so the points are in root
        // coordinates and the width is scaled by hand: 42.5 for the tile, 70 for the big banner.
        root.Add(new Node("trail"))
            .Add(new Line { Width = 50 * scale, Color = Color.Hex("#FFC83D").WithAlpha(0.85f) })
            .SetPoints([fireballAt + new Vector2(w * 0.2f, h * 0.8f), fireballAt]);
        root.Add(new Node("fireball") { Position = fireballAt, Scale = new(scale) }).Add(MeteorArt.Fireball);

        root.Add(Dino(Side.Red, new(-w * 0.62f, -h * 0.45f), 70, scale, hurt: false));
        root.Add(Dino(Side.Blue, new(w * 0.55f, h * 0.3f), -60, scale, hurt: true));
        return root;
    }

    /// <summary>
    /// Poses a dinosaur by hand, without an animator. The shadow hangs on the outer node rather
    /// than the turned sprite, so its offset stays the same whatever the facing; the feet's unequal
    /// heights suggest a stride.
    /// </summary>
    static Node Dino(Side side, Vector2 at, float facing, float scale, bool hurt)
    {
        var dino = new Node("dino") { Position = at, Scale = new(scale * 1.2f) };
        dino.Add(new Node("shadow") { Position = RunnerParts.ShadowOffset }).Add(MeteorArt.Shadow);
        var sprite = dino.Add(new Node("sprite") { Rotation = facing });
        sprite.Add(new Node("footL") { Position = new(-26, 18) }).Add(MeteorArt.Foot.For(side));
        sprite.Add(new Node("footR") { Position = new(26, -14) }).Add(MeteorArt.Foot.For(side));
        // The pivot is the middle of the tail's top edge, so the tilt swings the tail about the
        // point where it joins the body.
        sprite
            .Add(
                new Node("tail")
                {
                    Position = new(0, -46),
                    Pivot = new(0.5f, 1),
                    Rotation = 12,
                }
            )
            .Add(MeteorArt.Tail.For(side));
        sprite.Add(new Node("body")).Add(MeteorArt.Dino.For(side));
        sprite.Add(new Node("face")).Add(hurt ? MeteorArt.Wince : MeteorArt.Face);
        return dino;
    }
}
