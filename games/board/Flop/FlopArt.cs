using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The memory game's pictures: the card back, the sixteen faces and the turn ribbon (red, recoloured for blue).</summary>
static class FlopArt
{
    static Picture Load(string name) => Picture.Load(typeof(FlopArt).Assembly, "Flop/art/" + name);

    public static readonly Picture Back = Load("back");
    public static readonly Picture Turn = Load("turn");
    public static readonly Picture Mug = Load("mug");
    public static readonly Picture Cookies = Load("cookies");
    public static readonly Picture Plant = Load("plant");

    /// <summary>The wooden table round the cloth, the cloth's hemmed edge and the smaller things laid on it, in one picture.</summary>
    public static readonly Picture Table = Load("table");

    static readonly Dictionary<string, Picture> faces = Enum.GetNames<EFlopCardType>().ToDictionary(n => n, Load);

    /// <summary>A face by its picture's name.</summary>
    public static Picture Face(string name) => faces.TryGetValue(name, out var p) ? p : Load(name);
}
