/*
 * Plays the pinball game through a GameHarness and checks its board, boxes, turns, shooters and
 * balls. Table starts a match and waits until red's shooter is active, so tests begin at red's
 * first turn. Some tests call the game's own methods, such as OnBallHit or AddBall, to reach a
 * rule directly; others hold and release a finger or keys and watch the volley frame by frame.
 * Where timing or collision matters they run at both 60 and 30 frames a second.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Games.Sport.Pinball;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Tests;

public class PinballTests
{
    static readonly NodeTemplate Template = new(PinballGame.Name, PinballGame.Build);

    sealed class Table
    {
        public readonly GameHarness Host;

        public Table(Opponent opponent = Opponent.Easy, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(PinballGame.Name, opponent, seed);
            // A match does not open with the shooter ready, so this runs it on, for at most 10
            // seconds, until red can aim.
            Host.Until(() => Red.Node.Active, 10);
        }

        public PinballGameMg Game => Host.Game<PinballGameMg>();
        public ShootMg Red => Game.mShootMgRed;
        public ShootMg Blue => Game.mShootMgBlue;
        /// <summary>
        /// Children without a BallMg give null, which OfType drops. The query is lazy and reads the
        /// board's current children on each pass.
        /// </summary>
        public IEnumerable<BallMg> Balls => Game.cellBoxRt.Children.Select(c => c.Get<BallMg>()).OfType<BallMg>();
    }

    [Fact]
    public void BothHalvesAreMirrorImagesAndTheShootersOwnRowsFade()
    {
        var t = new Table();
        var g = t.Game;
        Assert.Equal(5, g.mRedRowBoxList.Count);
        for (int i = 0; i < 5; i++)
        {
            var red = g.mRedRowBoxList[i].Node;
            var blue = g.mBlueRowBoxList[i].Node;
            Assert.Equal(red.Position.Y, -blue.Position.Y);
            // A component that a child lacks shows as null in the tuple, so the comparison covers
            // which kind of box stands where as well as its number. Positions are relative to the
            // row, which is why they match unmirrored; only the rows' own Y changes sign.
            var redBoxes = red.Children.Select(c => (c.Position, c.Get<NumBoxMg>()?.attackNum, c.Get<AddBoxMg>()?.addNum)).ToList();
            var blueBoxes = blue.Children.Select(c => (c.Position, c.Get<NumBoxMg>()?.attackNum, c.Get<AddBoxMg>()?.addNum)).ToList();
            Assert.Equal(redBoxes, blueBoxes);
            Assert.Equal(0.1f, g.mRedRowBoxList[i].Node.Alpha);
            Assert.Equal(1f, g.mBlueRowBoxList[i].Node.Alpha);
        }
        // numBoxCount is the number for one side, not for both.
        Assert.Equal(g.numBoxCount, g.targets.OfType<NumBoxMg>().Count(b => b.isRed));
        Assert.DoesNotContain(g.mRedRowBoxList.Take(2).SelectMany(r => r.Node.Children), c => c.Get<AddBoxMg>() is not null);
        Assert.InRange(g.bulletNum, 18, 24);
        Assert.Equal(PinballGameMg.redColor, g.bgImg.Tint);
        Assert.Equal(g.bulletNum, g.RedBulletAllCount);
    }

    [Fact]
    public void ABoxBreaksAtItsLastTouchAndCountsOnceWhateverHitsItAfter()
    {
        var t = new Table();
        var g = t.Game;
        var box = g.targets.OfType<NumBoxMg>().First(b => !b.isRed);
        // Sets the box to five touches, whatever number the board gave it. Four leave "1" showing
        // and the fifth breaks it.
        box.Init(5, false);
        for (int i = 0; i < 4; i++)
            box.OnBallHit();
        Assert.False(box.IsBroken);
        Assert.Equal("1", box.numTxt.Text);
        box.OnBallHit();
        // A sixth touch, on a box already broken. The removal count below must stay at 1.
        box.OnBallHit();
        Assert.True(box.IsBroken);
        Assert.Equal(1, g.numBoxBlueRemoveCount);
        Assert.DoesNotContain(box, g.targets);
    }

    [Fact]
    public void ABonusGoesToTheBreakersNextVolleyOnly()
    {
        var t = new Table(Opponent.Partner);
        var g = t.Game;
        var token = g.targets.OfType<AddBoxMg>().First(b => !b.isRed);
        token.Init(4, false);
        token.OnBallHit();
        // The token is spent after its first touch, so the bonus stays at 4 and does not become 8.
        // It is held in RedBullet, apart from the count of the volley being played.
        token.OnBallHit();
        Assert.Equal(4, g.RedBullet);
        Assert.Equal(g.bulletNum, g.RedBulletAllCount);
    }

    [Fact]
    public void RedsFinishGivesBlueOneLastVolleyWhichCanStillWinIt()
    {
        var t = new Table(Opponent.Partner);
        var g = t.Game;
        // Passing false counts off one of blue's boxes, so this loop clears blue's side and makes
        // red the first to finish.
        for (int i = 0; i < g.numBoxCount; i++)
            g.IsRemoveNumBoxAll(false);
        Assert.True(g.redFinsh);
        Assert.False(g.IsGameEndIn);
        // Clears red's side down to one box. The match must stay open until that last box goes,
        // and then blue takes the point although red finished first.
        for (int i = 0; i < g.numBoxCount - 1; i++)
            g.IsRemoveNumBoxAll(true);
        Assert.False(g.IsGameEndIn);
        g.IsRemoveNumBoxAll(true);
        Assert.True(g.IsGameEndIn);
        Assert.Equal((0, 1), (g.GardeVal, g.GardeEnemyVal));
    }

    /// <summary>
    /// The angle is limited to between 20 and 160 degrees. The first row matters most: (-100, -1)
    /// gives about -179 degrees, which must go to the left edge at 160, and a plain clamp would
    /// send it to 20. Its partner (100, -1) gives about -0.6 and goes to 20.
    /// </summary>
    [Theory]
    [InlineData(-100, -1, 160)]
    [InlineData(100, -1, 20)]
    [InlineData(100, 1, 20)]
    [InlineData(0, 100, 90)]
    [InlineData(-100, 10, 160)]
    public void TheBarrelStaysInItsFan(float x, float y, float expected) =>
        Assert.Equal(expected, ShootMg.LimitAngle(MathF.Atan2(y, x) * 180 / MathF.PI), 2);

    [Theory]
    [InlineData(0, -15, 15, false)]
    [InlineData(1, -30, 30, false)]
    [InlineData(2, -70, 70, true)]
    public void TheComputerAimsWithinItsStrengthsFan(int strength, float min, float max, bool mostlyWide)
    {
        var rng = new Rng(7);
        var angles = Enumerable.Range(0, 400).Select(_ => ShootMg.AiAngle(strength, rng)).ToList();
        Assert.All(angles, a => Assert.InRange(a, min, max));
        int wide = angles.Count(a => MathF.Abs(a) >= 40);
        // At strength 2 at least 280 of the 400 angles, or 70 percent, must be 40 degrees or more
        // from the centre. The narrower fans must instead be well used: for -15 to 15 the angles
        // have to spread over more than 24 of the 30 degrees.
        if (mostlyWide)
            Assert.InRange(wide, 280, 400);
        else
            Assert.True(angles.Max() - angles.Min() > (max - min) * 0.8f);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void AVolleysFirstBallLeavesAtOnceAndTheRestJustOverAThirdOfASecondApart(int frameRate)
    {
        var t = new Table(Opponent.Partner, frameRate);
        var h = t.Host;
        // Holding aims and letting go fires, so the release below starts the volley.
        h.Input.Press(1, new(540, 700));
        h.Frames(2);
        h.Input.Release(1);
        var leaves = new List<int>();
        int left = t.Red.bulletNum,
            frame = 0;
        // A drop in bulletNum marks the frame in which a ball left. The limit of ten seconds'
        // worth of frames stops the loop if the volley never empties.
        while (t.Red.bulletNum > 0 && frame < frameRate * 10)
        {
            h.Frames(1);
            frame++;
            if (t.Red.bulletNum < left)
                leaves.Add(frame);
            left = t.Red.bulletNum;
        }
        Assert.Equal(t.Game.bulletNum, leaves.Count);
        // The release is seen in the first frame and the first ball leaves in the next.
        Assert.InRange(leaves[0], 1, 2);
        // Pairs each departure with the next one to get the gaps in seconds. At 60 frames a
        // second, balls leaving in frames 1 and 23 are 22 / 60, or about 0.37, apart.
        var gaps = leaves.Zip(leaves.Skip(1), (a, b) => (b - a) / (float)frameRate);
        // A ball can leave only on a frame, so a gap may overrun the interval by up to a frame but
        // must not fall short of it. The extra half frame is slack.
        Assert.All(gaps, g => Assert.InRange(g, ShootMg.ShootInterval, ShootMg.ShootInterval + 1.5f / frameRate));
    }

    [Theory]
    // Straight up: it bounces off the top wall and is collected at its own bottom wall, well inside the wait.
    [InlineData(0, 1, 1.5, 2.2)]
    // Side to side: it never meets a box nor its own wall, so the wait collects it where it is.
    [InlineData(1, 0, 2.95, 3.1)]
    public void ARedBallComesHomeAtTheBottomWallOrAfterThreeSecondsWithoutABox(float dx, float dy, double from, double to)
    {
        var t = new Table(Opponent.Partner);
        var g = t.Game;
        // With no boxes left, only the walls or the wait can end the flight.
        g.targets.Clear();
        int volley = g.RedBulletAllCount;
        g.AddBall(true, new(0, -700), new(dx, dy));
        var ball = t.Balls.Single();
        var last = ball.ballRt.Position;
        double seconds = 0;
        while (!ball.Node.IsDestroyed && seconds < 5)
        {
            // Read before the frame runs, because the ball is destroyed within the frame that
            // collects it. This is therefore its last place before collection.
            last = ball.ballRt.Position;
            t.Host.Frames(1);
            seconds += 1.0 / 60;
        }
        Assert.InRange(seconds, from, to);
        Assert.Equal(volley - 1, g.RedBulletAllCount);
        // A frame's flight short of the bottom wall, where it was collected.
        if (dy > 0)
            Assert.True(last.Y < -Board.WallY + BallMg.Radius + ball.UnitsPerSecond / 60, $"last seen at {last}");
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void BallsNeverEnterABoxTheyMeetNorLeaveTheBoard(int frameRate)
    {
        var t = new Table(Opponent.Hard, frameRate, seed: 3);
        var h = t.Host;
        // Red fires far to the left, blue's hard computer answers; watch every ball of both volleys.
        h.Input.Press(1, new(100, 300));
        h.Frames(2);
        h.Input.Release(1);
        float worst = float.MinValue;
        int seen = 0;
        h.Until(
            () =>
            {
                foreach (var b in t.Balls)
                {
                    seen++;
                    var p = b.ballRt.Position;
                    Assert.InRange(p.X, -Board.WallX, Board.WallX);
                    Assert.InRange(p.Y, -Board.WallY, Board.WallY);
                    // Only boxes of the other colour are checked, as a ball flies through those of
                    // its own side.
                    foreach (var box in t.Game.targets.Where(x => x.isRed != b.isRed))
                    {
                        // Per axis, how far the ball's centre lies beyond the box's edge. The
                        // larger of the two, negated, is the depth inside: with a half size of 50,
                        // an offset of (10, 5) gives 40, and one of (60, 5) gives -10, which is
                        // outside.
                        var d = Vector2.Abs(p - box.BoardCentre) - new Vector2(BallTarget.HalfSize);
                        float inside = -MathF.Max(d.X, d.Y);
                        worst = MathF.Max(worst, inside);
                    }
                }
                // True once both volleys are over: the turn is red's again with a fresh load, blue
                // has fired everything and no ball is left. Requiring a ball to have been seen
                // keeps it from stopping before red's first shot.
                return seen > 0
                    && t.Game.IsRedGame
                    && t.Blue.bulletNum == 0
                    && t.Red.bulletNum > 0
                    && t.Red.Node.Active
                    && !t.Red.isShoot
                    && !t.Balls.Any();
            },
            60
        );
        // Guards against an empty pass: without enough sampled balls the check on depth would
        // prove nothing.
        Assert.True(seen > 1000);
        Assert.True(worst < 0, $"a ball's centre went {worst} units into a box");
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var t = new Table(Opponent.Easy, seed: 5);
        var h = t.Host;
        var cursor = t.Game.Keys!.Bindings.OfType<CursorBinding>().First(b => b.Side == Side.Red);
        bool holding = false;
        Vector2 goal = default;
        bool over = h.Until(
            () =>
            {
                if (h.Host.Ended)
                    return true;
                // Lets go of all direction keys each frame; those still needed are pressed again
                // further down.
                foreach (var k in new[] { Key.W, Key.A, Key.S, Key.D })
                    h.KeyUp(k);
                var g = t.Game;
                if (!g.IsRedGame || !t.Red.Node.Active || t.Red.isShoot)
                {
                    // The turn may pass while Space is down. Releasing it here lets the next turn
                    // start with a new press.
                    if (holding)
                        h.KeyUp(Key.Space);
                    holding = false;
                    return false;
                }
                if (!holding)
                {
                    // Aim straight at the weakest blue tile still standing.
                    var target = g.targets.OfType<NumBoxMg>().Where(b => !b.isRed).MinBy(b => b.attackNum);
                    if (target is null)
                        return false;
                    // The cursor's position is in screen units, so the box's centre goes from
                    // board to world to screen before the two are compared.
                    goal = Scene.WorldToScreen(g.cellBoxRt.ToWorld(target.BoardCentre));
                    h.KeyDown(Key.Space);
                    holding = true;
                    return false;
                }
                var to = goal - cursor.Position;
                // Close enough, so letting go of Space fires. The dead zone of 15 per axis below
                // cannot stall the aim short of this: with both axes within 15 the distance is at
                // most about 21, which is under 30.
                if (to.Length() < 30)
                {
                    h.KeyUp(Key.Space);
                    holding = false;
                    return false;
                }
                if (MathF.Abs(to.X) > 15)
                    h.KeyDown(to.X < 0 ? Key.A : Key.D);
                if (MathF.Abs(to.Y) > 15)
                    h.KeyDown(to.Y < 0 ? Key.S : Key.W);
                return false;
            },
            1800
        );
        Assert.True(over);
        Assert.True(h.Host.RedScore > h.Host.BlueScore);
    }
}
