using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>
/// The home screen: the game list, the run's red and blue tally, a random game, settings and share. Its music plays while
/// it is alone on screen, and the list's bottom edge follows the banner advertisement.
/// </summary>
public sealed class GameScene : ViewBase
{
    /// <summary>Seconds the home must be alone before its music starts.</summary>
    public const float MusicAfterSeconds = 0.3f;

    /// <summary>The leader's figure grows by this, and back, in this many seconds each way.</summary>
    public const float PulseScale = 1.2f,
        PulseSeconds = 0.5f;

    /// <summary>Where the bottom box sits and the list frame ends, by banner: none, the taller one, the usual one.</summary>
    public static readonly (float bottomY, float listBottom)[] BannerLayouts = [(0, 278), (200, 472), (150, 422)];

    public required Button setUpBtnGo { get; init; }
    public required Button btnShareGo { get; init; }
    public required Button matchGo { get; init; }
    public required Label RedGradeText { get; init; }
    public required Label BlueGradeText { get; init; }
    public required Node redRoleRt { get; init; }
    public required Node blueRoleRt { get; init; }
    public required Clip music { get; init; }
    public required Node bottomBoxRt { get; init; }
    public required Node gameListBoxRt { get; init; }
    public required UpdateVesionBoxMg updateVersionGo { get; init; }
    public required Label randomGameTxt { get; init; }

    /// <summary>Seconds the home has been the only open dialog.</summary>
    public float joinTime;

    AudioSource? audioSource;

    /// <summary>Where the bottom box stood in the template, before the banner moved it.</summary>
    float bottomRestY;

    /// <summary>The list frame's margins in the screen (left, right, top); its bottom one follows the banner.</summary>
    public required (float left, float right, float top) listMargins { get; init; }

    float listBottomNow = float.NaN;

    ShellServices Services => Ui.Services;

    protected override void SetLang()
    {
        if (LanguageData is { } texts && texts.HomeRandom.Length > 0)
            randomGameTxt.Text = texts.HomeRandom;
    }

    public override void InitData()
    {
        if (!Services.Settings.IsFirstJoin)
            Services.Prefs.SetBool(StoredKeys.FirstJoinGame, true);
        matchGo.OnClick += OnMatch;
        setUpBtnGo.OnClick += OnSetup;
        btnShareGo.OnClick += OnShare;
    }

    public override void FindView()
    {
        bottomRestY = bottomBoxRt.Position.Y;
    }

    public override void InitView()
    {
        if (!Services.Settings.IsOldUser)
            Services.Prefs.SetBool(StoredKeys.OldUser, true);
        SetPkGrade();
        if (!Services.Settings.IsUpdateVersion || Services.Settings.IsDayTipsUpdate)
            Services.Ads.ShowBanner();
        else
            updateVersionGo.Node.Active = true;
    }

    protected override void RemoveView()
    {
        Services.Ads.HideBanner();
        matchGo.OnClick -= OnMatch;
        setUpBtnGo.OnClick -= OnSetup;
        btnShareGo.OnClick -= OnShare;
        audioSource?.Dispose();
        audioSource = null;
    }

    /// <summary>Writes the tally and pulses the leader's figure.</summary>
    public void SetPkGrade()
    {
        var match = Services.Match;
        RedGradeText.Text = match.GradeRed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        BlueGradeText.Text = match.GradeBlue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (match.GradeRed > match.GradeBlue)
            OnRoleWin(redRoleRt);
        else if (match.GradeBlue > match.GradeRed)
            OnRoleWin(blueRoleRt);
    }

    public void OnRoleWin(Node figure)
    {
        var rest = figure.Scale;
        var grow = Tween.Sequence(figure);
        grow.Append(figure.ScaleTo(rest * PulseScale, PulseSeconds));
        grow.Append(figure.ScaleTo(rest, PulseSeconds));
    }

    /// <summary>A random game, after a start interstitial when one is loaded.</summary>
    public void OnMatch()
    {
        var host = Ui.Host;
        if (host == null)
            return;
        if (Services.Ads.IsInterstitialAdLoadEnd)
            Services.Ads.ShowInterstitialAd(() => Services.Match.RandomJoinGame(host), EInterstitialShowType.GameStart);
        else
            Services.Match.RandomJoinGame(host);
    }

    public void OnSetup() => Ui.OpenDialog(ActivityUrls.SetupDialog, false, IOpenDialogData.Empty);

    public void OnShare() => Services.Play.OnShare();

    protected override void Update()
    {
        OnBanner();
        if (Ui.GetDialogCount() < 2)
        {
            joinTime += Time.DeltaTime;
            if (joinTime > MusicAfterSeconds)
                PlayBgm();
        }
        else
        {
            StopBgm();
            joinTime = 0;
        }
    }

    /// <summary>Lifts the bottom box and the list's bottom edge above the banner while one is loaded.</summary>
    public void OnBanner()
    {
        var ads = Services.Ads;
        var (bottomY, listBottom) = BannerLayouts[
            !ads.IsBannerLoaded ? 0
            : Services.Settings.IsIos ? 1
            : 2
        ];
        bottomBoxRt.Position = bottomBoxRt.Position with { Y = bottomRestY + bottomY };
        if (listBottom == listBottomNow)
            return;
        listBottomNow = listBottom;
        gameListBoxRt.Stretch(listMargins.left, listBottom, listMargins.right, listMargins.top);
    }

    public void PlayBgm()
    {
        if (!Services.Settings.IsSound)
        {
            StopBgm();
            return;
        }
        audioSource ??= Scene!.Audio.Source(music);
        if (!audioSource.IsPlaying)
            audioSource.Play();
    }

    /// <summary>Whether the home's music is sounding now.</summary>
    public bool MusicPlaying => audioSource is { IsPlaying: true };

    public void StopBgm()
    {
        if (audioSource is { IsPlaying: true })
            audioSource.Stop();
    }
}

/// <summary>The preference keys the home writes.</summary>
public static class StoredKeys
{
    public const string FirstJoinGame = "FirstJoinGame";
    public const string OldUser = "OldUser";
    public const string DayTipsUpdateVersion = "DayTipsUpdateVersion";
}
