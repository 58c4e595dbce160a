/*
 * Asks the physics world what lies at a point, along a ray or within a circle, and compares the
 * answer with positions worked out by hand. The scenes have no gravity and their nodes stay where
 * they are put, so the numbers follow from the layout alone. Together the tests cover filtering by
 * mask and distance, shapes under transformed parents, shapes changed after creation, and
 * polygons.
 */
using System.Numerics;

namespace Halfsies.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void RaysSkipTheColliderTheyStartInHitTriggersAndObeyTheMask()
    {
        var w = new PhysicsScene();
        w.Add("inside", Vector2.Zero, new CircleCollider(1));
        w.Add("trigger", new(2, 0), new BoxCollider(new(0.5f, 2)) { IsTrigger = true, Layer = 3 });
        w.Add("wall", new(4, 0), Body.Static(), new BoxCollider(new(0.5f, 2)));
        // The ray starts within the circle "inside", which is skipped. The trigger is 0.5 wide
        // around x 2, so its near face is at 1.75.
        var hit = w.World.Raycast(Vector2.Zero, new(1, 0), 10);
        Assert.NotNull(hit);
        Assert.Equal("trigger", hit.Value.Node.Name);
        Assert.Equal(1.75f, hit.Value.Distance, 0.01f);
        Assert.Equal(new Vector2(1.75f, 0), hit.Value.Point, new Near(0.01f));
        Assert.Equal(new Vector2(-1, 0), hit.Value.Normal, new Near(1e-3f));
        // Clearing bit 3 leaves out layer 3, the trigger's, and the ray goes on to the wall.
        Assert.Equal("wall", w.World.Raycast(Vector2.Zero, new(1, 0), 10, ~(1 << 3))?.Node.Name);
        Assert.Null(w.World.Raycast(Vector2.Zero, new(1, 0), 1.5f));
        Assert.Equal(["trigger", "wall"], w.World.RaycastAll(Vector2.Zero, new(1, 0)).Select(h => h.Node.Name));
        // Starting outside, the ray now does hit the circle. Five units from -3 end at x 2, past
        // the trigger's face at 1.75 but short of the wall's at 3.75. Hits come nearest first.
        Assert.Equal(["inside", "trigger"], w.World.RaycastAll(new(-3, 0), new(1, 0), 5).Select(h => h.Node.Name));
    }

    /// <summary>
    /// Each row is a turn in degrees and the two scales. The rows include one mirrored axis, an
    /// uneven scale with a mirrored axis, and a very small scale.
    /// </summary>
    public static TheoryData<float, float, float> Parents() =>
        new()
        {
            { 0, 1, 1 },
            { 90, 1, 1 },
            { 30, -1, 1 },
            { 200, 2, -0.5f },
            { 45, 1f / 192, 1f / 192 },
        };

    [Theory]
    [MemberData(nameof(Parents))]
    public void CollidersFollowTurnedScaledAndMirroredParents(float turn, float scaleX, float scaleY)
    {
        var w = new PhysicsScene();
        var parent = w.Add("parent", new(0.5f, -0.25f));
        parent.Rotation = turn;
        parent.Scale = new(scaleX, scaleY);
        // Corners and centre of a box laid out in the parent's units, off the parent's origin.
        var box = new Node("box")
        {
            Position = new(1 / scaleX, 0.5f / scaleY),
            Size = new(1 / MathF.Abs(scaleX), 0.5f / MathF.Abs(scaleY)),
        };
        // Given no size of its own, the collider takes the node's. Dividing by the parent's scale
        // above cancels that scale, so the box is 1 by 0.5 in the world for each row.
        box.Add(new BoxCollider());
        var ring = new Node("ring") { Position = new(-1 / scaleX, 0) };
        ring.Add(new CircleCollider(0.25f / MathF.Abs(scaleX)));
        parent.Add(box);
        parent.Add(ring);
        w.Run(0.05f);
        // In fractions of the size the edges lie at 0.5 from the centre, so 0.45 is just inside
        // and the 0.6 used further down just outside.
        foreach (var local in new Vector2[] { new(0.45f, 0.2f), new(-0.45f, -0.2f), new(0, 0) })
        {
            var inside = box.ToWorld(local * box.Size);
            Assert.Equal("box", w.World.OverlapPoint(inside)?.Node.Name);
        }
        var outside = box.ToWorld(new Vector2(0.6f, 0.2f) * box.Size);
        Assert.Null(w.World.OverlapPoint(outside));
        var ringCentre = ring.WorldPosition;
        // A circle stays round by taking the larger of the two axis scales. No row has a scaleY
        // larger than its scaleX in magnitude, so this comes to 0.25 throughout.
        float ringRadius = 0.25f * MathF.Max(1, MathF.Abs(scaleY / scaleX));
        Assert.Equal("ring", w.World.OverlapPoint(ringCentre + new Vector2(0, ringRadius * 0.9f))?.Node.Name);
        Assert.Null(w.World.OverlapPoint(ringCentre + new Vector2(0, ringRadius * 1.1f)));
        var hit = w.World.Raycast(ringCentre + new Vector2(-3, 0), new(1, 0), 10, 1);
        // A miss counts as distance 0 and fails, as about 2.75 is expected.
        Assert.Equal(3 - ringRadius, hit?.Distance ?? 0, 0.01f);
        Assert.Equal("ring", w.World.OverlapCircle(ringCentre + new Vector2(ringRadius + 0.1f, 0), 0.15f)?.Node.Name);
    }

    [Fact]
    public void ShapesFollowChangesToSizeOffsetAndTheNodesRectangle()
    {
        var w = new PhysicsScene();
        var circle = new CircleCollider(0.5f);
        var box = new BoxCollider();
        var a = w.Add("a", Vector2.Zero, circle);
        var b = w.Add("b", new(3, 0), box);
        b.Size = new(1, 1);
        w.Run(0.05f);
        Assert.Null(w.World.OverlapPoint(new(0.8f, 0)));
        Assert.Null(w.World.OverlapPoint(new(3.8f, 0)));
        // No frame runs between these changes and the queries, so a query itself has to see the
        // new shape. The radius now reaches 1 and the box's right edge moves from 3.5 to 4.
        circle.Radius = 1;
        b.Size = new(2, 1);
        Assert.Equal(a, w.World.OverlapPoint(new(0.8f, 0))?.Node);
        Assert.Equal(b, w.World.OverlapPoint(new(3.8f, 0))?.Node);
        circle.Offset = new(5, 0);
        // A pivot on the left edge makes the box span x 3 to 5 instead of 2 to 4.
        b.Pivot = new(0, 0.5f);
        Assert.Null(w.World.OverlapPoint(new(0.8f, 0)));
        Assert.Equal(a, w.World.OverlapPoint(new(5.5f, 0))?.Node);
        Assert.Equal(b, w.World.OverlapPoint(new(4.9f, 0))?.Node);
        // A scale of zero leaves nothing to hit, and must not log an error either.
        b.Scale = Vector2.Zero;
        Assert.Null(w.World.OverlapPoint(new(3, 0)));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void PolygonsMayBeConcaveAndHaveManyPoints()
    {
        var w = new PhysicsScene();
        // An L shape: the notch at the upper right is empty.
        Vector2[] l = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
        var n = w.Add("l", Vector2.Zero, new PolygonCollider(l));
        var ring = Enumerable.Range(0, 20).Select(i => Maths.Direction(i * 18) * 0.5f);
        w.Add("ring", new(-2, 0), new PolygonCollider(ring));
        Assert.Equal(n, w.World.OverlapPoint(new(1.5f, 0.5f))?.Node);
        Assert.Equal(n, w.World.OverlapPoint(new(0.5f, 1.5f))?.Node);
        // This point is within the L's bounding square but in its notch, so a test against the
        // bounds alone would wrongly hit.
        Assert.Null(w.World.OverlapPoint(new(1.5f, 1.5f)));
        Assert.Equal("ring", w.World.OverlapPoint(new(-2, 0.45f))?.Node.Name);
    }
}
