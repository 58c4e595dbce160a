using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Race;

/// <summary>
/// The dragon's tree and animations: three looks (a round hatchling, a horned youngster and a great spiked dragon), each
/// with legs and wings, under a pose the fight animations move, a flame for the attack and the number on its back.
/// </summary>
static class RoadWarDragon
{
    /// <summary>The dragon's contact box, in road units.</summary>
    public static readonly Vector2 HitSize = new(100, 100);

    /// <summary>The area a swipe can start on, around the dragon.</summary>
    public static readonly Vector2 SwipeSize = new(280, 320);

    static readonly Vector2 BodySize = new(200, 300),
        WingSize = new(140, 120),
        LegSize = new(50, 50),
        FireSize = new(160, 200);

    /// <summary>Each look's shoulders and hips (x, front y, back y), wing scale and leg scale.</summary>
    static readonly (float x, float front, float back, float wing, float leg)[] Looks =
    [
        (34, 2, -44, 0.5f, 0.8f),
        (38, 0, -52, 0.85f, 1f),
        (46, 0, -62, 1.15f, 1.15f),
    ];

    static readonly string[] LookNames = ["small", "secondary", "big"];

    /// <summary>The number rides on the dragon's hips, clear of the other dragon's flame, above its own looks.</summary>
    const float NumberY = -110;

    const int NumberOrder = 10;

    /// <summary>The body picture's room for the tail lies below its origin: its middle sits this far down.</summary>
    public const float BodyDrop = 20;

    /// <summary>Where the flame starts, ahead of the snout.</summary>
    const float FireY = 84;

    /// <summary>Seconds of a stride, a flame's bite, a roar and the collapse.</summary>
    const float StrideSeconds = 0.36f,
        BiteSeconds = 0.24f,
        RoarSeconds = 0.5f,
        DieSeconds = 0.8f;

    const string Pose = "size/picture/pose";

    /// <summary>The pictures are drawn larger than the contact box, which stays as the gates need it.</summary>
    const float PictureScale = 1.15f;

    /// <summary>The pictures stand this far ahead of the contact box, so that the big look's tail stays on the road.</summary>
    const float PictureLift = 60;

    /// <summary>Builds one side's dragon at its starting place in its road box.</summary>
    public static LongBoxMg Build(Side side, Node box)
    {
        bool isRed = side == Side.Red;
        var node = new Node(isRed ? "redLong" : "blueLong") { Position = new(-LongBoxMg.LaneX, LongBoxMg.RunY), Size = HitSize };
        node.Add(new BoxCollider(HitSize) { IsTrigger = true });
        node.Add(Body.Kinematic());
        node.Add(new Node("swipe") { Size = SwipeSize, Hittable = true });
        var size = node.Add(new Node("size") { Scale = new(LongBoxMg.SmallScale) });
        var pose = size.Add(new Node("picture") { Position = new(0, PictureLift), Scale = new(PictureScale) }).Add(new Node("pose"));
        for (int i = 0; i < Looks.Length; i++)
            pose.Add(Look(side, i));
        var fire = pose.Add(
            new Node("fire")
            {
                Position = new(0, FireY),
                Size = FireSize,
                Pivot = new(0.5f, 0.05f),
                Active = false,
            }
        );
        fire.Add(RoadWarArt.Fire);
        var badge = node.Add(
            new Node("number")
            {
                Position = new(0, NumberY),
                Size = new(180, 80),
                SortOrder = NumberOrder,
            }
        );
        // Blue's road is mirrored; its number reads the right way up.
        if (!isRed)
            badge.Scale = new(1, -1);
        // The pop acts on the text below the mirror, so that it never squashes blue's number.
        var label = badge
            .Add(new Node("text") { Size = new(180, 80) })
            .Add(
                new Label("0")
                {
                    FontSize = 60,
                    Bold = true,
                    Color = KitColors.White,
                    OutlineWidth = 12,
                    ShrinkToFit = true,
                }
            );
        var animator = node.Add(Animations(isRed));
        box.Add(node);
        return node.Add(
            new LongBoxMg
            {
                isRed = isRed,
                scaleRt = size,
                animator = animator,
                fightTxt = label,
            }
        );
    }

    static Node Look(Side side, int index)
    {
        var (x, front, back, wing, leg) = Looks[index];
        var look = new Node(LookNames[index]) { Active = index == 0 };
        foreach (var (name, at) in LegPlaces(x, front, back))
            look.Add(
                    new Node(name)
                    {
                        Position = at,
                        Size = LegSize,
                        Scale = new(leg),
                    }
                )
                .Add(RoadWarArt.Leg.For(side));
        look.Add(new Node("body") { Position = new(0, -BodyDrop), Size = BodySize }).Add(RoadWarArt.Bodies[index].For(side));
        foreach (var (name, sign) in new[] { ("wingL", -1f), ("wingR", 1f) })
            look.Add(
                    new Node(name)
                    {
                        Position = new(sign * x * 0.45f, front - 8),
                        Size = WingSize,
                        Pivot = new(135f / 140, 0.5f),
                        Scale = new(-sign * wing, wing),
                    }
                )
                .Add(RoadWarArt.Wing.For(side));
        return look;
    }

    static (string name, Vector2 at)[] LegPlaces(float x, float front, float back) =>
        [("legFL", new(-x, front)), ("legFR", new(x, front)), ("legBL", new(-x, back)), ("legBR", new(x, back))];

    static Animator Animations(bool isRed)
    {
        var animator = new Animator();
        for (int i = 0; i < Looks.Length; i++)
            animator.Add(Run(i, LongBoxMg.AniState(ELongState.Run, (ELongType)i, isRed)!));
        var attack = new AnimationClip(LongBoxMg.AniState(ELongState.Attack, ELongType.big, isRed)!, BiteSeconds, loop: true)
        {
            Track.Active(Pose + "/fire", (0, true)),
            Track.Scale(
                Pose + "/fire",
                (0, new Vector2(0.8f, 0.7f)),
                (BiteSeconds / 2, new Vector2(1.1f, 1.2f)),
                (BiteSeconds, new Vector2(0.8f, 0.7f))
            ),
            Track.Position(Pose, (0, Vector2.Zero), (BiteSeconds / 2, new Vector2(0, 26)), (BiteSeconds, Vector2.Zero)),
            Track.Rotation(Pose, (0, 0)),
            Track.Scale(Pose, (0, Vector2.One)),
            Track.Alpha(Pose, (0, 1)),
        };
        animator.Add(attack);
        var roar = new AnimationClip(LongBoxMg.AniState(ELongState.Roar, ELongType.big, isRed)!, RoarSeconds, loop: true)
        {
            Track.Active(Pose + "/fire", (0, false)),
            Track.Position(Pose, (0, Vector2.Zero)),
            Track.Rotation(Pose, (0, 0), (RoarSeconds / 4, 7), (RoarSeconds * 3 / 4, -7), (RoarSeconds, 0)),
            Track.Scale(Pose, (0, Vector2.One), (RoarSeconds / 2, new Vector2(1.14f)), (RoarSeconds, Vector2.One)),
            Track.Alpha(Pose, (0, 1)),
        };
        for (int i = 0; i < Looks.Length; i++)
            foreach (var t in Flap(i, RoarSeconds, 1.25f, 0.9f))
                roar.Add(t);
        animator.Add(roar);
        float fall = isRed ? 100 : -100;
        animator.Add(
            new AnimationClip(LongBoxMg.AniState(ELongState.Die, ELongType.big, isRed)!, DieSeconds)
            {
                Track.Active(Pose + "/fire", (0, false)),
                Track.Position(Pose, (0, Vector2.Zero), (DieSeconds, new Vector2(0, -30))),
                Track.Rotation(Pose, (0, 0), (DieSeconds * 0.6f, fall * 1.1f), (DieSeconds, fall)),
                Track.Scale(Pose, (0, Vector2.One), (DieSeconds * 0.3f, new Vector2(1.1f, 0.9f)), (DieSeconds, new Vector2(0.9f, 0.75f))),
                Track.Alpha(Pose, (0, 1), (DieSeconds, 0.6f)),
            }
        );
        return animator;
    }

    /// <summary>A stride of one look: it alone shows, its legs step in diagonal pairs, its wings beat and its pose bobs.</summary>
    static AnimationClip Run(int index, string name)
    {
        float t = StrideSeconds;
        var clip = new AnimationClip(name, t, loop: true)
        {
            Track.Active(Pose + "/fire", (0, false)),
            Track.Position(
                Pose,
                (0, Vector2.Zero),
                (t / 4, new Vector2(0, 7)),
                (t / 2, Vector2.Zero),
                (t * 3 / 4, new Vector2(0, 7)),
                (t, Vector2.Zero)
            ),
            Track.Rotation(Pose, (0, 0)),
            Track.Scale(Pose, (0, Vector2.One)),
            Track.Alpha(Pose, (0, 1)),
        };
        for (int i = 0; i < Looks.Length; i++)
            clip.Add(Track.Active(Pose + "/" + LookNames[i], (0, i == index)));
        var (x, front, back, _, _) = Looks[index];
        const float step = 10;
        foreach (var (leg, at) in LegPlaces(x, front, back))
        {
            float phase = leg is "legFL" or "legBR" ? 1 : -1;
            clip.Add(
                Track.Position(
                    Pose + "/" + LookNames[index] + "/" + leg,
                    (0, at + new Vector2(0, step * phase)),
                    (t / 2, at - new Vector2(0, step * phase)),
                    (t, at + new Vector2(0, step * phase))
                )
            );
        }
        foreach (var track in Flap(index, t, 1, 0.55f))
            clip.Add(track);
        return clip;
    }

    /// <summary>A wing beat of one look: the wings fold across to <paramref name="folded"/> of <paramref name="open"/> and back.</summary>
    static IEnumerable<Track> Flap(int index, float seconds, float open, float folded)
    {
        float wing = Looks[index].wing;
        foreach (var (name, sign) in new[] { ("wingL", -1f), ("wingR", 1f) })
        {
            var wide = new Vector2(-sign * wing * open, wing);
            var shut = new Vector2(-sign * wing * folded, wing);
            yield return Track.Scale(Pose + "/" + LookNames[index] + "/" + name, (0, wide), (seconds / 2, shut), (seconds, wide));
        }
    }
}
