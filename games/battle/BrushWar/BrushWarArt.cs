using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The brush war's pictures; the roller is drawn red and recoloured for blue.</summary>
static class BrushWarArt
{
    static Picture Load(string name) => Picture.Load(typeof(BrushWarArt).Assembly, "BrushWar/art/" + name);

    public static readonly Picture Paper = Load("paper");
    public static readonly Picture Roller = Load("roller");

    /// <summary>The home tile's floor: boards, crossing strokes, the splash where the rollers meet, tins at the corners.</summary>
    public static readonly Picture TileFloor = Load("tile-floor");

    /// <summary>The game card's floor: the tile's scene on wider boards, the tins rolled out to its edges.</summary>
    public static readonly Picture CardFloor = Load("card-floor");

    /// <summary>A painter seen from above, pushing a roller ahead of it; drawn red.</summary>
    public static readonly Picture Painter = Load("painter");
}
