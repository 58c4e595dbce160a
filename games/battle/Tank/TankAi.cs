using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The computer's tank: it keeps its distance from red, dodges red bullets that come close, patrols from side to side,
/// aims at red all the time and fires on a clock set by its strength.
/// </summary>
public sealed partial class TankMg
{
    /// <summary>Red nearer than this (box units) makes the computer flee; farther, it patrols.</summary>
    public const float FleeDistance = 500;

    /// <summary>A red bullet nearer than this makes the computer dodge; nearer than the second, it moves as it does.</summary>
    public const float BulletAlertDistance = 500,
        BulletDodgeDistance = 400;

    /// <summary>The patrol turns this far inside the box's side edges, in box units.</summary>
    public const float PatrolEdgeInset = 150;

    /// <summary>Seconds between the computer's shots, easy, normal and hard.</summary>
    public static readonly float[] AiShootSeconds = [1.3f, 0.8f, 0.6f];

    public EAiTankState aiState = EAiTankState.Idel;

    /// <summary>Where the computer is heading.</summary>
    public Vector2 aiTratetPath = new(-1, 0);

    /// <summary>Hides the sticks of the computer's side and sets its rate of fire.</summary>
    public void InitAi()
    {
        if (fixedJointMove != null)
            fixedJointMove.Node.Active = false;
        if (fixedJointPath != null)
            fixedJointPath.Node.Active = false;
        var mode = Game.Play.gameMode;
        shootMaxTime = (int)mode is >= 0 and < 3 ? AiShootSeconds[(int)mode] : shootMaxTime;
    }

    /// <summary>Every frame of a round: pick a state by red's distance, move, aim at red and fire when the clock allows.</summary>
    public void OnAi()
    {
        if (!isAi)
            return;
        float d = Vector2.Distance(tankBoxRt.Position, Game.tankRedRt.Position);
        if (d < FleeDistance && aiState != EAiTankState.AviodBullet)
            SetAiState(EAiTankState.Flee);
        else if (d > FleeDistance && aiState is not (EAiTankState.AviodBullet or EAiTankState.Attack))
        {
            SetAiState(EAiTankState.Attack);
            aiTratetPath = new(-1, 0);
        }
        OnAiMove();
        float toRed = MathUtil.Instance.get2PointAngleX(tankBoxRt.Position, Game.tankRedRt.Position) * Maths.Rad2Deg;
        TurnBarrel(toRed - 90 - tankBoxRt.Rotation);
        if (shootTime >= shootMaxTime)
            OnShoot();
    }

    void SetAiState(EAiTankState state)
    {
        if (aiState == state)
            return;
        aiState = state;
        LogUtil.Log("ai 模式:" + state);
    }

    public void OnAiMove()
    {
        AiAvoidBullet();
        switch (aiState)
        {
            case EAiTankState.AviodBullet:
                if (aiTratetPath == Vector2.Zero)
                    tankRb2d.Velocity = Vector2.Zero;
                else
                {
                    AiRotation();
                    OnMove();
                }
                break;
            case EAiTankState.Flee:
                OnAiFlee();
                AiRotation();
                OnMove();
                break;
            case EAiTankState.Attack:
                float edge = Game.GetBoxSize().X / 2 - PatrolEdgeInset;
                if (tankBoxRt.Position.X > edge)
                    aiTratetPath = new(-1, 0);
                else if (tankBoxRt.Position.X < -edge)
                    aiTratetPath = new(1, 0);
                AiRotation();
                OnMove();
                break;
            default:
                tankRb2d.Velocity = Vector2.Zero;
                break;
        }
    }

    /// <summary>Dodges the nearest red bullet: away from the box's centre and across the bullet's path.</summary>
    public void AiAvoidBullet()
    {
        var b = Game.GetBulletDistMin(tankBoxRt.Position);
        float d = b == null ? float.PositiveInfinity : Vector2.Distance(b.Node.Position, tankBoxRt.Position);
        if (b != null && d < BulletAlertDistance)
        {
            SetAiState(EAiTankState.AviodBullet);
            aiTratetPath = d < BulletDodgeDistance ? Maths.Normalized(tankBoxRt.Position) - Maths.Normalized(b.GetPathV2) : Vector2.Zero;
        }
        else if (aiState == EAiTankState.AviodBullet)
        {
            aiTratetPath = Vector2.Zero;
            SetAiState(EAiTankState.Idel);
        }
    }

    /// <summary>Backs away from red, measured from the box's centre.</summary>
    public void OnAiFlee() => aiTratetPath = Maths.Normalized(tankBoxRt.Position) - Maths.Normalized(Game.tankRedRt.Position);

    /// <summary>Turns the hull toward the computer's travel direction.</summary>
    public void AiRotation()
    {
        float target = MathF.Atan2(aiTratetPath.Y, aiTratetPath.X) * Maths.Rad2Deg - 90;
        tankBoxRt.Rotation = StickSteering.Turn(tankBoxRt.Rotation, target, Clock.FixedStep * rotationSpeed);
    }
}
