namespace Halfsies.Games.Battle.BrawlHeroes;

/// <summary>A hero's state: <see cref="Idle"/> and <see cref="Run"/> answer the stick; <see cref="Die"/> lasts until the next round.</summary>
public enum EEscapeRoleState
{
    Idle = 0,
    Run = 1,

    /// <summary>Cut down by the other blade.</summary>
    Die = 2,

    /// <summary>Pushed about for a moment, deaf to its stick.</summary>
    Repulse = 3,
}

/// <summary>What the computer's hero is doing between two decisions.</summary>
public enum EEscapeAiState
{
    /// <summary>Standing, until its first decision.</summary>
    idle = 0,

    /// <summary>Backing away from red.</summary>
    dodge = 1,

    /// <summary>Closing in on red.</summary>
    attack = 2,

    /// <summary>Fetching the power-up.</summary>
    goProp = 3,
}

/// <summary>The brawl's clips, each named after its member.</summary>
public enum EEscapeClip
{
    /// <summary>Two blades clash.</summary>
    trigger = 0,

    /// <summary>A blade cuts a hero down.</summary>
    hit = 1,

    /// <summary>A power-up is taken.</summary>
    get = 2,
}
