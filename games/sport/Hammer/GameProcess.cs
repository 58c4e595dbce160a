using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hammer;

/// <summary>
/// The tower: a strike sends the puck up to its score's height, in one eased stage, or for a score above 90 in two (the
/// last tenth slower, while the view zooms in), lighting the lamp of each tenth it passes; at the turn change it slides back.
/// </summary>
public sealed class GameProcess : Component
{
    public const int MaxScore = 100;

    /// <summary>Above this score a rise takes two stages and zooms the view.</summary>
    public const int TwoStageAbove = 90;

    /// <summary>How far the puck closes on its target each frame.</summary>
    public const float Follow = 0.8f;

    /// <summary>Above this share of the tower the top lamp lights.</summary>
    public const float TopShare = 0.99f;

    /// <summary>A leg of the puck's travel, timed on the game clock.</summary>
    public sealed record RunData(double StartTime, float TotalTime, Vector2 StartPos, Vector2 EndPos)
    {
        public float Progress(double now) => TotalTime <= 0 ? 1 : (float)((now - StartTime) / TotalTime);

        public Vector2 At(float p) => StartPos + (EndPos - StartPos) * p;
    }

    /// <summary>The puck's place at score 0 and at score 100, in the tower's units.</summary>
    public required Vector2 StartLocalPos { get; init; }
    public required Vector2 EndLocalPos { get; init; }

    /// <summary>Easings of a one-stage rise and of the two stages of a rise above 90.</summary>
    public required Curve minCurve { get; init; }
    public required Curve thanCurve1 { get; init; }
    public required Curve thanCurve2 { get; init; }

    /// <summary>Speeds of a one-stage rise and of stages 1 and 2, in tower units a second.</summary>
    public required float Velocity { get; init; }
    public required float Velocity1 { get; init; }
    public required float Velocity2 { get; init; }

    /// <summary>The puck.</summary>
    public required Node ShowPoint { get; init; }

    /// <summary>The lamps by tenth, index 0 to 10.</summary>
    public required IReadOnlyList<Node> EffectObjs { get; init; }

    public RunData? runData { get; private set; }
    public RunData? runData2 { get; private set; }
    public RunData? backRunData { get; private set; }

    public Vector2 TotalTargetPos { get; private set; }

    /// <summary>A rise above 90 has begun; the argument is its whole duration in seconds.</summary>
    public event Action<float>? OnScaleUp;

    /// <summary>The rise has ended.</summary>
    public event Action? OnProcEnd;

    double Now => Scene!.Clock.Time;

    public void Initialize()
    {
        TotalTargetPos = StartLocalPos;
        ShowPoint.Position = StartLocalPos;
    }

    /// <summary>Starts the rise to a score from 0 to 100.</summary>
    public void SetTarget(float score)
    {
        var span = EndLocalPos - StartLocalPos;
        if (score <= TwoStageAbove)
        {
            var p = StartLocalPos + score / MaxScore * span;
            runData = new RunData(Now, MathF.Abs(p.Y) / Velocity, StartLocalPos, p);
            runData2 = null;
            return;
        }
        var p90 = StartLocalPos + 0.9f * span;
        float t1 = MathF.Abs(p90.Y) / Velocity1;
        runData = new RunData(Now, t1, StartLocalPos, p90);
        var top = p90 + (score - TwoStageAbove) / 10 * (EndLocalPos - p90);
        float t2 = MathF.Abs(top.Y) / Velocity2;
        runData2 = new RunData(Now + t1, t2, p90, top);
        OnScaleUp?.Invoke(t1 + t2);
    }

    /// <summary>Slides the puck home over <paramref name="seconds"/> and puts out every lamp.</summary>
    public void SetBack(float seconds)
    {
        backRunData = new RunData(Now, seconds, ShowPoint.Position, StartLocalPos);
        foreach (var lamp in EffectObjs)
            lamp.Active = false;
    }

    protected override void Update()
    {
        double now = Now;
        if (runData != null && runData2 != null)
        {
            float p = runData.Progress(now);
            TotalTargetPos = runData.At(thanCurve1.Evaluate(p));
            if (p >= 1)
                runData = null;
        }
        else if (runData != null)
        {
            float p = runData.Progress(now);
            TotalTargetPos = runData.At(minCurve.Evaluate(p));
            if (p >= 1)
            {
                runData = null;
                OnProcEnd?.Invoke();
            }
        }
        else if (runData2 != null)
        {
            float p = runData2.Progress(now);
            TotalTargetPos = runData2.At(thanCurve2.Evaluate(p));
            if (p >= 1)
            {
                runData2 = null;
                OnProcEnd?.Invoke();
            }
        }
        if (backRunData != null)
        {
            float p = backRunData.Progress(now);
            TotalTargetPos = backRunData.At(Math.Clamp(p, 0, 1));
            if (p >= 1)
                backRunData = null;
        }
        ShowPoint.Position = Vector2.Lerp(ShowPoint.Position, TotalTargetPos, Follow);
        if (backRunData == null && (runData != null || runData2 != null))
            LightLamp();
    }

    void LightLamp()
    {
        float h = (ShowPoint.Position.Y - StartLocalPos.Y) / (EndLocalPos.Y - StartLocalPos.Y);
        int index = h > TopShare ? 10 : (int)(h * 10);
        if (index < 0 || index >= EffectObjs.Count || EffectObjs[index].Active)
            return;
        Sounds.PlayNormal();
        if (index == 10)
            Sounds.PlayFull();
        EffectObjs[index].Active = true;
    }
}
