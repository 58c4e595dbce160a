/*
 * Loads the football pictures once, through static field initialisers, so code that draws them
 * shares the same Picture objects.
 */
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Football;

/// <summary>The football pictures; the players' shirts are drawn red and recoloured for blue.</summary>
static class FootballArt
{
    /// <summary>
    /// Load("pitch") asks for "Football/art/pitch" in this class's own assembly, so a picture's
    /// name here must match its name under that folder.
    /// </summary>
    static Picture Load(string name) => Picture.Load(typeof(FootballArt).Assembly, "Football/art/" + name);

    public static readonly Picture Pitch = Load("pitch");
    public static readonly Picture Net = Load("net");
    public static readonly Picture Flag = Load("flag");
    public static readonly Picture Ball = Load("ball");
    public static readonly Picture Body = Load("body");
    public static readonly Picture Head = Load("head");
    public static readonly Picture Eyes = Load("eyes");
    public static readonly Picture Hand = Load("hand");
    public static readonly Picture Glove = Load("glove");
    public static readonly Picture Boot = Load("boot");
}
