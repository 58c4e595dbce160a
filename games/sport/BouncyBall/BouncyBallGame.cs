using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.BouncyBall;

/// <summary>
/// The UFO pong template: a starry sky between two neon side strips, red's saucer at the bottom and blue's at the top, the
/// glowing ball between them and a goal behind each saucer. Positions are the field's, in canvas units, its centre at (0, 0).
/// </summary>
public static class BouncyBallGame
{
    public const string Name = "BouncyBallGame";

    /// <summary>The side walls' inner faces, canvas units from the middle: 0.64 of the view's half-width.</summary>
    public const float WallX = 345;

    /// <summary>The walls' depth, and how far up and down they reach, canvas units.</summary>
    const float WallDepth = 240,
        WallReach = 720;

    /// <summary>The saucers' lines, canvas units above and below the middle.</summary>
    public const float SaucerY = 600;

    /// <summary>A saucer's trigger: as wide as its disc, canvas units.</summary>
    public static readonly Vector2 SaucerSize = new(304, 80);

    /// <summary>How far a saucer's trigger sits toward the field from the disc's centre, so that its face is the dome's.</summary>
    public const float SaucerFaceLift = 16;

    /// <summary>The goals' inner edges, canvas units from the middle, and their size: far wider than the field.</summary>
    public const float GoalY = 720;
    static readonly Vector2 GoalSize = new(2400, 400);

    public const float BallRadius = 25;

    /// <summary>The serving speed and the saucers' gliding speed, world units a second.</summary>
    public const float BallSpeed = 1.6f,
        SaucerSpeed = 2;

    /// <summary>The neon strips: width at rest and of the flash, canvas units; the flash's seconds in and out.</summary>
    const float StripWidth = 22,
        FlashWidth = 70,
        FlashIn = 0.06f,
        FlashOut = 0.35f;

    static readonly Vector2 SaucerImage = new(330, 140),
        BallImage = new(120, 120);

    /// <summary>The score pills' centres, red's (mirrored for blue), in canvas units.</summary>
    static readonly Vector2 PillAt = new(-300, -860);

    const int SkyOrder = -100,
        WallOrder = -10,
        SaucerOrder = 10,
        BallOrder = 20;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("sky") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight), SortOrder = SkyOrder }).Add(BouncyBallArt.Sky);
        var field = root.Add(new Node("field"));

        field.Add(Wall("leftWall", -1));
        field.Add(Wall("rightWall", 1));
        field.Add(GoalLine(Side.Red));
        field.Add(GoalLine(Side.Blue));
        var redGoal = Goal("redGoal", -1);
        var blueGoal = Goal("blueGoal", 1);
        field.Add(redGoal.Node);
        field.Add(blueGoal.Node);

        var redArea = root.Add(TouchArea(Side.Red));
        var blueArea = root.Add(TouchArea(Side.Blue));
        var red = Saucer(Side.Red, redArea.Require<Toucher>());
        var blue = Saucer(Side.Blue, blueArea.Require<Toucher>());
        field.Add(red.Node);
        field.Add(blue.Node);
        var ball = Ball();
        field.Add(ball.Node);

        var controller = field.Add(new GameController { ball = ball, blueUFO = blue });
        redGoal.onEventTouch += controller.RedMiss;
        blueGoal.onEventTouch += controller.BlueMiss;
        root.Add(
            new Node("sounds")
            {
                new Sounds
                {
                    startClip = Sounds.StartChime,
                    scoreClip = Sounds.ScoreZap,
                    elastoClip1 = Sounds.StripSpring,
                    elastoClip2 = Sounds.SaucerBoing,
                },
            }
        );

        var keys = new KeyMap();
        keys.Tap(Side.Red, redArea);
        keys.Tap(Side.Blue, blueArea);
        root.Add(keys);

        var redScore = Kit.ScorePill(Side.Red, KitIcon.Star);
        redScore.Node.Position = PillAt;
        var blueScore = Kit.ScorePill(Side.Blue, KitIcon.Star);
        blueScore.Node.Position = -PillAt;
        blueScore.Node.Rotation = 180;
        root.Add(redScore.Node);
        root.Add(blueScore.Node);

        root.Add(
            new BouncyBallGameMg
            {
                gameController = controller,
                Keys = keys,
                GardeText = new PillText(redScore),
                GardeEnemyText = new PillText(blueScore),
            }
        );
        return root;
    }

    /// <summary>A side wall, its neon strip along the inner face; <paramref name="side"/> is −1 for the left one.</summary>
    static Node Wall(string name, int side)
    {
        var wall = new Node(name)
        {
            Position = new(side * (WallX + WallDepth / 2), 0),
            Size = new(WallDepth, 2 * WallReach),
            SortOrder = WallOrder,
        };
        // The tower is drawn for the left wall, its inner face on the picture's right edge.
        wall.Add(new Node("tower") { Size = wall.Size }).Add(BouncyBallArt.Tower).FlipX = side > 0;
        float face = -side * WallDepth / 2;
        var strip = wall.Add(Strip("strip", face, StripWidth, KitColors.Purple, 1));
        var glow = wall.Add(Strip("glow", face, FlashWidth, KitColors.PurpleLight, 0));
        strip.Add(
            new AlphaTweener
            {
                m_CanvasGroup = strip,
                StartAlpha = 1,
                EndAlpha = 0,
            }
        );
        glow.Add(
            new AlphaTweener
            {
                m_CanvasGroup = glow,
                StartAlpha = 0,
                EndAlpha = 1,
            }
        );
        var flash = wall.Add(
            new TweenAni
            {
                runTimeFunc = TweenAni.RunTimeFunc.Script,
                runType = TweenAni.RunType.Once,
                frontDuration = FlashIn,
                backDuration = FlashOut,
                Targets = [strip, glow],
            }
        );
        wall.Add(new BoxCollider(wall.Size) { IsTrigger = true });
        wall.Add(Body.Kinematic());
        wall.Add(new ReflectDir { normalDir = new(-side, 0) });
        wall.Add(new Line { lightLine = flash, target = strip });
        return wall;
    }

    static Node Strip(string name, float x, float width, Color colour, float alpha)
    {
        var strip = new Node(name)
        {
            Position = new(x, 0),
            Size = new(width, 2 * WallReach),
            Alpha = alpha,
        };
        strip.Add(Shape.Rounded(colour, width / 2, KitColors.Ink, KitColors.OutlineWidth * 0.75f));
        return strip;
    }

    static Node GoalLine(Side side)
    {
        var line = new Node(side == Side.Red ? "redLine" : "blueLine")
        {
            Position = new(0, side == Side.Red ? -GoalY : GoalY),
            Size = new(2 * WallX, 10),
            SortOrder = WallOrder,
        };
        line.Add(Shape.Rounded((side == Side.Red ? KitColors.Red : KitColors.Blue).WithAlpha(0.6f), 5));
        return line;
    }

    static Def Goal(string name, int side)
    {
        var goal = new Node(name) { Position = new(0, side * (GoalY + GoalSize.Y / 2)) };
        goal.Add(new BoxCollider(GoalSize) { IsTrigger = true });
        goal.Add(Body.Kinematic());
        return goal.Add(new Def());
    }

    static Node TouchArea(Side side)
    {
        var area = new Node(side == Side.Red ? "redToucher" : "blueToucher")
        {
            Position = new(0, side == Side.Red ? -Scene.CanvasHeight / 4 : Scene.CanvasHeight / 4),
            Size = new(Scene.CanvasWidth, Scene.CanvasHeight / 2),
            Hittable = true,
        };
        area.Add(new Toucher());
        return area;
    }

    /// <summary>A saucer: its dome toward the field, its face a bounce normal pointing into the field.</summary>
    static UFO Saucer(Side side, Toucher toucher)
    {
        bool isRed = side == Side.Red;
        var node = new Node(isRed ? "redUFO" : "blueUFO") { Position = new(0, isRed ? -SaucerY : SaucerY), SortOrder = SaucerOrder };
        var turn = node.Add(new Node("turn") { Rotation = isRed ? 0 : 180 });
        turn.Add(new Node("image") { Position = new(0, 20), Size = SaucerImage }).Add(BouncyBallArt.Saucer.For(side));
        node.Add(new BoxCollider(SaucerSize) { IsTrigger = true, Offset = new(0, isRed ? SaucerFaceLift : -SaucerFaceLift) });
        node.Add(Body.Kinematic());
        node.Add(new ReflectDir { normalDir = new(0, isRed ? 1 : -1) });
        var ufo = node.Add(
            new UFO
            {
                rectTrans = node,
                toucher = toucher,
                RunDir = new(isRed ? 1 : -1, 0),
                volecity = SaucerSpeed,
                run = true,
            }
        );
        // Wired here, before the manager's set-up can take it off again for the computer's saucer.
        toucher.onEventTouch += ufo.ChangeDir;
        return ufo;
    }

    static Ball Ball()
    {
        var node = new Node("ball") { SortOrder = BallOrder };
        var trail = new Trail
        {
            Time = 0.22f,
            StartWidth = 2 * BallRadius,
            EndWidth = 0,
            StartColor = KitColors.YellowLight.WithAlpha(0.6f),
            EndColor = KitColors.Yellow.WithAlpha(0),
        };
        node.Add(new Node("trail") { trail });
        node.Add(new Node("image") { Size = BallImage }).Add(BouncyBallArt.Ball);
        node.Add(new CircleCollider(BallRadius) { IsTrigger = true });
        node.Add(Body.Kinematic());
        return node.Add(
            new Ball
            {
                volecity = BallSpeed,
                fieldLength = 2 * (SaucerY - SaucerFaceLift - SaucerSize.Y / 2 - BallRadius),
                trail = trail,
            }
        );
    }
}
