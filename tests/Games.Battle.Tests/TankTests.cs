/*
 * Plays the tank duel through a GameHarness and checks lives, bullets, steering, firing and the
 * computer's play. Each test builds its own Duel from the shared template; the constructor either
 * starts the match or just opens it. A test then acts by keys or by direct calls on the game,
 * steps time with Seconds, Frames or Until, and reads the tanks, labels and bullet list
 * afterwards. State has to be read after the stepping, because a key or a new bullet shows its
 * effect as frames run.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class TankTests
{
    static readonly NodeTemplate Template = new(TankGame.Name, TankGame.Build);

    sealed class Duel
    {
        public readonly GameHarness Host;

        /// <summary>
        /// The seed goes to StartMatch alone. With start false the match is merely opened, and a
        /// seed passed here has no effect.
        /// </summary>
        public Duel(Opponent opponent = Opponent.Partner, bool start = true, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            if (start)
                Host.StartMatch(TankGame.Name, opponent, seed);
            else
                Host.OpenMatch(TankGame.Name, opponent);
        }

        public TankGameMg Game => (TankGameMg)Host.Host.Game!;
        public TankMg Red => Tank(true);
        public TankMg Blue => Tank(false);

        /// <summary>
        /// Searches the node tree afresh on each call. Single throws unless exactly one tank has
        /// the wanted isRed, so a missing or doubled tank fails at once instead of giving a wrong
        /// reading.
        /// </summary>
        TankMg Tank(bool red)
        {
            var list = new List<TankMg>();
            Game.Node.GetAllInChildren(list);
            return list.Single(t => t.isRed == red);
        }

        /// <summary>
        /// Reads the text on the label, not the count behind it, so "0" before the start and "09"
        /// after it are told apart.
        /// </summary>
        public string Lives(bool red) => Game.Node.FindDeep(red ? "redLives" : "blueLives")!.GetInChildren<Label>()!.Text;

        /// <summary>
        /// The query is lazy and runs again at each enumeration. Nodes in bulletList can be
        /// inactive, so the list's Count is not the number of bullets in flight.
        /// </summary>
        public IEnumerable<TankBulletMg> FlyingBullets => Game.bulletList.Where(b => b.Active).Select(b => b.Require<TankBulletMg>());
    }

    [Fact]
    public void LivesReadZeroUntilTheStartThenNineEach()
    {
        var duel = new Duel(start: false);
        Assert.Equal("0", duel.Lives(true));
        Assert.Equal("0", duel.Lives(false));
        // Taken before the countdown runs, so that the later comparison shows the start itself
        // does not move red.
        var red = duel.Red.Node.Position;
        duel.Host.Until(() => duel.Host.Play.IsGameStart);
        Assert.Equal(red, duel.Red.Node.Position);
        Assert.Equal(("09", "09"), (duel.Lives(true), duel.Lives(false)));
        Assert.Equal((9, 9), (duel.Game.GardeVal, duel.Game.GardeEnemyVal));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter, which C# allows only for a type
    /// at least as accessible.
    /// </summary>
    public enum Target
    {
        OwnTank,
        OtherTank,
        Stone,
        Wall,
    }

    [Theory]
    [InlineData(Target.OwnTank, false, 9)]
    [InlineData(Target.OtherTank, true, 8)]
    [InlineData(Target.Stone, true, 9)]
    [InlineData(Target.Wall, true, 9)]
    public void ABulletBurstsOnTheOtherTankOrAStoneAndPassesItsOwn(Target target, bool bursts, int blueLives)
    {
        var duel = new Duel();
        // The other-tank shot starts 300 below blue and flies up into it. The own-tank shot starts
        // 200 above red and flies down onto red, where it must neither burst nor cost a life.
        var blue = duel.Blue.Node.Position;
        (Vector2 from, Vector2 path) = target switch
        {
            // Red's bullet fired at blue from beyond it, so that it crosses blue first and red's own tank not at all.
            Target.OwnTank => (duel.Red.Node.Position + new Vector2(0, 200), new Vector2(0, -1)),
            Target.OtherTank => (blue - new Vector2(0, 300), new Vector2(0, 1)),
            Target.Stone => (new Vector2(-290, 0), new Vector2(0, 1)),
            _ => (new Vector2(300, 0), new Vector2(1, 0)),
        };
        duel.Game.AddBullet(true, from, path);
        // One wait serves all four cases: long enough for three bullets to burst, yet short enough
        // that the one passing its own tank is still in flight.
        duel.Host.Seconds(0.45);
        Assert.Equal(blueLives, duel.Game.GardeEnemyVal);
        Assert.Equal(9, duel.Game.GardeVal);
        // No keys are held and both sides are players, so the added bullet is the one that can be
        // flying.
        Assert.Equal(bursts, !duel.FlyingBullets.Any());
    }

    [Fact]
    public void BulletsMeetingHeadOnBothVanish()
    {
        var duel = new Duel();
        // The two bullets start 400 apart on the same line and close in on each other. The
        // unchanged 9 and 9 lives below rule out that they vanished by hitting tanks.
        duel.Game.AddBullet(true, new(-200, 0), new(1, 0));
        duel.Game.AddBullet(false, new(200, 0), new(-1, 0));
        duel.Host.Seconds(0.4);
        Assert.Empty(duel.FlyingBullets);
        Assert.Equal((9, 9), (duel.Game.GardeVal, duel.Game.GardeEnemyVal));
    }

    [Fact]
    public void RedsNinthLostLifeEndsTheMatchAsABlueWinAndLaterHitsChangeOnlyTheLabel()
    {
        var duel = new Duel();
        // Calls the hit handler directly, without bullets: nine calls take red from 9 lives to 0.
        for (int i = 0; i < 9; i++)
            duel.Game.OnGarde(isRedHurt: true);
        Assert.Equal(MatchOutcome.Blue, duel.Host.Host.Outcome);
        // Blue now loses nine lives as well. Its label counts down to "00", but the outcome fixed
        // by red's ninth loss must stay.
        for (int i = 0; i < 9; i++)
            duel.Game.OnGarde(isRedHurt: false);
        Assert.Equal("00", duel.Lives(false));
        Assert.Equal(MatchOutcome.Blue, duel.Host.Host.Outcome);
    }

    /// <summary>
    /// Angles run counterclockwise from up, so right is 270 and left is 90.
    /// </summary>
    [Theory]
    [InlineData(Key.D, 270f)]
    [InlineData(Key.A, 90f)]
    [InlineData(Key.S, 180f)]
    [InlineData(Key.W, 0f)]
    public void TheMoveStickTurnsTheHullAlongTheStickAndDrivesIt(Key key, float facing)
    {
        var duel = new Duel();
        var start = duel.Red.Node.Position;
        duel.Host.KeyDown(key);
        duel.Host.Seconds(1);
        // Checked as a difference with a margin of 2 degrees, since 359 and 0 are nearly the same
        // heading although the numbers are far apart.
        Assert.InRange(Maths.DeltaAngle(duel.Red.Node.Rotation, facing), -2, 2);
        var moved = duel.Red.Node.Position - start;
        Assert.True(moved.Length() > 100, $"moved {moved}");
        duel.Host.KeyUp(key);
        // A short pause lets the release take effect before the resting place is noted; from then
        // on the position must not change at all.
        duel.Host.Seconds(0.1);
        var stopped = duel.Red.Node.Position;
        duel.Host.Seconds(0.5);
        Assert.Equal(stopped, duel.Red.Node.Position);
    }

    [Fact]
    public void TheAimStickTurnsTheBarrelAndFiresEveryHalfSecond()
    {
        var duel = new Duel();
        // Far from the right wall, so that the first shot is still flying when the second leaves.
        duel.Red.Node.Position = new(-400, -600);
        duel.Host.KeyDown(Key.H);
        duel.Host.Seconds(1.05);
        // The barrel's rotation is relative to the hull, so the two are added to get its heading
        // on the board. 270 is right, the way H aims.
        Assert.InRange(Maths.DeltaAngle(duel.Red.barrelBoxRt.Rotation + duel.Red.Node.Rotation, 270), -2, 2);
        // The shot clock runs only in play, so the first shot comes at 0.5 s and the second at 1.0 s.
        Assert.Equal(2, duel.Game.bulletList.Count);
    }

    [Fact]
    public void StandingTanksLeaveTrackMarksThatFadeWithinASecond()
    {
        var duel = new Duel();
        duel.Host.Seconds(1);
        var marks = duel.Game.foodProintList;
        // Both tanks leave marks, so the range means about 7 to 12 visible marks for each.
        Assert.InRange(marks.Count(m => m.Active), 14, 24);
        var first = marks[0];
        // Around one second the oldest mark may be almost faded or already switched off; either is
        // accepted.
        Assert.True(first.Alpha < 0.2f || !first.Active);
        Assert.Contains(marks, m => m.Active && Vector2.Distance(m.Position, duel.Red.Node.Position) < 1);
    }

    [Theory]
    [InlineData(Opponent.Easy, 1.3)]
    [InlineData(Opponent.Normal, 0.8)]
    [InlineData(Opponent.Hard, 0.6)]
    public void TheComputerFiresOnItsStrengthsClock(Opponent opponent, double seconds)
    {
        var duel = new Duel(opponent);
        Assert.True(duel.Blue.isAi);
        Assert.False(duel.Blue.fixedJointMove!.Node.Active);
        // Read once the match has started, so the countdown is not part of the measured time. Red
        // stays idle, so the first bullet is the computer's.
        double start = duel.Host.Scene.Clock.Time;
        Assert.True(duel.Host.Until(() => duel.Game.bulletList.Count > 0, 3));
        Assert.InRange(duel.Host.Scene.Clock.Time - start, seconds - 0.05, seconds + 0.05);
    }

    [Fact]
    public void WithTwoPlayersNoTankIsTheComputer()
    {
        var duel = new Duel(Opponent.Partner);
        Assert.False(duel.Blue.isAi || duel.Red.isAi);
        Assert.True(duel.Blue.fixedJointMove!.Node.Active);
    }

    [Theory]
    [InlineData(Opponent.Easy)]
    [InlineData(Opponent.Normal)]
    [InlineData(Opponent.Hard)]
    public void TheComputerFinishesAnIdleRed(Opponent opponent)
    {
        var duel = new Duel(opponent);
        Assert.True(duel.Host.Until(() => duel.Host.Host.Ended, 40), $"red has {duel.Game.GardeVal} lives");
        Assert.Equal(MatchOutcome.Blue, duel.Host.Host.Outcome);
        // An error that is logged and not thrown would let the match finish, so the count is
        // checked separately.
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var duel = new Duel(Opponent.Easy);
        var host = duel.Host;
        // The condition is also the player: at each poll it reads both tanks, sets the keys and
        // returns true once the match has ended.
        bool won = host.Until(
            () =>
            {
                if (host.Host.Ended)
                    return true;
                // Keep under blue and fire straight up: blue's shots then meet red's, which come faster, head-on.
                var toBlue = duel.Blue.Node.Position - duel.Red.Node.Position;
                Key aim = toBlue.Y > 0 ? Key.T : Key.G;
                host.HoldOne(aim);
                // Both move keys are let go before one is pressed, so that opposite keys are not
                // held together. Within 30 units of blue's column neither is pressed, which keeps
                // red from swinging to and fro.
                host.KeyUp(Key.A);
                host.KeyUp(Key.D);
                if (MathF.Abs(toBlue.X) > 30)
                    host.KeyDown(toBlue.X < 0 ? Key.A : Key.D);
                return false;
            },
            120
        );
        Assert.True(won, "the match did not end");
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
    }

    [Fact]
    public void TheSpaceTestKeyShakesTheBoardOutsideAMatchToo()
    {
        var duel = new Duel(start: false);
        duel.Host.Input.TestKeys = true;
        var board = duel.Game.shakeBoxRt;
        var rest = board.Position;
        duel.Host.KeyDown(Key.Space);
        // Five frames at 60 a second are about 0.08 s, early enough to catch the board off its
        // place.
        duel.Host.Frames(5);
        Assert.NotEqual(rest, board.Position);
        // Space is still held here, yet the board must settle exactly where it began, so a held
        // key must not keep the shake going.
        duel.Host.Seconds(1.1);
        Assert.Equal(rest, board.Position);
    }
}
