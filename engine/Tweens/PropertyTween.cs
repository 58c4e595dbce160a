using System.Numerics;

namespace Halfsies.Engine;

/// <summary>
/// Tweens one value between a start and an end. A start left unset is read when the tween begins, so a tween appended to a
/// sequence starts from wherever the tweens before it left the value.
/// </summary>
sealed class PropertyTween<T> : Tween
    where T : struct
{
    readonly Func<T>? read;
    readonly Action<T> write;
    readonly Func<T, T, float, T> lerp;

    internal PropertyTween(
        TweenRunner runner,
        Component? ownerComponent,
        Node? ownerNode,
        Node? target,
        float seconds,
        Func<T>? read,
        Action<T> write,
        Func<T, T, float, T> lerp
    )
        : base(runner, ownerComponent, ownerNode, target, seconds)
    {
        this.read = read;
        this.write = write;
        this.lerp = lerp;
    }

    internal T Start { get; set; }

    internal T End { get; set; }

    /// <summary>When set, the end is worked out from the start when the tween begins (a move by, a shortest turn).</summary>
    internal Func<T, T>? EndFromStart { get; init; }

    private protected override void Begin()
    {
        if (read != null)
            Start = read();
        if (EndFromStart != null)
            End = EndFromStart(Start);
    }

    private protected override void Apply(float progress) => write(lerp(Start, End, progress));
}

/// <summary>Interpolations that follow the progress past its ends, as overshooting eases and incremental loops need.</summary>
static class Lerps
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<Vector2, Vector2, float, Vector2> Vector = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<Color, Color, float, Color> Colour = static (a, b, t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
