/*
 * Keeps a list of timed callbacks and runs the due ones on each Tick, measured against the scene
 * clock. Stopping a timer, singly or by owner, only clears its running flag; the sweep at the end
 * of Tick removes it, so stopping from inside a callback does not shift the list under the loop.
 */
namespace Halfsies.Engine;

/// <summary>A one-shot or repeating call on game time, owned by a component and ended with it.</summary>
public sealed class Timer
{
    internal Timer(Component? owner, float seconds, Action action, bool repeat, double due)
    {
        Owner = owner;
        Interval = seconds;
        Action = action;
        Repeat = repeat;
        Due = due;
    }

    public Component? Owner { get; }
    public float Interval { get; }
    internal Action Action { get; }
    public bool Repeat { get; }
    internal double Due { get; set; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;
}

/// <summary>Fires timers once a frame, in the order they were made.</summary>
public sealed class TimerRunner
{
    readonly Scene scene;
    readonly List<Timer> timers = [];

    internal TimerRunner(Scene scene) => this.scene = scene;

    public int Count => timers.Count;

    internal Timer Add(Component? owner, float seconds, Action action, bool repeat)
    {
        // The small margin keeps floating-point rounding in the clock from delaying the call by a
        // frame.
        var t = new Timer(owner, seconds, action, repeat, scene.Clock.Time + seconds - 1e-6);
        timers.Add(t);
        return t;
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < timers.Count; i++)
            if (timers[i].Owner == owner)
                timers[i].Stop();
    }

    internal void Tick()
    {
        // Taken before the loop, so a timer added by a callback waits for the next Tick.
        int n = timers.Count;
        double now = scene.Clock.Time;
        for (int i = 0; i < n; i++)
        {
            var t = timers[i];
            if (!t.IsRunning || now < t.Due)
                continue;
            // Rescheduled before the call, so an action that throws is not retried at once. With
            // interval 0.01 and a 0.05 frame, Due moves by 0.05.
            if (t.Repeat)
                t.Due += Math.Max(t.Interval, scene.Clock.DeltaTime);
            else
                t.Stop();
            try
            {
                t.Action();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"timer of {t.Owner?.GetType().Name ?? "scene"}");
            }
        }
        timers.RemoveAll(static t => !t.IsRunning);
    }
}
