using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.CarParty;

/// <summary>
/// The bumper cars' template: a fairground rink seen from above inside a striped rim, red's car low and blue's high, facing
/// each other, each with a spike on its nose and a balloon on a string behind, and a stick at each player's edge.
/// </summary>
public static class CarPartyGame
{
    public const string Name = "CarPartyGame";

    /// <summary>Where the cars start, above and below the middle, in box units.</summary>
    public const float StartY = 450;

    /// <summary>The floor inside the rim, which the walls close in, in box units.</summary>
    public static readonly Vector2 FloorSize = new(960, 1800);

    /// <summary>The car's trigger named "car", and its slightly smaller solid body, in box units.</summary>
    public static readonly Vector2 CarSize = new(120, 160),
        HullSize = new(110, 150);

    /// <summary>The spike's trigger named "chi", and its centre ahead of the car's.</summary>
    public static readonly Vector2 SpikeSize = new(30, 70);
    public const float SpikeAhead = 115;

    /// <summary>The balloon's trigger, and its centre behind the car's.</summary>
    public const float BalloonRadius = 45,
        BalloonBehind = 140;

    /// <summary>How far the car's shadow falls, in box units.</summary>
    static readonly Vector2 ShadowOffset = new(10, -14);

    /// <summary>The sticks' centres from the middle of their edge, in canvas units.</summary>
    const float StickInset = 170;

    /// <summary>The bump's star and the burst's shreds, in box units.</summary>
    const float BumpSize = 150,
        ShredsSize = 200;

    /// <summary>Draw order within the box.</summary>
    public const int RinkOrder = -100,
        CarOrder = 10,
        BurstOrder = 30;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var gameBox = root.Add(new Node("gameBox"));
        gameBox.Stretch();
        gameBox.Add(new Node("rink") { Size = BattleWalls.BoardSize, SortOrder = RinkOrder }).Add(CarPartyArt.Rink);
        BattleWalls.AddAround(gameBox, "Rim", FloorSize);

        var sticks = BattleHud.EdgeSticks(StickInset);
        var red = Car(Side.Red, sticks.Red);
        var blue = Car(Side.Blue, sticks.Blue);
        gameBox.Add(red.roleBoxRt);
        gameBox.Add(blue.roleBoxRt);

        var (redPill, redLives) = BattleHud.LivesPill(Side.Red);
        var (bluePill, blueLives) = BattleHud.LivesPill(Side.Blue);
        BattleHud.AddHud(root, redPill, bluePill, sticks);

        root.Add(
            new CarPartyGameMg
            {
                gameBoxRt = gameBox,
                mCarpartyBoxMgRed = red,
                audioClips = CarPartySounds.All,
                triggerAniPrefab = Bump,
                triggerAniCarPrefab = Shreds,
                Keys = sticks.Keys,
                GardeText = new LabelText(redLives),
                GardeEnemyText = new LabelText(blueLives),
            }
        );
        return root;
    }

    /// <summary>
    /// A car: its node carries the body, turns with the heading and holds the shadow, the picture, the "car" trigger with the
    /// rules, the solid hull, the spike's "chi" trigger ahead and the balloon behind; the spike and the balloon each carry a
    /// guard that only the rim's walls stop.
    /// </summary>
    static CarPartyBoxMg Car(Side side, Joystick stick)
    {
        bool isRed = side == Side.Red;
        var car = new Node(isRed ? "roleBoxRed" : "roleBoxBlue")
        {
            Position = new(0, isRed ? -StartY : StartY),
            Rotation = isRed ? 0 : 180,
            SortOrder = CarOrder,
        };
        var body = car.Add(Body.TopDown());
        body.FixedRotation = true;
        body.Mass = 1;
        car.Add(new Node("shadow") { Position = ShadowOffset }).Add(CarPartyArt.CarShadow);

        var balloon = car.Add(new Node("balloon") { Position = new(0, -BalloonBehind) });
        var look = balloon.Add(new Node("picture"));
        look.Add(CarPartyArt.Balloon.For(side));
        balloon.Add(new CircleCollider(BalloonRadius) { IsTrigger = true, Layer = CarPartyLayers.Car });
        balloon.Add(new Node("balloonGuard")).Add(new CircleCollider(BalloonRadius) { Layer = CarPartyLayers.Guard });
        var balloonMg = balloon.Add(new BalloonMg());

        car.Add(new Node("look")).Add(CarPartyArt.Car.For(side));
        car.Add(new Node("hull")).Add(new BoxCollider(HullSize) { Layer = CarPartyLayers.Car });
        var spike = car.Add(new Node("chi") { Position = new(0, SpikeAhead) });
        spike.Add(new BoxCollider(SpikeSize) { IsTrigger = true, Layer = CarPartyLayers.Car });
        spike.Add(new Node("spikeGuard")).Add(new BoxCollider(SpikeSize) { Layer = CarPartyLayers.Guard });
        var trigger = car.Add(new Node("car"));
        trigger.Add(new BoxCollider(CarSize) { IsTrigger = true, Layer = CarPartyLayers.Car });
        return trigger.Add(
            new CarPartyBoxMg
            {
                roleBoxRt = car,
                balloonRt = balloon,
                balloonLook = look,
                roleRb2d = body,
                isRed = isRed,
                joystickMove = stick,
                balloonMg = balloonMg,
            }
        );
    }

    /// <summary>A bump: the kit's star and sparks, over the cars.</summary>
    static Node Bump()
    {
        var bump = Kit.BurstTemplate(BumpSize, "triggerAni").Node;
        bump.SortOrder = BurstOrder;
        return bump;
    }

    /// <summary>A burst balloon: rubber shreds flung out with a puff of bits, pooled by the game.</summary>
    static Node Shreds()
    {
        var burst = new Node("triggerAniCar")
        {
            SortOrder = BurstOrder,
            Active = false,
            Size = new(ShredsSize, ShredsSize),
        };
        burst.Add(new Sprite(CarPartyArt.Shreds));
        burst.Add(
            new Particles
            {
                Looping = false,
                Burst = 16,
                Lifetime = new(0.25f, 0.5f),
                Speed = new(300, 600),
                Drag = 3,
                StartSize = new(10, 20),
                Shape = ParticleShape.Circle,
                Tint = KitColors.White,
            }
        );
        burst.Add(new TriggerAniMg());
        return burst;
    }
}
