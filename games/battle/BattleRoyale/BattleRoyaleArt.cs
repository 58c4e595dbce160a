using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The duck pond's pictures; the duck and the banner are drawn red and recoloured for blue.</summary>
static class BattleRoyaleArt
{
    static Picture Load(string name) => Picture.Load(typeof(BattleRoyaleArt).Assembly, "BattleRoyale/art/" + name);

    public static readonly Picture Pond = Load("pond");
    public static readonly Picture Duck = Load("duck");
    public static readonly Picture KillerShadow = Load("killer_shadow");
    public static readonly Picture KillRing = Load("killring");
    public static readonly Picture Ripple = Load("ripple");
    public static readonly Picture Banner = Load("banner");
}
