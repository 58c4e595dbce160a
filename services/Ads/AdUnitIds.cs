namespace Halfsies.Services;

/// <summary>The advertisement unit identifiers in use: the deployment's own, some replaced by the service's.</summary>
public sealed class AdUnitIds
{
    public AdUnitIds() { }

    public AdUnitIds(AdUnitSettings units)
    {
        rewardedAdId = units.Rewarded;
        interstitialAdId = units.Interstitial;
        openAdId = units.AppOpen;
        bannerAdId = units.Banner;
        interstitialVideoAdId = units.RewardedInterstitial;
        nativeId = units.Native;
    }

    public string rewardedAdId { get; set; } = "";

    public string interstitialAdId { get; set; } = "";

    public string openAdId { get; set; } = "";

    public string bannerAdId { get; set; } = "";

    /// <summary>No native advertisement is shown; the identifier is only kept.</summary>
    public string nativeId { get; set; } = "";

    /// <summary>The rewarded interstitial's unit; the service never replaces it.</summary>
    public string interstitialVideoAdId { get; set; } = "";
}
