using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The rhythm duel's pictures; lanes, buttons and notes are drawn red and recoloured for blue.</summary>
static class MusicArt
{
    static Picture Load(string name) => Picture.Load(typeof(MusicArt).Assembly, "Music/art/" + name);

    public static readonly Picture Stage = Load("stage");
    public static readonly Picture Lane = Load("lane");
    public static readonly Picture Button = Load("button");
    public static readonly Picture Note = Load("note");
    public static readonly Picture Ribbon = Load("ribbon");
    public static readonly Picture Flash = Load("flash");
    public static readonly Picture Speaker = Load("speaker");
}
