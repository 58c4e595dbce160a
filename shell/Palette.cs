using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The colours of the shell's own screens.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#26213F");
    public static readonly Color Cream = Color.Hex("#FFF4DE");
    public static readonly Color Sun = Color.Hex("#FFC23D");
    public static readonly Color Red = PlayerPalette.RedBase;
    public static readonly Color RedDark = PlayerPalette.RedDark;

    /// <summary>Soft ink shadows are this opaque.</summary>
    public const float ShadowAlpha = 0.22f;
}
