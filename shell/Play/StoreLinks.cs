namespace Halfsies.Shell;

/// <summary>The system's share and store services.</summary>
public interface IAppLinks
{
    /// <summary>Shares one link, with no text.</summary>
    void Share(string url);

    /// <summary>Opens a store app (<paramref name="marketPackage"/>) at a store address.</summary>
    void OpenStoreApp(string uri, string marketPackage);
}

/// <summary>
/// The app's store links, from the deployment settings. On the store-page kind of device the link is the app's page,
/// elsewhere the store's review page; each pattern holds "{0}" where its number goes.
/// </summary>
public sealed record StoreLinks
{
    public const string MarketPrefix = "market://details?id=";

    /// <summary>The app's own identifier.</summary>
    public string AppId { get; init; } = "";

    /// <summary>The app's number in the other store.</summary>
    public string StoreNumber { get; init; } = "";

    /// <summary>Whether the device links to the app's store page (by its identifier) rather than to a review page.</summary>
    public bool UsesAppPage { get; init; } = true;

    public string AppPagePattern { get; init; } = "";

    public string ReviewPagePattern { get; init; } = "";

    /// <summary>The link that the share button hands out; empty when no pattern is set.</summary>
    public string ShareLink => UsesAppPage ? Fill(AppPagePattern, AppId) : Fill(ReviewPagePattern, StoreNumber);

    static string Fill(string pattern, string value) => pattern.Length == 0 ? "" : pattern.Replace("{0}", Uri.EscapeDataString(value));
}
