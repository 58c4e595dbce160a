using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The meteor shower's template: a prehistoric clearing seen from above, edged with ferns and rocks; red's dinosaur starts
/// low on the right and blue's high on the left, each with a stick at its own edge and its lives at the right edge.
/// </summary>
public static class MeteorGame
{
    public const string Name = "MeteorGame";

    /// <summary>The dinosaur's collider, in box units.</summary>
    public const float DinoRadius = 45;

    /// <summary>Where the dinosaurs start, in box units.</summary>
    public static readonly Vector2 RedStart = new(250, -300),
        BlueStart = new(-250, 300);

    /// <summary>The "boom" animation: when the blast goes live and when it ends, in seconds from the strike's start.</summary>
    public const float BoomLiveAt = 1,
        BoomEndAt = 1.4f;

    /// <summary>Seconds the blast ring takes to spread.</summary>
    const float BlastSpreadSeconds = 0.18f;

    /// <summary>The colour of the ring that marks a coming blast's reach.</summary>
    static readonly Color WarningColour = Color.Hex("#FF6A3D");

    /// <summary>Where the fireball starts its fall, from its strike point, in box units.</summary>
    static readonly Vector2 FallFrom = new(320, 1100);

    /// <summary>The sticks' centres from the middle of their edge, in canvas units.</summary>
    const float StickInset = 190;

    /// <summary>Draw order within the box.</summary>
    public const int GroundOrder = -100,
        SplashOrder = -50,
        RockOrder = -40,
        FernOrder = 0,
        RunnerOrder = 10,
        MeteorOrder = 20;

    /// <summary>Ferns at the clearing's edges: centre in box units and angle in degrees.</summary>
    static readonly (Vector2 at, float deg, float scale)[] Ferns =
    [
        (new(-500, 880), 10, 1.1f),
        (new(520, 640), 40, 0.9f),
        (new(-530, -330), -20, 1f),
        (new(500, -880), 0, 1.1f),
        (new(-470, -930), 30, 0.8f),
        (new(540, 120), 70, 0.9f),
        (new(-540, 420), 55, 0.85f),
        (new(420, 940), 15, 0.8f),
    ];

    /// <summary>Rocks at the clearing's edges: centre in box units, angle in degrees and scale.</summary>
    static readonly (Vector2 at, float deg, float scale)[] Rocks =
    [
        (new(-480, 640), 20, 0.7f),
        (new(490, -560), -30, 0.8f),
        (new(-380, 930), 0, 0.6f),
        (new(500, 360), 160, 0.55f),
        (new(-500, -640), 90, 0.6f),
        (new(330, -930), 10, 0.5f),
    ];

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var shakeBox = root.Add(new Node("shakeBox"));
        shakeBox.Stretch();
        var gameBox = shakeBox.Add(new Node("gameBox"));
        gameBox.Stretch();

        gameBox.Add(new Node("ground") { SortOrder = GroundOrder, Size = new(1080, 1920) }).Add(MeteorArt.Ground);
        BattleWalls.AddAround(gameBox, "Wall");
        foreach (var (at, deg, scale) in Rocks)
            gameBox.Add(Scenery("rock", at, deg, scale, RockOrder)).Add(MeteorArt.Rock);
        foreach (var (at, deg, scale) in Ferns)
            gameBox.Add(Scenery("fern", at, deg, scale, FernOrder)).Add(MeteorArt.Fern);

        var sticks = BattleHud.EdgeSticks(StickInset);
        var red = Dinosaur(Side.Red, RedStart, sticks.Red);
        var blue = Dinosaur(Side.Blue, BlueStart, sticks.Blue);
        gameBox.Add(red.Node);
        gameBox.Add(blue.Node);

        var (redPill, redLives) = BattleHud.LivesPill(Side.Red);
        var (bluePill, blueLives) = BattleHud.LivesPill(Side.Blue);
        BattleHud.AddHud(root, redPill, bluePill, sticks);

        root.Add(
            new MeteorGameMg
            {
                gameBoxRt = gameBox,
                shakeBoxRt = shakeBox,
                mRedRoleMg = red,
                bloodPrefabGoList = [() => BattleHud.Splash(Side.Red, SplashOrder), () => BattleHud.Splash(Side.Blue, SplashOrder)],
                boomPrefab = Meteor,
                blastClip = MeteorSounds.Blast,
                Keys = sticks.Keys,
                GardeText = new LabelText(redLives),
                GardeEnemyText = new LabelText(blueLives),
            }
        );
        return root;
    }

    static DinosaurBoxMg Dinosaur(Side side, Vector2 at, VariableJoystick stick)
    {
        var parts = RunnerParts.Build(side, at, side == Side.Red ? 0 : 180, MeteorArt.Look, DinoRadius, RunnerOrder);
        return parts.Root.Add(
            new DinosaurBoxMg
            {
                isRed = side == Side.Red,
                roleAniRt = parts.Sprite,
                roleRb2d = parts.Body,
                dieBoxRt = parts.Fallen,
                joystickMove = stick,
                animator = parts.Animator,
                faceRt = parts.Face,
                winceRt = parts.Wince,
                hurtClip = MeteorSounds.Hurt,
            }
        );
    }

    static Node Scenery(string name, Vector2 at, float deg, float scale, int order) =>
        new(name)
        {
            Position = at,
            Rotation = deg,
            Scale = new(scale),
            SortOrder = order,
        };

    /// <summary>
    /// A meteor: the blast's trigger stays at the strike point while the "boom" animation grows a shadow there, drops a
    /// trailed fireball onto it, and throws the blast ring; the blast hurts only between the animation's two events.
    /// </summary>
    static Node Meteor()
    {
        var boom = new Node("boom") { SortOrder = MeteorOrder, Active = false };
        boom.Add(new Node("shadow")).Add(MeteorArt.Scorch);
        var reach = MeteorBoomMg.BlastRadius * 2;
        boom.Add(new Node("ring") { Size = new(reach, reach) })
            .Add(
                new Shape
                {
                    Kind = ShapeKind.Ellipse,
                    Fill = WarningColour.WithAlpha(0.12f),
                    Outline = WarningColour,
                    OutlineWidth = 10,
                }
            );
        var blast = boom.Add(new Node("blast") { Active = false });
        blast.Add(MeteorArt.Blast);
        var sparks = boom.Add(new Node("sparks") { Active = false });
        sparks.Add(
            new Particles
            {
                Looping = false,
                Burst = 24,
                Lifetime = new(0.3f, 0.6f),
                Speed = new(400, 900),
                Drag = 3,
                StartSize = new(14, 30),
                Shape = ParticleShape.Circle,
                Tint = Color.Hex("#FFB02E"),
            }
        );
        var fireball = boom.Add(new Node("fireball"));
        fireball.Add(
            new Trail
            {
                Time = 0.25f,
                StartWidth = 60,
                EndWidth = 0,
                StartColor = Color.Hex("#FFC83D").WithAlpha(0.9f),
                EndColor = Color.Hex("#F26B21").WithAlpha(0),
            }
        );
        fireball.Add(MeteorArt.Fireball);
        boom.Add(new CircleCollider(MeteorBoomMg.BlastRadius) { IsTrigger = true });
        var animator = boom.Add(new Animator());
        animator.Add(BoomClip());
        boom.Add(new MeteorBoomMg { animator = animator });
        return boom;
    }

    static AnimationClip BoomClip()
    {
        float live = BoomLiveAt,
            end = BoomEndAt;
        return new AnimationClip(MeteorBoomMg.BoomState, end)
        {
            Track.Scale("shadow", (0, new(0.3f)), (live, Vector2.One)),
            Track.Alpha("shadow", (0, 0.6f), (live, 1), (end, 0.6f)),
            Track.Active("ring", (0, true), (live, false)),
            Track.Alpha("ring", (0, 0.25f), (live * 0.5f, 0.6f), (live * 0.75f, 0.35f), (live, 0.9f)),
            Track.Active("fireball", (0, true), (live, false)),
            Track.Position("fireball", (0, FallFrom), (live, Vector2.Zero)),
            Track.Active("blast", (0, false), (live, true)),
            Track.Scale("blast", (0, new(0.3f)), (live, new(0.3f)), (live + BlastSpreadSeconds, new(1.05f))),
            Track.Alpha("blast", (0, 1), (live + BlastSpreadSeconds, 1), (end, 0)),
            Track.Active("sparks", (0, false), (live, true)),
            { live, MeteorBoomMg.SetBoomEvent },
            { end, MeteorBoomMg.BoomEndEvent },
        };
    }
}
