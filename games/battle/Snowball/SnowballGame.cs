using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The snowball fight's template: an ice floe in dark water, banked with snow along both sides and open at the ends and
/// corners; red's snowplough starts low and blue's high, facing each other, each with a stick at its own edge.
/// </summary>
public static class SnowballGame
{
    public const string Name = "SnowballGame";

    /// <summary>The field is larger than the screen, so the whole box is drawn smaller.</summary>
    public const float FieldScale = 0.8f;

    /// <summary>The ploughs' scale, which thrown balls share.</summary>
    public const float CarScaleGain = 0.5f;

    /// <summary>Where the ploughs start, above and below the middle, in box units.</summary>
    public const float StartY = 500;

    /// <summary>The plough's collider, before its scale.</summary>
    public const float CarRadius = 110;

    /// <summary>The held ball's rear edge, ahead of the plough's centre, before its scale: clear of the plough's collider.</summary>
    public const float NoseDistance = 150;

    /// <summary>A ball's radius at scale 1, and the distance from its rear edge to its centre.</summary>
    public const float BallRadius = 232,
        BallCentre = 250;

    /// <summary>The banks' centres from the middle, in box units: just outside where they hold a plough.</summary>
    const float BankX = 640;

    /// <summary>The sticks' centres from the middle of their edge, in canvas units.</summary>
    const float StickInset = 190;

    /// <summary>The hit burst's size, in box units.</summary>
    const float BurstSize = 180;

    /// <summary>Draw order within the box.</summary>
    public const int FloeOrder = -100,
        BankOrder = -20,
        CarOrder = 10,
        BallOrder = 20,
        BurstOrder = 30;

    static readonly Color Snow = Color.Hex("#FFFFFF");

    /// <summary>Powder thrown up by a ball: a shade darker than fresh snow, so that it reads on the pale ice.</summary>
    static readonly Color Powder = Color.Hex("#A9CDE6");

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("water") { Size = BattleWalls.BoardSize, SortOrder = FloeOrder - 1 }).Add(SnowballArt.Water);
        var gameBox = root.Add(new Node("gameBox") { Scale = new(FieldScale) });
        gameBox.Stretch();

        gameBox.Add(new Node("floe") { SortOrder = FloeOrder }).Add(SnowballArt.Floe);
        gameBox.Add(new Node("bankLeft") { Position = new(-BankX, 0), SortOrder = BankOrder }).Add(SnowballArt.Bank);
        gameBox.Add(new Node("bankRight") { Position = new(BankX, 0), SortOrder = BankOrder }).Add(SnowballArt.Bank);

        var sticks = BattleHud.EdgeSticks(StickInset);
        var red = Car(Side.Red, sticks.Red);
        var blue = Car(Side.Blue, sticks.Blue);
        gameBox.Add(red.Node);
        gameBox.Add(blue.Node);

        var (redPill, redLives) = BattleHud.LivesPill(Side.Red);
        var (bluePill, blueLives) = BattleHud.LivesPill(Side.Blue);
        BattleHud.AddHud(root, redPill, bluePill, sticks);

        root.Add(
            new SnowballGameMg
            {
                gameBoxRt = gameBox,
                mCarBoxMgRed = red,
                mCarBoxMgBlue = blue,
                carScaleGain = CarScaleGain,
                clipList = SnowballSounds.All,
                triggerAniPrefab = HitBurst,
                snowballPrefab = () => Snowball("snowballRun", held: false),
                splashTone = Color.Hex("#BFE3F7"),
                Keys = sticks.Keys,
                GardeText = new LabelText(redLives),
                GardeEnemyText = new LabelText(blueLives),
            }
        );
        return root;
    }

    /// <summary>A plough: its node moves and turns; the picture with its collider, the shadow and the held ball are its children.</summary>
    static SnowballCarBoxMg Car(Side side, VariableJoystick stick)
    {
        bool isRed = side == Side.Red;
        var car = new Node(isRed ? "carBoxRed" : "carBoxBlue")
        {
            Position = new(0, isRed ? -StartY : StartY),
            Rotation = isRed ? 0 : 180,
            SortOrder = CarOrder,
        };
        car.Add(Body.Kinematic());
        var shadow = car.Add(new Node("shadow"));
        shadow.Add(SnowballArt.PloughShadow);
        var held = Snowball(isRed ? "snowballRed" : "snowballBlue", held: true);
        held.Position = new(0, NoseDistance);
        car.Add(held);
        var icon = car.Add(new Node("carIco"));
        icon.Add(SnowballArt.Plough.For(side));
        icon.Add(new CircleCollider(CarRadius) { IsTrigger = true });
        icon.Add(new SnowballCarMg());
        return car.Add(
            new SnowballCarBoxMg
            {
                isRed = isRed,
                shadowRt = shadow,
                fixedJointMove = stick,
                mSnowball = held.Require<SnowballMg>(),
                carScaleGain = CarScaleGain,
            }
        );
    }

    /// <summary>
    /// A snowball on its own kinematic body: the scaled part carries the collider named "snowballBox" and the picture, with the
    /// shadow under it; the powder trail is its sibling. A held ball grows forward from its rear edge; a thrown one is centred.
    /// </summary>
    static Node Snowball(string name, bool held)
    {
        var ball = new Node(name) { SortOrder = BallOrder, Active = !held };
        ball.Add(Body.Kinematic());
        var trail = ball.Add(new Node("trail"));
        trail.Add(
            new Particles
            {
                Rate = 40,
                Lifetime = new(0.35f, 0.7f),
                Speed = new(30, 110),
                Direction = -90,
                Spread = 140,
                EmitRadius = 60,
                StartSize = new(10, 22),
                Drag = 2,
                WorldSpace = true,
                ColorOverLife = Gradient.FadeOut(Powder.WithAlpha(0.9f)),
                Hittable = false,
            }
        );
        if (!held)
            ball.Add(
                new Trail
                {
                    // Long enough to reach out from behind the ball.
                    Time = 0.45f,
                    StartWidth = 90,
                    EndWidth = 0,
                    StartColor = Powder.WithAlpha(0.8f),
                    EndColor = Powder.WithAlpha(0),
                }
            );
        var centre = new Vector2(0, held ? BallCentre : 0);
        var box = ball.Add(new Node("snowballBox") { Scale = Vector2.Zero });
        var image = box.Add(new Node("ball") { Position = centre });
        var shadow = image.Add(new Node("shadow"));
        shadow.Add(SnowballArt.BallShadow);
        image.Add(new Node("picture")).Add(SnowballArt.Snowball);
        box.Add(new CircleCollider(BallRadius) { IsTrigger = true, Offset = centre });
        ball.Add(
            new SnowballMg
            {
                ballBoxRt = box,
                ballRt = image,
                shadowRt = shadow,
                partRt = trail,
                carScaleGain = CarScaleGain,
            }
        );
        return ball;
    }

    static Node HitBurst()
    {
        var burst = new Node("triggerAni")
        {
            SortOrder = BurstOrder,
            Active = false,
            Size = new(BurstSize, BurstSize),
        };
        burst.Add(SnowballArt.Burst);
        burst.Add(
            new Particles
            {
                Looping = false,
                Burst = 14,
                Lifetime = new(0.25f, 0.5f),
                Speed = new(260, 520),
                Drag = 3,
                StartSize = new(12, 24),
                Shape = ParticleShape.Circle,
                Tint = Snow,
            }
        );
        burst.Add(new TriggerAniMg());
        return burst;
    }
}
