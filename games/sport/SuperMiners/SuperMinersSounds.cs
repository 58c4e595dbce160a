using Halfsies.Engine;

namespace Halfsies.Games.Sport.SuperMiners;

/// <summary>The claw duel's clips, synthesised once: the claw's catches (named after <see cref="EClampSoundName"/>), the rope's run and its firing click.</summary>
static class SuperMinersSounds
{
    static IReadOnlyList<Clip>? catches;
    static Clip? rope,
        bar;

    public static IReadOnlyList<Clip> Catches =>
        catches ??= [
            // A diamond: a bright glassy twinkle.
            Synth
                .Sound(Wave.Triangle)
                .Arpeggio("E6 B6 E7", 0.06)
                .Adsr(0.002, 0.05, 0.5, 0.12)
                .Gain(0.55)
                .Render(nameof(EClampSoundName.miners_sound_diamond)),
            // Gold: a warm chime.
            Synth
                .Sound(Wave.Sine)
                .Arpeggio("C6 G6", 0.07)
                .Adsr(0.002, 0.06, 0.45, 0.15)
                .Gain(0.6)
                .Render(nameof(EClampSoundName.miners_sound_gold)),
            // Stone: a dull knock with grit.
            Synth
                .Sound(Wave.Sine)
                .Sweep(180, 70)
                .Length(0.16)
                .Noise(0.5, lowPass: 1400)
                .Adsr(0.001, 0.05, 0.2, 0.08)
                .Gain(0.85)
                .Render(nameof(EClampSoundName.miners_sound_stone)),
            // The tool: a metallic clank rising.
            Synth
                .Sound(Wave.Square)
                .Sweep(600, 1300)
                .Length(0.22)
                .Noise(0.15, highPass: 3000)
                .Adsr(0.001, 0.04, 0.4, 0.12)
                .Gain(0.4)
                .Render(nameof(EClampSoundName.miners_sound_tool)),
        ];

    /// <summary>The rope running on its drum: a buzzing ratchet, played again while the rope moves.</summary>
    public static Clip Rope =>
        rope ??= Synth
            .Sound(Wave.Saw)
            .Pitch(95)
            .Length(0.3)
            .Vibrato(24, 2)
            .Noise(0.35, lowPass: 900)
            .Adsr(0.01, 0.02, 0.8, 0.05)
            .Gain(0.25)
            .Render("rope");

    /// <summary>The claw's release: a sharp latch click.</summary>
    public static Clip Bar =>
        bar ??= Synth
            .Sound(Wave.Square)
            .Sweep(1500, 400)
            .Length(0.06)
            .Noise(0.4, highPass: 2500)
            .Adsr(0.001, 0.02, 0.2, 0.03)
            .Gain(0.5)
            .Render("bar");
}
