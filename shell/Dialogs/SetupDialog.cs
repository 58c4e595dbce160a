/*
 * Shows the player's settings and applies changes as they are made. SetupDialog wires the buttons
 * that lead to other dialogs and pages, while each SetupItemMg row reads and flips one setting by
 * itself. A tap updates the live value in Settings, stores its inverse in Prefs and redraws the
 * row. FpsAniMg polls the same Settings each frame, so its read-out follows the frame-rate row
 * without a link between them. Rows and read-out find their services through the UIMg above them
 * unless given some.
 */
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>Which setting a switch row controls.</summary>
public enum ESetupType
{
    Sound = 0,
    Shake = 1,
    Fps = 2,
}

/// <summary>The settings: sound, vibration and frame-rate switches, feedback, rating, the privacy and terms pages.</summary>
public sealed class SetupDialog : ViewBase
{
    public required Node btnCloseGo { get; init; }
    public required Node btnFkGo { get; init; }
    public required Node btnSorceGo { get; init; }
    public required Node btnPrivacyGo { get; init; }
    public required Node btnTermsGo { get; init; }
    public Label? titleTxt { get; init; }
    public Label? soundTxt { get; init; }
    public Label? shakeTxt { get; init; }
    public Label? fpsTxt { get; init; }
    public Label? feedbackTxt { get; init; }
    public Label? scoreTxt { get; init; }
    public Label? privacyTxt { get; init; }
    public Label? termsTxt { get; init; }

    protected override void SetLang()
    {
        Say(titleTxt, LanguageData?.SetupTitle);
        Say(soundTxt, LanguageData?.SetupSound);
        Say(shakeTxt, LanguageData?.SetupVibration);
        Say(fpsTxt, LanguageData?.SetupFrames);
        Say(feedbackTxt, LanguageData?.SetupFeedback);
        Say(scoreTxt, LanguageData?.SetupScore);
        Say(privacyTxt, LanguageData?.SetupPrivacy);
        Say(termsTxt, LanguageData?.SetupTerms);
    }

    public override void InitData() { }

    public override void FindView() { }

    public override void InitView()
    {
        btnCloseGo.Require<Button>().OnClick += OnClose;
        btnFkGo.Require<Button>().OnClick += OnFk;
        btnSorceGo.Require<Button>().OnClick += OnSorce;
        // Subscribed straight to the Settings object. RemoveView's removal matches by target and
        // method, so Ui.Services.Settings must still be the same instance then.
        btnPrivacyGo.Require<Button>().OnClick += Ui.Services.Settings.OpenPrivacy;
        btnTermsGo.Require<Button>().OnClick += Ui.Services.Settings.OpenTerms;
    }

    protected override void RemoveView()
    {
        btnCloseGo.Require<Button>().OnClick -= OnClose;
        btnFkGo.Require<Button>().OnClick -= OnFk;
        btnSorceGo.Require<Button>().OnClick -= OnSorce;
        btnPrivacyGo.Require<Button>().OnClick -= Ui.Services.Settings.OpenPrivacy;
        btnTermsGo.Require<Button>().OnClick -= Ui.Services.Settings.OpenTerms;
    }

    public void OnClose() => Close();

    public void OnFk()
    {
        // Asks for the form without closing the others, then closes the settings, so the form
        // replaces them a frame later.
        Ui.OpenDialog(ActivityUrls.FkDialog, false, IOpenDialogData.Empty);
        Close();
    }

    /// <summary>
    /// Unlike OnFk, this leaves the settings open, with the stars stacked above them.
    /// </summary>
    public void OnSorce() => Ui.OpenDialog(ActivityUrls.ScoreView, false, IOpenDialogData.Empty);
}

/// <summary>One switch row of the settings: shows its setting, and a tap flips and stores it.</summary>
public sealed class SetupItemMg : Component
{
    /// <summary>
    /// The flags under these three keys are stored inverted: OnTap writes true when the setting is
    /// turned off. Whatever reads them has to negate them.
    /// </summary>
    public const string SoundKey = "SoundKey";
    public const string ShakeKey = "ShakeKey";
    public const string FpsKey = "CloseFps";

    /// <summary>The knob's place on the track, on and off, in canvas units from the track's left edge.</summary>
    public const float KnobOnX = 110,
        KnobOffX = 40;

    public required ESetupType itmeType { get; init; }
    public required Shape diImg { get; init; }
    public required Shape barImg { get; init; }
    public required Node barRt { get; init; }

    /// <summary>The run's services; those of the dialog manager above unless given.</summary>
    public ShellServices Services
    {
        // Looked up at first use and then cached, because the row must already sit under a UIMg
        // for the search to succeed. A value given at creation skips the search; with neither, it
        // throws.
        get =>
            services ??=
                Node.GetInParents<UIMg>()?.Services ?? throw new InvalidOperationException("a switch row outside a dialog manager");
        init => services = value;
    }

    ShellServices? services;

    public Color openDiColor;
    public Color closeDiColor;

    protected override void Start()
    {
        // Both colours are set before Init, since OnSwitch paints the track with them.
        openDiColor = Color.Hex("#00C74B");
        closeDiColor = Color.Hex("#859DAC");
        Init();
        Node.Require<Button>().OnClick += OnTap;
    }

    public void Init()
    {
        barImg.Fill = new Color(1, 1, 1, 1);
        OnSwitch(Value);
    }

    /// <summary>
    /// Any type other than Sound or Shake counts as the frame rate, here and in OnTap, so a new
    /// kind of row needs its own case in both.
    /// </summary>
    bool Value =>
        itmeType switch
        {
            ESetupType.Sound => Services.Settings.IsSound,
            ESetupType.Shake => Services.Settings.IsShake,
            _ => Services.Settings.IsFps,
        };

    public void OnSwitch(bool isOpen)
    {
        diImg.Fill = isOpen ? openDiColor : closeDiColor;
        barRt.Position = new(isOpen ? KnobOnX : KnobOffX, 0);
    }

    void OnTap()
    {
        // The new state is worked out once, before anything changes. Value reads the live setting,
        // so asking for !Value again after the switch would give the old state.
        bool now = !Value;
        var settings = Services.Settings;
        switch (itmeType)
        {
            case ESetupType.Sound:
                settings.SetSound(now);
                Services.Prefs.SetBool(SoundKey, !now);
                break;
            case ESetupType.Shake:
                settings.IsShake = now;
                Services.Prefs.SetBool(ShakeKey, !now);
                break;
            default:
                settings.IsFps = now;
                Services.Prefs.SetBool(FpsKey, !now);
                int rate = now ? 60 : 30;
                // The rate, 60 when on and 30 when off, goes to the runner when the scene has one,
                // and otherwise to the scene's own clock.
                if (Scene!.Runner is { } runner)
                    runner.FrameRate = rate;
                else
                    Scene.Clock.FrameRate = rate;
                break;
        }
        OnSwitch(now);
        // Checked after the change, so turning sound on is heard and turning it off is silent.
        if (settings.IsSound)
            Scene!.Audio.Play(ShellSounds.Toggle);
    }
}

/// <summary>The frame-rate read-out: "60" or "30" as the switch stands.</summary>
public sealed class FpsAniMg : Component
{
    public required Label fpsTxt { get; init; }

    /// <summary>The run's services; those of the dialog manager above unless given.</summary>
    public ShellServices Services
    {
        get =>
            services ??= Node.GetInParents<UIMg>()?.Services ?? throw new InvalidOperationException("a read-out outside a dialog manager");
        init => services = value;
    }

    ShellServices? services;
    public Clip? audioSource { get; init; }

    /// <summary>
    /// Read anew each frame, so a change of the setting shows without any notification.
    /// </summary>
    protected override void Update() => fpsTxt.Text = Services.Settings.IsFps ? "60" : "30";

    /// <summary>Plays the read-out's clip while sound is on.</summary>
    public void PlaySound()
    {
        // Does nothing when sound is off, no clip was given or the node has no scene.
        if (Services.Settings.IsSound && audioSource != null)
            Scene?.Audio.Play(audioSource);
    }
}
