using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>A board's answer tiles, in board order.</summary>
public sealed class AnswerResultBoxMg : Component
{
    public required IReadOnlyList<AnswerResultItemMg> mResultItemList { get; init; }

    /// <summary>Gives the i-th tile the i-th answer; only the first three tiles are used.</summary>
    public void Init(IAnswerResult data, bool red, bool ai)
    {
        for (int i = 0; i < data.resultArr.Length && i < mResultItemList.Count; i++)
            mResultItemList[i].Init(i == data.index, data.resultArr[i], red, ai);
    }
}
