using Halfsies.Engine;

namespace Halfsies.Games.Battle.CarParty;

/// <summary>A car's balloon: a trigger that tells its car whatever starts touching it.</summary>
public sealed class BalloonMg : Component, ITriggerEnterHandler
{
    public event Action<Collider>? triggerCallback;

    public void OnTriggerEnter(Collider other) => triggerCallback?.Invoke(other);
}
