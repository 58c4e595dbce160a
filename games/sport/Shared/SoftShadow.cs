using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport;

/// <summary>The soft ink shadow under a round piece, drawn as a shape so that it costs no picture.</summary>
public static class SoftShadow
{
    /// <summary>The shadow's opacity, as the style asks.</summary>
    public const float Opacity = 0.22f;

    /// <summary>A round shadow of a diameter, in its parent's units, offset from the piece.</summary>
    public static Node Disc(Vector2 offset, float diameter)
    {
        var shadow = new Node("shadow") { Position = offset, Size = new(diameter, diameter) };
        shadow.Add(new Shape { Kind = ShapeKind.Ellipse, Fill = Label.Ink.WithAlpha(Opacity) });
        return shadow;
    }
}
