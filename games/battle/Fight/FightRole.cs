using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// One fighter: walks where its stick (or the computer) points, swings on its button, and falls when the other's sword
/// touches its hurt box. Walking and swinging run independently. Positions are in world units.
/// </summary>
public sealed class FightRole : Component
{
    /// <summary>Seconds into a swing at which its result is known.</summary>
    public const float ResultSeconds = 0.2f;

    /// <summary>The part of a swing during which the blade can touch, in seconds from its start.</summary>
    public const float BladeFrom = 0.05f,
        BladeTo = 0.2f;

    public required bool isRed { get; init; }

    /// <summary>The start, in world units.</summary>
    public required Vector2 InitPos { get; init; }

    /// <summary>Walking speed, world units a second.</summary>
    public required float volecity { get; init; }

    /// <summary>The moving and turning body, hidden while dead.</summary>
    public required Node roleBody { get; init; }

    public required Joystick joystick { get; init; }
    public required FightAttackButton attackBtn { get; init; }
    public required Animator animator { get; init; }
    public required FightBody body { get; init; }
    public required FightWeapon weapon { get; init; }

    /// <summary>The sword's collider, live only during the cutting part of a swing.</summary>
    public required Collider weaponCollider { get; init; }

    /// <summary>The attack button's cool-down overlay, filled radially.</summary>
    public required Sprite mask { get; init; }

    public required FightDead dead { get; init; }

    /// <summary>Seconds a swing takes before the next can start; below the result time the result would never come.</summary>
    public float attackCoolTime { get; init; } = 0.2f;

    public float WorldScale { get; init; } = FightGame.WorldScale;

    /// <summary>The flash of a landed blow, laid over the corpse.</summary>
    public required Func<Node> sparkPrefab { get; init; }

    /// <summary>Seconds a blow's flash and splash stay.</summary>
    public const float SparkSeconds = 0.45f,
        SplashSeconds = 2.5f;

    AudioSource? walkSource;
    bool walkIs;
    bool attacked;
    bool attacekTarget;
    Vector2 rangeX,
        rangeY;
    FightRoleAI? mRoleAI;
    bool initialized;

    public event Action? OnWalk;
    public event Action? OnStop;
    public event Action? OnAttack;
    public event Action<bool>? OnAttackTargetEvent;
    public event Action? OnAttackedEvent;

    public bool WalkIs => walkIs;
    public bool Attacked => attacked;
    public float Volecity => volecity;
    public float AttackReadyTime { get; set; }
    public bool LiveIs { get; set; }
    public bool IsRed => isRed;

    public Vector2 Position => roleBody.Position / WorldScale;

    public bool IsDraging => mRoleAI?.Walking ?? joystick.IsDraging;

    public float Magnitude => mRoleAI?.Magnitude ?? joystick.Direction.Length();

    public float RoleRotation => FightUtils.AngleFromUp(mRoleAI?.Direction ?? joystick.Direction);

    float Now => Scene?.Clock.TimeF ?? 0;

    /// <summary>Wires the fighter; <paramref name="roleAI"/> drives it, or none for a person.</summary>
    public void Initialize(FightRoleAI? roleAI, Vector2 screenHalf)
    {
        mRoleAI = roleAI;
        LiveIs = true;
        attacekTarget = false;
        walkIs = false;
        attacked = false;
        dead.SetAlpha(0);
        rangeX = new(-screenHalf.X, screenHalf.X);
        rangeY = new(-screenHalf.Y, screenHalf.Y);
        if (initialized)
            return;
        initialized = true;
        attackBtn.OnTap += Attack;
        body.OnAttacked += OnAttacked;
        weapon.OnAttackedTarget += OnAttackedTarget;
        weaponCollider.Enabled = false;
    }

    public void StartGame()
    {
        if (!walkIs)
            animator.Play(nameof(EFightAni.Idel));
        LiveIs = true;
        roleBody.Rotation = isRed ? 0 : 180;
        roleBody.Active = true;
        roleBody.Position = InitPos * WorldScale;
        dead.SetAlpha(0);
        mRoleAI?.StartGame();
    }

    protected override void OnDisable()
    {
        walkSource?.Dispose();
        walkSource = null;
        if (!initialized)
            return;
        initialized = false;
        attackBtn.OnTap -= Attack;
        body.OnAttacked -= OnAttacked;
        weapon.OnAttackedTarget -= OnAttackedTarget;
    }

    protected override void Update()
    {
        if (!initialized)
            return;
        mRoleAI?.Update();
        float dt = Time.DeltaTime;
        if (IsDraging)
        {
            walkSource ??= Scene!.Audio.Source(FightSounds.Walk);
            walkSource.Volume = ConfigData.IsSound ? Magnitude : 0;
            roleBody.Rotation = RoleRotation;
            if (!walkIs)
            {
                walkSource.Play();
                walkIs = true;
                animator.Play(nameof(EFightAni.Walk));
                OnWalk?.Invoke();
            }
            float a = roleBody.Rotation * MathF.PI / 180;
            var up = new Vector2(-MathF.Sin(a), MathF.Cos(a));
            roleBody.Position += up * volecity * dt * Magnitude * WorldScale;
        }
        else if (walkIs)
        {
            walkSource?.Stop();
            walkIs = false;
            animator.Play(nameof(EFightAni.Idel));
            OnStop?.Invoke();
        }
        var p = roleBody.Position / WorldScale;
        roleBody.Position = new Vector2(Math.Clamp(p.X, rangeX.X, rangeX.Y), Math.Clamp(p.Y, rangeY.X, rangeY.Y)) * WorldScale;
    }

    /// <summary>Starts a swing unless one is cooling down.</summary>
    public void Attack()
    {
        if (attacked || !initialized)
            return;
        attacekTarget = false;
        attacked = true;
        animator.Play(nameof(EFightAni.Attack));
        if (walkIs)
            animator.Play(nameof(EFightAni.Attack), 0, 1);
        AttackReadyTime = Now + attackCoolTime;
        OnAttack?.Invoke();
        Run(WaitAttackEnd());
    }

    IEnumerator WaitAttackEnd()
    {
        float t = 0;
        bool reported = false;
        mask.FillAmount = 0;
        while (true)
        {
            yield return null;
            t += Time.DeltaTime;
            mask.FillAmount = Math.Clamp(1 - t / attackCoolTime, 0, 1);
            weaponCollider.Enabled = LiveIs && t >= BladeFrom && t < BladeTo;
            if (!reported && t >= ResultSeconds)
            {
                reported = true;
                if (!attacekTarget)
                    FightSounds.PlayCollision2();
                OnAttackTargetEvent?.Invoke(attacekTarget);
            }
            if (t >= attackCoolTime)
            {
                attacked = false;
                weaponCollider.Enabled = false;
                animator.Play((walkIs ? EFightAni.Walk : EFightAni.Idel).ToString());
                yield break;
            }
        }
    }

    /// <summary>This fighter's sword touched the other.</summary>
    public void OnAttackedTarget()
    {
        FightSounds.PlayCollision1();
        attacekTarget = true;
    }

    /// <summary>This fighter was cut down: the body goes and the corpse lies where it stood.</summary>
    public void OnAttacked()
    {
        LiveIs = false;
        weaponCollider.Enabled = false;
        roleBody.Active = false;
        dead.Node.Rotation = roleBody.Rotation;
        dead.Show(roleBody.Position);
        var box = Node.Parent!;
        BattleHud.LayMark(
            this,
            box,
            BattleHud.Splash(isRed ? Side.Red : Side.Blue, FightGame.CorpseOrder - 1),
            roleBody.Position,
            SplashSeconds
        );
        var spark = BattleHud.LayMark(this, box, sparkPrefab(), roleBody.Position, SparkSeconds);
        spark.FadeTo(0, SparkSeconds);
        OnAttackedEvent?.Invoke();
    }
}
