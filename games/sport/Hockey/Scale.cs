using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>
/// Undoes the canvas's scale on a node, so that everything under it (the rink, its bodies and pieces) works in world units.
/// It is worked out when it is made and again whenever its own rectangle changes size.
/// </summary>
public sealed class Scale : Component
{
    /// <summary>The node to compensate.</summary>
    public required Node target { get; init; }

    /// <summary>The canvas whose scale is undone; the scene's when none is given.</summary>
    public Node? canvasScaler { get; set; }

    /// <summary>The scale given to <see cref="target"/>.</summary>
    public float LocalScale { get; private set; } = 1;

    public event Action? OnScaleChanged;

    Vector2 seen = new(-1);

    protected override void Awake() => Apply();

    protected override void Update()
    {
        if (Node.Size != seen)
            Apply();
    }

    void Apply()
    {
        seen = Node.Size;
        canvasScaler ??= Scene!.Canvas;
        float canvas = canvasScaler.Scale.X;
        LocalScale = canvas == 0 ? 1 : 1 / canvas;
        target.Scale = new Vector2(LocalScale, LocalScale);
        OnScaleChanged?.Invoke();
    }
}
