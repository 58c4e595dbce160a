using Halfsies.Engine;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>
/// A ground piece of a kangaroo course: a cliff top a kangaroo can stand on, its width set when it is placed. Once the course
/// has glided far enough it falls behind the view and removes itself.
/// </summary>
public sealed class GroundItem : Component, ISpaceMsg
{
    /// <summary>World units per course unit, as the computer reads a ground piece.</summary>
    public const float WorldPerUnit = 0.5f;

    /// <summary>The piece is on red's course.</summary>
    public bool isRead;

    /// <summary>Identifies the piece among its side's pieces; a landing reports it.</summary>
    public int Id { get; set; }

    /// <summary>Width in course units.</summary>
    public float SizeX { get; private set; }

    /// <summary>The world x beyond which the piece is removed.</summary>
    public float DisWorldPos;

    /// <summary>Its edge on the running side's far end, refreshed at each check.</summary>
    public float PosX;

    public GroundPosition? groundPosition { get; set; }

    public required Sprite sprite { get; init; }

    public BoxCollider Collider => Node.Get<BoxCollider>() ?? throw new InvalidOperationException("A ground piece needs its box.");

    public bool isDestory;

    public bool IsDestory => isDestory;
    public bool IsGround => true;
    public float WorldSpacePosX => Node.WorldPosition.X;
    public float WorldSpaceWidth => SizeX * WorldPerUnit;

    public void SetSize(float width, float removeAt, bool red)
    {
        isDestory = false;
        isRead = red;
        if (groundPosition != null)
            groundPosition.OnMapMoveEnd += Check;
        SizeX = width;
        DisWorldPos = removeAt;
        sprite.Node.Width = width;
        var box = Collider;
        box.Size = new(width, box.Size!.Value.Y);
    }

    /// <summary>Removes the piece once it lies wholly behind the removal line.</summary>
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
