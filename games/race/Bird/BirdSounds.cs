using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The bird duel's clips, synthesised once and named after their <see cref="EBirdSoundName"/> members.</summary>
static class BirdSounds
{
    static IReadOnlyList<Clip>? clips;

    public static IReadOnlyList<Clip> All =>
        clips ??= [
            // A hit: a crunchy clang of metal noise falling away.
            Synth.Effect(
                nameof(EBirdSoundName.trigger),
                Wave.Square,
                620,
                90,
                0.35,
                noise: 0.5,
                release: 0.2,
                decay: 0.08,
                sustain: 0.5,
                lowPass: 2600,
                volume: 0.85
            ),
            // A flap: a soft, airy whoosh that lifts a little.
            Synth.Effect(
                nameof(EBirdSoundName.ninja_sound_jump),
                Wave.Sine,
                420,
                620,
                0.09,
                noise: 0.55,
                attack: 0.01,
                release: 0.05,
                lowPass: 3200,
                highPass: 500,
                volume: 0.45
            ),
        ];
}
