using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>A score pill in a side's colour: an icon and the score, which pops whenever it changes.</summary>
public sealed class ScorePill : ITextView
{
    /// <summary>The pop of a new score: growth and seconds.</summary>
    const float PopGrowth = 0.3f,
        PopSeconds = 0.35f;

    readonly Label label;

    public Node Node { get; }

    ScorePill(Node node, Label label)
    {
        Node = node;
        this.label = label;
    }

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
                Node.Scale = Vector2.One;
                Node.PunchScale(new Vector2(PopGrowth, PopGrowth), PopSeconds, vibrato: 5);
            }
        }
    }

    /// <summary>A pill with <paramref name="icon"/> at its left, facing up the screen.</summary>
    public static ScorePill Create(Side side, Picture icon, Vector2 at)
    {
        var pill = new Node(side == Side.Red ? "redScore" : "blueScore") { Position = at, Size = new(210, 104) };
        pill.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = 52,
                Fill = PlayerPalette.Base(side),
                Outline = Label.Ink,
                OutlineWidth = 8,
            }
        );
        pill.Add(new Node("icon") { Position = new(-60, 0) }).Add(icon);
        var score = new Label("0")
        {
            FontSize = 70,
            OutlineWidth = 10,
            Color = Color.White,
        };
        pill.Add(new Node("scoreText") { Position = new(30, 2), Size = new(120, 88) }).Add(score);
        return new ScorePill(pill, score);
    }
}
