using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The "+1" that rises from a house as it joins the tower, in its side's colour, and then goes.</summary>
public sealed class SkyscraperSoure : Component
{
    /// <summary>How far the text rises, in site units, and how long it takes, in seconds.</summary>
    public const float Rise = 280,
        RiseSeconds = 0.5f;

    public required Node TextRt { get; init; }
    public required Label text { get; init; }

    public void OnShow(bool isRed, Vector2 point)
    {
        TextRt.Position = point;
        TextRt.Scale = Vector2.Zero;
        text.Color = isRed ? new Color(1, 0, 0, 1) : new Color(0, 0, 1, 1);
        TextRt.MoveTo(point + new Vector2(0, Rise), RiseSeconds);
        TextRt.ScaleTo(Vector2.One, RiseSeconds).OnComplete = () => TextRt.Destroy();
    }
}
