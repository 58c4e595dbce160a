/*
 * Checks the tug game, in which a push moves the box 15 units, up for red and down for blue, and
 * two rounds take the match. Ring hosts a started match and turns taps into finger presses on
 * either half of the screen. Pushes count only while IsGameStart is true, so tests call UntilRound
 * before the taps of a round. The box returns to zero after a round that leaves the match open,
 * but stays where it is after the deciding one.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

/// <summary>Tests that turn the sound switch, which is the whole process's: they run alone, so that other games' sounds still play.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundSwitchState
{
    /// <summary>
    /// The collection definition and the test class are matched by this string, so both use the
    /// constant.
    /// </summary>
    public const string Name = "sound switch state";
}

[Collection(SoundSwitchState.Name)]
public class BullfightTests
{
    static readonly NodeTemplate Template = new(BullfightGame.Name, BullfightGame.Build);

    sealed class Ring
    {
        public readonly GameHarness Host;

        public Ring(Opponent opponent = Opponent.Partner, ulong seed = 1, int frameRate = 60)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(BullfightGame.Name, opponent, seed);
        }

        public BullFightGameMg Game => Host.Game<BullFightGameMg>();

        /// <summary>Waits for the countdown to let presses in.</summary>
        public void UntilRound() => Assert.True(Host.Until(() => Host.Play.IsGameStart, 10));

        /// <summary>
        /// Red owns the lower half of the screen and blue the upper, so a quarter and three
        /// quarters of the height are the middles of the two halves.
        /// </summary>
        public static Vector2 RedHalf => new(Scene.CanvasWidth / 2, Scene.CanvasHeight / 4);

        public static Vector2 BlueHalf => new(Scene.CanvasWidth / 2, Scene.CanvasHeight * 3 / 4);

        /// <summary>
        /// Each tap gets a fresh finger id. Counting from 100 keeps clear of ids 1 and 2, which one
        /// test presses directly.
        /// </summary>
        long nextId = 100;

        /// <summary>A finger pressed and lifted at that screen point, one frame down.</summary>
        public void Tap(Vector2 at)
        {
            long id = nextId++;
            Host.Input.Press(id, at);
            Host.Frames(1);
            Host.Input.Release(id);
            Host.Frames(1);
        }

        /// <summary>
        /// A tap takes two frames, so 27 of them last 54 frames, or 0.9 seconds at 60 frames a
        /// second.
        /// </summary>
        public void Taps(Vector2 at, int n)
        {
            for (int i = 0; i < n; i++)
                Tap(at);
        }
    }

    [Fact]
    public void TheMatchStartsWithTheBoxCentredAndBothLabelsAtDoubleNought()
    {
        var r = new Ring();
        Assert.Equal(0, r.Game.Tug);
        Assert.Equal((0, 0), (r.Game.GardeVal, r.Game.GardeEnemyVal));
        Assert.All(new[] { r.Game.GardeText!.Text, r.Game.GardeEnemyText!.Text }, t => Assert.Equal("00", t));
    }

    [Theory]
    [InlineData(26, 0)]
    [InlineData(27, 1)]
    public void TwentySevenPushesFromTheCentreTakeTheRoundAndTwentySixDoNot(int pushes, int redRounds)
    {
        var r = new Ring();
        r.UntilRound();
        r.Taps(Ring.RedHalf, pushes);
        Assert.Equal(redRounds, r.Game.GardeVal);
        // 26 pushes leave the box at 26 * 15 = 390, still in play. The 27th would make 405, which
        // takes the round, and the box is back at zero.
        Assert.Equal(redRounds == 0 ? pushes * 15f : 0, r.Game.Tug);
        Assert.Equal(redRounds == 0, r.Host.Play.IsGameStart);
    }

    [Fact]
    public void ATapOnBluesHalfPushesDownAndOpposingTapsCancel()
    {
        var r = new Ring();
        r.UntilRound();
        r.Taps(Ring.BlueHalf, 3);
        Assert.Equal(-45, r.Game.Tug);
        r.Taps(Ring.RedHalf, 3);
        Assert.Equal(0, r.Game.Tug);
    }

    [Theory]
    [InlineData(Opponent.Partner, -15f)]
    [InlineData(Opponent.Easy, 0f)]
    public void ATapExactlyAtHalfHeightIsBluesAndDoesNothingAgainstTheComputer(Opponent opponent, float tug)
    {
        var r = new Ring(opponent);
        r.UntilRound();
        // Handled between frames, so the computer's own pushes do not mix in.
        float before = r.Game.Tug;
        // The click is judged by height alone, and exactly half counts as blue's: -15 against a
        // partner, nothing when the computer plays blue.
        r.Game.OnMouseClick(Scene.CanvasHeight / 2);
        Assert.Equal(before + tug, r.Game.Tug);
    }

    [Fact]
    public void TapsDuringTheCountdownAndAfterTheEndDoNothing()
    {
        var r = new Ring();
        r.UntilRound();
        r.Taps(Ring.RedHalf, 27);
        Assert.False(r.Host.Play.IsGameStart);
        // These taps fall in the countdown to the second round; had they counted, the box would
        // stand at -75.
        r.Taps(Ring.BlueHalf, 5);
        Assert.Equal((0f, 1, 0), (r.Game.Tug, r.Game.GardeVal, r.Game.GardeEnemyVal));
        r.UntilRound();
        r.Taps(Ring.RedHalf, 27);
        // The game is kept in a variable because the match is over by now and its node may be
        // destroyed while the last taps run.
        var game = r.Game;
        r.Taps(Ring.BlueHalf, 5);
        Assert.Equal((405f, 2, 0), (game.Tug, game.GardeVal, game.GardeEnemyVal));
    }

    [Fact]
    public void EveryKeyPressPushesOnceAndHoldingTheKeyPushesNoMore()
    {
        var r = new Ring();
        r.UntilRound();
        r.Host.KeyDown(Key.Space);
        r.Host.Seconds(0.5);
        // Half a second of holding Space gives a single push of 15 for red, and one press of Enter
        // then takes it back for blue.
        Assert.Equal(15, r.Game.Tug);
        r.Host.KeyUp(Key.Space);
        r.Host.Frames(1);
        r.Host.KeyDown(Key.Enter);
        r.Host.Frames(1);
        r.Host.KeyUp(Key.Enter);
        r.Host.Frames(1);
        Assert.Equal(0, r.Game.Tug);
    }

    [Fact]
    public void TheMatchGoesTwoNoughtOrTwoOneAndATwoFingerFinishIsReportedOnce()
    {
        var r = new Ring();
        for (int round = 0; round < 2; round++)
        {
            r.UntilRound();
            r.Taps(Ring.RedHalf, 27);
        }
        Assert.Equal((2, 0), (r.Game.GardeVal, r.Game.GardeEnemyVal));
        Assert.True(r.Host.Host.Ended);
        Assert.Equal(MatchOutcome.Red, r.Host.Host.Outcome);
        Assert.Equal(2, r.Game.GameIndex);

        var third = new Ring();
        bool[] redWins = [true, false];
        foreach (bool red in redWins)
        {
            third.UntilRound();
            third.Taps(red ? Ring.RedHalf : Ring.BlueHalf, 27);
        }
        Assert.Equal((1, 1), (third.Game.GardeVal, third.Game.GardeEnemyVal));
        Assert.False(third.Host.Host.Ended);
        third.UntilRound();
        // 26 pushes bring blue to -390, one short of the round, so either of the next two fingers
        // would be enough to finish it.
        third.Taps(Ring.BlueHalf, 26);
        // The tally is read before the deciding frame, so that a match reported twice would show
        // as a rise of two.
        int tally = third.Host.Services.Match.GradeBlue;
        // Two fingers land in the deciding frame: the match ends once.
        third.Host.Input.Press(1, Ring.BlueHalf);
        third.Host.Input.Press(2, Ring.BlueHalf + new Vector2(40, 0));
        var game = third.Game;
        third.Host.Seconds(1.5);
        Assert.Equal((1, 2), (game.GardeVal, game.GardeEnemyVal));
        Assert.True(game.Node.IsDestroyed);
        Assert.Equal(MatchOutcome.Blue, third.Host.Host.Outcome);
        Assert.Equal(tally + 1, third.Host.Services.Match.GradeBlue);
    }

    [Fact]
    public void TheClashStarShowsForTwoStepsAfterAPushInEveryRound()
    {
        var r = new Ring();
        r.UntilRound();
        r.Taps(Ring.RedHalf, 27);
        // The star is watched in the second round, because an icon step started anew in each round
        // would only show its effect from here on.
        r.UntilRound();
        var star = r.Game.TriggerIcoGo;
        Assert.False(star.Active);
        r.Tap(Ring.RedHalf);
        int shown = 0;
        for (int i = 0; i < 60; i++)
        {
            r.Host.Frames(1);
            shown += star.Active ? 1 : 0;
        }
        // One icon step alone runs however many rounds have started, so the flash lasts 0.2 to 0.3 seconds.
        Assert.InRange(shown, 10, 19);
    }

    [Theory]
    [InlineData(Opponent.Easy, 60, 15)]
    [InlineData(Opponent.Normal, 60, 10)]
    [InlineData(Opponent.Hard, 60, 8)]
    [InlineData(Opponent.Hard, 30, 4)]
    public void TheComputerPushesOnceItsTimerHasRunAWholeNumberOfFrames(Opponent opponent, int frameRate, int frames)
    {
        var r = new Ring(opponent, frameRate: frameRate);
        r.UntilRound();
        float start = r.Game.Tug;
        // Six whole periods must give six pushes: for Easy that is 90 frames and a box 90 units
        // lower. Hard needs 8 frames at 60 a second and 4 at 30, the same time in both cases.
        r.Host.Frames(frames * 6);
        Assert.Equal(start - 6 * 15, r.Game.Tug, 0.01f);
    }

    [Fact]
    public void WithTheSoundSwitchOffPushesAreSilent()
    {
        var r = new Ring();
        r.UntilRound();
        bool was = ConfigData.IsSound;
        try
        {
            ConfigData.IsSound = false;
            int before = r.Host.Scene.Audio.PlayedCount;
            r.Taps(Ring.RedHalf, 3);
            Assert.Equal(before, r.Host.Scene.Audio.PlayedCount);
            ConfigData.IsSound = true;
            r.Host.Seconds(0.5);
            r.Taps(Ring.RedHalf, 1);
            Assert.True(r.Host.Scene.Audio.PlayedCount > before);
        }
        finally
        {
            // The switch is put back even when an assertion fails, since later tests in the
            // process read the same value.
            ConfigData.IsSound = was;
        }
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RedBeatsTheEasyComputerByKeysAlone(int frameRate)
    {
        var r = new Ring(Opponent.Easy, frameRate: frameRate);
        var host = r.Host;
        bool down = false;
        int frame = 0;
        Assert.True(
            host.Until(
                () =>
                {
                    // Frames are counted only when shots are wanted at 60 frames a second. Every
                    // twentieth is saved, and as the count has already risen by one, the first
                    // file is number 000 and the next 001.
                    if (GameHarness.ShotsFolder is { } dir && frameRate == 60 && (frame++ % 20) == 0)
                        host.SaveShot(Path.Combine(dir, $"bull-{frame / 20:000}.png"));
                    // Press and let go of Space on alternate frames: as fast as a hand can drum.
                    if (down)
                        host.KeyUp(Key.Space);
                    else
                        host.KeyDown(Key.Space);
                    // One press every two frames is 30 a second at 60 frames and 15 at 30, well
                    // above the easy computer's four.
                    down = !down;
                    return host.Host.Ended;
                },
                40
            )
        );
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
        Assert.Equal((2, 0), (r.Game.GardeVal, r.Game.GardeEnemyVal));
    }

    [Fact]
    public void ShotsOfATugAndBothBannersDrawWithoutErrors()
    {
        var dir = GameHarness.ShotsFolder;
        var r = new Ring(Opponent.Normal);
        r.UntilRound();
        // Of the 40 taps 26 land on red's half, one fewer than the 27 a round takes, so red cannot
        // end the round before the shot.
        for (int i = 0; i < 40; i++)
            r.Tap(i % 3 == 0 ? Ring.BlueHalf : Ring.RedHalf);
        if (dir != null)
            r.Host.SaveShot(Path.Combine(dir, "bull-tug.png"));
        r.Host.DrawBanners(GameHarness.BannersOf(BattleGames.Banners, BullfightGame.Name));
        // No picture is compared: the test passes when drawing has logged no error, and the
        // banners are drawn even without a shots folder.
        Assert.Equal(0, Log.ErrorCount);
    }
}
