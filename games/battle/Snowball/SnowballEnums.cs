namespace Halfsies.Games.Battle;

/// <summary>What a snowplough is doing.</summary>
public enum ESnowballCarState
{
    /// <summary>Driving, or standing with its stick let go.</summary>
    Run = 0,

    /// <summary>Knocked away or bounced off a bank: pushed, not steered.</summary>
    Fly = 1,

    /// <summary>Off the floe: final.</summary>
    Die = 2,
}

/// <summary>What a snowball is doing.</summary>
public enum ESonowBallState
{
    /// <summary>Thrown, flying.</summary>
    Run = 0,

    /// <summary>Held in front of its plough.</summary>
    Control = 1,

    /// <summary>Flown off the field, shrinking away.</summary>
    Die = 2,
}

/// <summary>What a snowball ran into.</summary>
public enum ESnowballTriggerType
{
    Car = 0,
    Snowball = 1,
}

/// <summary>The snowball fight's clips, by name.</summary>
public enum ESnowballSound
{
    /// <summary>A plough goes into the water.</summary>
    fallinto = 0,

    /// <summary>A plough is knocked away or bounces off a bank.</summary>
    trigger = 1,

    /// <summary>A ball is thrown.</summary>
    shoot = 2,
}
