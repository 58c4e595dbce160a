namespace Halfsies.Games.Race;

/// <summary>A gate's operation: add, subtract, multiply or divide.</summary>
public enum EbuffType
{
    add = 0,
    lose = 1,
    chen = 2,
    chu = 3,
}

/// <summary>The phases of a road war round.</summary>
public enum ERoadGameType
{
    /// <summary>Gates come down and the dragons take them.</summary>
    eat = 0,

    /// <summary>The gates are past: the dragons run to the middle.</summary>
    fightRun = 1,
    fight = 2,
    end = 3,
}

/// <summary>The road war's clips, each named after its member.</summary>
public enum ERoadSoundName
{
    roadwar_sound_attack,
    roadwar_sound_roar,
    roadwar_sound_trigger,
}

/// <summary>What a dragon is doing; each state but idle has its animation.</summary>
public enum ELongState
{
    Idle = 0,
    Run = 1,
    Attack = 2,
    Roar = 3,
    Die = 4,
}

/// <summary>A dragon's size class, grown from its number.</summary>
public enum ELongType
{
    small = 0,
    secondary = 1,
    big = 2,
}

/// <summary>The lane a dragon heads for.</summary>
public enum ELongPoint
{
    left = 0,
    right = 1,
}

/// <summary>A swipe's direction.</summary>
public enum E_DragDir
{
    None,
    Up,
    Right,
    Down,
    Left,
}

/// <summary>The animations' base names.</summary>
public enum ELongAin
{
    sun,
    attack,
    roar,
    die,
}
