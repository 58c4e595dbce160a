using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The shared colours: ink, cream and five hues, each as a highlight, a base tone and a darker tone.
/// Red and blue are the players' and come from <see cref="PlayerPalette"/>.
/// </summary>
public static class KitColors
{
    /// <summary>Outlines, shadows and text on cream.</summary>
    public static readonly Color Ink = Color.Hex("#26213F");

    /// <summary>The night behind every screen.</summary>
    public static readonly Color Night = Color.Hex("#2B2650");

    /// <summary>Raised surfaces on the night: bars, toasts.</summary>
    public static readonly Color NightLight = Color.Hex("#3E3960");

    public static readonly Color White = Color.Hex("#FFFFFF");
    public static readonly Color Cream = Color.Hex("#FFF6E3");
    public static readonly Color CreamDark = Color.Hex("#EBD7B5");

    public static readonly Color RedLight = PlayerPalette.RedLight;
    public static readonly Color Red = PlayerPalette.RedBase;
    public static readonly Color RedDark = PlayerPalette.RedDark;

    public static readonly Color BlueLight = PlayerPalette.BlueLight;
    public static readonly Color Blue = PlayerPalette.BlueBase;
    public static readonly Color BlueDark = PlayerPalette.BlueDark;

    public static readonly Color YellowLight = Color.Hex("#FFE68F");
    public static readonly Color Yellow = Color.Hex("#FFC83D");
    public static readonly Color YellowDark = Color.Hex("#F09A1F");

    public static readonly Color GreenLight = Color.Hex("#9BF0AE");
    public static readonly Color Green = Color.Hex("#3DD66B");
    public static readonly Color GreenDark = Color.Hex("#1FA850");

    public static readonly Color PurpleLight = Color.Hex("#B3A4FF");
    public static readonly Color Purple = Color.Hex("#7B61FF");
    public static readonly Color PurpleDark = Color.Hex("#5640D1");

    /// <summary>How opaque the soft ink shadows are.</summary>
    public const float ShadowAlpha = 0.22f;

    /// <summary>Width of the ink outline, in picture units.</summary>
    public const float OutlineWidth = 8;

    /// <summary>The highlight, base and darker tone of a hue.</summary>
    public static (Color Light, Color Base, Color Dark) Tones(Hue hue) =>
        hue switch
        {
            Hue.Red => (RedLight, Red, RedDark),
            Hue.Blue => (BlueLight, Blue, BlueDark),
            Hue.Yellow => (YellowLight, Yellow, YellowDark),
            Hue.Purple => (PurpleLight, Purple, PurpleDark),
            Hue.Cream => (White, Cream, CreamDark),
            _ => (GreenLight, Green, GreenDark),
        };

    /// <summary>The hue of a player.</summary>
    public static Hue Of(Side side) => side == Side.Red ? Hue.Red : Hue.Blue;
}

/// <summary>The hues that buttons, panels and pills come in.</summary>
public enum Hue
{
    Green,
    Red,
    Blue,
    Yellow,
    Purple,
    Cream,
}
