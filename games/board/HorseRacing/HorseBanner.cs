/*
 * Draws one still scene of the race at two sizes, each template calling the same builder with its
 * own frame size and zoom. The track, target, horses and sparkle hang under one scaled node and
 * use the race's track box units, so they zoom together. The "+5" hangs on the frame instead and
 * has to apply the zoom itself.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>The horse race's banners: both horses neck and neck on the bend, red's scoring in the gold stretch.</summary>
static class HorseBanner
{
    public static NodeTemplate Tile => new(HorseRacingGame.Name, () => Build(Banner.TileSize, zoom: 0.9f));

    public static NodeTemplate Big => new(HorseRacingGame.Name + "Big", () => Build(Banner.BigSize, zoom: 1.25f));

    static Node Build(Vector2 size, float zoom)
    {
        // Shifting down by 600 * zoom puts track height 600, just under the bend's centre line top
        // at 299 + 339 = 638, at the frame's middle.
        var root = Banner.Frame(size);
        // The upper bend of the track, brought into the frame.
        var view = root.Add(new Node("view") { Position = new(0, -600 * zoom), Scale = new(zoom) });
        view.Add(new Node("ground") { Size = new(1080, 1920) }).Add(HorseArt.Track);
        var arc = view.Add(new Node("target"));
        var points = new List<Vector2>();
        for (int deg = 120; deg >= 40; deg -= 5)
            points.Add(new Vector2(339 * MathF.Cos(deg * Maths.Deg2Rad), 299 + 339 * MathF.Sin(deg * Maths.Deg2Rad)));
        arc.Add(new Line { Width = 162, Color = Color.Hex("#F09A1F").WithAlpha(0.8f) }).SetPoints(points.ToArray());
        // Both lines share the same points, so the narrower fill leaves (162 - 138) / 2 = 12 units
        // of edge on each side.
        arc.Add(new Node("fill")).Add(new Line { Width = 138, Color = Color.Hex("#FFC83D").WithAlpha(0.8f) }).SetPoints(points.ToArray());
        Horse(view, Side.Red, 80, inner: true, rearing: false);
        Horse(view, Side.Blue, 112, inner: false, rearing: true);
        var spark = view.Add(new Node("spark") { Position = Bend(74, 339 - 40) + new Vector2(10, 70), Scale = new(0.6f) });
        spark.Add(HorseArt.Sparkle);
        var text = root.Add(new Node("plus") { Position = new(size.X * 0.22f, -size.Y * 0.22f), Size = new Vector2(300, 140) * zoom });
        text.Add(
            new Label("+5")
            {
                FontSize = 110 * zoom,
                Color = PlayerPalette.RedBase,
                OutlineWidth = 12 * zoom,
            }
        );
        return root;
    }

    /// <summary>
    /// Degrees run counter-clockwise from the right end of the upper bend, whose centre is (0,
    /// 299).
    /// </summary>
    static Vector2 Bend(float deg, float radius) =>
        new(radius * MathF.Cos(deg * Maths.Deg2Rad), 299 + radius * MathF.Sin(deg * Maths.Deg2Rad));

    static void Horse(Node view, Side side, float deg, bool inner, bool rearing)
    {
        // A rotation of 0 fits the bend's left end at 180 degrees; red at 80 gets -100, and
        // rearing blue at 112 gets -68 + 12 = -56.
        var horse = view.Add(
            new Node("horse")
            {
                Position = Bend(deg, inner ? 339 - 40 : 339 + 40),
                Rotation = deg - 180 + (rearing ? 12 : 0),
                Scale = new(1.5f),
            }
        );
        horse.Add(rearing ? HorseArt.Rear.For(side) : HorseArt.RunA.For(side));
    }
}
