using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The sparkle over a horse that scores; it hides itself when its animation ends.</summary>
public sealed class HorseSoureEffect : Component
{
    /// <summary>The event at the end of the score animation.</summary>
    public const string EndEvent = "SoureAniEnd";

    public required Animator animator { get; init; }

    protected override void Awake() => animator.OnEvent += OnAnimationEvent;

    protected override void OnDestroy() => animator.OnEvent -= OnAnimationEvent;

    void OnAnimationEvent(string name)
    {
        if (name == EndEvent)
            SoureAniEnd();
    }

    public void SoureAniEnd() => Node.Active = false;
}
