using System.Globalization;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// A free-drawing view: strokes of a chosen brush, colour and size, drawn with the pointer on a surface that covers the
/// view. Its public operations are meant for buttons, colour swatches and a size slider. Points are in the view's own
/// units from its bottom-left corner.
/// </summary>
public sealed class PaintView : Component
{
    /// <summary>The brush size a new view starts with, in view units.</summary>
    public const float StartBrushSize = 5;

    /// <summary>The size slider's scale: its value runs from 1 to this.</summary>
    public const float SliderTop = 100;

    /// <summary>The brush sizes at the slider's two ends, in tenths: 30 at 1 and 3 at the top.</summary>
    const float SizeAtBottom = 300,
        SizeSpan = 270;

    public PaintBrush? _paintBrushMat,
        _clearBrushMat;

    /// <summary>Previews the brush shape.</summary>
    public Sprite? _defaultBrushRawImage { get; init; }

    /// <summary>The brush shape.</summary>
    public Picture? _defaultBrushTex;

    /// <summary>The raster the strokes land on.</summary>
    public required Surface _renderTex { get; init; }

    /// <summary>Previews the brush colour.</summary>
    public Drawable? _defaultColorImage { get; init; }

    public Color _defaultColor = Color.Hex("#26213F");

    /// <summary>Shows the slider's value; found under the slider when not given.</summary>
    public Label? _brushSizeText;

    public float _brushSize;
    public int _screenWidth,
        _screenHeight;
    public float _brushLerpSize;
    public Vector2 _lastPoint;

    protected override void Start() => InitData();

    void InitData()
    {
        _brushSize = StartBrushSize;
        if (_defaultBrushTex != null && LogUtil.isDebug)
            LogUtil.Log("笔刷宽度:" + (_defaultBrushTex.Size.X + _defaultBrushTex.Size.Y) * 0.5f / _brushSize);
        _brushLerpSize = StartBrushSize;
        _lastPoint = Vector2.Zero;
        _screenWidth = (int)MathF.Round(Node.Size.X);
        _screenHeight = (int)MathF.Round(Node.Size.Y);
        _paintBrushMat ??= new() { Color = _defaultColor, BrushTex = _defaultBrushTex };
        UpdateBrushMaterial();
        _clearBrushMat ??= new() { Clears = true };
        _renderTex.Clear(Color.Clear);
    }

    protected override void Update()
    {
        // Space turns the brush into a clear eraser colour.
        if (Scene!.Input.WasKeyPressed(Key.Space) && _paintBrushMat != null)
            _paintBrushMat.Color = Color.Clear;
    }

    public void SetBrushSize(float size)
    {
        _brushSize = size;
        LogUtil.Log("笔刷大小:" + size);
        UpdateBrushMaterial();
    }

    public void SetBrushTexture(Picture texture)
    {
        _defaultBrushTex = texture;
        _paintBrushMat?.BrushTex = texture;
        _defaultBrushRawImage?.Picture = texture;
    }

    public void SetBrushColor(Color color)
    {
        _defaultColor = color;
        _paintBrushMat?.Color = color;
        _defaultColorImage?.Tint = color;
    }

    public void SelectColor(Drawable image) => SetBrushColor(image.Tint);

    public void SelectBrush(Sprite rawImage)
    {
        if (rawImage.Picture != null)
            SetBrushTexture(rawImage.Picture);
    }

    /// <summary>Sets the brush size from a slider whose value, scaled from 1 to 100, runs from a size of 30 down to 3.</summary>
    public void BrushSizeChanged(Slider slider)
    {
        float value = 1 + slider.Value * (SliderTop - 1);
        SetBrushSize(((value - 1) / -(SliderTop - 1) * SizeSpan + SizeAtBottom) / 10);
        _brushSizeText ??= slider.Node.Find("Background/Text")?.Get<Label>();
        _brushSizeText?.Text = value.ToString("f2", CultureInfo.InvariantCulture);
    }

    public void BrushUpdate(Vector2 point)
    {
        if (_paintBrushMat != null)
            LerpPaint(point);
    }

    public void BrushEnd() => _lastPoint = Vector2.Zero;

    /// <summary>While the primary pointer is held, strokes to it.</summary>
    public void DragUpdate()
    {
        if (LogUtil.isDebug)
            LogUtil.Log("拖拽:" + _renderTex.Node.Name + "___" + nameof(_paintBrushMat));
        var fingers = Scene!.Input.Fingers;
        if (fingers.Count == 0 || !fingers[0].IsDown || _paintBrushMat == null)
            return;
        var local = Node.ToLocal(fingers[0].WorldPosition);
        var r = Node.LocalRect;
        BrushUpdate(new(local.X - r.X, local.Y - r.Y));
    }

    /// <summary>When the primary pointer was let go this frame, the stroke ends.</summary>
    public void DragEnd()
    {
        var fingers = Scene!.Input.Fingers;
        if (fingers.Count > 0 && fingers[0].Ended)
            BrushEnd();
    }

    /// <summary>Maps a slider's 1..100 onto a range.</summary>
    public static float Remap(float value, float startValue, float enValue) => CanvasPaintMg.Remap(value, startValue, enValue);

    void UpdateBrushMaterial()
    {
        if (_paintBrushMat == null)
            return;
        _paintBrushMat.Size = _brushSize;
        _paintBrushMat.SizeY = _screenWidth > 0 ? (float)_screenHeight / _screenWidth * _brushSize : _brushSize;
        _paintBrushMat.Radius = _brushSize;
    }

    void LerpPaint(Vector2 point)
    {
        Paint(point);
        float d = Vector2.Distance(_lastPoint, point);
        if (_lastPoint.LengthSquared() >= 1e-10f && d > _brushLerpSize)
        {
            var u = Vector2.Normalize(point - _lastPoint);
            int n = (int)(d / _brushLerpSize);
            for (int i = 1; i <= n; i++)
                Paint(_lastPoint + u * i * _brushLerpSize);
        }
        _lastPoint = point;
    }

    void Paint(Vector2 point)
    {
        if (_paintBrushMat == null || point.X < 0 || point.Y < 0 || point.X > _screenWidth || point.Y > _screenHeight)
            return;
        if (LogUtil.isDebug)
            LogUtil.Log("画点点:" + point);
        _paintBrushMat.UV = new(point.X / _screenWidth, point.Y / _screenHeight);
        var r = Node.LocalRect;
        _renderTex.Paint(new(r.X + point.X, r.Y + point.Y), _paintBrushMat.Radius, _paintBrushMat.Color);
    }
}
