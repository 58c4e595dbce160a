using SkiaSharp;

namespace Halfsies.Engine;

/// <summary>What a drawable is given: a canvas set to the node's local space (y down, origin at the pivot) and its rectangle there.</summary>
public readonly ref struct DrawContext
{
    public DrawContext(SKCanvas canvas, SKRect rect, float alpha, float pixelsPerUnit, Scene scene)
    {
        Canvas = canvas;
        Rect = rect;
        Alpha = alpha;
        PixelsPerUnit = pixelsPerUnit;
        Scene = scene;
    }

    public SKCanvas Canvas { get; }

    /// <summary>The node's rectangle in the drawing space: y down, the pivot at the origin.</summary>
    public SKRect Rect { get; }

    /// <summary>The opacity of the node and its parents.</summary>
    public float Alpha { get; }

    /// <summary>Device pixels per local unit, for rasterising at the right density.</summary>
    public float PixelsPerUnit { get; }

    public Scene Scene { get; }
}

/// <summary>A component that draws into its node's rectangle. Tree order is draw order.</summary>
public abstract class Drawable : Component
{
    /// <summary>Multiplies the drawable's colours.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether fingers hit the node through this drawable.</summary>
    public bool Hittable { get; set; } = true;

    /// <summary>Draws in the node's local space, y down, the pivot at the origin.</summary>
    public abstract void Draw(in DrawContext ctx);

    /// <summary>
    /// True when the drawing paints each pixel of its node's rectangle at most once and nothing outside it, so that a
    /// group's alpha can be multiplied into it without an offscreen layer.
    /// </summary>
    public virtual bool PaintsOnceInRect => false;

    /// <summary>
    /// The local box, y down, that the drawing paints into when laid in <paramref name="rect"/>, or false when it may paint
    /// anywhere. A faded group whose drawings all know their box is drawn through a layer only that big.
    /// </summary>
    public virtual bool TryGetBounds(SKRect rect, out SKRect bounds)
    {
        bounds = rect;
        return PaintsOnceInRect;
    }
}

public enum ShapeKind
{
    Rectangle,
    RoundedRectangle,
    Ellipse,
}

/// <summary>A filled and optionally outlined rectangle, rounded rectangle or ellipse filling the node's rectangle.</summary>
public sealed class Shape : Drawable
{
    readonly SKPaint paint = new() { IsAntialias = true };

    public override bool PaintsOnceInRect => Outline.A <= 0 || OutlineWidth <= 0;

    // The outline is drawn inside the rectangle.
    public override bool TryGetBounds(SKRect rect, out SKRect bounds)
    {
        bounds = rect;
        return true;
    }

    /// <summary>A rounded rectangle in a colour, outlined when an outline colour and width are given.</summary>
    public static Shape Rounded(Color fill, float cornerRadius, Color? outline = null, float outlineWidth = 0) =>
        new()
        {
            Kind = ShapeKind.RoundedRectangle,
            CornerRadius = cornerRadius,
            Fill = fill,
            Outline = outline ?? Color.Clear,
            OutlineWidth = outlineWidth,
        };

    public ShapeKind Kind { get; set; } = ShapeKind.Rectangle;
    public Color Fill { get; set; } = Color.White;
    public Color Outline { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
    public float CornerRadius { get; set; }

    public override void Draw(in DrawContext ctx)
    {
        var r = ctx.Rect;
        float a = ctx.Alpha;
        if (Fill.A > 0)
        {
            paint.Style = SKPaintStyle.Fill;
            paint.Color = (Fill * Tint).ToSk(a);
            DrawKind(ctx.Canvas, r);
        }
        if (Outline.A > 0 && OutlineWidth > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = OutlineWidth;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.Color = (Outline * Tint).ToSk(a);
            float h = OutlineWidth / 2;
            DrawKind(ctx.Canvas, new SKRect(r.Left + h, r.Top + h, r.Right - h, r.Bottom - h));
        }
    }

    void DrawKind(SKCanvas c, SKRect r)
    {
        switch (Kind)
        {
            case ShapeKind.Ellipse:
                c.DrawOval(r, paint);
                break;
            case ShapeKind.RoundedRectangle:
                c.DrawRoundRect(r, CornerRadius, CornerRadius, paint);
                break;
            default:
                c.DrawRect(r, paint);
                break;
        }
    }
}

/// <summary>Clips the node's children to its rectangle, or to the largest ellipse inside it.</summary>
public sealed class Mask : Component
{
    public bool Oval { get; set; }
    public float CornerRadius { get; set; }
}

/// <summary>
/// Draws its node and everything under it as one image, made on its first frame and again when the node's pixel density
/// changes or <see cref="Invalidate"/> is called. For a still picture of many parts, such as a banner, that is drawn often:
/// one image a frame instead of every part. What changes under it does not show until it is invalidated.
/// </summary>
public sealed class Flatten : Component
{
    internal SKImage? Image { get; set; }

    /// <summary>Device pixels per node unit that <see cref="Image"/> was made at.</summary>
    internal float PixelsPerUnit { get; set; }

    internal GRRecordingContext? Context { get; set; }

    /// <summary>Drops the image, so that the next frame draws the subtree anew.</summary>
    public void Invalidate()
    {
        Image?.Dispose();
        Image = null;
    }

    protected override void OnDestroy() => Invalidate();
}

/// <summary>A component that shows a text, for tools that read the screen.</summary>
public interface IHasText
{
    string Text { get; }
    bool IsActive { get; }
}
