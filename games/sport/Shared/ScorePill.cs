using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport;

/// <summary>A score in a pill of the side's colour; a new score pops.</summary>
public sealed class ScorePill : Component, ITextView
{
    /// <summary>The pop of a new score: how much it grows and for how long, in seconds.</summary>
    public const float PopScale = 0.35f,
        PopSeconds = 0.4f;

    public required Label label { get; init; }

    public string Text
    {
        get => label.Text;
        set
        {
            if (label.Text == value)
                return;
            label.Text = value;
            if (Node.IsLive)
            {
                Node.KillTweens();
                Node.Scale = Vector2.One;
                Node.PunchScale(new Vector2(PopScale, PopScale), PopSeconds, vibrato: 6);
            }
        }
    }

    /// <summary>A pill at a point of its parent, reading "0".</summary>
    public static ScorePill Build(Side side, Vector2 at, Vector2 size)
    {
        var pill = new Node(side == Side.Red ? "redScore" : "blueScore") { Position = at, Size = size };
        pill.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = size.Y / 2,
                Fill = PlayerPalette.Base(side),
                Outline = Label.Ink,
                OutlineWidth = 8,
            }
        );
        var label = new Label("0")
        {
            FontSize = 56,
            OutlineWidth = 10,
            Color = Color.White,
        };
        pill.Add(new Node("scoreText") { Position = new(0, 2), Size = size - new Vector2(20, 12) }).Add(label);
        return pill.Add(new ScorePill { label = label });
    }
}
