using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// A paint roller: while its stick is held it runs at full speed along its heading, turns toward the stick, paints its
/// colour and claims a cell; let go, it stops. Its position is measured from the board's bottom-left corner; its heading
/// is its rotation, 0 pointing right.
/// </summary>
public sealed partial class BrushMg : Component
{
    /// <summary>Normal speed, in canvas units a second.</summary>
    public const float StartSpeed = 750;

    /// <summary>How close a power-up must be to be taken, in canvas units.</summary>
    public const float TakeReach = 70;

    /// <summary>Seconds a size or speed power-up adds.</summary>
    public const float PowerSeconds = 5;

    /// <summary>How much bigger an enlarged brush looks.</summary>
    public const float BigScale = 2;

    public required CanvasPaintMg CanvasPaint { get; init; }

    /// <summary>Speed streaks, shown while the speed power-up lasts.</summary>
    public required Node SpeedPart { get; init; }

    public required Joystick Joystick { get; init; }

    /// <summary>The roller's picture, shown twice the size while enlarged.</summary>
    public required Node Look { get; init; }

    /// <summary>The brush itself: its position is its point on the canvas, its rotation its heading.</summary>
    public required Node BrushRt { get; init; }

    public bool IsRed { get; init; } = true;

    public float MoveSpeedMax = StartSpeed,
        MoveSpeed = StartSpeed,
        RotationSpeed = 15;

    public bool IsAI { get; private set; }

    public float scaleTimeMax = PowerSeconds,
        beScaleTime,
        speedTimeMax = PowerSeconds,
        beSpeedTime;

    static BrushWarGameMg Game => BrushWarGameMg.Instance!;

    EPaintType Side => IsRed ? EPaintType.red : EPaintType.blue;

    protected override void Start() => Init();

    void Init()
    {
        var play = Game.Play;
        if (!IsRed && play.pkType == EPKType.User)
        {
            IsAI = false;
            MoveSpeedMax = MoveSpeed = StartSpeed;
        }
        else if (!IsRed && play.pkType == EPKType.AI)
        {
            IsAI = true;
            MoveSpeedMax = MoveSpeed = StartSpeed;
            delayTime = Game.ByStrength(EasyDelay, NormalDelay, HardDelay);
            Joystick.Node.Active = false;
        }
        if (play.pkType == EPKType.User)
            MoveSpeedMax = MoveSpeed = StartSpeed;
    }

    protected override void Update()
    {
        var game = BrushWarGameMg.Instance;
        if (game == null || !game.Play.IsGameStart)
            return;
        float dt = Scene!.Clock.DeltaTime;
        onTriggerProp();
        if (IsAI)
            onAI(dt);
        else if (!Joystick.IsDraging)
        {
            if (IsRed)
                CanvasPaint.BrushEnd();
            else
                CanvasPaint.BrushEnd_Blue();
        }
        else
        {
            Move(dt);
            BrushRt.Rotation = RoleRotation(Joystick.Direction);
            PaintHere();
        }
        var p = BrushRt.Position;
        BrushRt.Position = new(Math.Clamp(p.X, 0, CanvasPaint._screenWidth), Math.Clamp(p.Y, 0, CanvasPaint._screenHeight));
    }

    /// <summary>Full speed along the heading, however far the stick is pushed.</summary>
    void Move(float dt)
    {
        float z = BrushRt.Rotation * Maths.Deg2Rad;
        BrushRt.Position += new Vector2(MathF.Cos(z), MathF.Sin(z)) * MoveSpeed * dt;
    }

    void PaintHere()
    {
        if (IsRed)
            CanvasPaint.Paint(BrushRt.Position);
        else
            CanvasPaint.PaintBlue(BrushRt.Position);
        Game.UpdatePaintList(BrushRt.Position, Side, false, false);
    }

    /// <summary>The heading turned part way toward the stick's true angle; no direction keeps the heading's target at 0.</summary>
    float RoleRotation(Vector2 direction)
    {
        var d = direction.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(direction);
        float target = d == Vector2.Zero ? 0 : MathF.Atan2(d.Y, d.X) * Maths.Rad2Deg;
        return Maths.LerpAngle(BrushRt.Rotation, target, Clock.FixedStep * RotationSpeed);
    }

    /// <summary>Takes the power-up when it is in reach and nobody has taken it.</summary>
    void onTriggerProp()
    {
        var prop = Game.Prop;
        if (prop == null || prop.isTrriger || Vector2.Distance(prop.Rt.Position, BrushRt.Position) >= TakeReach)
            return;
        Game.PlaySound(prop.Type);
        prop.isTrriger = true;
        prop.OnTrriger(Game.RemoveProp);
        switch (prop.Type)
        {
            case EPaintPropType.Scale:
                onScaleBig();
                break;
            case EPaintPropType.Speed:
                onSpeedBig();
                break;
            default:
                CanvasPaint.DrawCircle(IsRed, BrushRt.Position);
                break;
        }
    }

    /// <summary>Twice the size and a doubled brush for five more seconds.</summary>
    public void onScaleBig()
    {
        Look.Scale = new(BigScale);
        beScaleTime += scaleTimeMax;
        CanvasPaint.UpdateRadius(IsRed, CanvasPaintMg.DoubledRadius);
        Run(ScaleCountdown());
    }

    IEnumerator ScaleCountdown()
    {
        while (beScaleTime > 0)
        {
            yield return Wait.Seconds(1);
            beScaleTime -= 1;
        }
        Look.Scale = Vector2.One;
        CanvasPaint.UpdateRadius(IsRed, CanvasPaintMg.BrushRadius);
    }

    /// <summary>Double speed, with streaks, for five more seconds.</summary>
    public void onSpeedBig()
    {
        beSpeedTime += speedTimeMax;
        MoveSpeed = MoveSpeedMax * 2;
        SpeedPart.Active = true;
        Run(SpeedCountdown());
    }

    IEnumerator SpeedCountdown()
    {
        while (beSpeedTime > 0)
        {
            yield return Wait.Seconds(1);
            beSpeedTime -= 1;
        }
        MoveSpeed = MoveSpeedMax;
        SpeedPart.Active = false;
        BrushWarGameMg.Instance?.StopSound();
    }
}
