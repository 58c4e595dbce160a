using System.Diagnostics;

namespace Halfsies.Playtest;

/// <summary>
/// Watches frames from another thread: a frame that never ends would stop the playtest for good, so past the limit the
/// watchdog reports it and ends the process with exit code 1.
/// </summary>
sealed class Watchdog : IDisposable
{
    /// <summary>Wall seconds a frame may take before the run is given up.</summary>
    public const double StuckSeconds = 30;

    readonly Timer timer;
    readonly Action<string> report;
    long frameStarted;

    public Watchdog(Action<string> report)
    {
        this.report = report;
        timer = new Timer(_ => Check(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    public void FrameStarts() => Interlocked.Exchange(ref frameStarted, Stopwatch.GetTimestamp());

    public void FrameEnds() => Interlocked.Exchange(ref frameStarted, 0);

    void Check()
    {
        long started = Interlocked.Read(ref frameStarted);
        if (started == 0 || Stopwatch.GetElapsedTime(started).TotalSeconds < StuckSeconds)
            return;
        report($"a frame has not ended after {StuckSeconds} s");
        Environment.Exit(1);
    }

    public void Dispose() => timer.Dispose();
}
