using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The brush war's clips: the roller's scrape and a pick-up sound per power-up kind.</summary>
static class BrushWarSounds
{
    static Clip? brush;
    static IReadOnlyList<Clip>? pickUps;

    /// <summary>A soft wet scrape of filtered noise.</summary>
    public static Clip Brush =>
        brush ??= Synth.Effect(
            "brush",
            Wave.Sine,
            120,
            90,
            0.22,
            noise: 0.9,
            attack: 0.04,
            release: 0.1,
            lowPass: 1400,
            highPass: 200,
            volume: 0.5
        );

    /// <summary>By the kind's number: a swelling rise for the bigger brush, a zip for speed, a splash for the bucket.</summary>
    public static IReadOnlyList<Clip> PickUps =>
        pickUps ??= [
            Synth.Effect("enlarge", Wave.Square, 300, 900, 0.35, attack: 0.01, release: 0.12, lowPass: 3500, volume: 0.36),
            Synth.Effect("speed", Wave.Saw, 500, 2200, 0.2, noise: 0.15, release: 0.08, lowPass: 5000, highPass: 300, volume: 0.45),
            Synth.Effect(
                "bucket",
                Wave.Triangle,
                260,
                70,
                0.45,
                noise: 0.7,
                release: 0.3,
                decay: 0.1,
                sustain: 0.5,
                lowPass: 1800,
                volume: 0.8
            ),
        ];
}
