using System.Globalization;

namespace Halfsies.Services;

/// <summary>The device's country, read from the system's region and kept for the run.</summary>
public static class PlatformCountry
{
    static Country country;

    /// <summary>Reads the system's region as a two-letter code; a test may put its own reader here.</summary>
    public static Func<string> ReadRegion { get; set; } = SystemRegion;

    /// <summary>Where the read is logged; nothing is written without one.</summary>
    public static IPlatformLog? Log { get; set; }

    /// <summary>The country last read, <see cref="Country.None"/> before the first.</summary>
    public static Country Cached => country;

    /// <summary>The device country, read afresh when asked or when none is known; never <see cref="Country.None"/>.</summary>
    public static Country GetCountryCode(bool forceNew)
    {
        if (!forceNew && country != Country.None)
            return country;
        country = GetCountryCodeDo();
        return country == Country.None ? Country.US : country;
    }

    /// <summary>One fresh read: the member named exactly by the region, or the number its digits give; anything else is TW.</summary>
    public static Country GetCountryCodeDo()
    {
        string text = ReadRegion() ?? "";
        Log?.Info("CountryCode : " + text);
        if (Parse(text) is { } parsed)
            return parsed;
        Log?.Error("CountryCode Parse Error");
        return Country.TW;
    }

    /// <summary>Forgets the cached country.</summary>
    public static void Reset() => country = Country.None;

    static Country? Parse(string text)
    {
        if (text.Length == 0)
            return null;
        if (text.All(char.IsAsciiDigit))
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? (Country)n : null;
        return Enum.GetNames<Country>().Contains(text, StringComparer.Ordinal) ? Enum.Parse<Country>(text) : null;
    }

    static string SystemRegion()
    {
        try
        {
            return CultureInfo.CurrentCulture.Name.Length == 0 ? "" : RegionInfo.CurrentRegion.TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "";
        }
    }
}
