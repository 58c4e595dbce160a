using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Two interface effects: a stepwise fade on the shared timers and a move.</summary>
public sealed class EffectUtils : PureSingleton<EffectUtils>
{
    public delegate void DCallback();

    /// <summary>Milliseconds between fade steps.</summary>
    public const int StepMilliseconds = 50;

    /// <summary>
    /// Fades a subtree's group alpha to <paramref name="endAlpha"/> in steps of 50 milliseconds over about <paramref name="time"/>
    /// milliseconds, on <see cref="TimerMgr"/>: it advances only while something ticks the timers.
    /// </summary>
    public void Fade(Node gameObj, int time, float endAlpha, DCallback? Callback = null)
    {
        var fade = new StepFade(gameObj, endAlpha, Callback, time < StepMilliseconds ? 1 : time / StepMilliseconds);
        TimerMgr.Instance.doLoop(StepMilliseconds, fade.Step);
    }

    sealed class StepFade(Node node, float end, DCallback? callback, int steps)
    {
        readonly float increment = (end - node.Alpha) / steps;
        readonly bool rising = end > node.Alpha;

        public void Step()
        {
            node.Alpha += increment;
            bool reached = rising ? node.Alpha >= end : node.Alpha <= end;
            if (!reached)
                return;
            node.Alpha = end;
            callback?.Invoke();
            TimerMgr.Instance.clearTimer(Step);
        }
    }

    /// <summary>Moves a node to a position with the default ease; the callback runs when it arrives.</summary>
    public void MoveUGUI(Node tf, Vector2 v2, float time, DCallback? Callback = null)
    {
        var move = tf.MoveTo(v2, time);
        if (Callback != null)
            move.OnComplete += () => Callback();
    }
}
