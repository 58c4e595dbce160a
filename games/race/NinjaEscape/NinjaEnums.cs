namespace Halfsies.Games.Race;

/// <summary>What a ninja touched, found by the object's name; each kind changes the lives by its own amount.</summary>
public enum ENinjaPropType
{
    Obstacle = 0,
    Magma = 1,
    Hp = 2,
}

/// <summary>Where a ninja is.</summary>
public enum ENinjaRoleState
{
    Idle = 0,

    /// <summary>Flipping between its lines; a flip is not interrupted.</summary>
    Jump = 1,

    /// <summary>Running on its base line, by the floor (red) or the ceiling (blue).</summary>
    Run_Down = 2,

    /// <summary>Running upside down on its side of the centre beam.</summary>
    Run_up = 3,
}

/// <summary>The ninja's two looks.</summary>
public enum ENinjaRoleAni
{
    Run = 0,
    Jump = 1,
}

/// <summary>The ninja's clips, each named after its member; the running sound is the strip's own.</summary>
public enum ENinjaSound
{
    ninja_sound_damage = 0,
    ninja_sound_jump = 1,
    ninja_sound_redHeart = 2,
    ninja_sound_run = 3,
}
