using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>Holds a trap's jaws shut once they have closed: the close clip's last mark calls <see cref="AniEnd"/>.</summary>
public sealed class NinjaTrapAniMg : Component
{
    /// <summary>The mark at the end of the close clip.</summary>
    public const string EndEvent = "AniEnd";

    public required Animator animator { get; init; }

    protected override void Start() => animator.OnEvent += OnEvent;

    protected override void OnDestroy() => animator.OnEvent -= OnEvent;

    void OnEvent(string name)
    {
        if (name == EndEvent)
            AniEnd();
    }

    public void AniEnd() => animator.Stop();
}
