using Halfsies.Engine;

namespace Halfsies.Services;

/// <summary>
/// The online services of one run, wired together: the service client, advertising and analytics. Without a settings
/// file every address is empty, so nothing leaves the program: the built-in pages answer and no advertisement loads.
/// Call <see cref="Tick"/> once a frame.
/// </summary>
public sealed class OnlineServices : IDisposable
{
    /// <summary>The most the analytics and platform-log files hold before they are moved aside.</summary>
    public const long LogFileBytes = 1024 * 1024;

    public OnlineServices(
        DeploymentSettings settings,
        string dataDir,
        IServiceFlags flags,
        IKeyValueStore store,
        IRetryTimers timers,
        TimeProvider? time = null,
        IAdScreen? screen = null
    )
    {
        time ??= TimeProvider.System;
        Settings = settings;
        Clock = new ServiceClock(time);
        Log = new FilePlatformLog(new SizeCappedFile(Path.Combine(dataDir, "platform.log"), LogFileBytes), time);
        PlatformCountry.Log = Log;
        Analytics = new FirebaseMg
        {
            Sdk = new JsonLinesAnalytics(new SizeCappedFile(Path.Combine(dataDir, "analytics.jsonl"), JsonLinesAnalytics.FileBytes), Clock),
            Store = store,
            Flags = flags,
            Log = Log,
        };
        var units = new AdUnitIds(settings.AdUnits);
        var state = new AdLoadState();
        var video = new AdmobInterstitiaVideoMg
        {
            Network = Network,
            State = state,
            Units = units,
            Analytics = Analytics,
            Log = Log,
        };
        Admob = new AdmobAdsMg
        {
            Network = Network,
            State = state,
            Units = units,
            Analytics = Analytics,
            Log = Log,
            Timers = timers,
            Clock = Clock,
            InterstitialVideo = video,
            Screen = screen,
            JoinGameName = () => JoinGameName?.Invoke(),
        };
        Ads = new AdsMg
        {
            Network = Network,
            State = state,
            Flags = flags,
            Clock = Clock,
            Analytics = Analytics,
            Log = Log,
            Admob = Admob,
            Banner = new AdmobBannerMg
            {
                Network = Network,
                Units = units,
                Analytics = Analytics,
                Log = Log,
                Clock = Clock,
            },
            Open = new AdmobOpenMg
            {
                Network = Network,
                State = state,
                Units = units,
                Analytics = Analytics,
                Log = Log,
            },
            InterstitialVideo = video,
        };
        Http = new HttpMg
        {
            Client = OfflineApiHandler.ClientFor(settings, dataDir, time),
            Api = HttpApi.For(settings),
            Flags = flags,
            Log = Log,
            Clock = Clock,
            Admob = Admob,
        };
    }

    public DeploymentSettings Settings { get; }

    public ServiceClock Clock { get; }

    public FilePlatformLog Log { get; }

    public StandInAdNetwork Network { get; } = new();

    public FirebaseMg Analytics { get; }

    public AdsMg Ads { get; }

    public AdmobAdsMg Admob { get; }

    public AdmobBannerMg Banner => Ads.Banner;

    public AdmobOpenMg Open => Ads.Open;

    public AdmobInterstitiaVideoMg InterstitialVideo => Ads.InterstitialVideo;

    public AdLoadState AdState => Ads.State;

    public HttpMg Http { get; }

    /// <summary>The game host's current game name while a host exists; the shell sets it.</summary>
    public Func<string?>? JoinGameName { get; set; }

    /// <summary>Draws the advertisement cards; the shell sets it.</summary>
    public IAdPresenter? Presenter
    {
        get => Network.Presenter;
        set => Network.Presenter = value;
    }

    /// <summary>One frame: the network's results, the service's time-outs and the rewarded preload's retry, on scaled game time.</summary>
    public void Tick(float deltaSeconds)
    {
        Network.Pump();
        Http.Tick(deltaSeconds);
        Admob.DelayLoadRewadedAd(deltaSeconds);
    }

    /// <summary>A component that ticks these services every frame while its scene runs.</summary>
    public Component Ticker() => new ServicesTicker(this);

    public void Dispose() => Http.Dispose();

    sealed class ServicesTicker(OnlineServices services) : Component
    {
        protected override void Update() => services.Tick(Time.DeltaTime);
    }
}
