using System.Globalization;
using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>The kit's score pill as the score label of a game: the shell's score texts set its number.</summary>
public sealed class PillText(ScorePill pill) : ITextView
{
    public ScorePill Pill => pill;

    public string Text
    {
        get => pill.Number.Text;
        set
        {
            bool number = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n);
            if (number)
                pill.Value = n;
            else
                pill.Number.Text = value;
        }
    }
}
