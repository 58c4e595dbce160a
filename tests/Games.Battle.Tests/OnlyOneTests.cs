/*
 * Plays the runner game inside a test harness, checking cannons, shells, lives, running, the
 * computer's dodging and the match end, and holds KeySteer, which plays red by keys here and in
 * the meteor test. Duel builds the harness and starts or only opens a match; tests that need known
 * shells silence the cannons and fire through the game's AddBullet. KeySteer.RedWins opens a match
 * per seed, asks a steering function for a direction and turns the answer into key presses through
 * Hold.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class OnlyOneTests
{
    static readonly NodeTemplate Template = new(OnlyOneGame.Name, OnlyOneGame.Build);

    sealed class Duel
    {
        public readonly GameHarness Host;

        public Duel(Opponent opponent = Opponent.Partner, bool start = true, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            // With start false the match is only opened: the countdown is still to run, and the
            // seed is not used.
            if (start)
                Host.StartMatch(OnlyOneGame.Name, opponent, seed);
            else
                Host.OpenMatch(OnlyOneGame.Name, opponent);
        }

        public OnlyOneGameMg Game => (OnlyOneGameMg)Host.Host.Game!;
        public OnlyOneRoleMg Red => Runner(true);
        public OnlyOneRoleMg Blue => Runner(false);

        public OnlyOneRoleMg Runner(bool red) => All<OnlyOneRoleMg>().Single(t => t.isRed == red);

        public List<T> All<T>()
            where T : Component
        {
            // The list is filled by a fresh search of the game's node tree, so hold on to the
            // result when the same components are needed again.
            var list = new List<T>();
            Game.Node.GetAllInChildren(list);
            return list;
        }

        public string Lives(bool red) => Game.Node.FindDeep(red ? "redLives" : "blueLives")!.GetInChildren<Label>()!.Text;

        /// <summary>
        /// bulletList keeps spent shells switched off, so only the active ones count. The query is
        /// lazy and shows the state at the time it is read.
        /// </summary>
        public IEnumerable<ShellBoxMg> FlyingShells => Game.bulletList.Where(b => b.Active).Select(b => b.Require<ShellBoxMg>());

        /// <summary>Stops the cannons, so that only the shells a test fires fly.</summary>
        public void SilenceCannons()
        {
            // Only the cannon components stop. Shells already in the air fly on, and AddBullet
            // still works.
            foreach (var c in All<CannonBoxMg>())
                c.Enabled = false;
        }

        /// <summary>A shell fired at a runner from 200 units below it.</summary>
        public void Shoot(OnlyOneRoleMg runner) => Game.AddBullet(runner.Node.Position - new Vector2(0, 200), new(0, 1));
    }

    [Fact]
    public void EachRunnerHasFiveLivesFromTheStartBeforeTheCountdownEnds()
    {
        var duel = new Duel(start: false);
        Assert.False(duel.Host.Play.IsGameStart);
        Assert.Equal(("05", "05"), (duel.Lives(true), duel.Lives(false)));
        Assert.Equal(OnlyOneRoleMg.RedStart, duel.Red.Node.Position);
        Assert.Equal(OnlyOneRoleMg.BlueStart, duel.Blue.Node.Position);
        Assert.Equal(EOnlyOneRoleState.Run, duel.Red.RoleState);
    }

    /// <summary>
    /// The speeds fit 400 plus 10 a second, up to 1200: 61 seconds give 1010, 80 give 1200 and 200
    /// give no more. The spread goes up in steps instead.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 400f)]
    [InlineData(20, 0f, 600f)]
    [InlineData(30, 0.5f, 700f)]
    [InlineData(50, 1f, 900f)]
    [InlineData(61, 2f, 1010f)]
    [InlineData(80, 2f, 1200f)]
    [InlineData(200, 2f, 1200f)]
    public void CannonsFireMoreOftenAndShellsFlyFasterAsTimeGoesOn(float seconds, float spread, float speed)
    {
        var duel = new Duel();
        duel.SilenceCannons();
        // The time is set before the shell is added, because the shell has its speed as soon as
        // AddBullet returns; no frame runs before the check.
        duel.Game.PlayerGameTime = seconds;
        Assert.Equal(spread, CannonBoxMg.NextShotSpread(seconds));
        duel.Game.AddBullet(new(0, -900), new(0, 1));
        Assert.Equal(speed, duel.FlyingShells.Single().speed, 0.01f);
    }

    [Fact]
    public void InTheFirstTwentySecondsEveryCannonFiresEachTimeItsTimerPassesTwoSeconds()
    {
        var duel = new Duel();
        int shots = 0;
        duel.Host.Scene.Audio.Played += clip => shots += clip.Name == nameof(EOnlyOneSound.shoot) ? 1 : 0;
        // The timers are set to zero together, so that all six cannons come due at the same moment
        // and the shots can be counted in sixes.
        foreach (var c in duel.All<CannonBoxMg>())
            c.shootTime = 0;
        duel.Host.Seconds(1.98);
        Assert.Equal(0, shots);
        duel.Host.Seconds(0.1);
        Assert.Equal(6, shots);
        // 3.98 seconds in, just short of the second round; the 0.15 below carries it to 4.13, past
        // the second two seconds.
        duel.Host.Seconds(1.9);
        Assert.Equal(6, shots);
        duel.Host.Seconds(0.15);
        Assert.Equal(12, shots);
    }

    [Fact]
    public void CannonsSwayThirtyDegreesEachWayAboutTheirStart()
    {
        var duel = new Duel();
        var cannons = duel.All<CannonBoxMg>();
        // Both ends start at zero, the resting angle, so a cannon that sways to one side only, or
        // not at all, fails the check.
        var seen = cannons.Select(_ => (min: 0f, max: 0f)).ToArray();
        for (int f = 0; f < 60 * 6; f++)
        {
            duel.Host.Frames(1);
            for (int i = 0; i < cannons.Count; i++)
            {
                // DeltaAngle measures the short way round, so angles of 350 and 10 are 20 apart
                // and not 340. The range allows a degree either way, since the angle is sampled
                // once a frame.
                float d = Maths.DeltaAngle(cannons[i].oldDeg, cannons[i].Node.Rotation);
                seen[i] = (MathF.Min(seen[i].min, d), MathF.Max(seen[i].max, d));
            }
        }
        foreach (var (min, max) in seen)
        {
            Assert.InRange(min, -31, -29);
            Assert.InRange(max, 29, 31);
        }
    }

    public enum Target
    {
        Runner,
        Stone,
        Wall,
    }

    [Theory]
    [InlineData(Target.Runner, true, 4)]
    [InlineData(Target.Stone, true, 5)]
    [InlineData(Target.Wall, false, 5)]
    public void AShellBurstsOnARunnerOrAStoneAndFliesThroughWalls(Target target, bool bursts, int redLives)
    {
        var duel = new Duel();
        duel.SilenceCannons();
        // The runner's shell starts 200 units below red and flies up, the stone's flies up towards
        // the middle from below it, and the wall's leaves the field to the right.
        var (from, path) = target switch
        {
            Target.Runner => (duel.Red.Node.Position - new Vector2(0, 200), new Vector2(0, 1)),
            Target.Stone => (new Vector2(0, -200), new Vector2(0, 1)),
            _ => (new Vector2(400, -800), new Vector2(1, 0)),
        };
        duel.Game.AddBullet(from, path);
        // Even at the slowest speed of 400 a shell covers 240 units in this time, enough for the
        // 200 to the runner.
        duel.Host.Seconds(0.6);
        Assert.Equal(redLives, duel.Game.GardeVal);
        Assert.Equal(bursts, !duel.FlyingShells.Any());
        // The bursts are kept in two lists, and the sum holds whichever of them this target uses.
        Assert.Equal(bursts ? 1 : 0, duel.Game.triggerAinList.Count + duel.Game.triggerAinCarList.Count);
        // Passing through a wall must not keep a shell in play for good: it is still flying above
        // and gone two seconds later.
        if (target == Target.Wall)
        {
            duel.Host.Seconds(2);
            Assert.Empty(duel.FlyingShells);
        }
    }

    [Fact]
    public void TwoShellsMeetingBothVanish()
    {
        var duel = new Duel();
        duel.SilenceCannons();
        duel.Game.AddBullet(new(-300, -800), new(1, 0));
        duel.Game.AddBullet(new(300, -800), new(-1, 0));
        // The shells start 600 apart, so each has at most 300 to go, and at 400 or more it covers
        // at least 360.
        duel.Host.Seconds(0.9);
        Assert.Empty(duel.FlyingShells);
        Assert.Equal(2, duel.Game.triggerAinList.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstRunnerToFallLosesAndTheOtherLosesNoMoreLives(bool redFalls)
    {
        var duel = new Duel();
        duel.SilenceCannons();
        var faller = duel.Runner(redFalls);
        var other = duel.Runner(!redFalls);
        // A runner has no shelter after a hit, so four calls in a row all count and leave both
        // sides at 1 of 5.
        for (int i = 0; i < 4; i++)
        {
            faller.OnHit();
            other.OnHit();
        }
        faller.OnHit();
        Assert.Equal(EOnlyOneRoleState.Die, faller.RoleState);
        Assert.True(faller.dieBoxRt.Active);
        Assert.False(faller.animator.Node.Active);
        // The survivor's last life is safe now: the fall decides the match, not the lives read half a second later.
        other.OnHit();
        Assert.Equal(1, redFalls ? duel.Game.GardeEnemyVal : duel.Game.GardeVal);
        Assert.NotEqual(EOnlyOneRoleState.Die, other.RoleState);
        // The match is still open 0.45 seconds after the fall and over at 0.55, so the result
        // comes about half a second on.
        duel.Host.Seconds(0.45);
        Assert.False(duel.Host.Host.Ended);
        duel.Host.Seconds(0.1);
        Assert.True(duel.Host.Host.Ended);
        Assert.Equal(redFalls ? MatchOutcome.Blue : MatchOutcome.Red, duel.Host.Host.Outcome);
    }

    [Fact]
    public void ARunnerAtOneLifeHitByTwoShellsDropsBelowZeroShowsZeroAndEndsTheMatchOnce()
    {
        var duel = new Duel();
        duel.SilenceCannons();
        var game = duel.Game;
        for (int i = 0; i < 4; i++)
            game.OnGarde(true);
        var red = duel.Red.Node.Position;
        // The second shell flies 100 units behind the first on the same line, so it reaches red
        // after the last life has gone and takes the count from 0 to -1.
        game.AddBullet(red - new Vector2(0, 150), new(0, 1));
        game.AddBullet(red - new Vector2(0, 250), new(0, 1));
        duel.Host.Seconds(0.6);
        Assert.Equal(-1, game.GardeVal);
        // The label stops at zero although the count does not, and shows a single digit here.
        Assert.Equal("0", duel.Lives(true));
        duel.Host.Seconds(1);
        Assert.Equal(MatchOutcome.Blue, duel.Host.Host.Outcome);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(Key.W, 0f)]
    [InlineData(Key.A, 90f)]
    [InlineData(Key.S, 180f)]
    [InlineData(Key.D, 270f)]
    public void TheStickTurnsTheRunnerAlongItAndRunsIt(Key key, float facing)
    {
        var duel = new Duel();
        duel.SilenceCannons();
        var start = duel.Red.Node.Position;
        duel.Host.KeyDown(key);
        duel.Host.Seconds(0.3);
        // The picture turns counterclockwise from up, so A is 90 and D is 270. Only roleAniRt
        // turns; the runner's own node keeps rotation 0, as checked below.
        Assert.InRange(Maths.DeltaAngle(duel.Red.roleAniRt.Rotation, facing), -8, 8);
        Assert.Equal(0, duel.Red.Node.Rotation);
        Assert.Equal(1, duel.Red.animator.Speed);
        var moved = duel.Red.Node.Position - start;
        Assert.True(moved.Length() > 150, $"moved {moved}");
        duel.Host.KeyUp(key);
        // The runner gets a tenth of a second to come to rest, after which its position must not
        // change at all.
        duel.Host.Seconds(0.1);
        var stopped = duel.Red.Node.Position;
        duel.Host.Seconds(0.3);
        Assert.Equal(stopped, duel.Red.Node.Position);
        Assert.Equal(0, duel.Red.animator.Speed);
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.5f, 0.6f)]
    [InlineData(Opponent.Normal, 0.2f, 1f)]
    [InlineData(Opponent.Hard, 0.05f, 1.2f)]
    public void TheComputerLooksAroundAndRunsAtItsStrengthsPace(Opponent opponent, float look, float gain)
    {
        var duel = new Duel(opponent);
        Assert.True(duel.Blue.isAi);
        Assert.False(duel.Red.isAi);
        Assert.False(duel.Blue.joystickMove!.Node.Active);
        Assert.Equal((look, gain), (duel.Blue.aiIfTimeMax, duel.Blue.aiSpeedGain));
    }

    [Fact]
    public void WithTwoPlayersNoRunnerIsTheComputer()
    {
        var duel = new Duel(Opponent.Partner);
        Assert.False(duel.Blue.isAi || duel.Red.isAi);
        Assert.True(duel.Blue.joystickMove!.Node.Active);
    }

    [Fact]
    public void TheComputerDodgesANearShellAwayFromTheMiddleAndAcrossItsFlight()
    {
        var duel = new Duel(Opponent.Hard);
        duel.SilenceCannons();
        var blue = duel.Blue;
        // Negative infinity stays put however much time is added, so the chase-or-stand choice
        // does not come due and replace the dodge.
        blue.aiAttackIfTime = float.NegativeInfinity;
        var start = blue.Node.Position;
        duel.Game.AddBullet(start + new Vector2(-220, 0), new(1, 0));
        duel.Host.Frames(6);
        Assert.Equal(EOnlyOneAiState.dodge, blue.aiState);
        // The way out from the middle less the shell's flight direction. For a runner at (0, 400)
        // it would be (0, 1) - (1, 0) = (-1, 1): outward and against the flight, so the two pass
        // each other.
        var expected = Vector2.Normalize(start) - new Vector2(1, 0);
        Assert.Equal(expected.X, blue.aiTratetPath.X, 0.05f);
        Assert.Equal(expected.Y, blue.aiTratetPath.Y, 0.05f);
        duel.Host.Seconds(0.5);
        Assert.True(Vector2.Distance(start, blue.Node.Position) > 100);
    }

    [Fact]
    public void UnlessAShellComesNearTheComputerStandsStillForItsFirstSecond()
    {
        var duel = new Duel(Opponent.Normal);
        duel.SilenceCannons();
        var start = duel.Blue.Node.Position;
        // Still inside the first second; the 0.3 below brings it to 1.25, when the first choice
        // has been made.
        duel.Host.Seconds(0.95);
        Assert.Equal(start, duel.Blue.Node.Position);
        // The first chase-or-stand choice, just over a second in, is one or the other.
        duel.Host.Seconds(0.3);
        Assert.Contains(duel.Blue.aiState, new[] { EOnlyOneAiState.attack, EOnlyOneAiState.idle });
    }

    [Fact]
    public void RedOutlastsTheEasyComputerByKeysAlone()
    {
        var (wins, log) = KeySteer.RedWins(
            3,
            seed => new Duel(Opponent.Easy, seed: seed),
            duel => duel.Host,
            (duel, _) =>
            {
                // Step across the line of the nearest shell that is coming; otherwise drift back to the start.
                var red = duel.Red.Node.Position;
                // A positive dot product means that the shell is still heading towards red, so
                // shells that have gone by drop out. The nearest of the rest counts only within
                // 450 units; otherwise threat is null.
                var threat = duel
                    .FlyingShells.Where(s => Vector2.Dot(s.GetPathV2, red - s.Node.Position) > 0)
                    .OrderBy(s => Vector2.Distance(s.Node.Position, red))
                    .FirstOrDefault(s => Vector2.Distance(s.Node.Position, red) < 450);
                // Within 60 units of the start red stands still, or it would keep stepping back
                // and forth over the exact point.
                if (threat == null)
                    return Vector2.Distance(red, OnlyOneRoleMg.RedStart) > 60 ? OnlyOneRoleMg.RedStart - red : Vector2.Zero;
                // The path turned a quarter to the left. For a shell flying up from (0, 0) this is
                // (-1, 0); red at (30, 200) gives a dot product of -30, so it runs the other way,
                // (1, 0), farther out on the side where it already is.
                var across = new Vector2(-threat.GetPathV2.Y, threat.GetPathV2.X);
                return Vector2.Dot(red - threat.Node.Position, across) >= 0 ? across : -across;
            },
            240
        );
        Assert.True(wins >= 2, $"red won {wins} of 3:{log}");
    }
}

/// <summary>Holds red's direction keys nearest to a wanted direction; two keys make a diagonal.</summary>
sealed class KeySteer(GameHarness host)
{
    /// <summary>The one direction key along the longer axis of a wanted direction.</summary>
    public static Key AxisKey(Vector2 d) => MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0 ? Key.D : Key.A) : (d.Y > 0 ? Key.W : Key.S);

    /// <summary>A component this large, against the direction's length, presses its key.</summary>
    const float Share = 0.38f;

    /// <summary>
    /// The keys this object has put down and not yet let go. Hold changes it together with the
    /// host, so the two agree as long as nothing else works these keys.
    /// </summary>
    readonly HashSet<Key> held = [];

    /// <summary>
    /// Red's wins over seeds 1 to <paramref name="seeds"/>: each match that <paramref name="open"/> sets up is played to its
    /// end with red's keys held, every frame, towards what <paramref name="steer"/> wants (null leaves them as they are).
    /// The first match saves a shot every so many frames when <paramref name="shots"/> names them and shots are asked for.
    /// </summary>
    public static (int Wins, string Log) RedWins<T>(
        int seeds,
        Func<ulong, T> open,
        Func<T, GameHarness> harnessOf,
        Func<T, ulong, Vector2?> steer,
        double limitSeconds,
        (string Prefix, int EveryFrames)? shots = null
    ) =>
        GameHarness.RedWins(
            seeds,
            seed =>
            {
                var match = open(seed);
                // A new KeySteer goes with each match, so no key from the last one is thought to
                // be held in the new harness.
                return (Match: match, Keys: new KeySteer(harnessOf(match)));
            },
            m => harnessOf(m.Match),
            (m, seed) =>
            {
                // The pattern does not match when shots is null, so without a request no shots are
                // set up.
                if (seed == 1 && shots is var (prefix, every))
                    harnessOf(m.Match).SaveShotEvery(every, prefix);
                // Null leaves the keys alone, while a zero vector does reach Hold and lets them
                // all go.
                if (steer(m.Match, seed) is { } direction)
                    m.Keys.Hold(direction);
            },
            limitSeconds
        );

    public void Hold(Vector2 direction)
    {
        var wanted = new HashSet<Key>();
        float length = direction.Length();
        // A zero direction wants no keys, and skipping the division avoids dividing by zero.
        if (length > 0)
        {
            var d = direction / length;
            // Share is close to the sine of 22.5 degrees, which cuts the circle into eight nearly
            // equal parts. (1, 0.5) becomes about (0.89, 0.45) and holds D and W; (1, 0.3) becomes
            // about (0.96, 0.29) and holds D alone.
            if (d.X > Share)
                wanted.Add(Key.D);
            if (d.X < -Share)
                wanted.Add(Key.A);
            if (d.Y > Share)
                wanted.Add(Key.W);
            if (d.Y < -Share)
                wanted.Add(Key.S);
        }
        // Keys no longer wanted go up before new ones go down, so opposite keys are not held
        // together on a turn. A key in both sets is left alone and stays down without a gap.
        // ToList takes a copy because Except is lazy and the loop changes held.
        foreach (var k in held.Except(wanted).ToList())
        {
            host.KeyUp(k);
            held.Remove(k);
        }
        foreach (var k in wanted.Except(held).ToList())
        {
            host.KeyDown(k);
            held.Add(k);
        }
    }
}
