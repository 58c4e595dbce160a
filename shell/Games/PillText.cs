using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>A kit score pill as the text the game base writes scores to; each new score pops the pill.</summary>
public sealed class PillText(ScorePill pill) : ITextView
{
    public string Text
    {
        get => pill.Text;
        set => pill.Text = value;
    }
}
