using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The question on a board.</summary>
public sealed class AnswerTitleMg : Component
{
    public required Label titleTxt { get; init; }

    public void Init(string title) => titleTxt.Text = title;
}
