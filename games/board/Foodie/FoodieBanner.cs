/*
 * Composes one still scene in fixed units and offers it as two node templates, a tile and a big
 * banner, which share one build method and differ only in name, frame size and zoom.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>The frogs' banners: red's tongue shoots to the plate for a cake while blue's frog eyes a bomb.</summary>
static class FoodieBanner
{
    public static NodeTemplate Tile => new(FoodieGame.Name, () => Build(Banner.TileSize, zoom: 0.55f));

    public static NodeTemplate Big => new(FoodieGame.Name + "Big", () => Build(Banner.BigSize, zoom: 0.9f));

    static Node Build(Vector2 size, float zoom)
    {
        var root = Banner.Frame(size);
        // Everything below hangs from this scaled node, so its positions serve both sizes; the
        // lift lies outside the scale and is multiplied by hand, 22 units at zoom 0.55 and 36 at
        // 0.9.
        var view = root.Add(new Node("view") { Scale = new(zoom), Position = new(0, 40 * zoom) });
        view.Add(new Node("pond") { Size = new(1080, 1920) }).Add(FoodieArt.Pond);
        view.Add(new Node("plate") { Position = new(160, 60) }).Add(FoodieArt.Plate);
        // Foods are picked by index, 2 here and 8 for the bomb, so reordering FoodieArt.Foods
        // changes this scene.
        view.Add(new Node("cake") { Position = new(160, 60), Size = new(200, 200) }).Add(FoodieArt.Foods[2]);
        var frog = view.Add(
            new Node("red")
            {
                Position = new(-230, -170),
                Rotation = -55,
                Scale = new(1.1f),
            }
        );
        frog.Add(FoodieArt.FrogHappy);
        var tongue = view.Add(new Node("tongue"));
        // The points are in the scene's units, not the turned frog's; the far end lies inside the
        // cake, whose left edge is at x 60.
        tongue.Add(new Line { Width = 30, Color = Color.Hex("#FF7FA8") }).SetPoints([new Vector2(-200, -150), new Vector2(95, 30)]);
        view.Add(
                new Node("blue")
                {
                    Position = new(-330, 170),
                    Rotation = 215,
                    Scale = new(0.8f),
                }
            )
            .Add(FoodieArt.FrogSad.For(Side.Blue));
        view.Add(
                new Node("bomb")
                {
                    Position = new(400, -150),
                    Size = new(150, 150),
                    Rotation = 15,
                }
            )
            .Add(FoodieArt.Foods[8]);
        return root;
    }
}
