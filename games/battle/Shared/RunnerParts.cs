using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>How a dodging game's runner looks: its pictures, drawn red and pointing up, and its stride.</summary>
/// <param name="FootAt">The right foot's rest place; the left one mirrors it.</param>
/// <param name="Stride">How far a foot swings ahead and behind its rest place, in box units.</param>
/// <param name="Tail">A tail that sways as the runner runs, pivoted at <paramref name="TailAt"/>.</param>
public sealed record RunnerLook(
    Picture Body,
    Picture Foot,
    Picture Face,
    Picture Wince,
    Picture Fallen,
    Picture Shadow,
    Vector2 FootAt,
    float Stride,
    Picture? Tail = null,
    Vector2 TailAt = default
);

/// <summary>The node tree of a runner: a body that never turns, a turning sprite with a run cycle, and a hidden fallen pose.</summary>
public sealed record RunnerParts(Node Root, Body Body, Node Sprite, Animator Animator, Node Fallen, Node Face, Node Wince)
{
    /// <summary>Seconds of one stride of the run cycle.</summary>
    public const float StrideSeconds = 0.3f;

    /// <summary>How far the shadow falls, in box units.</summary>
    public static readonly Vector2 ShadowOffset = new(10, -12);

    /// <summary>The body's squash at each footfall.</summary>
    static readonly Vector2 Squash = new(1.05f, 0.95f);

    /// <summary>How far the tail sways to either side, in degrees.</summary>
    const float TailSway = 14;

    /// <summary>A runner of <paramref name="side"/> at <paramref name="at"/>, its root named with "roleBox".</summary>
    public static RunnerParts Build(Side side, Vector2 at, float heading, RunnerLook look, float radius, int sortOrder)
    {
        bool isRed = side == Side.Red;
        var root = new Node(isRed ? "roleBoxRed" : "roleBoxBlue") { Position = at, SortOrder = sortOrder };
        root.Add(new Node("shadow") { Position = ShadowOffset }).Add(look.Shadow);

        var sprite = new Node("roleAni") { Rotation = heading };
        var feet = look.FootAt;
        sprite.Add(new Node("footL") { Position = new(-feet.X, feet.Y) }).Add(look.Foot.For(side));
        sprite.Add(new Node("footR") { Position = feet }).Add(look.Foot.For(side));
        if (look.Tail != null)
            sprite.Add(new Node("tail") { Position = look.TailAt, Pivot = new(0.5f, 1) }).Add(look.Tail.For(side));
        sprite.Add(new Node("body")).Add(look.Body.For(side));
        var face = sprite.Add(new Node("face"));
        face.Add(look.Face);
        var wince = sprite.Add(new Node("wince") { Active = false });
        wince.Add(look.Wince);
        var animator = sprite.Add(new Animator());
        animator.Add(RunClip(isRed ? "run_red" : "run_blue", look));
        root.Add(sprite);

        var fallen = root.Add(new Node("dieBox") { Active = false });
        fallen.Add(look.Fallen.For(side));

        root.Add(new CircleCollider(radius));
        var body = root.Add(Body.TopDown());
        body.FixedRotation = true;
        return new(root, body, sprite, animator, fallen, face, wince);
    }

    /// <summary>The run cycle under a name of its own, so that a game can give a runner more than one.</summary>
    public static AnimationClip RunClip(string name, RunnerLook look)
    {
        float half = StrideSeconds / 2,
            s = look.Stride;
        var (x, y) = (look.FootAt.X, look.FootAt.Y);
        var clip = new AnimationClip(name, StrideSeconds, loop: true)
        {
            Track.Position("footL", (0, new(-x, y + s)), (half, new(-x, y - s)), (StrideSeconds, new(-x, y + s))),
            Track.Position("footR", (0, new(x, y - s)), (half, new(x, y + s)), (StrideSeconds, new(x, y - s))),
            Track.Scale(
                "body",
                (0, Vector2.One),
                (half / 2, Squash),
                (half, Vector2.One),
                (half * 1.5f, Squash),
                (StrideSeconds, Vector2.One)
            ),
        };
        if (look.Tail != null)
            clip.Add(Track.Rotation("tail", (0, -TailSway), (half, TailSway), (StrideSeconds, -TailSway)));
        return clip;
    }
}
