/*
 * Plays the rope-and-claw mining game through the harness and checks the item layout, taps, rope
 * speeds, catches, the end of the match and the computer player. Mine starts a match; Field swaps
 * its random items for chosen ones, FireStraight launches a rope and Home waits for its return. A
 * rope passes from Idle to Forward to Back and to Idle again, so tests wait for one of these
 * states before reading speed, catch or score. The match ends once the last item is brought home,
 * which is why tests that go on after a catch leave Keeper out of reach.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Games.Sport.SuperMiners;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Tests;

public class SuperMinersTests
{
    static readonly NodeTemplate Template = new(SuperMinersGame.Name, SuperMinersGame.Build);

    sealed class Mine
    {
        public readonly GameHarness Host;
        /// <summary>
        /// A new id for each tap keeps one press from being taken for the continuation of another.
        /// </summary>
        long nextFinger = 100;

        public Mine(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(SuperMinersGame.Name, opponent, seed);
        }

        public SuperMinersGameMg Game => Host.Game<SuperMinersGameMg>();
        public RopeMg Red => Game.Node.FindDeep("redRope")!.Require<RopeMg>();
        public RopeMg Blue => Game.Node.FindDeep("blueRope")!.Require<RopeMg>();
        public IReadOnlyList<Node> Items => Game.stoneBoxRt.Children;

        public void Tap(bool red)
        {
            long id = nextFinger++;
            // Red's tap lands 300 units from the edge at y = 0 and blue's 300 from the opposite
            // edge, so the place alone decides whose rope is meant.
            Host.Input.Press(id, new(Scene.CanvasWidth / 2, red ? 300 : Scene.CanvasHeight - 300));
            Host.Frames(1);
            Host.Input.Release(id);
            Host.Frames(1);
        }

        /// <summary>Empties the field and lays the given items, in the item box's units.</summary>
        public void Field(params (EStoneType type, Vector2 at)[] items)
        {
            // Walks a copy, since Items is the box's live child list and destroying an item can
            // change it.
            foreach (var item in Items.ToList())
                item.Destroy();
            foreach (var (type, at) in items)
            {
                var node = SuperMinersGame.Item(type.ToString(), type, SuperMinersArt.Stone, SuperMinersGame.ItemSize);
                node.Position = at;
                Game.stoneBoxRt.Add(node);
            }
            // One frame lets the removals and the new items take effect before a rope is fired at
            // them.
            Host.Frames(1);
        }

        /// <summary>Points a rope straight at the field and fires it.</summary>
        public void FireStraight(RopeMg rope)
        {
            // No frame may pass between this line and OnClick, or the swing would turn the rope
            // away from zero.
            rope.ropeRt.Rotation = 0;
            rope.OnClick();
        }

        /// <summary>
        /// An idle rope that was never fired meets this condition too, so it says something only
        /// after a launch.
        /// </summary>
        public bool Home(RopeMg rope, double seconds = 10) => Host.Until(() => rope.RopeState == ERopeState.Idle, seconds);
    }

    /// <summary>A corner item that no straight shot reaches, so that the match goes on.</summary>
    static readonly (EStoneType, Vector2) Keeper = (EStoneType.stone, new(500, 0));

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    [InlineData(5UL)]
    public void TheFieldHoldsMirroredRowsAndOneSharedMiddleRow(ulong seed)
    {
        var mine = new Mine(seed: seed);
        var items = mine.Items.Select(n => n.Require<StoneMg>()).ToList();
        // Four middle items, plus two mirrored pairs of rows with 1 or 2 big and 3 to 5 small
        // items each: 4 + 2 * (4 + 4) = 20 at least and 4 + 2 * (7 + 7) = 32 at most.
        Assert.InRange(items.Count, 20, 32);
        Assert.Equal(items.Count, mine.Game.stoneNumAll);

        var middle = items.Where(i => Math.Abs(i.stoneRt.Position.Y) < 100).ToList();
        Assert.Equal(4, middle.Count);
        Assert.Single(middle, i => i.stoneType == EStoneType.buff);
        Assert.Equal(3, middle.Count(i => i.stoneType == EStoneType.diamond));

        foreach (var item in items.Except(middle))
        {
            var p = item.stoneRt.Position;
            // The partner has the same kind and X with Y negated, so both players face the same
            // choice at the same distance.
            Assert.Contains(items, o => o.stoneType == item.stoneType && o.stoneRt.Position == new Vector2(p.X, -p.Y));
            float y = Math.Abs(p.Y);
            // The outer rows, beyond 300, hold big stones and gold; the inner ones big gold and
            // stones.
            var expected = y > 300 ? new[] { EStoneType.stoneBig, EStoneType.gold } : new[] { EStoneType.goldBig, EStoneType.stone };
            Assert.Contains(item.stoneType, expected);
        }
        // Only rows with positive Y are counted, as the mirror check above covers the others. The
        // 30 either side takes in the whole height range of a row, such as 151 to 200 around 175.
        foreach (int band in new[] { 375, 175 })
        {
            var row = items.Where(i => i.stoneRt.Position.Y > band - 30 && i.stoneRt.Position.Y < band + 30).ToList();
            int big = row.Count(i => i.stoneType is EStoneType.stoneBig or EStoneType.goldBig);
            Assert.InRange(big, 1, 2);
            Assert.InRange(row.Count - big, 3, 5);
        }
    }

    [Theory]
    [InlineData(4, 351, 400)]
    [InlineData(7, 151, 200)]
    [InlineData(4, -50, 49)]
    public void ARowPutsOneItemNearEachColumnCentreInRandomOrder(int n, int from, int to)
    {
        var random = new Rng(11);
        bool shuffled = false;
        for (int round = 0; round < 50; round++)
        {
            var row = SuperMinersGameMg.RowPositions(n, (from, to), random);
            Assert.Equal(n, row.Count);
            // Whole-number division, as the expected centres need: 1080 / 4 = 270, but 1080 / 7 =
            // 154.
            int w = 1080 / n;
            // Adding 540 moves the field's left edge to 0, so dividing by the width gives the
            // column. With four columns, X = -405 gives 135 / 270, column 0.
            var columns = row.Select(p => (int)MathF.Floor((p.X + 540) / w)).ToList();
            // Sorted, the columns must be exactly 0 to n - 1, which rules out both a gap and a
            // column used twice.
            Assert.Equal(Enumerable.Range(0, n), columns.Order());
            // Column c has its centre at w / 2 - 540 + c * w, so four columns are centred on -405,
            // -135, 135 and 405. An item may lie up to 25 to either side.
            Assert.All(row, p => Assert.InRange(p.X - (w / 2 - 540 + (int)MathF.Floor((p.X + 540) / w) * w), -25f, 25f));
            Assert.All(row, p => Assert.InRange(p.Y, from, to));
            // One round out of order is enough; a single round may come out sorted by chance, so
            // this is gathered over all fifty.
            shuffled |= !columns.SequenceEqual(columns.Order());
        }
        Assert.True(shuffled);
    }

    [Theory]
    [InlineData(Opponent.Partner, true)]
    [InlineData(Opponent.Easy, false)]
    public void TapsFireOnlyTheirOwnSidesSwingingRope(Opponent opponent, bool blueFires)
    {
        var mine = new Mine(opponent);
        mine.Tap(red: true);
        Assert.Equal(ERopeState.Forward, mine.Red.RopeState);
        Assert.Equal(ERopeState.Idle, mine.Blue.RopeState);
        // Taken before the second tap, so a greater length afterwards shows that the rope kept
        // going and was not fired afresh.
        float length = mine.Red.Length;

        // A second tap while red's rope is out changes nothing.
        mine.Tap(red: true);
        Assert.Equal(ERopeState.Forward, mine.Red.RopeState);
        Assert.True(mine.Red.Length > length);

        mine.Tap(red: false);
        // When the computer plays blue, a person's tap on that side must not reach its rope.
        Assert.Equal(blueFires ? ERopeState.Forward : ERopeState.Idle, mine.Blue.RopeState);
    }

    [Fact]
    public void TheRopeSwingsBetweenItsLimitsAndFreezesOutsideTheRound()
    {
        var mine = new Mine();
        float least = 0,
            most = 0;
        // The condition is false on purpose, so Until runs its full 6 s and serves to sample the
        // angle on each check.
        mine.Host.Until(
            () =>
            {
                float a = mine.Red.ropeRt.Rotation;
                // Folds a turn such as 300 to -60, so that both limits can be compared. It works
                // on a local copy and leaves the rope as it is.
                MathUtil.Instance.NormalizeEuler(ref a);
                least = Math.Min(least, a);
                most = Math.Max(most, a);
                return false;
            },
            6
        );
        Assert.InRange(most, 59, 62);
        Assert.InRange(least, -62, -59);

        // Clearing this flag stops both the swing and the launch, as outside a round.
        mine.Game.Play.IsGameStart = false;
        float frozen = mine.Red.ropeRt.Rotation;
        mine.Tap(red: true);
        mine.Host.Seconds(1);
        Assert.Equal(frozen, mine.Red.ropeRt.Rotation);
        Assert.Equal(ERopeState.Idle, mine.Red.RopeState);
    }

    [Fact]
    public void AWallReturnScoresNothingAndTheToolSpeedsTheRopeForGood()
    {
        var mine = new Mine();
        var red = mine.Red;
        mine.Field(Keeper);

        mine.FireStraight(red);
        Assert.Equal(600, red.beSpeed);
        Assert.True(mine.Host.Until(() => red.RopeState == ERopeState.Back, 10));
        // The kind idle stands for an empty claw, which comes back at the full 600 and earns
        // nothing.
        Assert.Equal(EStoneType.idle, red.getStoneType);
        Assert.Equal(600, red.beSpeed);
        Assert.True(mine.Home(red));
        Assert.Equal(0, mine.Game.GardeVal);

        // X = 0 puts the item on the straight line of fire, while Keeper at X = 500 stays clear of
        // it.
        mine.Field(Keeper, (EStoneType.buff, new(0, -300)));
        mine.FireStraight(red);
        Assert.True(mine.Home(red));
        Assert.True(red.isBuff);
        Assert.Equal(1, mine.Game.GardeVal);
        Assert.Single(mine.Items);

        mine.Field(Keeper, (EStoneType.stoneBig, new(0, -300)));
        mine.FireStraight(red);
        // The tool makes the rope half as fast again: 600 becomes 900 going out, and a big stone's
        // pull of 300 becomes 450.
        Assert.Equal(900, red.beSpeed);
        Assert.True(mine.Host.Until(() => red.RopeState == ERopeState.Back, 10));
        Assert.Equal(450, red.beSpeed);
        Assert.True(mine.Home(red));
        // One point for the tool and three for the big stone.
        Assert.Equal(4, mine.Game.GardeVal);

        mine.FireStraight(red);
        Assert.True(mine.Host.Until(() => red.RopeState == ERopeState.Back, 10));
        // An empty return at 900 shows that the big stone's slow pull did not stay with the rope,
        // while the tool's gain did.
        Assert.Equal(900, red.beSpeed);
        Assert.False(mine.Blue.isBuff);
    }

    [Theory]
    [InlineData(EStoneType.idle, 600, 0)]
    [InlineData(EStoneType.stone, 550, 1)]
    [InlineData(EStoneType.stoneBig, 300, 3)]
    [InlineData(EStoneType.gold, 500, 2)]
    [InlineData(EStoneType.goldBig, 300, 5)]
    [InlineData(EStoneType.diamond, 550, 6)]
    [InlineData(EStoneType.buff, 550, 1)]
    public void EachKindHasItsPullSpeedAndPoints(EStoneType type, float pull, int points)
    {
        // These are speeds before the tool's gain, which the rope applies on top.
        Assert.Equal(pull, RopeMg.PullSpeed(type));
        Assert.Equal(points, RopeMg.GetGrade(type));
    }

    [Fact]
    public void TheClawCarriesItsCatchHomeAndTheLastOneEndsTheMatchATieGoingToRed()
    {
        var mine = new Mine();
        mine.Field((EStoneType.gold, new(0, -300)));
        // Blue is given 2 points beforehand, so red's gold, worth 2, makes the tie that red must
        // win.
        mine.Game.GardeEnemyVal = 2;
        mine.FireStraight(mine.Red);
        Assert.True(mine.Host.Until(() => mine.Red.RopeState == ERopeState.Back, 10));
        var claw = mine.Red.mClamp;
        Assert.Equal(EClampState.Close, claw.ClampState);
        // The catch becomes a child of the claw. Leaving out the claw's own named parts must leave
        // exactly that one node.
        var carried = Assert.Single(claw.Node.Children, c => !ClampMg.OwnParts.Contains(c.Name));
        Assert.Equal(StoneMg.CarryOffset, carried.Position);
        // The box is already empty here, yet the match goes on: it ends when the catch arrives,
        // not when it is touched.
        Assert.Empty(mine.Items);
        Assert.False(mine.Host.Host.Ended);

        Assert.True(mine.Host.Until(() => mine.Host.Host.Ended, 10));
        Assert.Equal(2, mine.Game.GardeVal);
        Assert.Equal(MatchOutcome.Red, mine.Host.Host.Outcome);
        // After delivery the claw is back to its own parts, so the catch has not stayed on it.
        Assert.Equal(ClampMg.OwnParts.Order(), claw.Node.Children.Select(c => c.Name).Order());

        // The ropes' hums go with the game.
        int sources = mine.Host.Scene.Audio.SourceCount;
        var game = mine.Game.Node;
        Assert.True(mine.Host.Until(() => game.IsDestroyed, 3));
        mine.Host.Frames(1);
        // Two fewer sources, one for each rope.
        Assert.Equal(sources - 2, mine.Host.Scene.Audio.SourceCount);
    }

    [Fact]
    public void ClawsCrossingEachOtherAndOneItemTouchedByBothAreHandledOnce()
    {
        var mine = new Mine();
        mine.Field(Keeper);
        Log.ResetErrors();
        // Both claws shoot straight at each other along the empty middle column.
        mine.FireStraight(mine.Red);
        mine.FireStraight(mine.Blue);
        // Both ropes must be on their way back at the same time, so neither state is read while a
        // claw is still flying out.
        Assert.True(mine.Host.Until(() => mine.Red.RopeState == ERopeState.Back && mine.Blue.RopeState == ERopeState.Back, 10));
        Assert.Equal(EStoneType.idle, mine.Red.getStoneType);
        Assert.True(mine.Home(mine.Red) && mine.Home(mine.Blue));
        Assert.Equal(0, Log.ErrorCount);
        Assert.Single(mine.Items);

        // Of two claws on one item, only the first holds it; the second's touch is no catch.
        var item = mine.Items[0].Require<StoneMg>();
        // The claws are opened by hand because no rope is in flight, and AttachTo is then called
        // directly to fix which claw comes first.
        mine.Red.mClamp.UpdateState(EClampState.Open);
        mine.Blue.mClamp.UpdateState(EClampState.Open);
        Assert.True(item.AttachTo(mine.Red.mClamp));
        Assert.False(item.AttachTo(mine.Blue.mClamp));
        Assert.Equal(mine.Red.mClamp, item.Holder);
    }

    [Fact]
    public void TheComputerWaitsItsDelayThenShootsAtItemsOrWallsAsItRolled()
    {
        var mine = new Mine(Opponent.Hard);
        var blue = mine.Blue;
        Assert.True(blue.isAi);
        Assert.Equal(0.7f, blue.aiGain);
        Assert.Equal(3f, blue.aiDelayTime);

        int hitTries = 0,
            wallTries = 0,
            itemTouches = 0;
        for (int shot = 0; shot < 12 && !mine.Host.Host.Ended; shot++)
        {
            // Each round begins with blue idle, either freshly started or just home, so the time
            // to the next launch is its wait. The 0.05 s allowed below is three frames.
            double idleFrom = mine.Host.Scene.Clock.Time;
            Assert.True(mine.Host.Until(() => blue.RopeState != ERopeState.Idle, 20));
            Assert.True(mine.Host.Scene.Clock.Time - idleFrom >= 3 - 0.05);
            // Copied at once, because the computer rolls again for its next shot and would
            // overwrite it.
            bool aimed = blue.aiIsHit;
            // The claw flies on along the line the computer looked down when it fired.
            var seen = mine.Host.Scene.Physics.Raycast(blue.ropeRt.WorldPosition, Aim(blue.ropeRt), RopeMg.AiRayLength, RopeMg.AiLayerMask);
            Assert.NotNull(seen);
            // The ray's first hit must agree with the roll: an item for an aimed shot, a wall for
            // the other kind.
            Assert.Equal(!aimed, seen.Value.Node.Name == ClampMg.WallName);
            Assert.True(mine.Host.Until(() => blue.RopeState == ERopeState.Back, 10));
            if (aimed)
            {
                hitTries++;
                // A claw is wider than a ray and other things may happen on its way, so catches
                // are counted here and one aimed shot may fail below.
                itemTouches += blue.getStoneType != EStoneType.idle ? 1 : 0;
            }
            else
                wallTries++;
            Assert.True(mine.Home(blue));
        }
        // Both kinds must turn up within the shots taken, or one of the two branches would have
        // gone unchecked.
        Assert.True(hitTries > 0 && wallTries > 0, $"{hitTries} aimed, {wallTries} at walls");
        Assert.True(itemTouches >= hitTries - 1, $"{itemTouches} of {hitTries} aimed shots caught something");
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.4f)]
    [InlineData(Opponent.Normal, 0.5f)]
    [InlineData(Opponent.Hard, 0.7f)]
    public void EachStrengthAimsAtItemsOnItsShareOfTries(Opponent opponent, float gain)
    {
        var mine = new Mine(opponent);
        int hits = 0;
        const int Tries = 2000;
        for (int i = 0; i < Tries; i++)
        {
            mine.Blue.RefreshAi();
            hits += mine.Blue.aiIsHit ? 1 : 0;
            // Each new roll also sets the waited time back to zero.
            Assert.Equal(0, mine.Blue.beAiDelayTime);
        }
        // At a share of 0.5 the spread over 2000 rolls is about 0.011, so the 0.04 margin is more
        // than three times as wide.
        Assert.InRange(hits / (float)Tries, gain - 0.04f, gain + 0.04f);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RedBeatsTheEasyComputerByKeysAlone(int frameRate)
    {
        var mine = new Mine(Opponent.Easy, frameRate, seed: 3);
        var host = mine.Host;
        bool held = false;
        bool ended = host.Until(
            () =>
            {
                // Shoot whenever the claw points at an item, as the computer does when it means to.
                var red = mine.Red;
                var hit = host.Scene.Physics.Raycast(red.ropeRt.WorldPosition, Aim(red.ropeRt), RopeMg.AiRayLength, RopeMg.AiLayerMask);
                // Only an idle rope can be fired, and a ray that meets nothing counts as no
                // target. With held set shoot is false, so each press lasts one frame and is then
                // let go.
                bool shoot = !held && red.RopeState == ERopeState.Idle && hit is { } h && h.Node.Name != ClampMg.WallName;
                if (shoot)
                    host.KeyDown(Key.Space);
                else if (held)
                    host.KeyUp(Key.Space);
                held = shoot;
                return host.Host.Ended;
            },
            600
        );
        Assert.True(ended, $"the match did not end: {mine.Game.GardeVal} - {mine.Game.GardeEnemyVal}");
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
    }

    static Vector2 Aim(Node rope)
    {
        // A rope at rotation 0 hangs towards negative Y, hence the 90 taken off: 0 gives (0, -1)
        // and 180 gives (0, 1). World rotation is used so that a turned parent counts as well.
        float radians = (rope.WorldRotation - 90) * MathF.PI / 180;
        return new(MathF.Cos(radians), MathF.Sin(radians));
    }
}
