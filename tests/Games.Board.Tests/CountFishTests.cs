using Halfsies.Engine;
using Halfsies.Games.Board;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Tests;

public class CountFishTests
{
    static readonly NodeTemplate Template = new(CountFishGame.Name, CountFishGame.Build);

    sealed class Pond
    {
        public readonly GameHarness Host;

        public Pond(Opponent opponent = Opponent.Partner, ulong seed = 1)
        {
            Host = new GameHarness(Template);
            Host.StartMatch(CountFishGame.Name, opponent, seed);
        }

        public FishGameMg Game => Host.Game<FishGameMg>();

        public CountFishCoutBoxMg Counter(bool red) => Game.Node.FindDeep(red ? "redCounter" : "blueCounter")!.Get<CountFishCoutBoxMg>()!;

        public void Set(bool red, int count)
        {
            var c = Counter(red);
            while (c.fishCount < count)
                c.OnAdd();
            while (c.fishCount > count && c.fishCount > 1)
                c.OnLose();
        }

        public bool Open() => Host.Until(() => Game.isStart, 15);
    }

    [Fact]
    public void MinusNeverGoesBelowOne()
    {
        var p = new Pond();
        var red = p.Counter(true);
        red.OnLose();
        Assert.Equal(1, red.fishCount);
        red.OnLose();
        Assert.Equal(1, red.fishCount);
    }

    [Fact]
    public void EarlyRoundsHaveFewFishAndLaterOnesMany()
    {
        var p = new Pond();
        for (int round = 1; round <= 8; round++)
        {
            if (round > 1)
                p.Game.Refresh();
            var (least, most) = round <= 3 ? FishGameMg.EarlyCount : FishGameMg.LaterCount;
            Assert.InRange(p.Game.fishCount, least, most);
        }
    }

    [Fact]
    public void ACountSetBeforeCountingOpensIsCheckedASecondAfterItOpensAndWinsTheRound()
    {
        var p = new Pond();
        p.Set(true, p.Game.fishCount);
        Assert.True(p.Open());
        p.Host.Seconds(0.9);
        Assert.Equal(0, p.Game.GardeVal);
        p.Host.Seconds(0.2);
        Assert.Equal(1, p.Game.GardeVal);
        Assert.False(p.Game.isStart);
    }

    [Fact]
    public void ALaterPressRestartsTheBarAndAWrongCountIsCheckedOnceUntilChanged()
    {
        var p = new Pond();
        Assert.True(p.Open());
        var red = p.Counter(true);
        p.Set(true, p.Game.fishCount + 1);
        p.Host.Seconds(0.8);
        red.OnAdd();
        red.OnLose();
        p.Host.Seconds(0.9);
        Assert.False(red.isConfirm);
        p.Host.Seconds(0.2);
        Assert.True(red.isConfirm);
        Assert.True(red.isPalyErrorAni);
        p.Host.Seconds(2);
        Assert.Equal(0, p.Game.GardeVal);
        Assert.True(red.isConfirm);
        red.OnLose();
        p.Host.Seconds(1.1);
        Assert.Equal(1, p.Game.GardeVal);
    }

    [Fact]
    public void AWrongCountWobblesOutAndBackAndSettlesOnItsTwentySixthFrame()
    {
        var p = new Pond();
        var red = p.Counter(true);
        red.OnError();
        var angles = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            p.Host.Frames(1);
            angles.Add(Maths.DeltaAngle(0, red.numTextRt.Rotation));
        }
        Assert.Equal(25, angles.Max(), 0.01);
        Assert.Equal(-15, angles.Min(), 0.01);
        Assert.All(angles.Skip(26), a => Assert.Equal(0, a));
    }

    [Fact]
    public void AfterRedCountsRightBluesBarStopsAndBlueIsNotChecked()
    {
        var p = new Pond();
        p.Set(true, p.Game.fishCount);
        p.Set(false, p.Game.fishCount);
        Assert.True(p.Open());
        p.Host.Seconds(1.1);
        Assert.Equal((1, 0), (p.Game.GardeVal, p.Game.GardeEnemyVal));
        Assert.False(p.Counter(false).isConfirm);
    }

    [Fact]
    public void TheFirstToFiveRoundsWins()
    {
        var p = new Pond();
        for (int i = 0; i < 5; i++)
            p.Game.OnGarde(red: false);
        Assert.True(p.Host.Until(() => p.Host.Host.Ended, 2));
        Assert.Equal(MatchOutcome.Blue, p.Host.Host.Outcome);
    }

    [Fact]
    public void TheComputersWrongGuessesStayNearTheCountAndComeAgainAfterItsWait()
    {
        var p = new Pond(Opponent.Hard, seed: 3);
        var blue = p.Counter(false);
        Assert.True(p.Open());
        var guesses = new List<(double at, int count)>();
        int last = 0;
        p.Host.Until(
            () =>
            {
                if (blue.fishCount != last && blue.fishCount != 0)
                    guesses.Add((p.Host.Scene.Clock.Time, blue.fishCount));
                last = blue.fishCount;
                return p.Game.GardeEnemyVal > 0;
            },
            40
        );
        Assert.NotEmpty(guesses);
        foreach (var (_, count) in guesses.SkipLast(1))
            Assert.InRange(count - p.Game.fishCount, -3, 5);
        for (int i = 1; i < guesses.Count; i++)
            Assert.Equal(5, guesses[i].at - guesses[i - 1].at, 0.1);
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var p = new Pond(Opponent.Easy, seed: 2);
        var game = p.Game;
        var red = p.Counter(true);
        Key? held = null;
        Assert.True(
            p.Host.Until(
                () =>
                {
                    if (held is { } k)
                    {
                        p.Host.KeyUp(k);
                        held = null;
                    }
                    // Count the fish that are in, and step the counter towards it once counting is open.
                    else if (game.isStart && red.fishCount != game.fishCount && !red.isPalyErrorAni)
                    {
                        held = red.fishCount < game.fishCount ? Key.D : Key.A;
                        p.Host.KeyDown(held.Value);
                    }
                    return p.Host.Host.Ended;
                },
                300
            )
        );
        Assert.Equal(MatchOutcome.Red, p.Host.Host.Outcome);
    }
}
