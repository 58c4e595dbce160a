using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>The fish counting banners: a swirling school in the pond and red's plate counting it, a right count in green.</summary>
static class CountFishBanner
{
    public static NodeTemplate Tile => new(CountFishGame.Name, () => Build(Banner.TileSize, zoom: 0.6f));

    public static NodeTemplate Big => new(CountFishGame.Name + "Big", () => Build(Banner.BigSize, zoom: 0.95f));

    static Node Build(Vector2 size, float zoom)
    {
        var root = Banner.Frame(size);
        var view = root.Add(new Node("view") { Scale = new(zoom), Position = new(0, 40 * zoom) });
        view.Add(new Node("pond") { Size = new(1080, 1920) }).Add(CountFishArt.Pond);
        var rng = new Rng(5);
        for (int i = 0; i < 7; i++)
        {
            float a = i / 7f * MathF.Tau;
            var at = new Vector2(MathF.Cos(a) * 190 + 120, MathF.Sin(a) * 120 + 60);
            view.Add(
                    new Node("fish")
                    {
                        Position = at,
                        Size = new(90, 140),
                        Rotation = a * Maths.Rad2Deg + rng.Range(-15f, 15f),
                    }
                )
                .Add(CountFishArt.Fish[i % 2 == 0 ? 0 : 1]);
        }
        var plate = view.Add(
            new Node("plate")
            {
                Position = new(-250, -150),
                Size = new(320, 220),
                Rotation = -6,
            }
        );
        plate.Add(CountFishArt.Plate);
        plate
            .Add(new Node("number") { Size = new(260, 170) })
            .Add(
                new Label("7")
                {
                    FontSize = 150,
                    Color = Color.Hex("#3DD66B"),
                    OutlineWidth = 10,
                }
            );
        return root;
    }
}
