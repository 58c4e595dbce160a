using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Race.Tests;

public class MonkeyJumpingTests
{
    static readonly NodeTemplate Template = new(MonkeyJumpingGame.Name, MonkeyJumpingGame.Build);

    sealed class Climb
    {
        public readonly GameHarness Host;

        public Climb(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(MonkeyJumpingGame.Name, opponent, seed);
        }

        public MonkeyJumpingGameMg Game => Host.Game<MonkeyJumpingGameMg>();
        public MonkeyMg Red => Game.mMonkeyMgRed;
        public MonkeyMg Blue => Game.mMonkeyMgBlue;

        public MonkeyMg Of(bool red) => red ? Red : Blue;

        /// <summary>Waits until the monkey stands still again after a jump or a fall.</summary>
        public bool Settle(MonkeyMg monkey, double limit = 5)
        {
            Host.Frames(1);
            return Host.Until(() => monkey.monkeyState == EMonkeyState.Idle, limit);
        }

        /// <summary>Taps a point of the screen once, as a finger would.</summary>
        public void Tap(Vector2 screen)
        {
            long id = 900 + Host.Scene.Clock.Frame;
            Host.Input.Press(id, screen);
            Host.Frames(1);
            Host.Input.Release(id);
        }
    }

    [Fact]
    public void Shots()
    {
        var dir = Environment.GetEnvironmentVariable("HALFSIES_SHOTS");
        if (string.IsNullOrEmpty(dir))
            return;
        var climb = new Climb(Opponent.Normal);
        climb.Host.SaveShot(Path.Combine(dir, "monkey-start.png"));
        for (int i = 0; i < 8; i++)
        {
            climb.Host.Seconds(2.5);
            climb.Host.SaveShot(Path.Combine(dir, $"monkey-{i}.png"));
        }
    }
}
