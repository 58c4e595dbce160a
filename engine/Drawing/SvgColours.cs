using System.Globalization;
using System.Text.RegularExpressions;

namespace Halfsies.Engine;

/// <summary>Swaps colours in SVG text: every "#RGB" or "#RRGGBB" in an attribute or style, matched by its red, green and blue.</summary>
static partial class SvgColours
{
    // References to ids ("url(#a1b2c3)", href="#fade") are names, not colours.
    [GeneratedRegex("(?<!url\\(\\s*)(?<!href\\s*=\\s*[\"'])#(?<hex>[0-9a-fA-F]{6}|[0-9a-fA-F]{3})(?![0-9a-fA-F])")]
    private static partial Regex HexColour();

    public static string Swap(string svg, IReadOnlyDictionary<Color, Color> map)
    {
        if (map.Count == 0 || svg.Length == 0)
            return svg;
        var byRgb = new Dictionary<int, string>();
        foreach (var (from, to) in map)
            byRgb[Rgb(from)] = to.ToHex();
        return HexColour()
            .Replace(
                svg,
                m =>
                {
                    var hex = m.Groups["hex"].Value;
                    if (hex.Length == 3)
                        hex = string.Concat(hex[0], hex[0], hex[1], hex[1], hex[2], hex[2]);
                    int rgb = int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                    return byRgb.TryGetValue(rgb, out var to) ? to : m.Value;
                }
            );
    }

    static int Rgb(Color c)
    {
        var sk = c.ToSk();
        return (sk.Red << 16) | (sk.Green << 8) | sk.Blue;
    }
}
