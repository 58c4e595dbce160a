/*
 * Loads the home screen's pictures by name from Home/art/ in this assembly into static fields, so
 * each is loaded once, when the type is initialised, and the nodes that show it share the one
 * Picture.
 */
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The home screen's pictures; the mascot is drawn red and recoloured for blue.</summary>
static class HomeArt
{
    static Picture Load(string name) => Picture.Load(typeof(HomeArt).Assembly, "Home/art/" + name);

    public static readonly Picture Mascot = Load("mascot-happy");
    public static readonly Picture MascotCheer = Load("mascot-cheer");
    public static readonly Picture Vs = Load("vs");
    public static readonly Picture Dice = Load("dice");
    public static readonly Picture Gear = Load("gear");
    public static readonly Picture Share = Load("share");
    public static readonly Picture Header = Load("header");
    public static readonly Picture Lock = Load("lock");
}
