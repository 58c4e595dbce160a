namespace Halfsies.Games.Board;

/// <summary>The four kinds of question: sum, difference, product and quotient.</summary>
public enum EAnswerTitleType
{
    add = 0,
    subtract = 1,

    /// <summary>Multiplication.</summary>
    cheng = 2,

    /// <summary>Division.</summary>
    chu = 3,
}

/// <summary>A question as shown ("12+7") and its right answer.</summary>
public sealed record IAnswerTitle(string title, int result);

/// <summary>The three answers in board order, and the position of the right one.</summary>
public sealed record IAnswerResult(int[] resultArr, int index);
