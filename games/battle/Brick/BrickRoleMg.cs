using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// One runner on the crumbling floor: its stick steers it, turning at once; a hole under it swallows it. Blue's may be the
/// computer, which steps away from holes, chases red or wanders by its strength.
/// </summary>
public sealed class BrickRoleMg : Component, ITriggerEnterHandler, ITriggerStayHandler
{
    /// <summary>Seconds a falling runner takes to shrink away, and from the fall to its side's loss.</summary>
    public const float ShrinkSeconds = 0.5f,
        LossAfterSeconds = 1;

    /// <summary>The computer steps away from a hole closer than this, in box units.</summary>
    public const float HoleAlarm = 100;

    /// <summary>The computer's seconds between decisions and its chance of chasing red, easy, normal and hard.</summary>
    public static readonly (float seconds, float chase)[] AiStrengths = [(2, 0.1f), (0.5f, 0.3f), (0.1f, 0.7f)];

    /// <summary>The computer stands still with this chance at a decision.</summary>
    const float IdleChance = 0.2f;

    EBrickRoleState roleState;

    public EBrickRoleState RoleState
    {
        get => roleState;
        set => roleState = value;
    }

    public required Node roleBoxRt { get; init; }
    public required Body roleRb2d { get; init; }
    public required Node roleAniRt { get; init; }
    public required bool isRed { get; init; }
    public required Node dieBoxRt { get; init; }
    public required VariableJoystick? joystickMove { get; init; }

    /// <summary>Drive speed: 100 is about 380 canvas units a second.</summary>
    public float moveSpeed = 100;

    public required Animator animator { get; init; }
    public required Clip fallClip { get; init; }

    public bool isAi;
    public float speedGain = 1;
    public float aiSpeedGain = 1;

    public EBrickAiState aiState = EBrickAiState.Idle;
    public float aiIfTime = 1;
    public float aiIfTimeMax = 0.2f;
    public float aiRandomGain = 0.5f;
    public Vector2 aiTratetPath;
    public Vector2 aiTragetPoint;

    static BrickGameMg Game => BrickGameMg.Instance ?? throw new InvalidOperationException("No crumbling floor game is running.");

    protected override void Start()
    {
        Refresh();
        if (!isRed && Game.IsAi)
        {
            isAi = true;
            if (joystickMove != null)
                joystickMove.Node.Active = false;
            InitAi();
        }
        PlayAni();
    }

    public void Refresh()
    {
        RoleState = EBrickRoleState.Idle;
        dieBoxRt.Active = false;
        animator.Node.Active = true;
        roleRb2d.Velocity = Vector2.Zero;
        animator.Speed = 0;
    }

    public void PlayAni()
    {
        animator.Play(isRed ? "run_red" : "run_blue");
        RoleState = EBrickRoleState.Run;
    }

    public void InitAi()
    {
        int mode = (int)Game.Play.gameMode;
        if (mode >= 0 && mode < AiStrengths.Length)
            (aiIfTimeMax, aiRandomGain) = AiStrengths[mode];
    }

    protected override void FixedUpdate()
    {
        if (!Game.Play.IsGameStart || RoleState == EBrickRoleState.Die)
            return;
        RoleRotation();
        OnAi();
    }

    /// <summary>The stick drives along the old heading, then turns the runner at once to the stick's angle.</summary>
    public void RoleRotation()
    {
        if (isAi || RoleState is EBrickRoleState.Die or EBrickRoleState.Repulse || joystickMove == null)
            return;
        if (joystickMove.IsDraging)
        {
            var d = Maths.Normalized(joystickMove.Direction);
            OnMove();
            roleAniRt.Rotation = MathF.Atan2(d.Y, d.X) * Maths.Rad2Deg - 90;
        }
        else
        {
            roleRb2d.Velocity = Vector2.Zero;
            if (animator.Speed != 0)
                animator.Speed = 0;
        }
    }

    public void OnMove()
    {
        if (animator.Speed != 1)
            animator.Speed = 1;
        float heading = (roleAniRt.Rotation + 90) * Maths.Deg2Rad;
        roleBoxRt.Rotation = 0;
        float gain = isAi ? aiSpeedGain : speedGain;
        roleRb2d.Velocity = new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * moveSpeed * gain * Clock.FixedStep;
    }

    public void OnTriggerEnter(Collider other) => Touching(other);

    public void OnTriggerStay(Collider other) => Touching(other);

    void Touching(Collider other)
    {
        if (
            other.Node.Name.Contains("brickItem", StringComparison.Ordinal)
            && other.Node.Get<BrickItemMg>() is { } brick
            && IsStayTrigger(brick)
        )
            OnDie(brick.brickRt.Position);
    }

    /// <summary>Only a hole swallows a runner; a cracked or wobbling brick holds it.</summary>
    public bool IsStayTrigger(BrickItemMg m) => m.State == EBrickState.state4;

    /// <summary>Falls into the hole at a point of the box: the first fall of the match ends it.</summary>
    public void OnDie(Vector2 point)
    {
        var game = Game;
        if (game.IsGameEnd || RoleState == EBrickRoleState.Die)
            return;
        PlaySound();
        game.IsGameEnd = true;
        roleBoxRt.Position = point;
        roleRb2d.Velocity = Vector2.Zero;
        Run(delayRun());
        RoleState = EBrickRoleState.Die;
        roleBoxRt.ScaleTo(0, ShrinkSeconds).Then(() => game.AddBloodPart(isRed, roleBoxRt.Position));
    }

    IEnumerator delayRun()
    {
        yield return Wait.Seconds(LossAfterSeconds);
        Game.OnGarde(isRed);
    }

    public void PlaySound()
    {
        if (ConfigData.IsSound)
            Scene!.Audio.Play(fallClip);
    }

    /// <summary>Decides on the computer's clock, then walks its way every step.</summary>
    public void OnAi()
    {
        if (!isAi)
            return;
        aiIfTime += Clock.FixedStep;
        if (aiIfTime > aiIfTimeMax)
        {
            aiIfTime = 0;
            Decide();
        }
        var here = roleBoxRt.Position;
        if (aiState == EBrickAiState.Follow)
            aiTratetPath = Game.mBrickRoleMgRed.roleBoxRt.Position - here;
        else if (aiState == EBrickAiState.Random)
            aiTratetPath = aiTragetPoint - here;
        var d = Maths.Normalized(aiTratetPath);
        roleAniRt.Rotation = MathF.Atan2(d.Y, d.X) * Maths.Rad2Deg - 90;
        if (aiState != EBrickAiState.Idle)
            OnMove();
        else
        {
            roleRb2d.Velocity = Vector2.Zero;
            animator.Speed = 0;
        }
    }

    void Decide()
    {
        var here = roleBoxRt.Position;
        BrickItemMg? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var b in Game.GetBrickItemList)
        {
            if (b.State != EBrickState.state4 && !b.IsLost)
                continue;
            float d = Vector2.Distance(b.brickRt.Position, here);
            if (d < best)
            {
                best = d;
                nearest = b;
            }
        }
        if (nearest != null && best < HoleAlarm)
        {
            aiState = EBrickAiState.Dlude;
            aiTratetPath = here - nearest.brickRt.Position;
            return;
        }
        var rng = Scene!.Random;
        float v = rng.Value();
        if (v < IdleChance)
            aiState = EBrickAiState.Idle;
        else if (v < IdleChance + aiRandomGain)
            aiState = EBrickAiState.Follow;
        else
        {
            aiState = EBrickAiState.Random;
            aiTragetPoint = new(rng.Range(-500, 500), rng.Range(-900, 900));
        }
    }
}
