/*
 * Loads the cannon duel's pictures once from this assembly and holds them in static fields, which
 * the board and the banners share. A picture's name is its path below OnlyOne/art/, and side
 * colours are applied by the callers through For(side).
 */
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The cannon duel's pictures; the runners are drawn red and recoloured for blue.</summary>
static class OnlyOneArt
{
    static Picture Load(string name) => Picture.Load(typeof(OnlyOneArt).Assembly, "OnlyOne/art/" + name);

    public static readonly Picture Ground = Load("ground");
    public static readonly Picture Carriage = Load("carriage");
    public static readonly Picture Barrel = Load("barrel");
    public static readonly Picture Shell = Load("shell");
    public static readonly Picture ShellShadow = Load("shell-shadow");
    public static readonly Picture Stone = Load("stone");
    public static readonly Picture Puff = Load("puff");
    public static readonly Picture Blast = Load("blast");
    public static readonly Picture Runner = Load("runner");
    public static readonly Picture Face = Load("face");
    public static readonly Picture Wince = Load("wince");
    public static readonly Picture Foot = Load("foot");
    public static readonly Picture RunnerShadow = Load("runner-shadow");
    public static readonly Picture Fallen = Load("fallen");

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below the pictures it
    /// takes; moved above them, it would capture nulls.
    /// </summary>
    public static readonly RunnerLook Look = new(Runner, Foot, Face, Wince, Fallen, RunnerShadow, FootAt: new(22, -2), Stride: 20);
}
