using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>
/// One archer's station: its half of the screen, its bow and its quiver. A person presses in the half to draw an arrow, drags
/// to aim (the bow points at the finger on the board's side of it, and away from it when pulled back) and lets go to shoot.
/// Against the computer blue's station is driven by a <see cref="ShootAI"/>. The station reports when its quiver is empty and
/// every arrow it took has flown out.
/// </summary>
public sealed class Shooter : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>No finger is aiming.</summary>
    public const long EmptyId = 999999;

    /// <summary>The share of the way to its aim that the bow turns each physics step.</summary>
    public const float TurnShare = 0.2f;

    /// <summary>How close to the computer's line a target must lie to count, in canvas units, before its strength's factor.</summary>
    public const float ScanReach = 106;

    /// <summary>The computer's fan of lines, down-left to down-right, and its steps between lines and board angles, in degrees.</summary>
    static readonly Vector2 ScanStart = new(-1, -1),
        ScanEnd = new(1, -1);

    const float ScanStep = 5,
        ScanBoardStep = 15;

    public required bool isRed { get; init; }
    public required Bow bow { get; init; }
    public required ArrowPack arrowPack { get; init; }

    public long PointId { get; private set; } = EmptyId;

    readonly List<Arrow> arrows = [];
    public IReadOnlyList<Arrow> Arrows => arrows;

    public int shootArrowCount { get; private set; }
    public bool isAI { get; private set; }
    public ShootAI? shootAI { get; private set; }
    public ShootTarget? shootTarget { get; private set; }

    /// <summary>The angle the bow turns toward, degrees from straight up, counter-clockwise positive.</summary>
    public float TargetAngle { get; private set; }

    /// <summary>The quiver is empty and every arrow taken from it has flown out.</summary>
    public event Action<bool>? OnArrowExhaust;

    /// <summary>One arrow of this station has ended its flight.</summary>
    public event Action<bool>? OnArrowDesEvent;

    /// <summary>The bow's rotation, degrees in [0, 360).</summary>
    public float CurrAngle => Maths.Repeat(bow.Node.WorldRotation, 360);

    public int ShootArrowCount => shootArrowCount;

    public void Initialize(bool isAi, int aiLevel, ShootTarget targetData)
    {
        isAI = isAi;
        arrows.Clear();
        if (!isAi)
            return;
        shootTarget = targetData;
        shootAI = new ShootAI(this, targetData, aiLevel, Scene!.Random);
        shootAI.SetScanParam(ScanStart, ScanEnd, ScanStep, ScanBoardStep);
    }

    /// <summary>Before each map: the last map's arrows go, the quiver fills and the bow rests.</summary>
    public void ResetState()
    {
        foreach (var arrow in arrows)
            if (!arrow.IsDestroyed)
                arrow.DesArrow();
        arrows.Clear();
        shootArrowCount = 0;
        shootAI?.CancelTimers();
        bow.ClearShootEnd();
        arrowPack.ResetState();
        bow.ResetState();
    }

    // ---- aiming ----

    /// <summary>The folded direction's angle from straight up: a direction pointing down counts as its opposite.</summary>
    public static float AngleOf(Vector2 dir)
    {
        if (dir == Vector2.Zero)
            return 0;
        var d = dir.Y >= 0 ? dir : -dir;
        return MathF.Atan2(-d.X, d.Y) * 180 / MathF.PI;
    }

    /// <summary>Aims at a world point, as a finger does.</summary>
    public void SetAngle(Finger finger) => TargetAngle = AngleOf(finger.WorldPosition - bow.Node.WorldPosition);

    /// <summary>Aims along a direction at once, as the computer does.</summary>
    public void SetAngle(Vector2 dir)
    {
        TargetAngle = AngleOf(dir);
        bow.Node.WorldRotation = TargetAngle;
    }

    protected override void FixedUpdate()
    {
        var node = bow.Node;
        node.WorldRotation = Maths.LerpAngle(node.WorldRotation, TargetAngle, TurnShare);
    }

    // ---- a person's drag ----

    public void OnPointerDown(PointerEvent e)
    {
        if (isAI || PointId != EmptyId)
            return;
        PointId = e.Finger.Id;
        SetAngle(e.Finger);
        if (!bow.ShootingIs)
            BowToReay();
        else
            bow.OnShootEnd += BowToReay;
    }

    protected override void Update()
    {
        if (PointId != EmptyId && Scene!.Input.FindFinger(PointId) is { IsDown: true } finger)
            SetAngle(finger);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (isAI || e.Finger.Id != PointId)
            return;
        PointId = EmptyId;
        bow.Shoot();
    }

    /// <summary>
    /// Draws the bow: with the arrow already on it when a drag ended before the bow was ready, else with one from the quiver,
    /// else empty.
    /// </summary>
    public void BowToReay()
    {
        var arrow = bow.arrow;
        if (arrow == null)
        {
            arrow = arrowPack.GetArrow();
            if (arrow != null)
                Take(arrow);
        }
        bow.Ready(arrow);
    }

    void Take(Arrow arrow)
    {
        arrows.Add(arrow);
        arrow.OnArrowDes += OnArrowDes;
    }

    /// <summary>One of this station's arrows has ended its flight.</summary>
    public void OnArrowDes()
    {
        shootArrowCount++;
        OnArrowDesEvent?.Invoke(isRed);
        if (arrowPack.Count <= 0 && shootArrowCount >= arrows.Count)
            OnArrowExhaust?.Invoke(isRed);
    }

    // ---- the computer's shot loop ----

    /// <summary>A new map: the computer draws its first arrow, once any release has ended.</summary>
    public void StartGame()
    {
        if (!isAI || shootAI == null)
            return;
        if (bow.ShootingIs)
            bow.OnShootEnd += StartUseAI;
        else
        {
            shootAI.ResetState();
            StartUseAI();
        }
    }

    /// <summary>The computer takes an arrow, picks its line and aims, or lets go at once when no line passes a target.</summary>
    public void StartUseAI()
    {
        if (shootAI == null)
            return;
        var arrow = arrowPack.GetArrow();
        if (arrow == null)
            return;
        Take(arrow);
        int count = shootAI.Scan(bow.Node.WorldPosition, Utils.CanvasScale * ScanReach);
        bow.Ready(arrow);
        arrow.OnArrowDes += NextArrow;
        if (count <= 0)
            bow.Shoot();
        else
            shootAI.Ready();
    }

    /// <summary>The computer's last arrow has flown out: it draws the next.</summary>
    public void NextArrow()
    {
        if (!isAI)
            return;
        if (bow.ShootingIs)
            bow.OnShootEnd += StartUseAI;
        else
            StartUseAI();
    }
}
