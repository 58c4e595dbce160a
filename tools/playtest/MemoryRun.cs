using System.Diagnostics;
using System.Text.Json.Nodes;
using Halfsies.App;
using Halfsies.Engine;
using Halfsies.Shell;
using SkiaSharp;

namespace Halfsies.Playtest;

/// <summary>What the process holds after a full collection, at the home screen between two passes.</summary>
/// <remarks><see cref="PeakResidentBytes"/> is the most the process held as any game of the pass was left, before collecting.</remarks>
public sealed record MemoryReading(int Pass, long ManagedBytes, long ResidentBytes, long SkiaCacheBytes, long PeakResidentBytes = 0)
{
    public string ToJson() =>
        new JsonObject
        {
            ["pass"] = Pass,
            ["managed_bytes"] = ManagedBytes,
            ["resident_bytes"] = ResidentBytes,
            ["peak_resident_bytes"] = PeakResidentBytes,
            ["skia_cache_bytes"] = SkiaCacheBytes,
        }.ToJsonString();
}

/// <summary>
/// Plays every registered game in turn, in one launch of the app, several passes over, and reads the memory after each pass.
/// The first pass fills every cache that the games share; what grows after it is kept by something that should have let go.
/// </summary>
public static class MemoryRun
{
    /// <summary>Managed bytes that the last pass may hold beyond the first: allocator slack, not a game's worth of objects.</summary>
    public const long ManagedSlackBytes = 2 << 20;

    /// <summary>Resident bytes that the last pass may hold beyond the first, for the native heaps' own slack.</summary>
    public const long ResidentSlackBytes = 48 << 20;

    /// <summary>Game seconds between two frames drawn, so that pictures, text and surfaces are made as the window makes them.</summary>
    const double DrawEverySeconds = 0.25;

    /// <summary>Game seconds after leaving for the host's set-up steps and the home screen to settle.</summary>
    const double SettleSeconds = GameBoxMg.JoinGuardSeconds + GameBoxMg.BannerDelaySeconds + 0.5;

    /// <summary>Plays the passes, drawing on the target given (the CPU surface when none), and reads memory after each.</summary>
    public static IReadOnlyList<MemoryReading> Measure(
        int passes,
        double secondsPerGame,
        ulong seed,
        IReadOnlyList<string>? games = null,
        FrameTarget? target = null
    )
    {
        var names = games ?? [.. GameRegistry.Games.Select(g => g.Name)];
        var opponents = Enum.GetValues<Opponent>();
        var readings = new List<MemoryReading>();
        using var app = new AppDriver(seed);
        var world = app.Home();
        var renderer = new Renderer();
        using var cpu = target == null ? FrameTarget.Cpu() : null;
        var drawOn = target ?? cpu!;
        double nextDraw = 0;
        void Step()
        {
            app.Step();
            if (app.Time < nextDraw)
                return;
            nextDraw = app.Time + DrawEverySeconds;
            drawOn.Draw(app.Runner.Scene!, renderer);
            drawOn.Show();
        }
        for (int pass = 1; pass <= passes; pass++)
        {
            long peak = 0;
            for (int i = 0; i < names.Count; i++)
            {
                // Each pass meets each game with another opponent, so the computer's strengths are all played.
                var opponent = opponents[(i + pass) % opponents.Length];
                app.StartGame(names[i], opponent);
                var player = new RandomKeys(app.Input, seed + (ulong)(pass * names.Count + i), opponent == Opponent.Partner);
                double end = app.Time + secondsPerGame;
                while (app.Time < end && !world.Host.Ended)
                {
                    player.Act(1f / app.Runner.FrameRate);
                    Step();
                }
                player.ReleaseAll();
                world.Host.ExitGame();
                for (double settled = app.Time + SettleSeconds; app.Time < settled; )
                    Step();
                peak = Math.Max(peak, Resident());
            }
            readings.Add(Read(pass) with { PeakResidentBytes = peak });
        }
        return readings;
    }

    static MemoryReading Read(int pass)
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        return new MemoryReading(pass, managed, Resident(), SKGraphics.GetResourceCacheTotalBytesUsed());
    }

    static long Resident()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    /// <summary>What grew from the first pass to the last beyond its slack, one line each; empty when nothing did.</summary>
    public static IReadOnlyList<string> Growth(IReadOnlyList<MemoryReading> readings)
    {
        if (readings.Count < 2)
            return [];
        var (first, last) = (readings[0], readings[^1]);
        var found = new List<string>();
        if (last.ManagedBytes - first.ManagedBytes > ManagedSlackBytes)
            found.Add(
                $"the managed heap grew from {Mb(first.ManagedBytes)} after pass 1 to {Mb(last.ManagedBytes)} after pass {last.Pass}"
            );
        if (last.ResidentBytes - first.ResidentBytes > ResidentSlackBytes)
            found.Add(
                $"resident memory grew from {Mb(first.ResidentBytes)} after pass 1 to {Mb(last.ResidentBytes)} after pass {last.Pass}"
            );
        return found;
    }

    static string Mb(long bytes) => $"{bytes / 1048576.0:0.0} MB";

    public static int Run(int passes, double secondsPerGame, ulong seed, TextWriter output)
    {
        using var errors = new ErrorLog();
        try
        {
            using var target = FrameTarget.Open();
            Console.Error.WriteLine($"memory: frames drawn on {target.Name}");
            var readings = Measure(passes, secondsPerGame, seed, target: target);
            foreach (var reading in readings)
                output.WriteLine(reading.ToJson());
            foreach (var growth in Growth(readings))
                errors.Add(growth);
        }
        catch (Exception e)
        {
            errors.Add($"memory: {e.GetType().Name}: {e.Message}");
        }
        return errors.Count > 0 ? 1 : 0;
    }
}
