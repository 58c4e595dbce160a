using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The maze race's clips, synthesised once and named after their <see cref="EMazeSoundType"/> members.</summary>
static class MazeSounds
{
    static IReadOnlyList<Clip>? clips;

    public static IReadOnlyList<Clip> All =>
        clips ??= [
            // An icicle gate sinks: a glassy fall.
            Synth.Effect(
                nameof(EMazeSoundType.maze_sound_coneOff),
                Wave.Triangle,
                1400,
                500,
                0.28,
                noise: 0.15,
                decay: 0.1,
                sustain: 0.5,
                volume: 0.45
            ),
            // It rises: a glassy climb with a crackle.
            Synth.Effect(
                nameof(EMazeSoundType.maze_sound_coneOn),
                Wave.Triangle,
                520,
                1500,
                0.28,
                noise: 0.25,
                decay: 0.1,
                sustain: 0.6,
                volume: 0.45
            ),
            // Two squawks of a knocked penguin.
            Synth.Effect(
                nameof(EMazeSoundType.maze_sound_damage1),
                Wave.Square,
                820,
                380,
                0.26,
                decay: 0.08,
                sustain: 0.5,
                lowPass: 2600,
                volume: 0.6
            ),
            Synth.Effect(
                nameof(EMazeSoundType.maze_sound_damage2),
                Wave.Saw,
                980,
                520,
                0.32,
                noise: 0.1,
                decay: 0.1,
                sustain: 0.4,
                lowPass: 2400,
                volume: 0.55
            ),
            // A soft bump into packed snow.
            Synth.Effect(
                nameof(EMazeSoundType.maze_sound_hitWall),
                Wave.Sine,
                190,
                70,
                0.14,
                noise: 0.5,
                decay: 0.05,
                sustain: 0.4,
                lowPass: 900,
                volume: 0.7
            ),
            // A belly on ice: a breathy swish.
            Synth.Effect(
                nameof(EMazeSoundType.maze_sound_move),
                Wave.Noise,
                0,
                0,
                0.42,
                attack: 0.08,
                release: 0.15,
                lowPass: 2200,
                highPass: 500,
                volume: 0.22
            ),
            // The floe's low creak under the race.
            Synth.Effect(
                nameof(EMazeSoundType.maze_sound_roll),
                Wave.Saw,
                52,
                58,
                2.2,
                noise: 0.3,
                attack: 0.4,
                release: 0.6,
                lowPass: 320,
                volume: 0.23
            ),
        ];

    public static Clip Get(EMazeSoundType type) => All[(int)type];
}
