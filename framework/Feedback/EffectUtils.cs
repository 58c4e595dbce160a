using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Two small effects: a stepwise fade on the timer clock and a tweened interface move.</summary>
public sealed class EffectUtils : PureSingleton<EffectUtils>
{
    /// <summary>Milliseconds between the fade's steps.</summary>
    const int StepMilliseconds = 50;

    public delegate void DCallback();

    /// <summary>Fades a node's group alpha to <paramref name="endAlpha"/> in 50 ms steps over about <paramref name="time"/> milliseconds.</summary>
    public void Fade(Node gameObj, int time, float endAlpha, DCallback? Callback)
    {
        float begin = gameObj.Alpha;
        int steps = time < StepMilliseconds ? 1 : time / StepMilliseconds;
        float increment = (endAlpha - begin) / steps;
        bool up = endAlpha > begin;
        Handler? step = null;
        step = () =>
        {
            gameObj.Alpha += increment;
            if (up ? gameObj.Alpha >= endAlpha : gameObj.Alpha <= endAlpha)
            {
                gameObj.Alpha = endAlpha;
                Callback?.Invoke();
                TimerMgr.Instance.clearTimer(step!);
            }
        };
        TimerMgr.Instance.doLoop(StepMilliseconds, step);
    }

    /// <summary>Moves a rectangle's anchored position to <paramref name="v2"/> over <paramref name="time"/> seconds.</summary>
    public void MoveUGUI(Node tf, System.Numerics.Vector2 v2, float time, DCallback? Callback)
    {
        var move = tf.MoveTo(v2, time);
        if (Callback != null)
            move.Then(() => Callback());
    }
}
