using System.Numerics;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>What a ray or a ball meets on the board: a wall, or a box.</summary>
public enum HitKind
{
    None,
    boxLeft,
    boxRight,
    boxTop,
    boxBottom,
    Box,
}

/// <summary>A ray's first hit: where, the surface's normal, and what it was.</summary>
public readonly record struct BoardHit(HitKind Kind, Vector2 Point, Vector2 Normal, float Distance, BallTarget? Target);

/// <summary>The board's walls and the geometry that balls and aim lines share. Board units: the board's box, y up, red below.</summary>
public static class Board
{
    /// <summary>The side walls' and end walls' inner faces, canvas units from the middle.</summary>
    public const float WallX = 476,
        WallY = 940;

    /// <summary>
    /// The first wall or box of the other colour that a ray from <paramref name="from"/> along the unit <paramref name="dir"/>
    /// meets within <paramref name="length"/>; walls only count when <paramref name="walls"/> is set.
    /// </summary>
    public static BoardHit Raycast(Vector2 from, Vector2 dir, float length, bool red, IReadOnlyList<BallTarget> targets, bool walls = true)
    {
        var best = new BoardHit(HitKind.None, default, default, length, null);
        if (walls)
        {
            if (dir.X < 0)
                best = Nearer(best, (-WallX - from.X) / dir.X, HitKind.boxLeft, new(1, 0), from, dir);
            if (dir.X > 0)
                best = Nearer(best, (WallX - from.X) / dir.X, HitKind.boxRight, new(-1, 0), from, dir);
            if (dir.Y > 0)
                best = Nearer(best, (WallY - from.Y) / dir.Y, HitKind.boxTop, new(0, -1), from, dir);
            if (dir.Y < 0)
                best = Nearer(best, (-WallY - from.Y) / dir.Y, HitKind.boxBottom, new(0, 1), from, dir);
        }
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t.isRed == red || t.IsBroken)
                continue;
            if (RayBox(from, dir, t.BoardCentre, BallTarget.HalfSize) is { } hit && hit.t < best.Distance)
                best = new(HitKind.Box, from + dir * hit.t, hit.n, hit.t, t);
        }
        return best;
    }

    static BoardHit Nearer(BoardHit best, float t, HitKind kind, Vector2 n, Vector2 from, Vector2 dir) =>
        t >= 0 && t < best.Distance ? new(kind, from + dir * t, n, t, null) : best;

    /// <summary>Where a ray enters a square box, by the slab test, and the face's normal.</summary>
    static (float t, Vector2 n)? RayBox(Vector2 from, Vector2 dir, Vector2 centre, float half)
    {
        float tMin = 0,
            tMax = float.MaxValue;
        Vector2 n = default;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? from.X : from.Y,
                d = axis == 0 ? dir.X : dir.Y,
                c = axis == 0 ? centre.X : centre.Y;
            if (MathF.Abs(d) < 1e-6f)
            {
                if (o < c - half || o > c + half)
                    return null;
                continue;
            }
            float t1 = (c - half - o) / d,
                t2 = (c + half - o) / d;
            float sign = -1;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                n = axis == 0 ? new(sign, 0) : new(0, sign);
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
                return null;
        }
        return n == default ? null : (tMin, n);
    }

    /// <summary>
    /// The push that takes a ball of radius <paramref name="r"/> at <paramref name="p"/> out of a square box it overlaps, with
    /// the face's outward normal; null when it does not overlap.
    /// </summary>
    public static (Vector2 push, Vector2 n)? Overlap(Vector2 p, float r, Vector2 centre, float half)
    {
        var q = Vector2.Clamp(p, centre - new Vector2(half), centre + new Vector2(half));
        var d = p - q;
        float len = d.Length();
        if (len >= r)
            return null;
        if (len > 1e-4f)
        {
            var n = d / len;
            return (n * (r - len), n);
        }
        // The centre is inside the box: leave by the nearest face.
        var rel = p - centre;
        if (half - MathF.Abs(rel.X) < half - MathF.Abs(rel.Y))
        {
            var n = new Vector2(MathF.Sign(rel.X) == 0 ? 1 : MathF.Sign(rel.X), 0);
            return (n * (half - MathF.Abs(rel.X) + r), n);
        }
        var ny = new Vector2(0, MathF.Sign(rel.Y) == 0 ? 1 : MathF.Sign(rel.Y));
        return (ny * (half - MathF.Abs(rel.Y) + r), ny);
    }

    public static Vector2 Reflect(Vector2 dir, Vector2 n) => dir - 2 * Vector2.Dot(dir, n) * n;
}
