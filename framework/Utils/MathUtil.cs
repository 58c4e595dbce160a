using System.Numerics;

namespace Halfsies.Framework;

/// <summary>Plane geometry: directions between points, turning points and vectors, and points on lines.</summary>
public sealed class MathUtil : PureSingleton<MathUtil>
{
    /// <summary>How far a point may lie off a line, as the cross product's size, and still count as on it.</summary>
    const double OnLineTolerance = 0.0003;

    /// <summary>The direction from point1 to point2 in radians, from the +x axis, counter-clockwise.</summary>
    public float get2PointAngleX(Vector2 point1, Vector2 point2) => MathF.Atan2(point2.Y - point1.Y, point2.X - point1.X);

    /// <summary>The direction from point1 to point2 in radians, from the +y axis, clockwise.</summary>
    public float get2PointAngleY(Vector2 point1, Vector2 point2) => MathF.Atan2(point2.X - point1.X, point2.Y - point1.Y);

    /// <summary>One correction step into (-180, 180]: a value beyond ±540 is not brought all the way into range.</summary>
    public void NormalizeEuler(ref float rEuler)
    {
        if (rEuler < -180)
            rEuler += 360;
        else if (rEuler > 180)
            rEuler -= 360;
    }

    public void NormalizeEuler(ref Vector3 rEuler)
    {
        NormalizeEuler(ref rEuler.X);
        NormalizeEuler(ref rEuler.Y);
        NormalizeEuler(ref rEuler.Z);
    }

    /// <summary>The vector turned clockwise by deg degrees, as a unit vector; (0, 0) for a vector too short to have a direction.</summary>
    public Vector2 vector2Rotation(Vector2 firstV2, float deg)
    {
        float r = deg * MathF.PI / 180f;
        float c = MathF.Cos(r),
            s = MathF.Sin(r);
        var v = new Vector2(firstV2.X * c + firstV2.Y * s, firstV2.Y * c - firstV2.X * s);
        float len = v.Length();
        return len > 1e-5f ? v / len : Vector2.Zero;
    }

    /// <summary>checkPoint turned clockwise by rad radians about zxdPoint.</summary>
    public Vector2 radianV2(Vector2 zxdPoint, Vector2 checkPoint, float rad)
    {
        var d = checkPoint - zxdPoint;
        float c = MathF.Cos(rad),
            s = MathF.Sin(rad);
        return new(zxdPoint.X + d.X * c + d.Y * s, zxdPoint.Y + d.Y * c - d.X * s);
    }

    /// <summary>point turned counter-clockwise by angle degrees about originPoint.</summary>
    public Vector2 PointRoationOnPoint(Vector2 originPoint, Vector2 point, float angle)
    {
        var d = point - originPoint;
        if (d.LengthSquared() < 1e-10f)
            return originPoint;
        float distance = d.Length();
        float r = angle * MathF.PI / 180f;
        var dir = d / distance;
        var turned = new Vector2(dir.X * MathF.Cos(r) - dir.Y * MathF.Sin(r), dir.X * MathF.Sin(r) + dir.Y * MathF.Cos(r));
        return originPoint + distance * turned;
    }

    /// <summary>Each of points turned counter-clockwise by angle degrees about point, in a new list.</summary>
    public List<Vector2> PointsRoationOnPoint(IEnumerable<Vector2>? points, Vector2 point, float angle)
    {
        var result = new List<Vector2>();
        if (points == null)
            return result;
        foreach (var p in points)
            result.Add(PointRoationOnPoint(point, p, angle));
        return result;
    }

    public float CrossProduct2D(Vector2 v1, Vector2 v2) => v1.X * v2.Y - v1.Y * v2.X;

    public bool IsPointOnLine(Vector2 point, Vector2 lineStart, Vector2 lineEnd)
    {
        double cross =
            (double)(point.X - lineStart.X) * (lineEnd.Y - lineStart.Y) - (double)(point.Y - lineStart.Y) * (lineEnd.X - lineStart.X);
        return Math.Abs(cross) < OnLineTolerance;
    }

    public bool IsPointOnSegment(Vector2 point, Vector2 lineStart, Vector2 lineEnd) =>
        IsPointOnLine(point, lineStart, lineEnd)
        && point.X >= MathF.Min(lineStart.X, lineEnd.X)
        && point.X <= MathF.Max(lineStart.X, lineEnd.X)
        && point.Y >= MathF.Min(lineStart.Y, lineEnd.Y)
        && point.Y <= MathF.Max(lineStart.Y, lineEnd.Y);

    /// <summary>On the segment when the distances to both ends add up to the segment's length.</summary>
    public bool IsPointOnSegment2(Vector2 point, Vector2 lineStart, Vector2 lineEnd)
    {
        float length = Vector2.Distance(lineStart, lineEnd);
        float sum = Vector2.Distance(point, lineStart) + Vector2.Distance(point, lineEnd);
        float tolerance = MathF.Max(1e-6f * MathF.Max(length, sum), 8 * float.Epsilon);
        return MathF.Abs(length - sum) < tolerance;
    }

    /// <summary>Where the two infinite lines cross; parallel lines give a point that is not finite.</summary>
    public Vector2 LineIntersectPoint(Vector2 line1Start, Vector2 line1End, Vector2 line2Start, Vector2 line2End)
    {
        float a1 = line1End.Y - line1Start.Y,
            b1 = line1Start.X - line1End.X,
            c1 = a1 * line1Start.X + b1 * line1Start.Y;
        float a2 = line2End.Y - line2Start.Y,
            b2 = line2Start.X - line2End.X,
            c2 = a2 * line2Start.X + b2 * line2Start.Y;
        float det = a1 * b2 - a2 * b1;
        return new((b2 * c1 - b1 * c2) / det, (a1 * c2 - a2 * c1) / det);
    }
}
