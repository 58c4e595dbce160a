using Halfsies.Engine;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>
/// A gap of a kangaroo course: a trigger a little below the cliff tops, so that a kangaroo dropping into the chasm meets it
/// while one that lands on an edge stands. The computer underestimates its width.
/// </summary>
public sealed class SpaceItem : Component, ISpaceMsg
{
    /// <summary>The computer's reading of a gap: its width in course units divided by this.</summary>
    public const float JudgedDivisor = 2.434783f;

    public bool isRead;

    float sizeX;

    /// <summary>Width in course units.</summary>
    public float SizeX => sizeX;

    public float DisWorldPos;
    public float PosX;

    public GroundPosition? groundPosition { get; set; }

    /// <summary>The chasm's drawing, stretched to the gap's width; none leaves it bare.</summary>
    public Node? look { get; init; }

    public BoxCollider Collider => Node.Get<BoxCollider>() ?? throw new InvalidOperationException("A gap needs its trigger.");

    public bool isDestory;

    public bool IsDestory => isDestory;
    public bool IsGround => false;
    public float WorldSpacePosX => Node.WorldPosition.X;
    public float WorldSpaceWidth => sizeX / JudgedDivisor;

    public void SetSize(float width, float removeAt, bool red)
    {
        isDestory = false;
        isRead = red;
        if (groundPosition != null)
            groundPosition.OnMapMoveEnd += Check;
        sizeX = width;
        DisWorldPos = removeAt;
        var box = Collider;
        box.Size = new(width, box.Size!.Value.Y);
        look?.Width = width;
    }

    public void Check()
    {
        PosX = isRead ? WorldSpacePosX + SizeX / 2 : WorldSpacePosX - SizeX / 2;
        if (isRead ? DisWorldPos > PosX : DisWorldPos < PosX)
            Node.Destroy();
    }

    protected override void OnDestroy()
    {
        isDestory = true;
        if (groundPosition != null)
            groundPosition.OnMapMoveEnd -= Check;
    }
}
