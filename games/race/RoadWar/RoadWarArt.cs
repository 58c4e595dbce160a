using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The road war's pictures; the dragon is drawn red and recoloured for blue.</summary>
static class RoadWarArt
{
    static Picture Load(string name) => Picture.Load(typeof(RoadWarArt).Assembly, "RoadWar/art/" + name);

    public static readonly Picture Road = Load("road");
    public static readonly Picture Dash = Load("dash");
    public static readonly Picture Pebbles = Load("pebbles");
    public static readonly Picture Tree = Load("tree");
    public static readonly Picture Bush = Load("bush");
    public static readonly Picture GateGood = Load("gate-good");
    public static readonly Picture GateBad = Load("gate-bad");
    public static readonly Picture Wing = Load("wing");
    public static readonly Picture Leg = Load("leg");
    public static readonly Picture Fire = Load("fire");

    /// <summary>The dragon's three looks, by <see cref="ELongType"/>.</summary>
    public static readonly IReadOnlyList<Picture> Bodies = [Load("dragon-small"), Load("dragon-mid"), Load("dragon-big")];
}
