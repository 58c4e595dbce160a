using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFace = HarfBuzzSharp.Face;
using HbFont = HarfBuzzSharp.Font;

namespace Halfsies.Engine;

/// <summary>
/// One installed typeface, ready for shaping and drawing. Shaping happens at one unit per em, so a shaped text
/// serves every size.
/// </summary>
public sealed class FontFace
{
    internal FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        using var stream = typeface.OpenStream(out int index);
        var blob = stream.ToHarfBuzzBlob();
        var face = new HbFace(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        Shaper = new HbFont(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
        if (Shaper.TryGetHorizontalFontExtents(out var ext))
        {
            Ascent = ext.Ascender / (float)UnitsPerEm;
            Descent = -ext.Descender / (float)UnitsPerEm;
        }
        else
        {
            Ascent = 0.9f;
            Descent = 0.25f;
        }
    }

    public SKTypeface Typeface { get; }

    public string FamilyName => Typeface.FamilyName;

    public int Weight => Typeface.FontWeight;

    /// <summary>Above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline, in ems, positive.</summary>
    public float Descent { get; }

    internal int UnitsPerEm { get; }

    internal HbFont Shaper { get; }

    public bool Has(int codepoint) => Shaper.TryGetNominalGlyph(codepoint, out uint glyph) && glyph != 0;

    public override string ToString() => $"{FamilyName} {Weight}";
}

/// <summary>
/// The game's type: the primary typeface, and per character the installed font that has it. Typefaces are
/// loaded once and kept. A character that no installed font has is an error, reported once.
/// </summary>
public static class Fonts
{
    /// <summary>The family the game is set in, and the ones tried when it is not installed.</summary>
    public static readonly string[] PrimaryFamilies = ["M PLUS 2", "M PLUS 1", "Segoe UI", "Helvetica Neue", "Arial", "DejaVu Sans"];

    /// <summary>The heavy weight of the interface, and the lighter one for long texts.</summary>
    public const int HeavyWeight = 800;
    public const int LightWeight = 500;

    /// <summary>A line of each script our languages use, for warming the caches.</summary>
    public const string Sample = "Aa Яя ΩΣ عربي ١٢ हिन्दी ภาษาไทย 中文 日本語かなカナ 한국어";

    static readonly object gate = new();
    static readonly Dictionary<string, FontFace> faces = [];
    static readonly Dictionary<(int cp, bool heavy), FontFace?> fallback = [];
    static readonly HashSet<int> missing = [];
    static readonly FontFace?[] primary = new FontFace?[2];
    static string[] locales = [];
    static string? locale;

    /// <summary>
    /// The interface language as a BCP 47 tag ("ja", "zh-Hans", "ko", "ar"); it picks the regional forms of Chinese
    /// characters. Null leaves the choice to the system.
    /// </summary>
    public static string? Locale
    {
        get => locale;
        set
        {
            lock (gate)
            {
                if (locale == value)
                    return;
                locale = value;
                locales = string.IsNullOrEmpty(value) ? [] : [value];
                fallback.Clear();
                Version++;
            }
        }
    }

    /// <summary>Changes when the choice of fonts changes, so that shaped texts know to shape again.</summary>
    public static int Version { get; private set; }

    /// <summary>Every character that no installed font could show.</summary>
    public static IReadOnlyCollection<int> Missing
    {
        get
        {
            lock (gate)
                return missing.ToArray();
        }
    }

    /// <summary>The primary face at the heavy or the light weight.</summary>
    public static FontFace Primary(bool heavy = true)
    {
        lock (gate)
        {
            int i = heavy ? 1 : 0;
            return primary[i] ??= LoadPrimary(heavy ? HeavyWeight : LightWeight);
        }
    }

    static FontFace LoadPrimary(int weight)
    {
        var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        foreach (var family in PrimaryFamilies)
        {
            var tf = SKFontManager.Default.MatchFamily(family, style);
            if (tf != null && string.Equals(tf.FamilyName, family, StringComparison.OrdinalIgnoreCase))
                return FaceOf(tf);
        }
        Log.Warning("none of the game's typefaces is installed; using the system's default");
        return FaceOf(SKFontManager.Default.MatchFamily(null, style) ?? SKTypeface.Default);
    }

    static FontFace FaceOf(SKTypeface tf)
    {
        string key = $"{tf.FamilyName}|{tf.FontWeight}|{tf.FontWidth}|{tf.FontSlant}";
        if (!faces.TryGetValue(key, out var face))
        {
            face = new FontFace(tf);
            faces[key] = face;
        }
        return face;
    }

    /// <summary>
    /// The face to draw a character with: the face of the text around it when that has it, else the primary face,
    /// else the installed font that the system finds for it. Null when none has it.
    /// </summary>
    public static FontFace? For(int codepoint, FontFace? current = null, bool heavy = true)
    {
        if (
            current != null
            && (
                Scripts.NeedsNoGlyph(codepoint)
                || Scripts.IsMark(codepoint)
                || (Scripts.Of(codepoint) == TextScript.Common && current.Has(codepoint))
            )
        )
            return current;
        var main = Primary(heavy);
        if (!PrefersRegionalForm(codepoint) && (main.Has(codepoint) || Scripts.NeedsNoGlyph(codepoint)))
            return main;
        lock (gate)
        {
            if (fallback.TryGetValue((codepoint, heavy), out var known))
                return known ?? (PrefersRegionalForm(codepoint) && main.Has(codepoint) ? main : null);
            var style = new SKFontStyle(heavy ? HeavyWeight : LightWeight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
            var tf = SKFontManager.Default.MatchCharacter(main.FamilyName, style, locales, codepoint);
            FontFace? face = tf != null ? FaceOf(tf) : null;
            if (face != null && !face.Has(codepoint))
                face = null;
            fallback[(codepoint, heavy)] = face;
            if (face != null)
                return face;
        }
        return main.Has(codepoint) ? main : null;
    }

    // The primary family draws Chinese characters in their Japanese forms; Chinese and Korean readers get their own.
    static bool PrefersRegionalForm(int cp) =>
        Scripts.Of(cp) == TextScript.Han
        && locale != null
        && (locale.StartsWith("zh", StringComparison.OrdinalIgnoreCase) || locale.StartsWith("ko", StringComparison.OrdinalIgnoreCase));

    /// <summary>Logs an error the first time a character turns out to have no glyph in any installed font.</summary>
    public static void ReportMissing(int codepoint, string? text)
    {
        lock (gate)
        {
            if (!missing.Add(codepoint))
                return;
        }
        string shown = Rune.IsValid(codepoint) ? new Rune(codepoint).ToString() : "?";
        Log.Error(
            text == null
                ? $"no installed font has U+{codepoint:X4} '{shown}'"
                : $"no installed font has U+{codepoint:X4} '{shown}' in \"{text}\""
        );
    }

    /// <summary>Loads the primary faces and the fallbacks of every script, and shapes once, so that the first label costs nothing extra.</summary>
    public static void Warm()
    {
        foreach (bool heavy in new[] { true, false })
        {
            var main = Primary(heavy);
            FontFace? current = null;
            for (int i = 0; i < Sample.Length; i += char.IsSurrogatePair(Sample, i) ? 2 : 1)
                current = For(char.ConvertToUtf32(Sample, i), current, heavy) ?? current;
            using var buffer = new HbBuffer();
            buffer.AddUtf16(Sample);
            buffer.GuessSegmentProperties();
            main.Shaper.Shape(buffer);
        }
        ShapedText.Shape(Sample, heavy: true);
    }
}
