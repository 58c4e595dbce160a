using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race.Tests;

public class SkyscraperTests
{
    static readonly NodeTemplate Template = new(SkyscraperGame.Name, SkyscraperGame.Build);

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

        public SkyscraperFactoryMg Factory(bool red) =>
            Game.Node.FindDeep(red ? "redSite" : "blueSite")!.Require<SkyscraperFactoryMg>();

        /// <summary>Waits until the trolley is at a point of the jib, moving the given way, and drops.</summary>
        public void DropAt(bool red, float x, int direction)
        {
            var f = Factory(red);
            Assert.True(Host.Until(() => f.mHouseMg != null, 3));
            Assert.True(
                Host.Until(() => MathF.Sign(f.mSlider._speed) == direction && MathF.Abs(f.sliderRt.X - x) < 4, 8),
                "the trolley never came"
            );
            f.OnRelease();
        }
    }

    [Fact]
    public void Debug()
    {
        var site = new Site();
        var f = site.Factory(true);
        for (int i = 0; i < 5; i++)
        {
            site.Host.Seconds(0.25);
            File.AppendAllText("/tmp/dbg.txt", $"x {f.sliderRt.X} v {f.hookRd2D.Velocity} speed {f.mSlider._speed} house {f.mHouseMg?.Node.WorldPosition}\n");
        }
    }

    [Fact]
    public void Shots()
    {
        var dir = Environment.GetEnvironmentVariable("HALFSIES_SHOTS");
        if (string.IsNullOrEmpty(dir))
            return;
        var host = new GameHarness(Template);
        host.Host.StartGame(SkyscraperGame.Name, Opponent.Partner, 3);
        host.Seconds(1.5);
        host.SaveShot(Path.Combine(dir, "sky-countdown.png"));
        host.Until(() => host.Play.IsGameStart, 10);
        var site = new Site(host);
        for (int i = 0; i < 4; i++)
        {
            site.DropAt(true, 96, -1);
            site.DropAt(false, -96, 1);
            host.Seconds(0.3);
            host.SaveShot(Path.Combine(dir, $"sky-play{i}.png"));
        }
        site.DropAt(true, 300, -1);
        host.Seconds(0.55);
        host.SaveShot(Path.Combine(dir, "sky-crash.png"));
        host.Seconds(3);
        host.SaveShot(Path.Combine(dir, "sky-late.png"));
        host.Until(() => host.Host.Ended, 40);
        host.Seconds(2);
        host.SaveShot(Path.Combine(dir, "sky-end.png"));

        var banners = new GameHarness(Template);
        var tile = SkyscraperBanners.Tile.Instantiate();
        tile.Position = new(0, 500);
        var big = SkyscraperBanners.Big.Instantiate();
        big.Position = new(0, -300);
        banners.Scene.Canvas.Add(tile);
        banners.Scene.Canvas.Add(big);
        banners.Frames(1);
        banners.SaveShot(Path.Combine(dir, "sky-banners.png"));
    }
}
