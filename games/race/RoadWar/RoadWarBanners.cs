/*
 * Builds the road war's still banner scene in two sizes. Both templates hand their size to one
 * layout method, which lays the road down first, then scenery, gate and dragons, so later pieces
 * can overlap earlier ones. Positions are fractions of the half-width and half-height from the
 * centre, while piece sizes follow the height alone, so a wider banner spreads the pieces without
 * stretching them.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>The road war's banners: a great red dragon breathes fire at a blue one over the meeting of the roads, a "×2" gate above.</summary>
static class RoadWarBanners
{
    /// <summary>The height the layout below is drawn for, in canvas units; other sizes scale it.</summary>
    const float LayoutHeight = 320;

    public static NodeTemplate Tile => new(RoadWarGame.Name, () => Compose(Banner.TileSize));

    public static NodeTemplate Big => new(RoadWarGame.Name + "Big", () => Compose(Banner.BigSize));

    static Node Compose(Vector2 size)
    {
        // A height of 320 gives 1 and 640 gives 2; pieces, text and outline must all carry this
        // factor to keep their proportions.
        float k = size.Y / LayoutHeight;
        var banner = Banner.Frame(size);
        float w = size.X / 2;
        // The quarter turn makes the road run across, so its local x becomes the banner's
        // vertical: the scale turns size.X into 1.2 times size.Y, and the local height leaves 8/9
        // of the width.
        var ground = banner.Add(
            new Node("ground")
            {
                Size = new(size.X, size.X * 960 / 1080f),
                Rotation = 90,
                Scale = new(size.Y / size.X * 1.2f, 1),
            }
        );
        ground.Add(RoadWarArt.Road);
        banner.Add(Piece(RoadWarArt.Tree, new(-0.74f * w, 0.66f * size.Y / 2), new Vector2(95, 95) * k));
        banner.Add(Piece(RoadWarArt.Tree, new(0.72f * w, -0.6f * size.Y / 2), new Vector2(100, 100) * k));
        banner.Add(Piece(RoadWarArt.Bush, new(-0.72f * w, -0.72f * size.Y / 2), new Vector2(80, 62) * k));
        var gate = Piece(RoadWarArt.GateGood, new(0.12f * w, 0.6f * size.Y / 2), new Vector2(170, 75) * k);
        gate.Add(new Node("text") { Size = new Vector2(140, 60) * k })
            .Add(
                new Label("×2")
                {
                    FontSize = 44 * k,
                    Bold = true,
                    OutlineWidth = 7 * k,
                    Color = Color.White,
                }
            );
        banner.Add(gate);
        // Dragons are built facing up, so 90 turns blue, on the right, to face left and -90 turns
        // red to face right.
        banner.Add(Dragon(Side.Blue, 1, new(0.5f * w, -0.12f * size.Y / 2), 0.5f * k, 90, fire: false));
        banner.Add(Dragon(Side.Red, 2, new(-0.42f * w, -0.12f * size.Y / 2), 0.56f * k, -90, fire: true));
        return banner;
    }

    /// <summary>
    /// Offsets inside are unscaled road units, which the root's scale shrinks together. The look
    /// indexes RoadWarArt.Bodies, so it must be 0 to 2; legs and wings keep the same places for
    /// every look.
    /// </summary>
    static Node Dragon(Side side, int look, Vector2 at, float scale, float degrees, bool fire)
    {
        var dragon = new Node("dragon")
        {
            Position = at,
            Rotation = degrees,
            Scale = new(scale),
        };
        // Added before the body, so the flame's root lies beneath the snout. The pivot near its
        // base makes the 1.2 scale lengthen it forward, to about 84 + 0.95 * 200 * 1.2 = 312
        // units.
        if (fire)
            dragon
                .Add(
                    new Node("fire")
                    {
                        Position = new(0, 84),
                        Size = new(160, 200),
                        Pivot = new(0.5f, 0.05f),
                        Scale = new(1.2f),
                    }
                )
                .Add(RoadWarArt.Fire);
        foreach (float sign in new[] { -1f, 1f })
        {
            dragon.Add(new Node("legFront") { Position = new(sign * 46, 0), Size = new(50, 50) }).Add(RoadWarArt.Leg.For(side));
            dragon.Add(new Node("legBack") { Position = new(sign * 46, -62), Size = new(50, 50) }).Add(RoadWarArt.Leg.For(side));
        }
        dragon
            .Add(new Node("body") { Position = new(0, -RoadWarDragon.BodyDrop), Size = new(200, 300) })
            .Add(RoadWarArt.Bodies[look].For(side));
        // The pivot sits at the wing's inner edge, and the negated sign mirrors the one picture
        // outward on each side.
        foreach (float sign in new[] { -1f, 1f })
            dragon
                .Add(
                    new Node("wing")
                    {
                        Position = new(sign * 20, -8),
                        Size = new(140, 120),
                        Pivot = new(135f / 140, 0.5f),
                        Scale = new(-sign * 0.95f, 0.95f),
                    }
                )
                .Add(RoadWarArt.Wing.For(side));
        return dragon;
    }

    static Node Piece(Picture picture, Vector2 at, Vector2 size)
    {
        var node = new Node(picture.Name) { Position = at, Size = size };
        node.Add(picture);
        return node;
    }
}
