using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>
/// The computer archer on blue's station. For each arrow it scans a fan of downward lines from its bow for the one that passes
/// nearest the most standing targets, at candidate board angles when the board turns, aims along it, waits for the board and
/// lets go after a delay by strength. Its reckoning of a turning board runs clockwise, though the board turns the other way.
/// </summary>
public sealed class ShootAI
{
    /// <summary>How far from a line a target may lie to count, as a factor of the station's reach: easy, normal, hard.</summary>
    static readonly float[] DisRates = [1.5f, 1.0f, 0.8f];

    /// <summary>The release delay's range in milliseconds, lower bound included, upper excluded: easy, normal, hard.</summary>
    static readonly (int from, int to)[] Delays = [(500, 1000), (100, 500), (0, 100)];

    /// <summary>Candidate board angles reached later than this, in seconds, are not considered.</summary>
    const float LongestWait = 999;

    readonly Shooter mShooter;
    readonly ShootTarget mShootTarget;
    readonly Rng random;

    public ShootAI(Shooter shooter, ShootTarget target, int aiLevel, Rng random)
    {
        mShooter = shooter;
        mShootTarget = target;
        this.random = random;
        AILevel = aiLevel;
        disRate = aiLevel is >= 0 and < 2 ? DisRates[aiLevel] : DisRates[2];
        BowShoot = shooter.bow.Shoot;
        SetAngle = shooter.SetAngle;
    }

    public int AILevel { get; }
    public float disRate { get; }

    /// <summary>Lets the bow go.</summary>
    public Action BowShoot { get; }

    /// <summary>Aims the bow along a direction.</summary>
    public Action<Vector2> SetAngle { get; }

    public Vector2 ScanStart { get; private set; }
    public Vector2 ScanEnd { get; private set; }
    public float scanStep { get; private set; }
    public float scanTargetStep { get; private set; }
    public float scanAngle { get; private set; }
    public float targetBestAngle { get; private set; }
    public Vector2 bowBestDir { get; private set; }
    public bool targetRotateEnd { get; private set; }
    public bool selfRotateEnd { get; private set; }
    public int shootCount { get; private set; }

    public void SetScanParam(Vector2 scanStart, Vector2 scanEnd, float selfStep, float targetStep)
    {
        ScanStart = Normalized(scanStart);
        ScanEnd = Normalized(scanEnd);
        scanStep = selfStep;
        scanTargetStep = targetStep;
        double root = Math.Sqrt((double)ScanStart.LengthSquared() * ScanEnd.LengthSquared());
        float angle = root < 1e-15 ? 0 : (float)(Math.Acos(Math.Clamp(Vector2.Dot(ScanStart, ScanEnd) / root, -1, 1)) * 180 / Math.PI);
        scanAngle = ScanEnd.X * ScanStart.Y - ScanEnd.Y * ScanStart.X < 0 ? -angle : angle;
    }

    static Vector2 Normalized(Vector2 v) => v.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(v);

    public void ResetState() => shootCount = 0;

    /// <summary>The release waiting for the board, or for the strength's delay; the station's timers, gone with it.</summary>
    Engine.Timer? waitTimer,
        delayTimer;

    /// <summary>Drops any release still waiting, as a new map does.</summary>
    public void CancelTimers()
    {
        waitTimer?.Stop();
        delayTimer?.Stop();
        waitTimer = delayTimer = null;
    }

    /// <summary>Whether a release is waiting on a timer.</summary>
    public bool HasPendingShot => waitTimer is { IsRunning: true } || delayTimer is { IsRunning: true };

    /// <summary>The most standing targets one fan line passes near; the line and board angle are kept for aiming.</summary>
    public int Scan(Vector2 bowWorldPos, float distance)
    {
        targetBestAngle = 0;
        selfRotateEnd = false;
        targetRotateEnd = false;
        bowBestDir = Vector2.Zero;
        float maxDis = disRate * distance;
        int m = (int)(MathF.Abs(scanAngle) / scanStep);
        if (m <= 0)
            return 0;
        bool turns = mShootTarget.NeedRotate;
        int k = 0;
        if (turns)
        {
            var range = mShootTarget.RotateAngle;
            k = (int)((range.Y - range.X) / scanTargetStep);
        }
        float speed = mShootTarget.RotateSpeed;
        float a = mShootTarget.CurrAngle;
        int best = 0;
        for (int i = 0; i < m; i++)
        {
            var dir = Utils.Rotate(ScanStart, scanStep * MathF.Sign(scanAngle) * i);
            if (turns)
            {
                for (int j = 0; j < k; j++)
                {
                    float r = scanTargetStep * j;
                    int count = mShootTarget.CrossItemCount(dir, bowWorldPos, r, maxDis);
                    float t = a > r ? (a - r + 360) / speed : (r - a) / speed;
                    if (t <= LongestWait && count > best)
                    {
                        best = count;
                        bowBestDir = dir;
                        targetBestAngle = r;
                    }
                }
            }
            else
            {
                int count = mShootTarget.CrossItemCount(dir, bowWorldPos, 0, maxDis);
                if (count > best)
                {
                    best = count;
                    bowBestDir = dir;
                    targetBestAngle = 0;
                }
            }
        }
        return best;
    }

    /// <summary>Aims along the chosen line and lets go when the board should stand at the chosen angle.</summary>
    public void Ready()
    {
        if (!mShootTarget.NeedRotate)
            targetRotateEnd = true;
        SetAngle(bowBestDir);
        if (shootCount == 0 && targetBestAngle >= 0 && targetBestAngle <= scanTargetStep)
            Shoot();
        else if (targetRotateEnd)
            Shoot();
        else
            WaitTimeShoot((MathF.Abs(mShootTarget.CurrAngle - targetBestAngle) + 360) % 360 / mShootTarget.RotateSpeed);
    }

    public void WaitTimeShoot(float time)
    {
        if (time == 0)
            Shoot();
        else
            waitTimer = mShooter.After(Milliseconds((int)(time * 1000)), Shoot);
    }

    /// <summary>Lets go after the strength's delay.</summary>
    public void Shoot()
    {
        var (from, to) = AILevel is >= 0 and < 2 ? Delays[AILevel] : Delays[2];
        int delay = random.Range(from, to);
        if (delay != 0)
            delayTimer = mShooter.After(Milliseconds(delay), DoShoot);
        else
        {
            shootCount++;
            BowShoot();
        }
    }

    static float Milliseconds(int ms) => ms / 1000f;

    public void DoShoot()
    {
        shootCount++;
        BowShoot();
    }
}
