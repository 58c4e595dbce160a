namespace Halfsies.Games.Battle;

/// <summary>The javelin duel's sound names; a clip is found by the member's name.</summary>
public enum EJavelinSound
{
    hit = 0,
    hitHead = 1,
    trigger = 2,
    shoot = 3,
}

/// <summary>A thrower's states; <see cref="Cd"/> is never entered.</summary>
public enum ERoleState
{
    Idle = 0,
    Die = 1,
    Shoot = 2,
    Injured = 3,
    Cd = 4,
    PowerIng = 5,
}

/// <summary>The points of a thrower that the computer aims at.</summary>
public enum ERolePointType
{
    head = 0,
    body = 1,
    leg = 2,
}
