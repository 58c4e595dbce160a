namespace Halfsies.Services;

/// <summary>
/// Where the services write. <see cref="Debug"/> lines are the debug log, written only while debugging is switched on;
/// the other three are the platform log, always written.
/// </summary>
public interface IPlatformLog
{
    void Debug(string message);

    void Info(string message);

    void Warning(string message);

    void Error(string message);
}

/// <summary>The platform log as a size-capped file in the data folder, one line per entry.</summary>
public sealed class FilePlatformLog(SizeCappedFile file, TimeProvider time) : IPlatformLog
{
    /// <summary>Debug lines are written too while this is on; it is off in a shipped program.</summary>
    public bool IsDebug { get; set; }

    public void Debug(string message)
    {
        if (IsDebug)
            Write("debug", message);
    }

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    void Write(string level, string message) => file.Append($"{time.GetUtcNow():O} {level}: {message}");
}
