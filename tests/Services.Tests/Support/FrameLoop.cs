using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Halfsies.Services.Tests;

/// <summary>
/// The frame loop of a test: calls posted to it run when a frame runs, sequences step once a frame, and each frame
/// advances a game clock of 1/60 s that the test passes on to what it ticks.
/// </summary>
sealed class FrameLoop : SynchronizationContext, IDisposable
{
    public const float Frame = 1 / 60f;

    readonly ConcurrentQueue<(SendOrPostCallback, object?)> posted = new();
    readonly List<IEnumerator> sequences = [];
    readonly SynchronizationContext? previous = Current;
    readonly int thread = Environment.CurrentManagedThreadId;

    public FrameLoop() => SetSynchronizationContext(this);

    /// <summary>What each frame ticks with the frame's game time.</summary>
    public Action<float>? OnTick { get; set; }

    public int OffThreadCalls { get; private set; }

    public double GameTime { get; private set; }

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    /// <summary>Starts a sequence; its first step runs at once, as on a host component.</summary>
    public void Start(IEnumerator sequence)
    {
        if (sequence.MoveNext())
            sequences.Add(sequence);
    }

    public void RunFrame()
    {
        GameTime += Frame;
        int n = posted.Count;
        while (n-- > 0 && posted.TryDequeue(out var p))
        {
            if (Environment.CurrentManagedThreadId != thread)
                OffThreadCalls++;
            p.Item1(p.Item2);
        }
        for (int i = 0; i < sequences.Count; i++)
            if (!sequences[i].MoveNext())
                sequences.RemoveAt(i--);
        OnTick?.Invoke(Frame);
    }

    /// <summary>Runs frames, a millisecond of wall time apart, until the condition holds; fails after ten wall seconds.</summary>
    public void RunUntil(Func<bool> done, double limitSeconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(limitSeconds))
                throw new TimeoutException($"the frame loop waited {limitSeconds} seconds");
            RunFrame();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames for a stretch of wall time, for showing that something does not happen.</summary>
    public void RunFor(TimeSpan wall)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < wall)
        {
            RunFrame();
            Thread.Sleep(1);
        }
    }

    public void Dispose() => SetSynchronizationContext(previous);
}
