using SkiaSharp;

namespace Halfsies.Engine;

/// <summary>Where lines sit across a label's box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,

    /// <summary>Left in a left-to-right paragraph, right in a right-to-left one.</summary>
    Start,

    /// <summary>Right in a left-to-right paragraph, left in a right-to-left one.</summary>
    End,
}

/// <summary>Where the block of lines sits down a label's box.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>
/// A shaped text broken into lines at one size and placed in a box: the glyphs as one text blob, ready to draw
/// as often as needed.
/// </summary>
internal sealed class TextLayout : IDisposable
{
    /// <summary>The distance between baselines, in ems, before the label's own spacing.</summary>
    public const float LineHeightEm = 1.25f;

    public readonly record struct Line(int Start, int End, float Width, byte BaseLevel, bool Emergency);

    readonly record struct Segment(int Run, int Start, int End, byte Level);

    readonly List<Line> lines = [];
    readonly List<float> lineX = [];
    readonly List<Segment> segments = [];

    // Each layout has its own, since layouts run on more than one thread (a loading scene builds in the background).
    readonly SKFont font = new()
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };
    ushort[] glyphScratch = new ushort[64];
    SKPoint[] pointScratch = new SKPoint[64];

    public IReadOnlyList<Line> Lines => lines;
    public SKTextBlob? Blob { get; private set; }
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }

    /// <summary>The top of the first line's em box, from the box's top.</summary>
    public float BlockTop { get; private set; }

    /// <summary>The laid-out text's width and height, in node units.</summary>
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>Whether a word had to be split, or the lines are taller or wider than the box.</summary>
    public bool Overflows { get; private set; }

    /// <summary>Where a line starts across the box, in node units.</summary>
    public float LineLeft(int line) => lineX[line];

    /// <summary>Breaks a shaped text into lines no wider than <paramref name="maxWidthEm"/>; true when a word had to be split.</summary>
    public static bool BreakLines(ShapedText t, float maxWidthEm, List<Line> into)
    {
        into.Clear();
        bool emergency = false;
        const float Slack = 1e-4f;
        Span<Candidate> cands = stackalloc Candidate[3];
        foreach (var p in t.Paragraphs)
        {
            int pos = p.Start;
            if (p.Start == p.End)
            {
                into.Add(new Line(p.Start, p.Start, 0, p.BaseLevel, false));
                continue;
            }
            while (pos < p.End)
            {
                float width = 0,
                    visible = 0;
                int visibleEnd = pos;
                cands.Fill(new Candidate(-1, 0, 0));
                int i = pos;
                for (; i < p.End; i++)
                {
                    var kind = t.Breaks[i];
                    if (i > pos && kind != BreakKind.None)
                        cands[(int)kind] = new Candidate(i, visible, visibleEnd);
                    float a = t.Advance[i];
                    bool space = Scripts.IsSpace(t.Text[i]);
                    if (!space && i > pos && t.ClusterStart[i] && width + a > maxWidthEm + Slack)
                        break;
                    width += a;
                    if (!space)
                    {
                        visible = width;
                        visibleEnd = ClusterEnd(t, i, p.End);
                    }
                }
                if (i >= p.End)
                {
                    into.Add(new Line(pos, visibleEnd, visible, p.BaseLevel, false));
                    break;
                }
                var normal = cands[(int)BreakKind.Normal];
                var urgent = cands[(int)BreakKind.Emergency];
                Candidate pick;
                bool split = false;
                if (normal.Index >= 0)
                    pick = normal;
                else if (urgent.Index >= 0)
                {
                    pick = urgent;
                    split = true;
                }
                else
                {
                    pick = new Candidate(i, visible, visibleEnd);
                    split = true;
                }
                int best = pick.Index,
                    bestEnd = pick.End;
                float bestWidth = pick.Width;
                emergency |= split;
                into.Add(new Line(pos, bestEnd, bestWidth, p.BaseLevel, split));
                pos = best;
            }
        }
        return emergency;
    }

    readonly record struct Candidate(int Index, float Width, int End);

    static int ClusterEnd(ShapedText t, int i, int end)
    {
        int j = i + 1;
        while (j < end && !t.ClusterStart[j])
            j++;
        return j;
    }

    /// <summary>
    /// Lays the text out in a box of the given size. Wrapping breaks lines at the box's width; shrinking tries
    /// smaller sizes down to <paramref name="minSize"/> until the lines fit. A box side of 0 or less sets no limit.
    /// </summary>
    public void Layout(ShapedText t, in LayoutRequest r)
    {
        float pad = Math.Max(0, r.Outline);
        float boxW = r.BoxWidth - 2 * pad,
            boxH = r.BoxHeight - 2 * pad;
        bool limitW = r.BoxWidth > 0,
            limitH = r.BoxHeight > 0;
        float size = Math.Max(0.01f, r.FontSize);
        bool fits = TryFit(t, size, r, boxW, boxH, limitW, limitH);
        if (!fits && r.Shrink)
        {
            float lo = Math.Min(Math.Max(0.01f, r.MinFontSize), size),
                hi = size;
            if (TryFit(t, lo, r, boxW, boxH, limitW, limitH))
            {
                // The largest size that fits, to a fiftieth of the requested one.
                float step = size / 50;
                while (hi - lo > step)
                {
                    float mid = (lo + hi) / 2;
                    if (TryFit(t, mid, r, boxW, boxH, limitW, limitH))
                        lo = mid;
                    else
                        hi = mid;
                }
                size = lo;
                fits = TryFit(t, size, r, boxW, boxH, limitW, limitH);
            }
            else
            {
                size = lo;
                fits = false;
            }
        }
        else if (!fits)
            TryFit(t, size, r, boxW, boxH, limitW, limitH);
        Overflows = !fits;
        Place(t, size, r, pad, boxW, boxH);
    }

    bool TryFit(ShapedText t, float size, in LayoutRequest r, float boxW, float boxH, bool limitW, bool limitH)
    {
        float maxEm = r.Wrap && limitW ? Math.Max(0, boxW) / size : float.PositiveInfinity;
        bool split = BreakLines(t, maxEm, lines);
        if (split)
            return false;
        float lh = size * LineHeightEm * r.LineSpacing;
        float h = (lines.Count - 1) * lh + size;
        float w = 0;
        foreach (var l in lines)
            w = Math.Max(w, l.Width * size);
        return (!limitW || w <= boxW + 0.01f) && (!limitH || h <= boxH + 0.01f);
    }

    void Place(ShapedText t, float size, in LayoutRequest r, float pad, float boxW, float boxH)
    {
        FontSize = size;
        LineHeight = size * LineHeightEm * r.LineSpacing;
        float h = lines.Count == 0 ? 0 : (lines.Count - 1) * LineHeight + size;
        float w = 0;
        foreach (var l in lines)
            w = Math.Max(w, l.Width * size);
        Width = w + 2 * pad;
        Height = h + 2 * pad;
        float avail = r.BoxWidth > 0 ? boxW : w;
        float availH = r.BoxHeight > 0 ? boxH : h;
        BlockTop =
            pad
            + r.VerticalAlign switch
            {
                VerticalAlign.Top => 0,
                VerticalAlign.Bottom => availH - h,
                _ => (availH - h) / 2,
            };
        var main = Fonts.Primary(t.Heavy);
        float baselineEm = main.Ascent / (main.Ascent + main.Descent);
        lineX.Clear();
        Blob?.Dispose();
        Blob = null;
        using var builder = new SKTextBlobBuilder();
        bool any = false;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float lw = line.Width * size;
            bool rtl = line.BaseLevel % 2 == 1;
            var align = r.Align switch
            {
                TextAlign.Start => rtl ? TextAlign.Right : TextAlign.Left,
                TextAlign.End => rtl ? TextAlign.Left : TextAlign.Right,
                var a => a,
            };
            float x =
                pad
                + align switch
                {
                    TextAlign.Left => 0,
                    TextAlign.Right => avail - lw,
                    _ => (avail - lw) / 2,
                };
            lineX.Add(x);
            float baseline = BlockTop + li * LineHeight + size * baselineEm;
            any |= AddLine(builder, t, line, x, baseline, size);
        }
        if (any)
            Blob = builder.Build();
    }

    /// <summary>The glyphs of one line, by index into the shaped text, from left to right.</summary>
    internal void VisualOrder(ShapedText t, Line line, List<int> into)
    {
        into.Clear();
        segments.Clear();
        for (int ri = 0; ri < t.Runs.Length; ri++)
        {
            var run = t.Runs[ri];
            int a = Math.Max(run.Start, line.Start),
                b = Math.Min(run.End, line.End);
            if (a < b)
                segments.Add(new Segment(ri, a, b, run.Level));
        }
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(segments);
        Bidi.Reorder(span, static s => s.Level);
        foreach (var seg in span)
        {
            var run = t.Runs[seg.Run];
            for (int g = run.GlyphStart; g < run.GlyphStart + run.GlyphCount; g++)
            {
                int c = t.GlyphCluster[g];
                if (c >= seg.Start && c < seg.End)
                    into.Add(g);
            }
        }
    }

    readonly List<int> order = [];

    bool AddLine(SKTextBlobBuilder builder, ShapedText t, Line line, float x, float baseline, float size)
    {
        if (line.End <= line.Start)
            return false;
        VisualOrder(t, line, order);
        if (glyphScratch.Length < order.Count)
        {
            glyphScratch = new ushort[order.Count * 2];
            pointScratch = new SKPoint[order.Count * 2];
        }
        bool any = false;
        float pen = x;
        int k = 0;
        while (k < order.Count)
        {
            // One positioned run per stretch of glyphs of one face.
            var face = FaceOf(t, order[k]);
            int count = 0;
            while (k < order.Count && FaceOf(t, order[k]) == face)
            {
                int g = order[k];
                glyphScratch[count] = t.Glyphs[g];
                pointScratch[count] = new SKPoint(pen + t.GlyphX[g] * size, baseline + t.GlyphY[g] * size);
                pen += t.GlyphAdvance[g] * size;
                count++;
                k++;
            }
            font.Typeface = face.Typeface;
            font.Size = size;
            builder.AddPositionedRun(glyphScratch.AsSpan(0, count), font, pointScratch.AsSpan(0, count));
            any = true;
        }
        return any;
    }

    static FontFace FaceOf(ShapedText t, int glyph)
    {
        foreach (var r in t.Runs)
            if (glyph >= r.GlyphStart && glyph < r.GlyphStart + r.GlyphCount)
                return r.Face;
        return t.Runs[0].Face;
    }

    public void Dispose()
    {
        Blob?.Dispose();
        Blob = null;
    }
}

/// <summary>What a layout is asked for.</summary>
internal readonly record struct LayoutRequest(
    float FontSize,
    float MinFontSize,
    bool Shrink,
    bool Wrap,
    float LineSpacing,
    TextAlign Align,
    VerticalAlign VerticalAlign,
    float Outline,
    float BoxWidth,
    float BoxHeight
);
