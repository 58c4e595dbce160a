/*
 * Builds the ad and analytics managers over fakes that the test can reach through public fields.
 * The managers are handed the same instances, notably one AdLoadState shared by the interstitial,
 * video, app-open and top-level managers, so a load or show in one is visible to the others. Tests
 * normally call InitAds first, then ask a manager for an ad and settle the request through
 * Network. Nothing advances by itself: the test moves Time and Timers.
 */
using Halfsies.Services;

namespace Halfsies.Services.Tests;

/// <summary>The advertising and analytics wired as the program wires them, over scripted services and a manual clock.</summary>
sealed class Rig
{
    public readonly ManualTime Time = new();
    public readonly ScriptedNetwork Network = new();
    /// <summary>
    /// Runs on its own millisecond count, so advancing Time fires no timer, and advancing Timers
    /// leaves Clock where it was.
    /// </summary>
    public readonly ManualTimers Timers = new();
    public readonly RecordingSdk Sdk = new();
    public readonly MemoryStore Store = new();
    public readonly ListLog Log = new();
    public readonly RecordingScreen Screen = new();
    public readonly ServiceFlags Flags;
    public readonly ServiceClock Clock;
    public readonly AdLoadState State = new();
    public readonly AdUnitIds Units;
    public readonly FirebaseMg Analytics;
    public readonly AdmobAdsMg Admob;
    public readonly AdmobInterstitiaVideoMg Video;
    public readonly AdmobBannerMg Banner;
    public readonly AdmobOpenMg Open;
    public readonly AdsMg Ads;
    /// <summary>
    /// Read through a lambda each time the ad manager asks, so a test can change it after
    /// construction.
    /// </summary>
    public string? GameName;

    public Rig(ServiceFlags? flags = null, AdUnitSettings? units = null, bool analyticsReady = true)
    {
        // Without flags from the caller, the rig represents a first join; a caller that passes its
        // own object keeps a reference and can alter it later.
        Flags = flags ?? new ServiceFlags { IsFirstJoin = true };
        Clock = new ServiceClock(Time);
        // The four short ids differ from each other, so a request's UnitId shows which format's
        // unit was used.
        Units = new AdUnitIds(
            units
                ?? new AdUnitSettings
                {
                    Rewarded = "rw",
                    Interstitial = "in",
                    AppOpen = "op",
                    Banner = "bn",
                }
        );
        Analytics = new FirebaseMg
        {
            Sdk = Sdk,
            Store = Store,
            Flags = Flags,
            Log = Log,
            FrameContext = null,
        };
        // Reports the SDK as available directly, without going through CheckDependencies. Pass
        // false to test what happens before analytics is ready.
        if (analyticsReady)
            Analytics.OnDependencies(IAnalyticsSdk.Available);
        // Built before the ad managers below because two of them receive this same instance.
        Video = new AdmobInterstitiaVideoMg
        {
            Network = Network,
            State = State,
            Units = Units,
            Analytics = Analytics,
            Log = Log,
        };
        Admob = new AdmobAdsMg
        {
            Network = Network,
            State = State,
            Units = Units,
            Analytics = Analytics,
            Log = Log,
            Timers = Timers,
            Clock = Clock,
            InterstitialVideo = Video,
            Screen = Screen,
            JoinGameName = () => GameName,
        };
        Banner = new AdmobBannerMg
        {
            Network = Network,
            Units = Units,
            Analytics = Analytics,
            Log = Log,
            Clock = Clock,
        };
        Open = new AdmobOpenMg
        {
            Network = Network,
            State = State,
            Units = Units,
            Analytics = Analytics,
            Log = Log,
        };
        Ads = new AdsMg
        {
            Network = Network,
            State = State,
            Flags = Flags,
            Clock = Clock,
            Analytics = Analytics,
            Log = Log,
            Admob = Admob,
            Banner = Banner,
            Open = Open,
            InterstitialVideo = Video,
        };
    }

    /// <summary>Starts advertising and lets the network report a status; the first interstitial load is then open.</summary>
    public void InitAds()
    {
        Ads.InitAds(null);
        // InitDone is set only when Initialize is called, so this throws if InitAds did not reach
        // the network. The status names one adapter, "scripted", as ready.
        Network.InitDone!(new AdInitStatus(new Dictionary<string, bool> { ["scripted"] = true }));
    }

    /// <summary>An interstitial loaded and ready.</summary>
    public ScriptedAd LoadedInterstitial()
    {
        // The manager must issue a load here: Answer throws when no interstitial request is open.
        // The returned ad is the one the manager received, so the test can close it, fail it or
        // pay on it.
        Admob.CreateInterstitialAd();
        return Network.Answer(AdFormat.Interstitial, ok: true)!;
    }
}
