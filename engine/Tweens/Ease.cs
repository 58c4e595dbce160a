/*
 * Maps a tween's linear progress to eased progress through pure functions that keep no state, so
 * calls can come in any order. Evaluate settles the two ends first, then picks a formula by enum
 * value. The power, Back and Bounce families share small helpers, while sine, exponential,
 * circular and elastic curves are written inline. Out curves are In curves turned half round, 1 -
 * f(1 - t), and InOut curves join a half-size copy of each at t = 0.5.
 */
namespace Halfsies.Engine;

/// <summary>The shape of a tween's progress over time. Every ease starts at 0 and ends at 1; Back and Elastic overshoot between.</summary>
public enum Ease
{
    /// <summary>
    /// As the first member this is default(Ease), so an unset ease runs linearly.
    /// </summary>
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

/// <summary>Evaluates eases.</summary>
public static class Easing
{
    /// <summary>How far Back eases pull beyond their ends.</summary>
    const float BackOvershoot = 1.70158f;

    /// <summary>The eased progress at <paramref name="t"/> in [0, 1]; outside it the ends hold.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        // The end checks also make the ends exact: the InExpo formula alone would give 2^-10,
        // about 0.001, at 0, and OutExpo about 0.999 at 1.
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        // A value outside the enum falls through to linear instead of throwing.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.InOutCirc => t < 0.5f ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2 : (MathF.Sqrt(1 - (2 * t - 2) * (2 * t - 2)) + 1) / 2,
            Ease.InBack => InBack(t, BackOvershoot),
            Ease.OutBack => 1 - InBack(1 - t, BackOvershoot),
            Ease.InOutBack => t < 0.5f ? InBack(2 * t, BackOvershoot * 1.525f) / 2 : 1 - InBack(2 - 2 * t, BackOvershoot * 1.525f) / 2,
            Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * (2 * MathF.PI / 3)),
            Ease.OutElastic => MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * (2 * MathF.PI / 3)) + 1,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * (2 * MathF.PI / 4.5f))) / 2
                : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * (2 * MathF.PI / 4.5f)) / 2 + 1,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            _ => t,
        };
    }

    static float In(float t, int power) => MathF.Pow(t, power);

    static float Out(float t, int power) => 1 - MathF.Pow(1 - t, power);

    /// <summary>
    /// The factor 2^(power - 1) makes both halves meet at 0.5. With power 2, t = 0.25 gives 2 *
    /// 0.0625 = 0.125 and t = 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2, power - 1) * MathF.Pow(t, power) : 1 - MathF.Pow(2 - 2 * t, power) / 2;

    /// <summary>
    /// Negative while t &lt; s / (s + 1), about 0.63 for BackOvershoot, and 1 at t = 1 for any s.
    /// </summary>
    static float InBack(float t, float s) => t * t * ((s + 1) * t - s);

    static float OutBounce(float t)
    {
        // Four parabolic hops, each lower than the last.
        const float k = 7.5625f,
            d = 2.75f;
        // k equals d * d, so this first piece reaches exactly 1 at t = 1 / d, where the next
        // begins.
        if (t < 1 / d)
            return k * t * t;
        // The assignment runs before the second t is read, so both factors use the shifted time.
        // The hop bottoms out at 0.75 when t = 1.5 / d and is back at 1 at 2 / d.
        if (t < 2 / d)
            return k * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return k * (t -= 2.25f / d) * t + 0.9375f;
        return k * (t -= 2.625f / d) * t + 0.984375f;
    }
}
