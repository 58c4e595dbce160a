using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.Knife;

/// <summary>The sparks of a knife bouncing off another: the kit's burst, after which the effect is put away.</summary>
public sealed class FailAniMg : Component
{
    /// <summary>How long the burst grows, and how long the effect lives, in seconds.</summary>
    public const float BurstSeconds = 0.25f,
        LifeSeconds = 0.6f;

    public required TriggerAniMg burst { get; init; }

    /// <summary>Takes the finished effect back for another bounce; without it the effect removes itself.</summary>
    public Action<Node>? Recycle { get; set; }

    public void PlayAni()
    {
        burst.Init(BurstSeconds, System.Numerics.Vector2.Zero, pool: true);
        After(LifeSeconds, Finish);
    }

    void Finish()
    {
        if (Recycle is { } recycle)
        {
            Node.Active = false;
            recycle(Node);
        }
        else
            Node.Destroy();
    }
}
