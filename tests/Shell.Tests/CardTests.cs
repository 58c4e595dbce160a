/*
 * Drives the game card and strength dialogs through taps on a full set of screens, and checks that
 * catalogue texts fit the card. A tap or OpenDialog takes effect over later frames, so each step
 * is followed by Seconds or Frames before the dialog stack, texts or play settings are read. The
 * checks follow the path from home to card to strength dialog to countdown.
 */
using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

public class CardTests
{
    static Node Find(Screens s, string name) => s.Ui.Node.Children.Last(c => !c.IsDestroyed).FindDeep(name)!;

    [Fact]
    public void ATileOpensTheCardWithItsTextsAndTheRobotPathPlaysTheChosenStrength()
    {
        var s = new Screens(settings => settings.IsOldUser = false);
        var tank = s.Tiles().Single(t => t.GamePrefabName == Screens.Game);
        s.Tap(tank.Node);
        // Time for the card to open and become ready; its texts and buttons are used right after.
        s.Seconds(0.8);
        s.Shot("card");
        Assert.Equal([ActivityUrls.GameHome, ActivityUrls.GameInfo], s.Dialogs);
        var card = s.Top<GameInfoDialog>();
        Assert.Equal("Tank Duel", card.titleTxt.Text);
        Assert.StartsWith("Drive with the left stick", card.memoTxt.Text);
        // The filter ignores other analytics events, but these two must each occur once and in
        // this order.
        Assert.Equal(["Enter_Game", "Join_Game"], s.Recorder.Events.Where(e => e is "Enter_Game" or "Join_Game"));
        Assert.Equal(EInterstitialShowType.GameStart, Assert.Single(s.Recorder.Interstitials));

        s.Tap(card.btnAiGo);
        s.Seconds(0.8);
        Assert.Equal([ActivityUrls.GameHome, ActivityUrls.GameInfo, ActivityUrls.GameMode], s.Dialogs);
        var mode = s.Top<GameModeDialog>();
        Assert.Equal("NORMAL", mode.modeTxt.Text);
        // Index 2 is the hard button, as the assertions on gameMode and the label below show.
        s.Tap(mode.btnImgList[2].Node);
        s.Seconds(0.5);
        s.Shot("strength");
        Assert.Equal(EGameMode.hard, s.Services.Play.gameMode);
        Assert.Equal("Hard", mode.modeTxt.Text);
        Assert.Equal(EPKType.AI, s.Services.Play.pkType);

        s.Tap(mode.btnPlayImg.Node);
        s.Frames(3);
        Assert.Equal(Screens.Game, s.World.Host.JoinGameName);
        // Starting the game leaves the countdown alone on the stack; home, card and strength
        // dialog are all gone.
        Assert.Equal([ActivityUrls.GameStartAni], s.Dialogs);
    }

    [Fact]
    public void ClosingTheStrengthDialogKeepsTheStrengthAndReopeningStartsAtNormal()
    {
        var s = new Screens();
        s.Ui.OpenDialog(ActivityUrls.GameMode, false, new(GameInfo: new IGameInfoDialog(Screens.Game)));
        s.Seconds(0.8);
        var mode = s.Top<GameModeDialog>();
        s.Tap(mode.btnImgList[2].Node);
        // Tapped straight after the choice with no frames between, so the strength must be stored
        // by the tap itself, not by the closing.
        s.Tap(mode.btnClose);
        s.Seconds(0.5);
        Assert.Equal([ActivityUrls.GameHome], s.Dialogs);
        Assert.Equal(EGameMode.hard, s.Services.Play.gameMode);
        s.Ui.OpenDialog(ActivityUrls.GameMode, false, IOpenDialogData.Empty);
        s.Seconds(0.8);
        // The stored value was still hard just before this opening, so the return to normal comes
        // from the dialog opening again.
        Assert.Equal(EGameMode.normal, s.Services.Play.gameMode);
    }

    [Fact]
    public void ThePartnerPathMakesBlueHumanAndACardWithoutAnEntryKeepsItsTemplateTexts()
    {
        var s = new Screens();
        s.Ui.OpenDialog(ActivityUrls.GameInfo, false, new(GameInfo: new IGameInfoDialog("NoSuchGame")));
        s.Seconds(0.8);
        // No catalogue entry has this name, so the title stays at the template's "GAME" and
        // opening does not fail.
        Assert.Equal("GAME", s.Top<GameInfoDialog>().titleTxt.Text);
        s.Ui.OpenDialog(ActivityUrls.GameInfo, false, new(GameInfo: new IGameInfoDialog(Screens.Game)));
        s.Seconds(0.8);
        // The partner button leads straight to the game with no strength dialog between, so three
        // frames are enough.
        s.Tap(s.Top<GameInfoDialog>().btnRoleGo);
        s.Frames(3);
        Assert.Equal(EPKType.User, s.Services.Play.pkType);
        Assert.Equal(Screens.Game, s.World.Host.JoinGameName);
    }
}

public class CardTextTests
{
    [Fact]
    public void EveryShippedTitleAndDescriptionFitsTheCard()
    {
        // One dialog built from the template is reused for the whole catalogue, without a running
        // screen; only its text boxes are measured.
        var dialog = CardTemplates.GameInfo().Get<GameInfoDialog>()!;
        var overflowing = new List<string>();
        foreach (var entry in Screens.ShippedCatalogue().GetFinishGame())
        {
            dialog.titleTxt.Text = entry.Name;
            dialog.memoTxt.Text = entry.Memo;
            // Misfits are collected rather than asserted one by one, so a failure names every
            // entry that needs shortening, with its line count.
            if (dialog.titleTxt.Overflows || dialog.memoTxt.Overflows)
                overflowing.Add($"{entry.GamePrefabName} ({dialog.memoTxt.LineCount} lines)");
        }
        Assert.True(overflowing.Count == 0, string.Join(", ", overflowing));
    }
}
