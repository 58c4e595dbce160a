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

    /// <summary>How much a lottery card's javelin is scaled.</summary>
    const float CardJavelinScale = 1.1f;

    /// <summary>The skin lottery's cards of the six skins: each skinned javelin laid aslant on a cream card, in skin order.</summary>
    public static readonly IReadOnlyList<Picture> SkinCards =
    [
        .. Skins.Select((skin, i) => SkinCard.Of("javelinSkinCard" + (i + 1), skin, CardJavelinScale)),
    ];
}
