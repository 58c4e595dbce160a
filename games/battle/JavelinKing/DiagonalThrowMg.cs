using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>A side's dotted preview of the throw's flight, one dot every <see cref="offTime"/> seconds, in play-box units.</summary>
public sealed class DiagonalThrowMg : Component
{
    public const float offTime = 0.02f;

    public required IReadOnlyList<Node> trajectoryPoints { get; init; }

    public float gravity;

    /// <summary>Lays the dots along the flight from <paramref name="start"/> in direction <paramref name="path"/> at a signed speed.</summary>
    public void SetTrajectoryPoints(Vector2 start, Vector2 path, float speed)
    {
        gravity = MathF.Abs(JavelinKingGameMg.Instance?.gravity ?? JavelinKingGame.Gravity);
        float phi = MathF.Atan2(path.Y, path.X);
        for (int i = 0; i < trajectoryPoints.Count; i++)
        {
            float t = offTime * (i + 1);
            var dot = trajectoryPoints[i];
            dot.Active = true;
            dot.Position = new(start.X + MathF.Cos(phi) * speed * t, start.Y + MathF.Sin(phi) * speed * t - 0.5f * gravity * t * t);
            dot.Rotation = MathF.Atan2(path.Y - gravity * t, path.X) * Maths.Rad2Deg;
        }
    }
}
