using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>Chunky segment numerals built from rounded bars, for the countdown.</summary>
internal static class Digits
{
    // Segments a (top), b (upper right), c (lower right), d (bottom), e (lower left), f (upper left), g (middle).
    static readonly string[] Lit = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg"];

    /// <summary>A numeral <paramref name="height"/> units high, white with an ink outline.</summary>
    public static Node Build(int digit, float height)
    {
        float w = height * 0.55f,
            bar = height * 0.21f;
        var root = new Node($"digit{digit}") { Size = new(w, height) };
        foreach (char s in Lit[digit])
        {
            var (pos, size) = Segment(s, w, height, bar);
            root.Add(
                new Node(s.ToString()) { Position = pos, Size = size }.With(
                    new Shape
                    {
                        Kind = ShapeKind.RoundedRectangle,
                        CornerRadius = bar / 2,
                        Fill = Color.White,
                        Outline = Palette.Ink,
                        OutlineWidth = 8,
                    }
                )
            );
        }
        return root;
    }

    static (Vector2 pos, Vector2 size) Segment(char s, float w, float h, float bar)
    {
        float halfW = (w - bar) / 2,
            halfH = (h - bar) / 2,
            across = w,
            down = h / 2 + bar / 2;
        return s switch
        {
            'a' => (new(0, halfH), new(across, bar)),
            'g' => (new(0, 0), new(across, bar)),
            'd' => (new(0, -halfH), new(across, bar)),
            'b' => (new(halfW, halfH / 2), new(bar, down)),
            'c' => (new(halfW, -halfH / 2), new(bar, down)),
            'e' => (new(-halfW, -halfH / 2), new(bar, down)),
            _ => (new(-halfW, halfH / 2), new(bar, down)),
        };
    }
}

internal static class NodeWiring
{
    /// <summary>Adds a component and hands the node back, so that a tree reads as one expression.</summary>
    public static Node With(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }
}
