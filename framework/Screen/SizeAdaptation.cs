using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Keeps at least <see cref="devWidth"/> world units visible across a narrow screen by widening the camera's view.</summary>
public sealed class SizeAdaptation : Component
{
    /// <summary>The least visible width, in world units.</summary>
    public float devWidth = 7.5f;

    /// <summary>The camera fitted; the main one unless set.</summary>
    public CameraView? camera;

    public int screenWidth_1 = ScreenView.Width;
    public int screenHeight_1 = ScreenView.Height;

    protected override void Start() => Init2D();

    /// <summary>Fits the camera once: a view narrower than the least width grows until exactly that width shows.</summary>
    public void Init2D()
    {
        var cam = camera ??= ScreenView.Main;
        float aspect = ScreenView.Width / (float)ScreenView.Height;
        LogUtil.Log("screenHeight = " + ScreenView.Height);
        float width = 2 * cam.orthographicSize * aspect;
        LogUtil.Log("cameraWidth = " + width);
        if (width < devWidth)
            cam.orthographicSize = devWidth / (2 * aspect);
    }

    protected override void Update()
    {
        if (ScreenView.Width == screenWidth_1 && ScreenView.Height == screenHeight_1)
            return;
        screenWidth_1 = ScreenView.Width;
        screenHeight_1 = ScreenView.Height;
        LogUtil.Log("cameraWidth = " + screenWidth_1 + "," + screenHeight_1);
    }
}
