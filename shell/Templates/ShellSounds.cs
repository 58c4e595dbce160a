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

    static Clip? pop,
        close,
        tap,
        star,
        tick,
        chime,
        win,
        spin,
        music,
        toggle;

    /// <summary>A bright upward blip: a dialog opens.</summary>
    public static Clip Pop => pop ??= Synth.Effect("pop", Wave.Sine, 420, 880, 0.12, release: 0.06, volume: 0.5);

    /// <summary>A soft downward blip: a dialog closes.</summary>
    public static Clip Close => close ??= Synth.Effect("close", Wave.Sine, 700, 330, 0.12, release: 0.06, volume: 0.4);

    /// <summary>A short wooden tap: a tile is chosen.</summary>
    public static Clip Tap => tap ??= Synth.Effect("tap", Wave.Triangle, 900, 500, 0.06, noise: 0.2, release: 0.04, volume: 0.5);

    /// <summary>A switch flips.</summary>
    public static Clip Toggle => toggle ??= Synth.Effect("toggle", Wave.Square, 520, 620, 0.05, release: 0.03, lowPass: 3000, volume: 0.3);

    /// <summary>A sparkling rise: stars light up.</summary>
    public static Clip Star => star ??= Notes("star", (0, 880, 0.1f), (0.07f, 1175, 0.1f), (0.14f, 1568, 0.25f));

    /// <summary>One click of the lottery reel.</summary>
    public static Clip Tick => tick ??= Synth.Effect("tick", Wave.Square, 1400, 1200, 0.025, release: 0.015, lowPass: 5000, volume: 0.25);

    /// <summary>A gentle two-note chime: a notice.</summary>
    public static Clip Chime => chime ??= Notes("chime", (0, 784, 0.18f), (0.1f, 1047, 0.3f));

    /// <summary>A rolling fanfare: the winner cheers.</summary>
    public static Clip Win =>
        win ??= Notes(
            "win",
            (0, 523, 0.12f),
            (0.12f, 659, 0.12f),
            (0.24f, 784, 0.12f),
            (0.36f, 1047, 0.2f),
            (0.56f, 784, 0.1f),
            (0.66f, 1047, 0.5f)
        );

    /// <summary>A spinning reel's whirr that rises and settles.</summary>
    public static Clip Spin =>
        spin ??= Synth.Effect("spin", Wave.Saw, 180, 520, 1.9, noise: 0.1, release: 0.3, lowPass: 1800, volume: 0.25);

    /// <summary>The home's music: a sunny bouncing loop of 16 bars with bass, chords, a tune and a beat.</summary>
    public static Clip Music =>
        music ??= Synth
            .Tune(118)
            .Beat("k h s h k k s h | k h s h k h s o | k h s h k k s h | k h s h k s s o")
            .Bass(
                "C3 . C3 G2 A2 . A2 E2 | F2 . F2 C3 G2 . G2 B2 | C3 . C3 G2 A2 . A2 E2 | F2 . G2 . C3 . . . | "
                    + "A2 . A2 E2 F2 . F2 C3 | D3 . D3 A2 G2 . G2 D3 | A2 . A2 E2 F2 . F2 C3 | D3 . G2 . C3 . . . | "
                    + "C3 . C3 G2 A2 . A2 E2 | F2 . F2 C3 G2 . G2 B2 | C3 . C3 G2 A2 . A2 E2 | F2 . G2 . C3 . . . | "
                    + "F2 . F2 C3 G2 . G2 D3 | E2 . E2 B2 A2 . A2 E2 | F2 . F2 C3 G2 . G2 D3 | G2 . G2 . C3 . G2 ."
            )
            .Chords(
                "C - Am - | F - G - | C - Am - | F G C - | Am - F - | Dm - G - | Am - F - | Dm G C - | C - Am - | F - G - | C - Am - | F G C - | F - G - | Em - Am - | F - G - | G - C -"
            )
            .Melody(
                "E5 . G5 E5 D5 . C5 . | A4 . C5 D5 E5 . . . | E5 . G5 E5 D5 . C5 A4 | C5 . D5 . C5 . . . | "
                    + "A4 C5 E5 . F5 E5 C5 . | D5 F5 A5 . G5 . . . | A4 C5 E5 . F5 E5 C5 A4 | D5 . B4 . C5 . . . | "
                    + "G5 . G5 E5 D5 . C5 . | A4 . C5 D5 E5 . G5 . | A5 . G5 E5 D5 . C5 A4 | C5 . D5 . C5 . . . | "
                    + "C5 . A4 C5 D5 . B4 . | E5 . B4 E5 A5 . . . | F5 . E5 C5 D5 . B4 G4 | B4 . D5 . C5 . . .",
                volume: 0.22
            )
            .Render("homeMusic", Tune.MusicLevel);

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
