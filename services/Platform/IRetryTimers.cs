namespace Halfsies.Services;

/// <summary>
/// The program's millisecond timers on game time, advanced by the game host's frame. A timer is named by its callback:
/// clearing with an equal delegate (same target, same method) removes the first one scheduled with it.
/// </summary>
public interface IRetryTimers
{
    /// <summary>True from the end of the game host's first frame; before that nothing scheduled here would run.</summary>
    bool IsInit { get; }

    void DoOnce(int delayMs, Action method);

    void ClearTimer(Action method);
}
