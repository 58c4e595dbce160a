/*
 * Checks when overlaps with trigger colliders are reported, using the "tenter", "tstay" and
 * "texit" lines of a ContactLog. The first class covers the combinations of body kinds and what
 * happens when a collider is switched off; the other two move triggers a little each frame and
 * count the events. Nodes are placed by writing their positions, not by giving them a velocity, so
 * the overlaps must be found from the positions alone.
 */
using System.Numerics;

namespace Halfsies.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Four body kinds for the zone, four for the ball and two ways of moving make 32 rows.
    /// </summary>
    public static TheoryData<string, string, bool> Pairs()
    {
        var data = new TheoryData<string, string, bool>();
        string[] kinds = ["none", "static", "kinematic", "dynamic"];
        foreach (var zone in kinds)
        foreach (var ball in kinds)
        foreach (var byParent in new[] { false, true })
            data.Add(zone, ball, byParent);
        return data;
    }

    /// <summary>
    /// "none" matches no case and leaves the node with a collider but no body.
    /// </summary>
    static void AddBody(Node n, string kind)
    {
        switch (kind)
        {
            case "static":
                n.Add(Body.Static());
                break;
            case "kinematic":
                n.Add(Body.Kinematic());
                break;
            case "dynamic":
                n.Add(Body.TopDown());
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void TriggersEnterStayAtRestAndExitWheneverOneSideHasABody(string zoneBody, string ballBody, bool byParent)
    {
        var w = new PhysicsScene();
        var zoneLog = new ContactLog();
        var zone = w.Add("zone", Vector2.Zero, new BoxCollider(new(1, 1)) { IsTrigger = true }, zoneLog);
        AddBody(zone, zoneBody);
        var holder = w.Add("holder", new(3, 0));
        var ball = new Node("ball");
        var ballLog = ball.Add(new ContactLog());
        ball.Add(new CircleCollider(0.2f));
        AddBody(ball, ballBody);
        holder.Add(ball);
        w.Run(0.1f);
        Assert.Empty(zoneLog.Lines);

        // The ball sits at its holder's origin, so moving either of them to p puts the ball at p.
        void MoveTo(Vector2 p)
        {
            if (byParent)
                holder.Position = p;
            else
                ball.WorldPosition = p;
        }

        MoveTo(new(0.3f, 0.1f));
        w.Run(0.3f);
        // An overlap is reported if at least one side has a body, even a static one; two bare
        // colliders stay silent.
        bool expected = zoneBody != "none" || ballBody != "none";
        if (!expected)
        {
            Assert.Empty(zoneLog.Lines);
            Assert.Empty(ballLog.Lines);
            return;
        }
        foreach (var (log, other) in new[] { (zoneLog, "ball"), (ballLog, "zone") })
        {
            Assert.Equal(1, log.Count("tenter:" + other));
            // The 0.3 s are 18 frames, but fewer stays are expected, so they are not counted per
            // frame. They must keep coming although nothing moves.
            Assert.InRange(log.Count("tstay:" + other), 12, 15);
            Assert.Equal(0, log.Count("texit:" + other));
        }
        MoveTo(new(0.8f, -3));
        w.Run(0.1f);
        // The run before this gives the exit time to arrive; from here on the number of stays must
        // not grow.
        int stays = zoneLog.Count("tstay:ball");
        w.Run(0.1f);
        Assert.Equal(stays, zoneLog.Count("tstay:ball"));
        Assert.Equal(1, zoneLog.Count("texit:ball"));
        Assert.Equal(1, ballLog.Count("texit:zone"));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void ATriggerIgnoresItsOwnBodyAndSwitchingOffEndsTheOverlap()
    {
        var w = new PhysicsScene();
        var log = new ContactLog();
        var zone = w.Add("zone", Vector2.Zero, Body.Kinematic(), new BoxCollider(new(1, 1)) { IsTrigger = true }, log);
        // This solid circle lies inside the trigger but belongs to the same body, so the pair must
        // not be reported. Such a report would name "zone", the node of both.
        zone.Add(new CircleCollider(0.3f));
        var ballCollider = new CircleCollider(0.1f);
        // The ball spans x 0.35 to 0.55: across the zone's edge at 0.5, yet clear of the circle of
        // radius 0.3.
        var ball = w.Add("ball", new(0.45f, 0), Body.TopDown(), ballCollider);
        w.Run(0.1f);
        // Distinct drops the repeated stays and keeps first appearances in order, so this also
        // proves that the enter came first.
        Assert.Equal(["tenter:ball", "tstay:ball"], log.Lines.Distinct());
        log.Lines.Clear();
        ballCollider.Enabled = false;
        w.Run(0.1f);
        // Switching off the collider ends the overlap with one exit and no further stay.
        Assert.Equal(["texit:ball"], log.Lines);
        log.Lines.Clear();
        ballCollider.Enabled = true;
        w.Run(0.05f);
        Assert.Equal("tenter:ball", log.Lines[0]);
        Assert.DoesNotContain(log.Lines, l => l.EndsWith(":zone"));
        _ = ball;
    }
}

public class MovingTriggerTests
{
    [Theory]
    [InlineData("none", "kinematic")]
    [InlineData("static", "kinematic")]
    [InlineData("none", "dynamic")]
    [InlineData("static", "dynamic")]
    public void ASmallTriggerSteppedThroughAStillColliderEntersAndExits(string wallBody, string shotBody)
    {
        var w = new PhysicsScene();
        var wall = w.Add("wall", Vector2.Zero, new CircleCollider(0.43f));
        if (wallBody == "static")
            wall.Add(Body.Static());
        var log = new ContactLog();
        var shot = w.Add("shot", new(-2, 0), new CircleCollider(0.1f) { IsTrigger = true }, log);
        shot.Add(shotBody == "kinematic" ? Body.Kinematic() : Body.TopDown());
        // 48 steps of 0.083 carry the shot from -2 to about 1.98. It overlaps the wall while its
        // centre is within 0.43 + 0.1 = 0.53 of the origin, about 12 frames, and the pair must not
        // flicker in that time.
        for (int i = 0; i < 48; i++)
        {
            shot.Position += new Vector2(0.083f, 0);
            w.Scene.Tick();
        }
        Assert.Equal(1, log.Count("tenter:wall"));
        Assert.Equal(1, log.Count("texit:wall"));
    }
}

public class MovingTriggerPairTests
{
    [Fact]
    public void TwoTriggersSteppedTowardsEachOtherMeetOnce()
    {
        var w = new PhysicsScene();
        var logA = new ContactLog();
        var a = w.Add("a", new(-2, 0), Body.Kinematic(), new CircleCollider(0.1f) { IsTrigger = true }, logA);
        var b = w.Add("b", new(2, 0), Body.Kinematic(), new CircleCollider(0.1f) { IsTrigger = true });
        // Both end at x 0. The gap between centres shrinks by 0.1 a frame and reaches the combined
        // radius of 0.2 at the 38th, so the meeting falls in the last frames.
        for (int i = 0; i < 40; i++)
        {
            a.Position += new Vector2(0.05f, 0);
            b.Position -= new Vector2(0.05f, 0);
            w.Scene.Tick();
        }
        Assert.Equal(1, logA.Count("tenter:b"));
    }
}
