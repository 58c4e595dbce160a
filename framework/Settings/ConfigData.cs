namespace Halfsies.Framework;

/// <summary>The run's switches and settings: sound, vibration and frame rate, user flags, the network flag and the advertising switches.</summary>
public class ConfigData
{
    /// <summary>Web address of the privacy-policy page, set by the program's deployment settings.</summary>
    public static string Privacy = "";

    /// <summary>Web address of the terms-of-use page, set by the program's deployment settings.</summary>
    public static string Terms = "";

    /// <summary>The stored first-launch flag as read at launch: false during the app's first run.</summary>
    public static bool IsFirstJoin { get; set; }

    /// <summary>A mode flag copied from a server reply.</summary>
    public static bool IsNewMode { get; set; }

    public static bool IsShowRecommendDialog { get; set; }

    /// <summary>The app-open advertisement is switched on by the server.</summary>
    public static bool IsOpenAd;

    /// <summary>An interstitial may be shown when a game is chosen.</summary>
    public static bool PlayGameStartAd;

    /// <summary>An interstitial may be shown after a game ends.</summary>
    public static bool PlayGameEndAd = true;

    /// <summary>An interstitial may be shown when the players leave a game.</summary>
    public static bool PlayGameExitAd;

    /// <summary>Least time between two interstitials, in seconds.</summary>
    public static int AdIntervalTime = 30;

    /// <summary>A newer build exists.</summary>
    public static bool IsUpdateVersion { get; set; }

    /// <summary>The update box was dismissed today.</summary>
    public static bool IsDayTipsUpdate { get; set; }

    static bool isSound = true;

    /// <summary>Master sound switch: every sound and all music play only while it is on.</summary>
    public static bool IsSound
    {
        get => isSound;
        set
        {
            if (isSound == value)
                return;
            isSound = value;
            SoundSwitched?.Invoke(value);
        }
    }

    /// <summary>Raised when the sound switch changes, so that music already playing stops or comes back.</summary>
    public static event Action<bool>? SoundSwitched;

    /// <summary>Vibration switch.</summary>
    public static bool IsShake = true;

    /// <summary>True for 60 frames a second, false for 30.</summary>
    public static bool IsFps = true;

    /// <summary>The stored "OldUser" flag as read by <see cref="Init"/>.</summary>
    public static bool IsOldUser;

    public static bool NoNetWork { get; set; }

    /// <summary>The app's version without its dots: 1.2.3 gives 123.</summary>
    public static string GetBuildCode => string.Concat(Platform.Version.Split('.'));

    /// <summary>Reads the stored switches and day markers; called once at start-up. The switches are stored inverted, so it only turns them off.</summary>
    public static void Init()
    {
        NoNetWork = false;
        int today = PublicUtils.Instance.GetDateDay();
        if (LocalStorageUtil.GetBool(LocalStorageKey.OldUser))
            IsOldUser = true;
        LocalStorageUtil.SetNumber(LocalStorageKey.LoginTime, today);
        if ((int)MathF.Floor(LocalStorageUtil.GetNumber(LocalStorageKey.DayTipsUpdateVersion, 0)) == today)
            IsDayTipsUpdate = true;
        if (LocalStorageUtil.GetBool(LocalStorageKey.SOUNDKEY))
            IsSound = false;
        if (LocalStorageUtil.GetBool(LocalStorageKey.SHAKEKEY))
            IsShake = false;
        if (!LocalStorageUtil.GetBool(LocalStorageKey.CloseFPS))
            Platform.SetTargetFrameRate(60);
        else
        {
            IsFps = false;
            Platform.SetTargetFrameRate(30);
        }
    }

    /// <summary>Asks the system whether the network can be reached; sets and returns <see cref="NoNetWork"/>.</summary>
    public static bool OnNetWork()
    {
        var reach = Platform.Reachability();
        switch (reach)
        {
            case NetworkReachability.NotReachable:
                LogUtil.Log("no network");
                NoNetWork = true;
                break;
            case NetworkReachability.ReachableViaCarrierDataNetwork:
                LogUtil.Log("network: carrier data");
                NoNetWork = false;
                break;
            case NetworkReachability.ReachableViaLocalAreaNetwork:
                LogUtil.Log("network: Wi-Fi");
                NoNetWork = false;
                break;
            default:
                LogUtil.Log("network: connected");
                NoNetWork = false;
                break;
        }
        return NoNetWork;
    }

    /// <summary>Opens the privacy-policy page in the browser.</summary>
    public static void OpenYszc() => Open(Privacy);

    /// <summary>Opens the terms-of-use page in the browser.</summary>
    public static void OpenTerms() => Open(Terms);

    static void Open(string address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Halfsies.Engine.Log.Warning("no address is set for this page");
            return;
        }
        Platform.OpenUrl(address);
    }

    /// <summary>Puts every switch back to its launch default; for a host that starts a run afresh in one process.</summary>
    public static void Reset()
    {
        IsFirstJoin = IsNewMode = IsShowRecommendDialog = IsOpenAd = PlayGameStartAd = PlayGameExitAd = false;
        PlayGameEndAd = true;
        AdIntervalTime = 30;
        IsUpdateVersion = IsDayTipsUpdate = IsOldUser = NoNetWork = false;
        IsSound = IsShake = IsFps = true;
    }
}
