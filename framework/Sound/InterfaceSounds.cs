/*
 * Registers the recipes for the background music and the tap effect. The static constructor of
 * Clips calls Register, so both paths are known before the first lookup, while synthesis waits
 * until a clip is loaded. The music layers chords, bass, melody and drums, with the bass derived
 * from the chord list.
 */
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The recipes of the shell's own sounds: the background music and the tap of buttons and tiles.</summary>
public static class InterfaceSounds
{
    public const string Music = "Sound/bg";

    /// <summary>Beats per minute of the background music.</summary>
    const double MusicTempo = 108;

    /// <summary>
    /// One chord per bar, read by both the chord and the bass part; Melody also has sixteen bars,
    /// so change their lengths together.
    /// </summary>
    static readonly string[] ChordsOfBars = ["C", "Am", "F", "G", "C", "Am", "Dm", "G", "F", "G", "Em", "Am", "F", "G", "C", "G7"];

    const string Melody = """
        E5 - G5 - E5 D5 C5 - | A4 - C5 - E5 - D5 C5 | A4 - - C5 F5 - E5 D5 | D5 - B4 - G4 - - . |
        E5 - G5 - C6 - B5 A5 | G5 - E5 - A5 - G5 E5 | F5 - E5 D5 A4 - D5 - | B4 - D5 - G5 - - . |
        A5 - G5 F5 E5 - F5 - | G5 - F5 E5 D5 - B4 - | E5 - G5 - B5 - A5 G5 | A5 - - E5 C5 - A4 - |
        F5 - A5 - G5 F5 E5 F5 | G5 - - D5 B4 - D5 - | C5 - E5 G5 C6 - G5 E5 | D5 - F5 - B4 - . .
        """;

    const string Beat = "k . h . s . h k . k h . s . h h";

    public static void Register()
    {
        Clips.Register(Music, MakeMusic);
        Clips.Register(
            Path(ESoundName.game_sound_tap),
            () =>
                Synth.Effect(
                    nameof(ESoundName.game_sound_tap),
                    Wave.Triangle,
                    from: 980,
                    to: 620,
                    seconds: 0.07,
                    noise: 0.15,
                    attack: 0.002,
                    release: 0.045,
                    highPass: 2500,
                    volume: 0.8
                )
        );
    }

    /// <summary>
    /// SoundUtil builds the same prefix itself when it loads effects, so the two must stay alike.
    /// </summary>
    public static string Path(ESoundName name) => "Sound/" + name;

    static Clip MakeMusic() =>
        Synth
            .Tune(MusicTempo)
            .Chords(string.Join(" | ", ChordsOfBars))
            .Bass(string.Join(" | ", ChordsOfBars.Select(BassBar)))
            .Melody(Melody, volume: 0.28)
            .Beat(Beat, volume: 0.42)
            .Render("bg", Tune.MusicLevel);

    /// <summary>An eighth-note bass line on the chord's root: low, octave, low.</summary>
    static string BassBar(string chord)
    {
        // Keeps an accidental and drops the rest: Am gives A and G7 gives G, so Am becomes "A2 .
        // A3 A2 . A2 A3 .".
        string root = chord.Length > 1 && chord[1] is '#' or 'b' ? chord[..2] : chord[..1];
        return $"{root}2 . {root}3 {root}2 . {root}2 {root}3 .";
    }
}
