using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.CarParty;

/// <summary>
/// A bumper car, on its body's trigger named "car": its stick drives it, a bump shoves it and takes its controls for a moment,
/// and the other car's spike in its balloon ends its match. The computer drives blue against a partnerless red
/// (CarPartyAi.cs).
/// </summary>
public sealed partial class CarPartyBoxMg : Component, ITriggerEnterHandler
{
    /// <summary>Seconds a bump takes the controls away.</summary>
    public const float RepulseSeconds = 0.4f;

    /// <summary>Seconds between a burst and its side's lost life.</summary>
    public const float DieSeconds = 0.5f;

    /// <summary>A bump's shove, a force in world units for one physics step.</summary>
    public const float BumpForce = 250;

    /// <summary>How much the balloon swells as it bobs, and the seconds of one swell.</summary>
    const float BobScale = 1.06f,
        BobSeconds = 0.6f;

    /// <summary>Directions this short or shorter have none.</summary>
    const float NoLength = 0.00001f;

    /// <summary>Name parts of the colliders that bump: a car's spike and a car's body.</summary>
    public const string SpikeName = "chi",
        BodyName = "car";

    public ECarState RoleState { get; private set; } = ECarState.Idle;

    /// <summary>The car: its place in the play box and its heading.</summary>
    public required Node roleBoxRt { get; init; }

    /// <summary>The balloon, which the computer aims at.</summary>
    public required Node balloonRt { get; init; }

    /// <summary>The balloon's picture, which bobs on its string.</summary>
    public Node? balloonLook { get; init; }

    public required Body roleRb2d { get; init; }
    public required bool isRed { get; init; }

    /// <summary>The computer drives this car.</summary>
    public bool isAi;

    /// <summary>This car's stick; none counts as let go.</summary>
    public required Joystick? joystickMove { get; init; }

    /// <summary>The share of the remaining turn made in a physics step, per physics step's worth of time.</summary>
    public float rotationSpeed = 10;

    /// <summary>Drive speed, per physics step: 200 gives 4 world units a second.</summary>
    public float moveSpeed = 200;

    public float speedGain = 1;

    public required BalloonMg balloonMg { get; init; }

    Sequence? CControl;

    static CarPartyGameMg Game => CarPartyGameMg.Instance ?? throw new InvalidOperationException("No bumper car game is running.");

    Side OwnSide => isRed ? Side.Red : Side.Blue;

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
        balloonMg.triggerCallback += OnBalloom;
        balloonLook?.ScaleTo(BobScale, BobSeconds).WithLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy() => balloonMg.triggerCallback -= OnBalloom;

    void Refresh()
    {
        RoleState = ECarState.Idle;
        roleRb2d.Velocity = Vector2.Zero;
    }

    protected override void FixedUpdate()
    {
        var game = CarPartyGameMg.Instance;
        if (game == null || !game.Play.IsGameStart || game.IsGameOver || RoleState == ECarState.Die)
            return;
        RoleRotation();
        OnAi();
    }

    /// <summary>A person's stick steers the car; while it is knocked about, the car drifts with what it has.</summary>
    void RoleRotation()
    {
        if (isAi || RoleState is ECarState.Die or ECarState.Repulse)
            return;
        if (joystickMove is not { IsDraging: true } stick)
        {
            roleRb2d.Velocity = Vector2.Zero;
            return;
        }
        StickSteering.Steer(stick, roleRb2d, roleBoxRt, moveSpeed, rotationSpeed, speedGain);
    }

    /// <summary>Drives along the heading at the car's speed.</summary>
    public void OnMove() => roleRb2d.Velocity = StickSteering.Velocity(roleBoxRt.Rotation, moveSpeed, isAi ? aiSpeedGain : speedGain);

    /// <summary>
    /// A bump against the other car's spike or body: sparks where they meet, and a shove away from there that takes the
    /// controls for a moment. Each car hears its own side, so both are pushed apart; it counts in the countdown too.
    /// </summary>
    public void OnTriggerEnter(Collider other)
    {
        string name = other.Node.Name;
        if (!name.Contains(SpikeName, StringComparison.Ordinal) && !name.Contains(BodyName, StringComparison.Ordinal))
            return;
        var game = Game;
        game.PlaySound(ECarPartySound.trigger);
        var c = game.gameBoxRt.ToLocal(other.ClosestBoundsPoint(roleBoxRt.WorldPosition));
        game.AddTriggerAni(c);
        var d = roleBoxRt.Position - c;
        d = d.Length() <= NoLength ? Vector2.Zero : Vector2.Normalize(d);
        roleRb2d.AddForce(d * BumpForce);
        PlayIEOnControl();
    }

    /// <summary>Takes the controls for <see cref="RepulseSeconds"/>, from now; a burst car stays burst.</summary>
    public void PlayIEOnControl()
    {
        if (RoleState == ECarState.Die)
            return;
        CControl?.Stop();
        CControl = Run(OnControl());
    }

    IEnumerator OnControl()
    {
        RoleState = ECarState.Repulse;
        yield return Wait.Seconds(RepulseSeconds);
        if (RoleState != ECarState.Die)
            RoleState = ECarState.Run;
    }

    /// <summary>Something touched the balloon: only a spike bursts it.</summary>
    public void OnBalloom(Collider other)
    {
        if (!other.Node.Name.Contains(SpikeName, StringComparison.Ordinal))
            return;
        var game = Game;
        game.AddTriggerCarAni(game.gameBoxRt.ToLocal(balloonRt.WorldPosition), OwnSide);
        OnDie();
    }

    /// <summary>The balloon is gone and the car stops; half a second later its side loses its life.</summary>
    public void OnDie()
    {
        if (RoleState != ECarState.Die)
            Run(LoseLife());
        RoleState = ECarState.Die;
        CControl?.Stop();
        balloonRt.Active = false;
        roleRb2d.Velocity = Vector2.Zero;
        Game.PlaySound(ECarPartySound.boom);
    }

    IEnumerator LoseLife()
    {
        yield return Wait.Seconds(DieSeconds);
        Game.OnGarde(isRed);
    }
}
