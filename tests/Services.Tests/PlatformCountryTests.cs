/*
 * These tests cover how the machine's region text becomes a Country, how the result is kept, and
 * the fixed numbers of the enum. The reader is static, so the constructor resets it and gives it a
 * log, each test replaces ReadRegion, and Dispose puts the real reader back.
 */
using Halfsies.Services;

namespace Halfsies.Services.Tests;

[Collection(nameof(PlatformCountryTests))]
public class PlatformCountryTests : IDisposable
{
    readonly ListLog log = new();

    public PlatformCountryTests()
    {
        PlatformCountry.Reset();
        PlatformCountry.Log = log;
    }

    /// <summary>
    /// Static state outlives the instance: a ReadRegion left replaced would give later tests a
    /// made-up region.
    /// </summary>
    public void Dispose()
    {
        PlatformCountry.Reset();
        PlatformCountry.Log = null;
        PlatformCountry.ReadRegion = () => System.Globalization.RegionInfo.CurrentRegion.TwoLetterISORegionName;
    }

    /// <summary>
    /// Names are matched with their case, so "us" and "SB" fail while "Sb" is found. A failure logs
    /// an error and falls back to TW. Numbers pass without a check that they are defined, so "419"
    /// stays 419, but "0", the value of None, comes back as US.
    /// </summary>
    [Theory]
    [InlineData("DE", Country.DE, false)]
    [InlineData("US", Country.US, false)]
    [InlineData("GB", Country.GB, false)]
    [InlineData("AW", Country.TW, true)]
    [InlineData("", Country.TW, true)]
    [InlineData("us", Country.TW, true)]
    [InlineData("SB", Country.TW, true)]
    [InlineData("Sb", Country.Sb, false)]
    [InlineData("US, GB", Country.TW, true)]
    [InlineData("419", (Country)419, false)]
    [InlineData("0", Country.US, false)]
    public void TheRegionIsReadByExactNameOrNumber(string region, Country expected, bool parseError)
    {
        PlatformCountry.ReadRegion = () => region;

        Assert.Equal(expected, PlatformCountry.GetCountryCode(forceNew: true));
        Assert.Contains("info: CountryCode : " + region, log.Lines);
        Assert.Equal(parseError, log.Errors.Contains("CountryCode Parse Error"));
    }

    [Fact]
    public void TheCountryIsKeptUntilAFreshReadIsAskedFor()
    {
        int reads = 0;
        // The first read gives FR and later ones IT, so the result shows whether the reader was
        // asked again.
        PlatformCountry.ReadRegion = () => ++reads == 1 ? "FR" : "IT";

        Assert.Equal(Country.FR, PlatformCountry.GetCountryCode(true));
        Assert.Equal(Country.FR, PlatformCountry.GetCountryCode(false));
        Assert.Equal(1, reads);
        Assert.Equal(Country.IT, PlatformCountry.GetCountryCode(true));
    }

    [Fact]
    public void TheNumberingIsFixed()
    {
        // Inserting or reordering a member would shift the numbers after it; these samples from
        // start to end would catch that.
        Assert.Equal(
            [0, 45, 85, 88, 211, 227, 228, 245],
            new[] { Country.None, Country.CN, Country.DE, Country.GB, Country.TW, Country.UK, Country.US, Country.ZW }.Select(c => (int)c)
        );
        Assert.Equal(246, Enum.GetValues<Country>().Length);
    }
}

/// <summary>The country reader is process-wide, and the services that other tests build use it too: these tests run alone.</summary>
[CollectionDefinition(nameof(PlatformCountryTests), DisableParallelization = true)]
public sealed class PlatformCountryCollection;
