using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// A score pill in a player's colour: an icon and the score, which pops when it changes. The shell's score operations
/// write to it directly.
/// </summary>
public sealed class ScorePill : Component, ITextView
{
    /// <summary>The pill's size, in canvas units.</summary>
    public static readonly Vector2 Size = new(170, 92);

    /// <summary>How much the pill swells when the score changes, and for how many seconds.</summary>
    const float PopAmount = 0.3f,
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
                Node.PunchScale(new Vector2(PopAmount, PopAmount), PopSeconds, vibrato: 6);
            }
        }
    }

    /// <summary>A pill for <paramref name="side"/> at a point of its parent, with <paramref name="icon"/> on its left.</summary>
    public static ScorePill Build(Side side, Vector2 at, Picture icon)
    {
        var pill = new Node(side == Side.Red ? "redScore" : "blueScore") { Position = at, Size = Size };
        pill.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = Size.Y / 2,
                Fill = PlayerPalette.Base(side),
                Outline = Label.Ink,
                OutlineWidth = 8,
            }
        );
        var iconNode = new Node("icon") { Position = new(-Size.X / 2 + 46, 0), Size = new(64, 64) };
        iconNode.Add(icon).PreserveAspect = true;
        pill.Add(iconNode);
        var label = new Label("0")
        {
            FontSize = 58,
            OutlineWidth = 10,
            Color = Color.White,
        };
        pill.Add(new Node("scoreText") { Position = new(30, 2), Size = new(96, 76) }).Add(label);
        return pill.Add(new ScorePill { label = label });
    }
}
