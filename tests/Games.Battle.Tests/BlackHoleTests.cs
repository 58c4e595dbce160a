/*
 * Plays the black hole game through GameHarness and checks what holes may swallow, what they gain
 * and how the match ends. A hole's power decides which items it can take; OnAttack starts a
 * swallow, and about a second later the item is gone and its gain is added to both power and
 * score. Park starts a match and finds holes and items, KeepOnly clears the rest away, and Feed
 * runs one swallow to its end. Tests fetch the items they want before clearing, because Item finds
 * only idle, visible ones. The last test plays whole matches by keys.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

public class BlackHoleTests
{
    static readonly NodeTemplate Template = new(BlackHoleGame.Name, BlackHoleGame.Build);

    sealed class Park
    {
        public readonly GameHarness Host;

        public Park(Opponent opponent = Opponent.Partner, ulong seed = 1)
        {
            Host = new GameHarness(Template);
            Host.StartMatch(BlackHoleGame.Name, opponent, seed);
        }

        public BlackHoleGameMg Game => Host.Game<BlackHoleGameMg>();

        public void Shot(string name)
        {
            Host.SaveShotIfAsked($"blackhole-{name}.png");
        }

        /// <summary>
        /// Throws unless there is exactly one hole of that colour.
        /// </summary>
        public BlackHoleBoxMg Hole(bool red) => Game.mBlackHoleList.Single(h => h.isRed == red);

        /// <summary>
        /// Gives the first idle, visible item of the type and throws when none is left, so it
        /// cannot be used for a type that KeepOnly has cleared.
        /// </summary>
        public BlackHoleElMg Item(EBlackHoleElType type) =>
            Game.mBlackHoleItemMgList.First(i => i.elType == type && i.elState == EBlackHoleElState.Idle && i.Node.Active);

        /// <summary>Clears every item but the ones kept, so that nothing wanders into a hole by chance.</summary>
        public void KeepOnly(params BlackHoleElMg[] kept)
        {
            // Marks the items dead directly, without a swallow, so no hole gains power or score
            // from them. The match ends when the items run out, so tests that need it to go on
            // keep at least one that nobody can take.
            foreach (var i in Game.mBlackHoleItemMgList)
                if (!kept.Contains(i))
                {
                    i.elState = EBlackHoleElState.Die;
                    i.Node.Active = false;
                }
        }

        /// <summary>Drops an item onto a hole, as if it had just entered, and waits out the swallow.</summary>
        public void Feed(BlackHoleBoxMg hole, BlackHoleElMg item)
        {
            // A swallow takes one second, and 1.1 leaves a margin. If the hole refuses the item,
            // the time passes all the same and both stay idle.
            hole.OnAttack(item);
            Host.Seconds(1.1);
        }
    }

    [Fact]
    public void TheParkHoldsTwentySixItemsWorthSixtyThreePoints()
    {
        var p = new Park();
        var items = p.Game.mBlackHoleItemMgList;
        Assert.Equal(26, items.Count);
        Assert.Equal(63, items.Sum(i => i.GetGain()));
        // The first eight items are one of each type, in the order of the enum; the other eighteen
        // repeat some of them.
        Assert.Equal(Enum.GetValues<EBlackHoleElType>(), items.Take(8).Select(i => i.elType).ToArray());
        Assert.All(items, i => Assert.Contains("_item", i.Node.Name, StringComparison.Ordinal));
        Assert.All(items, i => Assert.True(MathF.Abs(i.boxRt.Position.X) <= 420 && MathF.Abs(i.boxRt.Position.Y) <= 780));
    }

    /// <summary>
    /// The columns are the power a hole must have reached and the points it receives. A hole starts
    /// at power 1, so the flower bed and both cars are out of reach at first.
    /// </summary>
    [Theory]
    [InlineData(EBlackHoleElType.role, 1, 3)]
    [InlineData(EBlackHoleElType.sheep, 1, 2)]
    [InlineData(EBlackHoleElType.stone, 1, 1)]
    [InlineData(EBlackHoleElType.gold, 1, 3)]
    [InlineData(EBlackHoleElType.parterre, 5, 3)]
    [InlineData(EBlackHoleElType.car1, 6, 4)]
    [InlineData(EBlackHoleElType.car2, 7, 5)]
    [InlineData(EBlackHoleElType.ball, 1, 1)]
    public void EachItemNeedsItsPowerAndGivesItsGain(EBlackHoleElType type, int power, int gain) =>
        Assert.Equal((power, gain), (BlackHoleElMg.GetPower(type), BlackHoleElMg.GetGain(type)));

    [Fact]
    public void AWeakHoleIgnoresAFlowerBedUntilItHasGainedFour()
    {
        var p = new Park();
        var red = p.Hole(true);
        var bed = p.Item(EBlackHoleElType.parterre);
        var person = p.Item(EBlackHoleElType.role);
        var ball = p.Item(EBlackHoleElType.ball);
        p.KeepOnly(bed, person, ball);
        // At power 1 the bed, which needs 5, is refused without locking the hole. A person adds 3
        // and a ball 1, which makes exactly 5, and the same bed is then accepted.
        p.Feed(red, bed);
        Assert.Equal(EBlackHoleElState.Idle, bed.elState);
        Assert.Equal(EBlackHoleState.Idle, red.BoxState);
        p.Feed(red, person);
        p.Feed(red, ball);
        Assert.Equal(5, red.Power);
        p.Feed(red, bed);
        Assert.Equal(EBlackHoleElState.Die, bed.elState);
    }

    [Fact]
    public void ASwallowTakesASecondAndGrowsPowerScoreRingAndHoleTogether()
    {
        var p = new Park();
        var red = p.Hole(true);
        var person = p.Item(EBlackHoleElType.role);
        var sheep = p.Item(EBlackHoleElType.sheep);
        // The second car needs power 7 and red only reaches 6 here, so the car is never swallowed
        // and the match stays open.
        p.KeepOnly(person, sheep, p.Item(EBlackHoleElType.car2));
        var heard = new List<string>();
        p.Host.Scene.Audio.Played += clip => heard.Add(clip.Name);
        red.OnAttack(person);
        Assert.Equal(EBlackHoleState.Locking, red.BoxState);
        // The item jumps to the centre of the hole as soon as the swallow starts.
        Assert.Equal(red.boxRt.Position, person.boxRt.Position);
        p.Host.Seconds(0.5);
        p.Shot("swallow");
        // 0.9 s in, the item is still shown; at 1.1 s it is hidden.
        p.Host.Seconds(0.4);
        Assert.True(person.Node.Active);
        p.Host.Seconds(0.2);
        Assert.False(person.Node.Active);
        p.Feed(red, sheep);
        // Power is 1 + 3 + 2 = 6 and the score is 3 + 2 = 5: the starting power does not count as
        // points.
        Assert.Equal((6, 5), (red.Power, p.Game.GardeVal));
        // The ring is full at power 30, so 6 fills a fifth of it. The hole's scale is that share
        // plus 0.2, here 0.4.
        Assert.Equal(6f / 30, red.tipsImg.FillAmount, 3);
        Assert.Equal(6f / 30 + 0.2f, red.boxRt.Scale.X, 3);
        Assert.Contains(nameof(EBlackHoleSound.die), heard);
        Assert.Contains(nameof(EBlackHoleSound.sheep), heard);
        Assert.Contains(p.Game.gameBoxRt.Children, c => c.Name == "bloodRed");
    }

    [Fact]
    public void AnItemBeingSwallowedCannotBeTakenByTheOtherHole()
    {
        var p = new Park();
        var (red, blue) = (p.Hole(true), p.Hole(false));
        var gold = p.Item(EBlackHoleElType.gold);
        p.KeepOnly(gold, p.Item(EBlackHoleElType.car2));
        red.OnAttack(gold);
        // The item is already locked by red, so blue stays idle and free for another item. Only
        // red is paid the 3 points.
        blue.OnAttack(gold);
        Assert.Equal(EBlackHoleState.Idle, blue.BoxState);
        p.Host.Seconds(1.1);
        Assert.Equal((3, 0), (p.Game.GardeVal, p.Game.GardeEnemyVal));
    }

    [Fact]
    public void AnItemThatWalksIntoAHoleIsSwallowedByTheTouchAlone()
    {
        var p = new Park();
        var red = p.Hole(true);
        var stone = p.Item(EBlackHoleElType.stone);
        p.KeepOnly(stone, p.Item(EBlackHoleElType.car2));
        // Puts the stone within reach and never calls OnAttack, so the collision alone has to
        // start the swallow. The wait is a little longer to leave time for the contact.
        stone.boxRt.Position = red.boxRt.Position + new Vector2(0, 20);
        p.Host.Seconds(1.2);
        Assert.Equal(EBlackHoleElState.Die, stone.elState);
        Assert.Equal(1, p.Game.GardeVal);
    }

    [Theory]
    [InlineData(5, 5, MatchOutcome.Red)]
    [InlineData(1, 5, MatchOutcome.Blue)]
    public void TheLastSwallowEndsTheMatchAndATieIsRed(int redGain, int blueGain, MatchOutcome outcome)
    {
        var p = new Park();
        var (red, blue) = (p.Hole(true), p.Hole(false));
        var a = p.Item(EBlackHoleElType.stone);
        var b = p.Item(EBlackHoleElType.ball);
        p.KeepOnly(a, b);
        red.Power = blue.Power = 10;
        red.OnAttack(a);
        blue.OnAttack(b);
        // Changed while both swallows are under way, so that each pays the amount in the row and
        // not the item's own 1 point. Equal gains make the tie, which goes to red.
        red.killGetPower = redGain;
        blue.killGetPower = blueGain;
        // No other items are left, so the match ends once these two swallows are done.
        Assert.True(p.Host.Until(() => p.Host.Host.Ended, 5));
        Assert.Equal(outcome, p.Host.Host.Outcome);
    }

    [Fact]
    public void TheStrongerHoleIsDrawnBeneathTheWeaker()
    {
        var p = new Park();
        var (red, blue) = (p.Hole(true), p.Hole(false));
        var stone = p.Item(EBlackHoleElType.stone);
        p.KeepOnly(stone, p.Item(EBlackHoleElType.car2));
        p.Feed(blue, stone);
        // A lower sibling index is drawn earlier and so lies beneath. Blue has grown to 2 against
        // red's 1, and both holes stay under the items.
        Assert.True(blue.boxRt.SiblingIndex < red.boxRt.SiblingIndex);
        Assert.True(red.boxRt.SiblingIndex < p.Game.mBlackHoleItemMgList[0].Node.SiblingIndex);
    }

    [Fact]
    public void AReleasedHoleStandsStillWhileTheComputersKeepsMoving()
    {
        var p = new Park(Opponent.Normal);
        var (red, blue) = (p.Hole(true), p.Hole(false));
        p.KeepOnly(p.Item(EBlackHoleElType.car2));
        var (r0, b0) = (red.boxRt.Position, blue.boxRt.Position);
        p.Host.Seconds(1);
        // Compared exactly: without a key held, red must not creep at all.
        Assert.Equal(r0, red.boxRt.Position);
        Assert.True(Vector2.Distance(b0, blue.boxRt.Position) > 100);
        // Straight down turns the hole about and drives it down, not off to the right.
        p.Host.KeyDown(Key.S);
        p.Host.Seconds(1);
        Assert.True(red.boxRt.Position.Y < r0.Y - 150, $"{red.boxRt.Position}");
        // Some sideways movement is allowed, because the hole swings round to the new heading
        // instead of turning on the spot.
        Assert.InRange(red.boxRt.Position.X, r0.X - 150, r0.X + 150);
    }

    [Theory]
    [InlineData(Opponent.Easy, 2f, 0.4f)]
    [InlineData(Opponent.Normal, 1f, 0.8f)]
    [InlineData(Opponent.Hard, 0.3f, 1.3f)]
    public void TheComputersClockAndSpeedFollowItsStrength(Opponent strength, float seconds, float speed)
    {
        var p = new Park(strength);
        var blue = p.Hole(false);
        Assert.True(blue.isAi);
        Assert.Equal((seconds, speed), (blue.aiIfTimeMax, blue.aiSpeedGain));
    }

    [Fact]
    public void TheComputerHeadsForTheNearestItemItCanSwallow()
    {
        var p = new Park(Opponent.Hard);
        var blue = p.Hole(false);
        var bed = p.Item(EBlackHoleElType.parterre);
        var gold = p.Item(EBlackHoleElType.gold);
        p.KeepOnly(bed, gold);
        // The bed is nearer, at 300 against about 412, but needs power 5. Heading left towards the
        // gold shows that items out of reach are left out before distances are compared.
        bed.boxRt.Position = blue.boxRt.Position + new Vector2(300, 0);
        gold.boxRt.Position = blue.boxRt.Position + new Vector2(-400, -100);
        // Moves the decision timer past Hard's 0.3 s, so that a new target is chosen on the next
        // frame.
        blue.aiIfTime = 1;
        p.Host.Frames(1);
        Assert.True(blue.aiTratetPath.X < 0, $"{blue.aiTratetPath}");
    }

    [Fact]
    public void ARunnerFleesANearHoleAndTurnsOffAWallWithinSixtyDegrees()
    {
        var p = new Park();
        var red = p.Hole(true);
        var sheep = (MoveRole)p.Item(EBlackHoleElType.sheep);
        p.KeepOnly(sheep, p.Item(EBlackHoleElType.car2));
        // The hole is straight to the left, so fleeing means heading right with almost no vertical
        // part.
        sheep.boxRt.Position = red.boxRt.Position + new Vector2(300, 0);
        sheep.ifTime = 1;
        p.Host.Frames(2);
        Assert.True(sheep.aiTratetPath.X > 0 && MathF.Abs(sheep.aiTratetPath.Y) < 1, $"{sheep.aiTratetPath}");

        // Driven into the left wall, far from both holes.
        red.boxRt.Position = new(400, -800);
        p.Hole(false).boxRt.Position = new(400, 800);
        sheep.boxRt.Position = new(-480, 0);
        sheep.aiTratetPath = new(-1, 0);
        sheep.roleAniRt.Rotation = 90;
        // A positive X means that the sheep has turned away from the left wall.
        Assert.True(p.Host.Until(() => sheep.aiTratetPath.X > 0, 3));
        // Takes the difference from angle 0 the shorter way round, so 350 counts as 10 and the
        // limit holds on both sides.
        float off = MathF.Abs(Maths.DeltaAngle(0, Maths.Angle(sheep.aiTratetPath)));
        Assert.True(off <= 60, $"{off}");
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var (wins, log) = GameHarness.RedWins(
            3,
            seed => new Park(Opponent.Easy, seed),
            p => p.Host,
            (p, _) =>
            {
                // Head for the nearest item the hole can take, along the longer axis first.
                var red = p.Hole(true);
                var here = red.boxRt.Position;
                // Items that need more power than red has are passed over, since chasing them
                // gains nothing; the choice is made again as power grows. When none qualifies,
                // MinBy gives null and no key is chosen.
                var target = p
                    .Game.mBlackHoleItemMgList.Where(i => i.Node.Active && i.elState == EBlackHoleElState.Idle && i.GetPower() <= red.Power)
                    .MinBy(i => Vector2.Distance(i.boxRt.Position, here));
                p.Host.HoldOne(target == null ? null : KeySteer.AxisKey(target.boxRt.Position - here));
            },
            200
        );
        // One loss in three is tolerated, and the log in the message shows how the matches went.
        Assert.True(wins >= 2, $"red won {wins} of 3:{log}");
    }
}
