namespace Halfsies.Engine;

/// <summary>Colours along 0..1, mixed in a straight line between keys: a particle's colour over its life, a trail's along its length.</summary>
public sealed class Gradient
{
    readonly float[] times;
    readonly Color[] colors;

    public Gradient(params ReadOnlySpan<(float Time, Color Color)> keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        var sorted = keys.ToArray();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        times = new float[sorted.Length];
        colors = new Color[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
            (times[i], colors[i]) = sorted[i];
    }

    public static Gradient Between(Color start, Color end) => new((0, start), (1, end));

    /// <summary>One colour fading out to nothing.</summary>
    public static Gradient FadeOut(Color color) => Between(color, color.WithAlpha(0));

    public Color Evaluate(float t)
    {
        if (!(t > times[0]))
            return colors[0];
        for (int i = 1; i < times.Length; i++)
            if (t <= times[i])
            {
                float span = times[i] - times[i - 1];
                return span <= 0 ? colors[i] : Color.Lerp(colors[i - 1], colors[i], (t - times[i - 1]) / span);
            }
        return colors[^1];
    }
}
