/*
 * These tests cover how analytics events and ad payments pass from the logging calls to the SDK.
 * Events logged before the dependency check has answered are held in two queues, one for names and
 * one for payments, and a good answer flushes both. After that a payment sends a revenue event and
 * is added to five stored accumulators, each of which sends its own milestone and returns to zero.
 * Most tests take a fresh Rig and read what its recording SDK was given; the last one writes real
 * JSON lines to a temporary directory.
 */
using Halfsies.Services;

namespace Halfsies.Services.Tests;

public class AnalyticsTests
{
    /// <summary>
    /// The order matters: Stored reads the keys in this order, so position 0 of an expected array
    /// is LTV001 and position 4 is LTV005.
    /// </summary>
    static readonly string[] Ltv = ["LTV001", "LTV002", "LTV003", "LTV004", "LTV005"];

    static float[] Stored(Rig rig) => Ltv.Select(k => rig.Store.GetFloat(k)).ToArray();

    /// <summary>
    /// The amount is in millionths of the currency unit: 1_500 is reported as 0.0015.
    /// </summary>
    static AdMsg Paid(long micros) => AdMsg.Create(EAdType.InterstitialAd, new AdValue(micros, "EUR"));

    [Fact]
    public void EventsWaitForReadinessAndGoInOrderNamesFirstWithFirstRunTwins()
    {
        // With IsFirstJoin false, each name is preceded by a twin that starts with first_. A rig
        // with the flag true sends the plain name alone.
        var rig = new Rig(new ServiceFlags { IsFirstJoin = false }, analyticsReady: false);

        rig.Analytics.LogEvent("loadStep1");
        rig.Analytics.LogAdMsg(Paid(100));
        rig.Analytics.LogEvent(EFirebaseEvent.Join_GameScene);
        Assert.Empty(rig.Sdk.Sent);
        int ready = 0;
        // The hook must be set before OnDependencies, which calls it while handling the answer.
        rig.Analytics.FirseBaseInit = () => ready++;
        rig.Analytics.OnDependencies(IAnalyticsSdk.Available);

        // The payment was logged between the two names but comes out last, because the name queue
        // is emptied before the payment queue. It has no first_ twin, and 100 micro-units are too
        // few to reach a milestone.
        Assert.Equal(["first_loadStep1", "loadStep1", "first_Join_GameScene", "Join_GameScene", FirebaseMg.RevenueEvent], rig.Sdk.Names);
        Assert.Equal(1, ready);
        Assert.Empty(rig.Analytics.EventList);
        Assert.Empty(rig.Analytics.EventAdMsgList);

        // Once ready, an event skips the queue and is sent at once, still with its twin.
        rig.Analytics.LogEvent("GameEnd");
        Assert.Equal(["first_GameEnd", "GameEnd"], rig.Sdk.Names.TakeLast(2));
    }

    [Fact]
    public void AFailedCheckKeepsEverythingQueuedForTheRun()
    {
        var rig = new Rig(analyticsReady: false);
        rig.Analytics.LogEvent("loadStep1");
        rig.Analytics.LogAdMsg(Paid(20_000));

        rig.Analytics.OnDependencies("MissingDependency");

        Assert.False(rig.Analytics.isLoad);
        Assert.Empty(rig.Sdk.Sent);
        Assert.Single(rig.Analytics.EventList);
        // The store stays empty because a queued payment is not yet added to the accumulators;
        // that happens when it is really logged.
        Assert.Empty(rig.Store.Values);
        Assert.Contains("MissingDependency", rig.Log.Errors.Single());
    }

    [Fact]
    public void TheCheckAnswersOnTheFrameLoop()
    {
        using var loop = new FrameLoop();
        var sdk = new RecordingSdk();
        Action<string>? answer = null;
        // The SDK's answer is captured here instead of given, so the test decides when and on
        // which thread it arrives.
        sdk.Check = done => answer = done;
        var analytics = new FirebaseMg
        {
            Sdk = sdk,
            Store = new MemoryStore(),
            Flags = new ServiceFlags { IsFirstJoin = true },
            Log = new ListLog(),
        };
        analytics.LogEvent("loadStep1");

        analytics.StartDependencyCheck();
        var worker = new Thread(() => answer!(IAnalyticsSdk.Available));
        worker.Start();
        // Joining the worker proves the answer has been given. That isLoad is still false then
        // shows that the answer waits for a frame and is not handled on the worker's thread.
        worker.Join();
        Assert.False(analytics.isLoad);
        loop.RunFrame();

        Assert.True(analytics.isLoad);
        Assert.Equal(["loadStep1"], sdk.Names);
    }

    [Fact]
    public void RevenueIsSentWithItsParametersInOrder()
    {
        var rig = new Rig();

        rig.Analytics.LogAdMsg(Paid(1_500));

        var (name, parameters) = rig.Sdk.Sent.Single();
        Assert.Equal("ad_impression_Revenue", name);
        Assert.Equal(
            [
                EventParameter.Text("ad_platform", "Admob"),
                EventParameter.Text("ad_format", "InterstitialAd"),
                EventParameter.Number("value", 0.0015),
                EventParameter.Text("currency", "EUR"),
            ],
            parameters
        );
    }

    [Fact]
    public void AccumulatorsGatherMicroUnitsAndSendTheirMilestonesOnce()
    {
        var rig = new Rig();

        rig.Analytics.LogAdMsg(Paid(4_000));
        Assert.Equal([4000f, 4000f, 4000f, 4000f, 4000f], Stored(rig));
        Assert.Equal([FirebaseMg.RevenueEvent], rig.Sdk.Names);

        rig.Analytics.LogAdMsg(Paid(7_000));
        // 4,000 + 7,000 = 11,000 takes LTV001 past its milestone, so it alone goes back to zero.
        // The other four have higher milestones and keep the sum.
        Assert.Equal([0f, 11000f, 11000f, 11000f, 11000f], Stored(rig));
        var (name, parameters) = rig.Sdk.Sent.Last();
        Assert.Equal("ad_impression_Quenvo_001", name);
        Assert.Equal(["ad_platform", "value", "ad_format", "currency"], parameters.Select(p => p.Name));
        // The milestone reports the accumulated 11,000 micro-units, 0.011, and not the 0.007 of
        // the payment that triggered it. Its parameters also come in another order than those of
        // the revenue event: value is second here.
        Assert.Equal(0.011, (double)parameters[1].Value, 9);

        // A payment of zero still sends a revenue event, but moves no accumulator and repeats no
        // milestone.
        rig.Analytics.LogAdMsg(Paid(0));
        Assert.Equal([0f, 11000f, 11000f, 11000f, 11000f], Stored(rig));
        Assert.Equal(FirebaseMg.RevenueEvent, rig.Sdk.Names.Last());
    }

    [Fact]
    public void OneLargePaymentSendsAllFiveMilestones()
    {
        var rig = new Rig();
        // A head start for one accumulator shows that each keeps its own sum: LTV003 reaches
        // 29,000 + 50,000 = 79,000, while the others reach 50,000.
        rig.Store.SetFloat("LTV003", 29_000);

        rig.Analytics.LogAdMsg(Paid(50_000));

        Assert.Equal(
            [
                FirebaseMg.RevenueEvent,
                "ad_impression_Quenvo_001",
                "ad_impression_Quenvo_002",
                "ad_impression_Quenvo_003",
                "ad_impression_Quenvo_004",
                "ad_impression_Quenvo_005",
            ],
            rig.Sdk.Names
        );
        // Sent[0] is the revenue event, so Sent[3] is the third milestone, and its value is 79,000
        // / 1,000,000 = 0.079.
        Assert.Equal(0.079, (double)rig.Sdk.Sent[3].Parameters[1].Value, 9);
        Assert.All(Stored(rig), v => Assert.Equal(0f, v));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "InterstitialAd")]
    [InlineData(AdFormat.Rewarded, "RewardAd")]
    [InlineData(AdFormat.AppOpen, "OpenAd")]
    public void EveryPaidFormatReportsItsRevenue(AdFormat format, string reported)
    {
        var rig = new Rig();
        switch (format)
        {
            case AdFormat.Interstitial:
                rig.Admob.CreateInterstitialAd();
                break;
            case AdFormat.Rewarded:
                rig.Admob.CreateRewardedAd();
                break;
            default:
                rig.Open.LoadAppOpenAd();
                break;
        }
        var ad = rig.Network.Answer(format, ok: true)!;
        // Clearing what was sent up to here leaves only the events caused by Pay, which Single
        // below relies on.
        rig.Sdk.Sent.Clear();

        ad.Pay(2_000);

        // In the revenue event, index 1 is ad_format.
        Assert.Equal(reported, rig.Sdk.Sent.Single().Parameters[1].Value);
    }

    [Fact]
    public void TheBannerReportsItsRevenue()
    {
        var rig = new Rig();
        rig.Time.Advance(TimeSpan.FromMinutes(3));
        rig.Ads.ShowBanner();

        rig.Network.Banners[0].Pay(3_000);

        Assert.Equal("BannerAd", rig.Sdk.Sent.Single().Parameters[1].Value);
    }

    [Fact]
    public void TheAnalyticsFileHoldsOneJsonLineAnEventAndStaysWithinItsCap()
    {
        var dir = Directory.CreateTempSubdirectory("halfsies-analytics-").FullName;
        try
        {
            var file = new SizeCappedFile(Path.Combine(dir, "analytics.jsonl"), 400);
            // Nothing advances the manual clock, so the time in the line is fixed and the whole
            // line can be compared as text.
            var sdk = new JsonLinesAnalytics(file, new ServiceClock(new ManualTime()));

            sdk.Send("ad_impression_Revenue", [EventParameter.Text("ad_format", "BannerAd"), EventParameter.Number("value", 0.25)]);
            var line = File.ReadAllLines(file.Path).Single();
            Assert.Equal("""{"time":1772884800000,"event":"ad_impression_Revenue","params":{"ad_format":"BannerAd","value":0.25}}""", line);

            // The time and the name alone take over 40 characters a line, so twenty lines come to
            // more than twice the cap of 400 and force the file to roll.
            for (int i = 0; i < 20; i++)
                sdk.Send("Join_Game", []);
            Assert.InRange(new FileInfo(file.Path).Length, 1, 400);
            Assert.True(File.Exists(file.RolledPath));
            // A line that starts with anything but a brace would mean that rolling had cut an
            // event in two.
            Assert.All(File.ReadAllLines(file.Path), l => Assert.StartsWith("{", l));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
