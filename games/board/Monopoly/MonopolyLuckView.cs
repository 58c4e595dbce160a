using Halfsies.Engine;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>A card panel, Luck or Random: face-down cards, one of which the mover flips; its effect runs when the panel closes.</summary>
public sealed class MonopolyLuckView : Component
{
    MonopolyCardMg[]? _mList;

    /// <summary>The effect waiting for the panel to close.</summary>
    public Action? closeFun;

    /// <summary>The panel's cards, in the order the template gives them.</summary>
    public IReadOnlyList<MonopolyCardMg> Cards
    {
        get
        {
            if (_mList == null)
            {
                var found = new List<MonopolyCardMg>();
                Node.GetAllInChildren(found);
                _mList = [.. found];
            }
            return _mList;
        }
    }

    protected override void OnEnable() => Refresh();

    /// <summary>A fresh opening: every card face down and one flip allowed.</summary>
    public void Refresh()
    {
        MonopolyFlopMg.Instance.Refresh();
        foreach (var card in Cards)
            card.mAni.Init();
    }

    public void OnOpen(Action callback)
    {
        Node.Active = true;
        closeFun = callback;
        var game = MonopolyGameMg.Instance;
        game?.FaceMover(Node);
        if (game != null && game.IsAi && !game.isRedGame)
            Random.Pick(Cards).OnClick();
    }

    public void OnClose()
    {
        var callback = closeFun;
        closeFun = null;
        Node.Active = false;
        callback?.Invoke();
    }
}
