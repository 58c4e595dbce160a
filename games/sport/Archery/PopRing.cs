using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>
/// A clay target's pop: a ring swells and fades while shards fly out and fall away; then it hides itself and hands itself back,
/// once a run.
/// </summary>
public sealed class PopRing : Component
{
    /// <summary>Seconds of the pop.</summary>
    public const float Seconds = 0.45f;

    /// <summary>The ring's scale at the start and the end of the pop.</summary>
    const float RingFrom = 0.5f,
        RingTo = 1.7f;

    /// <summary>How far the shards fly, in canvas units.</summary>
    const float ShardReach = 120;

    public required Node ring { get; init; }
    public required IReadOnlyList<Node> shards { get; init; }

    /// <summary>Takes the finished pop back.</summary>
    public Action<PopRing>? Done { get; set; }

    protected override void OnEnable()
    {
        ring.KillTweens();
        ring.Scale = new(RingFrom, RingFrom);
        ring.Alpha = 1;
        ring.ScaleTo(RingTo, Seconds).WithEase(Ease.OutCubic);
        ring.FadeTo(0, Seconds).WithEase(Ease.InQuad);
        for (int i = 0; i < shards.Count; i++)
        {
            var shard = shards[i];
            shard.KillTweens();
            shard.Position = Vector2.Zero;
            shard.Alpha = 1;
            float a = (i + 0.3f) * 2 * MathF.PI / shards.Count;
            shard.MoveTo(new Vector2(MathF.Cos(a), MathF.Sin(a)) * ShardReach, Seconds).WithEase(Ease.OutQuad);
            shard.FadeTo(0, Seconds).WithEase(Ease.InCubic);
        }
        Tween.Value(this, 0, 1, Seconds, static _ => { }).Then(Finish);
    }

    void Finish()
    {
        Node.Active = false;
        Done?.Invoke(this);
    }
}
