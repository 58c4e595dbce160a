using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The home screen's music: a sunny, bouncing loop that plays while the home is alone on screen.</summary>
static class HomeSounds
{
    static Clip? music;

    public static Clip Music =>
        music ??= Synth
            .Tune(116)
            .Beat("k . h . s . h h | k k h . s . h o")
            .Bass("F2 . F2 C3 | D2 . D2 A2 | Bb2 . Bb2 F2 | C3 . C3 G2")
            .Chords("F | Dm | Bb | C")
            .Melody("A4 C5 F5 . | E5 D5 C5 . | D5 F5 Bb5 A5 | G5 . E5 .", volume: 0.24)
            .Render("homeMusic", Tune.MusicLevel);
}
