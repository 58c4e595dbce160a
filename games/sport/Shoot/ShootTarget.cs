using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.Shoot;

/// <summary>
/// A tin star sliding from side to side about the middle. A cork that touches it scores its <see cref="score"/> for its
/// side and leaves a paint mark; the star stays and can be hit again at once.
/// </summary>
public sealed class ShootTarget : Component, ITriggerEnterHandler
{
    /// <summary>The width the sliding widths are given in.</summary>
    public const float ReferenceWidth = 1125;

    /// <summary>The colour of its marks.</summary>
    public required bool isRed { get; init; }

    /// <summary>Seconds of one pass from one side to the other.</summary>
    public required float moveTime { get; init; }

    /// <summary>The sliding width, out of <see cref="ReferenceWidth"/>.</summary>
    public required float xSize { get; init; }

    public required int score { get; init; }

    /// <summary>Where its marks go.</summary>
    public required Node marks { get; init; }

    float currMoveTime;
    float worldSizeX = -1;

    public float CurrMoveTime => currMoveTime;

    public float WorldSizeX => worldSizeX;

    /// <summary>A hit, with the points it is worth.</summary>
    public event Action<int>? OnShootTarget;

    protected override void Awake()
    {
        currMoveTime = Scene!.Random.Range(0, moveTime);
        Place();
    }

    protected override void Update()
    {
        currMoveTime += Scene!.Clock.DeltaTime;
        Place();
    }

    void Place()
    {
        var p = Node.WorldPosition;
        Node.WorldPosition = new(PosXCalculate(currMoveTime), p.Y);
    }

    /// <summary>The star's world x after <paramref name="time"/> seconds of sliding.</summary>
    public float PosXCalculate(float time)
    {
        if (worldSizeX < 0)
            worldSizeX = xSize / ReferenceWidth * 2 * ScreenRange.WorldRange.Y;
        float w = worldSizeX;
        return Shooter.PingPong(time / moveTime) * w - w / 2;
    }

    public void OnTriggerEnter(Collider other)
    {
        var cork = other.Node;
        if (cork.IsDestroyed)
            return;
        OnShootTarget?.Invoke(score);
        Sounds.PlayShooted();
        Delta.GetItem(isRed, marks, cork.WorldPosition);
        Node.PunchScale(new(0.2f, 0.2f), 0.25f, vibrato: 5);
        cork.Destroy();
    }
}
