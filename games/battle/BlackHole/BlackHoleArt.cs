using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The black hole game's pictures; the power ring is drawn red and recoloured for blue.</summary>
static class BlackHoleArt
{
    static Picture Load(string name) => Picture.Load(typeof(BlackHoleArt).Assembly, "BlackHole/art/" + name);

    public static readonly Picture Park = Load("park");
    public static readonly Picture Hole = Load("hole");
    public static readonly Picture Ring = Load("ring");
    public static readonly Picture RingBack = Load("ringback");
    public static readonly Picture Shirt = Load("shirt");
    public static readonly Picture Head = Load("head");
    public static readonly Picture Foot = Load("foot");
    public static readonly Picture Shadow = Load("person_shadow");
    public static readonly Picture Sheep = Load("sheep");
    public static readonly Picture Stone = Load("stone");
    public static readonly Picture Gold = Load("gold");
    public static readonly Picture Parterre = Load("parterre");
    public static readonly Picture Car1 = Load("car1");
    public static readonly Picture Car2 = Load("car2");
    public static readonly Picture Ball = Load("ball");

    /// <summary>The strollers' shirts, one a run state: red, blue, green and yellow.</summary>
    public static readonly Color[] Shirts = [Color.Hex("#FF5E59"), Color.Hex("#4DA3FF"), Color.Hex("#3DBE6B"), Color.Hex("#FFC83D")];
}
