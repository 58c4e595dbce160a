/*
 * Runs the whole app headlessly and checks the advertisement cards and banner from outside,
 * through the scene's nodes, key presses, taps and callback counts. Launched writes the settings
 * to a temporary file, starts the app on a data folder of its own and steps frames until the home
 * scene is current. The tests then ask for an advertisement, step a counted number of frames and
 * look at what stands on the canvas. Time passes here by stepping frames, so an expectation about
 * seconds is really one about frames.
 */
using Halfsies.Engine;
using Halfsies.Shell;
using SkiaSharp;
using AdFormat = Halfsies.Services.AdFormat;

namespace Halfsies.App.Tests;

/// <summary>The stand-in advertisements as the player meets them: drawn over the game scene, closed by keys, paid for nothing.</summary>
public class AdTests
{
    /// <summary>
    /// Settings that give a unit to all five formats. With them advertisements appear; a run
    /// started with null settings shows none.
    /// </summary>
    const string AllUnits = """
        { "adUnits": { "rewarded": "r", "interstitial": "i", "appOpen": "o", "banner": "b", "rewardedInterstitial": "ri" } }
        """;

    /// <summary>The app started through to its home, with a settings file of that text, or none.</summary>
    sealed class Launched : IDisposable
    {
        /// <summary>
        /// Returns once the home scene is running, so a test can use World and Scene at once.
        /// Start-up reads files off the frame loop, hence the millisecond of sleep before each
        /// step. The loop gives up after 3000 rounds, and a start that never got home then fails
        /// the constructor.
        /// </summary>
        public Launched(string? settings)
        {
            string? file = null;
            if (settings != null)
            {
                file = Path.GetTempFileName();
                File.WriteAllText(file, settings);
            }
            // A fresh name for each run keeps preferences saved by one test from reaching the
            // next.
            Dir = Path.Combine(Path.GetTempPath(), $"halfsies-ads-{Guid.NewGuid():N}");
            Runner = new Runner();
            App = App.Create(Runner, new AppOptions { DataDir = Dir, SettingsFile = file });
            for (int i = 0; i < 3000 && (App.World == null || Runner.Scene != App.World.Scene); i++)
            {
                Thread.Sleep(1);
                Runner.Step();
            }
            Assert.Same(App.World!.Scene, Runner.Scene);
            Steps(5);
        }

        public string Dir { get; }
        public Runner Runner { get; }
        public App App { get; }
        public Scene Scene => App.World!.Scene;

        /// <summary>
        /// Looked up again on each read, so it turns null once the card has left the canvas. A test
        /// that needs the card's nodes later keeps the first result in a variable.
        /// </summary>
        public Node? Card => Scene.Canvas.Children.FirstOrDefault(c => c.Name == "AdCard");

        public void Steps(int frames)
        {
            for (int i = 0; i < frames; i++)
                Runner.Step();
        }

        /// <summary>
        /// Counts 60 frames to the second and rounds up, so 1 second is 60 frames and 0.51 seconds,
        /// 30.6 frames, becomes 31.
        /// </summary>
        public void Seconds(float seconds) => Steps((int)MathF.Ceiling(seconds * 60));

        /// <summary>
        /// Down and up get a frame each, so the scene sees the key held and then released; a press
        /// therefore costs two frames of any countdown.
        /// </summary>
        public void Press(Key key)
        {
            Runner.Input.KeyDown(key);
            Runner.Step();
            Runner.Input.KeyUp(key);
            Runner.Step();
        }

        /// <summary>A finger down and up on a node's centre.</summary>
        public void Tap(Node node)
        {
            // The same finger number must be pressed and released for the two to make one tap.
            Runner.Input.Press(1, KeyMap.ScreenCentre(node));
            Steps(2);
            Runner.Input.Release(1);
            Steps(2);
        }

        /// <summary>Writes a shot at the phone size when HALFSIES_SHOTS names a folder.</summary>
        public void Shot(string name)
        {
            // An unset or empty folder name ends the method here, so ordinary runs draw and write
            // nothing.
            if (GameHarness.ShotsFolder is not { Length: > 0 } folder)
                return;
            using var surface = SKSurface.Create(new SKImageInfo(540, 960));
            new Renderer().Render(Scene, surface.Canvas, 540, 960);
            using var image = surface.Snapshot();
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            Directory.CreateDirectory(folder);
            using var file = File.Create(Path.Combine(folder, name + ".png"));
            data.SaveTo(file);
        }

        /// <summary>
        /// The app goes first, since it may still use its data folder until it is disposed.
        /// </summary>
        public void Dispose()
        {
            App.Dispose();
            Directory.Delete(Dir, recursive: true);
        }
    }

    /// <summary>
    /// Finds the button while it is inactive too, which lets the tests assert that it is present
    /// but not yet usable.
    /// </summary>
    static Node Closer(Node card) => card.FindDeep("btnClose")!;

    /// <summary>
    /// Counts the node itself and all its descendants: a leaf is 1, a parent of two leaves is 3.
    /// Comparing totals from before and after a card shows up nodes left at any depth.
    /// </summary>
    static int CountNodes(Node node) => 1 + node.Children.Sum(CountNodes);

    /// <summary>
    /// Follows one interstitial from request to removal, for two closing keys. The callback must
    /// stay at 0 while the card is up and reach exactly 1 when it goes.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void AnInterstitialAtAGamesEndShowsACardThatClosesOnceAndLeavesNothing(Key key)
    {
        using var run = new Launched(AllUnits);
        run.Seconds(1);
        Assert.True(run.App.Shell.Ads.IsInterstitialAdLoadEnd);
        // The baseline is taken after a second of running with the advertisement loaded, so that
        // the counts at the end differ only by what the card left behind.
        int nodes = CountNodes(run.Scene.Canvas);
        int timers = run.Scene.Timers.Count;
        int closed = 0;
        run.App.Shell.Ads.ShowInterstitialAd(() => closed++, EInterstitialShowType.GameEnd);
        run.Steps(2);
        var card = run.Card;
        Assert.NotNull(card);
        // The last child is drawn over its siblings, so this places the card on top.
        Assert.Same(card, run.Scene.Canvas.Children[^1]);
        Assert.Equal(0, closed);

        // Before its short wait the card has no close button, and the keys leave it up.
        Assert.False(Closer(card).Active);
        run.Press(key);
        Assert.NotNull(run.Card);

        run.Seconds(AdCard.CloseAfterSeconds);
        Assert.True(Closer(card).Active);
        run.Press(key);
        Assert.Null(run.Card);
        Assert.Equal(1, closed);
        // With the card gone the same key must not reach the callback a second time.
        run.Press(key);
        run.Seconds(1);
        Assert.Equal(1, closed);
        Assert.Equal(timers, run.Scene.Timers.Count);
        Assert.Equal(nodes, CountNodes(run.Scene.Canvas));
    }

    /// <summary>
    /// Pairs each format with the wait before it can be closed: the plain formats use the close
    /// delay, the two rewarded ones the longer-lived reward countdown constant.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, AdCard.CloseAfterSeconds)]
    [InlineData(AdFormat.AppOpen, AdCard.CloseAfterSeconds)]
    [InlineData(AdFormat.Rewarded, AdCard.RewardAfterSeconds)]
    [InlineData(AdFormat.RewardedInterstitial, AdCard.RewardAfterSeconds)]
    public void EveryFullScreenFormatIsACardOnTopThatTakesTheTapsMeantForTheHome(AdFormat format, float wait)
    {
        using var run = new Launched(AllUnits);
        // The banner is put up first, so the card has to land above it as well as above the home.
        run.App.Ads.ShowBanner();
        run.Steps(1);
        int closed = 0;
        run.App.Ads.ShowCard(format, () => closed++);
        run.Steps(20);
        var card = run.Card!;
        Assert.Same(card, run.Scene.Canvas.Children[^1]);
        var title = card.FindDeep("title")!.Get<Label>()!.Text;
        // The title is compared with the catalogue's names because the advertisement shows one of
        // the app's own games.
        Assert.Contains(title, run.App.Catalogue.GameInfo!.GameInfoList.Select(i => i.Name));
        run.Shot($"ad-{format}-wait");

        // A tap on the home's settings button under the card opens nothing.
        var home = run.App.World!.Ui.FindDialog(ActivityUrls.GameHome)!;
        // The tap lands on the centre of the settings button, which the card covers. An absent
        // settings dialog proves that the card took the touch.
        run.Tap(home.FindDeep("setUp")!);
        run.Steps(3);
        Assert.Null(run.App.World.Ui.FindDialog(ActivityUrls.SetupDialog));

        run.Seconds(wait);
        run.Shot($"ad-{format}-closable");
        run.Press(Key.Space);
        Assert.Null(run.Card);
        Assert.Equal(1, closed);
        // Taken after the card has closed, so the banner is seen alone. The cases share this file
        // name and the last one to run leaves its picture.
        run.Shot("ad-banner");
    }

    /// <summary>
    /// Callers wait for their callbacks before going on, so with no advertisement to show each
    /// callback must still run once. The canvas must keep the same top-level names in the same
    /// order.
    /// </summary>
    [Fact]
    public void WithoutSettingsNoAdvertisementShowsAndEveryCallerGoesOn()
    {
        using var run = new Launched(null);
        var layers = run.Scene.Canvas.Children.Select(c => c.Name).ToArray();
        int closed = 0,
            rewarded = 0;
        var ads = run.App.Shell.Ads;
        ads.ShowInterstitialAd(() => closed++, EInterstitialShowType.GameEnd);
        ads.ShowVideo(() => rewarded++);
        ads.ShowRewardedInterstitialAd();
        ads.ShowBanner();
        run.Seconds(2);
        Assert.Equal(1, closed);
        Assert.Equal(1, rewarded);
        Assert.Null(run.Card);
        Assert.False(ads.IsBannerLoaded);
        Assert.Equal(layers, run.Scene.Canvas.Children.Select(c => c.Name));
    }

    /// <summary>
    /// Separates earning the reward from receiving it: the countdown enables the close button, and
    /// the callback runs when the card is closed.
    /// </summary>
    [Fact]
    public void ARewardedCardGrantsOnlyAfterItsCountdown()
    {
        using var run = new Launched(AllUnits);
        int rewarded = 0;
        run.App.Shell.Ads.ShowVideo(() => rewarded++);
        run.Steps(3);
        var card = run.Card;
        Assert.NotNull(card);
        Assert.Equal($"REWARD IN {(int)AdCard.RewardAfterSeconds}", card.FindDeep("countdown")!.Get<Label>()!.Text);

        // Stops about a second short of the end, where Escape must still be refused.
        run.Seconds(AdCard.RewardAfterSeconds - 1);
        run.Press(Key.Escape);
        Assert.NotNull(run.Card);
        Assert.False(Closer(card).Active);
        Assert.Equal(0, rewarded);

        // With the 3 opening frames and the 2 of the key press, a countdown of R whole seconds has
        // now had 60R + 5 frames, just past its end.
        run.Seconds(1);
        Assert.Equal("REWARD EARNED!", card.FindDeep("countdown")!.Get<Label>()!.Text);
        Assert.True(Closer(card).Active);
        Assert.Equal(0, rewarded);
        run.Tap(Closer(card));
        Assert.Null(run.Card);
        Assert.Equal(1, rewarded);
        Assert.DoesNotContain(run.Scene.Canvas.Children, c => c.Name == "AdSpinner");
    }

    /// <summary>
    /// Single fails on a missing strip and on a second one alike, so showing the banner must add
    /// exactly one node, and hiding it must take that node away.
    /// </summary>
    [Fact]
    public void TheBannerIsAStripAlongTheBottomUntilItIsHidden()
    {
        using var run = new Launched(AllUnits);
        var ads = run.App.Ads;
        ads.ShowBanner();
        run.Steps(1);
        var strip = run.Scene.Canvas.Children.Single(c => c.Name == "AdBanner");
        Assert.True(ads.IsBannerShown);
        var title = strip.FindDeep("title")!.Get<Label>()!.Text;
        Assert.Contains(title, run.App.Catalogue.GameInfo!.GameInfoList.Select(i => i.Name));
        ads.HideBanner();
        run.Steps(1);
        Assert.False(ads.IsBannerShown);
        Assert.DoesNotContain(run.Scene.Canvas.Children, c => c.Name == "AdBanner");
    }
}
