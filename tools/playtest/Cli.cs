/*
 * Turns command-line words into calls on the playtest's runners. Build gathers the subcommands,
 * and a factory method makes each one: it creates the options, lists them in the command so that
 * the parser knows them, and sets an action that reads the parsed values and starts the run.
 * Nothing runs while the tree is built; an action runs only once the caller parses and invokes the
 * root. Seed, Fps and Limit give a new option object on each call, so an action must read the very
 * object that its own command lists.
 */
using System.CommandLine;
using System.Globalization;
using Halfsies.Shell;

namespace Halfsies.Playtest;

/// <summary>The playtest's command line. Results go to standard output; the exit code is 1 on any error.</summary>
static class Cli
{
    /// <summary>
    /// The words that --opponent accepts. Each must also be known to the Shell parser that
    /// OpponentNamesParse calls, or the command line would take the word and the action would then
    /// throw.
    /// </summary>
    public static readonly string[] OpponentNames = ["partner", "easy", "normal", "hard"];

    /// <summary>
    /// A command can be reached only when it is listed here; writing its factory method is not
    /// enough.
    /// </summary>
    public static RootCommand Build()
    {
        var root = new RootCommand("Halfsies without a window, on a manual clock.")
        {
            MatchCommand(),
            ScriptCommand(),
            AllCommand(),
            SheetCommand(),
            MonkeyCommand(),
            MemoryCommand(),
            BenchCommand(),
        };
        return root;
    }

    /// <summary>
    /// The check compares the typed text, not the number, so 060 is refused although it would parse
    /// as 60. A refused value stops the command before its action runs.
    /// </summary>
    static Option<int> Fps()
    {
        var fps = new Option<int>("--fps") { Description = "frames a second", DefaultValueFactory = _ => 60 };
        fps.AcceptOnlyFromAmong("60", "30");
        return fps;
    }

    /// <summary>
    /// Shared by match and all, so a changed default moves both.
    /// </summary>
    static Option<double> Limit() =>
        new("--limit") { Description = "game seconds before an undecided match is reported as running", DefaultValueFactory = _ => 600 };

    /// <summary>
    /// The default is a fixed 1, not a random number, so two runs without --seed start from the
    /// same seed. The type is ulong, so a negative or fractional seed is a parse error.
    /// </summary>
    static Option<ulong> Seed() => new("--seed") { Description = "random seed", DefaultValueFactory = _ => 1 };

    static Command MatchCommand()
    {
        var game = new Argument<string>("GAME") { Description = "a game's template name, such as TankGame" };
        var opponent = new Option<string>("--opponent") { Description = "who plays blue", DefaultValueFactory = _ => "partner" };
        opponent.AcceptOnlyFromAmong(OpponentNames);
        var play = new Option<string>("--play") { Description = "how the humans play", DefaultValueFactory = _ => "random" };
        play.AcceptOnlyFromAmong("idle", "random");
        var seed = Seed();
        var fps = Fps();
        var limit = Limit();
        var shots = new Option<string?>("--shots") { Description = "folder for PNG shots of the match" };
        var every = new Option<double>("--every") { Description = "game seconds between shots", DefaultValueFactory = _ => 5 };
        var command = new Command("match", "Plays one match and prints one JSON line")
        {
            game,
            opponent,
            play,
            seed,
            fps,
            limit,
            shots,
            every,
        };
        // The JSON line is printed before the exit code is chosen, so a match that ends in error
        // still leaves its line. Only the outcome "error" gives 1; a match that reaches the limit
        // undecided exits with 0.
        command.SetAction(r =>
        {
            // The default "partner" takes the same path as a typed word, so the value is never
            // null here.
            OpponentNamesParse(r.GetValue(opponent)!, out var who);
            var line = MatchRun.Play(
                new MatchOptions
                {
                    Game = r.GetValue(game)!,
                    Opponent = who,
                    Random = r.GetValue(play) == "random",
                    Seed = r.GetValue(seed),
                    Fps = r.GetValue(fps),
                    LimitSeconds = r.GetValue(limit),
                    Shots = r.GetValue(shots),
                    EverySeconds = r.GetValue(every),
                }
            );
            Console.Out.WriteLine(line.ToJson());
            return line.Outcome == "error" ? 1 : 0;
        });
        return command;
    }

    static Command ScriptCommand()
    {
        var file = new Argument<string>("FILE") { Description = "a script, or - for standard input" };
        var seed = Seed();
        var language = new Option<string?>("--language") { Description = "interface language by name, for example English" };
        var settings = new Option<string?>("--settings") { Description = "JSON file of deployment settings" };
        var dataDir = new Option<string?>("--data-dir") { Description = "data folder (default: a fresh one, removed afterwards)" };
        var command = new Command("script", "Runs a script of steps from launch; dump steps print one JSON line each")
        {
            file,
            seed,
            language,
            settings,
            dataDir,
        };
        // The app lives inside the try block, so it is disposed before the catch body runs and
        // before the errors are counted. A failure in launch, in the script or in disposal
        // therefore ends up in the same log and gives exit code 1.
        command.SetAction(r =>
        {
            using var errors = new ErrorLog();
            string path = r.GetValue(file)!;
            try
            {
                using var app = new AppDriver(
                    r.GetValue(seed),
                    language: r.GetValue(language),
                    settings: r.GetValue(settings),
                    dataDir: r.GetValue(dataDir)
                );
                // The script is opened only after the app has launched, so a wrong path is
                // reported after launch, through the catch below.
                using var reader = path == "-" ? Console.In : new StreamReader(path);
                new Script(app, Console.Out).Run(reader);
            }
            catch (Exception e)
            {
                // Only the message is kept, not the stack trace; the path in front tells which
                // script failed, with - for standard input.
                errors.Add($"script {path}: {e.Message}");
            }
            return errors.Count > 0 ? 1 : 0;
        });
        return command;
    }

    static Command AllCommand()
    {
        var seeds = new Option<int>("--seeds") { Description = "seeds per game and opponent", DefaultValueFactory = _ => 1 };
        var fps = Fps();
        var limit = Limit();
        var command = new Command("all", "Every game against every opponent, in parallel, as a table") { seeds, fps, limit };
        command.SetAction(r => AllRun.Run(r.GetValue(seeds), r.GetValue(fps), r.GetValue(limit), Console.Out));
        return command;
    }

    static Command BenchCommand()
    {
        // The argument may be absent, and is then null, which Bench.Run takes as every game plus
        // the scroll. The word home runs the scroll alone and returns before any game is opened; a
        // name that no game has is logged as an error and gives exit code 1.
        var game = new Argument<string?>("GAME")
        {
            Description = "one game, or home for the home list's scroll alone; every game and the scroll when left out",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var command = new Command(
            "bench",
            "Speed, frame time in a real window on software GL, opening time and allocation of each game, a JSON line a game, and the home list's scroll; fails over budget"
        )
        {
            game,
        };
        command.SetAction(r => Bench.Run(r.GetValue(game), Console.Out));
        return command;
    }

    static Command SheetCommand()
    {
        var dir = new Argument<string>("DIR") { Description = "folder for the sheets" };
        var command = new Command("sheet", "Contact sheets of every game and dialog, as PNG; prints each file written") { dir };
        command.SetAction(r => SheetRun.Run(r.GetValue(dir)!, Console.Out));
        return command;
    }

    static Command MonkeyCommand()
    {
        // Handed on in minutes, unlike --limit and --seconds, which are in seconds; the default 10
        // is 600 game seconds.
        var minutes = new Option<double>("--minutes") { Description = "minutes of game time", DefaultValueFactory = _ => 10 };
        var seed = Seed();
        var command = new Command("monkey", "Random fingers and keys over the whole app, in game time; reports errors, hangs and dead ends")
        {
            minutes,
            seed,
        };
        command.SetAction(r => MonkeyRun.Run(r.GetValue(minutes), r.GetValue(seed), Console.Out));
        return command;
    }

    static Command MemoryCommand()
    {
        var passes = new Option<int>("--passes") { Description = "times over every game", DefaultValueFactory = _ => 3 };
        var seconds = new Option<double>("--seconds")
        {
            Description = "game seconds of random play in each game",
            DefaultValueFactory = _ => 20,
        };
        var seed = Seed();
        var command = new Command(
            "memory",
            "Every game several times over in one launch, drawn in a window on software GL where there is one; a JSON line of memory after each pass; fails when the last holds more than the first, or the most held passes the budget"
        )
        {
            passes,
            seconds,
            seed,
        };
        command.SetAction(r => MemoryRun.Run(r.GetValue(passes), r.GetValue(seconds), r.GetValue(seed), Console.Out));
        return command;
    }

    /// <summary>
    /// The Shell class is named in full because plain OpponentNames means the array in this class.
    /// The throw is reached only when that array holds a word which the Shell parser does not know.
    /// </summary>
    static void OpponentNamesParse(string text, out Opponent opponent)
    {
        if (!Halfsies.Shell.OpponentNames.TryParse(text, out opponent))
            throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"unknown opponent '{text}'"));
    }
}
