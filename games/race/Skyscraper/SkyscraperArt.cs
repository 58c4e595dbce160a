using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The skyscraper race's pictures; the houses' trims and the hook's block are drawn red and recoloured for blue.</summary>
static class SkyscraperArt
{
    static Picture Load(string name) => Picture.Load(typeof(SkyscraperArt).Assembly, "Skyscraper/art/" + name);

    public static readonly Picture Site = Load("site");
    public static readonly Picture Ground = Load("ground");
    public static readonly Picture Foundation = Load("foundation");
    public static readonly Picture Jib = Load("jib");
    public static readonly Picture Hook = Load("hook");

    /// <summary>The houses by stage: brick, stucco, glass.</summary>
    public static readonly IReadOnlyList<Picture> Houses = [Load("house-brick"), Load("house-stucco"), Load("house-glass")];
}
