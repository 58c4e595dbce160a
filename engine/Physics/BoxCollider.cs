using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Halfsies.Engine;

/// <summary>
/// A rectangle. Without a size it covers the node's own rectangle and follows it as the node is resized or re-pivoted;
/// with one it is centred on the node's origin (plus <see cref="Collider.Offset"/>).
/// </summary>
public sealed class BoxCollider(Vector2? size = null) : Collider
{
    Vector2? size = size;
    Rect builtRect;

    /// <summary>In the node's units; null follows the node's rectangle.</summary>
    public Vector2? Size
    {
        get => size;
        set
        {
            if (size == value)
                return;
            size = value;
            Reshape();
        }
    }

    Rect Local
    {
        get
        {
            if (size is { } s)
                return new Rect(Offset.X - s.X / 2, Offset.Y - s.Y / 2, s.X, s.Y);
            var r = Node.LocalRect;
            return r with { X = r.X + Offset.X, Y = r.Y + Offset.Y };
        }
    }

    internal override bool NodeShapeChanged() => size == null && Local != builtRect;

    internal override void BuildShapes(in Matrix3x2 toHost, List<AShape> into)
    {
        var r = Local;
        builtRect = r;
        Span<Vector2> corners = [new(r.X, r.Y), new(r.X + r.Width, r.Y), new(r.X + r.Width, r.Y + r.Height), new(r.X, r.Y + r.Height)];
        AddPolygon(corners, toHost, into);
    }
}
