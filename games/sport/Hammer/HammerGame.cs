using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Hammer;

/// <summary>
/// The high striker template: a dusk sky in the striker's colour behind a fairground world (a striped tower with eleven
/// lamps, a bell and a brass puck, above a fan gauge with its needle), the scores at the two ends, and one button over the
/// whole box. The world works in world units and is turned to face the striker.
/// </summary>
public static class HammerGame
{
    public const string Name = "HammerGame";

    /// <summary>The needle's half-swing in degrees, and the seconds of one sweep; linear, so the 4° zone is never skipped at 30 frames a second.</summary>
    public const float NeedleAngle = 60,
        NeedleSweepSeconds = 1.2f;

    /// <summary>The puck's rest and top, in the tower's world units above its foot.</summary>
    public static readonly Vector2 PuckStart = Vector2.Zero,
        PuckTop = new(0, 6);

    /// <summary>Rise speeds, in world units a second: one stage, then the two stages above 90.</summary>
    public const float RiseSpeed = 5,
        RiseSpeed1 = 6,
        RiseSpeed2 = 4;

    /// <summary>The zoom of a rise above 90.</summary>
    public static readonly Vector2 ZoomScale = new(1.6f, 1.6f),
        ZoomPosition = new(0, -4.5f);

    /// <summary>The mallet's rest and strike angles, in degrees.</summary>
    public static readonly Vector2 MalletAngles = new(70, 0);

    /// <summary>The mallet's flash: seconds to appear, to stay, and to fade.</summary>
    public const float MalletIn = 0.05f,
        MalletStay = 0.2f,
        MalletOut = 0.35f;

    /// <summary>Where things stand in the world, in world units on red's turns.</summary>
    static readonly Vector2 TowerFoot = new(0, -2.4f),
        PadAt = new(0, -2.45f),
        GaugePivot = new(0, -4.55f),
        MalletPivot = new(-1.75f, -1.75f),
        MarkerAt = new(1.7f, -1.55f);

    /// <summary>The lamps' spacing: one tenth of the tower, in world units.</summary>
    const float LampStep = 0.6f;

    /// <summary>The gauge's and the needle's drawing scale against their pictures' 100 units a world unit.</summary>
    const float GaugeScale = 0.8f;

    /// <summary>A marker mascot's width, in world units.</summary>
    const float MarkerWidth = 1.1f;

    /// <summary>The turn colours of the dusk sky.</summary>
    public static readonly Color RedSky = Color.Hex("#B8465C"),
        BlueSky = Color.Hex("#4660B8");

    /// <summary>The score pills' centres, in canvas units (blue's is the opposite, turned to face blue).</summary>
    static readonly Vector2 PillAt = new(370, -880);

    /// <summary>Where the keys press the shared button: each side's own end, in canvas units.</summary>
    static readonly Vector2 KeyPressAt = new(-330, -700);

    /// <summary>Draw order within the game and within the world.</summary>
    const int SkyOrder = -100,
        WorldOrder = 0,
        ScoreOrder = 50,
        ButtonOrder = 60,
        FairOrder = -10,
        TowerOrder = 0,
        PadOrder = 5,
        GaugeOrder = 10,
        MarkerOrder = 15,
        MalletOrder = 20;

    static float World(float canvasUnits) => canvasUnits / 100;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        // A plain fill: the fairground's glow and stars lie over it in the world.
        var sky = new Node("turnImage") { SortOrder = SkyOrder };
        sky.Stretch();
        var turnImage = sky.Add(new Shape { Fill = Color.White });
        root.Add(sky);

        var worldParent = new Node("world") { SortOrder = WorldOrder, Scale = new(Scene.UnitsPerWorld, Scene.UnitsPerWorld) };
        root.Add(worldParent);

        var red = Kit.ScorePill(Side.Red, KitIcon.Star);
        red.Node.Position = PillAt;
        red.Node.SortOrder = ScoreOrder;
        var blue = Kit.ScorePill(Side.Blue, KitIcon.Star);
        blue.Node.Position = -PillAt;
        blue.Node.Rotation = 180;
        blue.Node.SortOrder = ScoreOrder;
        root.Add(red.Node);
        root.Add(blue.Node);

        var buttonNode = new Node("onClick") { SortOrder = ButtonOrder, Hittable = true };
        buttonNode.Stretch();
        var button = buttonNode.Add(new Button());
        var redPress = buttonNode.Add(new Node("redPress") { Position = KeyPressAt });
        var bluePress = buttonNode.Add(new Node("bluePress") { Position = -KeyPressAt });
        root.Add(buttonNode);

        var keys = new KeyMap();
        keys.Tap(Side.Red, redPress);
        keys.Tap(Side.Blue, bluePress);
        root.Add(keys);

        root.Add(
            new GrivityHammerMg
            {
                tempLate = BuildWorld,
                worldParent = worldParent,
                turnImage = turnImage,
                redColor = RedSky,
                blueColor = BlueSky,
                onClick = button,
                Keys = keys,
                GardeText = new PillText(red),
                GardeEnemyText = new PillText(blue),
            }
        );
        return root;
    }

    /// <summary>The striker world, in world units: its root is the target that turns and zooms.</summary>
    public static Node BuildWorld()
    {
        var world = new Node("strikerWorld");
        world.Add(Fairground());

        var tower = new Node("tower") { Position = TowerFoot, SortOrder = TowerOrder };
        tower.Add(Picture("towerImage", HammerArt.Tower, new(0, 3.1f), new(1.4f, 7.2f), 0));
        var lamps = new List<Node>();
        for (int i = 0; i <= 10; i++)
        {
            var lamp = Picture("lamp" + i, HammerArt.Lamp, new(0, i * LampStep), new(1.4f, 0.6f), 1);
            lamp.Active = false;
            tower.Add(lamp);
            lamps.Add(lamp);
        }
        var puck = Picture("puck", HammerArt.Puck, PuckStart, new(0.8f, 0.6f), 2);
        tower.Add(puck);
        var bell = Picture("bell", HammerArt.Bell, new(0, 7.22f), new(0.8f, 0.73f), 3);
        bell.Pivot = new(0.5f, 1);
        tower.Add(bell);
        // The kit's effects are sized for the canvas.
        var cheer = bell.Add(new Node("cheer") { Scale = new(1 / Scene.UnitsPerWorld, 1 / Scene.UnitsPerWorld) });
        var process = tower.Add(
            new GameProcess
            {
                StartLocalPos = PuckStart,
                EndLocalPos = PuckTop,
                minCurve = EaseOut(),
                thanCurve1 = Curve.Linear(0, 0, 1, 1),
                thanCurve2 = EaseOut(),
                Velocity = RiseSpeed,
                Velocity1 = RiseSpeed1,
                Velocity2 = RiseSpeed2,
                ShowPoint = puck,
                EffectObjs = lamps,
            }
        );
        world.Add(tower);

        var pad = Picture("pad", HammerArt.Pad, PadAt, new(1.4f, 0.6f), PadOrder);
        world.Add(pad);

        var gauge = new Node("gauge") { Position = GaugePivot, SortOrder = GaugeOrder };
        gauge.Add(Picture("gaugeImage", HammerArt.Gauge, new(0, World(85) * GaugeScale), new Vector2(4.4f, 2.5f) * GaugeScale, 0));
        var needleNode = new Node("needle") { SortOrder = 1 };
        needleNode.Add(Picture("needleImage", HammerArt.Needle, new(0, World(80) * GaugeScale), new Vector2(0.6f, 2.2f) * GaugeScale, 0));
        var needle = needleNode.Add(
            new Needle
            {
                Angle = NeedleAngle,
                moveTime = NeedleSweepSeconds,
                minCurve = Curve.Linear(0, 0, 1, 1),
            }
        );
        gauge.Add(needleNode);
        world.Add(gauge);

        var malletPivot = new Node("hammer") { Position = MalletPivot, SortOrder = MalletOrder };
        var malletImage = Picture("malletImage", HammerArt.Mallet, new(1, 0), new(2.4f, 1.1f), 0);
        var malletSprite = malletImage.Require<Sprite>();
        malletSprite.Tint = Color.White.WithAlpha(0);
        malletPivot.Add(malletImage);
        var tween = malletPivot.Add(
            new TweenAni
            {
                runTimeFunc = TweenAni.RunTimeFunc.Script,
                runType = TweenAni.RunType.Once,
                frontDuration = MalletIn,
                backDelay = MalletStay,
                backDuration = MalletOut,
            }
        );
        var hammer = malletPivot.Add(
            new Hammer
            {
                HammerTrans = malletPivot,
                HammerAngle = MalletAngles,
                tweenAni = tween,
                spriteRenderer = malletSprite,
            }
        );
        world.Add(malletPivot);

        var redPoint = Marker(Side.Red);
        var bluePoint = Marker(Side.Blue);
        world.Add(redPoint.Node);
        world.Add(bluePoint.Node);

        world.Add(
            new Node("sounds")
            {
                new Sounds
                {
                    sca = Sounds.Lamp,
                    full = Sounds.Bell,
                    on = Sounds.Thump,
                },
            }
        );
        world.Add(
            new WorldMgr
            {
                RedPoint = redPoint,
                BluePoint = bluePoint,
                gameProcess = process,
                Needle = needle,
                hammer = hammer,
                Pad = pad,
                Bell = bell,
                Cheer = cheer,
                MaxScale = ZoomScale,
                MaxPosition = ZoomPosition,
            }
        );
        return world;
    }

    /// <summary>The deck's planks: the top of the deck and the height of one plank, in world units.</summary>
    const float DeckTop = -2.45f,
        PlankHeight = 0.58f;

    /// <summary>The sky's glow: rings, each ring's alpha, and the largest ring's size in world units.</summary>
    const int GlowRings = 4;
    const float GlowAlpha = 0.07f;
    static readonly Vector2 GlowSize = new(6.4f, 8.4f);

    static readonly Color PlankDark = Color.Hex("#A8673A"),
        PlankLight = Color.Hex("#B9794A");

    /// <summary>
    /// The fairground around the striker, 6 x 10.6 world units about the world's centre: the sky's bunting and stars,
    /// the booths and the wheel, and the wooden deck in plain fills, so that little of the screen is drawn twice.
    /// </summary>
    public static Node Fairground()
    {
        var fair = new Node("fair") { SortOrder = FairOrder };
        // The glow of the fair's lights on the dusk sky, in rings of plain fill.
        for (int i = 0; i < GlowRings; i++)
        {
            float k = 1 - i / (float)GlowRings;
            var ring = new Node("glow" + i)
            {
                Position = new(0, 1.1f),
                Size = GlowSize * k,
                SortOrder = -2,
            };
            ring.Add(new Shape { Kind = ShapeKind.Ellipse, Fill = Color.White.WithAlpha(GlowAlpha) });
            fair.Add(ring);
        }
        fair.Add(Picture("buntingHigh", HammerArt.BuntingHigh, new(0, 3.225f), new(6, 1.05f), 0));
        fair.Add(Picture("buntingLow", HammerArt.BuntingLow, new(0, 2.325f), new(6, 1.15f), 0));
        fair.Add(Picture("fairBooths", HammerArt.FairBooths, new(0, -0.35f), new(6, 4.2f), 0));
        for (int i = 0; i < 5; i++)
        {
            var plank = new Node("plank" + i)
            {
                Position = new(0, DeckTop - (i + 0.5f) * PlankHeight),
                Size = new(6.2f, PlankHeight),
                SortOrder = -1,
            };
            plank.Add(
                new Shape
                {
                    Fill = i % 2 == 0 ? PlankDark : PlankLight,
                    Outline = KitColors.Ink,
                    OutlineWidth = 0.05f,
                }
            );
            fair.Add(plank);
        }
        return fair;
    }

    /// <summary>A quick start that settles at the top: a puck thrown up and slowing.</summary>
    static Curve EaseOut() => new(CurveMode.Smooth, new Keyframe(0, 0, 2, 2), new Keyframe(1, 1, 0, 0));

    static Mascot Marker(Side side)
    {
        var mascot = Kit.Mascot(side, name: side == Side.Red ? "RedPoint" : "BluePoint");
        float s = MarkerWidth / mascot.Node.Size.X;
        mascot.Node.Scale = new(s, s);
        mascot.Node.Position = MarkerAt;
        mascot.Node.SortOrder = MarkerOrder;
        return mascot;
    }

    static Node Picture(string name, Picture picture, Vector2 at, Vector2 size, int order)
    {
        var node = new Node(name)
        {
            Position = at,
            Size = size,
            SortOrder = order,
        };
        node.Add(new Sprite(picture));
        return node;
    }
}
