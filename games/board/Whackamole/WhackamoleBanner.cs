using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>The moles' banners: a trowel comes down on a dizzy red mole while a blue one grins from the next mound.</summary>
static class WhackamoleBanner
{
    public static NodeTemplate Tile => new(WhackamoleGame.Name, () => Build(Banner.TileSize, zoom: 0.6f));

    public static NodeTemplate Big => new(WhackamoleGame.Name + "Big", () => Build(Banner.BigSize, zoom: 1));

    /// <summary>Where the patch lies so that two of its mounds sit side by side at the banner's middle.</summary>
    static readonly Vector2 PatchAt = new(170, -285);

    static readonly Color Grass = Color.Hex("#8FD86B");

    static Node Build(Vector2 size, float zoom)
    {
        var root = Banner.Frame(size);
        // The patch is narrower than the card once it is moved to its mounds: grass of its colour fills the rest.
        root.Add(new Node("grass") { Size = size }).Add(new Shape { Fill = Grass });
        var view = root.Add(new Node("view") { Scale = new(zoom) });
        view.Add(new Node("ground") { Size = new(1080, 1920), Position = PatchAt }).Add(WhackamoleArt.Ground);
        view.Add(Mole(new(-170, -30), WhackamoleArt.MoleHit, new Vector2(1, 0.86f)));
        view.Add(Mole(new(170, -30), WhackamoleArt.Mole.For(Side.Blue), Vector2.One));
        view.Add(new Node("stars") { Position = new(-170, 110), Size = new(240, 110) }).Add(WhackamoleArt.Stars);
        view.Add(
                new Node("trowel")
                {
                    Position = new(-120, 175),
                    Rotation = 95,
                    Size = new(105, 196),
                }
            )
            .Add(WhackamoleArt.Trowel);
        return root;
    }

    /// <summary>A mole standing in the mound at a hole's centre, with the mound's lip in front.</summary>
    static Node Mole(Vector2 at, Picture mole, Vector2 squash)
    {
        var hole = new Node("mound") { Position = at };
        hole.Add(
                new Node("mole")
                {
                    Position = new(0, -142),
                    Pivot = new(0.5f, 0),
                    Size = new(240, 320),
                    Scale = squash,
                }
            )
            .Add(mole);
        hole.Add(new Node("front") { Position = new(0, -134), Size = new(340, 80) }).Add(WhackamoleArt.HoleFront);
        return hole;
    }
}
