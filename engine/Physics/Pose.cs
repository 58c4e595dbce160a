using System.Numerics;

namespace Halfsies.Engine;

/// <summary>A rigid placement in the world: a position in world units and an angle in radians.</summary>
internal readonly record struct Pose(Vector2 Position, float Angle)
{
    /// <summary>The rigid part of a node's world matrix: its origin and the direction of its x axis.</summary>
    public static Pose Of(in Matrix3x2 world) => new(world.Translation, MathF.Atan2(world.M12, world.M11));

    /// <summary>World to this pose's local frame.</summary>
    public Matrix3x2 Inverse => Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateRotation(-Angle);

    public static Pose Lerp(in Pose a, in Pose b, float t)
    {
        float d = b.Angle - a.Angle;
        d -= MathF.Round(d / (2 * MathF.PI)) * 2 * MathF.PI;
        return new(Vector2.Lerp(a.Position, b.Position, t), a.Angle + d * t);
    }

    /// <summary>Places a node so that its world origin and x axis match this pose, whatever its parents' turns, scales and mirrors.</summary>
    public void ApplyTo(Node node)
    {
        node.WorldPosition = Position;
        var own = node.Scale;
        if (own.X == 0)
            return;
        var dir = new Vector2(MathF.Cos(Angle), MathF.Sin(Angle));
        if (node.Parent != null)
        {
            var p = node.Parent.WorldMatrix;
            var linear = new Matrix3x2(p.M11, p.M12, p.M21, p.M22, 0, 0);
            if (!Matrix3x2.Invert(linear, out var inv))
                return;
            dir = Vector2.TransformNormal(dir, inv);
        }
        // The node's own scale acts before its turn: a mirrored x axis points the other way.
        if (own.X < 0)
            dir = -dir;
        if (dir.LengthSquared() < 1e-20f)
            return;
        float degrees = MathF.Atan2(dir.Y, dir.X) * Maths.Rad2Deg;
        if (MathF.Abs(Maths.DeltaAngle(node.Rotation, degrees)) > 1e-4f)
            node.Rotation = degrees;
    }
}
