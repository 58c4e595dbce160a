using System.Collections;

namespace Halfsies.Engine;

/// <summary>A named mark in a clip; the animator reports it through <see cref="Animator.OnEvent"/> when it is passed.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>
/// One state of an animator: tracks of keyframed values and events over a length of time, played once or looping.
/// Built in code: <c>new AnimationClip("run", 0.4f, loop: true) { Track.Position("legs", (0, a), (0.2f, b)), { 0.2f, "step" } }</c>.
/// </summary>
public sealed class AnimationClip(string name, float duration, bool loop = false) : IEnumerable<Track>
{
    readonly List<Track> tracks = [];
    readonly List<AnimationEvent> events = [];

    public string Name { get; } = name;

    /// <summary>Seconds of one play.</summary>
    public float Duration { get; } = Math.Max(1e-3f, duration);

    public bool Loop { get; } = loop;

    public IReadOnlyList<Track> Tracks => tracks;

    /// <summary>The events, in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public void Add(Track track) => tracks.Add(track);

    /// <summary>Adds an event at a time of the clip, in seconds.</summary>
    public void Add(float time, string name)
    {
        var e = new AnimationEvent(Math.Clamp(time, 0, Duration), name);
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time)
            i--;
        events.Insert(i, e);
    }

    public IEnumerator<Track> GetEnumerator() => tracks.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"clip {Name} ({Duration:0.00} s{(Loop ? ", looping" : "")})";
}
