using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Halfsies.Engine;

/// <summary>A circle around the node's origin (plus <see cref="Collider.Offset"/>); under an uneven scale it takes the larger axis.</summary>
public sealed class CircleCollider(float radius) : Collider
{
    float radius = radius;

    /// <summary>In the node's units.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value)
                return;
            radius = value;
            Reshape();
        }
    }

    internal override void BuildShapes(in Matrix3x2 toHost, List<AShape> into)
    {
        float sx = MathF.Sqrt(toHost.M11 * toHost.M11 + toHost.M12 * toHost.M12);
        float sy = MathF.Sqrt(toHost.M21 * toHost.M21 + toHost.M22 * toHost.M22);
        float r = MathF.Abs(radius) * MathF.Max(sx, sy);
        if (r * r < MinArea)
            return;
        var c = Vector2.Transform(Offset, toHost);
        into.Add(new CircleShape(r, 1) { Position = new(c.X, c.Y) });
    }
}
