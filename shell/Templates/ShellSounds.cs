using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The shell's clips, synthesised once: soft sine notes with a short attack and a decaying tail.</summary>
public static class ShellSounds
{
    /// <summary>Seconds of each note's attack, short enough to sound at once and long enough not to click.</summary>
    const float AttackSeconds = 0.008f;

    /// <summary>The loudest sample, under -3 dB.</summary>
    const float Peak = 0.6f;

    static Clip? countdown,
        start,
        end;

    /// <summary>Three ticks, one per number, and a higher one for the go.</summary>
    public static Clip Countdown =>
        countdown ??= Notes("countdown", (0, 660, 0.12f), (0.75f, 660, 0.12f), (1.25f, 660, 0.12f), (1.79f, 990, 0.3f));

    /// <summary>A rising pair: play begins.</summary>
    public static Clip Start => start ??= Notes("start", (0, 523, 0.1f), (0.09f, 784, 0.22f));

    /// <summary>A short fanfare: the match is decided.</summary>
    public static Clip End => end ??= Notes("end", (0, 523, 0.14f), (0.13f, 659, 0.14f), (0.26f, 784, 0.14f), (0.39f, 1047, 0.45f));

    static Clip Notes(string name, params (float at, float hz, float seconds)[] notes)
    {
        float length = notes.Max(n => n.at + n.seconds);
        var samples = new float[(int)(length * Audio.SampleRate) + 1];
        foreach (var (at, hz, seconds) in notes)
        {
            int from = (int)(at * Audio.SampleRate),
                count = (int)(seconds * Audio.SampleRate);
            for (int i = 0; i < count && from + i < samples.Length; i++)
            {
                float t = i / (float)Audio.SampleRate;
                float envelope = MathF.Min(1, t / AttackSeconds) * MathF.Pow(1 - i / (float)count, 2);
                float tone = MathF.Sin(MathF.Tau * hz * t) + 0.25f * MathF.Sin(MathF.Tau * hz * 2 * t);
                samples[from + i] += Peak * 0.8f * envelope * tone;
            }
        }
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(samples[i], -Peak, Peak);
        return new Clip(name, samples);
    }
}
