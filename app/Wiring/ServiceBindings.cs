/*
 * Connects the interfaces that the shell and the services ask for to the objects that do the work,
 * through small adapters that mostly forward one call or property. Advertising, analytics and
 * feedback go to the run's online services, and texts and skins to the framework's language and
 * skin managers. ShellSettingsBinding and ServiceFlagsBinding both use the static ConfigData, so a
 * flag written through one is seen through the other. Where the two sides' types differ, the
 * adapter converts: the interstitial moment, the timer callback and the skin number.
 */
using Halfsies.Framework;
using Halfsies.Framework.Language;
using Halfsies.Framework.Skin;
using Halfsies.Services;
using Halfsies.Shell;
using ServiceMoment = Halfsies.Services.EInterstitialShowType;
using ShellMoment = Halfsies.Shell.EInterstitialShowType;

namespace Halfsies.App;

/// <summary>The shell's advertising calls, answered by the run's advertising policy and drawn by its presenter.</summary>
sealed class AdvertisingBinding(OnlineServices online, AdPresenter presenter) : IAdvertising
{
    /// <summary>
    /// Taken once, when the binding is constructed, so online.Ads must be ready by then. The
    /// presenter and the rewarded unit's identifier are read from online at each ShowVideo instead.
    /// </summary>
    readonly AdsMg ads = online.Ads;

    /// <summary>
    /// A rewarded video through the advertising layer; where none can show (no unit for it, as without settings), the
    /// reward is given at once.
    /// </summary>
    public void ShowVideo(Action success)
    {
        // On the first branch success runs before ShowVideo returns, while on the second it is
        // handed to the advertising layer as a callback. A caller must therefore finish its own
        // preparations before calling.
        if (online.Presenter == null || online.Admob.rewardedAdId.Length == 0)
            success();
        else
            ads.ShowVideo(new BaseCallback(success), true);
    }

    public void ShowBanner() => ads.ShowBanner();

    public void HideBanner() => ads.HideBanner();

    /// <summary>
    /// The shell and the services each declare their own EInterstitialShowType, and the cast
    /// carries over only the number. Members must keep equal values in both enums: one renumbered
    /// or inserted on one side alone would still compile but name another moment.
    /// </summary>
    public void ShowInterstitialAd(Action? onClose, ShellMoment moment) => ads.ShowInterstitialAd(onClose, (ServiceMoment)(int)moment);

    public void RetryFailedLoads()
    {
        // The two kinds are checked separately, so a failed rewarded video is requested again
        // without disturbing an interstitial that loaded. With neither error flag set the call
        // does nothing.
        if (ads.IsLoadRewardAdError)
            ads.Admob.CreateRewardedAd();
        if (ads.IsLoadInterstitialError)
            ads.Admob.CreateInterstitialAd();
    }

    public void RefreshLoadInterstitial(float deltaSeconds) => ads.Admob.RefreshLoadInsterstitialAd(deltaSeconds);

    /// <summary>Loaded for the policy and drawn on the current scene, so that the home lifts its buttons only over a real strip.</summary>
    public bool IsBannerLoaded => ads.Banner.IsLoad && presenter.IsBannerShown;

    public bool IsInterstitialAdLoadEnd => ads.IsInterstitialAdLoadEnd;

    public bool IsInterstitialVideoAdLoadEnd => ads.IsInterstitialVideoAdLoadEnd;

    /// <summary>
    /// Passes no callback, so the shell learns nothing from this call about how the showing ended.
    /// </summary>
    public void ShowRewardedInterstitialAd() => ads.InterstitialVideo.ShowRewardedInterstitialAd(null);
}

/// <summary>The shell's analytics, sent through the run's analytics queue.</summary>
sealed class AnalyticsBinding(FirebaseMg analytics) : IAnalytics
{
    public void LogEvent(string name) => analytics.LogEvent(name);
}

/// <summary>The shell's switches, read from the framework's run settings and the deployment's device and identifier.</summary>
sealed class ShellSettingsBinding(DeploymentSettings settings) : IShellSettings
{
    public bool IsSound => ConfigData.IsSound;

    public bool IsOldUser => ConfigData.IsOldUser;

    /// <summary>
    /// Compared with one device kind, as IsIos is, so both are false for any other kind; neither
    /// may be read as the opposite of the other.
    /// </summary>
    public bool IsAndroid => settings.DeviceKind == DeviceKind.Android;

    public bool IsIos => settings.DeviceKind == DeviceKind.Ios;

    public bool IsFirstJoin => ConfigData.IsFirstJoin;

    /// <summary>
    /// The shell can only read this; the services write the same setting through
    /// ServiceFlagsBinding.
    /// </summary>
    public bool IsUpdateVersion => ConfigData.IsUpdateVersion;

    public bool IsDayTipsUpdate
    {
        get => ConfigData.IsDayTipsUpdate;
        set => ConfigData.IsDayTipsUpdate = value;
    }

    public string AppId => settings.AppId;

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
    /// <summary>
    /// The contents of the reply and of the failure are dropped, so the form learns only which of
    /// the two happened. The request's steps are returned as an enumerator for the caller to run.
    /// </summary>
    public System.Collections.IEnumerator PostFeedback(string question, Action onReply, Action onFailed) =>
        http.PostFeedback(question, FkDialog.DeviceModel, _ => onReply(), _ => onFailed());
}

/// <summary>The services' flags: the deployment's build and device, the rest shared with the framework's run settings.</summary>
sealed class ServiceFlagsBinding(DeploymentSettings settings) : IServiceFlags
{
    /// <summary>
    /// The build and the device come from the deployment settings and have no setter here, unlike
    /// the flags below that the services may change.
    /// </summary>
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

    /// <summary>
    /// AppStartUp reads and writes the same setting, so the loading steps and the services share
    /// one value.
    /// </summary>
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

    /// <summary>
    /// AsHandler makes a new delegate here, not the one given to DoOnce, and the two match because
    /// delegates of one type are equal when target and method are. Pass the same method on the same
    /// object: a capturing lambda created afresh has another target and would not match.
    /// </summary>
    public void ClearTimer(Action method) => TimerMgr.Instance.clearTimer(AsHandler(method));

    /// <summary>The same target and method, so that a timer scheduled with one callback is cleared with an equal one.</summary>
    static Handler AsHandler(Action method) => (Handler)Delegate.CreateDelegate(typeof(Handler), method.Target, method.Method);
}

/// <summary>The shell's texts from the loaded interface language.</summary>
sealed class ShellTexts(ILanguageData data) : IShellTexts
{
    /// <summary>
    /// The properties read the language data at each use and keep no copy. Their names must match
    /// IShellTexts exactly, while the data's may differ in case, as with HomeRandom and homeRandom.
    /// </summary>
    public string RedName => data.RedName;

    public string BlueName => data.BlueName;

    public string HomeRandom => data.homeRandom;

    public string LoadTips => data.LoadTips;

    public string NoNetWork => data.NoNetWork;

    public string StartGame => data.StartGame;

    public string FkTitle => data.FkTitle;

    public string FkTips => data.FkTips;

    public string FkBtnTxt => data.FkBtnTxt;

    public string GameInfoRobot => data.GameInfoRobot;

    public string GameInfoPartner => data.GameInfoPartner;

    public string GameInfoWith => data.GameInfoWith;

    public string GameModeEasy => data.GameModeEasy;

    public string GameModeNormal => data.GameModeNormal;

    public string GameModeHard => data.GameModeHard;

    public string GameModeTips => data.GameModeTips;

    public string GameModeBtnTxt => data.GameModeBtnTxt;

    public string LikeTips => data.LikeTips;

    public string ScoreTips1 => data.ScoreTips1;

    public string ScoreTips2 => data.ScoreTips2;

    public string skinTitle => data.skinTitle;

    public string skinTips => data.skinTips;

    public string skinBtnTxt => data.skinBtnTxt;

    public string skinCloseTxt => data.skinCloseTxt;

    public string SetupTitle => data.SetupTitle;

    public string SetupSound => data.SetupSound;

    public string SetupFeedback => data.SetupFeedback;

    public string SetupPrivacy => data.SetupPrivacy;

    public string SetupTerms => data.SetupTerms;

    public string SetupScore => data.SetupScore;

    public string SetupVibration => data.SetupVibration;

    public string SetupFrames => data.SetupFrames;

    public string EndWins => data.EndWins;

    public string LikeNo => data.LikeNo;

    public string LikeYes => data.LikeYes;

    public string FkInputTips => data.FkInputTips;

    public string FkPrivacyTips => data.FkPrivacyTips;

    public string RecordTitle => data.RecordTitle;

    public string HomeNew => data.homeNew;

    public string HomeHot => data.homeHot;

    public string HomeAd => data.homeAd;

    public string HomeUnreadable => data.homeUnreadable;

    public string UpdateTitle => data.UpdateTitle;

    public string UpdateTips => data.UpdateTips;

    public string UpdateLater => data.UpdateLater;

    public string UpdateBtnTxt => data.UpdateBtnTxt;

    public string LoadPrivacy => data.LoadPrivacy;

    public string LoadTerms => data.LoadTerms;

    public string AgreeTitle => data.AgreeTitle;

    public string AgreeTips => data.AgreeTips;

    public string AgreeBtnTxt => data.AgreeBtnTxt;

    public string NoAgreeBtnTxt => data.NoAgreeBtnTxt;

    public string skinGotTxt => data.skinGotTxt;

    public string skinOkTxt => data.skinOkTxt;

    /// <summary>
    /// Null while no language data is loaded, so callers need to handle having no texts. Each call
    /// makes a new wrapper around the data of that moment; one kept for later goes on reading that
    /// same object even if the manager has since taken another.
    /// </summary>
    public static IShellTexts? Current() => LanguageMg.Instance.LanguageData is { } data ? new ShellTexts(data) : null;
}

/// <summary>The lottery's skins, kept in the framework's skin state that the skinned games dress their players from.</summary>
sealed class SkinStoreBinding : ISkinStore
{
    public (bool inUse, int skin) Get(string gameName)
    {
        var data = SkinMg.Instance.GetGameSkinMg(gameName);
        // The skin number is returned even when inUse is false, so check the flag before dressing
        // a player by it.
        return (data.IsUseSkin, (int)data.UseSkillType);
    }

    public void Set(string gameName, bool inUse, int skin)
    {
        var data = SkinMg.Instance.GetGameSkinMg(gameName);
        data.IsUseSkin = inUse;
        // Clamped so that the stored value stays within skin1 to skin6: a number below skin1
        // becomes skin1, and one above skin6 becomes skin6. It is stored whatever inUse says, so
        // switching a skin off still replaces the remembered number with the one passed.
        data.UseSkillType = (ESkinAllType)Math.Clamp(skin, (int)ESkinAllType.skin1, (int)ESkinAllType.skin6);
    }
}
