/*
 * Checks when interstitials, banners and app-open advertisements may appear, and that the caller's
 * callback still runs when they may not. Most interstitial tests start from WithLoadedInterstitial
 * and go through Ask, which closes what was shown and loads the next, so that a later refusal
 * comes from the rules and not from an empty slot. Time is moved by hand through rig.Time, and the
 * events recorded by rig.Sdk tell whether something was shown. The last tests cover the start of
 * the advertisement service, the banner and the app-open kind.
 */
using Halfsies.Services;

namespace Halfsies.Services.Tests;

public class AdsPolicyTests
{
    /// <summary>
    /// Starts the service and answers its first interstitial request, leaving one ready to show.
    /// The flags object stays with the caller, who can change it later to alter the rules in
    /// mid-test.
    /// </summary>
    static (Rig rig, ScriptedAd ad) WithLoadedInterstitial(ServiceFlags? flags = null)
    {
        var rig = new Rig(flags);
        rig.InitAds();
        var ad = rig.Network.Answer(AdFormat.Interstitial, ok: true)!;
        return (rig, ad);
    }

    /// <summary>Asks at a moment and tells whether an interstitial was shown; the callback runs either way.</summary>
    static bool Ask(Rig rig, EInterstitialShowType moment)
    {
        // The callback runs whether or not anything is shown, so the count of Time_ScreenAds
        // events is what tells the two apart.
        int shownBefore = rig.Sdk.Names.Count(n => n == "Time_ScreenAds");
        bool called = false;
        rig.Ads.ShowInterstitialAd(() => called = true, moment);
        bool shown = rig.Sdk.Names.Count(n => n == "Time_ScreenAds") > shownBefore;
        // A shown interstitial must hold the callback until it is closed. Answering the load that
        // follows the close leaves another ready for the next Ask.
        if (shown)
        {
            Assert.False(called);
            rig.Admob.interstitialAd!.GetType();
            ((ScriptedAd)rig.Admob.interstitialAd).Close();
            rig.Network.Answer(AdFormat.Interstitial, ok: true);
        }
        Assert.True(called);
        return shown;
    }

    /// <summary>
    /// GameStart, GameExit and GameEnd have switches, of which only the last is on by default; the
    /// other moments are let through.
    /// </summary>
    [Theory]
    [InlineData(EInterstitialShowType.GameStart, false)]
    [InlineData(EInterstitialShowType.GameExit, false)]
    [InlineData(EInterstitialShowType.GameEnd, true)]
    [InlineData(EInterstitialShowType.Other, true)]
    [InlineData(EInterstitialShowType.LoadView, true)]
    [InlineData(EInterstitialShowType.BuyView, true)]
    public void TheDefaultSwitchesAllowOnlyTheEndOfAGameAmongTheSwitchedMoments(EInterstitialShowType moment, bool shows)
    {
        var (rig, _) = WithLoadedInterstitial();

        Assert.Equal(shows, Ask(rig, moment));
    }

    [Fact]
    public void AnInterstitialHoldsTheNextBackForTheIntervalToTheMillisecond()
    {
        var (rig, _) = WithLoadedInterstitial();

        Assert.True(Ask(rig, EInterstitialShowType.GameEnd));
        // The default interval is 30 seconds. At 29,999 ms the request is refused, and at exactly
        // 30,000 ms it is allowed, so the limit itself counts as passed.
        rig.Time.AdvanceMs(29_999);
        Assert.False(Ask(rig, EInterstitialShowType.GameEnd));
        rig.Time.AdvanceMs(1);
        Assert.True(Ask(rig, EInterstitialShowType.GameEnd));
    }

    [Fact]
    public void WithNoIntervalEveryAllowedRequestShows()
    {
        // An interval of 0 lets two requests at the same instant both show.
        var (rig, _) = WithLoadedInterstitial(new ServiceFlags { AdIntervalTime = 0 });

        Assert.True(Ask(rig, EInterstitialShowType.GameEnd));
        Assert.True(Ask(rig, EInterstitialShowType.GameEnd));
    }

    [Fact]
    public void AHugeIntervalFromTheServiceDoesNotWrapRound()
    {
        var flags = new ServiceFlags { AdIntervalTime = 0 };
        var (rig, _) = WithLoadedInterstitial(flags);
        Assert.True(Ask(rig, EInterstitialShowType.GameEnd));

        // The flag is read at each request, so changing it now affects the next one. Multiplied by
        // 1000 in 32-bit arithmetic, int.MaxValue would give -1000, an interval that any wait
        // outlasts, and the request would wrongly show.
        flags.AdIntervalTime = int.MaxValue;
        rig.Time.Advance(TimeSpan.FromHours(1));

        Assert.False(Ask(rig, EInterstitialShowType.GameEnd));
    }

    [Fact]
    public void AClockMovedBackHoldsInterstitialsBackUntilItPassesTheLastShowAgain()
    {
        var (rig, _) = WithLoadedInterstitial();
        var shownAt = rig.Time.GetUtcNow();
        Assert.True(Ask(rig, EInterstitialShowType.GameEnd));

        // An hour before the last show the time elapsed is negative, which counts as too soon.
        // Interstitials return once the clock reads 30 seconds past that show, however long the
        // wait really was.
        rig.Time.SetWallClock(shownAt - TimeSpan.FromHours(1));
        Assert.False(Ask(rig, EInterstitialShowType.GameEnd));
        rig.Time.SetWallClock(shownAt + TimeSpan.FromSeconds(30));
        Assert.True(Ask(rig, EInterstitialShowType.GameEnd));
    }

    [Fact]
    public void AShownInterstitialIsCountedAndNamedAfterTheGameAndTheNextOneLoads()
    {
        var (rig, ad) = WithLoadedInterstitial();
        rig.GameName = "TankGame";
        // Drops the events of the start and the first load, so the list below holds only what the
        // show and the close send.
        rig.Sdk.Sent.Clear();
        bool closed = false;

        rig.Ads.ShowInterstitialAd(() => closed = true, EInterstitialShowType.GameEnd);
        ad.Close();

        Assert.True(closed);
        Assert.True(ad.Destroyed);
        Assert.Equal(["Time_ScreenAds", "Ads_TankGame", "Request_ScreenAds", "ScreenAdsSuccess"], rig.Sdk.Names);
        // Filtered by format because the start may have left requests of other kinds open.
        Assert.Single(rig.Network.Open, r => r.Format == AdFormat.Interstitial);
    }

    [Fact]
    public void NothingLoadedRunsTheCallbackAtOnceAndReloadsOnlyAfterAFailedLoad()
    {
        var rig = new Rig();
        rig.InitAds();
        int calls = 0;

        rig.Ads.ShowInterstitialAd(() => calls++, EInterstitialShowType.GameEnd);
        // The first load is still unanswered, so asking must not start a second one beside it.
        Assert.Equal(1, rig.Network.LoadsOf(AdFormat.Interstitial));

        // With the timers ready, the failed load waits a second before its retry. No time passes
        // here, so the second load counted below can come only from the request to show.
        rig.Timers.IsInit = true;
        rig.Network.Answer(AdFormat.Interstitial, ok: false);
        rig.Ads.ShowInterstitialAd(() => calls++, EInterstitialShowType.GameEnd);

        Assert.Equal(2, calls);
        Assert.Equal(2, rig.Network.LoadsOf(AdFormat.Interstitial));
        // Nothing was shown, so the interval has not begun to run.
        Assert.Equal(0, rig.State.ShowInterstitialAdTime);
    }

    [Fact]
    public void AnInterstitialThatFailsToOpenRunsItsCallbackAndLoadsAgain()
    {
        var (rig, ad) = WithLoadedInterstitial();
        bool closed = false;

        rig.Ads.ShowInterstitialAd(() => closed = true, EInterstitialShowType.GameEnd);
        ad.FailToOpen("covered");

        // Failing to open ends the show as a close does: the caller goes on and a replacement is
        // requested, with the reason kept in the error log.
        Assert.True(closed);
        Assert.Equal(2, rig.Network.LoadsOf(AdFormat.Interstitial));
        Assert.Contains(rig.Log.Errors, e => e.EndsWith("covered"));
    }

    [Fact]
    public void TheAlternatingRequestAsksEveryOtherTimeWhileOneIsLoaded()
    {
        // An interval of 0 takes the time limit out of play, so only the alternation decides.
        var (rig, _) = WithLoadedInterstitial(new ServiceFlags { AdIntervalTime = 0 });
        var shown = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            int before = rig.Sdk.Names.Count(n => n == "Time_ScreenAds");
            rig.Ads.OffSetShowInterstitialAd();
            shown.Add(rig.Sdk.Names.Count(n => n == "Time_ScreenAds") > before);
            // Reloading after each show keeps an advertisement ready, so the refusals in between
            // are the alternation's own.
            if (shown[^1])
            {
                ((ScriptedAd)rig.Admob.interstitialAd!).Close();
                rig.Network.Answer(AdFormat.Interstitial, ok: true);
            }
        }

        Assert.Equal([true, false, true, false], shown);
    }

    [Fact]
    public void AStartWithAStatusLoadsTheFirstInterstitialAndRewardedInterstitial()
    {
        var rig = new Rig(new ServiceFlags { Device = DeviceKind.Ios, IsFirstJoin = true });
        int callback = 0,
            after = 0;
        rig.Ads.AdsInitEndCallback = () => after++;

        rig.Ads.InitAds(() => callback++);
        Assert.False(rig.Ads.IsAdsInitEnd);
        // Entry b is reported as not ready; it is logged by name but does not keep the service
        // from starting or loading.
        rig.Network.InitDone!(new AdInitStatus(new Dictionary<string, bool> { ["a"] = true, ["b"] = false }));

        Assert.True(rig.Network.PausesWhileCovered);
        Assert.True(rig.Ads.IsAdsInitEnd && rig.Admob.IsAdsLoad);
        Assert.Equal((1, 1), (callback, after));
        // Both kinds are requested, interstitial first, though only the interstitial's request
        // sends an event.
        Assert.Equal([AdFormat.Interstitial, AdFormat.RewardedInterstitial], rig.Network.Requests.Select(r => r.Format));
        Assert.Equal(["AdsLoadSuccess", "Request_ScreenAds"], rig.Sdk.Names);
        Assert.Contains("debug: 中介失败b", rig.Log.Lines);
    }

    [Fact]
    public void AStartWithoutAStatusEndsTheWaitButLoadsNothing()
    {
        var rig = new Rig();
        int callback = 0;

        rig.Ads.InitAds(() => callback++);
        // A null status means the start failed. IsAdsLoad still turns true, which ends the wait,
        // while IsAdsInitEnd stays false and the callback is not run.
        rig.Network.InitDone!(null);

        Assert.False(rig.Network.PausesWhileCovered);
        Assert.False(rig.Ads.IsAdsInitEnd);
        Assert.True(rig.Admob.IsAdsLoad);
        Assert.Equal(0, callback);
        Assert.Empty(rig.Network.Requests);
        Assert.Equal(["AdsLoadFail"], rig.Sdk.Names);
        Assert.Single(rig.Log.Errors);
    }

    [Fact]
    public void TheBannerWaitsTwoMinutesAfterLaunchAndEachRequestMakesANewView()
    {
        var rig = new Rig();
        rig.Time.Advance(TimeSpan.FromSeconds(119));

        rig.Ads.ShowBanner();
        // The wish for a banner is recorded at 119 seconds although no view is made until 120.
        Assert.True(rig.Ads.BannerIsShow);
        Assert.Empty(rig.Network.Banners);

        rig.Time.Advance(TimeSpan.FromSeconds(1));
        rig.Ads.ShowBanner();
        rig.Network.Banners[0].Load();
        Assert.True(rig.Banner.IsLoad);
        // Asking again replaces the view: the old one is destroyed, and IsLoad falls back to false
        // until the new one loads.
        rig.Ads.ShowBanner();

        Assert.Equal(2, rig.Network.Banners.Count);
        Assert.True(rig.Network.Banners[0].Destroyed);
        Assert.Equal(("bn", 1), (rig.Network.Banners[1].UnitId, rig.Network.Banners[1].Loads));
        Assert.False(rig.Banner.IsLoad);

        // A banner that failed to load still exists as a view, so hiding must destroy it too.
        rig.Network.Banners[1].Fail("no fill");
        rig.Ads.HideBanner();
        Assert.True(rig.Network.Banners[1].Destroyed);
        Assert.False(rig.Ads.BannerIsShow);
    }

    [Fact]
    public void TheAppOpenAdvertisementAlwaysCallsItsCallerBack()
    {
        var rig = new Rig();
        rig.Open.LoadAppOpenAd();
        rig.Network.Answer(AdFormat.AppOpen, ok: false);
        Assert.True(rig.Ads.IsLoadOpenAdError);
        int closes = 0;

        // First of three ways a show can come to nothing: no advertisement is loaded, so the
        // caller is called back at once.
        rig.Ads.ShowOpenAd(() => closes++, isLoadView: true);
        Assert.Equal(1, closes);

        rig.Open.LoadAppOpenAd();
        var ad = rig.Network.Answer(AdFormat.AppOpen, ok: true)!;
        Assert.True(rig.Ads.IsOpenAdLoad && !rig.Ads.IsLoadOpenAdError);
        // Loaded but not showable: the caller is called back without an openAds event, and the
        // advertisement is kept, since the same one opens below.
        ad.Showable = false;
        rig.Ads.ShowOpenAd(() => closes++, isLoadView: true);
        Assert.Equal(2, closes);
        Assert.DoesNotContain("openAds", rig.Sdk.Names);

        ad.Showable = true;
        rig.Ads.ShowOpenAd(() => closes++, isLoadView: true);
        // Showing uses the advertisement up at once, but the caller waits; the failure to open
        // then brings the third callback.
        Assert.False(rig.Ads.IsOpenAdLoad);
        ad.FailToOpen("gone");
        Assert.Equal(3, closes);
        Assert.Contains("openAds", rig.Sdk.Names);
    }
}
