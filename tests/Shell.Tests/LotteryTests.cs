/*
 * Checks the skin lottery dialog: its reel drifts while idle, a watched video draws a skin, and
 * the reel spins until it stops on that skin. Each test opens the dialog over the whole shell,
 * taps the video button, and compares the reel with the skin that the Skins service then holds for
 * the game. Whether the video counts as watched is set on the recorder before the tap. Two tests
 * register pictures of their own, which must be in the resources before the dialog opens.
 */
using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

public class LotteryTests
{
    /// <summary>
    /// Stores skin 4 as in use before the dialog opens. The first test reads inUse as false once
    /// the dialog is up, so the true it sees later comes from the draw. The 0.8 seconds let the
    /// dialog open and the idle reel move.
    /// </summary>
    static (Screens s, SkinLuckDialog dialog) Open(string game, bool watched = true)
    {
        var s = new Screens();
        s.Recorder.VideoWatched = watched;
        s.Services.Skins.Set(game, true, 4);
        s.Ui.OpenDialog(ActivityUrls.SkinLuckDialog, false, new(GameInfo: new IGameInfoDialog(game)));
        s.Seconds(0.8);
        return (s, s.Top<SkinLuckDialog>());
    }

    [Fact]
    public void AWatchedVideoDrawsASkinAndTheReelStopsOnIt()
    {
        var (s, dialog) = Open("JavelinKingGame");
        Assert.False(s.Services.Skins.Get("JavelinKingGame").inUse);
        var reel = dialog.mLuckSkinBoxMg;
        float drifted = reel.runBoxRt.Position.X;
        Assert.True(drifted < LuckSkinBoxMg.StartX - 100, $"the reel drifted to {drifted}");
        s.Shot("lottery");

        s.Tap(dialog.btnVideo);
        Assert.Equal(1, s.Recorder.Videos);
        // The skin is already stored right after the tap, before the spin has ended; the animation
        // only travels to a result that is known.
        var (inUse, skin) = s.Services.Skins.Get("JavelinKingGame");
        Assert.True(inUse);
        Assert.InRange(skin, 0, 5);
        Assert.False(dialog.btnVideo.Active);
        Assert.Contains("Skin_Success_JavelinKingGame", s.Recorder.Events);
        s.Seconds(1);
        s.Shot("lottery-spin");
        s.Seconds(1.05);
        // One skin is 261 wide and six make 1566, so the reel passes 20 full rounds and then the
        // drawn skin's offset. Skin 2 gives 447 - 522 - 31320 = -31395.
        Assert.Equal(447 - 261 * skin - 1566 * 20, reel.runBoxRt.Position.X, 0.5f);
        // The reel has reached its stop but the prize box is still hidden; it appears within the
        // next quarter of a second.
        Assert.False(reel.getSkinBoxGo.Active);
        s.Seconds(0.25);
        Assert.True(reel.getSkinBoxGo.Active);
        s.Seconds(0.4);
        s.Shot("lottery-won");
        // The strip follows the reel, so that pictures stay under the window.
        float seen = reel.runBoxRt.Position.X + reel.ListBoxRt.Position.X;
        // For skin 2 the box stands at -31395, so the list inside it must have moved between 29829
        // and 31395 to the right to meet this range.
        Assert.InRange(seen, -1566, 0);
    }

    [Fact]
    public void AGameThatRegistersItsOwnSkinsHasThemOnTheReelAndAsThePrize()
    {
        var own = Enumerable.Range(1, 6).Select(i => Picture.FromSvg("ownSkin" + i, Square(i))).ToList();
        var s = new Screens();
        s.Resources.skinSprList["BrawlHeroesGame"] = own;
        s.Recorder.VideoWatched = true;
        s.Ui.OpenDialog(ActivityUrls.SkinLuckDialog, false, new(GameInfo: new IGameInfoDialog("BrawlHeroesGame")));
        s.Seconds(0.8);
        var reel = s.Top<SkinLuckDialog>().mLuckSkinBoxMg;
        var shown = reel.ListBoxRt.Children.Select(c => c.Get<Sprite>()!.Picture).ToList();
        // The reel holds the six pictures twice in a row, so the strip has twelve children.
        Assert.Equal([.. own, .. own], shown);
        s.Tap(s.Top<SkinLuckDialog>().btnVideo);
        // The prize picture is compared by reference straight after the tap, so it has to be set
        // at the draw and not at the stop.
        Assert.Same(own[s.Services.Skins.Get("BrawlHeroesGame").skin], reel.skinImg.Picture);
    }

    /// <summary>
    /// The width grows with the number, from 3 for the first to 18 for the sixth, so the pictures
    /// differ to the eye.
    /// </summary>
    static string Square(int i) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="20" height="20"><rect width="{i * 3}" height="20" fill="#26213F"/></svg>""";

    [Fact]
    public void AVideoNotWatchedDrawsNothingAndTheCloseCallbackRunsOnClose()
    {
        var s = new Screens();
        s.Recorder.VideoWatched = false;
        int closed = 0;
        s.Ui.OpenDialog(ActivityUrls.SkinLuckDialog, false, new(GameInfo: new IGameInfoDialog("TankGame"), CloseCallback: () => closed++));
        s.Seconds(0.8);
        var dialog = s.Top<SkinLuckDialog>();
        s.Tap(dialog.btnVideo);
        // The button stays up after an unwatched video, so the player can try again.
        Assert.True(dialog.btnVideo.Active);
        Assert.False(dialog.mLuckSkinBoxMg.isLuck);
        s.Tap(dialog.btnClose);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void AGameThatRegisteredItsOwnSkinsSeesThemOnTheReelAndAsThePrize()
    {
        const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8"/></svg>""";
        // One picture for each place on the reel; they look alike but are separate objects, which
        // is what the reference check at the end relies on.
        var own = Enumerable.Range(0, LuckSkinBoxMg.SkinCount).Select(i => Picture.FromSvg("own" + i, Svg)).ToList();
        var s = new Screens();
        s.Resources.skinSprList["JavelinKingGame"] = own;
        s.Recorder.VideoWatched = true;
        s.Ui.OpenDialog(ActivityUrls.SkinLuckDialog, false, new(GameInfo: new IGameInfoDialog("JavelinKingGame")));
        s.Seconds(0.8);
        var dialog = s.Top<SkinLuckDialog>();
        var reel = dialog.mLuckSkinBoxMg;
        var shown = reel.ListBoxRt.Children.Select(c => c.Require<Sprite>().Picture).ToList();
        Assert.Equal([.. own, .. own], shown);

        s.Tap(dialog.btnVideo);
        // Waits past the spin and the prize's appearance, so the picture is checked in its final
        // state.
        s.Seconds(2.5);
        Assert.Same(own[s.Services.Skins.Get("JavelinKingGame").skin], reel.skinImg.Picture);
    }
}
