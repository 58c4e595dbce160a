using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The world x range visible on screen, for games played in world space. A watcher object recomputes it when the screen's
/// size changes.
/// </summary>
public sealed class ScreenRange : Component
{
    public static bool hasSet;
    public static Vector2 worldRange;
    public static ScreenRange? instance;

    /// <summary>The screen's size in pixels; the canvas's unless the device says otherwise.</summary>
    public static Func<Vector2> ScreenSize { get; set; } = static () => new(Scene.CanvasWidth, Scene.CanvasHeight);

    /// <summary>The main camera's half-height in world units.</summary>
    public static Func<float> OrthographicSize { get; set; } = static () => Scene.CameraHalfHeight;

    Vector2 seen;

    public static Vector2 WorldRange
    {
        get
        {
            if (!hasSet)
                CalculateSize();
            return worldRange;
        }
    }

    public static void CalculateSize()
    {
        hasSet = true;
        var screen = ScreenSize();
        float w = OrthographicSize() * screen.X / screen.Y;
        worldRange = new(-w, w);
    }

    /// <summary>Makes sure the scene holds the watcher, an object named "ScreenRange" under its canvas.</summary>
    public static void SetUpdateOnRectTransformDimensionsChange()
    {
        if (instance is { IsDestroyed: false })
            return;
        var canvas = Platform.CurrentScene()?.Canvas;
        if (canvas == null)
            return;
        var node = new Node("ScreenRange");
        node.Stretch();
        instance = node.Add(new ScreenRange());
        canvas.Add(node);
    }

    protected override void Awake() => seen = ScreenSize();

    protected override void LateUpdate()
    {
        var now = ScreenSize();
        if (now == seen)
            return;
        seen = now;
        CalculateSize();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
