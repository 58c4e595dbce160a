using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The preference store, keys as the shell names them (the store adds its own prefix).</summary>
public interface IPrefs
{
    bool HasKey(string key);
    int GetInt(string key, int fallback = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float fallback = 0);
    void SetFloat(string key, float value);
    string GetString(string key, string fallback = "");
    void SetString(string key, string value);
    bool GetBool(string key, bool fallback = false);
    void SetBool(string key, bool value);
}

/// <summary>Analytics: one event by name.</summary>
public interface IAnalytics
{
    void LogEvent(string name);
}

/// <summary>The moment an interstitial is asked for; the last three sit behind server switches.</summary>
public enum EInterstitialShowType
{
    Other = 0,
    LoadView = 1,
    BuyView = 2,
    GameStart = 3,
    GameEnd = 4,
    GameExit = 5,
}

/// <summary>The advertising policy as the shell calls it.</summary>
public interface IAdvertising
{
    void ShowBanner();
    void HideBanner();

    /// <summary>Shows an interstitial if the policy allows; <paramref name="onClose"/> runs when it closes, or at once when none shows.</summary>
    void ShowInterstitialAd(Action? onClose, EInterstitialShowType moment);

    /// <summary>Asks again for the rewarded and interstitial advertisements whose last load failed.</summary>
    void RetryFailedLoads();

    /// <summary>Advances the interstitial's retry clock by a frame.</summary>
    void RefreshLoadInterstitial(float deltaSeconds);

    /// <summary>An interstitial is loaded and could show.</summary>
    bool IsInterstitialAdLoadEnd => false;

    /// <summary>A rewarded interstitial is loaded and could show.</summary>
    bool IsInterstitialVideoAdLoadEnd => false;

    /// <summary>The bottom banner has loaded and takes its strip of the screen.</summary>
    bool IsBannerLoaded => false;

    /// <summary>Shows the loaded rewarded interstitial, without a callback.</summary>
    void ShowRewardedInterstitialAd() { }

    /// <summary>Loads and shows a rewarded video; <paramref name="success"/> runs when it was watched.</summary>
    void ShowVideo(Action success) => success();
}

/// <summary>Posts the feedback form; the dialog runs the post as its own sequence.</summary>
public interface IFeedbackPoster
{
    /// <summary>
    /// Posts the player's text; <paramref name="onReply"/> runs on a good reply, <paramref name="onFailed"/> on a failed
    /// post (no reply, a reply that cannot be read, or one with an error code).
    /// </summary>
    System.Collections.IEnumerator PostFeedback(string question, Action onReply, Action onFailed);
}

/// <summary>The lottery skins of the games that have them.</summary>
public interface ISkinStore
{
    /// <summary>Whether a lottery skin is in use for the game, and which (0 to 5).</summary>
    (bool inUse, int skin) Get(string gameName);

    void Set(string gameName, bool inUse, int skin);
}

/// <summary>Switches and checks that the shell reads.</summary>
public interface IShellSettings
{
    /// <summary>The master sound switch.</summary>
    bool IsSound { get; }

    /// <summary>The user was known before this run began.</summary>
    bool IsOldUser { get; }

    /// <summary>The device is of the store-page kind, where the network is not re-checked after each game.</summary>
    bool IsAndroid { get; }

    /// <summary>Re-checks the network's reachability.</summary>
    void OnNetWork();

    /// <summary>The app had been opened before this run.</summary>
    bool IsFirstJoin => false;

    /// <summary>The device is of the kind whose banner is taller.</summary>
    bool IsIos => false;

    /// <summary>A newer build than this one exists.</summary>
    bool IsUpdateVersion => false;

    /// <summary>The update box was dismissed today.</summary>
    bool IsDayTipsUpdate
    {
        get => false;
        set { }
    }

    /// <summary>The vibration switch.</summary>
    bool IsShake
    {
        get => true;
        set { }
    }

    /// <summary>The frame-rate switch: 60 frames a second when on, 30 when off.</summary>
    bool IsFps
    {
        get => true;
        set { }
    }

    /// <summary>Switches every sound and the music on or off.</summary>
    void SetSound(bool on) { }

    /// <summary>Opens the privacy policy page.</summary>
    void OpenPrivacy() { }

    /// <summary>Opens the terms page.</summary>
    void OpenTerms() { }

    /// <summary>The app's own identifier in the store.</summary>
    string AppId => "";
}

/// <summary>The interface texts that the shell's own dialogs use; an empty text leaves the template's own.</summary>
public interface IShellTexts
{
    string RedName { get; }
    string BlueName { get; }

    /// <summary>The home screen's random-game button.</summary>
    string HomeRandom => "";

    // The texts of the other dialogs; an empty one leaves the template's own.
    string LoadTips => "";
    string NoNetWork => "";
    string StartGame => "";
    string FkTitle => "";
    string FkTips => "";
    string FkBtnTxt => "";
    string GameInfoRobot => "";
    string GameInfoPartner => "";
    string GameInfoWith => "";
    string GameModeEasy => "";
    string GameModeNormal => "";
    string GameModeHard => "";
    string GameModeTips => "";
    string GameModeBtnTxt => "";
    string LikeTips => "";
    string ScoreTips1 => "";
    string ScoreTips2 => "";
    string skinTitle => "";
    string skinTips => "";
    string skinBtnTxt => "";
    string skinCloseTxt => "";
    string SetupTitle => "";
    string SetupSound => "";
    string SetupFeedback => "";
    string SetupPrivacy => "";
    string SetupTerms => "";
    string SetupScore => "";
    string SetupVibration => "";
    string SetupFrames => "";
    string EndWins => "";
    string LikeNo => "";
    string LikeYes => "";
    string FkInputTips => "";
    string FkPrivacyTips => "";
    string RecordTitle => "";
    string HomeNew => "";
    string HomeHot => "";
    string HomeAd => "";
    string HomeUnreadable => "";
    string UpdateTitle => "";
    string UpdateTips => "";
    string UpdateLater => "";
    string UpdateBtnTxt => "";
    string LoadPrivacy => "";
    string LoadTerms => "";
    string AgreeTitle => "";
    string AgreeTips => "";
    string AgreeBtnTxt => "";
    string NoAgreeBtnTxt => "";
    string skinGotTxt => "";
    string skinOkTxt => "";
}

/// <summary>Work the game scene does when it starts: loads the catalogue, sounds and server switches when they are missing.</summary>
public interface ISceneStartChores
{
    /// <summary>Runs inside the dialog manager's creation; <paramref name="owner"/> owns any sequence started.</summary>
    void OnGameSceneCreated(Component owner);
}

/// <summary>
/// What the shell needs of the rest of the program, made once for the run. Every service has a silent stand-in,
/// so that a test wires only what it looks at.
/// </summary>
public sealed class ShellServices
{
    /// <summary>The play state of the run.</summary>
    public GameMg Play { get; } = new();

    /// <summary>The win tally of the run.</summary>
    public MatchMg Match { get; init; } = new(new Rng(1));

    public IPrefs Prefs { get; init; } = new MemoryPrefs();
    public IAnalytics Analytics { get; init; } = Silent.Instance;
    public IAdvertising Ads { get; init; } = Silent.Instance;
    public IShellSettings Settings { get; init; } = Silent.Instance;

    /// <summary>Posts the feedback form; by default every post fails, as offline.</summary>
    public IFeedbackPoster Feedback { get; init; } = Silent.Instance;

    /// <summary>The lottery skins in use this run.</summary>
    public ISkinStore Skins { get; init; } = new MemorySkins();

    /// <summary>The start-up steps of the loading screen.</summary>
    public IStartUp StartUp { get; init; } = new QuietStartUp();

    /// <summary>Where a toast is shown: on the scene that is on screen.</summary>
    public Toasts Toasts { get; } = new();
    public IGameCatalogue Catalogue { get; init; } = new ListCatalogue([]);
    public ISceneStartChores SceneStart { get; init; } = Silent.Instance;

    /// <summary>The interface texts of the current language, when they have loaded.</summary>
    public Func<IShellTexts?> Texts { get; init; } = () => null;

    /// <summary>The wall clock, for the daily rules.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Process-wide chores the host advances every frame (the millisecond timers), in order.</summary>
    public List<Action<float>> FrameChores { get; } = [];

    sealed class Silent : IAnalytics, IAdvertising, IShellSettings, ISceneStartChores, IFeedbackPoster
    {
        public System.Collections.IEnumerator PostFeedback(string question, Action onReply, Action onFailed)
        {
            onFailed();
            yield break;
        }

        public static readonly Silent Instance = new();

        public void LogEvent(string name) { }

        public void ShowBanner() { }

        public void HideBanner() { }

        public void ShowInterstitialAd(Action? onClose, EInterstitialShowType moment) => onClose?.Invoke();

        public void RetryFailedLoads() { }

        public void RefreshLoadInterstitial(float deltaSeconds) { }

        public bool IsSound => true;

        public bool IsOldUser => true;

        public bool IsAndroid => false;

        public void OnNetWork() { }

        public void OnGameSceneCreated(Component owner) { }
    }
}
