using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The cats' clips, synthesised once.</summary>
static class CatSounds
{
    /// <summary>A bouncy harbour loop: plucky bass, light chords, a skipping tune.</summary>
    public static readonly Clip Music = Synth
        .Tune(132)
        .Beat("k h s h k k s h | k h s h k h s o")
        .Bass("C3 . G2 . A2 . E2 . | F2 . C3 . G2 . G2 .")
        .Chords("C - Am - | F - G -")
        .Melody("E5 G5 . E5 D5 C5 . D5 | E5 . C5 A4 G4 . . .", volume: 0.22)
        .Render("catMusic");

    /// <summary>A chomp: a short crunchy bite.</summary>
    public static readonly Clip Chomp = Synth.Effect(
        "chomp",
        Wave.Square,
        260,
        120,
        0.09,
        noise: 0.6,
        release: 0.05,
        lowPass: 2400,
        volume: 0.45
    );
}
