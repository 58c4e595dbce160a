using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The fish counting game's pictures.</summary>
static class CountFishArt
{
    static Picture Load(string name) => Picture.Load(typeof(CountFishArt).Assembly, "CountFish/art/" + name);

    public static readonly Picture Pond = Load("pond");
    public static readonly Picture Plate = Load("plate");

    /// <summary>The two fish pictures, by <see cref="ECountFishType"/>.</summary>
    public static readonly IReadOnlyList<Picture> Fish = [Load("fish1"), Load("fish2")];
}
