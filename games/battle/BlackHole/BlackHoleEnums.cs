namespace Halfsies.Games.Battle;

/// <summary>The black hole game's clips, by name.</summary>
public enum EBlackHoleSound
{
    die = 0,
    sheep = 1,
}

/// <summary>What a hole is doing: roaming, or standing still while it swallows.</summary>
public enum EBlackHoleState
{
    Idle = 0,
    Die = 1,
    Run = 2,

    /// <summary>Swallowing an item.</summary>
    Locking = 3,
}

/// <summary>The kinds of item on the board, in the order of the game's item templates.</summary>
public enum EBlackHoleElType
{
    /// <summary>A person.</summary>
    role = 0,
    sheep = 1,
    stone = 2,
    gold = 3,

    /// <summary>A flower bed.</summary>
    parterre = 4,
    car1 = 5,
    car2 = 6,
    ball = 7,
}

/// <summary>An item's state: on the board, swallowed, or being swallowed.</summary>
public enum EBlackHoleElState
{
    Idle = 0,
    Die = 1,
    Locking = 2,
}
