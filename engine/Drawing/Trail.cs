using System.Numerics;
using SkiaSharp;

namespace Halfsies.Engine;

/// <summary>
/// A ribbon behind a moving node: it records the node's world position each frame and lets points go after <see cref="Time"/> seconds,
/// narrowing and fading from the head to the tail. Widths are in the node's own units. It keeps its points in a ring and allocates nothing per frame.
/// </summary>
public sealed class Trail : Drawable
{
    /// <summary>Frames a second that the ring is sized for; a slower rate only leaves room unused.</summary>
    const int FramesPerSecond = 60;

    readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };

    // One segment as a patch with straight edges and a colour per corner; a patch, unlike a path, draws without allocating.
    readonly SKPoint[] patch = new SKPoint[12];
    readonly SKColor[] corners = new SKColor[4];

    Vector2[] ring = [];
    double[] stamps = [];
    int oldest;
    float time = 0.4f;

    // Scratch for one frame's drawing: points in the drawing space and their ages, oldest first.
    Vector2[] local = [];
    float[] ages = [];

    /// <summary>Seconds that a point stays.</summary>
    public new float Time
    {
        get => time;
        set
        {
            time = MathF.Max(0, value);
            EnsureCapacity();
        }
    }

    public float StartWidth { get; set; } = 20;
    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The tail's colour; by default the start colour faded out.</summary>
    public Color? EndColor { get; set; }

    /// <summary>A new point is kept only this far (in the node's units) from the last one; 0 keeps one a frame.</summary>
    public float MinVertexDistance { get; set; }

    /// <summary>While set, the trail records; cleared, its points still age away.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The points held now.</summary>
    public int Count { get; private set; }

    /// <summary>The ring's size, at least a point for each frame of <see cref="Time"/>.</summary>
    public int Capacity => ring.Length;

    /// <summary>Forgets every point, so that a pooled object reused elsewhere draws no streak from its old place.</summary>
    public void Clear()
    {
        Count = 0;
        oldest = 0;
    }

    /// <summary>The world position of the i-th point held, the oldest first.</summary>
    public Vector2 PointAt(int i) => ring[(oldest + i) % ring.Length];

    protected override void Awake() => EnsureCapacity();

    protected override void OnEnable() => Clear();

    void EnsureCapacity()
    {
        int need = (int)MathF.Ceiling(time * FramesPerSecond) + 2;
        if (need <= ring.Length)
            return;
        var r = new Vector2[need];
        var s = new double[need];
        for (int i = 0; i < Count; i++)
        {
            r[i] = ring[(oldest + i) % ring.Length];
            s[i] = stamps[(oldest + i) % ring.Length];
        }
        ring = r;
        stamps = s;
        oldest = 0;
        local = new Vector2[need + 1];
        ages = new float[need + 1];
    }

    protected override void LateUpdate()
    {
        double now = Scene!.Clock.Time;
        while (Count > 0 && now - stamps[oldest] > time)
        {
            oldest = (oldest + 1) % ring.Length;
            Count--;
        }
        if (!Emitting || ring.Length == 0)
            return;
        var p = Node.WorldPosition;
        if (Count > 0)
        {
            var last = ring[(oldest + Count - 1) % ring.Length];
            float minWorld = MinVertexDistance * Node.WorldScale;
            if (Vector2.DistanceSquared(p, last) <= minWorld * minWorld)
                return;
        }
        if (Count == ring.Length)
        {
            oldest = (oldest + 1) % ring.Length;
            Count--;
        }
        int at = (oldest + Count) % ring.Length;
        ring[at] = p;
        stamps[at] = now;
        Count++;
    }

    public override void Draw(in DrawContext ctx)
    {
        if (Count == 0 || time <= 0 || !Matrix3x2.Invert(Node.WorldMatrix, out var toLocal))
            return;
        double now = ctx.Scene.Clock.Time;
        int n = 0;
        for (int i = 0; i < Count; i++)
        {
            int k = (oldest + i) % ring.Length;
            var p = Vector2.Transform(ring[k], toLocal);
            local[n] = new(p.X, -p.Y);
            ages[n] = Math.Clamp((float)(now - stamps[k]) / time, 0, 1);
            n++;
        }
        if (Emitting)
        {
            // The head follows the node between recorded points.
            var p = Vector2.Transform(Node.WorldPosition, toLocal);
            var head = new Vector2(p.X, -p.Y);
            if (Vector2.DistanceSquared(head, local[n - 1]) > 1e-8f)
            {
                local[n] = head;
                ages[n] = 0;
                n++;
            }
        }
        var end = EndColor ?? StartColor.WithAlpha(0);
        var canvas = ctx.Canvas;
        paint.Color = SKColors.White;
        for (int i = 0; i + 1 < n; i++)
        {
            var a = local[i];
            var b = local[i + 1];
            var na = Normal(i, n) * (Width(ages[i]) / 2);
            var nb = Normal(i + 1, n) * (Width(ages[i + 1]) / 2);
            var ca = (Color.Lerp(StartColor, end, ages[i]) * Tint).ToSk(ctx.Alpha);
            var cb = (Color.Lerp(StartColor, end, ages[i + 1]) * Tint).ToSk(ctx.Alpha);
            Quad(a + na, b + nb, b - nb, a - na);
            corners[0] = ca;
            corners[1] = cb;
            corners[2] = cb;
            corners[3] = ca;
            canvas.DrawPatch(patch, corners, null, SKBlendMode.Modulate, paint);
        }
        float headWidth = Width(ages[n - 1]);
        if (headWidth > 0)
        {
            paint.Color = (Color.Lerp(StartColor, end, ages[n - 1]) * Tint).ToSk(ctx.Alpha);
            canvas.DrawCircle(local[n - 1].X, local[n - 1].Y, headWidth / 2, paint);
        }
    }

    /// <summary>Fills the patch's twelve points: four straight cubic edges, clockwise from the first corner.</summary>
    void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        Edge(0, p0, p1);
        Edge(3, p1, p2);
        Edge(6, p2, p3);
        Edge(9, p3, p0);
    }

    void Edge(int at, Vector2 from, Vector2 to)
    {
        patch[at] = new SKPoint(from.X, from.Y);
        var third = (to - from) / 3;
        patch[at + 1] = new SKPoint(from.X + third.X, from.Y + third.Y);
        patch[at + 2] = new SKPoint(from.X + 2 * third.X, from.Y + 2 * third.Y);
    }

    float Width(float age) => StartWidth + (EndWidth - StartWidth) * age;

    /// <summary>The unit normal at a point, averaged over its two segments so that neighbouring quads share their edge.</summary>
    Vector2 Normal(int i, int n)
    {
        var prev = local[Math.Max(i - 1, 0)];
        var next = local[Math.Min(i + 1, n - 1)];
        var d = next - prev;
        float len = d.Length();
        if (len < 1e-6f)
            return Vector2.Zero;
        return new Vector2(-d.Y, d.X) / len;
    }
}
