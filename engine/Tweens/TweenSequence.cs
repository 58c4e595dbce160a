namespace Halfsies.Engine;

/// <summary>
/// Tweens and calls laid out on one timeline and played as one tween. Tweens put into a sequence are played by it alone;
/// a tween's start value is read when the sequence reaches it.
/// </summary>
public sealed class TweenSequence : Tween
{
    readonly List<Entry> entries = [];
    float lastStart;
    float cursor = -1;
    int lastLoop;

    readonly record struct Entry(float Start, Tween? Tween, Action? Call);

    internal TweenSequence(TweenRunner runner, Component? ownerComponent, Node? ownerNode)
        : base(runner, ownerComponent, ownerNode, null, 0) => Ease = Ease.Linear;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public TweenSequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public TweenSequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Adds a tween that starts <paramref name="time"/> seconds into the sequence.</summary>
    public TweenSequence Insert(float time, Tween tween)
    {
        if (tween == this || tween.parent != null)
            throw new InvalidOperationException("A tween can play in one sequence only.");
        if (tween.Runner != Runner)
            throw new InvalidOperationException("A sequence plays tweens of its own scene only.");
        if (tween.Loops < 0)
            throw new ArgumentException("A tween that loops forever has no end for a sequence to wait for.", nameof(tween));
        tween.parent = this;
        time = Math.Max(0, time);
        entries.Add(new Entry(time, tween, null));
        lastStart = time;
        Duration = Math.Max(Duration, time + tween.Span);
        return this;
    }

    /// <summary>Leaves a pause at the end of the timeline.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="call"/> when the sequence reaches its current end.</summary>
    public TweenSequence AppendCallback(Action call) => InsertCallback(Duration, call);

    public TweenSequence InsertCallback(float time, Action call)
    {
        time = Math.Max(0, time);
        entries.Add(new Entry(time, null, call));
        Duration = Math.Max(Duration, time);
        return this;
    }

    private protected override void Apply(float progress)
    {
        int loop = LoopIndex;
        if (LoopType == LoopType.Incremental)
            progress -= loop;
        float local = progress * Duration;
        bool mirrored = LoopType == LoopType.Yoyo;
        if (loop != lastLoop && !mirrored)
        {
            // The previous loop is played out before the timeline starts over.
            Drive(Duration);
            RewindAll();
        }
        else if (local < cursor && !mirrored)
            RewindAll();
        lastLoop = loop;
        Drive(local);
    }

    void RewindAll()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
            entries[i].Tween?.Rewind();
        cursor = -1;
    }

    void Drive(float local)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Call != null)
            {
                if (cursor + EndSlack < e.Start && e.Start <= local + EndSlack)
                    e.Call();
                continue;
            }
            var t = e.Tween!;
            if (t.IsKilled)
                continue;
            if (t.OwnerGone)
            {
                t.Drop();
                continue;
            }
            float at = local - e.Start;
            if (at < -EndSlack && !t.HasBegun)
                continue;
            if (t.IsFinished && at >= t.Span)
                continue;
            t.Goto(at);
        }
        cursor = local;
    }

    private protected override void Ended()
    {
        for (int i = 0; i < entries.Count; i++)
            entries[i].Tween?.Drop();
    }
}
