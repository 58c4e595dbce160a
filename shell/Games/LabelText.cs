using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>Lets the shell's score operations write to a label.</summary>
public sealed class LabelText(Label label) : ITextView
{
    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }
}
