using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The rhythm duel's clips, synthesised once.</summary>
static class MusicSounds
{
    /// <summary>The stage's loop: a driving beat under a catchy minor hook.</summary>
    public static readonly Clip Music = Synth
        .Tune(128)
        .Beat("k h s h k k s h | k h s h k h s o")
        .Bass("A2 A2 . A2 C3 . C3 . | F2 F2 . F2 G2 . G2 .")
        .Chords("Am - F - | C - G -")
        .Melody("E5 . C5 . A4 C5 E5 . | F5 E5 D5 . C5 D5 E5 .", volume: 0.26)
        .Render("musicLoop");

    /// <summary>Each lane's judgement clips, in the order miss, good, great.</summary>
    public static readonly IReadOnlyList<Clip> Judgements =
    [
        Synth.Effect("miss", Wave.Triangle, 180, 110, 0.14, noise: 0.3, release: 0.08, lowPass: 900, volume: 0.45),
        Synth.Sound(Wave.Square).Pitch(880).Length(0.09).Mellow(3200).Adsr(0.002, 0.03, 0.5, 0.05).Gain(0.35).Render("good"),
        Synth.Sound(Wave.Triangle).Arpeggio("E6 B6", 0.05).Adsr(0.002, 0.04, 0.6, 0.12).Gain(0.5).Render("great"),
    ];
}
