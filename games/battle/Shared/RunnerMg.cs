using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// A runner of the dodging games, on its collider's node (named with "roleBox"). A person runs it with a stick; the computer
/// runs blue against a partnerless red (RunnerAi.cs). The body's node never turns: the sprite <see cref="roleAniRt"/> shows
/// the heading.
/// </summary>
public abstract partial class RunnerMg : Component
{
    /// <summary>Seconds from the fall to the end of the match.</summary>
    public const float FallSeconds = 0.5f;

    /// <summary>Seconds the face winces after a hit.</summary>
    public const float WinceSeconds = 0.45f;

    /// <summary>How much the sprite swells at a hit, and for how long.</summary>
    public const float HitPunch = 0.25f,
        HitPunchSeconds = 0.35f;

    public Node roleBoxRt => Node;

    /// <summary>The runner's picture, turned to its heading.</summary>
    public required Node roleAniRt { get; init; }

    public required Body roleRb2d { get; init; }

    public required bool isRed { get; init; }

    /// <summary>The computer runs it.</summary>
    public bool isAi;

    /// <summary>The fallen pose, shown once the runner has fallen.</summary>
    public required Node dieBoxRt { get; init; }

    public required Joystick? joystickMove { get; init; }

    /// <summary>The share of the remaining turn made per second of physics steps.</summary>
    public float rotationSpeed = 10;

    /// <summary>Run speed: 50 is one world unit a second.</summary>
    public float moveSpeed = 200;

    /// <summary>A person's speed factor.</summary>
    public float speedGain = 1;

    /// <summary>The run cycle, on <see cref="roleAniRt"/>.</summary>
    public required Animator animator { get; init; }

    /// <summary>Seconds between blinks, drawn from this range, and the seconds a blink takes to close and to open.</summary>
    public const float MinBlinkGap = 1.8f,
        MaxBlinkGap = 4.5f,
        BlinkSeconds = 0.07f;

    /// <summary>How far a blink squeezes the eyes.</summary>
    const float BlinkSqueeze = 0.1f;

    /// <summary>The open and the wincing face.</summary>
    public required Node faceRt { get; init; }
    public required Node winceRt { get; init; }

    protected ERunnerState State = ERunnerState.Idle;

    Engine.Timer? wince;
    float nextBlink = MaxBlinkGap;

    /// <summary>The running game's manager.</summary>
    protected abstract RunnerGameMg Game { get; }

    /// <summary>The run cycle's state for this side.</summary>
    public string RunState => isRed ? "run_red" : "run_blue";

    protected override void Start()
    {
        Refresh();
        if (!isRed && Game.IsAi)
        {
            isAi = true;
            InitAi();
        }
        PlayAni();
    }

    /// <summary>The face blinks now and then; decoration only, so it draws from the scene's own numbers.</summary>
    protected override void Update()
    {
        nextBlink -= Time.DeltaTime;
        if (nextBlink > 0)
            return;
        nextBlink = Scene!.Decor.Range(MinBlinkGap, MaxBlinkGap);
        if (faceRt.Active)
            faceRt.ScaleTo(new Vector2(1, BlinkSqueeze), BlinkSeconds).Then(() => faceRt.ScaleTo(1, BlinkSeconds));
    }

    protected override void FixedUpdate()
    {
        if (!Game.Play.IsGameStart || State == ERunnerState.Die)
            return;
        RoleRotation();
        OnAi();
    }

    /// <summary>Back to standing: not fallen, still, the run cycle held.</summary>
    public virtual void Refresh()
    {
        State = ERunnerState.Idle;
        dieBoxRt.Active = false;
        animator.Node.Active = true;
        roleRb2d.Velocity = Vector2.Zero;
        animator.Speed = 0;
    }

    public void PlayAni()
    {
        animator.Play(RunState);
        State = ERunnerState.Run;
    }

    /// <summary>A person's stick, every physics step: run along the old heading, then turn toward the stick.</summary>
    void RoleRotation()
    {
        if (isAi || joystickMove == null || State is ERunnerState.Die or ERunnerState.Repulse)
            return;
        StickSteering.Steer(joystickMove, roleRb2d, roleAniRt, moveSpeed, rotationSpeed, speedGain, animator);
    }

    /// <summary>Runs along the sprite's heading.</summary>
    public void OnMove()
    {
        animator.Speed = 1;
        roleBoxRt.Rotation = 0;
        roleRb2d.Velocity = StickSteering.Velocity(roleAniRt.Rotation, moveSpeed, isAi ? aiSpeedGain : speedGain);
    }

    /// <summary>The look of a hit: the sprite swells and the face winces for a moment.</summary>
    protected void ShowHurt()
    {
        roleAniRt.KillTweens();
        roleAniRt.Scale = Vector2.One;
        roleAniRt.PunchScale(new Vector2(HitPunch), HitPunchSeconds, vibrato: 6);
        faceRt.Active = false;
        winceRt.Active = true;
        wince?.Stop();
        wince = After(
            WinceSeconds,
            () =>
            {
                faceRt.Active = true;
                winceRt.Active = false;
            }
        );
    }

    /// <summary>Falls: the fallen pose shows, and half a second later the match ends.</summary>
    public void OnDie()
    {
        if (State != ERunnerState.Die)
            After(FallSeconds, Game.GameEnd);
        State = ERunnerState.Die;
        dieBoxRt.Rotation = roleAniRt.Rotation;
        dieBoxRt.Active = true;
        dieBoxRt.Scale = new(1.3f, 0.4f);
        dieBoxRt.ScaleTo(1, 0.25f);
        animator.Node.Active = false;
    }
}
