namespace Halfsies.Games.Sport.Knife;

/// <summary>Whose knife it is; <see cref="fix"/> is a knife that never moves, the kind of those set in the log before a round.</summary>
public enum EKnifeType
{
    red = 0,
    blue = 1,
    fix = 2,
}

/// <summary>Where a knife is in its short life.</summary>
public enum EKnifeState
{
    /// <summary>Waiting in front of the log to be thrown.</summary>
    Idle = 0,

    /// <summary>Stuck in the log, turning with it.</summary>
    Hit = 1,

    /// <summary>Flying at the log.</summary>
    Shoot = 2,

    /// <summary>Bounced off another knife, flying away.</summary>
    Rebound = 3,
}

/// <summary>The knife's clips, by name.</summary>
public enum EKnifeSoundName
{
    hit = 0,
    trigger = 1,
}
