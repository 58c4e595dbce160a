using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Tests;

/// <summary>Tests that turn the sound switch, which is the whole process's: they run alone, so that other games' sounds still play.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundSwitchState
{
    public const string Name = "sound switch state";
}

[Collection(SoundSwitchState.Name)]
public class FlopTests
{
    static readonly NodeTemplate Template = new(FlopGame.Name, FlopGame.Build);

    sealed class Table
    {
        public readonly GameHarness Host;

        public Table(Opponent opponent = Opponent.Partner, bool start = true, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            if (start)
                Host.StartMatch(FlopGame.Name, opponent, seed);
            else
                Host.OpenMatch(FlopGame.Name, opponent);
        }

        public FlopGameMg Game => Host.Game<FlopGameMg>();
        public List<FlopCardBoxMg> Cards => Game.flopCardBoxMgList;
        public IEnumerable<FlopCardBoxMg> OnTable => Cards.Where(c => !c.IsDestroyed && !c.Node.IsDestroyed);

        /// <summary>Two face-down cards of one picture, or of two different pictures.</summary>
        public (FlopCardBoxMg, FlopCardBoxMg) Two(bool pair)
        {
            var idle = Cards.Where(c => c.cardState == EFlopCardState.Idle).ToList();
            var first = idle[0];
            return (first, idle.Skip(1).First(c => (c.cardType == first.cardType) == pair));
        }

        /// <summary>Clicks a card as a mouse would.</summary>
        public void Click(FlopCardBoxMg card)
        {
            var at = KeyMap.ScreenCentre(card.Node);
            Host.Input.Press(1, at);
            Host.Frames(1);
            Host.Input.Release(1);
            Host.Frames(1);
        }

        public void Shot(string name)
        {
            Host.SaveShotIfAsked($"flop-{name}.png");
        }
    }

    [Theory]
    [InlineData(Opponent.Partner, 14)]
    [InlineData(Opponent.Easy, 14)]
    [InlineData(Opponent.Normal, 22)]
    [InlineData(Opponent.Hard, 30)]
    public void TheDealHoldsTheFirstPicturesTwiceEach(Opponent opponent, int cards)
    {
        var t = new Table(opponent, start: false);
        Assert.Equal(cards, t.Cards.Count);
        Assert.Equal(cards, t.Game.cardNum);
        var counts = t.Cards.GroupBy(c => c.cardType).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(Enum.GetValues<EFlopCardType>().Take(cards / 2), counts.Keys.Order());
        Assert.All(counts.Values, n => Assert.Equal(2, n));
        Assert.Equal(Enumerable.Range(0, cards), t.Cards.Select(c => c.cardIndex));
        Assert.All(t.Cards, c => Assert.Equal(EFlopCardState.Idle, c.cardState));
        Assert.All(t.Cards, c => Assert.InRange(Maths.DeltaAngle(0, c.Node.Rotation), -10, 10));
    }

    [Theory]
    [InlineData(14, 0, 330, 92)]
    [InlineData(14, 3, 801, 92)]
    [InlineData(14, 4, 330, -92)]
    [InlineData(14, 8, 420, 277)]
    [InlineData(14, 13, 734, -277)]
    [InlineData(22, 16, 420, 462)]
    [InlineData(30, 23, 801, -462)]
    [InlineData(30, 24, 420, 647)]
    [InlineData(30, 29, 734, -647)]
    public void CardsFillRowsFromTheMiddleOutwards(int cards, int index, float x, float y) =>
        Assert.Equal(new Vector2(x, y), FlopGameMg.CardPosition(index, cards));

    [Theory]
    [InlineData(Opponent.Partner)]
    [InlineData(Opponent.Hard)]
    public void BothCursorsReachEveryCardAndStayOverTheTable(Opponent opponent)
    {
        var t = new Table(opponent, start: false);
        foreach (var cursor in t.Game.Keys!.Bindings.OfType<CursorBinding>())
        {
            var r = cursor.Range;
            Assert.All(t.Cards, c => Assert.True(r.Contains(KeyMap.ScreenCentre(c.Node)), $"card {c.cardIndex} is out of reach"));
            Assert.True(r.Contains(cursor.Position));
            Assert.True(r.Width < Scene.CanvasWidth && r.Height < Scene.CanvasHeight);
        }
    }

    [Fact]
    public void AFoundPairScoresFliesToItsFinderAndTheSameSideMovesAgain()
    {
        var t = new Table();
        var (a, b) = t.Two(pair: true);
        t.Click(a);
        t.Click(b);
        t.Host.Seconds(0.5);
        Assert.Equal(EFlopCardState.Open, b.cardState);
        t.Host.Seconds(2.2);
        Assert.Equal(0, t.Game.GardeVal);
        t.Host.Seconds(0.2);
        Assert.Equal((1, 0), (t.Game.GardeVal, t.Game.GardeEnemyVal));
        Assert.True(t.Game.isRed);
        Assert.Equal(-FlopCardBoxMg.FlightY, a.Node.Y, 1);
        Assert.Equal(0, a.Node.Rotation, 1);
        t.Host.Seconds(1.2);
        Assert.True(a.Node.IsDestroyed && b.Node.IsDestroyed);
        // Gone cards stay listed and face up.
        Assert.Equal(14, t.Cards.Count);
        Assert.Equal(EFlopCardState.Open, a.cardState);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 180f)]
    public void AFoundCardDropsItsTiltAtOnceAndFliesOffAtTheDefaultEase(bool red, float facing)
    {
        var t = new Table();
        if (!red)
        {
            var (x, y) = t.Two(pair: false);
            t.Click(x);
            t.Click(y);
            t.Host.Seconds(1.5);
        }
        var (a, b) = t.Two(pair: true);
        t.Click(a);
        t.Click(b);
        t.Host.Seconds(0.85);
        Assert.Equal(0, Maths.DeltaAngle(facing, a.Node.Rotation), 1);
        Assert.Equal(0, Maths.DeltaAngle(facing, b.Node.Rotation), 1);
        // Half way through the last leg the default ease has covered well over half of it.
        t.Host.Seconds(1.2);
        Assert.InRange(MathF.Abs(a.Node.Y), 0.5f * FlopCardBoxMg.FlightY, 0.9f * FlopCardBoxMg.FlightY);
        Assert.Equal(red ? -1 : 1, MathF.Sign(a.Node.Y));
    }

    [Fact]
    public void AMissTurnsBothCardsBackAndPassesTheTurn()
    {
        var t = new Table();
        var (a, b) = t.Two(pair: false);
        t.Click(a);
        t.Click(b);
        t.Host.Seconds(0.85);
        Assert.False(t.Game.isRed);
        Assert.Empty(t.Game.flopCardList);
        t.Host.Seconds(0.5);
        Assert.Equal((EFlopCardState.Idle, EFlopCardState.Idle), (a.cardState, b.cardState));
        Assert.Same(a.mAni.defaultSpr, a.mAni.sprRender.Picture);
        Assert.Equal((0, 0), (t.Game.GardeVal, t.Game.GardeEnemyVal));
    }

    [Fact]
    public void TapsOnTheCardUpAndAThirdCardAreIgnored()
    {
        var t = new Table();
        var (a, b) = t.Two(pair: false);
        var c = t.Cards.First(x => x != a && x != b);
        t.Click(a);
        t.Click(a);
        Assert.Single(t.Game.flopCardList);
        t.Click(b);
        t.Click(c);
        Assert.Equal([a, b], t.Game.flopCardList);
        Assert.Equal(EFlopCardState.Idle, c.cardState);
    }

    [Fact]
    public void BetweenTwoPeopleAnyClickPlaysForTheSideToMove()
    {
        var t = new Table();
        var (a, b) = t.Two(pair: false);
        t.Click(a);
        t.Click(b);
        t.Host.Seconds(1.5);
        Assert.False(t.Game.isRed);
        // A card in red's half of the screen, clicked on blue's turn.
        var low = t.Cards.First(x => x.cardState == EFlopCardState.Idle && x.Node.WorldPosition.Y < 0);
        t.Click(low);
        Assert.Equal(EFlopCardState.Play, low.cardState);
    }

    [Fact]
    public void AgainstTheComputerTapsOnItsTurnAreIgnored()
    {
        var t = new Table(Opponent.Easy);
        var (a, b) = t.Two(pair: false);
        t.Click(a);
        t.Click(b);
        t.Host.Seconds(0.9);
        Assert.False(t.Game.isRed);
        var c = t.Cards.First(x => x.cardState == EFlopCardState.Idle);
        t.Click(c);
        Assert.Equal(EFlopCardState.Idle, c.cardState);
    }

    [Theory]
    [InlineData(Opponent.Easy, 8)]
    [InlineData(Opponent.Normal, 14)]
    [InlineData(Opponent.Hard, 26)]
    public void TheComputersMemoryDropsItsTwoOldestWhenFull(Opponent opponent, int size)
    {
        var t = new Table(opponent, start: false);
        var memory = t.Game.aiFlopCardList;
        foreach (var card in t.Cards.Take(size))
            t.Game.AiRecordFlopCard(card);
        t.Game.AiRecordFlopCard(t.Cards[0]);
        Assert.Equal(t.Cards.Take(size), memory);
        t.Game.AiRecordFlopCard(t.Cards[size]);
        Assert.Equal(t.Cards.Skip(2).Take(size - 1), memory);
    }

    [Fact]
    public void TheComputerTurnsAPairItRemembers()
    {
        var t = new Table(Opponent.Hard);
        var (a, b) = t.Two(pair: true);
        var (c, d) = t.Two(pair: false);
        // Red turns a miss; the computer has seen both halves of a pair before.
        t.Game.AiRecordFlopCard(b);
        t.Game.AiRecordFlopCard(a);
        t.Click(c);
        t.Click(d);
        t.Host.Seconds(0.8 + FlopGameMg.ColourSeconds + 0.25);
        var first = a.cardIndex < b.cardIndex ? a : b;
        Assert.Equal([first], t.Game.flopCardList);
        t.Host.Seconds(1);
        Assert.Equal(2, t.Game.flopCardList.Count);
        t.Host.Seconds(3);
        Assert.Equal((0, 1), (t.Game.GardeVal, t.Game.GardeEnemyVal));
        Assert.False(t.Game.isRed);
    }

    [Fact]
    public void ATryAimedAtAGoneCardTurnsARandomOne()
    {
        var t = new Table(Opponent.Hard);
        var (a, b) = t.Two(pair: true);
        t.Click(a);
        t.Click(b);
        t.Host.Seconds(6);
        Assert.True(a.Node.IsDestroyed);
        Assert.Equal(1, t.Game.GardeVal);
        var (c, d) = t.Two(pair: false);
        t.Click(c);
        t.Click(d);
        t.Host.Seconds(0.8 + FlopGameMg.ColourSeconds + 0.25);
        // The remembered pair has gone, so the first try guessed.
        var up = Assert.Single(t.Game.flopCardList);
        Assert.False(up.Node.IsDestroyed);
    }

    [Fact]
    public void TheLastPairEndsTheMatchAndTheMostPairsWin()
    {
        var t = new Table();
        for (int i = 0; i < 3; i++)
            t.Game.OnGarde(isRedWin: true);
        for (int i = 0; i < 3; i++)
            t.Game.OnGarde(isRedWin: false);
        var (a, b) = t.Two(pair: false);
        t.Click(a);
        t.Click(b);
        t.Host.Seconds(1.5);
        Assert.False(t.Game.isRed);
        var last = t.Cards.Where(c => c.cardState == EFlopCardState.Idle).GroupBy(c => c.cardType).First().ToList();
        t.Click(last[0]);
        t.Click(last[1]);
        t.Host.Seconds(2.9);
        Assert.Equal(MatchOutcome.Blue, t.Host.Host.Outcome);
        Assert.Equal(FlopGameMg.BlueBoxHidden, t.Game.blueBoxRt.Position);
    }

    [Fact]
    public void WithTheSoundSwitchOffNothingSounds()
    {
        var t = new Table();
        bool was = ConfigData.IsSound;
        try
        {
            ConfigData.IsSound = false;
            int before = t.Host.Scene.Audio.PlayedCount;
            var (a, b) = t.Two(pair: true);
            t.Click(a);
            t.Click(b);
            t.Host.Seconds(3);
            Assert.Equal(1, t.Game.GardeVal);
            Assert.Equal(before, t.Host.Scene.Audio.PlayedCount);
        }
        finally
        {
            ConfigData.IsSound = was;
        }
        int on = t.Host.Scene.Audio.PlayedCount;
        var (c, d) = t.Two(pair: true);
        t.Click(c);
        t.Click(d);
        t.Host.Seconds(3);
        Assert.Equal(on + 4, t.Host.Scene.Audio.PlayedCount);
    }

    [Theory]
    [InlineData(1, 60)]
    [InlineData(3, 60)]
    [InlineData(4, 30)]
    public void RedBeatsTheEasyComputerByKeysAlone(ulong seed, int frameRate)
    {
        var t = new Table(Opponent.Easy, frameRate: frameRate, seed: seed);
        var host = t.Host;
        var cursor = t.Game.Keys!.Bindings.OfType<CursorBinding>().First(b => b.Side == Side.Red);
        var seen = new Dictionary<int, EFlopCardType>();
        FlopCardBoxMg? target = null;
        bool ended = host.Until(
            () =>
            {
                foreach (var c in t.Game.flopCardList)
                    seen[c.cardIndex] = c.cardType;
                if (host.Host.Ended)
                    return true;
                bool myTurn = t.Game.isRed && t.Game.flopCardList.Count < 2 && host.Play.IsGameStart;
                if (!myTurn)
                {
                    target = null;
                    return false;
                }
                target ??= Choose(t, seen);
                if (target.cardState != EFlopCardState.Idle)
                {
                    target = null;
                    return false;
                }
                // Steer the cursor over the card, then press the action key.
                var to = KeyMap.ScreenCentre(target.Node) - cursor.Position;
                Hold(host, Key.D, to.X > AimSlack);
                Hold(host, Key.A, to.X < -AimSlack);
                Hold(host, Key.W, to.Y > AimSlack);
                Hold(host, Key.S, to.Y < -AimSlack);
                Hold(host, Key.Space, to.Length() <= 2 * AimSlack && !host.Input.IsKeyDown(Key.Space));
                return false;
            },
            240
        );
        Assert.True(ended, "the match did not end");
        Assert.True(host.Host.Outcome == MatchOutcome.Red, $"{t.Game.GardeVal} to {t.Game.GardeEnemyVal}");
    }

    /// <summary>How near the card's centre the cursor steers before it clicks, in screen units.</summary>
    const float AimSlack = 15;

    /// <summary>Red's memory is perfect: a known pair first, else the twin of the card up, else an unseen card.</summary>
    static FlopCardBoxMg Choose(Table t, Dictionary<int, EFlopCardType> seen)
    {
        var idle = t.Cards.Where(c => c.cardState == EFlopCardState.Idle).ToList();
        var known = idle.Where(c => seen.ContainsKey(c.cardIndex)).ToList();
        if (t.Game.flopCardList.FirstOrDefault() is { } up)
            return known.FirstOrDefault(c => c.cardType == up.cardType)
                ?? idle.FirstOrDefault(c => !seen.ContainsKey(c.cardIndex))
                ?? idle[0];
        var pair = known.GroupBy(c => c.cardType).FirstOrDefault(g => g.Count() == 2);
        return pair?.First() ?? idle.FirstOrDefault(c => !seen.ContainsKey(c.cardIndex)) ?? idle[0];
    }

    static void Hold(GameHarness host, Key key, bool down)
    {
        if (down)
            host.KeyDown(key);
        else if (host.Input.IsKeyDown(key))
            host.KeyUp(key);
    }

    [Fact]
    public void Shots()
    {
        var t = new Table(Opponent.Hard);
        t.Shot("start");
        foreach (var card in t.Cards)
            card.mAni.OnChangeCar();
        t.Host.Frames(1);
        t.Shot("faces");
        foreach (var card in t.Cards)
            card.mAni.OnCloseChangeCar();
        var (a, b) = t.Two(pair: true);
        t.Click(a);
        t.Host.Seconds(0.1);
        t.Shot("flipping");
        t.Click(b);
        t.Host.Seconds(0.8);
        t.Shot("up");
        t.Host.Seconds(0.4);
        t.Shot("showing");
        t.Host.Seconds(0.7);
        t.Shot("flying");
        t.Host.Until(() => t.Game.redBoxRt.Position.Y > -1, 3);
        t.Shot("banner");
        var (c, d) = t.Two(pair: false);
        t.Click(c);
        t.Click(d);
        t.Host.Seconds(1.0);
        t.Shot("closing");
        t.Host.Seconds(0.5);
        t.Shot("blue-turn");
        t.Host.Seconds(1.5);
        t.Shot("computer");
        t.Host.DrawBanners(GameHarness.BannersOf(BoardGames.Banners, FlopGame.Name));
        Assert.Equal(0, Log.ErrorCount);
    }
}
