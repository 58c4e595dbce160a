using Halfsies.Engine;

namespace Halfsies.Games.Battle.BrawlHeroes;

/// <summary>The brawl's clips, synthesised once and named after <see cref="EEscapeClip"/>'s members.</summary>
public static class BrawlHeroesSounds
{
    /// <summary>Two blades clash: a bright metallic ring.</summary>
    public static readonly Clip Trigger = Synth.Effect(
        nameof(EEscapeClip.trigger),
        Wave.Square,
        1900,
        1300,
        0.18,
        noise: 0.25,
        decay: 0.05,
        sustain: 0.4,
        release: 0.12,
        highPass: 600,
        volume: 0.45
    );

    /// <summary>A blade cuts a hero down: a low slash and thud.</summary>
    public static readonly Clip Hit = Synth.Effect(
        nameof(EEscapeClip.hit),
        Wave.Triangle,
        260,
        50,
        0.35,
        noise: 0.6,
        decay: 0.08,
        sustain: 0.5,
        release: 0.2,
        lowPass: 1800,
        volume: 0.8
    );

    /// <summary>A power-up is taken: a rising chime.</summary>
    public static readonly Clip Get = Synth.Effect(nameof(EEscapeClip.get), Wave.Sine, 520, 1560, 0.22, release: 0.12, volume: 0.55);

    public static readonly IReadOnlyList<Clip> All = [Trigger, Hit, Get];
}
