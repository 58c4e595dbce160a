using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>A box a ball of the other colour bounces off and breaks: a numbered box or a bonus box.</summary>
public abstract class BallTarget : Component
{
    /// <summary>Half a box's side, canvas units.</summary>
    public const float HalfSize = 55;

    public bool isRed;

    /// <summary>Set once the box has been broken, so that two balls in one step cannot break it twice.</summary>
    public bool IsBroken { get; protected set; }

    /// <summary>The box's centre in the board's box.</summary>
    public Vector2 BoardCentre => Node.Parent!.Position + Node.Position;

    /// <summary>A ball touched the box.</summary>
    public abstract void OnBallHit();
}
