using System.Numerics;

namespace Halfsies.Framework;

/// <summary>How a pop-up folds away: to a point, vertically or horizontally.</summary>
public enum ScaleType
{
    None = 0,
    Scale = 1,
    UpAndDown = 2,
    LeftAndRight = 3,
}

public static class ScaleTypes
{
    /// <summary>The scale a panel of this kind has while hidden; <see cref="ScaleType.None"/> keeps whatever it has.</summary>
    public static Vector2? Hidden(this ScaleType type) =>
        type switch
        {
            ScaleType.Scale => Vector2.Zero,
            ScaleType.UpAndDown => new(1, 0),
            ScaleType.LeftAndRight => new(0, 1),
            _ => null,
        };
}
