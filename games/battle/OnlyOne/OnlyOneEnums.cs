namespace Halfsies.Games.Battle;

/// <summary>The cannon duel's clips, each named after its member.</summary>
public enum EOnlyOneSound
{
    /// <summary>A cannon fires.</summary>
    shoot = 0,

    /// <summary>A runner is hit.</summary>
    boom = 1,

    /// <summary>A shell bursts on a stone or another shell.</summary>
    boomStone = 2,
}

/// <summary>What a runner of the cannon duel is doing.</summary>
public enum EOnlyOneRoleState
{
    Idle = ERunnerState.Idle,
    Run = ERunnerState.Run,
    Die = ERunnerState.Die,
    Repulse = ERunnerState.Repulse,
}

/// <summary>What the computer's runner of the cannon duel is doing.</summary>
public enum EOnlyOneAiState
{
    idle = ERunnerAiState.idle,
    dodge = ERunnerAiState.dodge,
    attack = ERunnerAiState.attack,
    goProp = ERunnerAiState.goProp,
}
