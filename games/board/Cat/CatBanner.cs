/*
 * Composes one still scene at two sizes from the game's own pictures and fish measurements. Both
 * templates go through the same builder, which frames the size, then hangs the harbour, cats and
 * fish under one scaled view. None of the game's components are attached, so nothing falls, moves
 * or scores.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>The cats' banners: red's cat chomps a long fish as more rain down, and blue's waits open-mouthed.</summary>
static class CatBanner
{
    public static NodeTemplate Tile => new(CatGame.Name, () => Build(Banner.TileSize, zoom: 0.75f));

    public static NodeTemplate Big => new(CatGame.Name + "Big", () => Build(Banner.BigSize, zoom: 1.1f));

    /// <summary>
    /// Positions below are in view units, so zoom scales the offsets too: at 0.75 the red cat's x
    /// of -110 lands at -82.5.
    /// </summary>
    static Node Build(Vector2 size, float zoom)
    {
        var root = Banner.Frame(size);
        var view = root.Add(new Node("view") { Scale = new(zoom) });
        view.Add(new Node("harbour") { Size = new(1080, 1920), Position = new(60, 0) }).Add(CatArt.Harbour);
        Cat(view, Side.Red, new(-110, -140), open: true);
        Cat(view, Side.Blue, new(190, -170), open: false).Scale = new(0.8f);
        Fish(view, Side.Red, new(-110, 260), 300, eaten: true);
        Fish(view, Side.Blue, new(190, 300), 220, eaten: false);
        Fish(view, Side.Red, new(-280, 330), 150, eaten: false);
        return root;
    }

    static Node Cat(Node view, Side side, Vector2 at, bool open)
    {
        var cat = view.Add(new Node("cat") { Position = at });
        cat.Add(new Node("body") { Position = new(0, -200), Scale = new(1.3f) }).Add(CatArt.Body.For(side));
        cat.Add(new Node("head")).Add((open ? CatArt.HeadOpen : CatArt.Head).For(side));
        return cat;
    }

    /// <summary>A fish hanging from its upper end; an eaten one has lost its head to the cat below.</summary>
    static void Fish(Node view, Side side, Vector2 top, float length, bool eaten)
    {
        var fish = view.Add(new Node("fish") { Position = top });
        // Length must exceed EndsLength (70), or the body's height is no longer positive. At 300,
        // each end takes 35 and the body 230, so the centres lie at -17.5, -150 and -282.5.
        float end = CatFushBoxMg.EndsLength / 2,
            body = length - CatFushBoxMg.EndsLength;
        fish.Add(new Node("tail") { Position = new(0, -end / 2), Size = new(CatFushBoxMg.Width, end) }).Add(CatArt.FishTail.For(side));
        fish.Add(new Node("body") { Position = new(0, -end - body / 2), Size = new(CatFushBoxMg.Width, body) })
            .Add(CatArt.FishBody.For(side));
        if (!eaten)
            fish.Add(new Node("head") { Position = new(0, -end - body - end / 2), Size = new(CatFushBoxMg.Width, end) })
                .Add(CatArt.FishHead.For(side));
    }
}
