using Halfsies.Engine;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>The property game's clips, synthesised once and named as the game asks for them.</summary>
static class MonopolySounds
{
    static string N(ESoundName name) => name.ToString();

    /// <summary>A card turning over: a papery flick.</summary>
    public static readonly Clip Flip = Synth.Effect(
        N(ESoundName.monopoly_sound_flop),
        Wave.Triangle,
        900,
        500,
        0.12,
        noise: 0.7,
        highPass: 1500,
        release: 0.06,
        volume: 0.5
    );

    /// <summary>Every clip the game looks up by name.</summary>
    public static readonly IReadOnlyList<Clip> All =
    [
        // A snail's hop: a soft rising blip.
        Synth.Effect(N(ESoundName.monopoly_sound_move), Wave.Sine, 320, 620, 0.12, release: 0.06, volume: 0.45),
        // The die rattling across the table, two ways.
        Synth.Tune(520).Beat("h h . h h h", volume: 0.35).Render(N(ESoundName.monopoly_sound_playDice1)),
        Synth.Tune(600).Beat("h . h h . h h", volume: 0.35).Render(N(ESoundName.monopoly_sound_playDice2)),
        // A purchase: a till's bright double chime.
        Synth
            .Sound(Wave.Triangle)
            .Arpeggio("E6 B6 E7", 0.07)
            .Adsr(0.002, 0.06, 0.6, 0.2)
            .Gain(0.6)
            .Render(N(ESoundName.monopoly_sound_buy)),
        // A toll: coins sliding away, falling.
        Synth.Effect(
            N(ESoundName.monopoly_sound_pay),
            Wave.Square,
            1400,
            700,
            0.25,
            noise: 0.25,
            lowPass: 3500,
            release: 0.1,
            volume: 0.35
        ),
        // Bad news: a sagging two-note honk.
        Synth
            .Sound(Wave.Saw)
            .Arpeggio("D4 A3", 0.18)
            .Mellow(1400)
            .Adsr(0.01, 0.1, 0.7, 0.2)
            .Gain(0.45)
            .Render(N(ESoundName.monopoly_sound_negativeEvent)),
        // Good news: a cheerful rising chord.
        Synth
            .Sound(Wave.Square)
            .Arpeggio("C5 E5 G5 C6", 0.07)
            .Mellow(2600)
            .Length(0.5)
            .Adsr(0.005, 0.1, 0.5, 0.2)
            .Gain(0.77)
            .Render(N(ESoundName.monopoly_sound_positiveEvent)),
        Flip,
    ];
}
