using System.Collections;
using System.Globalization;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>
/// The loading screen: loads the game scene in the background, starts the services in order, fills the bar, asks a new
/// user of the consent kind of device to agree, and lets the game scene take over, by itself or on a tap on the full bar.
/// </summary>
public sealed class LoadScene : Component
{
    public const string OpenAdJoinDateKey = "OpenAdJoinDate";
    public const string DisagreeText = "Agree is required to enter the App";
    public const string OfflineWelcome = "欢迎";

    /// <summary>Seconds a toast of the loading screen stands.</summary>
    public const float ToastSeconds = 2;

    /// <summary>Seconds that fill the bar, and on the consent kind of device.</summary>
    public const float LoadSeconds = 6,
        LoadSecondsIOS = 10;

    /// <summary>The most of the launch's time that the bar starts with.</summary>
    public const float StartCapSeconds = 4;

    /// <summary>Seconds between the entry sequence's own steps.</summary>
    public const float EntryStepSeconds = 0.1f;

    /// <summary>Seconds offline between two reachability probes.</summary>
    public const float OfflineProbeSeconds = 2.5f;

    /// <summary>Seconds the switch request waits for a network.</summary>
    public const int SwitchWaitSeconds = 10;

    /// <summary>
    /// Seconds the entry waits for the advertising layer; a layer that never reports goes unheeded after that, so that a new
    /// user is still asked for consent and the app still opens.
    /// </summary>
    public const float AdsInitWaitSeconds = 8;

    /// <summary>Height of the bar, in canvas units.</summary>
    public const float BarHeight = 160;

    public required ShellServices Services { get; init; }

    /// <summary>Builds the game scene, in the background.</summary>
    public required Func<Runner, Scene> GameSceneBuild { get; init; }

    public required Node yszcGo { get; init; }
    public required Label netWorkGo { get; init; }
    public required Node agreeGo { get; init; }
    public required Node noAgreeGo { get; init; }
    public required Node privocyViewGo { get; init; }
    public required Node termsGo { get; init; }
    public required Node progressGo { get; init; }
    public required Node progressBarImgRt { get; init; }
    public required Label ProgressTxt { get; init; }
    public required Label ProgressTipsTxt { get; init; }

    /// <summary>The links' and the consent panel's labels, each with the interface text it shows once the texts are there.</summary>
    public IReadOnlyList<(Label label, Func<IShellTexts, string> text)> LangLabels { get; init; } = [];

    public float loadTimeMax = LoadSeconds;
    public float loadTime;
    public bool noNetWork;
    public float pregressMax = 800;
    public bool isLoadEnd;
    public string _startGame = "Start Game";
    public bool isAgree;
    public bool isJoinGame;
    public SceneLoad? asyncLoad;
    public Sequence? JoinGameIemt;
    public bool isOpenAd = true;
    public float unscaledDeltaTime;
    public float noNetTime;

    bool langPending;
    bool activateOnAgree;
    Sequence? warming;

    IStartUp StartUp => Services.StartUp;

    IShellSettings Settings => Services.Settings;

    /// <summary>Consent is asked of new users on the consent kind of device.</summary>
    public bool ConsentRequired => Settings.IsIos && !Settings.IsOldUser;

    /// <summary>The game scene is allowed to take over.</summary>
    public bool Activated => asyncLoad?.AllowActivation ?? false;

    protected override void Start() => Run(StartUpSteps());

    protected override void OnDisable()
    {
        yszcGo.Get<Button>()?.OnClick -= Settings.OpenPrivacy;
        termsGo.Get<Button>()?.OnClick -= Settings.OpenTerms;
        agreeGo.Get<Button>()?.OnClick -= OnAgree;
        noAgreeGo.Get<Button>()?.OnClick -= OnNoAgree;
        progressGo.Get<Button>()?.OnClick -= JoinGameScene;
    }

    IEnumerator StartUpSteps()
    {
        yszcGo.Require<Button>().OnClick += Settings.OpenPrivacy;
        termsGo.Require<Button>().OnClick += Settings.OpenTerms;
        agreeGo.Require<Button>().OnClick += OnAgree;
        noAgreeGo.Require<Button>().OnClick += OnNoAgree;
        progressGo.Require<Button>().OnClick += JoinGameScene;
        SetLang();
        InitFirseBase();
        StartUp.CheckNetwork();
        OnNetWork();
        Services.Analytics.LogEvent("loadStep1");
        StartUp.GetCountryCode();
        Services.Analytics.LogEvent("loadStep2");
        if (Settings.IsIos)
            loadTimeMax = LoadSecondsIOS;
        StartUp.InitLanguage();
        StartUp.InitAds();
        warming = Run(StartUp.Warm());
        yield return DataStep();
        OnLoadProgress();
    }

    IEnumerator DataStep()
    {
        yield return StartUp.LoadTexts();
        SetLang();
        int d = Services.Clock.GetLocalNow().Day;
        isOpenAd = d != (int)Math.Floor(Services.Prefs.GetFloat(OpenAdJoinDateKey, -1));
        Services.Prefs.SetFloat(OpenAdJoinDateKey, d);
        StartUp.AskAdSwitches(this);
        noNetWork = false;
        StartUp.InitConfig();
        Services.Catalogue.Init(this);
        yield return null;
        while (!Services.Catalogue.GameInfoLangSetEnd)
            yield return null;
        if (Settings.IsIos)
            Run(SwitchRequest(() => JoinGameIemt = Run(IEJoinGameSence())));
        else
            JoinGameIemt = Run(IEJoinGameSence());
    }

    IEnumerator SwitchRequest(Action callback)
    {
        int t = 0;
        while (t < SwitchWaitSeconds && !StartUp.IsInternetReachable)
        {
            yield return Wait.Seconds(1);
            t++;
        }
        if (t >= SwitchWaitSeconds)
        {
            callback();
            yield break;
        }
        bool? answer = null;
        bool answered = false;
        yield return StartUp.AskOpenAdSwitch(a =>
        {
            answer = a;
            answered = true;
        });
        while (!answered)
            yield return null;
        if (answer == true)
            StartUp.IsOpenAd = true;
        callback();
    }

    IEnumerator IEJoinGameSence()
    {
        loadTime = (float)Math.Min(Scene!.Runner?.RealTime ?? Time.Time, StartCapSeconds);
        if (!StartUp.IsInternetReachable)
            Services.Toasts.Msg(" ", OfflineWelcome, ToastSeconds);
        double waitFrom = Time.Time;
        while (!StartUp.IsAdsInitEnd && Time.Time - waitFrom < AdsInitWaitSeconds)
            yield return null;
        if (ConsentRequired)
        {
            ShowPrivocyView();
            while (!isAgree)
                yield return null;
        }
        bool newUser = !Settings.IsOldUser;
        if (!StartUp.IsOpenAd && (Settings.IsIos || (Settings.IsAndroid && newUser)))
        {
            yield return Wait.Seconds(EntryStepSeconds);
            loadTime = loadTimeMax;
            yield break;
        }
        while (true)
        {
            if (StartUp.IsOpenAdLoad)
            {
                loadTime = loadTimeMax;
                yield break;
            }
            yield return Wait.Seconds(EntryStepSeconds);
            if (StartUp.IsLoadOpenAdError)
                StartUp.LoadAppOpenAd();
            loadTime += EntryStepSeconds;
            if (unscaledDeltaTime - 5 >= loadTimeMax)
                loadTime = unscaledDeltaTime;
        }
    }

    /// <summary>Starts the bar's sequence; the start-up does it itself.</summary>
    public void OnLoadProgress() => Run(RunProgress());

    IEnumerator RunProgress()
    {
        while (!isLoadEnd && loadTime < loadTimeMax)
        {
            yield return null;
            float ratio = Math.Min(1, loadTime / loadTimeMax);
            ProgressTxt.Text = ((int)Math.Floor(ratio * 100)).ToString(CultureInfo.InvariantCulture) + "%";
            progressBarImgRt.Size = new(ratio * pregressMax, BarHeight);
        }
        ProgressTipsTxt.Node.Active = false;
        ProgressTxt.Text = _startGame;
        progressBarImgRt.Size = new(pregressMax, BarHeight);
        isLoadEnd = true;
        progressGo.PunchScale(new(0.08f, 0.08f), 0.4f, vibrato: 5);
        if (!StartUp.IsOpenAd)
        {
            if (ConsentRequired && !isAgree)
                activateOnAgree = true;
            else
                Activate();
        }
    }

    /// <summary>
    /// Lets the game scene take over once the pictures are warm. It is made only now, so that its creation work (its
    /// analytics, the catalogue and switches it loads when start-up has not) follows the loading screen's, as a scene
    /// held back from activation would.
    /// </summary>
    void Activate()
    {
        if (activating)
            return;
        activating = true;
        Run(ActivateWhenWarm());
    }

    bool activating;

    IEnumerator ActivateWhenWarm()
    {
        while (warming is { IsRunning: true })
            yield return null;
        if (Scene!.Runner is { } runner)
            asyncLoad = runner.LoadInBackground(GameSceneBuild);
        asyncLoad?.AllowActivation = true;
    }

    public void SetLang()
    {
        if (!StartUp.TextsLoaded)
        {
            langPending = true;
            return;
        }
        langPending = false;
        if (Services.Texts() is not { } texts)
            return;
        if (texts.NoNetWork.Length > 0)
            netWorkGo.Text = texts.NoNetWork;
        if (texts.LoadTips.Length > 0)
            ProgressTipsTxt.Text = texts.LoadTips;
        if (texts.StartGame.Length > 0)
            _startGame = texts.StartGame;
        foreach (var (label, text) in LangLabels)
            if (text(texts) is { Length: > 0 } said)
                label.Text = said;
        if (isLoadEnd)
            ProgressTxt.Text = _startGame;
    }

    public void ShowPrivocyView()
    {
        isAgree = false;
        privocyViewGo.Active = true;
        privocyViewGo.Scale = new(0.5f);
        privocyViewGo.ScaleTo(1, 0.4f).WithEase(Ease.OutBack);
    }

    public void OnAgree()
    {
        privocyViewGo.Active = false;
        isAgree = true;
        if (activateOnAgree)
            Activate();
    }

    public void OnNoAgree()
    {
        Services.Toasts.Msg(" ", DisagreeText, ToastSeconds);
        privocyViewGo.ShakePosition(0.4f, new System.Numerics.Vector2(24, 0));
    }

    public void OnNetWork()
    {
        netWorkGo.Node.Active = false;
        if (StartUp.NoNetWork)
        {
            netWorkGo.Node.Active = true;
            noNetWork = true;
        }
    }

    public void InitFirseBase() => StartUp.InitAnalytics();

    /// <summary>A tap on the full bar enters the game, after the app-open advertisement when one has loaded.</summary>
    public void JoinGameScene()
    {
        if (!isLoadEnd || isJoinGame || (ConsentRequired && !isAgree))
            return;
        isJoinGame = true;
        if (!StartUp.IsOpenAdLoad)
            Activate();
        else
            StartUp.ShowOpenAd(Activate);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        unscaledDeltaTime += dt;
        loadTime += dt;
        if (langPending && StartUp.TextsLoaded)
            SetLang();
        if (StartUp.NoNetWork)
        {
            noNetTime += dt;
            if (noNetTime > OfflineProbeSeconds)
            {
                noNetTime = 0;
                StartUp.ProbeNetwork(Settings.IsAndroid);
            }
        }
    }

    /// <summary>The window was minimised or restored; a restore probes the network once.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (!paused)
            StartUp.ProbeNetwork(Settings.IsAndroid);
    }
}
