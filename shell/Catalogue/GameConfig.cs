/*
 * Loads the catalogue of the interface language and answers the shell's questions about games from
 * it, from fixed name lists and from unlock lists kept in Prefs. Init starts Load, which spans
 * frames: it reads and parses the file, then InitGame orders the entries, restores the unlocks,
 * sets the locks and raises InitEndAfter. GameInfoLangSetEnd tells that a load has ended, not that
 * it succeeded, so GameInfo can still be null then. The unlock methods change a list in memory and
 * write all three lists back at once.
 */
using System.Collections;
using System.Text.Json;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The catalogue file's root: one list of entries.</summary>
public sealed class IGameInfo
{
    public List<IGameInfoItem> GameInfoList { get; set; } = [];
}

/// <summary>
/// The catalogue of the games: which exist and in which order the home shows them, the per-game lists that the shell
/// consults, the loaded titles and descriptions of the current language, and the stored unlock lists. One lives for the run.
/// </summary>
public sealed class GameConfig : IGameCatalogue
{
    public const string FilePrefix = "gameInfo_";
    public const string UnLockGameKey = "UnLockGame";
    public const string UnLockHardKey = "UNLOCKGAMEMode";
    public const string UnLockHellKey = "UNLOCKGAMEModeHell";

    /// <summary>The file of the second loader, in the data folder.</summary>
    public const string UserInfoFile = "gameInfo.json";

    /// <summary>
    /// Comments in the file are skipped, but a trailing comma is still an error, and property names
    /// must match in case. IncludeFields lets entries be filled through public fields as well as
    /// properties.
    /// </summary>
    static readonly JsonSerializerOptions json = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };

    /// <summary>The folder of the catalogue files that ship with the program.</summary>
    public required string PackagedFolder { get; init; }

    /// <summary>The user's writable data folder, for the second loader.</summary>
    public string DataFolder { get; init; } = "";

    public required IPrefs Prefs { get; init; }

    public required IAnalytics Analytics { get; init; }

    /// <summary>Reads a packaged file; the load waits for it frame by frame.</summary>
    public Func<string, Task<string>> ReadFile { get; init; } = path => File.ReadAllTextAsync(path);

    /// <summary>The name of the interface language, which names the catalogue file.</summary>
    public Func<string> LanguageName { get; init; } = () => "English";

    /// <summary>
    /// Null until a load succeeds; a later load that fails leaves the former catalogue in place.
    /// </summary>
    public IGameInfo? GameInfo { get; private set; }

    /// <summary>
    /// False from the start of Load to its end, and true after a failure too, so that whoever waits
    /// for it is released. InitEndAfter is raised just before it turns true.
    /// </summary>
    public bool GameInfoLangSetEnd { get; private set; }

    public event Action? InitEndAfter;

    /// <summary>
    /// Raised with the game's name after the unlock is stored and the locks are recomputed, so a
    /// handler reads the new Lock values; a repeated unlock raises nothing.
    /// </summary>
    public event Action<string>? UnLockGameAfter;

    /// <summary>The template names in display order; the set of games and the order of the catalogue come from it.</summary>
    public List<string> gameNameList { get; } =
    [
        "JavelinKingGame",
        "NinjaEscapeGame",
        "CarPartyGame",
        "BattleRoyaleGame",
        "CarGame",
        "PingPongGame",
        "BilliardsGame",
        "SnowballGame",
        "KnifeGame",
        "BrushWarGame",
        "TankGame",
        "BrawlHeroesGame",
        "CatchAnimalsGame",
        "ConnectionGame",
        "FoodieGame",
        "FootballGame",
        "SuperMinersGame",
        "ClapHandsGame",
        "HorseRacingGame",
        "KanGarooGame",
        "BirdGame",
        "PinballGame",
        "BrickGame",
        "BlackHoleGame",
        "BullfightGame",
        "CountFishGame",
        "MonkeyJumpingGame",
        "AnswerGame",
        "SkyscraperGame",
        "MazeGame",
        "HockeyGame",
        "MusicGame",
        "RoadWarGame",
        "FlopGame",
        "SnakeGame",
        "ArcheryGame",
        "CatGame",
        "MeteorGame",
        "WhackamoleGame",
        "BouncyBallGame",
        "ShootGame",
        "MonopolyGame",
        "FightGame",
        "RiverGame",
        "HammerGame",
        "OnlyOneGame",
        "BombGame",
    ];

    public List<string> NeedShowVideoGame { get; } = [];
    /// <summary>
    /// Entries named here get IsFinish false while sorting, which keeps them out of GetFinishGame
    /// though GetGameInfoItem still finds them. A name that is absent from gameNameList has no
    /// effect here, since its entry is dropped anyway.
    /// </summary>
    public List<string> GameNoFinshList { get; } = ["MazeEscapeGame"];
    public List<string> RecommendGameList { get; } = ["CarGame", "JavelinKingGame", "BrawlHeroesGame"];
    public List<string> hellModeGameList { get; } = ["PingPongGame", "JavelinKingGame", "NinjaEscapeGame"];
    public List<string> unLockHellModeGameList { get; private set; } = [];

    /// <summary>Games whose hard strength needs unlocking; each preparation makes it the display list itself.</summary>
    public List<string> lockHardGameList { get; private set; } = [];
    public List<string> unLockHardGameList { get; private set; } = [];
    public List<string> showBannerGameList { get; } =
    [
        "PingPongGame",
        "NinjaEscapeGame",
        "BilliardsGame",
        "KnifeGame",
        "ConnectionGame",
        "HorseRacingGame",
        "KanGarooGame",
        "PinballGame",
        "MonkeyJumpingGame",
        "AnswerGame",
        "MusicGame",
        "FlopGame",
        "CatGame",
        "MonopolyGame",
        "MazeGame",
        "SuperMinersGame",
    ];
    public List<string> videoJoinGameList { get; } = ["KnifeGame", "FoodieGame", "FlopGame"];
    public List<string> UnLockGameList { get; private set; } = [];
    /// <summary>
    /// Games that stay locked until their name is in UnLockGameList; while this is empty, Refresh
    /// locks nothing.
    /// </summary>
    public List<string> VideoUnLockList { get; } = [];

    IReadOnlyList<IGameInfoItem>? IGameCatalogue.GameInfoList => GameInfo?.GameInfoList;

    /// <summary>Starts loading the current language's catalogue as a sequence of <paramref name="owner"/>; returns at once.</summary>
    public void Init(Component owner) => owner.Run(Load());

    IEnumerator Load()
    {
        GameInfoLangSetEnd = false;
        string path = Path.Combine(PackagedFolder, FilePrefix + LanguageName() + ".json");
        // The read is polled once per frame, so Result below is taken only when the task has
        // completed and does not block the frame.
        var read = ReadAsync(path);
        while (!read.IsCompleted)
            yield return null;
        var (text, error) = read.Result;
        IGameInfo? parsed = null;
        if (text != null)
            error = TryParse(text, out parsed);
        if (parsed == null)
        {
            Log.Error($"catalogue {path}: {error}");
            GameInfoLangSetEnd = true;
            yield break;
        }
        // Must be set before InitGame, because the sort and the lock refresh both work on
        // GameInfo.
        GameInfo = parsed;
        InitGame();
        GameInfoLangSetEnd = true;
    }

    /// <summary>
    /// Turns an expected file failure into a message, so that Load can take Result without an
    /// exception: on success the error is null, on failure the text is.
    /// </summary>
    async Task<(string? text, string? error)> ReadAsync(string path)
    {
        try
        {
            return (await ReadFile(path).ConfigureAwait(false), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    /// <summary>
    /// Returns null on success and otherwise the reason, with info set to null.
    /// </summary>
    static string? TryParse(string text, out IGameInfo? info)
    {
        try
        {
            info = JsonSerializer.Deserialize<IGameInfo>(text, json);
            // Catches a file that is just "null" or has a null list. A file without the list
            // passes, because the property starts as an empty list.
            if (info?.GameInfoList == null)
            {
                info = null;
                return "no list of games";
            }
            // Null entries would break the lookups, which read GamePrefabName of each entry.
            info.GameInfoList.RemoveAll(i => i == null);
            return null;
        }
        catch (JsonException e)
        {
            info = null;
            return e.Message;
        }
    }

    /// <summary>
    /// The order matters: the sort sets IsFinish, by which Refresh picks its entries, and the
    /// stored unlocks must be in memory before Refresh compares against them.
    /// </summary>
    void InitGame()
    {
        // This shares the list and does not copy it, so a change to gameNameList also changes
        // which games ask for a hard mode unlock.
        lockHardGameList = gameNameList;
        OnGameSort();
        GetLocalStorage();
        Refresh();
        InitEndAfter?.Invoke();
    }

    /// <summary>
    /// Rebuilds the list in the order of gameNameList: a file with CarGame before NinjaEscapeGame
    /// ends with NinjaEscapeGame first. Names missing from the file are skipped, entries not in
    /// gameNameList are dropped, and of duplicates the first one stays.
    /// </summary>
    void OnGameSort()
    {
        var sorted = new List<IGameInfoItem>();
        foreach (string name in gameNameList)
        {
            var item = GameInfo!.GameInfoList.FirstOrDefault(i => i.GamePrefabName == name);
            if (item == null)
                continue;
            item.IsFinish = !GameNoFinshList.Contains(name);
            sorted.Add(item);
        }
        GameInfo!.GameInfoList = sorted;
    }

    void GetLocalStorage()
    {
        UnLockGameList = Split(Prefs.GetString(UnLockGameKey));
        unLockHardGameList = Split(Prefs.GetString(UnLockHardKey));
        unLockHellModeGameList = Split(Prefs.GetString(UnLockHellKey));
    }

    /// <summary>
    /// The empty case is separate because splitting an empty string gives one empty name, not an
    /// empty list. "CarGame,BirdGame" gives two names.
    /// </summary>
    static List<string> Split(string stored) => stored.Length == 0 ? [] : [.. stored.Split(',')];

    /// <summary>
    /// Overwrites all three keys with the lists in memory, so GetLocalStorage has to have filled
    /// them first. Names are joined by commas and so must not contain one.
    /// </summary>
    void SetLocalStorage()
    {
        Prefs.SetString(UnLockGameKey, string.Join(",", UnLockGameList));
        Prefs.SetString(UnLockHardKey, string.Join(",", unLockHardGameList));
        Prefs.SetString(UnLockHellKey, string.Join(",", unLockHellModeGameList));
    }

    void Refresh()
    {
        foreach (var item in GetFinishGame())
            item.Lock = VideoUnLockList.Contains(item.GamePrefabName) && !UnLockGameList.Contains(item.GamePrefabName);
    }

    /// <summary>
    /// Null when no catalogue is loaded or the name is unknown; the match is exact, including case.
    /// </summary>
    public IGameInfoItem? GetGameInfoItem(string prefabName) => GameInfo?.GameInfoList.FirstOrDefault(i => i.GamePrefabName == prefabName);

    /// <summary>
    /// Builds a new list on each call, but its entries are the catalogue's own objects, which is
    /// how Refresh can set Lock through it.
    /// </summary>
    public IReadOnlyList<IGameInfoItem> GetFinishGame() => GameInfo == null ? [] : [.. GameInfo.GameInfoList.Where(i => i.IsFinish)];

    public bool IsShowBanner(string gameName) => showBannerGameList.Contains(gameName);

    public bool IsNeedShowVideoGame(string _name) => NeedShowVideoGame.Contains(_name);

    public bool IsHaveHellMode(string gameNamePrefab) => hellModeGameList.Contains(gameNamePrefab);

    public bool IsUnLockHellMode(string gameNamePrefab) => unLockHellModeGameList.Contains(gameNamePrefab);

    public void UnLockHellMode(string gameNamePrefab)
    {
        if (unLockHellModeGameList.Contains(gameNamePrefab))
            return;
        // Logged after the check above, so unlocking a game again sends no second event.
        Analytics.LogEvent("UnlockHellMode_" + gameNamePrefab);
        unLockHellModeGameList.Add(gameNamePrefab);
        SetLocalStorage();
    }

    /// <summary>
    /// With nothing unlocked, CarGame gives true after a load, and false once VideoUnLockHardMode
    /// has added it. Before the first load lockHardGameList is empty and the answer is false.
    /// </summary>
    public bool GetHardModeNeedAd(string gameNamePrefab) =>
        lockHardGameList.Contains(gameNamePrefab) && !unLockHardGameList.Contains(gameNamePrefab);

    public bool IsVideoJoinGame(string gameNamePrefab) => videoJoinGameList.Contains(gameNamePrefab);

    public void VideoUnLockHardMode(string gameNamePrefab)
    {
        if (unLockHardGameList.Contains(gameNamePrefab))
            return;
        Analytics.LogEvent("videoUnlockMode_" + gameNamePrefab);
        unLockHardGameList.Add(gameNamePrefab);
        SetLocalStorage();
    }

    public bool IsOnePlayerGame(string gameName) => false;

    public bool IsRecommendPlayerGame(string gameName) => RecommendGameList.Contains(gameName);

    /// <summary>
    /// Stores first, then recomputes the locks, then notifies.
    /// </summary>
    public void UnLockGame(string name)
    {
        if (UnLockGameList.Contains(name))
            return;
        UnLockGameList.Add(name);
        SetLocalStorage();
        Refresh();
        UnLockGameAfter?.Invoke(name);
    }

    /// <summary>
    /// The second loader: copies the packaged catalogue to the data folder and reads it back from there, without
    /// preparing it or marking the load ended.
    /// </summary>
    public void GetUserInfo()
    {
        string target = Path.Combine(DataFolder, UserInfoFile);
        try
        {
            File.WriteAllText(target, File.ReadAllText(Path.Combine(PackagedFolder, UserInfoFile)));
            // A null from TryParse means success; on a parse error the current catalogue stays.
            if (File.Exists(target) && TryParse(File.ReadAllText(target), out var info) == null)
                GameInfo = info;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"catalogue copy {target}: {e.Message}");
        }
    }
}
