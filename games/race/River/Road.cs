using System.Numerics;
using Halfsies.Engine;
using static Halfsies.Games.Race.River.RiverGameConfig;

namespace Halfsies.Games.Race.River;

/// <summary>
/// One lane, on its node at the lane's height: a road whose cars kill on contact, or a river band crossed only on a log.
/// Its items are its children, placed by the group that drives it.
/// </summary>
public sealed class Road : Component
{
    public required bool isRiver { get; init; }

    /// <summary>A river lane's water band, its height in world units.</summary>
    public float roadWidth { get; init; }

    /// <summary>The car or log templates; each new item takes one at random.</summary>
    public required IReadOnlyList<Func<Node>> Templates { get; init; }

    /// <summary>An item's length along x and height along y, in world units.</summary>
    public required Vector2 templateSize { get; init; }

    /// <summary>The scale of every item; a lane running the other way mirrors its items with it.</summary>
    public Vector2 localScale { get; init; } = Vector2.One;

    /// <summary>1: items enter at the right and move left; -1: the other way.</summary>
    public int XDir { get; init; } = 1;

    /// <summary>Item speed, in world units a second, given by the group.</summary>
    public float Speed { get; private set; }

    /// <summary>The items on the lane, oldest first.</summary>
    public readonly List<Node> LiveTrans = [];

    /// <summary>Hidden items for reuse.</summary>
    public readonly Queue<Node> Pool = new();

    public bool IsRiver => isRiver;
    public float TransLength => templateSize.X;
    public float TransWidth => templateSize.Y;

    /// <summary>The lane's height, in world units.</summary>
    float Y => Node.Y;

    public void Initialize(float speed)
    {
        Speed = speed;
        foreach (var item in LiveTrans.Concat(Pool))
            if (!item.IsDestroyed)
                item.Destroy();
        LiveTrans.Clear();
        Pool.Clear();
    }

    /// <summary>An item from the pool, else a new one, shown at the end of the lane's list.</summary>
    public void Add()
    {
        Node item;
        if (Pool.Count > 0)
            item = Pool.Dequeue();
        else
        {
            item = Templates.Count == 1 ? Templates[0]() : Templates[Random.Range(0, Templates.Count)]();
            Node.Add(item);
        }
        item.Scale = localScale;
        item.Position = new Vector2(0, 10);
        item.Active = true;
        LiveTrans.Add(item);
    }

    /// <summary>Places the index-th item at an along-lane point, adding items until there is one.</summary>
    public void UpdateTrans(int index, Vector2 point)
    {
        while (LiveTrans.Count < index + 1)
            Add();
        LiveTrans[index].Position = new Vector2(point.X, 0);
    }

    public void RemoveTrans(int index)
    {
        var item = LiveTrans[index];
        LiveTrans.RemoveAt(index);
        item.Active = false;
        Pool.Enqueue(item);
    }

    /// <summary>The items' x positions, oldest first.</summary>
    IEnumerable<float> Xs => LiveTrans.Select(t => t.X);

    /// <summary>Whether a crosser at a point survives this lane.</summary>
    public bool CurrIsSafe(Vector2 point)
    {
        if (isRiver)
        {
            if (point.Y < Y - roadWidth / 2 || point.Y > Y + roadWidth / 2)
                return true;
            return Xs.Any(x => MathF.Abs(x - point.X) <= templateSize.X / 2);
        }
        return !LiveTrans.Any(t => CrossIs(new Vector2(t.X, Y), templateSize, point));
    }

    /// <summary>Whether the crosser's square touches an item's rectangle, edges included.</summary>
    public static bool CrossIs(Vector2 item, Vector2 size, Vector2 role)
    {
        float dy = role.Y - item.Y,
            dx = role.X - item.X;
        return MathF.Abs(dy) - size.Y / 2 <= RoleRadius && MathF.Abs(dx) - size.X / 2 <= RoleRadius;
    }

    /// <summary>The y just beyond the lane on its upper or lower side, with the margin.</summary>
    public float SafePosY(bool isUp)
    {
        float half = isRiver ? roadWidth / 2 + SafeDis : templateSize.Y / 2 + RoleRadius + SafeDis;
        return isUp ? Y + half : Y - half;
    }

    /// <summary>
    /// The forecast of a walk across the lane from (x, y): a log under the crosser both when it reaches the band and when it
    /// has taken the band's height; or no car in its column and the first approaching car far enough off.
    /// </summary>
    /// <param name="safePosY">The band's far edge when safe, else 0.</param>
    public bool CanSafeCross(float x, float y, bool isUp, out float safePosY)
    {
        float half = isRiver ? roadWidth / 2 : templateSize.Y / 2 + RoleRadius;
        float bottom = Y - half,
            top = Y + half;
        float reach = isUp ? MathF.Abs(bottom - y) : MathF.Abs(top - y);
        float far = isUp ? top : bottom;
        float t1 = reach / RoleVelocity,
            t2 = (top - bottom) / RoleVelocity;
        bool safe = isRiver ? LogWillCarry(x, t1, t2) : NoCarComing(x, t1 + t2);
        safePosY = safe ? far : 0;
        return safe;
    }

    bool LogWillCarry(float x, float t1, float t2)
    {
        float v = Speed * -XDir;
        float within = (templateSize.X - SafeDis) / 2;
        foreach (var logX in Xs)
            if (MathF.Abs(logX + v * t1 - x) <= within && MathF.Abs(logX + v * t2 - x) <= within)
                return true;
        return false;
    }

    bool NoCarComing(float x, float seconds)
    {
        bool approaching = false;
        foreach (var carX in Xs)
        {
            if (MathF.Abs(carX - x) <= (templateSize.X + SafeDis) / 2 + RoleRadius)
                return false;
            if (XDir == 1 && carX > x)
            {
                approaching = true;
                if ((carX - (x + RoleRadius + templateSize.X)) / Speed > seconds)
                    return true;
            }
            else if (XDir == -1 && carX < x)
            {
                approaching = true;
                if ((x - RoleRadius - templateSize.X - carX) / Speed > seconds)
                    return true;
            }
        }
        return !approaching;
    }
}
