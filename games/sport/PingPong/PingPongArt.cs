using Halfsies.Engine;

namespace Halfsies.Games.Sport.PingPong;

/// <summary>The table tennis pictures; the racket is drawn red and recoloured for blue.</summary>
static class PingPongArt
{
    static Picture Load(string name) => Picture.Load(typeof(PingPongArt).Assembly, "PingPong/art/" + name);

    public static readonly Picture Floor = Load("floor");
    public static readonly Picture Table = Load("table");
    public static readonly Picture Net = Load("net");
    public static readonly Picture Racket = Load("racket");
    public static readonly Picture Ball = Load("ball");
    public static readonly Picture Flash = Load("flash");
    public static readonly Picture Bounce = Load("bounce");
}
