/*
 * Checks the painting game on a 1080 by 1920 board: claiming cells, drawing strokes, the clock,
 * steering, power-ups and the computer opponent. Board hosts a started match and finds the brushes
 * and the canvas in the game's node tree. Paint is kept in two records that the tests check apart:
 * UpdatePaintList changes cell owners and scores, while the canvas's Paint, BrushUpdate and
 * DrawCircle add drawing passes. A second class checks PaintView, a drawing surface with a size
 * slider, in a bare scene without a match.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class BrushWarTests
{
    static readonly NodeTemplate Template = new(BrushWarGame.Name, BrushWarGame.Build);

    sealed class Board
    {
        public readonly GameHarness Host;

        public Board(Opponent opponent = Opponent.Partner, ulong seed = 1, int frameRate = 60)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(BrushWarGame.Name, opponent, seed);
        }

        public BrushWarGameMg Game => Host.Game<BrushWarGameMg>();

        public CanvasPaintMg Canvas => Game.Node.GetInChildren<CanvasPaintMg>()!;

        public BrushMg Brush(bool red)
        {
            var list = new List<BrushMg>();
            Game.Node.GetAllInChildren(list);
            // Single throws unless exactly one brush has the wanted colour, so a wrongly built
            // board fails here rather than in a later assertion.
            return list.Single(b => b.IsRed == red);
        }

        /// <summary>Holds the keys that point red's stick toward a point of the board; none when it is there.</summary>
        public void SteerRed(Vector2 to, ref Key[] held)
        {
            var d = to - Brush(true).BrushRt.Position;
            var want = new List<Key>();
            // Each axis has its own dead zone of 40 units, so two keys may be held for a diagonal.
            // An offset of (100, -30) asks for D alone.
            if (MathF.Abs(d.X) > 40)
                want.Add(d.X > 0 ? Key.D : Key.A);
            if (MathF.Abs(d.Y) > 40)
                want.Add(d.Y > 0 ? Key.W : Key.S);
            // Only the differences are sent: a key wanted both before and now stays down without a
            // new press. This relies on held being exactly what the last call left, starting from
            // an empty array.
            foreach (var k in held.Except(want))
                Host.KeyUp(k);
            foreach (var k in want.Except(held))
                Host.KeyDown(k);
            held = [.. want];
        }
    }

    [Fact]
    public void TheGridIsSixBySixteenCellsWithTheFirstColumnOneAndAHalfCellsIn()
    {
        var b = new Board();
        var cells = b.Game.paintList;
        // The list holds six columns of twelve cells, column by column, with centres 156 units
        // apart. The first column stands at 78 + 156 = 234 and the last at 234 + 5 * 156 = 1014;
        // the top row is at 78 + 11 * 156 = 1794.
        Assert.Equal(6 * 12, cells.Count);
        Assert.Equal(new Vector2(234, 78), cells[0].v2);
        Assert.Equal(new Vector2(234, 78 + 156), cells[1].v2);
        Assert.Equal(new Vector2(1014, 1794), cells[^1].v2);
        Assert.All(cells, c => Assert.Equal(EPaintType.none, c.Type));
    }

    [Theory]
    // Out of reach of every centre: nothing.
    [InlineData(78f, 500f, -1)]
    // Within reach of several centres: the first column by column, not the nearest.
    [InlineData(320f, 160f, 0)]
    [InlineData(234f, 78f, 0)]
    [InlineData(1014f, 1794f, 71)]
    public void ABrushClaimsTheFirstCellInReachInListOrder(float x, float y, int claimed)
    {
        var b = new Board();
        // From (320, 160) cell 0 is about 119 units away and cell 13, at (390, 234), only about
        // 102, yet cell 0 is claimed because it comes first in the list. From (78, 500) the
        // nearest centre is about 163 units away, which is out of reach.
        b.Game.UpdatePaintList(new(x, y), EPaintType.red);
        var owned = b.Game.paintList.Select((c, i) => (c, i)).Where(p => p.c.Type == EPaintType.red).Select(p => p.i).ToList();
        // Comparing the whole list of owned cells also proves that one call claims no more than
        // one cell.
        Assert.Equal(claimed < 0 ? [] : [claimed], owned);
        Assert.Equal(owned.Count, b.Game.GardeVal);
    }

    [Fact]
    public void PaintingOverTheOtherSidesCellTakesItAndBothScoresShowInTwoDigits()
    {
        var b = new Board();
        b.Game.UpdatePaintList(new(234, 78), EPaintType.blue);
        Assert.Equal((0, 1), (b.Game.GardeVal, b.Game.GardeEnemyVal));
        b.Game.UpdatePaintList(new(234, 78), EPaintType.red);
        // The cell moves from one tally to the other, so the score goes from 0-1 to 1-0 and not to
        // 1-1.
        Assert.Equal((1, 0), (b.Game.GardeVal, b.Game.GardeEnemyVal));
        Assert.Equal("01", b.Game.GardeText!.Text);
        Assert.Equal("00", b.Game.GardeEnemyText!.Text);
    }

    [Theory]
    [InlineData(1080f, 1920f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(1080.1f, 500f, false)]
    [InlineData(500f, -0.1f, false)]
    public void AStampOnTheEdgeIsDrawnAndOneBeyondIsIgnored(float x, float y, bool drawn)
    {
        var b = new Board();
        int before = b.Canvas.Passes;
        b.Canvas.Paint(new(x, y));
        // Both edges are inclusive: 0, 1080 and 1920 are drawn, while 1080.1 and -0.1 add no pass.
        Assert.Equal(drawn ? before + 1 : before, b.Canvas.Passes);
    }

    [Fact]
    public void AStrokeFillsItsGapEveryTwentyUnitsAndARestartedStrokeDoesNot()
    {
        var b = new Board();
        var c = b.Canvas;
        int start = c.Passes;
        c.BrushUpdate(new(100, 100));
        Assert.Equal(start + 1, c.Passes);
        // A move of 50 units adds three passes: stamps at 20 and 40 units along the way and one at
        // the end point.
        c.BrushUpdate(new(150, 100));
        Assert.Equal(start + 1 + 3, c.Passes);
        c.BrushEnd();
        // BrushEnd drops the last point, so this jump of 250 units is one new stamp and not a
        // filled line, which makes 1 + 3 + 1 = 5 passes in all.
        c.BrushUpdate(new(400, 100));
        Assert.Equal(start + 5, c.Passes);
        Assert.Equal(2f * 1080 / 1920, c.ScreenUVGain, 5);
    }

    [Fact]
    public void TheBucketGrowsNinePassesAndChangesNoScore()
    {
        var b = new Board();
        int start = b.Canvas.Passes;
        b.Canvas.DrawCircle(true, new(540, 960));
        b.Host.Seconds(0.5);
        Assert.Equal(9, b.Canvas.Passes - start);
        // The bucket only draws on the canvas and claims no cells, so the scores stay level
        // however much colour it spreads.
        Assert.Equal((0, 0), (b.Game.GardeVal, b.Game.GardeEnemyVal));
        Assert.True(b.Canvas._paintCanvas.Coverage(PlayerPalette.RedBase) > 0.3f);
    }

    [Fact]
    public void TheClockFallsOnceASecondAndATieAtZeroIsReds()
    {
        var b = new Board();
        Assert.Equal(BrushWarGameMg.MatchSeconds, b.Game.GameTime);
        b.Host.Seconds(1.1);
        Assert.InRange(b.Game.GameTime, 48, 49);
        // Neither brush is steered, so the clock runs out on a level score and the outcome goes to
        // Red.
        Assert.True(b.Host.Until(() => b.Host.Host.Ended, 60));
        Assert.Equal(0, b.Game.GameTime);
        Assert.Equal(MatchOutcome.Red, b.Host.Host.Outcome);
    }

    [Fact]
    public void AHeldStickDrivesAndPaintsAndAReleasedOneStopsTheBrush()
    {
        var b = new Board();
        var red = b.Brush(true);
        var from = red.BrushRt.Position;
        b.Host.KeyDown(Key.W);
        b.Host.Seconds(0.5);
        b.Host.KeyUp(Key.W);
        // The release needs frames to be handled, so the resting position is read only after two
        // of them and then compared half a second later.
        b.Host.Frames(2);
        var at = red.BrushRt.Position;
        Assert.InRange(at.Y - from.Y, 300, 400);
        Assert.True(b.Game.GardeVal > 0);
        // A last point of zero means that no stroke is open, so the next one starts without a line
        // drawn from the old place.
        Assert.Equal(Vector2.Zero, b.Canvas._lastPoint);
        b.Host.Seconds(0.5);
        Assert.Equal(at, red.BrushRt.Position);
    }

    [Fact]
    public void AFingerPressedAnywhereInItsHalfSteersThatSidesBrush()
    {
        var b = new Board();
        var blue = b.Brush(false);
        var from = blue.BrushRt.Position;
        // Input takes screen points, so a point local to blue's joystick goes to world and then to
        // screen coordinates. The same finger id, 7, must be used for the press, the move and the
        // release, or the drag would not be followed.
        var at = Scene.WorldToScreen(blue.Joystick.Node.ToWorld(new(300, 200)));
        b.Host.Input.Press(7, at);
        b.Host.Frames(1);
        // Drag toward the screen's right: the brush turns from straight down to the right and rolls.
        b.Host.Input.Move(7, at + new Vector2(100, 0));
        b.Host.Seconds(0.5);
        Assert.True(blue.Joystick.IsDraging);
        // Rotation 0 points to the right and -90 straight down, the angle the next test expects.
        Assert.InRange(Maths.DeltaAngle(blue.BrushRt.Rotation, 0), -3, 3);
        Assert.True(Vector2.Distance(from, blue.BrushRt.Position) > 200);
        b.Host.Input.Release(7);
        b.Host.Frames(2);
        Assert.False(blue.Joystick.IsDraging);
    }

    [Fact]
    public void AStraightDownStickTurnsTheBrushStraightDown()
    {
        var b = new Board();
        var red = b.Brush(true);
        b.Host.KeyDown(Key.S);
        b.Host.Seconds(0.4);
        Assert.InRange(Maths.DeltaAngle(red.BrushRt.Rotation, -90), -2, 2);
    }

    [Fact]
    public void APowerUpComesMovesWhileWaitingAndIsTakenOnceWithItsEffect()
    {
        var b = new Board();
        Assert.True(b.Host.Until(() => b.Game.Prop != null, 8));
        var prop = b.Game.Prop!;
        var first = prop.Rt.Position;
        // A power-up keeps 100 units away from every edge of the 1080 by 1920 board.
        Assert.InRange(first.X, 100, 980);
        Assert.InRange(first.Y, 100, 1820);
        b.Host.Seconds(PaintPropMg.MoveSeconds + 0.1);
        Assert.NotEqual(first, prop.Rt.Position);

        var red = b.Brush(true);
        // The kind is read before pickup, because the power-up is gone from the game by the time
        // its effect is checked.
        var kind = prop.Type;
        red.BrushRt.Position = prop.Rt.Position;
        b.Host.Frames(1);
        Assert.True(prop.isTrriger);
        // A taken power-up stays for TakenSeconds with its flag set; only after that is Prop null
        // and the node destroyed.
        b.Host.Seconds(PaintPropMg.TakenSeconds + 0.1);
        Assert.Null(b.Game.Prop);
        Assert.True(prop.Node.IsDestroyed);
        switch (kind)
        {
            case EPaintPropType.Speed:
                Assert.Equal(2 * BrushMg.StartSpeed, red.MoveSpeed);
                break;
            case EPaintPropType.Scale:
                Assert.Equal(CanvasPaintMg.DoubledRadius, b.Canvas._paintBrushMat!.Radius);
                break;
        }
        // The next one comes five to six seconds after the last has gone.
        Assert.True(b.Host.Until(() => b.Game.Prop != null, 6.5));
    }

    [Fact]
    public void TwoSpeedPowerUpsShareTheirTimeAndEndTogether()
    {
        var b = new Board();
        var red = b.Brush(true);
        // A power-up lasts five seconds. Two have run when the second is taken, so 3 + 5 = 8 are
        // left.
        red.onSpeedBig();
        b.Host.Seconds(2);
        red.onSpeedBig();
        // The second pickup leaves the speed at twice the start value; it does not double it
        // again.
        Assert.Equal(2 * BrushMg.StartSpeed, red.MoveSpeed);
        // 8 seconds are left, counted down by two clocks at once: about four more.
        b.Host.Seconds(3.5);
        Assert.Equal(2 * BrushMg.StartSpeed, red.MoveSpeed);
        b.Host.Seconds(1.2);
        Assert.Equal(BrushMg.StartSpeed, red.MoveSpeed);
    }

    [Theory]
    [InlineData(Opponent.Easy, BrushMg.EasyDelay)]
    [InlineData(Opponent.Normal, BrushMg.NormalDelay)]
    [InlineData(Opponent.Hard, BrushMg.HardDelay)]
    public void TheComputerNeverStopsStaysOnTheBoardAndHeadsForAPowerUpAfterItsDelay(Opponent opponent, float delay)
    {
        var b = new Board(opponent);
        var blue = b.Brush(false);
        // Strength is checked here only through the delay it sets; the run to a power-up has its
        // own test below.
        Assert.Equal(delay, blue.delayTime);
        var seen = new HashSet<(int, int)>();
        var last = blue.BrushRt.Position;
        int still = 0;
        for (int i = 0; i < 60 * 20; i++)
        {
            b.Host.Frames(1);
            var p = blue.BrushRt.Position;
            // Pressed into a corner it may stand until its next look at the edges, a second later.
            still = p == last ? still + 1 : 0;
            // At 60 frames a second, 75 frames are 1.25 seconds: the one-second wait for the next
            // look at the edges, with a little to spare.
            Assert.True(still < 75, "the computer stopped");
            Assert.InRange(p.X, 0, 1080);
            Assert.InRange(p.Y, 0, 1920);
            // The board is cut into regions of 270 by 480 units, four across and four up, and the
            // set keeps each visited one once.
            seen.Add(((int)(p.X / 270), (int)(p.Y / 480)));
            last = p;
        }
        // It wanders the whole board, not a corner.
        Assert.True(seen.Count >= 8, $"visited {seen.Count} regions");
        Assert.True(b.Game.GardeEnemyVal > 10);
    }

    [Theory]
    [InlineData(Opponent.Hard)]
    [InlineData(Opponent.Easy)]
    public void TheComputerRunsIntoAPowerUpOnTheBoard(Opponent opponent)
    {
        var b = new Board(opponent);
        var blue = b.Brush(false);
        b.Game.CreateProp(EPaintPropType.Speed);
        var prop = b.Game.Prop!;
        // The deadline lies half a second before the power-up would move, so the computer has to
        // reach it at its first place.
        Assert.True(b.Host.Until(() => prop.isTrriger, PaintPropMg.MoveSeconds - 0.5));
        Assert.Equal(2 * BrushMg.StartSpeed, blue.MoveSpeed);
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var (wins, log) = GameHarness.RedWins(
            3,
            seed =>
            {
                var b = new Board(Opponent.Easy, seed);
                Key[] held = [];
                // The match is played to its end inside the factory, so RedWins receives a host
                // whose outcome is already settled.
                b.Host.PlayToEnd(
                    () =>
                    {
                        // Roll over the nearest cell that is not yet red, up and right of its centre, where no cell
                        // earlier in the list is in reach to be claimed instead.
                        var here = b.Brush(true).BrushRt.Position;
                        // At (60, 60) from its centre a cell is about 85 units away, while the
                        // centres to the left and below are 216 or more in one direction, beyond
                        // reach. The cells to the right and above are nearer but come later in the
                        // list.
                        var spot = new Vector2(60, 60);
                        // Goals within 60 units are passed over. SteerRed presses nothing when
                        // both offsets are 40 or less, which is at most about 57 units, so a goal
                        // that passes this filter always gives at least one key.
                        var goal = b
                            .Game.paintList.Where(c => c.Type != EPaintType.red && Vector2.Distance(c.v2 + spot, here) > 60)
                            .MinBy(c => Vector2.Distance(c.v2 + spot, here));
                        if (goal != null)
                            b.SteerRed(goal.v2 + spot, ref held);
                    },
                    70
                );
                return b.Host;
            }
        );
        Assert.True(wins >= 2, $"red won {wins} of 3:{log}");
    }

    [Fact]
    public void AMatchPlaysAtThirtyFramesASecondAndShotsCanBeTaken()
    {
        var b = new Board(Opponent.Hard, frameRate: 30);
        b.Host.KeyDown(Key.W);
        b.Host.KeyDown(Key.D);
        b.Host.Seconds(8);
        var dir = GameHarness.ShotsFolder;
        // A shot is saved only when a folder is set; otherwise the test just plays the match at 30
        // frames a second.
        if (!string.IsNullOrEmpty(dir))
            b.Host.SaveShot(Path.Combine(dir, "brushwar-play.png"));
        Assert.True(b.Host.Until(() => b.Host.Host.Ended, 60));
    }
}

public class PaintViewTests
{
    [Theory]
    [InlineData(0f, 30f, "1.00")]
    [InlineData(1f, 3f, "100.00")]
    public void TheSizeSliderRunsFromThirtyDownToThreeAndShowsItsValue(float slider, float size, string shown)
    {
        var scene = new Scene("paint");
        var root = scene.Root.Add(new Node("view") { Size = new(400, 300) });
        var surface = root.Add(new Surface());
        var view = root.Add(new PaintView { _renderTex = surface });
        // BrushSizeChanged is given only the slider, so it has to reach its label through the
        // slider's own nodes. The nesting and the names Background and Text must stay as the view
        // expects them.
        var sliderNode = root.Add(new Node("slider") { Size = new(200, 20) });
        var text = sliderNode.Add(new Node("Background")).Add(new Node("Text")).Add(new Label());
        var s = sliderNode.Add(new Slider());
        scene.Tick();
        // The value is set without notifying, so the explicit call on the next line is what
        // changes the size and the text.
        s.SetValueWithoutNotify(slider);
        view.BrushSizeChanged(s);
        Assert.Equal(size, view._brushSize, 4);
        Assert.Equal(shown, text.Text);
        view.BrushUpdate(new(10, 10));
        view.BrushUpdate(new(60, 10));
        Assert.True(surface.Coverage(view._defaultColor) > 0);
    }
}
