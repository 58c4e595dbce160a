using System.Globalization;
using System.Text.RegularExpressions;

namespace Halfsies.Engine;

/// <summary>The oscillators of the synthesiser.</summary>
public enum Wave
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}

/// <summary>An amplitude envelope in seconds: rise to full, fall to the sustain level (0..1), hold, and fade out at the end.</summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Quick in, held, quick out.</summary>
    public static readonly Envelope Plain = new(0.005, 0, 1, 0.05);

    /// <summary>The level at time t of a sound lasting length seconds.</summary>
    public double At(double t, double length)
    {
        double level =
            t < Attack ? t / Attack
            : t < Attack + Decay ? 1 - (1 - Sustain) * (t - Attack) / Decay
            : Sustain;
        double untilEnd = length - t;
        if (Release > 0 && untilEnd < Release)
        {
            double x = Math.Max(0, untilEnd / Release);
            level *= x * x; // a curved fade sounds like a natural decay
        }
        return Math.Max(0, level);
    }
}

/// <summary>
/// Sounds made from short recipes rather than files. Every clip fades in and out at its ends (no clicks) and is scaled so that its
/// peak stays under -3 dB.
/// </summary>
public static partial class Synth
{
    /// <summary>The loudest sample of any clip: about -3.7 dB.</summary>
    public const float PeakLimit = 0.65f;

    /// <summary>The fade at both ends of an effect, in seconds.</summary>
    public const double EdgeFadeSeconds = 0.004;

    /// <summary>A recipe to refine step by step, as in <c>Synth.Sound(Wave.Square).Sweep(440, 880).Length(0.2).Render("coin")</c>.</summary>
    public static Sfx Sound(Wave wave) => new() { Wave = wave };

    /// <summary>An effect in one line: a wave swept from one pitch to another, with filtered noise mixed in and a quick envelope.</summary>
    public static Clip Effect(
        string name,
        Wave wave,
        double from,
        double to,
        double seconds,
        double noise = 0,
        double attack = 0.005,
        double release = 0.05,
        double decay = 0,
        double sustain = 1,
        double lowPass = 0,
        double highPass = 0,
        double volume = 1
    ) =>
        new Sfx
        {
            Wave = wave,
            From = from,
            To = to,
            Seconds = seconds,
            NoiseMix = noise,
            LowPass = lowPass,
            HighPass = highPass,
            Shape = new Envelope(attack, decay, sustain, release),
            Volume = volume,
        }.Render(name);

    /// <summary>A looping tune: give each voice a pattern, then render it.</summary>
    public static Tune Tune(double bpm, int beatsPerBar = 4) => new(bpm, beatsPerBar);

    /// <summary>The frequency of a note name such as "A4" (440 Hz), "C#5" or "Bb2".</summary>
    public static double Frequency(string note)
    {
        var m = NotePattern().Match(note);
        if (!m.Success)
            throw new FormatException($"'{note}' is not a note");
        int semitone = Semitone(m.Groups[1].Value[0], m.Groups[2].Value);
        int octave = int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
        return MidiFrequency(12 * (octave + 1) + semitone);
    }

    internal static double MidiFrequency(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    internal static int Semitone(char letter, string accidental)
    {
        int s = letter switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{letter}' is not a note letter"),
        };
        return s
            + (
                accidental == "#" ? 1
                : accidental == "b" ? -1
                : 0
            );
    }

    [GeneratedRegex(@"^([A-G])([#b]?)(-?\d)$")]
    internal static partial Regex NotePattern();

    /// <summary>One sample of a wave at phase 0..1.</summary>
    internal static double Oscillate(Wave wave, double phase, Rng? noise = null) =>
        wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * phase),
            Wave.Square => phase < 0.5 ? 1 : -1,
            Wave.Triangle => phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase,
            Wave.Saw => 2 * phase - 1,
            _ => (noise ?? throw new ArgumentNullException(nameof(noise))).Value() * 2 - 1,
        };

    /// <summary>Scales samples so that the loudest is at volume x <see cref="PeakLimit"/>.</summary>
    internal static void Normalise(float[] samples, double volume)
    {
        float peak = 0;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        if (peak <= 0)
            return;
        float k = (float)(Math.Clamp(volume, 0, 1) * PeakLimit / peak);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= k;
    }

    /// <summary>A seed that stays the same for the same name on every machine.</summary>
    internal static ulong Seed(string name)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in name)
            h = (h ^ c) * 1099511628211UL;
        return h;
    }
}

/// <summary>
/// A one-pole filter: low pass smooths above the cutoff, high pass keeps only what is above it. A cutoff of 0 lets everything through.
/// </summary>
internal struct OnePole(double lowPassHz, double highPassHz)
{
    readonly double low = lowPassHz > 0 ? 1 - Math.Exp(-2 * Math.PI * lowPassHz / Audio.SampleRate) : 1;
    readonly double high = highPassHz > 0 ? 1 - Math.Exp(-2 * Math.PI * highPassHz / Audio.SampleRate) : 0;
    double lowState;
    double highState;

    public double Next(double x)
    {
        lowState += low * (x - lowState);
        highState += high * (lowState - highState);
        return lowState - highState;
    }
}
