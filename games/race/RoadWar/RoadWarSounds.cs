using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The road war's clips, synthesised once; the dragons' are named after their <see cref="ERoadSoundName"/> members.</summary>
static class RoadWarSounds
{
    /// <summary>The dragons' clips: a bite of flame, a roar, and a gate's chime.</summary>
    public static readonly IReadOnlyList<Clip> All =
    [
        Synth.Effect(
            nameof(ERoadSoundName.roadwar_sound_attack),
            Wave.Saw,
            240,
            90,
            0.22,
            noise: 0.7,
            decay: 0.05,
            sustain: 0.5,
            release: 0.1,
            lowPass: 2400,
            volume: 0.6
        ),
        Synth.Effect(
            nameof(ERoadSoundName.roadwar_sound_roar),
            Wave.Saw,
            150,
            70,
            0.9,
            noise: 0.45,
            attack: 0.06,
            decay: 0.2,
            sustain: 0.7,
            release: 0.35,
            lowPass: 1500,
            volume: 0.9
        ),
        Synth
            .Sound(Wave.Triangle)
            .Arpeggio("C6 E6 G6", 0.045)
            .Adsr(0.002, 0.04, 0.6, 0.12)
            .Gain(0.5)
            .Render(nameof(ERoadSoundName.roadwar_sound_trigger)),
    ];

    /// <summary>The running patter: four soft, heavy footfalls.</summary>
    public static readonly Clip Run = Synth.Effect(
        "roadwar_run",
        Wave.Sine,
        110,
        60,
        0.4,
        noise: 0.5,
        decay: 0.05,
        sustain: 0.15,
        release: 0.1,
        lowPass: 700,
        volume: 0.3
    );

    /// <summary>The march: a bold loop in D minor under the whole run.</summary>
    public static readonly Clip Music = Synth
        .Tune(132)
        .Beat("k . h k s . h . | k . h k s h s h")
        .Bass("D2 D2 . D2 F2 . A2 . | Bb1 Bb1 . C2 C2 . A1 .")
        .Chords("Dm - - - | Bb - C -")
        .Melody("D5 . F5 A5 . G5 F5 . | E5 . D5 C5 D5 . . .", volume: 0.2)
        .Render("roadwar_music", Tune.MusicLevel);
}
