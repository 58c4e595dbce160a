using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The memory game's clips, synthesised once.</summary>
static class FlopSounds
{
    /// <summary>A card turning: a short papery flick.</summary>
    public static readonly Clip Flip = Synth.Effect(
        "flopFlip",
        Wave.Triangle,
        900,
        500,
        0.12,
        noise: 0.7,
        highPass: 1500,
        release: 0.06,
        volume: 0.5
    );

    /// <summary>A pair found: a cheerful rising chord.</summary>
    public static readonly Clip Success = Synth
        .Sound(Wave.Square)
        .Arpeggio("C5 E5 G5 C6", 0.08)
        .Mellow(2500)
        .Length(0.55)
        .Adsr(0.005, 0.1, 0.5, 0.25)
        .Gain(0.78)
        .Render("flopSuccess");

    /// <summary>The pair flying off to its finder: a rising whoosh.</summary>
    public static readonly Clip Remove = Synth.Effect(
        "flopRemove",
        Wave.Sine,
        300,
        1200,
        0.45,
        noise: 0.5,
        lowPass: 3000,
        attack: 0.05,
        release: 0.2,
        volume: 0.6
    );
}
