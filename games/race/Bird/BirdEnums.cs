namespace Halfsies.Games.Race;

/// <summary>What a bird is doing.</summary>
public enum EBirdState
{
    /// <summary>Pushed sideways: red to the right, blue to the left.</summary>
    Idle = 0,

    /// <summary>Never entered: a hit bird keeps its state.</summary>
    Die = 1,

    /// <summary>Flying the other way, for a moment after each tap.</summary>
    Fly = 2,
}

/// <summary>The edge a pipe reaches in from.</summary>
public enum EPipelineType
{
    right = 0,
    left = 1,
}

/// <summary>The bird duel's clips, each named after its member.</summary>
public enum EBirdSoundName
{
    /// <summary>A bird hits a pipe.</summary>
    trigger = 0,

    /// <summary>A flap.</summary>
    ninja_sound_jump = 1,
}
