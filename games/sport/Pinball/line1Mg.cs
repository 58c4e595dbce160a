using Halfsies.Engine;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>
/// An aim line pivoted at its base: its box's height is the line's length and its width its thickness, and it is drawn as
/// a row of dots along the box, as many as the length holds.
/// </summary>
public sealed class line1Mg : Component
{
    /// <summary>The dots' spacing, canvas units.</summary>
    public const float DotPitch = 44;

    public required Node lineRt { get; init; }

    /// <summary>The dots, base first; the template makes enough for the longest line.</summary>
    public required IReadOnlyList<Node> dots { get; init; }

    /// <summary>Lays the line from its base along its +y for <paramref name="length"/> canvas units.</summary>
    public void SetLength(float width, float length)
    {
        length = MathF.Max(0, length);
        lineRt.Size = new(width, length);
        lineRt.Position = new(0, length / 2);
        for (int i = 0; i < dots.Count; i++)
        {
            float y = DotPitch * (i + 0.5f);
            dots[i].Active = y <= length;
            dots[i].Position = new(0, y);
            dots[i].Size = new(width * 0.6f, width * 0.6f);
        }
    }
}
