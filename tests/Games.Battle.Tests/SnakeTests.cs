/*
 * Plays the two-snake battle in a GameHarness and checks spawning, bead growth, edge wrapping,
 * crashes, steering, the computer player and the banners. Match tests work through a Duel, which
 * starts a seeded match and waits until both heads exist. A test then overwrites live state with
 * Place, Bead and Bare, lets game time pass with Seconds, Frames or Until, and reads the heads,
 * scores and outcome. The layout has to come before time moves on, since crawling, growth and
 * crash checks go on as soon as it does. The last match test plays whole matches through keys
 * alone, with Steer and Clearance choosing the direction.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class SnakeTests
{
    static readonly NodeTemplate Template = new(SnakeGame.Name, SnakeGame.Build);

    sealed class Duel
    {
        public readonly GameHarness Host;

        public Duel(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(SnakeGame.Name, opponent, seed);
            // Polls for at most a second of game time. Red and Blue use Single, which throws
            // unless exactly one live head has that colour, so they can only be read once both
            // heads are there.
            Host.Until(() => Heads.Count == 2, 1);
        }

        public SnakeGameMg Game => (SnakeGameMg)Host.Host.Game!;

        /// <summary>Keeps a picture of the board when HALFSIES_SHOTS names a folder.</summary>
        public void Shot(string name)
        {
            if (GameHarness.ShotsFolder is { } dir)
                Host.SaveShot(Path.Combine(dir, name + ".png"));
        }

        public List<SnakeHeadMg> Heads
        {
            get
            {
                var list = new List<SnakeHeadMg>();
                // The type check gives an empty list while no snake game is loaded, so the
                // constructor can poll this before the game exists.
                if (Host.Host.Game is SnakeGameMg game)
                    game.gameBoxRt.GetAllInChildren(list);
                // Without this filter a head whose node a test has destroyed could still be
                // counted.
                return list.Where(h => !h.Node.IsDestroyed).ToList();
            }
        }

        public SnakeHeadMg Red => Heads.Single(h => h.isRed);
        public SnakeHeadMg Blue => Heads.Single(h => !h.isRed);

        /// <summary>Puts a part at a point, full grown and with nothing to glide to.</summary>
        public static void Place(SnakeBodyMg part, Vector2 at)
        {
            // Tweens go first: a glide or growth still running would overwrite the scale and
            // position set below.
            part.bodyRt.KillTweens();
            part.bodyRt.Scale = Vector2.One;
            part.bodyRt.Position = at;
            part.tragetPoint = at;
        }

        /// <summary>A full-grown bead of a head's lying still at a point: out of its list, so that no step moves it.</summary>
        public static void Bead(SnakeHeadMg head, Vector2 at)
        {
            // The new bead goes to the end of bodyList, which is how the next line finds it.
            // RemoveAt drops it from the list without destroying its node, so heads and rays can
            // still meet it.
            head.AddSnkeBody();
            Place(head.bodyList[^1], at);
            head.bodyList.RemoveAt(head.bodyList.Count - 1);
        }

        /// <summary>Stops a head's growth and takes its segments away, so that a test can lay out its own.</summary>
        public static void Bare(SnakeHeadMg head)
        {
            // Growth stops before the list is emptied, or a later bead would turn up in the test's
            // own layout.
            head.IDelayAddBody?.Stop();
            foreach (var segment in head.bodyList)
                segment.Node.Destroy();
            head.bodyList.Clear();
        }
    }

    [Fact]
    public void HeadsStartNearTheirEdgesFacingEachOtherAndGrowABeadEveryTwoSeconds()
    {
        var duel = new Duel();
        var (red, blue) = (duel.Red, duel.Blue);
        Assert.Equal((new Vector2(0, -710), 0f), (red.bodyRt.Position, red.bodyRt.Rotation));
        Assert.Equal((new Vector2(0, 710), 180f), (blue.bodyRt.Position, blue.bodyRt.Rotation));
        Assert.False(red.isAi || blue.isAi);
        // Out of red's lane, or the heads meet after about 3.5 seconds.
        Duel.Place(blue, new(400, 710));
        // The waits bracket the two-second growth beat: 0.3 + 1.6 = 1.9 seconds gives no bead, 2.1
        // gives one, and 6.1 gives three, from the beats at 2, 4 and 6.
        duel.Host.Seconds(0.3);
        duel.Shot("snake-spawn");
        duel.Host.Seconds(1.6);
        Assert.Empty(red.bodyList);
        duel.Host.Seconds(0.2);
        Assert.Single(red.bodyList);
        Assert.Single(blue.bodyList);
        duel.Host.Seconds(4);
        Assert.Equal(3, red.bodyList.Count);
        // Red crawls up at 200 units a second, its beads on its path a spacing or two apart (each is laid a spacing behind a
        // part that may be mid-glide, and keeps that lag), each drawn above the next.
        Assert.InRange(red.bodyRt.Position.Y, -710 + 200 * 5.6f, -710 + 200 * 6.4f);
        // A spacing is 40 units, so one to two spacings is 40 to 80, and the range below adds a
        // unit of slack at each end. X stays at 0 because red has only crawled straight up.
        for (int i = 0; i < red.bodyList.Count - 1; i++)
        {
            var (ahead, behind) = (red.bodyList[i].bodyRt.Position, red.bodyList[i + 1].bodyRt.Position);
            Assert.Equal(0, behind.X, 0.01f);
            Assert.InRange(ahead.Y - behind.Y, 39, 81);
            Assert.True(red.bodyList[i].bodyRt.SortOrder > red.bodyList[i + 1].bodyRt.SortOrder);
        }
        Assert.True(red.bodyRt.SortOrder > red.bodyList[0].bodyRt.SortOrder);
    }

    [Fact]
    public void ANewBeadAppearsBelowTheTailBecauseSegmentsNeverTurn()
    {
        var duel = new Duel();
        var blue = duel.Blue;
        // Beads come at 2 and 4 seconds, so the second has only just been laid and has hardly
        // moved from where it appeared.
        duel.Host.Seconds(4.1);
        Assert.Equal(2, blue.bodyList.Count);
        var tail = blue.bodyList[0].bodyRt.Position;
        // The second bead is laid opposite the first bead's heading, which stays up: below it, though blue crawls down.
        Assert.True(blue.bodyList[1].bodyRt.Position.Y < tail.Y + 1);
    }

    /// <summary>
    /// Each row puts the head 10 units short of the 610 or 1030 line, facing outward. Rotation 0 is
    /// up and headings are rotation + 90 degrees, so -90 faces right: from (600, 0) the next step
    /// passes the right edge and the head reappears at (-610, 0).
    /// </summary>
    [Theory]
    [InlineData(600, 0, -90, -610, 0)]
    [InlineData(-600, 0, 90, 610, 0)]
    [InlineData(0, 1020, 0, 0, -1030)]
    [InlineData(0, -1020, 180, 0, 1030)]
    public void AHeadPastTheMarginComesBackAtTheOppositeEdgeInOneJumpAndItsBeadsFollow(
        float x,
        float y,
        float rotation,
        float wrapX,
        float wrapY
    )
    {
        var duel = new Duel();
        var red = duel.Red;
        duel.Host.Seconds(2.05);
        // With blue gone, no crash between snakes can stop the round and spoil the last assertion.
        duel.Blue.Node.Destroy();
        Duel.Place(red, new(x, y));
        red.bodyRt.Rotation = rotation;
        red.moveTime = 0;
        var bead = red.bodyList[0];
        // One spacing behind the head, as on a normal path: for the first row the heading is (1,
        // 0), which puts the bead at (560, 0).
        Duel.Place(bead, new Vector2(x, y) - Maths.Direction(rotation + 90) * 40);
        duel.Host.Seconds(0.25);
        var wrapped = new Vector2(wrapX, wrapY);
        Assert.True(Vector2.Distance(wrapped, red.bodyRt.Position) < 0.01f, $"head at {red.bodyRt.Position}");
        // A bead moves to where the part ahead of it was, so it reaches the wrapped point one 0.2
        // second step after the head.
        duel.Host.Seconds(0.2);
        Assert.True(Vector2.Distance(wrapped, bead.bodyRt.Position) < 0.01f, $"bead at {bead.bodyRt.Position}");
        Assert.True(duel.Game.IsGameStart);
    }

    public enum Crash
    {
        OwnBody,
        OtherBody,
        HeadOn,
    }

    /// <summary>
    /// The head that runs into a bead loses, whoever owns the bead. A null outcome stands for a
    /// round that is replayed without a point.
    /// </summary>
    [Theory]
    [InlineData(Crash.OwnBody, MatchOutcome.Blue)]
    [InlineData(Crash.OtherBody, MatchOutcome.Red)]
    [InlineData(Crash.HeadOn, null)]
    public void ABodyCrashLosesTheMatchOneToNilWhileHeadsMeetingReplayTheRound(Crash crash, MatchOutcome? outcome)
    {
        var duel = new Duel();
        var (red, blue) = (duel.Red, duel.Blue);
        // Both snakes lose their own beads first, so only the parts laid out below can be hit.
        Duel.Bare(red);
        Duel.Bare(blue);
        switch (crash)
        {
            // Red faces up with its loose bead 100 units ahead, so it runs into itself and blue
            // wins.
            case Crash.OwnBody:
                Duel.Place(red, new(0, -200));
                Duel.Place(blue, new(400, 600));
                Duel.Bead(red, new(0, -100));
                break;
            // Blue faces down toward red's bead 100 units below it, while red waits 300 units to
            // the side, clear of blue's lane.
            case Crash.OtherBody:
                Duel.Place(red, new(300, -600));
                Duel.Place(blue, new(0, 0));
                Duel.Bead(red, new(0, -100));
                break;
            // The heads face each other 140 units apart and close at 200 units a second each, so
            // they meet well within the 2 second limit.
            case Crash.HeadOn:
                Duel.Place(red, new(0, -200));
                Duel.Place(blue, new(0, -60));
                break;
        }
        duel.Host.Until(() => !duel.Game.IsGameStart, 2);
        duel.Host.Seconds(0.3);
        duel.Shot($"snake-crash-{crash}");
        Assert.Contains(duel.Game.gameBoxRt.Children, c => c.Name == "triggerAni");
        if (outcome is { } won)
        {
            // GardeVal is red's score and GardeEnemyVal blue's. One point is enough to end the
            // match.
            Assert.Equal(won == MatchOutcome.Red ? (1, 0) : (0, 1), (duel.Game.GardeVal, duel.Game.GardeEnemyVal));
            duel.Host.Until(() => duel.Host.Host.Ended, 2);
            Assert.Equal(won, duel.Host.Host.Outcome);
            return;
        }
        Assert.Equal((0, 0), (duel.Game.GardeVal, duel.Game.GardeEnemyVal));
        // Together with the 0.3 seconds above this makes 0.9 seconds after the crash, still
        // stopped; 0.2 more makes 1.1 and play is on again, so the pause lasts about a second.
        duel.Host.Seconds(0.6);
        Assert.False(duel.Game.IsGameStart);
        duel.Host.Seconds(0.2);
        Assert.True(duel.Game.IsGameStart);
        Assert.False(duel.Host.Host.Ended);
        Assert.DoesNotContain(duel.Game.gameBoxRt.Children, c => c.Name == "triggerAni");
        // Red is looked up afresh instead of using the variable from before the crash, so this
        // reads the head of the replayed round.
        Assert.Equal(new Vector2(0, -710), duel.Red.bodyRt.Position);
    }

    [Fact]
    public void AfterACrashTheCrashedHeadAddsNoMoreBeads()
    {
        var duel = new Duel();
        var red = duel.Red;
        duel.Host.Seconds(2.05);
        red.OnFail(headTrigger: false);
        int count = red.bodyList.Count;
        Assert.False(red.IDelayAddBody!.IsRunning);
        // Goes past the 4 second beat (2.05 + 2.1 = 4.15), when the next bead would have come.
        duel.Host.Seconds(2.1);
        Assert.Equal(count, red.bodyList.Count);
    }

    [Fact]
    public void TheSpaceTestKeyStopsBothSnakesWithinOneGlideWithoutEndingTheRound()
    {
        var duel = new Duel();
        duel.Host.Input.TestKeys = true;
        duel.Host.Seconds(0.5);
        duel.Host.KeyDown(Key.Space);
        duel.Host.Frames(1);
        duel.Host.KeyUp(Key.Space);
        Assert.False(duel.Game.IsGameStart);
        // A step's glide takes 0.2 seconds, so the one under way at the key press has finished
        // before the resting place is noted.
        duel.Host.Seconds(0.25);
        var at = duel.Red.bodyRt.Position;
        duel.Host.Seconds(3);
        Assert.Equal(at, duel.Red.bodyRt.Position);
        Assert.False(duel.Host.Host.Ended);
        Assert.True(duel.Red.bodyList.Count <= 1);
    }

    [Theory]
    [InlineData(Key.S, 180)]
    [InlineData(Key.W, 0)]
    [InlineData(Key.D, -90)]
    [InlineData(Key.A, 90)]
    public void TheStickOnlyTurnsTheHeadAndAVerticalKeyTurnsItTrulyUpOrDown(Key key, float rotation)
    {
        var duel = new Duel();
        var red = duel.Red;
        duel.Blue.Node.Destroy();
        Duel.Place(red, Vector2.Zero);
        duel.Host.KeyDown(key);
        duel.Host.Seconds(1.5);
        // DeltaAngle compares around the circle, so a head turned to -180 matches an expected 180.
        Assert.Equal(0, Maths.DeltaAngle(red.bodyRt.Rotation, rotation), 1f);
        // Released, the head keeps its heading and its pace.
        duel.Host.KeyUp(key);
        var at = red.bodyRt.Position;
        // 0.6 seconds at 200 units a second gives the 120 units expected below. Taking 90 from the
        // angle of the movement turns it back into a rotation, so the last check shows that the
        // head travels the way it faces.
        duel.Host.Seconds(0.6);
        var moved = red.bodyRt.Position - at;
        Assert.Equal(120, moved.Length(), 8f);
        Assert.Equal(0, Maths.DeltaAngle(Maths.Angle(moved) - 90, rotation), 3f);
    }

    [Theory]
    [InlineData(60, Key.S, Key.W)]
    [InlineData(30, Key.S, Key.W)]
    [InlineData(60, Key.D, Key.A)]
    public void AHeadSurvivesSharpUTurnsPastItsOwnBeads(int frameRate, Key about, Key back)
    {
        var duel = new Duel(frameRate: frameRate);
        var red = duel.Red;
        duel.Blue.Node.Destroy();
        duel.Host.Seconds(6.1);
        Assert.Equal(3, red.bodyList.Count);
        // Each key is held for 1.2 seconds and the second and third reverse the one before, which
        // brings the head back alongside its own beads.
        foreach (var key in new[] { about, back, about })
        {
            duel.Host.KeyDown(key);
            duel.Host.Seconds(1.2);
            duel.Host.KeyUp(key);
        }
        Assert.True(duel.Game.IsGameStart);
        Assert.DoesNotContain(duel.Game.gameBoxRt.Children, c => c.Name == "triggerAni");
        // The turns add 3.6 seconds to the first 6.1, which passes the 8 second beat but not the
        // one at 10. A fourth bead shows that growth never stopped.
        Assert.Equal(4, red.bodyList.Count);
    }

    [Theory]
    [InlineData(Opponent.Easy, 300, 0.6f, 1f)]
    [InlineData(Opponent.Normal, 400, 0.7f, 0.5f)]
    [InlineData(Opponent.Hard, 500, 0.9f, 0.2f)]
    public void TheComputerLooksAheadByItsStrengthAndFirstTurnsAbout(Opponent opponent, int dist, float gain, float interval)
    {
        var duel = new Duel(opponent);
        var blue = duel.Blue;
        Assert.True(blue.isAi && !duel.Red.isAi);
        Assert.False(duel.Game.joystickBlue.Node.Active);
        Assert.Equal((dist, gain, interval), (blue.aiRayDist, blue.aiRayGain, blue.aiRayMaxTime));
        // Until its first wander choice it turns toward straight up, about from its downward start.
        duel.Host.Seconds(2.5);
        Assert.Equal(0, Maths.DeltaAngle(blue.bodyRt.Rotation, 0), 2f);
    }

    [Theory]
    [InlineData(Opponent.Easy, 280, true)]
    [InlineData(Opponent.Easy, 330, false)]
    [InlineData(Opponent.Hard, 480, true)]
    public void TheComputersRaySeesASnakePartWithinItsLength(Opponent opponent, float ahead, bool seen)
    {
        var duel = new Duel(opponent);
        var (red, blue) = (duel.Red, duel.Blue);
        Duel.Bare(red);
        Duel.Bare(blue);
        Duel.Place(blue, new(-300, 0));
        blue.bodyRt.Rotation = -90;
        Duel.Place(red, new(300, 600));
        // Puts the bead's near edge, not its centre, at the given length past the ray's start,
        // which lies RayDistance in front of the head. Easy looks 300 units ahead, so an edge at
        // 280 is seen and one at 330 is not.
        Duel.Bead(red, new(-300 + SnakeGame.RayDistance + ahead + SnakeGame.BodyRadius, 0));
        Assert.Equal(seen, blue.IsCollider());
    }

    [Fact]
    public void AComputerThatSeesSomethingAheadPicksANewHeadingAtOnce()
    {
        var duel = new Duel(Opponent.Hard);
        var (red, blue) = (duel.Red, duel.Blue);
        Duel.Bare(red);
        Duel.Bare(blue);
        Duel.Place(blue, new(-300, 0));
        blue.bodyRt.Rotation = -90;
        Duel.Bead(red, new(-100, 0));
        (blue.aiRayGain, blue.aiRayTime, blue.AiRotionTime, blue.AiRotationTimeMax) = (1, blue.aiRayMaxTime, 0, 100);
        // The ray check is due at once, while the wander limit of 100 is far off. A limit between
        // 2 and 6 after three frames can therefore only come from a new choice made because of the
        // bead.
        duel.Host.Frames(3);
        Assert.InRange(blue.AiRotationTimeMax, 2, 6);
        // Three frames last 0.05 seconds, so a smaller count shows that it started again within
        // them.
        Assert.True(blue.AiRotionTime < 0.05f);
        Assert.True(duel.Game.IsGameStart);
    }

    /// <summary>How far ahead red's keys look for a snake part, and how wide a lane they keep clear, in box units.</summary>
    const float LookAhead = 420,
        Lane = 50;

    /// <summary>
    /// How far red's head can go along a heading before meeting a snake part, seen across the wrap too; its own first beads,
    /// always just behind it, don't count.
    /// </summary>
    static float Clearance(Duel duel, Vector2 from, Vector2 along)
    {
        // Starting at LookAhead caps the result at 420, the value Steer takes to mean a clear way.
        float best = LookAhead;
        var red = duel.Red;
        // Index -1 stands for the head itself. Blue is scanned from its head on, red only from its
        // fourth bead.
        foreach (var head in duel.Heads)
            for (int i = head == red ? 3 : -1; i < head.bodyList.Count; i++)
            {
                var part = i < 0 ? head.bodyRt.Position : head.bodyList[i].bodyRt.Position;
                // Checks nine copies of each part, shifted by the wrap size of 2 x 610 by 2 x
                // 1030. From (600, 0) heading right, a part at (-600, 0) has a copy at (620, 0),
                // only 20 units ahead.
                for (int wx = -1; wx <= 1; wx++)
                for (int wy = -1; wy <= 1; wy++)
                {
                    var d = part + new Vector2(wx * 1220, wy * 2060) - from;
                    float ahead = Vector2.Dot(d, along);
                    // The dot product is the distance ahead and the cross product the distance to
                    // the side, which holds only while along has length 1. With along (1, 0) and d
                    // (200, 30), the part is 200 ahead and 30 aside, so it blocks the lane.
                    if (ahead > 0 && ahead < best && MathF.Abs(d.X * along.Y - d.Y * along.X) < Lane)
                        best = ahead;
                }
            }
        return best;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RedOutlastsTheEasyComputerByKeysAlone(int frameRate)
    {
        var (wins, log) = KeySteer.RedWins(
            5,
            seed => new Duel(Opponent.Easy, frameRate, seed),
            duel => duel.Host,
            (duel, seed) =>
            {
                // Steer needs a live red head, so no direction is given while either head is
                // missing.
                if (duel.Heads.Count < 2)
                    return null;
                // Shot names carry the seed but not the frame rate, so only one of the two rows
                // saves them.
                if (frameRate == 60)
                    duel.Host.SaveShotEvery(60, $"snake-{seed}");
                return Steer(duel);
            },
            180
        );
        Assert.True(wins >= 3, $"red won {wins} of 5:{log}");
    }

    /// <summary>
    /// Keeps crawling while the way ahead is clear; otherwise turns to the clearest of the eight key directions, the nearest
    /// to the heading among equals.
    /// </summary>
    static Vector2 Steer(Duel duel)
    {
        var red = duel.Red;
        float heading = red.bodyRt.Rotation + 90;
        var at = red.bodyRt.Position;
        // Zero holds no key, and a head without input keeps its heading.
        if (Clearance(duel, at, Maths.Direction(heading)) >= LookAhead)
            return Vector2.Zero;
        // Up blocked at 200 with up-right and right both clear to 420 gives up-right, as it is 45
        // degrees from the heading and right is 90.
        return Enumerable
            .Range(0, 8)
            .Select(k => Maths.Direction(k * 45))
            .OrderByDescending(d => Clearance(duel, at, d))
            .ThenBy(d => MathF.Abs(Maths.DeltaAngle(heading, Maths.Angle(d))))
            .First();
    }

    [Fact]
    public void BothBannersShowTwoSnakesMeetingUnderAStar()
    {
        var host = new GameHarness(Template);
        var (tile, big) = host.ShowBannerPair(SnakeBanner.Tile, SnakeBanner.Big);
        foreach (var banner in new[] { tile, big })
        {
            var names = new List<Node>();
            // Heads and star may sit at any depth in the banner, so the whole tree is flattened
            // before counting.
            Collect(banner, names);
            Assert.Equal(2, names.Count(n => n.Name == "head"));
            Assert.Single(names, n => n.Name == "star");
        }
        if (GameHarness.ShotsFolder is { } dir)
            host.SaveShot(Path.Combine(dir, "snake-banners.png"));
    }

    static void Collect(Node node, List<Node> into)
    {
        into.Add(node);
        foreach (var child in node.Children)
            Collect(child, into);
    }
}
