using Halfsies.Engine;
using Halfsies.Shell;
using KitPill = Halfsies.Framework.ScorePill;

namespace Halfsies.Games.Sport;

/// <summary>A kit score pill as a score label: the text stands as the game writes it, and a change pops the pill.</summary>
public sealed class PillText(KitPill pill) : ITextView
{
    /// <summary>The pop of a new score: growth and seconds.</summary>
    const float PopGrowth = 0.3f,
        PopSeconds = 0.35f;

    public string Text
    {
        get => pill.Number.Text;
        set
        {
            if (pill.Number.Text == value)
                return;
            pill.Number.Text = value;
            if (pill.Node.IsLive)
            {
                pill.Node.KillTweens();
                pill.Node.Scale = System.Numerics.Vector2.One;
                pill.Node.PunchScale(new(PopGrowth, PopGrowth), PopSeconds, vibrato: 5);
            }
        }
    }
}
