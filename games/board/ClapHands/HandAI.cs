using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The computer's hand: when it slaps after an exchange starts, and how quickly it pulls away from red's slap.</summary>
public sealed class HandAI(int level, Rng rng)
{
    /// <summary>The computer's chance, in percent, of a quick pull-away, easy, normal and hard.</summary>
    static readonly int[] QuickHidePercent = [56, 71, 86];

    /// <summary>Seconds a quick pull-away waits at most, and a slow one at least and at most.</summary>
    public const float QuickHideLongest = 0.38f,
        SlowHideShortest = 0.4f,
        SlowHideLongest = 0.6f;

    public int AILevel { get; } = Math.Clamp(level, 0, 2);

    /// <summary>Seconds before the computer's slap: 2 at easy, 2 to 3 at normal, 2 to 5 at hard.</summary>
    public float ExcuteAttackTime() =>
        AILevel switch
        {
            0 => 2,
            1 => rng.Range(2f, 3f),
            _ => rng.Range(2f, 5f),
        };

    /// <summary>Whether this pull-away is a quick one.</summary>
    public bool ExcuteHide() => rng.Range(0, 100) < QuickHidePercent[AILevel];

    /// <summary>Seconds after red's slap starts that the computer pulls away; contact comes at 0.5.</summary>
    public float ExcuteHideTime() => ExcuteHide() ? rng.Range(0f, QuickHideLongest) : rng.Range(SlowHideShortest, SlowHideLongest);
}
