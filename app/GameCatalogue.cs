using System.Collections;
using System.Text.Json;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.App;

/// <summary>The catalogue file's root: the entries in any order.</summary>
public sealed record IGameInfo
{
    public List<IGameInfoItem> GameInfoList { get; init; } = [];
}

/// <summary>
/// The catalogue of the collection: which games exist and in what order the home list shows them, the per-game lists the
/// shell consults, each game's title and description in the interface language, and the stored unlock lists.
/// </summary>
public sealed class GameCatalogue : IGameCatalogue
{
    public const string FilePrefix = "gameInfo_";

    /// <summary>The template names in display order; the catalogue holds these and no others.</summary>
    public static readonly IReadOnlyList<string> GameNames =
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
    public List<string> GameNoFinshList { get; } = ["MazeEscapeGame"];
    public List<string> RecommendGameList { get; } = ["CarGame", "JavelinKingGame", "BrawlHeroesGame"];
    public List<string> hellModeGameList { get; } = ["PingPongGame", "JavelinKingGame", "NinjaEscapeGame"];
    public List<string> unLockHellModeGameList { get; private set; } = [];
    public IReadOnlyList<string> lockHardGameList { get; private set; } = [];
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

    /// <summary>Games that stay locked until unlocked; none is.</summary>
    public List<string> VideoUnLockList { get; } = [];

    public required IPrefs Prefs { get; init; }
    public required IAnalytics Analytics { get; init; }

    /// <summary>The folder of the program's data files.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The interface language's name, which names the file.</summary>
    public required Func<string> Language { get; init; }

    /// <summary>The loaded catalogue; none until a load succeeds.</summary>
    public IGameInfo? GameInfo { get; private set; }

    public bool IsLoaded => GameInfo != null;

    public IReadOnlyList<IGameInfoItem> Entries => GameInfo?.GameInfoList ?? [];

    /// <summary>False while a load runs; true once it ended, loaded or failed.</summary>
    public bool GameInfoLangSetEnd { get; private set; }

    /// <summary>Raised after each successful load.</summary>
    public event Action? InitEndAfter;

    /// <summary>Raised with a game's name after it was unlocked.</summary>
    public event Action<string>? UnLockGameAfter;

    /// <summary>Starts loading the current language's file as a sequence of <paramref name="host"/> and returns at once.</summary>
    public void Init(Component host) => host.Run(Load());

    /// <summary>The language whose catalogue stands in for another's that can't be read.</summary>
    public const string FallbackLanguage = "English";

    IEnumerator Load()
    {
        GameInfoLangSetEnd = false;
        IGameInfo? parsed = null;
        foreach (var language in Language() == FallbackLanguage ? [FallbackLanguage] : new[] { Language(), FallbackLanguage })
        {
            string path = Path.Combine(DataFolder, FilePrefix + language + ".json");
            var read = Json.ReadBytes(path);
            yield return Wait.Until(() => read.IsCompleted);
            if (!read.IsCompletedSuccessfully)
                Log.Warning($"catalogue {Path.GetFileName(path)}: {read.Exception?.GetBaseException().Message}");
            else
                parsed = Parse(Json.Decode(read.Result), Path.GetFileName(path));
            if (parsed != null)
                break;
        }
        if (parsed != null)
        {
            GameInfo = parsed;
            InitGame();
        }
        else
            Log.Error($"no catalogue could be read from {DataFolder}: the home shows no game");
        GameInfoLangSetEnd = true;
    }

    /// <summary>Loads the catalogue from text at once, as the file would; for tools and tests.</summary>
    public void LoadText(string json)
    {
        if (Parse(json, "catalogue") is { } parsed)
        {
            GameInfo = parsed;
            InitGame();
        }
        GameInfoLangSetEnd = true;
    }

    /// <summary>The packaged catalogue that <see cref="GetUserInfo"/> copies out, under the data files.</summary>
    public const string UserInfoResource = "Data/gameInfo.json";

    /// <summary>The copy's name in the writable folder.</summary>
    public const string UserInfoFile = "gameInfo.json";

    /// <summary>The writable folder that <see cref="GetUserInfo"/> copies the packaged catalogue into; none keeps nothing.</summary>
    public string? WritableFolder { get; init; }

    /// <summary>
    /// The second loader: copies the packaged catalogue into the writable folder, then reads that copy back as the catalogue.
    /// The entries stay as the file has them (not ordered, nothing re-read), and the load's end flag is left as it is.
    /// </summary>
    public void GetUserInfo()
    {
        if (WritableFolder == null)
            return;
        string copy = Path.Combine(WritableFolder, UserInfoFile);
        try
        {
            string packaged = Path.Combine(DataFolder, UserInfoResource);
            if (File.Exists(packaged))
            {
                Directory.CreateDirectory(WritableFolder);
                AtomicFile.WriteAllText(copy, File.ReadAllText(packaged));
            }
            if (File.Exists(copy) && Parse(File.ReadAllText(copy), UserInfoFile) is { } parsed)
                GameInfo = parsed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"catalogue copy {UserInfoFile}: {e.Message}");
        }
    }

    static IGameInfo? Parse(string text, string name)
    {
        try
        {
            var info = JsonSerializer.Deserialize<IGameInfo>(text, Json.Options);
            if (info != null)
                return info;
            Log.Warning($"catalogue {name} is empty");
        }
        catch (JsonException e)
        {
            Log.Warning($"catalogue {name} does not parse: {e.Message}");
        }
        return null;
    }

    void InitGame()
    {
        lockHardGameList = GameNames;
        OnGameSort();
        GetLocalStorage();
        Refresh();
        InitEndAfter?.Invoke();
    }

    void OnGameSort()
    {
        var sorted = new List<IGameInfoItem>();
        foreach (var name in GameNames)
        {
            var item = GameInfo!.GameInfoList.FirstOrDefault(i => i.GamePrefabName == name);
            if (item != null)
                sorted.Add(item with { IsFinish = !GameNoFinshList.Contains(name) });
        }
        GameInfo = GameInfo! with { GameInfoList = sorted };
    }

    void GetLocalStorage()
    {
        Framework.Skin.SkinMg.Instance.InitSkinDialogInfo();
        UnLockGameList = Split(Prefs.GetString(LocalStorageKey.UNLOCKGAME));
        unLockHardGameList = Split(Prefs.GetString(LocalStorageKey.UNLOCKGAMEMode));
        unLockHellModeGameList = Split(Prefs.GetString(LocalStorageKey.UNLOCKGAMEModeHell));
    }

    static List<string> Split(string stored) => stored.Length == 0 ? [] : [.. stored.Split(',')];

    void SetLocalStorage()
    {
        Prefs.SetString(LocalStorageKey.UNLOCKGAME, string.Join(",", UnLockGameList));
        Prefs.SetString(LocalStorageKey.UNLOCKGAMEMode, string.Join(",", unLockHardGameList));
        Prefs.SetString(LocalStorageKey.UNLOCKGAMEModeHell, string.Join(",", unLockHellModeGameList));
    }

    void Refresh()
    {
        if (GameInfo == null)
            return;
        var list = GameInfo.GameInfoList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsFinish)
                list[i] = list[i] with
                {
                    Lock = VideoUnLockList.Contains(list[i].GamePrefabName) && !UnLockGameList.Contains(list[i].GamePrefabName),
                };
    }

    public IGameInfoItem? GetGameInfoItem(string prefabName) => GameInfo?.GameInfoList.FirstOrDefault(i => i.GamePrefabName == prefabName);

    public IReadOnlyList<IGameInfoItem> GetFinishGame() => GameInfo == null ? [] : [.. GameInfo.GameInfoList.Where(i => i.IsFinish)];

    public bool IsShowBanner(string gameName) => showBannerGameList.Contains(gameName);

    public bool IsNeedShowVideoGame(string name) => NeedShowVideoGame.Contains(name);

    public bool IsHaveHellMode(string gameNamePrefab) => hellModeGameList.Contains(gameNamePrefab);

    public bool IsUnLockHellMode(string gameNamePrefab) => unLockHellModeGameList.Contains(gameNamePrefab);

    public void UnLockHellMode(string gameNamePrefab)
    {
        if (unLockHellModeGameList.Contains(gameNamePrefab))
            return;
        Analytics.LogEvent("UnlockHellMode_" + gameNamePrefab);
        unLockHellModeGameList.Add(gameNamePrefab);
        SetLocalStorage();
    }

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

    public void UnLockGame(string name)
    {
        if (UnLockGameList.Contains(name))
            return;
        UnLockGameList.Add(name);
        SetLocalStorage();
        Refresh();
        UnLockGameAfter?.Invoke(name);
    }
}
