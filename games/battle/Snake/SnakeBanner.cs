/*
 * Builds the static crash scene on the snake duel's banners, in a tile size and a big one. Both
 * templates run the same build, which lays the lawn, then red, then blue, then the star. Blue's
 * place is worked out backwards from one of red's beads, so moving red moves the crash with it.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>The snake duel's banners: on the chequered lawn blue's snake crashes into red's body, under a star burst.</summary>
static class SnakeBanner
{
    public static NodeTemplate Tile => new(SnakeGame.Name, () => Build(Banner.TileSize, scale: 0.9f));

    public static NodeTemplate Big => new(SnakeGame.Name + "Big", () => Build(Banner.BigSize, scale: 1.4f));

    /// <summary>How many beads each snake shows.</summary>
    const int RedBeads = 11,
        BlueBeads = 8;

    static Node Build(Vector2 size, float scale)
    {
        var root = Banner.Frame(size);
        root.Add(new Node("lawn") { Size = BattleWalls.BoardSize, Scale = new(size.X / 700) }).Add(SnakeArt.Lawn);
        float w = size.X / 2,
            h = size.Y / 2;
        // Less than a bead's width, so neighbouring beads overlap into one body.
        float step = SnakeGame.BeadSize * 0.72f * scale;

        // Red crawls across the middle on a gentle curve, tail at the left.
        var redHead = new Vector2(w * 0.62f, -h * 0.1f);
        var redPath = new List<Vector2>();
        // The wave's phase reaches 11 * 0.55 = 6.05 radians at the tail, just under one full wave.
        for (int i = 1; i <= RedBeads; i++)
            redPath.Add(redHead + new Vector2(-i * step, MathF.Sin(i * 0.55f) * step * 1.2f));
        Snake(root, Side.Red, redHead, -90, redPath, scale);

        // Blue comes down from the upper right and its nose meets red's body.
        var hit = redPath[4];
        var toHit = Vector2.Normalize(new Vector2(-0.55f, -1));
        // Backs off 1.25 steps against the heading, so that the nose, not the head's centre,
        // touches the bead.
        var blueHead = hit - toHit * step * 1.25f;
        var bluePath = new List<Vector2>();
        for (int i = 1; i <= BlueBeads; i++)
            bluePath.Add(blueHead - toHit * i * step + new Vector2(MathF.Sin(i * 0.8f) * step * 0.5f, 0));
        // The head is drawn pointing up, hence the 90 degrees taken off: red, heading right at 0,
        // gets -90.
        Snake(root, Side.Blue, blueHead, Maths.Angle(toHit) - 90, bluePath, scale);

        root.Add(
                new Node("star")
                {
                    Position = Vector2.Lerp(hit, blueHead, 0.45f) + new Vector2(-step * 0.9f, step * 0.1f),
                    Size = new Vector2(SnakeGame.StarSize * 0.55f * scale),
                    Rotation = 15,
                }
            )
            .Add(new Sprite(KitArt.Burst));
        return root;
    }

    static void Snake(Node root, Side side, Vector2 head, float facing, List<Vector2> beads, float scale)
    {
        var bead = side == Side.Red ? SnakeArt.Bead : SnakeArt.Bead.For(side);
        // Goes from tail to head so that beads nearer the head lie on top, with the head itself
        // added last.
        for (int i = beads.Count - 1; i >= 0; i--)
            root.Add(new Node("bead") { Position = beads[i], Size = new Vector2(SnakeGame.BeadSize * scale) }).Add(bead);
        var picture = side == Side.Red ? SnakeArt.Head : SnakeArt.Head.For(side);
        // One factor scales both sides, so the head gets its set width and keeps its proportions.
        root.Add(
                new Node("head")
                {
                    Position = head,
                    Rotation = facing,
                    Size = picture.Size * (SnakeGame.HeadWidth * scale / picture.Size.X),
                }
            )
            .Add(picture);
    }
}
