namespace Halfsies.Services;

/// <summary>
/// Draws the stand-in advertisements: each full-screen one as a closable card for another game of the collection,
/// the banner as a strip along the bottom. The shell implements it.
/// </summary>
public interface IAdPresenter
{
    /// <summary>Shows a full-screen card; <paramref name="closed"/> runs once when the player closes it.</summary>
    void ShowCard(AdFormat format, Action closed);

    void ShowBanner();

    void HideBanner();
}

/// <summary>The loading spinner and toasts that the rewarded paths show.</summary>
public interface IAdScreen
{
    /// <summary>Shows the spinner; it hides by itself after <paramref name="seconds"/>.</summary>
    void ShowSpinner(float seconds);

    void HideSpinner();

    void Toast(string title, string text, float seconds);
}
