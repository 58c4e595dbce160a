using System.Numerics;
using SkiaSharp;

namespace Halfsies.Engine;

/// <summary>
/// A raster that covers its node's rectangle and can be painted on: round stamps and strokes of a brush, cleared to a colour,
/// and counted by colour (how much of the floor each side has painted). Points are in the node's own units, y up, origin at the pivot.
/// Brushes paint without antialiasing, so that every pixel is exactly one colour and counts.
/// </summary>
public sealed class Surface : Drawable
{
    /// <summary>How far a channel may stray and still count as the colour, out of 255 (the raster's premultiplied rounding).</summary>
    const int CoverageTolerance = 6;

    readonly SKPaint showPaint = new() { IsAntialias = false };

    readonly SKPaint brush = new()
    {
        IsAntialias = false,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        BlendMode = SKBlendMode.Src,
    };
    SKSurface? raster;
    SKPixmap? pixels;
    float pixelsPerUnit = 0.5f;
    Color background = Color.Clear;

    /// <summary>Raster pixels per node unit; changing it starts a new, cleared raster.</summary>
    public float Resolution
    {
        get => pixelsPerUnit;
        set
        {
            float v = MathF.Max(value, 1e-3f);
            if (v == pixelsPerUnit)
                return;
            pixelsPerUnit = v;
            Release();
        }
    }

    public int PixelWidth => Ensure() ? raster!.Canvas.DeviceClipBounds.Width : 0;
    public int PixelHeight => Ensure() ? raster!.Canvas.DeviceClipBounds.Height : 0;

    /// <summary>Fills the whole surface with a colour; later clears of a resized raster use it too.</summary>
    public void Clear(Color color)
    {
        background = color;
        if (!Ensure())
            return;
        raster!.Canvas.Clear(color.ToSk());
    }

    /// <summary>Stamps a disc of the colour; its radius is in node units.</summary>
    public void Paint(Vector2 localPoint, float radius, Color color) => Stroke(localPoint, localPoint, radius, color);

    /// <summary>Paints a round-ended stroke from one point to another, as a brush dragged between them.</summary>
    public void Stroke(Vector2 from, Vector2 to, float radius, Color color)
    {
        if (radius <= 0 || !Ensure())
            return;
        var a = ToPixel(from);
        var b = ToPixel(to);
        brush.Color = color.ToSk();
        brush.StrokeWidth = 2 * radius * pixelsPerUnit;
        var c = raster!.Canvas;
        if (a == b)
        {
            brush.Style = SKPaintStyle.Fill;
            c.DrawCircle(a.X, a.Y, radius * pixelsPerUnit, brush);
            brush.Style = SKPaintStyle.Stroke;
        }
        else
            c.DrawLine(a.X, a.Y, b.X, b.Y, brush);
    }

    /// <summary>The fraction (0..1) of the surface's pixels that hold the colour.</summary>
    public float Coverage(Color color)
    {
        if (!Ensure())
            return 0;
        var want = color.ToSk();
        var premul = SKPMColor.PreMultiply(want);
        int r = premul.Red,
            g = premul.Green,
            b = premul.Blue,
            a = premul.Alpha;
        var span = pixels!.GetPixelSpan();
        long match = 0;
        int total = span.Length / 4;
        for (int i = 0; i < span.Length; i += 4)
        {
            // The raster is RGBA, premultiplied.
            if (
                Math.Abs(span[i] - r) <= CoverageTolerance
                && Math.Abs(span[i + 1] - g) <= CoverageTolerance
                && Math.Abs(span[i + 2] - b) <= CoverageTolerance
                && Math.Abs(span[i + 3] - a) <= CoverageTolerance
            )
                match++;
        }
        return total == 0 ? 0 : (float)match / total;
    }

    /// <summary>The colour of one raster pixel, (0, 0) at the top left.</summary>
    public Color PixelAt(int x, int y)
    {
        if (!Ensure())
            return Color.Clear;
        var c = pixels!.GetPixelColor(x, y);
        return new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
    }

    /// <summary>The raster pixel under a point of the node's own space.</summary>
    public Vector2 ToPixel(Vector2 localPoint)
    {
        var r = Node.LocalRect;
        return new((localPoint.X - r.X) * pixelsPerUnit, (r.Y + r.Height - localPoint.Y) * pixelsPerUnit);
    }

    /// <summary>Makes the raster for the node's current size; false while the node has no area.</summary>
    bool Ensure()
    {
        if (Node == null)
            return false;
        var size = Node.Size;
        int w = (int)MathF.Round(size.X * pixelsPerUnit);
        int h = (int)MathF.Round(size.Y * pixelsPerUnit);
        if (w <= 0 || h <= 0)
            return false;
        if (raster != null && pixels!.Width == w && pixels.Height == h)
            return true;
        Release();
        raster = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (raster == null)
            return false;
        pixels = raster.PeekPixels();
        raster.Canvas.Clear(background.ToSk());
        return true;
    }

    public override void Draw(in DrawContext ctx)
    {
        if (!Ensure())
            return;
        byte alpha = (byte)Math.Clamp((int)MathF.Round(Tint.A * ctx.Alpha * 255), 0, 255);
        showPaint.Color = new SKColor(255, 255, 255, alpha);
        var canvas = ctx.Canvas;
        var r = ctx.Rect;
        canvas.Save();
        canvas.Translate(r.Left, r.Top);
        canvas.Scale(r.Width / pixels!.Width, r.Height / pixels.Height);
        // Drawing the surface itself, rather than a snapshot of it, allocates nothing on a frame that painted.
        raster!.Draw(canvas, 0, 0, showPaint);
        canvas.Restore();
    }

    void Release()
    {
        pixels?.Dispose();
        pixels = null;
        raster?.Dispose();
        raster = null;
    }

    protected override void OnDestroy()
    {
        Release();
        brush.Dispose();
    }
}
