/*
 * Turns a string into positioned glyphs plus tables about its characters, all measured in ems.
 * Shape creates the object and Build fills it paragraph by paragraph: direction levels, scripts
 * and faces first, then SplitRuns cuts where one of these changes and ShapeRun shapes each piece,
 * and line breaks come last. That order is required, since each later step reads what the earlier
 * ones wrote. Character tables are indexed by UTF-16 position in Text; the glyph arrays run
 * parallel to each other and are reached through a run's GlyphStart and GlyphCount.
 */
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Halfsies.Engine;

/// <summary>
/// A text shaped once, at one unit per em: its paragraphs and their direction, the embedding level of each
/// character, runs of one face, script and level with their glyphs, each cluster's advance and where lines may
/// break. Laying it out at any size or width needs no shaping again.
/// </summary>
internal sealed class ShapedText
{
    /// <summary>A stretch of characters of one face, script and level, and its glyphs in visual order.</summary>
    public readonly record struct Run(int Start, int End, byte Level, FontFace Face, int GlyphStart, int GlyphCount);

    /// <summary>A paragraph: the characters between two line feeds, and its direction (0 left-to-right, 1 right-to-left).</summary>
    public readonly record struct Paragraph(int Start, int End, byte BaseLevel);

    /// <summary>
    /// Reused between runs, one per thread, so shaping on two threads never mixes contents.
    /// ShapeRun creates it on demand, because an initialiser here would serve only the first
    /// thread.
    /// </summary>
    [ThreadStatic]
    static HbBuffer? buffer;

    /// <summary>
    /// Each table has one entry per UTF-16 unit, so a surrogate pair takes two.
    /// </summary>
    ShapedText(string text, bool heavy)
    {
        Text = text;
        Heavy = heavy;
        int n = text.Length;
        Levels = new byte[n];
        Advance = new float[n];
        ClusterStart = new bool[n];
        Breaks = new BreakKind[n];
    }

    public string Text { get; }
    public bool Heavy { get; }
    /// <summary>
    /// Label compares this with Fonts.Version and shapes again when they differ.
    /// </summary>
    public int FontVersion { get; private set; }
    public Paragraph[] Paragraphs { get; private set; } = [];
    /// <summary>
    /// Even levels run left to right, odd ones right to left. A line feed belongs to no paragraph
    /// and keeps 0.
    /// </summary>
    public byte[] Levels { get; }

    /// <summary>Each cluster's advance in ems, stored at its first character; 0 elsewhere.</summary>
    public float[] Advance { get; }
    /// <summary>
    /// True where a shaped cluster begins, and at each line feed.
    /// </summary>
    public bool[] ClusterStart { get; }
    /// <summary>
    /// Entry i rates a break before character i. A paragraph's first character keeps None, as there
    /// is nothing before it to break from.
    /// </summary>
    public BreakKind[] Breaks { get; }
    /// <summary>
    /// In text order; a run never crosses a line feed.
    /// </summary>
    public Run[] Runs { get; private set; } = [];
    public ushort[] Glyphs { get; private set; } = [];
    public float[] GlyphAdvance { get; private set; } = [];
    public float[] GlyphX { get; private set; } = [];

    /// <summary>Glyph offsets downwards, in ems.</summary>
    public float[] GlyphY { get; private set; } = [];
    /// <summary>
    /// For each glyph, the index in Text where its cluster begins; several glyphs may share one.
    /// </summary>
    public int[] GlyphCluster { get; private set; } = [];

    /// <summary>Characters that no installed font has, found while shaping.</summary>
    public int MissingCount { get; private set; }

    public static ShapedText Shape(string text, bool heavy)
    {
        var shaped = new ShapedText(text, heavy);
        shaped.Build();
        return shaped;
    }

    void Build()
    {
        // Taken before any face is chosen: if the fonts change during shaping, the stored number
        // is already stale and the label shapes again.
        FontVersion = Fonts.Version;
        string text = Text;
        int n = text.Length;
        var paragraphs = new List<Paragraph>();
        var runs = new List<Run>();
        var glyphs = new List<ushort>(n);
        var adv = new List<float>(n);
        var gx = new List<float>(n);
        var gy = new List<float>(n);
        var cl = new List<int>(n);
        var classes = new BidiClass[n];
        var scripts = new TextScript[n];
        var faces = new FontFace?[n];

        int start = 0;
        // Including n gives empty text one empty paragraph, and text ending in a line feed a last
        // empty one: "ab\n" yields 0 to 2 and 3 to 3.
        while (start <= n)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0)
                end = n;
            byte level = ResolveParagraph(start, end, classes);
            paragraphs.Add(new Paragraph(start, end, level));
            ResolveScripts(start, end, scripts);
            ChooseFaces(start, end, faces);
            SplitRuns(start, end, faces, scripts, runs, glyphs, adv, gx, gy, cl);
            // Must follow SplitRuns, because Find allows no break where shaping has not set
            // ClusterStart.
            LineBreaks.Find(text, start, end, ClusterStart, Breaks);
            // The line feed is never shaped, so its cluster is marked here, with an advance of 0.
            if (end < n)
                ClusterStart[end] = true;
            start = end + 1;
        }
        Paragraphs = [.. paragraphs];
        Runs = [.. runs];
        Glyphs = [.. glyphs];
        GlyphAdvance = [.. adv];
        GlyphX = [.. gx];
        GlyphY = [.. gy];
        GlyphCluster = [.. cl];
    }

    /// <summary>
    /// Both halves of a surrogate pair get the same class, to keep the classes aligned with Text.
    /// Resolve writes straight into this paragraph's slice of Levels.
    /// </summary>
    byte ResolveParagraph(int start, int end, BidiClass[] classes)
    {
        for (int i = start; i < end; i++)
        {
            int cp = CodePointAt(i, out int len);
            var c = Scripts.BidiOf(cp);
            for (int k = 0; k < len; k++)
                classes[i + k] = c;
            i += len - 1;
        }
        var span = classes.AsSpan(start, end - start);
        byte level = Bidi.BaseLevel(span);
        Bidi.Resolve(span, level, Levels.AsSpan(start, end - start));
        return level;
    }

    void ResolveScripts(int start, int end, TextScript[] scripts)
    {
        var last = TextScript.Common;
        for (int i = start; i < end; i++)
        {
            int cp = CodePointAt(i, out int len);
            var s = Scripts.Of(cp);
            // Common characters do not reset last, so a mark after a space still takes the script
            // before the space. With no script yet it becomes Common and the second pass settles
            // it.
            if (s == TextScript.Inherited)
                s = last;
            if (s != TextScript.Common)
                last = s;
            for (int k = 0; k < len; k++)
                scripts[i + k] = s;
            i += len - 1;
        }
        // Spaces, digits and punctuation join the script before them, or after them at a paragraph's start.
        var next = TextScript.Common;
        // Going backwards leaves everything before i unfilled, so PreviousScript finds only
        // scripts from the first pass. In "12 Яя a" the digits and first space take Cyrillic from
        // after them, and the second space takes it from before.
        for (int i = end - 1; i >= start; i--)
        {
            if (scripts[i] != TextScript.Common)
                next = scripts[i];
            else
            {
                var before = PreviousScript(scripts, start, i);
                scripts[i] = before != TextScript.Common ? before : next;
            }
        }
    }

    static TextScript PreviousScript(TextScript[] scripts, int start, int i)
    {
        for (int j = i - 1; j >= start; j--)
            if (scripts[j] != TextScript.Common)
                return scripts[j];
        return TextScript.Common;
    }

    /// <summary>
    /// Passing the previous face on lets spaces, marks and shared punctuation stay in it, which
    /// keeps runs long. The choice starts afresh in each paragraph.
    /// </summary>
    void ChooseFaces(int start, int end, FontFace?[] faces)
    {
        FontFace? current = null;
        for (int i = start; i < end; i++)
        {
            int cp = CodePointAt(i, out int len);
            var face = Fonts.For(cp, current, Heavy);
            // Without a face the character stays with its neighbours; shaping then finds no glyph and reports it.
            face ??= current ?? Fonts.Primary(Heavy);
            current = face;
            for (int k = 0; k < len; k++)
                faces[i + k] = face;
            i += len - 1;
        }
    }

    void SplitRuns(
        int start,
        int end,
        FontFace?[] faces,
        TextScript[] scripts,
        List<Run> runs,
        List<ushort> glyphs,
        List<float> adv,
        List<float> gx,
        List<float> gy,
        List<int> cl
    )
    {
        int i = start;
        while (i < end)
        {
            int j = i + 1;
            // Faces are compared by reference, which works because Fonts keeps one FontFace per
            // typeface and style. "abя" at one level splits into 0 to 2 and 2 to 3, as the script
            // changes.
            while (j < end && Levels[j] == Levels[i] && faces[j] == faces[i] && scripts[j] == scripts[i])
                j++;
            int g0 = glyphs.Count;
            ShapeRun(i, j, Levels[i], faces[i]!, scripts[i], glyphs, adv, gx, gy, cl);
            runs.Add(new Run(i, j, Levels[i], faces[i]!, g0, glyphs.Count - g0));
            i = j;
        }
    }

    void ShapeRun(
        int start,
        int end,
        byte level,
        FontFace face,
        TextScript script,
        List<ushort> glyphs,
        List<float> adv,
        List<float> gx,
        List<float> gy,
        List<int> cl
    )
    {
        var buf = buffer ??= new HbBuffer();
        buf.ClearContents();
        // Passing the whole Text with a range makes cluster values indices into Text, which the
        // tables below are addressed by.
        buf.AddUtf16(Text, start, end - start);
        buf.Direction = level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        buf.Script = Scripts.ToHarfBuzz(script);
        buf.Language = Fonts.Locale is { Length: > 0 } loc ? new Language(loc) : Language.Default;
        face.Shaper.Shape(buf);
        var infos = buf.GetGlyphInfoSpan();
        var pos = buf.GetGlyphPositionSpan();
        // The shaper's scale equals UnitsPerEm, so this factor turns its units into ems: 512 of
        // 1024 becomes 0.5.
        float em = 1f / face.UnitsPerEm;
        for (int k = 0; k < infos.Length; k++)
        {
            int c = (int)infos[k].Cluster;
            uint glyph = infos[k].Codepoint;
            float a = pos[k].XAdvance * em;
            // Glyph 0 means the face lacks the character. Only the first character of the cluster
            // is examined.
            if (glyph == 0)
            {
                int cp = CodePointAt(c, out _);
                if (!Scripts.NeedsNoGlyph(cp))
                {
                    // Counts every occurrence, while ReportMissing logs each character just once.
                    MissingCount++;
                    Fonts.ReportMissing(cp, Text);
                }
                else if (face.Shaper.TryGetNominalGlyph(' ', out uint space))
                {
                    // Controls and tabs draw as a space, never as a missing-glyph box.
                    glyph = space;
                    // A tab is as wide as a space; other characters of this kind take no room.
                    a = cp == '\t' ? face.Shaper.GetHorizontalGlyphAdvance(space) * em : 0;
                }
            }
            glyphs.Add((ushort)glyph);
            adv.Add(a);
            gx.Add(pos[k].XOffset * em);
            // HarfBuzz measures offsets upwards, while drawing runs downwards.
            gy.Add(-pos[k].YOffset * em);
            cl.Add(c);
            ClusterStart[c] = true;
            // Adds up, since a cluster may hold several glyphs: 0.5 and 0.25 make 0.75. For a
            // ligature of characters 3 and 4, the whole width sits at 3 and 4 keeps 0.
            Advance[c] += a;
        }
    }

    /// <summary>
    /// An unpaired surrogate comes back as its own value with length 1, so malformed text does not
    /// throw here.
    /// </summary>
    int CodePointAt(int i, out int length)
    {
        if (char.IsHighSurrogate(Text[i]) && i + 1 < Text.Length && char.IsLowSurrogate(Text[i + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(Text[i], Text[i + 1]);
        }
        length = 1;
        return Text[i];
    }
}
