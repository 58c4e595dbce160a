/*
 * Builds a still scene of the broken floor and both runners for the game's two banners. Both
 * templates call the same builder, differing only in name, frame size and zoom. The scene hangs
 * under one scaled node, so its positions hold at either size.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>The crumbling floor's banners: tiles crack and drop into the dark as blue teeters on the edge of a hole.</summary>
static class BrickBanner
{
    public static NodeTemplate Tile => new(BrickGame.Name, () => Build(Banner.TileSize, zoom: 0.8f));

    public static NodeTemplate Big => new(BrickGame.Name + "Big", () => Build(Banner.BigSize, zoom: 1.2f));

    static Node Build(Vector2 size, float zoom)
    {
        var root = Banner.Frame(size);
        // Eleven columns of 100 span 1100 units here, which the zoom turns into 880 or 1320.
        var view = root.Add(new Node("view") { Scale = new(zoom) });
        view.Add(new Node("abyss") { Size = new(1080, 1920) }).Add(BrickArt.Abyss);
        // The fixed seed repeats the same draws, so both banners show the same holes and cracks.
        var rng = new Rng(8);
        for (int row = -3; row <= 3; row++)
        for (int column = -5; column <= 5; column++)
        {
            // One draw settles the whole cell: 0.1 leaves a gap, 0.15 a narrowed rust tile, 0.3 a
            // full-width rust one, 0.5 amber, 0.7 whole.
            float r = rng.Value();
            if (r < 0.12f)
                continue;
            var tile = view.Add(
                new Node("tile")
                {
                    Position = new(column * 100, row * 100),
                    Size = new(100, 100),
                    Scale = new(r < 0.2f ? 0.6f : 1, 1),
                }
            );
            var sprite = tile.Add(BrickArt.Tile);
            sprite.Tint =
                r < 0.35f ? BrickArt.Rust
                : r < 0.6f ? BrickArt.Amber
                : BrickArt.Whole;
        }
        view.Add(
                new Node("red")
                {
                    Position = new(-150, -40),
                    Rotation = -30,
                    Scale = new(1.3f),
                }
            )
            .Add(BrickArt.Runner);
        view.Add(
                new Node("blue")
                {
                    Position = new(190, 60),
                    Rotation = 150,
                    Scale = new(1.3f),
                }
            )
            .Add(BrickArt.Runner.For(Side.Blue));
        // Repeats blue's position, rotation and scale to keep the face on its runner; change them
        // together.
        view.Add(
                new Node("wince")
                {
                    Position = new(190, 60),
                    Rotation = 150,
                    Scale = new(1.3f),
                }
            )
            .Add(BrickArt.Wince);
        return root;
    }
}
