/*
 * Plays matches of BombGame through GameHarness and checks how the bomb passes between the two
 * runners, how its fuse and blinking run, how a person and the computer move, and who wins. Each
 * test builds its own Yard, which starts a seeded match, then moves simulated time on with Frames,
 * Seconds or Until and reads the game's state. Tests that stage a meeting call ClearYard first,
 * because Touch moves only the runners and counts on nothing else lying in their way. The last
 * test plays whole matches with steered keys.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class BombTests
{
    static readonly NodeTemplate Template = new(BombGame.Name, BombGame.Build);

    sealed class Yard
    {
        public readonly GameHarness Host;

        /// <summary>
        /// The defaults fix seed and frame rate, so a test that names neither repeats the same
        /// match. Tests still ask Holder who starts with the bomb rather than count on red.
        /// </summary>
        public Yard(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(BombGame.Name, opponent, seed);
        }

        /// <summary>
        /// Looked up and cast on each use, so it works only while the host has a game. Red and Blue
        /// go through it and rely on red being first in the role list.
        /// </summary>
        public BombGameMg Game => (BombGameMg)Host.Host.Game!;
        public BombRoleBox Red => Game.mBombRoleList[0];
        public BombRoleBox Blue => Game.mBombRoleList[1];

        /// <summary>
        /// NoCtr counts as holding, since it is the frozen state of a runner that has just got the
        /// bomb. Blue is the answer whenever red is in neither state, even if red is in Die, so a
        /// test that runs to the explosion must keep the holder in a variable beforehand.
        /// </summary>
        public BombRoleBox Holder => Red.RoleState is EBombRoleState.Bomb or EBombRoleState.NoCtr ? Red : Blue;

        /// <summary>Sets the two runners apart in an open stretch of the yard, with the sheep and boulders out of the way.</summary>
        public void ClearYard()
        {
            // Walks a copy of the child list, so the loop does not depend on whether switching a
            // node off alters the list.
            foreach (var n in Game.gameBoxRt.Children.ToList())
                if (n.Name is "boulder" or "sheep")
                    n.Active = false;
            Red.roleBoxRt.Position = new(0, -300);
            Blue.roleBoxRt.Position = new(0, 300);
        }

        /// <summary>Puts the runners side by side, touching, for a step; then apart again.</summary>
        public void Touch()
        {
            // Centres 100 apart make the runners touch. Three frames at 60 a second give the
            // contact 0.05 s to be noticed, and three more after parting let it end, so that the
            // next call counts as a new touch. Each call therefore uses up 0.1 s of the match at
            // that rate, which the tests' timings have to allow for.
            Red.roleBoxRt.Position = new(0, -50);
            Blue.roleBoxRt.Position = new(0, 50);
            Host.Frames(3);
            Red.roleBoxRt.Position = new(0, -300);
            Blue.roleBoxRt.Position = new(0, 300);
            Host.Frames(3);
        }
    }

    [Fact]
    public void TheBombPassesOnlyAfterTheTakersFreezeAndNeverStraightBackToItsGiver()
    {
        var yard = new Yard();
        yard.ClearYard();
        var giver = yard.Holder;
        var taker = giver == yard.Red ? yard.Blue : yard.Red;
        Assert.Equal(EBombRoleState.NoCtr, giver.RoleState);
        // Frozen for its first second, the holder cannot pass the bomb.
        yard.Touch();
        Assert.Equal(EBombRoleState.NoCtr, giver.RoleState);
        yard.Host.Seconds(1);
        Assert.Equal(EBombRoleState.Bomb, giver.RoleState);
        yard.Touch();
        // One contact changes both sides: the giver runs free at double speed while the taker
        // starts its own freeze.
        Assert.Equal((EBombRoleState.Run, EBombRoleState.NoCtr), (giver.RoleState, taker.RoleState));
        Assert.True(giver.IsDoubleSpeed);
        // The taker's freeze is over after a second, but the giver is still too quick to take it back.
        yard.Host.Seconds(1.05);
        Assert.Equal(EBombRoleState.Bomb, taker.RoleState);
        yard.Touch();
        Assert.Equal(EBombRoleState.Bomb, taker.RoleState);
        // By now roughly 2.2 s have gone by since the pass, the giver's double speed is over, and
        // the same kind of touch hands the bomb back.
        yard.Host.Seconds(1);
        Assert.False(giver.IsDoubleSpeed);
        yard.Touch();
        Assert.Equal((EBombRoleState.NoCtr, EBombRoleState.Run), (giver.RoleState, taker.RoleState));
    }

    [Fact]
    public void StayingPressedTogetherPassesNothing()
    {
        var yard = new Yard();
        yard.ClearYard();
        var holder = yard.Holder;
        yard.Host.Seconds(1.05);
        // Held together past both the freeze and the double speed: only the first touch counts.
        yard.Red.roleBoxRt.Position = new(0, -50);
        yard.Blue.roleBoxRt.Position = new(0, 50);
        // At 60 frames a second this is 4 s of contact. The push is written again before each
        // frame because the game stops a person's runner that has no stick held.
        for (int i = 0; i < 240; i++)
        {
            yard.Red.roleRb2d.Velocity = new(0, 3);
            yard.Blue.roleRb2d.Velocity = new(0, -3);
            yard.Host.Frames(1);
        }
        // One pass leaves the bomb with the other runner; a second would have brought it back to
        // the first holder.
        Assert.NotEqual(holder, yard.Holder);
    }

    [Fact]
    public void APassWithThreeTenthsLeftStartsTheFuseAgain()
    {
        var yard = new Yard();
        yard.ClearYard();
        yard.Host.Seconds(1.05);
        // Longer than the 0.1 s a Touch lasts, so the pass comes before the fuse can run out.
        yard.Game.LastTime = 0.3f;
        yard.Touch();
        // The fuse starts again from its full length and has lost at most the rest of the Touch,
        // so about 16.9 s are left, which the label shows as 17.
        Assert.InRange(yard.Game.LastTime, 16.8f, 17f);
        Assert.Equal("17", yard.Game.Node.FindDeep("lastTimeTxt")!.GetInChildren<Label>()!.Text);
        Assert.False(yard.Game.IsGameOver);
    }

    [Fact]
    public void WhenTheFuseRunsOutOnlyTheHolderBlowsUpAndTheOtherWinsASecondLater()
    {
        var yard = new Yard();
        yard.ClearYard();
        var holder = yard.Holder;
        var other = holder == yard.Red ? yard.Blue : yard.Red;
        // Nobody moves, so the first holder keeps the bomb to the end. About 1.5 s are left here,
        // shown as 2.
        yard.Host.Seconds(BombGameMg.FuseSeconds - 1.5);
        Assert.Equal("2", yard.Game.Node.FindDeep("lastTimeTxt")!.GetInChildren<Label>()!.Text);
        yard.Host.Until(() => yard.Game.IsGameOver, 2);
        Assert.Equal(EBombRoleState.Die, holder.RoleState);
        Assert.NotEqual(EBombRoleState.Die, other.RoleState);
        Assert.True(holder.dieBoxRt.Active && !holder.roleAniRt.Active);
        Assert.Equal("0", yard.Game.Node.FindDeep("lastTimeTxt")!.GetInChildren<Label>()!.Text);
        Assert.Contains(yard.Game.gameBoxRt.Children, n => n.Name == "bombAni");
        // The result waits a second after the explosion: at 0.9 s the match still runs, and at 1.1
        // s it has its outcome.
        yard.Host.Seconds(0.9);
        Assert.False(yard.Host.Host.Ended);
        yard.Host.Seconds(0.2);
        Assert.Equal(holder.isRed ? MatchOutcome.Blue : MatchOutcome.Red, yard.Host.Host.Outcome);
    }

    [Fact]
    public void TheBombBlinksEverySecondThenEveryHalfBelowTenAndEveryFifthBelowFiveAndNeverSlowsAgain()
    {
        var yard = new Yard();
        var bomb = yard.Holder.bombRt.Require<BombMg>();
        Assert.True(bomb.Node.Active);
        Assert.Equal(1, bomb.tableTime);
        // Leaves about 9 s on the fuse, just inside the half-second range; the 4.5 s after it
        // leave about 4.5, inside the fastest one.
        yard.Host.Seconds(BombGameMg.FuseSeconds - 9);
        Assert.Equal(BombMg.HalfBlink, bomb.tableTime);
        yard.Host.Seconds(4.5);
        Assert.Equal(BombMg.FastBlink, bomb.tableTime);
        int frame = bomb.showIndex;
        // Just over one fifth of a second, enough for one change of picture but not for two, which
        // might bring the same picture back.
        yard.Host.Seconds(0.21);
        Assert.NotEqual(frame, bomb.showIndex);
        // The fast interval must still stand a second after RefreshBomb.
        yard.Game.RefreshBomb();
        yard.Host.Seconds(1);
        Assert.Equal(BombMg.FastBlink, bomb.tableTime);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void NineBouldersOfRandomSizeLieWithinTheYard(ulong seed)
    {
        var yard = new Yard(seed: seed);
        var boulders = yard.Game.gameBoxRt.Children.Where(n => n.Name == "boulder").ToList();
        Assert.Equal(BombGameMg.ItemCount, boulders.Count);
        foreach (var b in boulders)
        {
            // The yard is centred on the origin, so bounds on the absolute values cover both
            // sides: X from -420 to 420 and Y from -780 to 780.
            Assert.InRange(MathF.Abs(b.Position.X), 0, 420);
            Assert.InRange(MathF.Abs(b.Position.Y), 0, 780);
            Assert.InRange(b.Scale.X, 0.6f, 1.2f);
        }
    }

    [Fact]
    public void APersonStopsWhenTheStickIsLetGoAndRunsTwiceAsFastAfterAPass()
    {
        var yard = new Yard();
        yard.ClearYard();
        var red = yard.Red;
        // If red starts with the bomb, its freeze is waited out first, so that the key steers a
        // runner that is free to move.
        if (red.RoleState == EBombRoleState.NoCtr)
            yard.Host.Seconds(1.05);
        yard.Host.KeyDown(Key.D);
        yard.Host.Seconds(0.5);
        float speed = red.roleRb2d.Velocity.Length();
        // Set each step to the full speed, less what the drag takes within the step.
        Assert.InRange(speed, 200 * Clock.FixedStep * 0.9f, 200 * Clock.FixedStep);
        yard.Host.KeyUp(Key.D);
        yard.Host.Frames(2);
        Assert.Equal(Vector2.Zero, red.roleRb2d.Velocity);
        // Called directly to give red the double speed of a runner that has just passed the bomb,
        // without staging a touch.
        red.LostBomb();
        yard.Host.KeyDown(Key.D);
        yard.Host.Frames(3);
        Assert.Equal(2 * speed, red.roleRb2d.Velocity.Length(), 0.05f);
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.2f, 0.6f)]
    [InlineData(Opponent.Normal, 0.1f, 1f)]
    [InlineData(Opponent.Hard, 0.05f, 1.25f)]
    public void TheComputerChasesWithTheBombAndFleesWithoutItAtItsStrengthsPace(Opponent opponent, float interval, float gain)
    {
        var yard = new Yard(opponent);
        yard.ClearYard();
        var (red, blue) = (yard.Red, yard.Blue);
        Assert.True(blue.isAi && !red.isAi);
        Assert.False(blue.joystickMove!.Node.Active);
        Assert.Equal((interval, gain), (blue.aiIfTimeMax, blue.aiSpeedGain));
        // It flees from its first decision on, even while frozen with the bomb, at its own pace and never doubled.
        yard.Host.Seconds(0.3);
        Assert.Equal(EBombAiState.dodge, blue.aiState);
        // The expected path is the difference of two unit vectors taken from the yard's centre,
        // not the unit vector between the runners. With red at (0, -300) and blue at (0, 300) it
        // is (0, -1) - (0, 1) = (0, -2), so its length is 2 and the tolerances are measured
        // against that.
        var toward = Vector2.Normalize(red.roleBoxRt.Position) - Vector2.Normalize(blue.roleBoxRt.Position);
        Assert.True(Vector2.Distance(-toward, blue.aiTratetPath) < 0.2f, $"{-toward} {blue.aiTratetPath}");
        Assert.InRange(blue.roleRb2d.Velocity.Length(), 200 * gain * Clock.FixedStep * 0.9f, 200 * gain * Clock.FixedStep);
        // Holding the bomb once its freeze is over, it chases red.
        blue.roleBoxRt.Position = new(0, 300);
        // A computer that started with the bomb is still frozen at 0.3 s and already counts as
        // holder; otherwise it is handed the bomb here. Either way the 1.1 s that follow outlast
        // the freeze.
        if (blue.RoleState != EBombRoleState.NoCtr)
            blue.GetBomb();
        yard.Host.Seconds(1.1);
        Assert.Equal(EBombAiState.attack, blue.aiState);
        toward = Vector2.Normalize(red.roleBoxRt.Position) - Vector2.Normalize(blue.roleBoxRt.Position);
        Assert.True(Vector2.Distance(toward, blue.aiTratetPath) < 0.05f, $"{toward} {blue.aiTratetPath}");
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RedOutlastsTheEasyComputerByKeysAlone(int frameRate)
    {
        var (wins, log) = GameHarness.RedWins(
            4,
            seed =>
            {
                var yard = new Yard(Opponent.Easy, frameRate, seed);
                var keys = new KeySteer(yard.Host);
                // Seconds left of the current sidestep, and the side it goes to. Both live outside
                // the callback so that they last from frame to frame, and each match starts with
                // its own pair.
                float sidestep = 0,
                    turn = 1;
                yard.Host.PlayToEnd(
                    () =>
                    {
                        if (frameRate == 60 && seed == 1)
                            yard.Host.SaveShotEvery(30, "bomb");
                        // With the bomb, run at blue, stepping sideways when a boulder or a sheep blocks the way; without it,
                        // run away from blue and from the walls.
                        var red = yard.Red;
                        var at = red.roleBoxRt.Position;
                        var toBlue = yard.Blue.roleBoxRt.Position - at;
                        // A holder slower than 2 is taken to be stuck. The side changes with each
                        // new sidestep, so if one way round the obstacle fails the next try goes
                        // the other way.
                        if (red.RoleState == EBombRoleState.Bomb && red.roleRb2d.Velocity.Length() < 2 && sidestep <= 0)
                        {
                            sidestep = 0.6f;
                            turn = -turn;
                        }
                        sidestep -= 1f / frameRate;
                        // A quarter turn from the line to blue, plus a little forward. On the
                        // first sidestep turn has become -1, so with blue straight up at (0, 100)
                        // this gives (100, 30): right, and slightly up.
                        var aside = new Vector2(-toBlue.Y, toBlue.X) * turn + toBlue * 0.3f;
                        if (red.RoleState == EBombRoleState.Bomb)
                            keys.Hold(sidestep > 0 ? aside : toBlue);
                        else
                            keys.Hold(-Vector2.Normalize(toBlue) - at / 500);
                    },
                    120
                );
                return yard.Host;
            }
        );
        // One loss in four is allowed; the log goes into the message to show how the matches went.
        Assert.True(wins >= 3, $"red won {wins} of 4: {log}");
    }
}
