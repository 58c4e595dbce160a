/*
 * Plays matches of the bouncing-ball game inside a harness and checks serves, bounces, saucer
 * control, scoring and the computer opponent. A test builds a Field, which starts a seeded match,
 * then writes ball and saucer state straight into the live objects and advances the harness by
 * frames, by seconds or until a condition holds. Red's line lies at negative Y and blue's at
 * positive Y, so a ball with negative RunDir.Y is flying at red. The last match test plays a whole
 * game through key presses, with Fold predicting where wall bounces bring the ball.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Games.Sport.BouncyBall;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Tests;

public class BouncyBallTests
{
    static readonly NodeTemplate Template = new(BouncyBallGame.Name, BouncyBallGame.Build);

    sealed class Field
    {
        public readonly GameHarness Host;

        public Field(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(BouncyBallGame.Name, opponent, seed);
        }

        /// <summary>
        /// These properties look the objects up through the host on each access instead of caching
        /// them, so a Field holds no state of its own besides Host.
        /// </summary>
        public BouncyBallGameMg Game => Host.Game<BouncyBallGameMg>();
        public GameController Controller => Game.gameController;
        public Ball Ball => Controller.ball;
        public UFO Blue => Controller.blueUFO;
        /// <summary>
        /// Blue comes from the controller, but red is found by its node name, so renaming that node
        /// in the game breaks the tests that use it.
        /// </summary>
        public UFO Red => Host.Scene.Root.FindDeep("redUFO")!.Require<UFO>();

        /// <summary>Puts the ball somewhere in the field, heading somewhere, at a speed factor.</summary>
        public void Throw(Vector2 at, Vector2 dir, float speed = 2)
        {
            // The direction is stored as given, without normalizing. A saucer bounce keeps its
            // length, which the tilt test relies on.
            Ball.Node.Position = at;
            Ball.RunDir = dir;
            Ball.Volecity = speed;
        }

        /// <summary>Holds a saucer still at a point of its line.</summary>
        public static void Park(UFO ufo, float x)
        {
            // Only run and X change. RunDir keeps its old course, so a test that cares about the
            // course has to set it as well.
            ufo.run = false;
            ufo.rectTrans.Position = ufo.rectTrans.Position with { X = x };
        }

        /// <summary>A tap on a side's half, acting as it is released.</summary>
        public void Tap(bool red)
        {
            // Red's half is at the low end of canvas Y and blue's at the high end. The frame
            // between press and release lets the game see the finger down before it goes up.
            Host.Input.Press(7, new(Scene.CanvasWidth / 2, red ? 300 : Scene.CanvasHeight - 300));
            Host.Frames(1);
            Host.Input.Release(7);
            Host.Frames(1);
        }
    }

    /// <summary>The saucers' faces, canvas units from the middle, where a ball's centre bounces.</summary>
    const float FaceY = BouncyBallGame.SaucerY - BouncyBallGame.SaucerFaceLift - 40 - BouncyBallGame.BallRadius;

    /// <summary>
    /// The first number picks the sign of X (0 keeps r, 1 negates it) and the second picks the
    /// side: 50 still serves toward red, 51 toward blue. The rows sit on both sides of that edge.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.7f, 0.7f, -1)]
    [InlineData(1, 50, 0.6f, -0.6f, -1)]
    [InlineData(0, 51, 0.85f, 0.85f, 1)]
    [InlineData(1, 99, 0.6f, -0.6f, 1)]
    public void AServeGoesToRedUpToFiftyAndAlwaysSlanted(int a, int b, float r, float x, float y) =>
        Assert.Equal(new Vector2(x, y), Ball.ServeDir(a, b, r));

    [Fact]
    public void ServesComeFromTheCentreTowardRedAboutHalfTheTime()
    {
        var field = new Field();
        int toRed = 0;
        for (int i = 0; i < 400; i++)
        {
            field.Ball.Initialize();
            Assert.Equal(Vector2.Zero, field.Ball.Node.Position);
            Assert.InRange(Math.Abs(field.Ball.RunDir.X), Ball.SlantMin, Ball.SlantMax);
            if (field.Ball.RunDir.Y < 0)
                toRed++;
        }
        // The bounds are 42.5 and 60 percent of 400 serves, leaving room for chance round an even
        // split. A serve that favoured one side strongly would fall outside.
        Assert.InRange(toRed, 170, 240);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void AWallReflectsExactlyAndALeavingBallIsNotSentBack(int fps)
    {
        var field = new Field(frameRate: fps);
        field.Throw(new(200, 0), new(1, 0.5f), Ball.MaxVolecity);
        Assert.True(field.Host.Until(() => field.Ball.RunDir.X < 0, 1));
        // A wall only flips X and adds no tilt or speed-up to the direction, so the comparison can
        // be exact.
        Assert.Equal(new Vector2(-1, 0.5f), field.Ball.RunDir);
        // The centre should turn at WallX less the ball's radius. The 30 units allow for the
        // distance covered in the step that finds the contact, which is longest at top speed and
        // 30 frames a second.
        Assert.True(field.Ball.Node.Position.X < BouncyBallGame.WallX - BouncyBallGame.BallRadius + 30, "the ball went into the wall");

        // Still overlapping the wall but heading out, it stays on its way.
        field.Throw(new(BouncyBallGame.WallX - 10, 0), new(-1, 0.3f));
        // A bounce that looked at overlap alone, without the heading, would flip X back to
        // positive within these frames.
        field.Host.Frames(3);
        Assert.Equal(new Vector2(-1, 0.3f), field.Ball.RunDir);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void ASaucerSpeedsTheBallUpAndTiltsItsBounceAFewDegrees(int fps)
    {
        var field = new Field(frameRate: fps);
        var incoming = new Vector2(0.4f, -1);
        // The untilted bounce of (0.4, -1) is (0.4, 1), which leaves at about 68.2 degrees. Tilts
        // are measured from this angle.
        float exact = MathF.Atan2(1, 0.4f) * 180 / MathF.PI;
        float speed = 1;
        // Each round throws the ball again with the speed expected after the previous hit, so the
        // rounds together climb from 1 to the cap. Fourteen hits must be enough to reach it, as
        // the last assertion requires.
        for (int hit = 1; hit <= 14; hit++)
        {
            Field.Park(field.Red, 0);
            // The ball starts 40 units above red's bounce line and flies down at a saucer parked
            // at X 0.
            field.Throw(new(0, -FaceY + 40), incoming, speed);
            Assert.True(field.Host.Until(() => field.Ball.RunDir.Y > 0, 1), $"hit {hit} did not bounce");
            Assert.True(field.Ball.Node.Position.Y > -FaceY - 30, "the ball went into the saucer");
            speed = Math.Min(speed * Ball.SpeedUp, Ball.MaxVolecity);
            Assert.Equal(speed, field.Ball.Volecity, 1e-4f);
            var d = field.Ball.RunDir;
            float angle = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
            Assert.InRange(angle - exact, -20.5f, 20.5f);
            // The tilt is a pure rotation: it must not lengthen the direction, or the ball would
            // gain speed beyond the speed factor.
            Assert.Equal(incoming.Length(), d.Length(), 1e-4f);
        }
        Assert.Equal(Ball.MaxVolecity, field.Ball.Volecity);
    }

    /// <summary>
    /// Untilted, these balls leave about 2.9, 2.9 and 19.3 degrees off the saucer's face. A tilt of
    /// 9 or 10 degrees toward the face would send the first two below it and leave the third at
    /// only about 10, so the plain mirror image is expected.
    /// </summary>
    [Theory]
    [InlineData(1, -0.05f, 9)]
    [InlineData(-1, -0.05f, -10)]
    [InlineData(1, -0.35f, 9)]
    public void ATiltThatWouldHeadIntoTheSaucerOrCrawlAcrossBouncesUntilted(float x, float y, int degrees)
    {
        var field = new Field();
        field.Ball.Volecity = 2;
        var dir = new Vector2(x, y);
        Assert.Equal(new Vector2(x, -y), field.Ball.SaucerBounce(dir, Vector2.UnitY, degrees));
        // This ball leaves at about 63 degrees, where the same 9 degrees do no harm. The check
        // proves that tilts are still applied and not dropped for all balls.
        var steep = new Vector2(0.5f, -1);
        Assert.NotEqual(new Vector2(0.5f, 1), field.Ball.SaucerBounce(steep, Vector2.UnitY, 9));
    }

    [Fact]
    public void ABallBehindASaucerGoesOnIntoTheGoal()
    {
        var field = new Field();
        Field.Park(field.Red, 0);
        // The start is 20 units beyond red's own line, with red parked in the same column, so a
        // test on distance alone would bounce it.
        field.Throw(new(0, -BouncyBallGame.SaucerY - 20), new(0, -1));
        field.Host.Frames(3);
        Assert.Equal(new Vector2(0, -1), field.Ball.RunDir);
        Assert.True(field.Host.Until(() => field.Game.GardeEnemyVal == 1, 2));
        // The next serve leaves at once and may already have moved by the time the point is
        // noticed, hence a distance of 40 instead of an exact centre.
        Assert.Equal(Vector2.Zero, field.Ball.Node.Position, new Near(40));
    }

    [Fact]
    public void ASaucerStopsAtAWallAndATapSendsItBack()
    {
        var field = new Field();
        Assert.True(field.Host.Until(() => !field.Red.run, 3));
        Assert.Equal(UFO.MaxX, field.Red.rectTrans.Position.X, 1e-3f);
        field.Host.Seconds(1);
        Assert.Equal(UFO.MaxX, field.Red.rectTrans.Position.X, 1e-3f);
        var blueCourse = field.Blue.RunDir;
        field.Tap(red: true);
        Assert.True(field.Red.run);
        Assert.Equal(blueCourse, field.Blue.RunDir);
        // Getting more than 50 units away from the wall shows that the tap reversed the course,
        // and did not merely set run again.
        field.Host.Seconds(0.3);
        Assert.True(field.Red.rectTrans.Position.X < UFO.MaxX - 50);
        field.Tap(red: false);
        Assert.Equal(-blueCourse, field.Blue.RunDir);
    }

    [Theory]
    [InlineData(4, 4, true, true, MatchOutcome.Blue)]
    [InlineData(4, 4, false, true, MatchOutcome.Red)]
    [InlineData(3, 4, false, false, MatchOutcome.Running)]
    public void TheFirstToFiveWinsAndOtherPointsServeAgainAtOnce(int red, int blue, bool redMisses, bool ends, MatchOutcome outcome)
    {
        var field = new Field();
        // GardeVal holds red's points and GardeEnemyVal blue's. A miss scores for the other side:
        // from 4-4, RedMiss gives 4-5 and blue wins, while BlueMiss from 3-4 gives 4-4 and play
        // goes on.
        field.Game.GardeVal = red;
        field.Game.GardeEnemyVal = blue;
        // The ball starts off centre so that finding it at zero, before a frame has run, proves
        // the miss itself served again.
        field.Ball.Node.Position = new(100, 100);
        if (redMisses)
            field.Controller.RedMiss();
        else
            field.Controller.BlueMiss();
        Assert.Equal(red + (redMisses ? 0 : 1), field.Game.GardeVal);
        Assert.Equal(blue + (redMisses ? 1 : 0), field.Game.GardeEnemyVal);
        if (!ends)
            Assert.Equal(Vector2.Zero, field.Ball.Node.Position);
        field.Host.Seconds(1);
        Assert.Equal(outcome, field.Host.Host.Outcome);
    }

    [Theory]
    [InlineData(Opponent.Easy, 75)]
    [InlineData(Opponent.Normal, 85)]
    [InlineData(Opponent.Hard, 95)]
    public void TheComputerTakesPredictionsByItsStrengthAndIgnoresOthers(Opponent opponent, int percent)
    {
        var field = new Field(opponent);
        var ai = Assert.IsType<UFOAI>(field.Controller.ufoAI);
        Assert.True(field.Blue.IsAI);
        Field.Park(field.Blue, 0);
        var course = field.Blue.RunDir;
        // With the computer on blue's side, a tap on that half must neither turn nor restart the
        // saucer.
        field.Tap(red: false);
        Assert.Equal(course, field.Blue.RunDir);
        Assert.False(field.Blue.run);
        float reach = 0.832f * Scene.WorldHalfWidth * Scene.UnitsPerWorld;
        Assert.Equal(reach, ai.LineSize, 0.01f);
        int taken = 0;
        const int Tries = 400;
        // Blue's line is crossed at X 300 by a slope of 0.5, so a slope of 0.8 would cross at 480,
        // which is expected to be ignored, as is a ball flying at red. NaN matches no ordinary
        // number, so a prediction taken in those two cases fails the comparison.
        foreach (
            var (dir, want) in new[] { (new Vector2(0.5f, 1), 300f), (new Vector2(0.5f, -1), float.NaN), (new Vector2(0.8f, 1), float.NaN) }
        )
            for (int i = 0; i < Tries; i++)
            {
                field.Throw(Vector2.Zero, dir);
                // The value -1000 marks "no prediction": if it is still there after Predict, the
                // computer let this one go.
                field.Blue.targetPosx = -1000;
                ai.Predict();
                if (field.Blue.targetPosx == -1000)
                    continue;
                Assert.Equal(want, field.Blue.targetPosx, 0.01f);
                taken++;
            }
        // Only the first direction can add to the count, so its 400 tries are the base: at 75
        // percent, 270 to 330 are accepted.
        Assert.InRange(taken, Tries * percent / 100 - 30, Tries * percent / 100 + 30);
    }

    [Fact]
    public void TheComputerTurnsTowardItsTargetAndHoldsItsCourseAfterAHit()
    {
        var field = new Field(Opponent.Hard);
        var blue = field.Blue;
        Field.Park(blue, -100);
        blue.RunDir = new(-1, 0);
        blue.SetTarGetPosX(150);
        field.Host.Seconds(1.2);
        Assert.InRange(blue.rectTrans.Position.X, 60, 195);

        // Touching the ball holds the saucer's course, whatever its target.
        Field.Park(blue, 0);
        blue.run = true;
        blue.RunDir = new(1, 0);
        field.Throw(new(0, FaceY - 40), new(0.1f, 1));
        // A hit moves lastChangeTime ahead of the clock, and the computer may not turn until the
        // clock catches up.
        Assert.True(field.Host.Until(() => blue.lastChangeTime > field.Host.Scene.Clock.TimeF, 0.5));
        blue.targetPosx = -190;
        field.Host.Seconds(0.4);
        Assert.True(blue.RunDir.X > 0, "the computer turned within its hold");
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var field = new Field(Opponent.Easy, seed: 3);
        var host = field.Host;
        bool held = false;
        bool ended = host.Until(
            () =>
            {
                // Head for where the ball will cross red's line, or the middle while it flies away; a tap turns the saucer.
                var ball = field.Ball;
                float goal = ball.RunDir.Y < 0 ? Fold(UFOAI.VectorX(ball.RunDir, ball.Node.Position, -FaceY)) : 0;
                var red = field.Red;
                float x = red.rectTrans.Position.X;
                // Within 40 units of the goal nothing is pressed, which avoids endless turning.
                // Beyond that, a stopped saucer counts as going the wrong way too, since one tap
                // both restarts and turns it.
                bool wrongWay = Math.Abs(goal - x) > 40 && (MathF.Sign(goal - x) != MathF.Sign(red.RunDir.X) || !red.run);
                if (held)
                    host.KeyUp(Key.Space);
                else if (wrongWay)
                    host.KeyDown(Key.Space);
                // A press is followed by a release on the next call, so a new tap cannot start
                // until the last one has acted.
                held = !held && wrongWay;
                return host.Host.Ended;
            },
            300
        );
        Assert.True(ended, $"the match did not end: {field.Game.GardeVal} - {field.Game.GardeEnemyVal}");
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
    }

    /// <summary>Folds a straight path's crossing back between the walls, as the bounces will.</summary>
    static float Fold(float x)
    {
        float w = BouncyBallGame.WallX - BouncyBallGame.BallRadius;
        float period = 4 * w;
        // Reflection between walls at -w and w repeats every 4w. With w 100, x 150 gives t 250 and
        // folds to 50. The second remainder is there because % keeps the sign of a negative x:
        // -150 gives t -50, then 350, and folds to -50.
        float t = ((x + w) % period + period) % period;
        return Math.Clamp(t <= 2 * w ? t - w : 3 * w - t, -UFO.MaxX, UFO.MaxX);
    }

    sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must hash alike, which only a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
