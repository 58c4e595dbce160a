using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>
/// A side's cannon: while its owner holds the pointer it turns toward it within a 140° fan and shows where the shot will
/// go; letting go fires the whole volley, one ball every 0.3 s. The computer's cannon picks an angle by strength and fires
/// at once. Angles are degrees; the barrel's rotation is local, so blue's cannon is red's turned round.
/// </summary>
public sealed class ShootMg : Component
{
    /// <summary>The fan's edges, degrees from the cannon's right.</summary>
    public const float MinAngle = 20,
        MaxAngle = 160;

    /// <summary>Seconds between balls, and the start that makes the first leave at once.</summary>
    public const float ShootInterval = 0.3f,
        ShootStart = 0.5f;

    /// <summary>The aim rays' reach, the lines' thickness and how far short of the hit they stop, canvas units.</summary>
    public const float RayLength = 2000,
        LineWidth = 24,
        LineShort = 40;

    public required bool isRed { get; init; }
    public required Node cellBoxRt { get; init; }
    public required Node shootRt { get; init; }
    public required Node muzzleRt { get; init; }
    public required Node ballRt { get; init; }
    public required Label bulletTxt { get; init; }
    public required Node directionBoxRt { get; init; }
    public required line1Mg mLineMg { get; init; }
    public required line1Mg mLineMg2 { get; init; }

    /// <summary>The side's key cursor, whose finger drives this cannon alone.</summary>
    public CursorBinding? cursor { get; set; }

    public bool isAi;
    public Vector2 pathV2 = new(0, 1);
    public int bulletNum;
    public float aiRotation;
    public float aiRotationTime;
    public bool isShoot;
    public float shootTime;
    bool wasHeld;

    PinballGameMg Mg => PinballGameMg.Instance!;

    public void Init(bool ai)
    {
        if (isRed)
            return;
        isAi = ai;
        pathV2 = -pathV2;
    }

    /// <summary>The start of the side's turn: the volley is loaded; the computer fires at once.</summary>
    public void Refresh(int _bulletNum)
    {
        bulletNum = _bulletNum;
        bulletTxt.Text = "x" + bulletNum;
        isShoot = false;
        wasHeld = false;
        if (isAi)
        {
            OnAiRation();
            isShoot = true;
            shootTime = ShootStart;
            HideLines();
        }
        else
        {
            mLineMg.Node.Active = true;
            OnRayCast();
        }
    }

    public void InitAi()
    {
        OnAiRation();
        isShoot = true;
        shootTime = ShootStart;
    }

    /// <summary>The computer's angle from straight ahead, by strength.</summary>
    public void OnAiRation()
    {
        aiRotationTime = 0;
        aiRotation = AiAngle(Mg.ByStrength(0, 1, 2), Random);
        muzzleRt.Rotation = aiRotation;
        pathV2 = -Heading(aiRotation);
    }

    /// <summary>The angle the computer picks at a strength (0 easy, 1 normal, 2 hard).</summary>
    public static float AiAngle(int strength, Rng random) =>
        strength switch
        {
            0 => random.Range(-15f, 15f),
            1 => random.Range(-30f, 30f),
            _ => random.Value() < 0.7f
                ? (random.Range(0, 2) == 0 ? random.Range(-70f, -40f) : random.Range(40f, 70f))
                : random.Range(-70f, 70f),
        };

    static Vector2 Heading(float z)
    {
        float a = (z + 90) * MathF.PI / 180;
        return new(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>The fan's limit of a pointer angle: behind the cannon on the left counts as the left edge.</summary>
    public static float LimitAngle(float a) =>
        a > MaxAngle || a < -90 ? MaxAngle
        : a < MinAngle ? MinAngle
        : a;

    public Vector2 getBallPoint() => cellBoxRt.ToLocal(ballRt.ToWorld(Vector2.Zero));

    protected override void Update()
    {
        if (Mg is not { } mg || !mg.Play.IsGameStart)
            return;
        OnShoot();
        if (isAi)
            return;
        var pointer = Pointer();
        if (pointer is { } p)
        {
            wasHeld = true;
            if (!isShoot)
                OnRatotion(p);
        }
        else if (wasHeld)
        {
            wasHeld = false;
            isShoot = true;
            shootTime = ShootStart;
            HideLines();
        }
    }

    /// <summary>The primary pointer's world point: the side's own key cursor, else the mouse or first touch.</summary>
    Vector2? Pointer()
    {
        var input = Scene!.Input;
        if (cursor?.HeldFinger(input) is { IsDown: true } own)
            return own.WorldPosition;
        foreach (var f in input.Fingers)
            if (f.IsDown && f.Source != FingerSource.Key)
                return f.WorldPosition;
        return null;
    }

    void OnRatotion(Vector2 world)
    {
        var local = shootRt.ToLocal(world);
        float a = LimitAngle(MathF.Atan2(local.Y, local.X) * 180 / MathF.PI);
        muzzleRt.Rotation = a - 90;
        pathV2 = isRed ? Heading(muzzleRt.Rotation) : -Heading(muzzleRt.Rotation);
        OnRayCast();
    }

    /// <summary>Lays the aim line to the first thing the shot meets and, after a side wall, the bounce line.</summary>
    void OnRayCast()
    {
        var from = getBallPoint();
        var hit = Board.Raycast(from, pathV2, RayLength, isRed, Mg.targets);
        if (hit.Kind == HitKind.None)
            return;
        mLineMg.SetLength(LineWidth, hit.Distance - LineShort);
        if (hit.Kind is HitKind.boxLeft or HitKind.boxRight)
        {
            var r = Board.Reflect(pathV2, hit.Normal);
            // The bounce line starts a little short of the wall, back along the aim line.
            var local = directionBoxRt.ToLocal(cellBoxRt.ToWorld(hit.Point)) - new Vector2(0, LineWidth);
            mLineMg2.Node.Active = true;
            mLineMg2.Node.Position = local;
            float angle = MathF.Atan2(r.Y, r.X) * 180 / MathF.PI;
            mLineMg2.Node.Rotation = angle - muzzleRt.Rotation - 90 + (isRed ? 0 : 180);
            var start = cellBoxRt.ToLocal(directionBoxRt.ToWorld(local));
            var second = Board.Raycast(start, r, RayLength, isRed, Mg.targets, walls: false);
            if (second.Kind != HitKind.None)
                mLineMg2.SetLength(LineWidth, second.Distance - LineShort);
        }
        else
            mLineMg2.Node.Active = false;
    }

    void HideLines()
    {
        mLineMg.Node.Active = false;
        mLineMg2.Node.Active = false;
    }

    void OnShoot()
    {
        if (!isShoot)
            return;
        shootTime += Time.DeltaTime;
        if (bulletNum <= 0)
        {
            isShoot = false;
            return;
        }
        if (shootTime <= ShootInterval)
            return;
        shootTime = 0;
        bulletNum--;
        bulletTxt.Text = "x" + bulletNum;
        Mg.AddBall(isRed, getBallPoint(), pathV2);
    }
}
