using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The car duel's clips, synthesised once; the cars' two are named after their <see cref="ECarGameSound"/> members.</summary>
static class CarSounds
{
    static IReadOnlyList<Clip>? clips;
    static Clip? engine;

    public static IReadOnlyList<Clip> All =>
        clips ??= [
            // Into the water: a falling gurgle in a wash of noise.
            Synth.Effect(
                nameof(ECarGameSound.fallinto),
                Wave.Sine,
                520,
                110,
                0.6,
                noise: 0.6,
                decay: 0.2,
                sustain: 0.5,
                release: 0.25,
                lowPass: 1800,
                volume: 0.8
            ),
            // A bump: a short crunch of metal.
            Synth.Effect(
                nameof(ECarGameSound.trigger),
                Wave.Square,
                240,
                70,
                0.22,
                noise: 0.55,
                decay: 0.06,
                sustain: 0.4,
                release: 0.1,
                lowPass: 2400,
                volume: 0.8
            ),
        ];

    /// <summary>The engines' hum: a low, steady purr that the road plays again whenever it ends.</summary>
    public static Clip Engine =>
        engine ??= Synth.Effect("engine", Wave.Saw, 70, 76, 1.2, noise: 0.15, attack: 0.05, release: 0.05, lowPass: 500, volume: 0.25);
}
