/*
 * Checks the settings dialog: its three switches, its links, the dialogs it leads to and its
 * effect on the home's music. Each test taps the real rows and buttons, then compares the live
 * settings, the stored preferences and the picture on screen. The stored value is the inverse of
 * the setting, so a stored true means off.
 */
using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

public class SettingsTests
{
    static Screens Open()
    {
        var s = new Screens();
        s.Ui.OpenDialog(ActivityUrls.SetupDialog, false, IOpenDialogData.Empty);
        s.Seconds(0.8);
        return s;
    }

    /// <summary>
    /// The rows are named after the enum value, so Sound is found as rowSound.
    /// </summary>
    static Node Row(Screens s, ESetupType type) => s.Ui.Node.FindDeep("row" + type)!;

    [Theory]
    [InlineData(ESetupType.Sound, SetupItemMg.SoundKey)]
    [InlineData(ESetupType.Shake, SetupItemMg.ShakeKey)]
    [InlineData(ESetupType.Fps, SetupItemMg.FpsKey)]
    public void ASwitchFlipsItsSettingStoresItInvertedAndMovesItsKnob(ESetupType type, string key)
    {
        var s = Open();
        var row = Row(s, type).Require<SetupItemMg>();
        Assert.Equal(SetupItemMg.KnobOnX, row.barRt.Position.X);
        s.Tap(row.Node);
        // One tap turns the setting off, and true is what gets stored. A key that was never
        // written reads as false and so leaves the setting on.
        Assert.True(s.Prefs.GetBool(key));
        Assert.Equal(SetupItemMg.KnobOffX, row.barRt.Position.X);
        Assert.Equal(Color.Hex("#859DAC"), row.diImg.Fill);
        bool[] now = [s.Settings.IsSound, s.Settings.IsShake, s.Settings.IsFps];
        // The order of the array follows the enum's numbers, so the tapped setting must be off and
        // the other two still on.
        for (int i = 0; i < 3; i++)
            Assert.Equal(i != (int)type, now[i]);
        if (type == ESetupType.Fps)
        {
            // Switching this row off lowers the running scene's own frame rate, so the change
            // takes effect without a restart.
            Assert.Equal(30, s.Scene.Clock.FrameRate);
            Assert.Equal("30", s.Ui.Node.FindDeep("fpsValue")!.Require<Label>().Text);
        }
        // The second tap has to bring back the stored value as well, not just the knob.
        s.Tap(row.Node);
        Assert.False(s.Prefs.GetBool(key));
        s.Tap(s.Top<SetupDialog>().btnPrivacyGo);
        s.Tap(s.Top<SetupDialog>().btnTermsGo);
        Assert.Equal(["privacy", "terms"], s.Settings.Opened);
    }

    [Fact]
    public void MusicStopsUnderADialogAndComesBackAfterItClosesWhileSoundIsOn()
    {
        var s = new Screens();
        var home = s.Top<GameScene>();
        s.Seconds(0.5);
        Assert.True(home.MusicPlaying);
        s.Ui.OpenDialog(ActivityUrls.SetupDialog, false, IOpenDialogData.Empty);
        s.Frames(2);
        Assert.False(home.MusicPlaying);
        s.Seconds(0.8);
        s.Shot("settings");
        var setup = s.Top<SetupDialog>();
        s.Tap(Row(s, ESetupType.Sound));
        Assert.False(s.Settings.IsSound);
        // Sound goes off and on again before the dialog closes, so the music has to follow the
        // final setting and not the number of taps.
        s.Tap(Row(s, ESetupType.Sound));
        s.Tap(setup.btnCloseGo);
        // A count of one means that just the home is left, which is the moment from which the
        // music's pause is measured.
        s.Until(() => s.Ui.GetDialogCount() == 1);
        s.Seconds(0.25);
        // Music is still silent 0.25 seconds after the close and plays at 0.35, so the delay lies
        // between the two.
        Assert.False(home.MusicPlaying);
        s.Seconds(0.1);
        Assert.True(home.MusicPlaying);
        // The setting is changed directly, with no dialog involved, and the home must notice it by
        // the next frame.
        s.Settings.IsSound = false;
        s.Frames(1);
        Assert.False(home.MusicPlaying);
    }

    [Fact]
    public void FeedbackReplacesTheSettingsAndRateOpensOverThem()
    {
        var s = Open();
        s.Tap(s.Top<SetupDialog>().btnSorceGo);
        s.Seconds(0.1);
        Assert.Equal([ActivityUrls.GameHome, ActivityUrls.SetupDialog, ActivityUrls.ScoreView], s.Dialogs);
        // The rating dialog is closed first so that the feedback button underneath can be tapped.
        s.Ui.CloseDialog(ActivityUrls.ScoreView);
        s.Tap(s.Top<SetupDialog>().btnFkGo);
        s.Seconds(0.5);
        // The settings are gone from the list here, while the rating dialog had left them in
        // place.
        Assert.Equal([ActivityUrls.GameHome, ActivityUrls.FkDialog], s.Dialogs);
    }
}
