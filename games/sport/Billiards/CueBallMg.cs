using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Billiards;

/// <summary>
/// The cue ball. The shooter presses on it and pulls away from the shot, like a slingshot: one line shows where the ball
/// will go, one runs to the finger, the whole table shrinks as the pull grows, and letting go shoots harder the further the
/// pull. The cue ball judges the first ball it touches, and after the break a shot aimed at a ball stops dead on contact.
/// Screen points are in screen units (1080 x 1920), table points in the table's units.
/// </summary>
public sealed partial class CueBallMg : BilliardsBallMg
{
    /// <summary>Where the cue ball waits, in table units.</summary>
    public static readonly Vector2 Spot = new(0, -400);

    /// <summary>A press nearer than this to the cue ball, in screen units, starts the pull.</summary>
    public const float PressReach = 50;

    /// <summary>The pull's range that counts, in screen units; the least scale of the table; the pull that reaches it.</summary>
    public const float PullMin = 100,
        PullMax = 1000,
        LeastScale = 0.6f,
        PullPerScale = 2000;

    /// <summary>How far an aim ray looks, in world units.</summary>
    public const float RayLength = 2500;

    /// <summary>Seconds for the table to grow back after a shot.</summary>
    public const float RegrowSeconds = 0.5f;

    public required Node tipsImgRt { get; init; }
    public required Node tipsXianBoxRt { get; init; }
    public required Line lineRenderer1 { get; init; }
    public required Line lineRenderer2 { get; init; }

    /// <summary>The drawn table, which shrinks with the pull.</summary>
    public required Node gameBoxRt { get; init; }

    /// <summary>Base shot speed, world units a second.</summary>
    public float force = 10;

    /// <summary>The side's key cursors, placed on the cue ball as each turn begins.</summary>
    public CursorBinding? redCursor { get; set; }
    public CursorBinding? blueCursor { get; set; }

    public bool IsShoot { get; set; }
    public int shootCount;
    public bool isAi;
    public float aiRayDeg = 1;
    float lineRenderer1W,
        lineRenderer2W;
    public bool isFixBall;
    public Vector2 firstPoint,
        endPoint;
    public Vector2 linPath = new(0, 1);
    public float forceGain = 1;
    public bool isMouseDown;
    public bool isFirstCollision;

    /// <summary>The finger that began the pull.</summary>
    long dragFinger;

    Tween? regrow;

    protected override void Start()
    {
        InitAi();
        RefreshCueBall();
        lineRenderer1W = lineRenderer1.Width;
        lineRenderer2W = lineRenderer2.Width;
    }

    /// <summary>Puts the cue ball back on its spot, solid and still.</summary>
    public void RefreshCueBall()
    {
        StopDrop();
        ballRt.Position = Spot;
        tipsImgRt.Active = true;
        tipsXianBoxRt.Active = false;
        circleCollider2D.IsTrigger = false;
        rb2d.Velocity = Vector2.Zero;
        IsJoin = false;
        BallState = ECueBallState.Idle;
        view.Follow();
    }

    /// <summary>The side's key cursor starts the turn on the cue ball.</summary>
    public void PlaceCursor(Side side)
    {
        var cursor = side == Side.Red ? redCursor : blueCursor;
        if (cursor != null)
            cursor.Position = CueScreen();
    }

    /// <summary>The cue ball's centre on screen, as the drawn table shows it.</summary>
    public Vector2 CueScreen() => Scene.WorldToScreen(view.Node.WorldPosition);

    protected override void Update()
    {
        if (Mg is not { } mg || !mg.Play.IsGameStart)
            return;
        OnMouseState(mg);
        if (Scene!.Input.TestKeyPressed(Key.Space))
            OnAi();
    }

    void OnMouseState(BilliardsGameMg mg)
    {
        if (!mg.IsRedGame && isAi)
            return;
        if (!IsShoot || BallState != ECueBallState.Idle)
        {
            tipsImgRt.Active = false;
            return;
        }
        tipsImgRt.Active = true;
        var input = Scene!.Input;
        if (!isMouseDown)
        {
            if (Pressed(input, mg.IsRedGame ? Side.Red : Side.Blue) is { } press)
                SetFirst(press);
            return;
        }
        var finger = input.Fingers.FirstOrDefault(f => f.Id == dragFinger);
        if (finger is { IsDown: true })
            OnMouseMove(finger.Position);
        else
            OnShoot();
    }

    /// <summary>A press this frame by the primary pointer: the shooter's key cursor, the mouse or the first touch.</summary>
    static Finger? Pressed(Input input, Side shooter)
    {
        foreach (var f in input.Fingers)
            if (f.Began && f.IsDown && (f.Source != FingerSource.Key || f.KeySide == shooter))
                return f;
        return null;
    }

    void SetFirst(Finger press)
    {
        firstPoint = CueScreen();
        if (Vector2.Distance(press.Position, firstPoint) >= PressReach)
            return;
        isMouseDown = true;
        dragFinger = press.Id;
        // The table shrinks about the cue ball, which so stays under the finger however far the pull.
        Mg?.ShrinkAbout(ballRt.Position);
        firstPoint = CueScreen();
        endPoint = press.Position;
    }

    /// <summary>Aims away from the finger and shrinks the table with the pull.</summary>
    public void OnMouseMove(Vector2 pointer)
    {
        tipsXianBoxRt.Active = true;
        firstPoint = CueScreen();
        endPoint = pointer;
        float angle = MathF.Atan2(firstPoint.Y - endPoint.Y, firstPoint.X - endPoint.X);
        linPath = new(MathF.Cos(angle), MathF.Sin(angle));
        var hit = RayPoint(linPath);
        SetLinePoint(pointer, hit);
    }

    /// <summary>The first thing ahead along a direction, as a screen point; marks whether it is a ball's aiming ring.</summary>
    Vector2 RayPoint(Vector2 direction)
    {
        var hit = Scene!.Physics.Raycast(ballRt.WorldPosition, direction, RayLength, BilliardsLayers.AimMask);
        if (hit is not { } h)
        {
            isFixBall = false;
            return Vector2.Zero;
        }
        isFixBall = h.Node.Name.Contains("fixBall");
        return Mg!.DrawnScreenOfWorld(h.Point);
    }

    /// <summary>The ball ahead of a ray along a direction, when its aiming ring is the first thing met.</summary>
    BilliardsBallMg? RayBall(Vector2 direction)
    {
        var hit = Scene!.Physics.Raycast(ballRt.WorldPosition, direction, RayLength, BilliardsLayers.AimMask);
        isFixBall = hit is { } h && h.Node.Name.Contains("fixBall");
        return isFixBall ? hit!.Value.Node.Parent?.Get<BilliardsBallMg>() : null;
    }

    void SetLinePoint(Vector2 pointer, Vector2 hit)
    {
        var box = tipsXianBoxRt;
        var cue = box.ToLocal(Scene.ScreenToWorld(firstPoint));
        lineRenderer1.SetPoints([box.ToLocal(Scene.ScreenToWorld(hit)), cue]);
        lineRenderer2.SetPoints([cue, box.ToLocal(Scene.ScreenToWorld(pointer))]);
        float b = TableScale(Vector2.Distance(firstPoint, endPoint));
        forceGain = (1 - b) * 4 + 1;
        gameBoxRt.Scale = new Vector2(b);
        lineRenderer1.Width = lineRenderer1W * b;
        lineRenderer2.Width = lineRenderer2W * b;
    }

    /// <summary>The drawn table's scale for a pull in screen units: 1 up to a pull of 100, down to 0.6 from 900.</summary>
    public static float TableScale(float pull)
    {
        float d = Math.Clamp(pull, PullMin, PullMax);
        return MathF.Max(LeastScale, 1 - (d - PullMin) / PullPerScale);
    }

    /// <summary>Strikes the cue ball along the aim, as hard as the pull.</summary>
    public void OnShoot()
    {
        isFirstCollision = false;
        PlaySound(ESoundClip.shoot);
        tipsXianBoxRt.Active = false;
        tipsImgRt.Active = false;
        regrow?.Kill();
        regrow = gameBoxRt.ScaleTo(1, RegrowSeconds);
        rb2d.Velocity = force * forceGain * linPath;
        isMouseDown = false;
        forceGain = 1;
        IsShoot = false;
        if (Mg is { } mg)
        {
            mg.IsBallRun = true;
            mg.IsJoinBall = false;
        }
        shootCount++;
    }

    public override void OnCollisionBall(Contact contact)
    {
        if (isFixBall && shootCount > 1)
        {
            rb2d.Velocity = Vector2.Zero;
            isFixBall = false;
        }
        if (isFirstCollision || !contact.OtherNode.Name.Contains("BallBox"))
            return;
        isFirstCollision = true;
        if (Mg is not { } mg || contact.OtherNode.Get<BilliardsBallMg>() is not { } other)
            return;
        var foe = mg.IsRedGame ? ECueBallType.BlueBall : ECueBallType.RedBall;
        if (other.ballType == foe)
        {
            mg.IsFoul = true;
            PlaySound(ESoundClip.foul);
        }
    }

    public override void OnTriggerBall(Collider other) { }
}
