/*
 * Checks how failed, late and repeated advertisement loads are handled, on a Rig whose network
 * answers only when told to and whose clocks move only when advanced. The usual path is to ask for
 * a load, answer it, move time on, and count the requests the network has received. Interstitial
 * retries run on rig.Timers, while the longer waits build up from the frame times passed to the
 * Refresh and Delay methods.
 */
using Halfsies.Services;

namespace Halfsies.Services.Tests;

public class AdRetryTests
{
    [Fact]
    public void FailingInterstitialsRetryThreeTimesASecondApartThenAfterTwoMinutesOfGameTime()
    {
        var rig = new Rig();
        // With the timers ready, a retry waits its second; without this line it would go out at
        // once, as on the loading screen.
        rig.Timers.IsInit = true;
        var loadsAt = new List<double>();

        // Notes when the load was open before failing it, because the answer itself may start the
        // next retry.
        void Fail()
        {
            loadsAt.Add(rig.Timers.NowMs);
            rig.Network.Answer(AdFormat.Interstitial, ok: false);
        }

        rig.Admob.CreateInterstitialAd();
        Fail();
        // Ten seconds is far more than three retries need, so a fourth would show up in loadsAt.
        for (int i = 0; i < 10; i++)
        {
            rig.Timers.AdvanceMs(1000);
            if (rig.Network.Open.Any())
                Fail();
        }
        Assert.Equal([0, 1000, 2000, 3000], loadsAt);
        Assert.True(rig.Ads.IsLoadInterstitialError);

        // 7199 frames of 1/60 s come to just under 120 s, so nothing may load yet. Two more frames
        // pass the mark whatever the rounding of the summed floats, and the second on the timers
        // lets a delayed load go out.
        for (int frame = 0; frame < 120 * 60 - 1; frame++)
            rig.Admob.RefreshLoadInsterstitialAd(1 / 60f);
        Assert.Empty(rig.Network.Open);
        rig.Admob.RefreshLoadInsterstitialAd(1 / 60f);
        rig.Admob.RefreshLoadInsterstitialAd(1 / 60f);
        rig.Timers.AdvanceMs(1000);

        Assert.Single(rig.Network.Open);
        // The first load, its three retries and the one after two minutes.
        Assert.Equal(5, rig.Network.LoadsOf(AdFormat.Interstitial));
    }

    [Fact]
    public void OnTheLoadingScreenAFailedLoadIsRetriedAtOnceThreeTimes()
    {
        var rig = new Rig();

        rig.Admob.CreateInterstitialAd();
        // The bound of 6 keeps a retry without limit from hanging the test; the count below would
        // then be wrong.
        for (int i = 0; i < 6 && rig.Network.Open.Any(); i++)
            rig.Network.Answer(AdFormat.Interstitial, ok: false);

        Assert.Equal(4, rig.Network.LoadsOf(AdFormat.Interstitial));
        Assert.Empty(rig.Network.Open);
        // No timer was set, so the retries came straight from the failed answers.
        Assert.Equal(0, rig.Timers.Count);
    }

    [Fact]
    public void ASuccessfulLoadAllowsAFreshSeriesOfRetries()
    {
        var rig = new Rig();
        rig.Admob.CreateInterstitialAd();
        rig.Network.Answer(AdFormat.Interstitial, ok: false);
        rig.Network.Answer(AdFormat.Interstitial, ok: false);
        rig.Network.Answer(AdFormat.Interstitial, ok: true);
        Assert.Equal(0, rig.Admob.loadInterstitialAdNum);

        rig.Admob.CreateInterstitialAd();
        for (int i = 0; i < 6 && rig.Network.Open.Any(); i++)
            rig.Network.Answer(AdFormat.Interstitial, ok: false);

        // Three loads came before the success and four after it: one asked for and three retries.
        // Had the two earlier failures still counted, only one retry would be left and the total
        // would be 5.
        Assert.Equal(7, rig.Network.LoadsOf(AdFormat.Interstitial));
    }

    [Fact]
    public void ALateAnswerToASupersededLoadIsDropped()
    {
        var rig = new Rig();
        rig.Admob.CreateInterstitialAd();
        var first = rig.Network.Requests[0];
        rig.Admob.CreateInterstitialAd();

        var stale = new ScriptedAd(AdFormat.Interstitial);
        // The older request is answered by hand after a second one has replaced it. Its
        // advertisement must be destroyed, and the load must not count as ended while the newer
        // request is open.
        first.Answered = true;
        first.Done(stale, null);

        Assert.True(stale.Destroyed);
        Assert.False(rig.Ads.IsInterstitialAdLoadEnd);
    }

    [Fact]
    public void AFailedRewardedPreloadIsTriedAgainAfterASecondOfGameTimeAtMostThreeTimes()
    {
        var rig = new Rig();
        rig.Admob.CreateRewardedAd();
        // Rounds 0 to 3 fail the first load and its three retries; rounds 4 and 5 show that no
        // more follow. In each, 59 frames stay short of a second and two more pass it despite
        // rounding.
        for (int round = 0; round < 6; round++)
        {
            if (rig.Network.Open.Any())
                rig.Network.Answer(AdFormat.Rewarded, ok: false);
            for (int frame = 0; frame < 59; frame++)
                rig.Admob.DelayLoadRewadedAd(1 / 60f);
            Assert.DoesNotContain(rig.Network.Open, r => r.Format == AdFormat.Rewarded);
            rig.Admob.DelayLoadRewadedAd(1 / 60f);
            rig.Admob.DelayLoadRewadedAd(1 / 60f);
        }

        Assert.Equal(4, rig.Network.LoadsOf(AdFormat.Rewarded));
        Assert.True(rig.Ads.IsLoadRewardAdError);
    }

    [Fact]
    public void ARewardedVideoOnDemandPaysOnTheRewardOrFailsWithAToast()
    {
        var rig = new Rig();
        var outcome = new List<string>();
        var callback = new BaseCallback(success: () => outcome.Add("success"), fail: () => outcome.Add("fail"));

        rig.Ads.ShowVideo(callback, isShowAd: true);
        // Nothing was preloaded, so the player waits behind the spinner; a failure must take it
        // down before the toast appears.
        rig.Network.Answer(AdFormat.Rewarded, ok: false);
        Assert.Equal(["fail"], outcome);
        Assert.Equal(["spinner 15", "spinner off", "toast Lack ADS 2"], rig.Screen.Shown);

        rig.Ads.ShowVideo(callback, isShowAd: true);
        var ad = rig.Network.Answer(AdFormat.Rewarded, ok: true)!;
        // On demand, the video opens as soon as it loads, and success is reported at the reward,
        // without waiting for a close.
        Assert.Equal(1, ad.Shows);
        ad.Reward();

        Assert.Equal(["fail", "success"], outcome);
        Assert.Equal(
            ["Request_IncentiveAds", "Request_IncentiveFail", "Request_IncentiveAds", "Request_IncentiveSucceed", "Time_IncentiveAds"],
            rig.Sdk.Names
        );
    }

    [Fact]
    public void APreloadedVideoShownTwiceWithinASecondShowsOnce()
    {
        var rig = new Rig();
        rig.Admob.CreateRewardedAd();
        var ad = rig.Network.Answer(AdFormat.Rewarded, ok: true)!;
        int paid = 0;

        rig.Ads.ShowVideo(new BaseCallback(success: () => paid++), isShowAd: false);
        rig.Time.AdvanceMs(500);
        // The second request pays 10 and not 1, so that paid tells which callback ran: 1 is the
        // first alone, 11 would be both.
        rig.Ads.ShowVideo(new BaseCallback(success: () => paid += 10), isShowAd: false);
        ad.Reward();

        Assert.Equal(1, ad.Shows);
        Assert.Equal(1, paid);
        Assert.Empty(rig.Screen.Shown);
        // The next video is already being loaded by the time this one has paid.
        Assert.Single(rig.Network.Open, r => r.Format == AdFormat.Rewarded);
    }

    [Fact]
    public void TheRewardedInterstitialLoadsAgainOnlyWhenAskedToShowOne()
    {
        var rig = new Rig(units: new AdUnitSettings());
        rig.Video.LoadRewardedInterstitialAd();
        Assert.Equal("", rig.Network.Requests[0].UnitId);
        rig.Network.Answer(AdFormat.RewardedInterstitial, ok: false);
        Assert.False(rig.Ads.IsInterstitialVideoAdLoadEnd);

        // After the failure no retry comes by itself; this request starts the second load and the
        // next one shows its result.
        rig.Admob.ShowInterstitialVideoAd(null);
        var ad = rig.Network.Answer(AdFormat.RewardedInterstitial, ok: true)!;
        Assert.True(rig.Ads.IsInterstitialVideoAdLoadEnd);
        bool closed = false;
        rig.Admob.ShowInterstitialVideoAd(() => closed = true);
        ad.Reward();
        ad.Close();

        Assert.True(closed);
        Assert.Contains("ShowIncentiveVideoAdsSuccess", rig.Sdk.Names);
        // The first load, the one on demand, and one more after the show.
        Assert.Equal(3, rig.Network.LoadsOf(AdFormat.RewardedInterstitial));
    }
}
