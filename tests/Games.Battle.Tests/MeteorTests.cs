using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class MeteorTests
{
    static readonly NodeTemplate Template = new(MeteorGame.Name, MeteorGame.Build);

    sealed class Shower
    {
        public readonly GameHarness Host;

        public Shower(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(MeteorGame.Name, opponent, seed);
        }

        public MeteorGameMg Game => Host.Game<MeteorGameMg>();
        public DinosaurBoxMg Red => Dino(true);
        public DinosaurBoxMg Blue => Dino(false);

        DinosaurBoxMg Dino(bool red)
        {
            var list = new List<DinosaurBoxMg>();
            Game.Node.GetAllInChildren(list);
            return list.Single(t => t.isRed == red);
        }
    }

    [Fact]
    public void Shots()
    {
        var folder = Environment.GetEnvironmentVariable("HALFSIES_SHOTS");
        if (string.IsNullOrEmpty(folder))
            return;
        var shower = new Shower(Opponent.Normal);
        shower.Host.KeyDown(Key.A);
        shower.Host.Seconds(2);
        shower.Host.SaveShot(Path.Combine(folder, "meteor-start.png"));
        shower.Host.Until(() => shower.Game.bulletList.Count(b => b.Active) >= 3, 60);
        shower.Host.Seconds(0.5);
        shower.Host.SaveShot(Path.Combine(folder, "meteor-mid.png"));
        shower.Host.Seconds(0.5);
        shower.Host.SaveShot(Path.Combine(folder, "meteor-mid2.png"));
        shower.Host.Until(() => shower.Host.Host.Ended, 120);
        shower.Host.SaveShot(Path.Combine(folder, "meteor-fall.png"));
    }
}
