using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The colours of the shell's own screens.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#26213F");
    public static readonly Color Cream = Color.Hex("#FFF4DE");
    public static readonly Color Sun = Color.Hex("#FFC23D");
    public static readonly Color Red = Color.Hex("#FF5E59");
    public static readonly Color RedDark = Color.Hex("#D93B48");
    public static readonly Color RedLight = Color.Hex("#FF9A8B");
    public static readonly Color Blue = Color.Hex("#00D0FF");
    public static readonly Color BlueDark = Color.Hex("#0A9BDB");
    public static readonly Color BlueLight = Color.Hex("#8BEBFF");

    /// <summary>Soft ink shadows are this opaque.</summary>
    public const float ShadowAlpha = 0.22f;
}
