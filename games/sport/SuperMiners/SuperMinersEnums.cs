namespace Halfsies.Games.Sport.SuperMiners;

/// <summary>What a claw touched: nothing or a wall, or one of the items of the field.</summary>
public enum EStoneType
{
    idle = 0,
    stone = 1,
    stoneBig = 2,
    gold = 3,
    goldBig = 4,
    diamond = 5,

    /// <summary>The spanner: a faster rope for the rest of the match.</summary>
    buff = 6,
}

public enum ERopeState
{
    /// <summary>Swinging, waiting to fire.</summary>
    Idle = 0,

    /// <summary>Shooting out.</summary>
    Forward = 1,

    /// <summary>Pulling back.</summary>
    Back = 2,
}

public enum EClampState
{
    Idle = 0,
    Open = 1,
    Close = 2,
}

/// <summary>The names of the claw's catch clips.</summary>
public enum EClampSoundName
{
    miners_sound_diamond = 0,
    miners_sound_gold = 1,
    miners_sound_stone = 2,
    miners_sound_tool = 3,
}
