using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The result of one game of a series.</summary>
public enum EMatchState
{
    Idle = 0,
    Red = 1,
    Blue = 2,
}

/// <summary>
/// The run's red and blue win tally (not stored: a new run starts at 0 to 0), the random-game button's pick,
/// and the makings of a series of games that no screen opens yet.
/// </summary>
public sealed class MatchMg(Rng random)
{
    /// <summary>Games in a series.</summary>
    public const int MATCHNUM = 5;

    public EMatchState[] GameMatchTypeArr { get; } = new EMatchState[MATCHNUM];

    public IGameInfoItem?[] GameListArr { get; } = new IGameInfoItem?[MATCHNUM];

    public int GameIndex { get; set; }

    public int GradeRed { get; set; }

    public int GradeBlue { get; set; }

    /// <summary>Starts the preset game, or a random finished, unlocked one, with the opponent as it stands.</summary>
    public void RandomJoinGame(GameBoxMg host)
    {
        if (host.Play.PkGameName.Length > 0)
        {
            host.AddGame(host.Play.PkGameName);
            return;
        }
        var open = host.Services.Catalogue.GetFinishGame().Where(g => !g.Lock).ToList();
        if (open.Count == 0)
            return;
        host.AddGame(RandomToItem(open).GamePrefabName);
    }

    /// <summary>One more win for a side.</summary>
    public void UpDataGrade(bool isRed)
    {
        if (isRed)
            GradeRed++;
        else
            GradeBlue++;
    }

    /// <summary>Draws a new series of up to five two-player games.</summary>
    public void RefreshPkGame(IGameCatalogue catalogue)
    {
        Array.Fill(GameMatchTypeArr, EMatchState.Idle);
        Array.Fill(GameListArr, null);
        GameIndex = 0;
        var games = RandomSortList([.. catalogue.GetFinishGame().Where(g => !g.Lock && !catalogue.IsOnePlayerGame(g.GamePrefabName))]);
        for (int i = 0; i < MATCHNUM && i < games.Count; i++)
            GameListArr[i] = games[i];
    }

    public IGameInfoItem? GetMatchGame() => GameListArr[GameIndex];

    public void AddNextGame(GameBoxMg host)
    {
        if (GetMatchGame() is { } game)
            host.AddGame(game.GamePrefabName);
    }

    /// <summary>The element at floor(r x count) for r in [0, 1], the last one when r is 1.</summary>
    T RandomToItem<T>(IReadOnlyList<T> list) => list[Math.Min((int)(random.Value() * list.Count), list.Count - 1)];

    /// <summary>A new list in random order: each element in turn goes to a uniform place among those already placed.</summary>
    List<T> RandomSortList<T>(List<T> list)
    {
        var sorted = new List<T>(list.Count);
        foreach (var item in list)
            sorted.Insert(random.Range(0, sorted.Count + 1), item);
        return sorted;
    }
}
