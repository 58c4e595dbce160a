using Halfsies.Engine;

namespace Halfsies.Games.Sport.Shoot;

/// <summary>The shooting gallery's pictures; a side's booth, awning, gun and splat are drawn red and recoloured for blue.</summary>
static class ShootArt
{
    static Picture Load(string name) => Picture.Load(typeof(ShootArt).Assembly, "Shoot/art/" + name);

    public static readonly Picture Counter = Load("counter");
    public static readonly Picture Shelf = Load("shelf");
    public static readonly Picture Awning = Load("awning");
    public static readonly Picture Divider = Load("divider");
    public static readonly Picture Gun = Load("gun");
    public static readonly Picture Cork = Load("cork");
    public static readonly Picture Star = Load("star");
    public static readonly Picture Splat = Load("splat");
    public static readonly Picture Sight = Load("sight");

    /// <summary>The home tile's booth: awning, bunting, lit posts, two shelves and the counter.</summary>
    public static readonly Picture TileBooth = Load("tile-booth");

    /// <summary>A player's crosshair for the banners, drawn red with an ink outline.</summary>
    public static readonly Picture TileSight = Load("tile-sight");

    /// <summary>Motion arcs beside a target flipping back.</summary>
    public static readonly Picture Flip = Load("flip");
}
