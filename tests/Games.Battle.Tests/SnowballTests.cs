/*
 * Plays the snowball plough battle in a GameHarness and checks how balls grow, fly and hit, how
 * ploughs are knocked back, held by the banks or lost off the floe, and how the computer plays.
 * Match tests start from a Fight, which opens a seeded match and reads both ploughs from the
 * running game. They set positions and ball sizes directly or hold keys, let frames pass, then
 * compare states, forces and distances. Keys need a few frames to take effect before a held ball
 * is given its size, and letting go of the stick releases the ball. The last test plays whole
 * matches with a simple key-driven strategy.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class SnowballTests
{
    static readonly NodeTemplate Template = new(SnowballGame.Name, SnowballGame.Build);

    sealed class Fight
    {
        public readonly GameHarness Host;

        public Fight(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(SnowballGame.Name, opponent, seed);
        }

        public SnowballGameMg Game => (SnowballGameMg)Host.Host.Game!;
        public SnowballCarBoxMg Red => Game.mCarBoxMgRed;
        public SnowballCarBoxMg Blue => Game.mCarBoxMgBlue;

        /// <summary>Holds red's stick up and blue's down, so that both drive straight at each other and keep their balls.</summary>
        public void DriveBoth()
        {
            // Both keys stay down after the call, because releasing one would let go of that
            // plough's ball.
            Host.KeyDown(Key.W);
            Host.KeyDown(Key.Down);
        }

        /// <summary>Puts a plough at a point, facing along its start heading, with its held ball at a size.</summary>
        public static void Place(SnowballCarBoxMg car, Vector2 at, float ball)
        {
            car.carRt.Position = at;
            // Marks the ball as held, then sets its size twice: ScaleGain is the number the rules
            // use and the node's scale is its size on the field, and the two must agree.
            car.mSnowball.IsControl = true;
            car.mSnowball.ScaleGain = ball;
            car.mSnowball.ballBoxRt.Scale = new Vector2(ball);
        }
    }

    /// <summary>
    /// The limit is strict: exactly 0.2 is dropped without a throw, while 0.22 flies.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.22f, true)]
    [InlineData(0.7f, true)]
    public void LettingGoThrowsOnlyABallBiggerThanAFifth(float size, bool thrown)
    {
        var fight = new Fight();
        var red = fight.Red;
        fight.Host.KeyDown(Key.W);
        fight.Host.Frames(2);
        Fight.Place(red, red.carRt.Position, size);
        // Puts the next growth step far off, so that the ball still has exactly the given size
        // when it is released.
        red.mSnowball.scaleTime = -10;
        fight.Host.KeyUp(Key.W);
        fight.Host.Frames(2);
        Assert.False(red.mSnowball.IsControl);
        // The list can also hold inactive balls, so only active ones count as flying.
        var flying = fight.Game.snowballList.Where(b => b.Active).Select(b => b.Require<SnowballMg>()).ToList();
        Assert.Equal(thrown ? 1 : 0, flying.Count);
        if (thrown)
        {
            Assert.Equal(size, flying[0].ScaleGain);
            Assert.Equal(ESonowBallState.Run, flying[0].ballState);
            Assert.True(flying[0].Node.Position.Y > red.carRt.Position.Y);
        }
    }

    [Fact]
    public void AHeldBallGrowsWhileDrivingAndStopsAtSevenTenths()
    {
        var fight = new Fight();
        // Starting near the bottom leaves a long run up the field for the six seconds of driving.
        fight.Red.carRt.Position = new(-300, -900);
        fight.Host.KeyDown(Key.W);
        fight.Host.Seconds(1.05);
        Assert.InRange(fight.Red.mSnowball.ScaleGain, 0.17f, 0.2f);
        // At the pace of the first second, 0.7 takes about four seconds, so after five more only
        // the cap can be holding the size.
        fight.Host.Seconds(5);
        Assert.Equal(SnowballMg.MaxHeldScale, fight.Red.mSnowball.ScaleGain, 0.001f);
    }

    [Fact]
    public void AThrownBallKnocksTheOtherPloughAwayByItsSizeAndVanishes()
    {
        var fight = new Fight();
        var blue = fight.Blue;
        var start = blue.carRt.Position;
        // Launches a ball of size 0.5 straight up from 300 units below blue.
        fight.Game.AddSnowballRun(start - new Vector2(0, 300), 0.5f, new Vector2(0, 1));
        fight.Host.Until(() => blue.CarState == ESnowballCarState.Fly, 2);
        // Force is 2 + 4 x size, here 4. At 200 units a second the push should carry blue about
        // 200 x 4 / 2 = 400 units, inside the range checked below.
        Assert.Equal(2 + 4 * 0.5f, blue.trggerForce, 0.001f);
        Assert.DoesNotContain(fight.Game.snowballList, b => b.Active);
        // A flight lasts one second, so blue is driving again by now.
        fight.Host.Seconds(1.1);
        Assert.Equal(ESnowballCarState.Run, blue.CarState);
        // Pushed on from the ball's centre through the contact: about speed x force / 2 up the field.
        Assert.InRange(blue.carRt.Position.Y - start.Y, 300, 460);
        Assert.Equal(start.X, blue.carRt.Position.X, 1f);
    }

    [Theory]
    [InlineData(Opponent.Partner)]
    [InlineData(Opponent.Easy)]
    [InlineData(Opponent.Normal)]
    public void AKnockBackCarriesTheComputerAsFarAsAPerson(Opponent opponent)
    {
        var fight = new Fight(opponent);
        var blue = fight.Blue;
        // The middle of the field leaves room for the whole flight without reaching an end.
        blue.carRt.Position = Vector2.Zero;
        blue.trggerForce = blue.froceTriggerFirst;
        blue.InitFly(new Vector2(0, 1));
        // The distance expected below uses moveSpeed, not GetMoveSpeed, which the computer's
        // strength scales down: to half on Easy.
        fight.Host.Until(() => blue.CarState == ESnowballCarState.Run, 2);
        // A push of speed x force that fades over its second carries the plough speed x force / 2, whatever its own pace:
        // a slower computer that flew less far would be the hardest to knock out.
        Assert.Equal(blue.moveSpeed * blue.trggerForce / 2, blue.carRt.Position.Y, 8f);
        Assert.Equal(0, blue.carRt.Position.X, 1f);
    }

    [Fact]
    public void WhenHeldBallsMeetTheSmallerRecoilsByTheDifferenceFromBeforeTheContact()
    {
        var fight = new Fight();
        fight.DriveBoth();
        // Lets the keys take effect first, so that both ploughs are driving when their balls are
        // given sizes.
        fight.Host.Frames(2);
        Fight.Place(fight.Red, new(0, -150), 0.5f);
        Fight.Place(fight.Blue, new(0, 150), 0.3f);
        fight.Host.Frames(3);
        var (red, blue) = (fight.Red, fight.Blue);
        Assert.Equal((ESnowballCarState.Fly, ESnowballCarState.Fly), (red.CarState, blue.CarState));
        // The larger ball's side recoils with only 0.2, while the smaller takes 2 + 4 x (0.5 -
        // 0.3) = 2.8. Both balls are lost in the contact, so the difference has to come from the
        // sizes before either is reset.
        Assert.Equal(0.2f, red.trggerForce, 0.001f);
        Assert.Equal(2 + 4 * 0.2f, blue.trggerForce, 0.01f);
        Assert.True(red.mSnowball.ScaleGain < 0.05f && blue.mSnowball.ScaleGain < 0.05f);
    }

    [Fact]
    public void AHeldBallThatTouchesTheOtherPloughPushesItAndRecoilsLightly()
    {
        var fight = new Fight();
        fight.DriveBoth();
        fight.Host.Frames(2);
        Fight.Place(fight.Red, new(0, -150), 0.6f);
        // With no ball in front of blue, red's ball reaches the plough itself.
        Fight.Place(fight.Blue, new(0, 120), 0);
        fight.Host.Frames(3);
        Assert.Equal(ESnowballCarState.Fly, fight.Blue.CarState);
        Assert.Equal(2 + 4 * 0.6f, fight.Blue.trggerForce, 0.01f);
        // The recoil is 0.2 here too, although the sizes differ by 0.6, so it is a fixed amount
        // and not the difference.
        Assert.Equal(0.2f, fight.Red.trggerForce, 0.001f);
    }

    /// <summary>
    /// The banks reach past 800 but not as far as 900 from the middle. Beyond them a plough can
    /// leave sideways.
    /// </summary>
    [Theory]
    [InlineData(560, 800, true)]
    [InlineData(-560, -800, true)]
    [InlineData(560, 900, false)]
    public void TheBanksHoldThePloughOnlyAlongTheSides(float x, float y, bool held)
    {
        var fight = new Fight();
        var red = fight.Red;
        red.carRt.Position = new(x, y);
        // Called directly, so the check runs on exactly this position with no driving in between.
        red.OnPoint();
        if (held)
        {
            Assert.Equal(MathF.Sign(x) * SnowballCarBoxMg.BankX, red.carRt.Position.X);
            Assert.Equal(ESnowballCarState.Fly, red.CarState);
            // The push points inward and toward the nearer end: from (560, 800) it goes along (-1,
            // 1), from (-560, -800) along (1, -1).
            Assert.Equal(new Vector2(-MathF.Sign(x), MathF.Sign(y)) * SnowballCarBoxMg.WallPush, red.flyPath);
        }
        else
            Assert.Equal(ESnowballCarState.Run, red.CarState);
    }

    [Fact]
    public void APloughOffTheFloeFallsAndItsSideLosesAfterASecondWhateverHitsItThen()
    {
        var fight = new Fight();
        var red = fight.Red;
        red.carRt.Position = new(0, -995);
        fight.Host.KeyDown(Key.S);
        fight.Host.Until(() => red.CarState == ESnowballCarState.Die, 2);
        // Neither a push from a plough nor a ball hit may bring a falling plough back into Fly or
        // Run.
        red.OnCarTrigger(0.7f, new Vector2(0, 1));
        red.OnSnowballTrigger(-0.7f, ESnowballTriggerType.Snowball);
        Assert.Equal(ESnowballCarState.Die, red.CarState);
        // The loss comes about a second after the fall: not yet at 0.9 seconds, but by 1.2.
        fight.Host.Seconds(0.9);
        Assert.False(fight.Host.Host.Ended);
        fight.Host.Seconds(0.3);
        Assert.Equal(MatchOutcome.Blue, fight.Host.Host.Outcome);
    }

    [Theory]
    [InlineData(Opponent.Easy, 2f, 0.4f, 0.4f, 0.5f)]
    [InlineData(Opponent.Normal, 1.5f, 0.6f, 0.6f, 0.8f)]
    [InlineData(Opponent.Hard, 1f, 0.8f, 0.7f, 1f)]
    public void TheComputerDrivesAtItsStrengthsPaceAndThrowsGrownBalls(Opponent opponent, float interval, float red, float hit, float speed)
    {
        var fight = new Fight(opponent);
        var blue = fight.Blue;
        Assert.True(blue.isAi && !fight.Red.isAi);
        Assert.False(blue.fixedJointMove!.Node.Active);
        Assert.Equal((interval, red, hit, speed), (blue.aiChangeTrigetTimeMax, blue.aiSelRedGain, blue.aiHitGain, blue.aiSpeedGain));
        // Gives 100, 160 and 200 units a second for the three strengths.
        Assert.Equal(200 * speed, blue.GetMoveSpeed);
        // It never stops, and with a grown ball it throws now and then.
        var start = blue.carRt.Position;
        fight.Host.Until(() => fight.Game.snowballList.Any(b => b.Active) || fight.Host.Host.Ended, 30);
        Assert.NotEqual(start, blue.carRt.Position);
        // Inactive balls count here as well, since a thrown ball may already be spent when the
        // wait ends with the match.
        Assert.Contains(fight.Game.snowballList, b => b.Require<SnowballMg>().ScaleGain >= SnowballCarBoxMg.AiThrowScale);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RedKnocksTheEasyComputerOffByKeysAlone(int frameRate)
    {
        int wins = 0;
        string log = "";
        int frame = 0,
            flies = 0;
        bool wasFly = false;
        for (ulong seed = 1; seed <= 5; seed++)
        {
            var fight = new Fight(Opponent.Easy, frameRate, seed);
            var host = fight.Host;
            var keys = new KeySteer(host);
            bool ended = host.Until(
                () =>
                {
                    if (host.Host.Ended)
                        return true;
                    // Saves one picture a second at 60 frames a second, for the first seed only.
                    if (GameHarness.ShotsFolder is { } dir && frameRate == 60 && seed == 1 && (frame++ % 60) == 0)
                        host.SaveShot(Path.Combine(dir, $"snow-{frame / 60:000}.png"));
                    var red = fight.Red;
                    if (fight.Blue.CarState == ESnowballCarState.Fly && !wasFly)
                        flies++;
                    wasFly = fight.Blue.CarState == ESnowballCarState.Fly;
                    var at = red.carRt.Position;
                    var blue = fight.Blue.carRt.Position;
                    // Circle in the middle growing a ball; when blue strays toward an end, face it from the middle's side and
                    // throw as soon as it is in the line of fire.
                    var toBlue = blue - at;
                    var heading = Maths.Direction(red.carRt.Rotation + 90);
                    float end = MathF.Sign(blue.Y);
                    // Blue must be more than 350 units from the middle and red at least 200 nearer
                    // to it, so that a hit drives blue outward. With blue at y -600 and red at
                    // -300, end is -1 and -1 x -300 = 300 passes.
                    bool chance = MathF.Abs(blue.Y) > 350 && end * toBlue.Y > 200 && red.mSnowball.ScaleGain > 0.55f;
                    // The cross product with the unit heading is how far blue lies to the side of
                    // the line of fire.
                    float offLine = MathF.Abs(heading.X * toBlue.Y - heading.Y * toBlue.X);
                    // The order matters: getting away from an edge comes before any attack, and an
                    // attack before keeping 350 units clear of blue. Holding zero releases the
                    // stick and so throws the ball. Otherwise red chases a point circling the
                    // middle at radius 300, once every three seconds, which keeps it driving and
                    // its ball growing.
                    if (MathF.Abs(at.Y) > 650 || MathF.Abs(at.X) > 440)
                        keys.Hold(-at);
                    else if (chance)
                        keys.Hold(Vector2.Dot(heading, toBlue) > 0 && offLine < 110 ? Vector2.Zero : toBlue);
                    else if (toBlue.Length() < 350)
                        keys.Hold(-toBlue);
                    else
                        keys.Hold(Maths.Direction(host.Scene.Clock.TimeF * 120) * 300 - at);
                    return false;
                },
                600
            );
            // A match still running at the time limit does not count as a win.
            wins += host.Host.Outcome == MatchOutcome.Red ? 1 : 0;
            log += $" {(ended ? host.Host.Outcome : "running")} {fight.Red.carRt.Position} {fight.Blue.carRt.Position};";
        }
        Assert.True(wins >= 3, $"red won {wins} of 5: {log}");
    }
}
