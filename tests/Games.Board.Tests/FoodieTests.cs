using Halfsies.Engine;
using Halfsies.Games.Board;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Tests;

public class FoodieTests
{
    static readonly NodeTemplate Template = new(FoodieGame.Name, FoodieGame.Build);

    sealed class Pond
    {
        public readonly GameHarness Host;

        public Pond(Opponent opponent = Opponent.Partner, ulong seed = 1)
        {
            Host = new GameHarness(Template);
            Host.StartMatch(FoodieGame.Name, opponent, seed);
        }

        public FoodieGameMg Game => Host.Game<FoodieGameMg>();
        public FoodieFoodMg Food => Game.mFoodieFoodMg;

        public FrogBoxMg Frog(bool red) => Game.Node.FindDeep(red ? "redFrog" : "blueFrog")!.Get<FrogBoxMg>()!;

        /// <summary>Waits for a food on the plate and makes it of a kind.</summary>
        public void Serve(EFoodidFoodType kind)
        {
            Assert.True(Host.Until(() => Food.foodState == EFoodidFoodState.show, 3));
            Food.foodType = kind;
            Food.foodRefreshTime = 10;
        }

        public void Tap(bool red)
        {
            Host.Input.Press(90, new(540, red ? 300 : 1700));
            Host.Frames(1);
            Host.Input.Release(90);
        }
    }

    [Theory]
    [InlineData("food-apple", EFoodidFoodType.Safe)]
    [InlineData("Foodie/art/food-danger-chilli", EFoodidFoodType.Danger)]
    [InlineData("food-dangerBoom", EFoodidFoodType.Boom)]
    public void APicturesNameSaysWhatTheFoodIs(string name, EFoodidFoodType kind) => Assert.Equal(kind, FoodieFoodMg.KindOf(name));

    [Fact]
    public void TheFoodsPicturesGiveSixGoodTwoBadAndOneBomb()
    {
        var kinds = FoodieArt.Foods.Select(p => FoodieFoodMg.KindOf(p.Name)).ToList();
        Assert.Equal(
            (6, 2, 1),
            (
                kinds.Count(k => k == EFoodidFoodType.Safe),
                kinds.Count(k => k == EFoodidFoodType.Danger),
                kinds.Count(k => k == EFoodidFoodType.Boom)
            )
        );
    }

    [Theory]
    [InlineData(EFoodidFoodType.Safe, 0, 1)]
    [InlineData(EFoodidFoodType.Danger, 3, 2)]
    [InlineData(EFoodidFoodType.Boom, 0, 0)]
    [InlineData(EFoodidFoodType.Boom, 1, 0)]
    [InlineData(EFoodidFoodType.Boom, 4, 2)]
    public void ScoresMoveByTheFoodAndNeverDropBelowZero(EFoodidFoodType kind, int before, int after)
    {
        var p = new Pond();
        p.Game.GardeVal = before;
        p.Game.OnGarde(kind, red: true);
        Assert.Equal(after, p.Game.GardeVal);
    }

    [Fact]
    public void TheSixthPointWins()
    {
        var p = new Pond();
        for (int i = 0; i < 5; i++)
            p.Game.OnGarde(EFoodidFoodType.Safe, red: false);
        Assert.False(p.Game.IsGameEndIn);
        p.Game.OnGarde(EFoodidFoodType.Safe, red: false);
        Assert.True(p.Host.Until(() => p.Host.Host.Ended, 2));
        Assert.Equal(MatchOutcome.Blue, p.Host.Host.Outcome);
    }

    [Fact]
    public void ASnapScoresHalfASecondAfterTheTapAndTheFoodFliesToTheFrog()
    {
        var p = new Pond();
        p.Serve(EFoodidFoodType.Safe);
        p.Tap(red: true);
        p.Host.Seconds(0.45);
        Assert.Equal(0, p.Game.GardeVal);
        Assert.Equal(EFoodidFoodState.hide, p.Food.foodState);
        p.Host.Seconds(0.1);
        Assert.Equal(1, p.Game.GardeVal);
        Assert.Equal(EFrogState.Happy, p.Frog(true).state);
    }

    [Fact]
    public void TheSnapAnimationRestartsTheFrogsAnimationTimer()
    {
        var p = new Pond();
        var marks = p.Game.Node.FindDeep("redFrog")!.Get<FrogAniMg>()!;
        p.Serve(EFoodidFoodType.Safe);
        Assert.True(marks.time > 0.5f);
        p.Tap(red: true);
        Assert.True(marks.time < 0.05f, $"{marks.time}");
        p.Host.Seconds(0.3);
        Assert.InRange(marks.time, 0.28f, 0.35f);
    }

    [Fact]
    public void OfTwoTonguesTheFirstTakesTheFoodAndTheOtherMissesAndSulks()
    {
        var p = new Pond();
        p.Serve(EFoodidFoodType.Safe);
        p.Tap(red: false);
        p.Host.Seconds(0.1);
        p.Tap(red: true);
        // Red's tongue arrives 0.25 s after its tap, to an empty plate: the puff shows.
        p.Host.Seconds(0.3);
        Assert.True(p.Game.tipsNull.Active);
        p.Host.Seconds(0.3);
        Assert.Equal((0, 1), (p.Game.GardeVal, p.Game.GardeEnemyVal));
        Assert.Equal(EFrogState.CD, p.Frog(true).state);
        // A sulking frog cannot snap for a second.
        p.Tap(red: true);
        Assert.Equal(EFrogState.CD, p.Frog(true).state);
        p.Host.Seconds(1);
        Assert.Equal(EFrogState.Idle, p.Frog(true).state);
    }

    [Fact]
    public void TakingTheFoodCancelsASwapThatWasDue()
    {
        var p = new Pond();
        p.Serve(EFoodidFoodType.Safe);
        p.Food.foodRefreshTime = 0.26f;
        p.Tap(red: true);
        p.Tap(red: false);
        p.Host.Seconds(0.6);
        Assert.Equal(1, p.Game.GardeVal + p.Game.GardeEnemyVal);
    }

    [Fact]
    public void UntakenFoodIsSwappedInPlaceWithoutDisappearing()
    {
        var p = new Pond();
        p.Serve(EFoodidFoodType.Safe);
        p.Food.foodRefreshTime = 0.1f;
        int shows = 0;
        p.Food.FoodShowCallback += _ => shows++;
        p.Host.Seconds(0.3);
        Assert.Equal(1, shows);
        Assert.Equal(EFoodidFoodState.show, p.Food.foodState);
    }

    [Fact]
    public void AtHardTheComputerNeverSnapsAtBadFoodAndAtEasyItSometimesDoes()
    {
        int BadSnaps(Opponent strength)
        {
            int snaps = 0;
            for (ulong seed = 1; seed <= 12; seed++)
            {
                var p = new Pond(strength, seed);
                p.Serve(EFoodidFoodType.Danger);
                p.Food.foodType = EFoodidFoodType.Danger;
                p.Frog(false).aiShotIng = false;
                p.Host.Seconds(1.2);
                if (p.Game.GardeEnemyVal == 0 && p.Frog(false).state == EFrogState.Suffer)
                    snaps++;
            }
            return snaps;
        }
        Assert.Equal(0, BadSnaps(Opponent.Hard));
        Assert.InRange(BadSnaps(Opponent.Easy), 1, 8);
    }

    [Fact]
    public void TheComputerBeatsAnIdleRed()
    {
        var p = new Pond(Opponent.Normal, seed: 2);
        Assert.True(p.Host.Until(() => p.Host.Host.Ended, 60));
        Assert.Equal(MatchOutcome.Blue, p.Host.Host.Outcome);
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var p = new Pond(Opponent.Easy, seed: 6);
        var red = p.Frog(true);
        bool down = false;
        Assert.True(
            p.Host.Until(
                () =>
                {
                    if (down)
                        p.Host.KeyUp(Key.Space);
                    down = false;
                    // Snap at good food only.
                    if (
                        p.Food.foodState == EFoodidFoodState.show
                        && p.Food.foodType == EFoodidFoodType.Safe
                        && red.state is EFrogState.Idle or EFrogState.Happy
                    )
                    {
                        p.Host.KeyDown(Key.Space);
                        down = true;
                    }
                    return p.Host.Host.Ended;
                },
                90
            )
        );
        Assert.Equal(MatchOutcome.Red, p.Host.Host.Outcome);
    }
}
