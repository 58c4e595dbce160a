using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Shoot;

/// <summary>
/// The shooting gallery template: two booths back to back, red's below the wooden divider and blue's above it turned to
/// face blue. Each has a sweeping cork gun, a magazine of five corks, a round fire button, three rows of sliding tin stars
/// and walls that catch the misses; the time bar runs down on the divider. Positions are canvas units on red's side.
/// </summary>
public static class ShootGame
{
    public const string Name = "ShootGame";

    /// <summary>Seconds of the match, from the game's creation.</summary>
    public const float PlayTime = 60;

    /// <summary>The gun's pivot, and its muzzle above the pivot.</summary>
    public static readonly Vector2 GunAt = new(0, -780),
        MuzzleOffset = new(0, 160);

    /// <summary>The sweep's ends in degrees, and the seconds of one sweep.</summary>
    public const float SweepFrom = -35,
        SweepTo = 35,
        SweepSeconds = 1.5f;

    /// <summary>A cork's speed, in world units a second (1152 canvas units).</summary>
    public const float CorkSpeed = 6;

    /// <summary>The three rows of stars, nearest the gun first: height, points, width in canvas units, seconds a pass.</summary>
    public static readonly (float y, int score, float width, float seconds)[] Rows =
    [
        (-450, 1, 150, 3),
        (-300, 2, 115, 2.4f),
        (-150, 3, 80, 1.8f),
    ];

    /// <summary>How wide the stars slide, out of the reference width 1125: ±432 canvas units.</summary>
    public const float SlideWidth = 900;

    /// <summary>The time bar's parent scale, so the 1110-wide bar fits the 1080-wide screen.</summary>
    public const float BarScale = 0.96f;

    /// <summary>The cork's trigger, in canvas units.</summary>
    static readonly Vector2 CorkSize = new(40, 54),
        CorkBox = new(26, 36);

    /// <summary>The back wall's height from the divider, and how far a shelf's top lies below its row, in canvas units.</summary>
    const float WallHeight = 590,
        ShelfBelow = 64;

    static readonly Color PlankDark = Color.Hex("#2E5A66"),
        PlankLight = Color.Hex("#356873");

    /// <summary>The walls' thickness, in canvas units.</summary>
    const float WallDepth = 60;

    /// <summary>The fire button, the score pill and the magazine's first cork, in canvas units.</summary>
    static readonly Vector2 FireAt = new(360, -800),
        PillAt = new(-360, -790),
        MagazineAt = new(-460, -905);

    const float FireSize = 200,
        MagazineStep = 55;

    static readonly Vector2 MagazineCork = new(44, 60);

    /// <summary>The time bar's height, in its parent's units.</summary>
    const float BarHeight = 24;

    /// <summary>Draw order within a booth and the game.</summary>
    const int BoothOrder = -10,
        StarOrder = 0,
        AwningOrder = 5,
        GunOrder = 10,
        CorkOrder = 20,
        ControlOrder = 30,
        DividerOrder = 40;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var red = Booth(Side.Red);
        var blue = Booth(Side.Blue);
        root.Add(red.Node);
        root.Add(blue.Node);

        var barRoot = new Node("procParent") { Scale = new(BarScale, BarScale), SortOrder = DividerOrder };
        barRoot.Add(new Node("divider") { Size = new(1130, 90) }).Add(new Sprite(ShootArt.Divider));
        var bar = new Node("procTime")
        {
            Pivot = new(1, 0.5f),
            Position = new(ShootGameMg.BarWidth / 2 - 10, 1),
            Size = new(ShootGameMg.BarWidth - 20, BarHeight),
        };
        bar.Add(Shape.Rounded(KitColors.Yellow, BarHeight / 2));
        barRoot.Add(bar);
        root.Add(barRoot);

        root.Add(
            new Node("sounds")
            {
                new Sounds { shootClip = Sounds.Pop, shootedClip = Sounds.Clang },
            }
        );

        var keys = new KeyMap();
        keys.Tap(Side.Red, red.shootBtn);
        keys.Tap(Side.Blue, blue.shootBtn);
        root.Add(keys);

        var redPill = red.Node.FindDeep("redScore")!.Require<Framework.ScorePill>();
        var bluePill = blue.Node.FindDeep("blueScore")!.Require<Framework.ScorePill>();
        root.Add(
            new ShootGameMg
            {
                redPlayer = red,
                bluePlayer = blue,
                procTime = bar,
                playTime = PlayTime,
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
            }
        );
        return root;
    }

    /// <summary>A side's booth; blue's is red's turned half round.</summary>
    static Player Booth(Side side)
    {
        bool isRed = side == Side.Red;
        var booth = new Node(isRed ? "redPlayer" : "bluePlayer") { Rotation = isRed ? 0 : 180 };
        BackWall(booth, side);
        booth
            .Add(
                new Node("awning")
                {
                    Position = new(0, -50),
                    Size = new(1080, 100),
                    SortOrder = AwningOrder,
                }
            )
            .Add(new Sprite(ShootArt.Awning.For(side)));

        var marks = new Node("marks") { SortOrder = CorkOrder + 1 };
        booth.Add(marks);
        // The first mark of each colour becomes that colour's template.
        var delta = marks.Add(new Node("delta") { Size = new(90, 90) });
        delta.Add(new Sprite(ShootArt.Splat.For(side)));
        delta.Add(new Delta { isRed = isRed });

        Wall(booth, isRed, "centreWall", new(0, -WallDepth / 2 + 10), new(1200, WallDepth));
        Wall(booth, isRed, "leftWall", new(-540 - WallDepth / 2, -480), new(WallDepth, 980));
        Wall(booth, isRed, "rightWall", new(540 + WallDepth / 2, -480), new(WallDepth, 980));

        var targets = new List<ShootTarget>();
        foreach (var (y, score, width, seconds) in Rows)
            targets.Add(Star(booth, isRed, y, score, width, seconds));

        var gun = new Node("gun") { Position = GunAt, SortOrder = GunOrder };
        gun.Add(new Node("gunImage") { Position = new(0, 50), Size = new(130, 240) }).Add(new Sprite(ShootArt.Gun.For(side)));
        var muzzle = gun.Add(new Node("shootAnchor") { Position = MuzzleOffset });
        booth.Add(gun);
        var corks = booth.Add(new Node("shootParent") { SortOrder = CorkOrder });

        var magazine = new List<Node>();
        for (int i = 0; i < 5; i++)
        {
            var icon = new Node("bullet" + i)
            {
                Position = MagazineAt + new Vector2(i * MagazineStep, 0),
                Size = MagazineCork,
                SortOrder = ControlOrder,
            };
            icon.Add(new Sprite(ShootArt.Cork));
            booth.Add(icon);
            magazine.Add(icon);
        }
        var shooter = gun.Add(
            new Shooter
            {
                rotateTime = SweepSeconds,
                startAngle = SweepFrom,
                endAngle = SweepTo,
                bullets = magazine,
            }
        );

        var fire = new Node("shootBtn")
        {
            Position = FireAt,
            Size = new(FireSize, FireSize),
            SortOrder = ControlOrder,
            HitAsCircle = true,
        };
        fire.Add(new Sprite(KitArt.RoundButton(isRed ? Hue.Red : Hue.Blue)));
        fire.Add(new Node("sight") { Position = new(0, 8), Size = new Vector2(FireSize, FireSize) * 0.5f })
            .Add(new Sprite(ShootArt.Sight) { Hittable = false });
        booth.Add(fire);

        var pill = Kit.ScorePill(side, KitIcon.Star);
        pill.Node.Position = PillAt;
        pill.Node.SortOrder = ControlOrder;
        booth.Add(pill.Node);

        return booth.Add(
            new Player
            {
                isRed = isRed,
                BallTamplate = () => Cork(side),
                gun = gun,
                shootAnchor = muzzle,
                shootParent = corks,
                shootBtn = fire,
                shooter = shooter,
                shootTargets = targets,
                ballSpeed = CorkSpeed,
            }
        );
    }

    /// <summary>The back wall's planks, the pillars at its sides and the shelves the stars slide on; plain fills where they can be.</summary>
    static void BackWall(Node booth, Side side)
    {
        var wall = new Node("backWall") { SortOrder = BoothOrder };
        booth.Add(wall);
        for (int i = 0; i < 12; i++)
            wall.Add(new Node("plank" + i) { Position = new(-495 + i * 90, -WallHeight / 2), Size = new(90, WallHeight) })
                .Add(new Shape { Fill = i % 2 == 0 ? PlankDark : PlankLight });
        foreach (float x in new[] { -528f, 528f })
            wall.Add(new Node("pillar") { Position = new(x, -WallHeight / 2), Size = new(24, WallHeight) })
                .Add(
                    new Shape
                    {
                        Fill = PlayerPalette.Base(side),
                        Outline = KitColors.Ink,
                        OutlineWidth = 6,
                    }
                );
        foreach (var (y, _, _, _) in Rows)
            wall.Add(new Node("shelf") { Position = new(0, y - ShelfBelow), Size = new(1010, 50) }).Add(new Sprite(ShootArt.Shelf));
        wall.Add(new Node("counter") { Position = new(0, -WallHeight - 185), Size = new(1080, 370) })
            .Add(new Sprite(ShootArt.Counter.For(side)));
    }

    static ShootTarget Star(Node booth, bool isRed, float y, int score, float width, float seconds)
    {
        var star = new Node("star" + score) { Position = new(0, y), SortOrder = StarOrder };
        float k = width / 144;
        star.Add(new Node("starImage") { Position = new(0, -5 * k), Size = new Vector2(160, 170) * k }).Add(new Sprite(ShootArt.Star));
        star.Add(new BoxCollider(new(width, width * 0.9f)) { IsTrigger = true });
        star.Add(Body.Kinematic());
        booth.Add(star);
        return star.Add(
            new ShootTarget
            {
                isRed = isRed,
                moveTime = seconds,
                xSize = SlideWidth,
                score = score,
                marks = star,
            }
        );
    }

    static void Wall(Node booth, bool isRed, string name, Vector2 at, Vector2 size)
    {
        // Its marks show over the awning.
        var wall = new Node(name) { Position = at, SortOrder = CorkOrder + 1 };
        wall.Add(new BoxCollider(size) { IsTrigger = true });
        wall.Add(new ShootWall { isRed = isRed, marks = wall });
        booth.Add(wall);
    }

    /// <summary>A cork: a small kinematic trigger flying straight ahead.</summary>
    static Node Cork(Side side)
    {
        var cork = new Node("cork") { Size = CorkSize, Active = false };
        cork.Add(new Sprite(ShootArt.Cork));
        cork.Add(new BoxCollider(CorkBox) { IsTrigger = true });
        cork.Add(Body.Kinematic());
        cork.Add(new Ball { volecity = CorkSpeed });
        cork.Add(
            new Trail
            {
                Time = 0.12f,
                StartWidth = 22,
                EndWidth = 0,
                StartColor = PlayerPalette.Base(side).WithAlpha(0.5f),
                EndColor = Color.White.WithAlpha(0),
            }
        );
        return cork;
    }
}
