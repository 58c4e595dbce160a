using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>
/// The kangaroo leapfrog race's template: ochre cliffs and chasms under a warm sky, red's course along the bottom running
/// right and blue's along the top, upside down, running left. Each side's half of the screen is its leap button; the clock
/// sits between the two skies. The courses work in world units: the field undoes the interface's scale.
/// </summary>
public static class KanGarooGame
{
    public const string Name = "KanGarooGame";

    /// <summary>The cliff tops' height from the middle, in world units: red's below, blue's above.</summary>
    public const float SurfaceY = 3.2f;

    /// <summary>Where the rear and the front kangaroo start, in world units along red's course (blue's are negated).</summary>
    public const float RearX = -1.8f,
        FrontX = -0.8f;

    /// <summary>The start map: the first cliffs and gaps, in hundredths of a course unit.</summary>
    public static readonly int[] StartMap = [1200, -120, 500, -140];

    /// <summary>The kangaroo's box, in world units: narrow enough that a late cut over an edge still stands on it.</summary>
    public static readonly Vector2 KangarooBox = new(0.4f, 0.6f);

    /// <summary>The kangaroo's picture box, standing on its feet, in world units.</summary>
    static readonly Vector2 KangarooLook = new(1.0f, 1.05f);

    /// <summary>How far the pictures stand ahead of the box's middle, in world units: the tail reaches back.</summary>
    const float LookAhead = 0.04f;

    /// <summary>A cliff's drawn and solid depth below its top, in course units.</summary>
    const float CliffDepth = 4.2f,
        CliffSolidDepth = 2;

    /// <summary>A gap's trigger starts this far below the cliff tops and reaches this deep, in course units.</summary>
    const float GapTriggerTop = 0.6f,
        GapTriggerDepth = 4;

    /// <summary>How far the cliff drawing's grass and rim stand above the solid top, in course units.</summary>
    const float CliffLipAbove = 0.24f;

    /// <summary>The cliff drawing's nine-slice edges, in picture units: the rounded sides and the crust with its tufts.</summary>
    static readonly Insets CliffBorder = new(40, 100, 40, 10);

    /// <summary>Each side's sky runs this far from the middle of the screen, in canvas units: past where the chasms' depths begin.</summary>
    const float SkyHeight = 700;

    /// <summary>Picture units per course unit in the cliff and chasm drawings.</summary>
    const float ArtPerUnit = 100;

    /// <summary>The arc's time curve: a cut is allowed from 0.3 of the flight on, leaving a quarter of a second.</summary>
    static Curve JumpCurve() => new(CurveMode.Linear, new Keyframe(0, 0), new Keyframe(0.3f, 0.5f), new Keyframe(1, 1));

    /// <summary>The score pills, from the middle, in canvas units: red's right of the clock and below, blue's mirrored.</summary>
    static readonly Vector2 PillAt = new(300, -120);

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(Sky(Side.Red));
        root.Add(Sky(Side.Blue));

        var field = new Node("field") { Scale = new(Scene.UnitsPerWorld, Scene.UnitsPerWorld) };
        root.Add(field);
        var redButton = LeapButton(Side.Red);
        var blueButton = LeapButton(Side.Blue);
        root.Add(redButton.Node);
        root.Add(blueButton.Node);
        var red = Course(Side.Red, field, redButton);
        var blue = Course(Side.Blue, field, blueButton);

        var clock = Kit.Clock(KangarooBroGameMg.DefaultMaxTime);
        clock.PlainSeconds = true;
        root.Add(clock.Node);
        var redPill = Kit.ScorePill(Side.Red, PillAt, KangarooArt.Idle, text: "0");
        var bluePill = Kit.ScorePill(Side.Blue, -PillAt, KangarooArt.Idle.For(Side.Blue), facing: true, text: "0");
        root.Add(redPill.Node);
        root.Add(bluePill.Node);

        var keys = new KeyMap();
        keys.Tap(Side.Red, redButton.Node);
        keys.Tap(Side.Blue, blueButton.Node);
        root.Add(keys);

        root.Add(new Node("gameSound")).Add(new GameSound { jumpSound = GameSound.Jump, downSound = GameSound.Down });
        root.Add(
            new KangarooBroGameMg
            {
                goundData = new GoundData { standardMapData = [.. StartMap] },
                redController = red,
                notRedController = blue,
                timeText = clock,
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
            }
        );
        return root;
    }

    /// <summary>
    /// A side's warm sky and far mesas, from the middle of the screen to just below its cliff tops: the cliffs and chasms
    /// cover the rest, so nothing is drawn twice there.
    /// </summary>
    static Node Sky(Side side)
    {
        bool isRed = side == Side.Red;
        var sky = new Node(isRed ? "redSky" : "blueSky")
        {
            Pivot = new(0.5f, 1),
            Rotation = isRed ? 0 : 180,
            Size = new(Scene.CanvasWidth, SkyHeight),
        };
        sky.Add(KangarooArt.Sky);
        return sky;
    }

    /// <summary>A side's half of the screen: its leap button, a click that fires on release.</summary>
    static Button LeapButton(Side side)
    {
        var node = new Node(side == Side.Red ? "redClickBtn" : "blueClickBtn") { Hittable = true };
        if (side == Side.Red)
            node.Stretch(top: Scene.CanvasHeight / 2);
        else
            node.Stretch(bottom: Scene.CanvasHeight / 2);
        return node.Add(new Button());
    }

    /// <summary>A side's scroller on its cliff tops, carrying the course builder and the pair.</summary>
    static KangarooController Course(Side side, Node field, Button button)
    {
        bool isRed = side == Side.Red;
        float d = isRed ? 1 : -1;
        var scroller = new Node(isRed ? "redGround" : "blueGround") { Position = new(0, -d * SurfaceY) };
        field.Add(scroller);
        var position = scroller.Add(new GroundPosition());

        var strip = new Node("groundMgr");
        scroller.Add(strip);
        var builder = strip.Add(
            new GroundMgr
            {
                groundPostion = position,
                selfGround = strip,
                templateObj = Cliff,
                templateSpace = Gap,
            }
        );

        var kj1 = Kangaroo(side, 1, d * RearX, position);
        var kj2 = Kangaroo(side, 2, d * FrontX, position);
        kj1.jumpKangarooJump = kj2;
        kj2.jumpKangarooJump = kj1;
        scroller.Add(kj1.Node);
        scroller.Add(kj2.Node);

        return scroller.Add(
            new KangarooController
            {
                isRed = isRed,
                groundMgr = builder,
                kj1 = kj1,
                kj2 = kj2,
                clickBtn = button,
                groundPosition = position,
            }
        );
    }

    /// <summary>A ground piece: the cliff face hanging from its top, solid to a depth.</summary>
    static Node Cliff()
    {
        var piece = new Node("Ground");
        var look = new Node("cliff")
        {
            Pivot = new(0.5f, 1),
            Position = new(0, CliffLipAbove),
            Size = new(1, CliffDepth + CliffLipAbove),
        };
        var sprite = look.Add(
            new Sprite(KangarooArt.Cliff)
            {
                Mode = SpriteMode.NineSlice,
                Border = CliffBorder,
                BorderScale = 1 / ArtPerUnit,
            }
        );
        piece.Add(look);
        piece.Add(new BoxCollider(new Vector2(1, CliffSolidDepth)) { Offset = new(0, -CliffSolidDepth / 2), Friction = 1 });
        piece.Add(new GroundItem { sprite = sprite });
        return piece;
    }

    /// <summary>A gap: the chasm's depths, and a trigger a little below the cliff tops.</summary>
    static Node Gap()
    {
        var piece = new Node("Space");
        var look = new Node("chasm") { Pivot = new(0.5f, 1), Size = new(1, CliffDepth) };
        look.Add(KangarooArt.Chasm);
        piece.Add(look);
        piece.Add(
            new BoxCollider(new Vector2(1, GapTriggerDepth)) { Offset = new(0, -GapTriggerTop - GapTriggerDepth / 2), IsTrigger = true }
        );
        piece.Add(new SpaceItem { look = look });
        return piece;
    }

    /// <summary>A kangaroo at its feet: its box and body, the poses the animator switches, and landing dust.</summary>
    static KangarooJump Kangaroo(Side side, int number, float x, GroundPosition position)
    {
        bool isRed = side == Side.Red;
        string tag = (isRed ? "red" : "blue") + number;
        var node = new Node(tag) { Position = new(x, 0), Rotation = isRed ? 0 : 180 };
        node.Add(
            new BoxCollider(KangarooBox)
            {
                Offset = new(0, KangarooBox.Y / 2),
                Layer = KangarooBroGameMg.KangarooLayer,
                Friction = 1,
            }
        );
        var body = node.Add(
            new Body
            {
                FixedRotation = true,
                GravityScale = isRed ? 1 : -1,
                CanSleep = false,
            }
        );

        var pose = new Node("pose");
        var idle = PoseNode("idle", KangarooArt.Idle.For(side));
        idle.Add(new Node("lids") { Size = KangarooLook }).Add(KangarooArt.Lids);
        pose.Add(idle);
        pose.Add(PoseNode("crouch", KangarooArt.Crouch.For(side)));
        pose.Add(PoseNode("vault", KangarooArt.Vault.For(side)));
        pose.Add(PoseNode("land", KangarooArt.Land.For(side)));
        var tumble = PoseNode("tumble", KangarooArt.Tumble.For(side));
        pose.Add(tumble);
        node.Add(pose);

        var dust = new Node("dust").Add(Dust());
        node.Add(dust.Node);

        var jump = node.Add(
            new KangarooJump
            {
                isRed = isRed,
                targetPos = new(x, 0),
                jumpCurveOne = JumpCurve(),
                groundPosition = position,
                body = body,
            }
        );
        var animator = node.Add(KangarooAnimations.Build(tag, jump.jumpAniTime));
        node.Add(
            new KangarooAni
            {
                animator = animator,
                playerTag = tag,
                kangarooJump = jump,
                dust = dust,
            }
        );
        return jump;
    }

    /// <summary>A pose's picture, standing on the feet.</summary>
    static Node PoseNode(string name, Picture picture)
    {
        var node = new Node(name)
        {
            Pivot = new(0.5f, 0),
            Position = new(LookAhead, 0),
            Size = KangarooLook,
        };
        node.Add(picture);
        return node;
    }

    static Particles Dust() =>
        new()
        {
            Looping = false,
            PlayOnEnable = false,
            Burst = 9,
            Lifetime = new(0.25f, 0.5f),
            Speed = new(0.5f, 1.3f),
            Direction = 90,
            Spread = 150,
            StartSize = new(0.06f, 0.13f),
            Gravity = new(0, -2.5f),
            Tint = Color.Hex("#E8B77C"),
        };
}
