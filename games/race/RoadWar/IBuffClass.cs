namespace Halfsies.Games.Race;

/// <summary>A gate's operation and its count.</summary>
public sealed record IBuffClass(int count, EbuffType buffType)
{
    /// <summary>The number after this gate: whole-number division truncates toward zero.</summary>
    public int Apply(int number) =>
        buffType switch
        {
            EbuffType.add => number + count,
            EbuffType.lose => number - count,
            EbuffType.chen => number * count,
            _ => number / count,
        };

    /// <summary>The gate's text: its sign, then the count.</summary>
    public string Text => Sign(buffType) + count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Sign(EbuffType type) =>
        type switch
        {
            EbuffType.add => "+",
            EbuffType.lose => "-",
            EbuffType.chen => "×",
            _ => "÷",
        };
}
