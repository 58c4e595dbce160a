namespace Halfsies.Games.Battle;

/// <summary>A brick's stage: whole, cracked twice, then a hole.</summary>
public enum EBrickState
{
    state1 = 0,
    state2 = 1,
    state3 = 2,
    state4 = 3,
}

/// <summary>What a runner is doing; it never repulses.</summary>
public enum EBrickRoleState
{
    Idle = 0,
    Run = 1,
    Die = 2,
    Repulse = 3,
}

/// <summary>What the computer's runner is doing.</summary>
public enum EBrickAiState
{
    Idle = 0,

    /// <summary>Stepping away from a hole.</summary>
    Dlude = 1,

    /// <summary>Chasing red.</summary>
    Follow = 2,

    /// <summary>Walking to a random point.</summary>
    Random = 3,
}
