namespace Halfsies.Services;

/// <summary>
/// The addresses of the maker's service. They are built once, when the table is made, and never change; each page's
/// query names the product and the build code.
/// </summary>
public sealed class HttpApi
{
    public HttpApi(string rootUrl, string feedbackRoot, int productId, string buildCode)
    {
        _RootUrl = rootUrl;
        FeedbackRoot = feedbackRoot;
        BuildCode = buildCode;
        GetPlatformAndVersion = $"pid={productId}&version={buildCode}";
        OpenAdSwitch = rootUrl + "open.php?" + GetPlatformAndVersion;
        LvMode = rootUrl + "xgl.php?" + GetPlatformAndVersion;
        AdApi = rootUrl + "qd.php?" + GetPlatformAndVersion;
        UpdateV = rootUrl + "news.php?" + GetPlatformAndVersion;
        AdInfo = rootUrl + "advertisement.php?" + GetPlatformAndVersion;
    }

    /// <summary>The table for a deployment; empty addresses fall back to the built-in replies.</summary>
    public static HttpApi For(DeploymentSettings settings) =>
        new(
            settings.ApiRoot.Length > 0 ? settings.ApiRoot : OfflineApiHandler.Root,
            settings.FeedbackRoot.Length > 0 ? settings.FeedbackRoot : OfflineApiHandler.Root,
            settings.ProductId,
            settings.BuildCode
        );

    /// <summary>Base address of the service, ending in a slash.</summary>
    public string _RootUrl { get; }

    /// <summary>Base address of the feedback page, ending in a slash.</summary>
    public string FeedbackRoot { get; }

    public string BuildCode { get; }

    /// <summary>"pid=" + the product number + "&amp;version=" + the build code.</summary>
    public string GetPlatformAndVersion { get; }

    /// <summary>The app-open switch, also the network probe.</summary>
    public string OpenAdSwitch { get; }

    /// <summary>The special-mode switch.</summary>
    public string LvMode { get; }

    /// <summary>The advertising switches.</summary>
    public string AdApi { get; }

    /// <summary>The newest version.</summary>
    public string UpdateV { get; }

    /// <summary>The advertisement unit identifiers.</summary>
    public string AdInfo { get; }

    /// <summary>The feedback page for a device model, which travels percent-encoded so that no character of it splits the query.</summary>
    public string Feedback(string deviceModel) =>
        FeedbackRoot + "index.php?act=feedback&version=" + BuildCode + "&phone_model=" + Uri.EscapeDataString(deviceModel);
}
