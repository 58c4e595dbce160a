using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>A side's score pill: a rounded badge in the side's colour; blue's is turned to face blue across the table.</summary>
static class ScorePill
{
    public static (Node pill, Label score) Build(Side side, Vector2 at)
    {
        var pill = new Node(side == Side.Red ? "redScore" : "blueScore")
        {
            Position = at,
            Size = new(200, 100),
            Rotation = side == Side.Red ? 0 : 180,
        };
        pill.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = 50,
                Fill = PlayerPalette.Base(side),
                Outline = Label.Ink,
                OutlineWidth = 8,
            }
        );
        var score = pill.Add(new Node("value") { Size = new(180, 90) }).Add(new Label("00") { FontSize = 70 });
        return (pill, score);
    }
}
