/*
 * Plays billiards through a test harness and checks the rack, scoring and turns, fouls, shot
 * strength, the computer's aim, the physics and the clean-up on leaving. A Table starts a match
 * and waits until the cue ball can be struck; its Shoot then pulls back and releases, and NextTurn
 * waits for the balls to rest. Several tests move balls by hand or call OnBallDropped directly, so
 * that a rule can be checked without having to pot a ball. PlainAim and PlayByKeys together form a
 * simple player that gets through a whole match with keys alone.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Games.Sport.Billiards;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Tests;

public class BilliardsTests
{
    static readonly NodeTemplate Template = new(BilliardsGame.Name, BilliardsGame.Build);

    internal sealed class Table
    {
        public readonly GameHarness Host;

        public Table(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(BilliardsGame.Name, opponent, seed);
            // A press would do nothing until the cue ball accepts a shot, so the table is handed
            // over only once that is so, or after 10 seconds.
            Host.Until(() => Cue.IsShoot, 10);
        }

        public BilliardsGameMg Game => Host.Game<BilliardsGameMg>();
        public CueBallMg Cue => Game.mCueBallMg;

        /// <summary>
        /// The filter runs anew each time the result is walked, so it reflects the balls on the
        /// table at that moment.
        /// </summary>
        public IEnumerable<BilliardsBallMg> Balls(ECueBallType type) =>
            Game.mBallMgList.Where(b => !b.IsDestroyed && !b.IsJoin && b.ballType == type);

        /// <summary>Presses on the cue ball, pulls away from a direction by a distance in screen units, and lets go.</summary>
        public void Shoot(Vector2 direction, float pull, long id = 1)
        {
            var at = Cue.CueScreen();
            Host.Input.Press(id, at);
            Host.Frames(1);
            // The finger moves against the wanted direction, as the ball is shot away from the
            // pull. For direction (1, 0) and pull 150, it ends 150 units left of the ball, which
            // then runs right.
            Host.Input.Move(id, at - Vector2.Normalize(direction) * pull);
            Host.Frames(2);
            Host.Input.Release(id);
            Host.Frames(1);
        }

        /// <summary>Waits for the next turn to begin.</summary>
        public bool NextTurn(double seconds = 30) => Host.Until(() => Cue.IsShoot || Host.Host.Ended, seconds);
    }

    static string? ShotsDir => GameHarness.ShotsFolder;

    static void Shot(Table t, string name)
    {
        // Pictures are written only when a folder for them is set, so a plain run leaves no files.
        if (ShotsDir is { } dir)
            t.Host.SaveShot(Path.Combine(dir, $"billiards-{name}.png"));
    }

    /// <summary>
    /// The list order is part of what is checked: black at 0, the apex red at 14, the cue ball at
    /// 15. Other tests take the black by index 0. Counting distinct positions shows that no two
    /// balls share a spot.
    /// </summary>
    [Fact]
    public void TheRackHasTheBlackInTheMiddleARedAtTheApexAndSevenOfEach()
    {
        for (ulong seed = 1; seed <= 3; seed++)
        {
            var g = new Table(seed: seed).Game;
            Assert.Equal(16, g.mBallMgList.Count);
            Assert.Equal(ECueBallType.Black8, g.mBallMgList[0].ballType);
            Assert.Equal(BilliardsGameMg.BlackSpot, g.mBallMgList[0].ballRt.Position);
            Assert.Equal(ECueBallType.RedBall, g.mBallMgList[14].ballType);
            Assert.Equal(BilliardsGameMg.Apex, g.mBallMgList[14].ballRt.Position);
            Assert.Same(g.mCueBallMg, g.mBallMgList[15]);
            Assert.Equal(ECueBallType.CueBall, g.mCueBallMg.ballType);
            Assert.Equal(7, g.mBallMgList.Count(b => b.ballType == ECueBallType.RedBall));
            Assert.Equal(7, g.mBallMgList.Count(b => b.ballType == ECueBallType.BlueBall));
            Assert.Equal(16, g.mBallMgList.Select(b => b.ballRt.Position).Distinct().Count());
            Assert.True(g.IsRedGame);
        }
    }

    /// <summary>
    /// Red's seven is looked at first, so 7 to 7 goes to red. Failing that, blue's seven wins for
    /// blue even when red shoots. With neither at seven, the shooter loses: at 3 to 4, red's shot
    /// gives blue the match and blue's shot gives it to red.
    /// </summary>
    [Theory]
    [InlineData(3, 4, true, false)]
    [InlineData(3, 4, false, true)]
    [InlineData(7, 2, true, true)]
    [InlineData(7, 2, false, true)]
    [InlineData(7, 7, false, true)]
    [InlineData(5, 7, true, false)]
    [InlineData(5, 7, false, false)]
    public void TheBlackGoesToSevenPottedRedFirstElseAgainstTheShooter(int red, int blue, bool redShooting, bool redWins) =>
        Assert.Equal(redWins, BilliardsGameMg.RedWins(red, blue, redShooting));

    [Fact]
    public void ABlackDroppedEarlyByRedEndsTheMatchForBlue()
    {
        var t = new Table();
        var g = t.Game;
        var black = g.mBallMgList[0];
        // RemoveBall takes a callback, and reporting the drop from there lets the match rule on
        // the black once the ball has gone down.
        black.RemoveBall(BilliardsGame.Pockets[0], () => g.OnBallDropped(black));
        t.Host.Seconds(1);
        Assert.True(t.Host.Host.Ended);
        Assert.False(t.Host.Play.IsGameStart);
    }

    [Fact]
    public void EveryPottedBallScoresForItsColourButOnlyTheShootersKeepsTheTurn()
    {
        var t = new Table();
        var g = t.Game;
        // Red shoots away from the rack, and a blue ball drops while the balls roll.
        t.Shoot(new(1, 0), 150);
        // The drop is only reported and the ball isn't moved. The score changes at once, while the
        // turn is decided when the balls have come to rest.
        g.OnBallDropped(t.Balls(ECueBallType.BlueBall).First());
        Assert.Equal((0, 1), (g.GardeVal, g.GardeEnemyVal));
        Assert.True(t.NextTurn());
        Assert.False(g.IsRedGame);
        // Blue pots a red ball: red scores, blue's turn passes.
        t.Shoot(new(-1, 0), 150);
        g.OnBallDropped(t.Balls(ECueBallType.RedBall).First());
        Assert.True(t.NextTurn());
        Assert.Equal((1, 1), (g.GardeVal, g.GardeEnemyVal));
        Assert.True(g.IsRedGame);
        // Red pots its own and keeps the table.
        t.Shoot(new(1, 0), 150);
        g.OnBallDropped(t.Balls(ECueBallType.RedBall).First());
        Assert.True(t.NextTurn());
        Assert.True(g.IsRedGame);
        // Red pots its own and the cue ball: the ball scores, the foul passes the turn and the cue ball comes back.
        t.Shoot(new(1, 0), 150);
        g.OnBallDropped(t.Balls(ECueBallType.RedBall).First());
        // The cue ball goes through a real removal, because its return is checked too: back on its
        // spot, idle, and solid again instead of a trigger.
        t.Cue.RemoveBall(BilliardsGame.Pockets[3], () => g.OnBallDropped(t.Cue));
        Assert.True(t.NextTurn());
        // Red has one point from blue's shot and one from each of its own last two, as the foul
        // takes no point away.
        Assert.Equal(3, g.GardeVal);
        Assert.False(g.IsRedGame);
        Assert.Equal(CueBallMg.Spot, t.Cue.ballRt.Position);
        Assert.False(t.Cue.circleCollider2D.IsTrigger);
        Assert.Equal(ECueBallState.Idle, t.Cue.BallState);
    }

    /// <summary>
    /// Red has potted nothing here, and touching the black first still isn't a foul; of the three
    /// kinds, only blue's ball is.
    /// </summary>
    [Theory]
    [InlineData(ECueBallType.BlueBall, true)]
    [InlineData(ECueBallType.RedBall, false)]
    [InlineData(ECueBallType.Black8, false)]
    public void RedTouchingABlueBallFirstFouls(ECueBallType first, bool foul)
    {
        var t = new Table();
        var g = t.Game;
        // Every ball but one leaves the table, which lies right ahead of the cue ball.
        var target = t.Balls(first).First();
        // The other balls are parked far outside the table, so the first contact can only be with
        // the chosen one.
        foreach (var b in g.mBallMgList.Where(b => b != target && b != t.Cue).ToList())
            b.ballRt.Position = new(2000, 2000);
        target.ballRt.Position = CueBallMg.Spot + new Vector2(0, 300);
        t.Host.Frames(2);
        t.Shoot(new(0, 1), 150);
        t.Host.Until(() => t.Cue.isFirstCollision, 3);
        Assert.Equal(foul, g.IsFoul);
    }

    [Fact]
    public void AfterTheBreakAShotAimedAtABallStopsDeadOnContact()
    {
        var t = new Table();
        var g = t.Game;
        var target = t.Balls(ECueBallType.RedBall).First();
        foreach (var b in g.mBallMgList.Where(b => b != target && b != t.Cue).ToList())
            b.ballRt.Position = new(2000, 2000);
        target.ballRt.Position = CueBallMg.Spot + new Vector2(0, 300);
        t.Host.Frames(2);
        // Makes the game take the next shot as one after the break, since the dead stop is meant
        // for those only.
        t.Cue.shootCount = 1;
        t.Shoot(new(0, 1), 300);
        Assert.True(t.Cue.isFixBall);
        Assert.True(t.Host.Until(() => t.Cue.isFirstCollision, 3));
        t.Host.Frames(1);
        // The cue ball must be slower than the speed that counts as rest, with the target moving
        // off, so the motion has passed from one to the other.
        Assert.True(t.Cue.rb2d.Velocity.Length() < BilliardsGameMg.RestSpeed);
        Assert.True(target.rb2d.Velocity.Length() > 3);
    }

    /// <summary>
    /// The speed is ten times the gain: a pull of 60 gives gain 1 and speed 10, and 1200 gives 2.6
    /// and 26. The table shrinks from full size to 0.6 over the same range, and returns to 1 within
    /// 0.6 seconds of the release.
    /// </summary>
    [Theory]
    [InlineData(60, 10, 1, 1)]
    [InlineData(500, 18, 1.8, 0.8)]
    [InlineData(1200, 26, 2.6, 0.6)]
    public void ThePullSetsTheSpeedAndShrinksTheTable(float pull, float speed, float gain, float scale)
    {
        var t = new Table();
        var at = t.Cue.CueScreen();
        t.Host.Input.Press(1, at);
        t.Host.Frames(1);
        t.Host.Input.Move(1, at - new Vector2(0, pull));
        t.Host.Frames(2);
        Assert.Equal(scale, t.Game.gameBoxRt.Scale.X, 3);
        Assert.Equal(gain, t.Cue.forceGain, 3);
        Shot(t, $"aim-{pull}");
        t.Host.Input.Release(1);
        t.Host.Frames(1);
        // The last argument is a number of decimal places and not a tolerance, so the speed is
        // compared to one decimal.
        Assert.Equal(speed, t.Cue.rb2d.Velocity.Length(), 1);
        Assert.True(t.Cue.rb2d.Velocity.Y > 0);
        t.Host.Seconds(0.6);
        Assert.Equal(1, t.Game.gameBoxRt.Scale.X, 3);
    }

    /// <summary>
    /// Offsets are in screen units from the ball's centre, so the edge of the area that takes a
    /// press lies between 40 and 60.
    /// </summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(60, false)]
    public void OnlyAPressOnTheCueBallStartsThePull(float from, bool aims)
    {
        var t = new Table();
        t.Host.Input.Press(1, t.Cue.CueScreen() + new Vector2(from, 0));
        t.Host.Frames(2);
        Assert.Equal(aims, t.Cue.isMouseDown);
    }

    /// <summary>
    /// Step times count is 360 in each case. The angles grow by one more step each time: with a
    /// step of 2 they are 0, 2, 6, 12 and 20.
    /// </summary>
    [Theory]
    [InlineData(2, 180)]
    [InlineData(1, 360)]
    [InlineData(0.5f, 720)]
    public void TheComputersScanWidensAsItTurns(float step, int count)
    {
        Assert.Equal(count, CueBallMg.ScanCount(step));
        Assert.Equal(new[] { 0, 1, 3, 6, 10 }.Select(k => k * step), Enumerable.Range(0, 5).Select(i => CueBallMg.ScanDegrees(step, i)));
    }

    [Theory]
    [InlineData(Opponent.Easy, 2, 1, 1.5)]
    [InlineData(Opponent.Normal, 1, 1.8, 3)]
    [InlineData(Opponent.Hard, 0.5, 2.5, 3.5)]
    public void TheComputerShootsAtItsOwnBallsUntilItHasSeven(Opponent opponent, float step, float least, float most)
    {
        var t = new Table(opponent);
        var g = t.Game;
        Assert.Equal(step, t.Cue.aiRayDeg);
        // Only one red and one blue ball stay, the red straight ahead of the cue ball.
        var red = t.Balls(ECueBallType.RedBall).First();
        var blue = t.Balls(ECueBallType.BlueBall).First();
        // The index spreads the parked balls 200 apart, so they don't overlap and push one another
        // about, which would keep the table from coming to rest.
        foreach (var b in g.mBallMgList.Where(b => b != red && b != blue && b != t.Cue).ToList())
            b.ballRt.Position = new(2000, 2000 + 200 * g.mBallMgList.IndexOf(b));
        red.ballRt.Position = CueBallMg.Spot + new Vector2(300, 0);
        blue.ballRt.Position = CueBallMg.Spot + new Vector2(-250, 250);
        t.Host.Frames(2);
        Assert.False(t.Cue.AiIfTriggerBlue(new(1, 0)));
        Assert.True(t.Cue.AiIfTriggerBlue(Vector2.Normalize(new(-1, 1))));
        // Once blue has seven, the ray toward the red ball is accepted as well, so the test is no
        // longer for blue balls. The count goes back to 0 before the shot, or the computer would
        // play as if it were done.
        g.GardeEnemyVal = 7;
        Assert.True(t.Cue.AiIfTriggerBlue(new(1, 0)));
        g.GardeEnemyVal = 0;
        // Red's shot passes the turn; the computer then strikes along its scan at blue.
        t.Shoot(new(0, -1), 110);
        // Waits for the moment when the computer has just struck: blue's turn, no shot open and
        // balls running. The speed is read right then, before it wears off.
        Assert.True(t.Host.Until(() => !g.IsRedGame && !t.Cue.IsShoot && g.IsBallRun, 20));
        var v = t.Cue.rb2d.Velocity;
        // Speed is ten times the gain, so for Easy the range is 10 to 15, with 0.5 to spare on
        // either side.
        Assert.InRange(v.Length(), 10 * least - 0.5f, 10 * most + 0.5f);
    }

    /// <summary>
    /// The press lands in the middle of the cue ball, where a person's turn would take it, so only
    /// the computer's turn can be the reason it is ignored.
    /// </summary>
    [Fact]
    public void DuringTheComputersTurnPressesDoNothing()
    {
        var t = new Table(Opponent.Easy);
        t.Shoot(new(1, 0), 120);
        Assert.True(t.Host.Until(() => !t.Game.IsRedGame, 20));
        t.Host.Input.Press(5, t.Cue.CueScreen());
        t.Host.Frames(2);
        Assert.False(t.Cue.isMouseDown);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void NoBallTunnelsThroughACushionOrAnotherBall(int frameRate)
    {
        var t = new Table(Opponent.Partner, frameRate);
        var g = t.Game;
        // Both sides are people here, so the test shoots for each. The loop stops early if a shot
        // ends the match.
        for (int shot = 0; shot < 4 && !t.Host.Host.Ended; shot++)
        {
            // The angles are 1.3 radians apart, which sends the shots in quite different
            // directions. The pull of 1200 gives speed 26, the highest checked above.
            t.Shoot(new Vector2(MathF.Cos(shot * 1.3f + 0.2f), MathF.Sin(shot * 1.3f + 0.2f)), 1200);
            bool rested = t.Host.Until(
                () =>
                {
                    foreach (var b in g.mBallMgList.Where(b => !b.IsDestroyed && b.BallState != ECueBallState.remove))
                    {
                        var p = b.ballRt.Position;
                        // Checked in each frame, as a ball that slipped out could be back by the
                        // time the balls rest. The 45 units leave room for the pocket mouths and a
                        // slight sinking into the cushion.
                        Assert.InRange(p.X, -BilliardsGame.FeltX - 45, BilliardsGame.FeltX + 45);
                        Assert.InRange(p.Y, -BilliardsGame.FeltY - 45, BilliardsGame.FeltY + 45);
                    }
                    return t.Cue.IsShoot || t.Host.Host.Ended;
                },
                30
            );
            Assert.True(rested);
            var live = g.mBallMgList.Where(b => !b.IsDestroyed && !b.IsJoin).ToList();
            foreach (var a in live)
            foreach (var b in live.Where(b => b != a))
                Assert.True(Vector2.Distance(a.ballRt.Position, b.ballRt.Position) > 2 * BilliardsGame.BallRadius - 6);
        }
        Shot(t, $"after-breaks-{frameRate}");
    }

    /// <summary>
    /// The aim a plain player takes: the own ball (the black once seven are down) and pocket with the straightest clear cut,
    /// striking the ghost point one ball's width behind it; with no clear cut, straight at the nearest own ball.
    /// </summary>
    internal static Vector2 PlainAim(Table t)
    {
        var g = t.Game;
        var cue = t.Cue.ballRt.Position;
        var live = g.mBallMgList.Where(b => !b.IsDestroyed && !b.IsJoin && b != t.Cue).ToList();
        var want = g.GardeVal >= BilliardsGameMg.BallsPerSide ? ECueBallType.Black8 : ECueBallType.RedBall;
        float diameter = 2 * BilliardsGame.BallRadius;
        // Finds the point on the path nearest to each ball, with k held between 0 and 1 so that
        // balls beyond either end are measured from that end. A moving ball touches another at one
        // diameter between centres, so the path needs that and 4 more. The ball about to be struck
        // is skipped.
        bool Clear(Vector2 from, Vector2 to, BilliardsBallMg skip) =>
            live.All(b =>
            {
                if (b == skip)
                    return true;
                var p = b.ballRt.Position;
                var d = to - from;
                float k = Math.Clamp(Vector2.Dot(p - from, d) / d.LengthSquared(), 0, 1);
                return Vector2.Distance(p, from + k * d) > diameter + 4;
            });
        (float score, Vector2 aim)? best = null;
        foreach (var ball in live.Where(b => b.ballType == want))
        foreach (var pocket in BilliardsGame.Pockets)
        {
            var p = ball.ballRt.Position;
            var toPocket = Vector2.Normalize(pocket - p);
            // This is where the cue ball's centre must be at contact: on the far side of the ball
            // from the pocket, one diameter away.
            var ghost = p - toPocket * diameter;
            var toGhost = Vector2.Normalize(ghost - cue);
            float cut = Vector2.Dot(toGhost, toPocket);
            // The cut is the cosine between the two paths, 1 for a straight shot. Below 0.5 the
            // ball would have to turn off by more than 60 degrees.
            if (cut < 0.5f || !Clear(cue, ghost, ball) || !Clear(p, pocket, ball))
                continue;
            // A long way to the pocket lowers the score a little: 1000 units cost 0.25.
            float score = cut - Vector2.Distance(p, pocket) / 4000;
            if (best is not { } b || score > b.score)
                best = (score, toGhost);
        }
        if (best is { } found)
            return found.aim;
        // MinBy gives null when no own ball is left, and the aim then falls back to straight up
        // the table.
        var near = live.Where(b => b.ballType == want).MinBy(b => Vector2.Distance(b.ballRt.Position, cue));
        return near is null ? new(0, 1) : Vector2.Normalize(near.ballRt.Position - cue);
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var t = new Table(Opponent.Easy, seed: 1);
        Assert.True(PlayByKeys(t));
        Assert.True(t.Host.Host.Outcome == MatchOutcome.Red, $"red {t.Game.GardeVal}, blue {t.Game.GardeEnemyVal}");
    }

    /// <summary>How far a point may go along a unit direction and stay a little inside a rectangle.</summary>
    static float RoomAlong(Vector2 from, Vector2 direction, Rect range)
    {
        // Each moving axis gives the distance to the edge it heads for, and the nearer one wins.
        // Going right from x = 100 toward an edge at 500 leaves 392. Going left, both parts of the
        // division are negative, so the result is still positive. A zero component is skipped and
        // never divided by.
        const float margin = 8;
        float room = float.MaxValue;
        if (direction.X > 0)
            room = MathF.Min(room, (range.Max.X - margin - from.X) / direction.X);
        if (direction.X < 0)
            room = MathF.Min(room, (range.Min.X + margin - from.X) / direction.X);
        if (direction.Y > 0)
            room = MathF.Min(room, (range.Max.Y - margin - from.Y) / direction.Y);
        if (direction.Y < 0)
            room = MathF.Min(room, (range.Min.Y + margin - from.Y) / direction.Y);
        // A point already past the margin would give a negative distance, which would turn the
        // pull around.
        return MathF.Max(0, room);
    }

    /// <summary>Plays red by its keys alone, each shot a plain aim at a steady pull, until the match ends.</summary>
    internal static bool PlayByKeys(Table t, double limitSeconds = 1800, Action? everyFrame = null)
    {
        var h = t.Host;
        var cursor = t.Game.Keys!.Bindings.OfType<CursorBinding>().First(b => b.Side == Side.Red);
        Key[] moves = [Key.W, Key.A, Key.S, Key.D];
        const float Pull = 420;
        // Null means that no shot is being aimed. The goal is set once in a turn and kept until
        // the turn is over, so the aim doesn't change during the pull.
        Vector2? goal = null;
        bool coasting = false;
        bool over = h.Until(
            () =>
            {
                // Runs before the check for the end, so the caller sees the last frame too.
                everyFrame?.Invoke();
                if (h.Host.Ended)
                    return true;
                // All four keys are let go first and only the needed ones pressed again further
                // down, so no direction stays held from an earlier frame.
                foreach (var k in moves)
                    h.KeyUp(k);
                var g = t.Game;
                if (!g.IsRedGame || !t.Cue.IsShoot)
                {
                    h.KeyUp(Key.Space);
                    goal = null;
                    return false;
                }
                if (goal is null)
                {
                    var from = t.Cue.CueScreen();
                    var back = -PlainAim(t);
                    // The cursor can't leave its range, so a pull toward a near edge is shortened.
                    // Otherwise the goal would be out of reach and Space would never be let go.
                    goal = from + back * MathF.Min(Pull, RoomAlong(from, back, cursor.Range));
                    h.KeyDown(Key.Space);
                    return false;
                }
                var to = goal.Value - cursor.Position;
                // Space is let go only when both axes are within 2.5 units. The keys use the same
                // limit below, so a cursor that needs no more moves is one that shoots.
                if (MathF.Abs(to.X) < 2.5f && MathF.Abs(to.Y) < 2.5f)
                {
                    h.KeyUp(Key.Space);
                    return false;
                }
                // Far off, the keys run and pick up speed; near, a pause drops back to the slow, fine speed.
                if (to.Length() < 60 && !coasting)
                {
                    coasting = true;
                    return false;
                }
                coasting = to.Length() < 60;
                if (MathF.Abs(to.X) >= 2.5f)
                    h.KeyDown(to.X < 0 ? Key.A : Key.D);
                if (MathF.Abs(to.Y) >= 2.5f)
                    h.KeyDown(to.Y < 0 ? Key.S : Key.W);
                return false;
            },
            limitSeconds
        );
        // False means that the time ran out with the match still going.
        return over;
    }

    [Fact]
    public void LeavingMidShotLeavesNothingBehindAndGivesTheLayersBack()
    {
        var t = new Table();
        // Held from before the exit, because the collision table belongs to the scene and outlives
        // the game.
        var physics = t.Host.Scene.Physics;
        // The game switches this pair of layers off while it runs. The same check after leaving
        // must find it on again, or whatever next uses the scene would get altered collisions.
        Assert.False(physics.Collides(BilliardsLayers.Aim, BilliardsLayers.Pocket));
        t.Shoot(new(0, 1), 900);
        // Ten frames after a hard shot the balls are still moving, so the exit comes at a time
        // when there is the most to clean up.
        t.Host.Frames(10);
        t.Host.Host.ExitGame();
        t.Host.Seconds(1);
        Assert.Empty(t.Host.Host.Leftovers());
        Assert.True(physics.Collides(BilliardsLayers.Aim, BilliardsLayers.Pocket));
        Assert.True(physics.Collides(BilliardsLayers.Aim, BilliardsLayers.Aim));
        Assert.Null(BilliardsGameMg.Instance);
    }
}
