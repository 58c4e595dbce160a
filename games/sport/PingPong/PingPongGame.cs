using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.PingPong;

/// <summary>
/// The table tennis template: a green table with its net on a wooden floor, red's racket below the net and blue's above,
/// the ball with its shadow and trail, and both scores beside the net. Positions are the table's, in canvas units.
/// </summary>
public static class PingPongGame
{
    public const string Name = "PingPongGame";

    /// <summary>Where the rackets start, above and below the net, in table units.</summary>
    public const float RacketStartY = 800;

    /// <summary>Trigger radii of a racket and of the ball; together under 100, the computer's least miss.</summary>
    public const float RacketReach = 70,
        BallRadius = 28;

    /// <summary>How fast the keys move a racket, in screen units a second.</summary>
    public const float KeySpeed = 1400;

    /// <summary>How far the paddle's centre sits above its picture's centre, the handle hanging below.</summary>
    const float PaddleCentreOffset = 40;

    /// <summary>Draw order within the table's box.</summary>
    const int TableOrder = -10,
        RacketOrder = 10,
        NetOrder = 15,
        BallOrder = 20,
        FlashOrder = 30;

    /// <summary>The score pills: size, and their centres beside the net, in canvas units.</summary>
    static readonly Vector2 PillSize = new(120, 80),
        PillAt = new(455, 90);

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("floor") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight) }).Add(PingPongArt.Floor);
        var table = new Node("desktop") { Size = PingPongGameMg.BallTable };
        root.Add(table);
        table.Add(new DesktopMg());
        table.Add(new Node("table") { SortOrder = TableOrder }).Add(PingPongArt.Table);
        table.Add(new Node("net") { SortOrder = NetOrder }).Add(PingPongArt.Net);

        var (ballBox, ball) = Ball(table);
        table.Add(ballBox);
        var red = Racket(Side.Red, table, ball);
        var blue = Racket(Side.Blue, table, ball);
        table.Add(red.Node);
        table.Add(blue.Node);

        var keys = new KeyMap();
        foreach (var racket in new[] { red, blue })
        {
            var side = racket.isRed ? Side.Red : Side.Blue;
            var half = new Rect(0, racket.isRed ? 0 : Scene.CanvasHeight / 2, Scene.CanvasWidth, Scene.CanvasHeight / 2);
            var node = racket.Node;
            keys.Finger(side, () => Scene.WorldToScreen(node.WorldPosition), half, KeySpeed);
        }
        root.Add(keys);

        var redScore = Kit.ScorePill(Side.Red, new(PillAt.X, -PillAt.Y), width: PillSize.X, text: "0");
        var blueScore = Kit.ScorePill(Side.Blue, new(PillAt.X, PillAt.Y), width: PillSize.X, text: "0");
        root.Add(redScore.Node);
        root.Add(blueScore.Node);

        root.Add(
            new PingPongGameMg
            {
                mRacketMgRed = red,
                mRacketMgBlue = blue,
                mPingPongBallMg = ball,
                Keys = keys,
                GardeText = new PillText(redScore),
                GardeEnemyText = new PillText(blueScore),
            }
        );
        return root;
    }

    /// <summary>The ball: its box carries the trigger ("ballBox") and the shadow; the picture's scale fakes its height.</summary>
    static (Node box, PingPongBallMg ball) Ball(Node table)
    {
        var box = new Node("ballBox") { Position = new(0, -PingPongBallMg.ServeY), SortOrder = BallOrder };
        var shadow = box.Add(SoftShadow.Disc(new(PingPongBallMg.ShadowRestX, 0), 2 * BallRadius));
        var trail = new Trail
        {
            Time = 0.16f,
            StartWidth = 34,
            EndWidth = 0,
            StartColor = Color.White.WithAlpha(0.55f),
            EndColor = Color.White.WithAlpha(0),
            Emitting = false,
        };
        box.Add(new Node("trail") { trail });
        var picture = new Node("ball") { Scale = new(0.7f, 0.7f) };
        picture.Add(PingPongArt.Ball);
        box.Add(picture);
        box.Add(new CircleCollider(BallRadius) { IsTrigger = true });
        box.Add(Body.Kinematic());
        var flashes = new[]
        {
            Flash("redFlash", PingPongArt.Flash),
            Flash("blueFlash", PingPongArt.Flash.For(Side.Blue)),
            Flash("bounceFlash", PingPongArt.Bounce),
        };
        foreach (var f in flashes)
            table.Add(f);
        var ball = box.Add(
            new PingPongBallMg
            {
                boxRt = box,
                ballRt = picture,
                shadowTf = shadow,
                trailRenderer = trail,
                audioClipList = PingPongSounds.All,
                aniGoRed = flashes[0],
                aniGoBlue = flashes[1],
                aniGoTable = flashes[2],
            }
        );
        return (box, ball);
    }

    static Node Flash(string name, Picture picture)
    {
        var flash = new Node(name) { SortOrder = FlashOrder, Active = false };
        flash.Add(picture);
        flash.Add(new FlashFade());
        return flash;
    }

    /// <summary>A racket: a kinematic trigger of its reach, the paddle over it and the handle toward its player.</summary>
    static RacketMg Racket(Side side, Node table, PingPongBallMg ball)
    {
        bool isRed = side == Side.Red;
        var node = new Node(isRed ? "redRacket" : "blueRacket")
        {
            Position = new(0, isRed ? -RacketStartY : RacketStartY),
            SortOrder = RacketOrder,
        };
        var turn = new Node("turn") { Rotation = isRed ? 0 : 180 };
        var shadow = new Node("shadow") { Position = new(18, -22 - PaddleCentreOffset) };
        shadow.Add(PingPongArt.Racket).Tint = Color.Hex("#26213F").WithAlpha(0.22f);
        turn.Add(shadow);
        turn.Add(new Node("image") { Position = new(0, -PaddleCentreOffset) }).Add(PingPongArt.Racket.For(side));
        node.Add(turn);
        node.Add(new CircleCollider(RacketReach) { IsTrigger = true });
        node.Add(Body.Kinematic());
        return node.Add(
            new RacketMg
            {
                isRed = isRed,
                racketParentRt = table,
                mPingPongBox = ball,
            }
        );
    }
}
