using System.Text.RegularExpressions;

namespace Halfsies.Engine;

/// <summary>What plays a voice of a tune.</summary>
public enum Instrument
{
    /// <summary>A round low line: triangle and a little saw, low-passed.</summary>
    Bass,

    /// <summary>Soft held chords: detuned, low-passed squares.</summary>
    Chords,

    /// <summary>A bright lead with a touch of vibrato.</summary>
    Melody,

    /// <summary>Drums: k kick, s snare, h closed hat, o open hat.</summary>
    Beat,
}

/// <summary>
/// A tune written as one pattern a voice. Bars are split by "|" and each bar's steps by spaces, so four steps are quarter notes and eight
/// are eighths. A step is a note ("C4", "F#3"), notes sounding together ("C4+E4+G4"), a chord name ("Am", "G7", "Fmaj7", "Dsus4"),
/// "-" to hold the step before, or "." for silence; drum steps are letters ("k+h"). A voice shorter than the longest repeats.
/// Notes that ring past the end wrap round to the start, so the tune loops without a seam.
/// </summary>
public sealed partial class Tune
{
    /// <summary>The octave that chord names are voiced in.</summary>
    const int ChordOctave = 4;

    readonly double bpm;
    readonly int beatsPerBar;
    readonly List<(Instrument instrument, string pattern, double volume)> voices = [];

    internal Tune(double bpm, int beatsPerBar)
    {
        this.bpm = bpm;
        this.beatsPerBar = beatsPerBar;
    }

    public double SecondsPerBar => beatsPerBar * 60.0 / bpm;

    /// <summary>The longest voice's length in bars.</summary>
    public int Bars => voices.Count == 0 ? 0 : voices.Max(v => SplitBars(v.pattern).Length);

    public Tune Bass(string pattern, double volume = 0.55) => Voice(Instrument.Bass, pattern, volume);

    public Tune Chords(string pattern, double volume = 0.16) => Voice(Instrument.Chords, pattern, volume);

    public Tune Melody(string pattern, double volume = 0.32) => Voice(Instrument.Melody, pattern, volume);

    public Tune Beat(string pattern, double volume = 0.5) => Voice(Instrument.Beat, pattern, volume);

    public Tune Voice(Instrument instrument, string pattern, double volume)
    {
        voices.Add((instrument, pattern, volume));
        return this;
    }

    /// <summary>
    /// How loud music loops are mixed: their peak at this share of the clip ceiling, about 6 dB under the effects, so
    /// that taps, hits and jingles stand out over the music.
    /// </summary>
    public const double MusicLevel = 0.5;

    /// <summary>Mixes the voices into one clip whose peak is <paramref name="level"/> of the clip ceiling.</summary>
    public Clip Render(string name, double level = 1)
    {
        int bars = Bars;
        int total = (int)Math.Round(bars * SecondsPerBar * Audio.SampleRate);
        var mix = new float[Math.Max(1, total)];
        var rng = new Rng(Synth.Seed(name));
        foreach (var (instrument, pattern, volume) in voices)
        {
            var own = SplitBars(pattern);
            for (int bar = 0; bar < bars; bar++)
            {
                var steps = own[bar % own.Length];
                double stepSeconds = SecondsPerBar / steps.Length;
                for (int s = 0; s < steps.Length; s++)
                {
                    string step = steps[s];
                    if (step is "-" or ".")
                        continue;
                    int held = 1;
                    while (s + held < steps.Length && steps[s + held] == "-")
                        held++;
                    double start = bar * SecondsPerBar + s * stepSeconds;
                    int at = (int)Math.Round(start * Audio.SampleRate);
                    if (instrument == Instrument.Beat)
                        foreach (char drum in step.Replace("+", ""))
                            Drum(mix, at, drum, volume, rng);
                    else
                        foreach (double f in Pitches(step))
                            Note(mix, at, f, held * stepSeconds, instrument, volume);
                }
            }
        }
        Synth.Normalise(mix, level);
        return new Clip(name, mix);
    }

    static string[][] SplitBars(string pattern) =>
        pattern
            .Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(b => b.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(b => b.Length > 0)
            .ToArray();

    static IEnumerable<double> Pitches(string step)
    {
        var chord = ChordPattern().Match(step);
        if (chord.Success)
        {
            int root = 12 * (ChordOctave + 1) + Synth.Semitone(chord.Groups[1].Value[0], chord.Groups[2].Value);
            int[] shape = chord.Groups[3].Value switch
            {
                "m" => [0, 3, 7],
                "7" => [0, 4, 7, 10],
                "m7" => [0, 3, 7, 10],
                "maj7" => [0, 4, 7, 11],
                "sus4" => [0, 5, 7],
                "dim" => [0, 3, 6],
                _ => [0, 4, 7],
            };
            return shape.Select(i => Synth.MidiFrequency(root + i));
        }
        return step.Split('+').Select(Synth.Frequency);
    }

    [GeneratedRegex(@"^([A-G])([#b]?)(m7|maj7|m|7|sus4|dim)?$")]
    private static partial Regex ChordPattern();

    /// <summary>Adds one sample to the loop, wrapping past its end to its start.</summary>
    static void Add(float[] mix, int index, double value) => mix[index % mix.Length] += (float)value;

    static void Note(float[] mix, int at, double f, double seconds, Instrument instrument, double volume)
    {
        var (shape, lowPass) = instrument switch
        {
            Instrument.Bass => (new Envelope(0.006, 0.18, 0.55, 0.06), 700.0),
            Instrument.Chords => (new Envelope(0.03, 0.4, 0.55, 0.12), 1800.0),
            _ => (new Envelope(0.01, 0.12, 0.7, 0.07), 3500.0),
        };
        double length = seconds + shape.Release * 0.5;
        int n = (int)(length * Audio.SampleRate);
        var filter = new OnePole(lowPass, 0);
        double p1 = 0,
            p2 = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Audio.SampleRate;
            double pitch = f;
            if (instrument == Instrument.Melody && t > 0.15)
                pitch *= Math.Pow(2, 0.12 / 12 * Math.Sin(2 * Math.PI * 5.5 * t)); // a singer's vibrato, after the note has settled
            p1 = Wrap(p1 + pitch / Audio.SampleRate);
            double x = instrument switch
            {
                Instrument.Bass => 0.8 * Synth.Oscillate(Wave.Triangle, p1) + 0.2 * Synth.Oscillate(Wave.Saw, p1),
                Instrument.Chords => 0.5 * Synth.Oscillate(Wave.Square, p1)
                    + 0.5 * Synth.Oscillate(Wave.Square, p2 = Wrap(p2 + pitch * 1.004 / Audio.SampleRate)),
                _ => 0.7 * Synth.Oscillate(Wave.Square, p1) + 0.3 * Synth.Oscillate(Wave.Triangle, p1),
            };
            Add(mix, at + i, filter.Next(x) * shape.At(t, length) * volume);
        }
    }

    static void Drum(float[] mix, int at, char drum, double volume, Rng rng)
    {
        switch (drum)
        {
            case 'k':
                Hit(mix, at, 0.22, volume * 1.3, t => Math.Sin(2 * Math.PI * (45 * t + 90 * (1 - Math.Exp(-t * 30)) / 30)), 18, 0, 0);
                break;
            case 's':
                Hit(mix, at, 0.18, volume * 0.7, t => 0.6 * Math.Sin(2 * Math.PI * 185 * t) + (rng.Value() * 2 - 1), 22, 0, 900);
                break;
            case 'h':
                Hit(mix, at, 0.05, volume * 0.3, _ => rng.Value() * 2 - 1, 70, 0, 6000);
                break;
            case 'o':
                Hit(mix, at, 0.25, volume * 0.25, _ => rng.Value() * 2 - 1, 12, 0, 5000);
                break;
        }
    }

    /// <summary>A struck sound: a source decaying at the given rate per second, with a short rise so it never clicks.</summary>
    static void Hit(
        float[] mix,
        int at,
        double seconds,
        double volume,
        Func<double, double> source,
        double decayPerSecond,
        double lowPass,
        double highPass
    )
    {
        int n = (int)(seconds * Audio.SampleRate);
        var filter = new OnePole(lowPass, highPass);
        var shape = new Envelope(0.002, 0, 1, seconds * 0.3);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Audio.SampleRate;
            Add(mix, at + i, filter.Next(source(t)) * Math.Exp(-t * decayPerSecond) * shape.At(t, seconds) * volume);
        }
    }

    static double Wrap(double phase) => phase - Math.Floor(phase);
}
