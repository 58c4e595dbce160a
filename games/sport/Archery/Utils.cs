using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>
/// Plane geometry of the archery board and its computer archer, also used by other games. Angles are in degrees; a positive
/// angle turns clockwise, the opposite sense to a node's rotation.
/// </summary>
public static class Utils
{
    /// <summary>Converts lengths in canvas units into world units.</summary>
    public static float CanvasScale => 1 / Scene.UnitsPerWorld;

    /// <summary>Below this product of squared lengths the angle between two vectors counts as 0.</summary>
    const double ParallelEpsilon = 1e-15;

    /// <summary>The vector turned clockwise by <paramref name="angle"/> degrees.</summary>
    public static Vector2 Rotate(Vector2 dir, float angle)
    {
        double a = angle * Math.PI / 180;
        double cos = Math.Cos(a),
            sin = Math.Sin(a);
        return new((float)(dir.X * cos + dir.Y * sin), (float)(dir.Y * cos - dir.X * sin));
    }

    /// <summary>The point turned clockwise by <paramref name="angle"/> degrees about <paramref name="anchorPoint"/>.</summary>
    public static Vector2 Rotate(Vector2 dir, float angle, Vector2 anchorPoint) => anchorPoint + Rotate(dir - anchorPoint, angle);

    /// <summary>The distance of a point from the infinite line through <paramref name="pointWorldPos"/> along <paramref name="worldDir"/>.</summary>
    public static float DistanceFormLine(Vector2 point, Vector2 worldDir, Vector2 pointWorldPos)
    {
        var v = point - pointWorldPos;
        return (float)(v.Length() * Math.Sin(AngleBetween(worldDir, v)));
    }

    /// <summary>The square of <see cref="DistanceFormLine"/>.</summary>
    public static float SqrDistanceFormLine(Vector2 point, Vector2 worldDir, Vector2 pointWorldPos)
    {
        var v = point - pointWorldPos;
        double sin = Math.Sin(AngleBetween(worldDir, v));
        return (float)(v.LengthSquared() * sin * sin);
    }

    static double AngleBetween(Vector2 a, Vector2 b)
    {
        double root = Math.Sqrt((double)a.LengthSquared() * b.LengthSquared());
        if (root < ParallelEpsilon)
            return 0;
        return Math.Acos(Math.Clamp(Vector2.Dot(a, b) / root, -1, 1));
    }
}
