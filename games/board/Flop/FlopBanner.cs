/*
 * Lays out two still scenes of the memory game, one small and one large, from the game's own
 * cloth, card pictures and card sizes, so a change to those shows here too. Each property passes
 * its places, angles and scales to one shared builder, which runs only when the template's
 * delegate is called. No game component is added, so no card flips.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>The memory game's banners: a found pair of rabbits lifting off a table of face-down cards.</summary>
public static class FlopBanner
{
    /// <summary>
    /// Places are given before the zoom: a back at (-150, -100) lands at (-105, -70), and a rabbit
    /// card is 135 * 1.3 * 0.7, about 123 units wide.
    /// </summary>
    public static NodeTemplate Tile =>
        new(
            FlopGame.Name,
            () =>
                Build(
                    Banner.TileSize,
                    backs: [(new(-150, -100), -8), (new(150, -110), 6), (new(-150, 100), 5), (new(150, 110), -7), (new(0, -130), 3)],
                    pair: [(new(-60, 20), -6), (new(70, 10), 8)],
                    pairScale: 1.3f,
                    zoom: 0.7f
                )
        );

    public static NodeTemplate Big =>
        new(
            FlopGame.Name + "Big",
            () =>
                Build(
                    Banner.BigSize,
                    backs:
                    [
                        (new(-380, -150), -8),
                        (new(-220, -160), 5),
                        (new(220, -150), -4),
                        (new(380, -160), 7),
                        (new(-380, 150), 6),
                        (new(-220, 160), -5),
                        (new(220, 150), 8),
                        (new(380, 160), -6),
                        (new(0, -180), 2),
                    ],
                    pair: [(new(-90, 30), -7), (new(90, 20), 9)],
                    pairScale: 1.6f,
                    zoom: 1
                )
        );

    static Node Build(Vector2 size, (Vector2 at, float deg)[] backs, (Vector2 at, float deg)[] pair, float pairScale, float zoom)
    {
        var banner = Banner.Frame(size);
        var (fill, cloth) = FlopGame.Cloth(size);
        // The cloth comes with its fill untinted, and no game runs here to colour it by turn.
        fill.Tint = FlopGameMg.redColor;
        banner.Add(cloth);
        // Only the cards sit under the zoomed node, so the cloth still fills the whole frame.
        var view = banner.Add(new Node("view") { Scale = new(zoom) });
        foreach (var (at, deg) in backs)
            view.Add(Card(FlopArt.Back, at, deg, 1));
        foreach (var (at, deg) in pair)
            view.Add(Card(FlopArt.Face(nameof(EFlopCardType.tt)), at, deg, pairScale));
        return banner;
    }

    static Node Card(Picture picture, Vector2 at, float deg, float scale)
    {
        var card = new Node("card")
        {
            Position = at,
            Rotation = deg,
            Scale = new(scale, scale),
            Size = FlopGame.CardSize,
        };
        // The scale is on the parent, so offset and size grow together: at 1.6 the offset (4, -5)
        // becomes (6.4, -8).
        card.Add(new Node("face") { Position = FlopGame.FaceOffset, Size = FlopGame.FaceSize }).Add(picture);
        return card;
    }
}
