using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// Process-wide timers in milliseconds of game time or in ticks, advanced only by the game host's frame step.
/// A timer is known by its callback: pass an equal callback to clear it.
/// </summary>
public sealed class TimerMgr : PureSingleton<TimerMgr>, IAnimatable
{
    /// <summary>Every timer service that the game host advances each frame.</summary>
    public static readonly List<IAnimatable> timerList = [];

    readonly TimerCore core;

    public TimerMgr()
    {
        core = new TimerCore(() => TimerCore.ToMs(GameSeconds()));
        timerList.Add(this);
    }

    /// <summary>Set by the game host at the end of its first frame.</summary>
    public bool IsInit { get; set; }

    /// <summary>The game time that the millisecond clock reads, in seconds; the game host binds it to its scene's clock.</summary>
    public Func<double> GameSeconds { get; set; } = static () => 0;

    /// <summary>Reads the millisecond clock from a scene's game time.</summary>
    public void Bind(Clock clock) => GameSeconds = () => clock.Time;

    public long currentTime => core.CurrentTime;

    /// <summary>Live timers, in scheduling order.</summary>
    public int Count => core._handlers.Count;

    /// <summary>Spare records kept for reuse.</summary>
    public int PoolCount => core._pool.Count;

    public void AdvanceTime() => core.Tick();

    public static void RemoveTimerMgr(TimerMgr timerMgr) => timerList.Remove(timerMgr);

    public void doOnce(int delay, Handler method, Component? owner = null) =>
        core.Create(false, false, delay, method, [], Invokers.None, owner);

    public void doLoop(int delay, Handler method, Component? owner = null) =>
        core.Create(false, true, delay, method, [], Invokers.None, owner);

    public void doFrameOnce(int delay, Handler method, Component? owner = null) =>
        core.Create(true, false, delay, method, [], Invokers.None, owner);

    public void doFrameLoop(int delay, Handler method, Component? owner = null) =>
        core.Create(true, true, delay, method, [], Invokers.None, owner);

    public void doOnce<T1>(int delay, Handler<T1> method, object?[] args) =>
        core.Create(false, false, delay, method, args, Invokers.Of<T1>.Run, null);

    public void doLoop<T1>(int delay, Handler<T1> method, object?[] args) =>
        core.Create(false, true, delay, method, args, Invokers.Of<T1>.Run, null);

    public void doFrameOnce<T1>(int delay, Handler<T1> method, object?[] args) =>
        core.Create(true, false, delay, method, args, Invokers.Of<T1>.Run, null);

    public void doFrameLoop<T1>(int delay, Handler<T1> method, object?[] args) =>
        core.Create(true, true, delay, method, args, Invokers.Of<T1>.Run, null);

    public void doOnce<T1, T2>(int delay, Handler<T1, T2> method, object?[] args) =>
        core.Create(false, false, delay, method, args, Invokers.Of<T1, T2>.Run, null);

    public void doLoop<T1, T2>(int delay, Handler<T1, T2> method, object?[] args) =>
        core.Create(false, true, delay, method, args, Invokers.Of<T1, T2>.Run, null);

    public void doFrameOnce<T1, T2>(int delay, Handler<T1, T2> method, object?[] args) =>
        core.Create(true, false, delay, method, args, Invokers.Of<T1, T2>.Run, null);

    public void doFrameLoop<T1, T2>(int delay, Handler<T1, T2> method, object?[] args) =>
        core.Create(true, true, delay, method, args, Invokers.Of<T1, T2>.Run, null);

    public void doOnce<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, object?[] args) =>
        core.Create(false, false, delay, method, args, Invokers.Of<T1, T2, T3>.Run, null);

    public void doLoop<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, object?[] args) =>
        core.Create(false, true, delay, method, args, Invokers.Of<T1, T2, T3>.Run, null);

    public void doFrameOnce<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, object?[] args) =>
        core.Create(true, false, delay, method, args, Invokers.Of<T1, T2, T3>.Run, null);

    public void doFrameLoop<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, object?[] args) =>
        core.Create(true, true, delay, method, args, Invokers.Of<T1, T2, T3>.Run, null);

    public void clearTimer(Handler method) => core.Clear(method);

    public void clearTimer<T1>(Handler<T1> method) => core.Clear(method);

    public void clearTimer<T1, T2>(Handler<T1, T2> method) => core.Clear(method);

    public void clearTimer<T1, T2, T3>(Handler<T1, T2, T3> method) => core.Clear(method);

    public void clearAllTimer() => core.ClearAll();
}
