/*
 * Loads the snowball fight's pictures into static fields when the class is initialised, so code
 * that draws them, such as the banner, shares one instance of each.
 */
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The snowball fight's pictures; the plough is drawn red and recoloured for blue.</summary>
static class SnowballArt
{
    /// <summary>
    /// The path is looked up in this class's own assembly, and names are passed without a file
    /// extension.
    /// </summary>
    static Picture Load(string name) => Picture.Load(typeof(SnowballArt).Assembly, "Snowball/art/" + name);

    public static readonly Picture Water = Load("water");
    public static readonly Picture Floe = Load("floe");
    public static readonly Picture Bank = Load("bank");
    public static readonly Picture Plough = Load("plough");
    public static readonly Picture PloughShadow = Load("plough-shadow");
    public static readonly Picture Snowball = Load("snowball");
    public static readonly Picture BallShadow = Load("ball-shadow");
    public static readonly Picture Burst = Load("snowburst");
}
