using Halfsies.Engine;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>The property game's pictures; the snail and the turn banner are drawn red and recoloured for blue.</summary>
static class MonopolyArt
{
    static Picture Load(string name) => Picture.Load(typeof(MonopolyArt).Assembly, "Monopoly/art/" + name);

    public static readonly Picture Dots = Load("dots");
    public static readonly Picture Tile = Load("tile");
    public static readonly Picture Strip = Load("strip");
    public static readonly Picture Bay = Load("bay");
    public static readonly Picture Snail = Load("snail");
    public static readonly Picture Banner = Load("banner");
    public static readonly Picture DieRoll = Load("die-roll");
    public static readonly Picture Coin = Load("coin");
    public static readonly Picture Sparkle = Load("sparkle");
    public static readonly Picture Cloud = Load("cloud");
    public static readonly Picture Shield = Load("shield");
    public static readonly Picture LuckBack = Load("luck-back");
    public static readonly Picture RandomBack = Load("random-back");

    /// <summary>The six die faces, one pip first.</summary>
    public static readonly IReadOnlyList<Picture> DieFaces = [.. Enumerable.Range(1, 6).Select(n => Load("die" + n))];

    /// <summary>A square's illustration by its type.</summary>
    public static Picture Square(EMonopolyItemType type) => squares[type];

    static readonly Dictionary<EMonopolyItemType, Picture> squares = new()
    {
        [EMonopolyItemType.House] = Load("house"),
        [EMonopolyItemType.Villa] = Load("villa"),
        [EMonopolyItemType.Company] = Load("company"),
        [EMonopolyItemType.TrainPort] = Load("train"),
        [EMonopolyItemType.AirPort] = Load("airport"),
        [EMonopolyItemType.Ajil] = Load("jail"),
        [EMonopolyItemType.Luck] = Load("luck"),
        [EMonopolyItemType.Random] = Load("random"),
        [EMonopolyItemType.Start] = Load("start"),
    };

    static readonly Dictionary<string, Picture> faces = Enum.GetNames<ELuckCardType>()
        .Concat(Enum.GetNames<ERandomCardType>())
        .ToDictionary(n => n, Load);

    /// <summary>A card's face by its card's name, "Luck1" to "Random6".</summary>
    public static Picture Face(string name) => faces.TryGetValue(name, out var p) ? p : Load(name);

    /// <summary>Every picture shown only later in a match, for reading ahead during the countdown.</summary>
    public static IEnumerable<Picture> Later =>
        [.. faces.Values, .. DieFaces, DieRoll, Coin, Sparkle, Cloud, Shield, Snail.For(Side.Blue), Banner.For(Side.Blue)];
}
