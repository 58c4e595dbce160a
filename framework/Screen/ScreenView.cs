using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The view a world-space camera gives: its half-height in world units.</summary>
public sealed class CameraView
{
    /// <summary>Half the visible height, in world units.</summary>
    public float orthographicSize = Scene.CameraHalfHeight;
}

/// <summary>
/// The device screen as the fitting components see it: its size in pixels and the main camera. The window letterboxes the
/// canvas, so the size stays the canvas's unless a host reports a device of another shape.
/// </summary>
public static class ScreenView
{
    public static int Width { get; set; } = (int)Scene.CanvasWidth;
    public static int Height { get; set; } = (int)Scene.CanvasHeight;

    public static CameraView Main { get; set; } = new();

    /// <summary>Back to the canvas's size and a fresh camera.</summary>
    public static void Reset()
    {
        Width = (int)Scene.CanvasWidth;
        Height = (int)Scene.CanvasHeight;
        Main = new();
    }
}
