using Halfsies.Framework;
using Halfsies.Framework.Language;
using Halfsies.Services;
using Halfsies.Shell;
using ServiceMoment = Halfsies.Services.EInterstitialShowType;
using ShellMoment = Halfsies.Shell.EInterstitialShowType;

namespace Halfsies.App;

/// <summary>The shell's advertising calls, answered by the run's advertising policy.</summary>
sealed class AdvertisingBinding(AdsMg ads) : IAdvertising
{
    public void ShowBanner() => ads.ShowBanner();

    public void HideBanner() => ads.HideBanner();

    public void ShowInterstitialAd(Action? onClose, ShellMoment moment) => ads.ShowInterstitialAd(onClose, (ServiceMoment)(int)moment);

    public void RetryFailedLoads()
    {
        if (ads.IsLoadRewardAdError)
            ads.Admob.CreateRewardedAd();
        if (ads.IsLoadInterstitialError)
            ads.Admob.CreateInterstitialAd();
    }

    public void RefreshLoadInterstitial(float deltaSeconds) => ads.Admob.RefreshLoadInsterstitialAd(deltaSeconds);

    public bool IsBannerLoaded => ads.Banner.IsLoad;

    public bool IsInterstitialAdLoadEnd => ads.IsInterstitialAdLoadEnd;

    public bool IsInterstitialVideoAdLoadEnd => ads.IsInterstitialVideoAdLoadEnd;

    public void ShowRewardedInterstitialAd() => ads.InterstitialVideo.ShowRewardedInterstitialAd(null);

    public void ShowVideo(Action success) => ads.ShowVideo(new BaseCallback(success: success), true);
}

/// <summary>The shell's analytics, sent through the run's analytics queue.</summary>
sealed class AnalyticsBinding(FirebaseMg analytics) : IAnalytics
{
    public void LogEvent(string name) => analytics.LogEvent(name);
}

/// <summary>The shell's switches, read from the framework's run settings.</summary>
sealed class ShellSettingsBinding(DeviceKind device) : IShellSettings
{
    public bool IsSound => ConfigData.IsSound;

    public bool IsOldUser => ConfigData.IsOldUser;

    public bool IsAndroid => device == DeviceKind.Android;

    public void OnNetWork() => ConfigData.OnNetWork();

    public bool IsShake
    {
        get => ConfigData.IsShake;
        set => ConfigData.IsShake = value;
    }

    public bool IsFps
    {
        get => ConfigData.IsFps;
        set => ConfigData.IsFps = value;
    }

    public void SetSound(bool on) => ConfigData.IsSound = on;

    public void OpenPrivacy() => ConfigData.OpenYszc();

    public void OpenTerms() => ConfigData.OpenTerms();
}

/// <summary>The feedback form's post, through the run's service client.</summary>
sealed class FeedbackBinding(HttpMg http) : IFeedbackPoster
{
    public System.Collections.IEnumerator PostFeedback(string question, Action onReply, Action onFailed) =>
        http.PostFeedback(question, System.Runtime.InteropServices.RuntimeInformation.OSDescription, _ => onReply(), _ => onFailed());
}

/// <summary>The services' flags: the deployment's build and device, the rest shared with the framework's run settings.</summary>
sealed class ServiceFlagsBinding(DeploymentSettings settings) : IServiceFlags
{
    public string BuildCode => settings.BuildCode;

    public DeviceKind Device => settings.DeviceKind;

    public bool IsFirstJoin => ConfigData.IsFirstJoin;

    public bool PlayGameStartAd
    {
        get => ConfigData.PlayGameStartAd;
        set => ConfigData.PlayGameStartAd = value;
    }

    public bool PlayGameEndAd
    {
        get => ConfigData.PlayGameEndAd;
        set => ConfigData.PlayGameEndAd = value;
    }

    public bool PlayGameExitAd
    {
        get => ConfigData.PlayGameExitAd;
        set => ConfigData.PlayGameExitAd = value;
    }

    public int AdIntervalTime
    {
        get => ConfigData.AdIntervalTime;
        set => ConfigData.AdIntervalTime = value;
    }

    public bool IsNewMode
    {
        get => ConfigData.IsNewMode;
        set => ConfigData.IsNewMode = value;
    }

    public bool IsUpdateVersion
    {
        get => ConfigData.IsUpdateVersion;
        set => ConfigData.IsUpdateVersion = value;
    }

    public bool IsOpenAd
    {
        get => ConfigData.IsOpenAd;
        set => ConfigData.IsOpenAd = value;
    }

    public bool NoNetWork
    {
        get => ConfigData.NoNetWork;
        set => ConfigData.NoNetWork = value;
    }
}

/// <summary>The services' retry timers on the framework's millisecond timers.</summary>
sealed class RetryTimersBinding : IRetryTimers
{
    public bool IsInit => TimerMgr.Instance.IsInit;

    public void DoOnce(int delayMs, Action method) => TimerMgr.Instance.doOnce(delayMs, AsHandler(method));

    public void ClearTimer(Action method) => TimerMgr.Instance.clearTimer(AsHandler(method));

    /// <summary>The same target and method, so that a timer scheduled with one callback is cleared with an equal one.</summary>
    static Handler AsHandler(Action method) => (Handler)Delegate.CreateDelegate(typeof(Handler), method.Target, method.Method);
}

/// <summary>The shell's texts from the loaded interface language.</summary>
sealed class ShellTexts(ILanguageData data) : IShellTexts
{
    public string RedName => data.RedName;

    public string BlueName => data.BlueName;

    public static IShellTexts? Current() => LanguageMg.Instance.LanguageData is { } data ? new ShellTexts(data) : null;
}
