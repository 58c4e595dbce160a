using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>
/// Undoes the canvas's scale on a node, so that everything under it (the rink, its bodies and pieces) works in world units.
/// </summary>
public sealed class Scale : Component
{
    /// <summary>The node to compensate.</summary>
    public required Node target { get; init; }

    /// <summary>The scale given to <see cref="target"/>.</summary>
    public float LocalScale { get; private set; } = 1;

    public event Action? OnScaleChanged;

    protected override void Awake() => Apply();

    void Apply()
    {
        float canvas = Scene!.Canvas.Scale.X;
        LocalScale = canvas == 0 ? 1 : 1 / canvas;
        target.Scale = new Vector2(LocalScale, LocalScale);
        OnScaleChanged?.Invoke();
    }
}
