using Halfsies.Engine;
using Halfsies.Framework.Skin;

namespace Halfsies.Games.Battle.BrawlHeroes;

/// <summary>The brawl's pictures; the heroes and the plain blade are drawn red and recoloured for blue.</summary>
public static class BrawlHeroesArt
{
    static Picture Load(string name) => Picture.Load(typeof(BrawlHeroesArt).Assembly, "BrawlHeroes/art/" + name);

    public static readonly Picture Ground = Load("ground");
    public static readonly Picture Hero = Load("hero");
    public static readonly Picture Cape = Load("cape");
    public static readonly Picture Foot = Load("foot");
    public static readonly Picture Face = Load("face");
    public static readonly Picture Wince = Load("wince");
    public static readonly Picture Shadow = Load("shadow");
    public static readonly Picture Grave = Load("grave");
    public static readonly Picture Blade = Load("blade");
    public static readonly Picture Torch = Load("torch");
    public static readonly Picture Flame = Load("flame");

    /// <summary>The power-up icons, by the kind's number: a whirl for the faster blade, the shared lightning for faster feet.</summary>
    public static readonly IReadOnlyList<Picture> PropIcons = [Load("propSpin"), PaintProp.Icons[1], PaintProp.Icons[2]];

    /// <summary>The six blades red can win, by <see cref="ESkinAllType"/>; the skin lottery shows them too.</summary>
    public static readonly IReadOnlyList<Picture> Skins = [.. Enumerable.Range(1, 6).Select(i => Load("skin" + i))];

    /// <summary>The hero as a runner: its cape sways behind it as it runs, and it falls as a gravestone.</summary>
    public static readonly RunnerLook Look = new(
        Hero,
        Foot,
        Face,
        Wince,
        Grave,
        Shadow,
        FootAt: new(24, -6),
        Stride: 18,
        Tail: Cape,
        TailAt: new(0, -18)
    );
}
