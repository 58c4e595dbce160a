using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Football;

/// <summary>
/// The football template: a striped pitch from above with red's goal at the bottom and blue's at the top, a keeper on each
/// goal line, the attackers either side of the ball, a stick for each half, and the clock between both scores at the side.
/// The pitch is 1125 x 2000 units, scaled to fill the screen; positions are the pitch's, centre (0, 0).
/// </summary>
public static class FootballGame
{
    public const string Name = "FootballGame";

    /// <summary>The play box, in its own units, and its scale onto the 1080 x 1920 canvas.</summary>
    public static readonly Vector2 PitchSize = new(1125, 2000);
    public const float PitchScale = 0.96f;

    /// <summary>The touchlines and the end lines, where the walls' inner faces lie, in pitch units from the centre.</summary>
    public const float TouchLineX = 540,
        EndLineY = 920;

    /// <summary>The goal mouth's half width, and how far from the centre a goal's trigger begins, in pitch units.</summary>
    public const float GoalHalfWidth = 300,
        GoalStartY = 985;

    /// <summary>The walls' and goals' thickness beyond their faces, in pitch units.</summary>
    const float WallDepth = 240;

    /// <summary>Trigger radii, in pitch units: the attacker's and ball's together exceed the dribble offset of 100.</summary>
    public const float BallRadius = 35,
        KeeperRadius = 60,
        AttackerRadius = 90;

    /// <summary>Kick speed, in world units a second (1200 pitch units a second, dying out after about 1000).</summary>
    public const float KickSpeed = 6;

    /// <summary>The ball's drag, per second.</summary>
    public const float BallDrag = 1.2f;

    /// <summary>How far the stick's key finger sits from its centre, in screen units: past the base's rim.</summary>
    const float StickKeyReach = 160;

    /// <summary>
    /// Where the keys press a side's stick, from its end of the pitch, in pitch units: beside the penalty box, clear of the
    /// ball's kick-off spot and of the players' places, also once red's stick covers the whole pitch against the computer.
    /// </summary>
    static readonly Vector2 StickKeyRest = new(-330, 400);

    /// <summary>The keepers' art is smaller, to match their shorter reach.</summary>
    const float KeeperArtScale = 0.72f;

    /// <summary>The net picture's goal line, as a part of its height from the bottom.</summary>
    const float NetLinePivot = 14f / 120;

    /// <summary>Where shadows fall, in pitch units.</summary>
    static readonly Vector2 ShadowOffset = new(10, -12);

    /// <summary>Draw order within the pitch.</summary>
    const int PitchOrder = -100,
        FlagOrder = -90,
        BallOrder = 10,
        PlayerOrder = 20,
        NetOrder = 30,
        StickOrder = 50;

    /// <summary>The clock and the score pills at the right edge, in canvas units.</summary>
    static readonly Vector2 ClockAt = new(410, 0),
        PillAt = new(455, 115);

    const float PillWidth = 130;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var pitch = new Node("gameBox") { Size = PitchSize, Scale = new(PitchScale, PitchScale) };
        root.Add(pitch);
        pitch.Add(new Node("pitch") { SortOrder = PitchOrder }).Add(FootballArt.Pitch);
        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            pitch.Add(new Node("cornerFlag") { Position = new(x * TouchLineX, y * EndLineY), SortOrder = FlagOrder }).Add(FootballArt.Flag);
        AddWalls(pitch);
        var doorRed = Goal(pitch, Side.Red);
        var doorBlue = Goal(pitch, Side.Blue);
        foreach (int s in new[] { -1, 1 })
        {
            var line = new Node(s < 0 ? "goalLineRed" : "goalLineBlue")
            {
                Position = new(0, s * (PitchSize.Y / 2 - FootballGameMg.GoalLineInset)),
            };
            line.Add(new BoxCollider(new(PitchSize.X, 4)) { IsTrigger = true, Layer = FootballRoleMg.GoalLineLayer });
            pitch.Add(line);
        }

        var (ballNode, ball) = Ball();
        pitch.Add(ballNode);

        var redStick = Stick(Side.Red);
        var blueStick = Stick(Side.Blue);
        var redAttack = Player(Side.Red, EFootballRoleType.Attack, redStick, ball);
        var redKeeper = Player(Side.Red, EFootballRoleType.Defense, redStick, ball);
        var blueAttack = Player(Side.Blue, EFootballRoleType.Attack, blueStick, ball);
        var blueKeeper = Player(Side.Blue, EFootballRoleType.Defense, blueStick, ball);
        foreach (var player in new[] { redKeeper, redAttack, blueKeeper, blueAttack })
            pitch.Add(player.Node);
        pitch.Add(redStick.Node);
        pitch.Add(blueStick.Node);

        var keys = new KeyMap();
        keys.Stick(Side.Red, KeyRest(redStick, Side.Red), KeyGroup.Direction, StickKeyReach);
        keys.Stick(Side.Blue, KeyRest(blueStick, Side.Blue), KeyGroup.Direction, StickKeyReach);
        root.Add(keys);

        var clock = Kit.Clock(FootballGameMg.MatchSeconds);
        clock.Node.Position = ClockAt;
        root.Add(clock.Node);
        var redScore = Kit.ScorePill(Side.Red, new(PillAt.X, -PillAt.Y), width: PillWidth, text: "0");
        var blueScore = Kit.ScorePill(Side.Blue, new(PillAt.X, PillAt.Y), width: PillWidth, text: "0");
        root.Add(redScore.Node);
        root.Add(blueScore.Node);

        root.Add(
            new FootballGameMg
            {
                mFootBallMg = ball,
                mRoleAttackRed = redAttack,
                mRoleDefenseRed = redKeeper,
                mRoleAttackBlue = blueAttack,
                mRoleDefenseBlue = blueKeeper,
                gameBoxRt = pitch,
                doorRedRt = doorRed,
                doorBlueRt = doorBlue,
                timeTxt = clock,
                BaseRt = pitch,
                Keys = keys,
                GardeText = new PillText(redScore),
                GardeEnemyText = new PillText(blueScore),
            }
        );
        return root;
    }

    /// <summary>
    /// The walls: thick triggers beyond the touchlines and, either side of each goal mouth, beyond the end lines; the
    /// direction word in each name tells the ball which way it bounces.
    /// </summary>
    static void AddWalls(Node pitch)
    {
        float tall = PitchSize.Y + 2 * WallDepth;
        pitch.Add(Trigger("leftWall", new(-(TouchLineX + WallDepth / 2), 0), new(WallDepth, tall)));
        pitch.Add(Trigger("rightWall", new(TouchLineX + WallDepth / 2, 0), new(WallDepth, tall)));
        float outer = PitchSize.X / 2 + WallDepth;
        float width = outer - GoalHalfWidth;
        foreach (int s in new[] { -1, 1 })
        foreach (int e in new[] { -1, 1 })
            pitch.Add(
                Trigger(
                    e < 0 ? "downWall" : "upWall",
                    new(s * (GoalHalfWidth + width / 2), e * (EndLineY + WallDepth / 2)),
                    new(width, WallDepth)
                )
            );
    }

    static Node Trigger(string name, Vector2 at, Vector2 size)
    {
        var node = new Node(name) { Position = at };
        node.Add(new BoxCollider(size) { IsTrigger = true });
        return node;
    }

    /// <summary>A goal: its net over the end line and the trigger that scores, beyond a keeper's reach.</summary>
    static Node Goal(Node pitch, Side side)
    {
        float s = side == Side.Red ? -1 : 1;
        var net = new Node(side == Side.Red ? "netRed" : "netBlue")
        {
            Position = new(0, s * EndLineY),
            Pivot = new(0.5f, NetLinePivot),
            Rotation = side == Side.Red ? 180 : 0,
            SortOrder = NetOrder,
        };
        net.Add(FootballArt.Net);
        pitch.Add(net);
        var door = Trigger(
            side == Side.Red ? "doorWinRed" : "doorWinBlue",
            new(0, s * (GoalStartY + WallDepth / 2)),
            new(2 * GoalHalfWidth, WallDepth)
        );
        pitch.Add(door);
        return door;
    }

    /// <summary>The ball: a gravity-free trigger with drag, its shadow, a faint trail and a picture that rolls.</summary>
    static (Node node, FootballMg ball) Ball()
    {
        var node = new Node("football") { SortOrder = BallOrder };
        node.Add(SoftShadow.Disc(ShadowOffset * 0.6f, 2 * BallRadius));
        node.Add(
            new Node("trail")
            {
                new Trail
                {
                    Time = 0.14f,
                    StartWidth = 1.3f * BallRadius,
                    EndWidth = 0,
                    StartColor = Color.White.WithAlpha(0.4f),
                    EndColor = Color.White.WithAlpha(0),
                    MinVertexDistance = 4,
                },
            }
        );
        var picture = new Node("ballImg");
        picture.Add(FootballArt.Ball);
        node.Add(picture);
        node.Add(new CircleCollider(BallRadius) { IsTrigger = true });
        var body = node.Add(Body.TopDown());
        body.Drag = BallDrag;
        body.CanSleep = false;
        body.FixedRotation = true;
        node.Add(new BallRoll { ballImg = picture, body = body });
        var ball = node.Add(
            new FootballMg
            {
                ballRb2d = body,
                audioClipList = FootballSounds.All,
                force = KickSpeed,
            }
        );
        return (node, ball);
    }

    /// <summary>A side's stick: it floats under the finger anywhere in the side's half of the pitch, and is never turned.</summary>
    static Joystick Stick(Side side)
    {
        bool isRed = side == Side.Red;
        var stick = Kit.Stick(side, StickKind.Floating);
        var area = stick.Node;
        area.HitAsCircle = false;
        area.Size = new(PitchSize.X, PitchSize.Y / 2);
        area.Pivot = new(0.5f, isRed ? 0 : 1);
        area.Position = new(0, isRed ? -PitchSize.Y / 2 : PitchSize.Y / 2);
        area.SortOrder = StickOrder;
        return stick;
    }

    /// <summary>
    /// The point the keys press on a side's stick: a child pinned to the stick area's end edge, so that it stays put when the
    /// area grows, and turned with the side so that either player finds it at their own left.
    /// </summary>
    static Node KeyRest(Joystick stick, Side side)
    {
        bool isRed = side == Side.Red;
        float s = isRed ? 1 : -1;
        var rest = new Node("keyRest") { Anchor = new(0.5f, isRed ? 0 : 1), Position = s * StickKeyRest };
        stick.Node.Add(rest);
        return rest;
    }

    /// <summary>A player: a gravity-free body with its trigger, a shadow that stays put and the turning, running art.</summary>
    static FootballRoleMg Player(Side side, EFootballRoleType type, Joystick stick, FootballMg ball)
    {
        bool isRed = side == Side.Red;
        bool keeper = type == EFootballRoleType.Defense;
        var node = new Node((keeper ? "roleDefense" : "roleAttack") + (isRed ? "Red" : "Blue")) { SortOrder = PlayerOrder };
        float scale = keeper ? KeeperArtScale : 1;
        node.Add(SoftShadow.Disc(ShadowOffset, 150 * scale));
        var art = FootballPlayerArt.Build(side, keeper);
        art.turn.Scale = new(scale, scale);
        node.Add(art.turn);
        node.Add(new CircleCollider(keeper ? KeeperRadius : AttackerRadius) { IsTrigger = true });
        var body = node.Add(Body.TopDown());
        body.FixedRotation = true;
        body.CanSleep = false;
        return node.Add(
            new FootballRoleMg
            {
                roleType = type,
                isRed = isRed,
                roleTurnRt = art.turn,
                roleRb2d = body,
                animator = art.animator,
                fixedJointMove = stick,
                football = ball,
            }
        );
    }
}
