using System.Numerics;
using Halfsies.Engine;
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
            Host.Until(() => Game.IsGameStart, 2);
            return this;
        }

        public IEnumerable<BirdPipelineMg> Pipes => Game.pipelineList.Where(p => p.Active).Select(p => p.Require<BirdPipelineMg>());

        public void Press(Vector2 screen, FingerSource source)
        {
            long id = 700 + Host.Scene.Clock.Frame;
            Host.Input.Press(id, screen, source);
            Host.Frames(1);
            Host.Input.Release(id);
        }
    }

    /// <summary>Writes shots of the entry, play, a hit and the end, when HALFSIES_SHOTS names a folder.</summary>
    [Fact]
    public void Shots()
    {
        var dir = Environment.GetEnvironmentVariable("HALFSIES_SHOTS");
        if (string.IsNullOrEmpty(dir))
            return;
        var duel = new Duel(Opponent.Normal, seed: 5);
        var host = duel.Host;
        host.Frames(10);
        host.SaveShot(Path.Combine(dir, "bird-enter.png"));
        duel.Flying();
        for (int i = 0; i < 6; i++)
        {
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

        var banners = new GameHarness(Template);
        var tile = BirdBanners.Tile.Instantiate();
        tile.Position = new(0, 500);
        var big = BirdBanners.Big.Instantiate();
        big.Position = new(0, -300);
        banners.Scene.Canvas.Add(tile);
        banners.Scene.Canvas.Add(big);
        banners.Frames(1);
        banners.SaveShot(Path.Combine(dir, "bird-banners.png"));
    }
}
