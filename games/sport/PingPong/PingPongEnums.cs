namespace Halfsies.Games.Sport.PingPong;

/// <summary>Who struck the ball last.</summary>
public enum EBallType
{
    /// <summary>Nobody yet: the ball waits at the serve point.</summary>
    Idle = 0,
    redHit = 1,
    blueHit = 2,
}

/// <summary>The phase of the ball's current flight.</summary>
public enum EBallState
{
    /// <summary>Waiting for the serve.</summary>
    Idle = 0,

    /// <summary>Struck, flying to its landing point; it cannot be struck now.</summary>
    Hit = 1,

    /// <summary>Bounced, flying on to its second target; the other side must strike it now.</summary>
    Rebound = 2,

    /// <summary>The point is over.</summary>
    fail = 3,
}

/// <summary>The ball's clips, each named after its member.</summary>
public enum EBallSoundName
{
    hit = 0,
    rebound = 1,
}

/// <summary>The ball's flashes: a red stroke, a blue stroke, a bounce on the table.</summary>
public enum EBallAniName
{
    red = 0,
    blue = 1,
    table = 2,
}
