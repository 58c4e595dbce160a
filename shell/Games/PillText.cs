using System.Globalization;
using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>The kit's score pill as the score label of a game: the shell's score texts set its number.</summary>
/// <param name="plain">Show the text as it is written ("7"), not in the pill's two-digit form ("07").</param>
public sealed class PillText(ScorePill pill, bool plain = false) : ITextView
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
            if (plain || !number)
                pill.Number.Text = value;
        }
    }
}
