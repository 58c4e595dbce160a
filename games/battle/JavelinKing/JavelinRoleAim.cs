using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// A thrower's aim: a finger pressed in its half of the screen and pulled back toward its own edge sets the angle and the
/// power, the preview dots show the flight, and letting go throws. Points are screen points until the launch, then play-box points.
/// </summary>
public sealed partial class JavelinRoleMg
{
    /// <summary>A thrower's speed range: the start of every drag, the cap on a player's throw, the drag it takes, box units.</summary>
    public const int SpeedMin = 1000,
        SpeedMax = 5000;

    /// <summary>Speed gained for each canvas unit of drag, units a second.</summary>
    public const int SpeedPerUnit = 10;

    /// <summary>The furthest a thrower leans to aim, degrees either way.</summary>
    public const float AimLimit = 60;

    /// <summary>Seconds from release to the javelin leaving the hand, and from then until the thrower is ready.</summary>
    public const float ReleaseSeconds = 0.1f,
        RecoverSeconds = 0.6f;

    /// <summary>Where the pull began and where its finger is now, screen points.</summary>
    public Vector2 firstPoint;
    public Vector2 endPoint;

    /// <summary>The throw's unit direction in the play box; zero until the pull moves, which throws level.</summary>
    public Vector2 javelinPath;

    /// <summary>The launch speed's magnitude before any pull.</summary>
    const int SpeedBeforePull = 2000;

    int speedX = SpeedBeforePull;

    /// <summary>A pull is held.</summary>
    public bool isMouseDown;

    /// <summary>The signed launch speed (red toward +x, blue toward -x), at most <see cref="SpeedMax"/>; writing stores the magnitude.</summary>
    public int SpeedX
    {
        get => (isRed ? 1 : -1) * Math.Min(speedX, SpeedMax);
        set => speedX = Math.Abs(value);
    }

    /// <summary>The launch point on the throwing hand, in the play box.</summary>
    public Vector2 LaunchPoint => Game.gameBoxRt.ToLocal(firstPointRt.WorldPosition);

    JaveLineMg Line => isRed ? Game.mJaveLineMgRed : Game.mJaveLineMgBlue;
    DiagonalThrowMg Preview => isRed ? Game.mDiagonalThrowMgRed : Game.mDiagonalThrowMgBlue;

    bool Ready => RoleState is ERoleState.Idle or ERoleState.PowerIng && mJavelinClipBoxMg.BulletCount > 0;

    /// <summary>The fingers in this thrower's half: down starts a pull, moving aims, lifting throws.</summary>
    public void OnMouseState()
    {
        var fingers = Scene!.Input.Fingers;
        if (!Ready || fingers.Count == 0)
            return;
        float half = MathF.Floor(Scene.CanvasHeight / 2);
        foreach (var finger in fingers)
        {
            bool redHalf = finger.Position.Y < half;
            if (redHalf != isRed || isAi)
                continue;
            if (finger.Began)
                SetFirst(finger.Position);
            if (!isMouseDown)
                continue;
            if (finger.Ended)
                ClearPoint();
            else if (!finger.Began && finger.Delta != Vector2.Zero)
                OnMouseMove(finger.Position);
        }
    }

    public void SetFirst(Vector2 pos)
    {
        firstPoint = endPoint = pos;
        SetSpeed();
        isMouseDown = true;
        Line.SetPoint(0, pos);
        Line.SetPoint(1, pos);
        RoleState = ERoleState.PowerIng;
    }

    public void SetSpeed()
    {
        float l = (firstPoint - endPoint).Length();
        SpeedX = SpeedMin + (int)MathF.Floor(SpeedPerUnit * l);
    }

    public void OnMouseMove(Vector2 pos)
    {
        if (isAi)
            return;
        Line.SetPoint(1, pos);
        endPoint = pos;
        SetSpeed();
        var pull = isRed ? firstPoint - endPoint : endPoint - firstPoint;
        float theta = Math.Clamp(MathF.Atan2(pull.Y, pull.X) * Maths.Rad2Deg - 90, -AimLimit, AimLimit);
        OnBodyUpRotation(isRed ? theta : -theta);
        float a = theta * Maths.Deg2Rad;
        javelinPath = new(MathF.Cos(a), MathF.Sin(a));
        Preview.SetTrajectoryPoints(LaunchPoint, javelinPath, SpeedX);
    }

    /// <summary>The preview shows while a pull is held by a living thrower.</summary>
    public void OnTipsMz()
    {
        if (!isAi)
            Preview.Node.Active = isMouseDown && RoleState != ERoleState.Die;
    }

    /// <summary>The release: throws along the aimed path, then the pull starts afresh.</summary>
    public void ClearPoint()
    {
        OnShootAin(javelinPath, SpeedX, LaunchPoint);
        firstPoint = endPoint = javelinPath = Vector2.Zero;
        SetSpeed();
        isMouseDown = false;
        Line.ClearPoint();
    }

    /// <summary>The throw: the arm winds back and whips through, and the javelin leaves the hand 0.1 s in.</summary>
    public void OnShootAin(Vector2 path, int speed, Vector2 shootPoint)
    {
        RoleState = ERoleState.Shoot;
        mJavelinClipBoxMg.RemoveBullet();
        Run(Launch(path, speed, shootPoint));
        var swing = Tween.Sequence(this);
        swing.Append(bodyUpRt.TurnTo(bodyUpRt.Rotation + 30, 0.1f));
        swing.Join(handLeft1Rt.TurnTo(handLeft1Rt.Rotation + 15, 0.1f));
        swing.Join(handLeft2Rt.TurnTo(handLeft2Rt.Rotation + 30, 0.1f));
        swing.Append(bodyUpRt.TurnTo(-60, 0.2f));
        swing.Join(handLeft1Rt.TurnTo(-70, 0.2f));
        swing.Join(handLeft2Rt.TurnTo(-10, 0.2f));
        swing.Append(bodyUpRt.TurnTo(degBody, 0.3f));
        swing.Join(handLeft1Rt.TurnTo(degHandLeft1, 0.3f));
        swing.Join(handLeft2Rt.TurnTo(degHandLeft2, 0.3f));
        Pose(swing);
    }

    IEnumerator Launch(Vector2 path, int speed, Vector2 shootPoint)
    {
        yield return Wait.Seconds(ReleaseSeconds);
        javelinTips.Active = false;
        Game.AddJavelinBox(shootPoint, path, speed, isRed);
        yield return Wait.Seconds(RecoverSeconds);
        javelinTips.Active = true;
        // A thrower that fell meanwhile stays down.
        if (RoleState != ERoleState.Die)
            RoleState = ERoleState.Idle;
    }
}
