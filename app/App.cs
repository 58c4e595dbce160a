using Halfsies.Engine;

namespace Halfsies.App;

/// <summary>
/// The program as one piece: what a host (the window or the playtest) creates on a runner and then drives frame by frame.
/// </summary>
public sealed class App
{
    public const string Title = "Halfsies";

    App(Runner runner, AppOptions options, bool canSave)
    {
        Runner = runner;
        Options = options;
        CanSave = canSave;
    }

    public Runner Runner { get; }
    public AppOptions Options { get; }

    /// <summary>False when the data folder cannot be written: the game plays on and keeps nothing.</summary>
    public bool CanSave { get; }

    /// <summary>Raised when the program asks to end, as the host's close button would.</summary>
    public event Action? QuitRequested;

    /// <summary>What is wrong with the options, in one line, or none. The host exits with it before creating anything.</summary>
    public static string? CheckOptions(AppOptions options) => options.SettingsFile is { } file ? SettingsFile.Problem(file) : null;

    /// <summary>Prepares the data folder and shows the first scene on the runner.</summary>
    public static App Create(Runner runner, AppOptions options)
    {
        var problem = DataFolder.Problem(options.DataDir);
        if (problem != null)
            Log.Warning($"the data folder '{options.DataDir}' cannot be written ({problem}); playing on without saving");
        runner.Input.TestKeys = options.TestKeys;
        var app = new App(runner, options, problem == null);
        runner.Show(r => DemoScene.Build(r, app.Quit));
        return app;
    }

    /// <summary>Asks the host to end the program.</summary>
    public void Quit() => QuitRequested?.Invoke();
}
