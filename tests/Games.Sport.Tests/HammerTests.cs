/*
 * Plays the hammer game through a headless harness and checks needle scoring, the tower's rise,
 * turn order, the computer opponent and clean-up on leaving. Most tests build a Fair, which starts
 * a match, then wait for the world to be ready, strike, and step frames until the turn counter or
 * an event moves on. A strike takes the needle's angle to a score, the tower raises the puck and
 * lights lamps, and the end of the rise records the score for the striking side. Some tests call a
 * component directly, with few or no frames in between, to isolate one rule. One test does without
 * the harness and ticks a bare scene itself.
 */
using Halfsies.Engine;
using Halfsies.Games.Sport.Hammer;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Tests;

public class HammerTests
{
    static readonly NodeTemplate Template = new(HammerGame.Name, HammerGame.Build);

    /// <summary>
    /// Holds one harness with its match already started. The first strike still has to wait for
    /// Ready, because the world ignores strikes until it is ready.
    /// </summary>
    sealed class Fair
    {
        public readonly GameHarness Host;

        public Fair(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(HammerGame.Name, opponent, seed);
        }

        public GrivityHammerMg Game => Host.Game<GrivityHammerMg>();
        public WorldMgr World => Game.worldMgr!;
        public Needle Needle => World.Needle;
        public GameProcess Tower => World.gameProcess;

        /// <summary>
        /// Steps frames until the world accepts a strike and gives false if ten seconds pass first,
        /// so callers assert the result.
        /// </summary>
        public bool Ready() => Host.Until(() => World.isReady, 10);

        /// <summary>Strikes at a chosen needle angle, as the button would.</summary>
        public void StrikeAt(float degrees)
        {
            // No frame runs between setting the angle and the click, so the strike is scored at
            // exactly the angle given.
            Needle.Node.Rotation = degrees;
            Needle.Stop();
            Game.OnClickFunc();
        }

        public string Score(bool red) => Game.Node.FindDeep(red ? "redScore" : "blueScore")!.GetInChildren<Label>()!.Text;
    }

    /// <summary>
    /// Angles wrap before scoring: 358 scores as -2 does, and 350 counts as 10 degrees off centre.
    /// The score falls with distance on either side and bottoms out at 10, which even 180 returns.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(2, 100)]
    [InlineData(-2, 100)]
    [InlineData(358, 100)]
    [InlineData(5, 93)]
    [InlineData(-8, 90)]
    [InlineData(9, 87)]
    [InlineData(350, 86)]
    [InlineData(31, 50)]
    [InlineData(60, 10)]
    [InlineData(-75, 10)]
    [InlineData(180, 10)]
    public void TheNeedlesAngleGivesTheStrikesScore(float degrees, int score)
    {
        var fair = new Fair();
        Assert.Equal(score, Needle.ScoreOf(fair.Needle.ProcAt(degrees)));
    }

    [Fact]
    public void TheNeedleSetsOffFromTheCentreTowardThePlusEndAndSweepsBothWays()
    {
        var fair = new Fair();
        var needle = fair.Needle;
        // Starting the needle afresh makes the next frame its first step from the centre, whatever
        // it did while the match opened.
        needle.Initialize();
        needle.Run();
        fair.Host.Frames(1);
        Assert.InRange(needle.Node.Rotation, 0.5f, 3);
        float most = 0,
            least = 0;
        for (int i = 0; i < 150; i++)
        {
            fair.Host.Frames(1);
            // The signed difference from zero turns a reading such as 358 into -2, so the minus
            // half of the sweep lowers the minimum instead of raising the maximum.
            float signed = Maths.DeltaAngle(0, needle.Node.Rotation);
            most = MathF.Max(most, signed);
            least = MathF.Min(least, signed);
        }
        // Frames sample the sweep, so the extreme seen may fall up to a degree short of the end,
        // but it may pass the end by no more than rounding.
        Assert.InRange(most, HammerGame.NeedleAngle - 1, HammerGame.NeedleAngle + 0.01f);
        Assert.InRange(least, -HammerGame.NeedleAngle - 0.01f, -HammerGame.NeedleAngle + 1);
    }

    /// <summary>
    /// At 30 frames a second the needle moves twice as far per frame as at 60, which makes the
    /// narrow centre zone easier to step over.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void TheFullZoneIsNeverSkippedAtEitherFrameRate(int frameRate)
    {
        var fair = new Fair(frameRate: frameRate);
        int full = 0;
        fair.Needle.OnUpdate += () => full += Needle.ScoreOf(fair.Needle.Proc) == 100 ? 1 : 0;
        // Four sweeps pass the centre four times.
        fair.Host.Seconds(4 * HammerGame.NeedleSweepSeconds + 0.1);
        Assert.True(full >= 4, $"the needle read 100 on {full} frames");
    }

    [Theory]
    // The puck only closes on its height, so at exactly 90 it never quite reaches lamp 9 while rising.
    [InlineData(90, false, 8)]
    [InlineData(91, true, 9)]
    [InlineData(100, true, 10)]
    [InlineData(37, false, 3)]
    public void AStrikeAboveNinetyRisesInTwoStagesAndZoomsAndOnlyAFullOneRingsTheBell(int score, bool twoStages, int topLamp)
    {
        var fair = new Fair();
        // The tower alone: no turn change slides the puck back.
        fair.World.OnTrunEnd -= fair.Game.OnTurnEnd;
        // The handlers are attached before SetTarget because the zoom is checked straight after
        // it, with no frame run in between.
        float? zoom = null;
        fair.Tower.OnScaleUp += t => zoom = t;
        int pings = 0,
            bells = 0;
        fair.Host.Scene.Audio.Played += c =>
        {
            pings += c.Name == "sca" ? 1 : 0;
            bells += c.Name == "full" ? 1 : 0;
        };
        int ends = 0;
        fair.Tower.OnProcEnd += () => ends++;
        fair.Tower.SetTarget(score);
        Assert.Equal(twoStages, fair.Tower.runData2 != null);
        Assert.Equal(twoStages, zoom != null);
        Assert.True(fair.Host.Until(() => ends > 0, 5));
        // The extra time lets a second end event show itself: a rise in two stages must still
        // report one end.
        fair.Host.Seconds(0.3);
        Assert.Equal(1, ends);
        var lit = fair.Tower.EffectObjs.Select(l => l.Active).ToList();
        // Lamp 0 lights too, so the count is one more than the top index. A score of 37 lights
        // lamps 0 to 3 and plays four pings.
        Assert.Equal(Enumerable.Range(0, 11).Select(i => i <= topLamp), lit);
        Assert.Equal(topLamp + 1, pings);
        Assert.Equal(score == 100 ? 1 : 0, bells);
        // The puck rests at the score's share of the full height, so 37 stops at 0.37 of
        // PuckTop.Y.
        Assert.Equal(score / 100f * HammerGame.PuckTop.Y, fair.Tower.ShowPoint.Position.Y, 2);

        fair.Tower.SetBack(1);
        // The lamps go out within the SetBack call, before any frame, while the puck needs time to
        // slide down.
        Assert.DoesNotContain(fair.Tower.EffectObjs, l => l.Active);
        fair.Host.Seconds(1.2);
        Assert.Equal(0, fair.Tower.ShowPoint.Position.Y, 3);
    }

    [Fact]
    public void BlueStrikesFirstTurnsAlternateAndEachSideKeepsItsBest()
    {
        var fair = new Fair();
        Assert.False(fair.Game.isRed);
        // The world turns to face whoever strikes: 180 for blue, 0 for red.
        Assert.Equal(180, fair.World.Node.Rotation);

        // Even turns are blue's and odd ones red's. Blue scores 50 at 31 degrees and reaches 100
        // on turn 4. Red scores 87 at 9 degrees, 100 on turn 3, then 10 at 60 degrees, which must
        // not lower its best.
        float[] angles = [31, 9, 50, 0, 0, 60];
        bool[] sides = [false, true, false, true, false, true];
        for (int turn = 0; turn < 6; turn++)
        {
            Assert.True(fair.Ready());
            Assert.Equal(sides[turn], fair.Game.isRed);
            Assert.Equal(sides[turn] ? 0 : 180, fair.World.Node.Rotation, 1);
            Assert.Equal(sides[turn], fair.World.RedPoint.Node.Active);
            fair.StrikeAt(angles[turn]);
            // A second tap while the puck rises does nothing.
            var rise = fair.Tower.runData;
            fair.Game.OnClickFunc();
            // Compared by reference, so even a new rise with equal values would fail.
            Assert.Same(rise, fair.Tower.runData);
            Assert.True(fair.Host.Until(() => fair.Game.currTurn == turn + 1, 5));
        }
        Assert.Equal((100, 100), (fair.Game.GardeVal, fair.Game.GardeEnemyVal));
        Assert.Equal("100", fair.Score(true));
        Assert.True(fair.Host.Until(() => fair.Host.Host.Ended, 3));
        // A tie, even at the top, is red's.
        Assert.Equal(MatchOutcome.Red, fair.Host.Host.Outcome);
    }

    [Fact]
    public void AWeakerLaterStrikeLeavesTheBestAndScoresShowAsPlainNumbers()
    {
        var fair = new Fair();
        // Calling OnTurnEnd directly skips the strike and the rise. The first argument is true for
        // red, whose best is GardeVal; blue's is GardeEnemyVal.
        fair.Game.OnTurnEnd(false, 57);
        Assert.Equal("57", fair.Score(false));
        Assert.Equal("0", fair.Score(true));
        fair.Game.OnTurnEnd(false, 12);
        fair.Game.OnTurnEnd(true, 9 + 1);
        Assert.Equal((10, 57), (fair.Game.GardeVal, fair.Game.GardeEnemyVal));
        Assert.Equal("10", fair.Score(true));
    }

    [Fact]
    public void AgainstTheComputerTapsOnBluesTurnsDoNothingAndTheComputerStrikesWithinItsPatience()
    {
        var fair = new Fair(Opponent.Hard);
        var ai = fair.World.aiPlayer!;
        Assert.True(fair.Ready());
        Assert.True(ai.listener);
        // The key stays down across a frame so that the input step sees it. Blue belongs to the
        // computer here, so the world must still be ready afterwards.
        fair.Host.KeyDown(Key.Space);
        fair.Host.Frames(1);
        fair.Host.KeyUp(Key.Space);
        Assert.True(fair.World.isReady);
        Assert.True(fair.Host.Until(() => !fair.World.isReady, AIPlayer.MaxWait + 0.1));
        Assert.False(ai.listener);
        Assert.True(fair.Host.Until(() => fair.Game.currTurn == 1, 5));
        // This is blue's first strike, so its best equals the score just made.
        Assert.Equal(fair.World.CurrScore, fair.Game.GardeEnemyVal);

        // On red's turn the key strikes for red.
        Assert.True(fair.Ready());
        Assert.True(fair.Game.isRed);
        fair.Host.KeyDown(Key.Space);
        fair.Host.Frames(1);
        fair.Host.KeyUp(Key.Space);
        fair.Host.Frames(1);
        Assert.False(fair.World.isReady);
    }

    /// <summary>
    /// The three numbers are percentages for a target of exactly 100, for 90 to 98, and for 10 to
    /// 89. They add up to 100 in each row.
    /// </summary>
    [Theory]
    [InlineData(Opponent.Easy, 5, 15, 80)]
    [InlineData(Opponent.Normal, 10, 30, 60)]
    [InlineData(Opponent.Hard, 20, 40, 40)]
    public void TheComputersTargetsFollowItsStrengthsBands(Opponent opponent, int full, int high, int low)
    {
        var fair = new Fair(opponent);
        var ai = fair.World.aiPlayer!;
        Assert.Equal([full, high, low], ai.scoreRange);
        // With 4000 picks, a 5 percent share expects 200 hits, and the two-point margin accepts
        // 120 to 280.
        const int picks = 4000;
        int[] counts = new int[3];
        for (int i = 0; i < picks; i++)
        {
            ai.Execute();
            Assert.InRange(ai.maxTime, AIPlayer.MinWait, AIPlayer.MaxWait);
            int t = ai.targetScore;
            Assert.InRange(t, 10, 100);
            Assert.NotEqual(99, t);
            counts[
                t == 100 ? 0
                : t >= 90 ? 1
                : 2
            ]++;
        }
        Assert.InRange(counts[0] * 100.0 / picks, full - 2, full + 2);
        Assert.InRange(counts[1] * 100.0 / picks, high - 3, high + 3);
        Assert.InRange(counts[2] * 100.0 / picks, low - 3, low + 3);
    }

    [Fact]
    public void TheComputerStrikesWhenTheNeedleReadsItsTarget()
    {
        var fair = new Fair(Opponent.Hard, seed: 4);
        var ai = fair.World.aiPlayer!;
        Assert.True(fair.Ready());
        // The argument selects the target and is not the target itself: 0 gives 100.
        ai.SetTargetScore(0);
        Assert.Equal(100, ai.targetScore);
        Assert.True(fair.Host.Until(() => !fair.World.isReady, AIPlayer.MaxWait + 0.1));
        // The computer also strikes when its patience runs out, whatever the needle reads. The
        // score is therefore checked only if the strike came clearly earlier, with a margin
        // slightly over one frame at 60 a second.
        if (fair.Host.Scene.Clock.Time - ai.startTime < ai.maxTime - 0.02)
            Assert.Equal(100, fair.World.CurrScore);
    }

    [Fact]
    public void LeavingJustAfterAStrikeEndsLeavesNoTimerOrCountdownBehind()
    {
        var fair = new Fair();
        Assert.True(fair.Ready());
        fair.StrikeAt(20);
        Assert.True(fair.Host.Until(() => fair.Game.currTurn == 1, 5));
        // Taken before leaving, because the host lets go of its game on exit and the world could
        // not be reached through it afterwards.
        var world = fair.Game.tempGameObj!;
        Log.ResetErrors();
        fair.Host.Host.ExitGame();
        // Four seconds give a leftover turn timer or countdown time to fire and log an error.
        fair.Host.Seconds(4);
        Assert.True(world.IsDestroyed);
        Assert.Null(fair.Host.Host.Game);
        Assert.Null(fair.Host.Host.Ui.FindDialog(nameof(StartAniDialog)));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void WithoutAHostTheNextTurnIsReadyTwoAndAHalfSecondsAfterTheRise()
    {
        var scene = new Scene("alone");
        var game = Template.Instantiate();
        scene.Canvas.Add(game);
        scene.Tick();
        var mg = game.Require<GrivityHammerMg>();
        var world = mg.worldMgr!;
        // Before the round starts a strike does nothing.
        world.Stop();
        Assert.Null(world.gameProcess.runData);
        mg.GameStart();
        // GameStart makes the world ready at once, so this strike counts without a tick in
        // between.
        world.Stop();
        Assert.False(world.isReady);
        int ends = 0;
        world.OnTrunEnd += (_, _) => ends++;
        while (ends == 0)
            scene.Tick();
        double end = scene.Clock.Time;
        while (!world.isReady)
            scene.Tick();
        // Measured from the end of the rise, not from the strike, so the score struck does not
        // affect the wait.
        Assert.Equal(GrivityHammerMg.NextSeconds + GrivityHammerMg.ReadySeconds, scene.Clock.Time - end, 1);
        Assert.True(mg.isRed);
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var fair = new Fair(Opponent.Easy, seed: 3);
        var host = fair.Host;
        bool down = false;
        bool ended = host.Until(
            () =>
            {
                // On red's turn, strike as the needle nears the centre.
                bool strike = fair.Game.isRed && fair.World.isReady && MathF.Abs(fair.Needle.Node.Rotation) < 1.5f;
                // The key changes state only on the edges: down remembers the last state, so a
                // strike zone lasting several frames sends one press, and the release readies the
                // key for the next turn.
                if (strike && !down)
                    host.KeyDown(Key.Space);
                else if (!strike && down)
                    host.KeyUp(Key.Space);
                down = strike;
                return host.Host.Ended;
            },
            90
        );
        Assert.True(ended);
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
        Assert.Equal(100, host.Host.RedScore);
    }

    /// <summary>A full strike as red sees it: the mallet's flash, the zoom on the bell. Set HALFSIES_SHOTS to a folder to keep the pictures.</summary>
    [Fact]
    public void AFullStrikeFlashesZoomsAndRingsWithoutErrors()
    {
        var fair = new Fair();
        Assert.True(fair.Ready());
        // Blue strikes first, so this turn is spent to bring the tower round to red.
        fair.StrikeAt(45);
        Assert.True(fair.Host.Until(() => fair.Game.isRed && fair.World.isReady, 10));
        Log.ResetErrors();
        fair.StrikeAt(0);
        // Without a folder the pictures are skipped, while the checks below still run.
        var dir = GameHarness.ShotsFolder;
        fair.Host.Frames(4);
        if (dir is { Length: > 0 })
            fair.Host.SaveShot(Path.Combine(dir, "hammer-strike.png"));
        fair.Host.Seconds(1.2);
        if (dir is { Length: > 0 })
            fair.Host.SaveShot(Path.Combine(dir, "hammer-rise.png"));
        Assert.True(fair.Host.Until(() => fair.Game.currTurn == 2, 5));
        fair.Host.Seconds(0.3);
        if (dir is { Length: > 0 })
            fair.Host.SaveShot(Path.Combine(dir, "hammer-bell.png"));
        Assert.Equal(GameProcess.MaxScore, fair.Game.GardeVal);
        // The zoom must still hold 0.3 seconds after the turn has ended.
        Assert.Equal(HammerGame.ZoomScale, fair.World.Node.Scale);
        Assert.Equal(0, Log.ErrorCount);
    }
}
