namespace Halfsies.Engine;

/// <summary>
/// Resolves embedding levels for one paragraph without explicit embeddings: the weak rules for numbers and their
/// separators, neutrals between strong runs, and the implicit levels. Enough for interface texts that mix a
/// right-to-left script with digits and Latin words.
/// </summary>
internal static class Bidi
{
    /// <summary>0 for a left-to-right paragraph, 1 for right-to-left, from its first strong character.</summary>
    public static byte BaseLevel(ReadOnlySpan<BidiClass> classes)
    {
        foreach (var c in classes)
        {
            if (c == BidiClass.L)
                return 0;
            if (c is BidiClass.R or BidiClass.AL)
                return 1;
        }
        return 0;
    }

    /// <summary>Fills <paramref name="levels"/> for the classes of one paragraph; <paramref name="classes"/> is used as scratch.</summary>
    public static void Resolve(Span<BidiClass> classes, byte baseLevel, Span<byte> levels)
    {
        int n = classes.Length;
        var sos = baseLevel % 2 == 0 ? BidiClass.L : BidiClass.R;

        // W1: marks and joiners take the type of what they follow.
        var prev = sos;
        for (int i = 0; i < n; i++)
        {
            if (classes[i] is BidiClass.NSM or BidiClass.BN)
                classes[i] = prev;
            else
                prev = classes[i];
        }

        // W2, W3: European digits after Arabic letters are Arabic numbers; Arabic letters are right-to-left.
        var strong = sos;
        for (int i = 0; i < n; i++)
        {
            var c = classes[i];
            if (c is BidiClass.L or BidiClass.R or BidiClass.AL)
                strong = c;
            else if (c == BidiClass.EN && strong == BidiClass.AL)
                classes[i] = BidiClass.AN;
        }
        for (int i = 0; i < n; i++)
            if (classes[i] == BidiClass.AL)
                classes[i] = BidiClass.R;

        // W4: one separator between two numbers of a kind joins them.
        for (int i = 1; i + 1 < n; i++)
        {
            var c = classes[i];
            var a = classes[i - 1];
            var b = classes[i + 1];
            if (c == BidiClass.ES && a == BidiClass.EN && b == BidiClass.EN)
                classes[i] = BidiClass.EN;
            else if (c == BidiClass.CS && a == b && a is BidiClass.EN or BidiClass.AN)
                classes[i] = a;
        }

        // W5: currency and percent signs next to European digits belong to the number.
        for (int i = 0; i < n; i++)
        {
            if (classes[i] != BidiClass.ET)
                continue;
            int j = i;
            while (j < n && classes[j] == BidiClass.ET)
                j++;
            bool touches = (i > 0 && classes[i - 1] == BidiClass.EN) || (j < n && classes[j] == BidiClass.EN);
            if (touches)
                classes[i..j].Fill(BidiClass.EN);
            i = j - 1;
        }

        // W6, W7: leftover separators are neutral; European digits in left-to-right context are left-to-right.
        strong = sos;
        for (int i = 0; i < n; i++)
        {
            var c = classes[i];
            if (c is BidiClass.ES or BidiClass.ET or BidiClass.CS)
                classes[i] = BidiClass.ON;
            else if (c is BidiClass.L or BidiClass.R)
                strong = c;
            else if (c == BidiClass.EN && strong == BidiClass.L)
                classes[i] = BidiClass.L;
        }

        // N1, N2: neutrals between two runs of one direction take it; otherwise the paragraph's.
        for (int i = 0; i < n; i++)
        {
            if (!IsNeutral(classes[i]))
                continue;
            int j = i;
            while (j < n && IsNeutral(classes[j]))
                j++;
            var before = i == 0 ? sos : StrongDirection(classes[i - 1]);
            var after = j == n ? sos : StrongDirection(classes[j]);
            var fill = before == after ? before : sos;
            classes[i..j].Fill(fill);
            i = j - 1;
        }

        // I1, I2: implicit levels.
        for (int i = 0; i < n; i++)
        {
            var c = classes[i];
            if (baseLevel % 2 == 0)
                levels[i] = c switch
                {
                    BidiClass.R => (byte)(baseLevel + 1),
                    BidiClass.AN or BidiClass.EN => (byte)(baseLevel + 2),
                    _ => baseLevel,
                };
            else
                levels[i] = c is BidiClass.L or BidiClass.EN or BidiClass.AN ? (byte)(baseLevel + 1) : baseLevel;
        }
    }

    static bool IsNeutral(BidiClass c) => c is BidiClass.WS or BidiClass.ON or BidiClass.S or BidiClass.BN;

    static BidiClass StrongDirection(BidiClass c) => c == BidiClass.L ? BidiClass.L : BidiClass.R;

    /// <summary>
    /// Puts the runs of one line in visual order (rule L2): from the highest level down to the lowest odd one,
    /// every stretch of runs at that level or above is reversed.
    /// </summary>
    public static void Reorder<T>(Span<T> runs, Func<T, byte> level)
    {
        if (runs.Length < 2)
            return;
        byte high = 0,
            lowOdd = byte.MaxValue;
        foreach (var r in runs)
        {
            byte l = level(r);
            high = Math.Max(high, l);
            if (l % 2 == 1)
                lowOdd = Math.Min(lowOdd, l);
        }
        for (int lv = high; lv >= lowOdd && lv > 0; lv--)
        {
            for (int i = 0; i < runs.Length; i++)
            {
                if (level(runs[i]) < lv)
                    continue;
                int j = i;
                while (j < runs.Length && level(runs[j]) >= lv)
                    j++;
                runs[i..j].Reverse();
                i = j;
            }
        }
    }
}
