/*
 * Create stores a callback with its due point, and Tick walks the records and fires those that are
 * due. Removed records go to a pool that Create draws from, so one record can serve several timers
 * in turn. Invokers turns a stored delegate and its argument array back into a typed call.
 */
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The timer algorithm that <see cref="TimerMgr"/> and <see cref="GameTimer"/> share: records in scheduling order, two clocks
/// (ticks of the service, and milliseconds of game time), repeats that keep their phase and catch up after a late frame.
/// </summary>
internal sealed class TimerCore(Func<long> timeMs)
{
    internal readonly List<TimerHandler> _pool = [];
    internal readonly List<TimerHandler> _handlers = [];
    internal int _currFrame;

    // Where the tick's walk stands, so that removals during it neither skip nor repeat a record.
    int walk = -1;

    public long CurrentTime => timeMs();

    public void Create(
        bool useFrame,
        bool repeat,
        int delay,
        Delegate? method,
        object?[] args,
        Action<Delegate, object?[]> invoke,
        Component? owner
    )
    {
        if (method == null)
            return;
        // A delay of zero or less runs the callback at once and stores nothing, even for a repeat.
        // Stored delays are thus at least 1, which lets the catch-up loop in Tick end.
        if (delay <= 0)
        {
            Invoke(invoke, method, args);
            return;
        }
        TimerHandler h;
        if (_pool.Count > 0)
        {
            h = _pool[^1];
            _pool.RemoveAt(_pool.Count - 1);
        }
        else
            h = new TimerHandler();
        h.delay = delay;
        h.userFrame = useFrame;
        h.repeat = repeat;
        h.method = method;
        h.args = args;
        h.invoke = invoke;
        h.owner = owner;
        // With delay 3 at tick 10 the timer is due at tick 13.
        h.exeTime = (useFrame ? _currFrame : timeMs()) + delay;
        _handlers.Add(h);
    }

    /// <summary>
    /// Removes only the first record with an equal callback; later ones stay scheduled.
    /// </summary>
    public void Clear(Delegate? method)
    {
        if (method == null)
            return;
        for (int i = 0; i < _handlers.Count; i++)
            if (method.Equals(_handlers[i].method))
            {
                RemoveAt(i);
                return;
            }
    }

    public void ClearAll()
    {
        while (_handlers.Count > 0)
            RemoveAt(0);
    }

    void RemoveAt(int i)
    {
        var h = _handlers[i];
        _handlers.RemoveAt(i);
        // With the walk at 2, removing record 0 moves it to 1, so the next step lands on what was
        // record 3.
        if (i <= walk)
            walk--;
        h.clear();
        _pool.Add(h);
    }

    public void Tick()
    {
        _currFrame++;
        long now = -1;
        for (walk = 0; walk < _handlers.Count; walk++)
        {
            var h = _handlers[walk];
            if (h.owner is { IsDestroyed: true })
            {
                RemoveAt(walk);
                continue;
            }
            long t =
                h.userFrame ? _currFrame
                : now < 0 ? now = timeMs()
                : now;
            if (t < h.exeTime)
                continue;
            if (h.repeat)
            {
                // Due at 100 with delay 100 and the clock at 350, it fires three times and is next
                // due at 400. A callback that clears its own timer changes the generation, which
                // stops the loop.
                int generation = h.generation;
                while (h.exeTime <= t && h.generation == generation)
                {
                    h.exeTime += h.delay;
                    Invoke(h.invoke!, h.method!, h.args);
                }
            }
            else
            {
                // Copied out first because clearing wipes a record; clearing before the call lets
                // the callback schedule itself again.
                var (method, args, invoke) = (h.method!, h.args, h.invoke!);
                Clear(method);
                Invoke(invoke, method, args);
            }
        }
        walk = -1;
    }

    /// <summary>
    /// A callback that throws is logged, and the walk goes on to later timers.
    /// </summary>
    static void Invoke(Action<Delegate, object?[]> invoke, Delegate method, object?[] args)
    {
        try
        {
            invoke(method, args);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"timer {method.Method.Name}");
        }
    }

    /// <summary>The game-time clock: scaled seconds × 1000 in single precision, truncated toward zero.</summary>
    public static long ToMs(double seconds) => (long)((float)seconds * 1000f);
}

/// <summary>Calls a stored callback of each timer kind with its stored arguments.</summary>
internal static class Invokers
{
    /// <summary>
    /// Ignores the argument array, since a plain Handler takes none.
    /// </summary>
    public static readonly Action<Delegate, object?[]> None = static (d, _) => ((Handler)d)();

    /// <summary>
    /// The array must hold a value of the right type for each parameter; a mismatch throws inside
    /// Invoke and is logged.
    /// </summary>
    public static class Of<T1>
    {
        public static readonly Action<Delegate, object?[]> Run = static (d, a) => ((Handler<T1>)d)((T1)a[0]!);
    }

    public static class Of<T1, T2>
    {
        public static readonly Action<Delegate, object?[]> Run = static (d, a) => ((Handler<T1, T2>)d)((T1)a[0]!, (T2)a[1]!);
    }

    public static class Of<T1, T2, T3>
    {
        public static readonly Action<Delegate, object?[]> Run = static (d, a) => ((Handler<T1, T2, T3>)d)((T1)a[0]!, (T2)a[1]!, (T3)a[2]!);
    }
}
