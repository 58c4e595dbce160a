/*
 * Plays the knife game through a GameHarness and checks its rules. Range starts a match and
 * exposes the log and both sides' clips; a test then taps or presses keys, lets frames or seconds
 * pass, and reads the components' fields. The game advances when a test asks for frames, so the
 * order of taps, waits and asserts is part of what is tested. Some tests write scores, speeds or
 * the computer's intent straight into the components, to reach a state that would take long to
 * play to.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Games.Sport.Knife;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Tests;

public class KnifeTests
{
    static readonly NodeTemplate Template = new(KnifeGame.Name, KnifeGame.Build);

    sealed class Range
    {
        public readonly GameHarness Host;
        /// <summary>
        /// Grows with each tap, so no two taps in a test share a finger id.
        /// </summary>
        long nextFinger = 100;

        public Range(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(KnifeGame.Name, opponent, seed);
        }

        public KnifeGameMg Game => Host.Game<KnifeGameMg>();
        public StakeBoxMg Stake => Game.mStakeBoxMg;
        public BulletClipMg Red => Game.mBulletClipMgRed;
        public BulletClipMg Blue => Game.mBulletClipMgBlue;

        /// <summary>A tap on a side's half of the screen.</summary>
        public void Tap(bool red)
        {
            long id = nextFinger++;
            // Red owns the low end of the canvas and blue the high end. Press and release each get
            // a frame of their own, so one tap moves the game on by two frames.
            Host.Input.Press(id, new(Scene.CanvasWidth / 2, red ? 300 : Scene.CanvasHeight - 300));
            Host.Frames(1);
            Host.Input.Release(id);
            Host.Frames(1);
        }

        /// <summary>
        /// Filters by name before calling Require, because the log's children need not all be
        /// knives. The list is a snapshot, taken anew on each call.
        /// </summary>
        public List<KnifeMg> InStake() =>
            [.. Game.stakeBoxRt.Children.Where(c => KnifeMg.IsKnifeName(c.Name)).Select(c => c.Require<KnifeMg>())];

        /// <summary>Holds the log still, so that a knife stays where it stuck.</summary>
        public void Still() => Stake.rotationSpeed = 0;
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 4)]
    [InlineData(3, 3, 5)]
    [InlineData(9, 3, 5)]
    public void TheLogCarriesMoreKnivesIntoLaterRounds(int round, int least, int most)
    {
        var random = new Rng(7);
        // 300 draws from a fixed seed are collected as a set, so the test demands that every count
        // in the range turns up as well as that none falls outside it. Round 3 must give exactly
        // 3, 4 and 5.
        var seen = Enumerable.Range(0, 300).Select(_ => KnifeGameMg.PresetKnives(round, random)).ToHashSet();
        Assert.Equal(Enumerable.Range(least, most - least + 1), seen.Order());
    }

    [Fact]
    public void TheFirstRoundStartsAtOnceWithAnEmptyLogAndLaterOnesAfterTheSlide()
    {
        var range = new Range();
        Assert.True(range.Game.IsGameStart);
        Assert.Empty(range.InStake());
        // GameOneEnd closes one side's turn. The first call leaves the round index at 0, and the
        // second, for the other side, moves it to 1.
        range.Game.GameOneEnd();
        Assert.Equal(0, range.Game.GameIndex);
        range.Game.GameOneEnd();
        Assert.Equal(1, range.Game.GameIndex);

        // While the log slides it does not turn, its reversal clock stands still, and taps throw nothing.
        float turn = range.Stake.Node.Rotation,
            clock = range.Stake.rotationTime;
        // Stops partway through the slide. The tap below adds two more frames, and the round must
        // still not have started when they are over.
        range.Host.Seconds(1.2);
        Assert.False(range.Game.IsGameStart);
        Assert.True(range.Stake.stakeBoxRt.Position.X > 0, "the log comes back in from the right");
        range.Tap(red: true);
        Assert.Equal(0, range.Red.knifeIndex);
        Assert.Equal(turn, range.Stake.Node.Rotation);
        Assert.Equal(clock, range.Stake.rotationTime);

        Assert.True(range.Host.Until(() => range.Game.IsGameStart, 1));
        Assert.Equal(Vector2.Zero, range.Stake.stakeBoxRt.Position);
        var preset = range.InStake();
        // This is round index 1, for which PresetKnives gives one or two knives.
        Assert.InRange(preset.Count, 1, 2);
        Assert.All(preset, k => Assert.Equal(EKnifeType.fix, k.knifeType));
        // Rounded to whole degrees first, since a float rotation may miss its multiple of 30 by a
        // hair and fail the remainder check.
        var angles = preset.Select(k => (int)MathF.Round(k.Node.Rotation)).ToList();
        Assert.All(angles, a => Assert.Equal(0, a % 30));
        Assert.Equal(angles.Count, angles.Distinct().Count());
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void AKnifeThatSticksScoresAndOneThatMeetsAKnifeBouncesForNothing(int fps)
    {
        var range = new Range(frameRate: fps);
        // With the log at rest, the second throw must meet the first knife at the same spot.
        range.Still();
        range.Tap(red: true);
        Assert.True(range.Host.Until(() => range.Game.GardeVal == 1, 1));
        var stuck = Assert.Single(range.InStake());
        Assert.Equal(EKnifeState.Hit, stuck.knifeState);
        Assert.True(stuck.Node.Position.Length() < 1e-3f, "a stuck knife has its tip at the log's centre");
        Assert.Equal(KnifeMg.HandleOffset, stuck.boxCollider2d.Offset);
        Assert.Same(KnifeArt.Tick, range.Red.tipsKnifeImgList![0].Picture);

        // The next knife flies into the stuck one's handle.
        range.Host.Seconds(0.3);
        // Kept before the tap, because a throw empties mKnifeMg and the flying knife could not be
        // reached through it afterwards.
        var second = range.Red.mKnifeMg!;
        range.Tap(red: true);
        Assert.True(range.Host.Until(() => second.knifeState == EKnifeState.Rebound, 1));
        Assert.Equal(1, range.Game.GardeVal);
        Assert.Same(KnifeArt.Cross, range.Red.tipsKnifeImgList![1].Picture);
        Assert.Single(range.InStake());
        Assert.True(range.Host.Until(() => second.Node.IsDestroyed, 1), "a bounced knife leaves and goes");
        Assert.True(range.Stake.Node.Position.Length() < 1e-3f, "the jolts end where the log rests");
    }

    [Fact]
    public void FiveKnivesARoundAndTheRoundEndsAfterTheLaterSidesLast()
    {
        var range = new Range();
        // The log is turning, so some of these knives may bounce. That does not matter here:
        // knifeIndex counts throws, not hits.
        for (int i = 0; i < 5; i++)
        {
            range.Tap(red: true);
            range.Host.Seconds(0.3);
        }
        Assert.Equal(5, range.Red.knifeIndex);
        Assert.Null(range.Red.mKnifeMg);
        range.Host.Seconds(2);
        Assert.True(range.Game.isRedOrBlueEnd);
        Assert.Equal(0, range.Game.GameIndex);
        for (int i = 0; i < 5; i++)
        {
            range.Tap(red: false);
            range.Host.Seconds(0.3);
        }
        // Together with the wait inside the loop this is 1.4 seconds after blue's last throw,
        // still in round 0. The next 0.3 seconds take it past the change, so the pause is pinned
        // between about 1.4 and 1.7 seconds.
        range.Host.Seconds(1.1);
        Assert.Equal(0, range.Game.GameIndex);
        range.Host.Seconds(0.3);
        Assert.Equal(1, range.Game.GameIndex);
        // Preset knives have the type fix and score nothing, so they are left out. The thrown ones
        // in the log must match both scores added up.
        Assert.Equal(range.Game.GardeVal + range.Game.GardeEnemyVal, range.InStake().Count(k => k.knifeType != EKnifeType.fix));
    }

    [Theory]
    [InlineData(21, 20, true, MatchOutcome.Red)]
    [InlineData(20, 20, true, MatchOutcome.Red)]
    [InlineData(18, 20, true, MatchOutcome.Blue)]
    [InlineData(19, 19, false, MatchOutcome.Red)]
    public void TheRoundInWhichATotalReachesTwentyEndsTheMatch(int red, int blue, bool ends, MatchOutcome winner)
    {
        var range = new Range();
        range.Game.GardeVal = red;
        range.Game.GardeEnemyVal = blue;
        // Two calls finish the round for both sides. The total is judged then: 20 to 20 goes to
        // red, while 19 to 19 plays on into round 1 and the winner given in that row is not used.
        range.Game.GameOneEnd();
        range.Game.GameOneEnd();
        range.Host.Seconds(1);
        Assert.Equal(ends, range.Host.Host.Ended);
        if (ends)
            Assert.Equal(winner, range.Host.Host.Outcome);
        else
            Assert.Equal(1, range.Game.GameIndex);
    }

    [Fact]
    public void TheLogReversesAfterFiveSecondsOfPlay()
    {
        var range = new Range();
        Assert.Equal(100, range.Stake.rotationSpeed);
        range.Host.Seconds(4.9);
        Assert.Equal(100, range.Stake.rotationSpeed);
        // 4.9 seconds at 100 degrees a second make 490 degrees, which normalises to 130. The
        // margin of 5 allows for a few frames either way.
        Assert.InRange(Normalised(range.Stake.Node.Rotation), 125, 135);
        range.Host.Seconds(0.2);
        Assert.Equal(-100, range.Stake.rotationSpeed);
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.7f, 1f)]
    [InlineData(Opponent.Normal, 0.8f, 0.5f)]
    [InlineData(Opponent.Hard, 1f, 0.5f)]
    public void TheComputersStrengthSetsItsAimAndPace(Opponent opponent, float gain, float delay)
    {
        var range = new Range(opponent);
        Assert.True(range.Blue.isAi);
        Assert.False(range.Red.isAi);
        Assert.Equal(gain, range.Blue.aiGain);
        Assert.Equal(delay, range.Blue.aiDelayTime);

        // A tap on blue's half is not the computer's.
        range.Tap(red: false);
        // A knife still in blue's hand shows that the tap threw nothing.
        Assert.NotNull(range.Blue.mKnifeMg);
    }

    [Theory]
    [InlineData(true, false, 1.0, 1.05)]
    [InlineData(false, false, 2.0, 2.05)]
    [InlineData(false, true, 1.0, 1.05)]
    public void TheComputerThrowsByItsIntentAndItsSensor(bool meansToHit, bool knifeComing, double least, double most)
    {
        var range = new Range(Opponent.Easy);
        range.Still();
        if (knifeComing)
        {
            // A knife stuck just right of blue's point of impact, its handle in the right-hand sensor.
            var knife = KnifeGame.Knife();
            knife.Rotation = 175;
            range.Game.stakeBoxRt.Add(knife);
            // One degree a second gives the log a direction while hardly moving the knife: from
            // 175 it reaches only 177 after two seconds.
            range.Stake.rotationSpeed = 1;
        }
        range.Blue.aiIsHit = meansToHit;
        // Restarts the computer's delay, so that the time measured from here is its whole wait.
        // Easy waits 1 second; when it means to miss and no knife is coming, it throws only at
        // about 2.
        range.Blue.beAiDelayTime = 0;
        double start = range.Host.Scene.Clock.Time;
        Assert.True(range.Host.Until(() => range.Blue.mKnifeMg == null, 3));
        Assert.InRange(range.Host.Scene.Clock.Time - start, least, most);
    }

    [Fact]
    public void AComputerMeaningToHitWaitsWhileAKnifeIsComing()
    {
        var range = new Range(Opponent.Hard);
        range.Still();
        var knife = KnifeGame.Knife();
        knife.Rotation = 175;
        range.Game.stakeBoxRt.Add(knife);
        range.Stake.rotationSpeed = 1;
        range.Blue.aiIsHit = true;
        // Far longer than the hard computer's delay of 0.5 seconds, so what holds the throw back
        // is the knife, which creeps from 175 to 178 degrees.
        range.Host.Seconds(3);
        Assert.NotNull(range.Blue.mKnifeMg);
        knife.Destroy();
        // The 0.2 seconds allowed are shorter than the delay, so the computer must throw without
        // starting its wait over.
        Assert.True(range.Host.Until(() => range.Blue.mKnifeMg == null, 0.2));
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var range = new Range(Opponent.Easy, seed: 2);
        var host = range.Host;
        bool held = false;
        bool ended = host.Until(
            () =>
            {
                // Throw when no stuck handle will be near the bottom of the log by the time the blade arrives.
                float lead = range.Stake.rotationSpeed * 0.1f;
                bool clear = range.InStake().All(k => Math.Abs(Normalised(k.Node.WorldRotation + lead)) > 20);
                // Requiring that the key is not held forces a release on the frame after each
                // press, so every throw is a fresh key press.
                bool throwNow = clear && range.Red.mKnifeMg != null && range.Game.IsGameStart && !held;
                if (throwNow)
                    host.KeyDown(Key.Space);
                else if (held)
                    host.KeyUp(Key.Space);
                held = throwNow;
                return host.Host.Ended;
            },
            400
        );
        Assert.True(ended, $"the match did not end: {range.Game.GardeVal} - {range.Game.GardeEnemyVal}");
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
    }

    static float Normalised(float degrees)
    {
        // The remainder keeps the sign of its input and lies between -360 and 360, so one turn
        // added or taken away is enough: 270 becomes -90 and -190 becomes 170.
        float d = degrees % 360;
        return d > 180 ? d - 360
            : d < -180 ? d + 360
            : d;
    }
}
