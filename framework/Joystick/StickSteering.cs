using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The steering of the stick-driven roles: the role moves along its heading (its art points up), then turns toward the stick.
/// </summary>
public static class StickSteering
{
    /// <summary>Directions this short or shorter have none.</summary>
    const float NoLength = 0.00001f;

    /// <summary>The angle, in degrees, a stick asks the role to face: its top along the stick.</summary>
    /// <remarks>
    /// A stick pressed without deflection asks for -90 degrees (a turn to the right). Every other direction, straight up and
    /// straight down included, gives its true angle, so that a vertical key turns the role up or down, not to the right.
    /// </remarks>
    public static float TargetAngle(Vector2 direction)
    {
        float length = direction.Length();
        if (length <= NoLength)
            return -90;
        return MathF.Atan2(direction.Y, direction.X) * Maths.Rad2Deg - 90;
    }

    /// <summary>The role's heading, in degrees from the x axis, for art whose top points along it.</summary>
    public static float Heading(float rotation) => rotation + 90;

    /// <summary>The velocity along a heading, in world units per second: speed times gain per physics step.</summary>
    public static Vector2 Velocity(float rotation, float moveSpeed, float gain = 1) =>
        Maths.Direction(Heading(rotation)) * moveSpeed * gain * Clock.FixedStep;

    /// <summary>One step of the turn toward a target angle, the shorter way round; a factor above 1 counts as 1.</summary>
    public static float Turn(float rotation, float target, float factor) => Maths.LerpAngle(rotation, target, Math.Clamp(factor, 0, 1));

    /// <summary>
    /// One physics step of the rule for a role steered by a stick: while dragged, move along the heading from before the turn,
    /// then turn toward the stick; released, stop.
    /// </summary>
    /// <param name="turned">What shows the heading: a sprite child of the body's node, or the node itself.</param>
    /// <param name="walk">The role's walk animation, run while it moves and stopped while it stands.</param>
    public static void Steer(
        Joystick stick,
        Body body,
        Node turned,
        float moveSpeed,
        float rotationSpeed,
        float gain = 1,
        Animator? walk = null
    )
    {
        if (!stick.IsDraging)
        {
            body.Velocity = Vector2.Zero;
            if (walk != null && walk.Speed != 0)
                walk.Speed = 0;
            return;
        }
        if (walk != null && walk.Speed != 1)
            walk.Speed = 1;
        if (turned != body.Node)
            body.Node.Rotation = 0;
        body.Velocity = Velocity(turned.Rotation, moveSpeed, gain);
        turned.Rotation = Turn(turned.Rotation, TargetAngle(stick.Direction), Clock.FixedStep * rotationSpeed);
    }
}
