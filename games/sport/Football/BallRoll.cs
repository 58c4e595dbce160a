using Halfsies.Engine;

namespace Halfsies.Games.Sport.Football;

/// <summary>Turns the ball's picture as it rolls, faster the faster it goes; the body itself never turns.</summary>
public sealed class BallRoll : Component
{
    /// <summary>Degrees of spin per world unit travelled.</summary>
    const float SpinPerUnit = 140;

    public required Node ballImg { get; init; }
    public required Body body { get; init; }

    protected override void Update()
    {
        var v = body.Velocity;
        float speed = v.Length();
        if (speed <= 1e-3f)
            return;
        // Rolling right spins clockwise, rolling left anticlockwise, as a ball seen from above would seem to.
        float sense = v.X >= 0 ? -1 : 1;
        ballImg.Rotation += sense * speed * SpinPerUnit * Time.DeltaTime;
    }
}
