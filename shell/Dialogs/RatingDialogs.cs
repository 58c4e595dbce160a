/*
 * Takes the player from a rating question to the stars, and from there to feedback or the store.
 * LikeDialog opens the stars on yes; ScoreDialog stores the pick, waits a moment, then opens
 * FkDialog for fewer than five stars or the market page on Android for five. Declining and picking
 * both write IsScoreTimeKey, and only five stars set IsScoreKey. Each dialog removes in RemoveView
 * the handlers it added while opening. RankTipsBoxMg stands apart and only hides its own node.
 */
using System.Collections;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The rating question: yes leads to the stars, no keeps it quiet for a few days.</summary>
public sealed class LikeDialog : ViewBase
{
    public Label? tipsTxt { get; init; }
    public Label? yesTxt { get; init; }
    public Label? noTxt { get; init; }
    public required Node btnGo { get; init; }
    public required Node btnClose { get; init; }

    protected override void SetLang()
    {
        Say(tipsTxt, LanguageData?.LikeTips);
        Say(yesTxt, LanguageData?.LikeYes);
        Say(noTxt, LanguageData?.LikeNo);
    }

    public override void InitData() { }

    public override void FindView() { }

    public override void InitView()
    {
        btnGo.Require<Button>().OnClick += OnOk;
        btnClose.Require<Button>().OnClick += OnNo;
    }

    protected override void RemoveView()
    {
        btnGo.Require<Button>().OnClick -= OnOk;
        btnClose.Require<Button>().OnClick -= OnNo;
    }

    public void OnNo()
    {
        // Stores the local day of the month, 1 to 31, as a float. ScoreDialog.SetModeBox writes
        // the same key in the same form, so the two have to change together.
        Ui.Services.Prefs.SetFloat(GameBoxMg.IsScoreTimeKey, Ui.Services.Clock.GetLocalNow().Day);
        Close();
    }

    public void OnOk()
    {
        // Ui is kept in a local because it is still needed after Close. The stars open a frame
        // later, through the manager rather than this dialog.
        var ui = Ui;
        Close();
        ui.OpenDialog(ActivityUrls.ScoreView, false, IOpenDialogData.Empty);
    }
}

/// <summary>Five stars to pick once: fewer than five lead to the feedback form, five to the store page where there is one.</summary>
public sealed class ScoreDialog : ViewBase
{
    /// <summary>Seconds from the pick to what follows it.</summary>
    public const float JumpDelaySeconds = 1;

    /// <summary>Seconds between one star lighting and the next.</summary>
    const float StarStepSeconds = 0.08f;

    /// <summary>
    /// SetModeBox repaints the sprites found among this node's direct children, while taps come
    /// from the stars list. Both need the same left-to-right order for a tap to light the right
    /// stars.
    /// </summary>
    public required Node starBoxRt { get; init; }
    public required Picture starDefaultSpr { get; init; }
    public required Picture starHSpr { get; init; }
    public required IReadOnlyList<Node> stars { get; init; }
    public required Node BtnCloseGo { get; init; }
    public Label? titleTxt { get; init; }
    public Label? tips1 { get; init; }
    public Label? tips2 { get; init; }

    /// <summary>
    /// Latches at the first pick and is not reset here, so later taps change neither the stars nor
    /// the stored answer.
    /// </summary>
    public bool isScore;

    /// <summary>
    /// Holds the handler of stars[i] at index i. The delegates are kept because a lambda written
    /// anew in RemoveView would not match the one subscribed.
    /// </summary>
    readonly List<Action> handlers = [];

    protected override void SetLang()
    {
        Say(titleTxt, LanguageData?.SetupScore);
        Say(tips1, LanguageData?.ScoreTips1);
        Say(tips2, LanguageData?.ScoreTips2);
    }

    public override void InitData() => Ui.IsUnLockDialog = true;

    public override void FindView() { }

    public override void InitView()
    {
        for (int i = 0; i < stars.Count; i++)
        {
            // Each handler captures its own count. Capturing i instead would give all of them its
            // final value, 5 with five stars.
            int count = i + 1;
            Action handler = () => SetModeBox(count);
            handlers.Add(handler);
            stars[i].Require<Button>().OnClick += handler;
        }
        BtnCloseGo.Require<Button>().OnClick += Close;
    }

    protected override void RemoveView()
    {
        for (int i = 0; i < handlers.Count; i++)
            stars[i].Require<Button>().OnClick -= handlers[i];
        handlers.Clear();
        BtnCloseGo.Require<Button>().OnClick -= Close;
    }

    public void StarClick1() => SetModeBox(1);

    public void StarClick2() => SetModeBox(2);

    public void StarClick3() => SetModeBox(3);

    public void StarClick4() => SetModeBox(4);

    public void StarClick5() => SetModeBox(5);

    public void SetModeBox(int index)
    {
        if (isScore)
            return;
        isScore = true;
        var images = new List<Sprite>();
        // Children without a sprite are passed over, so the indexes below count pictures, not
        // children.
        foreach (var star in starBoxRt.Children)
            if (star.Get<Sprite>() is { } sprite)
                images.Add(sprite);
        foreach (var image in images)
            image.Picture = starDefaultSpr;
        // A pick of 3 lights images 0, 1 and 2 at once; only their pops are staggered, at 0, 0.08
        // and 0.16 seconds. The second bound covers a box with fewer sprites than the pick.
        for (int i = 0; i < index && i < images.Count; i++)
        {
            images[i].Picture = starHSpr;
            images[i].Node.PunchScale(new(0.35f, 0.35f), 0.4f, vibrato: 6).WithDelay(i * StarStepSeconds);
        }
        Sound(ShellSounds.Star);
        var services = Ui.Services;
        // Saved at the pick, not after the delay, so the answer is kept even if the dialog is
        // closed while waiting.
        services.Prefs.SetFloat(GameBoxMg.IsScoreTimeKey, services.Clock.GetLocalNow().Day);
        // Five stars end the asking for good: nothing else ever sets the flag.
        if (index >= 5)
            services.Prefs.SetBool(GameBoxMg.IsScoreKey, true);
        Run(delayJump(index));
    }

    IEnumerator delayJump(int index)
    {
        yield return Wait.Seconds(JumpDelaySeconds);
        var services = Ui.Services;
        // Feedback is opened without closing the other dialogs, and this one then closes itself.
        // Five stars off Android lead nowhere further: the dialog just closes.
        if (index < 5)
            Ui.OpenDialog(ActivityUrls.FkDialog, false, IOpenDialogData.Empty);
        else if (services.Settings.IsAndroid)
            services.Play.JumpMarketShop(services.Settings.AppId, UpdateVesionBoxMg.MarketPackage);
        Close();
    }
}

/// <summary>The feedback form: a text, sent to the feedback page; a good reply thanks the player and closes it.</summary>
public sealed class FkDialog : ViewBase
{
    /// <summary>Seconds the thanks stays up.</summary>
    public const float ThanksSeconds = 2;

    public Label? titleTxt { get; init; }
    public Label? tipsTxt { get; init; }
    public Label? btnTxt { get; init; }

    /// <summary>The line that says the form asks for no name.</summary>
    public Label? privacyTxt { get; init; }
    public required TextField inputField { get; init; }
    public required Node btnSumbitGo { get; init; }
    public required Node btnClose { get; init; }

    /// <summary>The device's model as the system names it; the feedback page's address carries it.</summary>
    public static string DeviceModel => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>Posts sent and not yet answered.</summary>
    public int Pending { get; private set; }

    protected override void SetLang()
    {
        Say(titleTxt, LanguageData?.FkTitle);
        Say(tipsTxt, LanguageData?.FkTips);
        Say(btnTxt, LanguageData?.FkBtnTxt);
        Say(privacyTxt, LanguageData?.FkPrivacyTips);
        // A missing or empty hint leaves the field's existing placeholder.
        if (LanguageData?.FkInputTips is { Length: > 0 } hint)
            inputField.Placeholder = hint;
    }

    public override void InitData()
    {
        btnSumbitGo.Require<Button>().OnClick += OnSumbit;
        btnClose.Require<Button>().OnClick += Close;
    }

    public override void FindView() { }

    public override void InitView() => inputField.Focus();

    protected override void RemoveView()
    {
        btnSumbitGo.Require<Button>().OnClick -= OnSumbit;
        btnClose.Require<Button>().OnClick -= Close;
    }

    public void OnSumbit()
    {
        string text = inputField.Text;
        // An empty text shakes the field and returns before anything is logged, counted or sent,
        // leaving the form open.
        if (text.Length == 0)
        {
            inputField.Node.ShakePosition(0.35f, new System.Numerics.Vector2(18, 0));
            return;
        }
        var services = Ui.Services;
        services.Analytics.LogEvent("click_submit");
        // Counted before the post starts, so an immediate answer cannot take the count below zero.
        // Each post must call exactly one of its two callbacks, as both count down.
        Pending++;
        Run(
            services.Feedback.PostFeedback(
                text,
                () =>
                {
                    Pending--;
                    // Toasts.Msg treats the blank title as none, so only "OK" shows. It is drawn
                    // on the toast layer, not in this form, which closes right after. A failed
                    // post only lowers Pending, so the form and its text stay for another try.
                    services.Toasts.Msg(" ", "OK", ThanksSeconds);
                    Close();
                },
                () => Pending--
            )
        );
    }
}

/// <summary>A small tip box that its close button hides.</summary>
public sealed class RankTipsBoxMg : Component
{
    public required Node btnCloseGo { get; init; }

    protected override void Start() => btnCloseGo.Require<Button>().OnClick += OnClose;

    protected override void OnDestroy()
    {
        // Uses Get where Start uses Require, so a button already gone during teardown is skipped
        // instead of raising an error.
        if (btnCloseGo.Get<Button>() is { } b)
            b.OnClick -= OnClose;
    }

    /// <summary>
    /// The node is only deactivated, so the box can be activated again with its button still wired.
    /// </summary>
    public void OnClose() => Node.Active = false;
}
