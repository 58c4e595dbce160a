using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>A shepherd's pick-up sensor: it reports everything it starts or keeps touching, whether or not the round runs.</summary>
public sealed class RoleTriggerMg : Component, ITriggerEnterHandler, ITriggerStayHandler
{
    public Action<Collider>? TriggerEnter { get; set; }

    public void OnTriggerEnter(Collider other) => TriggerEnter?.Invoke(other);

    public void OnTriggerStay(Collider other) => TriggerEnter?.Invoke(other);
}
