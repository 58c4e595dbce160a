/*
 * Keeps its own copy of an outline, so later edits to the caller's collection have no effect;
 * assigning Points copies again and calls Reshape, while BuildShapes hands the offset outline to
 * AddPolygon.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Halfsies.Engine;

/// <summary>An outline in the node's units (plus <see cref="Collider.Offset"/>); a concave one is split into convex pieces.</summary>
public sealed class PolygonCollider(IEnumerable<Vector2> points) : Collider
{
    Vector2[] points = [.. points];

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = [.. value];
            Reshape();
        }
    }

    internal override void BuildShapes(in Matrix3x2 toHost, List<AShape> into)
    {
        // Fewer than three points enclose no area, so no shape is added.
        if (points.Length < 3)
            return;
        // Up to 64 points fit on the stack; 65 or more go to the heap, which bounds stack use.
        Span<Vector2> shifted = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
            shifted[i] = points[i] + Offset;
        AddPolygon(shifted, toHost, into);
    }
}
