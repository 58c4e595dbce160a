using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>The air hockey banners: red's mallet smacks the puck toward blue's goal, lines flying from the hit.</summary>
public static class HockeyBanners
{
    public static Node Tile() => Build(Banner.TileSize, scale: 0.4f, turn: 0, focus: new(0.1f, 0.1f));

    /// <summary>The big banner lies the table on its side, red's goal on the left.</summary>
    public static Node Big() => Build(Banner.BigSize, scale: 0.47f, turn: -90, focus: new(0, 0));

    /// <summary>A window onto the table, scaled and turned, centred on <paramref name="focus"/> (a rink point in world units).</summary>
    static Node Build(Vector2 size, float scale, float turn, Vector2 focus)
    {
        var banner = Banner.Frame(size);
        float u = Scene.UnitsPerWorld;
        var rink = new Node("rink")
        {
            Scale = new(scale, scale),
            Rotation = turn,
            Position = -Vector2.Transform(focus * u * scale, Matrix3x2.CreateRotation(turn * Maths.Deg2Rad)),
        };
        banner.Add(rink);
        rink.Add(new Node("table") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight) }).Add(HockeyArt.Table);
        Vector2 red = new(-0.55f, -1.45f),
            puck = new(0.05f, -0.55f),
            blue = new(0.75f, 1.7f);
        Piece(rink, HockeyArt.Shadow, blue + new Vector2(0.07f, -0.08f), 0.9f);
        Piece(rink, HockeyArt.Mallet.For(Side.Blue), blue, 0.9375f);
        var streak = new Node("streak")
        {
            Position = (puck - new Vector2(0.3f, 0.5f)) * u,
            Rotation = 31,
            Size = new(0.5f * u, 1.3f * u),
        };
        streak.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = 0.25f * u,
                Fill = Color.Hex("#9FB4D6").WithAlpha(0.45f),
            }
        );
        rink.Add(streak);
        var burst = Piece(rink, HockeyArt.Burst, Vector2.Lerp(red, puck, 0.5f), 1.5f);
        burst.Rotation = 20;
        Piece(rink, HockeyArt.Shadow, puck + new Vector2(0.05f, -0.06f), 0.6f);
        Piece(rink, HockeyArt.Puck, puck, 0.625f);
        Piece(rink, HockeyArt.Shadow, red + new Vector2(0.07f, -0.08f), 0.9f);
        Piece(rink, HockeyArt.Mallet, red, 0.9375f);
        return banner;
    }

    static Node Piece(Node parent, Picture picture, Vector2 at, float worldSize)
    {
        var node = new Node(picture.Name)
        {
            Position = at * Scene.UnitsPerWorld,
            Size = new(worldSize * Scene.UnitsPerWorld, worldSize * Scene.UnitsPerWorld),
        };
        node.Add(picture);
        parent.Add(node);
        return node;
    }
}
