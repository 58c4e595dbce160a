/*
 * Checks how GameConfig loads the game catalogue from a JSON file and how it keeps unlock lists in
 * preferences. Load writes the file into a temporary folder, starts Init on a component in a fresh
 * scene and ticks until the load reports its end. The test class is created anew for each test
 * case, so the folder, preferences and recorder are not shared; Dispose deletes the folder.
 */
using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

public sealed class CatalogueTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("catalogue").FullName;
    readonly MemoryPrefs prefs = new();
    readonly Recorder recorder = new();

    public void Dispose() => Directory.Delete(folder, true);

    GameConfig Load(string? json, out bool raised)
    {
        if (json != null)
            File.WriteAllText(Path.Combine(folder, "gameInfo_English.json"), json);
        var config = new GameConfig
        {
            PackagedFolder = folder,
            Prefs = prefs,
            Analytics = recorder,
        };
        // A lambda cannot capture an out parameter, so the event sets this local and it is copied
        // out at the end.
        bool any = false;
        // Subscribed before Init so that an event raised during the call is not missed.
        config.InitEndAfter += () => any = true;
        var scene = new Scene("catalogue");
        var owner = scene.Canvas.Add(new Node("owner")).Add(new Probe());
        config.Init(owner);
        // Ticks drive the scene while the sleep gives background work time to finish. The limit of
        // 2000 passes makes a load that never ends fail the assertion below instead of hanging.
        for (int i = 0; i < 2000 && !config.GameInfoLangSetEnd; i++)
        {
            scene.Tick();
            Thread.Sleep(1);
        }
        Assert.True(config.GameInfoLangSetEnd);
        raised = any;
        return config;
    }

    sealed class Probe : Component;

    /// <summary>
    /// With two dollar signs, single braces are literal JSON and double braces insert values.
    /// </summary>
    static string Entry(string name, bool finished = true, bool locked = false) =>
        $$"""{"Name": "{{name}} title", "Memo": "m", "GamePrefabName": "{{name}}", "IsFinish": {{(finished ? "true" : "false")}}, "Lock": {{(locked ? "true" : "false")}}}""";

    [Fact]
    public void EntriesInAnyOrderComeOutInDisplayOrderFinishedAndUnlockedWithStrangersAndTwinsDropped()
    {
        // Five entries go in and three come out: MazeEscapeGame is dropped as unknown, and the
        // second BombGame loses to the first, whose title is kept. TankGame is written unfinished
        // and locked to show that both flags are overridden.
        string json =
            $$"""{"GameInfoList": [{{Entry("BombGame")}}, {{Entry("MazeEscapeGame")}}, {{Entry("TankGame", finished: false, locked: true)}}, {{Entry(
                "JavelinKingGame"
            )}}, {"GamePrefabName": "BombGame", "Name": "second"}]}""";
        var config = Load(json, out bool raised);
        Assert.True(raised);
        Assert.Equal(["JavelinKingGame", "TankGame", "BombGame"], config.GameInfo!.GameInfoList.Select(i => i.GamePrefabName));
        Assert.All(config.GameInfo.GameInfoList, i => Assert.Equal((true, false), (i.IsFinish, i.Lock)));
        Assert.Equal("BombGame title", config.GetGameInfoItem("BombGame")!.Name);
        Assert.Equal(3, config.GetFinishGame().Count);
        Assert.False(config.IsOnePlayerGame("TankGame"));
        Assert.True(config.GetHardModeNeedAd("TankGame"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void AMissingOrUnreadableFileEndsTheLoadWithAnEmptyCatalogue(string? json)
    {
        var config = Load(json, out bool raised);
        // The load still reaches its end flag, checked in Load, but the completion event is not
        // raised.
        Assert.False(raised);
        Assert.Null(config.GetGameInfoItem("TankGame"));
        Assert.Empty(config.GetFinishGame());
        Assert.Null(config.GameInfo);
    }

    [Fact]
    public void UnlockListsAreReadAsStoredAndWrittenTogetherOnce()
    {
        // The leading comma is deliberate: splitting ",a" gives an empty first item, which must
        // survive reading and be written back unchanged.
        prefs.SetString(GameConfig.UnLockGameKey, ",a");
        var config = Load($$"""{"GameInfoList": [{{Entry("TankGame")}}]}""", out _);
        Assert.Equal(["", "a"], config.UnLockGameList);
        config.UnLockHellMode("TankGame");
        // The repeat must add neither a second name to the stored list nor a second analytics
        // event.
        config.UnLockHellMode("TankGame");
        Assert.Equal("TankGame", prefs.GetString(GameConfig.UnLockHellKey));
        Assert.Single(recorder.Events, e => e == "UnlockHellMode_TankGame");
        Assert.True(config.IsUnLockHellMode("TankGame"));
        config.VideoUnLockHardMode("TankGame");
        Assert.False(config.GetHardModeNeedAd("TankGame"));
        string? unlocked = null;
        config.UnLockGameAfter += n => unlocked = n;
        config.UnLockGame("TankGame");
        // The name is appended to the existing list, giving ",a,TankGame". The hard-mode list
        // holds it once even though the video unlock had already added it.
        Assert.Equal(
            ("TankGame", ",a,TankGame", "TankGame"),
            (unlocked, prefs.GetString(GameConfig.UnLockGameKey), prefs.GetString(GameConfig.UnLockHardKey))
        );
    }
}
