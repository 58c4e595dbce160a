/*
 * Plays the tower game on a test harness: a house hangs from a trolley running along a jib, is let
 * go, and then either counts on the tower or crashes. Site starts a match and times the drops by
 * the trolley's position and direction. Stack and StackBoth repeat such drops to bring towers to a
 * known height, waiting until each house is in successBoxGo before the next one. The tests then
 * read scores, floor, physics, sound and the computer's play. A drop needs a house on the hook, so
 * the helpers wait for mHouseMg first.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race.Tests;

public class SkyscraperTests
{
    static readonly NodeTemplate Template = new(SkyscraperGame.Name, SkyscraperGame.Build);

    /// <summary>
    /// One match with the means to drop houses on either side. One constructor starts a match
    /// itself, the other wraps a harness whose match is already running, as the shots need after
    /// their countdown.
    /// </summary>
    sealed class Site
    {
        public readonly GameHarness Host;

        public Site(GameHarness host) => Host = host;

        public Site(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1, bool start = true)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(SkyscraperGame.Name, opponent, seed);
            if (start)
                Assert.True(Host.Until(() => Host.Play.IsGameStart, 10));
        }

        public SkyscraperGameMg Game => Host.Game<SkyscraperGameMg>();

        /// <summary>
        /// Found by node name under the running game, so it must not be called before the game
        /// exists or after it has been left.
        /// </summary>
        public SkyscraperFactoryMg Factory(bool red) => Game.Node.FindDeep(red ? "redSite" : "blueSite")!.Require<SkyscraperFactoryMg>();

        /// <summary>Waits until the trolley is at a point of the jib, moving the given way, and drops.</summary>
        public void DropAt(bool red, float x, int direction)
        {
            var f = Factory(red);
            // The hook is empty for a while after a drop, so a release is timed only once a new
            // house hangs.
            Assert.True(Host.Until(() => f.mHouseMg != null, 3));
            Assert.True(
                Host.Until(() => MathF.Sign(f.mSlider._speed) == direction && MathF.Abs(f.sliderRt.X - x) < 4, 8),
                "the trolley never came"
            );
            f.OnRelease();
        }

        /// <summary>Drops as the trolley passes 96 from the middle on its way in, from either side.</summary>
        public void DropInward(bool red)
        {
            var f = Factory(red);
            Assert.True(Host.Until(() => f.mHouseMg != null, 3));
            Assert.True(Host.Until(() => Inward(f), 4), "the trolley never came");
            f.OnRelease();
        }

        /// <summary>
        /// Opposite signs of position and speed mean the trolley is heading for the middle. At 96
        /// with speed -200 this holds; at 96 with speed 200 it is on its way out and does not.
        /// </summary>
        public static bool Inward(SkyscraperFactoryMg f) =>
            MathF.Abs(MathF.Abs(f.sliderRt.X) - 96) < 4 && MathF.Sign(f.sliderRt.X) == -MathF.Sign(f.mSlider._speed);
    }

    /// <summary>Builds a tower on a side by dropping from the computer's own point, and waits until each house counts.</summary>
    static void Stack(Site site, bool red, int houses)
    {
        var f = site.Factory(red);
        for (int i = 0; i < houses; i++)
        {
            // Counted before the drop, so the wait below ends when this very house has joined the
            // tower. Without that wait the next house could fall while this one is still settling.
            int before = f.successBoxGo.Children.Count;
            site.DropInward(red);
            Assert.True(site.Host.Until(() => f.successBoxGo.Children.Count == before + 1, 4), $"house {i + 1} did not count");
        }
    }

    /// <summary>Builds both towers at once; the two trolleys run in step.</summary>
    static void StackBoth(Site site, int houses)
    {
        var red = site.Factory(true);
        var blue = site.Factory(false);
        for (int i = 0; i < houses; i++)
        {
            int before = red.successBoxGo.Children.Count;
            // Blue's house must hang before red's drop is timed, because blue is released in the
            // same frame as red and relies on its trolley being at the same place.
            Assert.True(site.Host.Until(() => blue.mHouseMg != null, 3));
            site.DropInward(true);
            blue.OnRelease();
            Assert.True(
                site.Host.Until(() => red.successBoxGo.Children.Count == before + 1 && blue.successBoxGo.Children.Count == before + 1, 4)
            );
        }
    }

    [Theory]
    // A zero adds one floor; any other value sets the score; nothing goes below zero.
    [InlineData(3, 0, 4)]
    [InlineData(3, 7, 7)]
    [InlineData(3, -2, 0)]
    [InlineData(0, 0, 1)]
    public void OnGardeAddsOnZeroAndOtherwiseSets(int start, int score, int expected)
    {
        var site = new Site();
        foreach (bool red in new[] { true, false })
        {
            // Passing 0 would add a floor, so a start of 0 is reached through -1, which sets the
            // score and is held at zero.
            site.Game.OnGarde(red, start == 0 ? -1 : start);
            site.Game.OnGarde(red, score);
            Assert.Equal(expected, red ? site.Game.GardeVal : site.Game.GardeEnemyVal);
        }
        Assert.Equal(GamePrefabBaseMg.ScoreText(expected), site.Game.GardeText!.Text);
    }

    /// <summary>
    /// A stage lasts ten seconds and its first moment belongs to it: 9.9 is still stage 0 and 10 is
    /// already stage 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(9.9f, 0)]
    [InlineData(10f, 1)]
    [InlineData(19.9f, 1)]
    [InlineData(20f, 2)]
    [InlineData(29f, 2)]
    public void TheHouseKindFollowsTheTimeOfPlay(float seconds, int stage) => Assert.Equal(stage, SkyscraperGameMg.StageOf(seconds));

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void TheClockShowsThirtyInTheCountdownAndEndsTheMatchAfterThirtySecondsOfPlay(int frameRate)
    {
        var host = new GameHarness(Template, frameRate);
        // Started without waiting for play, so that the clock can be read during the countdown,
        // when it must show the full 30.
        host.Host.StartGame(SkyscraperGame.Name, Opponent.Partner, 1);
        host.Seconds(2);
        Assert.False(host.Play.IsGameStart);
        var game = host.Game<SkyscraperGameMg>();
        Assert.Equal(30, game.gameAllTime);
        Assert.True(host.Until(() => host.Play.IsGameStart, 10));
        double started = host.Scene.Clock.Time;
        Assert.True(host.Until(() => host.Host.Ended, 35));
        double played = host.Scene.Clock.Time - started;
        // Measured from the start of play, so the countdown does not count. The upper margin of
        // 0.05 s allows for the end falling on a frame just after the thirtieth second.
        Assert.InRange(played, 29, 30.05);
        Assert.Equal(0, game.gameAllTime);
        // Two empty towers: a tie, which is red's.
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void GravityPointsAlongTheSitesWhileTheGameExistsAndComesBackWhenItIsLeft()
    {
        var site = new Site();
        var physics = site.Host.Scene.Physics;
        // Houses fall toward growing X here, not down the screen's Y, so code that moves or places
        // them must not assume the usual direction.
        Assert.Equal(new Vector2(9.81f, 0), physics.Gravity);
        // The two sides share one physics world, and this keeps red's houses from touching blue's.
        Assert.False(physics.Collides(SkyscraperGame.RedLayer, SkyscraperGame.BlueLayer));
        site.Host.Host.ExitGame();
        // Leaving takes some time, so the restored settings are read once the game is gone. The
        // physics belongs to the scene, which outlives the game.
        Assert.True(site.Host.Until(() => site.Host.Host.Game == null, 3));
        Assert.Equal(new Vector2(0, -9.81f), physics.Gravity);
        Assert.True(physics.Collides(SkyscraperGame.RedLayer, SkyscraperGame.BlueLayer));
        Assert.Null(SkyscraperGameMg.Instance);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void HousesDroppedNearTheMiddleStackAndTheFloorSinksAStoreyAHouse(int frameRate)
    {
        var site = new Site(frameRate: frameRate);
        var red = site.Factory(true);
        Stack(site, true, 3);
        Assert.Equal(3, site.Game.GardeVal);
        Assert.Equal(0, site.Game.GardeEnemyVal);
        // The floor settles within its tolerance of 142 a house past the first.
        Assert.True(site.Host.Until(() => MathF.Abs(red.floorRt.Y + 2 * red.downHeight) < SkyscraperFactoryMg.FloorTolerance, 5));
        // Checks again a second later, so a floor that merely passes through the right height does
        // not satisfy the test.
        site.Host.Seconds(1);
        Assert.InRange(
            red.floorRt.Y,
            -2 * red.downHeight - SkyscraperFactoryMg.FloorTolerance,
            -2 * red.downHeight + SkyscraperFactoryMg.FloorTolerance
        );
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void AHouseThatMissesCrashesOnTheGroundAndScoresNothing()
    {
        var site = new Site();
        var red = site.Factory(true);
        // Released at 300 while still moving outwards, which takes the house clear of the site.
        site.DropAt(true, 300, 1);
        // Once released, the house is no longer in mHouseMg; it is taken as the last child of the
        // factory's node.
        var house = red.Node.Children.Last().Require<SkyscraperHouseMg>();
        Assert.True(site.Host.Until(() => house.isCrashed, 3));
        // The picture goes at once on a crash, while the node stays on for the dust.
        Assert.False(house.horseImg.Active);
        Assert.True(house.smokeParticleSystem.Count > 0, "no dust");
        // The dust lingers two seconds before the wreck goes.
        site.Host.Seconds(SkyscraperHouseMg.CrashSeconds - 0.2);
        Assert.False(house.Node.IsDestroyed);
        Assert.True(site.Host.Until(() => house.Node.IsDestroyed, 0.5));
        Assert.Equal(0, site.Game.GardeVal);
        Assert.Empty(red.successBoxGo.Children);
    }

    /// <summary>
    /// The limit lies somewhere between 1400 and 1600 below the site; past it the house still
    /// vanishes, but without dust.
    /// </summary>
    [Theory]
    [InlineData(-1400, true)]
    [InlineData(-1600, false)]
    public void ACrashFarBelowTheSiteRaisesNoDust(float y, bool dust)
    {
        var site = new Site();
        var red = site.Factory(true);
        Assert.True(site.Host.Until(() => red.mHouseMg != null, 3));
        // Taken before the release, which empties the hook.
        var house = red.mHouseMg!;
        red.OnRelease();
        // The house is placed by hand and removed directly, so the test depends on its height
        // alone and not on a fall.
        house.Node.Position = new(0, y);
        house.OnRemove();
        Assert.Equal(dust, house.smokeParticleSystem.Count > 0);
        Assert.False(house.horseImg.Active);
    }

    [Fact]
    public void AHouseStillOnTheHookNeverCountsHoweverItRubsTheTower()
    {
        var site = new Site();
        Stack(site, true, 1);
        var red = site.Factory(true);
        Assert.True(site.Host.Until(() => red.mHouseMg != null, 2));
        var hanging = red.mHouseMg!;
        var top = red.successBoxGo.Children[0];
        // Presets the contact time high enough that one more contact would make a released house
        // count, as in the next test. The hook is then the one thing that stops it.
        hanging.triggerTime = 5;
        hanging.OnCollisionStay(new Contact(top.Require<BoxCollider>(), top, Vector2.Zero, Vector2.UnitX, Vector2.Zero));
        Assert.False(hanging.isSuccess);
        Assert.Equal(1, site.Game.GardeVal);
    }

    [Fact]
    public void TheScoreStaysTheTowerCountWhenOneHouseCountsAsAnotherCrashes()
    {
        var site = new Site();
        Stack(site, true, 2);
        var red = site.Factory(true);
        var top = red.successBoxGo.Children[1];
        Assert.True(site.Host.Until(() => red.mHouseMg != null, 2));
        var next = red.mHouseMg!;
        // The house must be off the hook, or the contact below would not count.
        red.OnRelease();
        next.triggerTime = 5;
        // In one step: a new house counts while a tower house crashes.
        next.OnCollisionStay(new Contact(top.Require<BoxCollider>(), top, Vector2.Zero, Vector2.UnitX, Vector2.Zero));
        red.successBoxGo.Children[0].Require<SkyscraperHouseMg>().OnRemove();
        // Two houses stood, one joined and one crashed, so 2 + 1 - 1 = 2. The frames give both
        // events time to reach the score, which must match the houses really standing.
        site.Host.Frames(3);
        Assert.Equal(red.successBoxGo.Children.Count, site.Game.GardeVal);
        Assert.Equal(2, site.Game.GardeVal);
    }

    [Fact]
    public void TheTensionSoundStartsOnlyOnceBothTowersHaveFive()
    {
        var site = new Site();
        var audio = site.Host.Scene.Audio;
        // Four each, then a fifth for red alone: at 5 and 4 the sound must stay off, and blue's
        // fifth then starts it.
        StackBoth(site, 4);
        Stack(site, true, 1);
        site.Host.Frames(2);
        Assert.Equal((5, 4), (site.Game.GardeVal, site.Game.GardeEnemyVal));
        Assert.False(site.Game.TensionPlaying);
        Stack(site, false, 1);
        site.Host.Frames(2);
        Assert.True(site.Game.TensionPlaying);
        // The tension sound is the one source alive, so the count of 0 after leaving shows that it
        // was stopped with the game.
        Assert.Equal(1, audio.SourceCount);
        site.Host.Host.ExitGame();
        Assert.True(site.Host.Until(() => site.Host.Host.Game == null, 3));
        Assert.Equal(0, audio.SourceCount);
    }

    [Theory]
    [InlineData(Opponent.Easy, 5f, 0.8f)]
    [InlineData(Opponent.Normal, 4f, 0.6f)]
    [InlineData(Opponent.Hard, 3f, 0.05f)]
    public void TheComputerRestsThenDropsOnlyInTheWindowNearTheMiddle(Opponent opponent, float rest, float gain)
    {
        var site = new Site(opponent);
        var blue = site.Factory(false);
        Assert.True(blue.isAi);
        Assert.False(site.Factory(true).isAi);
        Assert.Equal(rest, blue.aiReleaseTimeMax);
        Assert.Equal(gain, blue.aiGain);
        float? dropX = null;
        bool hung = true;
        double start = site.Host.Scene.Clock.Time;
        Assert.True(
            site.Host.Until(
                () =>
                {
                    // Catches the change from a hanging house to an empty hook and notes where the
                    // trolley was. A pending drop also ends the wait, but leaves no position, and
                    // the window check is then passed over.
                    if (hung && blue.mHouseMg == null && blue.PendingDrops == 0)
                        dropX = blue.sliderRt.X;
                    hung = blue.mHouseMg != null;
                    return dropX != null || blue.PendingDrops > 0;
                },
                20
            )
        );
        // The computer must not let go before its rest is over; 0.05 s allows for the coarseness
        // of frames.
        Assert.True(site.Host.Scene.Clock.Time - start >= rest - 0.05);
        if (dropX is float x)
            Assert.InRange(MathF.Abs(x), SkyscraperAi.WindowNear - 4, SkyscraperAi.WindowFar);
    }

    /// <summary>
    /// Both position and direction must fit. 96 is inside on either side when moving inwards; 93 is
    /// already too near, 100 still too far, and 96 moving outwards is refused.
    /// </summary>
    [Theory]
    [InlineData(true, 96f, -200f)]
    [InlineData(true, -96f, 200f)]
    [InlineData(false, 96f, 200f)]
    [InlineData(false, -96f, -200f)]
    [InlineData(false, 93f, -200f)]
    [InlineData(false, 100f, -200f)]
    [InlineData(false, 0f, 200f)]
    public void TheWindowLiesEitherSideOfTheMiddleForAHookMovingInwards(bool inside, float x, float rate) =>
        Assert.Equal(inside, SkyscraperAi.InWindow(x, rate));

    [Fact]
    public void TheHardComputerOutbuildsAnIdleRed()
    {
        var site = new Site(Opponent.Hard);
        // Red drops nothing and stays at zero. Since a tie is red's, blue must land at least one
        // house to win.
        Assert.True(site.Host.Until(() => site.Host.Host.Ended, 35));
        Assert.Equal(MatchOutcome.Blue, site.Host.Host.Outcome);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RedBeatsTheEasyComputerByKeysAlone(int frameRate)
    {
        var site = new Site(Opponent.Easy, frameRate);
        var host = site.Host;
        var outcome = host.TapToEnd(
            Key.Space,
            () =>
            {
                // The callback may run when no tower game is up, and Factory would then fail, so
                // this check comes first.
                if (host.Host.Game is not SkyscraperGameMg)
                    return false;
                // Drop as the hook nears the middle, about 96 out, so the house lands on the tower's middle.
                var red = site.Factory(true);
                // The factor shifts the window outwards: a hook at 99 is tested as 96.03, so the
                // key goes down slightly sooner than the computer would let go.
                return red.mHouseMg != null && SkyscraperAi.InWindow(red.sliderRt.X * 0.97f, red.mSlider._speed);
            },
            40
        );
        Assert.Equal(MatchOutcome.Red, outcome);
        // A tie would also give red the match, so the score is compared to show that red built the
        // higher tower.
        Assert.True(host.Host.RedScore > host.Host.BlueScore);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Shots()
    {
        var dir = GameHarness.ShotsFolder;
        if (string.IsNullOrEmpty(dir))
            return;
        var host = new GameHarness(Template);
        host.StartMatchThroughCountdown(SkyscraperGame.Name, Opponent.Partner, 3, "sky-countdown.png");
        // The countdown start above has already begun the match, so the harness is wrapped and not
        // started again.
        var site = new Site(host);
        var red = site.Factory(true);
        site.DropAt(true, 300, 1);
        // Looks for a crashed house among the children; those without a house component do not
        // match the pattern and are passed over.
        host.Until(() => red.Node.Children.Any(c => c.Get<SkyscraperHouseMg>() is { isCrashed: true }), 3);
        host.Seconds(0.15);
        host.SaveShot(Path.Combine(dir, "sky-crash.png"));
        StackBoth(site, 1);
        host.Seconds(0.25);
        host.SaveShot(Path.Combine(dir, "sky-plus.png"));
        StackBoth(site, 3);
        host.SaveShot(Path.Combine(dir, "sky-play.png"));
        // Glass houses begin at 20 s of play, so by 23 the game is well into the third stage.
        host.Until(() => host.Game<SkyscraperGameMg>().gameTime > 23, 15);
        // The houses hung before the third stage go first; the next are glass.
        for (int i = 0; i < 2; i++)
        {
            // The sides are dropped one after the other, each with its own wait, because no count
            // on the tower is needed here.
            site.DropInward(true);
            site.DropInward(false);
        }
        host.Seconds(0.3);
        host.SaveShot(Path.Combine(dir, "sky-glass.png"));
        host.Until(() => host.Host.Ended, 40);
        host.Seconds(2);
        host.SaveShot(Path.Combine(dir, "sky-end.png"));

        var banners = new GameHarness(Template);
        banners.ShowBannerPair(SkyscraperBanners.Tile, SkyscraperBanners.Big);
        banners.SaveShot(Path.Combine(dir, "sky-banners.png"));
    }
}
