using System.Numerics;

namespace Halfsies.Games.Battle;

/// <summary>Who owns a cell of the board.</summary>
public enum EPaintType
{
    none = 0,
    red = 1,
    blue = 2,
}

/// <summary>A scoring cell: its centre on the canvas, and the side that claimed it last.</summary>
public sealed class TPaint
{
    public Vector2 v2;
    public EPaintType Type;
}
