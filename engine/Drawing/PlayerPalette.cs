namespace Halfsies.Engine;

/// <summary>The players' colours: a base tone, a darker tone and a highlight for each side.</summary>
public static class PlayerPalette
{
    public static readonly Color RedBase = Color.Hex("#FF5E59");
    public static readonly Color RedDark = Color.Hex("#D93B48");
    public static readonly Color RedLight = Color.Hex("#FF9A8B");
    public static readonly Color BlueBase = Color.Hex("#00D0FF");
    public static readonly Color BlueDark = Color.Hex("#0A9BDB");
    public static readonly Color BlueLight = Color.Hex("#8BEBFF");

    /// <summary>Turns a piece drawn in red into blue, tone for tone.</summary>
    public static readonly IReadOnlyDictionary<Color, Color> RedToBlue = new Dictionary<Color, Color>
    {
        [RedBase] = BlueBase,
        [RedDark] = BlueDark,
        [RedLight] = BlueLight,
    };

    public static Color Base(Side side) => side == Side.Red ? RedBase : BlueBase;

    public static Color Dark(Side side) => side == Side.Red ? RedDark : BlueDark;

    public static Color Light(Side side) => side == Side.Red ? RedLight : BlueLight;
}
