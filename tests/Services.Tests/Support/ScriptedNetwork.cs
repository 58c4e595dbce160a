/*
 * Plays the ad network, with the test deciding when and how each call completes. Load only queues
 * a Request holding its callback; Answer takes the oldest unanswered one of a format and invokes
 * that callback synchronously. A successful answer yields a ScriptedAd, whose methods then raise
 * the events a real ad would. Banners work alike: CreateBanner records a ScriptedBanner, and the
 * test calls its Load, Fail or Pay.
 */
using Halfsies.Services;

namespace Halfsies.Services.Tests;

/// <summary>
/// An advertising network whose every answer the test gives: loads wait until <see cref="Answer"/> settles them, in order.
/// </summary>
sealed class ScriptedNetwork : IAdNetwork
{
    public readonly List<Request> Requests = [];
    public Action<AdInitStatus?>? InitDone;
    public bool PausesWhileCovered;
    public readonly List<ScriptedBanner> Banners = [];

    /// <summary>
    /// Filtered on each enumeration, so it follows the Answered marks as they change; Requests
    /// itself keeps the full history that LoadsOf counts.
    /// </summary>
    public IEnumerable<Request> Open => Requests.Where(r => !r.Answered);

    public void RaiseEventsOnMainThread(bool on) { }

    public void PauseAppWhileCovered(bool on) => PausesWhileCovered = on;

    public void Initialize(Action<AdInitStatus?> done) => InitDone = done;

    public void Load(AdFormat format, string unitId, Action<IFullScreenAd?, string?> done) =>
        Requests.Add(new Request(format, unitId, done));

    public IBannerView CreateBanner(string unitId)
    {
        var banner = new ScriptedBanner(unitId);
        Banners.Add(banner);
        return banner;
    }

    public int LoadsOf(AdFormat format) => Requests.Count(r => r.Format == format);

    /// <summary>Settles the oldest open load of <paramref name="format"/>: with a new ad, or failing with an error.</summary>
    public ScriptedAd? Answer(AdFormat format, bool ok, string error = "No fill")
    {
        // Throws when no load of this format is open, so a test fails here if the expected request
        // was never made.
        var r = Open.First(r => r.Format == format);
        // Marked before the callback runs, because the callback may request another load. With one
        // open request that retries on failure, one stays open afterwards and LoadsOf gives 2.
        r.Answered = true;
        if (!ok)
        {
            r.Done(null, error);
            return null;
        }
        var ad = new ScriptedAd(format);
        r.Done(ad, null);
        return ad;
    }

    public sealed class Request(AdFormat format, string unitId, Action<IFullScreenAd?, string?> done)
    {
        public AdFormat Format => format;
        public string UnitId => unitId;
        public Action<IFullScreenAd?, string?> Done => done;
        public bool Answered;
    }
}

sealed class ScriptedAd(AdFormat format) : IFullScreenAd
{
    public bool Showable = true;
    public int Shows;
    public bool Destroyed;
    Action? reward;

    public AdFormat Format => format;

    public string ResponseInfo => "scripted";

    public event Action? Closed;

    public event Action<string>? FailedToOpen;

    public event Action<AdValue>? Paid;

    /// <summary>
    /// Set Showable to false to imitate an ad that loaded but can no longer be shown; a destroyed
    /// ad refuses regardless.
    /// </summary>
    public bool CanShowAd() => Showable && !Destroyed;

    public void Show(Action? rewarded = null)
    {
        // Counts the call and keeps the reward callback without raising anything. The test ends
        // the show with Close or FailToOpen, and calls Reward before or after to try either order.
        Shows++;
        reward = rewarded;
    }

    public void Destroy() => Destroyed = true;

    public void Reward() => reward?.Invoke();

    public void Close() => Closed?.Invoke();

    public void FailToOpen(string error) => FailedToOpen?.Invoke(error);

    public void Pay(long micros, string currency = "USD") => Paid?.Invoke(new AdValue(micros, currency));
}

sealed class ScriptedBanner(string unitId) : IBannerView
{
    public string UnitId => unitId;
    public int Loads;
    public bool Destroyed;

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action<AdValue>? Paid;

    /// <summary>
    /// Only counts the request. The outcome comes when the test calls Load or Fail, so a banner can
    /// be left pending.
    /// </summary>
    public void LoadAd() => Loads++;

    public void Destroy() => Destroyed = true;

    public void Load() => Loaded?.Invoke();

    public void Fail(string error) => FailedToLoad?.Invoke(error);

    public void Pay(long micros) => Paid?.Invoke(new AdValue(micros, "USD"));
}
