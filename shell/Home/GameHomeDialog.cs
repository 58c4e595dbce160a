using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>
/// The home screen: the game list, the run's red and blue tally, the random-game, settings and share buttons, the home
/// music while nothing else is open, the banner's room at the bottom, the first-launch flags and the update box.
/// </summary>
public sealed class GameHomeDialog : ViewBase
{
    public const string FirstJoinGameKey = "FirstJoinGame";
    public const string OldUserKey = "OldUser";

    /// <summary>Seconds the home must be alone before its music plays.</summary>
    public const float MusicDelaySeconds = 0.3f;

    /// <summary>How large the leader's figure grows as it pulses.</summary>
    public const float LeaderPulseScale = 1.2f;

    /// <summary>Seconds of each half of the leader's pulse.</summary>
    public const float LeaderPulseSeconds = 0.5f;

    /// <summary>The list frame's lower edge with no banner, in canvas units.</summary>
    public const float ListBottom = 278;

    public required Node setUpBtnGo { get; init; }
    public required Node btnShareGo { get; init; }
    public required Node matchGo { get; init; }
    public required Label RedGradeText { get; init; }
    public required Label BlueGradeText { get; init; }
    public required Node redRoleRt { get; init; }
    public required Node blueRoleRt { get; init; }
    public required Node bottomBoxRt { get; init; }
    public required Node gameListBoxRt { get; init; }
    public required Node updateVersionGo { get; init; }
    public Label? randomGameTxt { get; init; }

    /// <summary>The home music; none plays nothing.</summary>
    public Clip? musicClip { get; init; }

    public AudioSource? audioSource { get; private set; }

    /// <summary>Seconds the home has been the only open dialog.</summary>
    public float joinTime;

    protected override void SetLang() => Say(randomGameTxt, LanguageData?.homeRandom);

    public override void InitData()
    {
        if (!Ui.Services.Settings.IsFirstJoin)
            Ui.Services.Prefs.SetBool(FirstJoinGameKey, true);
        Tap(matchGo, OnMatch);
        Tap(setUpBtnGo, OnSetup);
        Tap(btnShareGo, OnShare);
    }

    public override void FindView() { }

    public override void InitView()
    {
        var settings = Ui.Services.Settings;
        if (!settings.IsOldUser)
            Ui.Services.Prefs.SetBool(OldUserKey, true);
        SetPkGrade();
        if (!settings.IsUpdateVersion || settings.IsDayTipsUpdate)
            Ui.Services.Ads.ShowBanner();
        else
            updateVersionGo.Active = true;
        if (musicClip != null)
            audioSource = Scene!.Audio.Source(musicClip, MusicVolume);
    }

    /// <summary>The music sits under the effects.</summary>
    const float MusicVolume = 0.55f;

    protected override void RemoveView()
    {
        Ui.Services.Ads.HideBanner();
        Untap(matchGo, OnMatch);
        Untap(setUpBtnGo, OnSetup);
        Untap(btnShareGo, OnShare);
        audioSource?.Dispose();
        audioSource = null;
    }

    static void Tap(Node node, Action handler) => node.Require<Button>().OnClick += handler;

    static void Untap(Node node, Action handler)
    {
        if (node.Get<Button>() is { } b)
            b.OnClick -= handler;
    }

    /// <summary>Shows the tally and pulses the leader's figure.</summary>
    public void SetPkGrade()
    {
        var match = Ui.Services.Match;
        RedGradeText.Text = match.GradeRed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        BlueGradeText.Text = match.GradeBlue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (match.GradeRed > match.GradeBlue)
            OnRoleWin(redRoleRt);
        else if (match.GradeBlue > match.GradeRed)
            OnRoleWin(blueRoleRt);
    }

    /// <summary>The leader's figure grows and settles back, once.</summary>
    public void OnRoleWin(Node role)
    {
        var rest = role.Scale;
        Tween
            .Sequence(role)
            .Append(role.ScaleTo(rest * LeaderPulseScale, LeaderPulseSeconds))
            .Append(role.ScaleTo(rest, LeaderPulseSeconds));
    }

    void OnMatch()
    {
        var services = Ui.Services;
        if (Ui.Host is not { } host)
            return;
        if (services.Ads.IsInterstitialAdLoadEnd)
            services.Ads.ShowInterstitialAd(() => services.Match.RandomJoinGame(host), EInterstitialShowType.GameStart);
        else
            services.Match.RandomJoinGame(host);
    }

    void OnSetup() => Ui.OpenDialog(ActivityUrls.SetupDialog, false, IOpenDialogData.Empty);

    void OnShare() => Ui.Services.Play.OnShare();

    protected override void Update()
    {
        if (!IsOpen)
            return;
        OnBanner();
        if (Ui.GetDialogCount() < 2)
        {
            joinTime += Time.DeltaTime;
            if (joinTime > MusicDelaySeconds)
                PlayBgm();
        }
        else
        {
            StopBgm();
            joinTime = 0;
        }
    }

    /// <summary>Makes room at the bottom for a loaded banner.</summary>
    public void OnBanner()
    {
        var settings = Ui.Services.Settings;
        var (lift, bottom) =
            !Ui.Services.Ads.IsBannerLoaded ? (0f, ListBottom)
            : settings.IsIOS ? (200f, 472f)
            : (150f, 422f);
        bottomBoxRt.Position = new(0, lift);
        if (bottom != listBottom)
        {
            listBottom = bottom;
            gameListBoxRt.Stretch(0, bottom, 0, ListTop);
        }
    }

    /// <summary>The list frame's upper edge below the screen's top, under the tally, in canvas units.</summary>
    public const float ListTop = 400;

    float listBottom = -1;

    public void PlayBgm()
    {
        if (!Ui.Services.Settings.IsSound)
        {
            StopBgm();
            return;
        }
        if (audioSource is { IsPlaying: false } source)
            source.Play();
    }

    public void StopBgm()
    {
        if (audioSource is { IsPlaying: true } source)
            source.Stop();
    }
}
