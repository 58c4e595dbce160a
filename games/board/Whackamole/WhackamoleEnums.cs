namespace Halfsies.Games.Board;

/// <summary>A mole's colour: the side that scores when it is hit.</summary>
public enum EMouseType
{
    Red = 0,
    Blue = 1,

    /// <summary>No mole: the hole is being reset.</summary>
    Die = 2,
}

/// <summary>Where a hole's mole is in its cycle.</summary>
public enum EMouseState
{
    /// <summary>Up, or sinking: it can be hit.</summary>
    Show = 0,

    /// <summary>Down, waiting or rising: it cannot be hit.</summary>
    Hide = 1,

    /// <summary>Hit, until the hole resets.</summary>
    Die = 2,
}

/// <summary>The mole game's clips, each named after its member.</summary>
public enum EMouseSound
{
    /// <summary>A mole pops up.</summary>
    show = 0,

    /// <summary>A mole is whacked.</summary>
    pia = 1,
}
