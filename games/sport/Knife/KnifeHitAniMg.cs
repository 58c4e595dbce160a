using Halfsies.Engine;

namespace Halfsies.Games.Sport.Knife;

/// <summary>The chips a sticking knife throws out of the log, in the thrower's colour; the animation's last event removes it.</summary>
public sealed class KnifeHitAniMg : Component
{
    public const string RedState = "hitAni",
        BlueState = "hitAniBlue",
        EndEvent = "GameEnd";

    public required Animator animator { get; init; }

    protected override void Awake() => animator.OnEvent += OnAnimationEvent;

    protected override void OnDestroy() => animator.OnEvent -= OnAnimationEvent;

    void OnAnimationEvent(string name)
    {
        if (name == EndEvent)
            GameEnd();
    }

    /// <summary>Takes the finished effect back for another knife; without it the effect removes itself.</summary>
    public Action<Node>? Recycle { get; set; }

    public void PlayAni(bool red) => animator.Play(red ? RedState : BlueState);

    /// <summary>The effect is over: put away for the next knife, or removed.</summary>
    public void GameEnd()
    {
        if (Node.IsDestroyed)
            return;
        if (Recycle is { } recycle)
        {
            Node.Active = false;
            recycle(Node);
        }
        else
            Node.Destroy();
    }
}
