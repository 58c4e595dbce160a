/*
 * Checks what the game base class does for its games: score labels, the choice of winner, the
 * effect of a second end, removal during a countdown and the pick by computer strength. The label
 * test puts a small game straight on a bare scene, without a host. The others use Shell, where
 * host, match tally and journal take part, and move time on until the result shows.
 */
using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

public class GameBaseTests
{
    sealed class LabelledGame : GamePrefabBaseMg
    {
        /// <summary>
        /// The labels are made in the constructor because the base class writes to them before
        /// InitData runs.
        /// </summary>
        public LabelledGame()
        {
            GardeText = new TextBox();
            GardeEnemyText = new TextBox();
        }

        public string? RedAtInitData;

        /// <summary>
        /// Keeps the text as it was at this moment, which shows that the zero was already written
        /// when the game's own set-up began.
        /// </summary>
        public override void InitData() => RedAtInitData = GardeText!.Text;

        public override void InitView() { }

        public override void GameStart() { }

        public override void GameEndCallback() { }

        public override void OnRemoveView() { }

        public void Set(int score, bool red) => SetScore(score, red);
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(12, "12")]
    [InlineData(-1, "0")]
    public void LabelsReadAPlainZeroAtCreationThenTheScoreForm(int score, string shown)
    {
        // No host takes part, so creation and scoring must work with Host null. The plain "0" at
        // creation differs from a score of 0, which reads "00"; -1 reads "0" while the stored
        // value stays -1.
        var scene = new Scene("test");
        var node = new Node("game") { Size = new(300, 200) };
        var game = node.Add(new LabelledGame());
        scene.Canvas.Add(node);
        Assert.Equal("0", game.RedAtInitData);
        Assert.Equal("0", game.GardeEnemyText!.Text);
        game.Set(score, red: true);
        game.Set(score, red: false);
        Assert.Equal((shown, shown), (game.GardeText!.Text, game.GardeEnemyText.Text));
        Assert.Equal((score, score), (game.GardeVal, game.GardeEnemyVal));
        Assert.Equal(new(300, 200), game.GetBoxSize());
        Assert.Null(game.Host);
    }

    [Theory]
    [InlineData(3, 3, MatchOutcome.Red)]
    [InlineData(0, 0, MatchOutcome.Red)]
    [InlineData(2, 5, MatchOutcome.Blue)]
    [InlineData(5, 2, MatchOutcome.Red)]
    public void ATieIsARedWinAndASecondEndCountsNothing(int red, int blue, MatchOutcome winner)
    {
        var shell = new Shell();
        var game = shell.StartRound();
        game.Set(red, true);
        game.Set(blue, false);
        game.GameEnd();
        // Would turn the 3-3 and 5-2 cases into blue wins if the second end were judged again.
        game.Set(0, true);
        game.GameEnd();
        shell.Until(() => shell.Dialogs.Contains(ActivityUrls.GameEnd));
        // The extra second gives a repeated end time to show up as another dialog, event or tally
        // point.
        shell.Seconds(1);

        Assert.Equal(winner, shell.Host.Outcome);
        Assert.Single(shell.Dialogs, ActivityUrls.GameEnd);
        Assert.Single(shell.Journal, "ProbeGame.GameEndCallback");
        Assert.Single(shell.Recorder.Events, "GameEnd");
        var match = shell.Services.Match;
        Assert.Equal(winner == MatchOutcome.Red ? (1, 0) : (0, 1), (match.GradeRed, match.GradeBlue));
    }

    [Fact]
    public void AGameRemovedDuringItsCountdownNeverStartsAndTheNextRoundStartMissesIt()
    {
        var shell = new Shell();
        shell.Host.AddGame(Shell.Game);
        var first = shell.Probe!;
        // One second is well inside the countdown, as a first round takes at least 2.59 s to
        // start.
        shell.Seconds(1);
        shell.Host.ExitGame();
        Assert.Contains("ProbeGame.OnRemoveView", shell.Journal);
        shell.Frames(1);

        var second = shell.StartRound(Shell.Other);
        // Both games hang on the same round start, so a subscription left by the first would raise
        // its count here.
        Assert.Equal(0, first.Rounds);
        Assert.Equal(1, second.Rounds);
        Assert.DoesNotContain("ProbeGame.GameStart", shell.Journal);
        Assert.Single(shell.Journal, "OtherGame.GameStart");
    }

    [Fact]
    public void TheComputerStrengthPicksFromATriple()
    {
        var shell = new Shell();
        var game = shell.StartRound();
        Assert.True(game.IsAi);
        // The default strength takes the middle value and Hard the last.
        Assert.Equal(0.8f, game.ByStrength(1.3f, 0.8f, 0.6f));
        shell.Play.Choose(Opponent.Hard);
        Assert.Equal(0.6f, game.ByStrength(1.3f, 0.8f, 0.6f));
        shell.Play.Choose(Opponent.Partner);
        Assert.False(game.IsAi);
        Assert.Same(shell.Host, game.Host);
        Assert.Same(shell.Play, game.Play);
    }
}
