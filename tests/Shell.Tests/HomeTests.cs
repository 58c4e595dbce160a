/*
 * Tests the real home screen, with its game list, tally, music, banner and update box, while the
 * other dialogs are plain panels. The nested Home class prepares settings, tally and catalogue,
 * builds the world and ticks twice so that the screen is open. Each test then steps frames by
 * hand, because tiles, pulses and music depend on frames passing. Screen and List look the home
 * dialog up anew on each use and need it to be open.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

public class HomeTests
{
    /// <summary>
    /// IsOldUser starts false, so a plain Home behaves as for a new user.
    /// </summary>
    sealed class Settings : IShellSettings
    {
        public bool IsSound { get; set; } = true;
        public bool IsOldUser { get; set; }
        public bool IsAndroid => false;
        public bool IsFirstJoin { get; set; }
        public bool IsUpdateVersion { get; set; }
        public bool IsDayTipsUpdate { get; set; }

        public void OnNetWork() { }
    }

    /// <summary>
    /// Unlike Recorder, this one lets a test switch Loaded at a chosen frame while still counting
    /// banner requests.
    /// </summary>
    sealed class Ads : IAdvertising
    {
        public int Banners;
        public bool Loaded { get; set; }
        public bool IsBannerLoaded => Loaded;

        public void ShowBanner() => Banners++;

        public void HideBanner() { }

        public void ShowInterstitialAd(Action? onClose, EInterstitialShowType moment) => onClose?.Invoke();

        public void RetryFailedLoads() { }

        public void RefreshLoadInterstitial(float deltaSeconds) { }
    }

    /// <summary>The game scene with the real home over a catalogue of some games.</summary>
    sealed class Home
    {
        public readonly Settings Settings = new();
        public readonly Ads Adverts = new();
        public readonly Recorder Analytics = new();
        public readonly MemoryPrefs Prefs = new();
        public readonly GameWorld World;

        public Home(int games = 5, int redWins = 0, int blueWins = 0, Action<Settings>? set = null, IGameCatalogue? catalogue = null)
        {
            // Settings and the tally are filled in before the world is built, because the home
            // screen reads them as it opens.
            set?.Invoke(Settings);
            var services = new ShellServices
            {
                Settings = Settings,
                Ads = Adverts,
                Analytics = Analytics,
                Prefs = Prefs,
                Catalogue = catalogue ?? ListCatalogue.Of([.. Enumerable.Range(0, games).Select(i => "Game" + i)]),
            };
            services.Match.GradeRed = redWins;
            services.Match.GradeBlue = blueWins;
            var resources = new GameResourceMg();
            resources.dialogList.Add(HomeTemplate.Template);
            // The card and the set-up dialog need templates so that home can open them; their
            // content plays no part here.
            foreach (var name in new[] { ActivityUrls.GameInfo, ActivityUrls.SetupDialog })
                resources.dialogList.Add(new(name, () => new Node("plain") { new PlainDialog() }));
            World = GameWorld.Build(services, resources);
            Frames(2);
        }

        public Scene Scene => World.Scene;
        public GameScene Screen => World.Ui.FindDialog(ActivityUrls.GameHome)!.Get<GameScene>()!;
        public GameListMg List => World.Ui.FindDialog(ActivityUrls.GameHome)!.GetInChildren<GameListMg>()!;

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
                Scene.Tick();
        }
    }

    [Fact]
    public void TilesComeOnePerFrameAfterTwoAndTheLastRaisesTheLoad()
    {
        var h = new Home(games: 6);
        int loaded = 0;
        // Subscribing after the constructor's two frames is early enough: with six tiles at one a
        // frame, the last is still to come.
        h.List.loadCallback += () => loaded++;
        var counts = new List<int>();
        for (int i = 0; i < 9; i++)
        {
            // Sampled before each tick, so neighbouring counts differ by what one frame added.
            // Other children of the list node do not disturb the differences.
            counts.Add(h.List.Node.Children.Count);
            h.Frames(1);
        }
        Assert.Equal(6, h.List.mGameNameList.Count);
        Assert.Equal(1, loaded);
        // One tile a frame, never two at once.
        Assert.All(counts.Zip(counts.Skip(1)), p => Assert.InRange(p.Second - p.First, 0, 1));
        // The catalogue holds Game0 to Game5, and the tiles show them in capitals.
        Assert.Equal(["GAME0", "GAME5"], new[] { h.List.mGameNameList[0].GameName.Text, h.List.mGameNameList[5].GameName.Text });
    }

    /// <summary>A catalogue whose load has ended without a file that could be read.</summary>
    sealed class UnreadCatalogue : IGameCatalogue
    {
        /// <summary>
        /// Reports not loaded together with an empty list, which differs from an empty catalogue
        /// that did load.
        /// </summary>
        public bool IsLoaded => false;

        public IGameInfoItem? GetGameInfoItem(string gamePrefabName) => null;

        public IReadOnlyList<IGameInfoItem> GetFinishGame() => [];

        public bool IsShowBanner(string gamePrefabName) => false;

        public bool IsOnePlayerGame(string gamePrefabName) => false;

        public void UnLockHellMode(string gamePrefabName) { }
    }

    [Theory]
    [InlineData(5, false, false)]
    [InlineData(0, false, true)]
    [InlineData(0, true, true)]
    public void AListWithoutAGameSaysWhy(int games, bool unread, bool says)
    {
        var h = new Home(games, catalogue: unread ? new UnreadCatalogue() : null);
        // One frame for each tile plus four to spare: 9 frames for five games, 4 for none.
        h.Frames(games + 4);
        Assert.Equal(games, h.List.mGameNameList.Count);
        var text = h.List.unreadableText;
        // An empty catalogue and an unread one show the same message; a single game is not tried,
        // but five hide it.
        Assert.Equal(says, text.Node.IsLive);
        if (says)
        {
            Assert.Equal(GameListMg.UnreadableCatalogue, text.Text);
            Assert.False(text.Overflows);
        }
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(3, 1, true, false)]
    [InlineData(1, 2, false, true)]
    public void TheLeadersFigurePulsesOnce(int red, int blue, bool redPulses, bool bluePulses)
    {
        var h = new Home(redWins: red, blueWins: blue);
        Assert.Equal((red.ToString(), blue.ToString()), (h.Screen.RedGradeText.Text, h.Screen.BlueGradeText.Text));
        // Samples the pulse while it is under way. A tie, as in 0-0, has no leader and moves
        // neither figure.
        h.Frames(30);
        Assert.Equal(redPulses, h.Screen.redRoleRt.Scale.X > 1.05f);
        Assert.Equal(bluePulses, h.Screen.blueRoleRt.Scale.X > 1.05f);
        // By 90 frames the red figure is back at its own size, so the pulse does not go on
        // repeating.
        h.Frames(60);
        Assert.Equal(1, h.Screen.redRoleRt.Scale.X, 0.01);
    }

    [Fact]
    public void MusicWaitsForTheHomeToBeAloneAndStopsUnderADialogAndWithSoundOff()
    {
        var h = new Home();
        bool Playing() => h.Screen.MusicPlaying;
        // Counting the constructor's two frames, 12 are still silent and 24 are enough, so the
        // wait ends somewhere between.
        h.Frames(10);
        Assert.False(Playing());
        h.Frames(12);
        Assert.True(Playing());
        h.Screen.OnSetup();
        h.Frames(2);
        Assert.False(Playing());
        h.World.Ui.CloseDialog(ActivityUrls.SetupDialog);
        // Closing the dialog starts the wait anew, hence another 25 frames before the music must
        // be back.
        h.Frames(25);
        Assert.True(Playing());
        // No dialog opens or closes here, so the screen has to notice the changed setting by
        // itself within a frame.
        h.Settings.IsSound = false;
        h.Frames(1);
        Assert.False(Playing());
    }

    [Fact]
    public void TheBannerLiftsTheBottomBoxAndTheUpdateBoxTakesItsPlaceWhenANewBuildWaits()
    {
        var h = new Home();
        // Taken while no banner is loaded; the lift of 150 is measured from this height.
        float rest = h.Screen.bottomBoxRt.Position.Y;
        Assert.Equal(1, h.Adverts.Banners);
        h.Adverts.Loaded = true;
        h.Frames(1);
        Assert.Equal(rest + 150, h.Screen.bottomBoxRt.Position.Y);

        var updating = new Home(set: s => s.IsUpdateVersion = true);
        // With an update waiting, the banner is held back until the box is closed, which also
        // marks the day's tip as shown.
        Assert.Equal(0, updating.Adverts.Banners);
        Assert.True(updating.Screen.updateVersionGo.Node.Active);
        updating.Screen.updateVersionGo.OnClose();
        Assert.False(updating.Screen.updateVersionGo.Node.Active);
        Assert.True(updating.Settings.IsDayTipsUpdate);
        Assert.Equal(1, updating.Adverts.Banners);
    }

    [Fact]
    public void ANewUsersTapOnATileReportsBothEventsAndOpensTheCard()
    {
        var h = new Home();
        // Tiles arrive one a frame, so the third must be given time to exist before it is tapped.
        h.Frames(10);
        // Already stored by opening home, before any tap. The tap below must still send both
        // events.
        Assert.True(h.Prefs.GetBool(StoredKeys.OldUser));
        h.List.mGameNameList[2].JoinGame();
        h.Frames(2);
        Assert.Contains("Enter_Game", h.Analytics.Events);
        Assert.Contains("Join_Game", h.Analytics.Events);
        Assert.NotNull(h.World.Ui.FindDialog(ActivityUrls.GameInfo));
        // The tap sets the name on the host while the card is open, before any game has been
        // added.
        Assert.Equal("Game2", h.World.Host.JoinGameName);
    }
}
