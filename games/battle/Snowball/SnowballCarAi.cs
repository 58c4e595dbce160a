using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The computer's plough: on a clock set by its strength it picks a goal, red's plough or a random spot of the field, and
/// now and then throws a grown ball; in between it turns toward the goal and drives on, never stopping.
/// </summary>
public sealed partial class SnowballCarBoxMg
{
    /// <summary>The random goals' range, in box units: x in [-550, 550), y in [-900, 900).</summary>
    public const int AiGoalX = 550,
        AiGoalY = 900;

    /// <summary>The computer throws only balls at least this big.</summary>
    public const float AiThrowScale = 0.5f;

    /// <summary>Where the computer is heading.</summary>
    public Vector2 aiTrigetPoint;

    /// <summary>Seconds between decisions, and since the last.</summary>
    public float aiChangeTrigetTimeMax = 1,
        aiChangeTrigetTime;

    /// <summary>The odds of a throw at a decision.</summary>
    public float aiHitGain = 0.8f;

    /// <summary>The computer's speed factor.</summary>
    public float aiSpeedGain = 0.8f;

    /// <summary>The odds that a decision heads for red.</summary>
    public float aiSelRedGain = 0.5f;

    /// <summary>Blue becomes the computer's when there is no partner; its strength sets its pace and its odds.</summary>
    public void InitAi()
    {
        if (isRed || !Game.IsAi)
            return;
        isAi = true;
        if (fixedJointMove != null)
            fixedJointMove.Node.Active = false;
        CarState = ESnowballCarState.Run;
        switch (Game.Play.gameMode)
        {
            case EGameMode.easy:
                (aiChangeTrigetTimeMax, aiSelRedGain, aiHitGain, aiSpeedGain) = (2, 0.4f, 0.4f, 0.5f);
                break;
            case EGameMode.normal:
                (aiChangeTrigetTimeMax, aiSelRedGain, aiHitGain, aiSpeedGain) = (1.5f, 0.6f, 0.6f, 0.8f);
                break;
            case EGameMode.hard:
                (aiChangeTrigetTimeMax, aiSelRedGain, aiHitGain, aiSpeedGain) = (1, 0.8f, 0.7f, 1);
                break;
        }
        aiChangeTrigetTime = aiChangeTrigetTimeMax;
    }

    /// <summary>Every frame the computer drives: decide when due, then turn toward the goal and drive on.</summary>
    public void OnAi()
    {
        if (!isAi || CarState != ESnowballCarState.Run)
            return;
        var random = Scene!.Random;
        aiChangeTrigetTime += Time.DeltaTime;
        if (aiChangeTrigetTime >= aiChangeTrigetTimeMax)
        {
            aiChangeTrigetTime = 0;
            aiTrigetPoint =
                random.Value() < aiSelRedGain
                    ? Game.mCarBoxMgRed.carRt.Position
                    : new Vector2(random.Range(-AiGoalX, AiGoalX), random.Range(-AiGoalY, AiGoalY));
            if (mSnowball.ScaleGain >= AiThrowScale && random.Value() < aiHitGain)
                OnShoot();
        }
        var target = StickSteering.TargetAngle(aiTrigetPoint - carRt.Position);
        carRt.Rotation = StickSteering.Turn(carRt.Rotation, target, Clock.FixedStep * rotationSpeed);
        OnMove();
    }
}
