/*
 * Plays the falling-note game through a GameHarness and checks how presses, holds and releases
 * turn into GardeVal for red and GardeEnemyVal for blue. The judging tests build a Stage, empty
 * its lanes with QuietLane and then place a note at a known height with Note. From there they
 * either call the lane's methods directly, so nothing moves between press and check, or send keys
 * and run frames so that the notes fall. Whole matches run through Until, whose time limit turns a
 * match that does not end into a failed assertion.
 */
using Halfsies.Engine;
using Halfsies.Games.Board;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Tests;

public class MusicTests
{
    static readonly NodeTemplate Template = new(MusicGame.Name, MusicGame.Build);

    sealed class Stage
    {
        public readonly GameHarness Host;

        public Stage(Opponent opponent = Opponent.Partner, ulong seed = 1)
        {
            Host = new GameHarness(Template);
            Host.StartMatch(MusicGame.Name, opponent, seed);
        }

        public MusicGameMg Game => Host.Game<MusicGameMg>();

        /// <summary>Red's first lane, cleared of the generator's notes; new ones start high above a test's own.</summary>
        public MusicRoadBoxMg QuietLane()
        {
            var lane = Game.mMusiceRoadMgListRed[0];
            // Blue's lanes are emptied and both scores zeroed as well, so a total read later comes
            // from what the test does and not from notes already in play.
            foreach (var lanes in new[] { Game.mMusiceRoadMgListRed, Game.mMusiceRoadMgListBlue })
            foreach (var l in lanes)
            foreach (var s in l.mSliderList)
                s.SetState(false);
            Game.GardeVal = Game.GardeEnemyVal = 0;
            return lane;
        }

        /// <summary>A note in the lane with its head at a height.</summary>
        public MusicSliderMg Note(MusicRoadBoxMg lane, float head, EMusicSliderType kind = EMusicSliderType.normal, int body = 300)
        {
            lane.AddSliderGo(kind, body);
            // Finds the new note only if the lane showed none before. While a long note is
            // showing, AddSliderGo adds nothing and this would return the old one.
            var note = lane.mSliderList.First(s => s.IsShown);
            // Only Y changes, so the note keeps its place across the lane. Y is the head; a long
            // note's tail lies its body length higher, so a head at 50 with a body of 300 has its
            // tail at 350.
            note.sliderRt.Position = note.sliderRt.Position with { Y = head };
            return note;
        }
    }

    /// <summary>
    /// The cases pin the bands and their edges: 150 earns 1 and 50 earns 2, while 100, between the
    /// bands, and 0 earn nothing. A press that earns nothing still hides the note.
    /// </summary>
    [Theory]
    [InlineData(250f, 0)]
    [InlineData(150f, 1)]
    [InlineData(50f, 2)]
    [InlineData(100f, 0)]
    [InlineData(0f, 0)]
    public void APressOnANormalNoteIsJudgedByItsHeight(float head, int points)
    {
        var s = new Stage();
        var lane = s.QuietLane();
        var note = s.Note(lane, head);
        lane.OnCheckSliderMg();
        Assert.Equal(points, s.Game.GardeVal);
        Assert.False(note.IsShown);
    }

    [Fact]
    public void APressOnAnEmptyLaneDoesNothing()
    {
        var s = new Stage();
        var lane = s.QuietLane();
        lane.OnCheckSliderMg();
        Assert.False(lane.ligthImg.Active);
        Assert.Null(lane.mCheckSliderMg);
    }

    /// <summary>
    /// The points are the head's plus the tail's, by the same bands: 50 then 150 gives 2 + 1 = 3.
    /// In the last case the head at 250 is missed, so the tail at 50, worth 2 on its own, adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(150f, 120f, 2)]
    [InlineData(150f, 300f, 1)]
    [InlineData(50f, 50f, 4)]
    [InlineData(50f, 150f, 3)]
    [InlineData(250f, 50f, 0)]
    public void ALongNoteIsJudgedAtItsHeadAndAgainAtItsTail(float head, float tail, int points)
    {
        var s = new Stage();
        var lane = s.QuietLane();
        var note = s.Note(lane, head, EMusicSliderType.xian, body: 300);
        lane.OnCheckSliderMg();
        // Move the note so that its tail is where the release judges it, faster than a hold point comes.
        note.sliderRt.Position = note.sliderRt.Position with
        {
            Y = tail - 300,
        };
        // OnBtnClick plays the release here, following the press by OnCheckSliderMg with no frame
        // in between.
        lane.OnBtnClick();
        Assert.Equal(points, s.Game.GardeVal);
    }

    [Fact]
    public void HoldingALongNoteScoresAPointEachFullSecondAndAMissedHeadScoresNothing()
    {
        var s = new Stage();
        var lane = s.QuietLane();
        // The long body keeps the tail far from the judged heights during the wait, and nothing
        // lets go, so the second point can only come from the hold.
        var note = s.Note(lane, 150, EMusicSliderType.xian, body: 899);
        lane.OnCheckSliderMg();
        Assert.Equal(1, s.Game.GardeVal);
        s.Host.Seconds(1.05);
        Assert.Equal(2, s.Game.GardeVal);

        var missed = new Stage();
        var other = missed.QuietLane();
        // A head at 400 is above both bands, so the press takes no hold. The wait of 1.2 s is
        // longer than the one that earned a point above.
        missed.Note(other, 400, EMusicSliderType.xian, body: 899);
        other.OnCheckSliderMg();
        missed.Host.Seconds(1.2);
        Assert.Equal(0, missed.Game.GardeVal);
    }

    [Fact]
    public void AHeldNoteThatFallsOutEndsTheHoldSoTheReleaseIsAMissThatHidesNothing()
    {
        var s = new Stage();
        var lane = s.QuietLane();
        s.Note(lane, 50, EMusicSliderType.xian, body: 300);
        s.Host.KeyDown(Key.A);
        // The key reaches the lane only when a frame runs, unlike the direct calls in the other
        // judging tests.
        s.Host.Frames(1);
        Assert.Equal(2, s.Game.GardeVal);
        // Long enough for the note to leave the lane with the key still down. The score stays at 2
        // to the end, so it left before a full second of holding had passed.
        s.Host.Seconds(1.5);
        Assert.Null(lane.mCheckSliderMg);
        Assert.False(lane.ligthImg.Active);
        // A bystander for the release: it must still be showing afterwards, although the release
        // plays MISS and lights the lane.
        var fresh = s.Note(lane, 600);
        s.Host.KeyUp(Key.A);
        s.Host.Frames(1);
        Assert.True(fresh.IsShown);
        Assert.True(lane.ligthImg.Active);
        Assert.Equal(nameof(EMusicAniName.MISS), lane.animator.CurrentState);
        Assert.Equal(2, s.Game.GardeVal);
    }

    [Theory]
    [InlineData(EMusiceClickType.great, 5)]
    [InlineData(EMusiceClickType.good, 3)]
    public void TheComputerPressesALongNoteOnceHoldsItAndLetsGoOnceItsTailIsLow(EMusiceClickType intent, int points)
    {
        var s = new Stage(Opponent.Hard);
        s.QuietLane();
        var lanes = s.Game.mMusiceRoadMgListBlue;
        // With blue's other lanes switched off, GardeEnemyVal can only grow through the lane under
        // test.
        foreach (var other in lanes.Skip(1))
            other.isAi = false;
        var lane = lanes[0];
        // The intent set next has to last until the press, so the chance of drawing another is put
        // at zero.
        lane.aiGain = 0;
        lane.aiClickType = intent;
        var note = s.Note(lane, 300, EMusicSliderType.xian, body: 600);
        // Remembers the hold across frames, because mCheckSliderMg is null again by the time the
        // note is hidden.
        bool pressed = false;
        Assert.True(
            s.Host.Until(
                () =>
                {
                    pressed |= lane.mCheckSliderMg == note;
                    return !note.IsShown;
                },
                3
            )
        );
        // Pressed under 150 (GOOD, +1) or 90 (GREAT, +2), a point for the full second held, and the tail let go under 90.
        Assert.True(pressed);
        Assert.Null(lane.mCheckSliderMg);
        Assert.Equal(points, s.Game.GardeEnemyVal);
    }

    [Fact]
    public void ALaneThatShowsALongNoteSkipsNewNotes()
    {
        var s = new Stage();
        var lane = s.QuietLane();
        s.Note(lane, 600, EMusicSliderType.xian);
        lane.AddSliderGo(EMusicSliderType.normal, 300);
        Assert.Equal(1, lane.mSliderList.Count(n => n.IsShown));
    }

    /// <summary>
    /// The clock counts down and the slower speed starts on the boundary itself: 11 seconds left
    /// still gives 400, 10 gives 350.
    /// </summary>
    [Theory]
    [InlineData(45f, 450)]
    [InlineData(25f, 400)]
    [InlineData(11f, 400)]
    [InlineData(10f, 350)]
    public void NotesSlowDownAsTheClockRuns(float left, int speed)
    {
        var s = new Stage();
        s.Game.gameAllTime = left;
        s.Game.SetSpeed();
        Assert.Equal(speed, s.Game.SliderSpeed);
    }

    [Fact]
    public void TheMatchEndsAfterFortyFiveSecondsAndATieGoesToRed()
    {
        var s = new Stage();
        double start = s.Host.Scene.Clock.Time;
        // Nobody presses a key, so the match ends 0 to 0 and the outcome shows who gets a tie. The
        // limit of 47 leaves room for the ending after the 45 seconds.
        Assert.True(s.Host.Until(() => s.Host.Host.Ended, 47));
        Assert.InRange(s.Host.Scene.Clock.Time - start, 45, 46.2);
        Assert.Equal(MatchOutcome.Red, s.Host.Host.Outcome);
    }

    [Fact]
    public void TheComputerScoresTheNotesItWatches()
    {
        var s = new Stage(Opponent.Easy, seed: 2);
        Assert.True(s.Host.Until(() => s.Host.Host.Ended, 47));
        Assert.True(s.Game.GardeEnemyVal > 10, $"blue {s.Game.GardeEnemyVal}");
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.15)]
    [InlineData(Opponent.Normal, 0.2975)]
    [InlineData(Opponent.Hard, 0.475)]
    public void TheComputerAimsForGreatMoreOftenWhenHarder(Opponent strength, double greatShare)
    {
        var s = new Stage(strength);
        var lane = s.Game.mMusiceRoadMgListBlue[0];
        Assert.True(lane.isAi);
        // Gives the lane a note to decide about. No frame runs during the draws, so it stays at
        // 800 throughout.
        s.Note(lane, 800);
        int greats = 0;
        const int Draws = 4000;
        for (int i = 0; i < Draws; i++)
        {
            // Reset before each draw, or a great left from an earlier round would be counted
            // again.
            lane.aiClickType = EMusiceClickType.miss;
            lane.OnAiIfClick();
            if (lane.aiClickType == EMusiceClickType.great)
                greats++;
        }
        // An intent that is not renewed stays a miss, which presses as low as a great one.
        Assert.Equal(greatShare, greats / (double)Draws, 0.03);
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var s = new Stage(Opponent.Easy, seed: 4);
        var game = s.Game;
        Key[] keys = [Key.A, Key.S, Key.D];
        // Holds the state last sent for each key, so that a key event goes out only when the wish
        // changes.
        var held = new bool[3];
        Assert.True(
            s.Host.Until(
                () =>
                {
                    for (int i = 0; i < 3; i++)
                    {
                        var lane = game.mMusiceRoadMgListRed[i];
                        var low = lane.mSliderList.FirstOrDefault(n => n.IsShown);
                        // Press as a head enters the GREAT band; hold a long note until its tail is in it too.
                        bool want = lane.mCheckSliderMg is { } taken ? taken.GetPointY > 50 : low is { GetPointStartY: < 60 and > 10 };
                        if (want != held[i])
                        {
                            if (want)
                                s.Host.KeyDown(keys[i]);
                            else
                                s.Host.KeyUp(keys[i]);
                            held[i] = want;
                        }
                    }
                    return s.Host.Host.Ended;
                },
                50
            )
        );
        Assert.Equal(MatchOutcome.Red, s.Host.Host.Outcome);
    }
}
