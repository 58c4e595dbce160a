namespace Halfsies.Games.Battle;

/// <summary>What a dinosaur of the meteor shower is doing.</summary>
public enum EDinosaurRoleState
{
    Idle = ERunnerState.Idle,
    Run = ERunnerState.Run,
    Die = ERunnerState.Die,
    Repulse = ERunnerState.Repulse,
}

/// <summary>What the computer's dinosaur is doing.</summary>
public enum EDinosaurAiState
{
    idle = ERunnerAiState.idle,
    dodge = ERunnerAiState.dodge,
    attack = ERunnerAiState.attack,
    goProp = ERunnerAiState.goProp,
}
