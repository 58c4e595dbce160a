using Halfsies.Engine;

namespace Halfsies.Games.Sport.BouncyBall;

/// <summary>The UFO pong pictures; the saucer is drawn red and recoloured for blue.</summary>
static class BouncyBallArt
{
    static Picture Load(string name) => Picture.Load(typeof(BouncyBallArt).Assembly, "BouncyBall/art/" + name);

    public static readonly Picture Sky = Load("sky");
    public static readonly Picture Saucer = Load("saucer");
    public static readonly Picture Ball = Load("ball");

    /// <summary>A side wall's truss tower, drawn for the left wall.</summary>
    public static readonly Picture Tower = Load("tower");
}
