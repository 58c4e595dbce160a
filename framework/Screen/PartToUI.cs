using System.Numerics;
using Halfsies.Engine;
using SkiaSharp;

namespace Halfsies.Framework;

/// <summary>How a texture sheet is played over a particle's life.</summary>
public enum SheetAnimation
{
    /// <summary>Every tile of the sheet in turn.</summary>
    WholeSheet,

    /// <summary>The tiles of one row.</summary>
    SingleRow,
}

/// <summary>A texture sheet: the picture cut into tiles that a particle shows one after another as it ages.</summary>
public sealed class TextureSheetAnimation
{
    public bool enabled;
    public int numTilesX = 1;
    public int numTilesY = 1;
    public SheetAnimation animation = SheetAnimation.WholeSheet;
    public int rowIndex;

    /// <summary>Times the sheet plays over a particle's life.</summary>
    public float cycleCount = 1;
}

/// <summary>
/// Draws the particles of its node's <see cref="Particles"/> as textured quads, in tree order like any other graphic,
/// so that a particle effect sorts and masks with the interface around it. The particle system's own drawing is hidden.
/// </summary>
public sealed class PartToUI : Drawable
{
    /// <summary>What each quad shows; wins over <see cref="particleSprite"/>.</summary>
    public Picture? particleTexture;
    public Picture? particleSprite;

    public Particles? _particleSystem;

    /// <summary>The texture rectangle: u min, v min, u max, v max, with v up.</summary>
    public Vector4 _uv;

    public TextureSheetAnimation _textureSheetAnimation = new();
    public int _textureSheetAnimationFrames;
    public Vector2 _textureSheedAnimationFrameSize;

    readonly SKPaint paint = new() { IsAntialias = true };

    /// <summary>The picture drawn: the texture when set, else the sprite's.</summary>
    public Picture? mainTexture => particleTexture ?? particleSprite;

    protected override void Awake()
    {
        if (!Initialize())
            Enabled = false;
    }

    /// <summary>Takes the node's particle system and hides its own drawing; false when the node has none.</summary>
    public bool Initialize()
    {
        if (_particleSystem == null)
        {
            _particleSystem = Node.Get<Particles>();
            if (_particleSystem == null)
                return false;
            if (particleTexture == null && _particleSystem.Picture != null)
                particleTexture = _particleSystem.Picture;
        }
        // The system still simulates; it just draws nothing of its own.
        _particleSystem.Tint = Color.Clear;
        _uv = new(0, 0, 1, 1);
        var sheet = _textureSheetAnimation;
        if (sheet.enabled)
        {
            _textureSheetAnimationFrames = sheet.numTilesX * sheet.numTilesY;
            _textureSheedAnimationFrameSize = new(1f / sheet.numTilesX, 1f / sheet.numTilesY);
        }
        else
        {
            _textureSheetAnimationFrames = 0;
            _textureSheedAnimationFrameSize = Vector2.Zero;
        }
        return true;
    }

    /// <summary>The texture rectangle of a particle with so much of its life left.</summary>
    public Vector4 UvOf(float remainingLife, float startLife)
    {
        var sheet = _textureSheetAnimation;
        if (!sheet.enabled || _textureSheetAnimationFrames <= 0)
            return _uv;
        float phase = (1 - remainingLife / startLife) * sheet.cycleCount;
        phase = Math.Clamp(phase - MathF.Floor(phase), 0, 1);
        int tile = sheet.animation switch
        {
            SheetAnimation.WholeSheet => (int)MathF.Floor(phase * _textureSheetAnimationFrames),
            SheetAnimation.SingleRow => (int)MathF.Floor(phase * sheet.numTilesX) + sheet.rowIndex * sheet.numTilesX,
            _ => 0,
        };
        tile %= _textureSheetAnimationFrames;
        int column = tile % sheet.numTilesX;
        int row = tile / sheet.numTilesX;
        var s = _textureSheedAnimationFrameSize;
        float u = s.X * column,
            v = s.Y * row;
        return new(u, v, u + s.X, v + s.Y);
    }

    /// <summary>
    /// The quad of a particle, corners in order: lower left, upper left, upper right, lower right of its square, turned
    /// clockwise by its rotation.
    /// </summary>
    public static Vector2[] Quad(Vector2 at, float size, float rotation)
    {
        float half = size * 0.5f;
        float x = at.X,
            y = at.Y;
        if (rotation == 0)
            return [new(x - half, y - half), new(x - half, y + half), new(x + half, y + half), new(x + half, y - half)];
        float a = -rotation * MathF.PI / 180;
        float c1 = half * MathF.Cos(a),
            s1 = half * MathF.Sin(a),
            c2 = half * MathF.Cos(a + MathF.PI / 2),
            s2 = half * MathF.Sin(a + MathF.PI / 2);
        return [new(x - c1 - c2, y - s1 - s2), new(x - c1 + c2, y - s1 + s2), new(x + c1 + c2, y + s1 + s2), new(x + c1 - c2, y + s1 - s2)];
    }

    /// <summary>A live particle's position in this node's space.</summary>
    Vector2 LocalOf(in ParticleState p) => _particleSystem!.WorldSpace ? Node.ToLocal(p.Position) : p.Position;

    public override void Draw(in DrawContext ctx)
    {
        var system = _particleSystem;
        var picture = mainTexture;
        if (system == null || picture == null || !Node.Active)
            return;
        var canvas = ctx.Canvas;
        var baseMatrix = canvas.TotalMatrix;
        var size = picture.Size;
        for (int i = 0; i < system.Count; i++)
        {
            var p = system.StateOf(i);
            if (p.Size <= 0)
                continue;
            var at = LocalOf(p);
            var uv = UvOf(p.RemainingLife, p.StartLife);
            var source = new SKRect(uv.X * size.X, (1 - uv.W) * size.Y, uv.Z * size.X, (1 - uv.Y) * size.Y);
            float half = p.Size / 2;
            // The drawing space is y down: the quad's clockwise turn by the particle's rotation is a positive angle there.
            canvas.SetMatrix(baseMatrix.PreConcat(SKMatrix.CreateRotationDegrees(p.Rotation, at.X, -at.Y)));
            var colour = p.Color * Tint;
            using var filter = SKColorFilter.CreateBlendMode(colour.ToSk(ctx.Alpha), SKBlendMode.Modulate);
            paint.ColorFilter = filter;
            picture.DrawPart(canvas, source, new SKRect(at.X - half, -at.Y - half, at.X + half, -at.Y + half), paint, ctx.PixelsPerUnit);
            paint.ColorFilter = null;
        }
        canvas.SetMatrix(baseMatrix);
    }
}
