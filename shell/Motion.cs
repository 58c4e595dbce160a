using System.Collections;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>Small timed animations of the shell's own screens, run as sequences of their owner.</summary>
internal static class Motion
{
    /// <summary>The default ease: fast at first, settling at the end.</summary>
    public static float EaseOutQuad(float t) => 1 - (1 - t) * (1 - t);

    /// <summary>Calls <paramref name="apply"/> with the eased progress every frame for <paramref name="seconds"/>, then <paramref name="done"/>.</summary>
    public static Sequence Animate(Component owner, float seconds, Action<float> apply, Action? done = null, bool linear = false) =>
        owner.Run(Steps(owner, seconds, apply, done, linear));

    static IEnumerator Steps(Component owner, float seconds, Action<float> apply, Action? done, bool linear)
    {
        double start = owner.Scene!.Clock.Time;
        apply(0);
        while (true)
        {
            yield return null;
            float t = seconds <= 0 ? 1 : (float)Math.Min(1, (owner.Scene!.Clock.Time - start) / seconds);
            apply(linear ? t : EaseOutQuad(t));
            if (t >= 1)
                break;
        }
        done?.Invoke();
    }
}
