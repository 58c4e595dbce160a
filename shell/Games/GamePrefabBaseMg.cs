using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>
/// The base of every game's manager, on the root of the game's template. It owns both scores and their labels, the play box,
/// the once-only end of the match and the order of the game's hooks:
/// created (<see cref="InitData"/>, <see cref="InitView"/>, subscribed to the round start) -> each round <see cref="GameStart"/>
/// -> once <see cref="GameEndCallback"/> -> removed (<see cref="OnRemoveView"/>, unsubscribed).
/// </summary>
/// <remarks>
/// The set-up hooks run while the game's tree is being attached, parent first: the manager is live and may start sequences,
/// but components below it wake after it, so work that needs them awake belongs in <c>Start</c>.
/// </remarks>
public abstract class GamePrefabBaseMg : Component
{
    GameBoxMg? host;
    GameMg? ownPlay;
    bool created;
    bool removed;

    /// <summary>The play box; the manager's own node when the template sets none.</summary>
    public Node? BaseRt { get; set; }

    /// <summary>Red's score label (player 1, bottom half).</summary>
    public ITextView? GardeText { get; set; }

    /// <summary>Blue's score label (player 2, top half; the computer against the computer).</summary>
    public ITextView? GardeEnemyText { get; set; }

    /// <summary>
    /// The game's key map, if it has one: against the computer both key sets play red, and the key caps show until the round
    /// starts.
    /// </summary>
    public KeyMap? Keys { get; init; }

    /// <summary>Red's score or lives.</summary>
    public int GardeVal { get; set; }

    /// <summary>Blue's score or lives.</summary>
    public int GardeEnemyVal { get; set; }

    /// <summary>The match end has been reported.</summary>
    protected bool isGameEndIn;

    /// <summary>Whether the match end has been reported.</summary>
    public bool IsGameEndIn => isGameEndIn;

    /// <summary>The host running this game; none when the game runs on its own (a test of one game).</summary>
    public GameBoxMg? Host => host;

    /// <summary>The play state: the host's, or the game's own when it runs without one.</summary>
    public GameMg Play => host?.Play ?? (ownPlay ??= new GameMg());

    /// <summary>Blue is the computer.</summary>
    public bool IsAi => Play.pkType == EPKType.AI;

    /// <summary>One of a computer value's three strengths.</summary>
    public T ByStrength<T>(T easy, T normal, T hard) =>
        Play.gameMode switch
        {
            EGameMode.easy => easy,
            EGameMode.hard => hard,
            _ => normal,
        };

    internal void HostedBy(GameBoxMg gameHost) => host = gameHost;

    protected override void OnEnable()
    {
        if (created)
            return;
        created = true;
        host ??= Node.GetInParents<GameBoxMg>();
        isGameEndIn = false;
        BaseRt ??= Node;
        GardeVal = 0;
        GardeEnemyVal = 0;
        // A fresh label reads a plain "0", not the two-digit form the score operations show.
        if (GardeText != null)
            GardeText.Text = GardeVal.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (GardeEnemyText != null)
            GardeEnemyText.Text = GardeEnemyVal.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Keys != null)
        {
            Keys.BothSetsPlayRed = IsAi;
            Keys.ShowKeyCaps();
        }
        InitData();
        InitView();
        Play.GameStartAfter += GameStart;
        if (Keys != null)
            Play.GameStartAfter += HideKeyCaps;
    }

    void HideKeyCaps() => Keys?.HideKeyCaps();

    protected override void OnDisable()
    {
        if (removed)
            return;
        removed = true;
        try
        {
            OnRemoveView();
        }
        finally
        {
            Play.GameStartAfter -= GameStart;
            Play.GameStartAfter -= HideKeyCaps;
        }
    }

    /// <summary>Reports the match end, once: red wins unless blue's score is higher.</summary>
    public virtual void GameEnd() => EndMatch(GardeVal >= GardeEnemyVal);

    /// <summary>Reports the match end, once, with the winner named whatever the scores.</summary>
    protected void EndMatch(bool redWins)
    {
        if (isGameEndIn)
            return;
        isGameEndIn = true;
        GameEndCallback();
        Play.IsGameStart = false;
        var game = Node;
        host?.GameEnd(
            redWins,
            () =>
            {
                if (!game.IsDestroyed)
                    game.Destroy();
            }
        );
    }

    /// <summary>First set-up hook: the game's data, pools and the opponent's values.</summary>
    public abstract void InitData();

    /// <summary>Second set-up hook: the game's layout.</summary>
    public abstract void InitView();

    /// <summary>Starts or restarts play, at the end of every countdown.</summary>
    public abstract void GameStart();

    /// <summary>The game's own work when the match is decided.</summary>
    public abstract void GameEndCallback();

    /// <summary>The game's tear-down, on every removal: after an end, an exit or when another game comes.</summary>
    public abstract void OnRemoveView();

    /// <summary>The play box's width and height.</summary>
    public System.Numerics.Vector2 GetBoxSize() => (BaseRt ?? Node).Size;

    protected void SetScore(int score, bool isRed)
    {
        if (isRed)
            SetRedScore(score);
        else
            SetEnemyScore(score);
    }

    protected void SetRedScore(int score)
    {
        GardeVal = score;
        GardeText?.Text = ScoreText(GardeVal);
    }

    protected void SetEnemyScore(int score)
    {
        GardeEnemyVal = score;
        GardeEnemyText?.Text = ScoreText(GardeEnemyVal);
    }

    /// <summary>One point to the side that won the exchange.</summary>
    protected void OnGardeBase(bool isRedWin)
    {
        if (isRedWin)
            SetRedScore(GardeVal + 1);
        else
            SetEnemyScore(GardeEnemyVal + 1);
    }

    /// <summary>A score as its label shows it: "0" below zero, two digits up to 9, then the plain number.</summary>
    public static string ScoreText(int value) =>
        value < 0 ? "0"
        : value < 10 ? "0" + value.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
