using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Football;

/// <summary>
/// A player seen from above, drawn facing up: boots, hands (a keeper's gloved), shirt and a round head with eyes, and its
/// two animations, "runAni" (boots and arms swing) and "stopAni" (it breathes and blinks).
/// </summary>
static class FootballPlayerArt
{
    /// <summary>Seconds of one running stride and of one standing breath.</summary>
    const float StrideSeconds = 0.34f,
        BreathSeconds = 2.6f;

    /// <summary>The boots' and hands' rest places (the right one; the left mirrors it), in art units.</summary>
    static readonly Vector2 BootAt = new(24, 4),
        HandAt = new(76, 6),
        GloveAt = new(84, 18);

    /// <summary>How far a boot and a hand swing ahead and behind, in art units.</summary>
    const float BootSwing = 34,
        HandSwing = 22;

    /// <summary>Where the eyes sit on the head, toward the front.</summary>
    static readonly Vector2 EyesAt = new(0, 20);

    public static (Node turn, Animator animator) Build(Side side, bool keeper)
    {
        var turn = new Node("roleAni");
        var hands = keeper ? GloveAt : HandAt;
        var handPicture = keeper ? FootballArt.Glove : FootballArt.Hand;
        turn.Add(new Node("bootL") { Position = new(-BootAt.X, BootAt.Y) }).Add(FootballArt.Boot);
        turn.Add(new Node("bootR") { Position = BootAt }).Add(FootballArt.Boot);
        turn.Add(new Node("handL") { Position = new(-hands.X, hands.Y) }).Add(handPicture);
        turn.Add(new Node("handR") { Position = hands }).Add(handPicture);
        turn.Add(new Node("body")).Add(FootballArt.Body.For(side));
        var head = turn.Add(new Node("head"));
        head.Add(FootballArt.Head);
        head.Add(new Node("eyes") { Position = EyesAt }).Add(FootballArt.Eyes);
        var animator = turn.Add(new Animator());
        animator.Add(Run(hands));
        animator.Add(Stand(hands));
        return (turn, animator);
    }

    /// <summary>Boots swing one way while the hands swing the other; the shirt sways with each step.</summary>
    static AnimationClip Run(Vector2 hands)
    {
        float half = StrideSeconds / 2;
        var (bx, by) = (BootAt.X, BootAt.Y);
        var (hx, hy) = (hands.X, hands.Y);
        return new AnimationClip("runAni", StrideSeconds, loop: true)
        {
            Track.Position(
                "bootL",
                (0, new(-bx, by + BootSwing)),
                (half, new(-bx, by - BootSwing)),
                (StrideSeconds, new(-bx, by + BootSwing))
            ),
            Track.Position(
                "bootR",
                (0, new(bx, by - BootSwing)),
                (half, new(bx, by + BootSwing)),
                (StrideSeconds, new(bx, by - BootSwing))
            ),
            Track.Position(
                "handL",
                (0, new(-hx, hy - HandSwing)),
                (half, new(-hx, hy + HandSwing)),
                (StrideSeconds, new(-hx, hy - HandSwing))
            ),
            Track.Position(
                "handR",
                (0, new(hx, hy + HandSwing)),
                (half, new(hx, hy - HandSwing)),
                (StrideSeconds, new(hx, hy + HandSwing))
            ),
            Track.Rotation("body", (0, 6), (half, -6), (StrideSeconds, 6)),
            Track.Rotation("head", (0, -3), (half, 3), (StrideSeconds, -3)),
            Track.Scale("head/eyes", (0, Vector2.One), (StrideSeconds, Vector2.One)),
        };
    }

    /// <summary>Feet together, hands at the sides; the shirt swells with each breath and the eyes blink near its end.</summary>
    static AnimationClip Stand(Vector2 hands)
    {
        float t = BreathSeconds;
        var swell = new Vector2(1.04f, 1.06f);
        return new AnimationClip("stopAni", t, loop: true)
        {
            Track.Position("bootL", (0, new(-BootAt.X, BootAt.Y)), (t, new(-BootAt.X, BootAt.Y))),
            Track.Position("bootR", (0, BootAt), (t, BootAt)),
            Track.Position("handL", (0, new(-hands.X, hands.Y)), (t / 2, new(-hands.X - 3, hands.Y)), (t, new(-hands.X, hands.Y))),
            Track.Position("handR", (0, hands), (t / 2, new(hands.X + 3, hands.Y)), (t, hands)),
            Track.Rotation("body", (0, 0), (t, 0)),
            Track.Rotation("head", (0, 0), (t, 0)),
            Track.Scale("body", (0, Vector2.One), (t / 2, swell), (t, Vector2.One)),
            Track.Scale(
                "head/eyes",
                (0, Vector2.One),
                (t * 0.86f, Vector2.One),
                (t * 0.9f, new Vector2(1, 0.1f)),
                (t * 0.94f, Vector2.One),
                (t, Vector2.One)
            ),
        };
    }
}
