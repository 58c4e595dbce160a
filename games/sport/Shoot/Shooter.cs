using Halfsies.Engine;

namespace Halfsies.Games.Sport.Shoot;

/// <summary>
/// A side's cork gun: it sweeps between its two angles on its own, and holds a magazine that refills one cork each
/// <see cref="RecoverTime"/> seconds, shown by its cork pictures.
/// </summary>
public sealed class Shooter : Component
{
    /// <summary>Seconds of one sweep from the start angle to the end angle.</summary>
    public required float rotateTime { get; init; }

    /// <summary>The sweep's ends, in degrees.</summary>
    public required float startAngle { get; init; }
    public required float endAngle { get; init; }

    public int MaxBulletCount = 5;
    public float RecoverTime = 1;

    /// <summary>The magazine's pictures, one a cork.</summary>
    public required IReadOnlyList<Node> bullets { get; init; }

    public int CurrBulletCount { get; private set; }

    public float currMoveTime { get; private set; }
    public float recoverTime { get; private set; }

    protected override void Awake()
    {
        recoverTime = 0;
        CurrBulletCount = MaxBulletCount;
        currMoveTime = Scene!.Random.Range(0, rotateTime);
        UpdateBulletUI();
        Node.Rotation = RotZCalculate(currMoveTime);
    }

    protected override void Update()
    {
        float dt = Scene!.Clock.DeltaTime;
        if (CurrBulletCount < MaxBulletCount)
        {
            recoverTime += dt;
            if (recoverTime >= RecoverTime)
            {
                recoverTime = 0;
                CurrBulletCount++;
                UpdateBulletUI();
            }
        }
        currMoveTime += dt;
        Node.Rotation = RotZCalculate(currMoveTime);
    }

    /// <summary>Takes one cork from the magazine; false when it is empty.</summary>
    public bool Shoot()
    {
        if (CurrBulletCount <= 0)
            return false;
        CurrBulletCount--;
        UpdateBulletUI();
        return true;
    }

    public void UpdateBulletUI()
    {
        for (int i = 0; i < bullets.Count; i++)
            bullets[i].Active = i < CurrBulletCount;
    }

    /// <summary>The gun's angle after <paramref name="time"/> seconds of sweeping: out and back, end to end.</summary>
    public float RotZCalculate(float time) => startAngle + (endAngle - startAngle) * PingPong(time / rotateTime);

    /// <summary>Goes 0 to 1 over each even unit and back over each odd one.</summary>
    public static float PingPong(float a)
    {
        float k = MathF.Floor(a);
        float f = a - k;
        return (int)k % 2 == 0 ? f : 1 - f;
    }
}
