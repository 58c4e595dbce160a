namespace Halfsies.Games.Battle;

/// <summary>The kinds of power-up, by the number that indexes their icons and pick-up sounds.</summary>
public enum EPaintPropType
{
    /// <summary>A bigger brush (or blade) for a while.</summary>
    Scale = 0,

    /// <summary>Double speed for a while.</summary>
    Speed = 1,

    /// <summary>A paint bucket: a large splash of the taker's colour.</summary>
    Paint = 2,
}
