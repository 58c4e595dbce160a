using Halfsies.Engine;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>Hides an effect once its animation reports its end.</summary>
public sealed class MonopolyEffectAniMg : Component
{
    /// <summary>The event at the end of every effect animation.</summary>
    public const string EndEvent = nameof(AniEnd);

    public required Animator animator { get; init; }

    protected override void Awake() => animator.OnEvent += OnAnimationEvent;

    protected override void OnDestroy() => animator.OnEvent -= OnAnimationEvent;

    void OnAnimationEvent(string name)
    {
        if (name == EndEvent)
            AniEnd();
    }

    public void AniEnd() => Node.Active = false;
}
