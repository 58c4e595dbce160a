using System.Globalization;
using System.Text.RegularExpressions;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>The skin lottery's cards, alike for every game that dresses red: a won piece laid aslant on a cream card.</summary>
public static class SkinCard
{
    /// <summary>A card's side, in picture units.</summary>
    public const int Size = 220;

    /// <summary>How far a piece is tilted on its card, in degrees anticlockwise.</summary>
    public const float Tilt = 40;

    /// <summary>
    /// A card of <paramref name="piece"/>, scaled by <paramref name="scale"/>. The piece must be drawn about its own centre,
    /// so that its drawing drops into a group at the card's middle as it stands.
    /// </summary>
    public static Picture Of(string name, Picture piece, float scale)
    {
        string body = Regex.Match(piece.Svg, "<svg[^>]*>(.*)</svg>", RegexOptions.Singleline).Groups[1].Value;
        string ink = KitColors.Ink.ToHex();
        int half = Size / 2;
        return Picture.FromSvg(
            name,
            string.Create(
                CultureInfo.InvariantCulture,
                $"""
                <svg xmlns="http://www.w3.org/2000/svg" width="{Size}" height="{Size}" viewBox="0 0 {Size} {Size}">
                  <rect x="6" y="6" width="208" height="208" rx="40" fill="#FFF6E3" stroke="{ink}" stroke-width="8"/>
                  <ellipse cx="116" cy="178" rx="76" ry="11" fill="{ink}" opacity="0.18"/>
                  <g transform="translate({half} {half}) rotate({-Tilt}) scale({scale})">{body}</g>
                </svg>
                """
            )
        );
    }
}
