using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The monkey race's template: a jungle waterfall between two columns of sliding logs. Red climbs the left column from the
/// bottom, blue the right one from the top, turned to face its player; each column ends in a goal ledge with a banana.
/// </summary>
public static class MonkeyJumpingGame
{
    public const string Name = "MonkeyJumpingGame";

    /// <summary>Each column's middle, from the screen's middle across, in canvas units.</summary>
    public const float ColumnX = 270;

    /// <summary>Each column's ground, from its player's edge of the screen, in canvas units.</summary>
    public const float GroundInset = 100;

    /// <summary>A log's size, and the goal ledge's, in box units; their tops are on the levels.</summary>
    public static readonly Vector2 LogSize = new(120, 50),
        GoalSize = new(180, 50);

    /// <summary>The monkey's feet: a small trigger, so that only what is under the feet holds it, in box units.</summary>
    public static readonly Vector2 FeetSize = new(20, 40);

    /// <summary>The monkey's picture box, standing on its feet, in box units.</summary>
    static readonly Vector2 MonkeySize = new(136, 136);

    /// <summary>
    /// The logs from the bottom: where each starts and how fast it slides (box units a second). Neighbours differ, or their
    /// gaps would never change. Below about 85 a log is still under a monkey that jumped and missed when it falls back, so a
    /// miss costs time and not the whole climb.
    /// </summary>
    static readonly (float x, float speed)[] Logs = [(0, 50), (-110, 72), (70, 60), (-40, 84), (120, 66)];

    /// <summary>How far the ledge's grass tufts stand above the ground, in box units.</summary>
    const float LedgeGrassHeight = 24;

    static readonly Vector2 BananaSize = new(110, 110);

    /// <summary>The spray's height above the bottom of the falls, in canvas units.</summary>
    const float MistRise = 40;

    /// <summary>The score pills' distance from the screen's top and bottom edges, in canvas units.</summary>
    const float PillInset = 70;

    /// <summary>Seconds for the falling water to run one screen height.</summary>
    const float FallsSeconds = 3.2f;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("jungle") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight) }).Add(MonkeyArt.Jungle);
        root.Add(Falls());

        var red = Column(Side.Red);
        var blue = Column(Side.Blue);
        root.Add(red.column);
        root.Add(blue.column);

        var redPill = Kit.ScorePill(Side.Red, new(0, -Scene.CanvasHeight / 2 + PillInset), MonkeyArt.Banana, text: "0");
        var bluePill = Kit.ScorePill(Side.Blue, new(0, Scene.CanvasHeight / 2 - PillInset), MonkeyArt.Banana, text: "0");
        root.Add(redPill.Node);
        root.Add(bluePill.Node);

        var keys = new KeyMap();
        keys.Tap(Side.Red);
        keys.Tap(Side.Blue);
        root.Add(keys);

        root.Add(
            new MonkeyJumpingGameMg
            {
                mMonkeyMgRed = red.monkey,
                mMonkeyMgBlue = blue.monkey,
                audioClipJump = MonkeySounds.Jump,
                audioClipDown = MonkeySounds.Down,
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
            }
        );
        return root;
    }

    /// <summary>A player's column, its ground at the origin: the ledge, five logs, the goal, the banana and the monkey.</summary>
    static (Node column, MonkeyMg monkey) Column(Side side)
    {
        bool isRed = side == Side.Red;
        float groundY = Scene.CanvasHeight / 2 - GroundInset;
        var column = new Node(isRed ? "redColumn" : "blueColumn")
        {
            Position = isRed ? new(-ColumnX, -groundY) : new(ColumnX, groundY),
            Rotation = isRed ? 0 : 180,
        };
        column.Add(new Node("ledge") { Position = new(0, -MonkeyArt.Ledge.Size.Y / 2 + LedgeGrassHeight) }).Add(MonkeyArt.Ledge);

        var logs = new List<WoodMg>();
        for (int i = 0; i < Logs.Length; i++)
        {
            int level = i + 1;
            var log = new Node("wood" + level)
            {
                Position = new(Logs[i].x, level * MonkeyMg.PaddingHeight - LogSize.Y / 2),
                Size = LogSize,
            };
            log.Add(MonkeyArt.Log);
            log.Add(new BoxCollider(LogSize));
            var body = log.Add(Body.Kinematic());
            logs.Add(
                log.Add(
                    new WoodMg
                    {
                        woodIndex = level,
                        speed = Logs[i].speed,
                        rb2d = body,
                    }
                )
            );
            column.Add(log);
        }

        int top = MonkeyMg.LevelCount - 1;
        var goal = new Node("woodEnd") { Position = new(0, top * MonkeyMg.PaddingHeight - GoalSize.Y / 2), Size = GoalSize };
        goal.Add(MonkeyArt.Goal);
        goal.Add(new BoxCollider(GoalSize));
        column.Add(goal);

        var sparkle = new Node("sparkle").Add(Sparkle());
        column.Add(sparkle.Node);
        var bananaNode = new Node("banana") { Position = BananaMg.RestPoint, Size = BananaSize };
        bananaNode.Add(MonkeyArt.Banana).PreserveAspect = true;
        var banana = bananaNode.Add(new BananaMg { sparkle = sparkle });
        column.Add(bananaNode);

        var monkey = Monkey(side, banana, logs);
        column.Add(monkey.Node);
        return (column, monkey);
    }

    /// <summary>The monkey at its feet: the feet trigger and its body, the four poses the animator switches, and landing dust.</summary>
    static MonkeyMg Monkey(Side side, BananaMg banana, IReadOnlyList<WoodMg> logs)
    {
        var monkey = new Node(side == Side.Red ? "redMonkey" : "blueMonkey");
        var feet = new Node("feet");
        feet.Add(new BoxCollider(FeetSize) { IsTrigger = true });
        monkey.Add(feet);
        monkey.Add(Body.Kinematic());

        var pose = new Node("pose");
        var idle = PoseNode("idle", MonkeyArt.MonkeyIdle.For(side));
        idle.Add(new Node("lids") { Size = MonkeySize }).Add(MonkeyArt.MonkeyLids.For(side));
        pose.Add(idle);
        pose.Add(PoseNode("leap", MonkeyArt.MonkeyLeap.For(side)));
        pose.Add(PoseNode("teeter", MonkeyArt.MonkeyTeeter.For(side)));
        pose.Add(PoseNode("tumble", MonkeyArt.MonkeyTumble.For(side)));
        monkey.Add(pose);

        var dust = new Node("dust").Add(Dust());
        monkey.Add(dust.Node);

        var animator = monkey.Add(MonkeyAnimations.Build());
        return monkey.Add(
            new MonkeyMg
            {
                isRed = side == Side.Red,
                animator = animator,
                mBananaMg = banana,
                mWoodMgList = logs,
                dust = dust,
            }
        );
    }

    /// <summary>A pose's picture, standing on the feet; the tumbling one turns about its middle.</summary>
    static Node PoseNode(string name, Picture picture)
    {
        var node = new Node(name) { Position = new(0, MonkeySize.Y / 2), Size = MonkeySize };
        node.Add(picture);
        return node;
    }

    /// <summary>The falling water between the columns: two copies of the streaks run down and loop without a seam.</summary>
    static Node Falls()
    {
        var falls = new Node("falls");
        var flow = new Node("flow");
        var size = new Vector2(MonkeyArt.Falls.Size.X, Scene.CanvasHeight);
        flow.Add(new Node("streaks") { Size = size }).Add(MonkeyArt.Falls);
        flow.Add(new Node("streaks") { Position = new(0, Scene.CanvasHeight), Size = size }).Add(MonkeyArt.Falls);
        falls.Add(flow);
        var run = new AnimationClip("run", FallsSeconds, loop: true)
        {
            Track.Position("flow", (0, Vector2.Zero), (FallsSeconds, new Vector2(0, -Scene.CanvasHeight))),
        };
        var animator = falls.Add(new Animator { run });
        animator.Play("run");
        falls.Add(Mist(-Scene.CanvasHeight / 2));
        return falls;
    }

    /// <summary>Spray where the water meets the pool.</summary>
    static Node Mist(float y)
    {
        var mist = new Node("mist") { Position = new(0, y + MistRise) };
        mist.Add(
            new Particles
            {
                Rate = 14,
                Lifetime = new(0.8f, 1.4f),
                Speed = new(60, 140),
                Direction = 90,
                Spread = 70,
                EmitRadius = 70,
                StartSize = new(26, 48),
                Gravity = new(0, -60),
                Tint = Color.White.WithAlpha(0.55f),
            }
        );
        return mist;
    }

    static Particles Dust() =>
        new()
        {
            Looping = false,
            PlayOnEnable = false,
            Burst = 8,
            Lifetime = new(0.25f, 0.45f),
            Speed = new(80, 200),
            Direction = 90,
            Spread = 160,
            StartSize = new(12, 22),
            Gravity = new(0, -300),
            Tint = Color.Hex("#E9D7AE"),
        };

    static Particles Sparkle() =>
        new()
        {
            Looping = false,
            PlayOnEnable = false,
            Burst = 16,
            Lifetime = new(0.4f, 0.8f),
            Speed = new(200, 420),
            StartSize = new(14, 26),
            Shape = ParticleShape.Star,
            Tint = Color.Hex("#FFE68F"),
        };
}
