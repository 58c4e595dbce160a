/*
 * Plays the maze race through a GameHarness and checks computer routes, penguin movement, traps,
 * gates, scoring and whole matches. Each test but the route check builds its own Race, which makes
 * a harness and starts a match, and most then call Running so that play is under way. From there a
 * test holds keys through Steer or calls game methods directly, steps the harness by frames,
 * seconds or a condition, and reads the state of the game and its penguins. The route check works
 * on the maze layouts alone, with Clearance as its geometry.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another. The gate test below turns the static
/// ConfigData.IsSound off for a while, so tests in the same collection never run alongside it.
/// </summary>
[Collection(RoadWarSoundTests.Name)]
public class MazeTests
{
    static readonly NodeTemplate Template = new(MazeGame.Name, MazeGame.Build);

    sealed class Race
    {
        public readonly GameHarness Host;

        public Race(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(MazeGame.Name, opponent, seed);
        }

        /// <summary>
        /// Game, Red and Blue are looked up at each read and hold no copy, so they need the match
        /// to be present when they are used.
        /// </summary>
        public MazeGameMg Game => Host.Game<MazeGameMg>();
        public PenguinBoxMg Red => Game.mPenguinRed;
        public PenguinBoxMg Blue => Game.mPenguinBlue;

        /// <summary>
        /// Steps the game until play is on, for at most 10 seconds, and returns the race so that
        /// the call can be chained. It also serves between rounds: GameEndOne clears IsGameStart,
        /// so calling this again waits out the break before the next maze.
        /// </summary>
        public Race Running()
        {
            Host.Until(() => Host.Play.IsGameStart, 10);
            return this;
        }

        public string Label(bool red) => Game.Node.FindDeep(red ? "redScore" : "blueScore")!.Require<ScorePill>().Number.Text;

        /// <summary>Holds red's direction keys for a direction; each axis counts by its sign, and zero lets go.</summary>
        public void Steer(Vector2 d)
        {
            // All four keys are set on each call, so going from (0, 1) to (-1, 0) lets go of W as
            // it presses A, and no earlier direction lingers.
            Hold(Key.W, d.Y > 0);
            Hold(Key.S, d.Y < 0);
            Hold(Key.D, d.X > 0);
            Hold(Key.A, d.X < 0);
        }

        void Hold(Key key, bool down) => Host.Hold(key, down);
    }

    static void Shot(Race race, string name)
    {
        race.Host.SaveShotIfAsked($"maze-{name}.png");
    }

    /// <summary>
    /// The lists leave out the computer's starting place, so a caller that wants the whole route
    /// has to put it in front. Any index other than 0 or 1 gives the third maze.
    /// </summary>
    static IReadOnlyList<Vector2> Waypoints(int maze) =>
        maze switch
        {
            0 => MazeGameMg.aiScene1PointList,
            1 => MazeGameMg.aiScene2PointList,
            _ => MazeGameMg.aiScene3PointList,
        };

    static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>How far a segment passes from a box: zero when it crosses it.</summary>
    static float Clearance(Vector2 a, Vector2 b, Vector2 centre, Vector2 size)
    {
        float best = float.MaxValue;
        // Tests 401 evenly spaced points along the segment and keeps the smallest distance. A leg
        // of 400 units is thus sampled at every unit. When both ends are the same point, the
        // result is simply that point's distance from the box.
        for (int i = 0; i <= 400; i++)
        {
            var p = Vector2.Lerp(a, b, i / 400f) - centre;
            // Gives the distance beyond the box's half size on each axis, with zero for an axis
            // that lies within it. For a box of 40 by 40 and p = (30, 10) this is (10, 0), so the
            // distance is 10; a point inside gives (0, 0).
            var outside = Vector2.Max(Vector2.Abs(p) - size / 2, Vector2.Zero);
            best = MathF.Min(best, outside.Length());
        }
        return best;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryComputerLegRunsClearOfTheWallsAndEndsOnTheFish(int maze)
    {
        var layout = MazeLayouts.All[maze];
        // The route begins at blue's start so that the leg to the first waypoint is checked too.
        var route = new List<Vector2> { MazeGameMg.Starts[maze].Blue };
        route.AddRange(Waypoints(maze));
        var walls = layout.Walls(MazeGame.WallThickness).ToList();
        // Each pair of neighbouring points is one straight leg of the penguin's centre, so a leg
        // has to keep more than the penguin's radius from each wall.
        for (int i = 1; i < route.Count; i++)
            foreach (var (centre, size) in walls)
                Assert.True(
                    Clearance(route[i - 1], route[i], centre, size) > MazeGame.PenguinRadius,
                    $"maze {maze + 1}: leg {route[i - 1]} to {route[i]} touches the wall at {centre}"
                );
        // Single also fails the test if a layout has no fish mark or more than one.
        var fish = layout.Marks().Single(m => m.Mark == 'F');
        Assert.True(Vector2.Distance(MazeLayout.At(fish.Column, fish.Row), route[^1]) < 10);
        // Both starts stand clear of every wall.
        foreach (var start in new[] { MazeGameMg.Starts[maze].Red, MazeGameMg.Starts[maze].Blue })
            Assert.All(walls, w => Assert.True(Clearance(start, start, w.Centre, w.Size) >= MazeGame.PenguinRadius));
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(0, 1, true)]
    [InlineData(-1, 0, true)]
    [InlineData(0, 0, false)]
    public void AnyHeldDirectionPushesThePenguinEvenAlongAnAxis(float x, float y, bool moves)
    {
        // Red belongs to a person here, so its movement comes from the held keys alone.
        var race = new Race().Running();
        var start = race.Red.Node.Position;
        race.Steer(new Vector2(x, y));
        race.Host.Seconds(0.3);
        var moved = race.Red.Node.Position - start;
        if (!moves)
        {
            // A little drift below one unit still counts as standing still.
            Assert.True(moved.Length() < 1, $"moved {moved}");
            Assert.Equal(EPenguinState.Idle, race.Red.PenguinState);
            return;
        }
        Assert.Equal(EPenguinState.Run, race.Red.PenguinState);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.9
        // allows a heading about 26 degrees off the keys.
        Assert.True(Vector2.Dot(Vector2.Normalize(moved), Vector2.Normalize(new Vector2(x, y))) > 0.9f, $"moved {moved}");
        race.Steer(Vector2.Zero);
        // Gives the released keys two frames to reach the penguin's state.
        race.Host.Frames(2);
        Assert.Equal(EPenguinState.Idle, race.Red.PenguinState);
    }

    [Fact]
    public void AHeldPushLevelsOutNearTheSpeedTheDragAllows()
    {
        var race = new Race().Running();
        race.Steer(new Vector2(0, 1));
        // The push has to last long enough for drag to balance it; read sooner, the speed could
        // still be rising.
        race.Host.Seconds(1.2);
        // The body's velocity is in world units, so it is scaled to the units of node positions,
        // in which the range below is given.
        float speed = race.Red.rd2D.Velocity.Length() * Scene.UnitsPerWorld;
        Assert.InRange(speed, 230, 290);
    }

    [Fact]
    public void PenguinsPassThroughEachOtherWhileTheGameRunsAndLeaveTheLayersAsTheyWere()
    {
        var race = new Race().Running();
        var physics = race.Host.Scene.Physics;
        Assert.False(physics.Collides(MazeGameMg.PenguinLayer, MazeGameMg.PenguinLayer));
        // Blue is put 50 units to red's left, right in the way of the push that follows. Red has
        // to end more than 30 units beyond blue, which it could not do if the two bodies blocked
        // each other.
        race.Blue.Node.Position = race.Red.Node.Position - new Vector2(50, 0);
        race.Host.Frames(1);
        var blueAt = race.Blue.Node.Position;
        race.Steer(new Vector2(-1, 0));
        race.Host.Seconds(1);
        Assert.True(race.Red.Node.Position.X < blueAt.X - 30, "red slid through blue, which stands where it stood");
        Assert.True(Vector2.Distance(blueAt, race.Blue.Node.Position) < 1);
        // The collision setting belongs to the scene's physics, which outlives the game, so
        // leaving the game has to turn the pair's collisions on again.
        race.Host.Host.ExitGame();
        race.Host.Frames(2);
        Assert.True(physics.Collides(MazeGameMg.PenguinLayer, MazeGameMg.PenguinLayer));
    }

    [Fact]
    public void ATrapKnocksThePenguinAwayAndTakesItsStickForASecond()
    {
        var race = new Race().Running();
        var red = race.Red;
        // The trap lies 60 units straight below red, so the knock goes upwards and the S key held
        // afterwards pulls the opposite way.
        var trap = red.Node.Position + new Vector2(0, -60);
        red.OnHurt(trap);
        Assert.Equal(EPenguinState.Hurt, red.PenguinState);
        race.Steer(new Vector2(0, -1));
        race.Host.Seconds(0.9);
        Assert.Equal(EPenguinState.Hurt, red.PenguinState);
        // Red began at exactly trap.Y + 60, so this asks that it be above its starting place
        // although S was held for the whole time.
        Assert.True(red.Node.Position.Y > trap.Y + 60, "knocked away from the trap, the stick ignored");
        // This makes 1.1 seconds since the hit, just past the one second of hurt that was still
        // running at 0.9.
        race.Host.Seconds(0.2);
        Assert.NotEqual(EPenguinState.Hurt, red.PenguinState);
        // The computer runs on after its second.
        var blue = new Race(Opponent.Easy).Running().Blue;
        // The trap is placed on the penguin's own centre, so the offset between them is zero; the
        // hurt state has to start even then.
        blue.OnHurt(blue.Node.Position);
        Assert.Equal(EPenguinState.Hurt, blue.PenguinState);
    }

    [Fact]
    public void OnlyTheFirstTouchOfTheFishScoresAndTheThirdMazeDecidesAtOneAll()
    {
        var race = new Race().Running();
        var game = race.Game;
        game.GameEndOne(true);
        // The second call comes before the next round is on, so it may change neither the score
        // nor the maze index.
        game.GameEndOne(false);
        Assert.Equal((1, 0, 1), (game.GardeVal, game.GardeEnemyVal, game.GameIndex));
        // A score of nought shows as a single digit, while one shows as "01".
        Assert.Equal(("01", "0"), (race.Label(true), race.Label(false)));
        Assert.False(race.Host.Play.IsGameStart);
        race.Running();
        Assert.Equal("maze2", game.sceneGo!.Name);
        Assert.Equal(MazeGameMg.Starts[1].Red, race.Red.Node.Position);
        game.GameEndOne(false);
        race.Running();
        Assert.Equal((1, 1, 2), (game.GardeVal, game.GardeEnemyVal, game.GameIndex));
        Assert.Equal("maze3", game.sceneGo!.Name);
        // Counts only the mazes not yet destroyed, so an old one still in the child list does no
        // harm, but two living mazes would fail.
        Assert.Single(game.sceneBoxGo.Children, c => c.Name.StartsWith("maze", StringComparison.Ordinal) && !c.IsDestroyed);
        // Blue's second win makes it 1 to 2, which ends the match; the maze index then goes back
        // to 0.
        game.GameEndOne(false);
        Assert.True(game.IsGameEndIn);
        Assert.Equal((1, 2), (game.GardeVal, game.GardeEnemyVal));
        Assert.Equal(0, game.GameIndex);
    }

    [Fact]
    public void ANewMazeStartsTheComputerAfreshWithNothingCarriedOver()
    {
        var race = new Race(Opponent.Easy).Running();
        var blue = race.Blue;
        // Lets the computer get past its first two waypoints, so that the index has something to
        // lose. The wall count set next, 150, stays below the limit at which it would turn back by
        // itself.
        race.Host.Until(() => blue.aiTragetIndex >= 2, 20);
        blue.aiCollisionWallTime = 150;
        race.Game.GameEndOne(true);
        race.Host.Frames(1);
        // Read one frame after the round ends: the state is already Run, while the velocity is
        // still zero.
        Assert.Equal((0, 0f, EPenguinState.Run), (blue.aiTragetIndex, blue.aiCollisionWallTime, blue.PenguinState));
        Assert.Equal(MazeGameMg.aiScene2PointList[0], blue.aiTragetV2);
        Assert.Null(blue.CAiDelayRun);
        Assert.Equal(Vector2.Zero, blue.rd2D.Velocity);
    }

    [Fact]
    public void TheComputerPausesAtEachWaypointAndBacksOffAWallAfterTwoHundredSteps()
    {
        var race = new Race(Opponent.Easy).Running();
        var blue = race.Blue;
        // The index moves on at the moment of arrival, so index 1 means that the first waypoint is
        // reached and the pause has just begun.
        Assert.True(race.Host.Until(() => blue.aiTragetIndex == 1, 10));
        Assert.Equal(EPenguinState.Idle, blue.PenguinState);
        race.Host.Seconds(PenguinBoxMg.PauseSeconds - 0.1);
        Assert.Equal(EPenguinState.Idle, blue.PenguinState);
        // The two waits add up to 0.1 seconds more than the pause.
        race.Host.Seconds(0.2);
        Assert.Equal(EPenguinState.Run, blue.PenguinState);
        // Pressed against the top wall on its way left, it gives up on that waypoint after 200 steps and goes back one.
        blue.aiTragetV2 = new Vector2(blue.Node.Position.X, 2000);
        var steps = race.Host.Scene.Physics.Steps;
        Assert.True(race.Host.Until(() => blue.aiTragetIndex == 0, 8));
        // The count is taken in physics steps, not frames. The 40 steps of slack leave room for
        // those that pass before it is pressed against the wall.
        Assert.InRange(race.Host.Scene.Physics.Steps - steps, PenguinBoxMg.StuckSteps, PenguinBoxMg.StuckSteps + 40);
        Assert.Equal(MazeGameMg.aiScene1PointList[0], blue.aiTragetV2);
        // At the first waypoint it stays on it.
        blue.IsRetrunPrev();
        Assert.Equal(0, blue.aiTragetIndex);
    }

    [Fact]
    public void AGateLetsPenguinsThroughForOnePointSevenSecondsOfEveryFour()
    {
        // The setting is static and outlasts this test, so the finally block puts it back even
        // when an assertion throws.
        ConfigData.IsSound = false;
        try
        {
            var race = new Race();
            var gate = race.Game.sceneGo!.FindDeep("trapGate")!.Require<MazeThornMg>();
            race.Host.Frames(1);
            var open = new List<bool>();
            for (int i = 0; i < 400; i++)
            {
                race.Host.Frames(1);
                // The gate lets penguins through while its box is a trigger, so one reading per
                // frame gives the open time in sixtieths of a second.
                open.Add(gate.boxC2D.IsTrigger);
            }
            // 400 frames at 60 a second hold 6.67 s: about 1.7 of every 4 open.
            Assert.InRange(open.Count(o => o) / 60f, 2.6f, 3.4f);
            Assert.Contains(
                gate.animator.CurrentState,
                new[] { MazeThornMg.OnStateAni, MazeThornMg.OffStateAni, MazeThornMg.OnAni, MazeThornMg.OffAni }
            );
            race.Host.Until(() => gate.ThornState == EThornState.PlayOn, 5);
            Assert.Equal(MazeThornMg.OnAni, gate.animator.CurrentState);
        }
        finally
        {
            ConfigData.IsSound = true;
        }
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void TheComputerBeatsAnIdleRedThroughTheFirstTwoMazes(int frameRate)
    {
        var race = new Race(Opponent.Hard, frameRate).Running();
        // Taken once play is on, so the measured time leaves out the first countdown but includes
        // the break between the two mazes.
        double start = race.Host.Scene.Clock.Time;
        Assert.True(race.Host.Until(() => race.Game.IsGameEndIn, 150), $"blue stuck at waypoint {race.Blue.aiTragetIndex}");
        Shot(race, $"idle-{frameRate}");
        // Two wins in a row decide the match, so the third maze is not played.
        Assert.Equal((0, 2), (race.Game.GardeVal, race.Game.GardeEnemyVal));
        Assert.InRange(race.Host.Scene.Clock.Time - start, 40, 110);
    }

    /// <summary>The cell centres from the penguin's cell to the fish, by a breadth-first walk of the maze's text.</summary>
    static List<Vector2> PathToFish(MazeLayout layout, Vector2 from)
    {
        var grid = layout.Grid;
        (int, int) cell = ((int)MathF.Round((from.X + 300) / 200) * 2 + 1, (int)MathF.Round((700 - from.Y) / 200) * 2 + 1);
        // Maps each cell to the one it was reached from and doubles as the set of visited cells.
        // The start points to itself, so it is not entered again.
        var back = new Dictionary<(int, int), (int, int)> { [cell] = cell };
        var queue = new Queue<(int, int)>([cell]);
        while (queue.Count > 0)
        {
            var (c, r) = queue.Dequeue();
            if (grid[r][c] == 'F')
            {
                var path = new List<Vector2>();
                // Follows the links back from the fish and inserts each cell at the front, which
                // gives the order of travel. The start cell is left out.
                for (var at = (c, r); at != cell; at = back[at])
                    path.Insert(0, MazeLayout.At(at.Item1, at.Item2));
                return path;
            }
            foreach (var (dc, dr) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                if (grid[r + dr][c + dc] != '#' && back.TryAdd((c + 2 * dc, r + 2 * dr), (c, r)))
                    queue.Enqueue((c + 2 * dc, r + 2 * dr));
        }
        throw new InvalidOperationException("The fish cannot be reached.");
    }

    [Theory]
    [InlineData(1UL, 60)]
    [InlineData(2UL, 60)]
    [InlineData(3UL, 30)]
    [InlineData(4UL, 30)]
    public void KeysAloneBeatTheEasyComputer(ulong seed, int frameRate)
    {
        var race = new Race(Opponent.Easy, frameRate, seed).Running();
        List<Vector2> path = [];
        Node? maze = null;
        // The condition does the steering as well: each time it is asked, it sets the keys for red
        // and then reports whether the match is over.
        race.Host.Until(
            () =>
            {
                // A new scene object means a new maze, so the path is worked out again from where
                // red now stands. As maze starts as null, this also happens on the first call.
                if (race.Game.sceneGo != maze)
                {
                    maze = race.Game.sceneGo;
                    path = PathToFish(MazeLayouts.All[race.Game.GameIndex], race.Red.Node.Position);
                }
                // Head for the next cell centre on the way, braking ahead of it, and take the one after once close.
                var me = race.Red.Node.Position;
                // The last point, the fish, is not removed, so path[0] stays available until the
                // round ends.
                if (path.Count > 1 && Vector2.Distance(me, path[0]) < 45)
                    path.RemoveAt(0);
                // Aims from where red would be in a quarter of a second. At 260 units a second
                // that is 65 units ahead, so red begins to push back when it is nearer to the
                // target than that.
                var to = path[0] - me - race.Red.rd2D.Velocity * Scene.UnitsPerWorld * 0.25f;
                // Steer looks only at signs, so a leftover of a few units would hold a key fully
                // down. Within 14 units the axis is let go.
                race.Steer(new Vector2(MathF.Abs(to.X) < 14 ? 0 : to.X, MathF.Abs(to.Y) < 14 ? 0 : to.Y));
                return race.Game.IsGameEndIn;
            },
            200
        );
        Shot(race, $"keys-{seed}-{frameRate}");
        Assert.True(race.Game.GardeVal > race.Game.GardeEnemyVal, $"red {race.Game.GardeVal}, blue {race.Game.GardeEnemyVal}");
    }
}
