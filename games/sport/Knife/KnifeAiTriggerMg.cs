using Halfsies.Engine;

namespace Halfsies.Games.Sport.Knife;

/// <summary>One of the computer's two sensor zones beside the point of impact: whether a knife is passing through it.</summary>
public sealed class KnifeAiTriggerMg : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public bool IsKnifeTrigger { get; private set; }

    public void OnTriggerEnter(Collider other) => Seen(other, true);

    public void OnTriggerStay(Collider other) => Seen(other, true);

    public void OnTriggerExit(Collider other) => Seen(other, false);

    void Seen(Collider other, bool inside)
    {
        if (KnifeMg.IsKnifeName(other.Node.Name))
            IsKnifeTrigger = inside;
    }
}
