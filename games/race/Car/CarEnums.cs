namespace Halfsies.Games.Race;

/// <summary>A player car's state: driving, thrown about for a moment by the other car, or fallen off the causeway.</summary>
public enum ECarState
{
    Run = 0,
    OutOfControl = 1,
    Die = 2,
}

/// <summary>The car game's clips, by name.</summary>
public enum ECarGameSound
{
    fallinto = 0,
    trigger = 1,
}

/// <summary>The three kinds of traffic car.</summary>
public enum ECarNpcType
{
    car1 = 0,
    car2 = 1,
    car3 = 2,
}
