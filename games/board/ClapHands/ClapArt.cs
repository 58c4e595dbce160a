using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>Slap hands' pictures; the hands are drawn with red sleeves and recoloured for blue.</summary>
static class ClapArt
{
    static Picture Load(string name) => Picture.Load(typeof(ClapArt).Assembly, "ClapHands/art/" + name);

    public static readonly Picture Table = Load("table");
    public static readonly Picture Hand = Load("hand");
    public static readonly Picture HandShadow = Load("hand-shadow");
    public static readonly Picture Star = Load("star");
    public static readonly Picture Slap = Load("slap");
}
