/*
 * Launches the app on a manual clock and plays its start-up through to the home dialog, then on
 * into the skin lottery and the skin store. Each test makes a Launch over the folder dir, steps
 * frames with Until, and looks at the loading screen, the dialogs and the files left behind. Two
 * launches over one folder, the first disposed before the second is made, stand for a new user and
 * then a returning one. Log, Platform and SkinMg hold state shared by the whole process, so tests
 * that depend on it set or reset it themselves.
 */
using System.Text.Json;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Skin;
using Halfsies.Shell;

namespace Halfsies.App.Tests;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so each case gets a folder of its own. The
    /// folder is not made here: a test that needs a file in it before the launch must create it
    /// first.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), $"halfsies-start-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
    }

    /// <summary>One launch of the app on a manual clock, in the test's data folder, as the given kind of device.</summary>
    sealed class Launch : IDisposable
    {
        public Runner Runner { get; } = new();
        public App App { get; }

        public Launch(string dir, string device = "other", string? apiRoot = null)
        {
            // The settings file lies outside the data folder, so the folder holds only what the
            // app or the test puts there. It is deleted once Create has returned, so Create has to
            // read it before then.
            var settings = Path.Combine(Path.GetTempPath(), $"halfsies-settings-{Guid.NewGuid():N}.json");
            // The text starts with a comma because it is set in right after the device entry. With
            // no apiRoot it is empty and the settings name the device alone.
            string service = apiRoot == null ? "" : $$""", "productId": 3, "apiRoot": "{{apiRoot}}", "feedbackRoot": "{{apiRoot}}" """;
            File.WriteAllText(settings, $$"""{ "device": "{{device}}"{{service}} }""");
            App = App.Create(Runner, new AppOptions { DataDir = dir, SettingsFile = settings });
            File.Delete(settings);
        }

        /// <summary>
        /// Looked up afresh at each call and null once the current scene has no such node. Tests
        /// therefore keep the reference they took during loading, to ask about the screen after the
        /// game scene has replaced it.
        /// </summary>
        public LoadScene? Loading => Runner.Scene?.Canvas.FindDeep("LoadScene")?.Get<LoadScene>();

        /// <summary>
        /// A world that exists is not enough: its scene must also be the one the runner is showing.
        /// </summary>
        public bool InGame => App.World is { } w && Runner.Scene == w.Scene;

        public bool AtHome => InGame && App.World!.Ui.FindDialog(ActivityUrls.GameHome) != null;

        /// <summary>Runs frames, each leaving the file reads a moment of wall time, until the condition holds or the game time passes.</summary>
        public bool Until(Func<bool> condition, double seconds)
        {
            // The limit is in the runner's time, not wall time. The condition is tested before the
            // limit, so one that comes true on the last frame still counts. A condition that is
            // never true simply runs the given number of seconds.
            double end = Runner.RealTime + seconds;
            while (!condition())
            {
                if (Runner.RealTime >= end)
                    return false;
                // Frames here run far faster than real ones, so without the pause the time limit
                // could pass before the file reads finish. In the game scene the pause is dropped.
                if (!InGame)
                    Thread.Sleep(1);
                Runner.Step();
            }
            return true;
        }

        public void Tap(Node node)
        {
            // The press and the release each get a frame of their own, so that the app sees the
            // finger down before it sees it lifted. Both calls must carry the same finger number.
            Runner.Input.Press(5, Scene.WorldToScreen(node.WorldPosition), FingerSource.Mouse);
            Runner.Step();
            Runner.Input.Release(5);
            Runner.Step();
        }

        public void Dispose() => App.Dispose();
    }

    /// <summary>
    /// Gives the event names in the order they were written, from a file with one JSON object on
    /// each line. The file must exist, so this is called after a launch.
    /// </summary>
    string[] Events() =>
        [
            .. File.ReadLines(Path.Combine(dir, "analytics.jsonl"))
                .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!),
        ];

    [Fact]
    public void ANewUserAndThenAReturningOneReachHomeThroughTheLoadingScreen()
    {
        // The error count is shared by the process. Clearing it makes the zero checked at the end
        // speak for these two launches.
        Log.ResetErrors();
        using (var first = new Launch(dir))
        {
            Assert.Equal("Load", first.Runner.Scene!.Name);
            first.Runner.Step();
            var screen = first.Loading!;
            Assert.False(first.App.Shell.Settings.IsOldUser);
            Assert.True(first.Until(() => first.InGame, 20));
            // The game scene is made only once the bar is full, so its own start-up follows the loading screen's.
            Assert.True(screen.isLoadEnd);
            Assert.False(screen.privocyViewGo.Active);
            // Only one more second is allowed between the game scene and home, while loading had
            // twenty.
            Assert.True(first.Until(() => first.AtHome, 1));
            Assert.Equal("Tank Duel", first.App.Catalogue.GetGameInfoItem("TankGame")?.Name);
        }
        var events = Events();
        Assert.True(Array.IndexOf(events, "loadStep2") < Array.IndexOf(events, "Join_GameScene"), string.Join(", ", events));
        Assert.Single(events, e => e == "Join_GameScene");

        // The first launch has been disposed by now, and what it kept in dir is what makes this
        // user an old one.
        using var again = new Launch(dir);
        again.Runner.Step();
        Assert.True(again.Until(() => again.AtHome, 20));
        Assert.True(again.App.Shell.Settings.IsOldUser);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void TheConsentKindOfDeviceAsksANewUserToAgreeBeforeTheGameSceneAndNotAReturningOne()
    {
        using (var first = new Launch(dir, "ios"))
        {
            first.Runner.Step();
            var screen = first.Loading!;
            Assert.True(first.Until(() => screen.privocyViewGo.Active, 15));
            // Twelve more seconds must pass without the game scene. As isLoadEnd is then true, it
            // is the missing consent that holds the app back and not unfinished loading.
            Assert.False(first.Until(() => first.InGame, 12));
            Assert.True(screen.isLoadEnd);
            first.Tap(screen.noAgreeGo);
            Assert.Contains(LoadScene.DisagreeText, first.App.Shell.Toasts.Shown);
            Assert.True(screen.privocyViewGo.Active);
            first.Tap(screen.agreeGo);
            Assert.True(first.Until(() => first.AtHome, 2));
        }
        using var again = new Launch(dir, "ios");
        again.Runner.Step();
        var returning = again.Loading!;
        Assert.True(again.Until(() => again.AtHome, 20));
        // The returning user reached home without a tap on the agree button, so the flag was never
        // set on this screen.
        Assert.False(returning.isAgree);
    }

    /// <summary>
    /// A preferences file cut short and a service that answers every page with a web page: both are logged, the file is set aside,
    /// and the program reaches home and plays a game as it would without them.
    /// </summary>
    [Theory]
    [InlineData("android")]
    [InlineData("ios")]
    public void DamagedPreferencesAndAServerThatAnswersNonsenseAreLoggedAndTheGamePlays(string device)
    {
        Directory.CreateDirectory(dir);
        // The text breaks off inside the second key, so it cannot be parsed as JSON.
        File.WriteAllText(Path.Combine(dir, PreferenceStore.FileName), "{\"Game_SoundKey\": 1, \"Game_Lo");
        using var server = new NonsenseServer();
        var lines = new List<string>();
        var sink = Log.Sink;
        // Lines may be logged from threads other than the test's, and a List does not bear
        // concurrent adds, hence the lock.
        Log.Sink = (level, line) =>
        {
            lock (lines)
                lines.Add($"{level}: {line}");
        };
        try
        {
            // Declared inside the try, so the app is disposed before the finally block puts the
            // old sink back, and lines logged while it closes are still caught.
            using var launch = new Launch(dir, device, server.Root);
            launch.Runner.Step();
            var screen = launch.Loading!;
            if (device == "ios")
            {
                Assert.True(launch.Until(() => screen.privocyViewGo.Active, 20));
                launch.Tap(screen.agreeGo);
            }
            Assert.True(launch.Until(() => launch.AtHome, 30));
            Assert.True(launch.App.World!.Host.StartGame("TankGame", Opponent.Easy, 1));
            Assert.True(launch.Until(() => launch.App.Shell.Play.IsGameStart, 10));
            // Shows that the app did call the server, without which the checks of the log would
            // prove nothing.
            Assert.True(server.Requests > 0);
        }
        finally
        {
            Log.Sink = sink;
        }
        Assert.Single(Directory.GetFiles(dir, PreferenceStore.FileName + ".unreadable-*"));
        Assert.Contains(lines, l => l.StartsWith("Warning: preferences could not be read"));
        Assert.Contains(
            File.ReadLines(Path.Combine(dir, "platform.log")),
            l => l.Contains("error: GET " + server.Root) && l.Contains("reply does not map")
        );
    }

    /// <summary>A web server on this machine that answers every request with a page of HTML.</summary>
    sealed class NonsenseServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port. The number is known only after Start, so Root
        /// must not be read before the constructor has run.
        /// </summary>
        readonly System.Net.Sockets.TcpListener listener = new(System.Net.IPAddress.Loopback, 0);
        /// <summary>
        /// Written by the serving task and read by the test's thread, hence the Interlocked and
        /// Volatile calls.
        /// </summary>
        int requests;

        public NonsenseServer()
        {
            listener.Start();
            _ = Task.Run(Serve);
        }

        public string Root => $"http://127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}/";

        public int Requests => Volatile.Read(ref requests);

        async Task Serve()
        {
            const string Page = "<html><body>502 Bad Gateway</body></html>";
            // The page is plain ASCII, so its length in characters is also its length in bytes.
            var reply = System.Text.Encoding.ASCII.GetBytes(
                $"HTTP/1.1 200 OK\r\nContent-Type: text/html\r\nContent-Length: {Page.Length}\r\nConnection: close\r\n\r\n{Page}"
            );
            while (true)
            {
                try
                {
                    using var client = await listener.AcceptTcpClientAsync();
                    Interlocked.Increment(ref requests);
                    var stream = client.GetStream();
                    // The request's head is read up to its blank line; what it asks makes no difference to the answer.
                    var one = new byte[1];
                    // ends counts how much of the closing \r\n\r\n has matched: an even count
                    // waits for \r, an odd one for \n. After one line's \r\n it is 2, the next
                    // header's first letter sets it back to 0, and the blank line takes it to 4. A
                    // closed connection reads 0 bytes and also ends the loop.
                    for (int ends = 0; ends < 4 && await stream.ReadAsync(one) == 1; )
                        ends = one[0] == (ends % 2 == 0 ? '\r' : '\n') ? ends + 1 : 0;
                    await stream.WriteAsync(reply);
                }
                catch (Exception e) when (e is System.Net.Sockets.SocketException or ObjectDisposedException or IOException)
                {
                    // Stop makes the pending accept throw and leaves the listener unbound, which
                    // ends the task. A failure with a single client leaves it bound, and the loop
                    // goes on to the next one.
                    if (!listener.Server.IsBound)
                        return;
                }
            }
        }

        public void Dispose() => listener.Stop();
    }

    [Fact]
    public void OfflineTheNoticeShowsTheFilesTextTheWelcomeToastFollowsAndHomeStillOpens()
    {
        var before = Platform.Reachability;
        // Set before the launch so that start-up finds no network from its first frame, and put
        // back in the finally block because the delegate is static.
        Platform.Reachability = () => NetworkReachability.NotReachable;
        try
        {
            using var launch = new Launch(dir);
            launch.Runner.Step();
            var screen = launch.Loading!;
            Assert.True(launch.Until(() => launch.App.Shell.StartUp.TextsLoaded && launch.Runner.RealTime > 0.5, 5));
            Assert.True(screen.netWorkGo.Node.Active);
            Assert.Equal("No network: playing offline", screen.netWorkGo.Text);
            Assert.True(launch.Until(() => launch.AtHome, 20));
            Assert.Contains(LoadScene.OfflineWelcome, launch.App.Shell.Toasts.Shown);
        }
        finally
        {
            Platform.Reachability = before;
        }
    }

    [Fact]
    public void TheLotteryDrawsARealSkinThatTheSkinnedGameReadsAndOpeningItAgainTakesItOff()
    {
        using var launch = new Launch(dir);
        Assert.True(launch.Until(() => launch.AtHome, 20));
        var ui = launch.App.World!.Ui;
        ui.OpenDialog(ActivityUrls.SkinLuckDialog, true, new(GameInfo: new IGameInfoDialog(nameof(EGameSkinName.JavelinKingGame))));
        launch.Until(() => ui.FindDialog(ActivityUrls.SkinLuckDialog) != null, 1);
        var dialog = ui.FindDialog(ActivityUrls.SkinLuckDialog)!.Require<SkinLuckDialog>();
        // The dialog pops in before it takes a tap.
        launch.Until(() => false, 1);
        // The tap must hide the button and put a skin on this game alone, leaving the car's skin
        // data unused.
        launch.Tap(dialog.btnVideo);
        Assert.False(dialog.btnVideo.Active);
        var javelin = SkinMg.Instance.GetGameSkinMg(nameof(EGameSkinName.JavelinKingGame));
        Assert.True(javelin.IsUseSkin);
        Assert.False(SkinMg.Instance.CarSkinData.IsUseSkin);
        // The store the games read must agree with the framework's own data, both on whether a
        // skin is used and on which one.
        Assert.Equal(((bool, int))(true, (int)javelin.UseSkillType), launch.App.Shell.Skins.Get(nameof(EGameSkinName.JavelinKingGame)));
        dialog.OnClose();
        ui.OpenDialog(ActivityUrls.SkinLuckDialog, true, new(GameInfo: new IGameInfoDialog(nameof(EGameSkinName.JavelinKingGame))));
        launch.Until(() => false, 1);
        Assert.False(javelin.IsUseSkin);
    }

    [Fact]
    public void TheLotteryOfTheBrawlShowsItsOwnSixBlades()
    {
        using var launch = new Launch(dir);
        Assert.True(launch.Until(() => launch.AtHome, 20));
        var ui = launch.App.World!.Ui;
        ui.OpenDialog(ActivityUrls.SkinLuckDialog, true, new(GameInfo: new IGameInfoDialog(nameof(EGameSkinName.BrawlHeroesGame))));
        launch.Until(() => false, 1);
        var reel = ui.FindDialog(ActivityUrls.SkinLuckDialog)!.Require<SkinLuckDialog>().mLuckSkinBoxMg;
        var blades = GameRegistry.Skins[nameof(EGameSkinName.BrawlHeroesGame)];
        Assert.Equal(6, blades.Count);
        // The reel holds the six pictures twice over in the same order, twelve children in all.
        Assert.Equal([.. blades, .. blades], reel.ListBoxRt.Children.Select(c => c.Get<Sprite>()!.Picture));
    }

    /// <summary>
    /// Skin numbers count from zero, so 5 is stored as skin6 and 2 as skin3, while 9, beyond the
    /// sixth, is stored as skin6 too. A skin asked for TankGame is kept under CarGame, and Get with
    /// the asked name must find it there.
    /// </summary>
    [Theory]
    [InlineData("BrawlHeroesGame", "BrawlHeroesGame", 5, ESkinAllType.skin6)]
    [InlineData("TankGame", "CarGame", 2, ESkinAllType.skin3)]
    [InlineData("CarGame", "CarGame", 9, ESkinAllType.skin6)]
    public void TheSkinStoreWritesTheFrameworksSkinOfTheGameOrOfTheCarGame(string asked, string kept, int skin, ESkinAllType stored)
    {
        // SkinMg is a single shared instance, so it is emptied before the test and again after it.
        SkinMg.Instance.Reset();
        var store = new SkinStoreBinding();
        store.Set(asked, true, skin);
        var data = SkinMg.Instance.GetGameSkinMg(kept);
        Assert.Equal((true, stored), (data.IsUseSkin, data.UseSkillType));
        Assert.Equal((true, (int)stored), store.Get(asked));
        SkinMg.Instance.Reset();
    }
}
