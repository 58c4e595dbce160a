using Halfsies.Engine;

namespace Halfsies.Games.Sport.SuperMiners;

/// <summary>The claw duel's pictures; the mole robots, winch drums and claw hubs are drawn red and recoloured for blue.</summary>
static class SuperMinersArt
{
    static Picture Load(string name) => Picture.Load(typeof(SuperMinersArt).Assembly, "SuperMiners/art/" + name);

    public static readonly Picture Backdrop = Load("backdrop");
    public static readonly Picture Stone = Load("stone");
    public static readonly Picture Gold = Load("gold");
    public static readonly Picture Diamond = Load("diamond");
    public static readonly Picture Buff = Load("buff");
    public static readonly Picture Mole = Load("mole");
    public static readonly Picture Drum = Load("drum");
    public static readonly Picture Jaw = Load("jaw");
    public static readonly Picture Hub = Load("hub");
}
