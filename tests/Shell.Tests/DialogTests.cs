/*
 * Checks the dialog stack: when dialogs open and close, in which order their hooks run, and how
 * they animate. OpenDialog only queues a dialog, which appears on a later frame, while its
 * close-all option and CloseDialog empty the stack at once. Tests therefore compare Dialogs before
 * and after advancing frames. A new Shell starts with the home dialog already open, so dialogs
 * opened by a test begin at index 1.
 */
using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

public class DialogTests
{
    /// <summary>
    /// Destroyed nodes may still be among the children, so they are left out to make the index
    /// match the dialog's place in the stack.
    /// </summary>
    static PlainDialog View(Shell shell, int index) =>
        shell.Ui.Node.Children.Where(c => !c.IsDestroyed).ElementAt(index).Require<PlainDialog>();

    [Fact]
    public void OpeningWithCloseAllEmptiesTheStackAtOnceAndOpensOneFrameLater()
    {
        var shell = new Shell();
        shell.Ui.OpenDialog(ActivityUrls.GameInfo, false, IOpenDialogData.Empty);
        shell.Ui.OpenDialog(ActivityUrls.SetupDialog, false, IOpenDialogData.Empty);
        // Only home is there yet: both requests wait for the next frame.
        Assert.Single(shell.Dialogs);
        shell.Frames(1);
        Assert.Equal([ActivityUrls.GameHome, ActivityUrls.GameInfo, ActivityUrls.SetupDialog], shell.Dialogs);
        var views = Enumerable.Range(0, 3).Select(i => View(shell, i)).ToList();
        // Comparing the whole list also proves that no hook ran twice.
        Assert.All(views, v => Assert.Equal(["SetLang", "InitData", "FindView", "InitView"], v.Hooks));

        shell.Ui.OpenDialog(ActivityUrls.LikeView, true, IOpenDialogData.Empty);
        Assert.Equal(0, shell.Ui.GetDialogCount());
        // The views were fetched before closing, since View cannot find them once their nodes are
        // destroyed. Each must have been removed exactly once.
        Assert.All(views, v => Assert.Equal("RemoveView", Assert.Single(v.Hooks, h => h == "RemoveView")));
        shell.Frames(1);
        Assert.Equal([ActivityUrls.LikeView], shell.Dialogs);
    }

    [Fact]
    public void OpeningWithCloseAllAlsoDropsADialogAskedForEarlierInTheFrame()
    {
        var shell = new Shell();
        // A round's countdown asked for in the frame that the players leave for the home screen.
        shell.Ui.OpenDialog(ActivityUrls.GameStartAni, true, IOpenDialogData.Empty);
        // Close-all has to cancel queued openings as well as open dialogs; otherwise the countdown
        // would appear over the home screen.
        shell.Ui.OpenDialog(ActivityUrls.GameHome, true, IOpenDialogData.Empty);
        shell.Frames(2);
        Assert.Equal([ActivityUrls.GameHome], shell.Dialogs);
    }

    [Fact]
    public void TwoDialogsOpenedInOneFrameEachGetTheirOwnDataInCallOrder()
    {
        var shell = new Shell();
        // Same template, different data: if pending openings shared one data slot, both cards
        // would show HockeyGame.
        shell.Ui.OpenDialog(ActivityUrls.GameInfo, false, new(GameInfo: new IGameInfoDialog("TankGame")));
        shell.Ui.OpenDialog(ActivityUrls.GameInfo, false, new(GameInfo: new IGameInfoDialog("HockeyGame")));
        shell.Frames(1);
        Assert.Equal("TankGame", View(shell, 1).OpenData.GameInfo!.GameName);
        Assert.Equal("HockeyGame", View(shell, 2).OpenData.GameInfo!.GameName);
    }

    [Fact]
    public void AnUnknownNameOpensNothingAndClosesNothing()
    {
        var shell = new Shell();
        // Asks for close-all too, so the name must be checked before anything is closed.
        shell.Ui.OpenDialog("NoSuchDialog", true, IOpenDialogData.Empty);
        shell.Frames(2);
        Assert.Equal([ActivityUrls.GameHome], shell.Dialogs);
        shell.Ui.CloseAllDialog();
        // Called with an empty stack, it brings the home dialog back.
        shell.Ui.OnRetrun();
        shell.Frames(3);
        Assert.Equal([ActivityUrls.GameHome], shell.Dialogs);
        // With home alone on the stack, going back leaves home in place rather than an empty
        // screen.
        shell.Ui.OnRetrun();
        shell.Frames(3);
        Assert.Equal([ActivityUrls.GameHome], shell.Dialogs);
    }

    [Fact]
    public void CloseDialogClosesOnlyThoseOfThatTemplate()
    {
        var shell = new Shell();
        shell.Ui.OpenDialog(ActivityUrls.SetupDialog, false, IOpenDialogData.Empty);
        shell.Ui.OpenDialog(ActivityUrls.SetupDialog, false, IOpenDialogData.Empty);
        shell.Frames(1);
        shell.Ui.CloseDialog(ActivityUrls.SetupDialog);
        // An unknown name must be harmless here as well, neither throwing nor closing home.
        shell.Ui.CloseDialog("NoSuchDialog");
        Assert.Equal([ActivityUrls.GameHome], shell.Dialogs);
    }

    /// <summary>
    /// Records in flags when its hooks run, so the test can place them in time against the
    /// animation.
    /// </summary>
    sealed class AnimatedDialog : ViewBase
    {
        public bool HooksRan;
        public bool Removed;

        protected override void SetLang() { }

        public override void InitData() { }

        public override void FindView() { }

        public override void InitView() => HooksRan = true;

        protected override void RemoveView() => Removed = true;
    }

    [Fact]
    public void AnAnimatedDialogRunsItsHooksAfterScalingInAndGoesAfterScalingOut()
    {
        var shell = new Shell();
        var view = new AnimatedDialog { IsOpenAni = true };
        // Registered under a name so that OpenDialog can find it; the factory attaches the view
        // created above, which lets the test inspect that very instance.
        shell.Resources.dialogList.Add(
            new(
                "Animated",
                () =>
                {
                    var n = new Node();
                    n.Add(view);
                    return n;
                }
            )
        );
        shell.Ui.OpenDialog("Animated", false, IOpenDialogData.Empty);
        shell.Frames(1);
        // The dialog exists after one frame but starts at scale 0.
        Assert.Equal(0, view.Node.Scale.X);
        // Stops 0.05 s short of the end, then steps 0.1 s past it, so the hooks are shown to wait
        // for the full scaling.
        shell.Seconds(ViewBase.OpenSeconds - 0.05);
        Assert.False(view.HooksRan);
        shell.Seconds(0.1);
        Assert.True(view.HooksRan);
        Assert.Equal(1, view.Node.Scale.X);

        view.Close();
        // A second close during the animation must not start it again, which would delay the
        // destruction checked below.
        view.Close();
        shell.Seconds(ViewBase.CloseSeconds - 0.05);
        Assert.False(view.Node.IsDestroyed);
        // Just before the end the dialog is small but not yet at zero, which shows a gradual
        // shrink rather than a jump.
        Assert.InRange(view.Node.Scale.X, 0.001f, 0.5f);
        shell.Seconds(0.1);
        Assert.True(view.Node.IsDestroyed);
        Assert.True(view.Removed);
    }

    /// <summary>
    /// The big variant is found by adding "Big" to the game's name: "TankGame" with big set gives
    /// "TankGameBig".
    /// </summary>
    [Theory]
    [InlineData("TankGame", false, "TankGame")]
    [InlineData("TankGame", true, "TankGameBig")]
    public void BannersAreLookedUpByNameAndBigVariant(string game, bool big, string expected)
    {
        var registry = new GameResourceMg();
        registry.bannerSprList.Add(new("TankGame", () => new Node()));
        registry.bannerSprList.Add(new("TankGameBig", () => new Node()));
        Assert.Equal(expected, registry.GetBannerSpr(game, big)!.Name);
        // A game without a registered banner gives null for either size, not an exception or
        // another game's banner.
        Assert.Null(registry.GetBannerSpr("HockeyGame", big));
    }
}
