using System.Numerics;

namespace Halfsies.Games.Battle;

/// <summary>The ballistic path of a javelin, sampled every <see cref="JavelinBoxMg.moveTimeMax"/> seconds, in play-box units.</summary>
public static class JavelinPath
{
    /// <summary>
    /// The samples from <paramref name="start"/> along (c, s) at a signed speed under gravity <paramref name="g"/>, until the
    /// javelin has covered <see cref="JavelinBoxMg.HorizonDistance"/> along x or <paramref name="horizonSeconds"/> have passed.
    /// Sample 0 is the start itself.
    /// </summary>
    public static IEnumerable<Vector2> Sample(Vector2 start, float c, float s, float speed, float g, float horizonSeconds)
    {
        float horizon = MathF.Min(MathF.Abs(JavelinBoxMg.HorizonDistance / (c * speed)), horizonSeconds);
        int n = (int)MathF.Ceiling(horizon / JavelinBoxMg.moveTimeMax);
        for (int i = 0; i < n; i++)
        {
            float t = JavelinBoxMg.moveTimeMax * i;
            yield return new(start.X + c * speed * t, start.Y + s * speed * t - 0.5f * g * t * t);
        }
    }
}
