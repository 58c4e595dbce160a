/*
 * Builds a still archery scene for the small and the large banner from one shared method, which
 * differs only in frame size and zoom. Everything but the frame hangs from a single scaled view
 * node, so positions inside it are the game's own canvas units from the middle. No node here sets
 * a SortOrder, so keep the order of adding when changing what overlaps what.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Archery;

/// <summary>The archery banners: red's drawn bow has just let an arrow go at the straw board, where a clay disc pops.</summary>
public static class ArcheryBanners
{
    /// <summary>How far each meadow reaches over its neighbour, in canvas units.</summary>
    const float MeadowOverlap = 12;

    public static Node Tile() => Build(Banner.TileSize, zoom: 0.36f, look: new(0, -400));

    public static Node Big() => Build(Banner.BigSize, zoom: 0.55f, look: new(0, -400));

    /// <param name="look">The field point at the banner's centre, in canvas units.</param>
    static Node Build(Vector2 size, float zoom, Vector2 look)
    {
        var banner = Banner.Frame(size);
        // The shift is scaled because it applies outside the view's own scale: at zoom 0.36 the
        // point (0, -400) lands at -144, and the view's +144 brings it to the banner's centre.
        var view = new Node("view") { Scale = new(zoom, zoom), Position = -look * zoom };
        banner.Add(view);
        // Meadows side by side fill a wide banner, each a little wider than its place so that no seam shows between them.
        for (int i = -1; i <= 1; i++)
            view.Add(
                    new Node("meadow")
                    {
                        Position = new(i * Scene.CanvasWidth, 0),
                        Size = new(Scene.CanvasWidth + MeadowOverlap, Scene.CanvasHeight),
                    }
                )
                .Add(new Sprite(ArcheryArt.Meadow));
        // The shadow hangs from the view, not the board, so the board's 20 degree turn does not
        // swing the direction it falls in.
        view.Add(SoftShadow.Disc(ArcheryGame.BoardShadowOffset, ArcheryGame.BoardSize));
        var board = view.Add(new Node("board") { Rotation = 20 });
        board.Add(new Node("straw") { Size = new(ArcheryGame.BoardSize, ArcheryGame.BoardSize) }).Add(new Sprite(ArcheryArt.Board));
        // Places are in the board's units and turn with it. The farthest lies about 303 from the
        // pivot, so with a radius of 85 each disc stays within the board's 490.
        var discs = new Vector2[]
        {
            new(-300, -40),
            new(-150, -260),
            new(170, -250),
            new(300, 20),
            new(0, 0),
            new(-160, 230),
            new(170, 230),
        };
        foreach (var at in discs)
            board.Add(new Node("disc") { Position = at, Size = new(170, 170) }).Add(new Sprite(ArcheryArt.Disc));

        var pop = new Vector2(-40, -340);
        view.Add(new Node("ring") { Position = pop, Size = new(300, 300) }).Add(new Sprite(ArcheryArt.Ring));
        for (int i = 0; i < 6; i++)
        {
            // Six shards stand 60 degrees apart, starting at 18, and 150 out puts them on the ring
            // picture's half-width.
            float a = (i + 0.3f) * MathF.PI / 3;
            view.Add(
                    new Node("shard")
                    {
                        Position = pop + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 150,
                        Size = new(50, 50),
                        Rotation = i * 67,
                    }
                )
                .Add(new Sprite(ArcheryArt.Shard));
        }

        // Bow, arrow and streak share this tilt in degrees; change it and the arrow's and streak's
        // x must move too, to stay on the bow's line.
        const float aim = 6;
        var bow = view.Add(new Node("bow") { Position = new(0, -ArcheryGame.BowY), Rotation = aim });
        bow.Add(new Node("bowImage") { Size = new(380, 150) }).Add(new Sprite(ArcheryArt.Bow));
        var chord = bow.Add(new Node("chord")).Add(new Line { Width = 7, Color = KitColors.Ink });
        // The middle sits 20 past rest, at -39 against -59, on the far side from the draw, as a
        // string just let go.
        chord.SetPoints([new(-172, ArcheryGame.StringRestY), new(0, ArcheryGame.StringRestY + 20), new(172, ArcheryGame.StringRestY)]);

        var flying = view.Add(new Node("arrow") { Position = new(-24, -470), Rotation = aim });
        flying.Add(new Node("arrowImage") { Position = new(0, 122), Size = new(60, 300) }).Add(new Sprite(ArcheryArt.Arrow));
        var streak = view.Add(
            new Node("streak")
            {
                Position = new(-10, -560),
                Rotation = aim,
                Size = new(16, 160),
            }
        );
        streak.Add(Shape.Rounded(PlayerPalette.Base(Side.Red).WithAlpha(0.4f), 8));
        var quiver = view.Add(new Node("quiver") { Position = new(-330, -720), Rotation = 8 });
        // The game's quiver has a third place at 40, left empty here for the arrow in flight.
        foreach (float x in new[] { -40f, 0f })
            quiver.Add(new Node("fletch") { Position = new(x, 130), Size = new(44, 80) }).Add(new Sprite(ArcheryArt.Fletch));
        quiver.Add(new Node("quiverImage") { Size = new(200, 250) }).Add(new Sprite(ArcheryArt.Quiver));
        return banner;
    }
}
