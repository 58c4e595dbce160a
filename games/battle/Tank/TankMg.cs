using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// One tank, on its hull's collider node (named with "TankBox"). A person drives it with the move stick and turns and fires
/// its barrel with the aim stick; the computer drives blue against a partnerless red (TankAi.cs).
/// </summary>
public sealed partial class TankMg : Component
{
    /// <summary>How far the hull's shadow falls, in box units.</summary>
    public const float ShadowOffset = 20;

    /// <summary>The barrel's recoil: the scale it shrinks to and the seconds of each half of the kick.</summary>
    public const float RecoilScale = 0.9f,
        RecoilSeconds = 0.2f;

    public required bool isRed { get; init; }

    /// <summary>The computer drives this tank.</summary>
    public bool isAi;

    /// <summary>The hull: position and rotation.</summary>
    public Node tankBoxRt => Node;

    public required Body tankRb2d { get; init; }

    /// <summary>The barrel; its rotation is relative to the hull.</summary>
    public required Node barrelBoxRt { get; init; }

    /// <summary>The muzzle, where bullets leave.</summary>
    public required Node bulletPointRt { get; init; }

    /// <summary>The move stick.</summary>
    public required VariableJoystick? fixedJointMove { get; init; }

    /// <summary>The aim stick; holding it fires.</summary>
    public required VariableJoystick? fixedJointPath { get; init; }

    /// <summary>Turn rate of hull and barrel: the share of the remaining angle turned per second of physics steps.</summary>
    public float rotationSpeed = 10;

    /// <summary>Drive speed: 50 moves the hull one world unit a second.</summary>
    public float moveSpeed = 50;

    public required Node shadowRt { get; init; }

    /// <summary>The manager; the running game's unless a template names one.</summary>
    public TankGameMg Game => TankGameMg.Instance ?? throw new InvalidOperationException("No tank game is running.");

    float addPrintTime;

    /// <summary>Seconds between track marks.</summary>
    public float addPrintTimeMax = 0.1f;

    /// <summary>Seconds since the last shot.</summary>
    public float shootTime;

    /// <summary>The least time between shots; the computer's is set by its strength.</summary>
    public float shootMaxTime = 0.5f;

    bool IsGameStart => TankGameMg.Instance is { } g && g.Play.IsGameStart;

    protected override void Start()
    {
        if (!isRed && Game.IsAi)
        {
            isAi = true;
            InitAi();
        }
    }

    protected override void Update()
    {
        if (!IsGameStart)
            return;
        OnBarrelRotation();
        OnAi();
        OnShadow();
        OnPrint();
    }

    protected override void FixedUpdate()
    {
        if (IsGameStart)
            TankRotation();
    }

    public void PlaySound(ETankSound name)
    {
        if (ConfigData.IsSound && Game.GetClip(name) is { } clip)
            Scene!.Audio.Play(clip);
    }

    /// <summary>Drives along the hull's heading at the drive speed.</summary>
    public void OnMove() => tankRb2d.Velocity = StickSteering.Velocity(tankBoxRt.Rotation, moveSpeed);

    /// <summary>The player's move stick, every physics step: drive on the old heading, then turn toward the stick.</summary>
    void TankRotation()
    {
        if (isAi || fixedJointMove == null)
            return;
        StickSteering.Steer(fixedJointMove, tankRb2d, tankBoxRt, moveSpeed, rotationSpeed);
    }

    /// <summary>The shot clock for every tank; for a player, the aim stick fires and turns the barrel.</summary>
    void OnBarrelRotation()
    {
        shootTime += Time.DeltaTime;
        if (isAi || fixedJointPath is not { IsDraging: true } aim)
            return;
        if (shootTime >= shootMaxTime)
            OnShoot();
        float target = StickSteering.TargetAngle(aim.Direction) - tankBoxRt.Rotation;
        TurnBarrel(target);
    }

    /// <summary>Turns the barrel toward a rotation relative to the hull.</summary>
    void TurnBarrel(float target) =>
        barrelBoxRt.Rotation = StickSteering.Turn(barrelBoxRt.Rotation, target, Clock.FixedStep * rotationSpeed);

    /// <summary>Fires one bullet along the barrel, with a kick of the barrel.</summary>
    public void OnShoot()
    {
        barrelBoxRt.KillTweens();
        barrelBoxRt.Scale = Vector2.One;
        barrelBoxRt.ScaleTo(RecoilScale, RecoilSeconds).Then(() => barrelBoxRt.ScaleTo(1, RecoilSeconds));
        shootTime = 0;
        var point = TransformUtility.UGUIRectToRect(new Vector3(bulletPointRt.WorldPosition, 0), Game.gameBoxRt);
        float a = barrelBoxRt.Rotation + 90 + tankBoxRt.Rotation;
        Game.AddBullet(isRed, point, Maths.Direction(a));
        PlaySound(ETankSound.shoot);
    }

    /// <summary>Keeps the shadow falling the same way whichever way the hull faces.</summary>
    void OnShadow()
    {
        float z = (tankBoxRt.Rotation + 90) * Maths.Deg2Rad;
        shadowRt.Position = new Vector2(MathF.Sin(z), MathF.Cos(z)) * ShadowOffset;
    }

    /// <summary>Lays a track mark every <see cref="addPrintTimeMax"/>, moving or not.</summary>
    void OnPrint()
    {
        addPrintTime += Clock.FixedStep;
        if (addPrintTime < addPrintTimeMax)
            return;
        addPrintTime = 0;
        Game.AddFootPrint(tankBoxRt.Position, tankBoxRt.Rotation);
    }

    /// <summary>Whether a stone stands between the muzzle and the red tank.</summary>
    public bool IsCollider()
    {
        float a = MathUtil.Instance.get2PointAngleX(tankBoxRt.Position, Game.tankRedRt.Position);
        var hit = Scene!.Physics.Raycast(
            bulletPointRt.WorldPosition,
            new Vector2(MathF.Cos(a), MathF.Sin(a)),
            RayLength / Scene.UnitsPerWorld,
            layerMask: 1
        );
        if (hit is { } h && h.Node.Name.Contains("Stone", StringComparison.Ordinal))
        {
            LogUtil.Log("前方有石头");
            return true;
        }
        return false;
    }

    /// <summary>How far the stone test looks, in box units.</summary>
    const float RayLength = 3000;
}
