using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The current scene's own timers, on an object named "GameTimer" made on first use. They tick in the frame's timer phase, before
/// the components' updates, while the object is active, and end with the object. A timer given an owner ends unfired when the owner
/// is destroyed: that is how a game keeps its timers from outliving it.
/// </summary>
public sealed class GameTimer : Component
{
    static GameTimer? _do;

    readonly TimerCore core;

    public GameTimer() => core = new TimerCore(() => TimerCore.ToMs(Scene?.Clock.Time ?? 0));

    /// <summary>The current scene's timer object, made when there is none (or the one there was has gone with its scene).</summary>
    public static GameTimer Do
    {
        get
        {
            var scene = Platform.CurrentScene();
            if (_do != null && !_do.IsDestroyed && (scene == null || _do.Scene == scene))
                return _do;
            var timer = new GameTimer();
            var node = new Node("GameTimer") { timer };
            _do = timer;
            scene?.Root.Add(node);
            return timer;
        }
    }

    public long CurrentTime => core.CurrentTime;

    /// <summary>Live timers, in scheduling order.</summary>
    public int Count => core._handlers.Count;

    public int PoolCount => core._pool.Count;

    /// <summary>Ticks since the object was made, counted while it is active.</summary>
    public int TickCount => core._currFrame;

    protected override void Awake() => Every(0, Step);

    void Step()
    {
        if (IsActive)
            core.Tick();
    }

    protected override void OnDestroy()
    {
        if (_do == this)
            _do = null;
        core.ClearAll();
    }

    public void Once(int delay, Handler method, Component? owner = null) =>
        core.Create(false, false, delay, method, [], Invokers.None, owner);

    public void Loop(int delay, Handler method, Component? owner = null) =>
        core.Create(false, true, delay, method, [], Invokers.None, owner);

    public void FrameOnce(int delay, Handler method, Component? owner = null) =>
        core.Create(true, false, delay, method, [], Invokers.None, owner);

    public void FrameLoop(int delay, Handler method, Component? owner = null) =>
        core.Create(true, true, delay, method, [], Invokers.None, owner);

    public void Once<T1>(int delay, Handler<T1> method, object?[] args) =>
        core.Create(false, false, delay, method, args, Invokers.Of<T1>.Run, null);

    public void Loop<T1>(int delay, Handler<T1> method, object?[] args) =>
        core.Create(false, true, delay, method, args, Invokers.Of<T1>.Run, null);

    public void FrameOnce<T1>(int delay, Handler<T1> method, object?[] args) =>
        core.Create(true, false, delay, method, args, Invokers.Of<T1>.Run, null);

    public void FrameLoop<T1>(int delay, Handler<T1> method, object?[] args) =>
        core.Create(true, true, delay, method, args, Invokers.Of<T1>.Run, null);

    public void Once<T1, T2>(int delay, Handler<T1, T2> method, object?[] args) =>
        core.Create(false, false, delay, method, args, Invokers.Of<T1, T2>.Run, null);

    public void Loop<T1, T2>(int delay, Handler<T1, T2> method, object?[] args) =>
        core.Create(false, true, delay, method, args, Invokers.Of<T1, T2>.Run, null);

    public void FrameOnce<T1, T2>(int delay, Handler<T1, T2> method, object?[] args) =>
        core.Create(true, false, delay, method, args, Invokers.Of<T1, T2>.Run, null);

    public void FrameLoop<T1, T2>(int delay, Handler<T1, T2> method, object?[] args) =>
        core.Create(true, true, delay, method, args, Invokers.Of<T1, T2>.Run, null);

    public void Once<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, object?[] args) =>
        core.Create(false, false, delay, method, args, Invokers.Of<T1, T2, T3>.Run, null);

    public void Loop<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, object?[] args) =>
        core.Create(false, true, delay, method, args, Invokers.Of<T1, T2, T3>.Run, null);

    public void FrameOnce<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, object?[] args) =>
        core.Create(true, false, delay, method, args, Invokers.Of<T1, T2, T3>.Run, null);

    public void FrameLoop<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, object?[] args) =>
        core.Create(true, true, delay, method, args, Invokers.Of<T1, T2, T3>.Run, null);

    public void ClearTimer(Handler method) => core.Clear(method);

    public void ClearTimer<T1>(Handler<T1> method) => core.Clear(method);

    public void ClearTimer<T1, T2>(Handler<T1, T2> method) => core.Clear(method);

    public void ClearTimer<T1, T2, T3>(Handler<T1, T2, T3> method) => core.Clear(method);

    public void ClearAllTimer() => core.ClearAll();
}
