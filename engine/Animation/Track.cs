using System.Numerics;

namespace Halfsies.Engine;

/// <summary>
/// Keyframed values of one property of one node, found by its path below the animator's node ("" is the animator's own).
/// Between keys the value follows <see cref="Ease"/>; before the first key and after the last the end values hold.
/// </summary>
public abstract class Track
{
    private protected Track(string path) => Path = path;

    public string Path { get; }

    /// <summary>The shape of the change from each key to the next.</summary>
    public Ease Ease { get; init; } = Ease.Linear;

    /// <summary>Writes the value at <paramref name="time"/>; a weight below 1 blends it over what the node already shows.</summary>
    internal abstract void Apply(Node target, float time, float weight);

    /// <summary>The anchored position.</summary>
    public static Track Position(string path, params (float time, Vector2 value)[] keys) =>
        new Track<Vector2>(path, keys, static (n, v) => n.Position = v, static n => n.Position, Lerps.Vector);

    /// <summary>The rotation in degrees; keys may run past 360 for whole turns.</summary>
    public static Track Rotation(string path, params (float time, float degrees)[] keys) =>
        new Track<float>(path, keys, static (n, v) => n.Rotation = v, static n => n.Rotation, Lerps.Float);

    public static Track Scale(string path, params (float time, Vector2 value)[] keys) =>
        new Track<Vector2>(path, keys, static (n, v) => n.Scale = v, static n => n.Scale, Lerps.Vector);

    /// <summary>The node's group alpha.</summary>
    public static Track Alpha(string path, params (float time, float alpha)[] keys) =>
        new Track<float>(path, keys, static (n, v) => n.Alpha = v, static n => n.Alpha, Lerps.Float);

    /// <summary>The tint of the node's first drawable.</summary>
    public static Track Tint(string path, params (float time, Color value)[] keys) =>
        new Track<Color>(
            path,
            keys,
            static (n, v) =>
            {
                if (n.Get<Drawable>() is { } d)
                    d.Tint = v;
            },
            static n => n.Get<Drawable>()?.Tint ?? Color.White,
            Lerps.Colour
        );

    /// <summary>Shows and hides the node; each key holds until the next.</summary>
    public static Track Active(string path, params (float time, bool shown)[] keys) =>
        new Track<bool>(path, keys, static (n, v) => n.Active = v, null, static (a, b, t) => t >= 1 ? b : a)
        {
            Ease = Ease.Linear,
            Held = true,
        };

    /// <summary>Any number, written through <paramref name="set"/> (a fill amount, a sprite's frame).</summary>
    public static Track Float(string path, Action<Node, float> set, params (float time, float value)[] keys) =>
        new Track<float>(path, keys, set, null, Lerps.Float);
}

/// <summary>A track of values of one kind.</summary>
sealed class Track<T> : Track
    where T : struct
{
    readonly (float time, T value)[] keys;
    readonly Action<Node, T> set;
    readonly Func<Node, T>? get;
    readonly Func<T, T, float, T> lerp;

    internal Track(string path, (float time, T value)[] keys, Action<Node, T> set, Func<Node, T>? get, Func<T, T, float, T> lerp)
        : base(path)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.time.CompareTo(b.time));
        this.set = set;
        this.get = get;
        this.lerp = lerp;
    }

    /// <summary>Each key's value holds until the next key.</summary>
    internal bool Held { get; init; }

    internal T Sample(float time)
    {
        if (time <= keys[0].time)
            return keys[0].value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].time)
                continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            if (Held)
                return v0;
            float u = t1 > t0 ? (time - t0) / (t1 - t0) : 1;
            return lerp(v0, v1, Ease.Evaluate(u));
        }
        return keys[^1].value;
    }

    internal override void Apply(Node target, float time, float weight)
    {
        var v = Sample(time);
        if (weight < 1 && get != null && !Held)
            v = lerp(get(target), v, weight);
        set(target, v);
    }
}
