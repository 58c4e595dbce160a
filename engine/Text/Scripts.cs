/*
 * Sorts code points by script, direction class and drawing needs, using fixed block ranges and the
 * Unicode general category. It keeps no state, so an answer depends on the code point alone and
 * neighbours play no part. ShapedText calls Of and BidiOf for each code point, settles Common and
 * Inherited from the surrounding text, and hands the result to ToHarfBuzz for each run. Fonts and
 * LineBreaks use the same tests, so moving a range here can shift font choice, run borders and
 * line breaks together.
 */
using System.Globalization;

namespace Halfsies.Engine;

/// <summary>The writing systems that our interface languages use; a run of text is shaped in one of them.</summary>
internal enum TextScript : byte
{
    /// <summary>
    /// Belongs to no single script. As value 0 it also fills a new array, and ShapedText swaps it
    /// for a neighbour's script where the paragraph has one.
    /// </summary>
    Common,
    /// <summary>
    /// A combining mark from outside the script blocks; ShapedText gives it the last real script
    /// before it.
    /// </summary>
    Inherited,
    Latin,
    Greek,
    Cyrillic,
    Hebrew,
    Arabic,
    Devanagari,
    Thai,
    Hangul,
    Hiragana,
    Katakana,
    Han,
}

/// <summary>Bidirectional character types, the subset that our resolution uses.</summary>
internal enum BidiClass : byte
{
    L,
    R,
    AL,
    EN,
    ES,
    ET,
    AN,
    CS,
    NSM,
    BN,
    S,
    WS,
    ON,
}

/// <summary>What a code point is for shaping, direction and line breaking, from the Unicode blocks we meet.</summary>
internal static class Scripts
{
    /// <summary>
    /// The order of the tests decides: ASCII first, then marks, then blocks. U+0483 lies in the
    /// Cyrillic range but is a mark, so it leaves as Inherited before the switch can call it
    /// Cyrillic.
    /// </summary>
    public static TextScript Of(int cp)
    {
        if (cp < 0x80)
            return IsAsciiLetter(cp) ? TextScript.Latin : TextScript.Common;
        if (IsMark(cp) && !IsInScriptBlock(cp))
            return TextScript.Inherited;
        return cp switch
        {
            >= 0x00C0 and <= 0x024F when cp != 0xD7 && cp != 0xF7 => TextScript.Latin,
            >= 0x1E00 and <= 0x1EFF => TextScript.Latin,
            >= 0x0370 and <= 0x03FF => TextScript.Greek,
            >= 0x0400 and <= 0x052F => TextScript.Cyrillic,
            >= 0x0590 and <= 0x05FF => TextScript.Hebrew,
            (>= 0x0600 and <= 0x06FF) or (>= 0x0750 and <= 0x077F) or (>= 0x08A0 and <= 0x08FF) => ArabicOrCommon(cp),
            (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFE) => TextScript.Arabic,
            >= 0x0900 and <= 0x097F => cp is 0x0964 or 0x0965 ? TextScript.Common : TextScript.Devanagari,
            >= 0x0E00 and <= 0x0E7F => TextScript.Thai,
            (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F) or (>= 0xAC00 and <= 0xD7AF) => TextScript.Hangul,
            >= 0x3041 and <= 0x309F => TextScript.Hiragana,
            (>= 0x30A0 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F) => cp == 0x30FB
                ? TextScript.Common
                : TextScript.Katakana,
            (>= 0x4E00 and <= 0x9FFF) or (>= 0x3400 and <= 0x4DBF) or (>= 0xF900 and <= 0xFAFF) or (>= 0x20000 and <= 0x3FFFF) =>
                TextScript.Han,
            0x3005 or 0x3007 => TextScript.Han,
            _ => IsMark(cp) ? TextScript.Inherited : TextScript.Common,
        };
    }

    // The Arabic comma, semicolon and question mark are shared by other scripts; the digits stay Arabic for the shaper.
    static TextScript ArabicOrCommon(int cp) => cp is 0x060C or 0x061B or 0x061F or 0x0640 ? TextScript.Common : TextScript.Arabic;

    /// <summary>
    /// Marks in these ranges keep their block's script instead of becoming Inherited: U+0E49 stays
    /// Thai, which the Thai rules in LineBreaks depend on.
    /// </summary>
    static bool IsInScriptBlock(int cp) =>
        cp is (>= 0x0590 and <= 0x08FF) or (>= 0x0900 and <= 0x097F) or (>= 0x0E00 and <= 0x0E7F) or (>= 0x3099 and <= 0x309A);

    /// <summary>
    /// Setting bit 0x20 folds capitals onto small letters, and the unsigned cast turns anything
    /// below 'a' into a huge number, so one comparison checks both ends. 'Z' gives 25 and passes;
    /// '@' gives -1, which wraps and fails.
    /// </summary>
    static bool IsAsciiLetter(int cp) => (uint)((cp | 0x20) - 'a') <= 'z' - 'a';

    /// <summary>
    /// Spacing marks count too, such as the Devanagari vowel sign U+093E. Fonts.For relies on this
    /// to keep a mark in the face of the text before it.
    /// </summary>
    public static bool IsMark(int cp)
    {
        var c = CharUnicodeInfo.GetUnicodeCategory(cp);
        return c is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
    }

    /// <summary>Characters that draw nothing and steer shaping: joiners, direction marks, variation selectors.</summary>
    public static bool IsIgnorable(int cp) =>
        cp
            is 0x00AD
                or 0x034F
                or 0x061C
                or (>= 0x200B and <= 0x200F)
                or (>= 0x202A and <= 0x202E)
                or (>= 0x2060 and <= 0x206F)
                or 0xFEFF
                or (>= 0xFE00 and <= 0xFE0F)
                or (>= 0xE0100 and <= 0xE01EF);

    /// <summary>
    /// The no-break space U+00A0 is a space separator by category but is left out, so LineBreaks
    /// does not treat it as a space that may end a line.
    /// </summary>
    public static bool IsSpace(int cp) =>
        cp is ' ' or '\t' or 0x3000
        || (cp > 0x7F && cp != 0xA0 && CharUnicodeInfo.GetUnicodeCategory(cp) == UnicodeCategory.SpaceSeparator);

    /// <summary>Text for which no font is needed: spaces, controls and ignorables.</summary>
    public static bool NeedsNoGlyph(int cp) =>
        cp < 0x20 || cp is 0x7F or 0xA0 || IsSpace(cp) || IsIgnorable(cp) || (cp >= 0x80 && cp < 0xA0);

    /// <summary>
    /// Single characters come first because many sit inside a range or category tested further
    /// down, which would give them another class.
    /// </summary>
    public static BidiClass BidiOf(int cp)
    {
        switch (cp)
        {
            case >= '0' and <= '9':
            // These digits lie in the Arabic block; without this case they would come out as AL
            // instead of numbers.
            case >= 0x06F0 and <= 0x06F9:
            case 0xB2 or 0xB3 or 0xB9:
                return BidiClass.EN;
            case >= 0x0660 and <= 0x0669:
            case 0x066B or 0x066C:
                return BidiClass.AN;
            case '+' or '-' or 0x2212:
                return BidiClass.ES;
            case '#' or '$' or '%' or 0xA2 or 0xA3 or 0xA4 or 0xA5 or 0xB0 or 0xB1 or 0x20AC or 0x2030 or 0x066A:
                return BidiClass.ET;
            case ',' or '.' or ':' or '/' or 0xA0 or 0x060C:
                return BidiClass.CS;
            case '\t':
                return BidiClass.S;
            // The direction marks are ignorable as well, so they must be answered before that test
            // makes them BN and they lose their direction.
            case 0x200E:
                return BidiClass.L;
            case 0x200F:
                return BidiClass.R;
            case 0x061C:
                return BidiClass.AL;
        }
        if (IsIgnorable(cp) || cp < 0x20)
            return BidiClass.BN;
        if (IsSpace(cp))
            return BidiClass.WS;
        // Must precede the block ranges, or a Hebrew point would become R and an Arabic vowel sign
        // AL.
        if (IsMark(cp))
            return BidiClass.NSM;
        if (cp is (>= 0x0590 and <= 0x05FF) or (>= 0x07C0 and <= 0x085F) or (>= 0xFB1D and <= 0xFB4F))
            return BidiClass.R;
        if (cp is (>= 0x0600 and <= 0x07BF) or (>= 0x0860 and <= 0x08FF) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFE))
            return BidiClass.AL;
        // Letters that reach this point, such as Latin, Thai or Han, run left to right; remaining
        // punctuation and symbols are neutral.
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat switch
        {
            UnicodeCategory.UppercaseLetter
            or UnicodeCategory.LowercaseLetter
            or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter
            or UnicodeCategory.OtherLetter
            or UnicodeCategory.LetterNumber
            or UnicodeCategory.DecimalDigitNumber => BidiClass.L,
            _ => BidiClass.ON,
        };
    }

    /// <summary>
    /// Common and Inherited both end in the default arm.
    /// </summary>
    public static HarfBuzzSharp.Script ToHarfBuzz(TextScript s) =>
        s switch
        {
            TextScript.Latin => HarfBuzzSharp.Script.Latin,
            TextScript.Greek => HarfBuzzSharp.Script.Greek,
            TextScript.Cyrillic => HarfBuzzSharp.Script.Cyrillic,
            TextScript.Hebrew => HarfBuzzSharp.Script.Hebrew,
            TextScript.Arabic => HarfBuzzSharp.Script.Arabic,
            TextScript.Devanagari => HarfBuzzSharp.Script.Devanagari,
            TextScript.Thai => HarfBuzzSharp.Script.Thai,
            TextScript.Hangul => HarfBuzzSharp.Script.Hangul,
            TextScript.Hiragana => HarfBuzzSharp.Script.Hiragana,
            TextScript.Katakana => HarfBuzzSharp.Script.Katakana,
            TextScript.Han => HarfBuzzSharp.Script.Han,
            _ => HarfBuzzSharp.Script.Common,
        };
}
