using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Dates and timestamps, distances and searches of the node tree.</summary>
public sealed class PublicUtils : PureSingleton<PublicUtils>
{
    const long UnixEpochTicks = 621355968000000000;

    /// <summary>Whole milliseconds since 1970-01-01 00:00 UTC.</summary>
    public double GetTimestamp() => (Platform.Time.GetUtcNow().UtcTicks - UnixEpochTicks) / 10000;

    /// <summary>The day of the month of the local date; every once-a-day rule compares this number only.</summary>
    public int GetDateDay() => Platform.Time.GetLocalNow().Day;

    /// <summary>The local date as year-month-day without leading zeros (2024-3-7).</summary>
    public string GetDate()
    {
        var now = Platform.Time.GetLocalNow();
        return $"{now.Year}-{now.Month}-{now.Day}";
    }

    public float Dist(Vector2 p1, Vector2 p2) => Vector2.Distance(p1, p2);

    /// <summary>The two points are within hitRange of each other, the range itself included.</summary>
    public bool IsTigger(Vector2 p1, Vector2 p2, float hitRange) => Dist(p1, p2) <= hitRange;

    /// <summary>Forgets the recorded points of every trail on obj and its live descendants, so a reused object leaves no streak.</summary>
    public void ClearTrailRenderPoint(Node? obj)
    {
        if (obj == null)
            return;
        foreach (var c in obj.Components)
            if (c is ITrail trail)
                trail.ClearPoints();
        foreach (var child in obj.Children)
            if (child.Active)
                ClearTrailRenderPoint(child);
    }

    /// <summary>Every member of the enumeration, in ascending order of value.</summary>
    public T[] EnumToArr<T>()
        where T : struct, Enum
    {
        var all = Enum.GetValues<T>();
        Array.Sort(all, static (a, b) => Convert.ToInt64(a).CompareTo(Convert.ToInt64(b)));
        return all;
    }

    /// <summary>The component on go itself, else on its nearest ancestor that has one, else null.</summary>
    public T? FindInParents<T>(Node? go)
        where T : class => go?.GetInParents<T>();
}
