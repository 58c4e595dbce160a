namespace Halfsies.Games.Race;

/// <summary>The maze race's clips, by name.</summary>
public enum EMazeSoundType
{
    maze_sound_coneOff = 0,
    maze_sound_coneOn = 1,
    maze_sound_damage1 = 2,
    maze_sound_damage2 = 3,
    maze_sound_hitWall = 4,
    maze_sound_move = 5,
    maze_sound_roll = 6,
}

/// <summary>The effects a penguin plays.</summary>
public enum EPenguinSoundType
{
    maze_sound_damage = 0,
    maze_sound_hitWall = 1,
}

public enum EPenguinState
{
    Idle = 0,
    Run = 1,
    Hurt = 2,
}

/// <summary>An icicle gate: up (solid), down (passable), and rising or sinking (solid).</summary>
public enum EThornState
{
    On = 0,
    Off = 1,
    PlayOn = 2,
    PlayOff = 3,
}
