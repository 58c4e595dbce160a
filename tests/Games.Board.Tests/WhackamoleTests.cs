/*
 * Plays the mole game through a GameHarness and checks its holes, scoring, ending and computer
 * player. A Patch starts a match and finds holes by state; tests then act by screen taps, by keys,
 * or by calling OnHit, OnHide and OnGarde directly. A hole goes from Hide to Show once its mole is
 * fully up, and to Die when hit, before it resets to Hide. Since moles rise at drawn times, tests
 * use Until to reach the state they need and then run short, exact waits around the game's own
 * constants.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Tests;

public class WhackamoleTests
{
    static readonly NodeTemplate Template = new(WhackamoleGame.Name, WhackamoleGame.Build);

    sealed class Patch
    {
        public readonly GameHarness Host;

        public Patch(Opponent opponent = Opponent.Partner, ulong seed = 1, int frameRate = 60)
        {
            Host = new GameHarness(Template, frameRate);
            Host.StartMatch(WhackamoleGame.Name, opponent, seed);
        }

        public WhackamoleGameMg Game => Host.Game<WhackamoleGameMg>();

        public List<MouseBoxMg> Holes
        {
            // Searched anew on each read. Tests that follow one hole over time keep its MouseBoxMg
            // rather than its place in the list.
            get
            {
                var list = new List<MouseBoxMg>();
                Game.Node.GetAllInChildren(list);
                return list;
            }
        }

        public (int red, int blue) Score => (Game.GardeVal, Game.GardeEnemyVal);

        /// <summary>Runs until a hole holds a mole that is fully up, of a colour if one is named.</summary>
        public MouseBoxMg Up(EMouseType? colour = null)
        {
            MouseBoxMg? up = null;
            // Stops on the first frame that shows a match, so the caller gets the mole early in
            // its time up. Without a colour either kind will do, and 20 seconds without a match
            // fails the test.
            Assert.True(
                Host.Until(
                    () =>
                        (up = Holes.FirstOrDefault(h => h.MouseState == EMouseState.Show && (colour == null || h.MouseType == colour)))
                        != null,
                    20
                )
            );
            return up!;
        }

        public void Tap(Node node) => Tap(KeyMap.ScreenCentre(node));

        public void Tap(Vector2 screen)
        {
            // Press and release get a frame each so that the game sees both, which makes a tap two
            // frames long. The finger id is fixed, so one tap must end before the next begins.
            Host.Input.Press(7, screen);
            Host.Frames(1);
            Host.Input.Release(7);
            Host.Frames(1);
        }
    }

    [Fact]
    public void EveryHoleWaitsForTheRoundAndItsMoleRisesOneToFiveSecondsInto()
    {
        var host = new GameHarness(Template);
        // OpenMatch, unlike the StartMatch used by Patch, leaves the countdown still to run, and
        // the countdown is what the first check watches.
        host.OpenMatch(WhackamoleGame.Name, Opponent.Partner, 1);
        var holes = new List<MouseBoxMg>();
        host.Game<WhackamoleGameMg>().Node.GetAllInChildren(holes);
        Assert.Equal(12, holes.Count);
        bool early = false;
        Assert.True(
            host.Until(
                () =>
                {
                    // Latched over the frames, so a mole that rose and sank again before the start
                    // would still be caught.
                    early |= holes.Any(h => h.moveBoxRt.Position.Y != MouseBoxMg.DownY);
                    return host.Play.IsGameStart;
                },
                10
            )
        );
        Assert.False(early, "a mole rose during the countdown");

        host.Seconds(MouseBoxMg.ShowWaitLeast - 0.05);
        Assert.All(holes, h => Assert.Equal(MouseBoxMg.DownY, h.moveBoxRt.Position.Y));
        // A set, because a mole may rise, sink and rise again within the window while its hole
        // must count once.
        var risen = new HashSet<MouseBoxMg>();
        // The condition never holds, so Until simply runs the whole window while the callback
        // looks at each frame. Starting 0.05 s before ShowWaitLeast and lasting 0.1 s longer than
        // the spread, it closes 0.05 s after ShowWaitMost.
        host.Until(
            () =>
            {
                risen.UnionWith(holes.Where(h => h.moveBoxRt.Position.Y > MouseBoxMg.DownY));
                return false;
            },
            MouseBoxMg.ShowWaitMost - MouseBoxMg.ShowWaitLeast + 0.1
        );
        Assert.Equal(12, risen.Count);
    }

    [Fact]
    public void ARisingMoleCannotBeHitASinkingOneCanAndTwoTapsScoreOnce()
    {
        var p = new Patch();
        MouseBoxMg? rising = null;
        // A rising mole is still in Hide; only its height tells it from one waiting below. The
        // margin of 30 makes sure it has visibly left the bottom.
        Assert.True(
            p.Host.Until(
                () =>
                    (
                        rising = p.Holes.FirstOrDefault(h =>
                            h.MouseState == EMouseState.Hide && h.moveBoxRt.Position.Y > MouseBoxMg.DownY + 30
                        )
                    ) != null,
                10
            )
        );
        p.Tap(rising!.Node);
        Assert.Equal((0, 0), p.Score);

        var up = p.Up();
        bool red = up.MouseType == EMouseType.Red;
        // Sinking leaves the state at Show until the mole is down, which is why a hit half way
        // through MoveSeconds still counts.
        up.OnHide();
        p.Host.Seconds(MouseBoxMg.MoveSeconds / 2);
        Assert.Equal(EMouseState.Show, up.MouseState);
        p.Tap(up.Node);
        // The first tap has already put the hole in Die, so this one must find nothing to score.
        p.Tap(up.Node);
        Assert.Equal(red ? (1, 0) : (0, 1), p.Score);
        Assert.Equal(EMouseState.Die, up.MouseState);
    }

    [Theory]
    [InlineData(EMouseType.Red, 1, 0)]
    [InlineData(EMouseType.Blue, 0, 1)]
    public void AMoleScoresForItsOwnColourWhoeverTapsIt(EMouseType colour, int red, int blue)
    {
        var p = new Patch();
        var up = p.Up(colour);
        // A tap from blue's half on a red mole, or from red's on a blue one, still scores for the mole.
        p.Tap(up.Node);
        Assert.Equal((red, blue), p.Score);
        // The label pads the score to two digits, so one point reads 01.
        Assert.Equal("01", p.Game.Node.FindDeep(red == 1 ? "redScore" : "blueScore")!.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void AHitMoleIsDizzyForHalfASecondThenTheHoleResetsOutOfSight()
    {
        var p = new Patch();
        var up = p.Up();
        up.OnHit();
        // Up was asked for no colour, so the hit picture may be either of the two.
        Assert.Contains(up.mouseImg.Picture, new[] { up.hitSpr, up.hitBuleSpr });
        Assert.True(up.animator.IsPlaying(MouseBoxMg.HitState));
        // The two waits bracket RemoveHitSeconds: 0.05 s before it the mole is still dizzy, 0.05 s
        // after it the hole has reset.
        p.Host.Seconds(MouseBoxMg.RemoveHitSeconds - 0.05);
        Assert.Equal(EMouseState.Die, up.MouseState);
        p.Host.Seconds(0.1);
        Assert.Equal(EMouseState.Hide, up.MouseState);
        // The reset has already picked a colour for the next mole, and the running CShow below is
        // the wait for its rise.
        Assert.NotEqual(EMouseType.Die, up.MouseType);
        Assert.Equal(MouseBoxMg.DownY, up.moveBoxRt.Position.Y);
        Assert.True(up.hideAniGo.Active);
        Assert.True(up.CShow!.IsRunning);
    }

    [Fact]
    public void ATapOnTheGrassShowsABurstAndScoresNothing()
    {
        var p = new Patch();
        // The grass between the two middle rows, right of the exit button.
        p.Tap(new Vector2(700, 960));
        Assert.Equal((0, 0), p.Score);
        var burst = Assert.Single(p.Game.triggerAinList);
        Assert.True(burst.Active);
        p.Host.Seconds(WhackamoleGameMg.TriggerAniSeconds + 0.1);
        Assert.False(burst.Active);
        // The first burst has gone inactive by now, so a tap elsewhere takes it up again and the
        // list stays at one entry.
        p.Tap(new Vector2(300, 960));
        Assert.Single(p.Game.triggerAinList);
    }

    [Theory]
    [InlineData(true, MatchOutcome.Red)]
    [InlineData(false, MatchOutcome.Blue)]
    public void TheThirtiethPointWinsAndLateHitsChangeOnlyTheLabels(bool red, MatchOutcome winner)
    {
        var p = new Patch();
        // Stops one point short of WinScore to show that the match is still open, so the single
        // call after it is the one that ends it.
        for (int i = 0; i < WhackamoleGameMg.WinScore - 1; i++)
            p.Game.OnGarde(red);
        Assert.False(p.Game.IsGameEndIn);
        p.Game.OnGarde(red);
        Assert.True(p.Game.IsGameEndIn);
        // The loser gets five points more than the winner needed, so an outcome worked out from
        // the final scores would come out wrong.
        for (int i = 0; i < WhackamoleGameMg.WinScore + 5; i++)
            p.Game.OnGarde(!red);
        Assert.True(p.Host.Until(() => p.Host.Host.Ended, 2));
        Assert.Equal(winner, p.Host.Host.Outcome);
    }

    [Fact]
    public void NoMoleRisesOnceTheMatchIsOver()
    {
        var p = new Patch();
        for (int i = 0; i < WhackamoleGameMg.WinScore; i++)
            p.Game.OnGarde(true);
        // Only moles already at the bottom are followed, as one already on its way up when the
        // match ended says nothing about new rises.
        var down = p.Holes.Where(h => h.MouseState == EMouseState.Hide && h.moveBoxRt.Position.Y == MouseBoxMg.DownY).ToList();
        Assert.NotEmpty(down);
        p.Host.Seconds(0.65);
        Assert.All(down, h => Assert.Equal(MouseBoxMg.DownY, h.moveBoxRt.Position.Y));
    }

    [Theory]
    [InlineData(Opponent.Easy, 0.7f, 0.3f, 0.5f, 1.5f)]
    [InlineData(Opponent.Normal, 0.8f, 0.2f, 0.2f, 1.5f)]
    [InlineData(Opponent.Hard, 0.9f, 0f, 0.1f, 1.2f)]
    public void TheComputersChancesAndDelaysFollowItsStrength(Opponent opponent, float blue, float red, float least, float most)
    {
        var p = new Patch(opponent);
        Assert.All(p.Holes, h => Assert.Equal((blue, red), (h.aiHitBlueGain, h.aiHitRedGain)));
        var delays = new List<float>();
        p.Host.Until(
            () =>
            {
                // A running wait is seen on many frames with the same aiDelayHitTime, so a value
                // already in the list is skipped. Twenty different delays are enough to stop.
                foreach (var h in p.Holes)
                    if (h.CAiDelayClick is { IsRunning: true } && !delays.Contains(h.aiDelayHitTime))
                        delays.Add(h.aiDelayHitTime);
                return delays.Count >= 20;
            },
            60
        );
        Assert.All(delays, d => Assert.InRange(d, least, most));
    }

    [Theory]
    [InlineData(Opponent.Easy, true)]
    [InlineData(Opponent.Hard, false)]
    public void AgainstAnIdleRedTheComputerWinsAndOnlyTheEasyOneFeedsRed(Opponent opponent, bool feedsRed)
    {
        var p = new Patch(opponent);
        Assert.True(p.Host.Until(() => p.Host.Host.Ended, 90));
        Assert.Equal(MatchOutcome.Blue, p.Host.Host.Outcome);
        // Nobody plays red, so its points can only come from the computer hitting red moles. Its
        // chance of that is 0.3 at Easy and 0 at Hard.
        Assert.Equal(feedsRed, p.Game.GardeVal > 0);
    }

    [Fact]
    public void WithAPartnerNoComputerWaitEverStarts()
    {
        var p = new Patch(Opponent.Partner);
        p.Host.Seconds(20);
        // Null, and not merely stopped: in 20 seconds of risen moles no wait was ever assigned.
        Assert.All(p.Holes, h => Assert.Null(h.CAiDelayClick));
        Assert.Equal((0, 0), p.Score);
        // The chances still hold values in a partner match, the same 0.8 and 0.2 as at Normal, so
        // they do not tell whether a computer is playing.
        Assert.All(p.Holes, h => Assert.Equal((0.8f, 0.2f), (h.aiHitBlueGain, h.aiHitRedGain)));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RedBeatsTheEasyComputerByKeysAlone(int frameRate)
    {
        var p = new Patch(Opponent.Easy, frameRate: frameRate);
        var host = p.Host;
        var cursor = p.Game.Keys!.Bindings.OfType<CursorBinding>().First(b => b.Side == Side.Red);
        MouseBoxMg? target = null;
        bool pressed = false;
        bool over = host.Until(
            () =>
            {
                if (host.Host.Ended)
                    return true;
                // Keys are held for one step at a time: each step lets go of them and then decides
                // afresh. Releasing them comes before the pressed check, so Space is up for a step
                // between two presses.
                foreach (var k in new[] { Key.W, Key.A, Key.S, Key.D, Key.Space })
                    host.KeyUp(k);
                if (pressed)
                {
                    pressed = false;
                    return false;
                }
                // Chase the nearest red mole that is up; press once the cursor is over its hole.
                if (target is not { MouseState: EMouseState.Show, MouseType: EMouseType.Red })
                    target = p
                        .Holes.Where(h => h.MouseState == EMouseState.Show && h.MouseType == EMouseType.Red)
                        .OrderBy(h => Vector2.Distance(KeyMap.ScreenCentre(h.Node), cursor.Position))
                        .FirstOrDefault();
                if (target == null)
                    return false;
                var to = KeyMap.ScreenCentre(target.Node) - cursor.Position;
                if (to.Length() < 60)
                {
                    host.KeyDown(Key.Space);
                    pressed = true;
                    return false;
                }
                // At 60 or more from the hole at least one axis is off by more than 42, so one of
                // the two limits of 30 is passed and the cursor keeps moving. Positive Y is up on
                // the screen, hence W.
                if (MathF.Abs(to.X) > 30)
                    host.KeyDown(to.X < 0 ? Key.A : Key.D);
                if (MathF.Abs(to.Y) > 30)
                    host.KeyDown(to.Y < 0 ? Key.S : Key.W);
                return false;
            },
            120
        );
        Assert.True(over, "the match did not end");
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
    }

    [Fact]
    public void Shots()
    {
        // Takes part only when a folder for shots is set; otherwise it passes without starting a
        // match.
        if (GameHarness.ShotsFolder is not { Length: > 0 } folder)
            return;
        var p = new Patch(Opponent.Easy, seed: 3);
        p.Host.SaveShot(Path.Combine(folder, "moles-start.png"));
        var up = p.Up();
        p.Host.Seconds(0.2);
        // The computer may have hit the mole, or it may have sunk, during the wait, and only one
        // still in Show should be hit here.
        if (up.MouseState == EMouseState.Show)
            up.OnHit();
        p.Host.Seconds(0.12);
        p.Host.SaveShot(Path.Combine(folder, "moles-hit.png"));
        p.Host.Seconds(0.2);
        p.Host.SaveShot(Path.Combine(folder, "moles-dizzy.png"));
        p.Host.Seconds(8);
        p.Host.SaveShot(Path.Combine(folder, "moles-middle.png"));
        p.Host.Until(() => p.Host.Host.Ended, 90);
        p.Host.Seconds(0.3);
        p.Host.SaveShot(Path.Combine(folder, "moles-end.png"));
    }
}
