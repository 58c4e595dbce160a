namespace Halfsies.Games.Board;

/// <summary>What the food on the plate is.</summary>
public enum EFoodidFoodType
{
    Safe = 0,
    Danger = 1,
    Boom = 2,
    none = 3,
}

/// <summary>Whether the food can be taken.</summary>
public enum EFoodidFoodState
{
    show = 0,
    hide = 1,
}

/// <summary>A frog's reaction.</summary>
public enum EFrogState
{
    Idle = 0,

    /// <summary>Tongue out.</summary>
    Attack = 1,
    Happy = 2,
    Suffer = 3,

    /// <summary>Missed: the plate was empty.</summary>
    CD = 4,

    /// <summary>Blown up.</summary>
    Dizz = 5,
}

/// <summary>The frog game's clips, by name.</summary>
public enum EFoodieSoundName
{
    foodie_sound_shoot = 0,
    foodie_sound_fun = 1,
    foodie_sound_sad = 2,
    foodie_sound_bomb = 3,
}
