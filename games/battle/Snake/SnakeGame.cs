using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The snake duel's template: a chequered lawn without walls, red's stick in the bottom-left corner and blue's in the
/// top-right, both scores at the right edge. The play box holds only what each round makes: two heads, their segments and
/// the effects; the lawn and the sticks stay outside it, because every round clears it.
/// </summary>
public static class SnakeGame
{
    public const string Name = "SnakeGame";

    /// <summary>The colliders of head and segment, in box units: together above 20 so nothing slips between two segments, below 25 so a U-turn survives.</summary>
    public const float HeadRadius = 11,
        BodyRadius = 11;

    /// <summary>The head's collider sits on the nose, this far ahead of the centre, where the first segment lands after a wrap.</summary>
    public const float NoseDistance = 30;

    /// <summary>Where the computer's look-ahead ray starts, ahead of the head's centre and clear of its nose.</summary>
    public const float RayDistance = 50;

    /// <summary>The sizes of the pictures' boxes, in box units: a bead shows about 55 across, the head a little more.</summary>
    public const float BeadSize = 62,
        HeadWidth = 84,
        RingSize = 170,
        StarSize = 210;

    /// <summary>The sticks' centres from the screen's corners, in canvas units.</summary>
    static readonly Vector2 StickInset = new(200, 170);

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("lawn") { Size = BattleWalls.BoardSize }).Add(SnakeArt.Lawn);
        var gameBox = root.Add(new Node("gameBox"));
        gameBox.Stretch();

        var sticks = BattleHud.CornerSticks(StickInset);
        var star = KitArt.Icon(KitIcon.Star);
        var (redPill, redScore) = Kit.ScorePill(Side.Red, BattleHud.PillAt(Side.Red), star, width: BattleHud.LivesPillWidth);
        var (bluePill, blueScore) = Kit.ScorePill(Side.Blue, BattleHud.PillAt(Side.Blue), star, width: BattleHud.LivesPillWidth);
        BattleHud.AddHud(root, redPill, bluePill, sticks);

        root.Add(
            new SnakeGameMg
            {
                gameBoxRt = gameBox,
                joystickRed = sticks.Red,
                joystickBlue = sticks.Blue,
                snakeHeadPrefab = Head,
                Keys = sticks.Keys,
                GardeText = new LabelText(redScore),
                GardeEnemyText = new LabelText(blueScore),
            }
        );
        return root;
    }

    /// <summary>A head: a kinematic trigger on the nose, the picture pointing up, and the look-ahead ray's origin.</summary>
    static Node Head()
    {
        var head = new Node("SnakeHead");
        head.Add(Body.Kinematic());
        head.Add(new CircleCollider(HeadRadius) { IsTrigger = true, Offset = new(0, NoseDistance) });
        var picture = head.Add(new Node("picture") { Size = SnakeArt.Head.Size * (HeadWidth / SnakeArt.Head.Size.X) });
        var sprite = picture.Add(SnakeArt.Head);
        var ray = head.Add(new Node("rayGo") { Position = new(0, RayDistance) });
        head.Add(
            new SnakeHeadMg
            {
                bodyImg = sprite,
                imgSprRed = SnakeArt.Head,
                imgSprBlue = SnakeArt.Head.For(Side.Blue),
                snakeBodyPrefab = Segment,
                startAniPrefab = StartRing,
                triggerAniPrefab = CrashStar,
                rayGo = ray,
                audioClipList = SnakeSounds.All,
            }
        );
        return head;
    }

    /// <summary>A bead of the body: a kinematic trigger under its picture; segments never turn.</summary>
    static Node Segment()
    {
        var segment = new Node("SnakeBody");
        segment.Add(Body.Kinematic());
        segment.Add(new CircleCollider(BodyRadius) { IsTrigger = true });
        var sprite = segment.Add(new Node("picture") { Size = new(BeadSize, BeadSize) }).Add(SnakeArt.Bead);
        segment.Add(
            new SnakeBodyMg
            {
                bodyImg = sprite,
                imgSprRed = SnakeArt.Bead,
                imgSprBlue = SnakeArt.Bead.For(Side.Blue),
            }
        );
        return segment;
    }

    /// <summary>The ring that marks a spawn, in the side's colour, drawn under the snakes.</summary>
    static Node StartRing(bool red)
    {
        var ring = new Node("startAni") { Size = new(RingSize, RingSize), SortOrder = -1 };
        ring.Add(red ? SnakeArt.Ring : SnakeArt.Ring.For(Side.Blue));
        return ring;
    }

    /// <summary>The star that stays where a head crashed, with a spray of sparks.</summary>
    static Node CrashStar()
    {
        var star = new Node("triggerAni") { Size = new(StarSize, StarSize) };
        star.Add(new Sprite(KitArt.Burst) { Hittable = false });
        star.Add(
            new Particles
            {
                Looping = false,
                Burst = 16,
                Lifetime = new(0.3f, 0.6f),
                Speed = new(260, 520),
                Drag = 3,
                StartSize = new(10, 20),
                Shape = ParticleShape.Circle,
                Tint = KitColors.Yellow,
                Hittable = false,
            }
        );
        return star;
    }
}
