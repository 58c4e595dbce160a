namespace Halfsies.Shell;

/// <summary>Who plays blue.</summary>
public enum EPKType
{
    /// <summary>The computer plays blue.</summary>
    AI = 0,

    /// <summary>A second person plays blue.</summary>
    User = 1,
}

/// <summary>The computer's strength; every computer opponent indexes its three-entry tables by it.</summary>
public enum EGameMode
{
    easy = 0,
    normal = 1,
    hard = 2,
}

/// <summary>
/// The play state that the shell and every game read: whether a round runs, who plays blue and how strong the computer is.
/// One lives for the whole run (held by <see cref="ShellServices"/>); nothing of it is stored.
/// </summary>
public sealed class GameMg
{
    readonly List<Action> startHandlers = [];
    bool isGameStart;

    /// <summary>Kept for callers; nothing reads or changes it.</summary>
    public bool IsWorldPk { get; set; }

    /// <summary>Kept for callers; nothing reads or changes it.</summary>
    public bool IsAgainGame { get; set; }

    /// <summary>Kept for callers; nothing reads or changes it.</summary>
    public int GameNowLv { get; set; } = 1;

    /// <summary>Kept for callers; nothing reads or changes it.</summary>
    public bool FirstJoinHome { get; set; } = true;

    /// <summary>A preset game for the random-game button; cleared after every game.</summary>
    public string PkGameName { get; set; } = "";

    /// <summary>Set false whenever a game is set up; nothing sets it true.</summary>
    public bool IsMatchMode { get; set; }

    /// <summary>Who plays blue; kept from match to match.</summary>
    public EPKType pkType = EPKType.AI;

    /// <summary>The computer's strength; kept from match to match.</summary>
    public EGameMode gameMode = EGameMode.normal;

    public EPKType PkType
    {
        get => pkType;
        set => pkType = value;
    }

    public EGameMode GameMode
    {
        get => gameMode;
        set => gameMode = value;
    }

    /// <summary>The extra-hard opponent variant; cleared after every game and never switched on.</summary>
    public bool IsHellMode { get; set; }

    /// <summary>A round is running. Setting it true raises <see cref="GameStartAfter"/> once; setting it false raises nothing.</summary>
    public bool IsGameStart
    {
        get => isGameStart;
        set
        {
            isGameStart = value;
            if (!value || startHandlers.Count == 0)
                return;
            // A handler may unsubscribe itself or another, so the round starts for those subscribed when it was raised.
            foreach (var handler in startHandlers.ToArray())
            {
                try
                {
                    handler();
                }
                catch (Exception e)
                {
                    Engine.Log.Exception(e, "round start");
                }
            }
        }
    }

    /// <summary>The round-start event: handlers run in the order they were added.</summary>
    public event Action GameStartAfter
    {
        add => startHandlers.Add(value);
        remove => startHandlers.Remove(value);
    }

    /// <summary>How many handlers wait for the next round start; none while no game is hosted.</summary>
    public int StartSubscriberCount => startHandlers.Count;

    /// <summary>Sets who plays blue and how strong the computer is from one choice.</summary>
    public void Choose(Opponent opponent)
    {
        pkType = opponent == Opponent.Partner ? EPKType.User : EPKType.AI;
        if (opponent != Opponent.Partner)
            gameMode = (EGameMode)(opponent - Opponent.Easy);
    }

    /// <summary>The current choice, as the playtest names it.</summary>
    public Opponent Opponent => pkType == EPKType.User ? Opponent.Partner : Opponent.Easy + (int)gameMode;

    /// <summary>Has no effect.</summary>
    public void GameEnd(bool pass, Action? closeCallback) { }

    /// <summary>Where share and store requests go; none opens nothing.</summary>
    public IAppLinks? Links { get; set; }

    /// <summary>The app's store links.</summary>
    public StoreLinks Store { get; set; } = new();

    /// <summary>Offers the app's store link to the system's share service.</summary>
    public void OnShare() => Links?.Share(Store.ShareLink);

    /// <summary>Opens a store app at an app's page.</summary>
    public void JumpMarketShop(string appPackage, string marketPackage) =>
        Links?.OpenStoreApp(StoreLinks.MarketPrefix + appPackage, marketPackage);
}

/// <summary>Who plays blue, as one choice: a second person, or the computer at a strength.</summary>
public enum Opponent
{
    Partner,
    Easy,
    Normal,
    Hard,
}

public static class OpponentNames
{
    /// <summary>Reads "partner", "easy", "normal" or "hard".</summary>
    public static bool TryParse(string text, out Opponent opponent) =>
        Enum.TryParse(text, ignoreCase: true, out opponent) && Enum.IsDefined(opponent);

    public static string Name(this Opponent opponent) => opponent.ToString().ToLowerInvariant();
}
