using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The bird duel's template: a dawn sky with clouds streaming down, and both birds in one field in the lower half, where
/// copper pipes reaching in from either edge come down at them. Lives sit at the screen's top and bottom.
/// </summary>
public static class BirdGame
{
    public const string Name = "BirdGame";

    /// <summary>The play box: a little wider than the screen, so that a pipe's reach is measured from beyond its edge.</summary>
    public static readonly Vector2 BoxSize = new(1125, Scene.CanvasHeight);

    /// <summary>Where the birds wait before the start, below the screen, in box units.</summary>
    const float EnterY = -1100;

    /// <summary>The birds' places across at the start, in box units.</summary>
    const float StartX = 200;

    /// <summary>The birds' contact circle, in box units.</summary>
    public const float BirdRadius = 45;

    /// <summary>A pipe's thickness, in box units.</summary>
    public const float PipeThickness = 140;

    /// <summary>The computer's look-up ray origins: inside the shortest pipe's reach, outside the birds', below blue.</summary>
    static readonly Vector2 RayOrigin = new(520, -600);

    /// <summary>A shed feather's size, in box units.</summary>
    static readonly Vector2 FeatherSize = new(52, 80);

    /// <summary>The lives pills' distance from the screen's top and bottom edges, in canvas units.</summary>
    const float PillInset = 70;

    /// <summary>Draw order within the box.</summary>
    const int FeatherOrder = -10,
        PipeOrder = 0,
        BirdOrder = 10,
        BurstOrder = 20;

    /// <summary>The two cloud layers: the far one smaller, slower and fainter, for depth. Speeds in box units a second.</summary>
    static readonly (int speed, float alpha, Picture look)[] CloudLayers = [(600, 0.8f, BirdArt.FarClouds), (1000, 0.95f, BirdArt.Clouds)];

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("sky") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight) }).Add(BirdArt.Sky);
        foreach (var (speed, alpha, look) in CloudLayers)
            root.Add(Clouds(speed, alpha, look));

        var box = new Node("gameBox") { Size = BoxSize };
        root.Add(box);
        var rayLeft = new Node("rayLeft") { Position = new(-RayOrigin.X, RayOrigin.Y) };
        var rayRight = new Node("rayRight") { Position = RayOrigin };
        box.Add(rayLeft);
        box.Add(rayRight);
        var red = Bird(Side.Red);
        var blue = Bird(Side.Blue);
        box.Add(red.Node);
        box.Add(blue.Node);

        var redPill = Kit.ScorePill(Side.Red, new(0, -Scene.CanvasHeight / 2 + PillInset), BirdArt.Heart, text: "0");
        var bluePill = Kit.ScorePill(Side.Blue, new(0, Scene.CanvasHeight / 2 - PillInset), BirdArt.Heart, text: "0");
        root.Add(redPill.Node);
        root.Add(bluePill.Node);

        var keys = new KeyMap();
        keys.Tap(Side.Red);
        keys.Tap(Side.Blue);
        root.Add(keys);

        root.Add(
            new BirdGameMg
            {
                gameBoxRt = box,
                birdBoxRedRt = red.Node,
                birdBoxBlueRt = blue.Node,
                rayIcoLeftRt = rayLeft,
                rayIcoRightRt = rayRight,
                pipelinePrefab = Pipe,
                footPrintPrefab = Feather,
                triggerAniPrefab = HitBurst,
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
            }
        );
        return root;
    }

    /// <summary>A bird below the screen: its contact circle and body, the picture that leans, two flapping wings.</summary>
    static BirdBoxMg Bird(Side side)
    {
        bool isRed = side == Side.Red;
        var bird = new Node(isRed ? "redBird" : "blueBird") { Position = new(isRed ? -StartX : StartX, EnterY), SortOrder = BirdOrder };
        bird.Add(new CircleCollider(BirdRadius) { IsTrigger = true, Layer = 1 });
        bird.Add(Body.Kinematic());

        var look = new Node("look");
        var wingLeft = new Node("wingLeft") { Position = new(-30, 6), Pivot = new(1, 0.5f) };
        wingLeft.Add(BirdArt.Wing.For(side));
        var wingRight = new Node("wingRight")
        {
            Position = new(30, 6),
            Pivot = new(1, 0.5f),
            Scale = new(-1, 1),
        };
        wingRight.Add(BirdArt.Wing.For(side));
        look.Add(wingLeft);
        look.Add(wingRight);
        look.Add(new Node("body")).Add(BirdArt.Body.For(side));
        var dizzy = new Node("dizzy") { Active = false };
        dizzy.Add(BirdArt.Dizzy);
        look.Add(dizzy);
        bird.Add(look);

        var flap = new AnimationClip(BirdBoxMg.FlapState, 0.24f)
        {
            Track.Rotation("look/wingLeft", (0, 0), (0.08f, -40), (0.18f, 22), (0.24f, 0)),
            Track.Rotation("look/wingRight", (0, 0), (0.08f, 40), (0.18f, -22), (0.24f, 0)),
            Track.Scale("look/body", (0, Vector2.One), (0.08f, new Vector2(0.94f, 1.08f)), (0.24f, Vector2.One)),
        };
        var animator = bird.Add(new Animator { flap });
        var mg = bird.Add(
            new BirdBoxMg
            {
                isRed = isRed,
                animator = animator,
                clipList = BirdSounds.All,
            }
        );
        bird.Add(
            new BirdLean
            {
                bird = mg,
                look = look,
                dizzy = dizzy,
            }
        );
        return mg;
    }

    /// <summary>A pipe, upright and pivoted at its base, with its collider along its whole length.</summary>
    static Node Pipe()
    {
        var pipe = new Node("pipeline")
        {
            Pivot = new(0.5f, 0),
            Size = new(PipeThickness, BirdPipelineMg.Length),
            SortOrder = PipeOrder,
            Active = false,
        };
        pipe.Add(BirdArt.Pipe);
        pipe.Add(new BoxCollider(new Vector2(PipeThickness, BirdPipelineMg.Length)) { Offset = new(0, BirdPipelineMg.Length / 2) });
        pipe.Add(new BirdPipelineMg());
        return pipe;
    }

    static Node Feather()
    {
        var feather = new Node("feather")
        {
            Size = FeatherSize,
            SortOrder = FeatherOrder,
            Active = false,
        };
        var sprite = feather.Add(BirdArt.Feather);
        feather.Add(
            new BirdFlyIco
            {
                img = sprite,
                sprRed = BirdArt.Feather,
                sprBlue = BirdArt.Feather.For(Side.Blue),
            }
        );
        return feather;
    }

    static Node HitBurst()
    {
        var burst = new Node("triggerAni") { SortOrder = BurstOrder, Active = false };
        burst.Add(BirdArt.Burst);
        burst.Add(
            new Particles
            {
                Looping = false,
                Burst = 14,
                Lifetime = new(0.35f, 0.6f),
                Speed = new(250, 520),
                StartSize = new(14, 24),
                Shape = ParticleShape.Star,
                Tint = Color.Hex("#FFE68F"),
            }
        );
        burst.Add(new TriggerAniMg());
        return burst;
    }

    /// <summary>A strip of clouds: two copies of one pattern stacked, so that the strip's jump back is seamless.</summary>
    static Node Clouds(int speed, float alpha, Picture look)
    {
        var strip = new Node("clouds") { Alpha = alpha };
        float period = BirdCloudMg.Period;
        var size = new Vector2(Scene.CanvasWidth, period);
        for (int i = 0; i < 2; i++)
        {
            var copy = new Node("cloudPattern") { Position = new(0, -Scene.CanvasHeight / 2 + period / 2 + i * period), Size = size };
            copy.Add(look);
            strip.Add(copy);
        }
        strip.Add(new BirdCloudMg { speed = speed });
        return strip;
    }
}
