/*
 * Checks which points a trail keeps as its node moves. Moving returns a scene with one trailed
 * node; each test sets the node's position and then ticks, because the trail samples during the
 * tick. Positions encode the frame number, so a point's X tells when it was taken.
 */
using System.Numerics;

namespace Halfsies.Engine.Tests.Drawing;

public class TrailTests
{
    static (Scene, Node, Trail) Moving(float seconds)
    {
        var scene = new Scene("trail");
        var node = new Node("ball");
        var trail = node.Add(new Trail { Time = seconds });
        scene.Root.Add(node);
        return (scene, node, trail);
    }

    [Fact]
    public void KeepsTheLastSecondsOfPathOldestFirst()
    {
        var (scene, node, trail) = Moving(0.11f);
        int capacity = trail.Capacity;
        for (int i = 1; i <= 100; i++)
        {
            node.Position = new(i, 0);
            scene.Tick();
            Assert.True(trail.Count <= capacity);
        }
        // A hundred points went through, so old ones must give up their room rather than make the
        // buffer grow.
        Assert.Equal(capacity, trail.Capacity);
        // 0.11 s at 60 frames: this frame's point and the six before it.
        Assert.Equal(7, trail.Count);
        for (int i = 0; i < trail.Count; i++)
            Assert.Equal(new Vector2(94 + i, 0), trail.PointAt(i));
    }

    [Fact]
    public void StoppedEmittingItAgesAwayAndClearForgetsAtOnce()
    {
        var (scene, node, trail) = Moving(0.1f);
        for (int i = 0; i < 10; i++)
        {
            node.Position = new(i, 0);
            scene.Tick();
        }
        trail.Emitting = false;
        for (int i = 0; i < 3; i++)
        {
            node.Position = new(100 + i, 0);
            scene.Tick();
        }
        // Three frames without emitting use up half of the 0.1 s, so part of the old path remains;
        // the points at 100 and beyond must not be in it.
        Assert.InRange(trail.Count, 1, 6);
        Assert.True(trail.PointAt(trail.Count - 1).X < 10);
        for (int i = 0; i < 10; i++)
            scene.Tick();
        Assert.Equal(0, trail.Count);
        trail.Emitting = true;
        scene.Tick();
        trail.Clear();
        Assert.Equal(0, trail.Count);
    }

    [Fact]
    public void ANodeAtRestOrWithinTheMinimumDistanceAddsNothing()
    {
        var (scene, node, trail) = Moving(1);
        trail.MinVertexDistance = 5;
        for (int i = 0; i < 20; i++)
        {
            node.Position = new(i, 0);
            scene.Tick();
        }
        // The distance is measured from the last point kept and must exceed 5: X = 5 is skipped, 6
        // is kept, then 12 and 18.
        Assert.Equal([0f, 6, 12, 18], Enumerable.Range(0, trail.Count).Select(i => trail.PointAt(i).X).ToArray());
    }
}
