namespace Halfsies.Engine;

/// <summary>One key of a <see cref="Curve"/>. A tangent left as NaN is worked out from the neighbours.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = float.NaN, float OutTangent = float.NaN);

public enum CurveMode
{
    /// <summary>Straight lines between keys; tangents are ignored.</summary>
    Linear,

    /// <summary>Cubic (Hermite) segments through the keys along their tangents.</summary>
    Smooth,
}

/// <summary>A value over time given by keys: sizes over a particle's life, a jump's height, a fade's shape. Outside its keys it holds the end values.</summary>
public sealed class Curve
{
    readonly Keyframe[] keys;

    public Curve(CurveMode mode, params ReadOnlySpan<Keyframe> keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        Mode = mode;
        this.keys = keys.ToArray();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public CurveMode Mode { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    public float StartTime => keys[0].Time;

    public float EndTime => keys[^1].Time;

    public static Curve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(CurveMode.Linear, new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>Starts and ends at rest: flat tangents at both keys.</summary>
    public static Curve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(CurveMode.Smooth, new Keyframe(timeStart, valueStart, 0, 0), new Keyframe(timeEnd, valueEnd, 0, 0));

    public float Evaluate(float t)
    {
        if (float.IsNaN(t) || t <= keys[0].Time)
            return keys[0].Value;
        if (t >= keys[^1].Time)
            return keys[^1].Value;
        int hi = Segment(t);
        int lo = hi - 1;
        var a = keys[lo];
        var b = keys[hi];
        float span = b.Time - a.Time;
        if (span <= 0)
            return b.Value;
        float u = (t - a.Time) / span;
        if (Mode == CurveMode.Linear)
            return a.Value + (b.Value - a.Value) * u;
        float m0 = OutSlope(lo) * span;
        float m1 = InSlope(hi) * span;
        float u2 = u * u,
            u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * a.Value + (u3 - 2 * u2 + u) * m0 + (-2 * u3 + 3 * u2) * b.Value + (u3 - u2) * m1;
    }

    /// <summary>The index of the first key later than t (t lies strictly inside the keys).</summary>
    int Segment(float t)
    {
        int lo = 0,
            hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= t)
                lo = mid;
            else
                hi = mid;
        }
        return hi;
    }

    float OutSlope(int i) => float.IsNaN(keys[i].OutTangent) ? AutoSlope(i) : keys[i].OutTangent;

    float InSlope(int i) => float.IsNaN(keys[i].InTangent) ? AutoSlope(i) : keys[i].InTangent;

    /// <summary>The slope through both neighbours, or toward the only one at an end.</summary>
    float AutoSlope(int i)
    {
        int a = Math.Max(i - 1, 0),
            b = Math.Min(i + 1, keys.Length - 1);
        float dt = keys[b].Time - keys[a].Time;
        return dt > 0 ? (keys[b].Value - keys[a].Value) / dt : 0;
    }
}
