/*
 * Drives the loading screen from its first frame until the game scene takes over, under different
 * settings and start-up answers. The nested launcher wires fake services into a real runner,
 * builds the loading screen with a callback that makes the game scene, and steps frames by hand,
 * so no test waits on real time. A test sets its conditions in the launcher's callback, lets some
 * seconds of frames pass, then checks the screen, the fakes' records and whether the running scene
 * is the game.
 */
using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

public class LoadingTests
{
    sealed class Launch
    {
        public QuietStartUp StartUp { get; } = new();
        public MemorySettings Settings { get; } = new() { IsOldUser = false };
        public Recorder Recorder { get; } = new();
        public Runner Runner { get; } = new();
        public ShellServices Services { get; }
        public LoadScene Screen { get; }

        /// <summary>
        /// The callback runs before the services and the loading screen are built, so changes to
        /// Settings or StartUp are in place for the first frame. Services and Screen are not yet
        /// assigned when it runs and must not be read there.
        /// </summary>
        public Launch(Action<Launch>? setUp = null)
        {
            setUp?.Invoke(this);
            Services = new ShellServices
            {
                StartUp = StartUp,
                Settings = Settings,
                Analytics = Recorder,
                Ads = Recorder,
                Catalogue = Screens.ShippedCatalogue(),
                Clock = new FixedDay(2026, 3, 10),
            };
            var resources = new GameResourceMg();
            resources.dialogList.AddRange(ShellTemplates.All);
            // The game scene is handed over as a function instead of a built scene, which leaves
            // the moment of building it to the loading screen.
            Runner.Show(r => LoadingScreen.Build(r, Services, g => GameWorld.Build(Services, resources, g).Scene));
            Runner.Step();
            Screen = Runner.Scene!.Canvas.FindDeep("LoadScene")!.Require<LoadScene>();
        }

        public void Seconds(double seconds)
        {
            // Seconds become a rounded number of frames, so a product just under a whole number
            // does not lose a frame. At 60 frames a second, 0.3 gives 18 steps.
            int frames = (int)Math.Round(seconds * Runner.FrameRate);
            for (int i = 0; i < frames; i++)
                Runner.Step();
        }

        public bool InGame => Runner.Scene!.Name == "Game";

        /// <summary>
        /// Press and release each get a frame of their own, so the scene sees the finger down
        /// before it sees it lifted.
        /// </summary>
        public void Tap(Node node)
        {
            var at = Scene.WorldToScreen(node.WorldPosition);
            Runner.Input.Press(3, at, FingerSource.Mouse);
            Runner.Step();
            Runner.Input.Release(3);
            Runner.Step();
        }

        public void Shot(string name)
        {
            if (GameHarness.ShotsFolder is not { Length: > 0 } folder)
                return;
            using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(540, 960));
            new Renderer().Render(Runner.Scene!, surface.Canvas, 540, 960);
            using var image = surface.Snapshot();
            using var data = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
            using var file = File.Create(Path.Combine(folder, name + ".png"));
            data.SaveTo(file);
        }
    }

    [Fact]
    public void StartUpRunsTheServicesInOrderAndANewUserEntersWithoutATap()
    {
        var launch = new Launch(l => l.Settings.IsAndroid = true);
        launch.Seconds(1);
        // Take(8) compares the opening steps in order and ignores whatever is recorded after them.
        Assert.Equal(["analytics", "network", "country", "language", "ads", "texts", "switches", "config"], launch.StartUp.Steps.Take(8));
        Assert.Equal(["loadStep1", "loadStep2"], launch.Recorder.Events.Where(e => e.StartsWith("loadStep")));
        launch.Seconds(0.3);
        // Loading may already have handed over at this point, so either state passes; the game
        // itself is required 0.2 seconds later.
        Assert.True(launch.Screen.isLoadEnd || launch.InGame);
        launch.Seconds(0.2);
        Assert.True(launch.InGame);
    }

    [Fact]
    public void TheGameSceneIsMadeOnlyWhenItMayTakeOverAndTheWarmUpHasEnded()
    {
        var launch = new Launch(l =>
        {
            l.Settings.IsAndroid = true;
            // At 60 frames a second, 120 warm-up frames last 2 seconds: the checks after 1 second
            // fall inside them, and the last one, at 2.1 seconds, falls after them.
            l.StartUp.WarmFrames = 120;
        });
        Assert.Null(launch.Runner.Loading);
        launch.Seconds(1);
        Assert.True(launch.Screen.isLoadEnd);
        Assert.False(launch.InGame);
        // The bar has ended, yet no scene is being loaded, which shows that the end of the bar
        // alone does not start the game scene.
        Assert.Null(launch.Runner.Loading);
        launch.Seconds(1.1);
        Assert.True(launch.InGame);
    }

    [Fact]
    public void AReturningUserWaitsForTheBarWhichFillsAboutTwiceAsFast()
    {
        var launch = new Launch(l =>
        {
            l.Settings.IsAndroid = true;
            l.Settings.IsOldUser = true;
        });
        launch.Seconds(2);
        launch.Shot("loading");
        Assert.False(launch.InGame);
        // Two seconds of frames must have moved loadTime by 3.2 to 4.4, which is 1.6 to 2.2 for
        // each second played.
        Assert.InRange(launch.Screen.loadTime, 3.2f, 4.4f);
        launch.Seconds(1.6);
        Assert.True(launch.InGame);
    }

    [Fact]
    public void ANewUserOfTheConsentKindMustAgreeBeforeTheGameOpens()
    {
        var launch = new Launch(l => l.Settings.IsIos = true);
        launch.Seconds(0.5);
        Assert.True(launch.Screen.privocyViewGo.Active);
        launch.Shot("consent");
        // Eleven more seconds bring the bar to its end, so from here the missing consent is what
        // keeps the game closed.
        launch.Seconds(11);
        Assert.True(launch.Screen.isLoadEnd);
        Assert.False(launch.InGame);
        // Refusing shows the toast and leaves the consent view up, so the player can still agree
        // afterwards.
        launch.Tap(launch.Screen.noAgreeGo);
        Assert.Equal([LoadScene.DisagreeText], launch.Services.Toasts.Shown);
        launch.Seconds(0.3);
        launch.Shot("consent-toast");
        Assert.True(launch.Screen.privocyViewGo.Active);
        launch.Tap(launch.Screen.agreeGo);
        launch.Seconds(0.1);
        Assert.True(launch.InGame);
    }

    [Fact]
    public void WithTheAppOpenSwitchOnTheFullBarWaitsForATapAndShowsTheAdvertisementFirst()
    {
        var launch = new Launch(l =>
        {
            l.Settings.IsIos = true;
            l.Settings.IsOldUser = true;
            l.StartUp.SwitchAnswer = true;
        });
        launch.Seconds(11);
        Assert.True(launch.Screen.isLoadEnd);
        Assert.Equal("Start Game", launch.Screen.ProgressTxt.Text);
        launch.Shot("loading-full");
        Assert.False(launch.InGame);
        // The advertisement becomes ready after the bar is full, so its state has to be read at
        // the tap.
        launch.StartUp.IsOpenAdLoad = true;
        launch.Tap(launch.Screen.progressGo);
        // The second tap checks that the advertisement is shown once, however often the full bar
        // is tapped.
        launch.Tap(launch.Screen.progressGo);
        Assert.Single(launch.StartUp.Steps, s => s == "show open ad");
        launch.Seconds(0.1);
        Assert.True(launch.InGame);
    }
}
