using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.Knife;

/// <summary>The sparks of a knife bouncing off another: the kit's burst, after which the effect removes itself.</summary>
public sealed class FailAniMg : Component
{
    /// <summary>How long the burst grows, and how long the effect lives, in seconds.</summary>
    public const float BurstSeconds = 0.25f,
        LifeSeconds = 0.6f;

    public required TriggerAniMg burst { get; init; }

    protected override void Start()
    {
        burst.Init(BurstSeconds, System.Numerics.Vector2.Zero, pool: false);
        After(LifeSeconds, Node.Destroy);
    }
}
