/*
 * Stores the chosen strength in the Play service's gameMode, repaints the dialog to match, and
 * hands the game's name to the host when the player starts. InitData wires the buttons through
 * Wire, which records each subscription so that RemoveView can undo exactly those. InitView and
 * the three strength buttons all go through SetMode, so the stored mode and the pictures change
 * together.
 */
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The strength dialog: easy, normal or hard for the computer, then play. Every opening starts at normal.</summary>
public sealed class GameModeDialog : ViewBase
{
    /// <summary>The three strength buttons' pictures, easy, normal, hard.</summary>
    public required List<Sprite> btnImgList { get; init; }

    /// <summary>Index 0 the unselected button, 1 to 3 the selected easy, normal and hard button.</summary>
    public required List<Picture> btnSprList { get; init; }

    /// <summary>The strength icons, easy, normal, hard.</summary>
    public required List<Picture> modeSprList { get; init; }

    public required Sprite modeIcoImg { get; init; }

    /// <summary>The play button's pictures, easy, normal, hard.</summary>
    public required List<Picture> btnPlaySprList { get; init; }

    public required Sprite btnPlayImg { get; init; }
    public required Label modeTxt { get; init; }
    public Label? tipsTxt { get; init; }
    public Label? btnPlayTxt { get; init; }

    /// <summary>The strength buttons' own labels, easy, normal, hard, and the ribbon's title; they follow the interface language.</summary>
    public IReadOnlyList<Label> btnModeTxtList { get; init; } = [];
    public Label? titleTxt { get; init; }

    public required Node btnClose { get; init; }

    public string gameName = "";
    public string modeEasy = "EASY";
    public string modeNormal = "NORMAL";
    public string modeHard = "Hard";

    readonly List<(Button button, Action handler)> wired = [];

    protected override void SetLang()
    {
        // An empty translation leaves the English default in place for the three mode names.
        // SetMode reads those fields only when it runs, so a name that changes later shows at the
        // next choice.
        if (LanguageData is not { } texts)
            return;
        if (texts.GameModeEasy.Length > 0)
            modeEasy = texts.GameModeEasy;
        if (texts.GameModeNormal.Length > 0)
            modeNormal = texts.GameModeNormal;
        if (texts.GameModeHard.Length > 0)
            modeHard = texts.GameModeHard;
        Say(tipsTxt, texts.GameModeTips);
        Say(btnPlayTxt, texts.GameModeBtnTxt);
        Say(titleTxt, texts.GameInfoRobot);
        string[] names = [texts.GameModeEasy, texts.GameModeNormal, texts.GameModeHard];
        // Stops at the shorter list, so the default empty label list is simply skipped. The labels
        // have to be in the order of names.
        for (int i = 0; i < btnModeTxtList.Count && i < names.Length; i++)
            Say(btnModeTxtList[i], names[i]);
    }

    public override void InitData()
    {
        gameName = OpenData.GameInfo?.GameName ?? "";
        Wire(btnImgList[0].Node, SetEasy);
        Wire(btnImgList[1].Node, SetNormal);
        Wire(btnImgList[2].Node, SetHard);
        Wire(btnPlayImg.Node, Play);
        Wire(btnClose, Close);
    }

    void Wire(Node node, Action handler)
    {
        // The same delegate is subscribed and recorded, because RemoveView needs an equal one to
        // unsubscribe.
        var button = node.Require<Button>();
        button.OnClick += handler;
        wired.Add((button, handler));
    }

    public override void FindView() { }

    public override void InitView() => SetMode(EGameMode.normal);

    protected override void RemoveView()
    {
        foreach (var (button, handler) in wired)
            button.OnClick -= handler;
        wired.Clear();
    }

    public void SetEasy() => SetMode(EGameMode.easy);

    public void SetNormal() => SetMode(EGameMode.normal);

    public void SetHard() => SetMode(EGameMode.hard);

    public void SetMode(EGameMode mode)
    {
        // The mode's number indexes three lists, so the enum's values must follow their order.
        // With i = 1 the second button is selected and takes btnSprList[2], since index 0 there is
        // the unselected picture.
        int i = (int)mode;
        Ui.Services.Play.gameMode = mode;
        modeIcoImg.Picture = modeSprList[i];
        btnPlayImg.Picture = btnPlaySprList[i];
        modeTxt.Text = mode switch
        {
            EGameMode.hard => modeHard,
            EGameMode.normal => modeNormal,
            _ => modeEasy,
        };
        // Every button is reset first, so the one selected before needs no remembering.
        foreach (var image in btnImgList)
            image.Picture = btnSprList[0];
        btnImgList[i].Picture = btnSprList[i + 1];
        if (IsOpen)
            modeIcoImg.Node.PunchScale(new(0.18f, 0.18f), 0.35f, vibrato: 6);
    }

    public void Play()
    {
        // The host is fetched before Close, so that starting the game does not depend on reaching
        // Ui from a closed dialog.
        var host = Ui.Host;
        Close();
        host?.AddGame(gameName);
    }
}
