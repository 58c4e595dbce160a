/*
 * Builds the complete shell over in-memory services and gives tests the means to drive it: step
 * frames, wait, tap, look up dialogs and take pictures. Time moves when a helper ticks the scene,
 * so a test decides exactly how many frames pass between an action and its check. The recorder,
 * preferences and settings stay reachable as properties, and tests read them to see what a tap has
 * caused.
 */
using Halfsies.Engine;
using SkiaSharp;

namespace Halfsies.Shell.Tests;

/// <summary>The whole shell with every dialog template and the shipped catalogue, on a manual frame clock.</summary>
sealed class Screens
{
    /// <summary>The catalogue game that has a (probe) template here.</summary>
    public const string Game = "TankGame";

    public List<string> Journal { get; } = [];
    public Recorder Recorder { get; } = new();
    public MemoryPrefs Prefs { get; } = new();
    public MemorySettings Settings { get; } = new();
    public ListCatalogue Config { get; } = ShippedCatalogue();

    /// <summary>The catalogue file that ships with the program, read as it stands.</summary>
    public static ListCatalogue ShippedCatalogue()
    {
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "gameInfo_English.json")));
        // Takes three texts from each entry and marks every game as finished, whatever the file
        // says. GetProperty throws on a missing name, so an incomplete entry fails the test at
        // once.
        return new([
            .. json
                .RootElement.GetProperty("GameInfoList")
                .EnumerateArray()
                .Select(e => new IGameInfoItem
                {
                    GamePrefabName = e.GetProperty("GamePrefabName").GetString()!,
                    Name = e.GetProperty("Name").GetString()!,
                    Memo = e.GetProperty("Memo").GetString()!,
                    IsFinish = true,
                }),
        ]);
    }

    public ShellServices Services { get; }
    public GameResourceMg Resources { get; } = new();
    public GameWorld World { get; }

    /// <summary>
    /// Climbs from the folder of the test binaries to the first parent that holds data/Language, so
    /// the tests do not depend on the working directory. They have to run somewhere below such a
    /// folder.
    /// </summary>
    public static string DataFolder
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "data", "Language")))
                dir = dir.Parent;
            return Path.Combine(dir!.FullName, "data");
        }
    }

    /// <summary>
    /// The settings callback runs before the services and the world are built, so they start from
    /// the changed settings. Without a clock the date is 10 March 2026; without a poster the
    /// default one of a fresh ShellServices is used.
    /// </summary>
    public Screens(Action<MemorySettings>? setUp = null, TimeProvider? clock = null, IFeedbackPoster? feedback = null)
    {
        setUp?.Invoke(Settings);
        Services = new ShellServices
        {
            Analytics = Recorder,
            Ads = Recorder,
            Catalogue = Config,
            Prefs = Prefs,
            Settings = Settings,
            Clock = clock ?? new FixedDay(2026, 3, 10),
            Feedback = feedback ?? new ShellServices().Feedback,
        };
        Resources.dialogList.AddRange(ShellTemplates.All);
        // The template adds to the shared journal, where a test can read what the game was told.
        Resources.gamePrefabsList.Add(new(Game, () => Shell.ProbeTree(Journal)));
        World = GameWorld.Build(Services, Resources);
        // Two frames let the home come up before the test's first action.
        Frames(2);
    }

    public Scene Scene => World.Scene;
    public UIMg Ui => World.Ui;

    /// <summary>
    /// Destroyed nodes can still be among the children, so they are left out. The order is that of
    /// the children, with the newest dialog last.
    /// </summary>
    public IReadOnlyList<string> Dialogs => [.. Ui.Node.Children.Where(c => !c.IsDestroyed).Select(c => c.Name)];

    /// <summary>
    /// The dialog in front is the last child that is not destroyed, and it must carry a component
    /// of type T.
    /// </summary>
    public T Top<T>()
        where T : Component => Ui.Node.Children.Last(c => !c.IsDestroyed).Require<T>();

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Scene.Tick();
    }

    public void Seconds(double seconds)
    {
        // The small allowance absorbs rounding in the summed frame times; without it, a clock that
        // ends just short of the target would run one frame too many.
        double end = Scene.Clock.Time + seconds - 1e-9;
        while (Scene.Clock.Time < end)
            Scene.Tick();
    }

    public void Until(Func<bool> condition)
    {
        // The limit counts game time, so a condition that never comes true fails the test instead
        // of looping for ever.
        double limit = Scene.Clock.Time + 60;
        while (!condition())
        {
            Assert.True(Scene.Clock.Time < limit, "waited a minute of game time");
            Scene.Tick();
        }
    }

    /// <summary>The home's tiles, once all are built.</summary>
    public IReadOnlyList<GameNameMg> Tiles()
    {
        var list = Ui.Node.FindDeep("content")!.Require<GameListMg>();
        // The tiles are not all there at once, so frames pass until their number equals that of
        // the catalogue's entries.
        Until(() => list.mGameNameList.Count == ((IGameCatalogue)Config).Entries.Count);
        return list.mGameNameList;
    }

    /// <summary>Taps the centre of a node as a mouse would.</summary>
    public void Tap(Node node)
    {
        // The node's place is turned into screen coordinates first, so the tap goes through the
        // same hit test as a real one, and a node in front can catch it.
        var at = Scene.WorldToScreen(node.WorldPosition);
        Scene.Input.Press(7, at, FingerSource.Mouse);
        Frames(1);
        Scene.Input.Release(7);
        Frames(1);
    }

    /// <summary>Writes a shot when HALFSIES_SHOTS names a folder.</summary>
    public void Shot(string name)
    {
        // Without a folder the method returns before it draws anything, so ordinary runs pay
        // nothing for the calls.
        if (GameHarness.ShotsFolder is not { Length: > 0 } folder)
            return;
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        new Renderer().Render(Scene, surface.Canvas, 540, 960);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(folder);
        using var file = File.Create(Path.Combine(folder, name + ".png"));
        data.SaveTo(file);
    }
}
