using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Skin;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The car duel's template: a slate causeway across turquoise water, seen from above, with red's car in the lower lane and
/// blue's in the upper one, both facing left into the oncoming traffic. Each player's stick and lives sit over their water.
/// </summary>
public static class CarGame
{
    public const string Name = "CarGame";

    /// <summary>Where the player cars start, in box units: across, and either side of the middle.</summary>
    public static readonly Vector2 StartAt = new(200, 345);

    /// <summary>The player car's collider, in box units.</summary>
    public static readonly Vector2 CarSize = new(240, 130);

    /// <summary>A traffic car's collider, in box units.</summary>
    public static readonly Vector2 NpcSize = new(280, 150);

    /// <summary>A player car's mass: a shove from the other car then carries it about 290 box units.</summary>
    public const float CarMass = 2;

    /// <summary>The lane markings' period along the road, in box units; it divides the strip's wrap.</summary>
    public const float MarkingPeriod = 375;

    /// <summary>How far left of the strip's start the markings begin, in box units, so that the wrap never shows a gap.</summary>
    const float MarkingReach = 2250;

    /// <summary>The sticks' and pills' places over the water, in canvas units from the middle.</summary>
    static readonly Vector2 StickAt = new(300, 815),
        PillAt = new(-320, 820);

    /// <summary>The stick's touch area: it fits the band of water.</summary>
    const float StickArea = 260;

    /// <summary>Where the damage smoke rises, behind the car, in box units.</summary>
    static readonly Vector2 SmokeAt = new(96, 0);

    /// <summary>Draw order within the box.</summary>
    const int RoadOrder = -100,
        MarkingOrder = -90,
        TrafficOrder = 0,
        CarOrder = 10,
        BurstOrder = 20,
        RippleOrder = 30;

    /// <summary>The smoke's tones: grey at first, black at the last life but one.</summary>
    static readonly Gradient GreySmoke = Gradient.Between(Color.Hex("#C9C4D9").WithAlpha(0.85f), Color.Hex("#8C879E").WithAlpha(0));
    static readonly Gradient BlackSmoke = Gradient.Between(KitColors.Ink.WithAlpha(0.9f), Color.Hex("#4A4560").WithAlpha(0));

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var box = new Node("gameBox");
        root.Add(box);
        box.Stretch();
        box.Add(new Node("road") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight), SortOrder = RoadOrder }).Add(CarArt.Road);
        var markings = Markings();
        box.Add(markings);
        var npcCars = new Node("npcCars") { SortOrder = TrafficOrder };
        box.Add(npcCars);

        var redStick = Stick(Side.Red);
        var blueStick = Stick(Side.Blue);
        var red = PlayerCar(Side.Red, "redCarBox", CarArt.Car, redStick, active: true);
        var blue = PlayerCar(Side.Blue, "blueCarBox", CarArt.Car.For(Side.Blue), blueStick, active: true);
        box.Add(red.Node);
        box.Add(blue.Node);
        var skinned = new List<CarBoxMg>();
        foreach (var skin in PublicUtils.Instance.EnumToArr<ESkinAllType>())
        {
            var car = PlayerCar(Side.Red, "skinCarBox" + ((int)skin + 1), CarArt.Skin(skin), redStick, active: false);
            box.Add(car.Node);
            skinned.Add(car);
        }

        var redPill = Kit.ScorePill(Side.Red, KitIcon.Heart);
        redPill.Node.Position = new(PillAt.X, -PillAt.Y);
        var bluePill = Kit.ScorePill(Side.Blue, KitIcon.Heart);
        bluePill.Node.Position = new(-PillAt.X, PillAt.Y);
        root.Add(redPill.Node);
        root.Add(bluePill.Node);
        root.Add(redStick.Node);
        root.Add(blueStick.Node);

        var keys = new KeyMap();
        keys.Stick(Side.Red, redStick.Node);
        keys.Stick(Side.Blue, blueStick.Node);
        root.Add(keys);

        box.Add(
            new CarRoadMg
            {
                roadXianRt = markings,
                npcCarRt = npcCars,
                carNpc1 = () => Traffic(ECarNpcType.car1),
                carNpc2 = () => Traffic(ECarNpcType.car2),
                carNpc3 = () => Traffic(ECarNpcType.car3),
                audioSource = CarSounds.Engine,
            }
        );
        root.Add(
            new CarGameMg
            {
                gameBoxRt = box,
                carRed = red,
                carBlue = blue,
                mCarList = skinned,
                ripplePrefab = Ripple,
                triggerAniPrefab = () => Burst(Kit.BurstTemplate(170, "carBurst")),
                triggerAniCarPrefab = () => Burst(Kit.BurstTemplate(250, "trafficBurst")),
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
            }
        );
        return root;
    }

    /// <summary>A fixed stick over the player's water, upright for both.</summary>
    static Joystick Stick(Side side)
    {
        var stick = Kit.Stick(side, StickKind.Fixed, area: StickArea);
        stick.Node.Position = side == Side.Red ? new(StickAt.X, -StickAt.Y) : new(-StickAt.X, StickAt.Y);
        return stick;
    }

    /// <summary>A player car: its body and collider, and the tilting look with the picture and the damage smoke.</summary>
    static CarBoxMg PlayerCar(Side side, string name, Picture picture, Joystick stick, bool active)
    {
        bool isRed = side == Side.Red;
        var car = new Node(name)
        {
            Position = new(StartAt.X, isRed ? -StartAt.Y : StartAt.Y),
            SortOrder = CarOrder,
            Active = active,
        };
        car.Add(new BoxCollider(CarSize));
        var body = car.Add(Body.TopDown());
        body.Mass = CarMass;
        body.FixedRotation = true;
        var look = new Node("look");
        var image = new Node("carImg") { Size = picture.Size };
        var sprite = image.Add(new Sprite(picture));
        look.Add(image);
        var smokeNode = new Node("smoke") { Position = SmokeAt, Active = false };
        var smoke = smokeNode.Add(
            new Particles
            {
                Rate = 18,
                Lifetime = new(0.6f, 1.1f),
                Speed = new(60, 140),
                Direction = 0,
                Spread = 50,
                StartSize = new(26, 44),
                SizeOverLife = Curve.Linear(0, 0.6f, 1, 1.8f),
                ColorOverLife = GreySmoke,
                Drag = 1,
                WorldSpace = true,
            }
        );
        look.Add(smokeNode);
        car.Add(look);
        return car.Add(
            new CarBoxMg
            {
                isRed = isRed,
                lookRt = look,
                fixedJointMove = stick,
                roleRb2d = body,
                clipList = CarSounds.All,
                carImg = sprite,
                dieSpr = CarArt.Wreck.For(side),
                partSystem = smoke,
                hurtMat2 = BlackSmoke,
            }
        );
    }

    /// <summary>A traffic car of a type, hidden until the road puts it in a lane.</summary>
    static Node Traffic(ECarNpcType type)
    {
        var picture = CarArt.Traffic[(int)type];
        var car = new Node("npcCar" + ((int)type + 1)) { Size = picture.Size, Active = false };
        car.Add(picture);
        car.Add(new BoxCollider(NpcSize));
        car.Add(Body.Kinematic());
        car.Add(new CarNpcBox { CarType = type });
        return car;
    }

    /// <summary>The centre line's dashes, one period apart, along a strip that slides right and jumps back.</summary>
    static Node Markings()
    {
        var strip = new Node("roadXian") { SortOrder = MarkingOrder };
        for (float x = -MarkingReach; x <= Scene.CanvasWidth; x += MarkingPeriod)
            strip.Add(new Node("dash") { Position = new(x, 0), Size = CarArt.Marking.Size }).Add(CarArt.Marking);
        return strip;
    }

    static Node Ripple()
    {
        var ripple = new Node("ripple") { Size = CarArt.Ripple.Size, SortOrder = RippleOrder };
        ripple.Add(CarArt.Ripple);
        return ripple;
    }

    static TriggerAniMg Burst(TriggerAniMg burst)
    {
        burst.Node.SortOrder = BurstOrder;
        return burst;
    }
}
