using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The snake duel's pictures; the snakes and the spawn ring are drawn red and recoloured for blue.</summary>
static class SnakeArt
{
    static Picture Load(string name) => Picture.Load(typeof(SnakeArt).Assembly, "Snake/art/" + name);

    public static readonly Picture Lawn = Load("lawn");
    public static readonly Picture Head = Load("head");
    public static readonly Picture Bead = Load("bead");
    public static readonly Picture Ring = Load("ring");
}
