namespace Halfsies.Games.Battle;

/// <summary>What a runner of the dodging games is doing.</summary>
public enum ERunnerState
{
    Idle = 0,
    Run = 1,

    /// <summary>Fallen: final.</summary>
    Die = 2,

    /// <summary>Pushed back; the dodging games never set it.</summary>
    Repulse = 3,
}

/// <summary>What the computer's runner is doing.</summary>
public enum ERunnerAiState
{
    /// <summary>Standing still.</summary>
    idle = 0,

    /// <summary>Running from the nearest threat.</summary>
    dodge = 1,

    /// <summary>Chasing red.</summary>
    attack = 2,

    /// <summary>Going for a power-up; the dodging games never set it.</summary>
    goProp = 3,
}
