using System.Numerics;
using SkiaSharp;

namespace Halfsies.Engine;

/// <summary>
/// A stroked line through points, with round caps and joins, solid or dashed: aiming guides, ropes, centre lines.
/// Points are in the node's own units (y up), or in world units when <see cref="WorldSpace"/> is set.
/// </summary>
public sealed class Line : Drawable
{
    readonly SKPaint paint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    readonly SKPath path = new();
    Vector2[] points = new Vector2[8];
    SKPoint[] drawn = [];
    int drawnCount;
    float drawnWidth;
    bool pathBuilt;
    SKPathEffect? dash;
    float dashLength,
        dashGap,
        dashScale;

    /// <summary>Points are world positions rather than the node's own.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Ends cut square at the end points rather than rounded past them, so that a line of no length shows nothing.</summary>
    public bool FlatEnds { get; set; }

    /// <summary>The stroke's width in the points' units.</summary>
    public float Width { get; set; } = 8;

    public Color Color { get; set; } = Color.White;

    /// <summary>The length of each dash; 0 draws a solid line.</summary>
    public float DashLength
    {
        get => dashLength;
        set => SetDash(value, dashGap);
    }

    /// <summary>The space between dashes, measured between the dashes' round ends.</summary>
    public float DashGap
    {
        get => dashGap;
        set => SetDash(dashLength, value);
    }

    public int Count { get; private set; }

    public Vector2 GetPoint(int index) =>
        index >= 0 && index < Count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void SetPoint(int index, Vector2 point)
    {
        if (index < 0)
            throw new ArgumentOutOfRangeException(nameof(index));
        if (index >= Count)
            Resize(index + 1);
        points[index] = point;
    }

    public void SetPoints(ReadOnlySpan<Vector2> span)
    {
        Resize(span.Length);
        span.CopyTo(points);
    }

    public void AddPoint(Vector2 point) => SetPoint(Count, point);

    /// <summary>Sets how many points the line has; new ones start at the last point.</summary>
    public void Resize(int count)
    {
        count = Math.Max(0, count);
        if (count > points.Length)
            Array.Resize(ref points, Math.Max(count, points.Length * 2));
        for (int i = Count; i < count; i++)
            points[i] = Count > 0 ? points[Count - 1] : Vector2.Zero;
        Count = count;
    }

    public void ClearPoints() => Count = 0;

    void SetDash(float length, float gap)
    {
        length = MathF.Max(0, length);
        gap = MathF.Max(0, gap);
        if (length == dashLength && gap == dashGap)
            return;
        dashLength = length;
        dashGap = gap;
        dash?.Dispose();
        dash = null;
    }

    public override void Draw(in DrawContext ctx)
    {
        if (Count < 2 || Width <= 0)
            return;
        Matrix3x2 toLocal = Matrix3x2.Identity;
        float width = Width;
        if (WorldSpace)
        {
            if (!Matrix3x2.Invert(Node.WorldMatrix, out toLocal))
                return;
            float scale = Node.WorldScale;
            if (scale <= 0)
                return;
            width /= scale;
        }
        // Skia takes the whole array, so it is kept exactly as long as the line.
        if (drawn.Length != Count)
            drawn = new SKPoint[Count];
        bool changed = Count != drawnCount || width != drawnWidth;
        for (int i = 0; i < Count; i++)
        {
            var p = WorldSpace ? Vector2.Transform(points[i], toLocal) : points[i];
            // The drawing space is y down.
            var q = new SKPoint(p.X, -p.Y);
            changed |= drawn[i] != q;
            drawn[i] = q;
        }
        drawnCount = Count;
        drawnWidth = width;
        var color = (Color * Tint).ToSk(ctx.Alpha);
        paint.StrokeWidth = width;
        paint.Color = color;
        paint.StrokeCap = FlatEnds ? SKStrokeCap.Butt : SKStrokeCap.Round;
        if (color.Alpha == 255 && dashLength <= 0 && !FlatEnds)
        {
            // Opaque and round-ended, each segment's caps make the round joins; this draws without a path, so without allocating.
            ctx.Canvas.DrawPoints(SKPointMode.Polygon, drawn, paint);
            return;
        }
        // A see-through or dashed line is one path, so that the joins do not darken; editing a path allocates, so only when it moved.
        if (changed || !pathBuilt)
        {
            Paths.Rewind(path);
            Paths.MoveTo(path, drawn[0].X, drawn[0].Y);
            for (int i = 1; i < Count; i++)
                Paths.LineTo(path, drawn[i].X, drawn[i].Y);
            pathBuilt = true;
        }
        paint.PathEffect = Dash(width);
        ctx.Canvas.DrawPath(path, paint);
        paint.PathEffect = null;
    }

    SKPathEffect? Dash(float width)
    {
        if (dashLength <= 0)
            return null;
        float scale = width / Width;
        // Round caps grow each dash by half the width at both ends, so the drawn dash is the path's dash plus a width.
        float on = MathF.Max(dashLength * scale - width, 0.01f);
        float off = dashGap * scale + width;
        if (dash != null && scale == dashScale)
            return dash;
        dash?.Dispose();
        dashScale = scale;
        return dash = SKPathEffect.CreateDash([on, off], 0);
    }

    protected override void OnDestroy()
    {
        dash?.Dispose();
        dash = null;
    }
}
