/*
 * Loads the ninja escape's pictures into static fields, so that the game, its scenes and its
 * banners share one copy of each. Callers add a picture to a node as it stands, except the body
 * and the leg, which they first pass through For(side) to get that side's colours.
 */
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The ninja escape's pictures; the ninja is drawn red and recoloured for blue.</summary>
static class NinjaArt
{
    /// <summary>
    /// Looks in this class's own assembly: "dart" becomes NinjaEscape/art/dart.
    /// </summary>
    static Picture Load(string name) => Picture.Load(typeof(NinjaArt).Assembly, "NinjaEscape/art/" + name);

    public static readonly Picture Corridor = Load("corridor");
    public static readonly Picture Floor = Load("floor");
    public static readonly Picture Beam = Load("beam");
    public static readonly Picture Pillar = Load("pillar");
    public static readonly Picture Body = Load("ninja-body");
    public static readonly Picture Leg = Load("ninja-leg");
    public static readonly Picture Spikes = Load("spikes");
    public static readonly Picture Dart = Load("dart");
    public static readonly Picture TrapOpen = Load("trap-open");
    public static readonly Picture TrapShut = Load("trap-shut");
    public static readonly Picture Lava = Load("lava");
    public static readonly Picture Heart = Load("heart");
    public static readonly Picture Life = Load("life");
    public static readonly Picture Puff = Load("puff");
}
