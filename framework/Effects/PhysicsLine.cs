using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// A rope drawn as a cubic Bezier curve between its two ends, whose handles sag or bow by an offset and settle a quarter of the
/// way each physics step when the ends move.
/// </summary>
public sealed class PhysicsLine : Component
{
    /// <summary>How far a handle moves toward its goal each physics step.</summary>
    public const float Settle = 0.25f;

    /// <summary>Where along the rope the two handles aim.</summary>
    public const float FirstHandleAt = 0.3f,
        SecondHandleAt = 0.7f;

    /// <summary>Start, first handle, second handle, end.</summary>
    public required Node[] heads { get; init; }

    public required Line lineRenderer { get; init; }

    public int pointCount = 10;

    /// <summary>The handles' offsets from the straight rope, in world units: one per state.</summary>
    public Vector3 offset;
    public Vector3 endOffset;

    /// <summary>The two handles' goals, in world units.</summary>
    public readonly Vector2[] targetPos = new Vector2[2];

    /// <summary>True bows the rope by <see cref="offset"/>, false by <see cref="endOffset"/>.</summary>
    public bool SetState { get; set; }

    Vector2[] points = [];

    protected override void Awake()
    {
        SetState = true;
        Aim(offset);
        points = new Vector2[Math.Max(pointCount, 0)];
        lineRenderer.Resize(points.Length);
    }

    void Aim(Vector3 o)
    {
        var start = heads[0].WorldPosition;
        var end = heads[3].WorldPosition;
        var shift = new Vector2(o.X, o.Y);
        targetPos[0] = start + FirstHandleAt * (end - start) + shift;
        targetPos[1] = start + SecondHandleAt * (end - start) + shift;
    }

    protected override void FixedUpdate()
    {
        Aim(SetState ? offset : endOffset);
        for (int h = 0; h < 2; h++)
        {
            var handle = heads[h + 1];
            var at = handle.WorldPosition;
            handle.WorldPosition = at + (targetPos[h] - at) * Settle;
        }
        var p0 = heads[0].WorldPosition;
        var p1 = heads[1].WorldPosition;
        var p2 = heads[2].WorldPosition;
        var p3 = heads[3].WorldPosition;
        for (int i = 0; i < points.Length; i++)
        {
            float t = points.Length == 1 ? 0 : i / (float)(points.Length - 1);
            var world = Interpolate(new(p0, 0), new(p1, 0), new(p2, 0), new(p3, 0), t);
            points[i] = lineRenderer.Node.ToLocal(new Vector2(world.X, world.Y));
        }
        lineRenderer.SetPoints(points);
    }

    /// <summary>The cubic Bezier point at t.</summary>
    public static Vector3 Interpolate(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        BezierUtils.CalculateThreePowerBezierPoint(t, p0, p1, p2, p3);
}
