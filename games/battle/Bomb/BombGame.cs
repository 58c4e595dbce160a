using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The bomb game's template: a sandy yard seen from above, walled all round, with boulders strewn at random and woolly
/// sheep wandering; red's runner starts low and blue's high, each with a stick at its own edge, and the fuse's seconds
/// stand large in the middle.
/// </summary>
public static class BombGame
{
    public const string Name = "BombGame";

    /// <summary>The runner's collider, in box units.</summary>
    public const float RoleRadius = 55;

    /// <summary>What slows a runner down once nothing drives it.</summary>
    public const float RoleDrag = 4;

    /// <summary>Where the runners start, above and below the middle, in box units.</summary>
    public const float StartY = 600;

    /// <summary>A boulder's collider before its scale, and a sheep's.</summary>
    public const float BoulderRadius = 60,
        SheepRadius = 40;

    /// <summary>Where the sheep start, in box units.</summary>
    static readonly Vector2[] SheepStarts = [new(-330, 250), new(330, -250), new(300, 650)];

    /// <summary>The bells that tell the sheep's walks apart, in the walks' order.</summary>
    static readonly (string walk, Color bell)[] SheepWalks =
    [
        ("run_red", PlayerPalette.RedBase),
        ("run_blue", PlayerPalette.BlueBase),
        ("run_green", Color.Hex("#7BD35A")),
        ("run_yellow", Color.Hex("#FFC83D")),
    ];

    /// <summary>The bomb held overhead, from the runner's centre, and its size.</summary>
    static readonly Vector2 BombAt = new(0, 6);
    const float BombScale = 0.6f;

    /// <summary>The sticks' centres from the middle of their edge, in canvas units.</summary>
    const float StickInset = 190;

    /// <summary>The fuse's plaque, in canvas units: at the right edge above the lives, clear of the runners' middle.</summary>
    const float FuseSize = 170,
        FuseFont = 104;

    static readonly Vector2 FuseAt = new(440, 230);

    /// <summary>Seconds of a sheep's stride.</summary>
    const float SheepStride = 0.36f;

    /// <summary>Draw order within the box.</summary>
    public const int GroundOrder = -100,
        ScorchOrder = -50,
        BoulderOrder = 0,
        SheepOrder = 5,
        RoleOrder = 10,
        BlastOrder = 30;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var gameBox = root.Add(new Node("gameBox"));
        gameBox.Stretch();
        gameBox.Add(new Node("ground") { SortOrder = GroundOrder, Size = BattleWalls.BoardSize }).Add(BombArt.Ground);
        BattleWalls.AddAround(gameBox, "Wall");

        var sticks = BattleHud.EdgeSticks(StickInset);
        var red = Role(Side.Red, sticks.Red);
        var blue = Role(Side.Blue, sticks.Blue);
        gameBox.Add(red.Node);
        gameBox.Add(blue.Node);
        foreach (var at in SheepStarts)
            gameBox.Add(Sheep(at));

        var fuse = root.Add(new Node("fuse") { Position = FuseAt, Size = new(FuseSize, FuseSize) });
        fuse.Add(
            new Shape
            {
                Kind = ShapeKind.Ellipse,
                Fill = Label.Ink.WithAlpha(0.35f),
                Outline = Color.White.WithAlpha(0.7f),
                OutlineWidth = 8,
            }
        );
        var fuseLabel = new Label(((int)BombGameMg.FuseSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            FontSize = FuseFont,
            OutlineWidth = 14,
            Color = Color.White,
        };
        fuse.Add(new Node("lastTimeTxt") { Size = new(FuseSize, FuseSize) }).Add(fuseLabel);

        var (redPill, redLives) = BattleHud.LivesPill(Side.Red);
        var (bluePill, blueLives) = BattleHud.LivesPill(Side.Blue);
        BattleHud.AddHud(root, redPill, bluePill, sticks);

        root.Add(
            new BombGameMg
            {
                gameBoxRt = gameBox,
                itemPrefabList = [Boulder],
                mBombRoleList = [red, blue],
                lastTimeTxt = new LabelText(fuseLabel),
                bombAniPrefab = Boom,
                bloodPrefabGo = Soot,
                boomClip = BombSounds.Boom,
                passClip = BombSounds.Pass,
                Keys = sticks.Keys,
                GardeText = new LabelText(redLives),
                GardeEnemyText = new LabelText(blueLives),
            }
        );
        return root;
    }

    /// <summary>A runner: the shared runner's parts with a second walk that carries the bomb overhead.</summary>
    static BombRoleBox Role(Side side, VariableJoystick stick)
    {
        bool isRed = side == Side.Red;
        var parts = RunnerParts.Build(side, new(0, isRed ? -StartY : StartY), isRed ? 0 : 180, BombArt.Look, RoleRadius, RoleOrder);
        parts.Body.Drag = RoleDrag;
        parts.Animator.Add(RunnerParts.RunClip(isRed ? "bomb_red" : "bomb_blue", BombArt.Look));
        var bomb = parts.Root.Add(
            new Node("bomb")
            {
                Position = BombAt,
                Scale = new(BombScale),
                Active = false,
            }
        );
        var sprite = bomb.Add(BombArt.Bomb[0]);
        bomb.Add(new BombMg { img = sprite, sprites = BombArt.Bomb });
        return parts.Root.Add(
            new BombRoleBox
            {
                isRed = isRed,
                roleAniRt = parts.Sprite,
                roleRb2d = parts.Body,
                dieBoxRt = parts.Fallen,
                joystickMove = stick,
                bombRt = bomb,
                animator = parts.Animator,
            }
        );
    }

    static Node Boulder()
    {
        var boulder = new Node("boulder") { SortOrder = BoulderOrder };
        boulder.Add(BombArt.Boulder);
        boulder.Add(new CircleCollider(BoulderRadius));
        return boulder;
    }

    /// <summary>A sheep: a solid body that turns to its heading, trotting on four legs, with a bell that tells its walk.</summary>
    static Node Sheep(Vector2 at)
    {
        var sheep = new Node("sheep") { Position = at, SortOrder = SheepOrder };
        sheep.Add(new Node("shadow") { Position = RunnerParts.ShadowOffset }).Add(BombArt.Shadow);
        (string name, Vector2 at)[] legs =
        [
            ("legFL", new(-22, -26)),
            ("legFR", new(22, -26)),
            ("legBL", new(-22, 30)),
            ("legBR", new(22, 30)),
        ];
        foreach (var (name, legAt) in legs)
            sheep.Add(new Node(name) { Position = legAt }).Add(BombArt.SheepLeg);
        sheep.Add(new Node("wool")).Add(BombArt.Sheep);
        foreach (var (walk, bell) in SheepWalks)
            sheep
                .Add(
                    new Node("bell_" + walk)
                    {
                        Position = new(0, -26),
                        Size = new(22, 22),
                        Active = false,
                    }
                )
                .Add(
                    new Shape
                    {
                        Kind = ShapeKind.Ellipse,
                        Fill = bell,
                        Outline = Label.Ink,
                        OutlineWidth = 5,
                    }
                );
        var animator = sheep.Add(new Animator());
        foreach (var (walk, _) in SheepWalks)
            animator.Add(SheepWalk(walk, legs));
        sheep.Add(new CircleCollider(SheepRadius));
        var body = sheep.Add(Body.TopDown());
        body.FixedRotation = true;
        sheep.Add(new BombSheepMg { roleRb2d = body, animator = animator });
        return sheep;
    }

    /// <summary>A trot: diagonal legs swing together, and only this walk's bell shows.</summary>
    static AnimationClip SheepWalk(string name, (string name, Vector2 at)[] legs)
    {
        float half = SheepStride / 2;
        const float swing = 8;
        var clip = new AnimationClip(name, SheepStride, loop: true);
        for (int i = 0; i < legs.Length; i++)
        {
            var (leg, at) = legs[i];
            float s = i is 0 or 3 ? swing : -swing;
            clip.Add(
                Track.Position(leg, (0, at + new Vector2(0, s)), (half, at - new Vector2(0, s)), (SheepStride, at + new Vector2(0, s)))
            );
        }
        foreach (var (walk, _) in SheepWalks)
            clip.Add(Track.Active("bell_" + walk, (0, walk == name)));
        return clip;
    }

    /// <summary>The explosion: its scorch stays under everything, its flash and sparks over everything.</summary>
    static Node Boom()
    {
        var boom = new Node("bombAni") { SortOrder = ScorchOrder };
        var scorch = boom.Add(new Node("scorch"));
        scorch.Add(BombArt.Scorch);
        var blast = boom.Add(new Node("blast") { SortOrder = BlastOrder });
        blast.Add(BombArt.Blast);
        blast.Add(
            new Particles
            {
                Looping = false,
                Burst = 30,
                Lifetime = new(0.35f, 0.7f),
                Speed = new(450, 1000),
                Drag = 3,
                StartSize = new(16, 34),
                Shape = ParticleShape.Circle,
                ColorOverLife = Gradient.Between(Color.Hex("#FFC83D"), Color.Hex("#3A3450").WithAlpha(0)),
            }
        );
        boom.Add(new BombBoomMg { blastRt = blast, scorchRt = scorch });
        return boom;
    }

    static Node Soot()
    {
        var soot = new Node("blood") { SortOrder = ScorchOrder };
        soot.Add(
            new Particles
            {
                Looping = false,
                Burst = 14,
                Lifetime = new(0.4f, 0.8f),
                Speed = new(150, 380),
                Drag = 3,
                StartSize = new(14, 28),
                Shape = ParticleShape.Circle,
                Tint = Color.Hex("#3A3450"),
            }
        );
        return soot;
    }
}
