using System.Reflection;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Language;
using Halfsies.Framework.Skin;
using Halfsies.Services;
using Halfsies.Shell;

namespace Halfsies.App;

/// <summary>
/// The program as one piece: what a host (the window or the playtest) creates on a runner and then drives frame by frame.
/// It binds the shell to the framework's settings and languages and to the online services, registers every game, and
/// shows the loading screen, which starts the services and hands over to the game scene.
/// </summary>
public sealed class App : IDisposable
{
    public const string Title = "Halfsies";

    App(Runner runner, AppOptions options, bool canSave, DeploymentSettings settings)
    {
        Runner = runner;
        Options = options;
        CanSave = canSave;
        Settings = settings;
        var prefs = new StoredPrefs();
        Ads = new AdPresenter
        {
            CurrentScene = () => runner.Scene,
            Resources = Resources(),
            Games = [.. GameRegistry.Games.Select(g => g.Name)],
            Info = game => Catalogue?.GetGameInfoItem(game),
            Playing = () => World?.Host.JoinGameName,
            Rng = new Rng(runner.Seed ^ AdSeedSalt),
        };
        Online = new OnlineServices(
            settings,
            options.DataDir,
            new ServiceFlagsBinding(settings),
            prefs,
            new RetryTimersBinding(),
            screen: Ads
        )
        {
            Presenter = Ads,
            JoinGameName = () => World?.Host.JoinGameName,
        };
        var analytics = new AnalyticsBinding(Online.Analytics);
        Catalogue = new GameCatalogue
        {
            Prefs = prefs,
            Analytics = analytics,
            DataFolder = Platform.DataFilesFolder,
            WritableFolder = Platform.DataFolder,
            Language = () => LanguageMg.Instance.languageType.ToString(),
        };
        Shell = new ShellServices
        {
            Match = new MatchMg(new Rng(runner.Seed)),
            Prefs = prefs,
            Analytics = analytics,
            Ads = new AdvertisingBinding(Online, Ads),
            Settings = new ShellSettingsBinding(settings),
            Skins = new SkinStoreBinding(),
            StartUp = new AppStartUp(Online, ArtAssemblies),
            Catalogue = Catalogue,
            SceneStart = new SceneStartChores(Catalogue, Online.Http),
            Feedback = new FeedbackBinding(Online.Http),
            Texts = ShellTexts.Current,
            Clock = Platform.Time,
        };
        Shell.Play.Store = new StoreLinks
        {
            AppId = settings.AppId,
            UsesAppPage = settings.DeviceKind != DeviceKind.Ios,
            AppPagePattern = settings.Links.Share.Length > 0 ? settings.Links.Share : settings.Links.Store,
            ReviewPagePattern = settings.Links.Store,
        };
        Shell.FrameChores.Add(Online.Tick);
        Shell.FrameChores.Add(Ads.Tick);
        Shell.FrameChores.Add(AdvanceTimers);
    }

    public Runner Runner { get; }
    public AppOptions Options { get; }

    /// <summary>False when the data folder cannot be written: the game plays on and keeps nothing.</summary>
    public bool CanSave { get; }

    public DeploymentSettings Settings { get; }
    public OnlineServices Online { get; }

    /// <summary>Draws the stand-in advertisements; nothing shows unless the settings name a unit for the format.</summary>
    internal AdPresenter Ads { get; }

    /// <summary>Keeps the advertisements' choice of game apart from the match's random numbers.</summary>
    const ulong AdSeedSalt = 0xAD;
    public GameCatalogue Catalogue { get; }
    public ShellServices Shell { get; }

    /// <summary>The game scene, once start-up has handed over to it.</summary>
    public GameWorld? World { get; private set; }

    /// <summary>Raised when the program asks to end, as the host's close button would.</summary>
    public event Action? QuitRequested;

    /// <summary>What is wrong with the options, in one line, or none. The host exits with it before creating anything.</summary>
    public static string? CheckOptions(AppOptions options)
    {
        if (options.SettingsFile is not { } file)
            return null;
        if (SettingsFile.Problem(file) is { } problem)
            return problem;
        try
        {
            DeploymentSettings.Load(file);
            return null;
        }
        catch (DeploymentSettingsException e)
        {
            return e.Message;
        }
    }

    /// <summary>Prepares the data folder, wires the run and shows the loading screen on the runner.</summary>
    public static App Create(Runner runner, AppOptions options)
    {
        var problem = DataFolder.Problem(options.DataDir);
        if (problem != null)
            Log.Warning($"the data folder '{options.DataDir}' cannot be written ({problem}); playing on without saving");
        runner.Input.TestKeys = options.TestKeys;
        UsePlatform(runner, options, problem == null);
        var settings = ReadSettings(options.SettingsFile);
        ConfigData.Privacy = settings.Links.Privacy;
        ConfigData.Terms = settings.Links.Terms;
        Platform.Version = settings.Version;
        RegisterSounds();
        var app = new App(runner, options, problem == null, settings);
        runner.Show(app.BuildLoadingScene);
        return app;
    }

    /// <summary>Points the framework at this run: a fresh start of its switches, the data folder, language, sound and frame rate.</summary>
    static void UsePlatform(Runner runner, AppOptions options, bool canSave)
    {
        ConfigData.Reset();
        LanguageMg.Instance.Reset();
        PlatformCountry.Reset();
        TimerMgr.Instance.IsInit = false;
        SkinMg.Instance.Reset();
        if (canSave)
            Platform.UseDataFolder(options.DataDir);
        else
            Platform.UseMemoryOnly();
        Platform.LanguageOverride = options.Language;
        Platform.Audio = runner.Audio;
        Platform.CurrentScene = () => runner.Scene;
        Platform.FrameRateChanged -= frameRateHandler;
        frameRateHandler = fps => runner.FrameRate = fps;
        Platform.FrameRateChanged += frameRateHandler;
        ConfigData.SoundSwitched -= soundSwitchHandler;
        soundSwitchHandler = on => runner.Audio.Muted = !on;
        ConfigData.SoundSwitched += soundSwitchHandler;
        runner.Audio.Muted = !ConfigData.IsSound;
    }

    static Action<bool>? soundSwitchHandler;

    static Action<int>? frameRateHandler;

    static void RegisterSounds()
    {
        if (!Clips.Contains(InterfaceSounds.Music))
            InterfaceSounds.Register();
        Button.ClickSound = Clips.Load(InterfaceSounds.Path(ESoundName.game_sound_tap));
    }

    static DeploymentSettings ReadSettings(string? file)
    {
        try
        {
            return DeploymentSettings.Load(file);
        }
        catch (DeploymentSettingsException e)
        {
            Log.Warning($"{e.Message}; running with the built-in settings");
            return DeploymentSettings.Default;
        }
    }

    /// <summary>The shell's dialogs, and every registered game with its banners.</summary>
    internal static GameResourceMg Resources()
    {
        var resources = new GameResourceMg();
        resources.dialogList.AddRange(ShellTemplates.All);
        resources.gamePrefabsList.AddRange(GameRegistry.Games);
        resources.bannerSprList.AddRange(GameRegistry.Banners);
        foreach (var (game, skins) in GameRegistry.Skins)
            resources.skinSprList[game] = skins;
        return resources;
    }

    /// <summary>The assemblies whose pictures the loading screen reads ahead: the shell's and every family's.</summary>
    static IReadOnlyList<Assembly> ArtAssemblies => [typeof(ShellTemplates).Assembly, .. GameRegistry.Assemblies];

    /// <summary>The loading screen, with the services ticking under it; the game scene ticks them itself.</summary>
    Scene BuildLoadingScene(Runner runner)
    {
        var scene = LoadingScreen.Build(runner, Shell, BuildGameScene);
        scene.Canvas.Add(new Node("services")).Add(Online.Ticker());
        return scene;
    }

    Scene BuildGameScene(Runner runner)
    {
        World = GameWorld.Build(Shell, Resources(), runner, runner.Seed);
        TimerMgr.Instance.Bind(World.Scene.Clock);
        World.Scene.FrameEnded += () => TimerMgr.Instance.IsInit = true;
        return World.Scene;
    }

    static void AdvanceTimers(float deltaSeconds)
    {
        foreach (var timers in TimerMgr.timerList.ToArray())
            timers.AdvanceTime();
    }

    /// <summary>Asks the host to end the program.</summary>
    public void Quit() => QuitRequested?.Invoke();

    public void Dispose() => Online.Dispose();
}
