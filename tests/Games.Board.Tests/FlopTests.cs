using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Tests;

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
            {
                Host.Play.Choose(opponent);
                Host.Host.AddGame(FlopGame.Name);
                Host.Frames(3);
            }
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
            if (Environment.GetEnvironmentVariable("HALFSIES_SHOTS") is { Length: > 0 } dir)
                Host.SaveShot(Path.Combine(dir, $"flop-{name}.png"));
        }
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
        t.Shot("flying");
        t.Host.Seconds(0.7);
        t.Shot("leaving");
        t.Host.Seconds(1);
        t.Shot("banner");
        var (c, d) = t.Two(pair: false);
        t.Click(c);
        t.Click(d);
        t.Host.Seconds(1.2);
        t.Shot("closing");
        t.Host.Seconds(1.6);
        t.Shot("blue-turn");
        foreach (var banner in BoardGames.Banners.Where(x => x.Name.StartsWith(FlopGame.Name, StringComparison.Ordinal)))
        {
            var node = banner.Instantiate();
            t.Game.Node.Add(node);
            t.Shot(banner.Name);
            node.Destroy();
        }
        Assert.Equal(0, Log.ErrorCount);
    }
}
