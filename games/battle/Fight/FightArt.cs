/*
 * Holds the duel's pictures in static fields, so each is loaded once and then shared by everything
 * that draws it.
 */
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The sword duel's pictures; the fighters are drawn red and recoloured for blue.</summary>
static class FightArt
{
    /// <summary>
    /// The name must match a picture under Fight/art/ in this assembly, without an extension.
    /// </summary>
    static Picture Load(string name) => Picture.Load(typeof(FightArt).Assembly, "Fight/art/" + name);

    public static readonly Picture Ground = Load("ground");
    /// <summary>
    /// FightBanner recolours this and Hand through For(side).
    /// </summary>
    public static readonly Picture Fighter = Load("fighter");
    public static readonly Picture Sword = Load("sword");
    public static readonly Picture Hand = Load("hand");
    public static readonly Picture Foot = Load("foot");
    public static readonly Picture Shadow = Load("shadow");
    public static readonly Picture Corpse = Load("corpse");
    public static readonly Picture Button = Load("button");
    public static readonly Picture Mask = Load("mask");
    public static readonly Picture Spark = Load("spark");
}
