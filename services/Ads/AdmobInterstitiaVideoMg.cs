/*
 * Holds at most one rewarded interstitial and replaces it after use. AdsMg asks for the first load
 * once the network has started; the result arrives later in a callback, which stores the
 * advertisement, raises the flag in the shared State and hooks its events. Closing or failing to
 * open starts the next load.
 */
namespace Halfsies.Services;

/// <summary>Keeps one rewarded interstitial loaded for the game tiles that need a video.</summary>
public sealed class AdmobInterstitiaVideoMg
{
    /// <summary>
    /// Number of the latest load. If load 2 starts before load 1 answers, the answer to 1 finds 1
    /// != 2 and is discarded.
    /// </summary>
    int generation;

    public required IAdNetwork Network { get; init; }

    public required AdLoadState State { get; init; }

    public required AdUnitIds Units { get; init; }

    public required FirebaseMg Analytics { get; init; }

    public required IPlatformLog Log { get; init; }

    /// <summary>Retries allowed; none, so a failed load waits for the next request to show one.</summary>
    public int maxLoad { get; } = 0;

    public IFullScreenAd? rewardedInterstitialAd { get; private set; }

    public int loadInterstitialAdNum { get; private set; }

    public bool interstitialAdError { get; private set; }

    public bool isReloadInterstitialAd { get; private set; }

    public float delayLoadInterstitialTime { get; private set; }

    public Action? CloseInterstitialCallback { get; private set; }

    public void LoadRewardedInterstitialAd()
    {
        rewardedInterstitialAd?.Destroy();
        rewardedInterstitialAd = null;
        State.IsInterstitialVideoAdLoadEnd = false;
        int current = ++generation;
        Network.Load(
            AdFormat.RewardedInterstitial,
            Units.interstitialVideoAdId,
            (ad, error) =>
            {
                if (current != generation)
                {
                    // A late advertisement is stored nowhere, so it must be destroyed here.
                    ad?.Destroy();
                    return;
                }
                if (ad == null)
                {
                    interstitialAdError = true;
                    // The network may report neither an advertisement nor an error, hence the
                    // fallback text.
                    Log.Error("插页激励加载失败: " + (error ?? "no advertisement"));
                    return;
                }
                interstitialAdError = false;
                rewardedInterstitialAd = ad;
                State.IsInterstitialVideoAdLoadEnd = true;
                ad.Closed += () =>
                {
                    // Read at closing time, so the callback of the latest show request runs,
                    // before the reload.
                    CloseInterstitialCallback?.Invoke();
                    LoadRewardedInterstitialAd();
                };
                ad.FailedToOpen += openError =>
                {
                    Log.Error("Rewarded interstitial ad failed to open full screen content with error : " + openError);
                    LoadRewardedInterstitialAd();
                };
            }
        );
    }

    public void ShowRewardedInterstitialAd(Action? callback)
    {
        CloseInterstitialCallback = callback;
        if (rewardedInterstitialAd == null || !rewardedInterstitialAd.CanShowAd())
        {
            LoadRewardedInterstitialAd();
            return;
        }
        // The event is logged when the reward is earned, not when the advertisement opens or
        // closes.
        rewardedInterstitialAd.Show(() => Analytics.LogEvent(EFirebaseEvent.ShowIncentiveVideoAdsSuccess));
    }

    /// <summary>Counts a retry; with no retries allowed it never asks for one.</summary>
    public void ReLoadInterstitialAd()
    {
        loadInterstitialAdNum++;
        // With maxLoad 0 the first call already gives 1 > 0 and returns.
        if (loadInterstitialAdNum > maxLoad)
            return;
        isReloadInterstitialAd = true;
        delayLoadInterstitialTime = 0;
    }
}
