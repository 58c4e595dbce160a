using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>Lets the shell's score operations write to a label.</summary>
public sealed class LabelText(Label label) : ITextView
{
    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }
}
