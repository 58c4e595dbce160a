using System.Collections;

namespace Halfsies.Engine;

/// <summary>
/// Plays named states (clips) on a node and the nodes below it. Layer 0 holds the base state; layer 1 plays a second state
/// on top of it, written after it and blended by its weight. The first clip added plays by itself when the node is first shown.
/// Animators advance after the tweens, and stand still while their node is hidden.
/// </summary>
public sealed class Animator : Component, IEnumerable<AnimationClip>
{
    /// <summary>Layers an animator has: the base and one on top.</summary>
    public const int LayerCount = 2;

    readonly Dictionary<string, AnimationClip> clips = [];
    readonly Dictionary<AnimationClip, Node?[]> bound = [];
    readonly Layer[] layers = [new(), new()];
    AnimationClip? first;
    bool everPlayed;

    /// <summary>Multiplies the pace of every layer; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Raised with the name of each event that a playing state passes.</summary>
    public event Action<string>? OnEvent;

    /// <summary>The base layer's state, if any.</summary>
    public string? CurrentState => layers[0].Clip?.Name;

    /// <summary>The base layer's time in plays of its clip: 0.5 half way; a looping state goes on past 1.</summary>
    public float NormalizedTime => NormalizedTimeOf(0);

    public void Add(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        first ??= clip;
    }

    public AnimationClip? Clip(string state) => clips.GetValueOrDefault(state);

    /// <summary>Starts a state from <paramref name="normalizedTime"/> of its clip, from its start again if it already plays.</summary>
    public void Play(string state, float normalizedTime = 0, int layer = 0)
    {
        if (!clips.TryGetValue(state, out var clip))
            throw new ArgumentException($"'{Node?.Name}' has no animation state '{state}'.", nameof(state));
        var l = layers[Math.Clamp(layer, 0, LayerCount - 1)];
        everPlayed = true;
        l.Clip = clip;
        l.Targets = Bind(clip);
        l.Elapsed = Math.Max(0, normalizedTime) * clip.Duration;
        l.EventCursor = l.Elapsed > 0 ? l.Elapsed : -1;
        l.Version++;
        if (Node?.Scene != null)
            Sample(l);
    }

    /// <summary>Empties a layer; the top layer's state then stops covering the base.</summary>
    public void Stop(int layer = 0)
    {
        var l = layers[Math.Clamp(layer, 0, LayerCount - 1)];
        l.Clip = null;
        l.Targets = null;
        l.Version++;
    }

    /// <summary>How strongly the top layer covers the base, 0..1.</summary>
    public void SetLayerWeight(int layer, float weight) => layers[Math.Clamp(layer, 0, LayerCount - 1)].Weight = Math.Clamp(weight, 0, 1);

    public string? StateOf(int layer) => layers[Math.Clamp(layer, 0, LayerCount - 1)].Clip?.Name;

    public float NormalizedTimeOf(int layer)
    {
        var l = layers[Math.Clamp(layer, 0, LayerCount - 1)];
        return l.Clip == null ? 0 : l.Elapsed / l.Clip.Duration;
    }

    /// <summary>True while a layer plays this state and has not reached the end of a clip that plays once.</summary>
    public bool IsPlaying(string state)
    {
        foreach (var l in layers)
            if (l.Clip?.Name == state && (l.Clip.Loop || l.Elapsed < l.Clip.Duration))
                return true;
        return false;
    }

    protected override void OnEnable()
    {
        Scene!.Animators.Add(this);
        if (!everPlayed && first != null)
            Play(first.Name);
    }

    protected override void OnDisable() => Scene?.Animators.Remove(this);

    internal void Advance(float dt)
    {
        float step = dt * Math.Max(0, Speed);
        for (int i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            if (l.Clip is not { } clip)
                continue;
            if (step <= 0 || (!clip.Loop && l.Elapsed >= clip.Duration))
            {
                // A still base layer is written again so that a blended top layer does not creep.
                if (i == 0 && layers[1].Clip != null && layers[1].Weight < 1)
                    Sample(l);
                continue;
            }
            l.Elapsed = clip.Loop ? l.Elapsed + step : Math.Min(clip.Duration, l.Elapsed + step);
            Sample(l);
            FireEvents(l, clip);
        }
    }

    void Sample(Layer l)
    {
        if (l.Clip is not { } clip || l.Targets is not { } targets || l.Weight <= 0)
            return;
        float time = clip.Loop ? Maths.Repeat(l.Elapsed, clip.Duration) : Math.Min(l.Elapsed, clip.Duration);
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
            if (targets[i] is { IsDestroyed: false } n)
                tracks[i].Apply(n, time, l.Weight);
    }

    /// <summary>Reports the events passed since the last advance, lap by lap for a looping state.</summary>
    void FireEvents(Layer l, AnimationClip clip)
    {
        float from = l.EventCursor,
            to = l.Elapsed;
        l.EventCursor = to;
        var events = clip.Events;
        if (events.Count == 0 || OnEvent == null)
            return;
        int version = l.Version;
        float d = clip.Duration;
        int firstLap = clip.Loop ? Math.Max(0, (int)MathF.Floor(from / d)) : 0;
        int lastLap = clip.Loop ? (int)MathF.Floor(to / d) : 0;
        for (int lap = firstLap; lap <= lastLap; lap++)
        for (int i = 0; i < events.Count; i++)
        {
            float at = events[i].Time + lap * d;
            if (at <= from || at > to)
                continue;
            OnEvent?.Invoke(events[i].Name);
            if (l.Version != version)
                return;
        }
    }

    Node?[] Bind(AnimationClip clip)
    {
        if (bound.TryGetValue(clip, out var targets))
            return targets;
        targets = new Node?[clip.Tracks.Count];
        for (int i = 0; i < targets.Length; i++)
        {
            var path = clip.Tracks[i].Path;
            targets[i] = string.IsNullOrEmpty(path) ? Node : Node?.Find(path);
            if (targets[i] == null)
                Log.Warning($"animation '{clip.Name}' on '{Node?.Path}': no node at '{path}'");
        }
        bound[clip] = targets;
        return targets;
    }

    public IEnumerator<AnimationClip> GetEnumerator() => clips.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    sealed class Layer
    {
        public AnimationClip? Clip;
        public Node?[]? Targets;
        public float Elapsed;
        public float EventCursor = -1;
        public float Weight = 1;
        public int Version;
    }
}
