namespace Halfsies.Shell;

/// <summary>One catalogue entry.</summary>
public sealed record IGameInfoItem
{
    public string cnName { get; init; } = "";
    public string Name { get; init; } = "";
    public string Memo { get; init; } = "";

    /// <summary>The game's template name, which ties the game together ("TankGame").</summary>
    public string GamePrefabName { get; init; } = "";
    public bool Lock { get; init; }

    /// <summary>Playable; an entry that doesn't say is.</summary>
    public bool IsFinish { get; init; } = true;
}

/// <summary>The game catalogue as the shell's host and tally read it.</summary>
public interface IGameCatalogue
{
    /// <summary>The entry for a template name, or none.</summary>
    IGameInfoItem? GetGameInfoItem(string gamePrefabName);

    /// <summary>The finished games, in display order.</summary>
    IReadOnlyList<IGameInfoItem> GetFinishGame();

    /// <summary>Whether the game is on the banner list.</summary>
    bool IsShowBanner(string gamePrefabName);

    bool IsOnePlayerGame(string gamePrefabName);

    /// <summary>Records a game won or lost at the hard strength, once per game.</summary>
    void UnLockHellMode(string gamePrefabName);

    /// <summary>The catalogue has loaded for the current language.</summary>
    bool IsLoaded => true;

    /// <summary>Every entry, in display order.</summary>
    IReadOnlyList<IGameInfoItem> Entries => GetFinishGame();

    /// <summary>Raised when a load of the catalogue has finished.</summary>
    event Action? InitEndAfter
    {
        add { }
        remove { }
    }

    /// <summary>Raised with a game's name when it is unlocked.</summary>
    event Action<string>? UnLockGameAfter
    {
        add { }
        remove { }
    }

    /// <summary>The game's tile asks for a video first.</summary>
    bool IsNeedShowVideoGame(string gamePrefabName) => false;

    /// <summary>Unlocks a game and remembers it.</summary>
    void UnLockGame(string gamePrefabName) { }

    /// <summary>False while a load of the catalogue is under way; true once it has ended, well or not.</summary>
    bool GameInfoLangSetEnd => true;

    /// <summary>Starts loading the catalogue of the current language as a sequence of <paramref name="owner"/>; returns at once.</summary>
    void Init(Halfsies.Engine.Component owner) { }
}

/// <summary>A catalogue from a fixed list, for tests and tools: every entry is finished and unlocked as given.</summary>
public sealed class ListCatalogue(IReadOnlyList<IGameInfoItem> items) : IGameCatalogue
{
    readonly List<string> hellMode = [];

    /// <summary>Names of the games on the banner list.</summary>
    public HashSet<string> BannerGames { get; } = [];

    public HashSet<string> OnePlayerGames { get; } = [];

    public IReadOnlyList<string> HellModeGames => hellMode;

    /// <summary>A catalogue of finished, unlocked games by template name.</summary>
    public static ListCatalogue Of(params string[] names) =>
        new([
            .. names.Select(n => new IGameInfoItem
            {
                GamePrefabName = n,
                Name = n,
                IsFinish = true,
            }),
        ]);

    public IGameInfoItem? GetGameInfoItem(string gamePrefabName) => items.FirstOrDefault(i => i.GamePrefabName == gamePrefabName);

    public IReadOnlyList<IGameInfoItem> GetFinishGame() => [.. items.Where(i => i.IsFinish)];

    public bool IsShowBanner(string gamePrefabName) => BannerGames.Contains(gamePrefabName);

    public bool IsOnePlayerGame(string gamePrefabName) => OnePlayerGames.Contains(gamePrefabName);

    public void UnLockHellMode(string gamePrefabName)
    {
        if (!hellMode.Contains(gamePrefabName))
            hellMode.Add(gamePrefabName);
    }
}
