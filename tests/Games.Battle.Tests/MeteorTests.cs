/*
 * Plays the meteor game inside a test harness and checks lives, wave timing, blasts, the
 * computer's dodging and the end of a match. Shower builds the harness and either starts the match
 * or only opens it, which leaves the countdown to run. Tests that need a known blast stop the
 * waves first and then drop meteors through the game's own list, so that they read the same state
 * as the game. A blast hurts only from BoomLiveAt on and a hurt dinosaur is sheltered for a
 * second, so the waits are chosen around those two times.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class MeteorTests
{
    static readonly NodeTemplate Template = new(MeteorGame.Name, MeteorGame.Build);

    sealed class Shower
    {
        public readonly GameHarness Host;

        public Shower(Opponent opponent = Opponent.Partner, bool start = true, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            // With start false the countdown still lies ahead, and the seed is not used.
            if (start)
                Host.StartMatch(MeteorGame.Name, opponent, seed);
            else
                Host.OpenMatch(MeteorGame.Name, opponent);
        }

        public MeteorGameMg Game => (MeteorGameMg)Host.Host.Game!;
        public DinosaurBoxMg Red => Dino(true);
        public DinosaurBoxMg Blue => Dino(false);

        public DinosaurBoxMg Dino(bool red)
        {
            // The search runs at each call, and Single throws unless exactly one dinosaur is on
            // the side asked for.
            var list = new List<DinosaurBoxMg>();
            Game.Node.GetAllInChildren(list);
            return list.Single(t => t.isRed == red);
        }

        public string Lives(bool red) => Game.Node.FindDeep(red ? "redLives" : "blueLives")!.GetInChildren<Label>()!.Text;

        /// <summary>Stops the waves, so that only the meteors a test drops fall.</summary>
        public void StopWaves()
        {
            // Without waves there is nothing to stop. Meteors already falling are switched off but
            // stay in the list, which is why checks filter on Active.
            Game.waves?.Stop();
            foreach (var m in Game.bulletList)
                m.Active = false;
        }

        /// <summary>A meteor dropped on a point, live from <see cref="MeteorGame.BoomLiveAt"/>.</summary>
        public MeteorBoomMg Drop(Vector2 at)
        {
            var meteor = GameUtils.CreatePool(Game.gameBoxRt, ref Game.bulletList, Game.boomPrefab).Require<MeteorBoomMg>();
            meteor.Init(at);
            return meteor;
        }
    }

    [Fact]
    public void EachDinosaurHasSixLivesAndMeteorsStrikeWithinTheClearing()
    {
        var shower = new Shower(start: false);
        Assert.Equal(("06", "06"), (shower.Lives(true), shower.Lives(false)));
        Assert.Equal((480f, 880f), (shower.Game.maxX, shower.Game.maxY));
        Assert.Equal(MeteorGame.RedStart, shower.Red.Node.Position);
        shower.Host.Until(() => shower.Host.Play.IsGameStart);
        // The countdown never moved the dinosaurs, and the wave clock ran through it.
        Assert.Equal(MeteorGame.RedStart, shower.Red.Node.Position);
        Assert.True(shower.Game.GameRunTime > 1, $"wave clock {shower.Game.GameRunTime}");
        shower.Host.Seconds(40);
        Assert.NotEmpty(shower.Game.bulletList);
        // The list holds switched-off meteors too, so the check covers earlier strikes as well as
        // those now falling.
        foreach (var m in shower.Game.bulletList)
            Assert.True(MathF.Abs(m.Position.X) <= 480 && MathF.Abs(m.Position.Y) <= 880, $"{m.Position}");
    }

    /// <summary>
    /// A row gives the time, the fewest and most meteors in a wave, and the pause. At 10 the pause
    /// is still 5 and at 15 it is 3.5, so that step lies between the two.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2, 5)]
    [InlineData(10, 1, 2, 5)]
    [InlineData(15, 1, 3, 3.5f)]
    [InlineData(25, 1, 4, 2)]
    [InlineData(45, 1, 5, 1.5f)]
    [InlineData(50, 2, 8, 1)]
    [InlineData(61, 3, 10, 0.6f)]
    public void WavesGrowAndComeFasterAsTheClockRuns(float t, int min, int max, float pause) =>
        Assert.Equal((min, max, pause), MeteorGameMg.WaveAt(t));

    [Fact]
    public void ABlastHurtsOnlyWhileLiveAndAtMostOncePerSecondEvenUnderTwoMeteors()
    {
        var shower = new Shower();
        shower.StopWaves();
        var red = shower.Red;
        shower.Drop(red.Node.Position + new Vector2(100, 0));
        shower.Drop(red.Node.Position - new Vector2(100, 0));
        shower.Host.Seconds(MeteorGame.BoomLiveAt - 0.05);
        Assert.Equal(6, shower.Game.GardeVal);
        // Now 0.1 seconds into both blasts. Two cover the dinosaur yet one life goes, 6 to 5,
        // because the first hurt begins the shelter that turns the other away.
        shower.Host.Seconds(0.15);
        Assert.Equal(5, shower.Game.GardeVal);
        // Both blasts are still live; the second second of shelter has not passed.
        shower.Host.Seconds(0.2);
        Assert.Equal(5, shower.Game.GardeVal);
        Assert.Equal(2, shower.Game.bulletList.Count(m => m.Active && m.Require<MeteorBoomMg>().IsBoom));
        // By 0.6 seconds after going live both blasts are over.
        shower.Host.Seconds(0.3);
        Assert.DoesNotContain(shower.Game.bulletList, m => m.Active);
        Assert.Equal(6, shower.Game.GardeEnemyVal);
    }

    [Fact]
    public void AStandingDinosaurInABlastThatStaysLiveIsHurtOncePerSecond()
    {
        var shower = new Shower();
        shower.StopWaves();
        var red = shower.Red;
        // Meteors dropped every half second keep a live blast over the dinosaur for three seconds.
        for (int i = 0; i < 6; i++)
        {
            shower.Drop(red.Node.Position);
            shower.Host.Seconds(0.5);
        }
        // The last meteor still has to go live. Three seconds and a little of live blast at one
        // life a second cost three or four lives, which leaves 3 or 2 of the 6.
        shower.Host.Seconds(MeteorGame.BoomLiveAt);
        Assert.InRange(shower.Game.GardeVal, 2, 3);
    }

    [Fact]
    public void NobodyCanBeHurtInTheFirstSecond()
    {
        var shower = new Shower(start: false);
        Assert.InRange(shower.Red.hurtTime, 0.9f, 1f);
        // The call goes straight to OnHit with no meteor, so it is the dinosaur's own clock that
        // turns the hit away. hurtTime starts at about 1 and must run out first.
        shower.Red.OnHit();
        Assert.Equal(6, shower.Game.GardeVal);
        shower.Host.Seconds(1.05);
        shower.Red.OnHit();
        Assert.Equal(5, shower.Game.GardeVal);
    }

    [Fact]
    public void TheFirstDinosaurToFallLosesAndTheOtherLosesNoMoreLives()
    {
        var shower = new Shower();
        shower.StopWaves();
        var (red, blue) = (shower.Red, shower.Blue);
        // OnGarde takes a life without asking about shelter, so five calls in a row bring both
        // sides from 6 to 1.
        for (int i = 0; i < 5; i++)
        {
            shower.Game.OnGarde(isRedHit: true);
            shower.Game.OnGarde(isRedHit: false);
        }
        shower.Host.Seconds(1.05);
        blue.OnHit();
        Assert.Equal(EDinosaurRoleState.Die, blue.RoleState);
        red.OnHit();
        Assert.Equal(1, shower.Game.GardeVal);
        shower.Host.Seconds(0.6);
        Assert.Equal(MatchOutcome.Red, shower.Host.Host.Outcome);
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.5f, 0.6f)]
    [InlineData(Opponent.Normal, 0.2f, 0.8f)]
    [InlineData(Opponent.Hard, 0.05f, 1.2f)]
    public void TheComputerLooksAroundAndRunsAtItsStrengthsPace(Opponent opponent, float look, float gain)
    {
        var shower = new Shower(opponent);
        Assert.True(shower.Blue.isAi);
        Assert.False(shower.Red.isAi);
        Assert.False(shower.Blue.joystickMove!.Node.Active);
        Assert.Equal((look, gain), (shower.Blue.aiIfTimeMax, shower.Blue.aiSpeedGain));
    }

    [Fact]
    public void WithTwoPlayersNoDinosaurIsTheComputer()
    {
        var shower = new Shower(Opponent.Partner);
        Assert.False(shower.Blue.isAi || shower.Red.isAi);
        Assert.True(shower.Blue.joystickMove!.Node.Active);
    }

    [Fact]
    public void TheComputerRunsFromAMeteorThatIsNotYetLive()
    {
        var shower = new Shower(Opponent.Hard);
        shower.StopWaves();
        var blue = shower.Blue;
        // Adding time to negative infinity leaves it there, so this clock does not come due and
        // cannot disturb the dodge.
        blue.aiAttackIfTime = float.NegativeInfinity;
        var start = blue.Node.Position;
        var meteor = shower.Drop(start + new Vector2(300, 0));
        shower.Host.Frames(6);
        Assert.False(meteor.IsBoom);
        Assert.Equal(EDinosaurAiState.dodge, blue.aiState);
        // Both directions are taken from the middle of the field, and their difference leads away
        // from the meteor. With blue at (0, 400) and the meteor at (300, 400) it is (0, 1) - (0.6,
        // 0.8) = (-0.6, 0.2): left and a little outward.
        var expected = Vector2.Normalize(start) - Vector2.Normalize(meteor.Node.Position);
        Assert.Equal(expected.X, blue.aiTratetPath.X, 0.01f);
        Assert.Equal(expected.Y, blue.aiTratetPath.Y, 0.01f);
        shower.Host.Seconds(0.5);
        Assert.True(Vector2.Distance(start, blue.Node.Position) > 100);
    }

    /// <summary>
    /// Unit lengths make the trial runs equally long. These are the eight directions that KeySteer
    /// can hold with one or two keys.
    /// </summary>
    static readonly Vector2[] Directions =
    [
        new(1, 0),
        new(-1, 0),
        new(0, 1),
        new(0, -1),
        Vector2.Normalize(new(1, 1)),
        Vector2.Normalize(new(-1, 1)),
        Vector2.Normalize(new(1, -1)),
        Vector2.Normalize(new(-1, -1)),
    ];

    [Fact]
    public void RedOutlastsTheEasyComputerByKeysAlone()
    {
        var (wins, log) = KeySteer.RedWins(
            3,
            seed => new Shower(Opponent.Easy, seed: seed),
            shower => shower.Host,
            (shower, _) =>
            {
                // Of the eight key directions and standing still, take the one that ends a short run farthest from every
                // meteor, keeping off the walls.
                var red = shower.Red.Node.Position;
                var meteors = shower.Game.bulletList.Where(m => m.Active).Select(m => m.Position).ToList();
                // The score is the smaller of the distance to the nearest meteor and the room left
                // to 900 up or down, less 1000 beyond 440 sideways. At (0, 500) with a meteor 600
                // away it is min(600, 400) = 400; at (450, 500) with the same distance it is -600.
                float Safety(Vector2 p) =>
                    MathF.Min(meteors.Count == 0 ? 1000 : meteors.Min(m => Vector2.Distance(m, p)), 900 - MathF.Abs(p.Y))
                    - (MathF.Abs(p.X) > 440 ? 1000 : 0);
                var best = Vector2.Zero;
                // A direction must beat the best so far by more than 10, so near ties keep the
                // earlier choice, and standing still comes first.
                foreach (var d in Directions)
                    if (Safety(red + d * 220) > Safety(red + best * 220) + 10)
                        best = d;
                return best;
            },
            240
        );
        Assert.True(wins >= 2, $"red won {wins} of 3:{log}");
    }
}
