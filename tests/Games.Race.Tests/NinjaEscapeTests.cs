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
        public NinjaScnenMg Strip => NinjaScnenMg.Instance!;

        public Run Playing()
        {
            Assert.True(Host.Until(() => Host.Play.IsGameStart, 6));
            return this;
        }

        /// <summary>Plays until the match ends, and says who won.</summary>
        public MatchOutcome ToEnd(Action? eachFrame = null, double limit = 200)
        {
            Assert.True(
                Host.Until(
                    () =>
                    {
                        eachFrame?.Invoke();
                        return Host.Host.Ended;
                    },
                    limit
                ),
                "the match did not end"
            );
            return Host.Host.Outcome;
        }
    }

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
        Assert.Equal(3, run.Game.GardeVal);
    }

    /// <summary>Writes shots of the start, a flip, a hit and the end, when HALFSIES_SHOTS names a folder.</summary>
    [Fact]
    public void Shots()
    {
        var dir = Environment.GetEnvironmentVariable("HALFSIES_SHOTS");
        if (string.IsNullOrEmpty(dir))
            return;
        var run = new Run(Opponent.Easy, seed: 3).Playing();
        var host = run.Host;
        host.Seconds(1.5);
        host.SaveShot(Path.Combine(dir, "ninja-run.png"));
        run.Red.Jump();
        host.Seconds(0.12);
        host.SaveShot(Path.Combine(dir, "ninja-flip.png"));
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
            if (down)
            {
                host.KeyUp(Key.Space);
                down = false;
                return;
            }
            if (!host.Play.IsGameStart || run.Red.roleState == ENinjaRoleState.Jump)
                return;
            bool onCentre = run.Red.roleState == ENinjaRoleState.Run_up;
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
        float front = NinjaEscapeGame.NinjaX + NinjaEscapeGame.NinjaSize.X / 2;
        float best = float.MaxValue;
        foreach (var scene in run.Strip.addSceneList)
        {
            if (scene.IsDestroyed)
                continue;
            foreach (var hazard in scene.Children)
            {
                bool harmful =
                    hazard.Name.Contains("Obstacle", StringComparison.Ordinal) || hazard.Name.Contains("Magma", StringComparison.Ordinal);
                if (!harmful || hazard.Y > 0)
                    continue;
                bool onCentre = hazard.Y > -400;
                if (onCentre != centre)
                    continue;
                float x = run.Strip.sceneRt.X + scene.X + hazard.X;
                float halfWidth = hazard.Require<BoxCollider>().Size!.Value.X / 2;
                if (x + halfWidth < front - NinjaEscapeGame.NinjaSize.X)
                    continue;
                best = Math.Min(best, x - halfWidth - front);
            }
        }
        return best;
    }
}
