using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The computer's fighter: it closes in, swings within striking distance and, by strength, steps back from red's swings.
/// The fighter reads <see cref="Walking"/>, <see cref="Direction"/> and <see cref="Magnitude"/> in place of its stick.
/// </summary>
public sealed class FightRoleAI
{
    /// <summary>The distance, world units, within which a waiting computer wakes.</summary>
    public const float WakeDistance = 4;

    /// <summary>Seconds the computer lingers after a swing before judging it again.</summary>
    public const float AttackEndSeconds = 0.3f;

    /// <summary>Below this distance the fighters count as one point, world units.</summary>
    const float Touching = 0.00001f;

    readonly Func<float> now;
    readonly Func<float> draw;

    public FightRole SelfRole { get; }
    public FightRole OtherRole { get; }
    public EGameMode AILevel { get; }
    public float MinDistance { get; }
    public float WayDistance { get; }
    public float LeveaDistance { get; }

    public bool Walking { get; private set; }
    public Vector2 Direction { get; private set; }
    public float Magnitude { get; private set; } = 1;
    public EFightAiState state { get; private set; }
    public float AttackEndTime { get; private set; } = -1;

    /// <param name="now">Game time in seconds.</param>
    /// <param name="draw">A uniform draw in [0, 1], for the normal strength's reactions.</param>
    public FightRoleAI(FightRole thisRole, FightRole otherRole, float minDistance, EGameMode aiLevel, Func<float> now, Func<float> draw)
    {
        SelfRole = thisRole;
        OtherRole = otherRole;
        MinDistance = minDistance;
        AILevel = aiLevel;
        this.now = now;
        this.draw = draw;
        WayDistance = 0.2f * thisRole.Volecity + minDistance;
        LeveaDistance = 0.4f * thisRole.Volecity + minDistance;
        thisRole.OnAttackTargetEvent += OnAttackTargetEvent;
        thisRole.OnAttackedEvent += OnAttackedEvent;
        otherRole.OnAttack += OnEnemyAttack;
        otherRole.OnWalk += OnEnemyWalk;
        otherRole.OnAttackTargetEvent += OnEnemyAttackTarget;
    }

    /// <summary>Lets go of both fighters' events.</summary>
    public void Detach()
    {
        SelfRole.OnAttackTargetEvent -= OnAttackTargetEvent;
        SelfRole.OnAttackedEvent -= OnAttackedEvent;
        OtherRole.OnAttack -= OnEnemyAttack;
        OtherRole.OnWalk -= OnEnemyWalk;
        OtherRole.OnAttackTargetEvent -= OnEnemyAttackTarget;
    }

    float Distance => Vector2.Distance(SelfRole.Position, OtherRole.Position);

    Vector2 Toward(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return d.Length() <= Touching ? Vector2.Zero : Vector2.Normalize(d);
    }

    public void StartGame()
    {
        state = EFightAiState.None;
        AttackEndTime = -1;
    }

    public void Update()
    {
        if (!SelfRole.LiveIs || !OtherRole.LiveIs)
        {
            state = EFightAiState.None;
            Walking = false;
            return;
        }
        float d = Distance;
        var toRed = Toward(SelfRole.Position, OtherRole.Position);
        switch (state)
        {
            case EFightAiState.None:
                Walking = false;
                if (d <= WakeDistance)
                    state = EFightAiState.Close;
                break;
            case EFightAiState.Close:
                Magnitude = 1;
                Walking = true;
                Direction = toRed;
                if (d <= WayDistance)
                    state = EFightAiState.Attack;
                break;
            case EFightAiState.Levea:
                Magnitude = 1;
                Direction = Toward(OtherRole.Position, SelfRole.Position);
                if (d >= LeveaDistance)
                    state = EFightAiState.Close;
                break;
            case EFightAiState.Attack:
                Magnitude = 1;
                SelfRole.Attack();
                Direction = toRed;
                state = EFightAiState.AttackEnd;
                break;
            case EFightAiState.AttackEnd:
                if (AttackEndTime == -1)
                    AttackEndTime = now() + AttackEndSeconds;
                Magnitude = 1;
                Direction = toRed;
                if (now() >= AttackEndTime)
                {
                    AttackEndTime = -1;
                    OnAttackTargetEvent(false);
                }
                break;
            case EFightAiState.Stop:
                break;
        }
    }

    /// <summary>Its own swing's result, and the end of its linger: a hit rests, a miss closes in or swings again.</summary>
    public void OnAttackTargetEvent(bool target)
    {
        if (target)
            state = EFightAiState.None;
        else
            state = Distance > WayDistance ? EFightAiState.Close : EFightAiState.Attack;
    }

    public void OnAttackedEvent() => state = EFightAiState.None;

    public void OnEnemyWalk()
    {
        if (state == EFightAiState.None)
            state = EFightAiState.Close;
    }

    public void OnEnemyAttackTarget(bool target) => state = EFightAiState.Close;

    /// <summary>Red began a swing: the stronger the computer, the likelier it steps back when within striking distance.</summary>
    public void OnEnemyAttack()
    {
        bool react = AILevel switch
        {
            EGameMode.easy => false,
            EGameMode.hard => true,
            _ => draw() <= 0.5f,
        };
        if (react && Distance < WayDistance)
            state = EFightAiState.Levea;
    }
}
