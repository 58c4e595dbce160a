using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The bull fight's pictures; both animals are drawn in red blankets, and the bull is recoloured for blue.</summary>
static class BullfightArt
{
    static Picture Load(string name) => Picture.Load(typeof(BullfightArt).Assembly, "Bullfight/art/" + name);

    public static readonly Picture Ring = Load("ring");
    public static readonly Picture Ox = Load("ox");
    public static readonly Picture Bull = Load("bull");
    public static readonly Picture Hoof = Load("hoof");
    public static readonly Picture Shadow = Load("shadow");
    public static readonly Picture Clash = Load("clash");
    public static readonly Picture Dust = Load("dust");

    /// <summary>The barrier and the cheering crowd along the banners' edges.</summary>
    public static readonly Picture Stands = Load("stands");
}
