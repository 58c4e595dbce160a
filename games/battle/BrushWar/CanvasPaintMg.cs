using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// The paint surface: the brushes stamp discs of their colour on it every frame, and a bucket grows a filled circle.
/// Points are in the canvas's own units, origin at its bottom-left corner, the same space as the brushes' positions.
/// </summary>
public sealed class CanvasPaintMg : Component
{
    /// <summary>The brush's disc radius, and a doubled brush's, as fractions of the canvas's width.</summary>
    public const float BrushRadius = 0.072f,
        DoubledRadius = 0.144f;

    /// <summary>The growing circle: radius step and the radius it stops below, as fractions of the width; seconds a step.</summary>
    public const float CircleStep = 0.05f,
        CircleLimit = 0.45f,
        CircleStepSeconds = 0.025f;

    /// <summary>The starting brush size and the spacing of the stamps that fill a stroke, in canvas units.</summary>
    public const float StartBrushSize = 5,
        StartLerpSize = 20;

    /// <summary>Colour of the blue brush.</summary>
    public static readonly Color BlueInk = PlayerPalette.BlueBase;

    /// <summary>The scrape of a brush, played once whenever it is not already sounding.</summary>
    public Clip? brushClip { get; init; }

    /// <summary>The raster that shows the paint.</summary>
    public required Surface _paintCanvas { get; init; }

    /// <summary>Colour of the red brush.</summary>
    public Color _defaultColor { get; init; } = PlayerPalette.RedBase;

    public PaintBrush? _paintBrushMat,
        _paintBrushMat_Blue,
        _clearBrushMat,
        _CircleBrushMat;

    public float _brushSize;
    public int _screenWidth,
        _screenHeight;
    public float _brushLerpSize;
    public Vector2 _lastPoint,
        _lastPoint_blue;

    /// <summary>The factor on every centre's horizontal coordinate: twice the width over the height.</summary>
    public float ScreenUVGain = 1;

    /// <summary>How many stamps and circle passes have been drawn; tests and the benchmark read it.</summary>
    public int Passes { get; private set; }

    bool ready;

    protected override void Start() => InitBrushPaintData();

    public void InitBrushPaintData()
    {
        if (ready)
            return;
        _brushSize = StartBrushSize;
        _brushLerpSize = StartLerpSize;
        _lastPoint = _lastPoint_blue = Vector2.Zero;
        // Measured before the brushes are made, so that their vertical size has a true ratio.
        _screenWidth = (int)MathF.Round(Node.Size.X, MidpointRounding.ToEven);
        _screenHeight = (int)MathF.Round(Node.Size.Y, MidpointRounding.ToEven);
        float sizeY = _screenWidth > 0 ? _brushSize * _screenHeight / _screenWidth : _brushSize;
        _paintBrushMat ??= new()
        {
            Color = _defaultColor,
            Size = _brushSize,
            SizeY = sizeY,
            Radius = BrushRadius,
        };
        LogUtil.Log("更新笔刷材质：" + _paintBrushMat.Color);
        _paintBrushMat_Blue ??= new()
        {
            Color = BlueInk,
            Size = _brushSize,
            SizeY = sizeY,
            Radius = BrushRadius,
        };
        _CircleBrushMat ??= new()
        {
            Color = _defaultColor,
            Size = _brushSize,
            SizeY = sizeY,
        };
        _clearBrushMat ??= new() { Clears = true };
        Blit(_clearBrushMat);
        ScreenUVGain = _screenHeight > 0 ? 2f / ((float)_screenHeight / _screenWidth) : 1;
        ready = true;
        LogUtil.Log("CanvasPaintMg激活激活激活");
    }

    /// <summary>Stamps one red disc.</summary>
    public void Paint(Vector2 point) => Stamp(point, _paintBrushMat);

    /// <summary>Stamps one blue disc.</summary>
    public void PaintBlue(Vector2 point) => Stamp(point, _paintBrushMat_Blue);

    /// <summary>Sets the disc radius of the red or the blue brush, as a fraction of the width.</summary>
    public void UpdateRadius(bool isRed, float r)
    {
        var mat = isRed ? _paintBrushMat : _paintBrushMat_Blue;
        if (mat != null)
            mat.Radius = r;
    }

    /// <summary>Grows a filled circle of the side's colour round a point, in a fifth of a second.</summary>
    public void DrawCircle(bool isRed, Vector2 point)
    {
        if (!OnCanvas(point))
            return;
        Run(GrowCircle(isRed, ToUV(point)));
    }

    public void BrushUpdate(Vector2 point)
    {
        if (ready && _paintBrushMat != null && _paintBrushMat_Blue != null)
            LerpPaint(point);
    }

    public void BrushUpdate_Blue(Vector2 point)
    {
        if (ready && _paintBrushMat != null && _paintBrushMat_Blue != null)
            LerpPaintBlue(point);
    }

    public void BrushEnd() => _lastPoint = Vector2.Zero;

    public void BrushEnd_Blue() => _lastPoint_blue = Vector2.Zero;

    /// <summary>While the primary pointer is held, continues the red stroke to it.</summary>
    public void DragUpdate()
    {
        if (!ready || _paintBrushMat == null)
            return;
        var input = Scene!.Input;
        if (input.Fingers.Count == 0)
            return;
        var finger = input.Fingers[0];
        if (!finger.IsDown)
            return;
        BrushUpdate(ToCanvas(Node.ToLocal(finger.WorldPosition)));
    }

    /// <summary>When the primary pointer was let go this frame, ends the red stroke.</summary>
    public void DragEnd()
    {
        var input = Scene!.Input;
        if (input.Fingers.Count > 0 && input.Fingers[0].Ended)
            BrushEnd();
    }

    /// <summary>Maps a slider's 1..100 onto a range.</summary>
    public static float Remap(float value, float startValue, float enValue) => (value - 1) / 99 * (enValue - startValue) + startValue;

    public void LerpPaint(Vector2 point)
    {
        LogUtil.Log("插入点");
        _lastPoint = Lerp(point, _lastPoint, _paintBrushMat);
    }

    public void LerpPaintBlue(Vector2 point) => _lastPoint_blue = Lerp(point, _lastPoint_blue, _paintBrushMat_Blue);

    public void UpdateBrushMaterial()
    {
        if (_paintBrushMat != null)
            Configure(_paintBrushMat, _defaultColor);
    }

    public void UpdateBrushMaterial_Blue()
    {
        if (_paintBrushMat_Blue != null)
            Configure(_paintBrushMat_Blue, BlueInk);
    }

    public void UpdateBrushMaterial_Circle(Color color)
    {
        if (_CircleBrushMat != null)
            Configure(_CircleBrushMat, color);
    }

    void Configure(PaintBrush mat, Color color)
    {
        mat.Color = color;
        mat.Size = _brushSize;
        mat.SizeY = _screenWidth > 0 ? _brushSize * _screenHeight / _screenWidth : _brushSize;
    }

    /// <summary>One stamp, then discs every <see cref="_brushLerpSize"/> along the gap from the last point; the new last point.</summary>
    Vector2 Lerp(Vector2 point, Vector2 last, PaintBrush? mat)
    {
        Stamp(point, mat);
        float d = Vector2.Distance(last, point);
        if (last.LengthSquared() >= 1e-10f && d > _brushLerpSize)
        {
            var u = Vector2.Normalize(point - last);
            int n = (int)(d / _brushLerpSize);
            for (int i = 1; i <= n; i++)
                Stamp(last + u * i * _brushLerpSize, mat);
        }
        return point;
    }

    /// <summary>A point of the node's own space, measured from its bottom-left corner instead.</summary>
    Vector2 ToCanvas(Vector2 local)
    {
        var r = Node.LocalRect;
        return new(local.X - r.X, local.Y - r.Y);
    }

    bool OnCanvas(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= _screenWidth && p.Y <= _screenHeight;

    Vector2 ToUV(Vector2 p) => new(p.X / _screenWidth * ScreenUVGain, p.Y / _screenHeight);

    void Stamp(Vector2 point, PaintBrush? mat)
    {
        if (mat == null || !OnCanvas(point))
            return;
        mat.UV = ToUV(point);
        Blit(mat);
        if (brushClip != null && ConfigData.IsSound && !Scene!.Audio.IsPlaying(brushClip))
            Scene.Audio.Play(brushClip, BrushVolume);
    }

    /// <summary>The scrape's loudness: it sounds nearly all the time, so it stays under the rest.</summary>
    const float BrushVolume = 0.35f;

    IEnumerator GrowCircle(bool isRed, Vector2 centre)
    {
        var mat = _CircleBrushMat!;
        float r = 0;
        while (r < CircleLimit)
        {
            r += CircleStep;
            mat.Color = isRed ? _defaultColor : BlueInk;
            mat.UV = centre;
            mat.Radius = r;
            Blit(mat);
            yield return Wait.Seconds(CircleStepSeconds);
        }
    }

    /// <summary>Draws one pass of a brush over the surface.</summary>
    void Blit(PaintBrush mat)
    {
        Passes++;
        if (mat.Clears)
        {
            _paintCanvas.Clear(Color.Clear);
            return;
        }
        if (_screenWidth <= 0 || _screenHeight <= 0)
            return;
        var rect = Node.LocalRect;
        var at = new Vector2(rect.X + mat.UV.X / ScreenUVGain * _screenWidth, rect.Y + mat.UV.Y * _screenHeight);
        _paintCanvas.Paint(at, mat.Radius * _screenWidth, mat.Color);
    }
}
