using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>One square of the ring: its type, its owner, and the price strip and texts that show the owner's colour.</summary>
public sealed class MonopolyItemBase : Component
{
    /// <summary>Seconds a square takes to turn its new owner's colour.</summary>
    public const float ColourSeconds = 2;

    /// <summary>The square's box; its own node when the template gives none.</summary>
    public Node? itemRt { get; set; }

    public required Label priceText { get; init; }
    public required Label nameText { get; init; }

    /// <summary>The price strip, the only part that takes the owner's background colour.</summary>
    public required Sprite bgImg { get; init; }

    public required EMonopolyItemType itemType { get; init; }

    /// <summary>Where the square stands on the board, read at its first frame.</summary>
    public Vector2 point;

    EMonopolyItemState itemState;

    public EMonopolyItemState ItemState => itemState;

    /// <summary>Background, name and price colours of each state.</summary>
    static readonly (string bg, string name, string price)[] StateColours =
    [
        ("#CACACA", "#565656", "#565656"),
        ("#F15147", "#FF0000", "#FFFFFF"),
        ("#47A3F1", "#47A3F1", "#FFFFFF"),
    ];

    protected override void Start()
    {
        itemRt ??= Node;
        Init(itemType);
        point = itemRt.Position;
    }

    /// <summary>Buyable squares start unowned; the station and the squares that cannot be bought keep the template's look.</summary>
    public void Init(EMonopolyItemType type)
    {
        if (type is EMonopolyItemType.House or EMonopolyItemType.Villa or EMonopolyItemType.Company or EMonopolyItemType.AirPort)
            SetItem(EMonopolyItemState.Idle, false);
    }

    /// <summary>Colours of a state, as the square shows them.</summary>
    public static (Color bg, Color name, Color price) Colours(EMonopolyItemState state)
    {
        var (bg, name, price) = StateColours[(int)state];
        return (ColorUtils.StringToColor(bg), ColorUtils.StringToColor(name), ColorUtils.StringToColor(price));
    }

    /// <summary>A new owner: with effect the strip fades to its colour over two seconds and the texts follow at the end.</summary>
    public void SetItem(EMonopolyItemState state, bool effect)
    {
        itemState = state;
        if ((int)state < 0 || (int)state >= StateColours.Length)
            return;
        var (bg, name, price) = Colours(state);
        bgImg.Node.KillTweens();
        if (effect)
        {
            bgImg
                .ColorTo(bg, ColourSeconds)
                .Then(() =>
                {
                    nameText.Color = name;
                    priceText.Color = price;
                });
            return;
        }
        bgImg.Tint = bg;
        nameText.Color = name;
        priceText.Color = price;
    }

    /// <summary>A hook for trying a square out by hand; it does nothing.</summary>
    public void Test() { }
}
