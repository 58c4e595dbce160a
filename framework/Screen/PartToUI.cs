using System.Numerics;
using Halfsies.Engine;
using SkiaSharp;

namespace Halfsies.Framework;

/// <summary>How a texture sheet animates over a particle's life.</summary>
public enum SheetAnimation
{
    WholeSheet,
    SingleRow,
}

/// <summary>A particle texture cut into tiles that a particle steps through over its life.</summary>
public sealed record TextureSheet(
    int Columns,
    int Rows,
    SheetAnimation Animation = SheetAnimation.WholeSheet,
    float CycleCount = 1,
    int RowIndex = 0
);

/// <summary>One quad of a particle: four corners (y up) with their texture coordinates, and a colour.</summary>
public readonly record struct ParticleQuad(Vector2 A, Vector2 B, Vector2 C, Vector2 D, Vector4 Uv, Color Color);

/// <summary>
/// Draws the particles of its node's system as quads of the interface, in tree order and under masks like any
/// other interface element; the system's own drawing is switched off.
/// </summary>
public sealed class PartToUI : Drawable
{
    readonly SKPaint paint = new() { IsAntialias = true };
    readonly List<ParticleQuad> quads = [];

    public Picture? particleTexture;
    public Picture? particleSprite;
    public Particles? _particleSystem;

    /// <summary>u min, v min, u max, v max.</summary>
    public Vector4 _uv;

    public TextureSheet? _textureSheetAnimation;
    public int _textureSheetAnimationFrames;
    public Vector2 _textureSheedAnimationFrameSize;

    /// <summary>What each quad shows: the texture when set, else the sprite.</summary>
    public Picture? mainTexture => particleTexture ?? particleSprite;

    public IReadOnlyList<ParticleQuad> Quads => quads;

    protected override void Awake()
    {
        Hittable = false;
        if (!Initialize())
            Enabled = false;
    }

    public bool Initialize()
    {
        if (_particleSystem == null)
        {
            _particleSystem = Node.Get<Particles>();
            if (_particleSystem == null)
                return false;
            if (particleTexture == null && _particleSystem.Picture != null)
                particleTexture = _particleSystem.Picture;
            quads.Clear();
        }
        // The system still simulates; only its own drawing is hidden.
        _particleSystem.Tint = Color.Clear;
        _uv = new(0, 0, 1, 1);
        var sheet = _textureSheetAnimation;
        if (sheet != null && sheet.Columns > 0 && sheet.Rows > 0)
        {
            _textureSheetAnimationFrames = sheet.Columns * sheet.Rows;
            _textureSheedAnimationFrameSize = new(1f / sheet.Columns, 1f / sheet.Rows);
        }
        else
        {
            _textureSheetAnimationFrames = 0;
            _textureSheedAnimationFrameSize = Vector2.Zero;
        }
        return true;
    }

    /// <summary>Rebuilds the quads from the live particles.</summary>
    public void Rebuild()
    {
        quads.Clear();
        var system = _particleSystem;
        if (system == null || !Node.IsLive)
            return;
        for (int i = 0; i < system.Count; i++)
            quads.Add(QuadOf(system.Read(i), system.WorldSpace));
    }

    ParticleQuad QuadOf(LiveParticle p, bool worldSpace)
    {
        var at = worldSpace ? Node.ToLocal(p.Position) : p.Position;
        float x = at.X,
            y = at.Y,
            half = p.Size * 0.5f;
        var uv = TileOf(p);
        if (p.Rotation == 0)
            return new(new(x - half, y - half), new(x - half, y + half), new(x + half, y + half), new(x + half, y - half), uv, p.Color);
        float a = -p.Rotation * Maths.Deg2Rad;
        float c1 = half * MathF.Cos(a),
            s1 = half * MathF.Sin(a),
            c2 = half * MathF.Cos(a + MathF.PI / 2),
            s2 = half * MathF.Sin(a + MathF.PI / 2);
        return new(
            new(x - c1 - c2, y - s1 - s2),
            new(x - c1 + c2, y - s1 + s2),
            new(x + c1 + c2, y + s1 + s2),
            new(x + c1 - c2, y + s1 - s2),
            uv,
            p.Color
        );
    }

    /// <summary>The texture rectangle of a particle: the whole picture, or its tile of the sheet for its age.</summary>
    public Vector4 TileOf(LiveParticle p)
    {
        var sheet = _textureSheetAnimation;
        if (sheet == null || _textureSheetAnimationFrames == 0)
            return _uv;
        float phase = (1 - p.RemainingLife / p.StartLife) * sheet.CycleCount;
        phase = Math.Clamp(phase - MathF.Floor(phase), 0, 1);
        int tile = sheet.Animation switch
        {
            SheetAnimation.WholeSheet => (int)MathF.Floor(phase * _textureSheetAnimationFrames),
            SheetAnimation.SingleRow => (int)MathF.Floor(phase * sheet.Columns) + sheet.RowIndex * sheet.Columns,
            _ => 0,
        };
        tile %= _textureSheetAnimationFrames;
        int column = tile % sheet.Columns,
            row = tile / sheet.Columns;
        var size = _textureSheedAnimationFrameSize;
        float u = size.X * column,
            v = size.Y * row;
        return new(u, v, u + size.X, v + size.Y);
    }

    protected override void LateUpdate() => Rebuild();

    public override void Draw(in DrawContext ctx)
    {
        var picture = mainTexture;
        var canvas = ctx.Canvas;
        var origin = new Vector2(ctx.Rect.MidX, ctx.Rect.MidY);
        foreach (var q in quads)
        {
            paint.Color = (q.Color * Tint).ToSk(ctx.Alpha);
            // The drawing space is y down; a quad's first edge runs from its first corner to its last.
            var a = origin + new Vector2(q.A.X, -q.A.Y);
            var d = origin + new Vector2(q.D.X, -q.D.Y);
            var b = origin + new Vector2(q.B.X, -q.B.Y);
            float side = Vector2.Distance(a, d);
            float angle = MathF.Atan2(d.Y - a.Y, d.X - a.X) * Maths.Rad2Deg;
            var centre = (b + d) / 2;
            canvas.Save();
            canvas.RotateDegrees(angle, centre.X, centre.Y);
            var dest = SKRect.Create(centre.X - side / 2, centre.Y - side / 2, side, side);
            if (picture == null)
                canvas.DrawRect(dest, paint);
            else
            {
                var s = picture.Size;
                // Texture v runs up from the picture's bottom.
                var src = new SKRect(q.Uv.X * s.X, (1 - q.Uv.W) * s.Y, q.Uv.Z * s.X, (1 - q.Uv.Y) * s.Y);
                picture.DrawPart(canvas, src, dest, paint, ctx.PixelsPerUnit);
            }
            canvas.Restore();
        }
    }

    protected override void OnDestroy() => paint.Dispose();
}
