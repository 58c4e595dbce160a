/*
 * Starts the app through App.Create with various options and checks what start-up does with the
 * data folder, the settings file and the hand-over from the loading scene to the game scene.
 * Creating an app touches process-wide state, such as the log sink, the error count and the
 * framework's configuration. Tests that replace the sink put it back in a finally block, and the
 * start-up test resets the error count before it begins.
 */
using Halfsies.Engine;
using Halfsies.Shell;

// The app binds process-wide settings and the log, so its runs take turns.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Halfsies.App.Tests;

public class AppTests
{
    /// <summary>
    /// Saving may be impossible, but play must go on: the app reports CanSave as false, logs a
    /// warning and still has a scene that steps without throwing.
    /// </summary>
    [Fact]
    public void AnUnwritableDataFolderWarnsAndTheGameStillPlays()
    {
        // A directory can't be created below a plain file, which makes the path unwritable
        // whatever rights the test runs with.
        var blocker = Path.GetTempFileName(); // a file where the folder should be
        var warnings = new List<string>();
        var before = Log.Sink;
        // Set before the app is created, because the warning is expected during creation.
        Log.Sink = (level, line) =>
        {
            if (level == LogLevel.Warning)
                warnings.Add(line);
        };
        try
        {
            var runner = new Runner();
            var app = App.Create(runner, new AppOptions { DataDir = Path.Combine(blocker, "data") });
            Assert.False(app.CanSave);
            Assert.Contains(warnings, w => w.Contains("cannot be written"));
            Assert.NotNull(runner.Scene);
            for (int i = 0; i < 10; i++)
                runner.Step();
        }
        finally
        {
            Log.Sink = before;
        }
    }

    /// <summary>
    /// The folder doesn't exist beforehand, so creation must make it. It must also be empty
    /// afterwards: finding out whether it can be written may leave no file behind.
    /// </summary>
    [Fact]
    public void AWritableDataFolderIsMadeAndLeftClean()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"halfsies-data-{Guid.NewGuid():N}");
        var app = App.Create(new Runner(), new AppOptions { DataDir = dir, TestKeys = true });
        Assert.True(app.CanSave);
        Assert.True(app.Runner.Input.TestKeys);
        Assert.Empty(Directory.GetFileSystemEntries(dir));
        // A non-recursive delete, which would throw if anything had been left in the folder.
        Directory.Delete(dir);
    }

    /// <summary>
    /// A null problem means the file is accepted; otherwise the message must contain the given
    /// fragment. The cases cover an object with the wrong content, valid JSON that isn't an object,
    /// and text that breaks off, which is reported by its line.
    /// </summary>
    [Theory]
    [InlineData("{ \"version\": \"1.2.0\" }", null)]
    [InlineData("{ \"ads\": {} }", "not valid at ads")]
    [InlineData("[1, 2]", "JSON object")]
    [InlineData("{ \"ads\": ", "line 1")]
    public void ASettingsFileMustBeAJsonObject(string text, string? problem)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, text);
        var found = App.CheckOptions(new AppOptions { SettingsFile = file });
        if (problem == null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    /// <summary>
    /// Goes from the loading scene to the home and then through each registered game, once with a
    /// writable folder and once without, since neither may stop the player.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StartUpHandsOverToTheGameSceneAtHomeWithTheCatalogueAndEveryGameHosts(bool writable)
    {
        var blocker = Path.GetTempFileName();
        var dir = writable ? Path.Combine(Path.GetTempPath(), $"halfsies-data-{Guid.NewGuid():N}") : Path.Combine(blocker, "data");
        // The count belongs to the process, so errors from earlier tests would otherwise fail the
        // check at the end.
        Log.ResetErrors();
        var runner = new Runner();
        using var app = App.Create(runner, new AppOptions { DataDir = dir });
        Assert.Equal("Load", runner.Scene!.Name);
        // Start-up reads its files off the frame loop, so each frame leaves them a moment of wall time.
        for (int i = 0; i < 3000 && (app.World == null || runner.Scene != app.World.Scene); i++)
        {
            Thread.Sleep(1);
            runner.Step();
        }
        var world = app.World!;
        Assert.Same(world.Scene, runner.Scene);
        // A few frames let the home dialog open before it is looked for.
        for (int i = 0; i < 3; i++)
            runner.Step();
        Assert.NotNull(world.Ui.FindDialog(ActivityUrls.GameHome));
        Assert.Equal("Tank Duel", app.Catalogue.GetGameInfoItem("TankGame")?.Name);
        foreach (var game in GameRegistry.Games)
        {
            // The game's name is the failure message, as the loop runs many games inside one test.
            Assert.True(world.Host.StartGame(game.Name, Opponent.Normal, 1), game.Name);
            for (int i = 0; i < 10; i++)
                runner.Step();
            world.Host.ExitGame();
            runner.Step();
        }
        // Catches errors that were logged instead of thrown, from start-up and from all the games
        // just played.
        Assert.Equal(0, Log.ErrorCount);
        // Preferences reach the disk in the writable case alone, so the other case has no folder
        // to delete.
        Assert.Equal(writable, File.Exists(Path.Combine(dir, "preferences.json")));
        if (writable)
            Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Both cases give the same share address. It comes through for android and is empty for ios,
    /// while the privacy link is the same for either device.
    /// </summary>
    [Theory]
    [InlineData("android", true, "https://example.com/share")]
    [InlineData("ios", false, "")]
    public void TheSettingsFileReachesTheShellAndTheFramework(string device, bool android, string share)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(
            file,
            $$"""
            { "device": "{{device}}", "appId": "com.example.halfsies",
              "links": { "privacy": "https://example.com/privacy", "share": "https://example.com/share" } }
            """
        );
        using var app = App.Create(
            new Runner(),
            new AppOptions { DataDir = Path.Combine(Path.GetTempPath(), $"halfsies-{Guid.NewGuid():N}"), SettingsFile = file }
        );
        Assert.Equal(android, app.Shell.Settings.IsAndroid);
        Assert.Equal("https://example.com/privacy", Halfsies.Framework.ConfigData.Privacy);
        Assert.Equal(share, app.Shell.Play.Store.ShareLink);
        Directory.Delete(app.Options.DataDir, recursive: true);
    }
}
