using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.BouncyBall;

/// <summary>A surface the ball bounces off (a side wall or a saucer's face): its unit normal, pointing into the field.</summary>
public sealed class ReflectDir : Component
{
    public required Vector2 normalDir { get; init; }

    public Vector2 NormalDir => normalDir;
}
