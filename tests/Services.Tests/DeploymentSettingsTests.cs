/*
 * These tests check how deployment settings are read from a JSON file, from text or from no file
 * at all. Load and Parse either give a complete settings object or throw a
 * DeploymentSettingsException whose one-line message names the source and the faulty field. The
 * accepted cases pin the values the rest of the program starts from, such as the offline address
 * used when no API root is set.
 */
using Halfsies.Services;

namespace Halfsies.Services.Tests;

public class DeploymentSettingsTests
{
    /// <summary>
    /// Walks up from the test's output directory until a parent holds data/settings.example.json.
    /// At the root GetDirectoryName returns null, so a missing file ends in an exception and not in
    /// an endless loop.
    /// </summary>
    static string ExamplePath()
    {
        var dir = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(dir, "data", "settings.example.json")))
            dir = Path.GetDirectoryName(dir) ?? throw new FileNotFoundException("settings.example.json");
        return Path.Combine(dir, "data", "settings.example.json");
    }

    [Fact]
    public void TheShippedExampleLoadsWithEveryField()
    {
        var s = DeploymentSettings.Load(ExamplePath());

        // These values mirror the example file, so a change to either must be made in both.
        Assert.Equal("102", s.BuildCode);
        Assert.Equal(DeviceKind.Other, s.DeviceKind);
        Assert.Equal(12, s.ProductId);
        Assert.Equal("https://api.example.com/", s.ApiRoot);
        Assert.Equal("interstitial-unit", s.AdUnits.Interstitial);
        Assert.Equal("", s.AdUnits.RewardedInterstitial);
        Assert.Equal("https://example.com/terms.html", s.Links.Terms);
    }

    [Fact]
    public void NoFileMeansNoAddressAndNoUnit()
    {
        var s = DeploymentSettings.Load(null);

        Assert.Same(DeploymentSettings.Default, s);
        Assert.Equal("", s.ApiRoot);
        Assert.Equal("", s.AdUnits.Banner);
        // With no API root, pages are built on the offline handler's root, with product 0 and
        // build 100 as the defaults.
        Assert.Equal(OfflineApiHandler.Root + "qd.php?pid=0&version=100", HttpApi.For(s).AdApi);
    }

    /// <summary>
    /// The second argument is the part of the message that names the fault. An API root needs its
    /// closing slash, a web scheme and a product number beside it. An unknown key such as prodId is
    /// refused and not ignored, a number in quotes is not converted, and an explicit null does not
    /// count as absent.
    /// </summary>
    [Theory]
    [InlineData("""{"version": "1.x"}""", "version \"1.x\"")]
    [InlineData("""{"device": "phone"}""", "device \"phone\"")]
    [InlineData("""{"apiRoot": "https://api.example.com", "productId": 3}""", "apiRoot")]
    [InlineData("""{"apiRoot": "ftp://api.example.com/", "productId": 3}""", "apiRoot")]
    [InlineData("""{"apiRoot": "https://api.example.com/"}""", "productId must be set")]
    [InlineData("""{"feedbackRoot": "feedback/"}""", "feedbackRoot")]
    [InlineData("""{"links": {"privacy": "javascript:alert(1)"}}""", "links.privacy")]
    [InlineData("""{"adUnits": {"banner": " banner "}}""", "adUnits.banner")]
    [InlineData("""{"appId": "com.example/../x"}""", "appId")]
    [InlineData("""{"prodId": 3}""", "prodId")]
    [InlineData("""{"productId": "3"}""", "productId")]
    [InlineData("""{"version": null}""", "version")]
    [InlineData("[1, 2]", "not valid")]
    [InlineData("{", "not valid")]
    public void AWrongFileIsRefusedWithALineNamingTheFault(string json, string named)
    {
        var e = Assert.Throws<DeploymentSettingsException>(() => DeploymentSettings.Parse(json, "test.json"));

        Assert.StartsWith("settings test.json: ", e.Message);
        Assert.Contains(named, e.Message);
        // The message has to stay on one line, even where the JSON parser's own error is the
        // cause.
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void AMissingFileIsNamed()
    {
        var e = Assert.Throws<DeploymentSettingsException>(() => DeploymentSettings.Load("/nonexistent/halfsies.json"));

        Assert.Contains("/nonexistent/halfsies.json", e.Message);
    }

    /// <summary>
    /// In the $$ raw string only double braces insert a value, so the single braces remain as JSON.
    /// </summary>
    [Theory]
    [InlineData("other", DeviceKind.Other)]
    [InlineData("android", DeviceKind.Android)]
    [InlineData("ios", DeviceKind.Ios)]
    public void TheDeviceKindIsASetting(string device, DeviceKind kind) =>
        Assert.Equal(kind, DeploymentSettings.Parse($$"""{"device": "{{device}}"}""").DeviceKind);
}
