using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The brush war's banners: two painters meet head on across a floor striped with their crossing strokes, their rollers clashing in a
/// splash beside a power-up. The card lays the same scene on a wider floor, paint tins at its edges.
/// </summary>
static class BrushWarBanner
{
    /// <summary>How big the painters stand, of their picture's size at the tile's height.</summary>
    const float PainterScale = 0.72f;

    /// <summary>The height the layout below is drawn for, in canvas units; the card scales it to its own.</summary>
    const float LayoutHeight = 320;

    public static NodeTemplate Tile => new(BrushWarGame.Name, () => Duel(Banner.TileSize, BrushWarArt.TileFloor));

    public static NodeTemplate Big => new(BrushWarGame.Name + "Big", () => Duel(Banner.BigSize, BrushWarArt.CardFloor));

    static Node Duel(Vector2 size, Picture floor)
    {
        var root = Banner.Frame(size);
        root.Add(new Node("floor") { Size = size }).Add(floor);
        var scene = root.Add(new Node("duel") { Scale = new(size.Y / LayoutHeight) });
        scene.Add(new Node("prop") { Position = new(0, -116), Scale = new(0.48f) }).Add(PaintProp.Icons[(int)EPaintPropType.Speed]);
        Painter(scene, Side.Red, new(-108, -56), -40);
        Painter(scene, Side.Blue, new(108, -56), -40);
        scene
            .Add(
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
}
