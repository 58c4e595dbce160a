using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The bomb game's pictures; the runners are drawn red and recoloured for blue.</summary>
static class BombArt
{
    static Picture Load(string name) => Picture.Load(typeof(BombArt).Assembly, "Bomb/art/" + name);

    public static readonly Picture Ground = Load("ground");
    public static readonly Picture Boulder = Load("boulder");
    public static readonly Picture Runner = Load("runner");
    public static readonly Picture Face = Load("face");
    public static readonly Picture Wince = Load("wince");
    public static readonly Picture Foot = Load("foot");
    public static readonly Picture Shadow = Load("runner-shadow");
    public static readonly Picture Corpse = Load("corpse");
    public static readonly Picture Blast = Load("blast");
    public static readonly Picture Scorch = Load("scorch");
    public static readonly Picture Sheep = Load("sheep");
    public static readonly Picture SheepLeg = Load("sheep-leg");

    /// <summary>Speed lines behind a banner's dashing runner.</summary>
    public static readonly Picture Dash = Load("dash");

    /// <summary>The bomb's frames: its fuse's spark flaring, dimming and flaring again.</summary>
    public static readonly IReadOnlyList<Picture> Bomb = [Load("bomb-a"), Load("bomb-b"), Load("bomb-c")];

    public static readonly RunnerLook Look = new(Runner, Foot, Face, Wince, Corpse, Shadow, FootAt: new(24, -4), Stride: 20);
}
