using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The computer's snake: every few seconds it picks a random point of the board and turns toward a heading a quarter turn
/// off it; now and then it looks ahead along its heading and, when the ray meets anything, picks again at once.
/// </summary>
public sealed partial class SnakeHeadMg
{
    /// <summary>The wander choice's interval, a whole number of seconds in [min, max).</summary>
    public const int AiRotationMinSeconds = 2,
        AiRotationMaxSeconds = 7;

    /// <summary>How far inside the board's edges the wander points lie, across and along, in box units.</summary>
    public const float AiPointInsetX = 100,
        AiPointInsetY = 200;

    /// <summary>The look-ahead ray's length, in box units.</summary>
    public int aiRayDist = 500;

    /// <summary>The chance that a due look-ahead is made.</summary>
    public float aiRayGain = 0.5f;

    /// <summary>Seconds between look-aheads, and since the last.</summary>
    public float aiRayMaxTime = 1,
        aiRayTime;

    /// <summary>Seconds between wander choices (the current one), and since the last.</summary>
    public float AiRotationTimeMax = 3,
        AiRotionTime;

    /// <summary>The rotation the computer turns toward; until its first choice, straight up.</summary>
    public float targetPoint;

    /// <summary>The strength sets how far and how often the computer looks ahead, and how likely it is to.</summary>
    public void InitAi()
    {
        (aiRayDist, aiRayGain, aiRayMaxTime) = Game.Play.gameMode switch
        {
            EGameMode.easy => (300, 0.6f, 1f),
            EGameMode.normal => (400, 0.7f, 0.5f),
            EGameMode.hard => (500, 0.9f, 0.2f),
            _ => (aiRayDist, aiRayGain, aiRayMaxTime),
        };
        if (joystick != null)
            joystick.Node.Active = false;
    }

    /// <summary>Every frame: wander, look ahead, and turn toward the chosen rotation.</summary>
    public void OnAi()
    {
        if (!isAi)
            return;
        OnAiRation();
        aiRayTime += Time.DeltaTime;
        if (aiRayTime > aiRayMaxTime)
        {
            aiRayTime = 0;
            if (Scene!.Random.Value() < aiRayGain && IsCollider())
                AiRotionTime = AiRotationTimeMax;
        }
        bodyRt.Rotation = StickSteering.Turn(bodyRt.Rotation, targetPoint, Time.DeltaTime * rotationSpeed);
    }

    /// <summary>When the wander interval is over: a new interval, and a new point to head a quarter turn off.</summary>
    public void OnAiRation()
    {
        AiRotionTime += Time.DeltaTime;
        if (AiRotionTime <= AiRotationTimeMax)
            return;
        var random = Scene!.Random;
        AiRotationTimeMax = random.Range(AiRotationMinSeconds, AiRotationMaxSeconds);
        AiRotionTime = 0;
        var size = Game.GetViewSize;
        var point = new Vector2(
            random.Range(AiPointInsetX - size.X / 2, size.X / 2) - AiPointInsetX,
            random.Range(AiPointInsetY - size.Y / 2, size.Y / 2 - AiPointInsetY)
        );
        targetPoint = MathUtil.Instance.get2PointAngleX(point, bodyRt.Position) * Maths.Rad2Deg + 180;
    }

    /// <summary>Whether the ray from <see cref="rayGo"/> along the heading meets any collider within its length.</summary>
    public bool IsCollider()
    {
        float length = aiRayDist * Game.gameBoxRt.WorldScale;
        return Scene!.Physics.Raycast(rayGo.WorldPosition, Maths.Direction(bodyRt.Rotation + 90), length) != null;
    }
}
