/*
 * Checks the two-player car duel by playing matches in a GameHarness and reading the game's state
 * afterwards. A Duel builds the game from the shared template and starts the match, Running waits
 * out the countdown, and a test then holds keys, moves cars or calls the game's methods directly.
 * Most effects need simulated time, so a test acts, advances Host by frames or seconds, and then
 * asserts. Crash and Ram supply repeated situations: a forced traffic contact and a simple human
 * player. The skin test writes to a process-wide manager, which is why the class sits in the
 * SkinState collection.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Skin;
using Halfsies.Shell;

namespace Halfsies.Games.Race.Tests;

[Collection(SkinState.Name)]
public class CarTests
{
    static readonly NodeTemplate Template = new(CarGame.Name, CarGame.Build);

    sealed class Duel
    {
        public readonly GameHarness Host;

        /// <summary>
        /// Starts the match but returns before play has begun, so tests that need it under way call
        /// Running as well.
        /// </summary>
        public Duel(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(CarGame.Name, opponent, seed);
        }

        public CarGameMg Game => Host.Game<CarGameMg>();
        /// <summary>
        /// Goes through RedCar and not carRed, because a skin in use puts a car from mCarList on
        /// the road and leaves carRed inactive.
        /// </summary>
        public CarBoxMg Red => Game.RedCar;
        public CarBoxMg Blue => Game.carBlue;
        public CarRoadMg Road => Game.Node.FindDeep("gameBox")!.Require<CarRoadMg>();

        public Duel Running()
        {
            Host.Until(() => Host.Play.IsGameStart, 10);
            return this;
        }

        /// <summary>
        /// Reads the text on the label and not the count behind it, so the two-digit form such as
        /// "03" is checked too.
        /// </summary>
        public string Label(bool red) =>
            Game.Node.FindDeep(red ? "redScore" : "blueScore")!.Require<Halfsies.Framework.ScorePill>().Number.Text;

        /// <summary>Holds the side's direction keys for a direction in screen terms; a zero direction lets go.</summary>
        public void Steer(bool red, Vector2 d)
        {
            // All four keys are set on each call, so keys held for an earlier direction are let
            // go. Red steered to (1, 1) holds W and D and releases A and S.
            var (up, left, down, right) = red ? (Key.W, Key.A, Key.S, Key.D) : (Key.Up, Key.Left, Key.Down, Key.Right);
            Hold(up, d.Y > 0);
            Hold(down, d.Y < 0);
            Hold(right, d.X > 0);
            Hold(left, d.X < 0);
        }

        void Hold(Key key, bool down) => Host.Hold(key, down);
    }

    static void Shot(Duel duel, string name)
    {
        duel.Host.SaveShotIfAsked($"car-{name}.png");
    }

    [Fact]
    public void EachSideStartsWithThreeLivesAndTheRoadDrawsItsIntervalOnce()
    {
        var duel = new Duel();
        Assert.Equal(("03", "03"), (duel.Label(true), duel.Label(false)));
        Assert.Same(duel.Game.carRed, duel.Red);
        Assert.All(duel.Game.mCarList, c => Assert.False(c.Node.Active));
        // The spawn loop runs from creation, countdown included, and keeps one interval for the whole match.
        float interval = duel.Road.Interval;
        Assert.InRange(interval, CarRoadMg.IntervalMin, CarRoadMg.IntervalMax);
        // A tenth of a second past one interval is enough for the first wave to exist.
        duel.Host.Seconds(interval + 0.1);
        Assert.NotEmpty(duel.Road.mCarNpcList);
        Assert.Equal(interval, duel.Road.Interval);
    }

    [Fact]
    public void WavesBringOneOrTwoCarsInOppositeLanesOutOfSightToTheLeft()
    {
        var duel = new Duel().Running();
        var types = new Dictionary<ECarNpcType, int>();
        int pairs = 0;
        for (int i = 0; i < 400; i++)
        {
            // No simulated time passes in this loop, so the waves come from these calls and not
            // from the road's own timer.
            duel.Road.AddNpcCar();
            // Cars of earlier waves were switched off at the end of their pass, so the active ones
            // are the new wave.
            var wave = duel.Road.mCarNpcList.Where(c => c.Node.Active).ToList();
            Assert.InRange(wave.Count, 1, 2);
            if (wave.Count == 2)
            {
                pairs++;
                Assert.NotEqual(wave[0].InRight, wave[1].InRight);
            }
            foreach (var car in wave)
            {
                Assert.InRange(car.carNpcRt.X, CarNpcBox.StartXMin, CarNpcBox.StartXEnd - 1);
                Assert.Equal(car.InRight ? CarNpcBox.LaneY : -CarNpcBox.LaneY, car.carNpcRt.Y);
                Assert.False(car.TriggerIsRed || car.TriggerIsBlue || car.isBoom);
                types[car.CarType] = types.GetValueOrDefault(car.CarType) + 1;
                // Switching a car off frees it for reuse; left on, it would be counted again in
                // the next wave.
                car.Node.Active = false;
            }
        }
        // The band is centred on 80 of 400 waves, one in five, with room for chance in the draws.
        Assert.InRange(pairs, 50, 110);
        int all = types.Values.Sum();
        // Shares are taken over cars, not waves, so a pair adds two to the total. The bands are
        // centred on 0.20 for car1 and 0.48 for car2.
        Assert.InRange(types[ECarNpcType.car1] / (float)all, 0.13f, 0.27f);
        Assert.InRange(types[ECarNpcType.car2] / (float)all, 0.40f, 0.56f);
        // Cars are reused from the pool: a few of each type are enough.
        Assert.InRange(duel.Road.mCarNpcList.Count, 3, 8);
    }

    /// <summary>Puts a traffic car on a player car and lets the physics find the contact.</summary>
    static CarNpcBox Crash(Duel duel, CarBoxMg car)
    {
        duel.Road.AddNpcCar();
        var npc = duel.Road.mCarNpcList.First(c => c.Node.Active);
        // Leaves one car active, so a second car of the wave cannot cause a contact of its own.
        foreach (var other in duel.Road.mCarNpcList.Where(c => c != npc))
            other.Node.Active = false;
        // Traffic comes from the left, so the car is set 150 units to that side, and ten frames
        // leave time for the contact to register.
        npc.carNpcRt.Position = car.carRt.Position - new Vector2(150, 0);
        duel.Host.Frames(10);
        return npc;
    }

    [Fact]
    public void TrafficCostsEachCarOneLifeOnceThenSmokeDarkerSmokeAndTheWreck()
    {
        var duel = new Duel().Running();
        var npc = Crash(duel, duel.Red);
        Assert.True(npc.TriggerIsRed);
        Assert.Equal(2, duel.Game.GardeVal);
        Assert.True(duel.Red.partSystem.Node.Active);
        // Touching the same car again costs nothing more.
        npc.carNpcRt.Position = duel.Red.carRt.Position - new Vector2(150, 0);
        duel.Host.Frames(10);
        Assert.Equal(2, duel.Game.GardeVal);
        Assert.Equal(3, duel.Game.GardeEnemyVal);

        // Calling the handler directly needs no further traffic cars: the life from 2 to 1 darkens
        // the smoke, and the one from 1 to 0 shows the wreck and ends play.
        duel.Red.OnCollisionNpc();
        Assert.Same(duel.Red.hurtMat2, duel.Red.partSystem.ColorOverLife);
        duel.Red.OnCollisionNpc();
        Assert.Same(duel.Red.dieSpr, duel.Red.carImg.Picture);
        Assert.True(duel.Game.GameOver);
        // No further contact counts once a side is out: blue cannot lose as well.
        duel.Blue.OnCollisionNpc();
        Assert.Equal(3, duel.Game.GardeEnemyVal);
        // Looks a tenth of a second before and after the delay's end, which shows both that the
        // end waits and that it comes.
        duel.Host.Seconds(CarGameMg.EndDelaySeconds - 0.1);
        Assert.False(duel.Game.IsGameEndIn);
        duel.Host.Seconds(0.2);
        Assert.True(duel.Game.IsGameEndIn);
        Assert.False(duel.Host.Play.IsGameStart);
    }

    [Fact]
    public void AFallIntoTheWaterLosesTheMatchWhateverLivesAreLeft()
    {
        var duel = new Duel().Running();
        duel.Blue.carRt.Position = new Vector2(0, CarBoxMg.WaterY + 5);
        duel.Host.Frames(2);
        Assert.Equal(ECarState.Die, duel.Blue.CarState);
        // The count drops from 3 straight to -1, below the 0 a wrecked car ends on, so the side in
        // the water is behind whatever the other has left.
        Assert.Equal(-1, duel.Game.GardeEnemyVal);
        // A score below zero reads "0", as every score label writes it.
        Assert.Equal("0", duel.Label(false));
        Assert.NotNull(duel.Game.gameBoxRt.FindDeep("ripple"));
        // The sinking is over within 1.2 seconds; the half second after it covers the end of the
        // match and the removal of the ripple.
        duel.Host.Seconds(1.2);
        Assert.Equal(0, duel.Blue.carRt.Scale.X, 2);
        Assert.Equal(CarBoxMg.SinkY, duel.Blue.carRt.Y, 1);
        duel.Host.Seconds(0.5);
        Assert.True(duel.Game.IsGameEndIn);
        Assert.Null(duel.Game.gameBoxRt.FindDeep("ripple"));
        Assert.True(duel.Game.GardeVal >= duel.Game.GardeEnemyVal);
    }

    [Fact]
    public void LeavingDuringTheDelayEndsNothingFurther()
    {
        var duel = new Duel().Running();
        // Takes the lower edge of the road, where the fall test takes the upper one.
        duel.Red.carRt.Position = new Vector2(0, -CarBoxMg.WaterY - 5);
        duel.Host.Frames(2);
        duel.Host.Play.IsGameStart = false;
        // Two seconds outlast the roughly 1.7 within which the fall test sees its match end, so an
        // end still pending would show here.
        duel.Host.Seconds(2);
        Assert.False(duel.Game.IsGameEndIn);
    }

    /// <summary>
    /// The angle is in degrees from plus X, limited to 20 either way. A direction of (1, -0.2)
    /// gives about -11.31 and passes unchanged; (-1, -0.3) gives about -163.3 and is cut to -20,
    /// while (-1, 0) counts as +180 and becomes 20.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 1f, 20f)]
    [InlineData(1f, -0.2f, -11.31f)]
    [InlineData(-1f, 0f, 20f)]
    [InlineData(-1f, 0.3f, 20f)]
    [InlineData(-1f, -0.3f, -20f)]
    [InlineData(0f, 1f, 20f)]
    public void TheTiltFollowsTheAngleFromPlusXClamped(float x, float y, float tilt) =>
        Assert.Equal(tilt, CarBoxMg.TiltAngle(new Vector2(x, y)), 2);

    [Fact]
    public void AHumanCarDrivesAlongTheStickAndStopsDeadWhenReleased()
    {
        var duel = new Duel().Running();
        var start = duel.Red.carRt.Position;
        duel.Steer(true, new Vector2(0, 1));
        duel.Host.Seconds(0.5);
        // Straight up: about 538 box units a second, and no tilt.
        Assert.InRange(duel.Red.carRt.Y - start.Y, 230, 300);
        Assert.Equal(start.X, duel.Red.carRt.X, 1);
        // DeltaAngle takes the shortest way round, so a rotation stored as 359.99 still counts as
        // nearly zero.
        Assert.Equal(0, Maths.DeltaAngle(0, duel.Red.lookRt.Rotation), 1);
        duel.Steer(true, new Vector2(-1, 0));
        duel.Host.Seconds(0.5);
        // Straight left tilts the car by the full 20 degrees.
        Assert.Equal(0, Maths.DeltaAngle(-CarBoxMg.MaxTilt, duel.Red.lookRt.Rotation), 0);
        duel.Steer(true, Vector2.Zero);
        // Two frames let the release reach the car before its resting place is noted. The later
        // comparison is exact, so even slight coasting would fail it.
        duel.Host.Frames(2);
        var stop = duel.Red.carRt.Position;
        duel.Host.Seconds(0.5);
        Assert.Equal(stop, duel.Red.carRt.Position);
        Assert.Equal(0, Maths.DeltaAngle(0, duel.Red.lookRt.Rotation), 1);
        Assert.Equal(Vector2.Zero, duel.Red.roleRb2d.Velocity);
    }

    [Fact]
    public void CarsAreHeldWithinTheRoadsLength()
    {
        var duel = new Duel().Running();
        // From the centre the way right is half the road and the way back is the whole of it, so
        // the second run gets more time.
        duel.Red.carRt.Position = Vector2.Zero;
        duel.Steer(true, new Vector2(1, 0));
        duel.Host.Seconds(1.5);
        Assert.Equal(CarBoxMg.RoadEndX, duel.Red.carRt.X, 1);
        duel.Steer(true, new Vector2(-1, 0));
        duel.Host.Seconds(2.5);
        Assert.Equal(-CarBoxMg.RoadEndX, duel.Red.carRt.X, 1);
    }

    [Fact]
    public void ATouchOfThePlayerCarsShovesBothApartWithoutALife()
    {
        var duel = new Duel().Running();
        // Red waits 160 units below blue at the same X, so driving straight up brings the two
        // together and shoves blue along plus Y.
        duel.Red.carRt.Position = new Vector2(0, -100);
        duel.Blue.carRt.Position = new Vector2(0, 60);
        duel.Steer(true, new Vector2(0, 1));
        duel.Host.Until(() => duel.Red.CarState == ECarState.OutOfControl, 1);
        Assert.Equal(ECarState.OutOfControl, duel.Blue.CarState);
        Assert.NotNull(duel.Game.triggerAinList.FirstOrDefault(b => b.Node.Active));
        // Held on, the key would drive red again as soon as control returned and blur the result
        // of the shove.
        duel.Steer(true, Vector2.Zero);
        duel.Host.Seconds(CarBoxMg.OutOfControlSeconds + 0.1);
        Assert.Equal((ECarState.Run, ECarState.Run), (duel.Red.CarState, duel.Blue.CarState));
        // The shove carried blue up and away from red, a few hundred units.
        Assert.InRange(duel.Blue.carRt.Y, 150, 600);
        Assert.Equal((3, 3), (duel.Game.GardeVal, duel.Game.GardeEnemyVal));
    }

    [Theory]
    [InlineData(Opponent.Easy, 1.5f)]
    [InlineData(Opponent.Normal, 1f)]
    [InlineData(Opponent.Hard, 0.5f)]
    public void TheComputerHeadsAwayFromTrafficAndNudgesByStrength(Opponent strength, float period)
    {
        var duel = new Duel(strength).Running();
        Assert.True(duel.Blue.isAi);
        Assert.False(duel.Blue.fixedJointMove!.Node.Active);
        Assert.Equal(period, duel.Blue.aiMoveTimeMax);
        duel.Host.Seconds(0.2);
        Assert.Equal(new Vector2(CarBoxMg.AiTargetX, 0), duel.Blue.aiTraggertPoint);
        duel.Road.AddNpcCar();
        // A wave can hold two cars in opposite lanes; keeping one leaves no doubt which side the
        // computer should flee to.
        foreach (var c in duel.Road.mCarNpcList.Skip(1))
            c.Node.Active = false;
        var npc = duel.Road.mCarNpcList[0];
        duel.Host.Frames(2);
        // A car in the right lane, at plus LaneY, sends the target to minus AiTargetY, and one in
        // the other lane sends it to plus.
        Assert.Equal(new Vector2(CarBoxMg.AiTargetX, npc.InRight ? -CarBoxMg.AiTargetY : CarBoxMg.AiTargetY), duel.Blue.aiTraggertPoint);
        duel.Host.Seconds(1.5);
        Assert.InRange(Vector2.Distance(duel.Blue.carRt.Position, duel.Blue.aiTraggertPoint), 0, 2 * CarBoxMg.AiNear);
        // Near its target the timer runs and restarts at each nudge.
        float seen = 0;
        // The condition returns false throughout, so it runs for the full three seconds as a probe
        // of the timer. That spans two of the longest period, 1.5 seconds.
        duel.Host.Until(
            () =>
            {
                seen = Math.Max(seen, duel.Blue.aiMoveTime);
                return false;
            },
            3
        );
        // The peak must come close to the period without passing it; the 0.1 allows for a restart
        // between two looks.
        Assert.InRange(seen, period - 0.1f, period);
    }

    [Theory]
    [InlineData(ESkinAllType.skin1, 100f, 100f, true)]
    [InlineData(ESkinAllType.skin3, 100f, 100f, true)]
    [InlineData(ESkinAllType.skin4, 280f, 300f, false)]
    [InlineData(ESkinAllType.skin6, 280f, 300f, false)]
    public void AWonSkinPutsItsCarOnTheRoadWithSixLives(ESkinAllType skin, float speed, float force, bool blowsTraffic)
    {
        // The skin is chosen before the duel is built, because the match takes its red car and its
        // lives from it.
        var data = SkinMg.Instance.GetGameSkinMg(CarGame.Name);
        data.IsUseSkin = true;
        data.UseSkillType = skin;
        try
        {
            var duel = new Duel().Running();
            Assert.False(duel.Game.carRed.Node.Active);
            // The skin's enum value is also its car's index in mCarList.
            Assert.Same(duel.Game.mCarList[(int)skin], duel.Red);
            Assert.Equal(("06", 6), (duel.Label(true), duel.Game.GardeVal));
            Assert.Equal((speed, force), (duel.Red.moveSpeed, duel.Red.triggerForce));
            Shot(duel, "skin-" + skin);
            var npc = Crash(duel, duel.Red);
            Assert.Equal(5, duel.Game.GardeVal);
            Assert.Equal(blowsTraffic, npc.isBoom);
        }
        finally
        {
            // Runs even when an assert throws, so the chosen skin does not carry over into later
            // tests.
            SkinMg.Instance.Reset();
        }
    }

    [Fact]
    public void BothBannersBuildFromTheGamesPictures()
    {
        var duel = new Duel();
        var banners = GameHarness.BannersOf(RaceGames.Banners, CarGame.Name);
        Assert.Equal([CarGame.Name, CarGame.Name + "Big"], banners.Select(b => b.Name));
        duel.Host.DrawBanners(banners, node => Assert.True(node.Children.Count > 3));
        // A logged error fails the test even when building and drawing the banners threw nothing.
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>A few lines of strategy: ram the computer's car from the side away from the nearer edge, into the water.</summary>
    static Vector2 Ram(Duel duel)
    {
        var me = duel.Red.carRt.Position;
        var them = duel.Blue.carRt.Position;
        // Out of the way of traffic first: it comes from the left along the lanes.
        foreach (var npc in duel.Road.mCarNpcList.Where(c => c.Node.Active && !c.isBoom))
        {
            var at = npc.carNpcRt.Position;
            // Danger reaches 500 units to the left, 300 to the right and 170 up or down. With red
            // at (0, 100) and traffic at (-200, 50), red is the higher one and flees along (1, 1).
            // The first car in range decides.
            if (at.X > me.X - 500 && at.X < me.X + 300 && MathF.Abs(at.Y - me.Y) < 170)
                return new Vector2(1, me.Y > at.Y ? 1 : -1);
        }
        // Charge from the middle side of it towards its nearer edge; else line up there first.
        float side = them.Y >= 0 ? -1 : 1;
        // With blue at Y 100, side is -1. Red at Y 0 gives (0 - 100) * -1 = 100, above 80, so it
        // is lined up if their X differ by less than 120, and it charges upwards. Otherwise it
        // heads for the point 220 units below blue.
        bool lined = (me.Y - them.Y) * side > 80 && MathF.Abs(me.X - them.X) < 120;
        var to = (lined ? them : them + new Vector2(0, side * 220)) - me;
        // Small offsets count as zero, so the keys do not flip back and forth around the target.
        return new Vector2(MathF.Abs(to.X) < 30 ? 0 : MathF.Sign(to.X), MathF.Abs(to.Y) < 20 ? 0 : MathF.Sign(to.Y));
    }

    [Theory]
    [InlineData(2UL, 60)]
    [InlineData(3UL, 60)]
    [InlineData(4UL, 60)]
    [InlineData(5UL, 60)]
    [InlineData(6UL, 60)]
    [InlineData(7UL, 60)]
    [InlineData(2UL, 30)]
    public void KeysAloneBeatTheEasyComputer(ulong seed, int frameRate)
    {
        var duel = new Duel(Opponent.Easy, frameRate, seed).Running();
        duel.Host.Until(
            () =>
            {
                // Steers afresh at each check, so red reacts to traffic and to blue's moves as
                // they happen.
                duel.Steer(true, Ram(duel));
                return duel.Game.GameOver;
            },
            120
        );
        Shot(duel, $"ram-{seed}-{frameRate}");
        // Gives the delayed end of the match time to pass before the lives are compared.
        duel.Host.Seconds(2);
        Assert.True(duel.Game.GardeVal > duel.Game.GardeEnemyVal, $"red {duel.Game.GardeVal}, blue {duel.Game.GardeEnemyVal}\n");
    }
}

/// <summary>Tests that change the process-wide skin state run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SkinState
{
    /// <summary>
    /// The definition and the Collection attribute on CarTests both use this constant, so the two
    /// names cannot drift apart.
    /// </summary>
    public const string Name = "skin state";
}
