using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The cannon duel's template: a flagstone courtyard seen from above, ringed by six swaying bronze cannons, with a few
/// boulders to hide behind; red's runner starts low on the right and blue's high on the left, each with a stick at its own
/// edge and its lives at the right edge.
/// </summary>
public static class OnlyOneGame
{
    public const string Name = "OnlyOneGame";

    /// <summary>The runner's collider, in box units.</summary>
    public const float RunnerRadius = 45;

    public const float ShellRadius = 20;

    /// <summary>The cannon's solid footprint, in box units.</summary>
    public const float CannonRadius = 58;

    /// <summary>The muzzle's distance ahead of the cannon's centre, in box units.</summary>
    public const float MuzzleDistance = 100;

    /// <summary>The barrel's pivot ahead of the carriage's centre, in box units.</summary>
    const float BarrelOffset = 24;

    /// <summary>The sticks' centres from the middle of their edge, in canvas units.</summary>
    const float StickInset = 190;

    /// <summary>Draw order within the box.</summary>
    public const int GroundOrder = -100,
        SplashOrder = -50,
        StoneOrder = 0,
        CannonOrder = 5,
        RunnerOrder = 10,
        ShellOrder = 20,
        BurstOrder = 30;

    /// <summary>Cannons: centre in box units and starting rotation in degrees (0 fires straight up the screen).</summary>
    static readonly (Vector2 at, float deg)[] Cannons =
    [
        (new(-455, -860), -40),
        (new(455, -860), 40),
        (new(-455, 860), -140),
        (new(455, 860), 140),
        (new(-470, -380), -90),
        (new(470, 380), 90),
    ];

    /// <summary>Boulders: centre and collider radius in box units; none on a muzzle or a start.</summary>
    static readonly (Vector2 at, float radius)[] Stones =
    [
        (new(-240, -560), 60),
        (new(240, 560), 60),
        (new(0, 0), 48),
        (new(330, 90), 42),
        (new(-330, -90), 42),
    ];

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var shakeBox = root.Add(new Node("shakeBox"));
        shakeBox.Stretch();
        var gameBox = shakeBox.Add(new Node("gameBox"));
        gameBox.Stretch();

        gameBox.Add(new Node("ground") { SortOrder = GroundOrder, Size = new(1080, 1920) }).Add(OnlyOneArt.Ground);
        // Walls hold the runners; nothing in their names stops a shell.
        BattleWalls.AddAround(gameBox, "Wall");
        foreach (var (at, radius) in Stones)
            gameBox.Add(Stone(at, radius));
        foreach (var (at, deg) in Cannons)
            gameBox.Add(Cannon(at, deg));

        var sticks = BattleHud.EdgeSticks(StickInset);
        var red = Runner(Side.Red, OnlyOneRoleMg.RedStart, sticks.Red);
        var blue = Runner(Side.Blue, OnlyOneRoleMg.BlueStart, sticks.Blue);
        gameBox.Add(red.Node);
        gameBox.Add(blue.Node);

        var (redPill, redLives) = BattleHud.LivesPill(Side.Red);
        var (bluePill, blueLives) = BattleHud.LivesPill(Side.Blue);
        BattleHud.AddHud(root, redPill, bluePill, sticks);

        root.Add(
            new OnlyOneGameMg
            {
                gameBoxRt = gameBox,
                shakeBoxRt = shakeBox,
                mRedRoleMg = red,
                bloodPrefabGoList = [() => BattleHud.Splash(Side.Red, SplashOrder), () => BattleHud.Splash(Side.Blue, SplashOrder)],
                audioClips = OnlyOneSounds.All,
                bulletPrefab = Shell,
                triggerAniPrefab = () => Burst("triggerAni", OnlyOneArt.Puff, Color.Hex("#E9E3D6")),
                triggerAniCarPrefab = () => Burst("triggerAniCar", OnlyOneArt.Blast, Color.Hex("#FFC83D")),
                Keys = sticks.Keys,
                GardeText = new LabelText(redLives),
                GardeEnemyText = new LabelText(blueLives),
            }
        );
        return root;
    }

    static OnlyOneRoleMg Runner(Side side, Vector2 at, VariableJoystick stick)
    {
        var parts = RunnerParts.Build(side, at, side == Side.Red ? 0 : 180, OnlyOneArt.Look, RunnerRadius, RunnerOrder);
        return parts.Root.Add(
            new OnlyOneRoleMg
            {
                isRed = side == Side.Red,
                roleAniRt = parts.Sprite,
                roleRb2d = parts.Body,
                dieBoxRt = parts.Fallen,
                joystickMove = stick,
                animator = parts.Animator,
                faceRt = parts.Face,
                winceRt = parts.Wince,
            }
        );
    }

    /// <summary>A cannon on its carriage: solid to runners, which shells ignore; the barrel kicks back at each shot.</summary>
    static Node Cannon(Vector2 at, float deg)
    {
        var cannon = new Node("cannonBox")
        {
            Position = at,
            Rotation = deg,
            SortOrder = CannonOrder,
        };
        cannon.Add(new Node("carriage")).Add(OnlyOneArt.Carriage);
        var barrel = cannon.Add(new Node("barrelPivot") { Position = new(0, BarrelOffset) }).Add(new Node("barrel"));
        barrel.Add(OnlyOneArt.Barrel);
        var muzzle = cannon.Add(new Node("muzzle") { Position = new(0, MuzzleDistance) });
        var flash = muzzle.Add(
            new Particles
            {
                PlayOnEnable = false,
                Looping = false,
                Burst = 10,
                Lifetime = new(0.25f, 0.5f),
                Speed = new(120, 320),
                Drag = 4,
                Spread = 70,
                StartSize = new(18, 34),
                Shape = ParticleShape.Circle,
                Tint = Color.Hex("#F3EEE4"),
            }
        );
        cannon.Add(new CircleCollider(CannonRadius));
        cannon.Add(
            new CannonBoxMg
            {
                barrelRt = barrel,
                shootRt = muzzle,
                flash = flash,
            }
        );
        return cannon;
    }

    static Node Stone(Vector2 at, float radius)
    {
        var stone = new Node("stone")
        {
            Position = at,
            SortOrder = StoneOrder,
            Scale = new(radius / StonePictureRadius),
        };
        stone.Add(OnlyOneArt.Stone);
        stone.Add(new CircleCollider(StonePictureRadius));
        return stone;
    }

    /// <summary>The boulder picture's radius at scale 1, in its own units.</summary>
    const float StonePictureRadius = 80;

    /// <summary>A shell: a kinematic trigger with a smoke trail, drawn over the runners.</summary>
    static Node Shell()
    {
        var shell = new Node("shell") { SortOrder = ShellOrder, Active = false };
        var shadow = shell.Add(new Node("shadow") { Position = new(ShellBoxMg.ShadowOffset, 0) });
        shadow.Add(OnlyOneArt.ShellShadow);
        shell.Add(
            new Trail
            {
                Time = 0.22f,
                StartWidth = 30,
                EndWidth = 0,
                StartColor = Color.Hex("#F3EEE4").WithAlpha(0.85f),
                EndColor = Color.Hex("#F3EEE4").WithAlpha(0),
            }
        );
        var image = shell.Add(new Node("image"));
        image.Add(OnlyOneArt.Shell);
        shell.Add(new CircleCollider(ShellRadius) { IsTrigger = true });
        var body = shell.Add(Body.Kinematic());
        body.Continuous = true;
        shell.Add(new ShellBoxMg { imageRt = image, shadowRt = shadow });
        return shell;
    }

    static Node Burst(string name, Picture picture, Color spray)
    {
        var burst = new Node(name) { SortOrder = BurstOrder, Active = false };
        burst.Add(picture);
        burst.Add(
            new Particles
            {
                Looping = false,
                Burst = 10,
                Lifetime = new(0.25f, 0.4f),
                Speed = new(250, 450),
                StartSize = new(10, 18),
                Shape = ParticleShape.Circle,
                Tint = spray,
            }
        );
        burst.Add(new TriggerAniMg());
        return burst;
    }
}
