using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>
/// The computer's mallet on blue's side. When the puck heads its way it picks a height between the centre line and 2;
/// once the puck climbs past it, the mallet swoops onto the puck from above, quicker the stronger it is. A puck lingering
/// in blue's half draws a fast lunge each second it spends there, and after each hit the mallet hurries home.
/// </summary>
public sealed class PadAI
{
    /// <summary>The end point of every strike, above the puck: the mallet comes down onto it from blue's side.</summary>
    public static readonly Vector2 StrikeOffset = new(0, 0.65f);

    /// <summary>Seconds the puck may spend in blue's half before a lunge.</summary>
    public const float StaySeconds = 1;

    /// <summary>How long the lunge and the return take, in seconds.</summary>
    public const float LungeSeconds = 0.08f,
        ReturnSeconds = 0.1f;

    /// <summary>The approach's highest starting height, in world units.</summary>
    public const float TargetHeight = 2;

    public readonly Ball mBall;
    public readonly Pad mPad;
    public readonly int AILevel;

    /// <summary>How long the approach takes, easy, normal and hard, in seconds.</summary>
    public readonly float[] delayTimes = [0.5f, 0.35f, 0.15f];

    public bool toBlue;
    public bool NeedMove;
    public float targetPosY;
    public float stayTime;
    public bool Run { get; set; }
    public Tween? moveTween;

    public PadAI(Ball ball, Pad bluePad, int aiLevel)
    {
        mBall = ball;
        mPad = bluePad;
        AILevel = Math.Clamp(aiLevel, 0, 2);
        ball.OnChangeDir += OnDirChangede;
        ball.OnExitPad += OnExitPad;
    }

    /// <summary>Lets go of the puck's events.</summary>
    public void Dispose()
    {
        mBall.OnChangeDir -= OnDirChangede;
        mBall.OnExitPad -= OnExitPad;
        Stop();
    }

    /// <summary>Every physics step.</summary>
    public void Update(float step)
    {
        if (!Run)
            return;
        float y = mBall.Node.Position.Y;
        if (y >= targetPosY && NeedMove)
            SetTarget();
        if (y >= 0)
        {
            stayTime += step;
            if (stayTime > StaySeconds)
            {
                stayTime = 0;
                SetTarget2();
            }
        }
    }

    void OnDirChangede()
    {
        var dir = mBall.RunDir;
        if (!toBlue && dir.Y > 0)
        {
            toBlue = true;
            NeedMove = true;
            targetPosY = TargetHeight * mBall.Scene!.Random.Value();
        }
        if (toBlue && dir.Y < 0)
            toBlue = false;
    }

    /// <summary>The approach: onto the puck in the strength's time.</summary>
    public void SetTarget()
    {
        NeedMove = false;
        MoveTo(mBall.Node.Position + StrikeOffset, delayTimes[AILevel]);
    }

    /// <summary>The lunge at a puck that lingers.</summary>
    public void SetTarget2()
    {
        NeedMove = false;
        MoveTo(mBall.Node.Position + StrikeOffset, LungeSeconds);
    }

    void OnExitPad(Node left)
    {
        if (left == mPad.Node)
            MoveTo(Pad.BlueHome, ReturnSeconds);
    }

    /// <summary>Stops the move under way, as a goal does.</summary>
    public void Stop()
    {
        if (moveTween is { IsActive: true } t)
            t.Kill();
        moveTween = null;
    }

    void MoveTo(Vector2 end, float seconds)
    {
        Stop();
        moveTween = Tween.Value(mPad, mPad.Node.Position, end, seconds, Setter);
    }

    void Setter(Vector2 position) => mPad.AISetTarget(mPad.Node.Parent is { } rink ? rink.ToWorld(position) : position);
}
