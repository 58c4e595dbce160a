using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The skyscraper race's clips, synthesised once.</summary>
static class SkyscraperSounds
{
    /// <summary>The hook lets go: a clank of the latch, and its duller twin.</summary>
    public static readonly IReadOnlyList<Clip> Drops =
    [
        Synth.Effect("latch", Wave.Square, 900, 520, 0.08, noise: 0.2, release: 0.04, lowPass: 4200, volume: 0.4),
        Synth.Effect("latchLow", Wave.Triangle, 620, 300, 0.1, noise: 0.25, release: 0.05, lowPass: 3000, volume: 0.5),
    ];

    /// <summary>A house hits the ground: a rumbling crash, and a shorter crunch.</summary>
    public static readonly IReadOnlyList<Clip> Booms =
    [
        Synth.Effect("crash", Wave.Sine, 160, 40, 0.45, noise: 0.75, release: 0.25, decay: 0.1, sustain: 0.5, lowPass: 1600, volume: 0.9),
        Synth.Effect(
            "crunch",
            Wave.Square,
            220,
            60,
            0.3,
            noise: 0.85,
            release: 0.18,
            decay: 0.06,
            sustain: 0.5,
            lowPass: 1200,
            volume: 0.8
        ),
    ];

    /// <summary>Both towers are tall: a quick, anxious pulse under the last storeys.</summary>
    public static readonly Clip Tension = Synth
        .Tune(168)
        .Beat("k . h . k . h h | k . h . k h h h")
        .Bass("A2 A2 A2 A2 A2 A2 A2 A2 | G#2 G#2 G#2 G#2 A2 A2 B2 B2")
        .Render("tension", Tune.MusicLevel);
}
