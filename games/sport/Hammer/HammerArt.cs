/*
 * Loads each picture from this assembly once, when the class is first used, and keeps it in a
 * static field for its users to share.
 */
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hammer;

/// <summary>The high striker's pictures; the mallet is drawn red and recoloured for blue.</summary>
static class HammerArt
{
    /// <summary>
    /// The name is joined to a fixed prefix, so "puck" asks for "Hammer/art/puck".
    /// </summary>
    static Picture Load(string name) => Picture.Load(typeof(HammerArt).Assembly, "Hammer/art/" + name);

    public static readonly Picture BuntingHigh = Load("bunting-high");
    public static readonly Picture BuntingLow = Load("bunting-low");
    public static readonly Picture FairBooths = Load("fair-booths");
    public static readonly Picture Tower = Load("tower");
    public static readonly Picture Lamp = Load("lamp");
    public static readonly Picture Bell = Load("bell");
    public static readonly Picture Puck = Load("puck");
    public static readonly Picture Gauge = Load("gauge");
    public static readonly Picture Needle = Load("needle");
    /// <summary>
    /// Hammer.Show calls For(side) on this at each strike, before the flash plays.
    /// </summary>
    public static readonly Picture Mallet = Load("mallet");
    public static readonly Picture Pad = Load("pad");
}
