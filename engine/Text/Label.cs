using System.Numerics;
using SkiaSharp;

namespace Halfsies.Engine;

/// <summary>
/// Text in any of our scripts and directions, drawn in the node's rectangle: shaped, wrapped, aligned, shrunk to
/// fit, with an outline under the fill. The shaped text and its layout are kept until the text, a setting or the
/// box changes, so a steady frame only draws.
/// </summary>
public sealed class Label : Drawable
{
    /// <summary>The ink of outlines and of text on cream.</summary>
    public static readonly Color Ink = Color.Hex("#26213F");

    /// <summary>The least text height our screens use, in canvas units; shrinking stops there unless told otherwise.</summary>
    public const float SmallestFontSize = 36;

    static readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    static readonly SKPaint stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
    static readonly SKPaint layer = new();

    readonly TextLayout layout = new();
    ShapedText? shaped;
    bool dirty = true;
    float laidWidth = -1,
        laidHeight = -1;
    string text = "";
    float fontSize = 48;
    float minFontSize = SmallestFontSize;
    bool shrink;
    bool wrap;
    float lineSpacing = 1;
    TextAlign align = TextAlign.Center;
    VerticalAlign verticalAlign = VerticalAlign.Middle;
    float outlineWidth;
    bool bold = true;

    public Label() => Hittable = false;

    public Label(string text)
        : this() => this.text = text ?? "";

    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    /// <summary>The text's size in node units: an em, about the height of a capital and a descender.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    /// <summary>How far <see cref="ShrinkToFit"/> may go; never more than <see cref="FontSize"/>.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set => Set(ref minFontSize, value);
    }

    /// <summary>Makes the text smaller until it fits the node's rectangle.</summary>
    public bool ShrinkToFit
    {
        get => shrink;
        set => Set(ref shrink, value);
    }

    /// <summary>Breaks lines inside the node's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    public TextAlign Align
    {
        get => align;
        set => Set(ref align, value);
    }

    public VerticalAlign VerticalAlign
    {
        get => verticalAlign;
        set => Set(ref verticalAlign, value);
    }

    /// <summary>How far the outline reaches beyond the glyphs, in node units; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => Set(ref outlineWidth, value);
    }

    /// <summary>The heavy weight (the default) or the lighter one.</summary>
    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Ink;

    /// <summary>The size the text is drawn at, after shrinking.</summary>
    public float FittedFontSize => Laid().FontSize;

    /// <summary>True when the text does not fit the node's rectangle, even after shrinking, or a word had to be split.</summary>
    public bool Overflows => text.Length > 0 && Laid().Overflows;

    public int LineCount => text.Length == 0 ? 0 : Laid().Lines.Count;

    /// <summary>Characters of the text that no installed font has.</summary>
    public int MissingGlyphs => Shaped().MissingCount;

    /// <summary>How often this label shaped and laid out its text, for tests of the cache.</summary>
    internal int ShapeCount { get; private set; }
    internal int LayoutCount { get; private set; }

    /// <summary>The size the text takes at <see cref="FontSize"/>, wrapped at <paramref name="maxWidth"/> when <see cref="Wrap"/> is on.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        if (text.Length == 0)
            return Vector2.Zero;
        var t = Shaped();
        var lines = new List<TextLayout.Line>();
        float pad = Math.Max(0, outlineWidth);
        float em = wrap && maxWidth > 0 && !float.IsInfinity(maxWidth) ? (maxWidth - 2 * pad) / fontSize : float.PositiveInfinity;
        TextLayout.BreakLines(t, em, lines);
        float w = 0;
        foreach (var l in lines)
            w = Math.Max(w, l.Width * fontSize);
        float h = (lines.Count - 1) * fontSize * TextLayout.LineHeightEm * lineSpacing + fontSize;
        return new(w + 2 * pad, h + 2 * pad);
    }

    /// <summary>The size the text wants: on one line, or wrapped at the node's width when <see cref="Wrap"/> is on.</summary>
    public Vector2 PreferredSize => Measure(wrap && Node != null ? Node.Width : float.PositiveInfinity);

    /// <summary>A zero-width caret after the last character, in the node's local space (y up).</summary>
    public Rect CaretRect
    {
        get
        {
            var l = Laid();
            var box = Node?.LocalRect ?? default;
            float size = l.FontSize;
            int last = Math.Max(0, l.Lines.Count - 1);
            float x,
                top;
            if (l.Lines.Count == 0 || text.Length == 0)
            {
                float pad = Math.Max(0, outlineWidth);
                float avail = box.Width - 2 * pad;
                x =
                    pad
                    + align switch
                    {
                        TextAlign.Left or TextAlign.Start => 0,
                        TextAlign.Right or TextAlign.End => avail,
                        _ => avail / 2,
                    };
                top = l.BlockTop;
            }
            else
            {
                var line = l.Lines[last];
                bool endsRtl = line.BaseLevel % 2 == 1;
                x = l.LineLeft(last) + (endsRtl ? 0 : line.Width * size);
                top = l.BlockTop + last * l.LineHeight;
            }
            float h = size;
            // Drawing space runs down from the box's top; the node's space runs up from its pivot.
            return new Rect(box.Left + x, box.Top - top - h, 0, h);
        }
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        dirty = true;
    }

    ShapedText Shaped()
    {
        if (shaped == null || shaped.Text != text || shaped.Heavy != bold || shaped.FontVersion != Fonts.Version)
        {
            shaped = ShapedText.Shape(text, bold);
            ShapeCount++;
            dirty = true;
        }
        return shaped;
    }

    /// <summary>The shaped text and its layout in the node's rectangle.</summary>
    internal (ShapedText text, TextLayout layout) Current => (Shaped(), Laid());

    TextLayout Laid()
    {
        var size = Node?.Size ?? Vector2.Zero;
        return Laid(size.X, size.Y);
    }

    TextLayout Laid(float width, float height)
    {
        var t = Shaped();
        if (!dirty && width == laidWidth && height == laidHeight)
            return layout;
        layout.Layout(
            t,
            new LayoutRequest(fontSize, minFontSize, shrink, wrap, lineSpacing, align, verticalAlign, outlineWidth, width, height)
        );
        laidWidth = width;
        laidHeight = height;
        dirty = false;
        LayoutCount++;
        return layout;
    }

    public override bool TryGetBounds(SKRect rect, out SKRect bounds)
    {
        bounds = SKRect.Empty;
        if (text.Length == 0 || Laid(rect.Width, rect.Height).Blob is not { } blob)
            return true;
        // The blob's box is loose about the glyphs' ink; the outline's stroke reaches its width past them.
        var ink = blob.Bounds;
        ink.Offset(rect.Left, rect.Top);
        ink.Inflate(Math.Max(0, outlineWidth) + 1, Math.Max(0, outlineWidth) + 1);
        bounds = ink;
        return true;
    }

    public override void Draw(in DrawContext ctx)
    {
        if (text.Length == 0)
            return;
        var r = ctx.Rect;
        var l = Laid(r.Width, r.Height);
        if (l.Blob is not { } blob)
            return;
        var canvas = ctx.Canvas;
        float alpha = ctx.Alpha;
        var fillColor = Color * Tint;
        bool outlined = outlineWidth > 0 && OutlineColor.A > 0;
        // Fill over a half-transparent outline would show the outline through it: fade both as one.
        bool group = outlined && alpha < 0.999f;
        if (group)
        {
            layer.Color = new SKColor(255, 255, 255, (byte)Math.Clamp((int)(alpha * 255), 0, 255));
            canvas.SaveLayer(layer);
            alpha = 1;
        }
        if (outlined)
        {
            stroke.StrokeWidth = outlineWidth * 2;
            stroke.Color = (OutlineColor * Tint).ToSk(alpha);
            canvas.DrawText(blob, r.Left, r.Top, stroke);
        }
        fill.Color = fillColor.ToSk(alpha);
        canvas.DrawText(blob, r.Left, r.Top, fill);
        if (group)
            canvas.Restore();
    }

    protected override void OnDestroy()
    {
        // The glyphs go at once; a destroyed label that is read again lays itself out anew.
        layout.Dispose();
        dirty = true;
    }
}
