namespace Halfsies.Framework;

/// <summary>Score and clock texts.</summary>
public sealed class NumberUtil : PureSingleton<NumberUtil>
{
    /// <summary>A score with at least two digits: a negative one reads "0", 7 reads "07", 10 and more as they are.</summary>
    public string NumToStringShow(int val) =>
        val < 0 ? "0"
        : val <= 9 ? "0" + val
        : val.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Seconds as hours and minutes, "hh:mm".</summary>
    public string NumToTimeH(int val)
    {
        int minutes = Math.Max(0, val / 60);
        int hours = minutes / 60;
        return $"{Two(hours)}:{Two(minutes % 60)}";
    }

    /// <summary>Seconds as minutes and seconds within the hour, "mm:ss".</summary>
    public string NumToTimeF(int val)
    {
        int r = Math.Max(0, val % 3600);
        string minutes = r < 600 ? "0" + r / 60 : (r / 60).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return $"{minutes}:{Two(r % 60)}";
    }

    static string Two(int v) => v < 10 ? "0" + v : v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
