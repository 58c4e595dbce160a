using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The horse race's clips, synthesised once.</summary>
static class HorseSounds
{
    /// <summary>Hooves on sand: three soft thuds and a breath, twice, one second in all.</summary>
    public static readonly Clip Gallop = Synth.Tune(240).Beat("k k k . k k k .", volume: 0.3).Render("gallop");

    /// <summary>A score: a bright rising chime.</summary>
    public static readonly Clip Score = Synth
        .Sound(Wave.Triangle)
        .Arpeggio("C6 E6 G6 C7", 0.06)
        .Adsr(0.002, 0.05, 0.6, 0.15)
        .Gain(0.6)
        .Render("score");

    /// <summary>A horse reined in: two whinnies and a snort, one drawn at random on every change.</summary>
    public static readonly IReadOnlyList<Clip> Neighs =
    [
        Synth
            .Sound(Wave.Saw)
            .Sweep(900, 520)
            .Length(0.42)
            .Vibrato(14, 1.2)
            .Mellow(2200)
            .Adsr(0.02, 0.1, 0.7, 0.15)
            .Gain(0.35)
            .Render("neigh"),
        Synth
            .Sound(Wave.Saw)
            .Sweep(760, 600)
            .Length(0.32)
            .Vibrato(18, 0.9)
            .Mellow(1800)
            .Adsr(0.02, 0.08, 0.6, 0.12)
            .Gain(0.32)
            .Render("whinny"),
        Synth.Effect("snort", Wave.Triangle, 160, 90, 0.22, noise: 0.8, release: 0.12, lowPass: 1400, volume: 0.5),
    ];
}
