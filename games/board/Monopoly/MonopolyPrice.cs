using System.Globalization;
using Halfsies.Engine;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>The money a token gains or loses, rising and fading above it.</summary>
public sealed class MonopolyPrice : Component
{
    /// <summary>How high the text rises, in units, and over how many seconds it rises and fades.</summary>
    public const float RiseHeight = 200,
        RiseSeconds = 2;

    public required Label priceTxt { get; init; }

    /// <summary>The text's box, moved and faded.</summary>
    public required Node priceRt { get; init; }

    protected override void Awake() => priceRt.Active = false;

    /// <summary>"+20" for a gain, "-5" for a loss.</summary>
    public void OnShow(int price)
    {
        priceRt.KillTweens();
        priceRt.Active = true;
        priceRt.Alpha = 1;
        priceRt.Position = new(0, 0);
        priceTxt.Text = (price > 0 ? "+" : "-") + Math.Abs(price).ToString(CultureInfo.InvariantCulture);
        priceRt.MoveTo(new(0, RiseHeight), RiseSeconds);
        priceRt.FadeTo(0, RiseSeconds).Then(() => priceRt.Active = false);
    }
}
