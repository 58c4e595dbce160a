using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>
/// A slate in a wooden frame with a trim in the side's colour, chalk doodles and a chalk tray at the player's edge. The large
/// parts are plain rounded fills, which cost far less to draw than a picture of the whole board.
/// </summary>
static class AnswerSlate
{
    public static readonly Vector2 Size = new(1060, 900);

    static readonly Color Ink = Label.Ink;
    static readonly Color Shadow = Label.Ink.WithAlpha(0.22f);
    static readonly Color WoodDark = Color.Hex("#A8693A"),
        Wood = Color.Hex("#C4834C"),
        TrayDark = Color.Hex("#8E5A2E"),
        TrayLight = Color.Hex("#B47845"),
        Board = Color.Hex("#2E4744"),
        BoardShade = Color.Hex("#243A37");

    /// <summary>The slate, centred on its node; its tray lies at the bottom, towards its player.</summary>
    public static Node Build(Side side)
    {
        var slate = new Node("slate") { Size = Size };
        Panel(slate, new(4, -7), new(1040, 878), 40, Shadow);
        Panel(slate, Vector2.Zero, new(1048, 888), 40, WoodDark);
        Panel(slate, new(0, 14), new(1048, 860), 40, Wood);
        Panel(slate, new(0, 35), new(1016, 786), 28, PlayerPalette.Dark(side));
        Panel(slate, new(0, 40), new(1016, 776), 28, PlayerPalette.Base(side));
        Panel(slate, new(-350, 420), new(240, 8), 4, PlayerPalette.Light(side));
        Panel(slate, new(0, 41), new(984, 742), 18, Board);
        Panel(slate, new(0, 400), new(984, 24), 12, BoardShade);
        Panel(slate, new(0, 41), new(984, 742), 18, Color.Clear, outline: 6);
        slate.Add(new Node("doodles") { Position = new(75, -25) }).Add(AnswerArt.Doodles).Hittable = false;
        Panel(slate, new(0, -358), new(996, 44), 14, TrayDark);
        Panel(slate, new(0, -343), new(996, 14), 7, TrayLight);
        slate.Add(new Node("tray") { Position = new(25, -336) }).Add(AnswerArt.Tray).Hittable = false;
        Panel(slate, Vector2.Zero, new(1048, 888), 40, Color.Clear, outline: 8);
        return slate;
    }

    static void Panel(Node slate, Vector2 at, Vector2 size, float radius, Color fill, float outline = 0) =>
        slate
            .Add(new Node("panel") { Position = at, Size = size })
            .Add(
                new Shape
                {
                    Kind = ShapeKind.RoundedRectangle,
                    CornerRadius = radius,
                    Fill = fill,
                    Outline = outline > 0 ? Ink : Color.Clear,
                    OutlineWidth = outline,
                    Hittable = false,
                }
            );
}
