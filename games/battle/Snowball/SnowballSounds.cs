using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The snowball fight's clips, synthesised once and named after their <see cref="ESnowballSound"/> members.</summary>
static class SnowballSounds
{
    static IReadOnlyList<Clip>? clips;

    public static IReadOnlyList<Clip> All =>
        clips ??= [
            // Into the water: a falling gulp over a wash of noise.
            Synth.Effect(
                nameof(ESnowballSound.fallinto),
                Wave.Sine,
                520,
                90,
                0.7,
                noise: 0.5,
                decay: 0.2,
                sustain: 0.4,
                release: 0.4,
                lowPass: 1400,
                volume: 0.8
            ),
            // A knock: a soft, snowy thump.
            Synth.Effect(
                nameof(ESnowballSound.trigger),
                Wave.Triangle,
                160,
                60,
                0.22,
                noise: 0.55,
                release: 0.14,
                lowPass: 1100,
                volume: 0.85
            ),
            // A throw: a quick airy whoosh that rises.
            Synth.Effect(
                nameof(ESnowballSound.shoot),
                Wave.Sine,
                300,
                700,
                0.2,
                noise: 0.7,
                attack: 0.03,
                release: 0.12,
                highPass: 600,
                lowPass: 5000,
                volume: 0.55
            ),
        ];
}
