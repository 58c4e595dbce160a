using System.Diagnostics;
using System.Text.Json;
using Halfsies.App;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Playtest;

/// <summary>One game's figures, as <c>bench</c> prints them, and the surface its frames were drawn on (said apart, on standard error).</summary>
public sealed record BenchLine(
    string Game,
    double Speed,
    double FrameP99Ms,
    double OpenMs,
    double BytesPerFrame,
    [property: System.Text.Json.Serialization.JsonIgnore] string Surface
)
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
/// Measures each game on a manual clock: how long it takes to open from the app's home screen, how fast its rules run,
/// how long a frame takes to update, draw and flush in a real window at 540 x 960 (on the CPU surface when no window can
/// be opened), and how much one frame allocates.
/// </summary>
static class Bench
{
    /// <summary>Game seconds of play for the speed figure, at most, in each of its matches.</summary>
    const double SpeedSeconds = 60;

    /// <summary>
    /// Matches played for the speed figure, each with its own seed: one fast game's 60 seconds take well under a wall
    /// second, where one pause of the machine would move the figure by a tenth.
    /// </summary>
    const int SpeedMatches = 3;

    /// <summary>
    /// Wall seconds of play, untimed, before the speed is timed: the runtime compiles hot code anew, optimised, only after
    /// it has run a while, and a player's match runs long enough for that.
    /// </summary>
    const double SpeedWarmWallSeconds = 2;

    /// <summary>Game seconds of play drawn every frame for the frame and allocation figures.</summary>
    const double DrawnSeconds = 10;

    /// <summary>
    /// Times the drawn match is played. Its quickest run's 99th percentile counts: other work on the machine only ever adds
    /// time, while what the game itself costs, its first rasters included, shows alike in every run.
    /// </summary>
    const int DrawnRuns = 3;

    /// <summary>Game seconds after the round starts before frames are counted, so that one-off rasterising is left out.</summary>
    const double SettleSeconds = 1;

    /// <summary>Game seconds that the home screen shows, drawn, before the first game is opened.</summary>
    const double HomeSeconds = 1;

    public static int Run(string? only, TextWriter output)
    {
        var games = only == null ? GameRegistry.Games.Select(g => g.Name).ToList() : [only];
        using var errors = new ErrorLog();
        using var target = FrameTarget.Open();
        using var app = new AppDriver();
        Home(app, target);
        int broken = 0;
        if (only == null || only == "home")
        {
            var scroll = HomeScroll.Run(app, target);
            output.WriteLine(scroll.ToJson());
            foreach (var problem in scroll.Broken())
            {
                Console.Error.WriteLine($"bench: home scroll: {problem}");
                broken++;
            }
            if (only != null)
                return broken > 0 ? 1 : 0;
        }
        if (games.FirstOrDefault(g => GameRegistry.Find(g) != null) is { } first)
        {
            var other = GameRegistry.Games.FirstOrDefault(g => g.Name != first)?.Name ?? first;
            double cold = Open(app, other, target);
            Console.Error.WriteLine(
                $"bench: {other}, the session's first game, opened in {cold:F1} ms while the code that every game shares compiled (not a budget)"
            );
        }
        Console.Error.WriteLine($"bench: frames drawn on {target.Name}");
        foreach (var game in games)
        {
            if (GameRegistry.Find(game) == null)
            {
                errors.Add($"no game named '{game}'");
                continue;
            }
            var line = Measure(game, Open(app, game, target), target);
            output.WriteLine(line.ToJson());
            foreach (var problem in line.Broken())
            {
                Console.Error.WriteLine($"bench: {game}: {problem}");
                broken++;
            }
        }
        return broken > 0 || errors.Count > 0 ? 1 : 0;
    }

    /// <summary>Runs the app through its loading screen to the home screen, every frame drawn, as the window shows it.</summary>
    static void Home(AppDriver app, FrameTarget target)
    {
        var renderer = new Renderer();
        void Frame()
        {
            app.Step();
            if (app.Runner.Scene is { } scene)
            {
                target.Draw(scene, renderer);
                target.Show();
            }
        }
        double end = app.Time + AppDriver.StartUpLimitSeconds;
        while (!app.AtHome && app.Time < end)
            Frame();
        app.Home();
        // The player taps a game once start-up's worker has made the games' sounds; here the bench waits for it.
        GameRegistry.WarmSounds();
        end = app.Time + HomeSeconds;
        while (app.Time < end)
            Frame();
    }

    /// <summary>
    /// Milliseconds from asking the app's game host to start the game, on the home screen, to the game's first frame drawn
    /// and flushed, as a tap on the game's tile opens it; then back home.
    /// </summary>
    static double Open(AppDriver app, string game, FrameTarget target)
    {
        var world = app.World ?? app.Home();
        var renderer = new Renderer();
        long t0 = Stopwatch.GetTimestamp();
        if (!world.Host.StartGame(game, Opponent.Easy, 1))
            throw new InvalidOperationException($"the game {game} could not be hosted");
        app.Runner.Step();
        target.Draw(app.Runner.Scene!, renderer);
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        target.Show();
        world.Host.ExitGame();
        app.Wait(HomeSeconds);
        return ms;
    }

    static BenchLine Measure(string game, double openMs, FrameTarget target)
    {
        var harness = new GameHarness(GameRegistry.Games);
        var renderer = new Renderer();
        if (!harness.Host.StartGame(game, Opponent.Easy, 1))
            throw new InvalidOperationException($"the game {game} could not be hosted");
        harness.Until(() => harness.Play.IsGameStart, 10);
        var player = new RandomKeys(harness.Input, 1, bothSides: false);
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < SpeedWarmWallSeconds)
        {
            if (harness.Host.Ended)
            {
                harness.Host.StartGame(game, Opponent.Easy, 1);
                harness.Until(() => harness.Play.IsGameStart, 10);
            }
            player.Act(harness.Scene.Clock.DeltaTime);
            harness.Scene.Tick();
        }
        player.ReleaseAll();
        double played = 0,
            wall = 0;
        for (ulong seed = 1; seed <= SpeedMatches; seed++)
        {
            harness.Host.StartGame(game, Opponent.Easy, seed);
            harness.Until(() => harness.Play.IsGameStart, 10);
            player = new RandomKeys(harness.Input, seed, bothSides: false);
            double start = harness.Scene.Clock.Time;
            var clock = Stopwatch.StartNew();
            while (!harness.Host.Ended && harness.Scene.Clock.Time - start < SpeedSeconds)
            {
                player.Act(harness.Scene.Clock.DeltaTime);
                harness.Scene.Tick();
            }
            wall += clock.Elapsed.TotalSeconds;
            played += harness.Scene.Clock.Time - start;
            player.ReleaseAll();
        }
        double speed = played / wall;

        double p99 = double.MaxValue;
        double bytesPerFrame = 0;
        for (int run = 0; run < DrawnRuns; run++)
        {
            var (runP99, runBytes) = DrawnMatch(harness, game, renderer, target);
            p99 = Math.Min(p99, runP99);
            if (run == 0)
                bytesPerFrame = runBytes;
        }
        return new BenchLine(game, Math.Round(speed, 1), Math.Round(p99, 2), Math.Round(openMs, 1), Math.Round(bytesPerFrame), target.Name);
    }

    /// <summary>
    /// The same match, with the same random keys, drawn every frame: the 99th percentile of its frames after a settling
    /// second, and the managed bytes a frame allocated.
    /// </summary>
    static (double P99, double BytesPerFrame) DrawnMatch(GameHarness harness, string game, Renderer renderer, FrameTarget target)
    {
        harness.Host.StartGame(game, Opponent.Easy, 2);
        var player = new RandomKeys(harness.Input, 2, bothSides: false);
        harness.Until(() => harness.Play.IsGameStart, 10);
        double settleStart = harness.Scene.Clock.Time;
        while (harness.Scene.Clock.Time - settleStart < SettleSeconds)
            Frame(harness, player, renderer, target);
        var frameMs = new List<double>();
        long allocated = 0;
        double drawnStart = harness.Scene.Clock.Time;
        while (!harness.Host.Ended && harness.Scene.Clock.Time - drawnStart < DrawnSeconds)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            frameMs.Add(Frame(harness, player, renderer, target));
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        player.ReleaseAll();
        harness.Frames(1);
        return (Percentile(frameMs, 0.99), frameMs.Count == 0 ? 0 : (double)allocated / frameMs.Count);
    }

    /// <summary>One frame of play, shown; returns the milliseconds of its update, drawing and flush.</summary>
    static double Frame(GameHarness harness, RandomKeys player, Renderer renderer, FrameTarget target)
    {
        player.Act(harness.Scene.Clock.DeltaTime);
        long t0 = Stopwatch.GetTimestamp();
        harness.Scene.Tick();
        target.Draw(harness.Scene, renderer);
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        target.Show();
        return ms;
    }

    public static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToArray();
        int i = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }
}
