using System.Globalization;
using Halfsies.App;
using Halfsies.Engine;
using Halfsies.Shell;
using SkiaSharp;

namespace Halfsies.Playtest;

/// <summary>
/// Contact sheets: one a game, its match against the easy computer from the countdown to the end dialog, and one of every
/// dialog template opened in the running app. Prints the files it wrote, a line each.
/// </summary>
static class SheetRun
{
    /// <summary>Game seconds after the game opens at which its sheet takes a shot; the decision and the end dialog follow.</summary>
    static readonly double[] ShotSeconds = [0.5, 2, 4, 8, 15, 25, 40];

    /// <summary>Game seconds after a dialog is asked for before its shot, so that it has opened and settled.</summary>
    const double DialogSettleSeconds = 1.2;

    /// <summary>An undecided match is left after this many game seconds.</summary>
    const double MatchLimitSeconds = 300;

    public static int Run(string dir, TextWriter output)
    {
        using var errors = new ErrorLog();
        Directory.CreateDirectory(dir);
        foreach (var game in GameRegistry.Games)
        {
            try
            {
                string path = Path.Combine(dir, game.Name + ".png");
                GameSheet(game.Name, path);
                output.WriteLine(path);
            }
            catch (Exception e)
            {
                errors.Add($"sheet of {game.Name}: {e.Message}");
            }
        }
        try
        {
            string path = Path.Combine(dir, "tiles.png");
            TileSheet(path);
            output.WriteLine(path);
        }
        catch (Exception e)
        {
            errors.Add($"sheet of the tiles: {e.Message}");
        }
        try
        {
            string path = Path.Combine(dir, "dialogs.png");
            DialogSheet(path);
            output.WriteLine(path);
        }
        catch (Exception e)
        {
            errors.Add($"sheet of the dialogs: {e.Message}");
        }
        return errors.Count > 0 ? 1 : 0;
    }

    static void GameSheet(string game, string path)
    {
        var harness = new GameHarness(GameRegistry.Games);
        var renderer = new Renderer();
        using var sheet = new ContactSheet();
        if (!harness.Host.StartGame(game, Opponent.Easy, 1))
            throw new InvalidOperationException("it could not be hosted");
        var player = new RandomKeys(harness.Input, 1, bothSides: false);
        var clock = harness.Scene.Clock;
        double start = clock.Time;
        int next = 0;
        while (!harness.Host.Ended && clock.Time - start < MatchLimitSeconds)
        {
            if (next < ShotSeconds.Length && clock.Time - start >= ShotSeconds[next])
                sheet.Add(Shots.Draw(harness.Scene, renderer), Caption(game, clock.Time - start));
            if (next < ShotSeconds.Length && clock.Time - start >= ShotSeconds[next])
                next++;
            player.Act(clock.DeltaTime);
            harness.Scene.Tick();
        }
        player.ReleaseAll();
        sheet.Add(Shots.Draw(harness.Scene, renderer), $"{Caption(game, clock.Time - start)} {Winner(harness.Host)}");
        harness.Seconds(GameBoxMg.EndDialogDelaySeconds + DialogSettleSeconds);
        sheet.Add(Shots.Draw(harness.Scene, renderer), "end dialog");
        sheet.Save(path);
    }

    static string Caption(string game, double seconds) => string.Create(CultureInfo.InvariantCulture, $"{game} {seconds:0.0} s");

    static string Winner(GameBoxMg host) =>
        host.Outcome switch
        {
            MatchOutcome.Red => "red wins",
            MatchOutcome.Blue => "blue wins",
            _ => "undecided",
        };

    /// <summary>Every game's home tile picture, in the home's order, at the size the window shows it, so that they can be ranked side by side.</summary>
    static void TileSheet(string path)
    {
        var renderer = new Renderer();
        using var sheet = new ContactSheet(TileWidth, TileHeight, TileColumns);
        foreach (var game in GameCatalogue.GameNames)
        {
            var tile = GameRegistry.Banners.FirstOrDefault(b => b.Name == game);
            if (tile == null)
                continue;
            var scene = new Scene("tile");
            scene.Canvas.Add(tile.Instantiate()).Scale = new(Scene.CanvasWidth / Banner.TileSize.X);
            using var full = Shots.Draw(scene, renderer);
            int top = (Shots.Height - TileHeight) / 2;
            var cell = new SKBitmap(new SKImageInfo(TileWidth, TileHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
            full.ExtractSubset(cell, new SKRectI(0, top, TileWidth, top + TileHeight));
            sheet.Add(cell.Copy(), game);
            cell.Dispose();
            scene.Unload();
        }
        sheet.Save(path);
    }

    const int TileWidth = Shots.Width;
    const int TileHeight = (int)(Shots.Width * 0.8f);
    const int TileColumns = 6;

    static void DialogSheet(string path)
    {
        using var app = new AppDriver();
        var world = app.Home();
        var renderer = new Renderer();
        using var sheet = new ContactSheet();
        var game = GameRegistry.Games.FirstOrDefault()?.Name;
        foreach (var dialog in world.Ui.GameResource.dialogList.Select(d => d.Name).Distinct())
        {
            app.OpenDialog(dialog, game);
            app.Wait(DialogSettleSeconds);
            sheet.Add(Shots.Draw(app.Runner.Scene!, renderer), dialog);
            world.Ui.CloseAllDialog();
            app.Step();
        }
        sheet.Save(path);
    }
}
