using Halfsies.Engine;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>The pass-start and jail banner: it closes itself after a second, or at once when tapped.</summary>
public sealed class MonopolyEvtView : Component, IPointerClickHandler
{
    /// <summary>Seconds the banner stays up.</summary>
    public const float ShowSeconds = 1;

    public required Node startGo { get; init; }
    public required Node jailGo { get; init; }

    public Action? closeFun;
    public float closeTime = ShowSeconds;
    public bool isClose;

    protected override void OnEnable()
    {
        startGo.Active = false;
        jailGo.Active = false;
    }

    public void OnOpen(bool isStart, Action? callback)
    {
        Node.Active = true;
        MonopolyGameMg.Instance?.FaceMover(Node);
        closeFun = callback;
        isClose = false;
        (isStart ? startGo : jailGo).Active = true;
        closeTime = ShowSeconds;
    }

    protected override void Update()
    {
        closeTime -= Time.DeltaTime;
        if (closeTime > 0)
            return;
        closeTime = ShowSeconds;
        OnClose();
    }

    public void OnPointerClick(PointerEvent e) => OnClose();

    /// <summary>Closes once per opening and runs what was waiting on it.</summary>
    public void OnClose()
    {
        if (isClose)
            return;
        isClose = true;
        var callback = closeFun;
        closeFun = null;
        callback?.Invoke();
        Node.Active = false;
    }
}
