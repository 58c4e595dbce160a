namespace Halfsies.Services;

/// <summary>Loads and shows the app-open advertisement of the loading screen.</summary>
public sealed class AdmobOpenMg
{
    int generation;

    public required IAdNetwork Network { get; init; }

    public required AdLoadState State { get; init; }

    public required AdUnitIds Units { get; init; }

    public required FirebaseMg Analytics { get; init; }

    public required IPlatformLog Log { get; init; }

    public IFullScreenAd? appOpenAd { get; private set; }

    public Action? CloseOpenAdCallback { get; private set; }

    /// <summary>An app-open advertisement is held.</summary>
    public bool IsAdAvailable => appOpenAd != null;

    public void LoadAppOpenAd()
    {
        State.IsOpenAdLoad = false;
        appOpenAd?.Destroy();
        appOpenAd = null;
        State.IsLoadOpenAdError = false;
        int current = ++generation;
        Network.Load(
            AdFormat.AppOpen,
            Units.openAdId,
            (ad, error) =>
            {
                if (current != generation)
                {
                    ad?.Destroy();
                    return;
                }
                if (ad == null)
                {
                    Log.Error("app open ad failed to load an ad with error : " + (error ?? "no advertisement"));
                    State.IsLoadOpenAdError = true;
                    return;
                }
                State.IsLoadOpenAdError = false;
                Log.Info("App open ad loaded with response : " + ad.ResponseInfo);
                appOpenAd = ad;
                ad.Paid += value => Analytics.LogAdMsg(AdMsg.Create(EAdType.OpenAd, value));
                ad.Closed += RunClose;
                ad.FailedToOpen += openError =>
                {
                    // The loading screen enters the game from the close callback, so a failure to open must run it too.
                    Log.Error("app open ad failed to open full screen content with error : " + openError);
                    RunClose();
                };
                State.IsOpenAdLoad = true;
            }
        );
    }

    void RunClose()
    {
        var callback = CloseOpenAdCallback;
        CloseOpenAdCallback = null;
        callback?.Invoke();
    }

    public void ShowAppOpenAd(Action? closeCallback, bool isLoadView)
    {
        CloseOpenAdCallback = closeCallback;
        if (appOpenAd == null || !appOpenAd.CanShowAd())
        {
            RunClose();
            return;
        }
        if (isLoadView)
            Analytics.LogEvent(EFirebaseEvent.openAds);
        appOpenAd.Show();
    }
}

/// <summary>A second advertising network's place; it has nothing to do.</summary>
public sealed class AppLovinMg;

/// <summary>A social network's place; it has nothing to do.</summary>
public sealed class FacebookMg;
