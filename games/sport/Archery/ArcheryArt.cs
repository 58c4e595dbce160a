/*
 * Loads the archery pictures once, when the class is first used, into shared static fields that
 * both the game template and the banners draw from.
 */
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>The archery pictures; bows, arrows and quivers are drawn red and recoloured for blue.</summary>
static class ArcheryArt
{
    /// <summary>
    /// The name is the path under Archery/art in this assembly, so renaming a picture means
    /// changing its string here too.
    /// </summary>
    static Picture Load(string name) => Picture.Load(typeof(ArcheryArt).Assembly, "Archery/art/" + name);

    public static readonly Picture Meadow = Load("meadow");
    public static readonly Picture Board = Load("board");
    public static readonly Picture Disc = Load("disc");
    public static readonly Picture Ring = Load("ring");
    public static readonly Picture Shard = Load("shard");
    public static readonly Picture Bow = Load("bow");
    public static readonly Picture Arrow = Load("arrow");
    public static readonly Picture Quiver = Load("quiver");
    public static readonly Picture Fletch = Load("fletch");
}
