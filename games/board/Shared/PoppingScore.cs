using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>A score pill's label that pops the pill whenever its score changes.</summary>
public sealed class PoppingScore(Node pill, Label label) : ITextView
{
    /// <summary>The pop of a new score: growth and seconds.</summary>
    const float PopGrowth = 0.3f,
        PopSeconds = 0.35f;

    public string Text
    {
        get => label.Text;
        set
        {
            if (label.Text == value)
                return;
            label.Text = value;
            if (pill.IsLive)
            {
                pill.Scale = Vector2.One;
                pill.PunchScale(new Vector2(PopGrowth, PopGrowth), PopSeconds, vibrato: 5);
            }
        }
    }
}
