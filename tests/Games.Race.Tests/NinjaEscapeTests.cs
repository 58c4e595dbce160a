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
}
