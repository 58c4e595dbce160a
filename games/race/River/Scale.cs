using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race.River;

/// <summary>
/// Keeps a field laid out in world units at the size of the interface it sits in: its scale undoes the canvas's, and is
/// set again whenever this node's rectangle changes size.
/// </summary>
public sealed class Scale : Component
{
    public required Node target { get; init; }

    /// <summary>The canvas whose scale is undone; the scene's when none is given.</summary>
    public Node? canvasScaler { get; set; }

    Vector2 seen = new(-1);

    protected override void Awake()
    {
        canvasScaler ??= Scene!.Canvas;
        Apply();
    }

    protected override void Update()
    {
        if (Node.Size != seen)
            Apply();
    }

    void Apply()
    {
        seen = Node.Size;
        float k = 1 / canvasScaler!.Scale.X;
        target.Scale = new Vector2(k, k);
    }
}
