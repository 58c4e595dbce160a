using Halfsies.Engine;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>The brick breaker pictures; tiles, balls and cannon bases are drawn red and recoloured for blue.</summary>
static class PinballArt
{
    static Picture Load(string name) => Picture.Load(typeof(PinballArt).Assembly, "Pinball/art/" + name);

    public static readonly Picture Tile = Load("tile");
    public static readonly Picture Token = Load("token");
    public static readonly Picture Ball = Load("ball");
    public static readonly Picture Base = Load("base");
    public static readonly Picture Barrel = Load("barrel");
}
