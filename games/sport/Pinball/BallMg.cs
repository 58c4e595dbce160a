using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>
/// One ball of a volley: it flies straight, bounces off the walls and the other colour's boxes, and passes through its own.
/// Red's balls come home at the bottom wall, blue's at the top, and a ball that has touched no box for 3 s is collected where
/// it is. It moves in steps shorter than its radius, so that it can neither pass through a box nor stick in one.
/// </summary>
public sealed class BallMg : Component
{
    public const float Radius = 15;

    /// <summary>The physics step the speed factor is scaled by, seconds.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>Seconds without a box contact before a ball is collected.</summary>
    public const float CollectSeconds = 3;

    /// <summary>The contact lock's hold beyond the frame, seconds.</summary>
    public const float LockSeconds = 0.01f;

    /// <summary>The longest step of a move, as a share of the radius.</summary>
    const float StepShare = 0.5f;

    public required Node ballRt { get; init; }
    public required Sprite img { get; init; }
    public required Picture sprBlue { get; init; }

    /// <summary>Speed factor: canvas units a second are this × the physics step × the canvas units per world unit.</summary>
    public float speed = 100;

    public Vector2 pathV2;
    public bool isMove;
    public bool isRed;

    /// <summary>Contact lock: a box contact was just handled.</summary>
    public bool isTrigger;
    float lockLeft;
    float waitLeft = CollectSeconds;

    public float UnitsPerSecond => speed * PhysicsStep * Scene.UnitsPerWorld;

    public void Init(bool red, Vector2 point, Vector2 path)
    {
        ballRt.Position = point;
        pathV2 = Vector2.Normalize(path);
        isMove = true;
        isRed = red;
        if (!red)
            img.Picture = sprBlue;
        waitLeft = CollectSeconds;
    }

    protected override void Update()
    {
        if (!isMove)
            return;
        float dt = Time.DeltaTime;
        if (isTrigger)
        {
            lockLeft -= dt;
            if (lockLeft <= 0)
                isTrigger = false;
        }
        waitLeft -= dt;
        if (waitLeft <= 0)
        {
            Collect();
            return;
        }
        float distance = UnitsPerSecond * dt;
        int steps = Math.Max(1, (int)MathF.Ceiling(distance / (Radius * StepShare)));
        float step = distance / steps;
        for (int i = 0; i < steps && isMove; i++)
        {
            ballRt.Position += pathV2 * step;
            Resolve(dt);
        }
    }

    /// <summary>Pushes the ball out of whatever it overlaps, and bounces it only off a surface it is heading into.</summary>
    void Resolve(float dt)
    {
        var p = ballRt.Position;
        if (p.X < -Board.WallX + Radius)
            Bounce(ref p, new(-Board.WallX + Radius - p.X, 0), new(1, 0));
        else if (p.X > Board.WallX - Radius)
            Bounce(ref p, new(Board.WallX - Radius - p.X, 0), new(-1, 0));
        if (p.Y < -Board.WallY + Radius)
        {
            if (isRed)
            {
                Collect();
                return;
            }
            Bounce(ref p, new(0, -Board.WallY + Radius - p.Y), new(0, 1));
        }
        else if (p.Y > Board.WallY - Radius)
        {
            if (!isRed)
            {
                Collect();
                return;
            }
            Bounce(ref p, new(0, Board.WallY - Radius - p.Y), new(0, -1));
        }
        var targets = PinballGameMg.Instance?.targets;
        if (targets is not null)
            for (int i = targets.Count - 1; i >= 0; i--)
            {
                if (i >= targets.Count)
                    continue;
                var t = targets[i];
                if (t.isRed == isRed || t.IsBroken)
                    continue;
                if (Board.Overlap(p, Radius, t.BoardCentre, BallTarget.HalfSize) is not { } o)
                    continue;
                bool heading = Vector2.Dot(pathV2, o.n) < 0;
                Bounce(ref p, o.push, o.n);
                if (heading && !isTrigger)
                {
                    Lock(dt);
                    waitLeft = CollectSeconds;
                    t.OnBallHit();
                }
            }
        ballRt.Position = p;
    }

    void Bounce(ref Vector2 p, Vector2 push, Vector2 n)
    {
        p += push;
        if (Vector2.Dot(pathV2, n) < 0)
            pathV2 = Board.Reflect(pathV2, n);
    }

    void Lock(float frame)
    {
        isTrigger = true;
        lockLeft = frame + LockSeconds;
    }

    void Collect()
    {
        isMove = false;
        PinballGameMg.Instance?.IsSwitchRole(isRed);
        Node.Destroy();
    }
}
