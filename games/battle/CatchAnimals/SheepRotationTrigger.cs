using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>An animal's wider sensor: it tells the animal of everything it starts or keeps touching, so that it can turn away.</summary>
public sealed class SheepRotationTrigger : Component, ITriggerEnterHandler, ITriggerStayHandler
{
    public Action<Collider>? OnRotationFun { get; set; }

    public void OnTriggerEnter(Collider other) => OnRotationFun?.Invoke(other);

    public void OnTriggerStay(Collider other) => OnRotationFun?.Invoke(other);
}
