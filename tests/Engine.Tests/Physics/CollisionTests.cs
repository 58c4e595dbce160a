/*
 * Checks solid contacts from end to end: bounces, normals, stacks, sleeping bodies and layer
 * filtering. Each test builds its own PhysicsScene, adds nodes with colliders and bodies, then
 * sets velocities or moves nodes and lets frames run. It judges the result by positions,
 * velocities and, where a ContactLog is attached, the lines that log wrote. Gravity is off unless
 * the test asks for it, so elsewhere motion starts from the velocities set here.
 */
using System.Numerics;

namespace Halfsies.Engine.Tests.Physics;

public class CollisionTests
{
    /// <summary>
    /// At 35 units a second the ball covers about 0.58 units per 1/60 s frame, while two circles of
    /// radius 0.1 overlap along only 0.4 units of travel. Comparing positions once a frame could
    /// therefore miss the hit, and the test demands it with Continuous both on and off.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFastBallHitsABallInsteadOfPassingThrough(bool continuous)
    {
        var w = new PhysicsScene();
        var shooterLog = new ContactLog();
        var shooter = w.Add("shooter", new(-2, 0), new CircleCollider(0.1f) { Bounciness = 1 }, shooterLog);
        var shot = shooter.Add(
            new Body
            {
                GravityScale = 0,
                Continuous = continuous,
                AngularDrag = 0,
            }
        );
        var target = w.Add("target", new(0, 0), new CircleCollider(0.1f) { Bounciness = 1 }, Body.TopDown());
        shot.Velocity = new(35, 0);
        w.Run(0.2f);
        Assert.Equal(1, shooterLog.Count("enter:target"));
        Assert.True(shooter.WorldPosition.X < target.WorldPosition.X);
        // A head-on hit at full bounciness between equal balls hands the speed over: the target
        // leaves with nearly all of the 35 and the shooter almost stops.
        Assert.InRange(target.Require<Body>().Velocity.X, 30, 36);
        Assert.InRange(shot.Velocity.X, -1, 3);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.2f)]
    [InlineData(3f)]
    public void SlowBallsStillBounce(float speed)
    {
        var w = new PhysicsScene();
        w.Add("wall", new(0, -1), new BoxCollider(new(4, 0.2f)) { Bounciness = 1 });
        var ball = w.Add("ball", new(0, -0.5f), new CircleCollider(0.2f) { Bounciness = 1 }, Body.TopDown());
        var body = ball.Require<Body>();
        body.Velocity = new(0, -speed);
        // Dividing by the speed gives each case the same 1.5 units of travel: 0.2 down from the
        // ball's underside at -0.7 to the wall's top at -0.9, and the rest to come back up. At
        // speed 3 that is 30 frames, at 0.2 it is 450.
        w.Run(1.5f / speed);
        // The sign must have flipped, with at most a tenth of the speed lost and hardly any
        // gained.
        Assert.InRange(body.Velocity.Y, speed * 0.9f, speed * 1.05f);
    }

    [Fact]
    public void BothSidesHearTheContactWithTheirOwnNormalThePointAndTheColliderNode()
    {
        var w = new PhysicsScene(gravity: true);
        var floorLog = new ContactLog();
        w.Add("floor", new(0, -2), new BoxCollider(new(6, 1)), floorLog);
        // The collider sits on a child: its node and the body's node both hear of it.
        var ball = w.Add("ball", new(0.5f, 0), new Body());
        var bodyLog = ball.Add(new ContactLog());
        var skin = new Node("skin");
        var skinLog = skin.Add(new ContactLog());
        skin.Add(new CircleCollider(0.25f));
        // The collider reaches the body by way of a child added after the ball is already in the
        // scene, so this also relies on late attachment being picked up.
        ball.Add(skin);
        w.Run(1.5f);
        var mine = Assert.Single(skinLog.Entered);
        Assert.Equal("floor", mine.OtherNode.Name);
        // The normal points towards the side that hears it: up for the ball here, down for the
        // floor below.
        Assert.Equal(new Vector2(0, 1), mine.Normal, new Near(1e-3f));
        // The floor's top is at -2 + 0.5 = -1.5, straight under the ball at x 0.5. An int as third
        // argument of Assert.Equal counts decimal places, while a float is a tolerance.
        Assert.Equal(0.5f, mine.Point.X, 2);
        Assert.Equal(-1.5f, mine.Point.Y, 1);
        Assert.True(mine.RelativeVelocity.Y < -3, $"came down at {mine.RelativeVelocity}");
        var theirs = Assert.Single(floorLog.Entered);
        Assert.Equal("skin", theirs.OtherNode.Name);
        Assert.Equal(new Vector2(0, -1), theirs.Normal, new Near(1e-3f));
        Assert.Equal(-mine.RelativeVelocity, theirs.RelativeVelocity, new Near(1e-3f));
        // The collider's node and the body's node must hear the same events in the same order, not
        // just the same number.
        Assert.Equal(skinLog.Lines, bodyLog.Lines);
        Assert.Contains("stay:floor", skinLog.Lines);
        Assert.Equal(-1.25f, ball.WorldPosition.Y, 1);
        skin.Active = false;
        // Switching the node off is noticed by the physics step, so one must run before the exits
        // can be read. The floor's exit names "skin", the collider's node, and the ball's log
        // still hears its side.
        w.Step();
        Assert.Equal("exit:skin", floorLog.Lines[^1]);
        Assert.Equal("exit:floor", bodyLog.Lines[^1]);
    }

    /// <summary>
    /// The handler changes the world in the middle of delivery. By symmetry a and b both reach c
    /// after about 0.12 s, before they could meet each other at 0.16 s, so b may have a contact of
    /// its own pending when a's handler destroys it.
    /// </summary>
    [Fact]
    public void AHandlerMayDestroyBothBodiesWhileContactsAreBeingDelivered()
    {
        var w = new PhysicsScene();
        var aLog = new ContactLog();
        var bLog = new ContactLog();
        var a = w.Add("a", new(-1, 0), Body.TopDown(), new CircleCollider(0.2f), aLog);
        var b = w.Add("b", new(1, 0), Body.TopDown(), new CircleCollider(0.2f), bLog);
        var c = w.Add("c", new(0, 0.1f), Body.TopDown(), new CircleCollider(0.2f));
        aLog.OnEnter = _ =>
        {
            a.Destroy();
            b.Destroy();
            c.Position = new(0, 5);
            w.Add("new", new(3, 3), Body.TopDown(), new BoxCollider(new(1, 1)));
        };
        a.Require<Body>().Velocity = new(5, 0);
        b.Require<Body>().Velocity = new(-5, 0);
        w.Run(0.5f);
        // The log writes its line before calling OnEnter, so that first enter is kept; no stay or
        // exit may reach the destroyed node afterwards.
        Assert.Single(aLog.Lines);
        Assert.DoesNotContain(bLog.Lines, l => l.StartsWith("stay") || l.StartsWith("exit"));
        Assert.Equal(0, Log.ErrorCount);
        // Two bodies are gone and one was added, which leaves c and "new".
        Assert.Equal(2, w.World.BodyCount);
        Assert.True(c.WorldPosition.Y > 4.5f, "a handler's move holds");
    }

    [Theory]
    [InlineData(-0.3f, false)]
    [InlineData(0.3f, false)]
    [InlineData(-0.3f, true)]
    [InlineData(0.3f, true)]
    public void TenBoxesStayStackedOnAFloorThatCodeOrAParentMoves(float speed, bool byParent)
    {
        var w = new PhysicsScene(gravity: true);
        var holder = w.Add("holder", new(0, -3));
        var floor = holder.Add(new Node("floor"));
        floor.Add(Body.Kinematic());
        // Half of the 0.4 thickness puts the floor's top at -2.8. The first box, with centre -2.55
        // and half height 0.25, starts exactly on it, and the others follow 0.5 apart.
        floor.Add(new BoxCollider(new(4, 0.4f)));
        var boxes = new List<Node>();
        for (int i = 0; i < 10; i++)
            boxes.Add(w.Add($"box{i}", new(0, -2.55f + i * 0.5f), new Body(), new BoxCollider(new(0.5f, 0.5f))));
        w.Run(2);
        for (int frame = 0; frame < 120; frame++)
        {
            // Both branches move the floor by the same amount, 0.3 units a second for 120 frames
            // or 0.6 in all, but through its own position or through its parent's. The body must
            // follow either way.
            if (byParent)
                holder.Y += speed / 60;
            else
                floor.Y += speed / 60;
            w.Scene.Tick();
        }
        w.Run(0.5f);
        // Read from the world position, so the parent's movement is included.
        float top = floor.WorldPosition.Y + 0.2f;
        for (int i = 0; i < boxes.Count; i++)
        {
            var p = boxes[i].WorldPosition;
            Assert.Equal(0, p.X, 0.05f);
            Assert.Equal(top + 0.25f + i * 0.5f, p.Y, 0.05f);
            Assert.InRange(Maths.DeltaAngle(0, boxes[i].WorldRotation), -2, 2);
            Assert.InRange(boxes[i].Require<Body>().Velocity.Length(), 0, 0.05f);
        }
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("hide")]
    [InlineData("move")]
    [InlineData("switch off")]
    public void BodiesAsleepOnASupportFallWhenItGoesOrMoves(string how)
    {
        var w = new PhysicsScene(gravity: true);
        var collider = new BoxCollider(new(2, 0.2f));
        var floor = w.Add("floor", new(0, -1), collider);
        var box = w.Add("box", new(0, -0.65f), new Body(), new BoxCollider(new(0.5f, 0.5f)));
        // Two seconds give the box time to settle, so that the change below meets a body at rest.
        w.Run(2);
        Assert.Equal(-0.65f, box.WorldPosition.Y, 0.02f);
        switch (how)
        {
            case "destroy":
                floor.Destroy();
                break;
            case "hide":
                floor.Active = false;
                break;
            case "move":
                // The floor, 2 wide, now spans x 4 to 6 and no longer lies under the box.
                floor.X = 5;
                break;
            default:
                collider.Enabled = false;
                break;
        }
        w.Run(0.3f);
        // A box left asleep would still be at -0.65; it has to drop at least its half height of
        // 0.25 in the 0.3 s.
        Assert.True(box.WorldPosition.Y < -0.9f, $"still at {box.WorldPosition.Y}");
    }

    [Fact]
    public void LayersThatDoNotCollidePassThroughEachOther()
    {
        var w = new PhysicsScene();
        w.World.SetCollides(1, 2, false);
        var wall = w.Add("wall", new(0, 0), new BoxCollider(new(0.2f, 4)) { Layer = 2 });
        var log = new ContactLog();
        var ball = w.Add("ball", new(-1, 0), Body.TopDown(), new CircleCollider(0.2f) { Layer = 1 }, log);
        ball.Require<Body>().Velocity = new(4, 0);
        // At 4 units a second the ball travels from -1 to about 1, right through the wall, which
        // is 0.2 wide.
        w.Run(0.5f);
        Assert.True(ball.WorldPosition.X > 0.5f);
        Assert.Empty(log.Lines);
        w.World.SetCollides(1, 2, true);
        ball.Require<Body>().Velocity = new(-4, 0);
        w.Run(0.5f);
        // With the pair switched back on, the returning ball meets the wall when its centre is at
        // 0.1 + 0.2 = 0.3, so it must stay right of 0.2.
        Assert.True(ball.WorldPosition.X > 0.2f);
        Assert.Equal(1, log.Count("enter:wall"));
        _ = wall;
    }
}
