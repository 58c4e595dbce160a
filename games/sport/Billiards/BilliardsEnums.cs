namespace Halfsies.Games.Sport.Billiards;

/// <summary>A ball's kind; the number picks its picture.</summary>
public enum ECueBallType
{
    Black8 = 0,
    RedBall = 1,
    BlueBall = 2,
    CueBall = 3,
}

public enum ECueBallState
{
    /// <summary>At rest.</summary>
    Idle = 0,

    /// <summary>Moving.</summary>
    Run = 1,

    /// <summary>Being pocketed.</summary>
    remove = 2,
}

/// <summary>The clips, by name.</summary>
public enum ESoundClip
{
    shoot = 0,
    trigger = 1,
    foul = 2,
    join = 3,
}
