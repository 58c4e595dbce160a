using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The brush war's pictures; the roller is drawn red and recoloured for blue.</summary>
static class BrushWarArt
{
    static Picture Load(string name) => Picture.Load(typeof(BrushWarArt).Assembly, "BrushWar/art/" + name);

    public static readonly Picture Paper = Load("paper");
    public static readonly Picture Roller = Load("roller");
}
