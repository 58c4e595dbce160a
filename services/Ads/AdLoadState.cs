namespace Halfsies.Services;

/// <summary>
/// What the adapters know about their loads, and when the last interstitial was shown. The adapters write it; the
/// policy, the loading screen, the dialog manager, the home screen and the tiles read it.
/// </summary>
public sealed class AdLoadState
{
    /// <summary>The network started with a status.</summary>
    public bool IsAdsInitEnd { get; set; }

    /// <summary>An app-open advertisement is loaded.</summary>
    public bool IsOpenAdLoad { get; set; }

    /// <summary>A preloaded rewarded advertisement is loaded.</summary>
    public bool IsRewardAdLoad { get; set; }

    public bool IsLoadOpenAdError { get; set; }

    public bool IsLoadRewardAdError { get; set; }

    public bool IsLoadInterstitialError { get; set; }

    /// <summary>An interstitial is loaded and ready.</summary>
    public bool IsInterstitialAdLoadEnd { get; set; }

    /// <summary>A rewarded interstitial is loaded.</summary>
    public bool IsInterstitialVideoAdLoadEnd { get; set; }

    /// <summary>Wall-clock milliseconds since 1970 UTC of the last interstitial shown.</summary>
    public double ShowInterstitialAdTime { get; set; }
}

/// <summary>The callbacks of a rewarded video; the rewarded paths run only <see cref="success"/> and <see cref="fail"/>.</summary>
public readonly record struct BaseCallback(Action? success = null, Action? fail = null, Action? error = null, Action? complete = null);

/// <summary>The moment an interstitial is asked for.</summary>
public enum EInterstitialShowType
{
    Other = 0,
    LoadView = 1,
    BuyView = 2,

    /// <summary>A game is chosen; behind the start switch.</summary>
    GameStart = 3,

    /// <summary>A game has ended; behind the end switch.</summary>
    GameEnd = 4,

    /// <summary>A game is left; behind the exit switch.</summary>
    GameExit = 5,
}
