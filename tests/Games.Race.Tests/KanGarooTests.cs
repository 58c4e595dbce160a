/*
 * Checks the kangaroo race, in which each side's two kangaroos leap over one another along a
 * course of cliffs and gaps. A Race builds the game and starts a match; tests tap through Jump or
 * the keys, let simulated time run, and read positions, scores and the outcome. Leap and Settle
 * carry a side through whole leaps, while Reach feeds cliff ids straight to OnGround when just the
 * score matters. The computer's planner is tested alone through Thinker, with hand-made pieces,
 * and also in full matches. RedTaps plays red's side by its own rules to show that the keys are
 * enough to win.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Games.Race.KanGaroo;
using Halfsies.Shell;

namespace Halfsies.Games.Race.Tests;

public class KanGarooTests
{
    static readonly NodeTemplate Template = new(KanGarooGame.Name, KanGarooGame.Build);

    sealed class Race
    {
        public readonly GameHarness Host;

        public Race(Opponent opponent = Opponent.Partner, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(KanGarooGame.Name, opponent, seed);
        }

        public KangarooBroGameMg Game => Host.Game<KangarooBroGameMg>();
        public KangarooController Red => Game.redController;
        public KangarooController Blue => Game.notRedController;

        public KangarooController Of(bool red) => red ? Red : Blue;
    }

    /// <summary>Runs until both kangaroos of the side stand and its course has stopped gliding.</summary>
    static bool Settle(Race race, KangarooController side, double limit = 3)
    {
        // Lets at least one frame pass even when the side is already at rest.
        race.Host.Frames(1);
        // All three conditions are needed: a kangaroo can already stand while its course still
        // glides. The result is false when the limit runs out first.
        return race.Host.Until(
            () =>
                side.kj1.onJump == KangarooJump.Standing && side.kj2.onJump == KangarooJump.Standing && !side.groundPosition.hasAddDistance,
            limit
        );
    }

    /// <summary>One whole leap at full reach.</summary>
    static void Leap(Race race, KangarooController side)
    {
        side.Jump();
        Assert.True(Settle(race, side));
    }

    /// <summary>
    /// Falls back to kj2 when neither kangaroo is in motion, so a caller has to look at onJump
    /// before treating the result as a leaper.
    /// </summary>
    static KangarooJump Leaper(KangarooController side) => side.kj1.onJump != KangarooJump.Standing ? side.kj1 : side.kj2;

    /// <summary>Runs until the leaping kangaroo has flown this part of its flight.</summary>
    static void FlyTo(Race race, KangarooJump kangaroo, float part) =>
        Assert.True(
            race.Host.Until(() => kangaroo.onJump > 0 && kangaroo.jumpOneTime >= part * kangaroo.jumpTimeOne, 2),
            "the leap never reached that part of its flight"
        );

    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 60)]
    [InlineData(true, 30)]
    [InlineData(false, 30)]
    public void TheRearKangarooVaultsAFullReachBeyondItsPartnerAndTheCourseGlidesBackHalfTheLeap(bool red, int frameRate)
    {
        var race = new Race(frameRate: frameRate);
        var side = race.Of(red);
        // Blue's course is the mirror image of red's, so one sign turns red's expected positions
        // into blue's.
        float d = red ? 1 : -1;
        // The front kangaroo is asked first and finds that it is not the rear one.
        side.Jump();
        Assert.Equal((KangarooJump.Crouching, KangarooJump.Standing), (side.kj1.onJump, side.kj2.onJump));
        Assert.True(Settle(race, side));
        // The reach of 1.8 counts from the partner at FrontX, not from the place where the leaper
        // started.
        Assert.Equal(d * (KanGarooGame.FrontX + 1.8f), side.kj1.Node.Position.X, 3);
        Assert.Equal(0, side.kj1.Node.Position.Y, 1);
        // The leap itself is 2.8 long, 1.0 up to the partner and 1.8 beyond, and the course moves
        // back by half of that, 1.4.
        Assert.Equal(-d * 1.4f, side.groundPosition.targetPos.X, 3);
        // The target is checked to three decimals but the course itself to one, which allows it to
        // stop slightly short.
        Assert.Equal(-d * 1.4f, side.groundPosition.Node.Position.X, 1);
        // Both stand 1.8 apart now: the next leap lands a whole reach beyond the partner.
        Leap(race, side);
        // Now kj2 is the rear one. It vaults kj1 at FrontX + 1.8 and lands 1.8 further on, at
        // FrontX + 3.6.
        Assert.Equal(d * (KanGarooGame.FrontX + 3.6f), side.kj2.Node.Position.X, 3);
    }

    [Fact]
    public void ATapWhileTheCourseStillGlidesLeapsFromWhereTheKangarooStandsOnIt()
    {
        var race = new Race();
        var red = race.Red;
        red.Jump();
        // Waits for the landing alone and not through Settle, because the second tap has to come
        // while the course is still moving.
        race.Host.Until(() => red.kj1.onJump == KangarooJump.Standing, 2);
        Assert.True(red.groundPosition.hasAddDistance);
        // The course glides on under the second leap; its points ride along with it.
        red.Jump();
        Assert.True(Settle(race, red));
        // Both positions are relative to the course, so the glide under the leap does not change
        // the distance between them.
        Assert.Equal(red.kj1.Node.Position.X + 1.8f, red.kj2.Node.Position.X, 3);
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.25f, false)]
    [InlineData(0.5f, true)]
    [InlineData(0.9f, true)]
    public void ACutInTheSecondHalfOfTheArcDropsTheKangarooWhereItIs(float part, bool cuts)
    {
        var race = new Race();
        var red = race.Red;
        red.Jump();
        // A second tap during the crouch must have no effect; the next line shows the kangaroo
        // still crouching.
        red.Jump();
        Assert.Equal(KangarooJump.Crouching, red.kj1.onJump);
        FlyTo(race, red.kj1, part);
        float x = red.kj1.Node.Position.X;
        red.Jump();
        if (!cuts)
        {
            // A tap in the first half is ignored and the leap goes its full way, to FrontX + 1.8,
            // which is 1.0.
            Assert.NotEqual(KangarooJump.Cut, red.kj1.onJump);
            Assert.True(Settle(race, red));
            Assert.Equal(1.0f, red.kj1.Node.Position.X, 3);
            return;
        }
        Assert.Equal(KangarooJump.Cut, red.kj1.onJump);
        double start = race.Host.Scene.Clock.Time;
        Assert.True(race.Host.Until(() => red.kj1.onJump == KangarooJump.Standing, 1));
        // The drop lasts as long as the share of the flight that was left: half of CutDropSeconds
        // for a cut at 0.5, a tenth of it at 0.9. The times are read after the landing, so
        // jumpOneTime must still hold the moment of the cut.
        double expected = (1 - red.kj1.jumpOneTime / red.kj1.jumpTimeOne) * KangarooJump.CutDropSeconds;
        Assert.InRange(race.Host.Scene.Clock.Time - start, expected - 0.05, expected + 0.05);
        // The drop is straight down: X stays where the tap came, to three decimals.
        Assert.Equal(x, red.kj1.Node.Position.X, 3);
        Assert.InRange(red.kj1.Node.Position.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void OnlyNewCliffsScoreAndThePlacementTouchIsSilentAndFree()
    {
        var race = new Race();
        var red = race.Red;
        // Being placed on the start cliff counts as one landing for each kangaroo, yet scores no
        // point.
        Assert.Equal(2, red.kj1.DownTime + red.kj2.DownTime);
        Assert.Equal(0, race.Game.GardeVal);
        // The first two leaps stay on the start cliff; the third reaches the next one.
        Leap(race, red);
        Leap(race, red);
        Assert.Equal(0, race.Game.GardeVal);
        Leap(race, red);
        Assert.Equal((1, "01"), (race.Game.GardeVal, race.Game.GardeText!.Text));
        // Two placement touches and three leaps make 5 landings, hence 4 after the subtraction.
        Assert.Equal(4, red.kj1.DownTime + red.kj2.DownTime - 1);
        // Landing again on a cliff already reached scores nothing.
        red.OnGround(red.scoreGroundIds.First());
        Assert.Equal(1, race.Game.GardeVal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFallIntoAChasmLosesTheMatchHalfASecondLaterWhateverTheScores(bool red)
    {
        var race = new Race();
        var side = race.Of(red);
        for (int i = 0; i < 3; i++)
            Leap(race, side);
        // The side has a point before it falls, so the loss that follows cannot come from a score
        // that was level at zero.
        Assert.Equal(1, red ? race.Game.GardeVal : race.Game.GardeEnemyVal);
        // The fourth full leap lands in the second gap; the partner slides in after it.
        side.Jump();
        Assert.True(race.Host.Until(() => side.Fallen, 3));
        Assert.False(side.kj1.SetState || side.kj2.SetState);
        Assert.Equal(KangarooAni.Fall, side.kj1.Node.Get<KangarooAni>()!.Playing);
        Assert.Equal(KangarooAni.Fall, side.kj2.Node.Get<KangarooAni>()!.Playing);
        // Looks at 0.45 and then 0.55 seconds after the fall, on either side of the half-second
        // delay.
        race.Host.Seconds(0.45);
        Assert.False(race.Host.Host.Ended);
        race.Host.Seconds(0.1);
        Assert.True(race.Host.Host.Ended);
        Assert.Equal(red ? MatchOutcome.Blue : MatchOutcome.Red, race.Host.Host.Outcome);
        // The point earned earlier is gone as well, so the outcome cannot be read from the scores
        // after a fall.
        Assert.Equal((0, 0), (race.Game.GardeVal, race.Game.GardeEnemyVal));
        race.Host.Seconds(1);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void AFallenPairScoresNoMoreWithinTheFallsDelay()
    {
        var race = new Race();
        var red = race.Red;
        for (int i = 0; i < 3; i++)
            Leap(race, red);
        red.OnDie();
        // The ids 500 and 501 are new to this side, so it is the fall, and not the rule against
        // repeated cliffs, that keeps the score at 1.
        red.OnGround(500);
        red.OnGround(501);
        Assert.Equal(1, race.Game.GardeVal);
    }

    static void Reach(KangarooController side, int cliffs)
    {
        // The start cliff is already in the set, hence the plus one: Reach(side, 3) stops at four
        // ids and a score of 3. A later call starts at 100 again and passes over known ids, since
        // they do not make the set grow. The loop relies on new ids being added even after the
        // match has ended.
        for (int id = 100; side.scoreGroundIds.Count < cliffs + 1; id++)
            side.OnGround(id);
    }

    [Theory]
    [InlineData(5, 2, false)]
    [InlineData(6, 3, false)]
    [InlineData(6, 2, true)]
    [InlineData(1, 5, true)]
    public void ALeadOfFourEndsTheMatchAtOnce(int red, int blue, bool ends)
    {
        var race = new Race();
        // Blue goes up to 3 at most before red moves, so no lead of four arises too early. For 6
        // to 3, red starting first would win at 4 to 0; for 1 to 5, blue stops at 3, red takes its
        // point, and blue then goes on to 5.
        Reach(race.Blue, Math.Min(blue, 3));
        Reach(race.Red, red);
        Reach(race.Blue, blue);
        Assert.Equal(ends, race.Game.IsGameEndIn);
        if (ends)
            Assert.Equal(red > blue ? MatchOutcome.Red : MatchOutcome.Blue, race.Host.Host.Outcome);
    }

    [Fact]
    public void AfterTheEndNeitherALandingNorAFallChangesTheScores()
    {
        var race = new Race();
        Reach(race.Red, 4);
        Assert.True(race.Game.IsGameEndIn);
        // Both calls come after the end at 4 to 0: two more cliffs must not raise the score, and
        // red's own fall must not hand blue the match.
        Reach(race.Red, 6);
        race.Game.OnDie(true);
        Assert.Equal((4, MatchOutcome.Red), (race.Game.GardeVal, race.Host.Host.Outcome));
    }

    [Fact]
    public void LevelScoresWhenTheClockRunsOutEarnAnotherMinute()
    {
        var race = new Race();
        var clock = race.Game.timeText;
        Assert.Equal("60", clock.Number.Text);
        race.Host.Seconds(30);
        Assert.Equal("30", clock.Number.Text);
        Reach(race.Red, 1);
        Reach(race.Blue, 1);
        race.Host.Seconds(30);
        Assert.Equal("0", clock.Number.Text);
        // The clock shows 0 for a whole second before the new minute: at 60.9 seconds it still
        // reads 0, and at 61.1 it reads 60 again.
        race.Host.Seconds(0.9);
        Assert.Equal("0", clock.Number.Text);
        race.Host.Seconds(0.2);
        Assert.Equal("60", clock.Number.Text);
        Assert.False(race.Host.Host.Ended);
        Reach(race.Red, 2);
        // Runs the second minute out, this time at 2 to 1, so the match is decided instead of
        // extended.
        race.Host.Seconds(60.5);
        Assert.Equal((MatchOutcome.Red, 2, 1), (race.Host.Host.Outcome, race.Game.GardeVal, race.Game.GardeEnemyVal));
    }

    [Fact]
    public void BothCoursesHoldTheSamePiecesAndBlueRunsUpsideDownToTheLeft()
    {
        var race = new Race(seed: 7);
        // Three full leaps each reach the second cliff; a fourth would fall.
        for (int i = 0; i < 3; i++)
        {
            race.Red.Jump();
            race.Blue.Jump();
            Settle(race, race.Red);
            Settle(race, race.Blue);
        }
        var red = race.Red.groundMgr;
        var blue = race.Blue.groundMgr;
        Assert.True(race.Game.goundData.CreateData!.Count > 0);
        // Equal size with opposite vertical sign means that blue's course is red's turned upside
        // down.
        Assert.Equal(red.Node.Scale.X, -blue.Node.Scale.Y);
        Assert.Equal(red.countMsg, blue.countMsg);
        // Pieces are matched by name, which must be unique within a course or ToDictionary throws.
        // Blue's pieces without a red partner are passed over, and matched ones must lie at the
        // opposite X.
        var redPieces = red.selfGround.Children.Select(c => (c.Name, c.Position.X)).ToDictionary(p => p.Name, p => p.X);
        foreach (var piece in blue.selfGround.Children)
            if (redPieces.TryGetValue(piece.Name, out float x))
                Assert.Equal(-x, piece.Position.X, 3);
    }

    [Fact]
    public void GeneratedEntriesAlternateAndNarrowTheirGroundsFromTheHundredth()
    {
        var data = new GoundData { Random = new Rng(3) };
        data.ResetData();
        for (int i = 0; i < 300; i++)
            data.GatMapData(true);
        // The flag chooses a reader with its own place in the shared list. After 300 reads with
        // true, the first reads with false still return entries 0, 1 and 2.
        for (int i = 0; i < 3; i++)
            Assert.Equal(data.CreateData![i], data.GatMapData(false));
        for (int i = 0; i < data.CreateData!.Count; i++)
        {
            float e = data.CreateData[i];
            bool early = i < GoundData.EarlyEntries;
            Assert.True(e % 2 == 0, $"entry {i} is {e}");
            // Even places hold positive values and odd places negative ones. The first
            // EarlyEntries run from 200 to 598 and from -198 to -100; later ones from 100 to 278
            // and from -218 to -100.
            if (i % 2 == 0)
                Assert.InRange(e, early ? 200 : 100, early ? 598 : 278);
            else
                Assert.InRange(e, early ? -198 : -218, -100);
        }
        // The later range contains the early one, so the bounds alone would not show a change; one
        // value below -198 does.
        Assert.Contains(data.CreateData.Skip(100), e => e < -198);
    }

    sealed record Piece(bool IsGround, float WorldSpacePosX, float WorldSpaceWidth, bool IsDestory = false) : ISpaceMsg;

    /// <summary>
    /// Hands a fixed list of pieces to the planner in place of a real course.
    /// </summary>
    sealed class Walk(params Piece[] pieces) : INext<ISpaceMsg>
    {
        /// <summary>
        /// Starts before the first piece, because Next moves on before it reads. With two pieces it
        /// returns true, true and then false with a null item, until Reset.
        /// </summary>
        int at = -1;

        public void Reset() => at = -1;

        public bool Next(out ISpaceMsg? item)
        {
            at++;
            item = at < pieces.Length ? pieces[at] : null;
            return item != null;
        }
    }

    /// <summary>
    /// Builds a planner without a game: the leaper stands at jumperX, its partner at anchorX, and
    /// StartThink has already made the plan on return. The fixed random seed makes its rolls
    /// repeatable.
    /// </summary>
    static JumpAi Thinker(bool red, float jumperX, float anchorX, int level, params Piece[] pieces)
    {
        var ai = new JumpAi
        {
            Jumper1 = new Node("kj1") { Position = new(jumperX, 0) },
            Jumper2 = new Node("kj2") { Position = new(anchorX, 0) },
            SpaceMsgRef = new Walk(pieces),
            IsRed = red,
            AiLevel = level,
            Random = new Rng(5),
        };
        ai.StartThink();
        return ai;
    }

    [Theory]
    // Red: the span [0, 1.8] ends on ground: no cut.
    [InlineData(true, -1f, 0f, 1, 0f, 4f, 0f)]
    // Red: ground to 1.0, then a gap under the landing: cut over the ground's far edge.
    [InlineData(true, -1f, 0f, 2, 0.5f, 1f, 1.0f)]
    // Blue mirrored: ground from -1.0, a gap under the landing at -1.8.
    [InlineData(false, 1f, 0f, 2, -0.5f, 1f, -1.0f)]
    public void TheComputerPlansACutOnlyWhenItsLandingLiesInAGap(
        bool red,
        float jumper,
        float anchor,
        int expected,
        float groundX,
        float groundW,
        float target
    )
    {
        float d = red ? 1 : -1;
        // For red the gap covers 1.0 to 2.2 and the last ground 3 to 5. The landing at 0 + 1.8
        // falls into the gap, so the cut belongs at 1.0, where the first ground ends.
        var pieces = new[] { new Piece(true, groundX, groundW), new Piece(false, d * 1.6f, 1.2f), new Piece(true, d * 4, 2) };
        // The expected count also selects the course: 1 means a single ground from -4 to 4, which
        // holds the whole leap.
        var ai = Thinker(red, jumper, anchor, 2, expected == 1 ? [new Piece(true, 0, 8)] : pieces);
        // Counts the pieces that the leap's span touches. The third piece starts at 3, beyond the
        // landing at 1.8, and is left out.
        Assert.Equal(expected, ai.tempList.Count);
        Assert.Equal(expected == 2, ai.NeedBreak);
        if (ai.NeedBreak)
        {
            Assert.Equal(target, ai.targetX, 3);
            // The leaper is still at its starting point, short of the mark, so the cut is not due
            // yet.
            Assert.False(ai.Excute());
            ai.jumper!.Position = new(target + d * 0.01f, 0);
            // Hard skips the cut one time in twenty: this seed's roll keeps it.
            Assert.True(ai.Excute());
            // A plan is good for one cut: once carried out, it is cleared and does not fire again.
            Assert.False(ai.Excute());
            Assert.False(ai.NeedBreak);
        }
    }

    [Theory]
    [InlineData(0, 0.25)]
    [InlineData(1, 0.15)]
    [InlineData(2, 0.05)]
    public void TheComputerSkipsAPlannedCutAtItsStrengthsOdds(int level, double chance)
    {
        var ai = Thinker(true, -1, 0, level, new Piece(true, 0, 8));
        int skipped = 0;
        const int Rolls = 4000;
        // Noise returns true when the cut is to be skipped. At level 0, 4000 rolls should give
        // about 1000 skips, and the band of 0.025 accepts 900 to 1100, well beyond the usual
        // scatter of some 27.
        for (int i = 0; i < Rolls; i++)
            if (ai.Noise())
                skipped++;
        Assert.InRange(skipped / (double)Rolls, chance - 0.025, chance + 0.025);
    }

    /// <summary>
    /// A cut the computer times at its mark, the far edge of the last cliff, drops the kangaroo within half a box of that
    /// edge, so it stands; a long frame must not carry the vault far past the mark first.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void TheComputersCutDropsOnItsCliffAtEitherFrameRate(int frameRate)
    {
        int cuts = 0;
        float worst = 0;
        for (ulong seed = 1; seed <= 12; seed++)
        {
            var race = new Race(Opponent.Hard, frameRate, seed);
            var blue = race.Blue;
            var ai = blue.JumpAiInstance!;
            bool cutting = false;
            race.Host.Until(
                () =>
                {
                    var leaper = Leaper(blue);
                    bool cut = leaper.onJump == KangarooJump.Cut;
                    // A drop lasts several frames, so a cut is measured on the first frame that
                    // shows it and counted once.
                    if (cut && !cutting)
                    {
                        cuts++;
                        // Blue runs towards minus X, so a positive difference is the distance
                        // flown past the mark. Cuts made before the mark are negative and leave
                        // worst unchanged.
                        worst = MathF.Max(worst, ai.targetX - leaper.Node.WorldPosition.X);
                    }
                    cutting = cut;
                    return race.Host.Host.Ended;
                },
                61
            );
        }
        // Without enough cuts the largest overshoot would say little, and with none it would be
        // zero and pass.
        Assert.True(cuts >= 10, $"only {cuts} cuts");
        Assert.True(worst < KanGarooGame.KangarooBox.X / 2, $"a cut dropped {worst:F2} past its mark");
    }

    [Fact]
    public void TheComputerReadsAGapAsNarrowerThanItIs()
    {
        var race = new Race();
        var pieces = race.Red.groundMgr.spaceMsgList;
        var gap = (SpaceItem)pieces[1];
        var cliff = (GroundItem)pieces[0];
        // A size of 12 is 6 wide in world space, so one unit is half a world unit.
        Assert.Equal((12f, 6f), (cliff.SizeX, cliff.WorldSpaceWidth));
        // The gap is really 1.2 wide, but the planner is given that width divided by
        // JudgedDivisor, so a landing close to a gap's edge can pass for solid ground.
        Assert.Equal(1.2f / SpaceItem.JudgedDivisor, gap.WorldSpaceWidth, 4);
    }

    [Theory]
    [InlineData(Opponent.Easy)]
    [InlineData(Opponent.Normal)]
    [InlineData(Opponent.Hard)]
    public void TheComputerLeapsOnItsOwnFromTheStartAndBeatsAnIdleRed(Opponent opponent)
    {
        int wins = 0;
        for (ulong seed = 1; seed <= 3; seed++)
        {
            var race = new Race(opponent, seed: seed);
            // The computer's side has its button switched off, so a click there cannot make its
            // kangaroos leap.
            Assert.False(race.Game.notRedController.clickBtn.Node.Active);
            Assert.True(race.Host.Until(() => race.Host.Host.Ended, 61));
            if (race.Host.Host.Outcome == MatchOutcome.Blue)
                wins++;
            Assert.Equal(0, Log.ErrorCount);
        }
        // One loss in three is accepted, since the computer's skipped cuts can cost it a match.
        Assert.True(wins >= 2, $"the computer won {wins} of 3");
    }

    [Fact]
    public void AWaitingComputerLeapNeverFiresOnARemovedGame()
    {
        var race = new Race(Opponent.Easy);
        var blue = race.Blue;
        // Waits for a glide to begin and then to end, which is the moment when the computer is due
        // to leap again. The game is removed just then, and two more seconds would bring a
        // leftover leap to light.
        race.Host.Until(() => blue.groundPosition.hasAddDistance, 3);
        race.Host.Until(() => !blue.groundPosition.hasAddDistance, 3);
        race.Host.Host.ExitGame();
        race.Host.Seconds(2);
        Assert.Equal(0, Log.ErrorCount);
        Assert.True(blue.IsDestroyed);
    }

    [Theory]
    [InlineData(Key.Space, true)]
    [InlineData(Key.Enter, false)]
    public void EachPlayersActionKeyClicksItsButton(Key key, bool red)
    {
        var race = new Race();
        race.Host.KeyDown(key);
        // A frame runs between press and release, so that the game sees the key held before it is
        // let go.
        race.Host.Frames(1);
        race.Host.KeyUp(key);
        race.Host.Frames(1);
        Assert.Equal(KangarooJump.Crouching, race.Of(red).kj1.onJump);
        // The other side must stay still, which shows that the keys are not shared.
        Assert.Equal(KangarooJump.Standing, race.Of(!red).kj1.onJump);
    }

    [Fact]
    public void TheButtonsWorkDuringTheCountdown()
    {
        var host = new GameHarness(Template);
        host.Host.StartGame(KanGarooGame.Name, Opponent.Partner, 1);
        host.Frames(2);
        // Makes sure that the countdown is still running when the key goes down; otherwise the
        // test would show nothing new.
        Assert.False(host.Play.IsGameStart);
        host.KeyDown(Key.Space);
        host.Frames(1);
        host.KeyUp(Key.Space);
        Assert.Equal(KangarooJump.Crouching, host.Game<KangarooBroGameMg>().redController.kj1.onJump);
    }

    /// <summary>Red's whole strategy: leap once the course has settled; cut over the last cliff before a chasm.</summary>
    static bool RedTaps(KangarooBroGameMg game)
    {
        var red = game.redController;
        var leaper = Leaper(red);
        bool tap;
        // Leaper returns a standing kangaroo when no leap is under way, so this case means red may
        // start one, but not before the glide is over.
        if (leaper.onJump == KangarooJump.Standing)
            tap = !red.groundPosition.hasAddDistance;
        else if (!leaper.canBreakJump)
            tap = false;
        else
        {
            float origin = red.groundPosition.Node.WorldPosition.X;
            // Where the leap will come down in world space: the course's own position, plus the
            // vaulted point on it, plus the reach beyond.
            float landing = origin + leaper.jumpPos.X + leaper.maxRadius;
            tap = false;
            foreach (var piece in red.groundMgr.spaceMsgList)
            {
                if (piece.IsDestory || piece is not SpaceItem gap)
                    continue;
                // Works from SizeX and not WorldSpaceWidth, which is narrowed for the computer. A
                // gap at 2 with a real width of 1.2 runs from 1.4 to 2.6; with the 0.15 margin, a
                // landing at 1.8 is in danger and red taps once its leaper reaches 1.25.
                float left = gap.WorldSpacePosX - gap.SizeX * GroundItem.WorldPerUnit / 2;
                float right = gap.WorldSpacePosX + gap.SizeX * GroundItem.WorldPerUnit / 2;
                if (landing > left - 0.15f && landing < right + 0.15f)
                    tap = leaper.Node.WorldPosition.X >= left - 0.15f;
            }
        }
        return tap;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RedBeatsTheEasyComputerByKeysAlone(int frameRate)
    {
        var race = new Race(Opponent.Easy, frameRate, seed: 2);
        var host = race.Host;
        // The condition checks the game's type before it asks RedTaps, so a moment without a
        // running race gives no tap. The limit of 130 seconds leaves room for a second minute
        // after level scores.
        var outcome = host.TapToEnd(Key.Space, () => host.Host.Game is KangarooBroGameMg game && RedTaps(game), 130);
        Assert.Equal(MatchOutcome.Red, outcome);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>Writes shots of the countdown, a vault, a cut, a fall and the end, when HALFSIES_SHOTS names a folder.</summary>
    [Fact]
    public void Shots()
    {
        var dir = GameHarness.ShotsFolder;
        if (string.IsNullOrEmpty(dir))
            return;
        var host = new GameHarness(Template);
        host.StartMatchThroughCountdown(KanGarooGame.Name, Opponent.Partner, 3, "kangaroo-countdown.png");
        var game = host.Game<KangarooBroGameMg>();
        game.redController.Jump();
        game.notRedController.Jump();
        // Chosen to catch both leapers in the air; the 0.3 seconds used further down catch red
        // still crouching.
        host.Seconds(0.75);
        host.SaveShot(Path.Combine(dir, "kangaroo-vault.png"));
        host.Seconds(2);
        game.redController.Jump();
        host.Seconds(0.3);
        host.SaveShot(Path.Combine(dir, "kangaroo-crouch.png"));
        host.Seconds(2);
        // Blue has made one leap already, so these three bring it to its fourth full leap, the one
        // that ends in the second gap.
        for (int i = 0; i < 3; i++)
        {
            game.notRedController.Jump();
            host.Seconds(1.6);
        }
        host.SaveShot(Path.Combine(dir, "kangaroo-fall.png"));
        host.Seconds(3);
        host.SaveShot(Path.Combine(dir, "kangaroo-end.png"));

        // A fresh harness keeps the finished match out of the banner picture.
        var banners = new GameHarness(Template);
        banners.ShowBannerPair(KanGarooBanners.Tile, KanGarooBanners.Big);
        banners.SaveShot(Path.Combine(dir, "kangaroo-banners.png"));
    }
}
