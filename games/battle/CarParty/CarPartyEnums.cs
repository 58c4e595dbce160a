namespace Halfsies.Games.Battle.CarParty;

/// <summary>A bumper car's state: <see cref="Idle"/> and <see cref="Run"/> answer the controls, <see cref="Die"/> is final.</summary>
public enum ECarState
{
    Idle = 0,
    Run = 1,

    /// <summary>Its balloon burst.</summary>
    Die = 2,

    /// <summary>Knocked about by a bump for a moment, deaf to its stick.</summary>
    Repulse = 3,
}

/// <summary>The bumper cars' clips, each named after its member.</summary>
public enum ECarPartySound
{
    /// <summary>A balloon bursts.</summary>
    boom = 0,

    /// <summary>Two cars bump.</summary>
    trigger = 1,
}
