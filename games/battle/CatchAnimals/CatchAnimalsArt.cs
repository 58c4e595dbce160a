using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The herding game's pictures; the shepherd is drawn red and recoloured for blue. Sheep, bomb and blast are the family's.</summary>
static class CatchAnimalsArt
{
    static Picture Load(string name) => Picture.Load(typeof(CatchAnimalsArt).Assembly, "CatchAnimals/art/" + name);

    public static readonly Picture Meadow = Load("meadow");
    public static readonly Picture Shepherd = Load("shepherd");
    public static readonly Picture Tip = Load("tip");
    public static readonly Picture FootPrint = Load("footprint");
    public static readonly Picture SheepStill = Load("sheep-still");

    public static Picture Sheep => BombArt.Sheep;
    public static Picture SheepLeg => BombArt.SheepLeg;
    public static Picture Bomb => BombArt.Bomb[0];
    public static Picture Blast => BombArt.Blast;

    public static readonly RunnerLook Look = new(
        Shepherd,
        BombArt.Foot,
        BombArt.Face,
        BombArt.Wince,
        BombArt.Corpse,
        BombArt.Shadow,
        FootAt: new(22, -4),
        Stride: 18
    );
}
