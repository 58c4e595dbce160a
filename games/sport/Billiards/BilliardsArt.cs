using Halfsies.Engine;

namespace Halfsies.Games.Sport.Billiards;

/// <summary>The eight-ball pictures; the object ball is drawn red and recoloured for blue.</summary>
static class BilliardsArt
{
    static Picture Load(string name) => Picture.Load(typeof(BilliardsArt).Assembly, "Billiards/art/" + name);

    public static readonly Picture Room = Load("room");
    public static readonly Picture Table = Load("table");
    public static readonly Picture Ball = Load("ball");
    public static readonly Picture Black = Load("black");
    public static readonly Picture Cue = Load("cue");

    /// <summary>The cue stick, tip to the right; only the banners show it.</summary>
    public static readonly Picture Stick = Load("stick");

    /// <summary>The ball pictures, indexed by <see cref="ECueBallType"/>.</summary>
    public static IReadOnlyList<Picture> Balls => [Black, Ball, Ball.For(Side.Blue), Cue];
}
