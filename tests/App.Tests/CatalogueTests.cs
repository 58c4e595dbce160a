using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.App.Tests;

public class CatalogueTests
{
    sealed class Events : IAnalytics
    {
        public List<string> Sent { get; } = [];

        public void LogEvent(string name) => Sent.Add(name);
    }

    static GameCatalogue Catalogue(IPrefs? prefs = null, Events? events = null, string folder = "") =>
        new()
        {
            Prefs = prefs ?? new MemoryPrefs(),
            Analytics = events ?? new Events(),
            DataFolder = folder,
            Language = () => "English",
        };

    static string Entry(string name, string title = "", bool finished = false, bool locked = true) =>
        $$"""{ "GamePrefabName": "{{name}}", "Name": "{{title}}", "IsFinish": {{(finished ? "true" : "false")}}, "Lock": {{(locked ? "true" : "false")}} }""";

    [Fact]
    public void TheFileIsTakenInDisplayOrderFirstEntryWinningUnknownNamesDroppedAndEveryGameOpen()
    {
        var catalogue = Catalogue();
        catalogue.LoadText(
            $$"""
            { "GameInfoList": [
              {{Entry("BombGame")}},
              {{Entry("MazeEscapeGame")}},
              {{Entry("TankGame", "Tank Duel")}},
              {{Entry("TankGame", "Second")}},
              {{Entry("JavelinKingGame")}}
            ] }
            """
        );
        Assert.True(catalogue.GameInfoLangSetEnd);
        var games = catalogue.GetFinishGame();
        Assert.Equal(["JavelinKingGame", "TankGame", "BombGame"], games.Select(g => g.GamePrefabName));
        Assert.All(games, g => Assert.False(g.Lock));
        Assert.Equal("Tank Duel", catalogue.GetGameInfoItem("TankGame")!.Name);
        Assert.Null(catalogue.GetGameInfoItem("MazeEscapeGame"));
        Assert.Null(catalogue.GetGameInfoItem("tankgame"));
        Assert.False(catalogue.IsOnePlayerGame("TankGame"));
        Assert.True(catalogue.IsShowBanner("PingPongGame"));
        Assert.True(catalogue.GetHardModeNeedAd("TankGame"));
    }

    [Fact]
    public void HellModeIsUnlockedOnceAndStoredWithTheOtherLists()
    {
        var prefs = new MemoryPrefs();
        prefs.SetString("UnLockGame", ",a");
        var events = new Events();
        var catalogue = Catalogue(prefs, events);
        catalogue.LoadText($$"""{ "GameInfoList": [ {{Entry("TankGame")}} ] }""");
        Assert.Equal(["", "a"], catalogue.UnLockGameList);
        catalogue.UnLockHellMode("TankGame");
        catalogue.UnLockHellMode("TankGame");
        Assert.Equal(["UnlockHellMode_TankGame"], events.Sent);
        Assert.Equal("TankGame", prefs.GetString("UNLOCKGAMEModeHell"));
        Assert.Equal(",a", prefs.GetString("UnLockGame"));
        Assert.Equal("", prefs.GetString("UNLOCKGAMEMode"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"GameInfoList\": [ ")]
    public void AMissingOrBrokenFileEndsTheLoadWithAnEmptyCatalogue(string? text)
    {
        var folder = Directory.CreateTempSubdirectory("halfsies-catalogue-").FullName;
        if (text != null)
            File.WriteAllText(Path.Combine(folder, "gameInfo_English.json"), text);
        var catalogue = Catalogue(folder: folder);
        var scene = new Scene("load");
        var host = scene.Canvas.Add(new Node("host")).Add(new Probe());
        catalogue.Init(host);
        for (int i = 0; i < 600 && !catalogue.GameInfoLangSetEnd; i++)
        {
            Thread.Sleep(1);
            scene.Tick();
        }
        Assert.True(catalogue.GameInfoLangSetEnd);
        Assert.Empty(catalogue.GetFinishGame());
        Assert.Null(catalogue.GetGameInfoItem("TankGame"));
        Directory.Delete(folder, recursive: true);
    }

    sealed class Probe : Component;
}
