using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>
/// A thrower's jointed figure, facing +x with its feet at the origin: legs, upper body with both arms, the head with its
/// face, hurt boxes and head-hit marker, and the javelin in the throwing hand. Each joint is a node turned about its own origin.
/// </summary>
public static class JavelinFigure
{
    /// <summary>Where the joints sit, in the figure's units.</summary>
    static readonly Vector2 Hip = new(0, 132),
        Shoulder = new(2, 112),
        Neck = new(4, 176),
        Elbow = new(-62, 0),
        Hand = new(-68, 0),
        Knee = new(0, -62);

    /// <summary>The held javelin's angle in the forearm, so that it lies level in the rest pose, degrees.</summary>
    const float HeldDeg = 75;

    public const float HeadRadius = 50;

    /// <summary>The body's and legs' hurt boxes, in the figure's units.</summary>
    static readonly Vector2 BodyHurt = new(84, 124),
        LegHurt = new(56, 130);

    /// <summary>Seconds of the head-hit marker's pop.</summary>
    const float HeadTipsSeconds = 0.7f;

    public sealed record Parts(
        Node figure,
        Node bodyUp,
        Node head,
        Sprite face,
        Animator hitAnimator,
        Node handLeft1,
        Node handLeft2,
        Node handRight1,
        Node handRight2,
        Node legLeft1,
        Node legLeft2,
        Node legRight2,
        Node held,
        Node plain,
        Sprite skinSprite
    );

    public static Parts Build(Side side)
    {
        var figure = new Node("roleAni");
        figure.Add(new Node("leg") { Position = new(0, LegHurt.Y / 2) }).Add(new BoxCollider(LegHurt) { IsTrigger = true });
        var (legRight1, legRight2) = Leg(figure, "legRight", new(-8, Hip.Y));
        legRight1.Rotation = -6;
        var bodyUp = figure.Add(new Node("bodyUp") { Position = Hip });
        var (handRight1, handRight2) = Arm(bodyUp, side, "handRight", Shoulder - new Vector2(6, 0), forward: true);
        bodyUp.Add(new Node("torso") { Position = new(0, 62) }).Add(JavelinArt.Torso.For(side));
        bodyUp.Add(new Node("body") { Position = new(0, BodyHurt.Y / 2) }).Add(new BoxCollider(BodyHurt) { IsTrigger = true });
        var (legLeft1, legLeft2) = Leg(figure, "legLeft", new(8, Hip.Y));
        legLeft1.Rotation = 8;

        // The throwing arm is drawn under the head, so that the javelin held at the ear passes behind it, not across the face.
        var (handLeft1, handLeft2) = Arm(bodyUp, side, "handLeft", Shoulder, forward: false);
        var held = handLeft2.Add(new Node("javelinTips") { Position = Hand, Rotation = HeldDeg });
        var plain = held.Add(new Node("javelinTipsIco"));
        plain.Add(JavelinArt.Javelin);
        var skinNode = held.Add(new Node("javelinSkinIco") { Active = false });
        var skinSprite = skinNode.Add(JavelinArt.Skins[0]);

        var head = bodyUp.Add(new Node("head") { Position = Neck });
        head.Add(JavelinArt.Head.For(side));
        var face = head.Add(new Node("face") { Position = new(8, 0) }).Add(JavelinArt.Face);
        head.Add(new CircleCollider(HeadRadius) { IsTrigger = true });
        var hitTips = head.Add(new Node("hitTips") { Position = new(0, 96), Alpha = 0 });
        hitTips.Add(JavelinArt.HeadHit);
        var hitAnimator = hitTips.Add(HeadTipsAnimator());

        return new(
            figure,
            bodyUp,
            head,
            face,
            hitAnimator,
            handLeft1,
            handLeft2,
            handRight1,
            handRight2,
            legLeft1,
            legLeft2,
            legRight2,
            held,
            plain,
            skinSprite
        );
    }

    /// <summary>A thigh from the hip and a shin with its foot from the knee.</summary>
    static (Node thigh, Node shin) Leg(Node figure, string name, Vector2 hip)
    {
        var thigh = figure.Add(new Node(name + "1") { Position = hip });
        thigh.Add(new Node("art") { Position = new(0, -31) }).Add(JavelinArt.Thigh);
        var shin = thigh.Add(new Node(name + "2") { Position = Knee });
        shin.Add(new Node("art") { Position = new(18, -38) }).Add(JavelinArt.Shin);
        return (thigh, shin);
    }

    /// <summary>
    /// An upper arm from the shoulder and a forearm with its hand from the elbow. The throwing arm's pieces point back from
    /// their joints, the other arm's forward.
    /// </summary>
    static (Node upper, Node lower) Arm(Node bodyUp, Side side, string name, Vector2 shoulder, bool forward)
    {
        var upper = bodyUp.Add(new Node(name + "1") { Position = shoulder, Scale = new(forward ? -1 : 1, 1) });
        upper.Add(new Node("art") { Position = new(-36, 0) }).Add(JavelinArt.UpperArm.For(side));
        var lower = upper.Add(new Node(name + "2") { Position = Elbow });
        lower.Add(new Node("art") { Position = new(-38, 0) }).Add(JavelinArt.Forearm.For(side));
        return (upper, lower);
    }

    /// <summary>The head-hit marker: a star that pops over the head and fades.</summary>
    static Animator HeadTipsAnimator()
    {
        var animator = new Animator();
        float s = HeadTipsSeconds;
        animator.Add(
            new AnimationClip(JavelinKingGame.HeadTipsAni, s)
            {
                Track.Scale("", (0, Vector2.Zero), (s * 0.2f, new(1.4f)), (s * 0.4f, Vector2.One), (s, new(1.1f))),
                Track.Alpha("", (0, 1), (s * 0.6f, 1), (s, 0)),
                Track.Rotation("", (0, -20), (s, 20)),
            }
        );
        return animator;
    }
}
