using System.CommandLine;
using System.Globalization;
using Halfsies.App;

namespace Halfsies.Desktop;

/// <summary>The window's command line: the app's options and the window's size.</summary>
sealed record DesktopOptions(AppOptions App, (int Width, int Height)? Size);

static class Options
{
    /// <summary>The smallest window that still shows a readable screen, in points.</summary>
    const int MinSide = 90;

    /// <summary>No display is larger than this, in points.</summary>
    const int MaxSide = 16384;

    /// <summary>Parses the command line: options, or the one line that says what is wrong, or a request for help.</summary>
    public static (DesktopOptions? options, string? error, ParseResult result) Parse(string[] args)
    {
        var language = new Option<string?>("--language") { Description = "interface language by name, for example English" };
        var dataDir = new Option<string?>("--data-dir") { Description = "folder for preferences and logs" };
        var settings = new Option<string?>("--settings") { Description = "JSON file of deployment settings" };
        var size = new Option<string?>("--size") { Description = "window size in points, such as 540x960" };
        var testKeys = new Option<bool>("--test-keys") { Description = "let the games' debugging keys see the keyboard" };
        var root = new RootCommand("Halfsies: short games for two on one screen.") { language, dataDir, settings, size, testKeys };
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
            return (null, result.Errors[0].Message, result);
        (int, int)? windowSize = null;
        if (result.GetValue(size) is { } text)
        {
            if (ParseSize(text) is not { } parsed)
                return (null, $"--size wants WIDTHxHEIGHT between {MinSide} and {MaxSide}, such as 540x960, not '{text}'", result);
            windowSize = parsed;
        }
        var dir = result.GetValue(dataDir);
        if (dir is { Length: 0 })
            return (null, "--data-dir wants a folder", result);
        var app = new AppOptions
        {
            Language = result.GetValue(language),
            DataDir = dir ?? AppOptions.DefaultDataDir,
            SettingsFile = result.GetValue(settings),
            TestKeys = result.GetValue(testKeys),
        };
        if (Halfsies.App.App.CheckOptions(app) is { } problem)
            return (null, problem, result);
        return (new DesktopOptions(app, windowSize), null, result);
    }

    public static (int, int)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (
            parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= MinSide and <= MaxSide
            && h is >= MinSide and <= MaxSide
        )
            return (w, h);
        return null;
    }

    /// <summary>True when the command line asks for help or the version rather than a game.</summary>
    public static bool WantsHelp(ParseResult result) => result.Action is not null;
}
