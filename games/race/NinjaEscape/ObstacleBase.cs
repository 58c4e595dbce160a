using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>
/// The computer's jump sensor, on each hazard that blue should flip past: a thin trigger placed ahead of the hazard by
/// 0.3 s of travel at the speed of the moment plus a margin.
/// </summary>
public sealed class ObstacleBase : Component
{
    /// <summary>Seconds of travel the sensor lies ahead of its hazard.</summary>
    public const float LeadSeconds = 0.3f;

    /// <summary>The sensor's margin ahead of that, in box units.</summary>
    public const float LeadMargin = 20;

    /// <summary>The sensor's contact box and its own rectangle, in box units.</summary>
    public static readonly System.Numerics.Vector2 TriggerSize = new(10, 300),
        RectSize = new(10, 64);

    protected override void Start()
    {
        float speed = NinjaScnenMg.Instance?.cutMoveSpeed ?? 460;
        // The hazard's rectangle is centre-pivoted; the sensor stands from its lower-left corner.
        var corner = new System.Numerics.Vector2(-Node.Size.X / 2, -Node.Size.Y / 2);
        var sensor = new Node("triggerJump")
        {
            Size = RectSize,
            Position = corner + new System.Numerics.Vector2(-(speed * LeadSeconds + LeadMargin), 0) + RectSize / 2,
        };
        sensor.Add(new BoxCollider(TriggerSize) { IsTrigger = true });
        Node.Add(sensor);
    }
}
