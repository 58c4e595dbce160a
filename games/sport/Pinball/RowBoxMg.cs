using Halfsies.Engine;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>One row of a side's wall of boxes; the whole row fades while its own side shoots.</summary>
public sealed class RowBoxMg : Component
{
    /// <summary>The rows' spacing and the nearest row's distance from the middle, canvas units.</summary>
    public const float RowPitch = 119,
        FirstRowY = 296;

    public int index;
    public bool isRed;

    public Node rowBoxRt => Node;
    public Node canvasGroup => Node;

    public void Init(int _index, bool red)
    {
        index = _index;
        isRed = red;
        float y = _index * RowPitch + FirstRowY;
        Node.Position = new(0, red ? -y : y);
    }
}
