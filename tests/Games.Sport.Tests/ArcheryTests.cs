/*
 * Plays the archery game through a test harness and checks its board, match, bows, computer
 * opponent and whole games. A test builds a Range, which starts a match, and usually calls Lay to
 * replace the drawn map with known targets before anything is shot. It then either calls the match
 * and board methods directly or presses fingers and keys, steps time with Frames, Seconds or
 * Until, and reads back scores, angles and arrows. Places are given in canvas units by C for
 * layouts and turned into world units by W for aiming.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Games.Sport.Archery;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Tests;

public class ArcheryTests
{
    static readonly NodeTemplate Template = new(ArcheryGame.Name, ArcheryGame.Build);

    /// <summary>
    /// Lay takes the rotation apart from the places, so this one motionless vessel can be shared by
    /// tests with quite different layouts.
    /// </summary>
    static readonly LevelVessel Still = new() { RoType = RotateType.None };

    /// <summary>
    /// Wraps one running match. Game and the members built on it are looked up again at each use,
    /// while Host stays the same for the life of the Range.
    /// </summary>
    sealed class Range
    {
        public readonly GameHarness Host;

        public Range(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(ArcheryGame.Name, opponent, seed);
        }

        public ArcheryGameMg Game => Host.Game<ArcheryGameMg>();
        public GameController Match => Game.gameController;
        public ShootTarget Board => Match.shootTarget;
        public Shooter Red => Match.redShooter;
        public Shooter Blue => Match.blueShooter;

        /// <summary>Clears the board and lays the given places, still, as a map of the match does.</summary>
        public void Lay(LevelVessel rotation, params Vector2[] places)
        {
            // Both shooters are reset before the new board is laid. A reset also drops a shot the
            // computer is waiting to take, so a shot planned for the old map can't go off on this
            // one.
            Red.ResetState();
            Blue.ResetState();
            // The board takes its places from the first vessel and its turning from the second.
            // The RoType left unset in the first one therefore doesn't matter.
            Board.Lay(new LevelVessel { ItemsAnchorPos = places }, rotation);
        }

        /// <summary>
        /// Ids only count up, so two fingers held down in one test can't be mistaken for each
        /// other.
        /// </summary>
        long nextFinger = 100;

        /// <summary>Presses a finger at a world point, and gives back its id.</summary>
        public long Press(Vector2 world)
        {
            long id = nextFinger++;
            // Input works in screen units, hence the conversion. The frame that follows lets the
            // game handle the press before the caller looks at the result.
            Host.Input.Press(id, Scene.WorldToScreen(world));
            Host.Frames(1);
            return id;
        }

        public void Release(long id)
        {
            Host.Input.Release(id);
            Host.Frames(1);
        }

        /// <summary>A whole shot: press at a world point, hold while the string is drawn, let go and wait for the arrow to leave.</summary>
        public void Shoot(Vector2 at, float holdSeconds = 0.4f)
        {
            // The arrow leaves only once the string has snapped forward, so the last wait covers
            // the snap plus 0.02 seconds. A caller that looked right after Release would still
            // find the bow shooting.
            long id = Press(at);
            Host.Seconds(holdSeconds);
            Release(id);
            Host.Seconds(Bow.SnapSeconds + 0.02f);
        }

        /// <summary>
        /// A running total for the whole match, so a test notes it before an action and compares
        /// afterwards.
        /// </summary>
        public int Sounds => Host.Scene.Audio.PlayedCount;
    }

    /// <summary>A place on the board, in canvas units.</summary>
    static Vector2 C(float x, float y) => new(x, y);

    /// <summary>A world point at a canvas-unit offset from the middle.</summary>
    static Vector2 W(float x, float y) => new Vector2(x, y) * Utils.CanvasScale;

    // ---- the board ----

    [Theory]
    [InlineData(RotateType.Always, 1.0f, 45)]
    [InlineData(RotateType.Always, 2.5f, 22.5f)]
    [InlineData(RotateType.Loop, 1.0f, 45)]
    [InlineData(RotateType.Loop, 2.0f, 90)]
    [InlineData(RotateType.Loop, 3.0f, 45)]
    [InlineData(RotateType.Loop, 4.0f, 0)]
    public void AStraightSweepOfNinetyDegreesInTwoSecondsTurnsTheBoard(RotateType kind, float seconds, float want)
    {
        // The sweep is 90 degrees in 2 seconds, or 45 a second. Always starts over at the end:
        // after 2.5 seconds it has covered 112.5 degrees and stands at 22.5. Loop turns back
        // instead: 90 at 2 seconds, 45 again at 3 and 0 at 4.
        var r = new Range();
        r.Lay(
            new LevelVessel
            {
                RoType = kind,
                Angle = new(0, 90),
                AngleTime = 2,
            },
            Vector2.Zero
        );
        int steps = (int)MathF.Round(seconds / Clock.FixedStep);
        // Stops the board's own update, so that the angle comes from the counted RotateTarget
        // calls alone.
        r.Board.Enabled = false;
        for (int i = 0; i < steps; i++)
            r.Board.RotateTarget(Clock.FixedStep);
        // Within the step or two that summed steps may fall short of a turn.
        Assert.Equal(want, r.Board.CurrAngle, 2f);
        Assert.Equal(r.Board.CurrAngle, r.Board.Node.Rotation, 1e-3f);
        // The speed reads plus 45 even while the loop is on its way back, as in the 3 second case.
        Assert.Equal(45, r.Board.RotateSpeed, 1e-3f);
    }

    [Fact]
    public void AStillBoardAndABoardBeforeItsFirstMapDoNotTurn()
    {
        var host = new GameHarness(Template);
        // StartGame is called on the inner host in place of the Range's StartMatch, and two frames
        // later the match has not laid a map yet. That gives the state in which currVessel is null
        // and the speed must still read as zero instead of failing.
        host.Host.StartGame(ArcheryGame.Name, Opponent.Partner, 1);
        host.Frames(2);
        var board = host.Game<ArcheryGameMg>().gameController.shootTarget;
        Assert.Null(board.currVessel);
        Assert.Empty(board.LiveTargets);
        Assert.Equal(0, board.RotateSpeed);
        Assert.Equal(Vector2.Zero, board.RotateAngle);
        var r = new Range();
        r.Lay(Still, Vector2.Zero);
        r.Host.Seconds(1);
        Assert.Equal(0, r.Board.RotateSpeed);
        Assert.Equal(0, r.Board.Node.Rotation);
    }

    [Fact]
    public void EveryLayoutFitsTheBoardWithNoTwoTargetsTouching()
    {
        var layouts = ArcheryLevels.Layouts();
        Assert.All(
            layouts,
            l =>
            {
                Assert.InRange(l.ItemsAnchorPos.Length, 8, 14);
                // The reach is a length from the pivot, so a layout that fits keeps fitting
                // whatever angle the board turns to. The 0.01 allows for float rounding.
                Assert.All(l.ItemsAnchorPos, p => Assert.True(p.Length() <= ArcheryGame.LayoutReach + 0.01f, $"{p}"));
                // The inner loop starts one past the outer, so a target is never compared with
                // itself. Two circles touch when their centres are two radii apart, which is the
                // smallest distance allowed.
                for (int i = 0; i < l.ItemsAnchorPos.Length; i++)
                for (int j = i + 1; j < l.ItemsAnchorPos.Length; j++)
                    Assert.True(Vector2.Distance(l.ItemsAnchorPos[i], l.ItemsAnchorPos[j]) >= 2 * ArcheryGame.TargetRadius);
            }
        );
    }

    [Fact]
    public void TwoHitsOnOneTargetScoreOnceAndTheLastTargetEndsTheMapAfterItsPoint()
    {
        var r = new Range();
        r.Lay(Still, C(-300, 0), C(-150, 0), C(0, 0), C(150, 0), C(300, 0));
        var events = new List<string>();
        r.Board.OnAddScore += red => events.Add(red ? "red" : "blue");
        r.Board.OnCurrLevelEnd += () => events.Add("end");
        // Red claims target 1 first, so blue's hit on the same target must raise no event. Five
        // targets thus give five scores, not six.
        r.Board.OnTarget(1, true);
        r.Board.OnTarget(1, false);
        foreach (int i in new[] { 0, 2, 3 })
            r.Board.OnTarget(i, false);
        Assert.DoesNotContain("end", events);
        // The score event must come before the end event, or the point of the last target would
        // reach the match after its map had closed.
        r.Board.OnTarget(4, true);
        Assert.Equal(["red", "blue", "blue", "blue", "red", "end"], events);
    }

    [Fact]
    public void AnArrowFliesThroughEveryTargetInItsLineAndEachPopsForItsSide()
    {
        var r = new Range();
        // Three targets stand on the vertical line through the middle and the fourth 300 units to
        // the side, so a shot straight up can take three and leaves the map open.
        r.Lay(Still, C(0, -300), C(0, 0), C(0, 300), C(300, 0));
        int before = r.Sounds;
        r.Shoot(r.Red.bow.Node.WorldPosition + W(0, 300));
        Assert.True(r.Host.Until(() => r.Match.redScore == 3, 2));
        Assert.Equal(0, r.Match.blueScore);
        // LivesData follows the order in which the places were laid, so the one true entry is the
        // target at (300, 0).
        Assert.Equal([false, false, false, true], r.Board.LivesData);
        Assert.Equal(3, r.Board.LiveTargets.Count(t => !t.Node.Active));
        Assert.Equal("03", r.Game.GardeText!.Text);
        // The shot's twang and three pops.
        Assert.True(r.Sounds - before >= 4);
        // The pops are counted while their rings are still showing; once PopRing.Seconds has
        // passed, those found here must have gone inactive.
        var pops = r.Game.Node.FindDeep("disEffects")!.Children;
        Assert.Equal(3, pops.Count);
        r.Host.Seconds(PopRing.Seconds + 0.1f);
        Assert.All(pops, p => Assert.False(p.Active));
    }

    [Fact]
    public void TheComputersLineTestTurnsTheTargetsClockwiseFromWhereTheyWereLaid()
    {
        var r = new Range();
        // The bow stands at (0, 720) and the target at (0, 300), right below it, so a line
        // straight down passes through the target's centre.
        r.Lay(Still, C(0, 300));
        var bow = W(0, 720);
        var down = new Vector2(0, -1);
        float reach = W(80, 0).X;
        Assert.Equal(1, r.Board.CrossItemCount(down, bow, 0, reach));
        // Turned clockwise by 90 degrees the target stands at the right of the pivot, off a straight line down.
        Assert.Equal(0, r.Board.CrossItemCount(down, bow, 90, reach));
        // A clockwise quarter turn takes (0, 300) to (300, 0). From the bow at (0, 720) the step
        // (300, -720) ends exactly there, while the vertical line misses it by 300 units, well
        // past the reach of 80.
        Assert.Equal(1, r.Board.CrossItemCount(Vector2.Normalize(new(300, -720)), bow, 90, reach));
        // The board's own angle plays no part.
        r.Board.Node.Rotation = 90;
        // The count rests on the laid places and the angle passed in. This lets the computer ask
        // about a future angle while the board stands at another.
        Assert.Equal(1, r.Board.CrossItemCount(down, bow, 0, reach));
    }

    // ---- the match ----

    [Fact]
    public void ASideAtFiftyNinePassesSixtyAndTheMatchEndsOneSecondAfterTheMap()
    {
        var r = new Range();
        // Points are fed straight to the match, without arrows or targets, to reach 59. The three
        // targets of the next shot then make 62, so the score jumps over 60 instead of landing on
        // it.
        for (int i = 0; i < 59; i++)
            r.Match.OnShootABody(true);
        r.Lay(Still, C(0, -300), C(0, 0), C(0, 300), C(300, 0));
        r.Shoot(r.Red.bow.Node.WorldPosition + W(0, 300));
        Assert.True(r.Host.Until(() => r.Match.redScore == 62, 2));
        Assert.Equal("62", r.Game.GardeText!.Text);
        // One target is still standing, so passing sixty must not end the match however long the
        // map goes on.
        r.Host.Seconds(1.5);
        Assert.False(r.Host.Host.Ended);
        // The last target ends the map; a second later the match is over.
        r.Board.OnTarget(3, false);
        // The waits of 0.9 and then at most 0.2 seconds bracket the one second delay from both
        // sides. The host reports its own end later still, hence the longer wait after it.
        r.Host.Seconds(0.9);
        Assert.False(r.Game.IsGameEndIn);
        Assert.True(r.Host.Until(() => r.Game.IsGameEndIn, 0.2));
        Assert.True(r.Host.Until(() => r.Host.Host.Ended, 5));
        Assert.Equal(MatchOutcome.Red, r.Host.Host.Outcome);
    }

    /// <summary>
    /// With 61 points each, the match has to end at the close of the map, and the tie goes to red
    /// rather than giving a draw.
    /// </summary>
    [Fact]
    public void EqualScoresOverSixtyGoToRed()
    {
        var r = new Range();
        for (int i = 0; i < 61; i++)
        {
            r.Match.OnShootABody(true);
            r.Match.OnShootABody(false);
        }
        r.Match.OnCurrMapEnd();
        Assert.True(r.Host.Until(() => r.Host.Host.Ended, 6));
        Assert.Equal(MatchOutcome.Red, r.Host.Host.Outcome);
    }

    /// <summary>
    /// Two events can close a map: the last target and the second empty quiver. When they arrive
    /// half a second apart, the later one must neither restart the wait nor queue another map.
    /// </summary>
    [Fact]
    public void TheLastTargetAndTheSecondEmptyQuiverTogetherLayOneNextMap()
    {
        var r = new Range();
        r.Lay(Still, C(0, 0));
        r.Match.OnArrowExhaust(true);
        r.Host.Seconds(1.5);
        // One side spent alone ends nothing.
        Assert.False(r.Match.OnEndTime);
        r.Match.OnCurrMapEnd();
        Assert.True(r.Match.OnEndTime);
        r.Host.Seconds(0.5);
        r.Match.OnArrowExhaust(false);
        // Half a second has gone by since the map ended, so 0.6 more allows about 1.1 in all. Had
        // the second quiver started the wait anew, a full second would be needed and this would
        // fail.
        Assert.True(r.Host.Until(() => !r.Match.OnEndTime, 0.6));
        // The test's own map had a single target, so eight or more show that a drawn layout has
        // replaced it.
        Assert.True(r.Board.LiveTargets.Count >= 8);
        // An arrow taken from the new map's quiver stays taken: no second map follows.
        long id = r.Press(r.Red.bow.Node.WorldPosition + W(0, 300));
        r.Host.Seconds(2);
        // A second map would refill the quiver and the count would be back at Full. One below Full
        // after two seconds shows that none was laid.
        Assert.Equal(ArrowPack.Full - 1, r.Red.arrowPack.Count);
        Assert.False(r.Match.OnEndTime);
        r.Release(id);
    }

    /// <summary>Turns the board by hand, step by step, for the given seconds.</summary>
    static void Turn(Range r, float seconds)
    {
        // With its own update off, the board turns only by the steps taken here and not also by
        // frames that the harness runs.
        r.Board.Enabled = false;
        int steps = (int)MathF.Round(seconds / Clock.FixedStep);
        for (int i = 0; i < steps; i++)
            r.Board.RotateTarget(Clock.FixedStep);
    }

    [Fact]
    public void OneLayoutDrawnTwiceTurnsEachTimeByTheRotationDrawnForItsMap()
    {
        var r = new Range();
        // The same layout object is laid three times on purpose. Were a rotation stored in it, the
        // sway would carry over into the maps that follow.
        var layout = new LevelVessel { ItemsAnchorPos = [C(0, 200)] };
        var sway = new LevelVessel
        {
            RoType = RotateType.Loop,
            Angle = new(0, 90),
            AngleTime = 2,
            Curve = Curve.EaseInOut(0, 0, 1, 1),
        };
        var spin = new LevelVessel
        {
            RoType = RotateType.Always,
            Angle = new(0, 360),
            AngleTime = 6,
        };
        r.Board.Lay(layout, sway);
        // Half a second is a quarter of the 2 second sweep. At an even pace it would give 22.5
        // degrees, so an angle below 19 shows that the curve is applied.
        Turn(r, 0.5f);
        // Eased: a quarter of the sweep's time turns it well under a quarter of its angle.
        Assert.InRange(r.Board.CurrAngle, 1, 19);
        r.Board.Lay(layout, spin);
        // Laying a map puts the board back to zero, although the sway had left it turned.
        Assert.Equal(0, r.Board.Node.Rotation);
        // A full turn in 6 seconds is 60 degrees a second, so 1.5 seconds give 90.
        Turn(r, 1.5f);
        // The sway's curve is gone with its map: the spin turns evenly.
        Assert.Equal(90, r.Board.CurrAngle, 1f);
        Assert.Equal(60, r.Board.RotateSpeed, 1e-3f);
        r.Board.Lay(layout, Still);
        Turn(r, 1);
        Assert.False(r.Board.NeedRotate);
        Assert.Equal(0, r.Board.CurrAngle);
        Assert.Equal(0, r.Board.Node.Rotation);
    }

    [Theory]
    [InlineData(Opponent.Partner, false)]
    [InlineData(Opponent.Easy, true)]
    [InlineData(Opponent.Hard, true)]
    public void OnlyBlueCanBeTheComputerAndThenItsHalfTakesNoFinger(Opponent opponent, bool blueIsAi)
    {
        var r = new Range(opponent);
        Assert.False(r.Red.isAI);
        Assert.Null(r.Red.shootAI);
        Assert.Equal(blueIsAi, r.Blue.isAI);
        Assert.Equal(blueIsAi, r.Blue.shootAI != null);
        // The point is 300 units below blue's bow, on blue's own half. The press would be taken if
        // blue were a person, so PointId staying at EmptyId is due to the computer.
        long id = r.Press(r.Blue.bow.Node.WorldPosition - W(0, 300));
        Assert.Equal(blueIsAi ? Shooter.EmptyId : id, r.Blue.PointId);
        r.Release(id);
        Assert.Equal(Shooter.EmptyId, r.Blue.PointId);
    }

    // ---- a person's bow ----

    [Fact]
    public void PressingDrawsAtOnceAndTheBowPointsAtTheFingerOrAwayWhenPulledBack()
    {
        var r = new Range();
        r.Lay(Still, C(0, 0));
        var bow = r.Red.bow;
        var at = bow.Node.WorldPosition;
        // The finger is up and to the left by equal amounts, which is a turn of 45 degrees from
        // straight up. Positive angles lean left here.
        long id = r.Press(at + W(-300, 300));
        Assert.NotNull(bow.arrow);
        r.Host.Seconds(0.5);
        Assert.Equal(1, bow.ChordProcess, 1e-3f);
        Assert.Equal(45, Maths.DeltaAngle(0, bow.Node.WorldRotation), 0.5f);
        // Pulled back below the bow on the right, it points up to the left.
        r.Host.Input.Move(id, Scene.WorldToScreen(at + W(150, -150)));
        r.Host.Seconds(0.5);
        Assert.Equal(45, Maths.DeltaAngle(0, bow.Node.WorldRotation), 0.5f);
        r.Host.Input.Move(id, Scene.WorldToScreen(at + W(200, 200)));
        r.Host.Seconds(0.5);
        // DeltaAngle gives a signed difference, so a bow leaning right reads as -45 and not 315.
        Assert.Equal(-45, Maths.DeltaAngle(0, bow.Node.WorldRotation), 0.5f);
        // A second finger on the same half is ignored while the first aims.
        long other = r.Press(at + W(-200, 200));
        r.Release(other);
        // Lifting the ignored finger must not let go of the string the first one holds. The quiver
        // count below stays at 2, as only the first press took an arrow.
        Assert.False(bow.ShootingIs);
        Assert.Equal(2, r.Red.arrowPack.Count);
        r.Release(id);
        r.Host.Seconds(0.3);
        var arrow = Assert.Single(r.Red.Arrows);
        Assert.True(arrow.IsShot);
        Assert.True(arrow.Node.WorldPosition.X > at.X);
    }

    /// <summary>
    /// Blue's side is upside down compared with red's, so the flight is checked as a direction.
    /// Equal parts right and down give a ratio of 1, with 0.1 to spare.
    /// </summary>
    [Fact]
    public void BlueAimsFromTheTopAndItsArrowFliesDownTowardTheFinger()
    {
        var r = new Range();
        r.Lay(Still, C(0, 0));
        var at = r.Blue.bow.Node.WorldPosition;
        r.Shoot(at + W(200, -200));
        r.Host.Seconds(0.2);
        var arrow = Assert.Single(r.Blue.Arrows);
        var flown = arrow.Node.WorldPosition - at;
        Assert.True(flown.Y < 0 && flown.X > 0, $"{flown}");
        Assert.Equal(1, flown.X / -flown.Y, 0.1f);
    }

    [Fact]
    public void ThreeQuickShotsSpendTheQuiverAndTheStationIsExhaustedAFlightLaterAndAnEmptyBowStillTwangs()
    {
        var r = new Range();
        // The target stands to the right while the shots go up and to the left. None can hit it,
        // so the map can't end before the quiver does.
        r.Lay(Still, C(400, 0));
        bool exhausted = false;
        r.Red.OnArrowExhaust += red => exhausted = red;
        var ahead = r.Red.bow.Node.WorldPosition + W(-100, 300);
        for (int i = 0; i < 3; i++)
            r.Shoot(ahead, 0.3f);
        Assert.Equal(0, r.Red.arrowPack.Count);
        Assert.DoesNotContain(r.Red.arrowPack.FakeArrows, f => f.Active);
        // Taken from the arrow itself, because Shoot returns a little after the arrow has left and
        // the clock would give too late a start.
        double third = r.Red.Arrows[2].ShootTime;
        int before = r.Sounds;
        r.Shoot(ahead, 0.3f);
        r.Host.Seconds(0.2);
        // The fourth pull finds the quiver empty. It adds no arrow and isn't counted in
        // shootArrowCount, yet it must still play a sound.
        Assert.Equal(3, r.Red.Arrows.Count);
        Assert.True(r.Sounds > before);
        Assert.True(r.Host.Until(() => exhausted, 3));
        // The side counts as spent only when its last arrow has had its full flight, since that
        // arrow could still score. The extra 0.1 second covers the frames in which this is
        // noticed.
        Assert.InRange(r.Host.Scene.Clock.Time - third, ArcheryGame.ArrowLife, ArcheryGame.ArrowLife + 0.1);
        Assert.Equal(3, r.Red.shootArrowCount);
    }

    [Fact]
    public void ADragBegunAndEndedWithinAReleaseShootsItsArrowWithTheNextDragSoTheMapStillEnds()
    {
        var r = new Range();
        r.Lay(Still, C(400, 0));
        var ahead = r.Red.bow.Node.WorldPosition + W(-100, 300);
        long id = r.Press(ahead);
        r.Host.Seconds(0.3);
        r.Release(id);
        // Confirms that the snap is still going on, as the quick tap below tests nothing unless it
        // falls inside it.
        Assert.True(r.Red.bow.ShootingIs);
        // A quick tap while the string snaps forward: the next arrow is nocked as the first leaves.
        id = r.Press(ahead);
        r.Release(id);
        r.Host.Seconds(0.3);
        // The tap took the second arrow from the quiver, but its release came too early to shoot
        // it, so it stays on the string unshot.
        Assert.Equal(2, r.Red.Arrows.Count);
        var nocked = r.Red.bow.arrow;
        Assert.NotNull(nocked);
        // The next drag draws that same arrow rather than taking a third.
        r.Shoot(ahead, 0.3f);
        Assert.Equal(2, r.Red.Arrows.Count);
        Assert.True(nocked!.IsShot);
        r.Shoot(ahead, 0.3f);
        Assert.Equal(0, r.Red.arrowPack.Count);
        Assert.All(r.Red.Arrows, a => Assert.True(a.IsShot));
        // Blue is reported spent by hand. As the target is never hit, the map can now end only if
        // red reports too, which needs all three of its arrows to have flown.
        r.Match.OnArrowExhaust(false);
        Assert.True(r.Host.Until(() => r.Match.OnEndTime, 3));
    }

    [Fact]
    public void AFingerStillDownAtTheNextMapLetsGoOfAnEmptyBow()
    {
        var r = new Range();
        r.Lay(Still, C(400, 0));
        long id = r.Press(r.Red.bow.Node.WorldPosition + W(0, 300));
        r.Host.Seconds(0.3);
        // The next map is forced while the finger holds a drawn string. The reset must take the
        // arrow off the bow and fill the quiver, and the late release must not shoot an arrow into
        // the new map.
        r.Match.NextLevelGame();
        Assert.Null(r.Red.bow.arrow);
        Assert.Equal(0, r.Red.bow.ChordProcess);
        int before = r.Sounds;
        r.Release(id);
        r.Host.Seconds(0.3);
        Assert.Empty(r.Red.Arrows);
        Assert.Equal(ArrowPack.Full, r.Red.arrowPack.Count);
        // The release is still handled as letting go of an empty bow, and that makes a sound.
        Assert.True(r.Sounds > before);
    }

    // ---- the computer ----

    [Fact]
    public void WithNoTargetNearAnyLineTheComputerLetsGoAtOnce()
    {
        var r = new Range(Opponent.Hard);
        // Far off to the side of every line of the fan.
        r.Lay(Still, C(-470, 650));
        r.Blue.StartGame();
        // Checked with no time stepped after StartGame. With no line to wait for, the bow is let
        // go within the call, and a zero bowBestDir marks that nothing was found.
        Assert.True(r.Blue.bow.ShootingIs);
        Assert.Equal(Vector2.Zero, r.Blue.shootAI!.bowBestDir);
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.5, 1.0)]
    [InlineData(Opponent.Normal, 0.1, 0.5)]
    [InlineData(Opponent.Hard, 0, 0.1)]
    public void OnAStillBoardTheComputerAimsAtTheBestLineAndLetsGoAfterItsDelay(Opponent opponent, double from, double to)
    {
        for (ulong seed = 1; seed <= 3; seed++)
        {
            var r = new Range(opponent, seed: seed);
            // Three targets on one line down the right, one alone on the left.
            r.Lay(Still, C(100, 300), C(200, 0), C(300, -300), C(-300, 0));
            var ai = r.Blue.shootAI!;
            double start = r.Host.Scene.Clock.Time;
            r.Blue.StartGame();
            // Scan returns how many targets the best line takes. Three means that it chose the
            // right side over the lone target on the left.
            Assert.Equal(3, ai.Scan(r.Blue.bow.Node.WorldPosition, Utils.CanvasScale * Shooter.ScanReach));
            Assert.True(r.Host.Until(() => r.Blue.bow.ShootingIs, 2));
            // The range is the delay of that strength, such as 0.5 to 1 second for Easy. The extra
            // 0.05 covers the frames between the release and its being seen.
            Assert.InRange(r.Host.Scene.Clock.Time - start, from, to + 0.05);
            // Blue's bow points down when unturned, so turning (0, -1) by its rotation gives its
            // aim. The comparer allows for rounding.
            Assert.Equal(ai.bowBestDir, Maths.Rotate(new(0, -1), r.Blue.bow.Node.WorldRotation), new Vector2Comparer(1e-3f));
            // The hard computer's narrow reach puts the three on the line; the easy one's wide reach may take two for three.
            Assert.True(
                r.Host.Until(() => r.Match.blueScore >= (opponent == Opponent.Easy ? 2 : 3), 2),
                $"seed {seed}: {r.Match.blueScore}"
            );
        }
    }

    [Theory]
    [InlineData(Opponent.Easy, 1.5f)]
    [InlineData(Opponent.Normal, 1.0f)]
    [InlineData(Opponent.Hard, 0.8f)]
    public void TheStrengthSetsHowNearALineATargetMustBe(Opponent opponent, float rate)
    {
        var r = new Range(opponent);
        Assert.Equal(rate, r.Blue.shootAI!.disRate);
        Assert.Equal(-90, r.Blue.shootAI.scanAngle, 1e-3f);
        // A target 130 units off the fan's last line, past its right edge, counts only for the easy computer.
        r.Lay(Still, C(607, 199));
        // The rate scales the reach passed in. At 1.5 it is wide enough to take the target in, and
        // at 1.0 and 0.8 it falls short.
        int count = r.Blue.shootAI.Scan(W(0, 720), Utils.CanvasScale * Shooter.ScanReach);
        Assert.Equal(rate >= 1.5f ? 1 : 0, count);
    }

    [Fact]
    public void TheComputersArrowsAreAFlightApart()
    {
        var r = new Range(Opponent.Hard);
        // One target beside the bow, out of the fan, keeps the map from ending early.
        r.Lay(Still, C(100, 300), C(200, 0), C(-300, 0), C(-100, 200), C(-470, 650));
        var shots = new List<double>();
        r.Blue.StartGame();
        int last = 0;
        r.Host.Until(
            () =>
            {
                // An arrow that has finished its flight is counted as well as one in the air, so
                // the number can't drop when an early arrow goes away.
                int n = r.Blue.Arrows.Count(a => a.IsShot || a.IsDes);
                // A time is noted only when the count rises. Two arrows leaving in the same frame
                // would add a single time, and the check for three shots would then fail.
                if (n > last)
                    shots.Add(r.Host.Scene.Clock.Time);
                last = n;
                return shots.Count == 3;
            },
            10
        );
        // The result of Until is dropped, so this is where running out of its 10 seconds shows up.
        Assert.Equal(3, shots.Count);
        for (int i = 1; i < 3; i++)
            Assert.True(shots[i] - shots[i - 1] >= ArcheryGame.ArrowLife, $"{shots[i - 1]} {shots[i]}");
    }

    /// <summary>
    /// The sweep runs from 90 down to 0, so the board turns at a negative speed. Both targets start
    /// straight under the bow, yet the computer must find no line, let go at once and leave
    /// bowBestDir at zero.
    /// </summary>
    [Fact]
    public void ABoardTurningBackwardGivesNoCandidateAndTheComputerLetsGoAtOnce()
    {
        var r = new Range(Opponent.Easy);
        r.Lay(
            new LevelVessel
            {
                RoType = RotateType.Always,
                Angle = new(90, 0),
                AngleTime = 2,
            },
            C(0, 300),
            C(0, 0)
        );
        r.Blue.StartGame();
        Assert.True(r.Blue.bow.ShootingIs);
        Assert.Equal(Vector2.Zero, r.Blue.shootAI!.bowBestDir);
    }

    [Fact]
    public void TheComputersWaitingShotEndsWithItsMapAndWithTheGame()
    {
        var r = new Range(Opponent.Easy);
        r.Lay(
            new LevelVessel
            {
                RoType = RotateType.Always,
                Angle = new(0, 360),
                AngleTime = 60,
            },
            C(300, 0)
        );
        r.Host.Seconds(5);
        r.Blue.ResetState();
        r.Blue.StartGame();
        var ai = r.Blue.shootAI!;
        Assert.True(ai.HasPendingShot);
        r.Blue.ResetState();
        Assert.False(ai.HasPendingShot);
        // The wait is there to give a shot that was wrongly left behind the time to go off.
        r.Host.Seconds(3);
        Assert.False(r.Blue.bow.ShootingIs);

        r.Blue.StartGame();
        Assert.True(ai.HasPendingShot);
        var game = r.Game.Node;
        // Here the game's node is destroyed without a reset, so the pending shot has to end with
        // the node. A callback running later on the dead game could log an error, which the last
        // check would catch.
        game.Destroy();
        r.Host.Seconds(3);
        Assert.True(game.IsDestroyed);
        Assert.False(ai.HasPendingShot);
        Assert.Equal(0, Log.ErrorCount);
    }

    // ---- whole matches ----

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RedBeatsTheEasyComputerByKeysAlone(int frameRate)
    {
        // Plays through the key bindings instead of fingers, at two frame rates. Each frame steers
        // the cursor toward AimPoint, draws with Space once it is there, and lets go when the
        // string has been held long enough.
        var r = new Range(Opponent.Easy, frameRate, seed: 3);
        var host = r.Host;
        var cursor = r.Game.Keys!.Bindings.OfType<CursorBinding>().First(b => b.Side == Side.Red);
        float lastAngle = r.Board.CurrAngle;
        // Doubles as the state: negative means no string is drawn, otherwise it holds the clock
        // time at which Space went down.
        double drawnAt = -1;
        bool ended = host.Until(
            () =>
            {
                // The board's turning in degrees a second, measured over the last frame, from
                // which AimPoint works out how far to lead.
                float spin = (r.Board.CurrAngle - lastAngle) / host.Scene.Clock.DeltaTime;
                lastAngle = r.Board.CurrAngle;
                var goal = AimPoint(r, spin);
                bool ready = r.Red.arrowPack.Count > 0 && !r.Red.bow.ShootingIs;
                // With no target standing, or no arrow to draw and none being drawn, the move keys
                // are let go so the cursor doesn't run on.
                if (goal is not { } g || (!ready && drawnAt < 0))
                {
                    foreach (var k in new[] { Key.W, Key.A, Key.S, Key.D })
                        host.Hold(k, false);
                    return host.Host.Ended;
                }
                var delta = g - cursor.Position;
                host.Hold(Key.D, delta.X > 10);
                host.Hold(Key.A, delta.X < -10);
                host.Hold(Key.W, delta.Y > 10);
                host.Hold(Key.S, delta.Y < -10);
                // The keys stop within 10 units on each axis, where the distance is at most about
                // 14.1. A limit of 16 means that a cursor which has stopped always counts as on
                // the spot.
                bool onIt = delta.Length() < 16;
                if (drawnAt < 0 && onIt && ready)
                {
                    host.Hold(Key.Space, true);
                    drawnAt = host.Scene.Clock.Time;
                }
                else if (drawnAt >= 0 && host.Scene.Clock.Time - drawnAt > 0.35 && onIt)
                {
                    host.Hold(Key.Space, false);
                    drawnAt = -1;
                }
                return host.Host.Ended;
            },
            400
        );
        Assert.True(ended);
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
    }

    /// <summary>
    /// Where to hold red's cursor: on the line from the bow to the standing target nearest the board's middle, where it will be
    /// when the arrow arrives, a little ahead of the bow.
    /// </summary>
    static Vector2? AimPoint(Range r, float spin)
    {
        var board = r.Board;
        var bow = r.Red.bow.Node.WorldPosition;
        TargetItem? best = null;
        foreach (var t in board.LiveTargets)
            if (t.Node.Active && (best == null || t.Node.WorldPosition.Length() < best.Node.WorldPosition.Length()))
                best = t;
        if (best == null)
            return null;
        var at = best.Node.WorldPosition;
        // The flight time uses the distance to where the target is now, not to where it will be,
        // which is a close guess rather than an exact solution.
        float flight = Vector2.Distance(at, bow) / ArcheryGame.ArrowSpeed;
        // The target's offset from the board is turned by speed times flight time. At 45 degrees a
        // second and half a second of flight, it leads by 22.5 degrees.
        var lead = Maths.Rotate(at - board.Node.WorldPosition, spin * flight) + board.Node.WorldPosition;
        var dir = Vector2.Normalize(lead - bow);
        // Only the direction from the bow matters to the shot, so the cursor is kept a fixed 300
        // canvas units ahead, however far off the target is.
        return Scene.WorldToScreen(bow + dir * W(0, 300).Y);
    }

    sealed class Vector2Comparer(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, so a
        /// constant is the simple answer that keeps this rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
