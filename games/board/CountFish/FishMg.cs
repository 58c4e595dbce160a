using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Board;

/// <summary>
/// One fish: it swims into the box from the right and then keeps a cycle of patterns (gather at the centre, circle one
/// way, scatter, gather, circle the other way, scatter) until the round is won and it swims off towards the winner.
/// </summary>
public sealed class FishMg : Component
{
    /// <summary>Where a fish enters, and the spread of its height, in box units.</summary>
    public const float EnterX = 800;

    /// <summary>The radius a circling fish keeps, and how close counts as having reached a point.</summary>
    public const float CircleRadius = 280,
        ReachRadius = 40,
        RemoveReachRadius = 100;

    /// <summary>A pattern lasts at least this long.</summary>
    public const float LeastPatternSeconds = 1;

    /// <summary>Seconds a leaving fish has to be gone, and its speed.</summary>
    public const float RemoveSeconds = 3,
        RemoveSpeed = 1000;

    public required Node fishRt { get; init; }
    public required Animator animator { get; init; }
    public required Sprite fishSprRd { get; init; }
    public required IReadOnlyList<Picture> fishSprList { get; init; }

    public float speed;
    public float degSpeed;
    public ECountFishState fishState = ECountFishState.Idle;
    public readonly ECountFishState[] fishStatePeriod =
    [
        ECountFishState.Gather,
        ECountFishState.Clockwise,
        ECountFishState.Disperse,
        ECountFishState.Gather,
        ECountFishState.Anticlockwise,
        ECountFishState.Disperse,
    ];
    public int fishStateIndex;
    public Vector2 tragetGather;
    public float estimateTime;
    public Vector2 removeTraget = new(0, 2000);

    Sequence? hiding;

    public void Init(ECountFishType type)
    {
        fishSprRd.Picture = fishSprList[(int)type];
        Node.Active = true;
        fishStateIndex = 0;
        fishState = ECountFishState.Gather;
        estimateTime = 0;
        tragetGather = Vector2.Zero;
        fishRt.Position = new(EnterX, Random.Range(-400, 400));
        fishRt.Rotation = 90;
        PlayAni();
        speed = Random.Range(150, 200);
        hiding?.Stop();
        hiding = null;
    }

    public void PlayAni() => animator.Play("move");

    protected override void Update() => OnRun();

    public void OnRun()
    {
        float dt = Time.DeltaTime;
        IsTragetPoint(dt);
        switch (fishState)
        {
            case ECountFishState.Gather:
                TurnTowards(Vector2.Zero, 2 * dt);
                break;
            case ECountFishState.Clockwise:
            case ECountFishState.Anticlockwise:
                fishRt.Rotation += degSpeed * dt;
                break;
            case ECountFishState.Disperse:
                TurnTowards(tragetGather, 8 * dt);
                break;
            case ECountFishState.Remove:
                TurnTowards(removeTraget, 2 * dt);
                break;
            default:
                return;
        }
        OnMove(dt);
    }

    void TurnTowards(Vector2 target, float fraction)
    {
        float heading = MathUtil.Instance.get2PointAngleX(fishRt.Position, target) * Maths.Rad2Deg - 90;
        fishRt.Rotation = Maths.LerpAngle(fishRt.Rotation, heading, Math.Clamp(fraction, 0, 1));
    }

    void OnMove(float dt) => fishRt.Position += Maths.Direction(fishRt.Rotation + 90) * speed * dt;

    /// <summary>Moves to the next pattern once the present one's point is reached, at least a second after the last change.</summary>
    public void IsTragetPoint(float dt)
    {
        estimateTime += dt;
        if (estimateTime < LeastPatternSeconds)
            return;
        var (point, radius) = fishState switch
        {
            ECountFishState.Remove => (removeTraget, RemoveReachRadius),
            ECountFishState.Disperse => (tragetGather, ReachRadius),
            _ => (Vector2.Zero, ReachRadius),
        };
        if (Vector2.Distance(fishRt.Position, point) > radius)
            return;
        estimateTime = 0;
        if (fishState == ECountFishState.Disperse)
            tragetGather = Vector2.Zero;
        if (fishState == ECountFishState.Remove)
        {
            Hide();
            return;
        }
        fishStateIndex = (fishStateIndex + 1) % fishStatePeriod.Length;
        fishState = fishStatePeriod[fishStateIndex];
        switch (fishState)
        {
            case ECountFishState.Gather:
                InitGather();
                break;
            case ECountFishState.Clockwise:
                InitRotationMove(clockwise: true);
                break;
            case ECountFishState.Anticlockwise:
                InitRotationMove(clockwise: false);
                break;
            case ECountFishState.Disperse:
                InitDisperse();
                break;
        }
    }

    public void InitGather() => speed = Random.Range(150, 200);

    public void InitRotationMove(bool clockwise)
    {
        speed = Random.Range(50, 200);
        float turn = speed / CircleRadius * Maths.Rad2Deg;
        degSpeed = clockwise ? -turn : turn;
    }

    public void InitDisperse()
    {
        speed = Random.Range(100, 250);
        float a = Random.Range(200, 500),
            b = Random.Range(300, 600);
        if (Random.Value() >= 0.5f)
            a = -a;
        if (Random.Value() >= 0.5f)
            b = -b;
        tragetGather = new(a, b);
    }

    /// <summary>Swims off towards the round's winner, gone within three seconds.</summary>
    public void Remove(bool isRed)
    {
        removeTraget = new(0, isRed ? -2500 : 2500);
        fishState = ECountFishState.Remove;
        speed = RemoveSpeed;
        hiding?.Stop();
        hiding = Run(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(RemoveSeconds);
        if (Node.Active)
            Hide();
    }

    void Hide()
    {
        fishState = ECountFishState.Idle;
        Node.Active = false;
    }
}
