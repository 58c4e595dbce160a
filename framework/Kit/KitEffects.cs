using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The kit's one-shot effects: each is added under a parent at a point, plays once and removes itself.</summary>
public static partial class Kit
{
    /// <summary>Seconds a hit burst takes to pop and fade.</summary>
    public const float BurstSeconds = 0.35f;

    static readonly Color[] confettiColors =
    [
        KitColor.Red.Base,
        KitColor.Blue.Base,
        KitColor.Yellow.Base,
        KitColor.Green.Base,
        KitColor.Purple.Base,
        KitColor.White,
    ];

    /// <summary>A hit: a spiky star pops at the point with white and gold sparks, then fades away.</summary>
    public static Node Burst(Node parent, Vector2 at, float size = 160, string name = "burst")
    {
        var burst = new Node(name) { Position = at, Size = new(size, size) };
        var star = new Node("star")
        {
            Size = new(size, size),
            Scale = new(0.2f, 0.2f),
            Rotation = 0,
        };
        star.Add(KitArt.Burst);
        burst.Add(star);
        burst.Add(
            new Particles
            {
                Shape = ParticleShape.Spark,
                Burst = 14,
                Rate = 0,
                Looping = false,
                Duration = 0.01f,
                Speed = new(size * 3, size * 5),
                Lifetime = new(0.25f, 0.45f),
                StartSize = new(size * 0.05f, size * 0.08f),
                Drag = 4,
                ColorOverLife = Gradient.Between(KitColor.White, KitColor.Yellow.Dark.WithAlpha(0)),
            }
        );
        burst.Add(new OneShot { Seconds = BurstSeconds + 0.2f });
        parent.Add(burst);
        star.ScaleTo(1, BurstSeconds * 0.4f).Ease = Ease.OutBack;
        star.TurnTo(20, BurstSeconds);
        star.FadeTo(0, BurstSeconds * 0.5f).Delay = BurstSeconds * 0.5f;
        return burst;
    }

    /// <summary>A win: a fountain of paper in every kit colour that flutters down.</summary>
    public static Node Confetti(Node parent, Vector2 at, int pieces = 60, string name = "confetti")
    {
        var node = new Node(name) { Position = at };
        int each = Math.Max(1, pieces / confettiColors.Length);
        foreach (var color in confettiColors)
            node.Add(
                new Particles
                {
                    Shape = ParticleShape.Square,
                    Burst = each,
                    Rate = 0,
                    Looping = false,
                    Duration = 0.01f,
                    Direction = 90,
                    Spread = 70,
                    Speed = new(700, 1300),
                    Gravity = new(0, -1400),
                    Drag = 1.2f,
                    Lifetime = new(1.4f, 2.2f),
                    StartSize = new(18, 30),
                    StartRotation = new(0, 360),
                    Spin = new(-540, 540),
                    ColorOverLife = new Gradient((0, color), (0.8f, color), (1, color.WithAlpha(0))),
                    DestroyWhenDone = false,
                }
            );
        node.Add(new OneShot { Seconds = 2.4f });
        parent.Add(node);
        return node;
    }

    /// <summary>A landing or a skid: a soft puff of sand-coloured dust that swells and fades.</summary>
    public static Node Dust(Node parent, Vector2 at, float size = 40, Color? color = null, string name = "dust")
    {
        var node = new Node(name) { Position = at };
        var tone = color ?? KitColor.Sand;
        node.Add(
            new Particles
            {
                Shape = ParticleShape.Circle,
                Burst = 9,
                Rate = 0,
                Looping = false,
                Duration = 0.01f,
                Direction = 90,
                Spread = 200,
                Speed = new(size * 1.5f, size * 3.5f),
                Drag = 5,
                Lifetime = new(0.4f, 0.7f),
                StartSize = new(size * 0.6f, size),
                SizeOverLife = Curve.EaseInOut(0, 1, 1, 1.8f),
                ColorOverLife = Gradient.FadeOut(tone.WithAlpha(0.8f)),
            }
        );
        node.Add(new OneShot { Seconds = 0.8f });
        parent.Add(node);
        return node;
    }

    /// <summary>A reward: a few gold stars twinkle out from the point and shrink away.</summary>
    public static Node Sparkle(Node parent, Vector2 at, float size = 40, string name = "sparkle")
    {
        var node = new Node(name) { Position = at };
        node.Add(
            new Particles
            {
                Shape = ParticleShape.Star,
                Burst = 8,
                Rate = 0,
                Looping = false,
                Duration = 0.01f,
                Speed = new(size * 2, size * 5),
                Drag = 3,
                Lifetime = new(0.5f, 0.9f),
                StartSize = new(size * 0.5f, size),
                SizeOverLife = Curve.EaseInOut(0, 1, 1, 0),
                Spin = new(-180, 180),
                ColorOverLife = Gradient.Between(KitColor.Yellow.Light, KitColor.Yellow.Base),
            }
        );
        node.Add(new OneShot { Seconds = 1 });
        parent.Add(node);
        return node;
    }
}

/// <summary>Removes its node a set time after it appears: the end of every one-shot effect.</summary>
public sealed class OneShot : Component
{
    public required float Seconds { get; init; }

    protected override void Start() => After(Seconds, () => Node.Destroy());
}
