/*
 * Plays horse racing matches through a test harness and checks the track, the target arc, tap
 * scoring, match length, horse speed and the computer's play. A Race starts a seeded match; a test
 * then moves time on by frames or seconds, places the target with SetTraget where it needs a known
 * one, and sends touches or keys. Results are read from the game and the horse roles. Track
 * indices run from 0 to 59 and wrap, so index sums are taken modulo 60.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Games.Board;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Tests;

public class HorseRacingTests
{
    static readonly NodeTemplate Template = new(HorseRacingGame.Name, HorseRacingGame.Build);

    sealed class Race
    {
        public readonly GameHarness Host;

        public Race(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(HorseRacingGame.Name, opponent, seed);
        }

        public HorseRacingGameMg Game => Host.Game<HorseRacingGameMg>();

        public HorseRacingRoleMg Horse(bool red) => Game.Node.FindDeep(red ? "redHorse" : "blueHorse")!.Get<HorseRacingRoleMg>()!;

        /// <summary>A touch on a side's half that begins and ends within a frame or two.</summary>
        public void Tap(bool red, long id = 50)
        {
            // Height picks the side: 400 falls in red's half, 1500 in blue's. The frame before the
            // release lets the game see the finger down.
            Host.Input.Press(id, new(540, red ? 400 : 1500));
            Host.Frames(1);
            Host.Input.Release(id);
            Host.Frames(1);
        }
    }

    /// <summary>
    /// Index 59 is the middle of the left straight and each step up adds 59.8, so index 4 is at 5 x
    /// 59.8 = 299. The upper bend takes 20 steps at a radius of 339, with its top at index 14: 299
    /// + 339 = 638.
    /// </summary>
    [Theory]
    [InlineData(0, -339, 59.8f)]
    [InlineData(3, -339, 239.2f)]
    [InlineData(4, -339, 299)]
    [InlineData(14, 0, 638)]
    [InlineData(24, 339, 299)]
    [InlineData(29, 339, 0)]
    [InlineData(33, 339, -239.2f)]
    [InlineData(34, 339, -299)]
    [InlineData(44, 0, -638)]
    [InlineData(59, -339, 0)]
    public void TheTrackRunsClockwiseOverSixtyPoints(int index, float x, float y)
    {
        var race = new Race();
        var track = race.Game.runwayPointList;
        Assert.Equal(60, track.Count);
        Assert.Equal(x, track[index].X, 0.1);
        Assert.Equal(y, track[index].Y, 0.1);
    }

    [Fact]
    public void TheFirstTargetCoversTwentyNineIndicesAndIsDrawnOneFurtherEachWay()
    {
        var race = new Race();
        var g = race.Game;
        // The centre and 14 indices on each side count, 2 x 14 + 1 = 29, while the arc is drawn to
        // 15 on each side. Adding 60 before the remainder keeps a low centre from giving a
        // negative index.
        Assert.Equal(29, g.tragetRangeList.Count);
        var drawn = g.mTragetMg.material2;
        int centre = g.tragetIndex;
        Assert.Equal((centre - 15 + 60) % 60, (int)drawn.AngleFirst % 60);
        Assert.Equal((centre + 15) % 60, (int)drawn.AngleEnd % 60);
    }

    [Fact]
    public void ATargetWrappingPastTheStartCountsAndDrawsAcrossIt()
    {
        var race = new Race();
        var g = race.Game;
        // Centre 3 with half width 5 counts from 3 - 4 = -1, which wraps to 59, up to 7. It is
        // drawn from -2, which wraps to 58, up to 8: 11 points.
        g.SetTraget(3, 5);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 59], g.tragetRangeList.Order());
        Assert.Equal((58f, 8f), (g.mTragetMg.material2.AngleFirst, g.mTragetMg.material2.AngleEnd));
        Assert.Equal((0f, 3f), (g.mTragetMg.material1.AngleFirst, g.mTragetMg.material1.AngleEnd));
        race.Host.Frames(1);
        var arc = g.mTragetMg.lines[0];
        Assert.Equal(11, arc.Count);
        Assert.Equal(g.runwayPointList[58], arc.GetPoint(0));
        Assert.Equal(g.runwayPointList[8], arc.GetPoint(10));
    }

    [Fact]
    public void AWrappingTargetThatStartsBeforeTheLowerBendIsDrawnWhole()
    {
        var race = new Race();
        var g = race.Game;
        g.SetTraget(46, 15);
        race.Host.Frames(1);
        // From point 31 on the right straight, round the lower bend, past the start to point 1.
        Assert.Equal(31, (int)g.mTragetMg.material2.AngleFirst);
        // The ends are 46 - 15 = 31 and 46 + 15 = 61, which wraps to 1. Indices 31 to 59 are 29
        // points, and 0 and 1 bring it to 31.
        Assert.Equal(31, g.mTragetMg.lines[0].Count);
    }

    /// <summary>
    /// The upper bound drops from 15 to 6 over these rows, but the lower one does not fall
    /// steadily: it is 3 at 10 and 6 at 20.
    /// </summary>
    [Theory]
    [InlineData(3f, 4.5f, 15f)]
    [InlineData(10f, 3f, 12f)]
    [InlineData(20f, 6f, 12f)]
    [InlineData(27f, 1.5f, 6f)]
    public void TargetsNarrowAsTheMatchGoesOn(float played, float min, float max) =>
        Assert.Equal((min, max), HorseRacingGameMg.HalfWidthRange(played));

    [Fact]
    public void ATapInsideScoresFiveAndRunsOnAndATapOutsideRearsTheHorseForHalfASecond()
    {
        var race = new Race();
        var g = race.Game;
        var red = race.Horse(true);
        race.Host.Seconds(0.6);
        // The horse keeps running during the tap, so the target reaches from 12 behind it to 16
        // ahead to keep it inside.
        g.SetTraget((red.pointIndex + 2) % 60, 15);
        race.Tap(true);
        Assert.Equal(5, g.GardeVal);
        Assert.Equal(EHorseAniState.Run, red.RoleState);

        // Taps less than half a second apart are ignored, so the wait makes the next one count.
        // The new target covers 29 to 31 points ahead, out of reach in the few frames of a tap.
        race.Host.Seconds(0.6);
        g.SetTraget((red.pointIndex + 30) % 60, 2);
        race.Tap(true);
        Assert.Equal(5, g.GardeVal);
        Assert.Equal(EHorseAniState.Stop, red.RoleState);
        int stoppedAt = red.pointIndex;
        // The two waits fall on either side of the half-second stop: still held at 0.3, running
        // again by 0.6.
        race.Host.Seconds(0.3);
        Assert.Equal(stoppedAt, red.pointIndex);
        race.Host.Seconds(0.3);
        Assert.Equal(EHorseAniState.Run, red.RoleState);
        Assert.NotEqual(stoppedAt, red.pointIndex);
    }

    [Fact]
    public void TapsWithinHalfASecondAndTwoPressesInOneFrameCountOnce()
    {
        var race = new Race();
        var g = race.Game;
        var red = race.Horse(true);
        race.Host.Seconds(0.6);
        g.SetTraget((red.pointIndex + 8) % 60, 15);
        // The mouse and a touch in the same frame: one rein-in.
        race.Host.Input.Press(1, new(300, 300), FingerSource.Mouse);
        race.Host.Input.Press(60, new(700, 300));
        race.Host.Frames(1);
        race.Host.Input.Release(1);
        race.Host.Input.Release(60);
        race.Host.Frames(1);
        Assert.Equal(5, g.GardeVal);
        // Put back over the horse so that the tap would score if it were accepted; the unchanged 5
        // then comes from the half-second wait and not from a miss.
        g.SetTraget((red.pointIndex + 8) % 60, 15);
        race.Tap(true);
        Assert.Equal(5, g.GardeVal);
        // Blue's half does nothing to red.
        race.Host.Seconds(0.6);
        race.Tap(false);
        Assert.Equal(5, g.GardeVal);
    }

    [Fact]
    public void TheMatchEndsAfterThirtySecondsWithTheHigherScoreAndATieGoesToRed()
    {
        var race = new Race();
        double start = race.Host.Scene.Clock.Time;
        Assert.True(race.Host.Until(() => race.Host.Host.Ended, 32));
        Assert.Equal(MatchOutcome.Red, race.Host.Host.Outcome);
        Assert.InRange(race.Host.Scene.Clock.Time - start, 30, 31.1);
    }

    [Theory]
    [InlineData(60, 60)]
    [InlineData(30, 30)]
    public void AHorseStepsOnePointAFrameUpToSixtyASecond(int fps, int stepsPerSecond)
    {
        var race = new Race(frameRate: fps);
        var red = race.Horse(true);
        int before = red.pointIndex;
        race.Host.Seconds(1);
        // After 60 steps the horse has run a whole lap and the difference is 0, so 0 is read as
        // 60.
        Assert.Equal(stepsPerSecond, (red.pointIndex - before + 60) % 60 == 0 ? 60 : (red.pointIndex - before + 60) % 60);
    }

    [Fact]
    public void TheComputerOnlyReinsInInsideTheTargetAndScoresMoreAtHigherStrength()
    {
        var means = new List<double>();
        foreach (var opponent in new[] { Opponent.Easy, Opponent.Normal, Opponent.Hard })
        {
            double total = 0;
            for (ulong seed = 1; seed <= 6; seed++)
            {
                var race = new Race(opponent, seed: seed);
                var blue = race.Horse(false);
                race.Host.Until(
                    () =>
                    {
                        // Checked whenever the condition runs, since a stop lasts half a second
                        // and would be over before the match ends.
                        Assert.NotEqual(EHorseAniState.Stop, blue.RoleState);
                        return race.Host.Host.Ended;
                    },
                    32
                );
                total += race.Game.GardeEnemyVal;
            }
            // Averaging six seeds evens out lucky matches. Easy is compared with hard; normal
            // appears in the message alone.
            means.Add(total / 6);
        }
        Assert.True(means[0] < means[2], $"easy {means[0]}, normal {means[1]}, hard {means[2]}");
        Assert.InRange(means[0], 30, 90);
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var race = new Race(Opponent.Easy, seed: 5);
        var g = race.Game;
        var red = race.Horse(true);
        bool held = false;
        Assert.True(
            race.Host.Until(
                () =>
                {
                    // Press Space just after the horse enters the target, far enough in to be sure.
                    int depth =
                        g.tragetRangeList.Contains(red.pointIndex) && g.tragetRangeList.Contains((red.pointIndex + 60 - 1) % 60) ? 1 : 0;
                    // The index behind the horse must be in the target too, so it is at least one
                    // step inside. The key goes down in one check and up in the next, which makes
                    // each press a fresh one.
                    if (!held && depth > 0)
                        race.Host.KeyDown(Key.Space);
                    else if (held)
                        race.Host.KeyUp(Key.Space);
                    held = !held && depth > 0;
                    return race.Host.Host.Ended;
                },
                32
            )
        );
        Assert.Equal(MatchOutcome.Red, race.Host.Host.Outcome);
        Assert.True(g.GardeVal > g.GardeEnemyVal, $"red {g.GardeVal}, blue {g.GardeEnemyVal}");
    }
}
