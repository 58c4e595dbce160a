using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The quiz's two clips, synthesised once.</summary>
static class AnswerSounds
{
    /// <summary>A right answer: a bright rising chime.</summary>
    public static readonly Clip Ok = Synth
        .Sound(Wave.Triangle)
        .Arpeggio("E5 G#5 B5 E6", 0.07)
        .Length(0.45)
        .Adsr(0.005, 0.1, 0.6, 0.2)
        .Render("answerOk");

    /// <summary>A wrong answer: a low buzz that sags.</summary>
    public static readonly Clip No = Synth.Effect("answerNo", Wave.Square, 200, 120, 0.4, lowPass: 1200, release: 0.15, volume: 0.37);
}
