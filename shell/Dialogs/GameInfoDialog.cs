/*
 * Shows one game's card and starts the choice of opponent. InitData takes the name from the open
 * data and OnGameInfo fills in texts and picture from the catalogue. The computer's button records
 * AI play and opens the mode dialog; the partner's records a user, closes the card and has the
 * host add the game.
 */
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The game card: title, description and big banner, with the choice of the computer or a partner as blue.</summary>
public sealed class GameInfoDialog : ViewBase
{
    public required Label titleTxt { get; init; }
    public required Label memoTxt { get; init; }

    /// <summary>The holder of the big banner.</summary>
    public required Node skinImg { get; init; }
    public required Node btnAiGo { get; init; }
    public required Node btnRoleGo { get; init; }
    public required Node btnClose { get; init; }
    public Label? withTxt1 { get; init; }
    public Label? withTxt2 { get; init; }
    public Label? robotTxt { get; init; }
    public Label? partnerTxt { get; init; }

    public string gameName = "";

    protected override void SetLang()
    {
        Say(withTxt1, LanguageData?.GameInfoWith);
        Say(withTxt2, LanguageData?.GameInfoWith);
        Say(robotTxt, LanguageData?.GameInfoRobot);
        Say(partnerTxt, LanguageData?.GameInfoPartner);
    }

    public override void InitData()
    {
        gameName = OpenData.GameInfo?.GameName ?? "";
        OnGameInfo();
    }

    public override void FindView()
    {
        btnAiGo.Require<Button>().OnClick += OnAiPk;
        btnRoleGo.Require<Button>().OnClick += OnRolePk;
        btnClose.Require<Button>().OnClick += OnClose;
    }

    public override void InitView() { }

    /// <summary>
    /// Removes the same handlers that FindView added, so the two lists must be kept in step.
    /// </summary>
    protected override void RemoveView()
    {
        btnAiGo.Require<Button>().OnClick -= OnAiPk;
        btnRoleGo.Require<Button>().OnClick -= OnRolePk;
        btnClose.Require<Button>().OnClick -= OnClose;
    }

    /// <summary>
    /// Does nothing until the catalogue load has ended or when no game was named. It can run again,
    /// since the old banner is destroyed first.
    /// </summary>
    public void OnGameInfo()
    {
        var catalogue = Ui.Services.Catalogue;
        if (!catalogue.GameInfoLangSetEnd || gameName.Length == 0)
            return;
        var item = catalogue.GetGameInfoItem(gameName);
        if (item != null)
        {
            titleTxt.Text = item.Name;
            memoTxt.Text = item.Memo;
        }
        skinImg.DestroyChildren();
        // The big template comes first; without one a picture is generated, but only for a game
        // the catalogue knows.
        var banner =
            Ui.GameResource.GetBannerSpr(gameName, true)?.Instantiate()
            ?? (item == null ? null : Look.GeneratedBanner(gameName, item.Name, Banner.BigSize));
        if (banner == null)
            return;
        // The smaller ratio keeps the proportions and fits both sides: a 450 by 540 holder gives
        // 0.5 and 1, so the scale is 0.5.
        var fit = skinImg.Size / Banner.BigSize;
        banner.Scale = new(Math.Min(fit.X, fit.Y));
        skinImg.Add(banner);
    }

    public void OnClose() => Close();

    public void OnAiPk()
    {
        Ui.Services.Play.pkType = EPKType.AI;
        // Passes on this card's open data, so the mode dialog gets the same game.
        Ui.OpenDialog(ActivityUrls.GameMode, false, OpenData with { });
    }

    public void OnRolePk()
    {
        Ui.Services.Play.pkType = EPKType.User;
        // Taken before Close, so the call after it does not go through the closed dialog's Ui;
        // without a host no game is added.
        var host = Ui.Host;
        Close();
        host?.AddGame(gameName);
    }
}
