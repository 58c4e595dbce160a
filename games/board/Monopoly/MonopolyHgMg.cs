using Halfsies.Engine;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>Bobs a box between two heights, as the free-toll marker does over its token.</summary>
public sealed class MonopolyHgMg : Component
{
    /// <summary>The heights it turns at, in units, and its pace in units a second.</summary>
    public const float LowY = 70,
        HighY = 100,
        Pace = 20;

    public required Node hbRt { get; init; }
    public float speed = Pace;

    protected override void Update()
    {
        if (hbRt.Position.Y >= HighY)
            speed = -Pace;
        else if (hbRt.Position.Y <= LowY)
            speed = Pace;
        hbRt.Position = hbRt.Position with { Y = hbRt.Position.Y + speed * Time.DeltaTime };
    }
}
