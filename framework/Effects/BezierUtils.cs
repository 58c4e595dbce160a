using System.Numerics;

namespace Halfsies.Framework;

/// <summary>Points on straight, quadratic and cubic Bezier curves, and lists of them.</summary>
public sealed class BezierUtils
{
    public static Vector3 CalculateLineBezierPoint(float t, Vector3 p0, Vector3 p1) => (1 - t) * p0 + t * p1;

    /// <summary>The quadratic curve through a control point.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1 - t;
        return u * u * p0 + 2 * t * u * p1 + t * t * p2;
    }

    /// <summary>The cubic curve through two control points.</summary>
    public static Vector3 CalculateThreePowerBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float u = 1 - t;
        return u * u * u * p0 + 3 * t * u * u * p1 + 3 * t * t * u * p2 + t * t * t * p3;
    }

    public static Vector3[] GetLineBeizerList(Vector3 startPoint, Vector3 endPoint, int segmentNum) =>
        List(segmentNum, t => CalculateLineBezierPoint(t, startPoint, endPoint));

    public static Vector3[] GetCubicBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum) =>
        List(segmentNum, t => CalculateCubicBezierPoint(t, startPoint, controlPoint, endPoint));

    public static Vector3[] GetThreePowerBeizerList(
        Vector3 startPoint,
        Vector3 controlPoint1,
        Vector3 controlPoint2,
        Vector3 endPoint,
        int segmentNum
    ) => List(segmentNum, t => CalculateThreePowerBezierPoint(t, startPoint, controlPoint1, controlPoint2, endPoint));

    /// <summary>The points at t = i / n for i = 1..n: the start is left out, the last is the end.</summary>
    static Vector3[] List(int segmentNum, Func<float, Vector3> at)
    {
        if (segmentNum < 1)
            return [];
        var points = new Vector3[segmentNum];
        for (int i = 1; i <= segmentNum; i++)
        {
            points[i - 1] = at(i / (float)segmentNum);
            LogUtil.Log(points[i - 1]);
        }
        return points;
    }
}
