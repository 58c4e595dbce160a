using Halfsies.Engine;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>An aim line: a dotted strip pivoted at its base, its height the line's length and its width its thickness.</summary>
public sealed class line1Mg : Component
{
    public required Node lineRt { get; init; }

    /// <summary>Lays the line from its base along its +y for <paramref name="length"/> canvas units.</summary>
    public void SetLength(float width, float length)
    {
        length = MathF.Max(0, length);
        lineRt.Size = new(width, length);
        lineRt.Position = new(0, length / 2);
    }
}
