/*
 * Plays the two-fighter duel inside a GameHarness and checks scoring, swings, walking and the
 * computer's behaviour. A Duel either starts the match or merely opens it, which leaves the
 * countdown running for tests that need it. Tests place the fighters, call Attack or hold keys,
 * then step the host, because a strike and its result take some frames to settle. Rounds follow
 * one another: a kill clears GameStarted, and WaitForRound waits until both fighters may play
 * again. Fighter positions read in world units, whereas their bodies are set in units larger by
 * WorldScale.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class FightTests
{
    static readonly NodeTemplate Template = new(FightGame.Name, FightGame.Build);

    sealed class Duel
    {
        public readonly GameHarness Host;

        /// <summary>
        /// With start false the match is opened without being started, so GameStarted is still
        /// false when the constructor returns.
        /// </summary>
        public Duel(Opponent opponent = Opponent.Partner, bool start = true, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            if (start)
                Host.StartMatch(FightGame.Name, opponent, seed);
            else
                Host.OpenMatch(FightGame.Name, opponent);
        }

        public FightGameMg Game => (FightGameMg)Host.Host.Game!;
        public FightRole Red => Game.redRole;
        public FightRole Blue => Game.blueRole;

        /// <summary>
        /// Reads the text on the score label rather than the game's number, so the way the digits
        /// are shown is tested too.
        /// </summary>
        public string Points(bool red) => Game.Node.FindDeep(red ? "redScore" : "blueScore")!.GetInChildren<Label>()!.Text;

        public float Distance => Vector2.Distance(Red.Position, Blue.Position);

        /// <summary>Puts both fighters at world points, red facing up at blue and blue facing down at red.</summary>
        public void Place(Vector2 red, Vector2 blue)
        {
            // Positions come in as world units and are multiplied by WorldScale for the body. The
            // two frames stepped at the end let the game take up the new places before a test
            // attacks or measures.
            Red.roleBody.Position = red * FightGame.WorldScale;
            Blue.roleBody.Position = blue * FightGame.WorldScale;
            Red.roleBody.Rotation = 0;
            Blue.roleBody.Rotation = 180;
            Host.Frames(2);
        }

        /// <summary>
        /// Both flags are needed: IsGameStart belongs to the match, while GameStarted drops after
        /// each kill and returns with the next round.
        /// </summary>
        public void WaitForRound() => Assert.True(Host.Until(() => Host.Play.IsGameStart && Game.GameStarted, 10));
    }

    [Fact]
    public void AScaledNodeKeepsItsWorldSizeUnderTheCanvasAndFollowsItsOwnResize()
    {
        var duel = new Duel(start: false);
        var holder = new Node("scaled") { Size = new(100, 100) };
        var target = holder.Add(new Node("target"));
        holder.Add(new FightScale { target = target });
        duel.Host.Scene.Canvas.Add(holder);
        duel.Host.Frames(2);
        float canvas = duel.Host.Scene.Canvas.Scale.X;
        // The target's scale cancels the canvas scale, so the product of the two is 1 and a
        // world-sized child keeps its size.
        Assert.Equal(1 / canvas, target.Scale.X, 3);
        Assert.Equal(1, canvas * target.Scale.X * holder.Scale.X, 3);
        // Spoils the scale on purpose. Only a fresh calculation, set off by the holder's new size,
        // can bring it back to 1 / canvas.
        target.Scale = Vector2.One;
        holder.Size = new(200, 100);
        duel.Host.Frames(1);
        Assert.Equal(1 / canvas, target.Scale.Y, 3);
        Assert.Equal(canvas, FightUtils.CanvasScale, 5);
    }

    [Fact]
    public void AFirstKillScoresOnePointInPlainDigitsAndASecondInTheSameRoundNone()
    {
        var duel = new Duel(Opponent.Partner);
        Assert.Equal(("0", "0"), (duel.Points(true), duel.Points(false)));
        // The fighters stand 1.2 apart and face each other, which is within reach of a swing.
        duel.Place(new(0, -0.6f), new(0, 0.6f));
        duel.Red.Attack();
        duel.Host.Seconds(0.3);
        Assert.False(duel.Blue.LiveIs);
        Assert.True(duel.Red.LiveIs);
        Assert.Equal(("1", "0"), (duel.Points(true), duel.Points(false)));
        Assert.False(duel.Game.GameStarted);
        // Reports a second kill by hand while the round is over. GameStarted is false, so the
        // score must stay at 1.
        duel.Game.OnRedAttacked();
        Assert.Equal(("1", "0"), (duel.Points(true), duel.Points(false)));

        duel.WaitForRound();
        Assert.True(duel.Blue.LiveIs);
        // The next round revives blue and puts it back on its starting point.
        Assert.Equal(new Vector2(0, FightGame.StartY), duel.Blue.Position);
    }

    [Fact]
    public void AKillDuringTheCountdownKillsWithoutAPointAndTheFighterStandsAgain()
    {
        var duel = new Duel(Opponent.Partner, start: false);
        Assert.False(duel.Game.GameStarted);
        duel.Place(new(0, -0.6f), new(0, 0.6f));
        duel.Red.Attack();
        duel.Host.Seconds(0.3);
        Assert.False(duel.Blue.LiveIs);
        Assert.Equal(0, duel.Game.GardeVal);
        // The end of the countdown brings the dead fighter back, and the early kill must still not
        // show up as a point.
        duel.Host.Until(() => duel.Game.GameStarted, 10);
        Assert.True(duel.Blue.LiveIs);
        Assert.Equal(0, duel.Game.GardeVal);
    }

    [Fact]
    public void ASwingCoolsDownTapsDuringItAreIgnoredAndAMissSoundsOnce()
    {
        var duel = new Duel(Opponent.Partner);
        // The fighters are about 7.2 apart, so the swing is bound to miss.
        duel.Place(new(-2, -3), new(2, 3));
        int swings = 0;
        var results = new List<bool>();
        duel.Red.OnAttack += () => swings++;
        duel.Red.OnAttackTargetEvent += results.Add;
        var played = new List<string>();
        duel.Host.Scene.Audio.Played += c => played.Add(c.Name);
        // Of these three calls, two in the same frame and one five frames later, only the first
        // may count. That is why one swing, one result and one miss sound are expected.
        duel.Red.Attack();
        duel.Red.Attack();
        duel.Host.Frames(5);
        duel.Red.Attack();
        Assert.True(duel.Red.Attacked);
        duel.Host.Seconds(0.25);
        Assert.False(duel.Red.Attacked);
        Assert.Equal(1, swings);
        Assert.Equal([false], results);
        Assert.Equal(1, played.Count(n => n == FightSounds.Miss.Name));
        Assert.DoesNotContain(FightSounds.Hit.Name, played);
        // The cooldown is over, so the next attack counts at once, without a frame in between.
        duel.Red.Attack();
        Assert.Equal(2, swings);
    }

    [Fact]
    public void AHitSoundsAtOnceAndReportsAHitWithoutTheMissSound()
    {
        var duel = new Duel(Opponent.Partner);
        duel.Place(new(0, -0.6f), new(0, 0.6f));
        var results = new List<bool>();
        duel.Red.OnAttackTargetEvent += results.Add;
        var played = new List<string>();
        duel.Host.Scene.Audio.Played += c => played.Add(c.Name);
        // A hit must give exactly one result, true, and the hit sound alone. A miss sound at the
        // end of the same swing would fail the test.
        duel.Red.Attack();
        duel.Host.Seconds(0.3);
        Assert.Equal([true], results);
        Assert.Equal(1, played.Count(n => n == FightSounds.Hit.Name));
        Assert.DoesNotContain(FightSounds.Miss.Name, played);
    }

    [Theory]
    [InlineData(Key.A, -1, 0)]
    [InlineData(Key.D, 1, 0)]
    [InlineData(Key.W, 0, 1)]
    [InlineData(Key.S, 0, -1)]
    public void AFighterWalksWhereItsStickPointsAndStopsAtTheScreensEdge(Key key, int x, int y)
    {
        var duel = new Duel(Opponent.Partner);
        duel.Place(new(0, -1), new(2, 3));
        duel.Host.KeyDown(key);
        duel.Host.Seconds(0.5);
        var moved = duel.Red.Position - new Vector2(0, -1);
        // The dot product takes only the movement along the stick's direction. Half a second at
        // full speed is 0.5 * Volecity, and the range from 80 to 105 percent leaves room for
        // getting started and for frame rounding.
        Assert.InRange(Vector2.Dot(moved, new Vector2(x, y)), 0.8f * 0.5f * FightGame.Volecity, 1.05f * 0.5f * FightGame.Volecity);
        Assert.True(duel.Red.WalkIs);
        duel.Host.Seconds(4);
        var p = duel.Red.Position;
        // Half of a 1080 by 1920 screen in world units, less the margin that keeps the fighter's
        // body inside.
        var edge = new Vector2(540, 960) / FightGame.WorldScale - new Vector2(FightGame.EdgeMargin);
        Assert.InRange(p.X, -edge.X - 0.01f, edge.X + 0.01f);
        Assert.InRange(p.Y, -edge.Y - 0.01f, edge.Y + 0.01f);
        // Since x or y is zero, the sum picks the coordinate along the walked axis. edge.X is the
        // smaller of the two limits, so it serves as a lower bound for both directions.
        Assert.True(MathF.Abs(x * p.X + y * p.Y) > edge.X - 0.01f);
        duel.Host.KeyUp(key);
        duel.Host.Frames(2);
        Assert.False(duel.Red.WalkIs);
    }

    [Theory]
    [InlineData(Opponent.Easy, false)]
    [InlineData(Opponent.Hard, true)]
    public void TheComputerStepsBackFromRedsSwingOnlyAsItsStrengthSays(Opponent opponent, bool stepsBack)
    {
        var duel = new Duel(opponent);
        var ai = duel.Game.RoleAI!;
        // The distance is 1.8, which the next line confirms to be inside the computer's striking
        // distance.
        duel.Place(new(0, -0.9f), new(0, 0.9f));
        Assert.True(duel.Distance < ai.WayDistance);
        duel.Red.Attack();
        // No frame runs between the attack and this check, so the computer has to react within the
        // Attack call itself.
        Assert.Equal(stepsBack, ai.state == EFightAiState.Levea);
    }

    [Fact]
    public void TheComputerWaitsFarAwayThenClosesInAndSwingsAtStrikingDistance()
    {
        var duel = new Duel(Opponent.Easy);
        var ai = duel.Game.RoleAI!;
        // Opposite corners, about 10.3 apart, are too far for the computer to take an interest.
        duel.Place(new(-2.5f, -4.5f), new(2.5f, 4.5f));
        duel.Host.Seconds(1);
        Assert.Equal(EFightAiState.None, ai.state);
        Assert.False(duel.Blue.WalkIs);
        int swings = 0;
        float at = 0;
        duel.Blue.OnAttack += () =>
        {
            swings++;
            // Recorded inside the event, since the fighters may have moved by the time Until
            // returns.
            at = duel.Distance;
        };
        // Leaves about 3.2 between the fighters: near enough to draw the computer in, but still
        // outside its striking distance, so it has to walk before it swings.
        duel.Red.roleBody.Position = new Vector2(1.5f, 1.5f) * FightGame.WorldScale;
        Assert.True(duel.Host.Until(() => swings > 0, 3));
        Assert.InRange(at, ai.WayDistance - 0.2f, ai.WayDistance);
    }

    [Fact]
    public void AComputerThatKilledRedRestsUntilRedWalks()
    {
        var duel = new Duel(Opponent.Easy);
        var ai = duel.Game.RoleAI!;
        duel.Host.Seconds(1);
        Assert.Equal(EFightAiState.None, ai.state);
        // Two frames of walking are enough to wake the computer. Red then stands still and waits
        // to be struck.
        duel.Host.KeyDown(Key.W);
        duel.Host.Frames(2);
        duel.Host.KeyUp(Key.W);
        Assert.True(duel.Host.Until(() => duel.Game.GardeEnemyVal == 1, 10));
        duel.WaitForRound();
        duel.Host.Seconds(1);
        Assert.Equal(EFightAiState.None, ai.state);
        // Blue has not left its starting point a second into the new round, so a kill puts the
        // computer back to rest until red walks again.
        Assert.Equal(new Vector2(0, FightGame.StartY), duel.Blue.Position);
        duel.Host.KeyDown(Key.D);
        duel.Host.Frames(2);
        Assert.Equal(EFightAiState.Close, ai.state);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RedBeatsTheEasyComputerByKeysAlone(int frameRate)
    {
        var duel = new Duel(Opponent.Easy, frameRate: frameRate);
        var host = duel.Host;
        var held = new HashSet<Key>();
        // Add and Remove report whether the set changed, so the host gets an event only when a key
        // really goes down or up, even though this is called on every step.
        void Hold(Key k, bool down)
        {
            if (down && held.Add(k))
                host.KeyDown(k);
            else if (!down && held.Remove(k))
                host.KeyUp(k);
        }
        bool won = host.Until(
            () =>
            {
                if (host.Host.Ended)
                    return true;
                // Walk straight at blue, and swing a little before it comes within its own striking distance.
                var to = duel.Blue.Position - duel.Red.Position;
                // The band of 0.15 on either side keeps red from switching between opposite keys
                // when it is nearly in line with blue.
                Hold(Key.D, to.X > 0.15f);
                Hold(Key.A, to.X < -0.15f);
                Hold(Key.W, to.Y > 0.15f);
                Hold(Key.S, to.Y < -0.15f);
                // Space is let go while a swing is under way, so the next swing begins with a new
                // press. At a distance of 2.0 with blue alive red strikes, and at 2.2 it keeps
                // walking.
                Hold(Key.Space, to.Length() < SwingDistance && duel.Blue.LiveIs && !duel.Red.Attacked);
                return false;
            },
            180
        );
        Assert.True(won, $"the match did not end: {duel.Game.GardeVal} to {duel.Game.GardeEnemyVal}");
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
    }

    /// <summary>World units at which the keys-only player swings, just outside the computer's striking distance.</summary>
    const float SwingDistance = 2.1f;

    [Fact]
    public void ShotsOfTheDuel()
    {
        // Without a folder for pictures the test passes and draws nothing.
        string? dir = GameHarness.ShotsFolder;
        if (dir == null)
            return;
        var duel = new Duel(Opponent.Partner);
        duel.Host.SaveShot(Path.Combine(dir, "fight-start.png"));
        duel.Place(new(-0.1f, -0.6f), new(0.1f, 0.6f));
        duel.Red.Attack();
        // Six frames at 60 a second are a tenth of a second, which catches the swing before it has
        // finished.
        duel.Host.Frames(6);
        duel.Host.SaveShot(Path.Combine(dir, "fight-swing.png"));
        duel.Host.Seconds(0.4);
        duel.Host.SaveShot(Path.Combine(dir, "fight-kill.png"));
    }
}
