using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>
/// How a pass over the paint surface draws: a disc of <see cref="Color"/> round <see cref="UV"/>, whose horizontal
/// coordinate comes multiplied by the canvas's gain, with a radius as a fraction of the canvas's width.
/// </summary>
public sealed class PaintBrush
{
    public Color Color = Color.Clear;

    /// <summary>The stamp centre: x as a fraction of the width times the gain, y as a fraction of the height.</summary>
    public Vector2 UV;

    /// <summary>The stamp's size horizontally and vertically; the disc is drawn from its radius.</summary>
    public float Size,
        SizeY;

    /// <summary>The disc's radius, as a fraction of the canvas's width, so that it stays round.</summary>
    public float Radius;

    /// <summary>The brush's shape, for a free-drawing view that previews it.</summary>
    public Picture? BrushTex;

    /// <summary>A clearing pass: it wipes the whole surface instead of stamping.</summary>
    public bool Clears;
}
