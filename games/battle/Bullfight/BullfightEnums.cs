namespace Halfsies.Games.Battle;

/// <summary>A side of the bull fight: red's ox below, blue's bull above.</summary>
public enum EPkRole
{
    RED = 0,
    BLUE = 1,
}
