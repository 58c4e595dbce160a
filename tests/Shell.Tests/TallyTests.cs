/*
 * Checks what follows a finished match: the end dialog, the running score, the interstitial, the
 * rating question and the choice of the next games. Tests of the dialogs play a round to its end
 * through one helper and then wait until the shell has settled. Tests of the game choice hand
 * small catalogues to the match service, so that the possible picks are known.
 */
using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

public class TallyTests
{
    /// <summary>
    /// Plays a round in which index 1 wins for red and index 0 for blue, then ends it and waits for
    /// the end dialog. The dialog is returned while still open; closing is left to the caller's
    /// waiting.
    /// </summary>
    static GameEndDialog EndAfterMatch(Shell shell, bool redWins)
    {
        var game = shell.StartRound();
        game.Set(redWins ? 1 : 0, true);
        game.Set(redWins ? 0 : 1, false);
        game.GameEnd();
        shell.Until(() => shell.Dialogs.Contains(ActivityUrls.GameEnd));
        return shell.Ui.FindDialog(ActivityUrls.GameEnd)!.Require<GameEndDialog>();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndDialogShowsTheWinnerAndTurnsTheCelebrationToBlue(bool redWins)
    {
        var shell = new Shell();
        var end = EndAfterMatch(shell, redWins);
        // Waits slightly longer than the tint takes, so the background has its final colour.
        shell.Seconds(GameEndDialog.TintSeconds + 0.05);
        Assert.Equal(redWins ? end.redCol : end.blueCol, end.bgImg.Fill);
        Assert.True(end.winAniBoxRt.Active);
        // One celebration serves both sides; for blue it is turned by half a circle.
        Assert.Equal(redWins ? 0 : 180, end.winAniBoxRt.Rotation);
        Assert.Equal(redWins ? (1, 0) : (0, 1), (shell.Services.Match.GradeRed, shell.Services.Match.GradeBlue));
    }

    [Fact]
    public void TwoMatchesTallyOneEachAndOnlyTheSecondEndAsksForAnInterstitial()
    {
        var shell = new Shell();
        // With this mark set, the dialogs are expected to return to the home alone after each
        // match.
        shell.Prefs.SetBool(GameBoxMg.IsScoreKey, true);
        EndAfterMatch(shell, redWins: true);
        shell.Until(() => shell.Dialogs.SequenceEqual([ActivityUrls.GameHome]));
        Assert.True(shell.Host.IsScore);
        // The first end asks for no interstitial; the list below holds one entry after the second.
        Assert.Empty(shell.Recorder.Interstitials);

        EndAfterMatch(shell, redWins: false);
        shell.Until(() => shell.Dialogs.SequenceEqual([ActivityUrls.GameHome]));
        Assert.Equal([EInterstitialShowType.GameEnd], shell.Recorder.Interstitials);
        Assert.Equal((1, 1), (shell.Services.Match.GradeRed, shell.Services.Match.GradeBlue));
        // New match services start at zero, so the tally belongs to the instance and is not
        // shared.
        Assert.Equal((0, 0), (new MatchMg(new Rng(1)).GradeRed, new MatchMg(new Rng(1)).GradeBlue));
    }

    /// <summary>
    /// Days are compared by their number in the month, wrapped at 30: from 28 to 2 is 2 + 30 - 28 =
    /// 4 and asks, from 29 it is 3 and does not. Half days show the rounding: 3.5 days from 6.5 to
    /// 10 are enough, 2.5 days from 7.5 are not. No stored day asks at once.
    /// </summary>
    [Theory]
    [InlineData(null, 10, true)]
    [InlineData(28f, 2, true)]
    [InlineData(6f, 10, true)]
    [InlineData(7f, 10, false)]
    [InlineData(6.5f, 10, true)]
    [InlineData(7.5f, 10, false)]
    [InlineData(29f, 2, false)]
    public void TheRatingQuestionWaitsFourDaysByTheDayOfTheMonth(float? answeredDay, int today, bool asked)
    {
        var shell = new Shell(clock: new FixedDay(2026, 3, today));
        if (answeredDay is { } day)
            shell.Prefs.SetFloat(GameBoxMg.IsScoreTimeKey, day);
        EndAfterMatch(shell, redWins: true);
        shell.Until(() => !shell.Dialogs.Contains(ActivityUrls.GameEnd));
        shell.Seconds(GameBoxMg.LikeDialogDelaySeconds + 0.1);
        Assert.Equal(asked, shell.Dialogs.Contains(ActivityUrls.LikeView));
        // The mark is set whether or not the question was shown.
        Assert.True(shell.Host.IsScore);
    }

    [Fact]
    public void TheRandomGameIsThePresetOneOrAnyFinishedUnlockedGame()
    {
        var items = new List<IGameInfoItem>
        {
            new() { GamePrefabName = Shell.Game, IsFinish = true },
            new()
            {
                GamePrefabName = Shell.Other,
                IsFinish = true,
                Lock = true,
            },
            new() { GamePrefabName = "Unfinished", IsFinish = false },
        };
        var shell = new Shell();
        var catalogue = new ListCatalogue(items);
        var services = new ShellServices { Catalogue = catalogue };
        var world = GameWorld.Build(services, shell.Resources);
        world.Scene.Tick();
        // One of the three games is both finished and unlocked, so every random draw must return
        // it; five rounds make a wrong pick likely to show.
        for (int i = 0; i < 5; i++)
        {
            services.Match.RandomJoinGame(world.Host);
            Assert.Equal(Shell.Game, world.Host.JoinGameName);
            world.Host.ExitGame();
        }
        world.Scene.Tick();
        // A preset name wins over the draw, even though this game is locked.
        services.Play.PkGameName = Shell.Other;
        services.Match.RandomJoinGame(world.Host);
        Assert.Equal(Shell.Other, world.Host.JoinGameName);
        world.Host.ExitGame();
        // Leaving the game clears the preset, so the next choice is random again.
        Assert.Equal("", services.Play.PkGameName);

        // With no games to choose from, nothing is joined and the name stays empty.
        var empty = new ShellServices { Catalogue = new ListCatalogue([]) };
        var bare = GameWorld.Build(empty, shell.Resources);
        empty.Match.RandomJoinGame(bare.Host);
        Assert.Equal("", bare.Host.JoinGameName);
    }

    [Fact]
    public void ASeriesDrawsUpToFiveUnlockedTwoPlayerGames()
    {
        var names = Enumerable.Range(0, 9).Select(i => $"G{i}").ToArray();
        var catalogue = ListCatalogue.Of(names);
        // G0 is for one player, which leaves eight candidates for the five places.
        catalogue.OnePlayerGames.Add("G0");
        var match = new MatchMg(new Rng(7));
        // A result left from an earlier series, which the refresh must reset to Idle.
        match.GameMatchTypeArr[2] = EMatchState.Red;
        match.RefreshPkGame(catalogue);
        var drawn = match.GameListArr.Select(g => g!.GamePrefabName).ToList();
        Assert.Equal(5, drawn.Distinct().Count());
        Assert.DoesNotContain("G0", drawn);
        Assert.All(match.GameMatchTypeArr, s => Assert.Equal(EMatchState.Idle, s));
        Assert.Equal(drawn[0], match.GetMatchGame()!.GamePrefabName);

        // Two candidates fill the first two places, and the remaining three are null, so readers
        // of the list must expect gaps at its end.
        match.RefreshPkGame(ListCatalogue.Of("G1", "G2"));
        Assert.Equal([false, false, true, true, true], match.GameListArr.Select(g => g == null));
    }
}
