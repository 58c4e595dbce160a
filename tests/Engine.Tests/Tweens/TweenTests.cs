/*
 * Checks the tween engine on a scene whose frames are stepped by hand. Stage builds a scene with
 * one node and a bare component, and Run turns seconds into a whole number of ticks, so that timed
 * expectations fall on known frames. A typical test starts a tween, steps part of the way to check
 * a value in between, then steps past the end to check the final value, the callbacks and that
 * scene.Tweens is empty again. Others cover the easing curves, the random numbers that shakes use
 * and allocations per frame.
 */
using System.Collections;
using System.Numerics;

namespace Halfsies.Engine.Tests.Tweens;

public class TweenTests
{
    sealed class Probe : Component;

    static (Scene scene, Node node, Probe probe) Stage()
    {
        var scene = new Scene("tweens");
        var node = new Node("n");
        var probe = node.Add(new Probe());
        // The node has to be in a scene before a tween is made on it: on a loose node MoveTo
        // throws, as a test below checks.
        scene.Root.Add(node);
        return (scene, node, probe);
    }

    static void Run(Scene scene, float seconds)
    {
        // Rounds rather than truncates, since a product just under a whole number would lose a
        // frame. At 60 frames a second, 0.25 seconds is 15 ticks.
        int frames = (int)MathF.Round(seconds * scene.Clock.FrameRate);
        for (int i = 0; i < frames; i++)
            scene.Tick();
    }

    [Fact]
    public void TweensRunAfterSequencesInCreationOrder()
    {
        var (scene, node, probe) = Stage();
        var log = new List<string>();
        IEnumerator Seq()
        {
            while (true)
            {
                log.Add("sequence");
                yield return null;
            }
        }
        probe.Run(Seq());
        Tween.Value(probe, 0, 1, 1, _ => log.Add("first"));
        Tween.Value(node, 0, 1, 1, _ => log.Add("second"));
        // Starting the sequence already ran its first step and logged it, so the list is cleared
        // to hold the entries of one frame only.
        log.Clear();
        scene.Tick();
        Assert.Equal(["sequence", "first", "second"], log);
    }

    [Fact]
    public void AMoveReachesItsEndOnTheLastFrameAndCompletesOnce()
    {
        var (scene, node, _) = Stage();
        int completed = 0;
        var t = node.MoveTo(new(100, 50), 1).Then(() => completed++);
        Run(scene, 0.5f);
        Assert.InRange(node.X, 50, 99); // ease-out quad is past halfway at half time
        Run(scene, 0.5f);
        // Compared without tolerance: the last frame has to land exactly on the target, however
        // the eased steps before it were rounded.
        Assert.Equal(new Vector2(100, 50), node.Position);
        Assert.Equal(1, completed);
        Assert.False(t.IsActive);
        Run(scene, 0.5f);
        Assert.Equal(1, completed);
        Assert.Equal(0, scene.Tweens.Count);
    }

    [Fact]
    public void ATweenDiesWithItsOwnerAndWithTheNodeItMoves()
    {
        var (scene, node, probe) = Stage();
        float last = -1;
        bool completed = false;
        Tween.Value(probe, 0, 10, 1, v => last = v).Then(() => completed = true);
        var moved = new Node("moved");
        scene.Root.Add(moved);
        var move = moved.MoveTo(new(10, 0), 1);
        Run(scene, 0.25f);
        Assert.Equal(2, scene.Tweens.Count);
        float seen = last;
        // Destroying the node ends the tween owned by its component as well. An end of this kind
        // leaves the value where it was and does not run the Then callback.
        probe.Node.Destroy();
        moved.Destroy();
        Assert.False(move.IsActive);
        Run(scene, 1);
        Assert.Equal(seen, last);
        Assert.False(completed);
        Assert.Equal(0, scene.Tweens.Count);
        Assert.Throws<InvalidOperationException>(() => new Node("loose").MoveTo(Vector2.One, 1));
    }

    [Fact]
    public void DelayLoopsAndKill()
    {
        var (scene, node, _) = Stage();
        var values = new List<float>();
        // The delay takes 0.5 seconds and calls nothing. Two loops of 0.5 seconds follow, the
        // second running backwards, so the value is 1 at 1.0 seconds, 0.5 at 1.25 and back to 0 at
        // 1.5.
        var t = Tween.Value(node, 0, 1, 0.5f, values.Add).WithEase(Ease.Linear).WithDelay(0.5f).WithLoops(2, LoopType.Yoyo);
        Run(scene, 0.5f);
        Assert.Empty(values);
        Run(scene, 0.5f);
        Assert.Equal(1, values[^1], 3);
        Run(scene, 0.25f);
        Assert.Equal(0.5f, values[^1], 2);
        Run(scene, 0.25f);
        Assert.Equal(0, values[^1], 3);
        Assert.False(t.IsActive);

        // Each incremental loop starts where the last one ended: 0 to 2, 2 to 4, then 4 to 6.
        var inc = Tween.Value(node, 0, 2, 0.5f, values.Add).WithEase(Ease.Linear).WithLoops(3, LoopType.Incremental);
        Run(scene, 1.5f);
        Assert.Equal(6, values[^1], 3);

        bool done = false;
        // With -1 loops the tween never completes by itself; after 3 seconds it has played six
        // times and is still active.
        var forever = Tween.Value(node, 0, 1, 0.5f, values.Add).WithLoops(-1).Then(() => done = true);
        Run(scene, 3);
        Assert.True(forever.IsActive);
        forever.Kill();
        Assert.False(done);
        var jump = Tween.Value(node, 0, 1, 5, values.Add).Then(() => done = true);
        // A plain Kill skips the Then callback, as checked above. With complete set, the tween
        // first jumps to its end value of 1 and runs the callback, though no frame has passed.
        jump.Kill(complete: true);
        Assert.True(done);
        Assert.Equal(1, values[^1]);
    }

    [Theory]
    [InlineData(350, 10, true, 0)] // the short way passes through 0
    [InlineData(350, 10, false, 180)] // the long way passes through every degree between
    [InlineData(90, 450, false, 270)] // a full turn and back to 90
    public void TurnsGoTheShortOrTheLongWay(float from, float to, bool shortest, float halfway)
    {
        var (scene, node, _) = Stage();
        node.Rotation = from;
        node.TurnTo(to, 1, shortest).WithEase(Ease.Linear);
        Run(scene, 0.5f);
        // Compares by angle difference because a rotation near 0 may read as just under 360. From
        // 350 to 10 the long way is 340 degrees back, and half of that leads to 180.
        Assert.Equal(0, Maths.DeltaAngle(node.Rotation, halfway), 1);
        Run(scene, 0.5f);
        // The rotation reads back wrapped into one turn, so a target of 450 ends as 90.
        Assert.Equal(Maths.Repeat(to, 360), node.Rotation, 3);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0, ease.Evaluate(0), 5);
        Assert.Equal(1, ease.Evaluate(1), 5);
        float mid = ease.Evaluate(0.5f);
        // Eases such as OutBack leave the range 0 to 1 on their way, so the middle gets a slack of
        // 0.5 on either side.
        Assert.InRange(mid, -0.5f, 1.5f);
        Assert.False(float.IsNaN(ease.Evaluate(0.37f)));
    }

    /// <summary>
    /// Takes its rows from the enum itself, so an ease added later is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Fact]
    public void EasesHaveTheirShape()
    {
        // OutQuad gives 1 - (1 - 0.5)² = 0.75 and InQuad 0.5² = 0.25; an in-out curve is symmetric
        // and so passes through 0.5 in the middle.
        Assert.Equal(0.75f, Ease.OutQuad.Evaluate(0.5f), 5);
        Assert.Equal(0.25f, Ease.InQuad.Evaluate(0.5f), 5);
        Assert.Equal(0.5f, Ease.InOutCubic.Evaluate(0.5f), 5);
        Assert.True(Ease.OutBack.Evaluate(0.6f) > 1, "back overshoots");
        Assert.True(Ease.InBack.Evaluate(0.2f) < 0, "back pulls back first");
        Assert.Equal(1, Ease.OutBounce.Evaluate(1 / 2.75f), 4); // the first hop lands
    }

    [Fact]
    public void SequenceAppendJoinInsertAndCallbacksKeepTheirTimes()
    {
        var (scene, node, probe) = Stage();
        var other = new Node("other");
        scene.Root.Add(other);
        var log = new List<string>();
        var seq = Tween.Sequence(probe);
        // The first move fills 0 to 0.5 and the joined scale starts along with it. The interval
        // runs to 0.75, where the callback fires, and the second move ends at 1.25. The inserted
        // turn, 0.1 to 0.3, and the callback at 0 lie inside that span and do not lengthen it.
        seq.Append(node.MoveTo(new(10, 0), 0.5f).WithEase(Ease.Linear).Then(() => log.Add($"a@{scene.Clock.Time:0.00}")))
            .Join(other.ScaleTo(2, 0.25f).Then(() => log.Add($"join@{scene.Clock.Time:0.00}")))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"call@{scene.Clock.Time:0.00}"))
            .Append(node.MoveBy(new(0, 10), 0.5f).Then(() => log.Add($"b@{scene.Clock.Time:0.00}")))
            .Insert(0.1f, other.TurnTo(90, 0.2f))
            .InsertCallback(0, () => log.Add("start"));
        Assert.Equal(1.25f, seq.Duration, 4);
        // Tweens handed to a sequence are driven by it, so the scene counts the sequence alone.
        Assert.Equal(1, scene.Tweens.Count);
        bool done = false;
        seq.Then(() => done = true);
        Run(scene, 0.25f);
        Assert.Equal(5, node.X, 1);
        Run(scene, 1);
        Assert.True(done);
        Assert.Equal(["start", "join@0.25", "a@0.50", "call@0.75", "b@1.25"], log);
        // The appended move starts from where the first one left the node.
        Assert.Equal(new Vector2(10, 10), node.Position);
        Assert.Equal(90, other.Rotation, 3);
        Assert.Equal(0, scene.Tweens.Count);
    }

    [Fact]
    public void ALoopingSequenceReplaysFromItsStart()
    {
        var (scene, node, _) = Stage();
        int calls = 0;
        Tween.Sequence(node).Append(node.ScaleTo(1.2f, 0.5f)).Append(node.ScaleTo(1, 0.5f)).AppendCallback(() => calls++).WithLoops(3);
        // One pass lasts 1 second, so 1.25 seconds is halfway through the growing part of the
        // second pass. The next 2 seconds go past the end at 3.
        Run(scene, 1.25f);
        Assert.InRange(node.Scale.X, 1.01f, 1.2f);
        Run(scene, 2);
        Assert.Equal(3, calls);
        Assert.Equal(Vector2.One, node.Scale);
    }

    [Fact]
    public void SequencesWaitForTweensAndAwaitResumesAfterIt()
    {
        var (scene, node, probe) = Stage();
        var log = new List<string>();
        IEnumerator Steps()
        {
            // Yielding a tween holds the sequence until that tween has ended.
            yield return node.MoveTo(new(5, 0), 0.5f);
            log.Add($"moved@{scene.Clock.Time:0.00}");
        }
        probe.Run(Steps());
        async void Awaiting()
        {
            await node.ScaleTo(3, 0.25f);
            log.Add($"scaled@{scene.Clock.Time:0.00}");
        }
        Awaiting();
        Run(scene, 1);
        // Sequences run before tweens in a frame, so the one waiting for the move sees it finished
        // only a frame later: 31 frames at 60 a second is 0.52. The await resumes in the same
        // frame in which its tween ends.
        Assert.Equal(["scaled@0.25", "moved@0.52"], log);
    }

    [Fact]
    public void OverlappingShakesAndPunchesEndAtTheRestPose()
    {
        var (scene, node, _) = Stage();
        node.Position = new(30, -40);
        node.Rotation = 10;
        node.ShakePosition(1, 20, 10, 50, snapping: true, fadeOut: true);
        Run(scene, 0.3f);
        Assert.NotEqual(new Vector2(30, -40), node.Position);
        Assert.Equal(MathF.Round(node.X), node.X); // snapped to whole units
        // These start while the first shake still has the node displaced, so they have to share
        // its rest pose; returning to the position found at their own start would leave the node
        // off (30, -40).
        node.PunchPosition(new(15, 0), 0.5f);
        node.ShakePosition(0.4f, 10);
        node.PunchRotation(30, 0.5f);
        node.ShakeRotation(1.2f, 20);
        Run(scene, 0.2f);
        Assert.NotEqual(10, node.Rotation);
        // Long enough for the longest effect, the rotation shake of 1.2 seconds, to end. After
        // that no remembered pose may be left.
        Run(scene, 1.5f);
        Assert.Equal(new Vector2(30, -40), node.Position);
        Assert.Equal(10, node.Rotation, 4);
        Assert.Equal(0, scene.Tweens.PoseCount);

        // A shake killed half way gives the node back too, and a move made meanwhile is kept.
        var shake = node.ShakeScale(1, new Vector2(0.5f, 0.5f));
        Run(scene, 0.3f);
        node.Position = new(0, 0);
        shake.Kill();
        Assert.Equal(Vector2.One, node.Scale);
        var again = node.ShakePosition(1, 20);
        Run(scene, 0.2f);
        // Adds to a position that includes the current shake offset. At the end only the offset is
        // taken away, so the move of 100 stays.
        node.Position += new Vector2(100, 0);
        Run(scene, 1);
        Assert.False(again.IsActive);
        Assert.Equal(new Vector2(100, 0), node.Position);
    }

    [Fact]
    public void ShakesDrawOnDecorationNumbersOnly()
    {
        var (scene, node, _) = Stage();
        // The first number of a fresh generator with seed 1 has to match the scene's next one,
        // which shows that the shake took none from scene.Random. This relies on a new scene
        // seeding Random with 1.
        var before = new Rng(1).NextUInt();
        node.ShakePosition(1, 20, 10, 50);
        Assert.Equal(before, scene.Random.NextUInt());
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        var (scene, node, _) = Stage();
        var shaken = new Node("shaken");
        scene.Root.Add(shaken);
        float sink = 0;
        for (int i = 0; i < 20; i++)
        {
            node.MoveTo(new(i, i), 5);
            Tween.Value(node, 0, 1, 5, v => sink += v);
        }
        shaken.ShakePosition(5, 10);
        Tween.Sequence(node).Append(node.FadeTo(0.5f, 2)).Append(node.FadeTo(1, 2));
        // Two ticks before measuring let the tweens do the work of their first frame, which may
        // allocate.
        scene.Tick();
        scene.Tick();
        // Counts this thread only, so tests running in parallel do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ticks the tweens alone, leaving the rest of the scene's frame out of the measurement.
        // The 60 steps cover 1 second, less than any duration above, so no tween ends during the
        // count.
        for (int i = 0; i < 60; i++)
            scene.Tweens.Tick(1 / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
