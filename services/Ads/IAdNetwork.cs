namespace Halfsies.Services;

/// <summary>The formats of the advertising network.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
    Native,
}

/// <summary>What the network's start reports: the state of each of its adapters.</summary>
public sealed record AdInitStatus(IReadOnlyDictionary<string, bool> Adapters);

/// <summary>
/// The advertising network as the adapters use it. Every event is raised on the frame loop. A load ends with an
/// advertisement, an error text, or (rarely) neither.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Raise every event on the frame loop.</summary>
    void RaiseEventsOnMainThread(bool on);

    /// <summary>On a phone of the one kind, pause the app while a full-screen advertisement covers it.</summary>
    void PauseAppWhileCovered(bool on);

    /// <summary>Starts the network; <paramref name="done"/> gets the status, or null when it started without one.</summary>
    void Initialize(Action<AdInitStatus?> done);

    /// <summary>Loads a full-screen advertisement of <paramref name="format"/> for a unit.</summary>
    void Load(AdFormat format, string unitId, Action<IFullScreenAd?, string?> done);

    /// <summary>A banner view at the bottom of the screen, at the standard size.</summary>
    IBannerView CreateBanner(string unitId);
}

/// <summary>A loaded full-screen advertisement.</summary>
public interface IFullScreenAd
{
    AdFormat Format { get; }

    /// <summary>The network's description of the reply that brought it.</summary>
    string ResponseInfo { get; }

    bool CanShowAd();

    /// <summary>Shows it; <paramref name="rewarded"/> runs when the player earns a rewarded format's reward.</summary>
    void Show(Action? rewarded = null);

    void Destroy();

    event Action? Closed;

    event Action<string>? FailedToOpen;

    event Action<AdValue>? Paid;
}

/// <summary>A banner view.</summary>
public interface IBannerView
{
    void LoadAd();

    void Destroy();

    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action<AdValue>? Paid;
}
