/*
 * Loads the maze race's pictures once, through static initialisers, for the game and its banners
 * to share; an exception in any one load makes the whole class unusable.
 */
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The maze race's pictures; the penguin's scarf is drawn red and recoloured for blue.</summary>
public static class MazeArt
{
    /// <summary>
    /// Looks in the assembly that holds this class, so "ice" asks it for "Maze/art/ice".
    /// </summary>
    static Picture Load(string name) => Picture.Load(typeof(MazeArt).Assembly, "Maze/art/" + name);

    public static readonly Picture Ice = Load("ice");
    public static readonly Picture Wall = Load("wall");
    public static readonly Picture Gate = Load("gate");
    public static readonly Picture Slot = Load("slot");
    public static readonly Picture Bar = Load("bar");
    public static readonly Picture Trap = Load("trap");
    public static readonly Picture Fish = Load("fish");
    /// <summary>
    /// Both sides share the three penguin poses; the game calls For(side) on each while building a
    /// penguin.
    /// </summary>
    public static readonly Picture Penguin = Load("penguin");
    public static readonly Picture PenguinSlide = Load("penguin-slide");
    public static readonly Picture PenguinHurt = Load("penguin-hurt");
}
