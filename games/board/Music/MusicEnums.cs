namespace Halfsies.Games.Board;

/// <summary>A note's kind.</summary>
public enum EMusicSliderType
{
    normal = 0,

    /// <summary>A long note, held from its head to its tail.</summary>
    xian = 1,
}

/// <summary>A judgement, which is also the index of its clip.</summary>
public enum EMusiceClickType
{
    miss = 0,
    good = 1,
    great = 2,
}

/// <summary>Animation state names; the lanes play GOOD, GREAT and MISS, the game SOUND.</summary>
public enum EMusicAniName
{
    CLICK = 0,
    GOOD = 1,
    GREAT = 2,
    MISS = 3,
    SOUND = 4,
    TUO_WEI_LANSE = 5,
    TUO_WEI_HONGSE = 6,
}
