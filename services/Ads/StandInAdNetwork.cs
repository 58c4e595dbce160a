namespace Halfsies.Services;

/// <summary>
/// The advertising network of this program: every format loads for a unit that has an identifier and fails for one
/// without; a shown advertisement is a closable card for another game of the collection, drawn by the presenter.
/// Nothing is ever paid. Results arrive on the next <see cref="Pump"/>, which the frame loop calls, as a network's would.
/// </summary>
public sealed class StandInAdNetwork : IAdNetwork
{
    public const string NoUnitError = "no unit identifier is set for this format";

    readonly Queue<Action> due = new();

    /// <summary>Draws the cards; without one nothing can be shown.</summary>
    public IAdPresenter? Presenter { get; set; }

    /// <summary>Results waiting for the next frame.</summary>
    public int Pending => due.Count;

    /// <summary>Delivers the results that are due; call once a frame.</summary>
    public void Pump()
    {
        int n = due.Count;
        while (n-- > 0)
            due.Dequeue()();
    }

    public void RaiseEventsOnMainThread(bool on) { }

    public void PauseAppWhileCovered(bool on) { }

    public void Initialize(Action<AdInitStatus?> done) =>
        due.Enqueue(() => done(new AdInitStatus(new Dictionary<string, bool> { ["stand-in"] = true })));

    public void Load(AdFormat format, string unitId, Action<IFullScreenAd?, string?> done)
    {
        if (unitId.Length == 0)
            due.Enqueue(() => done(null, NoUnitError));
        else
            due.Enqueue(() => done(new Card(this, format, unitId), null));
    }

    public IBannerView CreateBanner(string unitId) => new Strip(this, unitId);

    sealed class Card(StandInAdNetwork network, AdFormat format, string unitId) : IFullScreenAd
    {
        bool used;

        public AdFormat Format => format;

        public string ResponseInfo => $"stand-in {format} for unit {unitId}";

        public event Action? Closed;

        public event Action<string>? FailedToOpen;

        public event Action<AdValue>? Paid
        {
            add { }
            remove { }
        }

        public bool CanShowAd() => !used && network.Presenter != null;

        public void Show(Action? rewarded = null)
        {
            var presenter = network.Presenter;
            if (used || presenter == null)
            {
                network.due.Enqueue(() => FailedToOpen?.Invoke(used ? "this advertisement was shown already" : "nothing can draw it"));
                return;
            }
            used = true;
            presenter.ShowCard(
                format,
                () =>
                {
                    if (format is AdFormat.Rewarded or AdFormat.RewardedInterstitial)
                        rewarded?.Invoke();
                    Closed?.Invoke();
                }
            );
        }

        public void Destroy()
        {
            used = true;
            Closed = null;
            FailedToOpen = null;
        }
    }

    sealed class Strip(StandInAdNetwork network, string unitId) : IBannerView
    {
        bool destroyed;
        bool shown;

        public event Action? Loaded;

        public event Action<string>? FailedToLoad;

        public event Action<AdValue>? Paid
        {
            add { }
            remove { }
        }

        public void LoadAd() =>
            network.due.Enqueue(() =>
            {
                if (destroyed)
                    return;
                if (unitId.Length == 0)
                {
                    FailedToLoad?.Invoke(NoUnitError);
                    return;
                }
                if (!shown)
                    network.Presenter?.ShowBanner();
                shown = true;
                Loaded?.Invoke();
            });

        public void Destroy()
        {
            if (destroyed)
                return;
            destroyed = true;
            if (shown)
                network.Presenter?.HideBanner();
        }
    }
}
