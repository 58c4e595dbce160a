using Halfsies.Engine;

namespace Halfsies.Games.Race.River;

/// <summary>The river crossing's pictures; the hedgehog and the flag are drawn red and recoloured for blue.</summary>
static class RiverArt
{
    static Picture Load(string name) => Picture.Load(typeof(RiverArt).Assembly, "River/art/" + name);

    public static readonly Picture Meadow = Load("meadow");
    public static readonly Picture Hedgehog = Load("hedgehog");
    public static readonly Picture Flag = Load("flag");
    public static readonly Picture Log = Load("log");
    public static readonly Picture Splash = Load("splash");
    public static readonly Picture Arrow = Load("arrow");
    public static readonly IReadOnlyList<Picture> Cars = [Load("car-a"), Load("car-b"), Load("car-c")];
}
