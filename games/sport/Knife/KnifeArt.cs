using Halfsies.Engine;

namespace Halfsies.Games.Sport.Knife;

/// <summary>The knife throwing pictures; knives, icons and chips are drawn red and recoloured for blue.</summary>
static class KnifeArt
{
    static Picture Load(string name) => Picture.Load(typeof(KnifeArt).Assembly, "Knife/art/" + name);

    public static readonly Picture Backdrop = Load("backdrop");
    public static readonly Picture Log = Load("log");
    public static readonly Picture Knife = Load("knife");
    public static readonly Picture KnifeFix = Load("knifeFix");
    public static readonly Picture Icon = Load("icon");
    public static readonly Picture Tick = Load("tick");
    public static readonly Picture Cross = Load("cross");
    public static readonly Picture Chip = Load("chip");
}
