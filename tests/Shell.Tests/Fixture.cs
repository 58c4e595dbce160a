using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

/// <summary>A game that records its hooks, and plays as a test tells it to.</summary>
sealed class ProbeGame : GamePrefabBaseMg
{
    /// <summary>
    /// The Shell hands the same list to each probe game it builds, so entries of successive games
    /// stand in call order and the node name in front tells them apart.
    /// </summary>
    public required List<string> Journal { get; init; }

    /// <summary>
    /// Counts starts of this instance alone, so a removed game that is wrongly started later still
    /// shows it.
    /// </summary>
    public int Rounds { get; private set; }

    public override void InitData() => Journal.Add($"{Node.Name}.InitData");

    public override void InitView() => Journal.Add($"{Node.Name}.InitView");

    public override void GameStart()
    {
        Rounds++;
        Journal.Add($"{Node.Name}.GameStart");
    }

    public override void GameEndCallback() => Journal.Add($"{Node.Name}.GameEndCallback");

    public override void OnRemoveView() => Journal.Add($"{Node.Name}.OnRemoveView");

    public void Score(bool red) => OnGardeBase(red);

    public void Set(int score, bool red) => SetScore(score, red);
}

sealed class TextBox : ITextView
{
    public string Text { get; set; } = "";
}

/// <summary>A stand-in dialog: a full-screen panel that records what it was opened with.</summary>
sealed class PlainDialog : ViewBase
{
    public List<string> Hooks { get; } = [];

    protected override void SetLang() => Hooks.Add("SetLang");

    public override void InitData() => Hooks.Add("InitData");

    public override void FindView() => Hooks.Add("FindView");

    public override void InitView() => Hooks.Add("InitView");

    protected override void RemoveView() => Hooks.Add("RemoveView");
}

sealed class Recorder : IAnalytics, IAdvertising
{
    public List<string> Events { get; } = [];
    public List<EInterstitialShowType> Interstitials { get; } = [];
    /// <summary>
    /// Counts requests to show; HideBanner does not lower it.
    /// </summary>
    public int Banners { get; private set; }

    public void LogEvent(string name) => Events.Add(name);

    public void ShowBanner() => Banners++;

    public void HideBanner() { }

    /// <summary>
    /// Closes the ad within the call, so a flow that waits for onClose goes on in the same frame. A
    /// null callback is accepted.
    /// </summary>
    public void ShowInterstitialAd(Action? onClose, EInterstitialShowType moment)
    {
        Interstitials.Add(moment);
        onClose?.Invoke();
    }

    public void RetryFailedLoads() { }

    public void RefreshLoadInterstitial(float deltaSeconds) { }

    /// <summary>Whether a rewarded video is watched to its reward.</summary>
    public bool VideoWatched { get; set; } = true;

    public int Videos { get; private set; }

    public bool IsBannerLoaded { get; set; }

    /// <summary>
    /// An unwatched video is still counted, but its callback does not run.
    /// </summary>
    public void ShowVideo(Action onSuccess)
    {
        Videos++;
        if (VideoWatched)
            onSuccess();
    }
}

/// <summary>
/// Fixes the time at noon UTC and the local zone at UTC, so the local date is the given day on any
/// machine.
/// </summary>
sealed class FixedDay(int year, int month, int day) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => new(year, month, day, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}

/// <summary>A game scene on a manual frame clock, with probe games and plain stand-ins for the other dialogs.</summary>
sealed class Shell
{
    public const string Game = "ProbeGame";
    public const string Other = "OtherGame";

    /// <summary>The exit button's centre, in screen points.</summary>
    public static readonly Vector2 ExitPoint = new(GameBoxMg.ExitEdgeInset + 65, Scene.CanvasHeight / 2);

    public List<string> Journal { get; } = [];
    public Recorder Recorder { get; } = new();
    /// <summary>
    /// The third name is listed here but gets no entry in gamePrefabsList, which gives tests a
    /// known game whose node cannot be built.
    /// </summary>
    public ListCatalogue Catalogue { get; } = ListCatalogue.Of(Game, Other, "NoTemplateGame");
    public MemoryPrefs Prefs { get; } = new();
    public ShellServices Services { get; }
    public GameResourceMg Resources { get; } = new();
    public GameWorld World { get; }

    public Shell(TimeProvider? clock = null, int frameRate = 60, Func<List<string>, Node>? game = null)
    {
        Services = new ShellServices
        {
            Analytics = Recorder,
            Ads = Recorder,
            Catalogue = Catalogue,
            Prefs = Prefs,
            Clock = clock ?? new FixedDay(2026, 3, 10),
        };
        Resources.dialogList.AddRange(ShellTemplates.Dialogs);
        foreach (var name in new[] { ActivityUrls.GameHome, ActivityUrls.GameInfo, ActivityUrls.LikeView, ActivityUrls.SetupDialog })
            Resources.dialogList.Add(new(name, PlainDialogTree));
        // The lambda runs when the host asks for the game, so each add gets a fresh node. A custom
        // factory replaces the first game only; the other one stays a probe.
        Resources.gamePrefabsList.Add(new(Game, () => (game ?? ProbeTree)(Journal)));
        Resources.gamePrefabsList.Add(new(Other, () => ProbeTree(Journal)));
        World = GameWorld.Build(Services, Resources);
        // Set before the first tick, so the start-up frames already run at the chosen rate.
        World.Scene.Clock.FrameRate = frameRate;
        // The home dialog is asked for before the first frame and comes one frame later.
        Frames(2);
    }

    static Node PlainDialogTree()
    {
        var root = new Node("dialog");
        root.Stretch();
        root.Add(new PlainDialog());
        return root;
    }

    public static Node ProbeTree(List<string> journal)
    {
        // Journal entries carry the name the node has when a hook runs. Tests expect
        // ProbeGame.InitData there, not game.InitData, so this name does not last until set-up.
        var root = new Node("game") { Size = new(1000, 1600) };
        root.Add(new ProbeGame { Journal = journal });
        return root;
    }

    public Scene Scene => World.Scene;
    public GameBoxMg Host => World.Host;
    public UIMg Ui => World.Ui;
    public GameMg Play => Services.Play;
    /// <summary>
    /// Null when no game is loaded, and also when the loaded game is of another type.
    /// </summary>
    public ProbeGame? Probe => Host.Game as ProbeGame;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Scene.Tick();
    }

    /// <summary>Runs frames until that much game time has passed.</summary>
    public void Seconds(double seconds)
    {
        // The small allowance absorbs rounding in the summed frame times. At 60 frames a second,
        // 0.5 s is 30 frames; a sum a hair below 0.5 would otherwise cost a 31st.
        double end = Scene.Clock.Time + seconds - 1e-9;
        while (Scene.Clock.Time < end)
            Scene.Tick();
    }

    /// <summary>Runs frames until the condition holds; fails after a minute of game time.</summary>
    public void Until(Func<bool> condition)
    {
        // The condition is tested before each tick, so one that already holds lets no frame pass.
        double limit = Scene.Clock.Time + 60;
        while (!condition())
        {
            Assert.True(Scene.Clock.Time < limit, "waited a minute of game time");
            Scene.Tick();
        }
    }

    /// <summary>
    /// A destroyed node does not count as open even if it is still among the children. Names come
    /// in child order, which tests compare exactly.
    /// </summary>
    public IReadOnlyList<string> Dialogs => [.. Ui.Node.Children.Where(c => !c.IsDestroyed).Select(c => c.Name)];

    /// <summary>Adds the game and runs until its first round has started.</summary>
    public ProbeGame StartRound(string name = Game)
    {
        Host.AddGame(name);
        Until(() => Play.IsGameStart);
        return Probe!;
    }

    /// <summary>
    /// Finger 1 must match the number in ReleaseExit, or the press would stay down.
    /// </summary>
    public void PressExit() => Scene.Input.Press(1, ExitPoint, FingerSource.Mouse);

    public void ReleaseExit() => Scene.Input.Release(1);
}
