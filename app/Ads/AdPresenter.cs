using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Services;
using Halfsies.Shell;

namespace Halfsies.App;

/// <summary>
/// Draws the stand-in advertisements on whatever scene runs: full-screen cards on top of everything, the banner along the
/// bottom, and the spinner and toasts of the rewarded paths. Each one shows another game of the collection than the one
/// being played.
/// </summary>
sealed class AdPresenter : IAdPresenter, IAdScreen
{
    /// <summary>The scene now running, or none.</summary>
    public required Func<Scene?> CurrentScene { get; init; }

    public required GameResourceMg Resources { get; init; }

    /// <summary>Every game that an advertisement may show.</summary>
    public required IReadOnlyList<string> Games { get; init; }

    /// <summary>A game's catalogue entry, or none before the catalogue is read.</summary>
    public required Func<string, IGameInfoItem?> Info { get; init; }

    /// <summary>The game being played, which the advertisements leave out.</summary>
    public required Func<string?> Playing { get; init; }

    public required Rng Rng { get; init; }

    Node? strip;
    Node? spinner;
    bool bannerWanted;

    /// <summary>Whether a card is up now.</summary>
    public bool IsCardShown => Cards.Any();

    /// <summary>Whether the banner strip is on the current scene.</summary>
    public bool IsBannerShown => strip is { IsDestroyed: false } && strip.Scene == CurrentScene();

    IEnumerable<AdCard> Cards =>
        CurrentScene()?.Canvas.Children.Select(c => c.Get<AdCard>()).OfType<AdCard>().Where(c => !c.IsDestroyed) ?? [];

    public void ShowCard(AdFormat format, Action closed)
    {
        var scene = CurrentScene();
        if (scene == null)
        {
            Log.Warning($"no scene to show a {format} advertisement on");
            closed();
            return;
        }
        var game = PickGame();
        scene.Canvas.Add(AdCard.Build(format, game, TitleOf(game), Info(game)?.Memo ?? "", Resources, closed));
    }

    public void ShowBanner()
    {
        bannerWanted = true;
        Keep();
    }

    public void HideBanner()
    {
        bannerWanted = false;
        strip?.Destroy();
        strip = null;
    }

    /// <summary>Once a frame: clears a spinner that has run out, and carries a wanted banner over to a new scene.</summary>
    public void Tick(float deltaSeconds)
    {
        if (spinner is { IsDestroyed: false } && spinner.Get<LoadBoxMg>() is { IsShowLoad: false })
            HideSpinner();
        Keep();
    }

    void Keep()
    {
        if (!bannerWanted || IsBannerShown)
            return;
        var scene = CurrentScene();
        if (scene == null)
            return;
        var game = PickGame();
        strip = AdStrip.Build(game, TitleOf(game), Resources);
        scene.Canvas.Add(strip);
        // Under any card already up, so that a card still covers everything.
        foreach (var card in Cards.ToArray())
            card.Node.SetSiblingIndex(scene.Canvas.Children.Count - 1);
    }

    public void ShowSpinner(float seconds)
    {
        var scene = CurrentScene();
        if (scene == null)
            return;
        HideSpinner();
        var box = Kit.Spinner("AdSpinner");
        spinner = scene.Canvas.Add(box.Node);
        box.OnShow(seconds);
    }

    public void HideSpinner()
    {
        spinner?.Destroy();
        spinner = null;
    }

    public void Toast(string title, string text, float seconds)
    {
        TipsUtil.Instance.Msg(text, title, CurrentScene()?.Canvas, seconds);
    }

    string PickGame()
    {
        var playing = Playing();
        var others = Games.Where(g => g != playing).ToArray();
        return others.Length == 0 ? Games[0] : others[Rng.Range(0, others.Length)];
    }

    string TitleOf(string game) => Info(game)?.Name ?? game;
}
