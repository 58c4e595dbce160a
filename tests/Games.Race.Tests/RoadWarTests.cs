/*
 * Plays the two-road dragon game on a test harness and checks its gates, dragons, computer player,
 * fight and clean-up. Most tests build a Run, which starts a match, and call Playing to wait until
 * play has begun. They then set numbers or lanes by hand, spawn chosen pairs of gates, and step
 * the harness by frames, seconds or until a condition holds. A state that needs game time to
 * change is therefore read after such a step, while direct calls such as OnTap are checked at
 * once.
 */
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race.Tests;

public class RoadWarTests
{
    /// <summary>
    /// Shared by the harnesses of this class; each Run still builds its own harness from it and
    /// starts its own match.
    /// </summary>
    static readonly NodeTemplate Template = new(RoadWarGame.Name, RoadWarGame.Build);

    /// <summary>
    /// One match with shortcuts to its game and dragons. The constructor starts the match but does
    /// not wait for play, so a test chains Playing before it touches gates or numbers.
    /// </summary>
    sealed class Run
    {
        public readonly GameHarness Host;

        public Run(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(RoadWarGame.Name, opponent, seed);
        }

        /// <summary>
        /// Looked up at each use and not kept, so Game, Red and Blue need a running game. A test
        /// that leaves the match takes its references beforehand.
        /// </summary>
        public RoadWarGameMg Game => Host.Game<RoadWarGameMg>();
        public LongBoxMg Red => Game.mLongMgRed;
        public LongBoxMg Blue => Game.mLongMgBlue;

        public Run Playing()
        {
            // Fails here when play does not begin within the limit, so that later assertions are
            // not blamed for a match that did not start.
            Assert.True(Host.Until(() => Host.Play.IsGameStart, 6));
            return this;
        }

        /// <summary>Plays until the match ends, and says who won.</summary>
        public MatchOutcome ToEnd(Action? eachFrame = null, double limit = 120) => Host.PlayToEnd(eachFrame, limit);

        /// <summary>The gates on a side's road now.</summary>
        public List<BuffMg> Gates(bool red)
        {
            // The list is a snapshot of one road's box: a gate taken or removed later stays in it,
            // so callers that step on must check IsDestroyed or ask again.
            var list = new List<BuffMg>();
            (red ? Game.redBoxRt : Game.blueBoxRt).GetAllInChildren(list);
            return list;
        }
    }

    /// <summary>
    /// The count belongs to the gate and the number to the dragon. Division drops the fraction
    /// toward zero: 11 by 4 is 2.75 and gives 2, and -7 by 3 is -2.33 and gives -2, where rounding
    /// down would give -3.
    /// </summary>
    [Theory]
    [InlineData(EbuffType.add, 5, 7, 12)]
    [InlineData(EbuffType.lose, 600, 20, -580)]
    [InlineData(EbuffType.chen, 3, -4, -12)]
    [InlineData(EbuffType.chu, 4, 11, 2)]
    [InlineData(EbuffType.chu, 3, -7, -2)]
    public void GatesAddSubtractMultiplyAndDivideTowardZero(EbuffType type, int count, int number, int result) =>
        Assert.Equal(result, new IBuffClass(count, type).Apply(number));

    [Fact]
    public void EveryGateOfTheTableShowsItsSignAndCountInTheGameFont()
    {
        var run = new Run().Playing();
        // Spawns the whole table at once, with no frame run before the count. The 24 gates on
        // red's road are two for each of twelve pairs, so a pair spawned by the match itself would
        // upset the number.
        for (int i = 0; i < run.Game.buffList.Count; i++)
            run.Game.SpawnPair(i);
        var gates = run.Gates(true);
        Assert.Equal(24, gates.Count);
        Assert.Contains(gates, g => g.text.Text == "÷4");
        Assert.Contains(gates, g => g.text.Text == "×2");
        Assert.Contains(gates, g => g.text.Text == "+5");
        // A sign or digit that the font lacks would show up here, which matters for ÷ and ×.
        Assert.All(gates, g => Assert.Equal(0, g.text.MissingGlyphs));
        // The good look marks the kind of gate, adding or multiplying, and not its effect: a
        // multiplying gate keeps it though it makes a negative number worse.
        Assert.All(gates, g => Assert.Equal(g.Buff.buffType is EbuffType.add or EbuffType.chen, g.goodLook.Active));
        Assert.All(run.Gates(false), g => Assert.Equal(-1, g.text.Node.Scale.Y));
    }

    /// <summary>
    /// The cases sit on the bounds: 9 is the last small number and 10 the first secondary one, 99
    /// the last secondary one and 100 the first big one. Negative numbers stay small.
    /// </summary>
    [Theory]
    [InlineData(-50, ELongType.small)]
    [InlineData(9, ELongType.small)]
    [InlineData(10, ELongType.secondary)]
    [InlineData(99, ELongType.secondary)]
    [InlineData(100, ELongType.big)]
    public void TheDragonGrowsWithItsNumberWhileRunning(int number, ELongType size)
    {
        var run = new Run().Playing();
        run.Red.FightNum = number;
        Assert.Equal(size, run.Red.LongType);
        Assert.Equal(number.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Red.fightTxt.Text);
        // Out of the running state the size is frozen. 500 would make a running dragon big, yet a
        // small or secondary one keeps its size here.
        run.Red.LongState = ELongState.Attack;
        run.Red.FightNum = 500;
        Assert.Equal(size, run.Red.LongType);
    }

    [Fact]
    public void LatePairsVaryTheirAddAndSubtractGatesAlikeOnBothRoads()
    {
        var run = new Run(seed: 5).Playing();
        // The first six pairs come from the table unchanged, left gate by true and right gate by
        // false.
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(run.Game.buffList[i][0], run.Game.GetBuffData(i, true));
            Assert.Equal(run.Game.buffList[i][1], run.Game.GetBuffData(i, false));
        }
        bool varied = false;
        // The left gate of pair 6 varies by up to 10 either side of 12. One draw may well give 12
        // itself, so it is enough that one of the forty differs.
        for (int draw = 0; draw < 40; draw++)
        {
            var gate = run.Game.GetBuffData(6, true);
            Assert.InRange(gate.count, 2, 22);
            varied |= gate.count != 12;
            // Dividing gates are not varied, even in a late pair: this one keeps its 4 on each
            // draw.
            Assert.Equal(EbuffType.chu, run.Game.GetBuffData(7, true).buffType);
            Assert.Equal(4, run.Game.GetBuffData(7, true).count);
        }
        Assert.True(varied);

        run.Game.SpawnPair(9);
        // Sorting by X sets left against left and right against right. If each road drew its own
        // counts, the two lists could differ.
        var red = run.Gates(true).OrderBy(g => g.Node.X).Select(g => g.Buff).ToList();
        var blue = run.Gates(false).OrderBy(g => g.Node.X).Select(g => g.Buff).ToList();
        Assert.Equal(red, blue);
        // Makes sure the pair compared has a subtracting gate, which is a kind that varies; equal
        // lists of fixed gates would show nothing.
        Assert.Equal(EbuffType.lose, red[0].buffType);
    }

    [Fact]
    public void ADragonTakesOnlyTheFirstGateOfAPairAndOnlyOnItsOwnRoad()
    {
        var run = new Run().Playing();
        run.Game.SpawnPair(1);
        var gates = run.Gates(true).OrderBy(g => g.Node.X).ToList();
        var blueGate = run.Gates(false)[0];
        // The colliders are handed over directly, so the outcome does not depend on where the
        // dragon or the gates stand. A gate of the other road must leave the number at 0.
        run.Red.OnTriggerEnter(blueGate.Node.Require<BoxCollider>());
        Assert.Equal(0, run.Red.FightNum);
        // Pair 1 is ×2 on the left and +6 on the right. From 4 the left gate gives 8; if the right
        // one were also taken, the number would become 14.
        run.Red.FightNum = 4;
        run.Red.OnTriggerEnter(gates[0].Node.Require<BoxCollider>());
        Assert.Equal(8, run.Red.FightNum);
        run.Red.OnTriggerEnter(gates[1].Node.Require<BoxCollider>());
        Assert.Equal(8, run.Red.FightNum);
        // A frame passes before the nodes are checked: the taken gate must be gone by then, and
        // the ignored one must still stand.
        run.Host.Frames(1);
        Assert.True(gates[0].Node.IsDestroyed);
        Assert.False(gates[1].Node.IsDestroyed);
    }

    /// <summary>
    /// The fight compares steps, not the numbers themselves. 8 against 7 is level and goes to blue,
    /// while 11 against 10 is a step apart and goes to red. Zero and below rank alike, so 0 against
    /// -5 is level too, but 1 against -5 wins for red.
    /// </summary>
    [Theory]
    [InlineData(8, 7, MatchOutcome.Blue)]
    [InlineData(11, 10, MatchOutcome.Red)]
    [InlineData(10, 10, MatchOutcome.Blue)]
    [InlineData(0, -5, MatchOutcome.Blue)]
    [InlineData(1, -5, MatchOutcome.Red)]
    [InlineData(-3, 900, MatchOutcome.Blue)]
    public void EqualFightStepsGoToBlue(int red, int blue, MatchOutcome winner)
    {
        var run = new Run().Playing();
        // Both numbers are set before StartFight, which skips the rest of the road and goes
        // straight to the fight.
        run.Red.FightNum = red;
        run.Blue.FightNum = blue;
        run.Game.StartFight();
        Assert.Equal(winner, run.ToEnd());
        var loser = winner == MatchOutcome.Red ? run.Blue : run.Red;
        Assert.Equal(ELongState.Die, loser.LongState);
        // The winner gets a single point: GardeVal is red's score and GardeEnemyVal is blue's.
        Assert.Equal(winner == MatchOutcome.Red ? (1, 0) : (0, 1), (run.Game.GardeVal, run.Game.GardeEnemyVal));
        Assert.False(run.Game.MusicPlaying);
    }

    /// <summary>
    /// With the gain the computer goes to the side with the larger value, without it to the other
    /// side. A tie treats the right as better: 7 and 7 give right with the gain and left without
    /// it.
    /// </summary>
    [Theory]
    [InlineData(5, 9, true, ELongPoint.right)]
    [InlineData(9, 5, true, ELongPoint.left)]
    [InlineData(7, 7, true, ELongPoint.right)]
    [InlineData(5, 9, false, ELongPoint.left)]
    [InlineData(9, 5, false, ELongPoint.right)]
    [InlineData(7, 7, false, ELongPoint.left)]
    public void TheComputerTakesTheBetterLaneOnlyWhenItTakesTheGain(int left, int right, bool gain, ELongPoint lane) =>
        Assert.Equal(lane, LongBoxMg.ChooseLane(left, right, gain));

    [Theory]
    [InlineData(Opponent.Easy, 0.3f)]
    [InlineData(Opponent.Normal, 0.5f)]
    [InlineData(Opponent.Hard, 0.7f)]
    public void TheComputerDecidesFromItsNumberWhenThePairAppearsAndActsWithinTwoAndAHalfSeconds(Opponent opponent, float gain)
    {
        var run = new Run(opponent).Playing();
        Assert.True(run.Blue.isAi);
        Assert.Equal(gain, run.Blue.aiSelectBigGain);
        run.Blue.FightNum = 10;
        // Left: 10 × 2 = 20; right: 10 + 6 = 16.
        run.Game.SpawnPair(1);
        // One frame lets the computer pick up the pair: it starts its wait, shown by aiSelect, and
        // clears the stored pair data.
        run.Host.Frames(1);
        Assert.True(run.Blue.aiSelect);
        Assert.Null(run.Game.BuffDataArr[0]);
        run.Blue.FightNum = 100;
        // The extra 0.05 s is three frames at 60 a second, room for the wait to end on a frame
        // just past its maximum.
        run.Host.Seconds(LongBoxMg.AiWaitMax + 0.05);
        Assert.False(run.Blue.aiSelect);
    }

    /// <summary>
    /// Over many pairs the computer takes the lane that was better for its number when the pair appeared about as often as its
    /// strength says, even when its number changes while it waits. Pair 3 (×3 or +42) favours the right from 10, the left from 100.
    /// </summary>
    [Theory]
    [InlineData(Opponent.Easy)]
    [InlineData(Opponent.Normal)]
    [InlineData(Opponent.Hard)]
    public void TheComputerTakesTheBetterLaneAsOftenAsItsStrengthSays(Opponent opponent)
    {
        int trials = 0,
            better = 0;
        foreach (ulong seed in new ulong[] { 1, 2, 3 })
        {
            var run = new Run(opponent, seed: seed).Playing();
            var blue = run.Blue;
            // The pairs of the match's own timing stop at 69 s, and the fight comes after them.
            while (run.Host.Scene.Clock.Time < 66)
            {
                // At 10 the gates of pair 3 give 30 on the left and 52 on the right, so right is
                // the better lane when the pair appears.
                blue.FightNum = 10;
                // Starting from the left means that a dragon found on the right got there by this
                // trial's choice.
                blue.LongPoint = ELongPoint.left;
                run.Game.SpawnPair(3);
                run.Host.Frames(1);
                Assert.True(blue.aiSelect);
                // At 100 the gates would give 300 and 142, so left would now be better. Counting
                // right as the better lane below therefore tests that the earlier number was used.
                blue.FightNum = 100;
                // The match's own pairs, spawned meanwhile, must not stand in for the next trial's; one spawned in the very
                // frame of a choice is weighed, though, and takes a second wait.
                Assert.True(
                    run.Host.Until(
                        () =>
                        {
                            run.Game.BuffDataArr[0] = run.Game.BuffDataArr[1] = null;
                            return !blue.aiSelect;
                        },
                        2 * LongBoxMg.AiWaitMax + 0.1
                    )
                );
                trials++;
                if (blue.LongPoint == ELongPoint.right)
                    better++;
            }
        }
        // Guards the rate checked below, which means little with few trials. At 60 trials and a
        // rate of 0.5 the standard deviation is about 0.065, so the margin of 0.15 is a little
        // over two deviations.
        Assert.InRange(trials, 60, 120);
        Console.WriteLine($"{opponent}: the better lane {better} of {trials}");
        Assert.InRange(
            better / (float)trials,
            LongBoxMg.AiSelectBigGain[(int)opponent - 1] - 0.15f,
            LongBoxMg.AiSelectBigGain[(int)opponent - 1] + 0.15f
        );
    }

    [Fact]
    public void TapsSteerByHalfAndSideAndTheComputerIgnoresTheTopHalf()
    {
        var run = new Run(Opponent.Easy).Playing();
        run.Red.OnTap(new(900, 300));
        Assert.Equal(ELongPoint.right, run.Red.LongPoint);
        // At x 100 this tap would steer left if red listened to the upper half, so staying on the
        // right shows that it was ignored.
        run.Red.OnTap(new(100, 1500));
        Assert.Equal(ELongPoint.right, run.Red.LongPoint);
        // The upper half is blue's, but a computer's dragon keeps its lane; the same tap steers
        // blue when a partner plays, as checked next.
        run.Blue.OnTap(new(900, 1500));
        Assert.Equal(ELongPoint.left, run.Blue.LongPoint);

        var partner = new Run().Playing();
        partner.Blue.OnTap(new(900, 1500));
        Assert.Equal(ELongPoint.right, partner.Blue.LongPoint);
        partner.Host.Seconds(0.5);
        // The dragon moves in steps, so it may stop short of the lane by a little; half a frame's
        // travel at 60 a second is allowed.
        Assert.Equal(LongBoxMg.LaneX, partner.Blue.Node.X, 0.5f * RoadWarGameMg.LongSpeed / 60);
    }

    [Fact]
    public void ASwipeOnTheComputersDragonSteersIt()
    {
        var run = new Run(Opponent.Easy).Playing();
        var input = run.Host.Input;
        var start = run.Blue.Node.ToWorld(System.Numerics.Vector2.Zero);
        // Pointer positions are in screen space, so the dragon's own origin is taken to the world
        // and then to the screen to make the swipe begin on it.
        var screen = Scene.WorldToScreen(start);
        input.Press(7, screen);
        run.Host.Frames(1);
        // The pointer moves 240 in six steps with a frame after each, so the game sees a drag and
        // not one jump. The same pointer id must run through press, moves and release.
        for (int i = 1; i <= 6; i++)
        {
            input.Move(7, screen + new System.Numerics.Vector2(40 * i, 0));
            run.Host.Frames(1);
        }
        input.Release(7);
        run.Host.Frames(1);
        Assert.Equal(ELongPoint.right, run.Blue.LongPoint);
        Assert.Equal(ELongPoint.left, run.Red.LongPoint);
    }

    [Fact]
    public void OnlyRedsLastGateLeavingTheRoadSendsTheDragonsToTheFight()
    {
        var run = new Run().Playing();
        run.Game.SpawnPair(11);
        // Red's pair is taken away by hand and so does not leave by the road's end, while blue's
        // pair runs its course.
        foreach (var gate in run.Gates(true))
            gate.OnRemove();
        run.Host.Seconds(4);
        // Confirms that blue's last pair has really gone; otherwise the unchanged state below
        // would prove nothing.
        Assert.DoesNotContain(run.Gates(false), g => g.Index == 11);
        Assert.Equal(ERoadGameType.eat, run.Game.RoadGameType);
        // The same pair again, but now red's gates are left to move, and their leaving takes the
        // state from eat to fightRun and then to fight.
        run.Game.SpawnPair(11);
        run.Red.LongPoint = ELongPoint.right;
        Assert.True(run.Host.Until(() => run.Game.RoadGameType == ERoadGameType.fightRun, 4));
        Assert.DoesNotContain(run.Gates(true), g => g.Index == 11);
        Assert.True(run.Host.Until(() => run.Game.RoadGameType == ERoadGameType.fight, 3));
        Assert.Equal((0f, 0f), (run.Red.Node.X, run.Blue.Node.X));
        Assert.True(run.Red.Node.Y >= LongBoxMg.FightY);
    }

    /// <summary>Leaving while a computer choice waits, or in the winner's roar before its point, leaves no sound, manager or end behind.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingAtAnyMomentLeavesNothingBehind(bool inTheRoar)
    {
        var run = new Run(Opponent.Hard).Playing();
        // Kept before leaving, since the shortcuts of Run need a running game and the checks below
        // read both objects after it has gone.
        var game = run.Game;
        var blue = run.Blue;
        if (inTheRoar)
        {
            // 30 against 5 is a clear win for red, and the test leaves as soon as the state is
            // end, before the point is given.
            run.Red.FightNum = 30;
            run.Blue.FightNum = 5;
            game.StartFight();
            Assert.True(run.Host.Until(() => game.RoadGameType == ERoadGameType.end, 2));
        }
        else
        {
            game.SpawnPair(3);
            run.Host.Frames(1);
            Assert.True(run.Blue.aiSelect);
        }
        run.Host.Host.ExitGame();
        // Longer than the computer's longest wait, so a choice or a point still pending would have
        // come due before the checks.
        run.Host.Seconds(3);
        Assert.True(blue.IsDestroyed);
        Assert.Null(RoadWarGameMg.Instance);
        Assert.False(game.IsGameEndIn);
        Assert.Equal(0, run.Host.Scene.Audio.SourceCount);
        Assert.Equal((0, 0), (game.GardeVal, game.GardeEnemyVal));
    }

    /// <summary>Red by keys alone: before each pair reaches it, it heads for the gate that leaves it the larger number.</summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void KeysAloneBeatTheEasyComputer(int frameRate)
    {
        var run = new Run(Opponent.Easy, frameRate, seed: 2).Playing();
        var host = run.Host;
        // A key is held for one frame: one callback presses it and the next releases it and
        // returns, without weighing gates in that frame.
        Key? held = null;
        var outcome = run.ToEnd(() =>
        {
            if (held is { } k)
            {
                host.KeyUp(k);
                held = null;
                return;
            }
            // Gates at or below buffIndex belong to pairs already dealt with. Of the rest, the
            // lowest index is the next pair to reach the dragon.
            var pair = run.Gates(true)
                .Where(g => !g.Node.IsDestroyed && g.Index > run.Red.buffIndex)
                .GroupBy(g => g.Index)
                .MinBy(p => p.Key);
            if (pair == null)
                return;
            var left = pair.FirstOrDefault(g => g.Node.X < 0);
            var right = pair.FirstOrDefault(g => g.Node.X > 0);
            // With one gate missing there is nothing to compare, so red keeps its lane.
            if (left == null || right == null)
                return;
            // Compares results and not gate kinds: at 10, ×3 gives 30 and +42 gives 52, so red
            // goes right. A tie also goes right.
            var lane = right.Buff.Apply(run.Red.FightNum) >= left.Buff.Apply(run.Red.FightNum) ? ELongPoint.right : ELongPoint.left;
            if (lane != run.Red.LongPoint)
            {
                held = lane == ELongPoint.right ? Key.D : Key.A;
                host.KeyDown(held.Value);
            }
        });
        Console.WriteLine($"keys at {frameRate}: {outcome}, numbers {run.Red.FightNum} {run.Blue.FightNum}, t {host.Scene.Clock.Time:0.0}");
        Assert.Equal(MatchOutcome.Red, outcome);
    }

    /// <summary>Writes shots of the run, a gate taken, the fight and the end, when HALFSIES_SHOTS names a folder.</summary>
    [Fact]
    public void Shots()
    {
        // With no folder set the test ends here and passes without playing a match.
        var dir = GameHarness.ShotsFolder;
        if (string.IsNullOrEmpty(dir))
            return;
        var run = new Run(Opponent.Easy, seed: 3).Playing();
        var host = run.Host;
        host.Seconds(4.6);
        host.SaveShot(Path.Combine(dir, "roadwar-gates.png"));
        // The result of the wait is not asserted, so a shot is still written when the moment does
        // not come in time.
        host.Until(() => run.Red.buffIndex == 0, 5);
        host.Frames(12);
        host.SaveShot(Path.Combine(dir, "roadwar-take.png"));
        host.Seconds(26);
        host.SaveShot(Path.Combine(dir, "roadwar-mid.png"));
        host.Until(() => run.Game.RoadGameType == ERoadGameType.fight, 80);
        host.Seconds(0.2);
        host.SaveShot(Path.Combine(dir, "roadwar-fight.png"));
        host.Until(() => run.Game.RoadGameType == ERoadGameType.end, 20);
        host.Seconds(0.9);
        host.SaveShot(Path.Combine(dir, "roadwar-end.png"));
        run.ToEnd();
        Console.WriteLine($"ended at {host.Scene.Clock.Time:0.0}s outcome {host.Host.Outcome}");

        // The banners are drawn on a harness of their own, apart from the match that has just
        // ended.
        var banners = new GameHarness(Template);
        banners.ShowBannerPair(RoadWarBanners.Tile, RoadWarBanners.Big);
        banners.SaveShot(Path.Combine(dir, "roadwar-banners.png"));
    }
}
