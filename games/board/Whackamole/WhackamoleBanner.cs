using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>The moles' banners: a trowel comes down on a dizzy red mole while a blue one grins from the next mound.</summary>
static class WhackamoleBanner
{
    public static NodeTemplate Tile => new(WhackamoleGame.Name, () => Build(Banner.TileSize, zoom: 0.6f));

    public static NodeTemplate Big => new(WhackamoleGame.Name + "Big", () => Build(Banner.BigSize, zoom: 1));

    static Node Build(Vector2 size, float zoom)
    {
        var root = Banner.Frame(size);
        var view = root.Add(new Node("view") { Scale = new(zoom) });
        view.Add(new Node("ground") { Size = new(1080, 1920), Position = new(0, 300) }).Add(WhackamoleArt.Ground);
        view.Add(Mound(new(-200, -30), WhackamoleArt.MoleHit, new Vector2(1.12f, 0.86f)));
        view.Add(Mound(new(210, -60), WhackamoleArt.Mole.For(Side.Blue), Vector2.One));
        view.Add(new Node("stars") { Position = new(-200, 150), Size = new(240, 110) }).Add(WhackamoleArt.Stars);
        view.Add(
                new Node("trowel")
                {
                    Position = new(-150, 250),
                    Rotation = 20,
                    Size = new(150, 280),
                }
            )
            .Add(WhackamoleArt.Trowel);
        return root;
    }

    static Node Mound(Vector2 at, Picture mole, Vector2 squash)
    {
        var hole = new Node("mound") { Position = at };
        hole.Add(new Node("back") { Position = new(0, -111), Size = new(340, 150) }).Add(WhackamoleArt.HoleBack);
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
