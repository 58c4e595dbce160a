using System.Globalization;
using System.Text.RegularExpressions;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>The javelin duel's pictures; the throwers and their marks are drawn red and recoloured for blue.</summary>
static class JavelinArt
{
    static Picture Load(string name) => Picture.Load(typeof(JavelinArt).Assembly, "JavelinKing/art/" + name);

    public static readonly Picture Canyon = Load("canyon");
    public static readonly Picture Floor = Load("floor");
    public static readonly Picture Pillar = Load("pillar");
    public static readonly Picture Torso = Load("torso");
    public static readonly Picture Head = Load("head");
    public static readonly Picture Face = Load("face");
    public static readonly Picture FaceHurt = Load("face-hurt");
    public static readonly Picture UpperArm = Load("upperarm");
    public static readonly Picture Forearm = Load("forearm");
    public static readonly Picture Thigh = Load("thigh");
    public static readonly Picture Shin = Load("shin");
    public static readonly Picture Javelin = Load("javelin");
    public static readonly Picture Dot = Load("dot");
    public static readonly Picture Ring = Load("ring");
    public static readonly Picture Knob = Load("knob");
    public static readonly Picture ClipFull = Load("clip-full");
    public static readonly Picture ClipEmpty = Load("clip-empty");
    public static readonly Picture Tray = Load("tray");
    public static readonly Picture Dial = Load("dial");
    public static readonly Picture DialBack = Load("dial-back");
    public static readonly Picture HeadHit = Load("headhit");

    /// <summary>Red's six skinned javelins, in skin order; the fifth and sixth spin in flight.</summary>
    public static readonly IReadOnlyList<Picture> Skins = [.. Enumerable.Range(1, 6).Select(i => Load("skin" + i))];

    /// <summary>A lottery card's side, and how much its javelin is scaled and tilted (degrees, anticlockwise).</summary>
    const int CardSize = 220;
    const float CardJavelinScale = 1.1f,
        CardJavelinTilt = 40;

    /// <summary>The skin lottery's cards of the six skins: each skinned javelin laid aslant on a cream card, in skin order.</summary>
    public static readonly IReadOnlyList<Picture> SkinCards = [.. Skins.Select((skin, i) => Card("javelinSkinCard" + (i + 1), skin))];

    static Picture Card(string name, Picture javelin)
    {
        // The javelins are drawn about their own centre, so their drawing drops into a group at the card's middle as it stands.
        string body = Regex.Match(javelin.Svg, "<svg[^>]*>(.*)</svg>", RegexOptions.Singleline).Groups[1].Value;
        string ink = KitColors.Ink.ToHex();
        int half = CardSize / 2;
        return Picture.FromSvg(
            name,
            string.Create(
                CultureInfo.InvariantCulture,
                $"""
                <svg xmlns="http://www.w3.org/2000/svg" width="{CardSize}" height="{CardSize}" viewBox="0 0 {CardSize} {CardSize}">
                  <rect x="6" y="6" width="208" height="208" rx="40" fill="#FFF6E3" stroke="{ink}" stroke-width="8"/>
                  <ellipse cx="116" cy="178" rx="76" ry="11" fill="{ink}" opacity="0.18"/>
                  <g transform="translate({half} {half}) rotate({-CardJavelinTilt}) scale({CardJavelinScale})">{body}</g>
                </svg>
                """
            )
        );
    }
}
