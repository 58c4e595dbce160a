using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The cats' pictures; cats and fish are drawn red and recoloured for blue.</summary>
static class CatArt
{
    static Picture Load(string name) => Picture.Load(typeof(CatArt).Assembly, "Cat/art/" + name);

    public static readonly Picture Harbour = Load("harbour");
    public static readonly Picture Head = Load("cat-head");
    public static readonly Picture HeadOpen = Load("cat-head-open");
    public static readonly Picture Body = Load("cat-body");
    public static readonly Picture FishHead = Load("fish-head");
    public static readonly Picture FishBody = Load("fish-body");
    public static readonly Picture FishTail = Load("fish-tail");
}
