/*
 * Plays the log-climbing race of two monkeys through a GameHarness and checks logs, jumps, falls,
 * input, scoring, the computer player and whole matches. Climb makes a harness and starts a match,
 * and tests act on it at once without waiting for play to start. Since logs slide, Hold fixes one
 * where a jump's result is certain, and UnderTheGoal skips the climb for tests about the goal. A
 * test then jumps by call, tap or key, steps the harness, often through Settle, and reads the
 * monkeys, the score and the host's outcome.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race.Tests;

public class MonkeyJumpingTests
{
    static readonly NodeTemplate Template = new(MonkeyJumpingGame.Name, MonkeyJumpingGame.Build);

    sealed class Climb
    {
        public readonly GameHarness Host;

        /// <summary>
        /// By default two people play, so blue does not jump by itself and disturb a test.
        /// </summary>
        public Climb(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(MonkeyJumpingGame.Name, opponent, seed);
        }

        public MonkeyJumpingGameMg Game => Host.Game<MonkeyJumpingGameMg>();
        public MonkeyMg Red => Game.mMonkeyMgRed;
        public MonkeyMg Blue => Game.mMonkeyMgBlue;

        public MonkeyMg Of(bool red) => red ? Red : Blue;

        /// <summary>Waits until the monkey stands still again after a jump or a fall.</summary>
        public bool Settle(MonkeyMg monkey, double limit = 5)
        {
            // The frame comes first so that a jump just asked for can leave Idle; otherwise the
            // wait could see the old Idle and end at once. The result is false if the monkey is
            // still moving at the limit.
            Host.Frames(1);
            return Host.Until(() => monkey.monkeyState == EMonkeyState.Idle, limit);
        }

        /// <summary>Taps a point of the screen once, as a finger would.</summary>
        public void Tap(Vector2 screen)
        {
            // The id grows with the frame number, so taps made in different frames count as
            // different fingers.
            long id = 900 + Host.Scene.Clock.Frame;
            Host.Input.Press(id, screen);
            // The press is held for one frame so that the game sees it. The release is only queued
            // here and takes effect as the caller steps on.
            Host.Frames(1);
            Host.Input.Release(id);
        }
    }

    /// <summary>Holds a column's log still at a place, so that a jump's landing is certain.</summary>
    static WoodMg Hold(MonkeyMg monkey, int level, float x)
    {
        // Levels count from 1 and the list from 0, so level 1 is entry 0. The log is stopped
        // before it is placed, so it stays at x until a test sets isStop to false.
        var log = monkey.mWoodMgList[level - 1];
        log.stop();
        log.woodRt.X = x;
        return log;
    }

    /// <summary>
    /// The figures fit bounds at 155 on either side. From 100, four seconds at 100 cover 400: 55 to
    /// the right bound, 310 across to the left one and 35 back, which gives -155 + 35 = -120. In
    /// 6.2 seconds the log covers 620, one whole round trip, and is back at 150.
    /// </summary>
    [Theory]
    // A log moving right: straight on, folded back at the right bound, and folded at both bounds.
    [InlineData(0f, 1, 100f, 1f, 100f)]
    [InlineData(100f, 1, 100f, 1f, 110f)]
    [InlineData(100f, 1, 100f, 4f, -120f)]
    [InlineData(150f, 1, 100f, 6.2f, 150f)]
    // A log moving left: straight on, folded at the left bound, and at both bounds.
    [InlineData(0f, -1, 100f, 1f, -100f)]
    [InlineData(-100f, -1, 100f, 1f, -110f)]
    [InlineData(-100f, -1, 100f, 4f, 120f)]
    public void TheForecastFoldsBackAtEachBound(float x, int direction, float speed, float seconds, float expected)
    {
        var log = new WoodMg { woodIndex = 1, speed = speed };
        // The node is not put into a scene, so no frame moves the log and the forecast depends
        // only on the values set here.
        var node = new Node("wood") { X = x };
        node.Add(log);
        // The sign of _speed carries the direction, while speed holds the size.
        log._speed = direction * speed;
        Assert.Equal(expected, log.GetPoint(seconds), 3);
    }

    [Fact]
    public void LogsSlideBetweenTheBoundsAndTheForecastMatchesTheirPath()
    {
        var climb = new Climb();
        var log = climb.Red.mWoodMgList[3];
        // Long enough for a whole slide there and back, so that the forecast folds at both bounds.
        float forecast = log.GetPoint(8);
        float lo = 0,
            hi = 0;
        double end = climb.Host.Scene.Clock.Time + 8;
        // The small margin keeps rounding in the summed clock from adding one frame too many.
        while (climb.Host.Scene.Clock.Time < end - 1e-6)
        {
            climb.Host.Frames(1);
            lo = MathF.Min(lo, log.woodRt.X);
            hi = MathF.Max(hi, log.woodRt.X);
        }
        // Each turn overshoots a bound by up to a step, which the forecast leaves out.
        Assert.InRange(log.woodRt.X, forecast - 6, forecast + 6);
        Assert.InRange(lo, -WoodMg.TrackBound - 4, -WoodMg.TrackBound + 4);
        Assert.InRange(hi, WoodMg.TrackBound - 4, WoodMg.TrackBound + 4);
    }

    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 60)]
    [InlineData(true, 30)]
    public void AJumpUnderALogLandsOnItAndRidesIt(bool red, int frameRate)
    {
        var climb = new Climb(frameRate: frameRate);
        var monkey = climb.Of(red);
        // The log's centre is 20 to the right of the monkey, which stands at 0. That is near
        // enough to land on, and it makes the landing offset 0 - 20 = -20.
        var log = Hold(monkey, 1, 20);
        monkey.Jump();
        climb.Host.Seconds(0.2);
        Assert.Equal(EMonkeyState.Jump, monkey.monkeyState);
        Assert.True(climb.Settle(monkey, 1));
        Assert.Equal((1, 258f), (monkey.monkeyWoodIndex, monkey.monkeyRt.Y));
        Assert.Same(log, monkey.mWoodMg);
        Assert.Equal(-20, monkey.woodOffX, 2);
        // Once the log slides again, the monkey has to keep that same offset from it, which shows
        // that it is carried along.
        log.isStop = false;
        climb.Host.Seconds(0.5);
        Assert.Equal(log.woodRt.X - 20, monkey.monkeyRt.X, 2);
        Assert.Equal(EMonkeyAni.monkey_animation_idle, monkey.playAniName);
    }

    [Fact]
    public void AJumpWithNoLogOverheadFallsBackToTheGround()
    {
        var climb = new Climb();
        var monkey = climb.Red;
        // At the bound the log is too far from the middle to catch a monkey that jumps from there.
        Hold(monkey, 1, WoodMg.TrackBound);
        monkey.Jump();
        // By half a second the rise is over and the fall has begun, so the fall animation can be
        // read before the landing.
        climb.Host.Seconds(0.5);
        Assert.Equal(EMonkeyAni.monkey_animation_fall_red, monkey.playAniName);
        Assert.True(climb.Settle(monkey, 2));
        Assert.Equal((0, 0f), (monkey.monkeyWoodIndex, monkey.monkeyRt.Y));
        Assert.Null(monkey.mWoodMg);
    }

    [Fact]
    public void AMissFromAHighLogFallsOntoTheFirstLogBelowAndSnapsToItsLevel()
    {
        var climb = new Climb();
        var monkey = climb.Red;
        // Logs 1 and 2 are both held in the middle so that two plain jumps bring the monkey to
        // level 2.
        Hold(monkey, 1, 0);
        Hold(monkey, 2, 0);
        monkey.Jump();
        climb.Settle(monkey);
        monkey.Jump();
        climb.Settle(monkey);
        Assert.Equal(2, monkey.monkeyWoodIndex);
        // Log 3 is out of reach, so the next jump misses, and log 2 is moved away too, so the fall
        // has to go on past its level.
        Hold(monkey, 3, WoodMg.TrackBound);
        Hold(monkey, 2, WoodMg.TrackBound);
        // Unties the monkey from log 2, which has just been moved to the bound; still tied, it
        // could be carried along with it and would no longer be above log 1.
        monkey.mWoodMg = null;
        monkey.Jump();
        Assert.True(climb.Settle(monkey, 3));
        // Level 2 slid away beneath it; level 1 still stands in the middle.
        Assert.Equal((1, 258f), (monkey.monkeyWoodIndex, monkey.monkeyRt.Y));
    }

    /// <summary>
    /// The monkey lands at X = 0, so a log at -60 puts it 60 to the right of the log's centre and a
    /// log at 60 puts it as far to the left, each with its own teeter. At 50 it still stands
    /// firmly, so the edge lies between 50 and 60.
    /// </summary>
    [Theory]
    [InlineData(-60f, EMonkeyAni.monkey_animation_balance02_red)]
    [InlineData(60f, EMonkeyAni.monkey_animation_balance01_red)]
    [InlineData(50f, EMonkeyAni.monkey_animation_idle)]
    public void LandingNearALogsEndTeeters(float logX, EMonkeyAni expected)
    {
        var climb = new Climb();
        var monkey = climb.Red;
        Hold(monkey, 1, logX);
        monkey.Jump();
        climb.Settle(monkey);
        Assert.Equal(1, monkey.monkeyWoodIndex);
        Assert.Equal(expected, monkey.playAniName);
        // The animator's states bear the names of the enum's members, so renaming one side alone
        // breaks the playback.
        Assert.Equal(expected.ToString(), monkey.animator.CurrentState);
    }

    [Fact]
    public void ATapInTheAirOnlySoundsAndTheMonkeyStaysOnItsCourse()
    {
        var climb = new Climb();
        var monkey = climb.Red;
        var jump = MonkeySounds.Jump;
        int played = 0;
        // Counts only the jump clip, so other sounds of the match do not matter.
        climb.Host.Scene.Audio.Played += clip => played += clip == jump ? 1 : 0;
        Hold(monkey, 1, 0);
        climb.Tap(new(540, 300));
        climb.Host.Seconds(0.2);
        // The monkey is still rising at 0.2 seconds. This tap has to sound, which makes two, but
        // the landing on level 1 shows that it started no second jump.
        climb.Tap(new(540, 300));
        Assert.Equal(2, played);
        climb.Settle(monkey);
        Assert.Equal((1, 258f), (monkey.monkeyWoodIndex, monkey.monkeyRt.Y));
    }

    /// <summary>
    /// The tap's height picks the monkey: 300 lies in red's half and 1600 in blue's. Against a
    /// computer, a tap in blue's half moves neither.
    /// </summary>
    [Theory]
    [InlineData(Opponent.Partner, 300f, true, false)]
    [InlineData(Opponent.Partner, 1600f, false, true)]
    [InlineData(Opponent.Easy, 1600f, false, false)]
    public void ATapJumpsTheMonkeyOfItsHalfAndNeverTheComputers(Opponent opponent, float y, bool redJumps, bool blueJumps)
    {
        var climb = new Climb(opponent);
        climb.Tap(new(540, y));
        Assert.Equal(redJumps, climb.Red.monkeyState != EMonkeyState.Idle);
        Assert.Equal(blueJumps, climb.Blue.monkeyState != EMonkeyState.Idle);
    }

    [Fact]
    public void EachPlayersActionKeyTapsItsHalf()
    {
        var climb = new Climb();
        // Enter stands for a tap in blue's half and Space for one in red's. Blue goes first, so
        // that red can be seen to stay Idle.
        climb.Host.KeyDown(Key.Enter);
        climb.Host.Frames(1);
        Assert.Equal((EMonkeyState.Idle, EMonkeyState.Jump), (climb.Red.monkeyState, climb.Blue.monkeyState));
        climb.Host.KeyDown(Key.Space);
        climb.Host.Frames(1);
        Assert.Equal(EMonkeyState.Jump, climb.Red.monkeyState);
    }

    [Fact]
    public void TheSpaceTestKeyJumpsBothMonkeysTheComputersToo()
    {
        var climb = new Climb(Opponent.Hard);
        // With test keys on, Space goes past the check that keeps taps from the computer's monkey;
        // without them it moves only red.
        climb.Host.Input.TestKeys = true;
        climb.Host.KeyDown(Key.Space);
        climb.Host.Frames(1);
        Assert.Equal((EMonkeyState.Jump, EMonkeyState.Jump), (climb.Red.monkeyState, climb.Blue.monkeyState));
    }

    /// <summary>
    /// One round each leaves the match open, while 2 to 0 and 1 to 2 end it.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true }, "02", "0", true)]
    [InlineData(new[] { true, false, false }, "01", "02", true)]
    [InlineData(new[] { true, false }, "01", "01", false)]
    [InlineData(new[] { false }, "0", "01", false)]
    public void TwoRoundWinsAndALeadEndTheMatch(bool[] rounds, string red, string blue, bool ended)
    {
        var climb = new Climb();
        foreach (bool redWins in rounds)
            climb.Game.OnGarde(redWins);
        Assert.Equal((red, blue), (Label(climb, true), Label(climb, false)));
        Assert.Equal(ended, climb.Host.Host.Ended);
        if (!ended)
        {
            // A round that does not decide the match stops play at once, and a new countdown has
            // to start it again within six seconds.
            Assert.False(climb.Host.Play.IsGameStart);
            Assert.True(climb.Host.Until(() => climb.Host.Play.IsGameStart, 6));
        }
    }

    static string Label(Climb climb, bool red) => climb.Game.Node.FindDeep(red ? "redScore" : "blueScore")!.Require<ScorePill>().Text;

    /// <summary>Puts the monkey one jump below its goal, in the middle.</summary>
    static void UnderTheGoal(MonkeyMg monkey)
    {
        // The monkey is untied from its log first, so that no log carries it away from the place
        // set below.
        monkey.mWoodMg = null;
        // Level 5 is the last one with a log, so the next jump leads to the goal at six times
        // PaddingHeight.
        monkey.monkeyWoodIndex = 5;
        monkey.monkeyRt.Position = new(0, 5 * MonkeyMg.PaddingHeight);
    }

    [Fact]
    public void ReachingTheGoalTakesTheBananaAndTheRoundAfterItsFlight()
    {
        var climb = new Climb();
        UnderTheGoal(climb.Red);
        climb.Red.Jump();
        Assert.True(climb.Host.Until(() => climb.Red.isGoalReached, 1));
        // The banana's node is kept because the same one is checked again in the next round, when
        // it has to be back at rest and fully visible.
        var banana = climb.Red.mBananaMg.bananaRt;
        climb.Host.Seconds(0.5);
        // Half a second into its flight the banana is well above its resting place, but the round
        // is not yet scored. The point comes with the end of the flight, here within 1.1 seconds
        // of reaching the goal.
        Assert.True(banana.Y > BananaMg.RestPoint.Y + 150, $"banana at {banana.Y}");
        Assert.Equal(0, climb.Game.GardeVal);
        climb.Host.Seconds(0.6);
        Assert.Equal(1, climb.Game.GardeVal);
        Assert.False(climb.Host.Play.IsGameStart);
        // The next round starts with both monkeys home and the banana back.
        Assert.True(climb.Host.Until(() => climb.Host.Play.IsGameStart, 6));
        Assert.Equal(Vector2.Zero, climb.Red.monkeyRt.Position);
        Assert.Equal((1f, BananaMg.RestPoint), (banana.Alpha, banana.Position));
    }

    [Fact]
    public void JumpingAgainOnTheGoalScoresNoExtraRound()
    {
        var climb = new Climb();
        UnderTheGoal(climb.Red);
        climb.Red.Jump();
        climb.Settle(climb.Red);
        // The second jump starts on the goal itself. It has to end at the same height and must not
        // send off the banana for another point.
        climb.Red.Jump();
        climb.Settle(climb.Red);
        Assert.Equal(6 * MonkeyMg.PaddingHeight, climb.Red.monkeyRt.Y);
        // Longer than the banana's flight, so an extra point would have been counted by now.
        climb.Host.Seconds(1.5);
        Assert.Equal((1, 0), (climb.Game.GardeVal, climb.Game.GardeEnemyVal));
    }

    [Fact]
    public void ReachingTheGoalDuringTheCountdownScoresNothing()
    {
        var climb = new Climb();
        // Gives blue a round, which stops play and starts the countdown in which red then jumps.
        climb.Game.OnGarde(false);
        Assert.False(climb.Host.Play.IsGameStart);
        UnderTheGoal(climb.Red);
        climb.Red.Jump();
        // The jump itself still works during the countdown; only reaching the goal does not count.
        climb.Settle(climb.Red);
        climb.Host.Seconds(1.2);
        Assert.False(climb.Red.isGoalReached);
        Assert.Equal((0, 1), (climb.Game.GardeVal, climb.Game.GardeEnemyVal));
    }

    [Fact]
    public void ASecondMonkeyArrivingWithinTheBananasFlightAlsoScores()
    {
        var climb = new Climb();
        UnderTheGoal(climb.Red);
        UnderTheGoal(climb.Blue);
        climb.Red.Jump();
        // Blue sets off 0.3 seconds after red, less than the banana's flight, so it arrives before
        // red's point has stopped play.
        climb.Host.Seconds(0.3);
        climb.Blue.Jump();
        climb.Host.Seconds(1.6);
        Assert.Equal((1, 1), (climb.Game.GardeVal, climb.Game.GardeEnemyVal));
        // Both rounds count, and at 1 to 1 nobody leads, so the match goes on.
        Assert.False(climb.Host.Host.Ended);
    }

    [Fact]
    public void ABananaLandingAfterTheMatchIsDecidedChangesNothing()
    {
        var climb = new Climb();
        var game = climb.Game;
        // Blue gets its first round beforehand, so its next banana decides the match.
        game.OnGarde(false);
        // The goal does not count during a countdown, so play has to be on again before the
        // monkeys jump.
        climb.Host.Until(() => climb.Host.Play.IsGameStart, 6);
        UnderTheGoal(climb.Red);
        UnderTheGoal(climb.Blue);
        climb.Blue.Jump();
        // Blue jumps 0.3 seconds ahead, so its banana lands first and makes it 0 to 2 while red's
        // is still in the air. Red's landing may then change neither score nor outcome.
        climb.Host.Seconds(0.3);
        climb.Red.Jump();
        climb.Host.Seconds(1.6);
        Assert.Equal(MatchOutcome.Blue, climb.Host.Host.Outcome);
        Assert.Equal((0, 2), (game.GardeVal, game.GardeEnemyVal));
        Assert.True(game.GameFinsh);
        Assert.False(climb.Host.Play.IsGameStart);
    }

    [Fact]
    public void AfterTheMatchTapsDoNothingAndMovingMonkeysStopWhereTheyAre()
    {
        var climb = new Climb();
        // Blue's log is out of the way, so blue is in the air with nothing to land on when the
        // match ends.
        Hold(climb.Blue, 1, WoodMg.TrackBound);
        climb.Blue.Jump();
        climb.Host.Seconds(0.2);
        // Two bananas for red end the match directly, with no need for a climb.
        climb.Game.OnBananaTaken(true);
        climb.Game.OnBananaTaken(true);
        Assert.True(climb.Game.GameFinsh);
        Assert.True(climb.Host.Host.Ended);
        // A rise sees the end after its next step.
        climb.Host.Frames(1);
        float y = climb.Blue.monkeyRt.Y;
        climb.Red.Jump();
        climb.Host.Seconds(0.3);
        Assert.Equal(EMonkeyState.Idle, climb.Red.monkeyState);
        // Without the stop, blue would have risen or fallen a good way in these 0.3 seconds, so an
        // unchanged height shows that it hangs where it was.
        Assert.Equal(y, climb.Blue.monkeyRt.Y, 2);
    }

    [Fact]
    public void AMonkeyGroundedBeyondTheLogsReachLandsWithinIt()
    {
        var climb = new Climb();
        var monkey = climb.Red;
        // X = 210 is beyond TrackBound. The state and the call below start the fall by hand, from
        // a place where a jump would not bring the monkey.
        monkey.monkeyRt.Position = new(210, 40);
        monkey.monkeyState = EMonkeyState.Down;
        monkey.OnMonkeyDown();
        Assert.True(climb.Settle(monkey, 1));
        // The landing pulls X in to the bound, where the logs still come by, and puts Y on the
        // ground.
        Assert.Equal(new Vector2(WoodMg.TrackBound, 0), monkey.monkeyRt.Position);
    }

    /// <summary>
    /// The waits do not simply shrink with strength: Normal decides every second and Hard every
    /// three, but Hard has the better chance of a good decision.
    /// </summary>
    [Theory]
    [InlineData(Opponent.Easy, 5, 0.3f)]
    [InlineData(Opponent.Normal, 1, 0.4f)]
    [InlineData(Opponent.Hard, 3, 0.5f)]
    public void TheComputerMakesUpItsMindOnItsStrengthsClock(Opponent opponent, float seconds, float goodChance)
    {
        var climb = new Climb(opponent);
        var blue = climb.Blue;
        Assert.True(blue.isAi);
        Assert.False(climb.Red.isAi);
        Assert.Equal((seconds, goodChance), (blue.aiJumpDelayTimeMax, blue.aiJumpPassGain));
        double start = climb.Host.Scene.Clock.Time;
        // A bad decision may jump in the frame it is made, so the first jump or decision marks it.
        Assert.True(climb.Host.Until(() => blue.aiCutPass || blue.monkeyState != EMonkeyState.Idle, seconds + 1));
        // The first decision has to come after one full wait; the slack of 0.05 seconds is three
        // frames at 60 a second.
        Assert.InRange(climb.Host.Scene.Clock.Time - start, seconds, seconds + 0.05);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AGoodDecisionLandsOnTheNextLogAndABadOneMissesIt(bool good, int level)
    {
        var climb = new Climb(Opponent.Easy);
        var blue = climb.Blue;
        // Puts a finished decision in place, so the outcome hangs neither on the clock nor on
        // chance. aiPass says whether it is a good one, and aiCutPass that one is waiting to be
        // carried out.
        blue.aiPass = good;
        blue.aiCutPass = true;
        // The leap does not follow at once, as a good decision has to wait until the log comes to
        // the right place.
        Assert.True(climb.Host.Until(() => blue.monkeyState != EMonkeyState.Idle, 10));
        Assert.True(climb.Settle(blue));
        Assert.Equal(level, blue.monkeyWoodIndex);
        // The flag has to be cleared by the jump, or the same decision would be carried out again.
        Assert.False(blue.aiCutPass);
    }

    /// <summary>
    /// Easy needs the longest limit: a decision every 5 seconds with a chance of 0.3 gives a good
    /// one about every 17 seconds, against 2.5 for Normal and 6 for Hard. One climb takes six jumps
    /// that succeed, and a miss can cost levels.
    /// </summary>
    [Theory]
    [InlineData(Opponent.Easy, 900)]
    [InlineData(Opponent.Normal, 400)]
    [InlineData(Opponent.Hard, 400)]
    public void TheComputerClimbsTwiceToBeatAnIdleRed(Opponent opponent, double limit)
    {
        var climb = new Climb(opponent);
        Assert.True(climb.Host.Until(() => climb.Host.Host.Ended, limit), $"blue has {climb.Game.GardeEnemyVal}");
        Assert.Equal(MatchOutcome.Blue, climb.Host.Host.Outcome);
        // A match that reaches its end but logs an error on the way still fails.
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var climb = new Climb(Opponent.Easy);
        var host = climb.Host;
        var outcome = host.TapToEnd(
            Key.Space,
            () =>
            {
                // Leap when the next log will be overhead at the landing, or when the goal is.
                if (host.Host.Game is not MonkeyJumpingGameMg game)
                    return false;
                var red = game.mMonkeyMgRed;
                if (red.monkeyState != EMonkeyState.Idle)
                    return false;
                // The level reached is also the list index of the next log: on level 2, entry 2 is
                // log 3. The forecast looks half a second ahead, to about the landing. From level
                // 5 the aim is the goal in the middle, at 0.
                float aim = red.monkeyWoodIndex < 5 ? red.mWoodMgList[red.monkeyWoodIndex].GetPoint(0.5f) : 0;
                // Within 20 is well inside the 50 at which a landing is still firm.
                return MathF.Abs(red.monkeyRt.X - aim) < 20;
            },
            300
        );
        Assert.Equal(MatchOutcome.Red, outcome);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void TheGameKeepsTheExitButtonOverRedsGoalAndPutsItBackWhenItGoes()
    {
        var climb = new Climb();
        var exit = climb.Host.Host.ExitGo;
        Assert.Equal(GameBoxMg.ExitEdgeOffset, exit.Position.Y);
        climb.Game.OnBananaTaken(false);
        climb.Game.OnBananaTaken(false);
        // The second banana for blue ends the match, and the host drops the game by itself within
        // two seconds.
        Assert.True(climb.Host.Until(() => climb.Host.Host.Game == null, 2));
        Assert.Equal(0, exit.Position.Y);
        // The static Instance has to be cleared with the game, or it would go on pointing to one
        // that has ended.
        Assert.Null(MonkeyJumpingGameMg.Instance);
    }

    /// <summary>Writes shots of the countdown, play, a teeter, a tumble, a banana's flight and the end, when HALFSIES_SHOTS names a folder.</summary>
    [Fact]
    public void Shots()
    {
        var dir = GameHarness.ShotsFolder;
        // With no folder named, the test passes without starting a match.
        if (string.IsNullOrEmpty(dir))
            return;
        var host = new GameHarness(Template);
        // Uses a harness directly instead of Climb, because the countdown itself has to be
        // pictured before play starts.
        host.StartMatchThroughCountdown(MonkeyJumpingGame.Name, Opponent.Partner, 3, "monkey-countdown.png");
        var climb = host.Game<MonkeyJumpingGameMg>();
        var red = climb.mMonkeyMgRed;
        var blue = climb.mMonkeyMgBlue;
        // A log at -60 makes red teeter on landing. Blue meanwhile gets two logs within reach, so
        // that it is higher up in the same picture.
        Hold(red, 1, -60);
        red.Jump();
        Hold(blue, 1, 0);
        Hold(blue, 2, 30);
        blue.Jump();
        // Leaves blue time to land on its first log, as a jump asked for in the air would be
        // ignored.
        host.Seconds(0.8);
        blue.Jump();
        host.Seconds(0.6);
        host.SaveShot(Path.Combine(dir, "monkey-teeter.png"));
        host.Seconds(0.3);
        // Log 2 is out of red's reach, so red misses while blue lands on its third log. The
        // picture 0.62 seconds later catches red on its way down.
        Hold(red, 2, WoodMg.TrackBound);
        Hold(blue, 3, -40);
        red.Jump();
        blue.Jump();
        host.Seconds(0.62);
        host.SaveShot(Path.Combine(dir, "monkey-tumble.png"));
        host.Seconds(1.5);
        UnderTheGoal(blue);
        blue.Jump();
        // Covers blue's last jump and part of the flight, so the banana is in the air in the
        // picture.
        host.Seconds(0.75);
        host.SaveShot(Path.Combine(dir, "monkey-banana.png"));
        host.Seconds(1);
        host.SaveShot(Path.Combine(dir, "monkey-round.png"));
        host.Until(() => host.Play.IsGameStart, 10);
        // Blue already has a round from its banana, so these two make it 2 to 1 for red and end
        // the match.
        climb.OnBananaTaken(true);
        climb.OnBananaTaken(true);
        host.Seconds(2);
        host.SaveShot(Path.Combine(dir, "monkey-end.png"));

        // The banners get a harness of their own, so nothing of the finished match shows behind
        // them.
        var banners = new GameHarness(Template);
        banners.ShowBannerPair(MonkeyJumpingBanners.Tile, MonkeyJumpingBanners.Big);
        banners.SaveShot(Path.Combine(dir, "monkey-banners.png"));
    }
}
