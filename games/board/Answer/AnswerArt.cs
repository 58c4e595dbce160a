/*
 * Holds the quiz's pictures in static fields, loaded when the class is initialised, for the game's
 * boards and its banners to draw from.
 */
using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The quiz's pictures; red's board is drawn once and recoloured for blue.</summary>
static class AnswerArt
{
    /// <summary>
    /// Takes a bare name with no extension: "fill-ok" asks this class's own assembly for
    /// "Answer/art/fill-ok".
    /// </summary>
    static Picture Load(string name) => Picture.Load(typeof(AnswerArt).Assembly, "Answer/art/" + name);

    public static readonly Picture Wall = Load("wall");
    public static readonly Picture Doodles = Load("doodles");
    public static readonly Picture Tray = Load("tray");
    public static readonly Picture Frame = Load("frame");
    public static readonly Picture Tile = Load("tile");
    public static readonly Picture FillOk = Load("fill-ok");
    public static readonly Picture FillNo = Load("fill-no");
    public static readonly Picture Cross = Load("cross");
    /// <summary>
    /// The board builder passes the four owl pictures through For(side) before handing them to that
    /// side's QuizOwl.
    /// </summary>
    public static readonly Picture Owl = Load("owl");
    public static readonly Picture OwlBlink = Load("owl-blink");
    public static readonly Picture OwlCheer = Load("owl-cheer");
    public static readonly Picture OwlWince = Load("owl-wince");
}
