using Halfsies.Engine;
using Halfsies.Framework.Skin;

namespace Halfsies.Games.Race;

/// <summary>The car duel's pictures; the player car and its wreck are drawn red and recoloured for blue.</summary>
public static class CarArt
{
    static Picture Load(string name) => Picture.Load(typeof(CarArt).Assembly, "Car/art/" + name);

    public static readonly Picture Road = Load("road");
    public static readonly Picture Marking = Load("marking");
    public static readonly Picture Car = Load("car");
    public static readonly Picture Wreck = Load("wreck");
    public static readonly Picture Ripple = Load("ripple");

    /// <summary>The home tile's causeway: water both sides, piers, railings and three lanes.</summary>
    public static readonly Picture TileCauseway = Load("tile-causeway");

    /// <summary>The game card's causeway: the tile's, stretched on by more piers, posts and water.</summary>
    public static readonly Picture CardCauseway = Load("card-causeway");

    /// <summary>Speed lines trailing a banner's car.</summary>
    public static readonly Picture Speed = Load("speed");

    /// <summary>Sparks flying where two cars graze.</summary>
    public static readonly Picture Spark = Load("spark");

    /// <summary>The three traffic cars, by <see cref="ECarNpcType"/>.</summary>
    public static readonly IReadOnlyList<Picture> Traffic = [Load("npc1"), Load("npc2"), Load("npc3")];

    /// <summary>The six won skins of the red car, by <see cref="ESkinAllType"/>; the skin lottery shows them too.</summary>
    public static readonly IReadOnlyList<Picture> Skins = [.. Enumerable.Range(1, 6).Select(i => Load("skin" + i))];

    public static Picture Skin(ESkinAllType skin) => Skins[(int)skin];
}
