using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The computer's runner: with the bomb it chases red, steering afresh every step; without it, it picks a way away from
/// red at each decision and keeps it until the next. Its decisions come on a clock set by its strength.
/// </summary>
public sealed partial class BombRoleBox
{
    public EBombAiState aiState = EBombAiState.idle;

    /// <summary>Seconds since the last decision, and between decisions.</summary>
    public float aiIfTime,
        aiIfTimeMax = 2;

    /// <summary>The computer's speed factor.</summary>
    public float aiSpeedGain = 1;

    /// <summary>Where the computer is steering.</summary>
    public Vector2 aiTratetPath = new(-1, 0);

    /// <summary>Hides the computer's stick and sets its pace by strength.</summary>
    public void InitAi()
    {
        if (joystickMove != null)
            joystickMove.Node.Active = false;
        (aiIfTimeMax, aiSpeedGain) = Game.Play.gameMode switch
        {
            EGameMode.easy => (0.2f, 0.6f),
            EGameMode.normal => (0.1f, 1f),
            EGameMode.hard => (0.05f, 1.25f),
            _ => (aiIfTimeMax, aiSpeedGain),
        };
    }

    /// <summary>The unit vector of <paramref name="v"/>, or zero for none.</summary>
    static Vector2 Unit(Vector2 v) => v.LengthSquared() > 0 ? Vector2.Normalize(v) : Vector2.Zero;

    /// <summary>Red's direction from the middle less its own, which points roughly from it toward red.</summary>
    Vector2 TowardRed() => Unit(Game.mBombRoleList[0].roleBoxRt.Position) - Unit(roleBoxRt.Position);

    /// <summary>Every physics step: decide when due, then chase, flee or stand.</summary>
    public void OnAi()
    {
        aiIfTime += Clock.FixedStep;
        if (aiIfTime > aiIfTimeMax)
        {
            aiIfTime = 0;
            if (RoleState == EBombRoleState.Bomb)
            {
                aiState = EBombAiState.attack;
                aiTratetPath = TowardRed();
            }
            else
            {
                aiState = EBombAiState.dodge;
                aiTratetPath = -TowardRed();
            }
        }
        switch (aiState)
        {
            case EBombAiState.idle:
                roleRb2d.Velocity = Vector2.Zero;
                animator.Speed = 0;
                return;
            case EBombAiState.attack:
                aiTratetPath = TowardRed();
                break;
        }
        roleAniRt.Rotation = StickSteering.Turn(
            roleAniRt.Rotation,
            StickSteering.TargetAngle(aiTratetPath),
            Clock.FixedStep * rotationSpeed
        );
        OnMove();
    }
}
