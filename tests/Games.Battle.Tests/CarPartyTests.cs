/*
 * Plays the two-car balloon game inside a GameHarness and checks its rules: who wins after a
 * burst, what a bump does, what stays on the rink and how the computer drives. A Rink opens a
 * match, and Start then waits out the countdown before a test relies on the cars moving. After
 * that a test puts cars at chosen points, calls their methods or holds keys, steps the host by
 * frames or seconds, and reads state, velocity and outcome. The node template is shared, while a
 * fresh Rink is built for every match.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Games.Battle.CarParty;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class CarPartyTests
{
    static readonly NodeTemplate Template = new(CarPartyGame.Name, CarPartyGame.Build);

    /// <summary>
    /// Wraps one running match. The constructor starts the match but does not wait for the
    /// countdown, so call Start before expecting a car to react to keys or contacts.
    /// </summary>
    sealed class Rink
    {
        public readonly GameHarness Host;

        public Rink(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(CarPartyGame.Name, opponent, seed);
        }

        public CarPartyGameMg Game => (CarPartyGameMg)Host.Host.Game!;
        public CarPartyBoxMg Red => Car(true);
        public CarPartyBoxMg Blue => Car(false);

        /// <summary>
        /// Searches two levels below the game box for the car of the asked colour. The search runs
        /// again on each access to Red or Blue, and it throws rather than returning null, so a
        /// changed node tree fails loudly here.
        /// </summary>
        CarPartyBoxMg Car(bool red)
        {
            foreach (var node in Game.gameBoxRt.Children)
            foreach (var child in node.Children)
                if (child.Get<CarPartyBoxMg>() is { } car && car.isRed == red)
                    return car;
            throw new InvalidOperationException("no car");
        }

        /// <summary>Until the countdown has let the cars go.</summary>
        public void Start() => Assert.True(Host.Until(() => Host.Play.IsGameStart, 10));

        /// <summary>Puts a car at a point of the box facing a heading, and lets the physics see it there.</summary>
        public void Place(CarPartyBoxMg car, Vector2 at, float rotation)
        {
            // Heading 0 faces up the box, 180 faces down and 90 faces left. Old speed is cleared
            // so the car starts from rest. No frame is stepped here, so the caller must run the
            // host before a contact can show.
            car.roleBoxRt.Position = at;
            car.roleBoxRt.Rotation = rotation;
            car.roleRb2d.Velocity = Vector2.Zero;
        }

        /// <summary>
        /// Goes through world space because the balloon hangs under the car and turns with it. The
        /// result is in box coordinates, the same space as roleBoxRt.Position, so the two can be
        /// subtracted.
        /// </summary>
        public Vector2 BalloonAt(CarPartyBoxMg car) => Game.gameBoxRt.ToLocal(car.balloonRt.WorldPosition);
    }

    [Theory]
    [InlineData(true, MatchOutcome.Blue)]
    [InlineData(false, MatchOutcome.Red)]
    public void ASpikeInABalloonEndsTheMatchHalfASecondLater(bool redBursts, MatchOutcome winner)
    {
        var rink = new Rink();
        rink.Start();
        var victim = redBursts ? rink.Red : rink.Blue;
        var killer = redBursts ? rink.Blue : rink.Red;
        rink.Place(victim, new(0, 0), 0);
        // The killer's spike, 115 ahead of its centre, sits on the victim's balloon, 140 behind the victim's.
        rink.Place(killer, new(0, -140 - CarPartyGame.SpikeAhead), 0);
        Assert.True(rink.Host.Until(() => victim.RoleState == ECarState.Die, 1));
        Assert.False(victim.balloonRt.Active);
        // Stops a tenth of a second short of the delay to show the match is still open, then lets
        // the remainder run out. The burst and the end of the match are separate moments.
        rink.Host.Seconds(CarPartyBoxMg.DieSeconds - 0.1);
        Assert.False(rink.Host.Host.Ended);
        Assert.True(rink.Host.Until(() => rink.Host.Host.Ended, 1));
        Assert.Equal(winner, rink.Host.Host.Outcome);
        Assert.True(rink.Game.IsGameOver);
    }

    [Fact]
    public void ABumpShovesBothCarsApartAndTakesTheirSticksForAMoment()
    {
        var rink = new Rink();
        rink.Start();
        rink.Place(rink.Red, new(0, -300), 0);
        rink.Place(rink.Blue, new(0, 300), 180);
        // W drives red up and Down drives blue down, so two cars 600 apart meet head on.
        rink.Host.KeyDown(Key.W);
        rink.Host.KeyDown(Key.Down);
        Assert.True(rink.Host.Until(() => rink.Red.RoleState == ECarState.Repulse, 5));
        Assert.Equal(ECarState.Repulse, rink.Blue.RoleState);
        // Both keys are let go while the bump lasts. A stick in control would now stop the cars,
        // so any speed left after three frames comes from the shove.
        rink.Host.KeyUp(Key.W);
        rink.Host.KeyUp(Key.Down);
        rink.Host.Frames(3);
        // Pushed back along where it came from, and drifting: the released stick has no say yet.
        Assert.True(rink.Red.roleRb2d.Velocity.Y < 0, $"red {rink.Red.roleRb2d.Velocity}");
        Assert.True(rink.Blue.roleRb2d.Velocity.Y > 0, $"blue {rink.Blue.roleRb2d.Velocity}");
        // Once the bump time has passed the car must be back in Run, with the match still going: a
        // bump alone ends nothing.
        rink.Host.Seconds(CarPartyBoxMg.RepulseSeconds + 0.05);
        Assert.NotEqual(ECarState.Repulse, rink.Red.RoleState);
        Assert.Equal(ECarState.Run, rink.Red.RoleState);
        Assert.False(rink.Host.Host.Ended);
    }

    [Fact]
    public void ABumpLeavesABurstCarBurst()
    {
        var rink = new Rink();
        rink.Start();
        // The bump routine is called directly on a car that is already dead. Waiting past its full
        // length also catches a late reset to Run when the bump finishes.
        rink.Red.OnDie();
        rink.Red.PlayIEOnControl();
        rink.Host.Seconds(CarPartyBoxMg.RepulseSeconds + 0.1);
        Assert.Equal(ECarState.Die, rink.Red.RoleState);
    }

    [Fact]
    public void OnlyASpikeBurstsABalloon()
    {
        var rink = new Rink();
        rink.Start();
        // Blue's body, not its spike, sits on red's balloon.
        rink.Place(rink.Red, new(0, 0), 0);
        // Heading 90 turns blue's spike away to the left, so only its body covers the point 140
        // behind red's centre.
        rink.Place(rink.Blue, new(0, -140), 90);
        rink.Host.Seconds(0.3);
        Assert.NotEqual(ECarState.Die, rink.Red.RoleState);
        Assert.True(rink.Red.balloonRt.Active);
    }

    /// <summary>A car shoved into the rim keeps its balloon and its spike on the rink: neither pokes through the wall.</summary>
    [Theory]
    // Backed into the bottom wall, balloon first; nose first; then into the right wall, balloon first and nose first.
    [InlineData(0f, 0f, -1f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-90f, 1f, 0f)]
    public void AShovedCarKeepsItsBalloonAndSpikeOnTheRink(float rotation, float pushX, float pushY)
    {
        const float Shove = 8;
        var rink = new Rink();
        rink.Start();
        var car = rink.Red;
        // Parks blue far up the rink so that it does not disturb the pushed car.
        rink.Place(rink.Blue, new(0, 600), 180);
        rink.Place(car, new(0, -300), rotation);
        // The condition returns false on purpose: Until serves here as a loop that repeats the
        // push for the whole 1.5 seconds, and its result is ignored. The bump is renewed before
        // the speed is set so that the idle stick does not cancel the push.
        rink.Host.Until(
            () =>
            {
                car.PlayIEOnControl();
                car.roleRb2d.Velocity = new Vector2(pushX, pushY) * Shove;
                return false;
            },
            1.5
        );
        var half = CarPartyGame.FloorSize / 2;
        var balloon = rink.BalloonAt(car);
        // The balloon's centre must stay one radius inside the wall, with 3 units of slack for the
        // physics.
        Assert.InRange(balloon.X, -half.X + CarPartyGame.BalloonRadius - 3, half.X - CarPartyGame.BalloonRadius + 3);
        Assert.InRange(balloon.Y, -half.Y + CarPartyGame.BalloonRadius - 3, half.Y - CarPartyGame.BalloonRadius + 3);
        var spike = car.roleBoxRt.Find("chi")!;
        // The tip lies half the spike's height above the spike's own centre. Going through world
        // space takes the car's heading into account.
        var tip = rink.Game.gameBoxRt.ToLocal(spike.ToWorld(new Vector2(0, CarPartyGame.SpikeSize.Y / 2)));
        Assert.InRange(tip.X, -half.X - 3, half.X + 3);
        Assert.InRange(tip.Y, -half.Y - 3, half.Y + 3);
    }

    [Fact]
    public void WhenBothBalloonsBurstTheFirstLoses()
    {
        var rink = new Rink();
        rink.Start();
        rink.Blue.OnDie();
        // One frame between the two deaths gives them a clear order. Blue bursts first, so red
        // wins although it bursts too.
        rink.Host.Frames(1);
        rink.Red.OnDie();
        Assert.True(rink.Host.Until(() => rink.Host.Host.Ended, 2));
        // Runs on past red's own death delay, which ends one frame after blue's, to show that the
        // second burst neither changes the outcome nor adds to a score.
        rink.Host.Seconds(0.3);
        Assert.Equal(MatchOutcome.Red, rink.Host.Host.Outcome);
        Assert.Equal(0, rink.Game.GardeVal);
        Assert.Equal(0, rink.Game.GardeEnemyVal);
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.6f, 0.2f)]
    [InlineData(Opponent.Normal, 0.8f, 0.5f)]
    [InlineData(Opponent.Hard, 1.2f, 0.8f)]
    public void TheComputerDrivesAtItsStrengthsSpeedAndAim(Opponent opponent, float speedGain, float balloonOdds)
    {
        var rink = new Rink(opponent);
        var blue = rink.Blue;
        rink.Start();
        Assert.True(blue.isAi);
        // The computer's car has its stick switched off, so keys cannot steer it.
        Assert.False(blue.joystickMove!.Node.Active);
        Assert.Equal(speedGain, blue.aiSpeedGain);
        Assert.Equal(balloonOdds, blue.aiSelRedGain);
        // Far from red, it drives at its strength's speed from the first step: 200 a physics step is 4 world units a second.
        for (int i = 0; i < 10; i++)
        {
            rink.Host.Seconds(0.1);
            // Sampled ten times over the first second. Easy expects 4 * 0.6 = 2.4 and Hard 4 * 1.2
            // = 4.8, each within 0.05, so a slow run-up would fail at the first sample.
            Assert.Equal(4 * speedGain, blue.roleRb2d.Velocity.Length(), 0.05f);
        }
    }

    [Fact]
    public void ATwoPlayerBlueKeepsItsStick()
    {
        var rink = new Rink();
        rink.Start();
        Assert.False(rink.Blue.isAi);
        Assert.True(rink.Blue.joystickMove!.Node.Active);
        rink.Host.KeyDown(Key.Up);
        rink.Host.Seconds(0.5);
        Assert.True(rink.Blue.roleRb2d.Velocity.Length() > 0);
        rink.Host.KeyUp(Key.Up);
        rink.Host.Seconds(0.1);
        Assert.Equal(Vector2.Zero, rink.Blue.roleRb2d.Velocity);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RedBurstsTheEasyComputerByKeysAlone(int frameRate)
    {
        var (wins, log) = KeySteer.RedWins(
            3,
            seed => new Rink(Opponent.Easy, frameRate, seed),
            rink => rink.Host,
            (rink, _) =>
            {
                // Come at blue's balloon from behind it, keeping clear of its spike: aim at a point past the balloon.
                var at = rink.Red.roleBoxRt.Position;
                var balloon = rink.BalloonAt(rink.Blue);
                // Points from blue's centre through its balloon, which is the side away from the
                // spike. With blue at the origin facing up, the balloon is at (0, -140), back is
                // (0, -140) and the aim becomes (0, -200).
                var back = balloon - rink.Blue.roleBoxRt.Position;
                // Normalizing a zero vector gives NaN, so a balloon exactly on the car's centre
                // adds no offset.
                var aim = balloon + (back.Length() > 0 ? Vector2.Normalize(back) * 60 : Vector2.Zero);
                return aim - at;
            },
            90,
            frameRate == 60 ? ("carparty", 30) : null
        );
        // Two wins out of three are enough, so one unlucky seed does not fail the test. The log
        // goes into the message to show how the matches went.
        Assert.True(wins >= 2, $"red won {wins} of 3:{log}");
    }

    [Fact]
    public void BothBannersDrawWithoutErrors()
    {
        var rink = new Rink();
        rink.Host.DrawBanners(GameHarness.BannersOf(BattleGames.Banners, CarPartyGame.Name));
        // Nothing is compared with a stored picture; the test passes when drawing logs no error.
        Assert.Equal(0, Log.ErrorCount);
    }
}
