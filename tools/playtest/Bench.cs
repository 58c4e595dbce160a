using System.Diagnostics;
using System.Text.Json;
using Halfsies.App;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Playtest;

/// <summary>One game's figures, as <c>bench</c> prints them.</summary>
public sealed record BenchLine(string Game, double Speed, double FrameP99Ms, double OpenMs, double BytesPerFrame)
{
    static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>The budgets this line breaks, one phrase each; none when it holds them all.</summary>
    public IEnumerable<string> Broken()
    {
        if (Speed < Budget.MinSpeed)
            yield return $"speed {Speed} is under {Budget.MinSpeed}";
        if (FrameP99Ms > Budget.MaxFrameP99Ms)
            yield return $"frame_p99_ms {FrameP99Ms} is over {Budget.MaxFrameP99Ms}";
        if (OpenMs > Budget.MaxOpenMs)
            yield return $"open_ms {OpenMs} is over {Budget.MaxOpenMs}";
        if (BytesPerFrame > Budget.MaxBytesPerFrame)
            yield return $"bytes_per_frame {BytesPerFrame} is over {Budget.MaxBytesPerFrame}";
    }
}

/// <summary>What every game must hold. The budgets live here alone, never in a timed test.</summary>
public static class Budget
{
    /// <summary>Game seconds simulated per wall second without drawing.</summary>
    public const double MinSpeed = 100;

    /// <summary>The 99th percentile of one frame drawn at 540 x 960, in milliseconds.</summary>
    public const double MaxFrameP99Ms = 8;

    /// <summary>From the tap on a game to its first frame on the screen, in milliseconds.</summary>
    public const double MaxOpenMs = 150;

    /// <summary>Managed bytes allocated by one frame of play, updated and drawn.</summary>
    public const double MaxBytesPerFrame = 1024;
}

/// <summary>
/// Measures each game in the game host on a manual clock: how fast its rules run, how long a frame takes to draw on the CPU
/// surface at the window's usual size, how long it takes to open, and how much one frame allocates.
/// </summary>
static class Bench
{
    /// <summary>Game seconds of play for the speed figure.</summary>
    const double SpeedSeconds = 60;

    /// <summary>Game seconds of play drawn every frame for the frame and allocation figures.</summary>
    const double DrawnSeconds = 10;

    /// <summary>Game seconds after the round starts before frames are counted, so that one-off rasterising is left out.</summary>
    const double SettleSeconds = 1;

    public static int Run(string? only, TextWriter output)
    {
        var games = only == null ? GameRegistry.Games.Select(g => g.Name).ToList() : [only];
        using var errors = new ErrorLog();
        int broken = 0;
        foreach (var game in games)
        {
            if (GameRegistry.Find(game) == null)
            {
                errors.Add($"no game named '{game}'");
                continue;
            }
            var line = Measure(game);
            output.WriteLine(line.ToJson());
            foreach (var problem in line.Broken())
            {
                Console.Error.WriteLine($"bench: {game}: {problem}");
                broken++;
            }
        }
        return broken > 0 || errors.Count > 0 ? 1 : 0;
    }

    static BenchLine Measure(string game)
    {
        var harness = new GameHarness(GameRegistry.Games);
        var renderer = new Renderer();
        using var target = Shots.Draw(harness.Scene, renderer);
        using var canvas = new SkiaSharp.SKCanvas(target);
        Warm();
        renderer.Render(harness.Scene, canvas, Shots.Width, Shots.Height);

        var clock = Stopwatch.StartNew();
        if (!harness.Host.StartGame(game, Opponent.Easy, 1))
            throw new InvalidOperationException($"the game {game} could not be hosted");
        harness.Scene.Tick();
        renderer.Render(harness.Scene, canvas, Shots.Width, Shots.Height);
        double openMs = clock.Elapsed.TotalMilliseconds;

        harness.Until(() => harness.Play.IsGameStart, 10);
        var player = new RandomKeys(harness.Input, 1, bothSides: false);
        double start = harness.Scene.Clock.Time;
        clock.Restart();
        while (!harness.Host.Ended && harness.Scene.Clock.Time - start < SpeedSeconds)
        {
            player.Act(harness.Scene.Clock.DeltaTime);
            harness.Scene.Tick();
        }
        double speed = (harness.Scene.Clock.Time - start) / clock.Elapsed.TotalSeconds;
        player.ReleaseAll();

        harness.Host.StartGame(game, Opponent.Easy, 2);
        harness.Until(() => harness.Play.IsGameStart, 10);
        harness.Seconds(SettleSeconds);
        var frameMs = new List<double>();
        long allocated = 0;
        int frames = 0;
        double drawnStart = harness.Scene.Clock.Time;
        while (!harness.Host.Ended && harness.Scene.Clock.Time - drawnStart < DrawnSeconds)
        {
            player.Act(harness.Scene.Clock.DeltaTime);
            long before = GC.GetAllocatedBytesForCurrentThread();
            harness.Scene.Tick();
            long t0 = Stopwatch.GetTimestamp();
            renderer.Render(harness.Scene, canvas, Shots.Width, Shots.Height);
            frameMs.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
        }
        return new BenchLine(
            game,
            Math.Round(speed, 1),
            Math.Round(Percentile(frameMs, 0.99), 2),
            Math.Round(openMs, 1),
            Math.Round(frames == 0 ? 0 : (double)allocated / frames)
        );
    }

    /// <summary>Primes what every run has primed behind its loading screen: the vector reader.</summary>
    static void Warm() => Picture.Warm();

    public static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToArray();
        int i = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }
}
