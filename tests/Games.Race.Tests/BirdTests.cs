/*
 * Plays the two-bird game through a GameHarness and checks flight, pipes, lives and the computer's
 * choices. A Duel starts the match; Flying then runs the birds' entry, and has to come before
 * tests that need play to be under way. Left alone the birds drift apart, red to the right and
 * blue to the left, and a tap flies a bird the other way. GardeVal and GardeEnemyVal are the lives
 * red and blue have left, one each at the start, so the first hit stops play and decides the match
 * about a second later. Tests set gameTime and place pipes by hand to reach a stage or a collision
 * without waiting.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race.Tests;

public class BirdTests
{
    static readonly NodeTemplate Template = new(BirdGame.Name, BirdGame.Build);

    sealed class Duel
    {
        public readonly GameHarness Host;

        public Duel(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(BirdGame.Name, opponent, seed);
        }

        public BirdGameMg Game => Host.Game<BirdGameMg>();
        public BirdBoxMg Red => Game.birdBoxRedRt.Require<BirdBoxMg>();
        public BirdBoxMg Blue => Game.birdBoxBlueRt.Require<BirdBoxMg>();

        /// <summary>Runs until the birds are in place and the game's own clock runs.</summary>
        public Duel Flying()
        {
            // Gives up quietly after two simulated seconds, so a failed entry shows up in the
            // checks that follow.
            Host.Until(() => Game.IsGameStart, 2);
            return this;
        }

        /// <summary>
        /// Evaluated afresh on each use. Pipes switched off stay in pipelineList, so the Active
        /// filter is what leaves those in play.
        /// </summary>
        public IEnumerable<BirdPipelineMg> Pipes => Game.pipelineList.Where(p => p.Active).Select(p => p.Require<BirdPipelineMg>());

        public void Press(Vector2 screen, FingerSource source)
        {
            // The id comes from the frame number, and the press runs a frame, so the next press
            // gets a new id. The release is only queued: the game sees it on the frame the caller
            // runs next.
            long id = 700 + Host.Scene.Clock.Frame;
            Host.Input.Press(id, screen, source);
            Host.Frames(1);
            Host.Input.Release(id);
        }
    }

    [Fact]
    public void BothBirdsGetOneLifeAndFlyUpIntoPlaceBeforePlayStarts()
    {
        var duel = new Duel();
        Assert.False(duel.Game.IsGameStart);
        Assert.Equal(("01", "01"), (Label(duel, true), Label(duel, false)));
        duel.Host.Seconds(0.25);
        // A quarter of a second in, red must still be below its flight height, which shows that
        // the entry is a flight and not a jump.
        Assert.InRange(duel.Red.birdBoxRt.Y, -1100, BirdGameMg.RedFlightY);
        duel.Flying();
        Assert.Equal(BirdGameMg.RedFlightY, duel.Red.birdBoxRt.Y, 1);
        Assert.Equal(BirdGameMg.BlueFlightY, duel.Blue.birdBoxRt.Y, 1);
        Assert.InRange(duel.Host.Scene.Clock.Time, 0, 10);
        // The first pipe waits two seconds at least, and then has to come down.
        duel.Host.Seconds(1.95);
        Assert.Empty(duel.Pipes);
    }

    static string Label(Duel duel, bool red) => duel.Game.Node.FindDeep(red ? "redScore" : "blueScore")!.Require<ScorePill>().Text;

    [Theory]
    [InlineData(5f, 100, 199, 800f)]
    [InlineData(15f, 100, 399, 960f)]
    [InlineData(25f, 200, 399, 1200f)]
    [InlineData(35f, 300, 499, 1600f)]
    public void PipesComeFasterAndLongerStageByStage(float gameTime, int shortest, int longest, float speed)
    {
        var duel = new Duel().Flying();
        // The stage follows from gameTime, and no frame runs in the loop below, so the 60 pipes
        // are drawn in the same stage.
        duel.Game.gameTime = gameTime;
        Assert.Equal(speed, duel.Game.MoveSpeed, 2);
        var heights = new List<float>();
        var sides = new HashSet<EPipelineType>();
        for (int i = 0; i < 60; i++)
        {
            duel.Game.AddPipeline();
            var pipe = duel.Pipes.Last();
            heights.Add(pipe.PipelineHeight);
            sides.Add(pipe.PipelineType);
            // Switched off at once, so that Last finds the pipe added in the next round.
            pipe.Node.Active = false;
        }
        // Sixty draws should come close to both ends. With 300 even heights, the chance that none
        // falls within 30 of one end is about 0.1 percent, and the fixed seed repeats the same
        // draws on each run.
        Assert.InRange(heights.Min(), shortest, shortest + 30);
        Assert.InRange(heights.Max(), longest - 30, longest);
        Assert.Equal(2, sides.Count);
    }

    /// <summary>
    /// The box's edges lie 562.5 from its middle, so a left pipe of 150 ends at -562.5 + 150 =
    /// -412.5 and a right one of 300 at 562.5 - 300 = 262.5.
    /// </summary>
    [Theory]
    [InlineData(EPipelineType.left, 150, -412.5f)]
    [InlineData(EPipelineType.right, 300, 262.5f)]
    public void APipesTipStandsItsHeightInFromItsEdge(EPipelineType type, int height, float tipX)
    {
        var duel = new Duel().Flying();
        duel.Game.AddPipeline();
        var pipe = duel.Pipes.Single();
        pipe.Init(type, height);
        var box = duel.Game.gameBoxRt;
        // The point at Length on the pipe's own axis is its tip. Going through world space takes
        // in however the pipe is turned and anchored.
        var tip = box.ToLocal(pipe.Node.ToWorld(new Vector2(0, BirdPipelineMg.Length)));
        Assert.Equal(tipX, tip.X, 1);
        Assert.Equal(box.Height / 2 + BirdPipelineMg.StartAboveTop, tip.Y, 1);
    }

    [Fact]
    public void BirdsArePushedApartAndStopAtTheSides()
    {
        var duel = new Duel().Flying();
        float red = duel.Red.birdBoxRt.X,
            blue = duel.Blue.birdBoxRt.X;
        duel.Host.Seconds(0.25);
        // 200 units in a quarter of a second is a drift of 800 a second.
        Assert.Equal(red + 200, duel.Red.birdBoxRt.X, 0);
        Assert.Equal(blue - 200, duel.Blue.birdBoxRt.X, 0);
        duel.Host.Seconds(1);
        // Compared exactly: the birds must be set on the limit and not stop somewhere near it.
        Assert.Equal((BirdBoxMg.SideLimit, -BirdBoxMg.SideLimit), (duel.Red.birdBoxRt.X, duel.Blue.birdBoxRt.X));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void TapsFasterThanTheFlightKeepTheBirdFlyingTheOtherWay(int frameRate)
    {
        var duel = new Duel(frameRate: frameRate).Flying();
        var red = duel.Red;
        // Lets red drift to its right limit, so the flight back starts from a known place.
        duel.Host.Seconds(1);
        for (int i = 0; i < 5; i++)
        {
            duel.Press(new(540, 300), FingerSource.Touch);
            // With the frame inside Press, the taps come about 0.17 s apart at 60 frames a second
            // and 0.18 s at 30. Both are shorter than the 0.2 s a flight lasts, so each tap renews
            // it.
            duel.Host.Seconds(0.15);
            Assert.Equal(EBirdState.Fly, red.birdState);
        }
        // 0.75 s of flight from the right side at 800 a second.
        Assert.InRange(red.birdBoxRt.X, BirdBoxMg.SideLimit - 700, BirdBoxMg.SideLimit - 500);
        // Longer than one flight after the last tap, so the bird must be idle again.
        duel.Host.Seconds(0.25);
        Assert.Equal(EBirdState.Idle, red.birdState);
        Assert.NotEmpty(duel.Game.foodProintList);
    }

    /// <summary>
    /// A Y of 300 lies in red's half and 1600 in blue's. Against the computer a touch in blue's
    /// half flies red, but a mouse press there does not; null leaves blue unchecked, as the
    /// computer moves it.
    /// </summary>
    [Theory]
    [InlineData(Opponent.Partner, FingerSource.Mouse, 300f, true, false)]
    [InlineData(Opponent.Partner, FingerSource.Mouse, 1600f, false, true)]
    [InlineData(Opponent.Partner, FingerSource.Touch, 1600f, false, true)]
    [InlineData(Opponent.Easy, FingerSource.Touch, 1600f, true, null)]
    [InlineData(Opponent.Easy, FingerSource.Mouse, 1600f, false, null)]
    public void ATapFliesTheBirdOfItsHalfAndAgainstTheComputerEveryTouchFliesRed(
        Opponent opponent,
        FingerSource source,
        float y,
        bool redFlies,
        bool? blueFlies
    )
    {
        var duel = new Duel(opponent).Flying();
        duel.Press(new(540, y), source);
        Assert.Equal(redFlies, duel.Red.birdState == EBirdState.Fly);
        // The computer flies blue its own way.
        if (blueFlies is { } flies)
            Assert.Equal(flies, duel.Blue.birdState == EBirdState.Fly);
    }

    /// <summary>Puts a pipe across a bird's path, just above it.</summary>
    static void PipeOver(Duel duel, BirdBoxMg bird)
    {
        duel.Game.AddPipeline();
        var pipe = duel.Pipes.Last();
        bool fromLeft = bird.birdBoxRt.X < 0;
        // The pipe comes from the side the bird is on, and at 499 reaches nearly to the middle of
        // the box, so the bird cannot be beyond its tip.
        pipe.Init(fromLeft ? EPipelineType.left : EPipelineType.right, 499);
        var box = duel.Game.gameBoxRt;
        // A pipe's Y counts from the top of the box and a bird's from the middle, so half the
        // height is taken off. The pipe lands 150 above the bird and then falls onto it.
        pipe.pipelineRt.Y = bird.birdBoxRt.Y + 150 - box.Height / 2;
    }

    [Fact]
    public void APipeTakesTheBirdsLifeAndEverythingStopsUntilTheEndASecondLater()
    {
        var duel = new Duel().Flying();
        // The birds need time to drift apart: the pipe is meant for blue alone and must not reach
        // red on the other side.
        duel.Host.Seconds(0.5);
        PipeOver(duel, duel.Blue);
        Assert.True(duel.Host.Until(() => !duel.Game.IsGameStart, 1));
        Assert.Equal((1, 0), (duel.Game.GardeVal, duel.Game.GardeEnemyVal));
        Assert.Equal("00", Label(duel, false));
        // Positions are kept from the moment of the hit. Comparing them 0.9 s later shows the
        // freeze, and Single also shows that no new pipe came.
        var pipe = duel.Pipes.Single().pipelineRt.Position;
        var red = duel.Red.birdBoxRt.Position;
        var clouds = duel.Game.Node.Find("clouds")!.Position;
        duel.Host.Seconds(0.9);
        Assert.Equal(
            (pipe, red, clouds),
            (duel.Pipes.Single().pipelineRt.Position, duel.Red.birdBoxRt.Position, duel.Game.Node.Find("clouds")!.Position)
        );
        Assert.False(duel.Host.Host.Ended);
        // Together with the wait above this makes 1.1 s, just past the second between hit and end.
        duel.Host.Seconds(0.2);
        Assert.Equal(MatchOutcome.Red, duel.Host.Host.Outcome);
    }

    [Fact]
    public void BothBirdsHitAtOnceIsARedWin()
    {
        var duel = new Duel().Flying();
        // Both fail with no frame in between, so neither hit comes first on the clock and the
        // outcome shows how a draw is settled.
        duel.Red.OnFail();
        duel.Blue.OnFail();
        duel.Host.Seconds(1.1);
        Assert.Equal(MatchOutcome.Red, duel.Host.Host.Outcome);
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.6f, 10f)]
    [InlineData(Opponent.Normal, 0.8f, 15f)]
    [InlineData(Opponent.Hard, 0.9f, 20f)]
    public void TheComputerClearsEveryPipeInItsSafePeriodAndThenMissesByItsOdds(Opponent opponent, float passChance, float safe)
    {
        var duel = new Duel(opponent).Flying();
        var blue = duel.Blue;
        Assert.True(blue.isAi);
        Assert.Equal((passChance, safe), (blue.aiPassGain, blue.aiSafeSeconds));
        // One second inside the safe period, where 50 passes in a row are required. At the lowest
        // odds, 0.6, that would hardly ever happen by chance.
        duel.Game.gameTime = safe - 1;
        for (int i = 0; i < 50; i++)
        {
            blue.OnAiPass();
            Assert.True(blue.aiIsPass);
            Assert.Equal(0, blue.aiFailDifference);
        }
        // The period is over at exactly this time, so the odds apply from here on.
        duel.Game.gameTime = safe;
        int passed = 0;
        for (int i = 0; i < 400; i++)
        {
            blue.OnAiPass();
            if (blue.aiIsPass)
                passed++;
            else
                Assert.InRange(blue.aiFailDifference, BirdBoxMg.AiFailMin, BirdBoxMg.AiFailMax);
        }
        // With odds of 0.6, 400 decisions have a standard deviation of about 0.025, so 0.08 is
        // more than three of them.
        Assert.InRange(passed / 400f, passChance - 0.08f, passChance + 0.08f);
    }

    [Fact]
    public void TheComputerSeesTheNearestPipeAboveAndDecidesOnceForEach()
    {
        var duel = new Duel(Opponent.Hard).Flying();
        var game = duel.Game;
        Assert.Null(game.GetMinBirdPipeline());
        game.AddPipeline();
        var high = duel.Pipes.Last();
        high.Init(EPipelineType.left, 150);
        game.AddPipeline();
        var low = duel.Pipes.Last();
        low.Init(EPipelineType.right, 150);
        // Both pipes start at the same height, so one is moved down to make it the nearest to the
        // bird.
        low.pipelineRt.Y -= 600;
        // The bird picks its pipe while frames run, so its own fields are only up to date after
        // them.
        duel.Host.Frames(2);
        Assert.Same(low, game.GetMinBirdPipeline());
        Assert.Same(low, duel.Blue._mAiMinPipelineMg);
        Assert.True(duel.Blue.aiIsIf);
        // A pipe out of play no longer counts, and the bird has to turn to the higher one.
        low.Node.Active = false;
        duel.Host.Frames(2);
        Assert.Same(high, duel.Blue._mAiMinPipelineMg);
    }

    [Theory]
    [InlineData(Opponent.Easy)]
    [InlineData(Opponent.Normal)]
    [InlineData(Opponent.Hard)]
    public void TheComputerOutlastsAnIdleRed(Opponent opponent)
    {
        var duel = new Duel(opponent);
        Assert.True(duel.Host.Until(() => duel.Host.Host.Ended, 120));
        Assert.Equal(MatchOutcome.Blue, duel.Host.Host.Outcome);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var duel = new Duel(Opponent.Easy);
        var host = duel.Host;
        bool down = false;
        // True means only that the match is over, whoever won; the outcome is checked at the end.
        bool won = host.Until(
            () =>
            {
                // Stopped play with no life left for red is a loss, so waiting longer is
                // pointless. The entry does not match, although play is stopped then too, because
                // red still has its life.
                if (host.Host.Ended || host.Host.Game is BirdGameMg { IsGameStart: false, GardeVal: 0 })
                    return true;
                // A tap is Space down in one step and up in the next. Without the release the next
                // tap would not be a new press.
                if (down)
                {
                    host.KeyUp(Key.Space);
                    down = false;
                    return false;
                }
                if (host.Host.Game is not BirdGameMg { IsGameStart: true } game)
                    return false;
                // Hold a point well clear of the tip of the lowest pipe still above the bird. A tap's flight carries on
                // for 0.2 s (160 units) after the last tap, so tap only while more than half of that past the point.
                var red = game.birdBoxRedRt;
                float top = game.gameBoxRt.Height / 2;
                float target = 0;
                float nearest = float.MaxValue;
                foreach (var p in game.pipelineList)
                {
                    if (!p.Active)
                        continue;
                    var pipe = p.Require<BirdPipelineMg>();
                    // Turns the pipe's Y, counted from the top of the box, into the one the bird
                    // uses, so that the two can be compared.
                    float y = pipe.pipelineRt.Y + top;
                    // Skips pipes more than 120 below the bird, which are past, and those above
                    // the lowest found so far.
                    if (y < red.Y - 120 || y > nearest)
                        continue;
                    nearest = y;
                    // The tip's distance from the middle, positive while it stays on its own side.
                    // The next line aims 150 to the right of a left pipe's tip, or 160 to the left
                    // of a right one's.
                    float tip = BirdBoxMg.AiHalfWidth - pipe.PipelineHeight;
                    target = pipe.PipelineType == EPipelineType.left ? -tip + 150 : tip - 160;
                }
                // A tap only ever carries red to the left; the drift brings it back right without
                // a key, so there is no other case to handle. The clamp keeps the aim within 290
                // of the middle.
                if (red.X > Math.Clamp(target, -290, 290) + 80)
                {
                    host.KeyDown(Key.Space);
                    down = true;
                }
                return false;
            },
            180
        );
        Assert.True(won, "the match did not end");
        host.SaveShotIfAsked("bird-keys-end.png");
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
    }

    /// <summary>Writes shots of the entry, play, a hit and the end, when HALFSIES_SHOTS names a folder.</summary>
    [Fact]
    public void Shots()
    {
        var dir = GameHarness.ShotsFolder;
        if (string.IsNullOrEmpty(dir))
            return;
        var duel = new Duel(Opponent.Normal, seed: 5);
        var host = duel.Host;
        host.Frames(10);
        host.SaveShot(Path.Combine(dir, "bird-enter.png"));
        duel.Flying();
        for (int i = 0; i < 6; i++)
        {
            // Waits up to 2.5 s for a change, so the shots are spread over play. Once play has
            // stopped this returns at once and the remaining shots follow closely.
            host.Until(() => host.Host.Ended || duel.Game is { IsGameStart: false }, 2.5);
            if (i % 2 == 0)
                host.KeyDown(Key.Space);
            host.Frames(3);
            host.KeyUp(Key.Space);
            host.SaveShot(Path.Combine(dir, $"bird-{i}.png"));
        }
        host.Until(() => !duel.Game.IsGameStart, 60);
        host.Frames(12);
        host.SaveShot(Path.Combine(dir, "bird-hit.png"));

        // The banners are drawn in a harness of their own, with no match started in it.
        var banners = new GameHarness(Template);
        banners.ShowBannerPair(BirdBanners.Tile, BirdBanners.Big);
        banners.SaveShot(Path.Combine(dir, "bird-banners.png"));
    }
}
