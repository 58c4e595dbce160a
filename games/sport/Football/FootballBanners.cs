using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Football;

/// <summary>The football banners: red's attacker shoots past blue's keeper, the ball streaking for the top corner of the net.</summary>
public static class FootballBanners
{
    /// <summary>The tile comes in close on the goal mouth.</summary>
    public static Node Tile() => Build(Banner.TileSize, scale: 0.6f, turn: 0, focus: new(0, 700));

    /// <summary>The big banner lies the pitch on its side, blue's goal on the right.</summary>
    public static Node Big() => Build(Banner.BigSize, scale: 0.85f, turn: -90, focus: new(0, 470));

    /// <summary>A window onto the pitch near blue's goal, scaled and turned, centred on <paramref name="focus"/> (pitch units).</summary>
    static Node Build(Vector2 size, float scale, float turn, Vector2 focus)
    {
        var banner = Banner.Frame(size);
        var pitch = new Node("gameBox")
        {
            Scale = new(scale, scale),
            Rotation = turn,
            Position = -Vector2.Transform(focus * scale, Matrix3x2.CreateRotation(turn * Maths.Deg2Rad)),
        };
        banner.Add(pitch);
        pitch.Add(new Node("pitch") { Size = FootballGame.PitchSize }).Add(FootballArt.Pitch);

        var shooter = new Vector2(-150, 560);
        var ball = new Vector2(140, 835);
        var dir = Vector2.Normalize(ball - shooter);
        var from = shooter + dir * 110;
        var streak = new Node("streak")
        {
            Position = (from + ball) / 2,
            Rotation = Maths.Angle(dir) - 90,
            Size = new(46, Vector2.Distance(from, ball)),
        };
        streak.Add(Shape.Rounded(Color.White.WithAlpha(0.5f), 23));
        pitch.Add(streak);
        Player(pitch, Side.Blue, keeper: true, new(-40, 850), 160, 0.72f);
        pitch.Add(SoftShadow.Disc(ball + new Vector2(8, -10), 70));
        pitch.Add(new Node("football") { Position = ball, Rotation = 25 }).Add(FootballArt.Ball);
        Player(pitch, Side.Red, keeper: false, shooter, Maths.Angle(dir) - 90, 1);
        pitch.Add(new Node("net") { Position = new(0, FootballGame.EndLineY), Pivot = new(0.5f, 14f / 120) }).Add(FootballArt.Net);
        return banner;
    }

    static void Player(Node pitch, Side side, bool keeper, Vector2 at, float facing, float scale)
    {
        var node = pitch.Add(new Node(side == Side.Red ? "redPlayer" : "bluePlayer") { Position = at });
        node.Add(SoftShadow.Disc(new(10, -12), 150 * scale));
        var (turn, animator) = FootballPlayerArt.Build(side, keeper);
        turn.Rotation = facing;
        turn.Scale = new(scale, scale);
        node.Add(turn);
        // Caught mid-stride, as the banner is never animated.
        animator.Play("runAni", normalizedTime: 0.25f);
        animator.Speed = 0;
    }
}
