namespace Halfsies.Services;

/// <summary>
/// The one place the shell asks for advertisements. It starts the network, decides whether an interstitial may be
/// shown at a moment (a switch per moment and a least interval on the wall clock) and hands everything else to the
/// adapters. Its load-state flags are <see cref="State"/>'s.
/// </summary>
public sealed class AdsMg
{
    public required IAdNetwork Network { get; init; }

    public required AdLoadState State { get; init; }

    public required IServiceFlags Flags { get; init; }

    public required ServiceClock Clock { get; init; }

    public required FirebaseMg Analytics { get; init; }

    public required IPlatformLog Log { get; init; }

    public required AdmobAdsMg Admob { get; init; }

    public required AdmobBannerMg Banner { get; init; }

    public required AdmobOpenMg Open { get; init; }

    public required AdmobInterstitiaVideoMg InterstitialVideo { get; init; }

    /// <summary>Runs after a start with a status, after the first loads have been asked for.</summary>
    public Action? AdsInitEndCallback { get; set; }

    /// <summary>The exit counter; only ever reset.</summary>
    public int exipGameNum { get; private set; }

    /// <summary>A banner was requested and not hidden since.</summary>
    public bool BannerIsShow { get; private set; }

    /// <summary>The alternation flag of <see cref="OffSetShowInterstitialAd"/>.</summary>
    public bool FKViewShowInterstitialAd { get; private set; }

    public bool IsAdsInitEnd => State.IsAdsInitEnd;

    public bool IsOpenAdLoad => State.IsOpenAdLoad;

    public bool IsRewardAdLoad => State.IsRewardAdLoad;

    public bool IsLoadOpenAdError => State.IsLoadOpenAdError;

    public bool IsLoadRewardAdError => State.IsLoadRewardAdError;

    public bool IsLoadInterstitialError => State.IsLoadInterstitialError;

    public bool IsInterstitialAdLoadEnd => State.IsInterstitialAdLoadEnd;

    public bool IsInterstitialVideoAdLoadEnd => State.IsInterstitialVideoAdLoadEnd;

    public double ShowInterstitialAdTime => State.ShowInterstitialAdTime;

    /// <summary>Starts the network once, at start-up.</summary>
    public void InitAds(Action? callback)
    {
        State.ShowInterstitialAdTime = 0;
        Admob.Init(null);
        Network.RaiseEventsOnMainThread(true);
        if (Flags.Device == DeviceKind.Ios)
            Network.PauseAppWhileCovered(true);
        double start = Clock.NowMs;
        Network.Initialize(status =>
        {
            if (status == null)
            {
                Log.Error("advertising failed to initialise: no status");
                Analytics.LogEvent("AdsLoadFail");
                Admob.IsAdsLoad = true;
                return;
            }
            foreach (var (adapter, ready) in status.Adapters)
                Log.Debug((ready ? "中介成功" : "中介失败") + adapter);
            State.IsAdsInitEnd = true;
            Admob.IsAdsLoad = true;
            Log.Debug("AdmobAds广告初始化完成_时间:" + (Clock.NowMs - start));
            callback?.Invoke();
            Analytics.LogEvent("AdsLoadSuccess");
            Admob.CreateInterstitialAd();
            InterstitialVideo.LoadRewardedInterstitialAd();
            AdsInitEndCallback?.Invoke();
        });
    }

    /// <summary>Whether the server's switches allow an interstitial at this moment.</summary>
    public bool IsAllowed(EInterstitialShowType showType) =>
        showType switch
        {
            EInterstitialShowType.GameStart => Flags.PlayGameStartAd,
            EInterstitialShowType.GameEnd => Flags.PlayGameEndAd,
            EInterstitialShowType.GameExit => Flags.PlayGameExitAd,
            _ => true,
        };

    /// <summary>
    /// Shows an interstitial when the moment is allowed, the interval has passed and one is loaded; otherwise
    /// <paramref name="closeCallback"/> runs at once.
    /// </summary>
    public void ShowInterstitialAd(Action? closeCallback, EInterstitialShowType showType)
    {
        if (IsAllowed(showType))
        {
            double now = Clock.NowMs;
            // In 64 bits: a large interval from the service must not wrap round to a negative one.
            long interval = Flags.AdIntervalTime * 1000L;
            if (now - State.ShowInterstitialAdTime >= interval)
            {
                Admob.ShowInterstitialAd(closeCallback);
                return;
            }
        }
        closeCallback?.Invoke();
    }

    /// <summary>A rewarded video: loaded and shown at once, or the preloaded one.</summary>
    public void ShowVideo(BaseCallback callback, bool isShowAd)
    {
        if (isShowAd)
            Admob.CreateRewardedAdAndSHow(callback);
        else
            Admob.ShowRewardedAd(callback);
    }

    /// <summary>Requests the bottom banner, replacing one already asked for.</summary>
    public void ShowBanner()
    {
        if (BannerIsShow)
            HideBanner();
        Log.Debug("显示banner");
        BannerIsShow = true;
        Banner.ShowBannerAd();
    }

    public void HideBanner()
    {
        BannerIsShow = false;
        Banner.DestroyAd();
    }

    public void ShowOpenAd(Action? closeCallback, bool isLoadView)
    {
        State.IsOpenAdLoad = false;
        Open.ShowAppOpenAd(closeCallback, isLoadView);
    }

    /// <summary>Asks for an interstitial every other call while one is loaded.</summary>
    public void OffSetShowInterstitialAd()
    {
        if (FKViewShowInterstitialAd)
        {
            FKViewShowInterstitialAd = false;
            return;
        }
        if (State.IsInterstitialAdLoadEnd)
            FKViewShowInterstitialAd = true;
        ShowInterstitialAd(null, EInterstitialShowType.Other);
    }

    public void UpdateExipGameNum() => exipGameNum = 0;

    /// <summary>Test devices are not registered here.</summary>
    public void SetTestDevice() { }
}
