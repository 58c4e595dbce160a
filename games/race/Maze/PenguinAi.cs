using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>
/// The computer's penguin: it glides straight at its waypoint, pauses at each one, and when pressed against a wall too long
/// goes back to the one before. It has a single strength.
/// </summary>
public sealed partial class PenguinBoxMg
{
    /// <summary>Closer than this to a waypoint, in box units, counts as there.</summary>
    public const float ReachDistance = 50;

    /// <summary>Seconds the computer pauses at each waypoint.</summary>
    public const float PauseSeconds = 0.8f;

    /// <summary>Physics steps against a wall before the computer backs off to its last waypoint.</summary>
    public const int StuckSteps = 200;

    /// <summary>The computer's speed, in world units a second.</summary>
    public float aiSpeed = 50;

    public Vector2 aiTragetV2;
    public int aiTragetIndex;

    /// <summary>Physics steps spent pressed against a wall.</summary>
    public float aiCollisionWallTime;

    public Sequence? CAiDelayRun;

    long lastWallStep = -1;

    /// <summary>The computer's move while it runs.</summary>
    public void OnAi()
    {
        if (PenguinState == EPenguinState.Run)
            OnAiMove();
    }

    /// <summary>One frame of the computer's glide towards its waypoint.</summary>
    public void OnAiMove()
    {
        var to = aiTragetV2 - penguinRt.Position;
        float theta = MathF.Atan2(to.Y, to.X);
        TurnTowards(theta, Time.DeltaTime);
        rd2D.Velocity = aiSpeed * new Vector2(MathF.Cos(theta), MathF.Sin(theta));
        IsGoToTraget();
    }

    /// <summary>At the waypoint: the next one, after a pause.</summary>
    public void IsGoToTraget()
    {
        if (Vector2.Distance(aiTragetV2, penguinRt.Position) >= ReachDistance)
            return;
        aiCollisionWallTime = 0;
        aiTragetIndex++;
        Retarget();
    }

    /// <summary>Stuck against a wall: back to the waypoint before, never before the first.</summary>
    public void IsRetrunPrev()
    {
        aiCollisionWallTime = 0;
        aiTragetIndex = Math.Max(0, aiTragetIndex - 1);
        Retarget();
    }

    void Retarget()
    {
        aiTragetV2 = Game.GetAiTraget(aiTragetIndex);
        PenguinState = EPenguinState.Idle;
        CAiDelayRun?.Stop();
        CAiDelayRun = Run(DelayRun());
    }

    System.Collections.IEnumerator DelayRun()
    {
        yield return Wait.Seconds(PauseSeconds);
        CAiDelayRun = null;
        // A knock-back meanwhile keeps its own second.
        if (PenguinState == EPenguinState.Idle)
            PenguinState = EPenguinState.Run;
    }

    /// <summary>Counts a physics step against a wall, once a step however many walls are touched.</summary>
    void OnWallStep()
    {
        long step = Scene!.Physics.Steps;
        if (step == lastWallStep)
            return;
        lastWallStep = step;
        if (++aiCollisionWallTime >= StuckSteps)
            IsRetrunPrev();
    }
}
