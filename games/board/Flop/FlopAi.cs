namespace Halfsies.Games.Board;

/// <summary>
/// The computer on blue's turns. It remembers the cards it has seen turned, by either side, up to its strength's number, and
/// turns a remembered pair when it knows one; else it guesses.
/// </summary>
public sealed partial class FlopGameMg
{
    /// <summary>Seconds after the computer's turn begins at which it tries to turn a card.</summary>
    public const float FirstTrySeconds = 0.2f,
        SecondTrySeconds = 1.2f;

    /// <summary>The computer's memory, oldest first.</summary>
    public readonly List<FlopCardBoxMg> aiFlopCardList = [];

    /// <summary>How many cards the computer remembers: 8, 14 or 26.</summary>
    public int AiMemorySize => ByStrength(8, 14, 26);

    /// <summary>Remembers a turned card; past the memory's size the two oldest are forgotten.</summary>
    public void AiRecordFlopCard(FlopCardBoxMg card)
    {
        foreach (var known in aiFlopCardList)
            if (known.cardIndex == card.cardIndex)
                return;
        aiFlopCardList.Add(card);
        if (aiFlopCardList.Count > AiMemorySize)
            aiFlopCardList.RemoveRange(0, 2);
    }

    /// <summary>Two tries, each turning one card.</summary>
    public void OnAiFlop()
    {
        After(FirstTrySeconds, AiTry);
        After(SecondTrySeconds, AiTry);
    }

    void AiTry()
    {
        if (flopCardList.Count > 0)
        {
            var up = flopCardList[0];
            var twin = aiFlopCardList.Find(c => c.cardType == up.cardType && c.cardIndex != up.cardIndex);
            FlopOrGuess(twin);
            return;
        }
        if (aiFlopCardList.Count < 2)
            return;
        // Pictures seen twice, in the order each was first remembered.
        var seen = new List<EFlopCardType>();
        var twice = new List<EFlopCardType>();
        foreach (var c in aiFlopCardList)
            if (!seen.Contains(c.cardType))
                seen.Add(c.cardType);
            else if (!twice.Contains(c.cardType))
                twice.Add(c.cardType);
        twice.Sort((x, y) => seen.IndexOf(x).CompareTo(seen.IndexOf(y)));
        if (twice.Count == 0)
        {
            RandomFlop();
            return;
        }
        FlopOrGuess(flopCardBoxMgList.Find(c => c.cardType == twice[0]));
    }

    /// <summary>Turns the aimed card, or a random one when it has left the table or there is none.</summary>
    void FlopOrGuess(FlopCardBoxMg? card)
    {
        if (card != null && !card.IsDestroyed && !card.Node.IsDestroyed)
            card.Flop();
        else
            RandomFlop();
    }

    /// <summary>Turns a random face-down card.</summary>
    public void RandomFlop()
    {
        var idle = flopCardBoxMgList.FindAll(c => c.cardState == EFlopCardState.Idle);
        if (idle.Count > 0)
            Framework.ListUtils.Instance.RandomToItem(idle, Random).Flop();
    }
}
