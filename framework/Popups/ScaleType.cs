using System.Numerics;

namespace Halfsies.Framework;

/// <summary>How a pop-up folds away when hidden.</summary>
public enum ScaleType
{
    None = 0,

    /// <summary>Shrinks to a point.</summary>
    Scale = 1,

    /// <summary>Folds flat vertically.</summary>
    UpAndDown = 2,

    /// <summary>Folds flat horizontally.</summary>
    LeftAndRight = 3,
}

public static class ScaleTypes
{
    /// <summary>The scale a panel of this kind has while hidden; its shown scale is always one.</summary>
    public static Vector2 Hidden(this ScaleType type) =>
        type switch
        {
            ScaleType.UpAndDown => new(1, 0),
            ScaleType.LeftAndRight => new(0, 1),
            _ => Vector2.Zero,
        };
}
