using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The tank duel's template: a sandy yard seen from above with boulders and bushes, red's tank at the bottom and blue's at
/// the top, two sticks each in the players' corners and both lives at the right edge.
/// </summary>
public static class TankGame
{
    public const string Name = "TankGame";

    /// <summary>Where the tanks start, in box units above and below the middle.</summary>
    public const float StartY = 600;

    /// <summary>The hull's collider: a circle around the tracks, in box units.</summary>
    public const float HullRadius = 62;

    /// <summary>The muzzle's distance ahead of the turret's centre, in box units.</summary>
    public const float MuzzleDistance = 104;

    public const float BulletRadius = 20;

    /// <summary>The border walls' thickness beyond the box's edges, in box units.</summary>
    const float WallThickness = 400;

    /// <summary>The sticks' centres from the screen's corners, in canvas units.</summary>
    static readonly Vector2 StickInset = new(200, 170);

    /// <summary>Draw order within the box.</summary>
    public const int GroundOrder = -100,
        TrackOrder = -50,
        StoneOrder = 0,
        TankOrder = 10,
        BulletOrder = 20,
        BurstOrder = 30;

    /// <summary>The physics layer of bullets; the stone ray looks only at layer 0.</summary>
    public const int BulletLayer = 1;

    /// <summary>Boulders: centre and collider radius in box units; none in the computer's lane or between the starts.</summary>
    static readonly (Vector2 at, float radius, bool big)[] Stones =
    [
        (new(-290, 200), 82, true),
        (new(290, -200), 82, true),
        (new(330, 330), 50, false),
        (new(-330, -330), 50, false),
    ];

    /// <summary>Bushes at the yard's edges: centre in box units and angle in degrees.</summary>
    static readonly (Vector2 at, float deg)[] Bushes =
    [
        (new(-500, 900), 0),
        (new(520, 260), 90),
        (new(-520, -540), -80),
        (new(500, -920), 0),
        (new(-520, 460), -100),
        (new(520, 780), 80),
    ];

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var shakeBox = new Node("shakeBox");
        root.Add(shakeBox);
        shakeBox.Stretch();
        var gameBox = new Node("gameBox");
        shakeBox.Add(gameBox);
        gameBox.Stretch();

        gameBox.Add(new Node("ground") { SortOrder = GroundOrder, Size = new(1080, 1920) }).Add(TankArt.Ground);
        AddWalls(gameBox);
        foreach (var (at, radius, big) in Stones)
            gameBox.Add(Stone(at, radius, big));
        foreach (var (at, deg) in Bushes)
            gameBox
                .Add(
                    new Node("bush")
                    {
                        Position = at,
                        Rotation = deg,
                        SortOrder = BurstOrder + 1,
                    }
                )
                .Add(TankArt.Bush);

        var redMove = Stick(Side.Red, new(-1, -1));
        var redAim = Stick(Side.Red, new(1, -1));
        var blueMove = Stick(Side.Blue, new(-1, 1));
        var blueAim = Stick(Side.Blue, new(1, 1));
        var red = Tank(Side.Red, redMove, redAim);
        var blue = Tank(Side.Blue, blueMove, blueAim);
        gameBox.Add(red);
        gameBox.Add(blue);

        var (redPill, redLives) = BattleHud.LivesPill(Side.Red, new(455, -70));
        var (bluePill, blueLives) = BattleHud.LivesPill(Side.Blue, new(455, 70));
        root.Add(redPill);
        root.Add(bluePill);
        foreach (var stick in new[] { redMove, redAim, blueMove, blueAim })
            root.Add(stick.Node);

        var keys = new KeyMap();
        keys.Stick(Side.Red, redMove.Node, KeyGroup.Direction);
        keys.Stick(Side.Red, redAim.Node, KeyGroup.SecondDirection);
        keys.Stick(Side.Blue, blueMove.Node, KeyGroup.Direction);
        keys.Stick(Side.Blue, blueAim.Node, KeyGroup.SecondDirection);
        root.Add(keys);

        root.Add(
            new TankGameMg
            {
                gameBoxRt = gameBox,
                shakeBoxRt = shakeBox,
                footPrintPrefab = FootPrint,
                bulletPrefab = Bullet,
                triggerAniPrefab = HitBurst,
                tankRedRt = red,
                audioClipList = TankSounds.All,
                Keys = keys,
                GardeText = new LabelText(redLives),
                GardeEnemyText = new LabelText(blueLives),
            }
        );
        return root;
    }

    /// <summary>A tank: the hull carries the collider, body and rules; shadow, hull art and barrel are its children.</summary>
    static Node Tank(Side side, VariableJoystick move, VariableJoystick aim)
    {
        bool isRed = side == Side.Red;
        var hull = new Node(isRed ? "redTankBox" : "blueTankBox")
        {
            Position = new(0, isRed ? -StartY : StartY),
            Rotation = isRed ? 0 : 180,
            SortOrder = TankOrder,
        };
        // The shadow falls to the right whichever way the hull faces.
        var shadow = new Node("shadow") { Position = new(isRed ? TankMg.ShadowOffset : -TankMg.ShadowOffset, 0) };
        shadow.Add(TankArt.Shadow);
        hull.Add(shadow);
        hull.Add(new Node("hull")).Add(TankArt.Hull.For(side));
        var muzzle = new Node("muzzle") { Position = new(0, MuzzleDistance) };
        var barrel = new Node("barrel");
        barrel.Add(TankArt.Turret.For(side));
        barrel.Add(muzzle);
        hull.Add(barrel);
        hull.Add(new CircleCollider(HullRadius));
        var body = hull.Add(Body.TopDown());
        body.FixedRotation = true;
        hull.Add(
            new TankMg
            {
                isRed = isRed,
                tankRb2d = body,
                barrelBoxRt = barrel,
                bulletPointRt = muzzle,
                fixedJointMove = move,
                fixedJointPath = aim,
                shadowRt = shadow,
            }
        );
        return hull;
    }

    static Node Stone(Vector2 at, float radius, bool big)
    {
        var stone = new Node(big ? "bigStone" : "smallStone") { Position = at, SortOrder = StoneOrder };
        stone.Add(big ? TankArt.Boulder : TankArt.Pebble);
        stone.Add(new CircleCollider(radius));
        return stone;
    }

    /// <summary>Solid walls just outside the yard; they stop tanks, and bullets that miss burst on them.</summary>
    static void AddWalls(Node box)
    {
        const float w = 1080,
            h = 1920,
            t = WallThickness;
        (string name, Vector2 at, Vector2 size)[] walls =
        [
            ("leftStone", new(-(w + t) / 2, 0), new(t, h + 2 * t)),
            ("rightStone", new((w + t) / 2, 0), new(t, h + 2 * t)),
            ("topStone", new(0, (h + t) / 2), new(w + 2 * t, t)),
            ("bottomStone", new(0, -(h + t) / 2), new(w + 2 * t, t)),
        ];
        foreach (var (name, at, size) in walls)
        {
            var wall = new Node(name) { Position = at };
            wall.Add(new BoxCollider(size));
            box.Add(wall);
        }
    }

    /// <summary>A fixed stick in a corner: <paramref name="corner"/> is (-1 or 1, -1 or 1).</summary>
    static VariableJoystick Stick(Side side, Vector2 corner) =>
        BattleHud.Stick(side, new((corner.X + 1) / 2, (corner.Y + 1) / 2), -corner * StickInset);

    /// <summary>A bullet: a kinematic trigger with a trail, drawn over the tanks.</summary>
    static Node Bullet()
    {
        var bullet = new Node("bullet") { SortOrder = BulletOrder, Active = false };
        var shadow = new Node("shadow") { Position = new(TankBulletMg.ShadowOffset, 0) };
        shadow.Add(TankArt.BulletShadow);
        bullet.Add(shadow);
        bullet.Add(
            new Trail
            {
                Time = 0.18f,
                StartWidth = 26,
                EndWidth = 0,
                StartColor = Color.White.WithAlpha(0.8f),
                EndColor = Color.White.WithAlpha(0),
            }
        );
        var image = new Node("image");
        var sprite = image.Add(TankArt.Bullet);
        bullet.Add(image);
        bullet.Add(new CircleCollider(BulletRadius) { IsTrigger = true, Layer = BulletLayer });
        var body = bullet.Add(Body.Kinematic());
        body.Continuous = true;
        bullet.Add(
            new TankBulletMg
            {
                bulletImg = sprite,
                sprRed = TankArt.Bullet,
                sprBlue = TankArt.Bullet.For(Side.Blue),
                shadowRt = shadow,
            }
        );
        return bullet;
    }

    static Node FootPrint()
    {
        var print = new Node("footPrint") { SortOrder = TrackOrder, Active = false };
        print.Add(TankArt.Track);
        print.Add(new footPrintMg());
        return print;
    }

    static Node HitBurst()
    {
        var burst = new Node("triggerAni") { SortOrder = BurstOrder, Active = false };
        burst.Add(TankArt.Burst);
        burst.Add(
            new Particles
            {
                Looping = false,
                Burst = 10,
                Lifetime = new(0.25f, 0.4f),
                Speed = new(250, 450),
                StartSize = new(10, 18),
                Shape = ParticleShape.Circle,
                Tint = Color.Hex("#FFC83D"),
            }
        );
        burst.Add(new TriggerAniMg());
        return burst;
    }
}
