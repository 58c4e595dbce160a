using Halfsies.Framework;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>The draw shared by both card panels: one flip per opening, and the card index it drew.</summary>
public sealed class MonopolyFlopMg : PureSingleton<MonopolyFlopMg>
{
    /// <summary>Cards in each deck.</summary>
    public const int DeckSize = 6;

    /// <summary>A card may still be flipped in this opening.</summary>
    public bool isFlop;

    /// <summary>The drawn card index, 0 to 5.</summary>
    public int flopIndex;

    /// <summary>Draws a card, closing the opening to further flips.</summary>
    public int GetIndex(Halfsies.Engine.Rng random)
    {
        isFlop = false;
        flopIndex = random.Range(0, DeckSize);
        if (MonopolyGameMg.Instance is { testSelectFlopIndex: >= 0 } game)
            flopIndex = game.testSelectFlopIndex;
        return flopIndex;
    }

    public void Refresh()
    {
        flopIndex = 0;
        isFlop = true;
    }
}
