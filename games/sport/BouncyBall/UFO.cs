using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.BouncyBall;

/// <summary>
/// A flying saucer: it glides sideways by itself, stops at a side wall, and turns back (and sets off again) at each of its
/// owner's taps. The computer's saucer turns toward its target instead, at most every 0.3 s.
/// </summary>
public sealed class UFO : Component, ITriggerEnterHandler
{
    /// <summary>How far the saucer's centre may go from the middle, canvas units of its parent.</summary>
    public const float MaxX = 195;

    /// <summary>Seconds the computer waits between turns.</summary>
    public const float TurnSeconds = 0.3f;

    /// <summary>Seconds after touching the ball that the computer holds its course, unless a new prediction comes.</summary>
    public const float HoldAfterHitSeconds = 10;

    /// <summary>The saucer's box in the field.</summary>
    public required Node rectTrans { get; init; }

    public required Toucher toucher { get; init; }

    /// <summary>The sideways direction of travel; only its sign changes.</summary>
    public Vector2 RunDir = new(1, 0);

    /// <summary>The gliding speed, world units a second.</summary>
    public float volecity = 2;

    public bool run = true;

    /// <summary>The computer steers this saucer.</summary>
    public bool IsAI;

    /// <summary>The computer: the x to reach, canvas units of the field.</summary>
    public float targetPosx;

    /// <summary>The computer: the time of its last turn, or a time ahead that holds it from turning.</summary>
    public float lastChangeTime;

    public Vector2 CurrDir => RunDir;

    public float Volecity => volecity;

    /// <summary>Turns back and sets off, also from a wall.</summary>
    public void ChangeDir()
    {
        RunDir = -RunDir;
        run = true;
    }

    public void SetTarGetPosX(float target)
    {
        targetPosx = target;
        lastChangeTime = 0;
        run = true;
    }

    public void RemoveListener() => toucher.RemoveAllListeners();

    protected override void Update()
    {
        if (run)
        {
            var p = rectTrans.Position + RunDir * (volecity * Scene.UnitsPerWorld * Time.DeltaTime);
            rectTrans.Position = p with { X = Math.Clamp(p.X, -MaxX, MaxX) };
        }
        if (IsAI)
            Steer();
    }

    void Steer()
    {
        float now = Time.TimeF;
        if (now - lastChangeTime <= TurnSeconds)
            return;
        float x = rectTrans.Position.X;
        if (x < targetPosx && RunDir.X < 0 || x > targetPosx && RunDir.X > 0)
        {
            RunDir = -RunDir;
            run = true;
            lastChangeTime = now;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<Ball>() != null)
        {
            Sounds.PlayElasto2();
            lastChangeTime = Time.TimeF + HoldAfterHitSeconds;
        }
        else if (other.Node.Get<ReflectDir>() != null)
            run = false;
    }
}
