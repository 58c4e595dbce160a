/*
 * Checks physics bodies against results worked out by hand. Most tests place nodes with bodies and
 * colliders in a PhysicsScene, then advance it with Step for single fixed steps, or with ticks
 * where frame timing matters, and compare velocities or positions. Other tests cover joints,
 * smoothing between steps while drawing, repeatable runs from one seed, the lifetime of bodies and
 * sleeping. Positions are compared through Near, since solver results are not exact.
 */
using System.Numerics;

namespace Halfsies.Engine.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(5f, 2f)]
    [InlineData(5f, 60f)]
    [InlineData(0.5f, 30f)]
    public void DragDividesTheVelocityByOnePlusDragTimesTheStep(float drag, float speed)
    {
        var w = new PhysicsScene();
        var body = w.Add("b", Vector2.Zero, new CircleCollider(0.1f)).Add(new Body { GravityScale = 0, Drag = drag });
        body.Velocity = new(speed, 0);
        w.Step();
        w.Step();
        // Each step divides once, hence the square for two steps. With a step of 0.02 and drag 5
        // the divisor is 1.1, so a speed of 2 becomes 2 / 1.21 = 1.65.
        float expected = speed / MathF.Pow(1 + drag * Clock.FixedStep, 2);
        Assert.Equal(expected, body.Velocity.X, expected * 1e-3f);
    }

    [Fact]
    public void MassIsAsSetWhateverTheShapesAndForcesImpulsesAndGravityUseIt()
    {
        var w = new PhysicsScene(gravity: true);
        var small = w.Add("small", new(-2, 0), new CircleCollider(0.1f)).Add(new Body { Mass = 2, GravityScale = 0 });
        var big = w.Add("big", new(2, 0), new BoxCollider(new(1, 1))).Add(new Body { Mass = 2, GravityScale = 0 });
        var heavy = w.Add("heavy", new(0, 3), new CircleCollider(0.1f)).Add(new Body { GravityScale = 2 });
        var floating = w.Add("floating", new(0, -3), new CircleCollider(0.1f)).Add(Body.TopDown());
        w.Step();
        small.AddImpulse(new(1, 0));
        big.AddImpulse(new(1, 0));
        // An impulse of 1 on mass 2 gives 0.5 for the small circle and the large box alike, so the
        // mass is not worked out from the shape's area.
        Assert.Equal(0.5f, small.Velocity.X, 1e-4f);
        Assert.Equal(0.5f, big.Velocity.X, 1e-4f);
        big.AddForce(new(0, 10));
        w.Step();
        Assert.Equal(10 / 2f * Clock.FixedStep, big.Velocity.Y, 1e-4f);
        w.Step();
        // The speed is still 5 * 0.02 = 0.1 after a second step, because a force acts for one step
        // only and has to be added again to go on.
        Assert.Equal(10 / 2f * Clock.FixedStep, big.Velocity.Y, 1e-4f);
        // Three steps have run by now, counting the one before the impulses. Gravity scale 2 gives
        // -9.81 * 2 * 3 * 0.02 = -1.18.
        Assert.Equal(-9.81f * 2 * 3 * Clock.FixedStep, heavy.Velocity.Y, 1e-3f);
        Assert.Equal(Vector2.Zero, floating.Velocity);
        w.World.Gravity = new(9.81f, 0);
        w.Step();
        Assert.Equal(9.81f * 2 * Clock.FixedStep, heavy.Velocity.X, 1e-3f);
    }

    [Fact]
    public void CodeMovesKinematicBodiesThroughTheStepAndTeleportsDynamicOnes()
    {
        var w = new PhysicsScene();
        var pusher = w.Add("pusher", new(-1, 0), Body.Kinematic(), new BoxCollider(new(0.4f, 0.4f)));
        var puck = w.Add("puck", new(0, 0), Body.TopDown(), new CircleCollider(0.2f));
        for (int i = 0; i < 30; i++)
        {
            // Moving the node by 2/60 each frame amounts to 2 units a second. The body has to
            // sweep there rather than jump, or it would give the puck no speed.
            pusher.X += 2f / 60;
            w.Scene.Tick();
        }
        var pushed = puck.Require<Body>().Velocity;
        Assert.True(pushed.X > 1.5f, $"the sweep pushes: {pushed}");
        Assert.Equal(0, pusher.Require<Body>().Velocity.X);
        // Setting the position of a dynamic body is a teleport: it lands at the new height and
        // keeps the velocity it had, with nothing added for the distance jumped.
        puck.Position = new(0, 3);
        w.Step();
        Assert.Equal(3, puck.WorldPosition.Y, 1e-3f);
        Assert.Equal(pushed.X, puck.Require<Body>().Velocity.X, 1e-3f);
        var mover = puck.Require<Body>();
        // Unlike setting Position, this is a request that is carried out by the next step.
        mover.MovePosition(new(1, 3));
        w.Step();
        Assert.Equal(new Vector2(1, 3), puck.WorldPosition, new Near(1e-3f));
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(30, -1, 1)]
    [InlineData(120, 1f / 192, -1f / 192)]
    [InlineData(10, 2, 0.5f)]
    public void BodiesUnderTurnedScaledAndMirroredParentsMoveAndTurnInTheWorld(float turn, float scaleX, float scaleY)
    {
        var w = new PhysicsScene();
        var parent = w.Add("parent", new(0.3f, 0.2f));
        parent.Rotation = turn;
        parent.Scale = new(scaleX, scaleY);
        // Dividing by the parent's scale keeps the box 0.4 by 0.2 in the world in each case; at a
        // scale of 1/192 the node itself is 76.8 by 38.4.
        var node = new Node("n") { Size = new(0.4f / MathF.Abs(scaleX), 0.2f / MathF.Abs(scaleY)) };
        parent.Add(node);
        node.Add(new BoxCollider());
        var body = node.Add(new Body { GravityScale = 0, AngularDrag = 0 });
        w.Step();
        var start = node.WorldPosition;
        float startAngle = node.WorldRotation;
        body.Velocity = new(1, -0.5f);
        body.AngularVelocity = 90;
        for (int i = 0; i < 25; i++)
            w.Step();
        Assert.Equal(start + new Vector2(1, -0.5f) * 0.5f, node.WorldPosition, new Near(1e-3f));
        // Half a second at 90 degrees a second is 45, counted in world terms even under a mirrored
        // parent. DeltaAngle takes care of wrapping past a full turn.
        Assert.Equal(0, Maths.DeltaAngle(startAngle + 45, node.WorldRotation), 0.1f);
        // Points just inside three corners must hit and one just outside must miss, which shows
        // that the collider has turned and scaled along with its node.
        foreach (var corner in new Vector2[] { new(0.45f, 0.45f), new(-0.45f, -0.45f), new(-0.45f, 0.45f) })
            Assert.Equal(node, w.World.OverlapPoint(node.ToWorld(corner * node.Size))?.Node);
        Assert.Null(w.World.OverlapPoint(node.ToWorld(new Vector2(0.55f, 0.45f) * node.Size)));
    }

    [Fact]
    public void AFixedJointHoldsABodyToAnotherUntilItIsSwitchedOff()
    {
        var w = new PhysicsScene(gravity: true);
        var slider = w.Add("slider", new(0, 2));
        var hook = slider.Add(new Node("hook"));
        var hookBody = hook.Add(Body.Kinematic());
        var house = hook.Add(new Node("house") { Position = new(0, -0.5f) });
        house.Add(new Body { AngularDrag = 100 });
        house.Add(new BoxCollider(new(0.4f, 0.4f)));
        var joint = house.Add(new FixedJoint { Connected = hookBody });
        for (int i = 0; i < 60; i++)
        {
            // Only the topmost node is moved. The kinematic hook follows as its child and the
            // joint pulls the house along, 1 unit in 60 frames, to end near (1, 2 - 0.5).
            slider.X += 1f / 60;
            w.Scene.Tick();
        }
        Assert.Equal(new Vector2(1, 1.5f), house.WorldPosition, new Near(0.05f));
        joint.Enabled = false;
        w.Run(0.5f);
        Assert.True(house.WorldPosition.Y < 0.5f, "let go, it falls");
    }

    [Fact]
    public void DrawingSmoothsStepMotionAndPutsEverythingBack()
    {
        var w = new PhysicsScene();
        var ball = w.Add("ball", Vector2.Zero, Body.TopDown(), new CircleCollider(0.1f));
        ball.Require<Body>().Velocity = new(1, 0);
        w.Run(0.5f);
        w.Scene.Tick();
        var stepped = ball.Position;
        float alpha = w.Scene.Clock.PhysicsAlpha;
        w.World.BeginDraw();
        var drawn = ball.Position;
        w.World.EndDraw();
        Assert.Equal(stepped, ball.Position);
        // Drawing shows a point between the last two steps. At speed 1 a step covers 0.02, so an
        // alpha of 0.25 would draw the ball 0.015 behind its stepped position.
        Assert.Equal(stepped.X - (1 - alpha) * Clock.FixedStep, drawn.X, 1e-4f);
    }

    /// <summary>
    /// Drops twelve bouncing balls with random starts and returns where they end. The R format
    /// keeps each float exact, so comparing two strings detects even the smallest difference in the
    /// course, including any left behind by BeginDraw and EndDraw.
    /// </summary>
    static string Play(bool draw)
    {
        var w = new PhysicsScene(gravity: true);
        w.Add("floor", new(0, -4), new BoxCollider(new(6, 0.5f)));
        var nodes = new List<Node>();
        for (int i = 0; i < 12; i++)
        {
            var n = w.Add(
                $"b{i}",
                new(w.Scene.Random.Range(-2f, 2f), i * 0.6f),
                new Body(),
                new CircleCollider(0.2f) { Bounciness = 0.6f }
            );
            n.Require<Body>().Velocity = new(w.Scene.Random.Range(-3f, 3f), 0);
            nodes.Add(n);
        }
        for (int f = 0; f < 180; f++)
        {
            w.Scene.Tick();
            if (draw)
            {
                w.World.BeginDraw();
                w.World.EndDraw();
            }
        }
        return string.Join(";", nodes.Select(n => $"{n.Position.X:R},{n.Position.Y:R},{n.Rotation:R}"));
    }

    [Fact]
    public void OneSeedGivesOneCourseWithOrWithoutDrawing()
    {
        var first = Play(draw: false);
        Assert.Equal(first, Play(draw: false));
        Assert.Equal(first, Play(draw: true));
    }

    [Fact]
    public void BodiesEndWithTheirNodesAndWithTheScene()
    {
        var w = new PhysicsScene();
        var a = w.Add("a", Vector2.Zero, Body.TopDown(), new CircleCollider(0.2f));
        var child = a.Add(new Node("child") { Position = new(0.5f, 0) });
        child.Add(new BoxCollider(new(0.2f, 0.2f)));
        var b = w.Add("b", new(2, 0), Body.TopDown(), new CircleCollider(0.2f));
        b.Add(new FixedJoint { Connected = a.Require<Body>() });
        w.Add("wall", new(0, 2), new BoxCollider(new(1, 0.2f)));
        w.Run(0.1f);
        // Counts a, b and the wall. The child's box joins its parent's body, while the wall gets a
        // body of its own from a collider alone.
        Assert.Equal(3, w.World.BodyCount);
        b.Destroy();
        Assert.Equal(2, w.World.BodyCount);
        var velocity = new Vector2(1, 2);
        a.Require<Body>().Velocity = velocity;
        // Switching the node off takes it out of overlap queries at once, but its velocity must
        // survive, and a move made while it is off must hold when it comes back.
        a.Active = false;
        Assert.Null(w.World.OverlapPoint(Vector2.Zero));
        a.Position = new(-2, 0);
        a.Active = true;
        w.Step();
        Assert.Equal(velocity, a.Require<Body>().Velocity, new Near(1e-3f));
        Assert.Equal(a, w.World.OverlapPoint(a.WorldPosition)?.Node);
        a.Remove();
        Assert.Equal(1, w.World.BodyCount);
        w.Scene.Unload();
        Assert.Equal(0, w.World.BodyCount);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void ATopSpeedCapsWhatAStrikeGivesButKeepsTheDirection()
    {
        var w = new PhysicsScene();
        var pusher = w.Add("pusher", new(-1, 0), Body.Kinematic(), new CircleCollider(0.3f) { Bounciness = 1 });
        var puck = w.Add("puck", new(0, 0.1f), Body.TopDown(), new CircleCollider(0.2f));
        var body = puck.Require<Body>();
        body.MaxSpeed = 4;
        body.Velocity = new(0, 30);
        w.Step();
        Assert.Equal(new Vector2(0, 4), body.Velocity, new Near(1e-3f));
        body.Velocity = Vector2.Zero;
        puck.Position = new(0, 0.1f);
        // Covers 1.2 units in one step, a strike at 60 units a second, so the puck would fly off
        // far above its limit of 4 without the cap.
        pusher.X += 1.2f;
        w.Step();
        var struck = body.Velocity;
        Assert.Equal(4, struck.Length(), 1e-3f);
        Assert.True(struck.X > 0, $"pushed away: {struck}");
    }

    [Fact]
    public void ABodyThatMayNotSleepStaysAwakeAtRest()
    {
        var w = new PhysicsScene();
        var sleepy = w.Add("sleepy", new(-2, 0), Body.TopDown(), new CircleCollider(0.2f)).Require<Body>();
        var wakeful = w.Add("wakeful", new(2, 0), new Body { GravityScale = 0, CanSleep = false }, new CircleCollider(0.2f))
            .Require<Body>();
        // Four seconds of rest, long enough for a body that is allowed to sleep to do so.
        for (int i = 0; i < 200; i++)
            w.Step();
        Assert.False(sleepy.Aether!.Awake);
        Assert.True(wakeful.Aether!.Awake);
    }

    /// <summary>
    /// Treats two points as equal when they are within the tolerance of each other. The hash is
    /// constant because points that count as equal must share one, and nearby floats would not.
    /// </summary>
    sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 v) => 0;
    }
}
