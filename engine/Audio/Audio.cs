namespace Halfsies.Engine;

/// <summary>A sound in memory: mono samples at <see cref="Audio.SampleRate"/>, -1..1.</summary>
public sealed class Clip(string name, float[] samples)
{
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public float Seconds => Samples.Length / (float)Audio.SampleRate;

    public override string ToString() => $"clip {Name} ({Seconds:0.00} s)";
}

/// <summary>
/// Sound out. One-shots overlap; looping sources have a live volume. Whether something is playing is counted in game time,
/// so it is right without a device. The device pulls mixed samples from its own thread.
/// </summary>
public sealed class Audio
{
    public const int SampleRate = 44100;

    /// <summary>One-shots at once; the oldest gives way.</summary>
    public const int MaxVoices = 24;

    readonly object gate = new();
    readonly List<Voice> voices = [];
    readonly List<AudioSource> sources = [];
    readonly List<(Clip clip, double end)> playing = [];
    double time;

    /// <summary>Raised on the main thread for each clip started, for counting and recording.</summary>
    public event Action<Clip>? Played;

    /// <summary>Master volume, 0..1.</summary>
    public float Volume { get; set; } = 1;

    public bool Muted { get; set; }

    /// <summary>Clips started since launch.</summary>
    public int PlayedCount { get; private set; }

    /// <summary>Plays a clip once, over whatever else plays.</summary>
    public void Play(Clip clip, float volume = 1, float pitch = 1)
    {
        PlayedCount++;
        playing.Add((clip, time + clip.Seconds / pitch));
        Played?.Invoke(clip);
        lock (gate)
        {
            if (voices.Count >= MaxVoices)
                voices.RemoveAt(0);
            voices.Add(new Voice(clip, volume, pitch));
        }
    }

    /// <summary>Whether a one-shot of this clip, or any when none is named, is still sounding in game time.</summary>
    public bool IsPlaying(Clip? clip = null)
    {
        foreach (var (c, end) in playing)
            if ((clip == null || c == clip) && end > time)
                return true;
        return false;
    }

    /// <summary>A looping source, silent until played.</summary>
    public AudioSource Source(Clip clip, float volume = 1)
    {
        var s = new AudioSource(this, clip) { Volume = volume };
        lock (gate)
            sources.Add(s);
        return s;
    }

    internal void Forget(AudioSource s)
    {
        lock (gate)
            sources.Remove(s);
    }

    /// <summary>Looping sources alive now.</summary>
    public int SourceCount
    {
        get
        {
            lock (gate)
                return sources.Count;
        }
    }

    /// <summary>Stops every one-shot and source.</summary>
    public void StopAll()
    {
        lock (gate)
        {
            voices.Clear();
            foreach (var s in sources)
                s.IsPlaying = false;
        }
        playing.Clear();
    }

    /// <summary>Cuts short every one-shot of a clip that is still sounding.</summary>
    public void Stop(Clip clip)
    {
        lock (gate)
            voices.RemoveAll(v => v.Source == clip);
        playing.RemoveAll(p => p.clip == clip);
    }

    /// <summary>Moves game time on; called once a frame.</summary>
    public void Advance(float dt)
    {
        time += dt;
        playing.RemoveAll(p => p.end <= time);
    }

    /// <summary>Mixes the next frames into an interleaved stereo buffer; called by the device.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        float master = Muted ? 0 : Volume;
        lock (gate)
        {
            int frames = stereo.Length / 2;
            for (int v = voices.Count - 1; v >= 0; v--)
            {
                var voice = voices[v];
                if (!voice.MixInto(stereo, frames, master, loop: false))
                    voices.RemoveAt(v);
            }
            foreach (var s in sources)
                if (s.IsPlaying)
                    s.Voice.MixInto(stereo, frames, master * s.Volume, loop: true);
        }
        for (int i = 0; i < stereo.Length; i++)
            stereo[i] = MathF.Tanh(stereo[i]); // soft limit: overlapping clips never clip hard
    }
}

/// <summary>A looping sound with a live volume, such as music or an engine's hum.</summary>
public sealed class AudioSource
{
    readonly Audio audio;

    internal AudioSource(Audio audio, Clip clip)
    {
        this.audio = audio;
        Clip = clip;
        Voice = new Voice(clip, 1, 1);
    }

    public Clip Clip { get; }
    internal Voice Voice { get; }
    public float Volume { get; set; } = 1;

    public float Pitch
    {
        get => Voice.Pitch;
        set => Voice.Pitch = value;
    }

    public bool IsPlaying { get; internal set; }

    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    /// <summary>Stops and forgets the source.</summary>
    public void Dispose()
    {
        IsPlaying = false;
        audio.Forget(this);
    }
}

internal sealed class Voice(Clip clip, float volume, float pitch)
{
    double position;

    public float Pitch { get; set; } = pitch;

    public Clip Source => clip;

    /// <summary>Adds this voice's next frames; false once a one-shot has ended.</summary>
    public bool MixInto(Span<float> stereo, int frames, float gain, bool loop)
    {
        var s = clip.Samples;
        if (s.Length == 0)
            return false;
        float g = gain * volume;
        for (int i = 0; i < frames; i++)
        {
            int p = (int)position;
            if (p >= s.Length)
            {
                if (!loop)
                    return false;
                position -= s.Length;
                p = (int)position;
            }
            float frac = (float)(position - p);
            float a = s[p];
            float b =
                p + 1 < s.Length ? s[p + 1]
                : loop ? s[0]
                : 0;
            float x = (a + (b - a) * frac) * g;
            stereo[2 * i] += x;
            stereo[2 * i + 1] += x;
            position += Pitch;
        }
        return true;
    }
}
