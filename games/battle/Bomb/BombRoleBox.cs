using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// A runner of the bomb game, on its body's node (named with "roleBox"). Running into the other runner while holding the
/// bomb hands it over: the giver gets two seconds of double speed in which it cannot take the bomb back, the taker stands
/// frozen for a second. A person runs it with a stick; the computer runs blue against a partnerless red (BombRoleAi.cs).
/// </summary>
public sealed partial class BombRoleBox : Component, ICollisionEnterHandler
{
    /// <summary>Seconds a runner stands frozen after it is handed the bomb.</summary>
    public const float FreezeSeconds = 1;

    public EBombRoleState RoleState { get; private set; } = EBombRoleState.Idle;

    public Node roleBoxRt => Node;

    /// <summary>The runner's picture, turned to its heading; the animator's node.</summary>
    public required Node roleAniRt { get; init; }

    public required Body roleRb2d { get; init; }
    public required bool isRed { get; init; }

    /// <summary>The computer runs it.</summary>
    public bool isAi;

    /// <summary>The sooty corpse, shown once the bomb has gone off in its hands.</summary>
    public required Node dieBoxRt { get; init; }

    public required Joystick? joystickMove { get; init; }

    /// <summary>The bomb overhead, shown while the runner holds it.</summary>
    public required Node bombRt { get; init; }

    public float rotationSpeed = 10;

    /// <summary>Run speed: 50 is one world unit a second.</summary>
    public float moveSpeed = 200;

    /// <summary>A person's speed factor.</summary>
    public float speedGain = 1;

    public required Animator animator { get; init; }

    /// <summary>Seconds of double speed after handing the bomb over.</summary>
    public float noCtrTime = 2;

    /// <summary>Just handed the bomb over: a person runs at double speed, and nobody can hand it back yet.</summary>
    public bool IsDoubleSpeed { get; private set; }

    static BombGameMg Game => BombGameMg.Instance ?? throw new InvalidOperationException("No bomb game is running.");

    protected override void Start()
    {
        Refresh();
        if (!isRed && Game.IsAi)
        {
            isAi = true;
            InitAi();
        }
        RoleState = EBombRoleState.Run;
        PlayAni();
    }

    protected override void FixedUpdate()
    {
        if (!Game.Play.IsGameStart || RoleState == EBombRoleState.Die || Game.IsGameOver)
            return;
        if (isAi)
            OnAi();
        else
            RoleRotation();
    }

    /// <summary>Standing, alive and still, the walk held.</summary>
    public void Refresh()
    {
        RoleState = EBombRoleState.Idle;
        dieBoxRt.Active = false;
        roleAniRt.Active = true;
        roleRb2d.Velocity = Vector2.Zero;
        animator.Speed = 0;
    }

    /// <summary>The run, or the run with the bomb overhead.</summary>
    public void PlayAni()
    {
        bool holding = RoleState is EBombRoleState.Bomb or EBombRoleState.NoCtr;
        if (RoleState is EBombRoleState.Run or EBombRoleState.Bomb or EBombRoleState.NoCtr)
        {
            animator.Play(holding ? (isRed ? "bomb_red" : "bomb_blue") : (isRed ? "run_red" : "run_blue"));
            bombRt.Active = holding;
        }
    }

    /// <summary>Handed the bomb: the fuse starts again and the runner stands frozen for a second.</summary>
    public void GetBomb()
    {
        LogUtil.Log("获得炸弹");
        RoleState = EBombRoleState.NoCtr;
        PlayAni();
        animator.Speed = 0;
        Game.RefreshBomb();
        After(
            FreezeSeconds,
            () =>
            {
                if (RoleState != EBombRoleState.NoCtr)
                    return;
                animator.Speed = 1;
                RoleState = EBombRoleState.Bomb;
            }
        );
    }

    /// <summary>Handed the bomb over: two seconds of double speed, in which it cannot come back.</summary>
    public void LostBomb()
    {
        IsDoubleSpeed = true;
        LogUtil.Log("丢失炸弹");
        RoleState = EBombRoleState.Run;
        PlayAni();
        After(noCtrTime, () => IsDoubleSpeed = false);
    }

    /// <summary>Blown up: the corpse shows where the runner stood, and its side loses its life.</summary>
    public void OnDie()
    {
        if (RoleState == EBombRoleState.Die)
            return;
        RoleState = EBombRoleState.Die;
        dieBoxRt.Active = true;
        roleAniRt.Active = false;
        bombRt.Active = false;
        Game.OnGarde(isRed, 1);
        Game.PlayBoomAni(roleBoxRt.Position);
    }

    public void OnCollisionEnter(Contact contact)
    {
        if (
            contact.OtherNode.Name.Contains("roleBox", StringComparison.Ordinal)
            && contact.OtherNode.GetInParents<BombRoleBox>() is { } other
            && RoleState == EBombRoleState.Bomb
            && !other.IsDoubleSpeed
        )
        {
            LostBomb();
            other.GetBomb();
            Game.PlayPass(Vector2.Lerp(roleBoxRt.Position, other.roleBoxRt.Position, 0.5f));
        }
    }

    /// <summary>A person's stick, every physics step: run along the old heading, then turn toward the stick.</summary>
    void RoleRotation()
    {
        if (joystickMove == null || RoleState is EBombRoleState.Die or EBombRoleState.NoCtr)
        {
            roleRb2d.Velocity = Vector2.Zero;
            return;
        }
        float gain = speedGain * (IsDoubleSpeed ? 2 : 1);
        StickSteering.Steer(joystickMove, roleRb2d, roleAniRt, moveSpeed, rotationSpeed, gain, animator);
    }

    /// <summary>Runs along the sprite's heading.</summary>
    public void OnMove()
    {
        animator.Speed = 1;
        roleBoxRt.Rotation = 0;
        float gain = isAi ? aiSpeedGain : speedGain * (IsDoubleSpeed ? 2 : 1);
        roleRb2d.Velocity = StickSteering.Velocity(roleAniRt.Rotation, moveSpeed, gain);
    }
}
