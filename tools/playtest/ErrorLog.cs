using Halfsies.Engine;

namespace Halfsies.Playtest;

/// <summary>
/// Collects every error the program logs while it is open, a missing picture, clip or glyph included, and keeps the
/// standard output free of anything but results: warnings and notes go to standard error.
/// </summary>
public sealed class ErrorLog : IDisposable
{
    /// <summary>Errors beyond this many are counted but not kept.</summary>
    public const int KeptErrors = 20;

    readonly List<string> errors = [];
    readonly Action<LogLevel, string> previous;
    readonly bool quiet;

    public ErrorLog(bool quiet = true)
    {
        this.quiet = quiet;
        previous = Log.Sink;
        Log.ResetErrors();
        Log.Sink = Write;
    }

    public int Count { get; private set; }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors)
                return [.. errors];
        }
    }

    /// <summary>Records an error found by the playtest itself, as if the program had logged it.</summary>
    public void Add(string message) => Log.Error(message);

    void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            lock (errors)
            {
                Count++;
                if (errors.Count < KeptErrors)
                    errors.Add(FirstLine(message));
            }
        }
        if (level == LogLevel.Error || !quiet)
            Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}");
    }

    static string FirstLine(string s)
    {
        int i = s.IndexOf('\n');
        return i < 0 ? s : s[..i];
    }

    public void Dispose() => Log.Sink = previous;
}
