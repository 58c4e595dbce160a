using Halfsies.Engine;
using SkiaSharp;

namespace Halfsies.Shell;

/// <summary>The exit button's face: a round badge with a back arrow and a ring that fills clockwise from the top.</summary>
public sealed class ExitRing : Drawable
{
    static readonly SKPaint paint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    float fill;

    /// <summary>How much of the ring is filled, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0, 1);
    }

    public Color Face { get; set; } = Palette.Cream;
    public Color Ink { get; set; } = Palette.Ink;
    public Color Ring { get; set; } = Palette.Red;

    /// <summary>The ring's width, in the node's units.</summary>
    public float RingWidth { get; set; } = 14;

    public override void Draw(in DrawContext ctx)
    {
        var c = ctx.Canvas;
        var r = ctx.Rect;
        float radius = MathF.Min(r.Width, r.Height) / 2 - RingWidth / 2;
        float cx = r.MidX,
            cy = r.MidY;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Ink.ToSk(ctx.Alpha * 0.22f);
        c.DrawCircle(cx, cy + 6, radius + RingWidth / 2, paint);
        paint.Color = Face.ToSk(ctx.Alpha);
        c.DrawCircle(cx, cy, radius, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = RingWidth;
        paint.Color = Ink.ToSk(ctx.Alpha);
        c.DrawCircle(cx, cy, radius, paint);
        if (fill > 0)
        {
            paint.Color = Ring.ToSk(ctx.Alpha);
            var oval = new SKRect(cx - radius, cy - radius, cx + radius, cy + radius);
            c.DrawArc(oval, -90, 360 * fill, false, paint);
        }
        // The back arrow: a chevron and its shaft.
        float a = radius * 0.42f;
        paint.StrokeWidth = RingWidth * 0.8f;
        paint.Color = Ink.ToSk(ctx.Alpha);
        c.DrawLine(cx + a * 0.1f, cy - a, cx - a, cy, paint);
        c.DrawLine(cx - a, cy, cx + a * 0.1f, cy + a, paint);
        c.DrawLine(cx - a, cy, cx + a, cy, paint);
    }
}
