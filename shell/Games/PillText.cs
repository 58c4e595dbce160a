using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>A kit score pill as the text the game base writes scores to: it reads as written, and each new score pops it.</summary>
public sealed class PillText(ScorePill pill) : ITextView
{
    public ScorePill Pill => pill;

    public string Text
    {
        get => pill.Text;
        set => pill.Text = value;
    }
}
