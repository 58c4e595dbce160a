/*
 * Holds a colour as four floats, converts it from and to hex text and Skia's byte colours, and
 * mixes or multiplies colours. Channels are not limited on construction or multiplication; only
 * the conversion to bytes clamps them.
 */
using System.Globalization;
using SkiaSharp;

namespace Halfsies.Engine;

/// <summary>A colour with straight alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// White with zero alpha, so a Lerp between this and White changes only the alpha.
    /// </summary>
    public static readonly Color Clear = new(1, 1, 1, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8)
            throw new FormatException($"'{hex}' is not a colour");
        uint v = uint.Parse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Six digits gain an opaque alpha byte, so both forms unpack alike: FF8000 becomes
        // FF8000FF.
        if (h.Length == 6)
            v = (v << 8) | 0xFF;
        return new(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    /// <summary>
    /// Relies on the exceptions Hex throws for malformed text, and yields White on failure.
    /// </summary>
    public static bool TryHex(string hex, out Color color)
    {
        try
        {
            color = Hex(hex);
            return true;
        }
        catch (FormatException)
        {
            color = White;
            return false;
        }
        catch (OverflowException)
        {
            color = White;
            return false;
        }
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public SKColor ToSk(float alpha = 1) => new(Byte(R), Byte(G), Byte(B), Byte(A * alpha));

    /// <summary>
    /// Rounds to the nearest byte, then clamps: 0.5 gives 127.5 and so 128, while 1.2 gives 306 and
    /// so 255.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);

    /// <summary>
    /// Alpha is dropped, so parsing the result gives an opaque colour.
    /// </summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";
}
