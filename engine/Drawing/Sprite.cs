using SkiaSharp;

namespace Halfsies.Engine;

public enum SpriteMode
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept at their size, edges stretched along, the middle stretched both ways.</summary>
    NineSlice,

    /// <summary>Only a part shown, by <see cref="Sprite.FillMethod"/> and <see cref="Sprite.FillAmount"/>: bars and rings.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Where a fill starts: a side for bars (left or right, bottom or top), the direction of the first ray for rings.</summary>
public enum FillOrigin
{
    Left,
    Bottom,
    Right,
    Top,
}

/// <summary>Widths at the four edges of a picture, in picture units.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all) { }
}

/// <summary>
/// Draws a picture over its node's rectangle, tinted, mirrored, nine-sliced or partly filled.
/// Without a picture it fills the rectangle with its tint, so that bars and panels need no art.
/// </summary>
public sealed class Sprite : Drawable
{
    readonly SKPaint paint = new() { IsAntialias = true };
    SKPath? wedge;
    SKRect wedgeOval;
    float wedgeStart,
        wedgeSweep;

    Color filterTint = Color.White;
    SKColorFilter? filter;

    public Sprite() { }

    public Sprite(Picture? picture) => Picture = picture;

    public Picture? Picture { get; set; }

    public override bool PaintsOnceInRect => true;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Keeps the picture's proportions, centred inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public SpriteMode Mode { get; set; } = SpriteMode.Simple;

    /// <summary>The nine-slice edges in picture units.</summary>
    public Insets Border { get; set; }

    /// <summary>Node units per picture unit at the nine-slice corners.</summary>
    public float BorderScale { get; set; } = 1;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Rings fill clockwise on screen unless this is cleared.</summary>
    public bool FillClockwise { get; set; } = true;

    float fillAmount = 1;

    /// <summary>How much of a filled sprite shows, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    public override void Draw(in DrawContext ctx)
    {
        var canvas = ctx.Canvas;
        var dest = ctx.Rect;
        var picture = Picture;
        if (picture != null && PreserveAspect)
            dest = Fit(dest, picture.Aspect);
        if (dest.Width <= 0 || dest.Height <= 0)
            return;
        bool filled = Mode == SpriteMode.Filled && fillAmount < 1;
        if (Mode == SpriteMode.Filled && fillAmount <= 0)
            return;
        bool saved = filled || FlipX || FlipY;
        if (saved)
            canvas.Save();
        if (filled)
            ClipFill(canvas, dest);
        if (FlipX || FlipY)
        {
            canvas.Translate(dest.MidX, dest.MidY);
            canvas.Scale(FlipX ? -1 : 1, FlipY ? -1 : 1);
            canvas.Translate(-dest.MidX, -dest.MidY);
        }
        if (picture == null)
        {
            paint.ColorFilter = null;
            paint.Color = Tint.ToSk(ctx.Alpha);
            canvas.DrawRect(dest, paint);
        }
        else
        {
            paint.Color = new SKColor(255, 255, 255, (byte)Math.Clamp((int)MathF.Round(Tint.A * ctx.Alpha * 255), 0, 255));
            paint.ColorFilter = TintFilter();
            if (Mode == SpriteMode.NineSlice)
                DrawNineSlice(canvas, picture, dest, ctx.PixelsPerUnit);
            else
                picture.Draw(canvas, dest, paint, ctx.PixelsPerUnit);
            paint.ColorFilter = null;
        }
        if (saved)
            canvas.Restore();
    }

    static SKRect Fit(SKRect r, float aspect)
    {
        float w = r.Width,
            h = r.Height;
        if (w / h > aspect)
            w = h * aspect;
        else
            h = w / aspect;
        return SKRect.Create(r.MidX - w / 2, r.MidY - h / 2, w, h);
    }

    SKColorFilter? TintFilter()
    {
        var rgb = Tint with { A = 1 };
        if (rgb == Color.White)
            return null;
        if (filter == null || filterTint != rgb)
        {
            filter?.Dispose();
            filter = SKColorFilter.CreateBlendMode(rgb.ToSk(), SKBlendMode.Modulate);
            filterTint = rgb;
        }
        return filter;
    }

    void ClipFill(SKCanvas canvas, SKRect d)
    {
        float a = fillAmount;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(
                    FillOrigin == FillOrigin.Right
                        ? new SKRect(d.Right - d.Width * a, d.Top, d.Right, d.Bottom)
                        : new SKRect(d.Left, d.Top, d.Left + d.Width * a, d.Bottom),
                    antialias: true
                );
                break;
            case FillMethod.Vertical:
                canvas.ClipRect(
                    FillOrigin == FillOrigin.Top
                        ? new SKRect(d.Left, d.Top, d.Right, d.Top + d.Height * a)
                        : new SKRect(d.Left, d.Bottom - d.Height * a, d.Right, d.Bottom),
                    antialias: true
                );
                break;
            default:
                // The canvas is y down, so a positive sweep turns clockwise on screen.
                float start = FillOrigin switch
                {
                    FillOrigin.Right => 0,
                    FillOrigin.Bottom => 90,
                    FillOrigin.Left => 180,
                    _ => 270,
                };
                float sweep = 360 * a * (FillClockwise ? 1 : -1);
                float radius = MathF.Sqrt(d.Width * d.Width + d.Height * d.Height) / 2;
                var oval = new SKRect(d.MidX - radius, d.MidY - radius, d.MidX + radius, d.MidY + radius);
                // Editing a path allocates, so the wedge is rebuilt only when the ring moves.
                if (wedge == null || wedgeOval != oval || wedgeStart != start || wedgeSweep != sweep)
                {
                    wedge ??= new SKPath();
                    Paths.Rewind(wedge);
                    Paths.MoveTo(wedge, d.MidX, d.MidY);
                    Paths.ArcTo(wedge, oval, start, sweep);
                    Paths.Close(wedge);
                    (wedgeOval, wedgeStart, wedgeSweep) = (oval, start, sweep);
                }
                canvas.ClipPath(wedge, antialias: true);
                break;
        }
    }

    void DrawNineSlice(SKCanvas canvas, Picture picture, SKRect d, float pixelsPerUnit)
    {
        var size = picture.Size;
        var b = Border;
        float l = b.Left * BorderScale,
            r = b.Right * BorderScale,
            t = b.Top * BorderScale,
            bo = b.Bottom * BorderScale;
        // A rectangle narrower than its two corners shrinks them alike rather than overlapping them.
        if (l + r > d.Width && l + r > 0)
        {
            float k = d.Width / (l + r);
            l *= k;
            r *= k;
        }
        if (t + bo > d.Height && t + bo > 0)
        {
            float k = d.Height / (t + bo);
            t *= k;
            bo *= k;
        }
        Span<float> sx = [0, b.Left, size.X - b.Right, size.X];
        Span<float> sy = [0, b.Top, size.Y - b.Bottom, size.Y];
        Span<float> dx = [d.Left, d.Left + l, d.Right - r, d.Right];
        Span<float> dy = [d.Top, d.Top + t, d.Bottom - bo, d.Bottom];
        // Every cell comes from the raster the corners need: a long, thin stretch of the middle would otherwise ask for a
        // raster as many times finer as it is stretched.
        float corner = MathF.Max(MathF.Max(Ratio(l, b.Left), Ratio(r, b.Right)), MathF.Max(Ratio(t, b.Top), Ratio(bo, b.Bottom)));
        if (corner <= 0)
            corner = MathF.Min(d.Width / size.X, d.Height / size.Y);
        float wanted = pixelsPerUnit * MathF.Abs(corner);
        bool aa = paint.IsAntialias;
        // Cells meet edge to edge; antialiased edges would leave hairlines between them.
        paint.IsAntialias = false;
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var src = new SKRect(sx[col], sy[row], sx[col + 1], sy[row + 1]);
            var dst = new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]);
            if (dst.Width > 0 && dst.Height > 0)
                picture.DrawPartAt(canvas, src, dst, paint, wanted);
        }
        paint.IsAntialias = aa;
    }

    static float Ratio(float drawn, float border) => border > 0 ? drawn / border : 0;

    protected override void OnDestroy()
    {
        filter?.Dispose();
        filter = null;
    }
}
