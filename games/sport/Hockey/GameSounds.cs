using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>The rink's sound player: the puck's two clacks and the goal horn, heard while the sound switch is on.</summary>
public sealed class GameSounds : SoundPlayer<GameSounds>
{
    public required Clip collision1Sound { get; init; }
    public required Clip collision2Sound { get; init; }
    public required Clip winSound { get; init; }

    /// <summary>One of the two clacks, at random.</summary>
    public static void PlayCollision() => Play(s => s.Scene!.Decor.Value() > 0.5f ? s.collision1Sound : s.collision2Sound);

    public static void PlayWin() => Play(s => s.winSound);

    static Clip? clack1,
        clack2,
        horn;

    /// <summary>Two clacks of hard plastic, a little apart in pitch.</summary>
    public static Clip Clack1 =>
        clack1 ??= Synth
            .Sound(Wave.Triangle)
            .Sweep(1500, 820)
            .Length(0.06)
            .Noise(0.35, highPass: 900)
            .Adsr(0.002, 0.02, 0.4, 0.035)
            .Gain(0.75)
            .Render("collision1");

    public static Clip Clack2 =>
        clack2 ??= Synth
            .Sound(Wave.Triangle)
            .Sweep(1150, 640)
            .Length(0.07)
            .Noise(0.3, highPass: 700)
            .Adsr(0.002, 0.02, 0.4, 0.04)
            .Gain(0.75)
            .Render("collision2");

    /// <summary>A goal: a rising horn.</summary>
    public static Clip Horn =>
        horn ??= Synth
            .Sound(Wave.Square)
            .Arpeggio("G4 C5 E5 G5 C6", 0.09)
            .Length(0.7)
            .Mellow(2400)
            .Adsr(0.01, 0.1, 0.7, 0.25)
            .Gain(0.55)
            .Render("win");
}
