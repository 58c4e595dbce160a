/*
 * Plays the hockey game through a headless harness and checks serves, goals, mallet control,
 * sounds, the computer opponent and scaling. Most tests build a Rink, which starts a match, then
 * set the puck or mallets directly and step frames until physics or an event gives the result. Red
 * defends the negative Y end and blue the positive one, so the sign of the puck's Y velocity tells
 * whom it is heading for. A goal raises OnWin with true when red scores, which updates the score,
 * stops play and leads to the next serve. The sound switch is shared by the whole process, so the
 * test that turns it off puts it back.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Games.Sport.Hockey;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Tests;

/// <summary>Tests that turn the sound switch, which is the whole process's: they run alone, so that other games' sounds still play.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundSwitchState
{
    /// <summary>
    /// Used by both the definition and the test class's attribute, which must match for the
    /// parallel setting to take effect.
    /// </summary>
    public const string Name = "sound switch state";
}

/// <summary>
/// A collection takes in whole classes, so all the tests here run one after another, not just the
/// one that flips the switch.
/// </summary>
[Collection(SoundSwitchState.Name)]
public class HockeyTests
{
    static readonly NodeTemplate Template = new(HockeyGame.Name, HockeyGame.Build);

    sealed class Rink
    {
        public readonly GameHarness Host;

        /// <summary>
        /// With start false the match is opened but play has not begun, which lets a test act
        /// before or during the countdown.
        /// </summary>
        public Rink(Opponent opponent = Opponent.Partner, bool start = true, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            if (start)
                Host.StartMatch(HockeyGame.Name, opponent, seed);
            else
                Host.OpenMatch(HockeyGame.Name, opponent);
        }

        public HockeyGameMg Game => Host.Game<HockeyGameMg>();
        public Ball Ball => Game.ball;
        public Vector2 Puck => Ball.Node.Position;
        public Pad Red => Game.redPad;
        public Pad Blue => Game.bluePad;

        public string Score(bool red) => Game.Node.FindDeep(red ? "redScore" : "blueScore")!.GetInChildren<Label>()!.Text;

        /// <summary>Puts the puck somewhere with a velocity, as play would.</summary>
        public void Place(Vector2 at, Vector2 velocity)
        {
            Ball.Node.Position = at;
            Ball.Rigibody.Velocity = velocity;
        }

        /// <summary>A finger on the screen at a world point.</summary>
        public void Touch(long id, Vector2 world) => Host.Input.Press(id, Scene.WorldToScreen(world));

        /// <summary>
        /// Moves a finger that Touch has already pressed under the same id. Input works in screen
        /// points, so the world point is converted first.
        /// </summary>
        public void Drag(long id, Vector2 world) => Host.Input.Move(id, Scene.WorldToScreen(world));
    }

    [Fact]
    public void TheFirstServeGoesEitherWayAndLaterServesGoTowardTheSideThatConceded()
    {
        var toRed = new List<bool>();
        // The first serve's side depends on the seed, so sixteen seeds are tried and both
        // directions must turn up among them.
        for (ulong seed = 1; seed <= 16; seed++)
        {
            var rink = new Rink(seed: seed);
            toRed.Add(rink.Ball.Rigibody.Velocity.Y < 0);
            Assert.Equal(1, rink.Game.count);
        }
        Assert.Contains(true, toRed);
        Assert.Contains(false, toRed);

        foreach (bool redScores in new[] { true, false })
        {
            var rink = new Rink();
            rink.Game.OnWin(redScores);
            Assert.True(rink.Host.Until(() => rink.Game.count == 2, 10));
            var v = rink.Ball.Rigibody.Velocity;
            // After red scores the puck goes toward positive Y, to blue, who conceded.
            Assert.Equal(redScores, v.Y > 0);
            // The serve may be no flatter than one half up for one across, which puts the vertical
            // share of its speed at 0.447 or more.
            Assert.InRange(MathF.Abs(v.Y) / v.Length(), 0.5f / MathF.Sqrt(1.25f), 1);
            // ServeSpeed is a range and not a direction: X is the slowest serve and Y the fastest.
            Assert.InRange(v.Length(), HockeyGame.ServeSpeed.X - 0.1f, HockeyGame.ServeSpeed.Y);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void APuckInAGoalStopsDeadAndScoresOnceForTheOtherSide(bool intoRedGoal, bool redScores)
    {
        var rink = new Rink();
        int wins = 0;
        rink.Ball.OnWin += _ => wins++;
        rink.Place(new(0.2f, intoRedGoal ? -3.6f : 3.6f), new(0, intoRedGoal ? -10 : 10));
        Assert.True(rink.Host.Until(() => wins > 0, 2));
        rink.Host.Seconds(0.2);
        Assert.Equal(Vector2.Zero, rink.Ball.Rigibody.Velocity);
        // The pair is red's score, then blue's. A puck in red's goal gives (0, 1).
        Assert.Equal((redScores ? 1 : 0, redScores ? 0 : 1), (rink.Game.GardeVal, rink.Game.GardeEnemyVal));
        Assert.Equal(redScores ? "1" : "0", rink.Score(true));
        Assert.Equal(redScores ? "0" : "1", rink.Score(false));
        Assert.DoesNotContain(rink.Game.touchers, t => t.Run);

        // A nudge in the goal before the next serve scores nothing more.
        rink.Ball.Rigibody.Velocity = new(0, intoRedGoal ? -3 : 3);
        rink.Host.Seconds(0.3);
        Assert.Equal(1, wins);
    }

    [Fact]
    public void RailsAndMalletsNeverScoreAndThePuckNeverLeavesTheRink()
    {
        var rink = new Rink();
        int wins = 0;
        rink.Ball.OnWin += _ => wins++;
        // Fast shots at every rail beside the mouths, and along them, at the top speed.
        Vector2[] shots = [new(1, 0.05f), new(-1, -0.05f), new(0.25f, 1), new(-0.25f, -1), new(1, 1), new(-1, -1)];
        foreach (var dir in shots)
        {
            // Normalizing gives each shot the same speed of 40 whatever the length of its
            // direction. Starting at 1.5 on the side it heads for sends the puck to the rail
            // quickly.
            rink.Place(new(dir.X > 0 ? 1.5f : -1.5f, 0), Vector2.Normalize(dir) * 40);
            for (int i = 0; i < 60; i++)
            {
                // Limits are checked after every frame, so a puck that slips out and comes back is
                // still caught.
                rink.Host.Frames(1);
                var p = rink.Puck;
                Assert.InRange(p.X, -HockeyGame.KeepX, HockeyGame.KeepX);
                Assert.InRange(p.Y, -HockeyGame.KeepY, HockeyGame.KeepY);
                Assert.True(rink.Ball.Rigibody.Velocity.Length() <= HockeyGame.PuckTopSpeed + 0.01f);
            }
        }
        Assert.Equal(0, wins);
    }

    [Fact]
    public void AGoalSendsTheMalletsHomeAndTheNextRoundServesAfterTheCountdown()
    {
        var rink = new Rink(Opponent.Normal);
        // Red is moved off its home spot first, so that the return after the goal can be seen.
        rink.Red.AISetTarget(new(1, -1));
        rink.Host.Seconds(0.1);
        rink.Game.OnWin(false);
        rink.Host.Frames(2);
        Assert.Equal(Pad.RedHome, rink.Red.Node.Position);
        Assert.Equal(Pad.BlueHome, rink.Blue.Node.Position);
        Assert.False(rink.Game.ai!.Run);
        Assert.False(rink.Host.Play.IsGameStart);
        // The computer's mallet stays home through the countdown, whatever move it had begun.
        rink.Host.Until(() => rink.Host.Play.IsGameStart, 10);
        Assert.Equal(Pad.BlueHome, rink.Blue.Node.Position);
        Assert.True(rink.Game.ai.Run);
    }

    [Fact]
    public void BetweenTwoPeopleOnlyRedsMalletGoesHomeAtAGoal()
    {
        var rink = new Rink();
        // With no computer playing, blue's mallet stays where its player left it, so both are
        // moved and only red's is expected back.
        rink.Blue.AISetTarget(new(-1, 2));
        rink.Red.AISetTarget(new(1, -2));
        rink.Host.Seconds(0.1);
        rink.Game.OnWin(true);
        rink.Host.Frames(2);
        Assert.Equal(Pad.RedHome, rink.Red.Node.Position, new Vec(0.001f));
        Assert.Equal(new Vector2(-1, 2), rink.Blue.Node.Position, new Vec(0.001f));
    }

    [Fact]
    public void TheFifthGoalEndsTheMatchAtOnceAndTheLabelsShowPlainNumbers()
    {
        var rink = new Rink();
        for (int i = 0; i < 4; i++)
            rink.Game.OnWin(false);
        Assert.Equal("4", rink.Score(false));
        Assert.False(rink.Host.Host.Ended);
        // No frame runs between this goal and the checks, so the match has to end inside the OnWin
        // call.
        rink.Game.OnWin(false);
        Assert.True(rink.Host.Host.Ended);
        Assert.Equal(MatchOutcome.Blue, rink.Host.Host.Outcome);
        Assert.Equal("5", rink.Score(false));
    }

    [Fact]
    public void WithoutAHostTheNextServeComesTwoSecondsAfterAGoal()
    {
        var scene = new Scene("bare", seed: 5);
        scene.Canvas.Add(HockeyGame.Build());
        scene.Tick();
        var game = scene.Canvas.GetInChildren<HockeyGameMg>()!;
        game.GameStart();
        game.OnWin(true);
        // The two loops bracket the two-second wait: at 60 ticks a second, 110 ticks are 1.83
        // seconds and 125 are 2.08.
        for (int i = 0; i < 110; i++)
            scene.Tick();
        Assert.Equal(1, game.count);
        for (int i = 0; i < 15; i++)
            scene.Tick();
        Assert.Equal(2, game.count);
        Assert.True(game.ball.Rigibody.Velocity.Y > 0);
    }

    [Fact]
    public void AFingerSteersItsSideMalletInsideItsAreaAndOnlyDuringPlay()
    {
        var rink = new Rink(start: false);
        rink.Touch(10, new(1, -2));
        rink.Host.Frames(2);
        Assert.Equal(Pad.RedHome, rink.Red.Node.Position);
        // The finger is lifted and pressed again after the countdown, so that steering begins from
        // a press made during play.
        rink.Host.Input.Release(10);
        rink.Host.Until(() => rink.Host.Play.IsGameStart, 10);

        // The two ids stand for two fingers held at once, each steering the mallet of the side it
        // touched.
        rink.Touch(10, new(1, -2));
        rink.Touch(11, new(-1, 2));
        rink.Host.Frames(1);
        Assert.Equal(new Vector2(1, -2), rink.Red.Node.Position, new Vec(0.001f));
        Assert.Equal(new Vector2(-1, 2), rink.Blue.Node.Position, new Vec(0.001f));
        // Over the centre line and the side rail, each axis stops at the area's edge.
        rink.Drag(10, new(2.7f, 0.8f));
        rink.Host.Frames(1);
        // Red's area mirrors blue's below the centre line, so its upper edge is minus MalletMinY.
        Assert.Equal(new Vector2(HockeyGame.MalletMaxX, -HockeyGame.MalletMinY), rink.Red.Node.Position, new Vec(0.001f));
        // Off the screen a drag points at nothing.
        rink.Host.Input.Move(10, new Vector2(500, -40));
        rink.Host.Frames(1);
        // The mallet keeps its last position instead of jumping to the edge or going home.
        Assert.Equal(new Vector2(HockeyGame.MalletMaxX, -HockeyGame.MalletMinY), rink.Red.Node.Position, new Vec(0.001f));
    }

    [Fact]
    public void PinningThePuckInACornerSendsTheMalletHomeAndFiresThePuckOn()
    {
        var rink = new Rink();
        rink.Place(new(-2.3f, -4.2f), Vector2.Zero);
        rink.Red.AISetTarget(new(-1.3f, -3.2f));
        rink.Host.Seconds(0.1);
        // This offset puts the mallet 0.72 from the puck, about 0.51 on each axis, on the side
        // facing the rink, so following the puck presses it into the corner.
        var press = Vector2.Normalize(new Vector2(1, 1)) * 0.72f;
        bool fired = false;
        for (int i = 0; i < 40 && !fired; i++)
        {
            // Follow the puck, pressing it into the corner.
            rink.Red.AISetTarget(rink.Puck + press);
            rink.Host.Frames(1);
            // Reaching home is the sign that the pin was noticed, since the loop itself keeps
            // sending the mallet to the corner.
            fired = Vector2.Distance(rink.Red.Node.Position, Pad.RedHome) < 0.001f;
        }
        Assert.True(fired, "the mallet never went home");
        rink.Host.Frames(2);
        // Positive Y is up the rink, away from the corner and red's goal.
        Assert.True(rink.Ball.Rigibody.Velocity.Y > 3, $"puck {rink.Ball.Rigibody.Velocity}");
    }

    [Fact]
    public void AMalletHitClacksBurstsAndPushesThePuckAway()
    {
        var rink = new Rink();
        int clacks = 0;
        rink.Host.Scene.Audio.Played += c => clacks += c.Name.StartsWith("collision", StringComparison.Ordinal) ? 1 : 0;
        rink.Place(new(0, -1.6f), new(0, -2));
        rink.Host.Seconds(0.5);
        Assert.True(rink.Ball.Rigibody.Velocity.Y > 4, $"puck {rink.Ball.Rigibody.Velocity}");
        Assert.True(clacks >= 1);
        var effects = rink.Game.Node.FindDeep("effects")!;
        Assert.Contains(effects.Children, b => b.Active);
        // The puck is parked at rest away from the mallets so that no new hit shows another burst
        // while the old ones run out.
        rink.Place(new(2, 2), Vector2.Zero);
        rink.Host.Seconds(LineParent.ShowSeconds);
        Assert.DoesNotContain(effects.Children, b => b.Active);
        // Hidden bursts return to the queue for reuse, so once all have finished the queue holds
        // as many as there are children.
        Assert.Equal(effects.Children.Count, LineParent.instance!.queue.Count);
    }

    [Fact]
    public void WithTheSoundSwitchOffNothingClacks()
    {
        var rink = new Rink();
        int played = 0;
        rink.Host.Scene.Audio.Played += _ => played++;
        ConfigData.IsSound = false;
        try
        {
            // The same shot that clacks in the test above, so silence here comes from the switch
            // and not from a miss.
            rink.Place(new(0, -1.6f), new(0, -2));
            rink.Host.Seconds(0.5);
        }
        finally
        {
            // Restored even when a step throws, because the switch would otherwise stay off for
            // tests that run later.
            ConfigData.IsSound = true;
        }
        Assert.Equal(0, played);
    }

    [Fact]
    public void TheComputerHidesBluesAreaStrikesFromAboveAndLungesAtALingeringPuck()
    {
        var rink = new Rink(Opponent.Hard);
        Assert.False(rink.Game.blueToucher.Active);
        var ai = rink.Game.ai!;
        // The computer's state is set by hand: the puck at 0.6 is just above the target height of
        // 0.5 and almost still, so one frame is enough to use up the pending move.
        ai.targetPosY = 0.5f;
        ai.NeedMove = true;
        rink.Place(new(0.5f, 0.6f), new(0, 0.01f));
        rink.Host.Frames(1);
        Assert.False(ai.NeedMove);
        // A lingering puck draws a lunge once its time in blue's half passes a second, counting earlier visits.
        ai.stayTime = 0.95f;
        rink.Place(new(-1, 1.5f), Vector2.Zero);
        rink.Host.Seconds(0.1);
        Assert.True(rink.Ball.Rigibody.Velocity.Y < -1, $"puck {rink.Ball.Rigibody.Velocity}");
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.5f)]
    [InlineData(Opponent.Normal, 0.35f)]
    [InlineData(Opponent.Hard, 0.15f)]
    public void TheComputersApproachTakesItsStrengthsTime(Opponent opponent, float seconds)
    {
        var rink = new Rink(opponent);
        var ai = rink.Game.ai!;
        // A large negative stay time keeps the lingering lunge out of the way, so the hit comes
        // from the approach under test.
        ai.stayTime = -10;
        rink.Place(new(-1.5f, 1.2f), Vector2.Zero);
        rink.Host.Frames(1);
        ai.SetTarget();
        Assert.Equal(seconds, ai.moveTween!.Duration, 3);
        // The approach has its full duration plus 0.2 seconds to reach the puck and send it toward
        // red.
        Assert.True(rink.Host.Until(() => rink.Ball.Rigibody.Velocity.Y < -0.5f, seconds + 0.2));
    }

    [Fact]
    public void TheGameRunsAtSixtyFramesAndGivesTheSettingsRateBack()
    {
        var h = new GameHarness(Template, frameRate: 30);
        h.StartMatch(HockeyGame.Name, Opponent.Easy);
        Assert.Equal(60, h.Scene.FrameRate);
        h.Host.ExitGame();
        // The game's removal gets some frames to finish before the rate is read.
        h.Seconds(0.5);
        Assert.Equal(30, h.Scene.FrameRate);
    }

    [Fact]
    public void TheRinkKeepsWorldUnitsWhenTheCanvasIsRescaledAndResized()
    {
        var rink = new Rink();
        var h = rink.Host;
        var scale = rink.Game.Node.Get<Scale>()!;
        var canvas = h.Scene.Canvas.Scale;
        // The local scale is the inverse of the canvas scale, so the two cancel out: a canvas at
        // 0.5 needs a local scale of 2.
        Assert.Equal(1 / canvas.X, scale.LocalScale, 3);
        int changes = 0;
        scale.OnScaleChanged += () => changes++;
        h.Scene.Canvas.Scale = canvas * 2;
        h.Frames(2);
        // Rescaling the canvas does not trigger a new calculation by itself. The size change below
        // does, and it then picks up the doubled canvas, giving half the earlier scale.
        Assert.Equal(0, changes);
        rink.Game.Node.Size += new Vector2(10, 0);
        h.Frames(2);
        Assert.True(changes >= 1);
        Assert.Equal(0.5f / canvas.X, scale.LocalScale, 3);
        Assert.Equal(0.5f / canvas.X, scale.target.Scale.X, 3);
        h.Scene.Canvas.Scale = canvas;
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var rink = new Rink(Opponent.Easy, seed: 2);
        var host = rink.Host;
        bool ended = host.Until(
            () =>
            {
                // Stay below the puck and drive up through it; wait near home when it is in blue's half.
                var puck = rink.Puck;
                var me = rink.Red.Node.Position;
                var goal = puck.Y < 0 ? puck - new Vector2(0, 0.5f) : new Vector2(puck.X * 0.5f, -2.5f);
                // Once the mallet is more than 0.3 below the puck, the aim jumps to 0.3 above it.
                // With the puck at -2 and the mallet at -2.4, the goal becomes -1.7 and the mallet
                // drives through.
                if (puck.Y < 0 && me.Y < puck.Y - 0.3f)
                    goal = puck + new Vector2(0, 0.3f);
                var to = goal - me;
                // The 0.1 gap around zero releases both keys of an axis when the mallet is close
                // enough, so it does not jitter between them.
                host.Hold(Key.D, to.X > 0.1f);
                host.Hold(Key.A, to.X < -0.1f);
                host.Hold(Key.W, to.Y > 0.1f);
                host.Hold(Key.S, to.Y < -0.1f);
                return host.Host.Ended;
            },
            400
        );
        Assert.True(ended, $"the match did not end: {rink.Game.GardeVal} - {rink.Game.GardeEnemyVal}");
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
    }

    /// <summary>
    /// Compares by the distance between the points, not axis by axis, for positions reached through
    /// physics or screen conversion.
    /// </summary>
    sealed class Vec(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must then share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
