/*
 * Lets async methods pause on game frames. AwaitRunner builds a FrameAwaitable and keeps it in a
 * pending list; each Tick tests its frame, time and optional condition, and completing it resumes
 * the awaiting method inside that Tick. The awaitable is its own awaiter, so an await stores the
 * rest of the method in it through OnCompleted. Cancelling drops that continuation, so the code
 * after the await does not run.
 */
using System.Runtime.CompilerServices;

namespace Halfsies.Engine;

/// <summary>
/// An awaitable step on the frame loop. It completes on the main thread during the sequences phase,
/// and never completes when its owner is destroyed first (the awaiting method is simply dropped).
/// </summary>
public sealed class FrameAwaitable : INotifyCompletion
{
    internal Component? owner;
    internal Func<bool>? condition;
    /// <summary>
    /// Both due and dueFrame must be reached; a due of double.MinValue leaves only the frame to
    /// wait for.
    /// </summary>
    internal double due;
    internal long dueFrame;
    Action? continuation;

    public bool IsCompleted { get; private set; }

    public bool IsCancelled { get; private set; }

    public FrameAwaitable GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation)
    {
        if (IsCompleted)
            continuation();
        else
            this.continuation += continuation;
    }

    internal void Complete()
    {
        IsCompleted = true;
        var c = continuation;
        continuation = null;
        c?.Invoke();
    }

    internal void Cancel()
    {
        IsCancelled = true;
        continuation = null;
    }
}

/// <summary>Completes awaitables in the order they were made.</summary>
public sealed class AwaitRunner
{
    readonly Scene scene;
    readonly List<FrameAwaitable> pending = [];

    internal AwaitRunner(Scene scene) => this.scene = scene;

    public int Count => pending.Count;

    internal FrameAwaitable Seconds(Component? owner, float seconds) =>
        Track(
            new FrameAwaitable
            {
                owner = owner,
                due = scene.Clock.Time + seconds - 1e-6,
                dueFrame = scene.Clock.Frame + 1,
            }
        );

    internal FrameAwaitable Frames(Component? owner, int frames) =>
        Track(
            new FrameAwaitable
            {
                owner = owner,
                due = double.MinValue,
                dueFrame = scene.Clock.Frame + Math.Max(1, frames),
            }
        );

    internal FrameAwaitable Until(Component? owner, Func<bool> condition) =>
        Track(
            new FrameAwaitable
            {
                owner = owner,
                condition = condition,
                due = double.MinValue,
                dueFrame = scene.Clock.Frame,
            }
        );

    FrameAwaitable Track(FrameAwaitable a)
    {
        if (a.owner is { IsDestroyed: true })
        {
            a.Cancel();
            return a;
        }
        pending.Add(a);
        return a;
    }

    /// <summary>
    /// Only marks the entries, because a continuation may call this while Tick walks the list by
    /// index; Tick removes them afterwards.
    /// </summary>
    internal void StopAll(Component owner)
    {
        for (int i = 0; i < pending.Count; i++)
            if (pending[i].owner == owner)
                pending[i].Cancel();
    }

    internal void Tick()
    {
        // The count is taken first, so awaitables added by a resumed method wait for the next Tick
        // and a loop of awaits cannot spin within one.
        int n = pending.Count;
        for (int i = 0; i < n; i++)
        {
            var a = pending[i];
            if (a.IsCancelled || a.IsCompleted)
                continue;
            if (scene.Clock.Frame < a.dueFrame || scene.Clock.Time < a.due)
                continue;
            if (a.condition != null)
            {
                bool ok;
                try
                {
                    ok = a.condition();
                }
                catch (Exception e)
                {
                    Log.Exception(e, "awaited condition");
                    // A condition that throws is not tried again, and its awaiting method never
                    // resumes.
                    a.Cancel();
                    continue;
                }
                if (!ok)
                    continue;
            }
            try
            {
                a.Complete();
            }
            catch (Exception e)
            {
                Log.Exception(e, "awaiting method");
            }
        }
        pending.RemoveAll(static a => a.IsCancelled || a.IsCompleted);
    }
}
