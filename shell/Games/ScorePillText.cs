using System.Globalization;
using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>Lets the shell's score operations write to the kit's score pill, which shows the number in two digits.</summary>
public sealed class ScorePillText(ScorePill pill) : ITextView
{
    public string Text
    {
        get => pill.Value.ToString(CultureInfo.InvariantCulture);
        set => pill.Value = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? Math.Max(0, n) : 0;
    }
}
