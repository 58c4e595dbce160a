using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>
/// Listens to the frog's animation marks: the start of a snap and the tongue's reach and return. It only keeps time and
/// notes them in the log; play never depends on it.
/// </summary>
public sealed class FrogAniMg : Component
{
    /// <summary>The marks of the snap animation.</summary>
    public const string StartEvent = "AniStart",
        SideEvent = "ShotSide",
        EndEvent = "ShotEnd";

    public required Animator animator { get; init; }

    /// <summary>Seconds since the last snap began.</summary>
    public float time;

    protected override void Awake() => animator.OnEvent += OnAnimationEvent;

    protected override void OnDestroy() => animator.OnEvent -= OnAnimationEvent;

    protected override void Update() => time += Time.DeltaTime;

    void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case StartEvent:
                AniStart();
                break;
            case SideEvent:
                ShotSide();
                break;
            case EndEvent:
                ShotEnd();
                break;
        }
    }

    public void AniStart() => time = 0;

    public void ShotSide() => Log.Info($"frog tongue at the plate after {time:0.00} s");

    public void ShotEnd() => Log.Info($"frog tongue back after {time:0.00} s");
}
