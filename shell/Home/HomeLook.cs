using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The home's building blocks: chunky buttons and cards in the collection's ink-outlined style.</summary>
static class HomeLook
{
    public static readonly Color Night = Color.Hex("#2B2556"),
        NightDeep = Color.Hex("#221D47"),
        Cream = Color.Hex("#FFF6E3"),
        Sun = Color.Hex("#FFC83D"),
        SunDark = Color.Hex("#F09A1F"),
        Grape = Color.Hex("#7B61FF"),
        GrapeDark = Color.Hex("#5640D1");

    /// <summary>A raised button: a darker base under the face, an ink outline and a soft highlight.</summary>
    public static (Node node, Button button) Button(string name, Vector2 at, Vector2 size, Color face, Color edge, float corner)
    {
        var node = new Node(name)
        {
            Position = at,
            Size = size,
            Hittable = true,
        };
        var shadow = node.Add(new Node("shadow") { Position = new(0, -10), Size = size });
        shadow.Add(Shape.Rounded(edge, corner, Label.Ink, 8));
        var faceNode = node.Add(new Node("face") { Size = size });
        var graphic = faceNode.Add(Shape.Rounded(face, corner, Label.Ink, 8));
        var shine = faceNode.Add(new Node("shine") { Position = new(-size.X * 0.18f, size.Y * 0.3f), Size = new(size.X * 0.4f, 14) });
        shine.Add(Shape.Rounded(Color.White.WithAlpha(0.45f), 7));
        var button = node.Add(new Button { Graphic = graphic });
        return (node, button);
    }

    /// <summary>A label that fills its node and shrinks to fit.</summary>
    public static Label Text(
        Node parent,
        string name,
        string text,
        Vector2 at,
        Vector2 size,
        float fontSize,
        Color colour,
        float outline = 0
    )
    {
        var node = parent.Add(new Node(name) { Position = at, Size = size });
        return node.Add(
            new Label(text)
            {
                FontSize = fontSize,
                Color = colour,
                OutlineWidth = outline,
                ShrinkToFit = true,
                Bold = true,
            }
        );
    }
}
