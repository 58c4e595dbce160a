namespace Halfsies.Services;

/// <summary>
/// The program-wide settings and run-time flags that the services read and write. The app binds this to its own
/// settings; <see cref="ServiceFlags"/> is a plain holder with the same defaults.
/// </summary>
public interface IServiceFlags
{
    /// <summary>The build code: the app version without its dots (1.0.2 gives "102").</summary>
    string BuildCode { get; }

    DeviceKind Device { get; }

    /// <summary>False during the app's first run: the stored first-launch flag as read at launch.</summary>
    bool IsFirstJoin { get; }

    bool PlayGameStartAd { get; set; }

    bool PlayGameEndAd { get; set; }

    bool PlayGameExitAd { get; set; }

    /// <summary>Least seconds between two interstitials.</summary>
    int AdIntervalTime { get; set; }

    bool IsNewMode { get; set; }

    bool IsUpdateVersion { get; set; }

    bool IsOpenAd { get; set; }

    bool NoNetWork { get; set; }
}

/// <summary>The flags with their defaults: interstitials after a game only, at most one every 30 seconds.</summary>
public sealed class ServiceFlags : IServiceFlags
{
    /// <summary>Seconds between two interstitials until the server says otherwise.</summary>
    public const int DefaultAdIntervalSeconds = 30;

    public string BuildCode { get; init; } = "100";

    public DeviceKind Device { get; init; } = DeviceKind.Other;

    public bool IsFirstJoin { get; set; }

    public bool PlayGameStartAd { get; set; }

    public bool PlayGameEndAd { get; set; } = true;

    public bool PlayGameExitAd { get; set; }

    public int AdIntervalTime { get; set; } = DefaultAdIntervalSeconds;

    public bool IsNewMode { get; set; }

    public bool IsUpdateVersion { get; set; }

    public bool IsOpenAd { get; set; }

    public bool NoNetWork { get; set; }
}
