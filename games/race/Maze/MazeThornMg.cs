using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Race;

/// <summary>
/// An icicle gate in an opening of the maze. From the moment it is made, countdowns included, it sinks and rises on a
/// four-second cycle: down for 1.7 s, rising for 0.3 s, up for 1.7 s, sinking for 0.3 s. Only while down can penguins pass;
/// its name holds "trap", so a penguin that meets it standing is knocked back.
/// </summary>
public sealed class MazeThornMg : Component
{
    /// <summary>Seconds the gate stays down, and stays up.</summary>
    public const float HoldSeconds = 1.7f;

    /// <summary>Seconds the gate takes to rise, and to sink.</summary>
    public const float MoveSeconds = 0.3f;

    public const string OnStateAni = "maze_animation_coneOnState",
        OffStateAni = "maze_animation_coneOffState",
        OnAni = "maze_animation_coneOn",
        OffAni = "maze_animation_coneOff";

    /// <summary>The gate's box: a trigger while down, solid otherwise.</summary>
    public required BoxCollider boxC2D { get; init; }

    public required Animator animator { get; init; }

    public required Clip audioClipOn { get; init; }
    public required Clip audioClipOff { get; init; }

    EThornState thornState = EThornState.On;
    Halfsies.Engine.Timer? next;

    public EThornState ThornState
    {
        get => thornState;
        set
        {
            if (thornState == value && next != null)
                return;
            thornState = value;
            PlayAni(value);
            boxC2D.IsTrigger = value == EThornState.Off;
            switch (value)
            {
                case EThornState.Off:
                    changeState(HoldSeconds, EThornState.PlayOn);
                    break;
                case EThornState.PlayOn:
                    changeState(MoveSeconds, EThornState.On);
                    break;
                case EThornState.On:
                    changeState(HoldSeconds, EThornState.PlayOff);
                    break;
                default:
                    changeState(MoveSeconds, EThornState.Off);
                    break;
            }
        }
    }

    protected override void Start() => ThornState = EThornState.Off;

    /// <summary>Shows a state; the rise and the fall also sound, while sound is on.</summary>
    public void PlayAni(EThornState state)
    {
        switch (state)
        {
            case EThornState.On:
                animator.Play(OnStateAni);
                break;
            case EThornState.Off:
                animator.Play(OffStateAni);
                break;
            case EThornState.PlayOn:
                Play(audioClipOn);
                animator.Play(OnAni);
                break;
            case EThornState.PlayOff:
                Play(audioClipOff);
                animator.Play(OffAni);
                break;
        }
    }

    void Play(Clip clip)
    {
        if (ConfigData.IsSound)
            Scene!.Audio.Play(clip);
    }

    /// <summary>Moves the gate to a state after some seconds, in place of any change still pending.</summary>
    public void changeState(float time, EThornState state)
    {
        next?.Stop();
        next = After(time, () => ThornState = state);
    }

    public void AniEnd() { }
}
