using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Halfsies.Services;

/// <summary>
/// How one deployment of the program talks to the outside world: the maker's service addresses and product number,
/// the advertisement units, the links, the version and the device kind. They come from one optional JSON file; without
/// it every address is empty, so the program opens no socket and shows no advertisement.
/// </summary>
public sealed partial record DeploymentSettings
{
    /// <summary>The settings of a program started without a settings file.</summary>
    public static DeploymentSettings Default { get; } = new();

    /// <summary>The app version as dotted digits.</summary>
    public string Version { get; init; } = "1.0.0";

    /// <summary>"other", "android" or "ios".</summary>
    public string Device { get; init; } = "other";

    /// <summary>The product's number at the maker's service, sent after "pid=".</summary>
    public int ProductId { get; init; }

    /// <summary>Base address of the service's pages, ending in a slash; empty: the built-in replies answer.</summary>
    public string ApiRoot { get; init; } = "";

    /// <summary>Base address of the feedback page, ending in a slash; empty: feedback goes to a file in the data folder.</summary>
    public string FeedbackRoot { get; init; } = "";

    /// <summary>The app's identifier at the store.</summary>
    public string AppId { get; init; } = "";

    public AdUnitSettings AdUnits { get; init; } = new();

    public LinkSettings Links { get; init; } = new();

    [JsonIgnore]
    public DeviceKind DeviceKind =>
        Device switch
        {
            "android" => DeviceKind.Android,
            "ios" => DeviceKind.Ios,
            _ => DeviceKind.Other,
        };

    /// <summary>The version without its dots: 1.0.2 gives "102".</summary>
    [JsonIgnore]
    public string BuildCode => Version.Replace(".", "", StringComparison.Ordinal);

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    /// <summary>The settings in <paramref name="path"/>, or <see cref="Default"/> when no path is given.</summary>
    /// <exception cref="DeploymentSettingsException">The file is missing, unreadable or wrong; the message is one line naming what.</exception>
    public static DeploymentSettings Load(string? path)
    {
        if (path == null)
            return Default;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DeploymentSettingsException($"settings {path}: cannot be read ({e.Message})");
        }
        return Parse(text, path);
    }

    /// <summary>Reads and checks settings text; <paramref name="source"/> names it in the error line.</summary>
    public static DeploymentSettings Parse(string json, string source = "settings")
    {
        DeploymentSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<DeploymentSettings>(json, Options);
        }
        catch (JsonException e)
        {
            var where = e.Path is { Length: > 1 } p ? $" at {p.TrimStart('$', '.')}" : "";
            throw new DeploymentSettingsException($"settings {source}: not valid{where} ({FirstLine(e.Message)})");
        }
        if (settings == null)
            throw new DeploymentSettingsException($"settings {source}: the file holds no settings object");
        var problem = settings.Problem();
        if (problem != null)
            throw new DeploymentSettingsException($"settings {source}: {problem}");
        return settings;
    }

    /// <summary>What is wrong with these settings, or null.</summary>
    public string? Problem()
    {
        if (!VersionPattern().IsMatch(Version))
            return $"version \"{Version}\" must be digits separated by dots, like 1.0.2";
        if (Device is not ("other" or "android" or "ios"))
            return $"device \"{Device}\" must be \"other\", \"android\" or \"ios\"";
        if (ProductId < 0)
            return $"productId {ProductId} must not be negative";
        if (ApiRoot.Length > 0 && !IsRoot(ApiRoot))
            return $"apiRoot \"{ApiRoot}\" must be an absolute http or https address ending in '/'";
        if (ApiRoot.Length > 0 && ProductId == 0)
            return "productId must be set when apiRoot is set";
        if (FeedbackRoot.Length > 0 && !IsRoot(FeedbackRoot))
            return $"feedbackRoot \"{FeedbackRoot}\" must be an absolute http or https address ending in '/'";
        if (AppId.Length > 0 && !AppIdPattern().IsMatch(AppId))
            return $"appId \"{AppId}\" must be letters, digits, '_' and '.' only";
        return AdUnits.Problem() ?? Links.Problem();
    }

    static bool IsRoot(string address) => IsWebAddress(address) && address.EndsWith('/');

    internal static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    static string FirstLine(string text) => text.Split('\n')[0].Trim();

    [GeneratedRegex(@"^\d+(\.\d+)*$")]
    private static partial Regex VersionPattern();

    [GeneratedRegex(@"^[A-Za-z0-9_]+(\.[A-Za-z0-9_]+)*$")]
    private static partial Regex AppIdPattern();
}

/// <summary>The advertisement unit identifiers; an empty one means that format shows nothing.</summary>
public sealed record AdUnitSettings
{
    public string Rewarded { get; init; } = "";

    public string Interstitial { get; init; } = "";

    public string AppOpen { get; init; } = "";

    public string Banner { get; init; } = "";

    public string RewardedInterstitial { get; init; } = "";

    public string Native { get; init; } = "";

    internal string? Problem()
    {
        foreach (var (name, id) in Named())
            if (id.Any(char.IsControl) || id.Trim().Length != id.Length)
                return $"adUnits.{name} must be one identifier without spaces around it";
        return null;
    }

    IEnumerable<(string, string)> Named() =>
        [
            ("rewarded", Rewarded),
            ("interstitial", Interstitial),
            ("appOpen", AppOpen),
            ("banner", Banner),
            ("rewardedInterstitial", RewardedInterstitial),
            ("native", Native),
        ];
}

/// <summary>The pages the program may open or share; an empty one is not offered.</summary>
public sealed record LinkSettings
{
    public string Privacy { get; init; } = "";

    public string Terms { get; init; } = "";

    public string Store { get; init; } = "";

    public string Share { get; init; } = "";

    internal string? Problem()
    {
        foreach (var (name, link) in new[] { ("privacy", Privacy), ("terms", Terms), ("store", Store), ("share", Share) })
            if (link.Length > 0 && !DeploymentSettings.IsWebAddress(link))
                return $"links.{name} \"{link}\" must be an absolute http or https address";
        return null;
    }
}

/// <summary>The settings file is missing or wrong; the message is one line naming what.</summary>
public sealed class DeploymentSettingsException(string message) : Exception(message);
