using System.Globalization;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>The purchase offer: the square's price, a buy button and a pass button; either player may answer it.</summary>
public sealed class MonopolyBuyView : Component
{
    public required Label priceTxt { get; init; }
    public required Button buyGo { get; init; }
    public required Button cancelGo { get; init; }

    /// <summary>What to do on an answer: success on buy, fail on pass, complete after either.</summary>
    public BaseCallback? closeViewFun;

    protected override void Awake()
    {
        buyGo.OnClick += OnBuy;
        cancelGo.OnClick += OnCancel;
    }

    protected override void OnDestroy()
    {
        buyGo.OnClick -= OnBuy;
        cancelGo.OnClick -= OnCancel;
    }

    public void Init(int price, BaseCallback callback)
    {
        Node.Active = true;
        MonopolyGameMg.Instance?.FaceMover(Node);
        priceTxt.Text = "$" + price.ToString(CultureInfo.InvariantCulture);
        closeViewFun = callback;
    }

    public void OnBuy()
    {
        var callback = closeViewFun;
        closeViewFun = null;
        callback?.success?.Invoke();
        callback?.complete?.Invoke();
        Node.Active = false;
    }

    public void OnCancel()
    {
        var callback = closeViewFun;
        closeViewFun = null;
        callback?.fail?.Invoke();
        callback?.complete?.Invoke();
        Node.Active = false;
    }
}
