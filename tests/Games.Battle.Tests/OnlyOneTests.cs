using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class OnlyOneTests
{
    static readonly NodeTemplate Template = new(OnlyOneGame.Name, OnlyOneGame.Build);

    sealed class Duel
    {
        public readonly GameHarness Host;

        public Duel(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(OnlyOneGame.Name, opponent, seed);
        }

        public OnlyOneGameMg Game => Host.Game<OnlyOneGameMg>();
        public OnlyOneRoleMg Red => Runner(true);
        public OnlyOneRoleMg Blue => Runner(false);

        OnlyOneRoleMg Runner(bool red)
        {
            var list = new List<OnlyOneRoleMg>();
            Game.Node.GetAllInChildren(list);
            return list.Single(t => t.isRed == red);
        }

        public IEnumerable<ShellBoxMg> FlyingShells => Game.bulletList.Where(b => b.Active).Select(b => b.Require<ShellBoxMg>());
    }

    [Fact]
    public void Shots()
    {
        var folder = Environment.GetEnvironmentVariable("HALFSIES_SHOTS");
        if (string.IsNullOrEmpty(folder))
            return;
        var duel = new Duel(Opponent.Normal);
        duel.Host.KeyDown(Key.A);
        duel.Host.Seconds(2);
        duel.Host.SaveShot(Path.Combine(folder, "onlyone-start.png"));
        duel.Host.Seconds(10);
        duel.Host.SaveShot(Path.Combine(folder, "onlyone-mid.png"));
        duel.Host.Until(() => duel.Host.Host.Ended, 120);
        duel.Host.SaveShot(Path.Combine(folder, "onlyone-fall.png"));
        duel.Host.Seconds(2);
        duel.Host.SaveShot(Path.Combine(folder, "onlyone-end.png"));
    }
}
