using System.Collections;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>Plays a named state of an animation (the winner's celebration).</summary>
public interface IStatePlayer
{
    void Play(string state);
}

/// <summary>
/// The end dialog: counts the win in the tally, shows the winner in the winner's colour and after three seconds goes home.
/// As it goes it leads to the rating question (the first time in a run) or asks for a game-end interstitial.
/// </summary>
public sealed class GameEndDialog : ViewBase
{
    /// <summary>Seconds of the background's turn to the winner's colour.</summary>
    public const float TintSeconds = 0.5f;

    /// <summary>Seconds the dialog stands, counted from its start.</summary>
    public const float ShowSeconds = 3;

    public const string WinState = "winAni";

    /// <summary>The full background, tinted with the winner's colour.</summary>
    public required Shape bgImg { get; init; }

    /// <summary>The win animation's box, shown when it starts.</summary>
    public required Node winAniBoxRt { get; init; }

    /// <summary>The winner's name.</summary>
    public ITextView? winTxt { get; init; }

    /// <summary>The word under the winner's name.</summary>
    public Label? winsTxt { get; init; }

    public IStatePlayer? animator { get; init; }

    /// <summary>The winner's figure of each side; the winner's is shown.</summary>
    public (Node red, Node blue)? winnerPictures { get; init; }

    /// <summary>Where the confetti bursts from, in the celebration's box.</summary>
    static readonly System.Numerics.Vector2 ConfettiAt = new(0, 120);

    /// <summary>The cheer as the celebration starts.</summary>
    public Clip? CheerSound { get; init; }

    public bool isRedWin;

    public Color redCol = new(1, 94 / 255f, 89 / 255f, 0.9f);
    public Color blueCol = new(0, 208 / 255f, 1, 0.9f);
    public string redName = "Red";
    public string blueName = "Blue";

    protected override void SetLang()
    {
        if (LanguageData == null)
            return;
        // A text that the language's file lacks keeps the dialog's own word.
        if (LanguageData.RedName.Length > 0)
            redName = LanguageData.RedName;
        if (LanguageData.BlueName.Length > 0)
            blueName = LanguageData.BlueName;
        Say(winsTxt, LanguageData.EndWins);
    }

    public override void InitData()
    {
        redCol = new(1, 94 / 255f, 89 / 255f, 0.9f);
        blueCol = new(0, 208 / 255f, 1, 0.9f);
        isRedWin = OpenData.GameEndInfo?.IsRedWin ?? false;
    }

    public override void FindView() { }

    public override void InitView() => Run(Show());

    IEnumerator Show()
    {
        double start = Time.Time;
        Ui.Services.Match.UpDataGrade(isRedWin);
        winTxt?.Text = (isRedWin ? redName : blueName).ToUpperInvariant();
        var from = bgImg.Fill;
        var to = isRedWin ? redCol : blueCol;
        Motion.Animate(
            this,
            TintSeconds,
            t => bgImg.Fill = Color.Lerp(from, to, t),
            () =>
            {
                if (winnerPictures is var (red, blue))
                {
                    red.Active = isRedWin;
                    blue.Active = !isRedWin;
                }
                winAniBoxRt.Active = true;
                winAniBoxRt.Scale = new(0.4f);
                winAniBoxRt.ScaleTo(1, 0.45f).WithEase(Ease.OutBack);
                Sound(CheerSound);
                Kit.Confetti(winAniBoxRt, ConfettiAt);
                // Blue plays from the top, so its celebration faces it.
                if (!isRedWin)
                    winAniBoxRt.Rotation = 180;
                animator?.Play(WinState);
            }
        );
        yield return Wait.Until(() => Time.Time - start >= ShowSeconds - 1e-6);
        if (Node.IsDestroyed)
            yield break;
        var ui = Ui;
        Close();
        ui.OpenDialog(ActivityUrls.GameHome, true, IOpenDialogData.Empty);
    }

    protected override void RemoveView()
    {
        if (Ui.Host is not { } host)
            return;
        if (!host.IsScore)
            host.OnScore();
        else
            Ui.Services.Ads.ShowInterstitialAd(null, EInterstitialShowType.GameEnd);
    }
}
