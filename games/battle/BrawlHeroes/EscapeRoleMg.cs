using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle.BrawlHeroes;

/// <summary>
/// One hero, on its body's node (named with "roleBox"): a person steers it with a stick, the computer steers blue against a
/// partnerless red (EscapeRoleMg.Ai.cs). The other side's blade cuts it down; a power-up it runs over doubles its blade's spin
/// or its own speed for a while.
/// </summary>
public sealed partial class EscapeRoleMg : Component, ITriggerEnterHandler
{
    /// <summary>Red's start, in box units from the arena's centre; blue's is mirrored.</summary>
    public static readonly Vector2 RedStart = new(-325, -674);

    /// <summary>Seconds from a kill to the life it costs.</summary>
    public const float DieSeconds = 1;

    /// <summary>Force per unit of a repulse's direction.</summary>
    public const float RepulseForce = 400;

    /// <summary>Seconds a repulse leaves the hero deaf to its stick.</summary>
    public const float RepulseSeconds = 0.3f;

    /// <summary>Each power-up's seconds, counted down a whole second at a time.</summary>
    public const float scaleTimeMax = 5,
        speedTimeMax = 5;

    /// <summary>The gain a power-up gives while it runs.</summary>
    public const float PropGain = 2;

    public EEscapeRoleState RoleState { get; private set; } = EEscapeRoleState.Idle;

    public Node roleBoxRt => Node;

    /// <summary>The turning picture that shows the heading; the animator's node.</summary>
    public required Node roleAniRt { get; init; }

    public required Body roleRb2d { get; init; }
    public required bool isRed { get; init; }
    public required knowMg mKnowMg { get; init; }

    /// <summary>The gravestone, shown while the hero lies dead.</summary>
    public required Node dieBoxRt { get; init; }

    public required Joystick? joystickMove { get; init; }
    public required Animator animator { get; init; }

    /// <summary>Turn rate: the factor of each step's turn is the physics step times this.</summary>
    public float rotationSpeed = 10;

    /// <summary>Run speed: 50 is one world unit a second.</summary>
    public float moveSpeed = 100;

    /// <summary>The computer runs it.</summary>
    public bool isAi;

    /// <summary>A person's speed factor: doubled while a speed power-up runs.</summary>
    public float speedGain = 1;

    /// <summary>Seconds left of the latest power-up of each kind.</summary>
    public float beScaleTime,
        beSpeedTime;

    Sequence? CControl;

    static EscapeGameMg Game => EscapeGameMg.Instance ?? throw new InvalidOperationException("No brawl is running.");

    protected override void Start()
    {
        mKnowMg.Init(isRed, this);
        Refresh();
        if (!isRed && Game.IsAi)
        {
            isAi = true;
            InitAi();
        }
        PlayAni();
    }

    protected override void FixedUpdate()
    {
        if (EscapeGameMg.Instance is not { } game || !game.Play.IsGameStart || RoleState == EEscapeRoleState.Die)
            return;
        RoleRotation();
        OnAi();
    }

    /// <summary>Back at the start, alive and standing, its blade hidden until the round starts.</summary>
    public void Refresh()
    {
        roleBoxRt.Position = isRed ? RedStart : -RedStart;
        RoleState = EEscapeRoleState.Idle;
        dieBoxRt.Active = false;
        roleAniRt.Active = true;
        mKnowMg.Refresh();
        roleRb2d.Velocity = Vector2.Zero;
        if (animator.Speed != 0)
            animator.Speed = 0;
    }

    /// <summary>The run cycle of the hero's side.</summary>
    public void PlayAni()
    {
        animator.Play(isRed ? "run_red" : "run_blue");
        RoleState = EEscapeRoleState.Run;
    }

    /// <summary>A person's stick, every physics step: run along the old heading, then turn toward the stick.</summary>
    public void RoleRotation()
    {
        if (isAi || joystickMove == null || RoleState is EEscapeRoleState.Die or EEscapeRoleState.Repulse)
            return;
        if (!joystickMove.IsDraging)
        {
            roleRb2d.Velocity = Vector2.Zero;
            if (animator.Speed != 0)
                animator.Speed = 0;
            return;
        }
        OnMove();
        roleAniRt.Rotation = StickSteering.Turn(
            roleAniRt.Rotation,
            StickSteering.TargetAngle(joystickMove.Direction),
            Clock.FixedStep * rotationSpeed
        );
    }

    /// <summary>Runs along the picture's heading: a person at its own gain, the computer at its strength's.</summary>
    public void OnMove()
    {
        if (animator.Speed != 1)
            animator.Speed = 1;
        roleBoxRt.Rotation = 0;
        roleRb2d.Velocity = StickSteering.Velocity(roleAniRt.Rotation, moveSpeed, isAi ? aiSpeedGain : speedGain);
    }

    /// <summary>Cut down: the gravestone shows and the hero and its blade go; a second later its side loses a life.</summary>
    public void OnDie()
    {
        bool first = RoleState != EEscapeRoleState.Die;
        if (first)
            Run(delayRun());
        RoleState = EEscapeRoleState.Die;
        dieBoxRt.Active = true;
        roleAniRt.Active = false;
        mKnowMg.Node.Active = false;
        // A blade that sweeps the sliding body again sounds again, but the fall shows once.
        if (first)
            BrawlHeroesEffects.Fallen(this);
    }

    IEnumerator delayRun()
    {
        yield return Wait.Seconds(DieSeconds);
        Game.OnGarde(isRed);
    }

    /// <summary>Plays one of the game's clips, while sound is on.</summary>
    public void PlaySound(EEscapeClip name)
    {
        if (ConfigData.IsSound && Game.GetClip(name) is { } clip)
            Scene!.Audio.Play(clip);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name.Contains("prop", StringComparison.Ordinal) && other.Node.Get<PaintPropMg>() is { } m)
            onTriggerProp(m);
    }

    /// <summary>Takes a power-up unless someone already has; the next comes after it has gone.</summary>
    public void onTriggerProp(PaintPropMg m)
    {
        if (m.isTrriger)
            return;
        PlaySound(EEscapeClip.get);
        m.isTrriger = true;
        m.OnTrriger(Game.onProp);
        if (m.Type == EPaintPropType.Scale)
            onScaleBig();
        else if (m.Type == EPaintPropType.Speed)
            onSpeedBig();
    }

    /// <summary>The blade spins twice as fast for five seconds; a second one restarts the count and ends it sooner.</summary>
    public void onScaleBig()
    {
        beScaleTime = scaleTimeMax;
        mKnowMg.speedGain = PropGain;
        Run(CountDown(() => beScaleTime, t => beScaleTime = t, () => mKnowMg.speedGain = 1));
    }

    /// <summary>The hero runs twice as fast for five seconds (a person only; the computer keeps its own pace).</summary>
    public void onSpeedBig()
    {
        beSpeedTime = speedTimeMax;
        speedGain = PropGain;
        Run(CountDown(() => beSpeedTime, t => beSpeedTime = t, () => speedGain = 1));
    }

    static IEnumerator CountDown(Func<float> left, Action<float> set, Action end)
    {
        while (left() > 0)
        {
            yield return Wait.Seconds(1);
            set(left() - 1);
        }
        end();
    }

    /// <summary>Pushed along <paramref name="n"/>: deaf to its stick for a moment.</summary>
    public void OnRepulse(Vector2 n)
    {
        CControl?.Stop();
        roleRb2d.AddForce(n * RepulseForce);
        CControl = Run(IEOnControl());
    }

    IEnumerator IEOnControl()
    {
        RoleState = EEscapeRoleState.Repulse;
        yield return Wait.Seconds(RepulseSeconds);
        if (RoleState != EEscapeRoleState.Die)
            RoleState = EEscapeRoleState.Run;
    }
}
