using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.BouncyBall;

/// <summary>The UFO pong banners: the glowing ball streaks off red's saucer toward blue's under the stars.</summary>
public static class BouncyBallBanners
{
    public static Node Tile() => Build(Banner.TileSize, scale: 0.32f, turn: 0);

    /// <summary>The big banner lies the field on its side, red on the left.</summary>
    public static Node Big() => Build(Banner.BigSize, scale: 0.42f, turn: -90);

    static Node Build(Vector2 size, float scale, float turn)
    {
        var banner = Banner.Frame(size);
        banner
            .Add(new Node("sky") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight), Scale = new Vector2(size.X / Scene.CanvasWidth) })
            .Add(BouncyBallArt.Sky);
        var field = banner.Add(new Node("field") { Scale = new(scale, scale), Rotation = turn });
        Saucer(field, Side.Red, new(-90, -420), 0);
        Saucer(field, Side.Blue, new(150, 420), 180);
        var streak = field.Add(
            new Node("trail")
            {
                Position = new(-50, -170),
                Rotation = -22,
                Size = new(50, 420),
            }
        );
        streak.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = 25,
                Fill = Framework.KitColors.YellowLight.WithAlpha(0.45f),
            }
        );
        field.Add(new Node("ball") { Position = new(30, 20), Size = new(150, 150) }).Add(BouncyBallArt.Ball);
        return banner;
    }

    static void Saucer(Node field, Side side, Vector2 at, float turn)
    {
        var saucer = field.Add(new Node(side == Side.Red ? "redUFO" : "blueUFO") { Position = at, Rotation = turn });
        saucer.Add(new Node("image") { Position = new(0, 20), Size = new(330, 140) }).Add(BouncyBallArt.Saucer.For(side));
    }
}
