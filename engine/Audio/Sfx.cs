namespace Halfsies.Engine;

/// <summary>
/// The recipe of a sound effect: a wave with a pitch sweep, vibrato or a run of notes, filtered noise mixed in, and an envelope.
/// Each step returns a new recipe, so a base sound can be varied.
/// </summary>
public sealed record Sfx
{
    public Wave Wave { get; init; } = Wave.Sine;

    /// <summary>Starting pitch in hertz.</summary>
    public double From { get; init; } = 440;

    /// <summary>Ending pitch in hertz; the sweep is even in musical steps.</summary>
    public double To { get; init; } = 440;

    public double Seconds { get; init; } = 0.2;

    /// <summary>How much filtered noise is mixed in, 0..1.</summary>
    public double NoiseMix { get; init; }

    /// <summary>Cutoffs of the noise's filter in hertz; 0 for none.</summary>
    public double LowPass { get; init; }

    public double HighPass { get; init; }

    /// <summary>Cutoff of the wave's own low-pass filter in hertz; 0 for none.</summary>
    public double ToneLowPass { get; init; }

    public Envelope Shape { get; init; } = Envelope.Plain;

    /// <summary>Vibrato speed in hertz and depth in semitones.</summary>
    public double VibratoRate { get; init; }

    public double VibratoDepth { get; init; }

    /// <summary>Pitches played one after another, each <see cref="NoteSeconds"/> long; empty for a sweep.</summary>
    public IReadOnlyList<double> Notes { get; init; } = [];

    public double NoteSeconds { get; init; } = 0.08;

    /// <summary>Peak level, 0..1 of the clip ceiling.</summary>
    public double Volume { get; init; } = 1;

    public Sfx Sweep(double from, double to) => this with { From = from, To = to };

    public Sfx Pitch(double hertz) => this with { From = hertz, To = hertz };

    public Sfx Length(double seconds) => this with { Seconds = seconds };

    public Sfx Noise(double mix, double lowPass = 0, double highPass = 0) =>
        this with
        {
            NoiseMix = mix,
            LowPass = lowPass,
            HighPass = highPass,
        };

    public Sfx Mellow(double lowPassHz) => this with { ToneLowPass = lowPassHz };

    public Sfx Adsr(double attack, double decay, double sustain, double release) =>
        this with
        {
            Shape = new(attack, decay, sustain, release),
        };

    public Sfx Vibrato(double rateHz, double depthSemitones) => this with { VibratoRate = rateHz, VibratoDepth = depthSemitones };

    public Sfx Gain(double volume) => this with { Volume = volume };

    /// <summary>Plays the notes ("C5 E5 G5") one after another; the sound lasts at least as long as they do.</summary>
    public Sfx Arpeggio(string notes, double noteSeconds)
    {
        var pitches = notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Synth.Frequency).ToList();
        return this with { Notes = pitches, NoteSeconds = noteSeconds, Seconds = Math.Max(Seconds, pitches.Count * noteSeconds) };
    }

    public Clip Render(string name)
    {
        int n = Math.Max(1, (int)Math.Round(Seconds * Audio.SampleRate));
        var samples = new float[n];
        var rng = new Rng(Synth.Seed(name));
        var noiseFilter = new OnePole(LowPass, HighPass);
        var toneFilter = new OnePole(ToneLowPass, 0);
        bool exponential = From > 0 && To > 0;
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Audio.SampleRate;
            double u = t / Seconds;
            double f;
            double articulation = 1;
            if (Notes.Count > 0)
            {
                int k = Math.Min((int)(t / NoteSeconds), Notes.Count - 1);
                f = Notes[k];
                double local = (t - k * NoteSeconds) / NoteSeconds;
                articulation = 1 - 0.35 * Math.Min(local, 1);
            }
            else
                f = exponential ? From * Math.Pow(To / From, u) : From + (To - From) * u;
            if (VibratoDepth != 0)
                f *= Math.Pow(2, VibratoDepth / 12 * Math.Sin(2 * Math.PI * VibratoRate * t));
            phase += f / Audio.SampleRate;
            phase -= Math.Floor(phase);
            double tone = toneFilter.Next(Synth.Oscillate(Wave, phase, rng));
            double noise = NoiseMix > 0 ? noiseFilter.Next(rng.Value() * 2 - 1) : 0;
            double x = (1 - NoiseMix) * tone + NoiseMix * noise * 2;
            samples[i] = (float)(x * articulation * Shape.At(t, Seconds));
        }
        FadeEdges(samples);
        Synth.Normalise(samples, Volume);
        return new Clip(name, samples);
    }

    static void FadeEdges(float[] samples)
    {
        int fade = Math.Min(samples.Length / 2, (int)(Synth.EdgeFadeSeconds * Audio.SampleRate));
        for (int i = 0; i < fade; i++)
        {
            float k = i / (float)fade;
            samples[i] *= k;
            samples[^(i + 1)] *= k;
        }
    }
}
