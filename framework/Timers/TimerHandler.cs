using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>One scheduled timer. Records are pooled and reused.</summary>
public sealed class TimerHandler
{
    /// <summary>The period: milliseconds for a time timer, ticks for a tick timer.</summary>
    public int delay;

    public bool repeat;

    /// <summary>The timer counts ticks rather than milliseconds.</summary>
    public bool userFrame;

    /// <summary>The due point on the timer's clock.</summary>
    public long exeTime;

    public Delegate? method;

    public object?[] args = [];

    /// <summary>When set, the timer ends unfired once this component is destroyed.</summary>
    public Component? owner;

    internal Action<Delegate, object?[]>? invoke;

    /// <summary>Bumped each time the record is cleared, so a catch-up loop can tell that its timer ended.</summary>
    internal int generation;

    public void clear()
    {
        method = null;
        args = [];
        owner = null;
        invoke = null;
        generation++;
    }
}
