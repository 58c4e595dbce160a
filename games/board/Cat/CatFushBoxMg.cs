using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>
/// One falling fish: its position is its upper end, and it hangs down from there head first. The cat eats it from below;
/// when it is used up or falls out, its side scores by how much was eaten.
/// </summary>
public sealed class CatFushBoxMg : Component
{
    /// <summary>The fish's width, and how much of its length head and tail take, in box units.</summary>
    public const float Width = 67,
        EndsLength = 70;

    /// <summary>A fish shorter than this is used up.</summary>
    public const int SmallestHeight = 36;

    /// <summary>The cat's mouth line, in the fish box's units.</summary>
    public const float MouthLine = 630;

    /// <summary>Eaten length worth one point.</summary>
    public const float LengthPerPoint = 60;

    public bool isRed { get; private set; }

    public required Node catFushBoxRt { get; init; }
    public required Node headRt { get; init; }
    public required Node bodyRt { get; init; }
    public required Node tailRt { get; init; }
    public required Sprite headImg { get; init; }
    public required Sprite bodyImg { get; init; }
    public required Sprite tailImg { get; init; }

    /// <summary>Head, body and tail for each side.</summary>
    public required IReadOnlyList<Picture> sprListRed { get; init; }

    public required IReadOnlyList<Picture> sprListBlue { get; init; }
    public required BoxCollider collider { get; init; }

    /// <summary>The fish's length when it was dropped.</summary>
    public int defultHeight = 100;

    /// <summary>Fall speed, box units a second.</summary>
    public int moveSpeed = 500;

    public void Init(int height, bool red, int speed, Vector2 point)
    {
        Node.Active = true;
        headRt.Active = true;
        catFushBoxRt.Scale = Vector2.One;
        catFushBoxRt.Position = point;
        catFushBoxRt.Rotation = 0;
        moveSpeed = speed;
        isRed = red;
        SetHeight(height);
        defultHeight = height;
        var pictures = red ? sprListRed : sprListBlue;
        headImg.Picture = pictures[0];
        bodyImg.Picture = pictures[1];
        tailImg.Picture = pictures[2];
    }

    /// <summary>Cuts the fish to a length from its upper end; the collider covers what is left.</summary>
    public void SetHeight(int h)
    {
        float height = h < SmallestHeight ? 0 : h;
        catFushBoxRt.Size = new(Width, height);
        float body = MathF.Max(0, height - EndsLength);
        bodyRt.Size = new(Width, body);
        float end = EndsLength / 2;
        tailRt.Position = new(0, -end / 2);
        bodyRt.Position = new(0, -end - body / 2);
        headRt.Position = new(0, -end - body - end / 2);
        collider.Size = new(Width, height);
        collider.Offset = new(0, -(h / 2));
        if (h < SmallestHeight)
            OnRemove();
    }

    protected override void Update()
    {
        var p = catFushBoxRt.Position;
        p.Y -= moveSpeed * Time.DeltaTime;
        catFushBoxRt.Position = p;
        if (p.Y < 0)
            OnRemove();
    }

    /// <summary>The cat bites: the head goes and everything below the mouth line is eaten.</summary>
    public void OnCatTrigger()
    {
        headRt.Active = false;
        SetHeight((int)MathF.Round(catFushBoxRt.Position.Y - MouthLine, MidpointRounding.ToEven));
    }

    /// <summary>Scores what was eaten, a point at least, and goes back to the pool.</summary>
    public void OnRemove()
    {
        if (!Node.Active)
            return;
        float eaten = defultHeight - catFushBoxRt.Size.Y;
        int points = Math.Max(1, (int)MathF.Round(eaten / LengthPerPoint, MidpointRounding.ToEven));
        CatGameMg.Instance?.OnGarde(isRed, points);
        Node.Active = false;
    }
}
