/*
 * Runs the ninja game in a GameHarness and checks its lives, flips, moving strip and computer
 * player. A test builds a Run, which starts a match at once; Playing then steps on until play has
 * begun, and ToEnd steps until the match has an outcome. In between, tests press keys or call the
 * ninjas' methods directly, and read the effect from Game, Red, Blue and Strip. Tests move time on
 * in frames or seconds, so the waits between steps are part of what is checked: shortening one can
 * move a check into the middle of a flip or a blink.
 */
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race.Tests;

public class NinjaEscapeTests
{
    static readonly NodeTemplate Template = new(NinjaEscapeGame.Name, NinjaEscapeGame.Build);

    sealed class Run
    {
        public readonly GameHarness Host;

        public Run(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(NinjaEscapeGame.Name, opponent, seed);
        }

        public NinjaEscapeGameMg Game => Host.Game<NinjaEscapeGameMg>();
        public NinjaRoleBoxMg Red => Game.RedNinja;
        public NinjaRoleBoxMg Blue => Game.BlueNinja;
        /// <summary>
        /// Comes from a static and not from this run's host, so it is only usable once a strip has
        /// set Instance.
        /// </summary>
        public NinjaScnenMg Strip => NinjaScnenMg.Instance!;

        /// <summary>
        /// Waits at most 6 seconds for play to begin and fails the test otherwise, then returns
        /// itself so that it can follow the constructor in one expression.
        /// </summary>
        public Run Playing()
        {
            Assert.True(Host.Until(() => Host.Play.IsGameStart, 6));
            return this;
        }

        /// <summary>Plays until the match ends, and says who won.</summary>
        public MatchOutcome ToEnd(Action? eachFrame = null, double limit = 200) => Host.PlayToEnd(eachFrame, limit);
    }

    /// <summary>
    /// From the rows: an obstacle takes two lives (3 to 1), magma leaves none whether 2 or 3 were
    /// left, a heart adds one even at 7, and a value outside the named ones takes one (3 to 2).
    /// </summary>
    [Theory]
    [InlineData(ENinjaPropType.Obstacle, 3, 1)]
    [InlineData(ENinjaPropType.Magma, 3, 0)]
    [InlineData(ENinjaPropType.Magma, 2, 0)]
    [InlineData(ENinjaPropType.Hp, 3, 4)]
    [InlineData(ENinjaPropType.Hp, 7, 8)]
    [InlineData((ENinjaPropType)9, 3, 2)]
    public void LivesChangeByWhatWasTouchedNeverBelowZero(ENinjaPropType type, int before, int after)
    {
        var run = new Run();
        run.Game.GardeEnemyVal = before;
        run.Game.OnGarde(type, red: false);
        Assert.Equal(after, run.Game.GardeEnemyVal);
        // Red still has the starting 3, which shows that the red flag picks whose lives change.
        Assert.Equal(3, run.Game.GardeVal);
    }

    /// <summary>Writes shots of the start, a flip, a hit and the end, when HALFSIES_SHOTS names a folder.</summary>
    [Fact]
    public void Shots()
    {
        var dir = GameHarness.ShotsFolder;
        if (string.IsNullOrEmpty(dir))
            return;
        var run = new Run(Opponent.Easy, seed: 3).Playing();
        var host = run.Host;
        host.Seconds(1.5);
        host.SaveShot(Path.Combine(dir, "ninja-run.png"));
        run.Red.Jump();
        // A flip is over within 0.35 seconds, so 0.12 catches red in the middle of one.
        host.Seconds(0.12);
        host.SaveShot(Path.Combine(dir, "ninja-flip.png"));
        // Red gets no more input, so it runs on until something hits it; being invincible is the
        // sign of a fresh hit.
        host.Until(() => run.Red.isInvincible, 20);
        host.Frames(2);
        host.SaveShot(Path.Combine(dir, "ninja-hit.png"));
        run.ToEnd();
        host.SaveShot(Path.Combine(dir, "ninja-end.png"));
        Console.WriteLine(
            $"ended at {host.Scene.Clock.Time:0.0}s outcome {host.Host.Outcome} lives {run.Game.GardeVal}-{run.Game.GardeEnemyVal}"
        );
    }

    [Theory]
    [InlineData(Opponent.Easy)]
    [InlineData(Opponent.Normal)]
    [InlineData(Opponent.Hard)]
    public void TheComputerOutrunsAnIdleRed(Opponent opponent)
    {
        for (ulong seed = 1; seed <= 3; seed++)
        {
            var run = new Run(opponent, seed: seed).Playing();
            // Taken after Playing, so the printed time leaves out the wait before play began.
            double start = run.Host.Scene.Clock.Time;
            var outcome = run.ToEnd();
            Console.WriteLine($"{opponent} seed {seed}: {outcome} after {run.Host.Scene.Clock.Time - start:0.0}s");
            Assert.Equal(MatchOutcome.Blue, outcome);
        }
    }

    /// <summary>
    /// Red by keys alone: flip whenever the nearest hazard ahead on red's own line comes within reach, and never onto a
    /// line whose next hazard is just as close.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void KeysAloneBeatTheEasyComputer(int frameRate)
    {
        var run = new Run(Opponent.Easy, frameRate, seed: 2).Playing();
        var host = run.Host;
        bool down = false;
        var outcome = run.ToEnd(() =>
        {
            // A press lasts one frame: the key goes down in one callback and up in the next, which
            // returns early so that two presses can't run together.
            if (down)
            {
                host.KeyUp(Key.Space);
                down = false;
                return;
            }
            // Jumps asked for during a flip are ignored, so a press now would be wasted.
            if (!host.Play.IsGameStart || run.Red.roleState == ENinjaRoleState.Jump)
                return;
            bool onCentre = run.Red.roleState == ENinjaRoleState.Run_up;
            // The reach grows with the strip, as a flip takes time and not distance: at speed 460
            // it is 60 + 55.2 = 115.2 units, at 2000 it is 300.
            float reach = 60 + run.Strip.cutMoveSpeed * 0.12f;
            if (NearestAhead(run, onCentre) < reach)
            {
                host.KeyDown(Key.Space);
                down = true;
            }
        });
        Console.WriteLine($"keys at {frameRate}: {outcome}, lives {run.Game.GardeVal}-{run.Game.GardeEnemyVal}");
        Assert.Equal(MatchOutcome.Red, outcome);
    }

    /// <summary>How far ahead of red's front the nearest hazard on one of red's lines starts, in box units.</summary>
    static float NearestAhead(Run run, bool centre)
    {
        // Distances count from red's leading edge. With no hazard on the line the result stays at
        // float.MaxValue, which is beyond any reach, so no key is pressed.
        float front = NinjaEscapeGame.NinjaX + NinjaEscapeGame.NinjaSize.X / 2;
        float best = float.MaxValue;
        foreach (var scene in run.Strip.addSceneList)
        {
            // The list keeps scenes after they are destroyed, so they have to be passed over here.
            if (scene.IsDestroyed)
                continue;
            foreach (var hazard in scene.Children)
            {
                bool harmful =
                    hazard.Name.Contains("Obstacle", StringComparison.Ordinal) || hazard.Name.Contains("Magma", StringComparison.Ordinal);
                // Red's two lines lie at y 0 and below; anything higher is not in red's way.
                if (!harmful || hazard.Y > 0)
                    continue;
                // Splits red's half: above -400 belongs to the centre line, -400 and lower to
                // red's outer line.
                bool onCentre = hazard.Y > -400;
                if (onCentre != centre)
                    continue;
                // Positions are relative to the parent, so the strip's, the scene's and the
                // hazard's x are added up.
                float x = run.Strip.sceneRt.X + scene.X + hazard.X;
                float halfWidth = hazard.Require<BoxCollider>().Size!.Value.X / 2;
                // Drops a hazard only once its far edge is behind red's back. One that still
                // overlaps red gives a distance that can be negative, which counts as within
                // reach.
                if (x + halfWidth < front - NinjaEscapeGame.NinjaSize.X)
                    continue;
                best = Math.Min(best, x - halfWidth - front);
            }
        }
        return best;
    }

    [Fact]
    public void AHitCostsNothingWhileBlinkingOrOnceTheOtherNinjaHasFallen()
    {
        var run = new Run().Playing();
        run.Red.OnInjured(ENinjaPropType.Obstacle);
        Assert.Equal(1, run.Game.GardeVal);
        // At 0.3 seconds the blink from the first hit still protects red; at 0.65 in all it is
        // over and the picture is opaque again.
        run.Host.Seconds(0.3);
        run.Red.OnInjured(ENinjaPropType.Obstacle);
        Assert.Equal(1, run.Game.GardeVal);
        run.Host.Seconds(0.35);
        Assert.False(run.Red.isInvincible);
        Assert.Equal(1, run.Red.aniBoxRt.Alpha);

        // Magma takes blue's last lives and stops play in the same call, so the next hit on red is
        // refused for that reason and not because of a blink.
        run.Blue.OnInjured(ENinjaPropType.Magma);
        Assert.False(run.Host.Play.IsGameStart);
        run.Red.OnInjured(ENinjaPropType.Obstacle);
        Assert.Equal(1, run.Game.GardeVal);
        Assert.Equal(MatchOutcome.Red, run.ToEnd());
        Assert.True(run.Blue.Node.Y > 1700, "the fallen ninja left the screen");
    }

    [Fact]
    public void AHeartDuringTheFallCannotReviveTheFallenNinja()
    {
        var run = new Run().Playing();
        run.Red.OnInjured(ENinjaPropType.Magma);
        var heart = new Node("heartHp");
        run.Host.Scene.Root.Add(heart);
        // The trigger is called by hand, so the heart need not lie on red's path. The heart must
        // also survive, as a fallen ninja doesn't use it up.
        run.Red.OnTriggerEnter(heart.Add(new BoxCollider(new(10, 10)) { IsTrigger = true }));
        Assert.Equal(0, run.Game.GardeVal);
        Assert.False(heart.IsDestroyed);
        Assert.Equal(MatchOutcome.Blue, run.ToEnd());
    }

    [Fact]
    public void AFlipGoesToTheCentreLineAndBackAndCannotBeInterrupted()
    {
        var run = new Run().Playing();
        run.Red.Jump();
        Assert.Equal(ENinjaRoleState.Jump, run.Red.roleState);
        run.Host.Seconds(0.15);
        // Comes in the middle of the flip and must change nothing: 0.35 seconds after the first
        // call red is on the centre line, upside down.
        run.Red.Jump();
        run.Host.Seconds(0.2);
        Assert.Equal(ENinjaRoleState.Run_up, run.Red.roleState);
        Assert.Equal(0, run.Red.Node.Y, 1);
        Assert.Equal(-1, run.Red.aniBoxRt.Scale.Y);
        run.Red.Jump();
        run.Host.Seconds(0.35);
        // The tuple is compared exactly, so y is rounded first to absorb what the movement leaves
        // over.
        Assert.Equal(
            (ENinjaRoleState.Run_Down, NinjaRoleBoxMg.RedBaseY, 1f),
            (run.Red.roleState, MathF.Round(run.Red.Node.Y), run.Red.aniBoxRt.Scale.Y)
        );
    }

    /// <summary>
    /// The speed is 460 times 1.25 for every five full scenes: 10 passed give 460 * 1.25 * 1.25 =
    /// 718.75, and 34 still count as six steps. The seventh step would give about 2193, so the cap
    /// of 2000 applies from 35.
    /// </summary>
    [Theory]
    [InlineData(0, 460f)]
    [InlineData(4, 460f)]
    [InlineData(5, 575f)]
    [InlineData(10, 718.75f)]
    [InlineData(34, 1754.7607f)]
    [InlineData(35, 2000f)]
    [InlineData(500, 2000f)]
    public void TheStripSpeedsUpEveryFiveScenesUpToItsCap(int passed, float speed)
    {
        var run = new Run();
        run.Host.Frames(1);
        Assert.Equal(speed, run.Strip.SpeedAfter(passed), 0.01f);
    }

    [Fact]
    public void TheStripAddsAheadAndDropsWhatItHasPassed()
    {
        var run = new Run().Playing();
        var strip = run.Strip;
        Assert.Equal(7, strip.addSceneNum);
        Assert.Equal(NinjaScnenMg.SceneWidth, strip.addSceneList[0].X);
        // Puts the first scene, at one width, one unit more than a full width left of the origin,
        // which is enough to drop it. The second is not that far yet.
        strip.sceneRt.X = -2 * NinjaScnenMg.SceneWidth - 1;
        run.Host.Frames(1);
        Assert.True(strip.addSceneList[0].IsDestroyed);
        Assert.False(strip.addSceneList[1].IsDestroyed);
        // Jumping four widths at once drops the scenes up to the fifth in a single frame and adds
        // one ahead. The further frame shows that one move adds no more than that one.
        strip.sceneRt.X = -6 * NinjaScnenMg.SceneWidth - 1;
        run.Host.Frames(1);
        Assert.Equal(8, strip.addSceneNum);
        Assert.Equal(5, strip.removeSseneCount);
        run.Host.Frames(1);
        Assert.Equal(8, strip.addSceneNum);
    }

    [Theory]
    [InlineData(Opponent.Easy, 200f, 0.3f, 399)]
    [InlineData(Opponent.Normal, 100f, 0.15f, 199)]
    [InlineData(Opponent.Hard, 50f, 0.05f, 99)]
    public void TheComputerWaitsItsStrengthsTravelAndSometimesARandomOne(Opponent opponent, float planned, float chance, int randomMax)
    {
        var run = new Run(opponent).Playing();
        const float speed = 500;
        int random = 0;
        const int draws = 4000;
        for (int i = 0; i < draws; i++)
        {
            // AiDelay answers in seconds; multiplied by the speed it becomes the distance the
            // strip travels, which is what the rows state.
            float travel = run.Blue.AiDelay(speed) * speed;
            if (Math.Abs(travel - planned) > 0.01f)
            {
                random++;
                Assert.InRange(travel, 0, randomMax + 0.01f);
            }
        }
        // Allows a fifth either way: for Hard, 160 to 240 random waits in 4000 draws.
        Assert.InRange(random / (float)draws, chance * 0.8f, chance * 1.2f);
    }

    [Fact]
    public void AgainstTheComputerTheUpperHalfFlipsNobodyAndALaterSensorReplacesTheJump()
    {
        var run = new Run(Opponent.Hard).Playing();
        Assert.True(run.Blue.isAi);
        run.Host.Input.Press(901, new(540, 1500), FingerSource.Mouse);
        run.Host.Frames(1);
        run.Host.Input.Release(901);
        Assert.Equal(ENinjaRoleState.Run_Down, run.Blue.roleState);

        run.Blue.OnAiJump();
        var first = run.Blue.CJumpRun;
        run.Blue.OnAiJump();
        Assert.NotSame(first, run.Blue.CJumpRun);
        // At the starting speed of 460, Hard's 50 units take about 0.11 seconds and its longest
        // random wait about 0.22, so by now the replacing jump has begun.
        run.Host.Seconds(0.3);
        Assert.Equal(ENinjaRoleState.Jump, run.Blue.roleState);
    }

    [Fact]
    public void IdleNinjasSnapTrapsShutAndPickUpHearts()
    {
        var run = new Run().Playing();
        var traps = new List<NinjaObstacleThornMg>();
        bool snapped = false;
        bool picked = false;
        run.Host.Until(
            () =>
            {
                // Lives to spare, so that both idle ninjas run into everything for a while.
                picked |= run.Game.GardeVal > 50 || run.Game.GardeEnemyVal > 50;
                run.Game.GardeVal = 50;
                run.Game.GardeEnemyVal = 50;
                traps.Clear();
                run.Strip.Node.GetAllInChildren(traps);
                // Both flags latch, because a trap shows its snapped picture only at some moments
                // and the heart may come at another time.
                snapped |= traps.Any(t => t.AniBox.Active && !t.img.Active);
                return snapped && picked;
            },
            60
        );
        Assert.True(snapped, "no trap snapped");
        Assert.True(picked, "no heart was picked up");
    }
}
