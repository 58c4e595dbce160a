using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The crumbling floor's pictures; the runners are drawn red and recoloured for blue.</summary>
static class BrickArt
{
    static Picture Load(string name) => Picture.Load(typeof(BrickArt).Assembly, "Brick/art/" + name);

    public static readonly Picture Abyss = Load("abyss");
    public static readonly Picture Tile = Load("tile");
    public static readonly Picture Runner = Load("runner");
    public static readonly Picture Foot = Load("foot");
    public static readonly Picture Face = Load("face");
    public static readonly Picture Wince = Load("wince");
    public static readonly Picture Fallen = Load("fallen");
    public static readonly Picture Shadow = Load("shadow");

    public static readonly RunnerLook Look = new(Runner, Foot, Face, Wince, Fallen, Shadow, FootAt: new(20, 2), Stride: 16);

    /// <summary>The stone's colours as it cracks: pale stone, amber, rust, and the hole, where it fades away to show the chasm below.</summary>
    public static readonly Color Whole = Color.Hex("#EDE6F5"),
        Amber = Color.Hex("#FFC83D"),
        Rust = Color.Hex("#D9733B"),
        Hole = new(0, 0, 0, 0);
}
