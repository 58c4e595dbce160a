namespace Halfsies.Games.Battle;

/// <summary>What a runner of the bomb game is doing.</summary>
public enum EBombRoleState
{
    Idle = 0,
    Run = 1,

    /// <summary>Holds the bomb and can move.</summary>
    Bomb = 2,

    /// <summary>Blown up: final.</summary>
    Die = 3,

    /// <summary>Has just been handed the bomb and stands frozen.</summary>
    NoCtr = 4,
}

/// <summary>What the computer's runner is doing.</summary>
public enum EBombAiState
{
    /// <summary>Standing, before its first decision.</summary>
    idle = 0,

    /// <summary>Running from red.</summary>
    dodge = 1,

    /// <summary>Chasing red with the bomb.</summary>
    attack = 2,

    /// <summary>Going for a power-up; this game has none.</summary>
    goProp = 3,
}
