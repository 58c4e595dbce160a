using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// Undoes the canvas's scale on a node, so that everything under it works in world units whatever size the interface is
/// drawn at. It is worked out when it wakes (or, off the scene, once it is on one) and again whenever its own node's
/// rectangle changes size.
/// </summary>
public abstract class CanvasScaleUndo : Component
{
    /// <summary>The node to compensate.</summary>
    public required Node target { get; init; }

    /// <summary>The canvas whose scale is undone; the scene's when none is given.</summary>
    public Node? canvasScaler { get; set; }

    /// <summary>The scale given to <see cref="target"/>.</summary>
    public float LocalScale { get; private set; } = 1;

    public event Action? OnScaleChanged;

    Vector2 seen = new(float.NaN);

    protected override void Awake() => Apply();

    protected override void Update()
    {
        if (Node.Size != seen)
            Apply();
    }

    void Apply()
    {
        canvasScaler ??= Scene?.Canvas;
        if (canvasScaler == null)
            return;
        seen = Node.Size;
        float canvas = canvasScaler.Scale.X;
        LocalScale = canvas == 0 ? 1 : 1 / canvas;
        target.Scale = new Vector2(LocalScale, LocalScale);
        OnScaleChanged?.Invoke();
    }
}
