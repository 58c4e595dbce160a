using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>
/// Keeps <see cref="target"/> at its world size whatever the canvas is scaled to: its scale is the inverse of the canvas's,
/// set when the component starts and again whenever its own node changes size.
/// </summary>
public sealed class FightScale : Component
{
    public required Node target { get; init; }

    Node? canvas;
    Vector2 seenSize = new(float.NaN);

    protected override void Start()
    {
        canvas ??= Scene?.Canvas;
        Apply();
    }

    protected override void LateUpdate()
    {
        if (Node.Size != seenSize)
            Apply();
    }

    void Apply()
    {
        seenSize = Node.Size;
        canvas ??= Scene?.Canvas;
        if (canvas == null || canvas.Scale.X == 0)
            return;
        target.Scale = Vector2.One / canvas.Scale.X;
    }
}
