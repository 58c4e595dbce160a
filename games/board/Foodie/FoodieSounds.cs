using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The frog game's clips, synthesised once and named after <see cref="EFoodieSoundName"/>.</summary>
static class FoodieSounds
{
    public static readonly IReadOnlyList<Clip> All =
    [
        // A tongue flicks out: a quick rising slurp.
        Synth.Effect(nameof(EFoodieSoundName.foodie_sound_shoot), Wave.Sine, 300, 1200, 0.14, noise: 0.15, release: 0.06, volume: 0.55),
        // A tasty bite: a happy little run up.
        Synth
            .Sound(Wave.Square)
            .Arpeggio("G5 C6 E6", 0.06)
            .Mellow(3000)
            .Adsr(0.002, 0.04, 0.6, 0.1)
            .Gain(0.4)
            .Render(nameof(EFoodieSoundName.foodie_sound_fun)),
        // Something nasty: a sinking wah.
        Synth
            .Sound(Wave.Saw)
            .Sweep(420, 160)
            .Length(0.45)
            .Vibrato(6, 0.6)
            .Mellow(1400)
            .Adsr(0.02, 0.1, 0.7, 0.2)
            .Gain(0.4)
            .Render(nameof(EFoodieSoundName.foodie_sound_sad)),
        // The bomb: a deep boom of noise.
        Synth.Effect(
            nameof(EFoodieSoundName.foodie_sound_bomb),
            Wave.Triangle,
            120,
            40,
            0.6,
            noise: 0.85,
            decay: 0.15,
            sustain: 0.5,
            release: 0.35,
            lowPass: 900,
            volume: 0.95
        ),
    ];
}
