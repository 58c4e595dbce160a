using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>A pill in a side's colour with an icon and a two-digit number ("07"); the number pops when it changes.</summary>
public sealed class ScorePill : Component
{
    /// <summary>The pop of a change, as a part of the size, and its seconds.</summary>
    const float Pop = 0.25f,
        PopSeconds = 0.35f;

    int value;

    public required Label Number { get; init; }

    /// <summary>The number, shown with two digits ("07").</summary>
    public int Value
    {
        get => value;
        set
        {
            this.value = value;
            Text = NumberUtil.Instance.NumToStringShow(value);
        }
    }

    /// <summary>What the pill reads, as the game words it ("3", "12"); a change pops the pill.</summary>
    public string Text
    {
        get => Number.Text;
        set
        {
            if (Number.Text == value)
                return;
            Number.Text = value;
            if (IsActive)
            {
                Node.KillTweens();
                Node.Scale = Vector2.One;
                Node.PunchScale(new Vector2(Pop, Pop), PopSeconds, vibrato: 5);
            }
        }
    }

    /// <summary>Lets a template take the pill apart: <c>var (pill, score) = Kit.ScorePill(side, at)</c>.</summary>
    public void Deconstruct(out Node pill, out Label score)
    {
        pill = Node;
        score = Number;
    }
}
