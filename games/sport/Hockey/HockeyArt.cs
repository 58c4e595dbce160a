using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>The air hockey pictures; the mallet is drawn red and recoloured for blue.</summary>
static class HockeyArt
{
    static Picture Load(string name) => Picture.Load(typeof(HockeyArt).Assembly, "Hockey/art/" + name);

    public static readonly Picture Table = Load("table");
    public static readonly Picture Mallet = Load("mallet");
    public static readonly Picture Puck = Load("puck");
    public static readonly Picture Burst = Load("burst");
}
