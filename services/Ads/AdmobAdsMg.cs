namespace Halfsies.Services;

/// <summary>
/// Drives the network's interstitials, kept loaded in advance and retried on failure, and its rewarded videos, loaded
/// on demand or preloaded. It holds the unit identifiers, reports every paid event to analytics and sends the events
/// of each request.
/// </summary>
public sealed class AdmobAdsMg
{
    /// <summary>Game seconds without an interstitial after which a new series of retries begins.</summary>
    public const float DelayLoadMaxSeconds = 120;

    /// <summary>Milliseconds between two interstitial retries once the timers run.</summary>
    public const int InterstitialRetryMs = 1000;

    /// <summary>Game seconds before a failed rewarded preload is tried again.</summary>
    public const float RewardedRetrySeconds = 1;

    /// <summary>Wall-clock milliseconds within which a second show of the preloaded video is ignored.</summary>
    public const double RewardedShowGapMs = 1000;

    /// <summary>Longest the spinner stays while an on-demand video loads, in seconds.</summary>
    public const float SpinnerSeconds = 15;

    /// <summary>How long the "Lack ADS" toast stays, in seconds.</summary>
    public const float LackAdsToastSeconds = 2;

    public const string LackAds = "Lack ADS";

    int interstitialGeneration;
    int rewardedGeneration;

    public required IAdNetwork Network { get; init; }

    public required AdLoadState State { get; init; }

    public required AdUnitIds Units { get; init; }

    public required FirebaseMg Analytics { get; init; }

    public required IPlatformLog Log { get; init; }

    public required IRetryTimers Timers { get; init; }

    public required ServiceClock Clock { get; init; }

    public required AdmobInterstitiaVideoMg InterstitialVideo { get; init; }

    /// <summary>The spinner and toasts; without one nothing is shown.</summary>
    public IAdScreen? Screen { get; init; }

    /// <summary>The game host's current game name, or null while no host exists.</summary>
    public Func<string?> JoinGameName { get; init; } = static () => null;

    public string rewardedAdId => Units.rewardedAdId;

    public string interstitialAdId => Units.interstitialAdId;

    public string GetOpenAdId => Units.openAdId;

    public string GetBannerAdId => Units.bannerAdId;

    public string GetInterstitialVideoAdId => Units.interstitialVideoAdId;

    public string GetNavtiveAdId => Units.nativeId;

    /// <summary>The network's start has ended, with or without a status.</summary>
    public bool IsAdsLoad { get; set; }

    /// <summary>Retries allowed in a row, for interstitials and for rewarded preloads.</summary>
    public int maxLoad { get; } = 3;

    public IFullScreenAd? interstitialAd { get; private set; }

    public int loadInterstitialAdNum { get; private set; }

    public bool interstitialAdError { get; private set; }

    /// <summary>Game seconds gathered while no interstitial is loaded.</summary>
    public float DelayLoadInterstitialTime { get; set; }

    public float delayLoadMaxTime { get; } = DelayLoadMaxSeconds;

    public Action? CloseInterstitialCallback { get; private set; }

    public IFullScreenAd? rewardedAd { get; private set; }

    public int loadRewardedAdNum { get; private set; }

    public bool rewardedAdError { get; private set; }

    public bool isReloadRewaded { get; private set; }

    public float delayLoadRewadedTime { get; private set; }

    /// <summary>Wall-clock milliseconds of the last accepted show of the preloaded video.</summary>
    public double showAdTime { get; private set; }

    public Action? adSuccess { get; private set; }

    public bool rewardAdShowEnd { get; private set; }

    /// <summary>Applies the service's unit identifiers: the first non-empty entry of each list replaces the configured one.</summary>
    public void Init(IAdInfoData? _adInfo)
    {
        IsAdsLoad = false;
        if (_adInfo == null)
            return;
        if (First(_adInfo.rewardAd) is { } rewarded)
            Units.rewardedAdId = rewarded;
        if (First(_adInfo.openAd) is { } open)
            Units.openAdId = open;
        if (First(_adInfo.interstAd) is { } interstitial)
            Units.interstitialAdId = interstitial;
        if (First(_adInfo.bannerAd) is { } banner)
            Units.bannerAdId = banner;
        if (First(_adInfo.nativeAd) is { } native)
            Units.nativeId = native;
    }

    static string? First(List<string?>? list) => list is [{ Length: > 0 } first, ..] ? first : null;

    /// <summary>Loads the interstitial afresh, dropping the one held.</summary>
    public void CreateInterstitialAd()
    {
        if (Timers.IsInit)
            Timers.ClearTimer(DelayLoadInterstitialAd);
        Analytics.LogEvent(EFirebaseEvent.Request_ScreenAds);
        interstitialAd?.Destroy();
        interstitialAd = null;
        State.IsInterstitialAdLoadEnd = false;
        State.IsLoadInterstitialError = false;
        interstitialAdError = false;
        int generation = ++interstitialGeneration;
        Network.Load(
            AdFormat.Interstitial,
            interstitialAdId,
            (ad, error) =>
            {
                if (generation != interstitialGeneration)
                {
                    ad?.Destroy();
                    return;
                }
                if (ad == null)
                {
                    State.IsLoadInterstitialError = true;
                    Analytics.LogEvent(EFirebaseEvent.Request_ScreenAdsFail);
                    interstitialAdError = true;
                    Log.Error(
                        error != null
                            ? "插屏加载失败 with error : " + error
                            : "插屏加载失败Unexpected error: Interstitial load event fired with null ad and null error."
                    );
                    ReLoadInterstitialAd();
                    return;
                }
                interstitialAd = ad;
                loadInterstitialAdNum = 0;
                State.IsInterstitialAdLoadEnd = true;
                Analytics.LogEvent(EFirebaseEvent.Request_ScreenAdsSucceed);
                ad.Paid += value =>
                {
                    Log.Info($"Interstitial ad paid {value.ValueMicros} {value.CurrencyCode}.");
                    Analytics.LogAdMsg(AdMsg.Create(EAdType.InterstitialAd, value));
                };
                ad.Closed += CloseInterstitialAd;
                ad.FailedToOpen += InterstitialFailedToOpen;
            }
        );
    }

    /// <summary>Counts a retry and, while fewer than <see cref="maxLoad"/> in a row, schedules the next load.</summary>
    public void ReLoadInterstitialAd()
    {
        loadInterstitialAdNum++;
        if (loadInterstitialAdNum > maxLoad)
            return;
        if (!Timers.IsInit)
        {
            Log.Debug("重新加载插屏2");
            DelayLoadInterstitialAd();
            return;
        }
        Log.Debug("重新加载插屏1");
        Timers.ClearTimer(DelayLoadInterstitialAd);
        Timers.DoOnce(InterstitialRetryMs, DelayLoadInterstitialAd);
    }

    public void DelayLoadInterstitialAd()
    {
        if (!State.IsInterstitialAdLoadEnd)
            CreateInterstitialAd();
    }

    /// <summary>
    /// The game host's per-frame step: game time without an interstitial gathers, and every
    /// <see cref="DelayLoadMaxSeconds"/> of it starts a new series of retries.
    /// </summary>
    public void RefreshLoadInsterstitialAd(float deltaTime)
    {
        if (State.IsInterstitialAdLoadEnd)
            return;
        DelayLoadInterstitialTime += deltaTime;
        if (DelayLoadInterstitialTime < delayLoadMaxTime)
            return;
        DelayLoadInterstitialTime = 0;
        loadInterstitialAdNum = 0;
        ReLoadInterstitialAd();
    }

    /// <summary>Shows the loaded interstitial; with none ready <paramref name="callback"/> runs at once.</summary>
    public void ShowInterstitialAd(Action? callback)
    {
        CloseInterstitialCallback = callback;
        if (interstitialAd == null || !interstitialAd.CanShowAd())
        {
            callback?.Invoke();
            if (interstitialAdError)
                CreateInterstitialAd();
            return;
        }
        Analytics.LogEvent(EFirebaseEvent.Time_ScreenAds);
        interstitialAd.Show();
        State.ShowInterstitialAdTime = Clock.NowMs;
        if (JoinGameName() is { } game)
            Analytics.LogEvent("Ads_" + game);
    }

    void InterstitialFailedToOpen(string error)
    {
        // The caller's flow goes on as if the advertisement had closed: the random-game button starts its game.
        var callback = CloseInterstitialCallback;
        CloseInterstitialCallback = null;
        callback?.Invoke();
        CreateInterstitialAd();
        Log.Error("Interstitial ad failed to open full screen content with error : " + error);
    }

    /// <summary>The interstitial closed: the caller's callback, then the next load.</summary>
    public void CloseInterstitialAd()
    {
        var callback = CloseInterstitialCallback;
        CloseInterstitialCallback = null;
        callback?.Invoke();
        CreateInterstitialAd();
        Analytics.LogEvent(EFirebaseEvent.ScreenAdsSuccess);
    }

    public void ShowInterstitialVideoAd(Action? callback) => InterstitialVideo.ShowRewardedInterstitialAd(callback);

    /// <summary>Loads a rewarded video and shows it the moment it has loaded.</summary>
    public void CreateRewardedAdAndSHow(BaseCallback callback)
    {
        Screen?.ShowSpinner(SpinnerSeconds);
        Analytics.LogEvent(EFirebaseEvent.Request_IncentiveAds);
        rewardedAd?.Destroy();
        rewardedAd = null;
        int generation = ++rewardedGeneration;
        Network.Load(
            AdFormat.Rewarded,
            rewardedAdId,
            (ad, error) =>
            {
                if (generation != rewardedGeneration)
                {
                    ad?.Destroy();
                    return;
                }
                if (ad == null)
                {
                    Screen?.HideSpinner();
                    if (error != null)
                        Analytics.LogEvent(EFirebaseEvent.Request_IncentiveFail);
                    LackOfAds(callback.fail);
                    return;
                }
                rewardedAd = ad;
                Analytics.LogEvent(EFirebaseEvent.Request_IncentiveSucceed);
                ad.Paid += RewardedPaid;
                Screen?.HideSpinner();
                if (!ad.CanShowAd())
                {
                    LackOfAds(callback.fail);
                    return;
                }
                Analytics.LogEvent(EFirebaseEvent.Time_IncentiveAds);
                ad.Show(() => callback.success?.Invoke());
            }
        );
    }

    void LackOfAds(Action? fail)
    {
        fail?.Invoke();
        Screen?.Toast(" ", LackAds, LackAdsToastSeconds);
    }

    void RewardedPaid(AdValue value) => Analytics.LogAdMsg(AdMsg.Create(EAdType.RewardAd, value));

    /// <summary>Preloads a rewarded video.</summary>
    public void CreateRewardedAd()
    {
        Analytics.LogEvent(EFirebaseEvent.Request_IncentiveAds);
        rewardedAd?.Destroy();
        rewardedAd = null;
        rewardedAdError = false;
        State.IsLoadRewardAdError = false;
        State.IsRewardAdLoad = false;
        int generation = ++rewardedGeneration;
        Network.Load(
            AdFormat.Rewarded,
            rewardedAdId,
            (ad, error) =>
            {
                if (generation != rewardedGeneration)
                {
                    ad?.Destroy();
                    return;
                }
                if (ad == null)
                {
                    State.IsLoadRewardAdError = true;
                    if (error != null)
                        Analytics.LogEvent(EFirebaseEvent.Request_IncentiveFail);
                    rewardedAdError = true;
                    ReloadLoadRewardedAds();
                    return;
                }
                loadRewardedAdNum = 0;
                rewardedAd = ad;
                State.IsRewardAdLoad = true;
                Analytics.LogEvent(EFirebaseEvent.Request_IncentiveSucceed);
                ad.Paid += RewardedPaid;
            }
        );
    }

    /// <summary>Asks for one more preload a second later, while fewer than <see cref="maxLoad"/> have failed in a row.</summary>
    public void ReloadLoadRewardedAds()
    {
        loadRewardedAdNum++;
        if (loadRewardedAdNum > maxLoad)
            return;
        delayLoadRewadedTime = 0;
        isReloadRewaded = true;
    }

    /// <summary>The rewarded preload's per-frame step.</summary>
    public void DelayLoadRewadedAd(float deltaTime)
    {
        if (!isReloadRewaded)
            return;
        delayLoadRewadedTime += deltaTime;
        if (delayLoadRewadedTime < RewardedRetrySeconds)
            return;
        isReloadRewaded = false;
        CreateRewardedAd();
    }

    /// <summary>Shows the preloaded rewarded video; a second call within a second is ignored.</summary>
    public void ShowRewardedAd(BaseCallback callback)
    {
        rewardAdShowEnd = false;
        adSuccess = callback.success;
        double now = Clock.NowMs;
        if (now - showAdTime < RewardedShowGapMs)
            return;
        showAdTime = now;
        if (rewardedAd != null && rewardedAd.CanShowAd())
        {
            Analytics.LogEvent(EFirebaseEvent.Time_IncentiveAds);
            var success = adSuccess;
            rewardedAd.Show(() =>
            {
                CreateRewardedAd();
                rewardAdShowEnd = true;
                success?.Invoke();
            });
            return;
        }
        if (rewardedAdError)
            CreateRewardedAd();
        Screen?.Toast(" ", LackAds, LackAdsToastSeconds);
    }
}
