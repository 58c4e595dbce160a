using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The sheep herding template: a fenced meadow with red's pen in the bottom-left corner and blue's in the top-right, each
/// behind a diagonal fence with its drop zone in front; red's shepherd below and blue's above, a stick for each at its edge
/// and both scores at the right edge. The animals, blasts and footprints are made in play from the templates here.
/// </summary>
public static class CatchAnimalsGame
{
    public const string Name = "CatchAnimalsGame";

    /// <summary>The meadow is drawn and walled at this size, then scaled to fit the screen's width.</summary>
    public static readonly Vector2 MeadowSize = new(1140, 1480);

    const float BoxScale = 0.9f;

    /// <summary>The fences run along |x + y| between these, in box units; the drop zones reach out to <see cref="DropZone"/>.</summary>
    const float FenceNear = 810,
        FenceFar = 850,
        DropZone = 760;

    /// <summary>How far the fences and drop zones run past the meadow's walls, in box units.</summary>
    const float Overrun = 50;

    /// <summary>
    /// The shepherd's solid circle and its wider pick-up sensor, in box units: wide enough to reach a drop zone past a bomb
    /// pinned against the fence, and narrow enough that blue does not start in reach of its own.
    /// </summary>
    const float ShepherdRadius = 40,
        ShepherdSensor = 55;

    /// <summary>An animal's sensor reaches this far beyond its collider, in box units.</summary>
    const float AnimalSensorMargin = 25;

    /// <summary>Seconds of a trail point behind a flying sheep.</summary>
    const float TrailSeconds = 0.35f;

    /// <summary>The sticks' centres from their edges, in canvas units.</summary>
    const float StickInset = 170;

    /// <summary>Seconds of a sheep's trot and of a shepherd's breath.</summary>
    const float TrotSeconds = 0.32f,
        BreathSeconds = 1.2f;

    const int MeadowOrder = -50,
        FootPrintOrder = -40,
        AnimalOrder = 5,
        ShepherdOrder = 10,
        BlastOrder = 20;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var gameBox = root.Add(new Node("GameBox") { Scale = new(BoxScale) });
        gameBox.Add(new Node("meadow") { Size = BattleWalls.BoardSize / BoxScale, SortOrder = MeadowOrder }).Add(CatchAnimalsArt.Meadow);
        BattleWalls.AddAround(gameBox, "floor", MeadowSize);
        AddPen(gameBox, -1, "houseTrigger");
        AddPen(gameBox, 1, "houseTriggerEnemy");

        var sticks = BattleHud.EdgeSticks(StickInset);
        var red = Shepherd(Side.Red);
        var blue = Shepherd(Side.Blue);
        gameBox.Add(red.Node);
        gameBox.Add(blue.Node);

        var (redPill, redScore) = Kit.ScorePill(
            Side.Red,
            BattleHud.PillAt(Side.Red),
            KitArt.Icon(KitIcon.Star),
            width: BattleHud.LivesPillWidth,
            text: "00"
        );
        var (bluePill, blueScore) = Kit.ScorePill(
            Side.Blue,
            BattleHud.PillAt(Side.Blue),
            KitArt.Icon(KitIcon.Star),
            width: BattleHud.LivesPillWidth,
            text: "00"
        );
        BattleHud.AddHud(root, redPill, bluePill, sticks);

        root.Add(
            new CatchAnimalsGameMg
            {
                GameBox = gameBox,
                AnimalsPrefab = Animal,
                BoomPrefab = Blast,
                FootPrintPrefab = FootPrint,
                fixedJoystick1 = sticks.Red,
                fixedJoystick2 = sticks.Blue,
                RoleList = [red, blue],
                Keys = sticks.Keys,
                GardeText = new LabelText(redScore),
                GardeEnemyText = new LabelText(blueScore),
            }
        );
        return root;
    }

    /// <summary>
    /// A pen in the corner that <paramref name="sign"/> points to (−1 bottom left, 1 top right): a solid diagonal fence and,
    /// reaching out in front of it, the drop zone's trigger.
    /// </summary>
    static void AddPen(Node box, int sign, string triggerName)
    {
        float far = MeadowSize.X / 2 + Overrun,
            top = MeadowSize.Y / 2 + Overrun;
        // Points on the lines x + y = c, as the bottom-left pen has them; the top-right one is the same turned half round.
        Vector2 P(float x, float c) => -sign * new Vector2(x, c - x);
        var fence = box.Add(new Node("houseFence" + (sign < 0 ? "Red" : "Blue")));
        fence.Add(
            new PolygonCollider([P(-far, -FenceNear), P(-FenceNear + top, -FenceNear), P(-FenceFar + top, -FenceFar), P(-far, -FenceFar)])
        );
        var zone = box.Add(new Node(triggerName));
        zone.Add(new PolygonCollider([P(-far, -DropZone), P(-DropZone + top, -DropZone), P(-far, -far - top)]) { IsTrigger = true });
    }

    static RoleMg Shepherd(Side side)
    {
        bool isRed = side == Side.Red;
        var parts = RunnerParts.Build(
            side,
            isRed ? RoleMg.RedStart : RoleMg.BlueStart,
            isRed ? 0 : 180,
            CatchAnimalsArt.Look,
            ShepherdRadius,
            ShepherdOrder
        );
        parts.Root.Name = isRed ? "RoleBoxRed" : "RoleBoxBlue";
        parts.Body.CanSleep = false;
        var sprite = parts.Sprite;
        Node Carried(string name, Picture picture, float scale)
        {
            var n = sprite.Add(
                new Node(name)
                {
                    Position = new(0, 40),
                    Scale = new(scale),
                    Active = false,
                }
            );
            n.Add(picture);
            return n;
        }
        var big = Carried("bigSheepCarried", CatchAnimalsArt.Sheep, 0.8f);
        var small = Carried("smallSheepCarried", CatchAnimalsArt.Sheep, 0.6f);
        var bomb = Carried("boomCarried", CatchAnimalsArt.Bomb, 0.5f);
        var tip = parts.Root.Add(new Node("tips") { Position = new(0, 90), Active = false });
        tip.Add(CatchAnimalsArt.Tip);

        string prefix = isRed ? "red_" : "blue_";
        var animator = parts.Animator;
        animator.Add(RunnerParts.RunClip(prefix + "Run", CatchAnimalsArt.Look));
        animator.Add(RunnerParts.RunClip(prefix + "Catch", CatchAnimalsArt.Look));
        animator.Add(Breath(prefix + "Idle"));
        animator.Add(Breath(prefix + "Catch_Idle"));

        var sensorNode = parts.Root.Add(new Node("RoleBoxSensor"));
        sensorNode.Add(new CircleCollider(ShepherdSensor) { IsTrigger = true });
        var sensor = sensorNode.Add(new RoleTriggerMg());
        return parts.Root.Add(
            new RoleMg
            {
                Rd2 = parts.Body,
                roleAni = animator,
                mRoleTriggerMg = sensor,
                BigSheepGo = big,
                SmallSheepGo = small,
                BoomGo = bomb,
                RoleSprite = sprite,
                TipsIco = tip,
            }
        );
    }

    /// <summary>Standing: feet at rest and a slow breath.</summary>
    static AnimationClip Breath(string name)
    {
        var feet = CatchAnimalsArt.Look.FootAt;
        float half = BreathSeconds / 2;
        return new AnimationClip(name, BreathSeconds, loop: true)
        {
            Track.Position("footL", (0, new(-feet.X, feet.Y))),
            Track.Position("footR", (0, feet)),
            Track.Scale("body", (0, Vector2.One), (half, new(1.04f, 1.04f)), (BreathSeconds, Vector2.One)),
        };
    }

    /// <summary>An animal: a sheep trotting on four legs, or a bomb; the manager names it and sets its kind.</summary>
    static AnimalBaseMg Animal()
    {
        var animal = new Node("animal") { SortOrder = AnimalOrder };
        animal.Add(new Node("shadow") { Position = RunnerParts.ShadowOffset, Scale = new(0.9f) }).Add(BombArt.Shadow);
        var heading = animal.Add(new Node("AnimalBoxRt"));
        // The sheep's art points up; the heading points right.
        var sheep = heading.Add(new Node("sheepAni") { Rotation = -90, Scale = new(0.8f) });
        (string name, Vector2 at)[] legs =
        [
            ("legFL", new(-22, -26)),
            ("legFR", new(22, -26)),
            ("legBL", new(-22, 30)),
            ("legBR", new(22, 30)),
        ];
        foreach (var (name, at) in legs)
            sheep.Add(new Node(name) { Position = at }).Add(CatchAnimalsArt.SheepLeg);
        sheep.Add(new Node("wool")).Add(CatchAnimalsArt.Sheep);
        var animator = sheep.Add(new Animator());
        animator.Add(Trot("sheep big", legs, 1));
        animator.Add(Trot("sheep1 Small", legs, 0.75f));
        var bigStill = heading.Add(new Node("bigStill") { Active = false });
        bigStill.Add(CatchAnimalsArt.SheepStill);
        var smallStill = heading.Add(new Node("smallStill") { Scale = new(0.75f), Active = false });
        smallStill.Add(CatchAnimalsArt.SheepStill);
        var bomb = heading.Add(new Node("boomPic") { Scale = new(0.5f), Active = false });
        bomb.Add(CatchAnimalsArt.Bomb);

        var collider = animal.Add(new CircleCollider(AnimalBaseMg.BoomRadius));
        var body = animal.Add(Body.TopDown());
        body.FixedRotation = true;
        body.CanSleep = false;
        var sensorNode = animal.Add(new Node("turnSensor"));
        sensorNode.Add(new CircleCollider(AnimalBaseMg.BigRadius + AnimalSensorMargin) { IsTrigger = true });
        var sensor = sensorNode.Add(new SheepRotationTrigger());
        var trail = animal.Add(
            new Trail
            {
                Time = TrailSeconds,
                StartWidth = 40,
                EndWidth = 0,
                StartColor = Color.Hex("#FFFFFF").WithAlpha(0.8f),
                EndColor = Color.Hex("#FFFFFF").WithAlpha(0),
                Emitting = false,
            }
        );
        return animal.Add(
            new AnimalBaseMg
            {
                Rd2 = body,
                AnimalBoxRt = heading,
                BoomGo = bomb,
                BigSheepDefultGo = bigStill,
                SmallSheepDefultGo = smallStill,
                _collider2D = collider,
                SheepAni = animator,
                mSheepTriggerMg = sensor,
                audioCLipList = CatchAnimalsSounds.Cries,
                trailRd = trail,
            }
        );
    }

    /// <summary>A trot at a size: diagonal legs swing together.</summary>
    static AnimationClip Trot(string name, (string name, Vector2 at)[] legs, float size)
    {
        float half = TrotSeconds / 2;
        const float swing = 8;
        var clip = new AnimationClip(name, TrotSeconds, loop: true)
        {
            Track.Scale("", (0, new(0.8f * size)), (TrotSeconds, new(0.8f * size))),
        };
        for (int i = 0; i < legs.Length; i++)
        {
            var (leg, at) = legs[i];
            float s = i is 0 or 3 ? swing : -swing;
            clip.Add(
                Track.Position(leg, (0, at + new Vector2(0, s)), (half, at - new Vector2(0, s)), (TrotSeconds, at + new Vector2(0, s)))
            );
        }
        return clip;
    }

    /// <summary>The blast in a pen: a flash with flying sparks.</summary>
    static BoomMg Blast()
    {
        var boom = new Node("boomAni") { SortOrder = BlastOrder };
        var flash = boom.Add(new Node("blast"));
        flash.Add(CatchAnimalsArt.Blast);
        flash.Add(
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
        return boom.Add(new BoomMg { audioSource = CatchAnimalsSounds.Blast, blastRt = flash });
    }

    static Node FootPrint()
    {
        var print = new Node("footPrint") { SortOrder = FootPrintOrder, Active = false };
        print.Add(CatchAnimalsArt.FootPrint);
        print.Add(new footPrintMg());
        return print;
    }
}
