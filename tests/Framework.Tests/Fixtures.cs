using Halfsies.Engine;

[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Halfsies.Framework.Tests;

/// <summary>A clock that stands at a chosen local date.</summary>
sealed class FixedTime(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public static FixedTime OnDay(int year, int month, int day) => new(new DateTimeOffset(year, month, day, 12, 0, 0, TimeSpan.Zero));
}

/// <summary>A fresh temporary folder, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "halfsies-tests-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        PlatformLog.Detach();
        Platform.UseMemoryOnly();
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException) { }
    }
}

/// <summary>Collects the engine's log lines for one test.</summary>
sealed class LogCapture : IDisposable
{
    readonly Action<LogLevel, string> before = Log.Sink;

    public LogCapture() => Log.Sink = (level, line) => Lines.Add((level, line));

    public List<(LogLevel Level, string Line)> Lines { get; } = [];

    public int Count(LogLevel level) => Lines.Count(l => l.Level == level);

    public void Dispose() => Log.Sink = before;
}

/// <summary>Starts each test from the launch defaults: switches on, preferences in memory, no scene.</summary>
public abstract class FrameworkTest : IDisposable
{
    protected FrameworkTest()
    {
        ConfigData.Reset();
        Platform.UseMemoryOnly();
        Platform.Time = TimeProvider.System;
        Platform.CurrentScene = () => null;
        LogUtil.isDebug = false;
        LitJsonMg.Instance.ForgetMemory();
    }

    public virtual void Dispose() => GC.SuppressFinalize(this);

    /// <summary>A component that runs the test's sequences.</summary>
    protected sealed class Host : Component { }

    /// <summary>A scene with one live host component, made current.</summary>
    protected static (Scene scene, Host host) NewScene()
    {
        var scene = new Scene("test");
        var host = new Host();
        scene.Root.Add(new Node("host") { host });
        Platform.CurrentScene = () => scene;
        return (scene, host);
    }

    /// <summary>Ticks until the condition holds; file reads finish on the thread pool, so it waits a little between frames.</summary>
    protected static void TickUntil(Scene scene, Func<bool> done, int frames = 600)
    {
        for (int i = 0; i < frames && !done(); i++)
        {
            scene.Tick();
            if (!done())
                Thread.Sleep(1);
        }
        Assert.True(done(), "did not finish in time");
    }
}
