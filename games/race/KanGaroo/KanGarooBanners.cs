using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>The kangaroo race's banners: red vaults over its partner across a chasm under the warm sky, blue's pair behind.</summary>
static class KanGarooBanners
{
    /// <summary>The height the layout below is drawn for, in canvas units; other sizes scale it.</summary>
    const float LayoutHeight = 340;

    public static NodeTemplate Tile => new(KanGarooGame.Name, () => Compose(Banner.TileSize));

    public static NodeTemplate Big => new(KanGarooGame.Name + "Big", () => Compose(Banner.BigSize));

    static Node Compose(Vector2 size)
    {
        float k = size.Y / LayoutHeight;
        var banner = Banner.Frame(size);
        var sky = new Node("sky") { Position = new(0, 40 * k), Size = new Vector2(1080, 700) * 0.62f * k };
        sky.Add(KangarooArt.Sky);
        banner.Add(sky);

        // Two cliffs either side of a chasm, their tops on one line; blue's pair waits behind red's.
        float top = -70 * k;
        banner.Add(Piece(KangarooArt.Chasm, new Vector2(35 * k, top - 120 * k), new Vector2(140, 260) * k));
        banner.Add(Cliff(new Vector2(-200 * k, top), new Vector2(340, 260) * k, k));
        banner.Add(Cliff(new Vector2(260 * k, top), new Vector2(310, 260) * k, k));

        var look = new Vector2(1, 1.05f);
        banner.Add(Piece(KangarooArt.Idle.For(Side.Blue), new Vector2(-175 * k, top + 50 * k), look * 95 * k));
        banner.Add(Piece(KangarooArt.Crouch.For(Side.Blue), new Vector2(-125 * k, top + 50 * k), look * 95 * k));
        banner.Add(Piece(KangarooArt.Idle, new Vector2(-70 * k, top + 72 * k), look * 140 * k));
        banner.Add(Piece(KangarooArt.Vault, new Vector2(40 * k, top + 150 * k), look * 150 * k, -8));
        return banner;
    }

    static Node Cliff(Vector2 top, Vector2 size, float k)
    {
        var node = new Node("cliff")
        {
            Pivot = new(0.5f, 1),
            Position = top,
            Size = size,
        };
        node.Add(
            new Sprite(KangarooArt.Cliff)
            {
                Mode = SpriteMode.NineSlice,
                Border = new Insets(40, 100, 40, 10),
                BorderScale = 0.8f * k,
            }
        );
        return node;
    }

    static Node Piece(Picture picture, Vector2 at, Vector2 size, float degrees = 0)
    {
        var node = new Node(picture.Name)
        {
            Position = at,
            Rotation = degrees,
            Size = size,
        };
        node.Add(picture);
        return node;
    }
}
