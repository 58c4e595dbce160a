using System.Collections;

namespace Halfsies.Engine;

/// <summary>What a sequence step waits for. Yielding null waits one frame.</summary>
public abstract class Wait
{
    internal abstract bool Done(Scene scene);

    internal virtual void Begin(Scene scene) { }

    /// <summary>Waits this many seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Waits until the condition holds; checked once a frame, the first time right away.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Waits while the condition holds.</summary>
    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    /// <summary>Waits this many frames.</summary>
    public static Wait Frames(int frames) => new FramesWait(frames);

    /// <summary>Waits until the end of this frame, after tweens and late updates.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    sealed class SecondsWait(float seconds) : Wait
    {
        double end;

        internal override void Begin(Scene scene) => end = scene.Clock.Time + seconds - 1e-6;

        internal override bool Done(Scene scene) => scene.Clock.Time >= end;
    }

    sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override bool Done(Scene scene) => condition();
    }

    sealed class FramesWait(int frames) : Wait
    {
        long end;

        internal override void Begin(Scene scene) => end = scene.Clock.Frame + frames;

        internal override bool Done(Scene scene) => scene.Clock.Frame >= end;
    }

    internal sealed class EndOfFrameWait : Wait
    {
        internal override bool Done(Scene scene) => true;
    }
}

/// <summary>A running sequence of steps owned by a component; it stops when its node is hidden or destroyed.</summary>
public sealed class Sequence
{
    readonly Stack<IEnumerator> stack = new();
    internal Wait? waiting;
    internal Sequence? waitingFor;
    internal long startedFrame;
    internal bool waitsEndOfFrame;

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Advances to the next wait; returns false once finished.</summary>
    internal bool Step(Scene scene)
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"sequence of {Owner.GetType().Name} on '{Owner.Node?.Name}'");
                IsRunning = false;
                return false;
            }
            if (!IsRunning)
                return false;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    waiting = null;
                    return true;
                case Wait.EndOfFrameWait:
                    waitsEndOfFrame = true;
                    return true;
                case Wait w:
                    w.Begin(scene);
                    if (w.Done(scene))
                        continue;
                    waiting = w;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Sequence other:
                    if (!other.IsRunning)
                        continue;
                    waitingFor = other;
                    return true;
                default:
                    waiting = null;
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}

/// <summary>Runs sequences once a frame, in the order they were started.</summary>
public sealed class SequenceRunner
{
    readonly Scene scene;
    readonly List<Sequence> running = [];
    readonly List<Sequence> endOfFrame = [];

    internal SequenceRunner(Scene scene) => this.scene = scene;

    public int Count => running.Count;

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        var seq = new Sequence(owner, routine) { startedFrame = scene.Clock.Frame };
        if (!owner.IsActive)
        {
            seq.Stop();
            return seq;
        }
        // The first step runs at once.
        if (seq.Step(scene))
            running.Add(seq);
        return seq;
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner)
                running[i].Stop();
    }

    internal void Tick()
    {
        // Sequences started during this pass wait for the next frame.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var s = running[i];
            if (!s.IsRunning || s.waitsEndOfFrame || s.startedFrame == scene.Clock.Frame)
                continue;
            if (s.waitingFor != null)
            {
                if (s.waitingFor.IsRunning)
                    continue;
                s.waitingFor = null;
            }
            else if (s.waiting != null && !s.waiting.Done(scene))
                continue;
            s.waiting = null;
            s.Step(scene);
        }
        running.RemoveAll(static s => !s.IsRunning);
        endOfFrame.Clear();
        for (int i = 0; i < running.Count; i++)
            if (running[i].waitsEndOfFrame)
                endOfFrame.Add(running[i]);
    }

    internal void TickEndOfFrame()
    {
        for (int i = 0; i < endOfFrame.Count; i++)
        {
            var s = endOfFrame[i];
            s.waitsEndOfFrame = false;
            // A second end-of-frame wait in a row waits for the next frame's end.
            if (s.IsRunning)
                s.Step(scene);
        }
        endOfFrame.Clear();
        running.RemoveAll(static s => !s.IsRunning);
    }
}
