using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The monkey race's pictures; the monkey is drawn red and recoloured for blue.</summary>
static class MonkeyArt
{
    static Picture Load(string name) => Picture.Load(typeof(MonkeyArt).Assembly, "MonkeyJumping/art/" + name);

    public static readonly Picture Jungle = Load("jungle");
    public static readonly Picture Falls = Load("falls");
    public static readonly Picture Ledge = Load("ledge");
    public static readonly Picture Log = Load("log");
    public static readonly Picture Goal = Load("goal");
    public static readonly Picture Banana = Load("banana");
    public static readonly Picture MonkeyIdle = Load("monkey-idle");
    public static readonly Picture MonkeyLids = Load("monkey-lids");
    public static readonly Picture MonkeyLeap = Load("monkey-leap");
    public static readonly Picture MonkeyTeeter = Load("monkey-teeter");
    public static readonly Picture MonkeyTumble = Load("monkey-tumble");
}
