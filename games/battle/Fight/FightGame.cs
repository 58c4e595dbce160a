using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The sword duel's template: a flagstone courtyard seen from above, red's fighter below and blue's above, each half with a
/// fixed stick and a sword button, and both points at the right edge. Rules run in world units of <see cref="WorldScale"/>.
/// </summary>
public static class FightGame
{
    public const string Name = "FightGame";

    /// <summary>Box units per world unit: the 1080-wide screen shows about 2.8 world units each side of the middle.</summary>
    public const float WorldScale = 192;

    /// <summary>Where the fighters start, in world units below and above the middle.</summary>
    public const float StartY = 3;

    /// <summary>Walking speed, world units a second.</summary>
    public const float Volecity = 3;

    /// <summary>The computer's closest approach, world units.</summary>
    public const float MinDistance = 1.35f;

    /// <summary>The hurt box's radius, world units.</summary>
    public const float HurtRadius = 0.35f;

    /// <summary>How far inside the screen's edge a fighter's centre stops, world units: its body's radius.</summary>
    public const float EdgeMargin = 0.4f;

    /// <summary>The blade's reach from the fighter's centre, and its width, world units.</summary>
    public const float BladeReach = 1.1f,
        BladeWidth = 0.2f;

    /// <summary>Where the hand holding the sword sits, right of the fighter's centre, in box units.</summary>
    const float HandX = 46;

    /// <summary>The sword's angle at rest and the sweep of a swing, degrees counter-clockwise from straight ahead.</summary>
    const float RestDeg = -30,
        SwingFromDeg = -95,
        SwingToDeg = 80;

    /// <summary>Seconds of a stride and of a breath.</summary>
    const float StrideSeconds = 0.4f,
        BreathSeconds = 1.4f;

    /// <summary>The sticks' and buttons' centres from the screen's corners, in canvas units.</summary>
    static readonly Vector2 StickInset = new(200, 190);

    static readonly Vector2 ButtonInset = new(190, 200);

    const float ButtonSize = 220;

    /// <summary>Red's points pill at the right edge below the middle (blue's mirrored above), in canvas units.</summary>
    static readonly Vector2 PillAt = new(455, -70);

    const float PillWidth = 160;

    public const int GroundOrder = -100,
        CorpseOrder = -40,
        FighterOrder = 10,
        SparkOrder = 30;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var shakeBox = root.Add(new Node("shakeBox"));
        shakeBox.Stretch();
        var gameBox = shakeBox.Add(new Node("gameBox"));
        gameBox.Stretch();
        gameBox.Add(new Node("ground") { SortOrder = GroundOrder, Size = new(1080, 1920) }).Add(FightArt.Ground);

        var redStick = BattleHud.Stick(Side.Red, new(0, 0), StickInset);
        var blueStick = BattleHud.Stick(Side.Blue, new(1, 1), -StickInset);
        var (redButtonNode, redButton, redMask) = AttackButton(Side.Red);
        var (blueButtonNode, blueButton, blueMask) = AttackButton(Side.Blue);

        var red = Fighter(Side.Red, gameBox, redStick, redButton, redMask);
        var blue = Fighter(Side.Blue, gameBox, blueStick, blueButton, blueMask);

        var redPill = Kit.ScorePill(Side.Red, PillAt, KitArt.Icon(KitIcon.Star), name: "redScore", width: PillWidth, text: "0");
        var bluePill = Kit.ScorePill(
            Side.Blue,
            PillAt * new Vector2(1, -1),
            KitArt.Icon(KitIcon.Star),
            name: "blueScore",
            width: PillWidth,
            text: "0"
        );
        root.Add(redPill.Node);
        root.Add(bluePill.Node);
        root.Add(redStick.Node);
        root.Add(blueStick.Node);
        root.Add(redButtonNode);
        root.Add(blueButtonNode);

        var keys = new KeyMap();
        keys.Stick(Side.Red, redStick.Node, KeyGroup.Direction);
        keys.Stick(Side.Blue, blueStick.Node, KeyGroup.Direction);
        keys.Tap(Side.Red, redButtonNode);
        keys.Tap(Side.Blue, blueButtonNode);
        root.Add(keys);

        root.Add(new FightSounds());
        root.Add(
            new FightGameMg
            {
                redRole = red,
                blueRole = blue,
                redBody = red.body,
                blueBody = blue.body,
                gameBoxRt = gameBox,
                shakeBoxRt = shakeBox,
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
            }
        );
        return root;
    }

    /// <summary>
    /// A fighter: the role and its corpse stay in the box while the body (art, hurt box and sword) hides on death, so a
    /// swing under way still finishes.
    /// </summary>
    static FightRole Fighter(Side side, Node box, Joystick stick, FightAttackButton button, Sprite mask)
    {
        bool isRed = side == Side.Red;
        var start = new Vector2(0, isRed ? -StartY : StartY);
        var role = box.Add(new Node(isRed ? "redRole" : "blueRole") { SortOrder = FighterOrder });
        var corpse = box.Add(new Node(isRed ? "redDead" : "blueDead") { SortOrder = CorpseOrder, Position = start * WorldScale });
        var corpseSprite = corpse.Add(FightArt.Corpse.For(side));

        var body = role.Add(new Node(isRed ? "redBody" : "blueBody") { Position = start * WorldScale, Rotation = isRed ? 0 : 180 });
        body.Add(new Node("shadow") { Position = new(10, -12) }).Add(FightArt.Shadow);
        body.Add(new Node("footL") { Position = new(-26, 0) }).Add(FightArt.Foot);
        body.Add(new Node("footR") { Position = new(26, 0) }).Add(FightArt.Foot);
        body.Add(new Node("fighter")).Add(FightArt.Fighter.For(side));
        var arm = body.Add(new Node("arm") { Rotation = RestDeg });
        arm.Add(new Node("sword") { Position = new(HandX, 100) }).Add(FightArt.Sword);
        arm.Add(new Node("hand") { Position = new(HandX, 0) }).Add(FightArt.Hand.For(side));
        var blade = arm.Add(new Node("blade") { Position = new(HandX / 2, BladeReach * WorldScale / 2) });
        var bladeCollider = blade.Add(new BoxCollider(new(BladeWidth * WorldScale, BladeReach * WorldScale)) { IsTrigger = true });
        var weapon = blade.Add(new FightWeapon { isRed = isRed });

        body.Add(new CircleCollider(HurtRadius * WorldScale) { IsTrigger = true });
        body.Add(Body.Kinematic());
        var hurt = body.Add(new FightBody { isRed = isRed });
        var animator = body.Add(Animations());

        role.Add(
            new FightRole
            {
                isRed = isRed,
                InitPos = start,
                volecity = Volecity,
                roleBody = body,
                joystick = stick,
                attackBtn = button,
                animator = animator,
                body = hurt,
                weapon = weapon,
                weaponCollider = bladeCollider,
                mask = mask,
                dead = corpse.Add(new FightDead { spriteRenderers = [corpseSprite] }),
                sparkPrefab = Spark,
            }
        );
        return role.Get<FightRole>()!;
    }

    /// <summary>"Idel" breathes, "Walk" strides with a swaying sword, "Attack" sweeps the blade across the front.</summary>
    static Animator Animations()
    {
        var animator = new Animator();
        animator.Add(
            new AnimationClip(nameof(EFightAni.Idel), BreathSeconds, loop: true)
            {
                Track.Scale("fighter", (0, Vector2.One), (BreathSeconds / 2, new(1.04f)), (BreathSeconds, Vector2.One)),
                Track.Rotation("arm", (0, RestDeg), (BreathSeconds / 2, RestDeg - 4), (BreathSeconds, RestDeg)),
                Track.Position("footL", (0, new(-26, 0))),
                Track.Position("footR", (0, new(26, 0))),
            }
        );
        float s = StrideSeconds;
        animator.Add(
            new AnimationClip(nameof(EFightAni.Walk), s, loop: true)
            {
                Track.Position("footL", (0, new(-26, 22)), (s / 2, new(-26, -22)), (s, new(-26, 22))),
                Track.Position("footR", (0, new(26, -22)), (s / 2, new(26, 22)), (s, new(26, -22))),
                Track.Rotation("fighter", (0, -5), (s / 2, 5), (s, -5)),
                Track.Rotation("arm", (0, RestDeg + 8), (s / 2, RestDeg - 8), (s, RestDeg + 8)),
            }
        );
        animator.Add(
            new AnimationClip(nameof(EFightAni.Attack), FightRole.ResultSeconds)
            {
                Track.Rotation(
                    "arm",
                    (0, SwingFromDeg),
                    (FightRole.BladeFrom, SwingFromDeg + 20),
                    (FightRole.BladeTo * 0.8f, SwingToDeg),
                    (FightRole.BladeTo, SwingToDeg - 10)
                ),
                Track.Rotation("fighter", (0, -12), (FightRole.BladeTo * 0.8f, 14), (FightRole.BladeTo, 8)),
            }
        );
        return animator;
    }

    /// <summary>A round sword button with a radial overlay that clears as the swing cools down.</summary>
    static (Node node, FightAttackButton button, Sprite mask) AttackButton(Side side)
    {
        bool isRed = side == Side.Red;
        var node = new Node(isRed ? "redAttackBtn" : "blueAttackBtn")
        {
            Size = new(ButtonSize, ButtonSize),
            Anchor = isRed ? new(1, 0) : new(0, 1),
            Position = isRed ? new(-ButtonInset.X, ButtonInset.Y) : new(ButtonInset.X, -ButtonInset.Y),
            Rotation = isRed ? 0 : 180,
        };
        node.Add(new Sprite(FightArt.Button.For(side)));
        var mask = node.Add(new Node("mask") { Size = new(ButtonSize, ButtonSize) })
            .Add(
                new Sprite(FightArt.Mask)
                {
                    Mode = SpriteMode.Filled,
                    FillMethod = FillMethod.Radial360,
                    FillAmount = 0,
                    Hittable = false,
                }
            );
        var button = node.Add(new FightAttackButton());
        return (node, button, mask);
    }

    /// <summary>The star of a landed blow, with a spray of sparks.</summary>
    static Node Spark()
    {
        var spark = new Node("spark") { SortOrder = SparkOrder };
        spark.Add(FightArt.Spark);
        spark.Add(
            new Particles
            {
                Looping = false,
                Burst = 14,
                Lifetime = new(0.2f, 0.4f),
                Speed = new(300, 600),
                StartSize = new(8, 16),
                Shape = ParticleShape.Circle,
                Tint = Color.Hex("#FFE08A"),
            }
        );
        return spark;
    }
}
