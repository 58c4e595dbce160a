/*
 * Runs the game from command line to exit: bad options return 2, a window that cannot open returns
 * 1, a finished run returns 0.
 */
using Halfsies.Desktop;
using Halfsies.Engine;
using AppShell = Halfsies.App.App;

var (options, error, parsed) = Options.Parse(args);
if (error != null)
{
    Console.Error.WriteLine($"halfsies: {error}");
    return 2;
}
if (Options.WantsHelp(parsed))
    return parsed.Invoke();

var runner = new Runner(seed: (ulong)Random.Shared.NextInt64());
// Options are null only beside an error, which has already returned.
using var window = Window.Open(AppShell.Title, options!.Size, runner, out var windowError);
if (window == null)
{
    Console.Error.WriteLine($"halfsies: {windowError}");
    return 1;
}
Log.Info($"drawing with {window.PresenterName}");
SoundOut.Open(runner.Audio);
var app = AppShell.Create(runner, options.App);
app.QuitRequested += window.RequestQuit;
window.Run();
SoundOut.Close();
return 0;
