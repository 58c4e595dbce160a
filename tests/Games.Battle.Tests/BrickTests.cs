/*
 * Checks the brick floor game by playing it in a test harness: brick states, runners' falls, the
 * computer opponent and whole matches won by keys. Floor hosts the game and finds runners by
 * colour and bricks by position. Tests hit bricks directly with OnNext, then run harness time,
 * because only time turns a wobbling brick into a hole and drops the runner on it.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class BrickTests
{
    static readonly NodeTemplate Template = new(BrickGame.Name, BrickGame.Build);

    sealed class Floor
    {
        public readonly GameHarness Host;

        /// <summary>
        /// With start false the match is only opened and the seed goes unused, which lets a test
        /// read the counts before play begins.
        /// </summary>
        public Floor(Opponent opponent = Opponent.Partner, ulong seed = 1, bool start = true)
        {
            Host = new GameHarness(Template);
            if (start)
                Host.StartMatch(BrickGame.Name, opponent, seed);
            else
                Host.OpenMatch(BrickGame.Name, opponent);
        }

        public BrickGameMg Game => Host.Game<BrickGameMg>();

        public BrickRoleMg Runner(bool red)
        {
            var list = new List<BrickRoleMg>();
            Game.Node.GetAllInChildren(list);
            return list.Single(r => r.isRed == red);
        }

        /// <summary>The brick under a point of the box.</summary>
        public BrickItemMg BrickAt(Vector2 at) => Game.GetBrickItemList.MinBy(b => Vector2.Distance(b.brickRt.Position, at))!;

        /// <summary>
        /// Three hits take a fresh brick through state2 and state3 into its wobble, and running 0.1
        /// seconds past WobbleSeconds leaves it in state4 on return. The whole match runs on
        /// meanwhile, so runners may move or fall.
        /// </summary>
        public void Hole(BrickItemMg b)
        {
            b.OnNext();
            b.OnNext();
            b.OnNext();
            Host.Seconds(BrickItemMg.WobbleSeconds + 0.1);
        }
    }

    [Fact]
    public void TheFloorHasOneHundredNinetyBricksAndEachSideOneLife()
    {
        var f = new Floor(start: false);
        Assert.Equal(190, f.Game.GetBrickItemList.Count);
        Assert.Equal((1, 1), (f.Game.GardeVal, f.Game.GardeEnemyVal));
    }

    [Fact]
    public void ABrickCracksTwiceThenWobblesAndOnlyThenBecomesAHole()
    {
        var f = new Floor();
        var b = f.BrickAt(new(300, 0));
        b.OnNext();
        Assert.Equal(EBrickState.state2, b.State);
        b.OnNext();
        Assert.Equal(EBrickState.state3, b.State);
        b.OnNext();
        // The third hit sets IsLost while State stays at state3; the change to state4 needs the
        // wobble time to pass.
        Assert.True(b.IsLost);
        Assert.Equal(EBrickState.state3, b.State);
        f.Host.Seconds(BrickItemMg.WobbleSeconds + 0.05);
        Assert.Equal(EBrickState.state4, b.State);
        b.OnNext();
        Assert.Equal(EBrickState.state4, b.State);
    }

    [Fact]
    public void ARunnerOnAWobblingBrickIsSafeAndFallsWhenItBecomesAHoleAndTheOtherSideWins()
    {
        var f = new Floor();
        var red = f.Runner(true);
        var under = f.BrickAt(red.roleBoxRt.Position);
        under.OnNext();
        under.OnNext();
        under.OnNext();
        // The two waits straddle the end of the wobble: at 0.5 seconds red still runs, at 1.2
        // seconds in total it has died.
        f.Host.Seconds(0.5);
        Assert.Equal(EBrickRoleState.Run, red.RoleState);
        f.Host.Seconds(0.7);
        Assert.Equal(EBrickRoleState.Die, red.RoleState);
        Assert.True(f.Host.Until(() => f.Host.Host.Ended, 3));
        Assert.Equal(MatchOutcome.Blue, f.Host.Host.Outcome);
    }

    [Fact]
    public void AfterTheFirstFallTheOtherRunnerCannotFall()
    {
        var f = new Floor();
        var red = f.Runner(true);
        var blue = f.Runner(false);
        f.Hole(f.BrickAt(red.roleBoxRt.Position));
        Assert.Equal(EBrickRoleState.Die, red.RoleState);
        // Blue's position is read only now, because the time run inside the first Hole may have
        // moved it.
        f.Hole(f.BrickAt(blue.roleBoxRt.Position));
        Assert.NotEqual(EBrickRoleState.Die, blue.RoleState);
    }

    [Fact]
    public void TheFloorCrumblesByItselfUntilTheMatchEnds()
    {
        var f = new Floor();
        f.Host.Seconds(20);
        // No hits or keys come from the test, so a brick that has left state1 was changed by the
        // game itself.
        Assert.Contains(f.Game.GetBrickItemList, b => b.State != EBrickState.state1);
    }

    [Theory]
    [InlineData(Opponent.Easy, 2f, 0.1f)]
    [InlineData(Opponent.Normal, 0.5f, 0.3f)]
    [InlineData(Opponent.Hard, 0.1f, 0.7f)]
    public void TheComputersClockAndChaseFollowItsStrength(Opponent strength, float seconds, float chase)
    {
        var f = new Floor(strength);
        var blue = f.Runner(false);
        Assert.True(blue.isAi);
        Assert.Equal((seconds, chase), (blue.aiIfTimeMax, blue.aiRandomGain));
    }

    [Fact]
    public void TheComputerStepsAwayFromANearHole()
    {
        var f = new Floor(Opponent.Hard);
        var blue = f.Runner(false);
        var hole = f.BrickAt(new(250, 250));
        f.Hole(hole);
        // Beside the hole, on solid ground, just before a decision.
        blue.roleBoxRt.Position = hole.brickRt.Position + new Vector2(-80, 0);
        // Hard's limit is 0.1 seconds, so a timer at 1 is already past it and the decision comes
        // within the two frames.
        blue.aiIfTime = 1;
        f.Host.Frames(2);
        Assert.Equal(EBrickAiState.Dlude, blue.aiState);
        // The hole is 80 units to the runner's right, so stepping away means a negative X.
        Assert.True(blue.aiTratetPath.X < 0, $"{blue.aiTratetPath}");
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var (wins, log) = GameHarness.RedWins(
            3,
            seed => new Floor(Opponent.Easy, seed),
            f => f.Host,
            (f, _) =>
            {
                // Walk towards the middle of the nearest whole tiles, away from anything cracking.
                var here = f.Runner(true).roleBoxRt.Position;
                var safe = f
                    .Game.GetBrickItemList.Where(b => b.State == EBrickState.state1)
                    .MinBy(b => Vector2.Distance(b.brickRt.Position, here));
                // No key is passed once no state1 brick is left, or within 20 units of the target,
                // where steering would only jitter.
                bool walk = safe != null && Vector2.Distance(safe.brickRt.Position, here) > 20;
                f.Host.HoldOne(walk ? KeySteer.AxisKey(safe!.brickRt.Position - here) : null);
            },
            150
        );
        Assert.True(wins >= 2, $"red won {wins} of 3:{log}");
    }
}
