using System.Numerics;
using System.Runtime.CompilerServices;

namespace Halfsies.Engine;

/// <summary>How a tween with several loops plays each one after the first.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start again.</summary>
    Restart,

    /// <summary>Loops run forwards and backwards in turn.</summary>
    Yoyo,

    /// <summary>Each loop continues from where the last one ended, by the same change.</summary>
    Incremental,
}

/// <summary>
/// A change of something over game time, run by the scene once a frame in creation order after the sequences.
/// A tween belongs to an owner, a component or a node, and dies quietly with it or with the node it moves.
/// It can be yielded from a sequence or awaited; either resumes once it completes or is killed.
/// </summary>
public abstract class Tween : Wait
{
    /// <summary>Time within which a tween counts as at its end, so that frames of 1/60 s land on whole seconds.</summary>
    internal const float EndSlack = 1e-4f;

    readonly Component? ownerComponent;
    readonly Node? ownerNode;
    readonly Node? target;
    float total;
    bool begun;
    bool finished;
    bool killed;
    bool paused;
    bool ended;
    Action? continuations;
    internal TweenSequence? parent;

    private protected Tween(TweenRunner runner, Component? ownerComponent, Node? ownerNode, Node? target, float duration)
    {
        Runner = runner;
        this.ownerComponent = ownerComponent;
        this.ownerNode = ownerNode;
        this.target = target;
        Duration = Math.Max(0, duration);
        runner.Add(this);
    }

    internal TweenRunner Runner { get; }

    /// <summary>The ease of each loop; ease-out quad unless set.</summary>
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Seconds before the tween starts moving; the start value is read when it does.</summary>
    public float Delay { get; set; }

    /// <summary>How many times it plays; -1 plays until killed.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds played since the delay ended, over every loop.</summary>
    public float Elapsed => Math.Max(0, total - Delay);

    /// <summary>The loop being played, counted from 0.</summary>
    public int LoopIndex { get; private set; }

    /// <summary>Runs once when the last loop ends (also through <see cref="Complete"/>), never when killed.</summary>
    public Action? OnComplete { get; set; }

    /// <summary>Runs after every change the tween makes.</summary>
    public Action? OnUpdate { get; set; }

    /// <summary>When cleared, a finished tween stays, paused at its end, so that it can be restarted.</summary>
    public bool AutoKill { get; set; } = true;

    /// <summary>True until the tween completes or is killed, or its owner or target is destroyed.</summary>
    public bool IsActive => !killed && !(finished && AutoKill) && !OwnerGone;

    /// <summary>True while the tween is active, not paused and not at its end.</summary>
    public bool IsPlaying => IsActive && !paused && !finished;

    /// <summary>The whole run: delay and every loop; infinite for endless loops.</summary>
    public float Span => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Math.Max(1, Loops);

    internal bool OwnerGone =>
        ownerComponent is { IsDestroyed: true } || ownerNode is { IsDestroyed: true } || target is { IsDestroyed: true };

    internal bool IsDead => killed || (finished && AutoKill) || parent != null;

    internal bool Owns(object owner) => ownerComponent == owner || ownerNode == owner;

    /// <summary>Reads the start values; runs when the delay ends.</summary>
    private protected virtual void Begin() { }

    /// <summary>Applies the eased progress: 0 at the start, 1 at the end; beyond for overshooting eases and incremental loops.</summary>
    private protected abstract void Apply(float progress);

    /// <summary>Runs once when the tween ends for good, by completion or by any kill.</summary>
    private protected virtual void Ended() { }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (killed)
            return;
        if (complete && !finished)
            Finish();
        if (killed)
            return;
        killed = true;
        End();
        Resume();
    }

    /// <summary>Jumps to the end of the last loop (of the current one when it loops forever) and completes.</summary>
    public void Complete()
    {
        if (killed || finished)
            return;
        Finish();
    }

    public void Pause() => paused = true;

    public void Play() => paused = false;

    /// <summary>Rewinds to the start, delay included, and plays again.</summary>
    public void Restart()
    {
        if (killed)
            return;
        paused = false;
        finished = false;
        total = 0;
        LoopIndex = 0;
        if (begun)
            Goto(0);
    }

    internal override bool Done(Scene scene) => IsOver;

    internal bool IsOver => !IsActive || finished;

    public TweenAwaiter GetAwaiter() => new(this);

    internal void AddContinuation(Action continuation)
    {
        if (IsOver)
            continuation();
        else
            continuations += continuation;
    }

    void Resume()
    {
        var c = continuations;
        continuations = null;
        c?.Invoke();
    }

    /// <summary>Ends the tween without a word: its owner or target went first. Awaiting code is dropped.</summary>
    internal void Drop()
    {
        if (killed)
            return;
        killed = true;
        continuations = null;
        End();
    }

    void End()
    {
        if (ended)
            return;
        ended = true;
        Ended();
    }

    internal void Step(float dt)
    {
        if (paused || finished || killed)
            return;
        if (OwnerGone)
        {
            Drop();
            return;
        }
        Goto(total + dt);
    }

    void Finish()
    {
        float end = Loops < 0 ? Delay + Duration * (LoopIndex + 1) : Span;
        Goto(end, forceEnd: true);
    }

    /// <summary>Sets the tween to a point of its run, in seconds from its start (delay included).</summary>
    internal void Goto(float time, bool forceEnd = false)
    {
        float span = Span;
        time = Math.Max(0, time);
        if (time >= span - EndSlack)
            time = span;
        total = time;
        if (!begun && Delay > 0 && time < Delay + EndSlack)
            return;
        if (!begun)
        {
            begun = true;
            Begin();
        }
        float play = Math.Max(0, time - Delay);
        int loop;
        float t;
        bool atEnd = forceEnd || time >= span;
        if (Duration <= 0 || atEnd)
        {
            loop = Loops < 0 ? LoopIndex : Math.Max(1, Loops) - 1;
            t = 1;
        }
        else
        {
            loop = (int)(play / Duration);
            t = (play - loop * Duration) / Duration;
        }
        LoopIndex = loop;
        bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        float progress = Ease.Evaluate(backwards ? 1 - t : t);
        if (LoopType == LoopType.Incremental)
            progress += loop;
        Apply(progress);
        OnUpdate?.Invoke();
        if (atEnd && !finished)
        {
            finished = true;
            OnComplete?.Invoke();
            Resume();
            if (AutoKill && !killed && parent == null)
            {
                killed = true;
                End();
            }
        }
        else if (!atEnd)
            finished = false;
    }

    /// <summary>Called by a sequence that drives this tween; brings it back to its start.</summary>
    internal void Rewind()
    {
        if (begun && !killed)
            Goto(0);
    }

    internal bool HasBegun => begun;

    internal bool IsFinished => finished;

    internal bool IsKilled => killed;

    // ---- value tweens ----

    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="set"/>.</summary>
    public static Tween Value(Component owner, float from, float to, float seconds, Action<float> set) =>
        new PropertyTween<float>(TweenRunner.Of(owner), owner, null, null, seconds, null, set, Lerps.Float) { Start = from, End = to };

    public static Tween Value(Node owner, float from, float to, float seconds, Action<float> set) =>
        new PropertyTween<float>(TweenRunner.Of(owner), null, owner, null, seconds, null, set, Lerps.Float) { Start = from, End = to };

    public static Tween Value(Component owner, Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        new PropertyTween<Vector2>(TweenRunner.Of(owner), owner, null, null, seconds, null, set, Lerps.Vector) { Start = from, End = to };

    public static Tween Value(Node owner, Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        new PropertyTween<Vector2>(TweenRunner.Of(owner), null, owner, null, seconds, null, set, Lerps.Vector) { Start = from, End = to };

    public static Tween Value(Component owner, Color from, Color to, float seconds, Action<Color> set) =>
        new PropertyTween<Color>(TweenRunner.Of(owner), owner, null, null, seconds, null, set, Lerps.Colour) { Start = from, End = to };

    public static Tween Value(Node owner, Color from, Color to, float seconds, Action<Color> set) =>
        new PropertyTween<Color>(TweenRunner.Of(owner), null, owner, null, seconds, null, set, Lerps.Colour) { Start = from, End = to };

    /// <summary>An empty sequence owned by a component; fill it with Append, Join and Insert.</summary>
    public static TweenSequence Sequence(Component owner) => new(TweenRunner.Of(owner), owner, null);

    public static TweenSequence Sequence(Node owner) => new(TweenRunner.Of(owner), null, owner);
}

/// <summary>Lets code await a tween; it resumes once the tween completes or is killed.</summary>
public readonly struct TweenAwaiter(Tween tween) : INotifyCompletion
{
    public bool IsCompleted => tween.IsOver;

    public void GetResult() { }

    public void OnCompleted(Action continuation) => tween.AddContinuation(continuation);
}

/// <summary>Settings in one line, so that a tween is made and tuned in one expression.</summary>
public static class TweenSettings
{
    public static T WithEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T WithDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    public static T WithLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.Loops = loops;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Adds a call for when the tween completes.</summary>
    public static T Then<T>(this T tween, Action done)
        where T : Tween
    {
        tween.OnComplete += done;
        return tween;
    }
}
