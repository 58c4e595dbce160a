namespace Halfsies.Games.Board;

/// <summary>The card pictures, each named like its picture.</summary>
public enum EFlopCardType
{
    /// <summary>Pineapple.</summary>
    bl = 0,

    /// <summary>Pinwheel.</summary>
    fc = 1,

    /// <summary>Little flower.</summary>
    xh = 2,

    /// <summary>Butterfly.</summary>
    hd = 3,

    /// <summary>Heart.</summary>
    ht = 4,

    /// <summary>Crab.</summary>
    px = 5,

    /// <summary>Pencil.</summary>
    qb = 6,

    /// <summary>Die.</summary>
    sz = 7,

    /// <summary>Rabbit.</summary>
    tt = 8,

    /// <summary>Snail.</summary>
    wn = 9,

    /// <summary>Sock.</summary>
    wz = 10,

    /// <summary>Watermelon.</summary>
    xg = 11,

    /// <summary>Sunflower.</summary>
    xr = 12,

    /// <summary>Umbrella.</summary>
    ys = 13,

    /// <summary>Football.</summary>
    zq = 14,

    /// <summary>Gem.</summary>
    zsj = 15,
}

public enum EFlopCardState
{
    /// <summary>Face down; it can be turned.</summary>
    Idle = 0,

    /// <summary>Turning.</summary>
    Play = 1,

    /// <summary>Face up.</summary>
    Open = 2,
}
