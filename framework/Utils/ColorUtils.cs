using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Colours from numbers and text.</summary>
public static class ColorUtils
{
    /// <summary>What a colour text that does not parse gives: transparent black.</summary>
    public static readonly Color Unparsed = new(0, 0, 0, 0);

    public static Vector4 RGB_to_Vector4(float R, float G, float B) => new(R / 255f, G / 255f, B / 255f, 1);

    /// <summary>The colour of an HTML colour text such as "#00C74B"; a text that does not parse gives <see cref="Unparsed"/>.</summary>
    public static Color StringToColor(string? colroStr) => colroStr != null && Color.TryHex(colroStr, out var c) ? c : Unparsed;
}
