/*
 * Plays the cat and fish game through a GameHarness and checks bites, scores, touch control, the
 * computer's aim and the timed end. A Harbour starts a match, and its Quiet and Fish helpers let a
 * test replace the random drops with fish of known length, place and speed. Rule tests call
 * OnCatTrigger directly, while the others let fish fall or press keys and touches. Scores are
 * compared as differences, because fish dropped before Quiet has finished may already have scored.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Games.Board;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Tests;

public class CatTests
{
    static readonly NodeTemplate Template = new(CatGame.Name, CatGame.Build);

    sealed class Harbour
    {
        public readonly GameHarness Host;

        public Harbour(Opponent opponent = Opponent.Partner, ulong seed = 1)
        {
            Host = new GameHarness(Template);
            Host.StartMatch(CatGame.Name, opponent, seed);
        }

        public CatGameMg Game => Host.Game<CatGameMg>();

        public CatBoxMg Cat(bool red) => Game.Node.FindDeep(red ? "redCat" : "blueCat")!.Get<CatBoxMg>()!;

        /// <summary>A fish of one side placed by hand, well away from the cat unless the test moves it.</summary>
        public CatFushBoxMg Fish(bool red, int height, Vector2 at, int speed = 0)
        {
            // Notes which fish are active before the call, so that the new one can be told from
            // them afterwards. Single then demands exactly one new fish of the wanted side.
            var shown = Game.fushBoxList.Where(f => f.Active).ToHashSet();
            Game.AddFushBox();
            var fish = Game
                .fushBoxList.Where(f => f.Active && !shown.Contains(f))
                .Select(f => f.Get<CatFushBoxMg>()!)
                .Single(f => f.isRed == red);
            // Replaces the dropped fish's own values with the test's; at the default speed of 0 it
            // hangs where it is put.
            fish.Init(height, red, speed, at);
            return fish;
        }

        public int Score(bool red) => red ? Game.GardeVal : Game.GardeEnemyVal;

        /// <summary>Stops the drops and clears the columns, so that a test's own fish are the only ones.</summary>
        public void Quiet()
        {
            // The order matters: drops are stopped, a wait longer than the longest gap lets a
            // pending one come, and then the columns are cleared. Clearing first could leave a
            // late fish behind.
            Host.Play.IsGameStart = false;
            Host.Seconds(CatGameMg.DropGapLongest + 0.1);
            foreach (var f in Game.fushBoxList)
                f.Active = false;
        }
    }

    /// <summary>
    /// The expected points fit length / 60: 150 gives 2.5 and rounds to 2, 210 gives 3.5 and rounds
    /// to 4, and 270 gives 4.5 and rounds to 4.
    /// </summary>
    [Theory]
    [InlineData(100, 2)]
    [InlineData(150, 2)]
    [InlineData(210, 4)]
    [InlineData(270, 4)]
    [InlineData(299, 5)]
    public void AFishEatenWholeScoresItsLengthRoundedHalfToEven(int length, int points)
    {
        var h = new Harbour();
        h.Quiet();
        h.Cat(true).catBoxRt.Position = h.Cat(true).catBoxRt.Position with { X = 0 };
        // At height 650 one bite takes the whole fish, whatever its length here; from 700, as the
        // next test shows, a piece is left.
        var fish = h.Fish(true, length, new(0, 650));
        int before = h.Score(true);
        fish.OnCatTrigger();
        Assert.False(fish.Node.Active);
        Assert.Equal(points, h.Score(true) - before);
    }

    [Fact]
    public void ABiteAt700CutsTheFishTo70AndASecondBiteUsesItUp()
    {
        var h = new Harbour();
        h.Quiet();
        var fish = h.Fish(true, 250, new(100, 700));
        int before = h.Score(true);
        fish.OnCatTrigger();
        Assert.Equal(70, fish.catFushBoxRt.Size.Y);
        Assert.True(fish.Node.Active);
        fish.catFushBoxRt.Position = new(100, 660);
        fish.OnCatTrigger();
        Assert.False(fish.Node.Active);
        // The first bite takes 250 - 70 = 180, worth 3, and the second takes the last 70, worth 1.
        Assert.Equal(4, h.Score(true) - before);
    }

    [Fact]
    public void AFishThatFallsOutUneatenScoresOneForItsSide()
    {
        var h = new Harbour();
        h.Quiet();
        // Far from both cats' travel, so that neither eats it.
        h.Cat(false).catBoxRt.Position = h.Cat(false).catBoxRt.Position with
        {
            X = 175,
        };
        // Falling at 1000 from height 300, it would be at -100 after 0.4 s, below the bottom of
        // its column.
        var fish = h.Fish(false, 200, new(-170, 300), speed: 1000);
        int before = h.Score(false);
        h.Host.Seconds(0.4);
        Assert.False(fish.Node.Active);
        // A missed fish is worth 1 whatever its length; eaten, these 200 would score 3.
        Assert.Equal(1, h.Score(false) - before);
    }

    [Fact]
    public void ACatThatMeetsAFallingFishEatsItFromBelowAndOpensItsMouth()
    {
        var h = new Harbour();
        h.Quiet();
        var cat = h.Cat(true);
        cat.catBoxRt.Position = cat.catBoxRt.Position with { X = 50 };
        var fish = h.Fish(true, 280, new(50, 1100), speed: 500);
        h.Host.Until(() => cat.catState == ECatState.Eat, 1.5);
        // Checked again because Until's result is not used above, so running out of time would
        // otherwise go unnoticed.
        Assert.Equal(ECatState.Eat, cat.catState);
        Assert.True(fish.catFushBoxRt.Size.Y < 280);
        h.Host.Seconds(1.2);
        Assert.False(fish.Node.Active);
    }

    [Fact]
    public void EachCatFollowsOnlyTheTouchInItsOwnHalfWithinItsTravel()
    {
        var h = new Harbour();
        var red = h.Cat(true);
        var blue = h.Cat(false);
        // Red touches far to the left of its column, blue far to the right of the screen.
        h.Host.Input.Press(1, new(0, 300));
        // A second touch id keeps both fingers down together, as with two players on one screen.
        h.Host.Input.Press(2, new(1080, 1600));
        h.Host.Frames(2);
        Assert.Equal(-CatBoxMg.Travel, red.catBoxRt.Position.X);
        // Blue's column is turned, so the right edge of the screen is its far left.
        Assert.Equal(-CatBoxMg.Travel, blue.catBoxRt.Position.X);
        h.Host.Input.Move(1, new(330, 300));
        h.Host.Frames(2);
        // Screen x 330 becomes 60 in red's column, so the column's middle lies at 270, a quarter
        // of the 1080 width.
        Assert.Equal(60, red.catBoxRt.Position.X, 1);
        Assert.Equal(-CatBoxMg.Travel, blue.catBoxRt.Position.X);
    }

    [Fact]
    public void TheComputerCatHeadsForTheLowestBlueFishAboveFiveHundredOrTheMiddle()
    {
        var h = new Harbour(Opponent.Hard);
        var blue = h.Cat(false);
        foreach (var f in h.Game.fushBoxList)
            f.Active = false;
        // Sets the check timer to its limit so that the computer looks for a fish in the very next
        // frame. With none left it must aim for the middle, 0.
        blue.aiCheckTime = blue.aiCheckTimeMax;
        h.Host.Frames(1);
        Assert.Equal(0, blue.aiTragetX);
        // Of the three, the fish at 450 is below the 500 limit and is passed over. The one at 900
        // is then lower than the one at 1500, so the target is its X of 120.
        h.Fish(false, 150, new(120, 900));
        h.Fish(false, 150, new(-90, 1500));
        h.Fish(false, 150, new(40, 450));
        // The match is running and drops fish of its own, so blue fish still high up are taken
        // away to leave the three placed ones.
        foreach (var f in h.Game.fushBoxList)
            if (f.Active && !f.Get<CatFushBoxMg>()!.isRed && f.Position.Y > 2000)
                f.Active = false;
        blue.aiCheckTime = blue.aiCheckTimeMax;
        h.Host.Frames(1);
        Assert.Equal(120, blue.aiTragetX);
        Assert.Equal(0.5f, blue.aiCheckTimeMax);
    }

    [Fact]
    public void TheMatchEndsAfterThirtySecondsWithTheHigherScore()
    {
        var h = new Harbour(Opponent.Easy);
        double start = h.Host.Scene.Clock.Time;
        Assert.True(h.Host.Until(() => h.Host.Host.Ended, 32));
        Assert.InRange(h.Host.Scene.Clock.Time - start, 30, 31.1);
        // An idle red still scores a point for each fish it misses; the computer eats.
        Assert.Equal(MatchOutcome.Blue, h.Host.Host.Outcome);
        Assert.True(h.Game.GardeVal > 20, $"red {h.Game.GardeVal}");
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var h = new Harbour(Opponent.Easy, seed: 3);
        var game = h.Game;
        var cat = h.Cat(true);
        Assert.True(
            h.Host.Until(
                () =>
                {
                    // Slide under the lowest red fish that is still above the mouth.
                    CatFushBoxMg? target = null;
                    // Finds the lowest red fish above 660, since one further down can no longer be
                    // reached from below. The pattern also skips a node without a fish component.
                    foreach (var f in game.fushBoxList)
                        if (
                            f.Active
                            && f.Get<CatFushBoxMg>() is { isRed: true } fish
                            && f.Position.Y > 660
                            && (target == null || f.Position.Y < target.catFushBoxRt.Position.Y)
                        )
                            target = fish;
                    // With no target the distance is 0, which falls in the 15 unit dead zone, so
                    // no key is held. A distance of -40 gives A, and 40 gives D.
                    float dx = target == null ? 0 : target.catFushBoxRt.Position.X - cat.catBoxRt.Position.X;
                    Key? want =
                        MathF.Abs(dx) < 15 ? null
                        : dx < 0 ? Key.A
                        : Key.D;
                    h.Host.HoldOne(want);
                    return h.Host.Host.Ended;
                },
                32
            )
        );
        Assert.Equal(MatchOutcome.Red, h.Host.Host.Outcome);
    }
}
