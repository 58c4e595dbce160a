namespace Halfsies.Games.Race;

/// <summary>Where a monkey is in its jump.</summary>
public enum EMonkeyState
{
    /// <summary>Standing on a log, the goal or the ground; only now may it jump.</summary>
    Idle = 0,

    /// <summary>Rising.</summary>
    Jump = 1,

    /// <summary>Dropping onto the next level, or falling freely.</summary>
    Down = 2,
}

/// <summary>The monkey's animator states, each played by its member's name; blue plays the same ones.</summary>
public enum EMonkeyAni
{
    monkey_animation_idle = 0,
    monkey_animation_jump_red = 1,

    /// <summary>The drop from the top of a jump onto the next level.</summary>
    monkey_animation_whereabouts_red = 2,

    /// <summary>Teetering on the left end of a log.</summary>
    monkey_animation_balance01_red = 3,

    /// <summary>Teetering on the right end of a log.</summary>
    monkey_animation_balance02_red = 4,

    /// <summary>Tumbling in a free fall.</summary>
    monkey_animation_fall_red = 5,
}
