using Halfsies.Services;

namespace Halfsies.Services.Tests;

/// <summary>A clock that moves only when told.</summary>
sealed class ManualTime : TimeProvider
{
    DateTimeOffset now = new(2026, 3, 7, 12, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Kept apart from the wall clock so that SetWallClock leaves elapsed-time measurements
    /// untouched; only Advance moves both.
    /// </summary>
    long ticks;

    public override DateTimeOffset GetUtcNow() => now;

    public override long GetTimestamp() => ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan by)
    {
        now += by;
        ticks += by.Ticks;
    }

    public void AdvanceMs(double ms) => Advance(TimeSpan.FromMilliseconds(ms));

    /// <summary>Moves the wall clock alone, as a user setting the device's clock would.</summary>
    public void SetWallClock(DateTimeOffset to) => now = to;
}

sealed class MemoryStore : IKeyValueStore
{
    public readonly Dictionary<string, object> Values = [];

    public bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// The value is unboxed by an exact cast, so a key stored through SetFloat or SetString throws
    /// here instead of returning the fallback.
    /// </summary>
    public int GetInt(string key, int missing = 0) => Values.TryGetValue(key, out var v) ? (int)v : missing;

    public void SetInt(string key, int value) => Values[key] = value;

    public float GetFloat(string key, float missing = 0) => Values.TryGetValue(key, out var v) ? (float)v : missing;

    public void SetFloat(string key, float value) => Values[key] = value;

    public string GetString(string key, string missing = "") => Values.TryGetValue(key, out var v) ? (string)v : missing;

    public void SetString(string key, string value) => Values[key] = value;
}

sealed class ListLog : IPlatformLog
{
    public readonly List<string> Lines = [];

    /// <summary>
    /// Evaluated afresh on each enumeration, with the level prefix cut off: "error: no fill" comes
    /// out as "no fill".
    /// </summary>
    public IEnumerable<string> Errors => Lines.Where(l => l.StartsWith("error: ")).Select(l => l["error: ".Length..]);

    public void Debug(string message) => Add("debug", message);

    public void Info(string message) => Add("info", message);

    public void Warning(string message) => Add("warning", message);

    public void Error(string message) => Add("error", message);

    void Add(string level, string message)
    {
        // List is not safe for concurrent adds, so writers on several threads take turns here.
        lock (Lines)
            Lines.Add($"{level}: {message}");
    }
}

/// <summary>Millisecond timers on a game clock advanced by the test.</summary>
sealed class ManualTimers : IRetryTimers
{
    readonly List<(double due, Action method)> live = [];

    public double NowMs { get; private set; }

    public bool IsInit { get; set; }

    public int Count => live.Count;

    public void DoOnce(int delayMs, Action method)
    {
        // A zero or negative delay runs the method before DoOnce returns and never enters the
        // list, so Count does not change.
        if (delayMs <= 0)
            method();
        else
            live.Add((NowMs + delayMs, method));
    }

    public void ClearTimer(Action method)
    {
        // Delegates are equal when target and method match, so a fresh delegate for the same
        // instance method finds its timer. Only the earliest added match goes.
        int i = live.FindIndex(t => t.method.Equals(method));
        if (i >= 0)
            live.RemoveAt(i);
    }

    public void AdvanceMs(double ms)
    {
        NowMs += ms;
        // Due timers fire in the order they were added, not by due time. Count is read again on
        // each pass, so a timer added by a callback is considered in the same advance.
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i].due > NowMs)
                continue;
            var method = live[i].method;
            // Removed before the call, so the callback can schedule itself again without being
            // cleared. Stepping back keeps the next entry, which slides into this index, from
            // being skipped.
            live.RemoveAt(i--);
            method();
        }
    }
}

/// <summary>Analytics that keeps what it was sent.</summary>
sealed class RecordingSdk : IAnalyticsSdk
{
    public readonly List<(string Name, IReadOnlyList<EventParameter> Parameters)> Sent = [];
    /// <summary>
    /// Answers at once by default; a test can replace it to hold the callback or report another
    /// status.
    /// </summary>
    public Action<Action<string>> Check = done => done(IAnalyticsSdk.Available);

    public IEnumerable<string> Names => Sent.Select(s => s.Name);

    public void CheckDependencies(Action<string> done) => Check(done);

    public void Send(string name, IReadOnlyList<EventParameter> parameters) => Sent.Add((name, parameters));
}

sealed class RecordingPresenter : IAdPresenter
{
    public readonly List<(AdFormat Format, Action Closed)> Cards = [];
    public int BannersShown;
    public int BannersHidden;

    public void ShowCard(AdFormat format, Action closed) => Cards.Add((format, closed));

    public void ShowBanner() => BannersShown++;

    public void HideBanner() => BannersHidden++;
}

sealed class RecordingScreen : IAdScreen
{
    public readonly List<string> Shown = [];

    public void ShowSpinner(float seconds) => Shown.Add($"spinner {seconds}");

    public void HideSpinner() => Shown.Add("spinner off");

    public void Toast(string title, string text, float seconds) => Shown.Add($"toast {text} {seconds}");
}
