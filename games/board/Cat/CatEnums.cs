namespace Halfsies.Games.Board;

/// <summary>Whether a cat is chewing.</summary>
public enum ECatState
{
    Idle = 0,
    Eat = 1,
}
