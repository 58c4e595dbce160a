using System.Numerics;
using Halfsies.App;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;
using AppShell = Halfsies.App.App;

namespace Halfsies.Playtest;

/// <summary>
/// The real app on a manual clock, launched as the window launches it, with a fresh data folder unless one is named.
/// Frames run only when asked, at the rate the stored settings choose; points are in shot pixels (540 x 960, origin at the top left).
/// </summary>
public sealed class AppDriver : IDisposable
{
    /// <summary>Game seconds that start-up may take before the game scene must be showing.</summary>
    public const double StartUpLimitSeconds = 30;

    readonly bool ownsDataDir;

    public AppDriver(ulong seed = 1, string? language = null, string? settings = null, string? dataDir = null)
    {
        if (AppShell.CheckOptions(new AppOptions { SettingsFile = settings }) is { } problem)
            throw new ArgumentException(problem);
        ownsDataDir = dataDir == null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("halfsies-playtest-").FullName;
        Runner = new Runner(seed);
        Runner.Audio.Played += _ => Sounds++;
        var options = new AppOptions
        {
            DataDir = DataDir,
            Language = language,
            SettingsFile = settings,
        };
        App = AppShell.Create(Runner, options);
    }

    public Runner Runner { get; }
    public AppShell App { get; }
    public string DataDir { get; }

    /// <summary>Clips played since launch.</summary>
    public int Sounds { get; private set; }

    /// <summary>Game seconds since launch.</summary>
    public double Time => Runner.RealTime;

    public Input Input => Runner.Input;

    public GameWorld? World => App.World is { } w && Runner.Scene == w.Scene ? w : null;

    public bool AtHome => World is { } w && w.Host.Game == null && w.Ui.FindDialog(ActivityUrls.GameHome) != null;

    /// <summary>
    /// One frame. During start-up each frame also gives the file reads a moment of wall time, so that start-up takes about
    /// as many frames on a busy machine as on an idle one.
    /// </summary>
    public void Step()
    {
        if (World == null)
            Thread.Sleep(StartUpFrameMs);
        Runner.Step();
    }

    /// <summary>Wall milliseconds each start-up frame waits for the file reads.</summary>
    const int StartUpFrameMs = 1;

    public void Wait(double seconds)
    {
        double end = Time + seconds - 1e-9;
        while (Time < end)
            Step();
    }

    /// <summary>Runs frames until the condition holds or the limit of game time passes; says whether it held.</summary>
    public bool Until(Func<bool> condition, double limitSeconds)
    {
        double end = Time + limitSeconds;
        while (!condition())
        {
            if (Time >= end)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Runs start-up until the game scene shows its home screen.</summary>
    public GameWorld Home()
    {
        if (!Until(() => AtHome, StartUpLimitSeconds))
            throw new InvalidOperationException($"the home screen did not show within {StartUpLimitSeconds} s of launch");
        if (!checkedClips)
            CheckInterfaceClips();
        return World!;
    }

    bool checkedClips;

    /// <summary>Every interface sound that start-up loaded must have its clip: a missing one is an error.</summary>
    void CheckInterfaceClips()
    {
        checkedClips = true;
        var sounds = SoundUtil.Instance;
        if (sounds.bgMusicClip == null)
            Log.Error($"missing clip '{InterfaceSounds.Music}'");
        for (int i = 0; i < sounds.soundNameArr.Length; i++)
            if (i >= sounds.soundAudioClips.Count || sounds.soundAudioClips[i] == null)
                Log.Error($"missing clip 'Sound/{sounds.soundNameArr[i]}'");
    }

    /// <summary>Goes through start-up if needed, then hosts a game against an opponent.</summary>
    public void StartGame(string game, Opponent opponent)
    {
        var world = World ?? Home();
        if (!world.Host.StartGame(game, opponent, Runner.Seed))
            throw new InvalidOperationException($"the game {game} could not be hosted");
        Step();
    }

    /// <summary>Opens a dialog by its template name, about a game where it needs one.</summary>
    public void OpenDialog(string name, string? game)
    {
        var world = World ?? Home();
        var data =
            name == ActivityUrls.GameEnd ? new IOpenDialogData(GameEndInfo: new IGameEndDialog(true, game ?? ""))
            : game != null ? new IOpenDialogData(GameInfo: new IGameInfoDialog(game))
            : IOpenDialogData.Empty;
        if (world.Ui.GameResource.GetDialog(name) == null)
            throw new ArgumentException($"no dialog template '{name}'");
        world.Ui.OpenDialog(name, true, data);
        Step();
        Step();
    }

    /// <summary>The shot pixel as a screen point (canvas units, origin at the lower left).</summary>
    public static Vector2 PixelToScreen(float x, float y) =>
        new(x * Scene.CanvasWidth / Shots.Width, Scene.CanvasHeight - y * Scene.CanvasHeight / Shots.Height);

    public static Vector2 ScreenToPixel(Vector2 screen) =>
        new(screen.X * Shots.Width / Scene.CanvasWidth, (Scene.CanvasHeight - screen.Y) * Shots.Height / Scene.CanvasHeight);

    public void Shot(string path) => Shots.Save(Runner.Scene ?? throw new InvalidOperationException("nothing is showing"), path);

    public void Dispose()
    {
        App.Dispose();
        if (ownsDataDir)
        {
            try
            {
                Directory.Delete(DataDir, recursive: true);
            }
            catch (IOException) { }
        }
    }
}
