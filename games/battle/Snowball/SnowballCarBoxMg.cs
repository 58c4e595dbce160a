using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// A snowplough: while its stick is held it drives along its heading and a snowball swells in front of it; letting go
/// throws the ball when it is big enough. Hits push it away, the side banks bounce it back, and off the floe it falls in.
/// The computer drives blue against a partnerless red (SnowballCarAi.cs).
/// </summary>
public sealed partial class SnowballCarBoxMg : Component
{
    /// <summary>A ball must be bigger than this to be thrown; a smaller one is dropped.</summary>
    public const float MinThrowScale = 0.2f;

    /// <summary>The banks hold a plough at this distance from the middle, while it is nearer the middle lengthways than <see cref="BankEndY"/>.</summary>
    public const float BankX = 550,
        BankEndY = 850;

    /// <summary>Past these distances from the middle a plough is off the floe.</summary>
    public const float FieldX = 650,
        FieldY = 1000;

    /// <summary>How far the shadow falls, in box units.</summary>
    public const float ShadowDistance = 30;

    /// <summary>A bank's push, across and along the field, before its force.</summary>
    public const float WallPush = 0.5f;

    /// <summary>Seconds a fallen plough takes to shrink away before the match is decided.</summary>
    public const float FallSeconds = 1;

    public ESnowballCarState CarState { get; private set; } = ESnowballCarState.Run;

    /// <summary>The plough: its place and heading.</summary>
    public Node carRt => Node;

    public required Node shadowRt { get; init; }
    public required bool isRed { get; init; }

    /// <summary>The computer drives this plough.</summary>
    public bool isAi;

    public required Joystick? fixedJointMove { get; init; }

    /// <summary>The share of the remaining turn made per fixed step's worth of frame.</summary>
    public float rotationSpeed = 2;

    /// <summary>Drive speed, box units a second.</summary>
    public float moveSpeed = 200;

    /// <summary>The ball held in front of the plough.</summary>
    public required SnowballMg mSnowball { get; init; }

    /// <summary>The plough's scale, which thrown balls share.</summary>
    public required float carScaleGain { get; init; }

    /// <summary>The force of a knock-back before the ball's size adds to it.</summary>
    public float froceTriggerFirst = 2;

    /// <summary>The force of the current knock-back.</summary>
    public float trggerForce = 10;

    /// <summary>How long a knock-back pushes, the time it has left, and its direction.</summary>
    public float flyTimeMax = 1,
        flyTime = 0.6f;

    public Vector2 flyPath;

    /// <summary>Drive speed, slowed for the computer.</summary>
    public float GetMoveSpeed => isAi ? moveSpeed * aiSpeedGain : moveSpeed;

    /// <summary>The game's manager.</summary>
    static SnowballGameMg Game => SnowballGameMg.Instance ?? throw new InvalidOperationException("No snowball fight is running.");

    protected override void Start()
    {
        Init();
        InitAi();
        mSnowball.TriggerCallback += OnSnowballTrigger;
        mSnowball.Init();
    }

    protected override void OnDestroy() => mSnowball.TriggerCallback -= OnSnowballTrigger;

    public void Init()
    {
        CarState = ESnowballCarState.Run;
        carRt.Scale = new Vector2(carScaleGain);
    }

    protected override void Update()
    {
        if (!Game.Play.IsGameStart)
            return;
        OnShadow();
        if (CarState == ESnowballCarState.Die)
            return;
        OnFly();
        RoleRotation();
        OnPoint();
        OnAi();
    }

    /// <summary>A person's stick: turn toward it and drive; let go, and the ball is thrown.</summary>
    public void RoleRotation()
    {
        if (isAi || CarState != ESnowballCarState.Run || fixedJointMove == null)
            return;
        if (fixedJointMove.IsDraging)
        {
            var target = StickSteering.TargetAngle(fixedJointMove.Direction);
            carRt.Rotation = StickSteering.Turn(carRt.Rotation, target, Clock.FixedStep * rotationSpeed);
            OnMove();
        }
        else
            OnShoot();
    }

    /// <summary>Drives along the heading and puts the held ball in play.</summary>
    public void OnMove()
    {
        carRt.Position += Maths.Direction(carRt.Rotation + 90) * GetMoveSpeed * Time.DeltaTime;
        mSnowball.IsControl = true;
    }

    /// <summary>Throws the held ball when it is big enough; a smaller one is only dropped.</summary>
    public void OnShoot()
    {
        if (!mSnowball.IsControl)
            return;
        float size = mSnowball.ScaleGain;
        if (size > MinThrowScale)
        {
            var point = mSnowball.BallPoint;
            var path = Maths.Direction(carRt.Rotation + 90);
            mSnowball.IsControl = false;
            Game.AddSnowballRun(point, size, path);
            Game.PlaySound(ESnowballSound.shoot);
        }
        else
            mSnowball.IsControl = false;
    }

    /// <summary>The shadow falls to the same side of the plough's heading.</summary>
    public void OnShadow()
    {
        float a = (carRt.Rotation + 90) * Maths.Deg2Rad;
        shadowRt.Position = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * ShadowDistance;
    }

    /// <summary>A push that fades to nothing over its time; then the plough drives again.</summary>
    public void OnFly()
    {
        if (CarState != ESnowballCarState.Fly)
            return;
        flyTime -= Time.DeltaTime;
        if (flyTime < 0)
        {
            flyTime = 0;
            CarState = ESnowballCarState.Run;
        }
        // The push is the blow's, not the engine's: a slower computer is knocked as far as anyone, or the easy one would be the
        // hardest to knock out.
        carRt.Position += flyPath * moveSpeed * Time.DeltaTime * flyTime * trggerForce;
    }

    /// <summary>Starts a push; a fallen plough is past pushing.</summary>
    public void InitFly(Vector2 path)
    {
        if (CarState == ESnowballCarState.Die)
            return;
        CarState = ESnowballCarState.Fly;
        flyTime = flyTimeMax;
        flyPath = path;
        mSnowball.Init();
        Game.PlaySound(ESnowballSound.trigger);
    }

    /// <summary>Hit by a ball of size <paramref name="gain"/>: pushed from the ball's centre through the point of contact.</summary>
    public void OnCarTrigger(float gain, Vector2 path)
    {
        if (CarState == ESnowballCarState.Die)
            return;
        trggerForce = froceTriggerFirst * (1 + 2 * gain);
        InitFly(path.LengthSquared() > 0 ? Vector2.Normalize(path) : Vector2.Zero);
    }

    /// <summary>
    /// This plough's held ball met something: a smaller or equal ball, or a plough, makes it recoil backward, hard from a bigger
    /// ball and lightly otherwise.
    /// </summary>
    public void OnSnowballTrigger(float offGain, ESnowballTriggerType type)
    {
        if (CarState == ESnowballCarState.Die)
            return;
        LogUtil.Log("雪球碰撞" + type + "__" + offGain);
        trggerForce =
            type == ESnowballTriggerType.Snowball && offGain <= 0
                ? froceTriggerFirst + MathF.Abs(offGain) * 2 * froceTriggerFirst
                : froceTriggerFirst / 10;
        InitFly(-Maths.Direction(carRt.Rotation + 90));
    }

    /// <summary>A bank pushes the plough back toward the middle and toward the nearer end.</summary>
    public void OnTriggerWall()
    {
        trggerForce = froceTriggerFirst;
        var p = carRt.Position;
        InitFly(new Vector2(p.X < 0 ? WallPush : -WallPush, p.Y < 0 ? -WallPush : WallPush));
        Game.PlaySound(ESnowballSound.trigger);
    }

    /// <summary>The banks hold the plough along the sides; past the floe's edge it falls in and its side loses.</summary>
    public void OnPoint()
    {
        var p = carRt.Position;
        if (MathF.Abs(p.Y) < BankEndY)
        {
            if (p.X > BankX)
            {
                carRt.Position = new(BankX, p.Y);
                OnTriggerWall();
            }
            else if (p.X < -BankX)
            {
                carRt.Position = new(-BankX, p.Y);
                OnTriggerWall();
            }
        }
        p = carRt.Position;
        if (MathF.Abs(p.X) >= FieldX || MathF.Abs(p.Y) >= FieldY)
            OnFall();
    }

    void OnFall()
    {
        Game.PlaySound(ESnowballSound.fallinto);
        CarState = ESnowballCarState.Die;
        mSnowball.partRt.Active = false;
        Game.AddSplash(carRt.Position);
        carRt.ScaleTo(0, FallSeconds).Then(() => Game.OnGarde(isRed, true));
    }
}
