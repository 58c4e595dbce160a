/*
 * Plays the sheep-herding game inside a GameHarness and checks its flock, scoring, carrying,
 * bombs, match end and computer player. A Meadow starts one match and exposes the two shepherds
 * and the animals by type. Rule tests skip the walking: Deliver calls the shepherd's catch and pen
 * methods directly, and the scores are read back from the game. Movement tests place nodes or hold
 * keys and step the host instead. Pen 0 belongs to red and scores in GardeVal, while pen 1 belongs
 * to blue and scores in GardeEnemyVal.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class CatchAnimalsTests
{
    static readonly NodeTemplate Template = new(CatchAnimalsGame.Name, CatchAnimalsGame.Build);

    sealed class Meadow
    {
        public readonly GameHarness Host;

        public Meadow(Opponent opponent = Opponent.Partner, ulong seed = 1)
        {
            Host = new GameHarness(Template);
            Host.StartMatch(CatchAnimalsGame.Name, opponent, seed);
        }

        public CatchAnimalsGameMg Game => Host.Game<CatchAnimalsGameMg>();

        /// <summary>
        /// The order of RoleList matters: index 0 is red and index 1 is blue.
        /// </summary>
        public RoleMg Red => Game.RoleList[0];
        public RoleMg Blue => Game.RoleList[1];

        /// <summary>
        /// A lazy query that is run again on each enumeration. Call ToList before delivering when
        /// the same animals are needed later.
        /// </summary>
        public IEnumerable<AnimalBaseMg> Animals(EAnimalType type) =>
            Game.AnimalList.Select(a => a.mAnimal).Where(m => m.AnimalType == type);

        /// <summary>Hands an animal to a shepherd and drops it into a pen, as the sensor does.</summary>
        public void Deliver(RoleMg role, AnimalBaseMg animal, int pen)
        {
            // The order matters: the catch makes the animal the shepherd's load, and the pen call
            // then acts on that load.
            role.onCatchAnimal(animal);
            role.onFence(pen);
        }

        public void Shot(string name)
        {
            Host.SaveShotIfAsked($"herding-{name}.png");
        }
    }

    [Fact]
    public void TheFlockIsFourOrFiveBigTenOrElevenSmallAndTwoBombsOnDistinctStartPoints()
    {
        // The make-up of the flock varies with the seed, so several seeds are tried and the counts
        // are checked as ranges.
        foreach (ulong seed in new ulong[] { 1, 2, 3, 4 })
        {
            var m = new Meadow(seed: seed);
            int big = m.Animals(EAnimalType.BigSheep).Count(),
                small = m.Animals(EAnimalType.SmallSheep).Count();
            Assert.InRange(big, 4, 5);
            Assert.InRange(small, 10, 11);
            Assert.Equal(2, m.Animals(EAnimalType.Boom).Count());
            // Bombs are left out of sheepCount. With 4 big and 10 small sheep it is 14, while
            // AnimalList holds 16.
            Assert.Equal(big + small, m.Game.sheepCount);
            // Only as many leading entries of the start points as there are animals are compared.
            // A repeated point there would make the distinct count smaller.
            Assert.Equal(m.Game.AnimalList.Count, m.Game.animalsV2Arr.Take(m.Game.AnimalList.Count).Distinct().Count());
            Assert.All(m.Game.AnimalList, a => Assert.True(a.Go.Name is "bigSheep" or "smallSheep" or "boom"));
        }
    }

    [Theory]
    [InlineData(EAnimalType.BigSheep, 0, 3, 0)]
    [InlineData(EAnimalType.SmallSheep, 0, 1, 0)]
    [InlineData(EAnimalType.BigSheep, 1, 0, 3)]
    [InlineData(EAnimalType.SmallSheep, 1, 0, 1)]
    public void ASheepScoresForThePensOwnerWhoeverCarriedIt(EAnimalType type, int pen, int red, int blue)
    {
        var m = new Meadow();
        // Red is the carrier in all four cases. A big sheep put in pen 1 must therefore give (0,
        // 3), which shows that the pen decides and not the shepherd.
        m.Deliver(m.Red, m.Animals(type).First(), pen);
        Assert.Equal((red, blue), (m.Game.GardeVal, m.Game.GardeEnemyVal));
    }

    [Fact]
    public void CarryingSlowsTheShepherdByLoadAndDeliveringRestoresItsSpeed()
    {
        var m = new Meadow();
        var speeds = new List<float>();
        foreach (var type in new[] { EAnimalType.BigSheep, EAnimalType.SmallSheep, EAnimalType.Boom })
        {
            var animal = m.Animals(type).First();
            m.Red.onCatchAnimal(animal);
            // Speed is noted twice per animal, loaded and then delivered. From a base of 88 a big
            // sheep costs 20 and a small one 10, while a bomb costs nothing.
            speeds.Add(m.Red.MoveSpeed);
            m.Red.onFence(1);
            speeds.Add(m.Red.MoveSpeed);
        }
        Assert.Equal([68f, 88, 78, 88, 88, 88], speeds);
    }

    [Fact]
    public void APennedOrCarriedAnimalCannotBeTakenAgain()
    {
        var m = new Meadow();
        var sheep = m.Animals(EAnimalType.BigSheep).First();
        m.Red.onCatchAnimal(sheep);
        m.Blue.onCatchAnimal(sheep);
        // A refused catch leaves blue's hands empty. The same check is repeated once the sheep is
        // penned, since carried and penned are different states.
        Assert.Null(m.Blue.catchAnimalsGo);
        m.Red.onFence(0);
        m.Blue.onCatchAnimal(sheep);
        Assert.Null(m.Blue.catchAnimalsGo);
        Assert.Equal((3, 0), (m.Game.GardeVal, m.Game.GardeEnemyVal));
    }

    [Fact]
    public void ABombThrowsOutTwoOfAFullPensSheepAndTheirPointsAndNothingFromAnEmptyPen()
    {
        var m = new Meadow();
        var sheep = m.Animals(EAnimalType.BigSheep).Take(2).Concat(m.Animals(EAnimalType.SmallSheep).Take(3)).ToList();
        foreach (var s in sheep)
            m.Deliver(m.Blue, s, 1);
        // Two big and three small sheep are worth 2 * 3 + 3 * 1 = 9.
        Assert.Equal(9, m.Game.GardeEnemyVal);
        var bombs = m.Animals(EAnimalType.Boom).ToList();
        m.Deliver(m.Red, bombs[0], 1);
        m.Host.Seconds(BoomMg.SwellSeconds + BoomMg.FadeSeconds + 0.2);
        // Taken while the thrown sheep are still in the air, and kept as a list because IsFlying
        // is false again after landing.
        var flying = sheep.Where(s => s.IsFlying).ToList();
        Assert.Equal(2, flying.Count);
        // Which two sheep fly out is not fixed, so the loss is worked out from them: two big ones
        // leave 3 points, one of each leaves 5 and two small ones leave 7.
        Assert.Equal(9 - flying.Sum(s => s.AnimalType == EAnimalType.BigSheep ? 3 : 1), m.Game.GardeEnemyVal);
        Assert.Equal(3, m.Game.PennedSheep);
        m.Host.Seconds(AnimalBaseMg.FlySeconds + 0.1);
        // After landing a sheep must be idle, belong to no pen (index -1) and have its collider
        // radius at 3.
        Assert.All(flying, s => Assert.Equal((EAnimalState.Idl, -1, 3f), (s.AnimalState, s.FenceIndex, s._collider2D.Radius)));

        // Pen 0 never received a sheep, so this bomb has nothing to throw out and red's score must
        // stay at 0 rather than go negative.
        m.Deliver(m.Blue, bombs[1], 0);
        m.Host.Seconds(BoomMg.SwellSeconds + BoomMg.FadeSeconds + 0.2);
        Assert.Equal(0, m.Game.GardeVal);
    }

    [Fact]
    public void TheMatchEndsWhenEverySheepIsPennedAndATieGoesToRed()
    {
        var m = new Meadow();
        var sheep = m.Game.AnimalList.Select(a => a.mAnimal).Where(a => a.IsSheep).ToList();
        // Split the flock's points evenly, big sheep alternating and small ones to make up the rest.
        int red = 0,
            blue = 0;
        // True sorts after false, so descending order puts the big sheep first. The single points
        // of the small ones can then even out the scores.
        foreach (var s in sheep.OrderByDescending(s => s.AnimalType == EAnimalType.BigSheep))
        {
            // Checked before each delivery: the match may not end while a sheep is still free.
            Assert.False(m.Host.Host.Ended);
            // The side that is not ahead gets the next sheep, red first when level. With 4 big and
            // 10 small this runs 3-0, 3-3, 6-3, 6-6 and ends 11-11, the tie that red must win. An
            // odd total leaves red one point ahead.
            int pen = red <= blue ? 0 : 1;
            m.Deliver(pen == 0 ? m.Red : m.Blue, s, pen);
            (red, blue) = (m.Game.GardeVal, m.Game.GardeEnemyVal);
        }
        Assert.True(m.Host.Until(() => m.Host.Host.Ended, 2));
        Assert.Equal(red >= blue ? MatchOutcome.Red : MatchOutcome.Blue, m.Host.Host.Outcome);
    }

    [Fact]
    public void ABombPinnedAgainstAFenceDoesNotKeepACarrierFromThePen()
    {
        var m = new Meadow();
        m.Host.Seconds(0.5);
        var bomb = m.Animals(EAnimalType.Boom).First();
        // The bomb lies on red's path: from (-250, -270) it is 130 left and 130 down, which is the
        // diagonal that A and S steer. Red can reach pen 0 only if the bomb does not hold it back.
        bomb.AnimalRt.Position = new(-380, -400);
        m.Red.RoleRt.Position = new(-250, -270);
        m.Red.onCatchAnimal(m.Animals(EAnimalType.SmallSheep).First());
        m.Host.KeyDown(Key.A);
        m.Host.KeyDown(Key.S);
        Assert.True(m.Host.Until(() => m.Game.GardeVal == 1, 5), $"red stuck at {m.Red.RoleRt.Position}, bomb at {bomb.AnimalRt.Position}");
    }

    [Fact]
    public void ASheepFleesANearShepherdAndTurnsAtMostEveryHalfSecond()
    {
        var m = new Meadow();
        var sheep = m.Animals(EAnimalType.BigSheep).First();
        m.Host.Seconds(0.6);
        m.Red.RoleRt.Position = sheep.AnimalRt.Position + new Vector2(-200, 0);
        m.Host.Frames(2);
        Assert.Equal(EAnimalState.Run, sheep.AnimalState);
        // The flight has just set the angle, so another turn asked for at once must be ignored and
        // the old angle kept.
        float target = sheep.ToAngle;
        sheep.SetToAngle(target + 90);
        Assert.Equal(target, sheep.ToAngle);
    }

    [Fact]
    public void AnIdleShepherdStillLeavesAFootprintEveryQuarterSecond()
    {
        var m = new Meadow();
        m.Host.Seconds(1.05);
        Assert.InRange(m.Game.FoodProintList.Count, 2, 4);
        // Red has not moved, so a print within 1 unit of it shows that standing still leaves
        // prints too.
        Assert.Contains(m.Game.FoodProintList, n => n.Active && Vector2.Distance(n.Position, m.Red.RoleRt.Position) < 1);
    }

    [Theory]
    [InlineData(Opponent.Easy, 1.5f)]
    [InlineData(Opponent.Normal, 1f)]
    [InlineData(Opponent.Hard, 0.5f)]
    public void TheComputerWaitsByStrengthThenFetchesTheNearestSheepButNoBombWhileRedHasNoPoints(Opponent strength, float wait)
    {
        var m = new Meadow(strength);
        Assert.True(m.Blue.IsAI);
        Assert.Equal(wait, m.Blue.aiStayTimeMax);
        var target = m.Blue.GetDistMinGo();
        Assert.NotNull(target);
        Assert.True(target.mAnimal.IsSheep);
        // Switching the sheep off leaves bombs as the only choice. The computer must then pick
        // nothing while red's score is 0, and a bomb as soon as red has a point to lose.
        foreach (var s in m.Game.AnimalList.Where(a => a.mAnimal.IsSheep))
            s.Go.Active = false;
        Assert.Null(m.Blue.GetDistMinGo());
        m.Game.OnGarde(EAnimalType.SmallSheep, true, false);
        Assert.Equal(EAnimalType.Boom, m.Blue.GetDistMinGo()!.mAnimal.AnimalType);
    }

    [Fact]
    public void TheComputerCarriesSheepToItsOwnPenAndBombsToReds()
    {
        var m = new Meadow(Opponent.Hard);
        m.Host.Seconds(3);
        m.Shot("early");
        // The result of Until is ignored because the next assertion checks the same thing.
        m.Host.Until(() => m.Blue.catchAnimalsGo != null, 30);
        Assert.NotNull(m.Blue.catchAnimalsGo);
        Assert.True(m.Host.Until(() => m.Game.GardeEnemyVal > 0, 30), "the computer never penned a sheep");
        m.Shot("computer");
        m.Host.DrawBanners(GameHarness.BannersOf(BattleGames.Banners, CatchAnimalsGame.Name));
        Assert.Equal(2, GameHarness.BannersOf(BattleGames.Banners, CatchAnimalsGame.Name).Count);
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        int wins = 0;
        var log = new List<string>();
        foreach (ulong seed in new ulong[] { 1, 2, 3 })
        {
            var m = new Meadow(Opponent.Easy, seed);
            var red = m.Red;
            Key[] held = [];
            m.Host.Until(
                () =>
                {
                    // Fetch the free sheep cheapest to bring home (a bomb once blue has points), then run straight at a pen.
                    var here = red.RoleRt.Position;
                    Vector2 d;
                    // Sheep go down-left to red's own pen, and a bomb goes up-right to blue's.
                    if (red.catchAnimalsGo is { } carried)
                        d = carried.IsSheep ? new(-1, -1) : new(1, 1);
                    else
                    {
                        // The straight distance from a point to the line x + y = -760 near red's
                        // pen. From the origin it is 760 / 1.414, about 537.
                        float Home(Vector2 p) => (p.X + p.Y + 760) / MathF.Sqrt(2);
                        // A sheep costs the walk to it plus 0.7 of its way home, and a bomb costs
                        // the walk less 200. A sheep at the origin 100 away costs about 476, so a
                        // bomb 600 away, at 400, is preferred. Bombs count only once blue has 3
                        // points.
                        var pick = m
                            .Game.AnimalList.Where(a =>
                                a.Go.Active
                                && a.mAnimal.AnimalState is EAnimalState.Idl or EAnimalState.Run
                                && (a.mAnimal.IsSheep || m.Game.GardeEnemyVal >= 3)
                            )
                            .MinBy(a => Vector2.Distance(a.Go.Position, here) + (a.mAnimal.IsSheep ? Home(a.Go.Position) * 0.7f : -200));
                        d = pick == null ? Vector2.Zero : pick.Go.Position - here;
                    }
                    var want = new List<Key>();
                    // An axis gets a key when it makes up more than 0.4 of the length, which gives
                    // eight directions. (100, 30) presses D alone, while (100, 50) presses D and
                    // W. A zero vector presses nothing.
                    if (MathF.Abs(d.X) > 0.4f * d.Length())
                        want.Add(d.X > 0 ? Key.D : Key.A);
                    if (MathF.Abs(d.Y) > 0.4f * d.Length())
                        want.Add(d.Y > 0 ? Key.W : Key.S);
                    // Only the differences are sent: keys no longer wanted go up, new ones go
                    // down, and keys that stay held get no second event.
                    foreach (var k in held.Except(want))
                        m.Host.KeyUp(k);
                    foreach (var k in want.Except(held))
                        m.Host.KeyDown(k);
                    held = [.. want];
                    return m.Host.Host.Ended;
                },
                240
            );
            if (seed == 1)
                m.Shot("end");
            if (m.Host.Host.Outcome == MatchOutcome.Red)
                wins++;
            log.Add($"{m.Game.GardeVal}-{m.Game.GardeEnemyVal}");
        }
        Assert.True(wins >= 2, $"red won {wins} of 3: {string.Join(", ", log)}");
    }
}
