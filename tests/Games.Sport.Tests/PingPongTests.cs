/*
 * Plays the table tennis game through a GameHarness and checks serves, scoring, strokes, touch
 * control and the computer player. Table starts a match, or only opens it so that the countdown
 * can be tested, and gives positions in table coordinates, with red on the negative Y side and
 * blue on the positive. A stroke needs a racket whose cool-down has run out, so most tests call
 * Ready and then Strike, which puts the racket on the ball. From there the ball goes from Idle to
 * Hit, to Rebound after its bounce, and to fail when nobody returns it.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Games.Sport.PingPong;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Tests;

public class PingPongTests
{
    static readonly NodeTemplate Template = new(PingPongGame.Name, PingPongGame.Build);

    sealed class Table
    {
        public readonly GameHarness Host;

        public Table(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1, bool start = true)
        {
            Host = new GameHarness(Template, frameRate);
            // StartMatch leads into play, while OpenMatch stops short of it, during the countdown.
            if (start)
                Host.StartMatch(PingPongGame.Name, opponent, seed);
            else
                Host.OpenMatch(PingPongGame.Name, opponent);
        }

        public PingPongGameMg Game => Host.Game<PingPongGameMg>();
        public PingPongBallMg Ball => Game.mPingPongBallMg;
        public RacketMg Red => Game.mRacketMgRed;
        public RacketMg Blue => Game.mRacketMgBlue;
        public Vector2 BallAt => Ball.boxRt.Position;

        /// <summary>A finger at a point of the table.</summary>
        public void Touch(long id, Vector2 table) => Host.Input.Press(id, Screen(table));

        public void Drag(long id, Vector2 table) => Host.Input.Move(id, Screen(table));

        /// <summary>
        /// Input is given in screen units, so a point goes from the ball's parent space to world
        /// and then to screen.
        /// </summary>
        Vector2 Screen(Vector2 table) => Scene.WorldToScreen(Ball.boxRt.Parent!.ToWorld(table));

        /// <summary>Lets both rackets' cool-downs run out, rackets away from the ball.</summary>
        public void Ready()
        {
            // Rackets are parked off the ball so that nothing is struck while the wait runs. It is
            // a little over the one-second cool-down, so both can strike afterwards.
            Red.Node.Position = new(-300, -800);
            Blue.Node.Position = new(300, 800);
            Host.Seconds(1.05);
        }

        /// <summary>Strikes the ball with a racket moved onto it.</summary>
        public void Strike(RacketMg racket)
        {
            racket.Node.Position = BallAt;
            // Contact is detected while the game runs, not when the position is set. The racket
            // stays where the ball was, so a test that needs it out of the way must move it.
            Host.Frames(3);
        }
    }

    /// <summary>
    /// The server follows from the points played, halved and rounded down: even is red, odd is
    /// blue. 3 to 0 gives 3 / 2 = 1, so blue; 4 to 1 gives 5 / 2 = 2, so red.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(3, 0, false)]
    [InlineData(2, 2, true)]
    [InlineData(4, 1, true)]
    [InlineData(3, 3, false)]
    public void ServesChangeEveryTwoPoints(int red, int blue, bool redServes)
    {
        var table = new Table();
        table.Game.GardeVal = red;
        table.Game.GardeEnemyVal = blue;
        // Sets the serve up again, so that it is worked out from the scores just written.
        table.Ball.Init();
        Assert.Equal(redServes, table.Game.RedHit);
        Assert.Equal(new Vector2(0, redServes ? -PingPongBallMg.ServeY : PingPongBallMg.ServeY), table.BallAt);
        Assert.Equal(EBallState.Idle, table.Ball.BallState);
        Assert.Equal(0.7f, table.Ball.ballRt.Scale.X, 1e-4f);
    }

    /// <summary>
    /// The scores are those before the point, and OnGarde adds one to the winner's. The seventh
    /// point ends the match even by a single one, as at 7 to 6, while 6 to 6 plays on.
    /// </summary>
    [Theory]
    [InlineData(6, 6, true, 7, 6, true)]
    [InlineData(6, 5, false, 6, 6, false)]
    [InlineData(6, 3, true, 7, 3, true)]
    [InlineData(5, 6, false, 5, 7, true)]
    public void ALeadPastSixPointsEndsTheMatch(int red, int blue, bool redWins, int redAfter, int blueAfter, bool ends)
    {
        var table = new Table();
        table.Game.GardeVal = red;
        table.Game.GardeEnemyVal = blue;
        table.Game.OnGarde(redWins);
        Assert.Equal((redAfter, blueAfter), (table.Game.GardeVal, table.Game.GardeEnemyVal));
        Assert.Equal(ends, table.Host.Host.Ended);
        if (ends)
            Assert.Equal(redAfter > blueAfter ? MatchOutcome.Red : MatchOutcome.Blue, table.Host.Host.Outcome);
    }

    [Fact]
    public void AStrokeLandsStraightAheadBouncesAndMustBeReturnedAfterTheBounce()
    {
        var table = new Table();
        table.Ready();
        table.Strike(table.Red);
        Assert.Equal(EBallState.Hit, table.Ball.BallState);
        Assert.Equal(new Vector2(0, table.Game.ballFallY), table.Ball.TragetPointBegin);
        // Blue's racket on the ball before the bounce does nothing, but it starts its cool-down.
        table.Host.Until(() => table.BallAt.Y > 0, 1);
        table.Strike(table.Blue);
        Assert.Equal(EBallType.redHit, table.Ball.BallType);
        // The early touch has set the cool-down back to its start, which is why the second half of
        // the test needs a new table.
        Assert.True(table.Blue.hitTime < 0.1f);
        Assert.True(table.Host.Until(() => table.Ball.BallState == EBallState.Rebound, 1));
        // After the bounce the ball is sent on in the same straight line, reboundDist beyond where
        // it landed.
        Assert.Equal(new Vector2(0, table.Game.ballFallY + table.Ball.reboundDist), table.Ball.TragetPoint, new Near(0.1f));

        // In a fresh exchange, the racket meeting the ball after the bounce returns it toward the middle of red's half.
        table = new Table();
        table.Ready();
        table.Strike(table.Red);
        Assert.True(table.Host.Until(() => table.Ball.BallState == EBallState.Rebound, 1));
        table.Strike(table.Blue);
        Assert.Equal(EBallType.blueHit, table.Ball.BallType);
        Assert.InRange(table.Ball.TragetPointBegin.X, -20, 19);
        Assert.Equal(-table.Game.ballFallY, table.Ball.TragetPointBegin.Y);
    }

    [Theory]
    [InlineData(Opponent.Partner, 30, 1500)]
    [InlineData(Opponent.Easy, 60, 1200)]
    [InlineData(Opponent.Normal, 60, 1400)]
    [InlineData(Opponent.Hard, 30, 1600)]
    public void TheBallFliesAtItsOpponentsSpeedAndBouncesEvenOnALongFrame(Opponent opponent, int fps, float speed)
    {
        // At 1600 units a second and 30 frames a second the ball moves about 53 units a frame, so
        // it steps over its landing point rather than meeting it exactly.
        var table = new Table(opponent, fps);
        Assert.Equal(speed, table.Ball.speed);
        table.Ready();
        table.Strike(table.Red);
        Assert.Equal(speed, new Vector2(table.Ball.speedX, table.Ball.speedY).Length(), 0.5f);
        // Waits for any state other than Hit, so that a ball which skipped its bounce and failed
        // would stop here and be caught by the last assert.
        bool bounced = table.Host.Until(() => table.Ball.BallState != EBallState.Hit, 2);
        Assert.True(bounced);
        Assert.Equal(EBallState.Rebound, table.Ball.BallState);
    }

    [Fact]
    public void AnUnreturnedBallScoresForItsStrikerAndTheNextServeComesASecondLater()
    {
        var table = new Table();
        table.Ready();
        table.Strike(table.Red);
        table.Red.Node.Position = new(-300, -800);
        Assert.True(table.Host.Until(() => table.Game.GardeVal == 1, 3));
        Assert.Equal(EBallState.fail, table.Ball.BallState);
        Assert.Equal("01", table.Game.Node.FindDeep("redScore")!.GetInChildren<Label>()!.Text);
        // Checks either side of one second: still fail after 0.9 and set up again after 1.1. One
        // point played halves to 0, so the serve is still red's.
        table.Host.Seconds(0.9);
        Assert.Equal(EBallState.fail, table.Ball.BallState);
        table.Host.Seconds(0.2);
        Assert.Equal(EBallState.Idle, table.Ball.BallState);
        Assert.Equal(new Vector2(0, -PingPongBallMg.ServeY), table.BallAt);
    }

    [Theory]
    [InlineData(500, 0, 220, 320, 200)]
    [InlineData(-900, 0, -320, -220, 200)]
    [InlineData(0, 400, -1, 1, 350)]
    public void AStrokeAlwaysLandsOnTheTable(float dx, float dy, float minX, float maxX, float y)
    {
        var table = new Table();
        table.Ready();
        table.Strike(table.Red);
        // Gives the swing directly. 500 sideways must land between 220 and 320 and not run off
        // with the swing; 400 forward moves the landing from 200 to a limit of 350.
        table.Ball.UpdateTragetPoint(dx, dy);
        Assert.InRange(table.Ball.TragetPoint.X, minX, maxX);
        Assert.Equal(y, table.Ball.TragetPoint.Y);
    }

    [Theory]
    [InlineData(true, 200, 280)]
    [InlineData(false, -200, -120)]
    public void AForwardSwingMovesTheLandingPoint(bool red, float swing, float landingY)
    {
        var table = new Table();
        table.Ready();
        // Blue may strike only after a bounce, so red has to play the ball over first.
        if (!red)
        {
            table.Red.Node.Position = table.BallAt;
            table.Host.Until(() => table.Ball.BallState == EBallState.Rebound, 2);
            table.Host.Until(() => table.BallAt.Y > 600, 2);
        }
        var racket = red ? table.Red : table.Blue;
        racket.Node.Position = table.BallAt;
        table.Host.Frames(2);
        Assert.Equal(red ? EBallType.redHit : EBallType.blueHit, table.Ball.BallType);
        // The swing is measured from hitPoint, where the racket struck. Placing the racket
        // relative to it makes the swing exactly the given length, and one frame applies it.
        racket.Node.Position = racket.hitPoint + new Vector2(0, swing);
        table.Host.Frames(1);
        Assert.Equal(landingY, table.Ball.TragetPoint.Y, 0.5f);
    }

    [Fact]
    public void FingersSteerTheRacketsOnTheirOwnSideAlreadyDuringTheCountdown()
    {
        var table = new Table(start: false);
        table.Touch(10, new(-200, -600));
        table.Touch(11, new(150, 500));
        table.Host.Frames(1);
        Assert.Equal(new Vector2(-200, -600), table.Red.Node.Position, new Near(0.01f));
        Assert.Equal(new Vector2(150, 500), table.Blue.Node.Position, new Near(0.01f));
        // A finger that goes too near the net leaves the racket held at maxYDist on red's side,
        // while its X is passed on unchanged.
        table.Drag(10, new(-900, -100));
        table.Host.Frames(1);
        Assert.Equal(new Vector2(-900, -table.Red.maxYDist), table.Red.Node.Position, new Near(0.01f));
    }

    [Fact]
    public void NoStrokeLandsInTheFirstSecondOfPlayOrWithinASecondOfTheLast()
    {
        var table = new Table();
        table.Strike(table.Red);
        Assert.Equal(EBallState.Idle, table.Ball.BallState);
        // Takes the racket off the ball for the waiting second, so that the next Strike is a new
        // contact with the cool-down over.
        table.Red.Node.Position = new(0, -800);
        table.Host.Seconds(1);
        table.Strike(table.Red);
        Assert.Equal(EBallState.Hit, table.Ball.BallState);
    }

    [Fact]
    public void TheComputerServesByWalkingToTheBallASecondAfterTheSetUp()
    {
        var table = new Table(Opponent.Normal);
        // Two points played halve to 1, which makes the serve blue's, here the computer's.
        table.Game.GardeVal = 2;
        table.Ball.Init();
        Assert.False(table.Game.RedHit);
        table.Host.Seconds(0.9);
        Assert.False(table.Game.AiServe);
        Assert.True(table.Host.Until(() => table.Ball.BallType == EBallType.blueHit, 3));
        // AiServe is already off again once the ball is struck, and the racket's goal is back at
        // its rest point.
        Assert.False(table.Game.AiServe);
        Assert.Equal(PingPongGameMg.InitAiPoint, table.Game.AiRacketPoint);
    }

    [Fact]
    public void AComputerDecisionToMissHoldsForTheExchangeAndClearsAtTheNextServe()
    {
        var table = new Table(Opponent.Easy);
        var blue = table.Blue;
        Assert.True(blue.isAi);
        // A gain of 0 makes the computer decide to miss, which shows as an offset of 100 to 199 on
        // each axis.
        blue.aiGain = 0;
        blue.OnIfAi();
        var miss = blue.aiOffV2;
        Assert.InRange(MathF.Abs(miss.X), 100, 199);
        Assert.InRange(MathF.Abs(miss.Y), 100, 199);
        // With a gain of 1 a new decision would be to hit. The offset must stay as it was, because
        // the computer decides once per exchange and aiIsIf remembers that it has.
        blue.aiGain = 1;
        blue.OnIfAi();
        Assert.Equal(miss, blue.aiOffV2);
        table.Ball.Init();
        Assert.Equal(Vector2.Zero, blue.aiOffV2);
        Assert.False(blue.aiIsIf);
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.75f, 1000f, -100, 99)]
    [InlineData(Opponent.Normal, 0.85f, 1200f, -220, 219)]
    [InlineData(Opponent.Hard, 0.94f, 1400f, -199, 199)]
    public void TheComputersStrengthSetsItsAccuracySpeedAndAim(Opponent opponent, float gain, float speed, int minAim, int maxAim)
    {
        var table = new Table(opponent);
        Assert.Equal((gain, speed), (table.Blue.aiGain, table.Blue.aiSPeed));
        // The aim is random, so it is drawn many times. Hard must also keep at least 100 from the
        // middle on either side, which the range alone would not show.
        for (int i = 0; i < 40; i++)
        {
            float aim = table.Blue.AiXBallPoint();
            Assert.InRange(aim, minAim, maxAim);
            if (opponent == Opponent.Hard)
                Assert.True(MathF.Abs(aim) >= 100, $"aim {aim}");
        }
    }

    [Fact]
    public void TheComputerReturnsAStraightStrokeFromTheRestPoint()
    {
        var table = new Table(Opponent.Hard);
        // Rules out a random decision to miss, so the test depends only on whether the computer
        // reaches the ball.
        table.Blue.aiGain = 1;
        table.Ready();
        table.Strike(table.Red);
        Assert.True(table.Host.Until(() => table.Ball.BallType == EBallType.blueHit, 3));
        Assert.Equal(0, table.Game.GardeVal);
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var table = new Table(Opponent.Easy, seed: 3);
        var host = table.Host;
        bool ended = host.Until(
            () =>
            {
                // When the ball is red's to strike, come at it from behind and drive through it; else wait behind the landing.
                var ball = table.Ball;
                var me = table.Red.Node.Position;
                var b = table.BallAt;
                // Red may strike when it is to serve, or when blue's stroke has bounced.
                bool mine =
                    ball.BallState == EBallState.Idle && table.Game.RedHit
                    || ball.BallState == EBallState.Rebound && ball.BallType == EBallType.blueHit;
                bool ready = table.Red.hitTime >= table.Red.hitMaxTime;
                // While more than 60 behind the ball, and with the cool-down over, aim 80 beyond
                // it to swing forward through it. Otherwise draw back to 160 behind it for a new
                // run. When the ball is not red's yet, wait at -560, level with blue's landing
                // point if one is coming.
                var goal =
                    mine && ready && me.Y < b.Y - 60 ? b + new Vector2(0, 80)
                    : mine ? b + new Vector2(0, -160)
                    : new Vector2(ball.BallType == EBallType.blueHit ? ball.TragetPoint.X : 0, -560);
                var to = goal - me;
                // Sets each key down or up afresh every frame. The dead zone of 15 keeps the
                // racket from jittering around its goal.
                host.Hold(Key.D, to.X > 15);
                host.Hold(Key.A, to.X < -15);
                host.Hold(Key.W, to.Y > 15);
                host.Hold(Key.S, to.Y < -15);
                return host.Host.Ended;
            },
            300
        );
        Assert.True(ended, $"the match did not end: {table.Game.GardeVal} - {table.Game.GardeEnemyVal}");
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
    }

    /// <summary>
    /// Compares vectors within a distance, for positions that went through conversions or many
    /// frames of movement.
    /// </summary>
    sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equal values must have equal hashes, and with a tolerance no hash taken from the
        /// coordinates could promise that, so it is constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
