using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The ninja escape's clips, synthesised once; the ninja's are named after their <see cref="ENinjaSound"/> members.</summary>
static class NinjaSounds
{
    static IReadOnlyList<Clip>? clips;
    static Clip? run;

    public static IReadOnlyList<Clip> All =>
        clips ??= [
            // A hit: a dull thump with a crack of noise.
            Synth.Effect(
                nameof(ENinjaSound.ninja_sound_damage),
                Wave.Square,
                300,
                70,
                0.3,
                noise: 0.45,
                decay: 0.06,
                sustain: 0.4,
                release: 0.15,
                lowPass: 2200,
                volume: 0.85
            ),
            // A flip: a quick rising swish.
            Synth.Effect(
                nameof(ENinjaSound.ninja_sound_jump),
                Wave.Sine,
                380,
                900,
                0.14,
                noise: 0.5,
                attack: 0.01,
                release: 0.06,
                lowPass: 4200,
                highPass: 400,
                volume: 0.5
            ),
            // A heart: a bright two-step chime.
            Synth.Effect(
                nameof(ENinjaSound.ninja_sound_redHeart),
                Wave.Triangle,
                880,
                1320,
                0.22,
                attack: 0.005,
                release: 0.12,
                volume: 0.6
            ),
        ];

    /// <summary>The running patter: two soft, quick footfalls.</summary>
    public static Clip Run =>
        run ??= Synth.Effect(
            nameof(ENinjaSound.ninja_sound_run),
            Wave.Sine,
            160,
            90,
            0.24,
            noise: 0.7,
            decay: 0.04,
            sustain: 0.1,
            release: 0.05,
            lowPass: 1200,
            volume: 0.25
        );
}
