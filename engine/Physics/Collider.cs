using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Halfsies.Engine;

/// <summary>
/// A shape that touches others. It is sized in its node's units and follows the whole parent chain, so a collider on a canvas node
/// works in canvas units. It belongs to the nearest <see cref="Body"/> on its node or above; without one it is static.
/// Every property can change at any time, and switching it off takes it out of every contact.
/// </summary>
public abstract class Collider : Component
{
    const float DefaultFriction = 0.4f;

    bool isTrigger;
    float friction = DefaultFriction;
    float bounciness;
    Vector2 offset;
    int layer;

    internal PhysicsWorld? World;
    internal int Id;

    /// <summary>The body this collider rides on, or null when it stands alone.</summary>
    internal Body? Owner;

    /// <summary>The simulated body holding the fixtures: the owner's, or one of the collider's own when it is static.</summary>
    internal ABody? Host;
    internal ABody? OwnHost;
    internal readonly List<Fixture> Fixtures = [];

    /// <summary>The node-to-host matrix the fixtures were built from.</summary>
    internal Matrix3x2 BuiltFrom;
    internal bool ShapeDirty = true;

    /// <summary>The static host's world matrix after the last step; a change means code or a parent moved it.</summary>
    internal Matrix3x2 SyncedWorld;

    /// <summary>Touches without pushing: reports trigger contacts instead of collisions.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            ShapeDirty = true;
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = MathF.Max(0, value);
            foreach (var f in Fixtures)
                f.Friction = friction;
        }
    }

    /// <summary>0 keeps nothing of the speed into a wall, 1 keeps it all.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = MathF.Max(0, value);
            foreach (var f in Fixtures)
                f.Restitution = bounciness;
        }
    }

    /// <summary>Shifts the shape in the node's units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value)
                return;
            offset = value;
            ShapeDirty = true;
        }
    }

    /// <summary>0..31; <see cref="PhysicsWorld.SetCollides"/> says which layers meet, and ray masks pick layers by bit.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            int v = Math.Clamp(value, 0, PhysicsWorld.LayerCount - 1);
            if (layer == v)
                return;
            layer = v;
            World?.ApplyLayer(this);
        }
    }

    /// <summary>
    /// The box round the collider's shapes where physics has them now, in world units; false while it has none (not yet in a
    /// world, switched off, or too small to build).
    /// </summary>
    public bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        min = new(float.PositiveInfinity);
        max = new(float.NegativeInfinity);
        foreach (var f in Fixtures)
        {
            f.Body.GetTransform(out var xf);
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                f.Shape.ComputeAABB(out var box, ref xf, child);
                min = Vector2.Min(min, PhysicsWorld.FromAether(box.LowerBound));
                max = Vector2.Max(max, PhysicsWorld.FromAether(box.UpperBound));
            }
        }
        return min.X <= max.X;
    }

    /// <summary>The point of <see cref="TryGetWorldBounds"/>'s box nearest a world point; the point itself while there is no box.</summary>
    public Vector2 ClosestBoundsPoint(Vector2 worldPoint) =>
        TryGetWorldBounds(out var min, out var max) ? Vector2.Clamp(worldPoint, min, max) : worldPoint;

    /// <summary>Adds the collider's shapes in host-local Aether units.</summary>
    internal abstract void BuildShapes(in Matrix3x2 toHost, List<AShape> into);

    /// <summary>Marks the shape for rebuilding when a size it depends on changes.</summary>
    protected void Reshape() => ShapeDirty = true;

    /// <summary>True when something read from the node, such as its rectangle, has changed since the last build.</summary>
    internal virtual bool NodeShapeChanged() => false;

    protected override void OnEnable() => Scene?.Physics.Enable(this);

    protected override void OnDisable() => World?.Disable(this);

    protected override void OnDestroy() => World?.Remove(this);

    internal override void OnSceneDetach() => World?.Remove(this);

    /// <summary>A polygon from node-local points, in host space; mirrored or concave outlines are made convex and wound counter-clockwise.</summary>
    internal static void AddPolygon(ReadOnlySpan<Vector2> local, in Matrix3x2 toHost, List<AShape> into)
    {
        var verts = new nkast.Aether.Physics2D.Common.Vertices(local.Length);
        foreach (var p in local)
        {
            var q = Vector2.Transform(p, toHost);
            verts.Add(new(q.X, q.Y));
        }
        float area = verts.GetSignedArea();
        if (MathF.Abs(area) < MinArea)
            return;
        if (area < 0)
            verts.Reverse();
        if (verts.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && verts.IsConvex())
        {
            into.Add(new PolygonShape(verts, 1));
            return;
        }
        var parts = nkast.Aether.Physics2D.Common.Decomposition.Triangulate.ConvexPartition(
            verts,
            nkast.Aether.Physics2D.Common.Decomposition.TriangulationAlgorithm.Bayazit,
            true,
            0.001f,
            false
        );
        foreach (var part in parts)
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) >= MinArea)
            {
                part.ForceCounterClockWise();
                into.Add(new PolygonShape(part, 1));
            }
    }

    /// <summary>Shapes smaller than this (Aether units²) are left out, as for a node scaled to nothing.</summary>
    internal const float MinArea = 1e-5f;
}
