using System.Numerics;

namespace Halfsies.Engine;

/// <summary>Small numeric helpers in the engine's conventions: degrees, y up.</summary>
public static class Maths
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Wraps <paramref name="t"/> into [0, <paramref name="length"/>).</summary>
    public static float Repeat(float t, float length)
    {
        float r = t - MathF.Floor(t / length) * length;
        return r >= length || r < 0 ? 0 : r;
    }

    /// <summary>The shortest signed difference between two angles, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = Repeat(to - from, 360f);
        return d > 180f ? d - 360f : d;
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static float InverseLerp(float a, float b, float v) => a == b ? 0 : Math.Clamp((v - a) / (b - a), 0f, 1f);

    /// <summary>Interpolates angles along the shorter way round.</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Math.Clamp(t, 0f, 1f);

    /// <summary>The unit vector at an angle in degrees from the x axis.</summary>
    public static Vector2 Direction(float degrees) => new(MathF.Cos(degrees * Deg2Rad), MathF.Sin(degrees * Deg2Rad));

    /// <summary>The angle of a vector in degrees, in (-180, 180].</summary>
    public static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X) * Rad2Deg;

    public static Vector2 Normalized(Vector2 v)
    {
        float len = v.Length();
        return len > 1e-5f ? v / len : Vector2.Zero;
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float c = MathF.Cos(degrees * Deg2Rad),
            s = MathF.Sin(degrees * Deg2Rad);
        return new(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}

/// <summary>An axis-aligned rectangle, y up: (X, Y) is the lower left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public bool Overlaps(Rect o) => o.X < Right && o.Right > X && o.Y < Top && o.Top > Y;
}
