/*
 * Checks timer scheduling at two levels: TimerCore driven by a hand-set millisecond clock, and the
 * GameTimer and TimerMgr front ends driven by scene ticks. In the core tests nothing fires until
 * Tick is called, and time timers compare against ms while tick timers count the calls. The later
 * tests cover argument passing, timers tied to an owner and the timer's life across scenes.
 */
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class TimerTests : FrameworkTest
{
    /// <summary>
    /// The fake clock. NewCore hands the core a delegate that reads this field, so an assignment
    /// here is seen at the next Tick.
    /// </summary>
    long ms;

    TimerCore NewCore() => new(() => ms);

    static void Schedule(TimerCore core, bool frames, bool repeat, int delay, Handler h) =>
        core.Create(frames, repeat, delay, h, [], Invokers.None, null);

    /// <summary>
    /// Both calls run inside the scheduling call itself, before any tick, which is why the count is
    /// checked without ticking.
    /// </summary>
    [Fact]
    public void ADelayOfZeroOrLessCallsAtOnceAndSchedulesNothing()
    {
        int calls = 0;
        TimerMgr.Instance.doOnce(0, () => calls++);
        var (_, _) = NewScene();
        GameTimer.Do.Once(-5, () => calls++);
        Assert.Equal(2, calls);
        Assert.Equal(0, GameTimer.Do.Count);
        Assert.Contains(TimerMgr.Instance, TimerMgr.timerList);
    }

    [Fact]
    public void ALoopKeepsItsPhaseAndCatchesUpAfterALateFrame()
    {
        var core = NewCore();
        int fired = 0;
        Schedule(core, false, true, 50, () => fired++);
        for (int i = 0; i < 30; i++)
        {
            ms += 33;
            core.Tick();
        }
        // 990 ms hold 19 full periods of 50 ms. Restarting the period from each late tick would
        // fire every 66 ms instead, which gives 15.
        Assert.Equal(33 * 30 / 50, fired); // about 2 in 3 ticks
        fired = 0;
        ms += 200;
        core.Tick();
        // The clock goes from 990 to 1190, which passes 1000, 1050, 1100 and 1150, so one tick
        // fires four times.
        Assert.Equal(4, fired);
    }

    [Fact]
    public void ALoopThatClearsItselfDuringACatchUpFiresNoMore()
    {
        var core = NewCore();
        int fired = 0;
        // Declared before it is assigned so that the lambda can pass itself to Clear.
        Handler h = null!;
        h = () =>
        {
            fired++;
            core.Clear(h);
            Schedule(core, false, false, 1000, () => { }); // takes the freed record from the pool at once
        };
        Schedule(core, false, true, 10, h);
        // Ten firings are due here, but the first clears the loop. The catch-up must notice that
        // its record now belongs to the 1000 ms timer and stop.
        ms = 100;
        core.Tick();
        ms = 200;
        core.Tick();
        Assert.Equal(1, fired);
    }

    [Fact]
    public void OneShotsDueTogetherFireInListOrderAndTickTimersCountTicks()
    {
        var core = NewCore();
        var log = new List<string>();
        Schedule(core, false, false, 10, () => log.Add("a"));
        Schedule(core, false, false, 10, () => log.Add("b"));
        Schedule(core, true, false, 1, () => log.Add("frame1"));
        Schedule(core, true, false, 2, () => log.Add("frame2"));
        ms = 10;
        core.Tick();
        Assert.Equal(["a", "b", "frame1"], log);
        // The clock still reads 10, so only the tick count moves on and frame2 reaches its second
        // tick.
        core.Tick();
        Assert.Equal(["a", "b", "frame1", "frame2"], log);
        Assert.Empty(core._handlers);
    }

    [Fact]
    public void TimeTimersStandStillWithTheClockButTickTimersGoOn()
    {
        var core = NewCore();
        int time = 0,
            ticks = 0;
        Schedule(core, false, true, 16, () => time++);
        Schedule(core, true, true, 1, () => ticks++);
        // The clock stays at 0 for all ten ticks, so the 16 ms loop never comes due.
        for (int i = 0; i < 10; i++)
            core.Tick();
        Assert.Equal(0, time);
        Assert.Equal(10, ticks);
    }

    [Fact]
    public void TimersAreKnownByTheirCallbackAndRecordsArePooled()
    {
        var core = NewCore();
        var owner = new Counter();
        Schedule(core, false, false, 10, owner.Hit);
        Schedule(core, false, false, 20, owner.Hit);
        core.Clear(new Handler(owner.Hit)); // a new but equal callback removes the first scheduled
        // At 15 the cleared 10 ms timer would have fired; the one due at 20 is still waiting, so
        // no hit is expected yet.
        ms = 15;
        core.Tick();
        Assert.Equal(0, owner.Hits);
        ms = 20;
        core.Tick();
        Assert.Equal(1, owner.Hits);

        for (int i = 0; i < 5; i++)
            Schedule(core, false, true, 100 + i, () => { });
        core.ClearAll();
        Assert.Empty(core._handlers);
        var pooled = core._pool.ToList();
        Assert.Equal(5, pooled.Count);
        Schedule(core, false, false, 5, owner.Hit);
        // The pool hands out its last record first, so the new timer reuses the most recently
        // returned one.
        Assert.Same(pooled[^1], core._handlers[0]);
    }

    [Fact]
    public void GenericTimersPassTheirArguments()
    {
        var got = new List<string>();
        var (scene, _) = NewScene();
        // This waits for the first tick, while the negative delay below calls at once, so "now" is
        // logged first although it is scheduled second.
        GameTimer.Do.FrameOnce<int, string>(1, (n, s) => got.Add($"{s}{n}"), [3, "x"]);
        GameTimer.Do.Once<string>(-1, s => got.Add(s), ["now"]);
        scene.Tick();
        Assert.Equal(["now", "x3"], got);
    }

    [Fact]
    public void AnOwnedTimerEndsUnfiredWhenItsOwnerIsDestroyed()
    {
        var (scene, host) = NewScene();
        var game = new Host();
        var gameNode = new Node("game") { game };
        scene.Root.Add(gameNode);
        var fired = new List<string>();
        GameTimer.Do.Once(100, () => fired.Add("game"), owner: game);
        // TimerMgr takes its time from the scene's clock but is advanced by hand in the loop
        // below.
        TimerMgr.Instance.Bind(scene.Clock);
        TimerMgr.Instance.doOnce(100, () => fired.Add("host"), owner: game);
        GameTimer.Do.Once(100, () => fired.Add("free"));
        scene.Tick();
        // The owner goes after one tick, well before the 100 ms are up, so both timers owned by
        // game must be dropped. The twelve further ticks, about 200 ms, let the unowned one fire.
        gameNode.Destroy();
        for (int i = 0; i < 12; i++)
        {
            scene.Tick();
            TimerMgr.Instance.AdvanceTime();
        }
        Assert.Equal(["free"], fired);
        Assert.Equal(0, GameTimer.Do.Count);
        Assert.NotNull(host);
    }

    [Fact]
    public void TheSceneTimerTicksBeforeUpdatesAndIsRemadeAfterASceneChange()
    {
        var (scene, _) = NewScene();
        var log = new List<string>();
        scene.Root.Add(new Node("probe") { new UpdateProbe(log) });
        var first = GameTimer.Do;
        first.FrameLoop(1, () => log.Add("timer"));
        scene.Tick();
        scene.Tick();
        Assert.Equal(["timer", "update", "timer", "update"], log);
        Assert.Equal("GameTimer", first.Node.Name);

        scene.Unload();
        var (next, _) = NewScene();
        var second = GameTimer.Do;
        // Unloading ends the old timer with its scene; the next access yields one in the new scene
        // with its tick count at zero.
        Assert.NotSame(first, second);
        Assert.Same(next, second.Scene);
        Assert.Equal(0, second.TickCount);
        Assert.Same(second, GameTimer.Do);
    }

    /// <summary>
    /// Delegates made from the same method on the same object compare equal, which lets a timer be
    /// cleared with a newly made callback.
    /// </summary>
    sealed class Counter
    {
        public int Hits;

        public void Hit() => Hits++;
    }

    sealed class UpdateProbe(List<string> log) : Component
    {
        protected override void Update() => log.Add("update");
    }
}
