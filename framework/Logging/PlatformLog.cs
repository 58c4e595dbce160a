using System.Text;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// Keeps the engine's log in a size-capped file of the data folder: when the file passes <see cref="MaxBytes"/> it becomes the old file
/// and a new one begins, so at most twice the cap is ever kept. Lines still go on to the sink that was there before.
/// </summary>
public static class PlatformLog
{
    public const string FileName = "log.txt";
    public const string OldFileName = "log.1.txt";

    /// <summary>The size at which the log file is rolled over, in bytes.</summary>
    public const long MaxBytes = 512 * 1024;

    static readonly object gate = new();
    static Action<LogLevel, string>? previous;
    static StreamWriter? writer;
    static string? folder;

    /// <summary>While false, nothing is written to the file.</summary>
    public static bool Enabled { get; set; } = true;

    public static string? FilePath => folder == null ? null : Path.Combine(folder, FileName);

    /// <summary>Starts writing the engine's log lines to the data folder.</summary>
    public static void Attach(string dataFolder)
    {
        lock (gate)
        {
            CloseWriter();
            if (previous == null)
            {
                previous = Log.Sink;
                Log.Sink = Write;
            }
            folder = dataFolder;
        }
    }

    /// <summary>Stops writing to the file and gives the engine's log back its earlier sink.</summary>
    public static void Detach()
    {
        lock (gate)
        {
            CloseWriter();
            if (previous != null)
                Log.Sink = previous;
            previous = null;
            folder = null;
        }
    }

    static void Write(LogLevel level, string message)
    {
        previous?.Invoke(level, message);
        if (!Enabled)
            return;
        lock (gate)
        {
            if (folder == null)
                return;
            try
            {
                writer ??= Open();
                writer.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level.ToString().ToLowerInvariant()}: {message}");
                if (writer.BaseStream.Length > MaxBytes)
                    Roll();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CloseWriter();
                folder = null; // the folder went away: stop trying, the other sink still has the lines
            }
        }
    }

    static StreamWriter Open()
    {
        var stream = new FileStream(Path.Combine(folder!, FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    static void Roll()
    {
        CloseWriter();
        File.Move(Path.Combine(folder!, FileName), Path.Combine(folder!, OldFileName), overwrite: true);
    }

    static void CloseWriter()
    {
        writer?.Dispose();
        writer = null;
    }
}
