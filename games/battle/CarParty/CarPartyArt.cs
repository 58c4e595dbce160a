using Halfsies.Engine;

namespace Halfsies.Games.Battle.CarParty;

/// <summary>The bumper cars' pictures; the cars, balloons and shreds are drawn red and recoloured for blue.</summary>
static class CarPartyArt
{
    static Picture Load(string name) => Picture.Load(typeof(CarPartyArt).Assembly, "CarParty/art/" + name);

    public static readonly Picture Rink = Load("rink");
    public static readonly Picture Car = Load("car");
    public static readonly Picture CarShadow = Load("car-shadow");
    public static readonly Picture Balloon = Load("balloon");
    public static readonly Picture Shreds = Load("shreds");
}
