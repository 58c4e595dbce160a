using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>Flares a goal mouth's glow when the puck goes in there.</summary>
public sealed class GoalGlow : Component
{
    /// <summary>The flare: seconds to light up and seconds to fade.</summary>
    public const float FlareSeconds = 0.12f,
        FadeSeconds = 0.9f;

    public required Ball ball { get; init; }
    public required bool isRedGoal { get; init; }

    protected override void Awake() => ball.OnWin += OnWin;

    protected override void OnDestroy() => ball.OnWin -= OnWin;

    /// <summary>The point goes to the side whose goal this is not.</summary>
    void OnWin(bool redScored)
    {
        if (redScored == isRedGoal)
            return;
        Node.KillTweens();
        Node.FadeTo(1, FlareSeconds).Then(() => Node.FadeTo(0, FadeSeconds));
    }
}
