using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The horse race's pictures; the riders are drawn red and recoloured for blue.</summary>
static class HorseArt
{
    static Picture Load(string name) => Picture.Load(typeof(HorseArt).Assembly, "HorseRacing/art/" + name);

    public static readonly Picture Track = Load("track");
    public static readonly Picture RunA = Load("horse-run1");
    public static readonly Picture RunB = Load("horse-run2");
    public static readonly Picture Rear = Load("horse-stop");
    public static readonly Picture Sparkle = Load("sparkle");
}
