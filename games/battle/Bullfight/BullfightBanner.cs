using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>The bull fight's banners: the ox drives the bull back to its chalk line, horns locked under a flashing clash star.</summary>
static class BullfightBanner
{
    public static NodeTemplate Tile => new(BullfightGame.Name, () => Build(Banner.TileSize, zoom: 0.4f));

    public static NodeTemplate Big => new(BullfightGame.Name + "Big", () => Build(Banner.BigSize, zoom: 0.62f));

    static Node Build(Vector2 size, float zoom)
    {
        var root = Banner.Frame(size);
        // The ring turned on its side, so the two animals push across the wide banner.
        var view = root.Add(new Node("view") { Scale = new(zoom * 1.6f), Rotation = -90 });
        view.Add(new Node("ring") { Size = new(1080, 1920) }).Add(BullfightArt.Ring);
        var tug = view.Add(new Node("tug") { Position = new(0, 20), Scale = new(0.78f) });
        tug.Add(
                new Node("ox")
                {
                    Position = new(0, BullfightGame.OxY),
                    Rotation = 6,
                    Scale = new(BullfightGame.AnimalScale),
                }
            )
            .Add(BullfightArt.Ox);
        tug.Add(
                new Node("bull")
                {
                    Position = new(0, BullfightGame.BullY),
                    Rotation = 174,
                    Scale = new(BullfightGame.AnimalScale),
                }
            )
            .Add(BullfightArt.Bull.For(Side.Blue));
        tug.Add(new Node("clash") { Scale = new(1.3f), Rotation = 12 }).Add(BullfightArt.Clash);
        tug.Add(new Node("dust") { Position = new(-120, -330) }).Add(BullfightArt.Dust);
        tug.Add(new Node("dust") { Position = new(120, -360), Scale = new(0.8f) }).Add(BullfightArt.Dust);
        // The crowd behind the far barrier and the near barrier's top, the arena's two long sides.
        var strip = new Vector2(size.X, size.X * BullfightArt.Stands.Size.Y / BullfightArt.Stands.Size.X);
        root.Add(new Node("farStands") { Position = new(0, size.Y / 2 - strip.Y / 2), Size = strip }).Add(BullfightArt.Stands);
        root.Add(
                new Node("nearStands")
                {
                    Position = new(0, -size.Y / 2 + strip.Y * 0.2f),
                    Size = strip,
                    Rotation = 180,
                }
            )
            .Add(BullfightArt.Stands);
        return root;
    }
}
