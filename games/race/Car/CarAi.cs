using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>
/// The computer driver: it heads for the lane away from the nearest traffic car, near the road's far end, and once there
/// nudges itself now and then towards the centre line, more often the stronger it is.
/// </summary>
public sealed partial class CarBoxMg
{
    /// <summary>The spot the computer keeps to, in box units: across, and how far either side of the middle.</summary>
    public const float AiTargetX = -100,
        AiTargetY = 100;

    /// <summary>Within this distance of its target, in box units, the computer coasts and nudges.</summary>
    public const float AiNear = 100;

    /// <summary>The nudge's speed, in world units a second, and the chance that it also goes backwards.</summary>
    public const float AiNudge = 12,
        AiBackChance = 0.4f;

    /// <summary>The computer's target now.</summary>
    public Vector2 aiTraggertPoint;

    /// <summary>Seconds near the target since the last nudge.</summary>
    public float aiMoveTime;

    /// <summary>Seconds between nudges, by strength.</summary>
    public float aiMoveTimeMax = 1;

    void InitAi()
    {
        isAi = true;
        if (fixedJointMove != null)
            fixedJointMove.Node.Active = false;
        aiMoveTimeMax = Game.ByStrength(1.5f, 1f, 0.5f);
    }

    void OnAi()
    {
        if (!isAi || CarState != ECarState.Run)
            return;
        var npc = CarRoadMg.Instance?.GetCarNpcList(carRt.Position);
        aiTraggertPoint =
            npc == null ? new Vector2(AiTargetX, 0)
            : npc.carNpcRt.Y > 0 ? new Vector2(AiTargetX, -AiTargetY)
            : new Vector2(AiTargetX, AiTargetY);
        var delta = aiTraggertPoint - carRt.Position;
        if (delta.Length() > AiNear)
        {
            var d = Unit(delta);
            Tilt(TiltAngle(d));
            roleRb2d.Velocity = d * moveSpeed * Clock.FixedStep;
            return;
        }
        if (lookRt.Rotation != 0)
            Tilt(0);
        aiMoveTime += Clock.FixedStep;
        if (aiMoveTime < aiMoveTimeMax)
            return;
        aiMoveTime = 0;
        roleRb2d.Velocity = new Vector2(Random.Value() < AiBackChance ? AiNudge : 0, carRt.Y > 0 ? -AiNudge : AiNudge);
    }
}
