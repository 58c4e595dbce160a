/*
 * Exercises the game catalogue's two ways of loading. LoadText and Init prepare the entries by
 * ordering, filtering and unlocking them, and Init also falls back from the chosen language to
 * English. GetUserInfo copies a packaged file to a writable folder and takes the entries as they
 * stand. The tests build small JSON texts with Entry and read the results through lookups, stored
 * preferences, sent events and log lines.
 */
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.App.Tests;

public class CatalogueTests
{
    /// <summary>
    /// Keeps the names sent, in order, so a test can tell one event from two.
    /// </summary>
    sealed class Events : IAnalytics
    {
        public List<string> Sent { get; } = [];

        public void LogEvent(string name) => Sent.Add(name);
    }

    /// <summary>
    /// Fills in whatever a test leaves out; by default the preferences are empty and live in
    /// memory.
    /// </summary>
    static GameCatalogue Catalogue(IPrefs? prefs = null, Events? events = null, string folder = "", string language = "English") =>
        new()
        {
            Prefs = prefs ?? new MemoryPrefs(),
            Analytics = events ?? new Events(),
            DataFolder = folder,
            Language = () => language,
        };

    /// <summary>
    /// The booleans are written out as lower-case words because JSON accepts no other form. Names
    /// go in unescaped, so they must not contain quotes or backslashes.
    /// </summary>
    static string Entry(string name, string title = "", bool finished = false, bool locked = true) =>
        $$"""{ "GamePrefabName": "{{name}}", "Name": "{{title}}", "IsFinish": {{(finished ? "true" : "false")}}, "Lock": {{(locked ? "true" : "false")}} }""";

    /// <summary>
    /// Five entries go in and three come out: MazeEscapeGame is unknown and the second TankGame is
    /// a duplicate. Bomb, Tank, Javelin in the file become Javelin, Tank, Bomb, so the order is the
    /// catalogue's own. Entry writes locked and unfinished by default, yet the games come out
    /// unlocked and in the finished list.
    /// </summary>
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
        // Lookup respects case.
        Assert.Null(catalogue.GetGameInfoItem("tankgame"));
        // The entries carry no such fields, so these three answers come from the catalogue's code
        // and not from the file.
        Assert.False(catalogue.IsOnePlayerGame("TankGame"));
        Assert.True(catalogue.IsShowBanner("PingPongGame"));
        Assert.True(catalogue.GetHardModeNeedAd("TankGame"));
    }

    /// <summary>
    /// Unlocking twice must send one event and store the name once. The other lists have to survive
    /// the same save unchanged.
    /// </summary>
    [Fact]
    public void HellModeIsUnlockedOnceAndStoredWithTheOtherLists()
    {
        var prefs = new MemoryPrefs();
        prefs.SetString("UnLockGame", ",a");
        var events = new Events();
        var catalogue = Catalogue(prefs, events);
        catalogue.LoadText($$"""{ "GameInfoList": [ {{Entry("TankGame")}} ] }""");
        // The stored text is split at commas and an empty piece is kept, so ",a" gives two items
        // and is later written back as ",a".
        Assert.Equal(["", "a"], catalogue.UnLockGameList);
        catalogue.UnLockHellMode("TankGame");
        catalogue.UnLockHellMode("TankGame");
        Assert.Equal(["UnlockHellMode_TankGame"], events.Sent);
        Assert.Equal("TankGame", prefs.GetString("UNLOCKGAMEModeHell"));
        Assert.Equal(",a", prefs.GetString("UnLockGame"));
        Assert.Equal("", prefs.GetString("UNLOCKGAMEMode"));
    }

    /// <summary>
    /// The array is never closed, so parsing fails. The text still begins with a brace, so it looks
    /// like a catalogue at first sight.
    /// </summary>
    const string Broken = "{ \"GameInfoList\": [ ";

    /// <summary>The language's own file, then the English one; a missing file is null.</summary>
    [Theory]
    [InlineData("English", null, null, null)]
    [InlineData("English", Broken, null, null)]
    [InlineData("English", "", null, null)]
    [InlineData("English", "null", null, null)]
    [InlineData("German", null, "Tank Duel", "Tank Duel")]
    [InlineData("German", Broken, "Tank Duel", "Tank Duel")]
    [InlineData("German", "{ \"GameInfoList\": [ { \"GamePrefabName\": \"TankGame\", \"Name\": \"Panzer\" } ] }", Broken, "Panzer")]
    [InlineData("German", Broken, Broken, null)]
    public void AFileThatCantBeReadFallsBackToEnglishAndWithoutAnyTheLoadEndsEmptyAndSaysSo(
        string language,
        string? own,
        string? english,
        string? tankTitle
    )
    {
        var folder = Directory.CreateTempSubdirectory("halfsies-catalogue-").FullName;
        if (own != null)
            File.WriteAllText(Path.Combine(folder, $"gameInfo_{language}.json"), own);
        // For English the file was already written from the first argument. Otherwise Broken is
        // written as it is, and any other value becomes the title of a single TankGame entry.
        if (english != null && language != "English")
            File.WriteAllText(
                Path.Combine(folder, "gameInfo_English.json"),
                english == Broken ? Broken : $$"""{ "GameInfoList": [ {{Entry("TankGame", english, finished: true)}} ] }"""
            );
        var lines = new List<(LogLevel level, string line)>();
        var sink = Log.Sink;
        Log.Sink = (level, line) => lines.Add((level, line));
        try
        {
            var loading = Catalogue(folder: folder, language: language);
            var scene = new Scene("load");
            // Init takes a component to run the load on, so an empty one is placed in a scene that
            // the test can tick.
            var host = scene.Canvas.Add(new Node("host")).Add(new Probe());
            loading.Init(host);
            for (int i = 0; i < 600 && !loading.GameInfoLangSetEnd; i++)
            {
                Thread.Sleep(1);
                scene.Tick();
            }
            // The flag means that loading has ended, not that it worked; IsLoaded tells the two
            // apart and is false when neither file could be used.
            Assert.True(loading.GameInfoLangSetEnd);
            Assert.Equal(tankTitle, loading.GetGameInfoItem("TankGame")?.Name);
            Assert.Equal(tankTitle != null, loading.IsLoaded);
            // Just the Panzer case reads its own file, and must do so silently. In the others the
            // warning has to name the file of the chosen language, even when English then
            // succeeds.
            if (own != null && own.StartsWith('{') && tankTitle == "Panzer")
                Assert.DoesNotContain(lines, l => l.level != LogLevel.Info);
            else
                Assert.Contains(lines, l => l.level == LogLevel.Warning && l.line.StartsWith($"catalogue gameInfo_{language}.json"));
            // The error is kept for the case where nothing could be read; a successful fallback
            // gives a warning without it.
            Assert.Equal(tankTitle == null, lines.Any(l => l.level == LogLevel.Error && l.line.Contains("no catalogue could be read")));
        }
        finally
        {
            Log.Sink = sink;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Goes through three calls in turn: copy and read, read an older copy, and meet a damaged one.
    /// The order matters, since each call starts from the files and entries the last one left.
    /// </summary>
    [Fact]
    public void TheSecondLoaderCopiesThePackagedCatalogueOutAndReadsTheCopyBackUnprepared()
    {
        var root = Directory.CreateTempSubdirectory("halfsies-copy-").FullName;
        try
        {
            string packaged = Path.Combine(root, "files"),
                writable = Path.Combine(root, "user");
            // The packaged subfolder is made here, but the writable folder is not, so GetUserInfo
            // has to create that itself.
            Directory.CreateDirectory(Path.Combine(packaged, "Data"));
            string text = $$"""{ "GameInfoList": [ {{Entry("BombGame", "Bomb")}}, {{Entry("TankGame", "Tank")}} ] }""";
            File.WriteAllText(Path.Combine(packaged, GameCatalogue.UserInfoResource), text);
            var catalogue = new GameCatalogue
            {
                Prefs = new MemoryPrefs(),
                Analytics = new Events(),
                DataFolder = packaged,
                WritableFolder = writable,
                Language = () => "English",
            };
            catalogue.GetUserInfo();
            Assert.Equal(text, File.ReadAllText(Path.Combine(writable, GameCatalogue.UserInfoFile)));
            // The file's order is kept, Bomb before Tank, where LoadText would put Tank first. The
            // end-of-load flag stays false too, as this loader doesn't set it.
            Assert.Equal(["BombGame", "TankGame"], catalogue.Entries.Select(e => e.GamePrefabName));
            Assert.False(catalogue.GameInfoLangSetEnd);

            // Without the packaged file the copy left from before is read; a broken copy changes nothing.
            File.Delete(Path.Combine(packaged, GameCatalogue.UserInfoResource));
            File.WriteAllText(
                Path.Combine(writable, GameCatalogue.UserInfoFile),
                $$"""{ "GameInfoList": [ {{Entry("TankGame", "Kept")}} ] }"""
            );
            catalogue.GetUserInfo();
            Assert.Equal("Kept", catalogue.GetGameInfoItem("TankGame")?.Name);
            // The text can't be parsed, so the entries from the previous call must remain.
            File.WriteAllText(Path.Combine(writable, GameCatalogue.UserInfoFile), Broken);
            catalogue.GetUserInfo();
            Assert.Equal("Kept", catalogue.GetGameInfoItem("TankGame")?.Name);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Has no behaviour of its own; it exists to be the component that Init runs on.
    /// </summary>
    sealed class Probe : Component;
}
