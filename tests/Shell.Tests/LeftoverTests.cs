/*
 * Checks that a game which ends or is left takes everything it brought with it. A census of the
 * scene is taken at home, a game is run to a chosen moment and left, and Leftovers then compares
 * the scene with that census, or runs its own checks when given none. A clean probe game must give
 * an empty list, a leaky one must be named, and a probe added by a test must be reported too.
 */
using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

public class LeftoverTests
{
    public enum Moment
    {
        Countdown,
        RoundStartPending,
        InPlay,
        BetweenRounds,
        AfterTheEnd,
    }

    /// <summary>
    /// Adds the game and stops at the wanted moment without leaving it; the caller does that.
    /// </summary>
    static void RunTo(Shell shell, Moment moment)
    {
        shell.Host.AddGame(Shell.Game);
        switch (moment)
        {
            case Moment.Countdown:
                shell.Seconds(1);
                break;
            case Moment.RoundStartPending:
                // The countdown dialog is also missing for the first frames after AddGame, so its
                // absence alone would stop too early. Requiring more than 1 s on the clock skips
                // that gap.
                shell.Until(() => shell.Scene.Clock.Time > 1 && !shell.Dialogs.Contains(ActivityUrls.GameStartAni));
                break;
            case Moment.InPlay:
                shell.Until(() => shell.Play.IsGameStart);
                shell.Seconds(1);
                break;
            case Moment.BetweenRounds:
                shell.Until(() => shell.Play.IsGameStart);
                shell.Host.RefreshGame();
                shell.Seconds(1);
                break;
            case Moment.AfterTheEnd:
                shell.Until(() => shell.Play.IsGameStart);
                shell.Probe!.GameEnd();
                // An ended game stays for 0.7 s, so at 0.3 s it is still in the scene.
                shell.Seconds(0.3);
                break;
        }
    }

    [Theory]
    [InlineData(Moment.Countdown)]
    [InlineData(Moment.RoundStartPending)]
    [InlineData(Moment.InPlay)]
    [InlineData(Moment.BetweenRounds)]
    [InlineData(Moment.AfterTheEnd)]
    public void LeavingAtAnyMomentLeavesTheSceneCleanAndTheNextGamePlays(Moment moment)
    {
        var shell = new Shell();
        // The census waits until ShowAdsSeconds have passed, so that what home does in that time
        // is not taken for a trace of the game.
        shell.Seconds(UIMg.ShowAdsSeconds + 0.1);
        var home = shell.Host.TakeCensus();
        RunTo(shell, moment);

        // An ended match leaves by itself through the end dialog; the other moments need an exit.
        if (moment == Moment.AfterTheEnd)
            shell.Until(() => shell.Dialogs.Contains(ActivityUrls.GameEnd));
        else
            shell.Host.ExitGame();
        shell.Until(() => shell.Dialogs.SequenceEqual([ActivityUrls.GameHome]));
        shell.Seconds(2);

        Assert.Empty(shell.Host.Leftovers(home));
        Assert.Empty(shell.Host.Leftovers());
        // A subscription left here would start a removed game with the next round. The next game
        // must bring the count to exactly one.
        Assert.Equal(0, shell.Play.StartSubscriberCount);
        Assert.False(shell.Play.IsGameStart);

        var next = shell.StartRound(Shell.Other);
        Assert.Equal(1, next.Rounds);
        Assert.Equal(1, shell.Play.StartSubscriberCount);
    }

    /// <summary>A game that leaves a node on the canvas, a looping sound and a lower frame rate behind.</summary>
    sealed class LeakyGame : GamePrefabBaseMg
    {
        public override void InitData() { }

        public override void InitView()
        {
            // Three traces outside the game's own node, so removing that node does not clear them.
            Scene!.Canvas.Add(new Node("stray"));
            Scene.Audio.Source(ShellSounds.Start).Play();
            Scene.Clock.FrameRate = 30;
        }

        public override void GameStart() { }

        public override void GameEndCallback() { }

        public override void OnRemoveView() { }
    }

    [Fact]
    public void TheCheckNamesWhatALeakyGameLeftBehind()
    {
        var shell = new Shell(game: _ =>
        {
            var root = new Node("leaky");
            root.Add(new LeakyGame());
            return root;
        });
        var home = shell.Host.TakeCensus();
        // The returned probe is null for this game type and is not used; the call serves to reach
        // a running round.
        shell.StartRound();
        shell.Host.ExitGame();
        shell.Seconds(1);

        var found = shell.Host.Leftovers(home);
        Assert.Contains(found, f => f.StartsWith("nodes"));
        Assert.Contains(found, f => f.StartsWith("sound sources"));
        Assert.Contains(found, f => f.StartsWith("frame rate"));
        // The frame rate is also noticed without a census to compare with.
        Assert.Contains(shell.Host.Leftovers(), f => f.StartsWith("frame rate"));
    }

    [Fact]
    public void OtherPartsCanAddTheirOwnProbes()
    {
        var shell = new Shell();
        double gravity = -9.81;
        // The probe reads the local variable each time it runs, so the census sees -9.81 and the
        // later check sees 0.
        shell.Host.LeftoverProbes.Add(new("gravity", _ => gravity, AnyChange: true));
        var home = shell.Host.TakeCensus();
        shell.StartRound();
        gravity = 0;
        shell.Host.ExitGame();
        shell.Seconds(1);
        Assert.Equal(["gravity: -9.81 before, 0 now"], shell.Host.Leftovers(home));
    }
}
