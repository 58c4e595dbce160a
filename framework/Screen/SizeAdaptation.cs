using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>An orthographic camera's view: its half-height in world units.</summary>
public sealed class CameraView : Component
{
    public float orthographicSize = Scene.CameraHalfHeight;
}

/// <summary>Keeps at least <see cref="devWidth"/> world units visible across on narrow screens; wider views are left alone.</summary>
public sealed class SizeAdaptation : Component
{
    /// <summary>The least visible width, in world units.</summary>
    public float devWidth = 7.5f;

    public int screenWidth_1,
        screenHeight_1;

    public required CameraView camera { get; init; }

    public SizeAdaptation()
    {
        var screen = ScreenRange.ScreenSize();
        screenWidth_1 = (int)screen.X;
        screenHeight_1 = (int)screen.Y;
    }

    protected override void Start() => Init2D();

    public void Init2D()
    {
        var screen = ScreenRange.ScreenSize();
        Log.Info("screenHeight = " + screen.Y);
        float aspect = screen.X / screen.Y;
        float width = 2 * camera.orthographicSize * aspect;
        Log.Info("cameraWidth = " + width);
        if (width < devWidth)
            camera.orthographicSize = devWidth / (2 * aspect);
    }

    protected override void Update()
    {
        var screen = ScreenRange.ScreenSize();
        int w = (int)screen.X,
            h = (int)screen.Y;
        if (w == screenWidth_1 && h == screenHeight_1)
            return;
        screenWidth_1 = w;
        screenHeight_1 = h;
        Log.Info("cameraWidth = " + w + "," + h);
    }
}
