using System.Globalization;
using Halfsies.App;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Playtest;

/// <summary>How <c>match</c> plays: a game, who plays blue, how the humans play, and what to keep.</summary>
public sealed record MatchOptions
{
    public required string Game { get; init; }
    public Opponent Opponent { get; init; } = Opponent.Partner;

    /// <summary>True: the humans press their keys at random; false: nobody touches anything.</summary>
    public bool Random { get; init; } = true;
    public ulong Seed { get; init; } = 1;
    public int Fps { get; init; } = 60;

    /// <summary>Game seconds after which an undecided match is reported as running.</summary>
    public double LimitSeconds { get; init; } = 600;

    /// <summary>A folder for shots, or none.</summary>
    public string? Shots { get; init; }

    /// <summary>Game seconds between shots.</summary>
    public double EverySeconds { get; init; } = 5;
}

/// <summary>Plays one match of one game in the game host, on a manual clock, and reports it as one line.</summary>
public static class MatchRun
{
    /// <summary>Game seconds run after the decision, so that the end dialog is in the last shot.</summary>
    const double EndShotDelaySeconds = GameBoxMg.EndDialogDelaySeconds + 1;

    public static MatchLine Play(MatchOptions o)
    {
        using var errors = new ErrorLog();
        using var digest = new CourseDigest();
        int sounds = 0;
        double seconds = 0;
        int red = 0,
            blue = 0;
        string outcome = "running";
        try
        {
            if (GameRegistry.Find(o.Game) == null)
                throw new ArgumentException(
                    $"no game named '{o.Game}'; the games are {string.Join(", ", GameRegistry.Games.Select(g => g.Name))}"
                );
            var harness = new GameHarness(GameRegistry.Games, o.Fps);
            harness.Scene.Audio.Played += _ => sounds++;
            var host = harness.Host;
            if (!host.StartGame(o.Game, o.Opponent, o.Seed))
                throw new InvalidOperationException($"the game {o.Game} could not be hosted");
            var clock = harness.Scene.Clock;
            double start = clock.Time;
            var player = o.Random ? new RandomKeys(harness.Input, o.Seed, o.Opponent == Opponent.Partner) : null;
            var shots = o.Shots == null ? null : new ShotSeries(o.Shots, o.Game, o.EverySeconds);
            while (!host.Ended && clock.Time - start < o.LimitSeconds)
            {
                shots?.Maybe(harness.Scene, clock.Time - start);
                player?.Act(clock.DeltaTime);
                harness.Scene.Tick();
                digest.Sample(host.Game?.Node, host.RedScore, host.BlueScore);
            }
            seconds = clock.Time - start;
            (red, blue) = (host.RedScore, host.BlueScore);
            outcome = host.Outcome switch
            {
                MatchOutcome.Red => "red",
                MatchOutcome.Blue => "blue",
                _ => "running",
            };
            player?.ReleaseAll();
            if (shots != null)
            {
                if (host.Ended)
                    harness.Seconds(EndShotDelaySeconds);
                shots.Last(harness.Scene);
            }
        }
        catch (Exception e)
        {
            errors.Add(e.Message);
        }
        return new MatchLine
        {
            Game = o.Game,
            Opponent = o.Opponent.Name(),
            Seed = o.Seed,
            Outcome = errors.Count > 0 ? "error" : outcome,
            Seconds = Math.Round(seconds, 2),
            Red = red,
            Blue = blue,
            Sounds = sounds,
            Errors = errors.Errors,
            Digest = digest.Value(),
        };
    }
}

/// <summary>Shots of a match at a fixed interval of game time, named by the game and the second they show.</summary>
sealed class ShotSeries(string dir, string game, double everySeconds)
{
    readonly Renderer renderer = new();
    double next;

    public void Maybe(Scene scene, double seconds)
    {
        if (seconds + 1e-9 < next)
            return;
        Take(scene, seconds.ToString("000.0", CultureInfo.InvariantCulture));
        next += Math.Max(everySeconds, scene.Clock.DeltaTime);
    }

    public void Last(Scene scene) => Take(scene, "end");

    void Take(Scene scene, string label)
    {
        using var bitmap = Shots.Draw(scene, renderer);
        Shots.Save(bitmap, Path.Combine(dir, $"{game}-{label}.png"));
    }
}
