namespace Halfsies.Shell;

/// <summary>A label whose text the shell sets (a score, a winner's name).</summary>
public interface ITextView
{
    string Text { get; set; }
}
