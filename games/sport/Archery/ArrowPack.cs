using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>A station's quiver: three arrows a map, drawn in it while they are left.</summary>
public sealed class ArrowPack : Component
{
    /// <summary>Arrows in a full quiver.</summary>
    public const int Full = 3;

    /// <summary>The arrows drawn in the quiver, one a picture.</summary>
    public required IReadOnlyList<Node> FakeArrows { get; init; }

    /// <summary>Makes one of the side's arrows, carrying an <see cref="Arrow"/>; it waits in the quiver until a bow nocks it.</summary>
    public required Func<Node> templateArrow { get; init; }

    int count = Full;

    public int Count => count;

    /// <summary>Takes an arrow from the quiver; none when it is empty.</summary>
    public Arrow? GetArrow()
    {
        if (count <= 0)
            return null;
        var node = Node.Add(templateArrow());
        node.Active = true;
        count--;
        SetFakeArrows();
        return node.Require<Arrow>();
    }

    public void SetFakeArrows()
    {
        for (int i = 0; i < FakeArrows.Count; i++)
            FakeArrows[i].Active = i < count;
    }

    public void ResetState()
    {
        count = Full;
        SetFakeArrows();
    }
}
