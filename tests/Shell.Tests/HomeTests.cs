using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

public class HomeTests
{
    [Fact]
    public void TheHomeBuildsATileAFrameForEveryCatalogueEntryInDisplayOrder()
    {
        var screens = new Screens();
        var list = screens.Ui.Node.FindDeep("content")!.Require<GameListMg>();
        screens.Until(() => list.mGameNameList.Count == screens.Config.GameInfo!.GameInfoList.Count);
        screens.Seconds(1);
        screens.Shot("home");
        Assert.Equal(screens.Config.GameInfo!.GameInfoList.Select(i => i.GamePrefabName), list.mGameNameList.Select(t => t.GamePrefabName));
        Assert.All(list.mGameNameList, t => Assert.Equal((false, false, false), (t.newIco.Active, t.hitIco.Active, t.lockMaskGo.Active)));
        Assert.Equal("TANK DUEL", list.mGameNameList[0].GameName.Text);
    }

    [Theory]
    [InlineData(false, false, 0, 278)]
    [InlineData(true, true, 200, 472)]
    [InlineData(true, false, 150, 422)]
    public void TheButtonsAndTheListMakeRoomForALoadedBanner(bool loaded, bool ios, float lift, float listBottom)
    {
        var s = new Screens(settings => settings.IsIOS = ios);
        s.Recorder.IsBannerLoaded = loaded;
        s.Frames(1);
        var home = s.Top<GameHomeDialog>();
        Assert.Equal(lift, home.bottomBoxRt.Position.Y);
        var frame = home.gameListBoxRt;
        float bottomEdge = frame.Position.Y - frame.Height / 2 + Scene.CanvasHeight / 2;
        Assert.Equal(listBottom, bottomEdge, 0.01f);
    }

    [Fact]
    public void ANewUsersHomeStoresTheFlagsAndTheUpdateBoxTakesTheBannersPlaceUntilDismissed()
    {
        var s = new Screens(settings =>
        {
            settings.IsFirstJoin = false;
            settings.IsOldUser = false;
            settings.IsUpdateVersion = true;
        });
        var home = s.Top<GameHomeDialog>();
        Assert.True(s.Prefs.GetBool(GameHomeDialog.FirstJoinGameKey));
        Assert.True(s.Prefs.GetBool(GameHomeDialog.OldUserKey));
        Assert.True(home.updateVersionGo.Active);
        Assert.Equal(0, s.Recorder.Banners);
        s.Seconds(0.5);
        s.Shot("home-update");
        s.Tap(home.updateVersionGo.FindDeep("btnClose")!);
        Assert.False(home.updateVersionGo.Active);
        Assert.Equal(1, s.Recorder.Banners);
        Assert.Equal(10, s.Prefs.GetFloat(UpdateVesionBoxMg.DayTipsUpdateVersionKey));
        Assert.True(s.Settings.IsDayTipsUpdate);
    }

    [Fact]
    public void TheListComesBackWhereTheFingerLeftItAndItsHandleSlidesAway()
    {
        var folder = Directory.CreateTempSubdirectory("catalogue").FullName;
        var names = new GameConfig
        {
            PackagedFolder = "",
            Prefs = new MemoryPrefs(),
            Analytics = new Recorder(),
        }.gameNameList.Take(12);
        File.WriteAllText(
            Path.Combine(folder, "gameInfo_English.json"),
            "{\"GameInfoList\": [" + string.Join(",", names.Select(n => $"{{\"GamePrefabName\": \"{n}\", \"Name\": \"{n}\"}}")) + "]}"
        );
        var s = new Screens(catalogueFolder: folder);
        s.Tiles();
        s.Seconds(0.3);
        var bar = s.Ui.Node.FindDeep("gameList")!.Require<GameListBar>();
        Assert.True(bar.isStartGetPos);
        var list = s.Ui.Node.FindDeep("gameList")!;
        var at = Scene.WorldToScreen(list.WorldPosition);
        s.Scene.Input.Press(5, at, FingerSource.Touch);
        s.Frames(1);
        Assert.Equal(0, bar.barRt.Position.X);
        bar.scrollRect.VerticalNormalizedPosition = 0.4f;
        s.Frames(1);
        s.Scene.Input.Release(5);
        s.Frames(1);
        s.Seconds(GameListBar.HandleRestSeconds);
        s.Frames(25);
        Assert.Equal(GameListBar.HandleAway, bar.barRt.Position.X);
        Assert.Equal(0.4f, s.Ui.verticalNormalizedPosition, 0.01f);

        s.Ui.OpenDialog(ActivityUrls.GameHome, true, IOpenDialogData.Empty);
        s.Tiles();
        s.Seconds(0.3);
        var again = s.Ui.Node.FindDeep("gameList")!.Require<GameListBar>();
        Assert.Equal(0.4f, again.scrollRect.VerticalNormalizedPosition, 0.01f);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void TheLeaderPulsesOnceAndATieLeavesBothAtRest()
    {
        var s = new Screens();
        s.Services.Match.GradeRed = 3;
        s.Services.Match.GradeBlue = 1;
        s.Ui.OpenDialog(ActivityUrls.GameHome, true, IOpenDialogData.Empty);
        s.Seconds(0.5);
        var home = s.Top<GameHomeDialog>();
        Assert.Equal(("3", "1"), (home.RedGradeText.Text, home.BlueGradeText.Text));
        Assert.True(home.redRoleRt.Scale.X > 1.15f);
        Assert.Equal(1, home.blueRoleRt.Scale.X);
        s.Seconds(0.6);
        Assert.Equal(1, home.redRoleRt.Scale.X, 0.001f);
    }
}

public class CountdownAndEndTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndShowsTheWinnersOwnMascotAndNameThenGoesHomeWithTheTally(bool redWins)
    {
        var s = new Screens();
        s.World.Host.AddGame(Screens.Game);
        s.Seconds(0.3);
        s.Shot("countdown");
        s.Until(() => s.Services.Play.IsGameStart);
        s.World.Host.GameEnd(redWins, null);
        s.Seconds(1.6);
        s.Shot(redWins ? "end-red" : "end-blue");
        var end = s.Top<GameEndDialog>();
        Assert.Equal(redWins ? "RED" : "BLUE", end.winTxt!.Text);
        Assert.Equal((redWins, !redWins), (end.winnerPictures!.Value.red.Active, end.winnerPictures.Value.blue.Active));
        s.Seconds(2.5);
        Assert.Equal([ActivityUrls.GameHome], s.Dialogs);
        var home = s.Top<GameHomeDialog>();
        Assert.Equal((redWins ? "1" : "0", redWins ? "0" : "1"), (home.RedGradeText.Text, home.BlueGradeText.Text));
    }
}
