/*
 * Plays the hand-slapping game through a GameHarness and checks hits, dodges, the change of
 * attacker, the end at five points and the computer's timing. A Table starts a match; a test waits
 * with Ready, taps for one side or both, steps time and reads scores and attacker from the game's
 * controller. Blue attacks first, and a tap means a slap or a dodge depending on whose attack it
 * is. Tapping before Ready would meet hands that are still moving from the last exchange.
 */
using Halfsies.Engine;
using Halfsies.Games.Board;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Tests;

public class ClapHandsTests
{
    static readonly NodeTemplate Template = new(ClapHandsGame.Name, ClapHandsGame.Build);

    sealed class Table
    {
        public readonly GameHarness Host;

        public Table(Opponent opponent = Opponent.Partner, ulong seed = 1)
        {
            Host = new GameHarness(Template);
            Host.StartMatch(ClapHandsGame.Name, opponent, seed);
        }

        public GameController Rules => Host.Game<ClapHandsGameMg>().gameController;

        /// <summary>Waits until both hands are at rest for the exchange.</summary>
        public void Ready() =>
            Assert.True(
                Host.Until(() => Rules.redHand.isReady && Rules.blueHand.isReady && !Rules.redHand.movede && !Rules.blueHand.movede, 5)
            );

        /// <summary>
        /// Runs one frame with the key down and none after its release, so a tap by the other side
        /// straight afterwards comes one frame later.
        /// </summary>
        public void Tap(bool red)
        {
            var key = red ? Key.Space : Key.Enter;
            Host.KeyDown(key);
            Host.Frames(1);
            Host.KeyUp(key);
        }
    }

    [Fact]
    public void AStillDefenderIsHitAndTheAttackerAttacksAgain()
    {
        var t = new Table();
        t.Ready();
        Assert.False(t.Rules.attackIsRed);
        t.Tap(red: false);
        t.Host.Seconds(1.2);
        Assert.Equal((0, 1), (t.Rules.redScore, t.Rules.blueScore));
        // The controller's score must also reach the game's own counter, which is kept separately.
        Assert.Equal(1, t.Host.Game<ClapHandsGameMg>().GardeEnemyVal);
        Assert.False(t.Rules.attackIsRed);
    }

    /// <summary>
    /// The delay is counted from blue's slap. Red's hand is clear in time after 0 or 0.2 s, but at
    /// 0.45 s it leaves too late and is hit.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.2, false)]
    [InlineData(0.45, true)]
    public void ADodgeCountsOnlyIfTheHandIsOutOfReachAtContact(double dodgeAfter, bool hit)
    {
        var t = new Table();
        t.Ready();
        t.Tap(red: false);
        t.Host.Seconds(dodgeAfter);
        t.Tap(red: true);
        t.Host.Seconds(1.5);
        Assert.Equal(hit ? 1 : 0, t.Rules.blueScore);
        Assert.Equal(0, t.Rules.redScore);
        // A miss makes the defender the attacker.
        Assert.Equal(!hit, t.Rules.attackIsRed);
    }

    [Fact]
    public void PullingAwayWithNoSlapComingGivesTheAttackerAPointWhenTheHandIsBack()
    {
        var t = new Table();
        t.Ready();
        t.Tap(red: true);
        // At 0.6 s the hand is still on its way, so no point has been given; by 0.9 s it is back
        // and blue has its point and keeps the attack.
        t.Host.Seconds(0.6);
        Assert.Equal(0, t.Rules.blueScore);
        t.Host.Seconds(0.3);
        Assert.Equal(1, t.Rules.blueScore);
        Assert.False(t.Rules.attackIsRed);
    }

    [Fact]
    public void TheClickerOfASideThatHasActedIsHiddenSoAKeyCannotDodgeTwice()
    {
        var t = new Table();
        t.Ready();
        t.Tap(red: false);
        t.Tap(red: true);
        Assert.False(t.Rules.redClicker.Active);
        t.Host.Seconds(0.1);
        t.Tap(red: true);
        Assert.True(t.Rules.redHand.movede);
    }

    [Fact]
    public void TheMatchEndsWhenASideReachesFive()
    {
        // Red never dodges, so each round gives blue a point and leaves it the attacker; five
        // rounds reach the limit.
        var t = new Table();
        for (int i = 0; i < 5; i++)
        {
            t.Ready();
            t.Tap(red: false);
            t.Host.Seconds(1.1);
        }
        Assert.True(t.Host.Until(() => t.Host.Host.Ended, 2));
        Assert.Equal(MatchOutcome.Blue, t.Host.Host.Outcome);
    }

    /// <summary>
    /// Level 0 waits exactly 2 s, as its bounds are equal. Level 7 expects the range of level 2, so
    /// a level past the hardest must behave like it.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, 2f)]
    [InlineData(1, 2f, 3f)]
    [InlineData(2, 2f, 5f)]
    [InlineData(7, 2f, 5f)]
    public void TheComputerSlapsAfterItsStrengthsWait(int level, float min, float max)
    {
        var ai = new HandAI(level, new Rng(3));
        for (int i = 0; i < 200; i++)
            Assert.InRange(ai.ExcuteAttackTime(), min, max);
        for (int i = 0; i < 200; i++)
        {
            // Hiding times come in two bands, quick and slow, and a value between them fails. In
            // the pattern "and" binds tighter than "or", so each pair of bounds forms one band.
            float hide = ai.ExcuteHideTime();
            Assert.True(hide is >= 0 and <= HandAI.QuickHideLongest or >= HandAI.SlowHideShortest and <= HandAI.SlowHideLongest, $"{hide}");
        }
    }

    [Fact]
    public void TheComputerAttacksTwoSecondsAfterTheExchangeStartsAtEasyAndDodgesMoreOftenWhenHarder()
    {
        // Starts the game on the harness directly, because the first exchange already runs during
        // the countdown and the clock has to be read at creation.
        var h = new GameHarness(Template);
        Assert.True(h.Host.StartGame(ClapHandsGame.Name, Opponent.Easy, 2));
        double created = h.Scene.Clock.Time;
        var rules = h.Game<ClapHandsGameMg>().gameController;
        // The first exchange begins with the game, during the countdown, and blue attacks first.
        Assert.True(h.Until(() => rules.attacked, 5));
        Assert.Equal(2, h.Scene.Clock.Time - created, 0.05);

        var dodges = new List<int>();
        foreach (int level in new[] { 0, 2 })
        {
            var ai = new HandAI(level, new Rng(11));
            dodges.Add(Enumerable.Range(0, 2000).Count(_ => ai.ExcuteHide()));
        }
        // Out of 2000 draws these bounds mean 50 to 62 percent at level 0 and 81 to 91 percent at
        // level 2. They do not overlap, so passing both proves that the harder level dodges more.
        Assert.InRange(dodges[0], 1000, 1240);
        Assert.InRange(dodges[1], 1620, 1820);
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var t = new Table(Opponent.Easy, seed: 4);
        var rules = t.Rules;
        bool down = false;
        Assert.True(
            t.Host.Until(
                () =>
                {
                    // Releases the key at the poll after the press, so that the next action is a
                    // new press and not a key still held.
                    if (down)
                    {
                        t.Host.KeyUp(Key.Space);
                        down = false;
                    }
                    // Slap as soon as red may; dodge the moment blue's slap starts.
                    bool act = rules.attackIsRed ? rules.redHand.isReady && !rules.redHand.movede : rules.attacked && !rules.hiden;
                    // The flags say whether red should act, and an active clicker says whether it
                    // can, so Space is not spent on a hidden one.
                    if (act && rules.redClicker.Active)
                    {
                        t.Host.KeyDown(Key.Space);
                        down = true;
                    }
                    return t.Host.Host.Ended;
                },
                120
            )
        );
        Assert.Equal(MatchOutcome.Red, t.Host.Host.Outcome);
    }
}
