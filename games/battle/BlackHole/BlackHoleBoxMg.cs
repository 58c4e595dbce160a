using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// One black hole, on its node: a stick (or the computer, for blue) drives it across the board by its anchored position, and an
/// item that enters it, when the hole is strong enough, is swallowed over a second while the hole stands still and its power
/// ring spins. Each swallow adds the item's gain to the hole's power and score and grows the hole.
/// </summary>
public sealed class BlackHoleBoxMg : Component, ITriggerEnterHandler
{
    /// <summary>How far from the box's edges the hole's centre stays, in box units.</summary>
    public const float EdgeMargin = 50;

    /// <summary>The ring spins this many times faster than its base rate while swallowing.</summary>
    public const float KillSpinFactor = 10;

    /// <summary>Size added to the ring's fill for the hole's scale, and the largest scale.</summary>
    public const float ScaleBase = 0.2f,
        MaxScale = 1;

    /// <summary>The computer's seconds between decisions and its speed factor, easy, normal and hard.</summary>
    public static readonly (float seconds, float speed)[] AiStrengths = [(2, 0.4f), (1, 0.8f), (0.3f, 1.3f)];

    public required Node boxRt { get; init; }

    /// <summary>The power ring; its fill is the power over <see cref="maxPower"/>.</summary>
    public required Sprite tipsImg { get; init; }

    public required Node tipsImgRt { get; init; }

    /// <summary>Interface units a second.</summary>
    public float moveSpeed = 1000;

    /// <summary>The share of the remaining turn made per second.</summary>
    public float rotationSpeed = 15;

    public required bool isRed { get; init; }
    public bool isAi;
    public required Joystick? joystickMove { get; init; }

    /// <summary>Swallowing power: it grows by every gain and has no ceiling.</summary>
    public int Power { get; set; } = 1;

    /// <summary>The power that fills the ring.</summary>
    public int maxPower = 30;

    public EBlackHoleState BoxState { get; set; } = EBlackHoleState.Idle;

    public float maxY = 1100,
        maxX = 560;

    public float aiIfTime = 1;
    public float aiIfTimeMax = 1;
    public float aiSpeedGain = 1;
    public Vector2 aiTratetPath;

    public int killGetPower = 1;
    public BlackHoleElMg? mKillItemMg;
    public float killTime;
    public float killTimeMax = 1;

    /// <summary>The ring's base spin, degrees a second.</summary>
    public float killerRotationSpeed = 180;

    static BlackHoleGameMg Game => BlackHoleGameMg.Instance ?? throw new InvalidOperationException("No black hole game is running.");

    protected override void Start()
    {
        var size = Game.gameBoxRt.Size;
        maxY = size.Y / 2 - EdgeMargin;
        maxX = size.X / 2 - EdgeMargin;
        if (!isRed && Game.IsAi)
        {
            isAi = true;
            if (joystickMove != null)
                joystickMove.Node.Active = false;
            InitAi();
        }
    }

    public void InitAi() => (aiIfTimeMax, aiSpeedGain) = Game.ByStrength(AiStrengths[0], AiStrengths[1], AiStrengths[2]);

    protected override void Update()
    {
        if (!Game.Play.IsGameStart)
            return;
        float dt = Scene!.Clock.DeltaTime;
        RoleRotation(dt);
        OnAi(dt);
        Onkill(dt);
    }

    /// <summary>A person's hole: while the stick is held it moves along its heading, then turns toward the stick; released, it stays.</summary>
    public void RoleRotation(float dt)
    {
        if (isAi || joystickMove == null || !joystickMove.IsDraging)
            return;
        OnMove(dt);
        boxRt.Rotation = StickSteering.Turn(boxRt.Rotation, StickSteering.TargetAngle(joystickMove.Direction), dt * rotationSpeed);
    }

    /// <summary>Moves along the hole's heading for one frame, inside the limits; a swallowing hole stands still.</summary>
    public void OnMove(float dt)
    {
        if (BoxState == EBlackHoleState.Locking)
            return;
        float speed = moveSpeed * (isAi ? aiSpeedGain : 1);
        var p = boxRt.Position + Maths.Direction(StickSteering.Heading(boxRt.Rotation)) * speed * dt;
        if (MathF.Abs(p.Y) > maxY)
            p.Y = MathF.Sign(p.Y) * maxY;
        if (MathF.Abs(p.X) > maxX)
            p.X = MathF.Sign(p.X) * maxX;
        boxRt.Position = p;
    }

    /// <summary>The computer heads for the nearest item it can swallow, looking again on its clock, and never stops.</summary>
    public void OnAi(float dt)
    {
        if (!isAi)
            return;
        aiIfTime += dt;
        if (aiIfTime > aiIfTimeMax)
        {
            aiIfTime = 0;
            var here = boxRt.Position;
            BlackHoleElMg? best = null;
            float nearest = float.PositiveInfinity;
            foreach (var item in Game.mBlackHoleItemMgList)
            {
                if (item.Node.IsDestroyed || !item.Node.Active || item.elState != EBlackHoleElState.Idle || item.GetPower() > Power)
                    continue;
                float d = Vector2.Distance(item.boxRt.Position, here);
                if (d < nearest)
                {
                    nearest = d;
                    best = item;
                }
            }
            var rng = Scene!.Random;
            aiTratetPath = best != null ? best.boxRt.Position - here : new(rng.Range(-1f, 1f), rng.Range(-1f, 1f));
        }
        float target = Maths.Angle(aiTratetPath) - 90;
        boxRt.Rotation = StickSteering.Turn(boxRt.Rotation, target, dt * rotationSpeed);
        OnMove(dt);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (
            Game.Play.IsGameStart
            && other.Node.Name.Contains("_item", StringComparison.Ordinal)
            && other.Node.Get<BlackHoleElMg>() is { } item
        )
            OnAttack(item);
    }

    /// <summary>
    /// Takes an item when the hole is free, strong enough, and the item is still on the board: an item that the other hole is
    /// already swallowing stays its.
    /// </summary>
    public void OnAttack(BlackHoleElMg item)
    {
        if (BoxState == EBlackHoleState.Locking || Power < item.GetPower() || item.elState != EBlackHoleElState.Idle)
            return;
        item.boxRt.Position = boxRt.Position;
        mKillItemMg = item;
        BoxState = EBlackHoleState.Locking;
        item.BeAttack();
        killGetPower = item.GetGain();
    }

    /// <summary>While swallowing, spins the ring fast; after a second the item is gone and its gain is the hole's.</summary>
    public void Onkill(float dt)
    {
        if (BoxState != EBlackHoleState.Locking)
            return;
        tipsImgRt.Rotation += killerRotationSpeed * KillSpinFactor * dt;
        killTime += dt;
        if (killTime < killTimeMax)
            return;
        if (mKillItemMg is { } item)
        {
            item.elState = EBlackHoleElState.Die;
            item.Node.Active = false;
        }
        mKillItemMg = null;
        killTime = 0;
        BoxState = EBlackHoleState.Idle;
        Power += killGetPower;
        Game.OnGarde(isRed, killGetPower);
        killGetPower = 0;
        float fill = Math.Min((float)Power / maxPower, 1);
        tipsImg.FillAmount = fill;
        boxRt.Scale = new Vector2(Math.Min(fill + ScaleBase, MaxScale));
    }
}
