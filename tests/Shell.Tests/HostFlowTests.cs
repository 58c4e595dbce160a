/*
 * Plays whole matches through the host and checks the order and timing of what follows: set-up,
 * countdown, round start, end or exit, and the return home. AddGame does its set-up within the
 * call, while dialogs and round starts arrive some frames or seconds later, so many tests look
 * once at once and again after time has passed. Several cases interrupt that flow, with a second
 * add, a missing template, an exit while a start is pending or a button hidden under the finger.
 * Shell supplies the scene, the journal and the recorded ads and events.
 */
using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

public class HostFlowTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void AMatchRunsFromCountdownThroughRoundsToTheEndDialogAndHome(int fps)
    {
        var shell = new Shell(frameRate: fps);
        Assert.Equal([ActivityUrls.GameHome], shell.Dialogs);
        double added = shell.Scene.Clock.Time;
        shell.Host.AddGame(Shell.Game);

        // Set-up runs inside the call; the home dialog goes at once and the countdown comes two frames later.
        Assert.Equal(["ProbeGame.InitData", "ProbeGame.InitView"], shell.Journal);
        Assert.Empty(shell.Dialogs);
        Assert.True(shell.Host.ExitGo.Active);
        Assert.Equal(MatchOutcome.Running, shell.Host.Outcome);
        shell.Frames(2);
        Assert.Equal([ActivityUrls.GameStartAni], shell.Dialogs);

        shell.Until(() => shell.Play.IsGameStart);
        double firstRound = shell.Scene.Clock.Time - added;
        // Three frames of hand-offs, and each wait ends on a whole frame.
        Assert.InRange(firstRound, 2.59, 2.59 + 6.0 / fps + 1e-6);
        Assert.Equal(1, shell.Probe!.Rounds);
        Assert.Empty(shell.Dialogs);

        // A second round: play stops at once and the countdown runs again.
        double refreshed = shell.Scene.Clock.Time;
        // The same game object goes on, so its Rounds rises to 2 and no new InitData or InitView
        // is journalled.
        shell.Host.RefreshGame();
        Assert.False(shell.Play.IsGameStart);
        shell.Until(() => shell.Play.IsGameStart);
        Assert.InRange(shell.Scene.Clock.Time - refreshed, 2.59, 2.59 + 5.0 / fps + 1e-6);
        Assert.Equal(2, shell.Probe.Rounds);

        var game = shell.Probe;
        // Blue leads 0-1, which decides the outcome when the game ends.
        game.Score(red: false);
        game.GameEnd();
        // These states change within GameEnd itself; no frame has run yet.
        Assert.False(shell.Play.IsGameStart);
        Assert.False(shell.Host.ExitGo.Active);
        Assert.Equal(MatchOutcome.Blue, shell.Host.Outcome);
        Assert.True(shell.Host.Ended);
        Assert.Equal((0, 1), (shell.Host.RedScore, shell.Host.BlueScore));

        // The game stays 0.7 s, then goes; the end dialog opens one frame after that.
        shell.Seconds(0.65);
        Assert.False(game.Node.IsDestroyed);
        shell.Until(() => game.Node.IsDestroyed);
        Assert.DoesNotContain(ActivityUrls.GameEnd, shell.Dialogs);
        shell.Frames(1);
        Assert.Equal([ActivityUrls.GameEnd], shell.Dialogs);
        Assert.Equal((0, 1), (shell.Services.Match.GradeRed, shell.Services.Match.GradeBlue));

        shell.Seconds(GameEndDialog.ShowSeconds + 0.1);
        Assert.Equal([ActivityUrls.GameHome], shell.Dialogs);
        // Skips the two set-up entries checked at the start. The end callback must come before the
        // removal.
        Assert.Equal(
            ["ProbeGame.GameStart", "ProbeGame.GameStart", "ProbeGame.GameEndCallback", "ProbeGame.OnRemoveView"],
            shell.Journal.Skip(2)
        );
        // Join_GameScene is left out because it belongs to the home screen, not to the match.
        Assert.Equal(["Enter_ProbeGame", "GameEnd"], shell.Recorder.Events.Where(e => e != "Join_GameScene"));
        Assert.Empty(shell.Host.Leftovers());
    }

    [Fact]
    public void ASecondAddGameWhileOneIsSetUpIsIgnoredUntilTheGuardIsReleased()
    {
        var shell = new Shell();
        shell.Host.AddGame(Shell.Game);
        // Three frames are still within the join guard, so the second add changes neither the name
        // nor the journal.
        shell.Frames(3);
        shell.Host.AddGame(Shell.Other);
        Assert.Equal(Shell.Game, shell.Host.JoinGameName);
        Assert.Equal(2, shell.Journal.Count);

        shell.Seconds(GameBoxMg.JoinGuardSeconds + 0.05);
        shell.Host.AddGame(Shell.Other);
        Assert.Equal(Shell.Other, shell.Host.JoinGameName);
        // Once the guard is gone, adding a game replaces the running one: the old game gets its
        // removal hook and one live game remains in the box.
        Assert.Contains("ProbeGame.OnRemoveView", shell.Journal);
        Assert.Single(shell.Host.Box2DGo.Children, c => !c.IsDestroyed);
    }

    [Fact]
    public void AMissingTemplateLeavesTheOpenDialogsAndReleasesTheGuard()
    {
        var shell = new Shell();
        shell.Ui.OpenDialog(ActivityUrls.GameInfo, false, IOpenDialogData.Empty);
        shell.Frames(1);
        Assert.Equal([ActivityUrls.GameHome, ActivityUrls.GameInfo], shell.Dialogs);

        // Two ways to fail: the first name is in the catalogue without a template, the second is
        // in neither list.
        shell.Host.AddGame("NoTemplateGame");
        shell.Host.AddGame("NotInTheCatalogue");
        shell.Frames(2);
        Assert.Equal([ActivityUrls.GameHome, ActivityUrls.GameInfo], shell.Dialogs);
        Assert.False(shell.Host.ExitGo.Active);

        // Accepted without waiting for JoinGuardSeconds, so the failed adds cannot have left the
        // guard closed. Dialogs close only now that a game was really built.
        shell.Host.AddGame(Shell.Game);
        Assert.Equal(Shell.Game, shell.Host.JoinGameName);
        Assert.Empty(shell.Dialogs);
    }

    [Fact]
    public void ARoundStartPendingWhenItsGameIsLeftStartsNoOtherGame()
    {
        var shell = new Shell();
        shell.Host.AddGame(Shell.Game);
        // Run to the countdown's end: the host's round start is now pending for 0.8 s.
        shell.Until(() => shell.Journal.Count > 0 && !shell.Dialogs.Contains(ActivityUrls.GameStartAni) && shell.Scene.Clock.Time > 1);
        Assert.False(shell.Play.IsGameStart);
        // Leaves while the old round start is still due. If it survived, it would fire during the
        // next game's countdown.
        shell.Host.ExitGame();
        shell.Frames(1);
        shell.Host.AddGame(Shell.Other);
        var next = shell.Probe!;

        // Runs just past the moment the old start was due, 0.9 s with the 0.8 s delay. The new
        // game must still be in its own countdown then.
        shell.Seconds(GameBoxMg.RoundStartDelaySeconds + 0.1);
        Assert.False(shell.Play.IsGameStart);
        Assert.Equal(0, next.Rounds);
        Assert.Contains(ActivityUrls.GameStartAni, shell.Dialogs);

        shell.Until(() => shell.Play.IsGameStart);
        Assert.Equal(1, next.Rounds);
        Assert.DoesNotContain(ActivityUrls.GameStartAni, shell.Dialogs);
    }

    [Fact]
    public void HoldingTheExitButtonLeavesAfterItsRingFillsAndLettingGoEmptiesIt()
    {
        var shell = new Shell();
        shell.StartRound();
        var ring = shell.Host.ExitGo.Require<ExitRing>();

        shell.PressExit();
        shell.Seconds(0.5);
        // The ring fills in about one second, so half a second gives roughly 0.5; the range leaves
        // room for whole frames.
        Assert.InRange(ring.FillAmount, 0.45, 0.52);
        shell.ReleaseExit();
        shell.Frames(1);
        Assert.Equal(0, ring.FillAmount);
        // Longer than the rest of the fill would take, so a hold that ignored the release would
        // have left the game.
        shell.Seconds(1);
        Assert.NotNull(shell.Probe);

        shell.PressExit();
        // At 0.95 s the game is still there and at 1.05 s it is gone, which brackets the
        // one-second hold.
        shell.Seconds(0.95);
        Assert.NotNull(shell.Probe);
        shell.Seconds(0.1);
        Assert.Null(shell.Probe);
        Assert.Equal(MatchOutcome.Exited, shell.Host.Outcome);
        Assert.False(shell.Host.Ended);
        // Empty although the finger is still down.
        Assert.Equal(0, ring.FillAmount);
        shell.ReleaseExit();
        shell.Frames(1);
        Assert.Equal([ActivityUrls.GameHome], shell.Dialogs);
        Assert.Equal([EInterstitialShowType.GameExit], shell.Recorder.Interstitials);
        Assert.Contains("Exit_ProbeGame", shell.Recorder.Events);
        // An exit reports its own event and interstitial, not a match end, and leaves Ended false.
        Assert.DoesNotContain("GameEnd", shell.Recorder.Events);
    }

    [Fact]
    public void HoldingEscapeHoldsTheExitButton()
    {
        var shell = new Shell();
        shell.StartRound();
        shell.Scene.Input.KeyDown(Key.Escape);
        // The key is not let go, and the wait is the same as for the finger: just over one second.
        shell.Seconds(1.05);
        Assert.Null(shell.Probe);
        Assert.Equal(MatchOutcome.Exited, shell.Host.Outcome);
    }

    [Fact]
    public void AnExitButtonHiddenWhileHeldComesBackReleased()
    {
        var shell = new Shell();
        var game = shell.StartRound();
        var exit = shell.Host.ExitGo.Require<BtnExitMg>();
        shell.PressExit();
        shell.Seconds(0.5);
        Assert.True(exit.isDown);

        // The match ends under the finger: the button hides while held.
        game.GameEnd();
        // Checked without a tick, so hiding the button must reset the hold inside the call.
        Assert.False(exit.isDown);
        Assert.Equal(0, exit.maskImg.FillAmount);
        shell.Until(() => shell.Dialogs.Contains(ActivityUrls.GameEnd));

        shell.Ui.CloseAllDialog();
        shell.Host.AddGame(Shell.Other);
        // The finger was not released, and 1.5 s exceeds the hold time. A press carried over from
        // the last match would have left this game.
        shell.Seconds(1.5);
        Assert.NotNull(shell.Probe);
        Assert.False(exit.isDown);
        Assert.Equal(0, exit.maskImg.FillAmount);
        Assert.Equal(MatchOutcome.Running, shell.Host.Outcome);
    }

    [Theory]
    [InlineData(EGameMode.hard, true)]
    [InlineData(EGameMode.normal, false)]
    [InlineData(EGameMode.easy, false)]
    public void OnlyAnEndAtHardRecordsTheHellModeUnlock(EGameMode mode, bool recorded)
    {
        var shell = new Shell();
        // Set before the round and kept by AddGame, since the end reads the mode to decide on the
        // unlock.
        shell.Play.gameMode = mode;
        shell.StartRound().GameEnd();
        Assert.Equal(recorded, shell.Catalogue.HellModeGames.Contains(Shell.Game));

        // Gives the end dialog time to pass and home to return before the next game is added.
        shell.Seconds(5);
        shell.StartRound();
        shell.Host.ExitGame();
        Assert.Equal(recorded ? 1 : 0, shell.Catalogue.HellModeGames.Count);
    }

    [Fact]
    public void TheBannerIsAskedForOnlyForGamesOnTheBannerList()
    {
        var shell = new Shell();
        // Changed after the shell is built, so the host must ask the catalogue when a game is
        // played.
        shell.Catalogue.BannerGames.Add(Shell.Other);
        shell.StartRound();
        shell.Seconds(2);
        Assert.Equal(0, shell.Recorder.Banners);
        shell.Host.ExitGame();
        shell.Frames(1);
        shell.StartRound(Shell.Other);
        shell.Seconds(2);
        Assert.Equal(1, shell.Recorder.Banners);
    }

    [Fact]
    public void StartGameChoosesTheOpponentSeedsTheRulesAndReportsTheScore()
    {
        var a = new Shell();
        Assert.True(a.Host.StartGame(Shell.Game, Opponent.Hard, seed: 42));
        Assert.Equal((EPKType.AI, EGameMode.hard), (a.Play.pkType, a.Play.gameMode));
        // Drawn before any frame runs, so the value depends on the seed alone. The second shell
        // uses another opponent and must draw the same number.
        uint first = a.Scene.Random.NextUInt();
        var b = new Shell();
        Assert.True(b.Host.StartGame(Shell.Game, Opponent.Partner, seed: 42));
        Assert.Equal(EPKType.User, b.Play.pkType);
        Assert.Equal(first, b.Scene.Random.NextUInt());

        b.Until(() => b.Play.IsGameStart);
        b.Probe!.Score(red: true);
        Assert.Equal((1, 0, MatchOutcome.Running), (b.Host.RedScore, b.Host.BlueScore, b.Host.Outcome));
        b.Probe.GameEnd();
        // The game has been removed by now, yet scores and outcome stay readable on the host.
        b.Seconds(1);
        Assert.Equal((1, 0, MatchOutcome.Red), (b.Host.RedScore, b.Host.BlueScore, b.Host.Outcome));
        // An unknown name gives false rather than an exception.
        Assert.False(b.Host.StartGame("NotAGame", Opponent.Easy, 1));
    }

    [Fact]
    public void TheGameClockRunsOnlyInRunningRounds()
    {
        var shell = new Shell();
        shell.Host.AddGame(Shell.Game);
        // Two seconds are still countdown, since a round needs at least 2.59 s to start, so the
        // clock must read 0.
        shell.Seconds(2);
        Assert.Equal(0, shell.Host.gameTime);
        shell.Until(() => shell.Play.IsGameStart);
        shell.Seconds(30);
        // A true answer is used up by reading it: the second call in the same frame gives false,
        // so a caller must act on the first.
        Assert.True(shell.Host.IsGameFinish());
        Assert.False(shell.Host.IsGameFinish());
    }
}
