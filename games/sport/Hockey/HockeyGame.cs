using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>
/// The air hockey template: an ice-white table in navy rails, red's goal at the bottom and blue's at the top, a mallet in
/// each half, the puck at the centre and each side's score in its own end rail. The rink works in world units.
/// </summary>
public static class HockeyGame
{
    public const string Name = "HockeyGame";

    /// <summary>Points that win the match.</summary>
    public const int WinScore = 5;

    /// <summary>The rails' inner faces, in world units from the centre.</summary>
    public const float WallX = 2.6f,
        WallY = 4.5f;

    /// <summary>Half the width of a goal mouth, and the height of its back face, in world units.</summary>
    public const float MouthHalfWidth = 1,
        DoorY = 4.8f;

    /// <summary>The box the puck is kept in, in world units from the centre; looser than the rails, so bounces and goals happen.</summary>
    public const float KeepX = 2.4f,
        KeepY = 4.7f;

    /// <summary>The fastest a struck puck goes, in world units a second: across the rink in about three quarters of a second.</summary>
    public const float PuckTopSpeed = 9;

    public const float PuckRadius = 0.3f,
        PuckMass = 1,
        PuckDrag = 0.2f;

    /// <summary>How much speed a rail and a mallet give back.</summary>
    public const float WallBounce = 0.9f,
        MalletBounce = 0.5f;

    public const float MalletRadius = 0.45f;

    /// <summary>The mallets' area: |x| up to this, and |y| within its half, in world units.</summary>
    public const float MalletMaxX = 2.15f,
        MalletMinY = 0.45f,
        MalletMaxY = 4.05f;

    /// <summary>Serve speed, least and most, in world units a second.</summary>
    public static readonly Vector2 ServeSpeed = new(3, 4);

    /// <summary>A mallet's push, held for one physics step of 0.02 s: 300 adds 6 units a second to a puck of mass 1.</summary>
    public const float PushForce = 300;

    /// <summary>How fast the keys move a mallet, in screen units a second.</summary>
    public const float KeySpeed = 1500;

    /// <summary>Where the shadows fall, in world units.</summary>
    static readonly Vector2 ShadowOffset = new(0.05f, -0.06f);

    /// <summary>The rails' thickness beyond their faces, in world units.</summary>
    const float RailDepth = 1;

    /// <summary>Draw order within the rink.</summary>
    const int TableOrder = -100,
        GlowOrder = -90,
        PuckOrder = 10,
        MalletOrder = 20,
        BurstOrder = 30;

    /// <summary>The score pills: size, and their centres in the end rails beside the goals, in canvas units.</summary>
    static readonly Vector2 PillSize = new(132, 80),
        PillAt = new(330, 912);

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var rink = new Node("rink");
        root.Add(rink);
        root.Add(new Scale { target = rink });

        rink.Add(
                new Node("table")
                {
                    SortOrder = TableOrder,
                    Size = new Vector2(Scene.CanvasWidth, Scene.CanvasHeight) / Scene.UnitsPerWorld,
                }
            )
            .Add(HockeyArt.Table);
        AddRails(rink);
        var lowerLeft = new Node("rangeMin") { Position = new(-KeepX, -KeepY) };
        var upperRight = new Node("rangeMax") { Position = new(KeepX, KeepY) };
        rink.Add(lowerLeft);
        rink.Add(upperRight);
        rink.Add(new Node("effects") { SortOrder = BurstOrder }).Add(new LineParent { tempObject = HitBurst });

        var (puck, ball) = Puck(lowerLeft, upperRight);
        rink.Add(puck);
        foreach (var side in new[] { Side.Red, Side.Blue })
            rink.Add(GoalGlow(side, ball));

        var keys = new KeyMap();
        var redArea = TouchArea(Side.Red);
        var blueArea = TouchArea(Side.Blue);
        var redPad = Mallet(Side.Red, redArea.Require<Toucher>(), keys);
        var bluePad = Mallet(Side.Blue, blueArea.Require<Toucher>(), keys);
        rink.Add(redPad.Node);
        rink.Add(bluePad.Node);
        rink.Add(
            new Node("sounds")
            {
                new GameSounds
                {
                    collision1Sound = GameSounds.Clack1,
                    collision2Sound = GameSounds.Clack2,
                    winSound = GameSounds.Horn,
                },
            }
        );

        var redScore = Kit.ScorePill(Side.Red, new(PillAt.X, -PillAt.Y), width: PillSize.X, text: "0");
        var blueScore = Kit.ScorePill(Side.Blue, new(PillAt.X, PillAt.Y), width: PillSize.X, text: "0");
        root.Add(redScore.Node);
        root.Add(blueScore.Node);
        root.Add(redArea);
        root.Add(blueArea);
        root.Add(keys);

        root.Add(
            new HockeyGameMg
            {
                ball = ball,
                redPad = redPad,
                bluePad = bluePad,
                blueToucher = blueArea,
                touchers = [redArea.Require<Toucher>(), blueArea.Require<Toucher>()],
                winScore = WinScore,
                Keys = keys,
                GardeText = new PillText(redScore),
                GardeEnemyText = new PillText(blueScore),
            }
        );
        return root;
    }

    /// <summary>The puck: a dark disc with a shadow and a faint trail, kept awake and swept so that it never tunnels.</summary>
    static (Node node, Ball ball) Puck(Node lowerLeft, Node upperRight)
    {
        var puck = new Node("puck") { SortOrder = PuckOrder };
        puck.Add(SoftShadow.Disc(ShadowOffset, 2 * PuckRadius));
        puck.Add(
            new Trail
            {
                Time = 0.12f,
                StartWidth = 1.4f * PuckRadius,
                EndWidth = 0,
                StartColor = Color.Hex("#9FB4D6").WithAlpha(0.45f),
                EndColor = Color.Hex("#9FB4D6").WithAlpha(0),
                MinVertexDistance = 0.02f,
            }
        );
        puck.Add(new Node("image") { Size = HockeyArt.Puck.Size / Scene.UnitsPerWorld }).Add(HockeyArt.Puck);
        puck.Add(new CircleCollider(PuckRadius) { Friction = 0, Bounciness = 0 });
        var body = puck.Add(Body.TopDown());
        body.Mass = PuckMass;
        body.Drag = PuckDrag;
        body.Continuous = true;
        body.CanSleep = false;
        body.MaxSpeed = PuckTopSpeed;
        body.FixedRotation = true;
        var ball = puck.Add(
            new Ball
            {
                volecityRange = ServeSpeed,
                rangeTrans = [lowerLeft, upperRight],
                volecityRate = PushForce,
            }
        );
        return (puck, ball);
    }

    /// <summary>A mallet: a kinematic disc, placed where its finger goes and swept there by the physics, so that it strikes.</summary>
    static Pad Mallet(Side side, Toucher toucher, KeyMap keys)
    {
        bool isRed = side == Side.Red;
        var home = isRed ? Pad.RedHome : Pad.BlueHome;
        var node = new Node(isRed ? "redPad" : "bluePad") { Position = home, SortOrder = MalletOrder };
        node.Add(SoftShadow.Disc(ShadowOffset * 1.4f, 2 * MalletRadius));
        node.Add(new Node("image") { Size = HockeyArt.Mallet.Size / Scene.UnitsPerWorld }).Add(HockeyArt.Mallet.For(side));
        node.Add(new CircleCollider(MalletRadius) { Friction = 0, Bounciness = MalletBounce });
        node.Add(Body.Kinematic());
        var yRange = isRed ? new Vector2(-MalletMaxY, -MalletMinY) : new Vector2(MalletMinY, MalletMaxY);
        var min = Scene.WorldToScreen(new(-MalletMaxX, yRange.X));
        var max = Scene.WorldToScreen(new(MalletMaxX, yRange.Y));
        var finger = keys.Finger(
            side,
            () => Scene.WorldToScreen(node.WorldPosition),
            new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y),
            KeySpeed
        );
        return node.Add(
            new Pad
            {
                isRed = isRed,
                toucher = toucher,
                XRange = new(-MalletMaxX, MalletMaxX),
                YRange = yRange,
                keys = finger,
            }
        );
    }

    /// <summary>A side's half of the screen, where its finger steers its mallet.</summary>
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

    /// <summary>The rails: side rails, end rails beside the goal mouths, and each goal's back face.</summary>
    static void AddRails(Node rink)
    {
        float sideHeight = 2 * (DoorY + RailDepth);
        float endWidth = WallX + RailDepth - MouthHalfWidth;
        foreach (int s in new[] { -1, 1 })
        {
            rink.Add(Rail(s < 0 ? "leftRail" : "rightRail", new(s * (WallX + RailDepth / 2), 0), new(RailDepth, sideHeight), new(-s, 0)));
            foreach (int e in new[] { -1, 1 })
                rink.Add(
                    Rail(
                        "endRail",
                        new(s * (MouthHalfWidth + endWidth / 2), e * (WallY + RailDepth / 2)),
                        new(endWidth, RailDepth),
                        new(0, -e)
                    )
                );
            var door = new Node(s < 0 ? "redGoal" : "blueGoal") { Position = new(0, s * (DoorY + RailDepth / 2)) };
            door.Add(new BoxCollider(new(2 * MouthHalfWidth, RailDepth)) { Friction = 0, Bounciness = 0 });
            door.Add(new Door { isRed = s < 0 });
            rink.Add(door);
        }
    }

    static Node Rail(string name, Vector2 at, Vector2 size, Vector2 normal)
    {
        var rail = new Node(name) { Position = at };
        rail.Add(new BoxCollider(size) { Friction = 0, Bounciness = WallBounce });
        rail.Add(new Wall { normal = normal });
        return rail;
    }

    /// <summary>A glow over a goal mouth that flares when the puck goes in.</summary>
    static Node GoalGlow(Side side, Ball ball)
    {
        float y = side == Side.Red ? -(WallY + DoorY) / 2 : (WallY + DoorY) / 2;
        var glow = new Node(side == Side.Red ? "redGoalGlow" : "blueGoalGlow")
        {
            Position = new(0, y),
            Size = new(2 * MouthHalfWidth + 0.3f, 0.9f),
            SortOrder = GlowOrder,
            Alpha = 0,
        };
        glow.Add(new Shape { Kind = ShapeKind.Ellipse, Fill = PlayerPalette.Light(side) });
        glow.Add(new GoalGlow { ball = ball, isRedGoal = side == Side.Red });
        return glow;
    }

    /// <summary>A hit burst: golden lines flying out from the hit.</summary>
    static Node HitBurst()
    {
        var burst = new Node("hitBurst") { Active = false };
        var lines = new Node("lines") { Size = HockeyArt.Burst.Size / Scene.UnitsPerWorld };
        lines.Add(HockeyArt.Burst);
        burst.Add(lines);
        burst.Add(new HitLines { lines = lines });
        return burst;
    }
}
