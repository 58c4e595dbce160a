using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

public static partial class Kit
{
    /// <summary>Seconds a hit burst takes to grow, by default.</summary>
    public const float BurstSeconds = 0.25f;

    /// <summary>
    /// A hit burst under a parent at an anchored point: a star that grows and fades in, with sparks; it destroys itself
    /// unless <paramref name="pool"/>, when it only hides and <see cref="TriggerAniMg.Init"/> can show it again.
    /// </summary>
    public static TriggerAniMg Burst(Node parent, Vector2 point, float size = 160, float seconds = BurstSeconds, bool pool = false)
    {
        var burst = BurstTemplate(size);
        parent.Add(burst.Node);
        burst.Init(seconds, point, pool);
        return burst;
    }

    /// <summary>A detached hit burst for a pool: hidden until <see cref="TriggerAniMg.Init"/>.</summary>
    public static TriggerAniMg BurstTemplate(float size = 160, string name = "hitBurst")
    {
        var node = new Node(name) { Size = new(size, size), Active = false };
        node.Add(new Sprite(KitArt.Burst) { Hittable = false });
        node.Add(
            new Particles
            {
                PlayOnEnable = false,
                Looping = false,
                Duration = 0.1f,
                Shape = ParticleShape.Spark,
                Burst = 12,
                Speed = new(size * 3, size * 5),
                Lifetime = new(0.15f, 0.25f),
                StartSize = new(size * 0.05f, size * 0.08f),
                Drag = 4,
                ColorOverLife = Gradient.Between(KitColors.White, KitColors.YellowDark.WithAlpha(0)),
                Hittable = false,
            }
        );
        return node.Add(new TriggerAniMg());
    }

    /// <summary>Confetti in the kit's hues, thrown up and fluttering down; it removes itself when done.</summary>
    public static Node Confetti(Node parent, Vector2 point, int pieces = 60)
    {
        var node = new Node("confetti") { Position = point };
        Color[] hues = [KitColors.Yellow, KitColors.Green, KitColors.Purple, KitColors.Red, KitColors.Blue];
        foreach (var hue in hues)
        {
            var part = new Node("pieces");
            part.Add(
                new Particles
                {
                    Looping = false,
                    Duration = 0.1f,
                    Shape = ParticleShape.Square,
                    Burst = pieces / hues.Length,
                    Speed = new(500, 1100),
                    Direction = 90,
                    Spread = 70,
                    Lifetime = new(1.4f, 2.2f),
                    StartSize = new(18, 30),
                    Spin = new(-540, 540),
                    Gravity = new(0, -1200),
                    Drag = 1.6f,
                    ColorOverLife = new Gradient((0, hue), (0.8f, hue), (1, hue.WithAlpha(0))),
                    DestroyWhenDone = true,
                    Hittable = false,
                }
            );
            node.Add(part);
        }
        parent.Add(node);
        return node;
    }

    /// <summary>A soft puff of dust where something lands, skids or starts, in a tone a little off the ground's; it removes itself when done.</summary>
    public static Node DustPuff(Node parent, Vector2 point, float size = 40, Color? tone = null)
    {
        var node = new Node("dustPuff") { Position = point };
        node.Add(
            new Particles
            {
                Looping = false,
                Duration = 0.1f,
                Burst = 10,
                Speed = new(size * 2, size * 4),
                Direction = 90,
                Spread = 160,
                Lifetime = new(0.4f, 0.7f),
                StartSize = new(size * 0.6f, size),
                SizeOverLife = Curve.EaseInOut(0, 0.6f, 1, 1.4f),
                Drag = 5,
                ColorOverLife = Gradient.FadeOut((tone ?? KitColors.CreamDark).WithAlpha(0.9f)),
                DestroyWhenDone = true,
                Hittable = false,
            }
        );
        parent.Add(node);
        return node;
    }

    /// <summary>Twinkling stars around a reward; it removes itself when done.</summary>
    public static Node Sparkle(Node parent, Vector2 point, float radius = 80)
    {
        var node = new Node("sparkle") { Position = point };
        node.Add(
            new Particles
            {
                Looping = false,
                Duration = 0.1f,
                Shape = ParticleShape.Star,
                Burst = 8,
                EmitRadius = radius,
                Speed = new(20, 60),
                Lifetime = new(0.5f, 0.9f),
                StartSize = new(24, 44),
                SizeOverLife = new Curve(CurveMode.Smooth, new Keyframe(0, 0, 0, 0), new Keyframe(0.3f, 1, 0, 0), new Keyframe(1, 0, 0, 0)),
                Spin = new(-180, 180),
                ColorOverLife = Gradient.Between(KitColors.Yellow, KitColors.YellowDark),
                DestroyWhenDone = true,
                Hittable = false,
            }
        );
        parent.Add(node);
        return node;
    }
}
