using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The brush war's banners. The tile: two painters meet head on across a floor striped with their crossing strokes, their rollers
/// clashing in a splash beside a power-up. The card: two rollers race across cream paper toward a power-up.
/// </summary>
static class BrushWarBanner
{
    /// <summary>How big the painters stand on the tile, of their picture's size.</summary>
    const float PainterScale = 0.72f;

    public static NodeTemplate Tile => new(BrushWarGame.Name, Duel);

    public static NodeTemplate Big => new(BrushWarGame.Name + "Big", () => Build(Banner.BigSize, scale: 0.95f));

    static Node Duel()
    {
        var size = Banner.TileSize;
        var root = Banner.Frame(size);
        root.Add(new Node("floor") { Size = size }).Add(BrushWarArt.TileFloor);
        root.Add(new Node("prop") { Position = new(0, -116), Scale = new(0.48f) }).Add(PaintProp.Icons[(int)EPaintPropType.Speed]);
        Painter(root, Side.Red, new(-108, -56), -40);
        Painter(root, Side.Blue, new(108, -56), -40);
        root.Add(
                new Node("clash")
                {
                    Position = new(0, 8),
                    Size = new(64),
                    Rotation = 12,
                }
            )
            .Add(new Sprite(KitArt.Burst));
        return root;
    }

    /// <summary>A painter at a point, turned so that its roller leads.</summary>
    static void Painter(Node root, Side side, Vector2 at, float degrees) =>
        root.Add(
                new Node(side == Side.Red ? "redPainter" : "bluePainter")
                {
                    Position = at,
                    Rotation = side == Side.Red ? degrees : -degrees,
                    // Blue is red in a mirror, so the two rollers meet face to face.
                    Scale = new(side == Side.Red ? PainterScale : -PainterScale, PainterScale),
                }
            )
            .Add(BrushWarArt.Painter.For(side));

    static Node Build(Vector2 size, float scale)
    {
        var root = Banner.Frame(size);
        root.Add(new Node("paper") { Size = BrushWarGame.BoardSize, Scale = new(size.X / 700) }).Add(BrushWarArt.Paper);
        float w = size.X / 2,
            h = size.Y / 2;
        Vector2[] redPath = [new(-w * 1.1f, -h * 0.2f), new(-w * 0.6f, -h * 0.6f), new(-w * 0.15f, -h * 0.25f), new(-w * 0.02f, h * 0.12f)];
        Vector2[] bluePath = [new(w * 1.1f, h * 0.8f), new(w * 0.72f, h * 0.3f), new(w * 0.5f, -h * 0.05f), new(w * 0.6f, -h * 0.42f)];
        Stroke(root, redPath, Side.Red, scale);
        Stroke(root, bluePath, Side.Blue, scale);
        root.Add(new Node("prop") { Position = new(-w * 0.42f, h * 0.5f), Scale = new(scale) })
            .Add(PaintProp.Icons[(int)EPaintPropType.Paint]);
        Roller(root, Side.Red, redPath, scale);
        Roller(root, Side.Blue, bluePath, scale);
        return root;
    }

    static void Stroke(Node root, Vector2[] path, Side side, float scale)
    {
        var line = root.Add(new Node(side == Side.Red ? "redStroke" : "blueStroke"))
            .Add(new Line { Width = 2 * CanvasPaintMg.BrushRadius * 1080 * scale, Color = PlayerPalette.Base(side) });
        line.SetPoints(path);
    }

    /// <summary>A roller at the stroke's end, facing along its last leg.</summary>
    static void Roller(Node root, Side side, Vector2[] path, float scale)
    {
        var to = path[^1];
        var leg = to - path[^2];
        root.Add(
                new Node("roller")
                {
                    Position = to,
                    Rotation = MathF.Atan2(leg.Y, leg.X) * Maths.Rad2Deg,
                    Scale = new(scale),
                }
            )
            .Add(BrushWarArt.Roller.For(side));
    }
}
