using Halfsies.Engine;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>One face-down card of a panel. Whichever card is touched, the card that comes up is drawn at the flip.</summary>
public sealed class MonopolyCardMg : Component, IPointerClickHandler
{
    /// <summary>Seconds a flipped card stays up before both panels close.</summary>
    public const float ShowSeconds = 2.5f;

    public required MonopolyFlopAniMg mAni { get; init; }

    /// <summary>A touch flips the card on red's turn, or on either turn between two people; never for the computer.</summary>
    public void OnPointerClick(PointerEvent e)
    {
        var game = MonopolyGameMg.Instance;
        if (game == null || (game.IsAi && !game.isRedGame))
            return;
        OnClick();
    }

    public void OnClick()
    {
        var flop = MonopolyFlopMg.Instance;
        var game = MonopolyGameMg.Instance;
        if (!flop.isFlop || game == null)
            return;
        int index = flop.GetIndex(Random);
        mAni.OnFlop(index);
        game.After(
            ShowSeconds,
            () =>
            {
                game.mLuckView.OnClose();
                game.mRandomView.OnClose();
            }
        );
    }

    /// <summary>Turns the card face down again.</summary>
    public void Refresh() => mAni.Init();
}
