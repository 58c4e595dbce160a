using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>The air hockey banners: red's mallet smacks the puck toward blue's goal, lines flying from the hit.</summary>
public static class HockeyBanners
{
    /// <summary>The tile comes in close on the strike, the pieces gathered round the centre circle.</summary>
    public static Node Tile() =>
        Build(Banner.TileSize, scale: 0.72f, turn: 0, focus: new(0.15f, 0), new(-0.75f, -0.55f), new(0.35f, 0.2f), new(1.15f, 0.75f));

    /// <summary>The big banner lies the table on its side, red's goal on the left.</summary>
    public static Node Big() =>
        Build(Banner.BigSize, scale: 0.47f, turn: -90, focus: new(0, 0), new(-0.55f, -1.45f), new(0.05f, -0.5f), new(0.75f, 1.7f));

    /// <summary>A window onto the table, scaled and turned, centred on <paramref name="focus"/> (a rink point in world units).</summary>
    /// <param name="red">Where red's mallet stands, and <paramref name="puck"/> and <paramref name="blue"/> the others, in rink units.</param>
    static Node Build(Vector2 size, float scale, float turn, Vector2 focus, Vector2 red, Vector2 puck, Vector2 blue)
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
        rink.Add(SoftShadow.Disc((blue + new Vector2(0.07f, -0.08f)) * u, 0.9f * u));
        Piece(rink, HockeyArt.Mallet.For(Side.Blue), blue, 0.9375f);
        // The puck streaks away from the mallet that struck it, lines bursting from the hit.
        var dir = Vector2.Normalize(puck - red);
        var from = red + dir * HockeyGame.MalletRadius;
        var to = puck - dir * 0.1f;
        var streak = new Node("streak")
        {
            Position = (from + to) / 2 * u,
            Rotation = MathF.Atan2(dir.Y, dir.X) * Maths.Rad2Deg - 90,
            Size = new(0.42f * u, Vector2.Distance(from, to) * u),
        };
        streak.Add(Shape.Rounded(Color.Hex("#9FB4D6").WithAlpha(0.5f), 0.21f * u));
        rink.Add(streak);
        var burst = Piece(rink, HockeyArt.Burst, from, 1.3f);
        burst.Rotation = 20;
        rink.Add(SoftShadow.Disc((puck + new Vector2(0.05f, -0.06f)) * u, 0.6f * u));
        Piece(rink, HockeyArt.Puck, puck, 0.625f);
        rink.Add(SoftShadow.Disc((red + new Vector2(0.07f, -0.08f)) * u, 0.9f * u));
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
