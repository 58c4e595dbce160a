using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The computer's runner: it looks around on a clock set by its strength and runs from a threat that is near; otherwise,
/// once a second, it either chases red or stands still, even odds.
/// </summary>
public abstract partial class RunnerMg
{
    /// <summary>The odds that a chase-or-stand choice is a chase.</summary>
    public const float AttackChance = 0.5f;

    /// <summary>Directions this short or shorter count as none.</summary>
    const float NoLength = 0.00001f;

    public ERunnerAiState AiState = ERunnerAiState.idle;

    /// <summary>Seconds since the last look-around, and the time between them.</summary>
    public float aiIfTime,
        aiIfTimeMax = 2;

    /// <summary>The computer's speed factor.</summary>
    public float aiSpeedGain = 1;

    /// <summary>Where the computer is heading.</summary>
    public Vector2 aiTratetPath = new(-1, 0);

    /// <summary>Seconds since the last chase-or-stand choice, and the time between them.</summary>
    public float aiAttackIfTime,
        aiAttackIfTimeMax = 1;

    /// <summary>The look-around interval and the speed factor at a strength; other strengths keep the defaults.</summary>
    protected abstract (float lookSeconds, float speedGain)? AiStrength(EGameMode mode);

    /// <summary>The way to run from the nearest threat when one is near enough to dodge, else none.</summary>
    protected abstract Vector2? DodgePath();

    /// <summary>The unit vector of <paramref name="v"/>, or zero for one too short to have a direction.</summary>
    protected static Vector2 Unit(Vector2 v) => v.Length() <= NoLength ? Vector2.Zero : Vector2.Normalize(v);

    /// <summary>Hides the computer's stick and sets its pace by strength.</summary>
    public void InitAi()
    {
        if (joystickMove != null)
            joystickMove.Node.Active = false;
        if (AiStrength(Game.Play.gameMode) is var (look, gain))
        {
            aiIfTimeMax = look;
            aiSpeedGain = gain;
        }
    }

    /// <summary>Every physics step of a round: look around when due, then chase, dodge or stand.</summary>
    public void OnAi()
    {
        if (!isAi)
            return;
        aiIfTime += Clock.FixedStep;
        aiAttackIfTime += Clock.FixedStep;
        if (aiIfTime > aiIfTimeMax)
        {
            aiIfTime = 0;
            if (DodgePath() is { } away)
            {
                aiTratetPath = away;
                AiState = ERunnerAiState.dodge;
            }
            else if (aiAttackIfTime > aiAttackIfTimeMax)
            {
                aiAttackIfTime = 0;
                AiState = Scene!.Random.Value() < AttackChance ? ERunnerAiState.attack : ERunnerAiState.idle;
            }
        }
        if (AiState == ERunnerAiState.attack)
            aiTratetPath = Game.RedRunner.roleBoxRt.Position - roleBoxRt.Position;
        if (AiState is ERunnerAiState.attack or ERunnerAiState.dodge)
        {
            roleAniRt.Rotation = StickSteering.Turn(
                roleAniRt.Rotation,
                StickSteering.TargetAngle(aiTratetPath),
                Clock.FixedStep * rotationSpeed
            );
            OnMove();
        }
        else
        {
            roleRb2d.Velocity = Vector2.Zero;
            animator.Speed = 0;
        }
    }
}
