/*
 * Runs every combination of game, opponent and seed and prints the results as one table with a
 * summary. Each match is played by a child process that starts this same program with its match
 * command, and the last line the child prints is parsed into a result. A child that hangs or
 * prints no result becomes an error line instead of stopping the run. Lines are collected by job
 * number and printed after all matches have ended, so the table's order does not depend on which
 * child finishes first.
 */
using System.Diagnostics;
using System.Globalization;
using Halfsies.App;
using Halfsies.Shell;

namespace Halfsies.Playtest;

/// <summary>Every registered game against every opponent, one child process a match, several at once; printed as a table.</summary>
static class AllRun
{
    /// <summary>
    /// Returns 1 if any match had an error and 0 otherwise; undecided matches do not count as
    /// errors. A seed count below one is treated as one.
    /// </summary>
    public static int Run(int seeds, int fps, double limitSeconds, TextWriter output)
    {
        var jobs = (
            from game in GameRegistry.Games
            from opponent in Enum.GetValues<Opponent>()
            from seed in Enumerable.Range(1, Math.Max(1, seeds))
            select (game: game.Name, opponent, seed: (ulong)seed)
        ).ToArray();
        // Each worker writes to the place of its own job and to no other, so the array needs no
        // lock.
        var lines = new MatchLine[jobs.Length];
        // Half the processors are used, but at least one, since a degree of zero would be refused.
        Parallel.For(
            0,
            jobs.Length,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            i =>
            {
                var (game, opponent, seed) = jobs[i];
                lines[i] = Child(game, opponent, seed, fps, limitSeconds);
            }
        );
        output.WriteLine(Table.Header);
        foreach (var line in lines)
            output.WriteLine(Table.Row(line));
        // What is neither error nor running counts as decided: 40 lines with 1 error and 3 running
        // give 36.
        int errors = lines.Count(l => l.Outcome == "error");
        int running = lines.Count(l => l.Outcome == "running");
        output.WriteLine(
            $"all: {lines.Length} matches, {lines.Length - errors - running} decided, {running} undecided, {errors} with errors"
        );
        return errors > 0 ? 1 : 0;
    }

    /// <summary>Plays one match in a process of its own, so that matches share no static state.</summary>
    static MatchLine Child(string game, Opponent opponent, ulong seed, int fps, double limitSeconds)
    {
        // Numbers are written in the invariant culture, so a limit of 0.5 keeps its point on a
        // machine that writes a comma.
        string[] args =
        [
            "match",
            game,
            "--opponent",
            opponent.Name(),
            "--seed",
            seed.ToString(CultureInfo.InvariantCulture),
            "--fps",
            fps.ToString(CultureInfo.InvariantCulture),
            "--limit",
            limitSeconds.ToString(CultureInfo.InvariantCulture),
        ];
        var start = SelfStart();
        // The arguments go after whatever SelfStart has put in the list, because the runtime needs
        // the assembly's path first.
        foreach (var a in args)
            start.ArgumentList.Add(a);
        string stdout,
            stderr;
        using (var process = Process.Start(start) ?? throw new InvalidOperationException("the playtest could not start itself"))
        {
            // Both streams are read from the start, before the wait. A child that fills the pipe
            // of an unread stream would block and look as if it hung.
            var err = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEndAsync();
            // The limit is wall time: 30 seconds plus the game time divided by a tenth of
            // MinSpeed. If MinSpeed were 20, a limit of 120 seconds would allow 30 + 120 / 2 = 90.
            if (!process.WaitForExit(ChildWallLimit(limitSeconds)))
            {
                process.Kill();
                process.WaitForExit();
                return Failed(game, opponent, seed, $"the match hung: no result within {ChildWallLimit(limitSeconds).TotalSeconds:0} s");
            }
            stdout = output.Result;
            stderr = err.Result;
        }
        // Earlier output is ignored. If nothing was printed, last is null, and when Parse returns
        // null the first line on standard error that is not empty becomes the message.
        var last = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
        return MatchLine.Parse(last)
            ?? Failed(
                game,
                opponent,
                seed,
                $"the match printed no result: {stderr.Split('\n').FirstOrDefault(l => l.Length > 0) ?? "nothing on standard error"}"
            );
    }

    /// <summary>Wall time a match may take: start-up, and its game time at a tenth of the speed that the benchmark asks.</summary>
    static TimeSpan ChildWallLimit(double limitSeconds) => TimeSpan.FromSeconds(30 + limitSeconds / (Budget.MinSpeed / 10));

    /// <summary>
    /// Builds a line with the outcome that Run counts as an error, with zeros for all that was not
    /// measured, so a failed match still has its row.
    /// </summary>
    static MatchLine Failed(string game, Opponent opponent, ulong seed, string error) =>
        new()
        {
            Game = game,
            Opponent = opponent.Name(),
            Seed = seed,
            Outcome = "error",
            Seconds = 0,
            Red = 0,
            Blue = 0,
            Sounds = 0,
            Errors = [error],
            Digest = "",
        };

    /// <summary>This program again: the executable, or the runtime with this assembly when run through it.</summary>
    static ProcessStartInfo SelfStart()
    {
        string path = Environment.ProcessPath ?? "dotnet";
        // Redirecting the streams requires UseShellExecute to be false.
        var start = new ProcessStartInfo(path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // When the process is the dotnet host, the assembly must be named for it to run; a native
        // executable needs no such argument.
        if (Path.GetFileNameWithoutExtension(path) == "dotnet")
            start.ArgumentList.Add(typeof(AllRun).Assembly.Location);
        return start;
    }
}

/// <summary>The table that <c>all</c> prints: a line a match, errors at the end of their line.</summary>
public static class Table
{
    /// <summary>
    /// The widths here must match those in Row, or the columns no longer stand under their titles.
    /// </summary>
    public static string Header =>
        $"{"game", -20} {"opponent", -8} {"seed", 4} {"outcome", -8} {"seconds", 8} {"red", 4} {"blue", 4} {"sounds", 6}";

    /// <summary>
    /// Numbers use the invariant culture. Errors follow after two spaces without a width, joined by
    /// bars, so long messages do not move the columns. A longer name is not cut and shifts its own
    /// line.
    /// </summary>
    public static string Row(MatchLine l) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{l.Game, -20} {l.Opponent, -8} {l.Seed, 4} {l.Outcome, -8} {l.Seconds, 8:0.00} {l.Red, 4} {l.Blue, 4} {l.Sounds, 6}"
        ) + (l.Errors.Count > 0 ? "  " + string.Join(" | ", l.Errors) : "");
}
