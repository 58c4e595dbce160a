using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Points on straight, quadratic and cubic Bezier curves, one at a time or as a list.</summary>
public sealed class BezierUtils
{
    public Vector3 CalculateLineBezierPoint(float t, Vector3 p0, Vector3 p1) => (1 - t) * p0 + t * p1;

    /// <summary>The quadratic point through three points.</summary>
    public Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1 - t;
        return u * u * p0 + 2 * t * u * p1 + t * t * p2;
    }

    public Vector3 CalculateThreePowerBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        PhysicsLine.Interpolate(p0, p1, p2, p3, t);

    /// <summary>The points at 1/n, 2/n, ... 1 of the way; the start itself is left out.</summary>
    public Vector3[] GetLineBeizerList(Vector3 startPoint, Vector3 endPoint, int segmentNum) =>
        List(segmentNum, t => CalculateLineBezierPoint(t, startPoint, endPoint));

    public Vector3[] GetCubicBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum) =>
        List(segmentNum, t => CalculateCubicBezierPoint(t, startPoint, controlPoint, endPoint));

    public Vector3[] GetThreePowerBeizerList(
        Vector3 startPoint,
        Vector3 controlPoint1,
        Vector3 controlPoint2,
        Vector3 endPoint,
        int segmentNum
    ) => List(segmentNum, t => CalculateThreePowerBezierPoint(t, startPoint, controlPoint1, controlPoint2, endPoint));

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

/// <summary>
/// A rope drawn as a cubic Bezier curve between its two ends; its two handles ease toward the 30 % and 70 % points plus
/// an offset, a quarter of the way each physics step, so it sags and settles when the ends move.
/// </summary>
public sealed class PhysicsLine : Component
{
    /// <summary>How far each handle moves toward its goal in a step.</summary>
    const float Easing = 0.25f;

    const float FirstAt = 0.3f,
        SecondAt = 0.7f;

    /// <summary>Start, first handle, second handle, end.</summary>
    public required Node[] heads { get; init; }

    public required Line lineRenderer { get; init; }
    public int pointCount = 10;

    /// <summary>The bow while <see cref="SetState"/> holds, and after it, in world units (x and y).</summary>
    public Vector3 offset,
        endOffset;

    public readonly Vector2[] targetPos = new Vector2[2];

    Vector2[] points = [];

    public bool SetState { get; set; }

    public static Vector3 Interpolate(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float u = 1 - t;
        return u * u * u * p0 + 3 * t * u * u * p1 + 3 * t * t * u * p2 + t * t * t * p3;
    }

    protected override void Awake()
    {
        SetState = true;
        Goals(offset);
        points = new Vector2[Math.Max(0, pointCount)];
        lineRenderer.WorldSpace = true;
    }

    void Goals(Vector3 o)
    {
        var start = heads[0].WorldPosition;
        var end = heads[^1].WorldPosition;
        var o2 = new Vector2(o.X, o.Y);
        targetPos[0] = start + FirstAt * (end - start) + o2;
        targetPos[1] = start + SecondAt * (end - start) + o2;
    }

    protected override void FixedUpdate()
    {
        Goals(SetState ? offset : endOffset);
        for (int i = 0; i < 2; i++)
        {
            var handle = heads[i + 1];
            var at = handle.WorldPosition;
            handle.WorldPosition = at + (targetPos[i] - at) * Easing;
        }
        var p0 = new Vector3(heads[0].WorldPosition, 0);
        var p1 = new Vector3(heads[1].WorldPosition, 0);
        var p2 = new Vector3(heads[2].WorldPosition, 0);
        var p3 = new Vector3(heads[3].WorldPosition, 0);
        if (points.Length != pointCount)
            points = new Vector2[Math.Max(0, pointCount)];
        for (int i = 0; i < points.Length; i++)
        {
            var p = Interpolate(p0, p1, p2, p3, points.Length == 1 ? 0 : i / (float)(points.Length - 1));
            points[i] = new(p.X, p.Y);
        }
        lineRenderer.SetPoints(points);
    }
}
