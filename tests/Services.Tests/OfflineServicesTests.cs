/*
 * These tests run the assembled online services with no server behind them, to show that the
 * program works whole without a deployment. Make builds the services over a temporary directory,
 * puts a host and the ticker into a scene, and lets the frame loop tick that scene. Tests then
 * call the services as the game would, run the loop until the effects appear, and read the flags,
 * the recording presenter and the files left in the directory.
 */
using System.Text.Json;
using Halfsies.Services;

namespace Halfsies.Services.Tests;

public class OfflineServicesTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so no two tests share a directory,
    /// clock or loop.
    /// </summary>
    readonly string dataDir = Directory.CreateTempSubdirectory("halfsies-services-").FullName;
    readonly ManualTime time = new();
    readonly ServiceFlags flags = new() { BuildCode = "100", IsFirstJoin = true };
    readonly FrameLoop loop = new();

    /// <summary>
    /// The services a test declares with using are gone by now, so their files can be deleted with
    /// the directory.
    /// </summary>
    public void Dispose()
    {
        loop.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>
    /// Init has to run before a test uses Http.mono, which is the host given here. Sequences and
    /// the ticker advance only through the scene, and the scene only through OnTick, so without
    /// that last assignment every wait would run out.
    /// </summary>
    OnlineServices Make(DeploymentSettings settings)
    {
        var services = new OnlineServices(settings, dataDir, flags, new MemoryStore(), new ManualTimers(), time, new RecordingScreen());
        var host = new HttpRig.Host();
        var scene = new Halfsies.Engine.Scene("offline");
        scene.Root.Add(new Halfsies.Engine.Node("services") { host, services.Ticker() });
        services.Http.Init(host);
        loop.OnTick = _ => scene.Tick();
        return services;
    }

    [Fact]
    public void WithoutSettingsTheBuiltInPagesAnswerAndFeedbackGoesToAFile()
    {
        using var services = Make(DeploymentSettings.Default);
        // A value the built-in page does not give: the 30 found later can only have come from the
        // reply.
        flags.AdIntervalTime = 99;

        services.Http.OnAdSwitch(services.Http.mono!);
        services.Http.HaveNetWork(true);
        var version = services.Http.VersionTask();
        IFkRoot? reply = null;
        services.Http.mono!.Run(services.Http.PostFeedback("More games, please", "Desk & Top", r => reply = r));
        // Four requests are under way together, so the wait names the effect of each one.
        loop.RunUntil(() => services.Http.IsSetAd && !flags.NoNetWork && version.IsCompleted && reply != null);

        Assert.Equal((false, true, false, 30), (flags.PlayGameStartAd, flags.PlayGameEndAd, flags.PlayGameExitAd, flags.AdIntervalTime));
        Assert.Equal(200, reply!.error_code);
        var saved = JsonDocument.Parse(File.ReadAllLines(Path.Combine(dataDir, "feedback.jsonl")).Single()).RootElement;
        Assert.Equal("More games, please", saved.GetProperty("question").GetString());
        // The ampersand has passed through query encoding and back, so an error in either
        // direction would show here.
        Assert.Equal("Desk & Top", saved.GetProperty("phone_model").GetString());
        // The built-in version page must not announce an update for build 100.
        Assert.False(flags.IsUpdateVersion);
    }

    [Fact]
    public void WithoutSettingsNoRequestLeavesTheProgram()
    {
        using var services = Make(DeploymentSettings.Default);
        var replies = new List<IAdRoot?>();

        // An address outside the offline root is not tried: the caller gets null and the log gives
        // the reason.
        services.Http.mono!.Run(services.Http.Get<IAdRoot>("http://127.0.0.1:9/qd.php?pid=1&version=1", replies.Add));
        loop.RunUntil(() => replies.Count > 0);

        Assert.Equal([null], replies);
        Assert.Contains("no service is configured", File.ReadAllText(Path.Combine(dataDir, "platform.log")));
    }

    [Fact]
    public void WithoutUnitsNoAdvertisementLoads()
    {
        using var services = Make(DeploymentSettings.Default);
        var presenter = new RecordingPresenter();
        services.Presenter = presenter;
        bool closed = false;

        services.Ads.InitAds(null);
        // Gives any load that might have started some frames to finish, so the empty state below
        // means something.
        loop.RunFor(TimeSpan.FromMilliseconds(30));
        // With no advertisement loaded the close callback still runs, at once, so a caller waiting
        // for it at the end of a game is not stuck.
        services.Ads.ShowInterstitialAd(() => closed = true, EInterstitialShowType.GameEnd);

        Assert.True(services.AdState.IsAdsInitEnd);
        Assert.True(closed);
        Assert.False(services.AdState.IsInterstitialAdLoadEnd || services.AdState.IsInterstitialVideoAdLoadEnd);
        Assert.Empty(presenter.Cards);
    }

    [Fact]
    public void AUnitWithAnIdentifierShowsACardWhoseCloseGoesBackToTheCaller()
    {
        var settings = DeploymentSettings.Default with
        {
            AdUnits = new AdUnitSettings
            {
                Interstitial = "in",
                Rewarded = "rw",
                Banner = "bn",
            },
        };
        using var services = Make(settings);
        var presenter = new RecordingPresenter();
        services.Presenter = presenter;
        var analytics = Path.Combine(dataDir, "analytics.jsonl");
        // Analytics must be ready, or the events would stay queued and never reach the file read
        // at the end.
        services.Analytics.StartDependencyCheck();
        services.Ads.InitAds(null);
        loop.RunUntil(() => services.AdState.IsInterstitialAdLoadEnd);

        bool closed = false;
        services.Ads.ShowInterstitialAd(() => closed = true, EInterstitialShowType.GameEnd);
        var card = Assert.Single(presenter.Cards);
        Assert.Equal(AdFormat.Interstitial, card.Format);
        // The test plays the user here: closing the card is what brings control back to the
        // caller.
        card.Closed();
        Assert.True(closed);

        bool paid = false;
        services.Ads.ShowVideo(new BaseCallback(success: () => paid = true), isShowAd: true);
        // The video's card may take some frames to appear, so the loop runs until the presenter
        // holds a second one.
        loop.RunUntil(() => presenter.Cards.Count == 2);
        presenter.Cards[1].Closed();
        // Closing the rewarded card counts as success and grants the reward.
        Assert.True(paid);

        // The clock is manual, so these two minutes pass only through this call, before the banner
        // is asked for.
        time.Advance(TimeSpan.FromMinutes(2));
        services.Ads.ShowBanner();
        loop.RunUntil(() => services.Banner.IsLoad);
        services.Ads.HideBanner();
        Assert.Equal((1, 1), (presenter.BannersShown, presenter.BannersHidden));

        var events = File.ReadAllLines(analytics).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()).ToList();
        Assert.Contains("AdsLoadSuccess", events);
        Assert.Contains("ScreenAdsSuccess", events);
        // Cards shown without a network bring no money, so no revenue or milestone event may be
        // written.
        Assert.DoesNotContain(events, e => e!.StartsWith("ad_impression"));
    }
}
