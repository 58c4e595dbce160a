using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The fish counting game's clips, synthesised once.</summary>
static class CountFishSounds
{
    /// <summary>A calm, bubbling loop to count to.</summary>
    public static readonly Clip Music = Synth
        .Tune(92)
        .Beat("k . h . . h h . | k . h . . h . h")
        .Bass("D3 . A2 . | G2 . A2 .")
        .Chords("Dmaj7 - | Gmaj7 -")
        .Melody("F#5 . A5 . E5 . D5 . | B4 . D5 . E5 . . .", volume: 0.2)
        .Render("fishMusic");

    /// <summary>Right: a bright two-note chime.</summary>
    public static readonly Clip Right = Synth
        .Sound(Wave.Triangle)
        .Arpeggio("C6 G6", 0.08)
        .Adsr(0.002, 0.05, 0.6, 0.2)
        .Gain(0.55)
        .Render("countRight");

    /// <summary>Wrong: a low double buzz.</summary>
    public static readonly Clip Wrong = Synth
        .Sound(Wave.Square)
        .Arpeggio("D3 C3", 0.1)
        .Mellow(900)
        .Adsr(0.005, 0.05, 0.7, 0.1)
        .Gain(0.4)
        .Render("countWrong");
}
