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

    /// <summary>Shows the number as it is ("7"), for games whose scores have no leading zero.</summary>
    public bool Plain
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public int Value
    {
        get => value;
        set
        {
            bool changed = this.value != value;
            this.value = value;
            Show();
            if (changed && IsActive)
                Node.PunchScale(new Vector2(Pop, Pop), PopSeconds, vibrato: 5);
        }
    }

    protected override void Awake() => Show();

    void Show() =>
        Number.Text = Plain
            ? value.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : NumberUtil.Instance.NumToStringShow(value);
}
