namespace Halfsies.Services;

/// <summary>Keeps one banner view at the bottom of the screen; none in the first two minutes after launch.</summary>
public sealed class AdmobBannerMg
{
    /// <summary>Seconds of real time after launch during which no banner is shown.</summary>
    public const double LaunchQuietSeconds = 120;

    public required IAdNetwork Network { get; init; }

    public required AdUnitIds Units { get; init; }

    public required FirebaseMg Analytics { get; init; }

    public required IPlatformLog Log { get; init; }

    public required ServiceClock Clock { get; init; }

    /// <summary>The current view has loaded an advertisement; the home list lays itself out by it.</summary>
    public bool IsLoad { get; private set; }

    public IBannerView? _bannerView { get; private set; }

    /// <summary>Requests the banner, once the launch's quiet time is over.</summary>
    public void ShowBannerAd()
    {
        if (Clock.SecondsSinceLaunch < LaunchQuietSeconds)
            return;
        IsLoad = false;
        if (_bannerView == null)
            CreateBannerView();
        _bannerView!.LoadAd();
    }

    public void CreateBannerView()
    {
        IsLoad = false;
        DestroyAd();
        _bannerView = Network.CreateBanner(Units.bannerAdId);
        ListenToAdEvents();
    }

    public void ListenToAdEvents()
    {
        var view = _bannerView!;
        view.Loaded += () =>
        {
            if (view == _bannerView)
                IsLoad = true;
        };
        view.FailedToLoad += error => Log.Error("当广告无法加载到横幅视图时引发。 " + error);
        view.Paid += value => Analytics.LogAdMsg(AdMsg.Create(EAdType.BannerAd, value));
    }

    public void DestroyAd()
    {
        if (_bannerView == null)
            return;
        _bannerView.Destroy();
        _bannerView = null;
        IsLoad = false;
    }
}
