using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>Vector helpers of the sword duel, in world units.</summary>
public static class FightUtils
{
    /// <summary><paramref name="dir"/> turned clockwise by <paramref name="angle"/> degrees.</summary>
    public static Vector2 Rotate(Vector2 dir, float angle)
    {
        float a = angle * MathF.PI / 180;
        float c = MathF.Cos(a),
            s = MathF.Sin(a);
        return new(dir.X * c + dir.Y * s, dir.Y * c - dir.X * s);
    }

    /// <summary><paramref name="dir"/> turned clockwise about <paramref name="anchorPoint"/>.</summary>
    public static Vector2 Rotate(Vector2 dir, float angle, Vector2 anchorPoint) => anchorPoint + Rotate(dir - anchorPoint, angle);

    /// <summary>How far <paramref name="point"/> lies from the line through <paramref name="pointWorldPos"/> along <paramref name="worldDir"/>.</summary>
    public static float DistanceFormLine(Vector2 point, Vector2 worldDir, Vector2 pointWorldPos)
    {
        var p = point - pointWorldPos;
        float len = p.Length();
        if (len == 0 || worldDir == Vector2.Zero)
            return 0;
        float cos = Math.Clamp(Vector2.Dot(worldDir, p) / (worldDir.Length() * len), -1, 1);
        return len * MathF.Sin(MathF.Acos(cos));
    }

    public static float SqrDistanceFormLine(Vector2 point, Vector2 worldDir, Vector2 pointWorldPos)
    {
        float d = DistanceFormLine(point, worldDir, pointWorldPos);
        return d * d;
    }

    static float? canvasScale;

    /// <summary>The canvas's scale along x, read from the running scene on first use and kept.</summary>
    public static float CanvasScale => canvasScale ??= Platform.CurrentScene()?.Canvas.Scale.X ?? 1 / Scene.UnitsPerWorld;

    /// <summary>The counter-clockwise signed angle in degrees from straight up to <paramref name="dir"/>; 0 for no direction.</summary>
    public static float AngleFromUp(Vector2 dir) => dir == Vector2.Zero ? 0 : MathF.Atan2(-dir.X, dir.Y) * 180 / MathF.PI;
}
