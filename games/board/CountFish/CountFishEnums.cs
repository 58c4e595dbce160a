namespace Halfsies.Games.Board;

/// <summary>Which picture a round's fish wear.</summary>
public enum ECountFishType
{
    Fish1 = 0,
    Fish2 = 1,
}

/// <summary>A fish's swimming pattern.</summary>
public enum ECountFishState
{
    Gather = 0,
    Clockwise = 1,
    Anticlockwise = 2,
    Disperse = 3,
    Remove = 4,
    Idle = 5,
}
