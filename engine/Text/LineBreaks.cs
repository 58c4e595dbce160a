using System.Globalization;

namespace Halfsies.Engine;

/// <summary>How good a place between two characters is for ending a line; the layout takes the best one that fits.</summary>
internal enum BreakKind : byte
{
    /// <summary>Never: inside a cluster, before a space, before closing or after opening punctuation.</summary>
    None,

    /// <summary>Only when a word is wider than the line.</summary>
    Emergency,

    /// <summary>After a space or a zero-width space, between Chinese or Japanese characters.</summary>
    Normal,
}

/// <summary>
/// Finds the places where a line may break. Words are split at spaces; Chinese and Japanese between characters,
/// keeping punctuation with its neighbour. Thai writes no spaces between words, so its texts mark each word boundary
/// with a zero-width space (U+200B), which breaks like a space and draws nothing; inside a Thai word a line breaks
/// only when the word is wider than the line, and then never inside a syllable's leading or following vowel.
/// Never inside a grapheme cluster.
/// </summary>
internal static class LineBreaks
{
    /// <summary>Fills <paramref name="breaks"/>[i] with how well a line may break before index i, for i in (start, end).</summary>
    public static void Find(string text, int start, int end, ReadOnlySpan<bool> clusterStart, Span<BreakKind> breaks)
    {
        int i = start;
        int prevStart = -1;
        while (i < end)
        {
            int len = Math.Max(1, StringInfo.GetNextTextElementLength(text.AsSpan(i, end - i)));
            if (prevStart >= 0)
            {
                int prevBase = char.ConvertToUtf32(text, prevStart);
                int prevLast = LastCodePoint(text, i);
                int next = char.ConvertToUtf32(text, i);
                breaks[i] = clusterStart[i]
                    ? Classify(prevBase, prevLast, next, len == 1, prevStart > start ? LastCodePoint(text, prevStart) : -1)
                    : BreakKind.None;
            }
            for (int k = i + 1; k < i + len && k < end; k++)
                breaks[k] = BreakKind.None;
            prevStart = i;
            i += len;
        }
    }

    static int LastCodePoint(string text, int end) =>
        end >= 2 && char.IsLowSurrogate(text[end - 1]) && char.IsHighSurrogate(text[end - 2])
            ? char.ConvertToUtf32(text[end - 2], text[end - 1])
            : text[end - 1];

    static BreakKind Classify(int prevBase, int prevLast, int next, bool nextBare, int beforePrev)
    {
        // A space stays at the end of the line it closes.
        if (Scripts.IsSpace(next) || next == ZeroWidthSpace)
            return BreakKind.None;
        if (NoBreakBefore(next) || NoBreakAfter(prevLast))
            return BreakKind.None;
        if (Scripts.IsSpace(prevLast) || prevLast == ZeroWidthSpace)
            return BreakKind.Normal;
        if (
            prevLast is '-' or 0x2010
            && beforePrev >= 0
            && char.IsLetter((char)Math.Min(beforePrev, 0xFFFF))
            && char.IsLetter((char)Math.Min(next, 0xFFFF))
        )
            return BreakKind.Normal;
        if (IsCjk(prevBase) || IsCjk(next))
            return BreakKind.Normal;
        var ps = Scripts.Of(prevBase);
        var ns = Scripts.Of(next);
        if (ps == TextScript.Thai && ns == TextScript.Thai)
            return Thai(prevLast, next, nextBare);
        if (ps == TextScript.Thai || ns == TextScript.Thai)
            return BreakKind.Normal;
        return BreakKind.Emergency;
    }

    static BreakKind Thai(int prevLast, int next, bool nextBare)
    {
        // A bare o-ang after a consonant is the vowel of that consonant's syllable, not a new one.
        if (next == 0x0E2D && nextBare && prevLast is >= 0x0E01 and <= 0x0E2E)
            return BreakKind.None;
        // A leading vowel is written before the consonant it follows in speech: it opens a syllable and clings to it.
        if (prevLast is >= 0x0E40 and <= 0x0E44)
            return BreakKind.None;
        // Following vowels and repetition marks close a syllable and never start a line.
        if (next is 0x0E30 or 0x0E32 or 0x0E33 or 0x0E45 or 0x0E46 or 0x0E2F)
            return BreakKind.None;
        return BreakKind.Emergency;
    }

    /// <summary>The word boundary of scripts written without spaces.</summary>
    public const char ZeroWidthSpace = '\u200B';

    /// <summary>Characters that are laid out one by one: Chinese characters, kana and their punctuation.</summary>
    static bool IsCjk(int cp) =>
        Scripts.Of(cp) is TextScript.Han or TextScript.Hiragana or TextScript.Katakana
        || cp is (>= 0x3000 and <= 0x303F) or (>= 0xFF00 and <= 0xFF65) or 0x30FB;

    /// <summary>Closing punctuation, prolonged sounds, iteration marks and small kana: they stay with what comes before.</summary>
    const string NoBreakBeforeChars =
        ")]},.!?:;%\u2019\u201D\u2026、。，．・：；？！）」』】〕〉》〙〗｝］ー々〻ゝゞヽヾ\u060C\u061F\u0964\u0965"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ";

    /// <summary>Opening punctuation: it stays with what comes after.</summary>
    const string NoBreakAfterChars = "([{\u2018\u201C（「『【〔〈《〘〖｛［";

    static bool NoBreakBefore(int cp) => cp <= 0xFFFF && NoBreakBeforeChars.Contains((char)cp) || cp is >= 0x31F0 and <= 0x31FF;

    static bool NoBreakAfter(int cp) => cp <= 0xFFFF && NoBreakAfterChars.Contains((char)cp);
}
