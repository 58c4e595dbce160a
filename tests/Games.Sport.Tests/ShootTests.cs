/*
 * Drives the cork-shooting game through a harness that steps frames and game time, and checks
 * firing, refilling, scoring, the match clock and the computer player. Each test builds its own
 * Gallery, which opens or starts a match and reads the live game from the host. A test then
 * presses keys, or arranges one situation by hand: it stops a gun, moves stars and calls Shoot
 * directly. Flights and slides are waited for with Until, whose result says whether the condition
 * came true within its limit. WillHit uses the game's own position and arrival methods, so shots
 * can be timed instead of left to chance.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Games.Sport.Shoot;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Tests;

public class ShootTests
{
    static readonly NodeTemplate Template = new(ShootGame.Name, ShootGame.Build);

    sealed class Gallery
    {
        public readonly GameHarness Host;

        /// <summary>
        /// With start false the match is only opened, so the caller still sees the countdown before
        /// IsGameStart turns true; the seed argument has no effect then.
        /// </summary>
        public Gallery(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1, bool start = true)
        {
            Host = new GameHarness(Template, frameRate);
            if (start)
                Host.StartMatch(ShootGame.Name, opponent, seed);
            else
                Host.OpenMatch(ShootGame.Name, opponent, 2);
        }

        public ShootGameMg Game => Host.Game<ShootGameMg>();
        public Player Red => Game.redPlayer;
        public Player Blue => Game.bluePlayer;

        /// <summary>
        /// Nodes already destroyed are left out in case the parent still lists them, so this is the
        /// number of corks still flying.
        /// </summary>
        public int Corks(Player p) => p.shootParent.Children.Count(c => !c.IsDestroyed);

        /// <summary>
        /// A tap costs two frames, one down and one up, so that the next tap counts as a new press.
        /// Six taps at 60 frames a second take 0.2 s.
        /// </summary>
        public void Tap(Key key)
        {
            Host.KeyDown(key);
            Host.Frames(1);
            Host.KeyUp(key);
            Host.Frames(1);
        }

        /// <summary>Holds a gun still at an angle in its booth, as if its sweep stood there.</summary>
        public void Aim(Player p, float degrees)
        {
            // The sweep has to stop first, or the shooter would overwrite the angle on a later
            // frame. Player.Shoot still fires with the shooter disabled.
            p.shooter.Enabled = false;
            p.gun.Rotation = degrees;
        }
    }

    [Fact]
    public void SixQuickPressesFireFiveCorksAndTheMagazineRefillsOneASecond()
    {
        var g = new Gallery();
        for (int i = 0; i < 6; i++)
            g.Tap(Key.Space);
        // The score is added in because a cork that has struck a star is no longer under
        // shootParent.
        Assert.Equal(5, g.Corks(g.Red) + g.Red.mSocre);
        Assert.Equal(0, g.Red.shooter.CurrBulletCount);
        Assert.DoesNotContain(g.Red.shooter.bullets, b => b.Active);
        // The taps took 0.2 s, so this wait ends 0.9 s after the first press and the next one at
        // 1.1 s. The first refill must fall between the two; four seconds more bring the other
        // corks.
        g.Host.Seconds(0.7);
        Assert.Equal(0, g.Red.shooter.CurrBulletCount);
        g.Host.Seconds(0.2);
        Assert.Equal(1, g.Red.shooter.CurrBulletCount);
        // Refilling starts at the first slot, so the active bullets form an unbroken run from
        // index 0.
        Assert.Equal([true, false, false, false, false], g.Red.shooter.bullets.Select(b => b.Active));
        g.Host.Seconds(4);
        Assert.Equal(5, g.Red.shooter.CurrBulletCount);
    }

    [Fact]
    public void TheGunSweepsOutAndBackBetweenItsAngles()
    {
        var g = new Gallery();
        var s = g.Red.shooter;
        Assert.Equal(ShootGame.SweepFrom, s.RotZCalculate(0));
        Assert.Equal(ShootGame.SweepTo, s.RotZCalculate(ShootGame.SweepSeconds), 3);
        // One sweep out and back lasts twice SweepSeconds. At 1.5 times it the gun is halfway
        // back, where the angle is 0; the last argument is the number of decimals compared.
        Assert.Equal(0, s.RotZCalculate(ShootGame.SweepSeconds * 1.5f), 3);
        Assert.Equal(ShootGame.SweepFrom, s.RotZCalculate(ShootGame.SweepSeconds * 2), 3);
        // Blue's gun sweeps the same, turned to face down the screen.
        float blue = Maths.Repeat(g.Blue.gun.WorldRotation, 360);
        // Repeat has folded the angle into 0 to 360, so it can be compared around 180 without a
        // jump of sign. The 0.01 allows for rounding.
        Assert.InRange(blue, 180 + ShootGame.SweepFrom - 0.01f, 180 + ShootGame.SweepTo + 0.01f);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void ACorkAtAStarScoresItsValueMarksItAndIsGoneWhileTheStarSlidesOn(bool red, int row)
    {
        var g = new Gallery();
        var p = red ? g.Red : g.Blue;
        var star = p.shootTargets[row];
        // The other rows stand aside, so only this star is in the cork's way.
        foreach (var other in p.shootTargets.Where(t => t != star))
        {
            // A disabled star no longer slides, so it stays at the X given on the next line.
            other.Enabled = false;
            other.Node.WorldPosition = new(-2, other.Node.WorldPosition.Y);
        }
        g.Aim(p, 0);
        // Waits for a moment when star and cork are due within 0.05 of each other, so the hit does
        // not depend on where the slide happens to stand.
        Assert.True(g.Host.Until(() => WillHit(p, star, 0.05f), 5));
        p.Shoot();
        Assert.True(g.Host.Until(() => p.mSocre > 0, 2));
        Assert.Equal(ShootGame.Rows[row].score, p.mSocre);
        Assert.Equal(0, g.Corks(p));
        Assert.Contains(star.Node.Children, c => c.Get<Delta>() is { run: true });
        // GardeVal carries red's score and GardeEnemyVal blue's; each must follow the player's own
        // mSocre.
        Assert.Equal(ShootGame.Rows[row].score, red ? g.Game.GardeVal : g.Game.GardeEnemyVal);
        var label = g.Game.Node.FindDeep(red ? "redScore" : "blueScore")!.GetInChildren<Label>()!;
        Assert.Equal(GamePrefabBaseMg.ScoreText(p.mSocre), label.Text);
        float x = star.Node.WorldPosition.X;
        g.Host.Seconds(0.2);
        Assert.NotEqual(x, star.Node.WorldPosition.X);
        Assert.False(star.Node.IsDestroyed);
    }

    /// <summary>Whether a cork fired now will meet the star, as the computer reckons it.</summary>
    static bool WillHit(Player p, ShootTarget star, float within)
    {
        // PosX gives where the gun's line crosses the star's height, and ArriveTime how long the
        // cork needs to get there. The star's X is then worked out for its slide clock moved on by
        // that time, and not for now.
        float y = star.Node.WorldPosition.Y;
        float px = p.PosX(y);
        float t = p.ArriveTime(px, y);
        return MathF.Abs(px - star.PosXCalculate(t + star.CurrMoveTime)) < within;
    }

    [Fact]
    public void AMissLeavesAMarkOnTheWallAndTheMarkGoesAfterFiveSeconds()
    {
        var g = new Gallery();
        foreach (var t in g.Red.shootTargets)
        {
            // With red's whole set of stars stopped and moved aside, a straight shot can only
            // reach the wall.
            t.Enabled = false;
            t.Node.WorldPosition = new(2, t.Node.WorldPosition.Y);
        }
        g.Aim(g.Red, 0);
        g.Red.Shoot();
        var wall = g.Red.Node.FindDeep("centreWall")!;
        Assert.True(g.Host.Until(() => g.Corks(g.Red) == 0, 2));
        Assert.Equal(0, g.Red.mSocre);
        var mark = Assert.Single(wall.Children);
        // The wait counts from about when the cork vanished, which is when the mark appeared; the
        // extra 0.1 s leaves frames for its removal.
        g.Host.Seconds(Delta.LifeSeconds + 0.1);
        Assert.True(mark.IsDestroyed);
    }

    [Fact]
    public void TheClockEndsTheMatchAtSixtySecondsFromCreationAndLateCorksDoNotScore()
    {
        var g = new Gallery();
        // PlayTime less currTime is the time already used, so this steps back to when the clock
        // began. If 5 s are used, created lies 5 s before now.
        double created = g.Host.Scene.Clock.Time - (ShootGame.PlayTime - g.Game.currTime);
        var star = g.Red.shootTargets[2];
        // The star is parked on the straight line of fire, so the late cork is sure to strike it
        // and the unchanged score means something.
        star.Enabled = false;
        star.Node.WorldPosition = new(0, star.Node.WorldPosition.Y);
        g.Aim(g.Red, 0);
        // Firing with under 0.1 s left puts the cork in the air when time runs out.
        Assert.True(g.Host.Until(() => g.Game.currTime < 0.1f, 70));
        g.Red.Shoot();
        Assert.True(g.Host.Until(() => g.Host.Host.Ended, 3));
        // Zero decimals rounds both sides to whole seconds, so a few frames' delay in noticing the
        // end does not matter.
        Assert.Equal(ShootGame.PlayTime, g.Host.Scene.Clock.Time - created, 0);
        // The cork still flies and strikes, but the score stands as the clock left it.
        Assert.True(g.Host.Until(() => g.Corks(g.Red) == 0, 2));
        Assert.Equal(0, g.Red.mSocre);
        Assert.Equal(0, g.Game.GardeVal);
        // A tie goes to red, and the buttons are dead.
        Assert.Equal(MatchOutcome.Red, g.Host.Host.Outcome);
        g.Tap(Key.Space);
        Assert.Equal(0, g.Corks(g.Red));
    }

    [Fact]
    public void TheClockAndThePeoplesButtonsRunDuringTheCountdownButNotTheComputer()
    {
        var g = new Gallery(Opponent.Hard, start: false);
        Assert.False(g.Host.Play.IsGameStart);
        // Read before the tap, because the tap itself advances the clock by two frames.
        float before = g.Game.currTime;
        g.Tap(Key.Space);
        Assert.Equal(4, g.Red.shooter.CurrBulletCount);
        Assert.True(g.Game.currTime < before);
        g.Host.Seconds(1);
        Assert.False(g.Host.Play.IsGameStart);
        // A full magazine after more than a second of countdown shows that the computer has not
        // fired, while red's drop to 4 shows that a person can.
        Assert.Equal(5, g.Blue.shooter.CurrBulletCount);
        Assert.True(g.Host.Until(() => g.Host.Play.IsGameStart, 10));
        Assert.True(g.Host.Until(() => g.Blue.shooter.CurrBulletCount < 5, 5));
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.3f)]
    [InlineData(Opponent.Normal, 0.2f)]
    [InlineData(Opponent.Hard, 0.05f)]
    public void TheComputerShootsBlindAtItsStrengthsRateAndOtherwiseOnlyOnAPredictedHit(Opponent opponent, float blind)
    {
        var g = new Gallery(opponent);
        var ai = g.Blue.shootAI!;
        // With every star far off the line only the blind shots say yes.
        foreach (var t in g.Blue.shootTargets)
            t.Node.WorldPosition = new(t.Node.WorldPosition.X, 40);
        g.Aim(g.Blue, 0);
        // No frame passes between checks, so only the random roll varies. At a share of 0.3 the
        // spread over 4000 rolls is about 0.007, which leaves the 0.025 margin more than three
        // times as wide.
        const int checks = 4000;
        int yes = 0;
        for (int i = 0; i < checks; i++)
            yes += ai.NeedShoot() ? 1 : 0;
        Assert.InRange(yes / (float)checks, blind - 0.025f, blind + 0.025f);
    }

    [Fact]
    public void TheComputersPredictionFindsAStarThatWillCrossTheLine()
    {
        var g = new Gallery(Opponent.Hard);
        var star = g.Blue.shootTargets[0];
        g.Aim(g.Blue, 10);
        float y = star.Node.WorldPosition.Y;
        float px = g.Blue.PosX(y);
        float t = g.Blue.ArriveTime(px, y);
        // On the line at arrival: a hard computer says yes at (almost) every check.
        float hit = FindTime(star, px, t);
        var ai = g.Blue.shootAI!;
        int yes = 0;
        for (int i = 0; i < 200; i++)
        {
            // Puts the star back at the chosen point of its slide. As no frame runs in this loop,
            // px and t stay valid for each check.
            SetClock(star, hit);
            yes += ai.NeedShoot() ? 1 : 0;
        }
        // Blind shots alone would give about 10 of 200 at the hard rate of 0.05, so a full count
        // has to come from the prediction.
        Assert.Equal(200, yes);
    }

    /// <summary>A sliding clock at which the star will stand at <paramref name="x"/> <paramref name="after"/> seconds on.</summary>
    static float FindTime(ShootTarget star, float x, float after)
    {
        // Tries clocks a millisecond apart over two moveTimes and takes the first that puts the
        // star within 0.01 of x. It throws when none does, so a test cannot go on with a wrong
        // clock.
        for (float c = 0; c < 2 * star.moveTime; c += 0.001f)
            if (MathF.Abs(star.PosXCalculate(c + after) - x) < 0.01f)
                return c;
        throw new InvalidOperationException("the star never reaches the line");
    }

    /// <summary>
    /// The field is private and found by its name as text, so renaming it in ShootTarget still
    /// compiles but makes this fail at run time.
    /// </summary>
    static void SetClock(ShootTarget star, float clock) =>
        typeof(ShootTarget)
            .GetField("currMoveTime", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(star, clock);

    [Fact]
    public void TheComputerWaitsBetweenShotsAndAfterEmptyingItsMagazine()
    {
        var g = new Gallery(Opponent.Easy);
        var shots = new List<double>();
        int last = g.Blue.shooter.CurrBulletCount;
        g.Host.Until(
            () =>
            {
                int now = g.Blue.shooter.CurrBulletCount;
                // A shot shows as a drop in the count; refills raise it and are passed over.
                // Updating last on each call keeps one shot from being recorded twice.
                if (now < last)
                    shots.Add(g.Host.Scene.Clock.Time);
                last = now;
                return shots.Count >= 12;
            },
            40
        );
        // Twelve shots are more than the five a full magazine holds, so the gaps checked below
        // include some after refills.
        Assert.True(shots.Count >= 12);
        for (int i = 1; i < shots.Count; i++)
            Assert.True(shots[i] - shots[i - 1] >= Player.AiShotGap - 0.001, $"shots {shots[i - 1]} and {shots[i]}");
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var g = new Gallery(Opponent.Easy, seed: 2);
        var host = g.Host;
        bool down = false;
        bool ended = host.Until(
            () =>
            {
                // Fire when a star will be on the gun's line when the cork gets there, as the computer reckons it.
                bool fire = g.Red.shootTargets.Any(star => WillHit(g.Red, star, 0.08f));
                // A press lasts one frame: while the key is down fire is forced to false, so the
                // next frame lets go and a later one can press again.
                fire &= !down && g.Red.shooter.CurrBulletCount > 0;
                if (fire)
                    host.KeyDown(Key.Space);
                else if (down)
                    host.KeyUp(Key.Space);
                down = fire;
                return host.Host.Ended;
            },
            70
        );
        Assert.True(ended);
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
    }
}
