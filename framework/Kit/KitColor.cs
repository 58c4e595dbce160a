using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>One colour of the kit in its three tones: the face, the shaded underside and the highlight.</summary>
public readonly record struct Tone(Color Base, Color Dark, Color Light)
{
    public static Tone Of(string baseHex, string darkHex, string lightHex) =>
        new(Color.Hex(baseHex), Color.Hex(darkHex), Color.Hex(lightHex));
}

/// <summary>The named colours every screen and game shares. Red and blue belong to the players and come from <see cref="PlayerPalette"/>.</summary>
public static class KitColor
{
    /// <summary>Outlines, plain text on cream, and the soft shadow under everything.</summary>
    public static readonly Color Ink = Label.Ink;

    /// <summary>Opacity of the ink shadow under a piece.</summary>
    public const float ShadowAlpha = 0.22f;

    public static readonly Color White = Color.White;
    public static readonly Color Cream = Color.Hex("#FFF6E3");
    public static readonly Color Sand = Color.Hex("#EBD7B5");

    /// <summary>The night purple behind the home screen's tiles.</summary>
    public static readonly Color Night = Color.Hex("#3E3960");

    public static readonly Tone Red = new(PlayerPalette.RedBase, PlayerPalette.RedDark, PlayerPalette.RedLight);
    public static readonly Tone Blue = new(PlayerPalette.BlueBase, PlayerPalette.BlueDark, PlayerPalette.BlueLight);
    public static readonly Tone Yellow = Tone.Of("#FFC83D", "#F09A1F", "#FFE68F");
    public static readonly Tone Green = Tone.Of("#3DD66B", "#1FA850", "#9BF0AE");
    public static readonly Tone Purple = Tone.Of("#7B61FF", "#5640D1", "#B3A4FF");
    public static readonly Tone Paper = Tone.Of("#FFF6E3", "#EBD7B5", "#FFFFFF");

    /// <summary>A player's tones.</summary>
    public static Tone Of(Side side) => side == Side.Red ? Red : Blue;

    /// <summary>The tones of a button colour.</summary>
    public static Tone Of(ButtonColor color) =>
        color switch
        {
            ButtonColor.Green => Green,
            ButtonColor.Red => Red,
            ButtonColor.Blue => Blue,
            ButtonColor.Yellow => Yellow,
            ButtonColor.Purple => Purple,
            _ => Paper,
        };
}

/// <summary>The colours a kit button comes in.</summary>
public enum ButtonColor
{
    Green,
    Red,
    Blue,
    Yellow,
    Purple,
    Paper,
}
