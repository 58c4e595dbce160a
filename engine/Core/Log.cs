namespace Halfsies.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's log. The host decides where lines go; an error in a hook is logged and the frame goes on,
/// and a strict host (tests, playtest) counts every error as a failure.
/// </summary>
public static class Log
{
    /// <summary>Where lines go; the default writes warnings and errors to standard error.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = DefaultSink;

    // Counted per thread: a scene runs on one thread, and scenes on other threads (parallel tests, a second match) must not
    // add their errors to its count.
    [ThreadStatic]
    static int errorCount;

    /// <summary>Errors logged on this thread since its last <see cref="ResetErrors"/>.</summary>
    public static int ErrorCount => errorCount;

    /// <summary>Raised for every error; tests hook it to fail.</summary>
    public static event Action<string>? ErrorRaised;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message)
    {
        errorCount++;
        Write(LogLevel.Error, message);
        ErrorRaised?.Invoke(message);
    }

    public static void Exception(Exception e, string where) => Error($"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    public static void ResetErrors()
    {
        errorCount = 0;
    }

    static void Write(LogLevel level, string message)
    {
        try
        {
            Sink(level, message);
        }
        catch (IOException) { }
    }

    static void DefaultSink(LogLevel level, string message)
    {
        if (level != LogLevel.Info)
            Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}");
    }
}
