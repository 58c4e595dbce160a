namespace Halfsies.Games.Sport.Football;

/// <summary>The ball's clips, by name.</summary>
public enum EFootballSound
{
    shoot = 0,
    cheer = 1,
    win = 2,
}

/// <summary>Who dribbles the ball.</summary>
public enum EFootballState
{
    Idle = 0,
    RedRun = 1,
    BlueRun = 2,
}

public enum EFootballRoleType
{
    Attack = 0,

    /// <summary>The keeper, who slides along its goal line.</summary>
    Defense = 1,
}

public enum EFootballRoleState
{
    Idle = 0,
    Dribble = 1,
    Shoot = 2,
}
