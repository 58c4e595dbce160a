using System.Collections;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>Index of the host's clips.</summary>
public enum EGameSoundName
{
    start = 0,
    end = 1,
}

/// <summary>Where the exit button sits on the left edge.</summary>
public enum EBtnExitPointType
{
    Midle = 0,
    Top = 1,
    Bottom = 2,
}

/// <summary>How the hosted match stands, for tools that watch it.</summary>
public enum MatchOutcome
{
    /// <summary>No game was hosted yet.</summary>
    None,
    Running,
    Red,
    Blue,

    /// <summary>The players left without a winner.</summary>
    Exited,
}

/// <summary>
/// The game host: hosts one game at a time under the play box, runs the countdown before every round, starts each round,
/// hands the end of a match to the end dialog and removes the game on exit. It also drives the run's per-frame chores.
/// </summary>
public sealed partial class GameBoxMg : Component
{
    /// <summary>Seconds from the countdown's end to the round's start.</summary>
    public const float RoundStartDelaySeconds = 0.8f;

    /// <summary>Seconds after the countdown opens during which a new game is refused.</summary>
    public const float JoinGuardSeconds = 0.2f;

    /// <summary>Seconds after the guard's release before the banner is asked for.</summary>
    public const float BannerDelaySeconds = 1.5f;

    /// <summary>Seconds from a match's end to the end dialog.</summary>
    public const float EndDialogDelaySeconds = 0.7f;

    /// <summary>Seconds from the end dialog's going to the rating question.</summary>
    public const float LikeDialogDelaySeconds = 0.5f;

    /// <summary>The rating question waits more than this many days (by day of the month) after an answer.</summary>
    public const int RatingQuietDays = 3;

    public const string IsScoreKey = "IsScore";
    public const string IsScoreTimeKey = "IsScoreTime";

    bool isJoin;
    Node? hosted;

    public required ShellServices Services { get; init; }

    /// <summary>The dialog manager of the scene.</summary>
    public required UIMg Ui { get; init; }

    /// <summary>The play box holder: parent of the running game's tree.</summary>
    public required Node Box2DGo { get; init; }

    /// <summary>The exit button, shown while a game is hosted.</summary>
    public required Node ExitGo { get; init; }

    /// <summary>The start and end clips, indexed by <see cref="EGameSoundName"/>.</summary>
    public List<Clip?> audioClipList { get; init; } = [];

    /// <summary>Templates searched before the registry when a game is added.</summary>
    public List<NodeTemplate> gamePrefabList { get; } = [];

    /// <summary>The hosted game's catalogue entry; none between games.</summary>
    public IGameInfoItem? gameDataInfo { get; private set; }

    /// <summary>The rating question has been considered in this run.</summary>
    public bool IsScore { get; set; }

    /// <summary>Seconds spent in running rounds.</summary>
    public float gameTime;

    /// <summary>Seconds of running rounds after which <see cref="IsGameFinish"/> holds.</summary>
    public float gameFinishTime = 25;

    /// <summary>The template name of the current game.</summary>
    public string JoinGameName { get; set; } = "";

    public GameMg Play => Services.Play;

    /// <summary>The hosted game's manager, while one is hosted.</summary>
    public GamePrefabBaseMg? Game => hosted is { IsDestroyed: false } ? hosted.Get<GamePrefabBaseMg>() : null;

    /// <summary>How the last hosted match stands.</summary>
    public MatchOutcome Outcome { get; private set; }

    /// <summary>The match was decided.</summary>
    public bool Ended => Outcome is MatchOutcome.Red or MatchOutcome.Blue;

    /// <summary>Red's score: live while the game runs, as it stood at the end afterwards.</summary>
    public int RedScore => Game is { } g && !Ended ? g.GardeVal : endScores.red;

    /// <summary>Blue's score: live while the game runs, as it stood at the end afterwards.</summary>
    public int BlueScore => Game is { } g && !Ended ? g.GardeEnemyVal : endScores.blue;

    (int red, int blue) endScores;

    /// <summary>Chooses the opponent, seeds the rules' random numbers and hosts the game; false when it could not be hosted.</summary>
    public bool StartGame(string name, Opponent opponent, ulong seed)
    {
        Play.Choose(opponent);
        Scene!.Random.Reseed(seed);
        AddGame(name);
        return hosted is { IsDestroyed: false } && JoinGameName == name;
    }

    /// <summary>Hosts the game of that template name, replacing any game hosted; ignored while a game is being set up.</summary>
    public void AddGame(string name)
    {
        if (isJoin)
            return;
        isJoin = true;
        var item = Services.Catalogue.GetGameInfoItem(name);
        if (item == null)
        {
            Log.Warning($"no catalogue entry '{name}'");
            isJoin = false;
            return;
        }
        Services.Analytics.LogEvent("Enter_" + item.GamePrefabName);
        if (!Services.Settings.IsOldUser)
            Services.Analytics.LogEvent("Enter_Game_ad");
        if (Play.pkType == EPKType.AI)
            Log.Info("当前难度等级" + Play.gameMode);
        // The template is found before anything is closed, so that a missing one leaves the screen as it was.
        var template = GetGamePrefab(name) ?? Ui.GameResource.GetGamePrefab(name);
        if (template == null)
        {
            Log.Warning($"no game template '{name}'");
            isJoin = false;
            return;
        }
        Ui.CloseAllDialog();
        removeGame();
        censusAtAdd = TakeCensus();
        var game = template.Instantiate();
        game.Get<GamePrefabBaseMg>()?.HostedBy(this);
        hosted = game;
        endScores = default;
        Outcome = MatchOutcome.Running;
        Box2DGo.Add(game);
        ExitGo.Active = true;
        gameDataInfo = item;
        JoinGameName = item.GamePrefabName;
        Play.IsMatchMode = false;
        Run(SetUp(game));
    }

    IEnumerator SetUp(Node game)
    {
        yield return null;
        // Steps for a game that has gone meanwhile would act on the next one.
        if (hosted == game)
            Ui.OpenDialog(ActivityUrls.GameStartAni, true, IOpenDialogData.Empty);
        yield return Wait.Seconds(JoinGuardSeconds);
        if (hosted == game)
            isJoin = false;
        yield return Wait.Seconds(BannerDelaySeconds);
        if (hosted == game && Services.Catalogue.IsShowBanner(JoinGameName))
            Services.Ads.ShowBanner();
    }

    /// <summary>The first template of the host's own list with that exact name.</summary>
    public NodeTemplate? GetGamePrefab(string gamePrefabName) => GameResourceMg.Find(gamePrefabList, gamePrefabName);

    /// <summary>The countdown has ended: the round starts shortly, for the game that is hosted now.</summary>
    public void GameStart()
    {
        PlaySound(EGameSoundName.start);
        Run(StartRound(hosted));
    }

    IEnumerator StartRound(Node? asked)
    {
        yield return Wait.Seconds(RoundStartDelaySeconds);
        if (IsBoxHaveGame() && asked != null && asked == hosted && !asked.IsDestroyed)
            Play.IsGameStart = true;
    }

    /// <summary>A game asks for its next round: play stops and the countdown runs again.</summary>
    public void RefreshGame()
    {
        Play.IsGameStart = false;
        Ui.OpenDialog(ActivityUrls.GameStartAni, true, IOpenDialogData.Empty);
    }

    /// <summary>The match is decided; <paramref name="callback"/> runs just before the end dialog opens.</summary>
    public void GameEnd(bool isRedWin, Action? callback)
    {
        Services.Analytics.LogEvent("GameEnd");
        if (Play.gameMode == EGameMode.hard)
            Services.Catalogue.UnLockHellMode(JoinGameName);
        if (Game is { } g)
            endScores = (g.GardeVal, g.GardeEnemyVal);
        Outcome = isRedWin ? MatchOutcome.Red : MatchOutcome.Blue;
        GameEndAfter();
        PlaySound(EGameSoundName.end);
        Run(ShowEnd(isRedWin, callback));
    }

    IEnumerator ShowEnd(bool isRedWin, Action? callback)
    {
        yield return Wait.Seconds(EndDialogDelaySeconds);
        callback?.Invoke();
        Ui.OpenDialog(ActivityUrls.GameEnd, false, IsRedWin(isRedWin, JoinGameName));
        Log.Info("游戏结束");
    }

    static IOpenDialogData IsRedWin(bool isRedWin, string _gameName) => new(GameEndInfo: new IGameEndDialog(isRedWin, _gameName));

    /// <summary>The players leave: no winner, home at once.</summary>
    public void ExitGame()
    {
        if (JoinGameName.Length > 0)
            Services.Analytics.LogEvent("Exit_" + JoinGameName);
        if (Outcome == MatchOutcome.Running)
            Outcome = MatchOutcome.Exited;
        GameEndAfter();
        removeGame();
        Ui.OpenDialog(ActivityUrls.GameHome, true, IOpenDialogData.Empty);
        Services.Ads.ShowInterstitialAd(null, EInterstitialShowType.GameExit);
    }

    void GameEndAfter()
    {
        Services.Ads.HideBanner();
        ExitGo.Active = false;
        gameDataInfo = null;
        Play.PkGameName = "";
        Play.IsGameStart = false;
        Play.IsHellMode = false;
        isJoin = false;
        if (!Services.Settings.IsAndroid)
            Services.Settings.OnNetWork();
    }

    void removeGame()
    {
        Box2DGo.DestroyChildren();
        hosted = null;
    }

    bool IsBoxHaveGame() => Box2DGo.Children.Any(c => !c.IsDestroyed);

    /// <summary>After the first end dialog of a run, maybe asks whether the player likes the game.</summary>
    public void OnScore()
    {
        if (!IsScore && !Services.Prefs.GetBool(IsScoreKey))
        {
            int t = (int)Math.Round(Services.Prefs.GetFloat(IsScoreTimeKey, -1), MidpointRounding.ToEven);
            int c = Services.Clock.GetLocalNow().Day;
            if (t < 0 || DaysSince(t, c) > RatingQuietDays)
            {
                IsScore = true;
                Run(AskLikeLater());
            }
        }
        IsScore = true;
    }

    /// <summary>Days from one day of the month to another, across a month's turn.</summary>
    internal static int DaysSince(int answeredDay, int today)
    {
        int d = today - answeredDay;
        return d < -20 ? d + 30 : d;
    }

    IEnumerator AskLikeLater()
    {
        yield return Wait.Seconds(LikeDialogDelaySeconds);
        Ui.OpenDialog(ActivityUrls.LikeView, false, IOpenDialogData.Empty);
    }

    /// <summary>Plays one of the host's clips while sound is on.</summary>
    public void PlaySound(EGameSoundName name)
    {
        if (!Services.Settings.IsSound)
            return;
        int i = (int)name;
        if (i < audioClipList.Count && audioClipList[i] is { } clip)
            Scene?.Audio.Play(clip);
    }

    /// <summary>Whether <see cref="gameFinishTime"/> of running rounds has passed; starts the count again.</summary>
    public bool IsGameFinish()
    {
        bool finished = gameTime >= gameFinishTime;
        gameTime = 0;
        return finished;
    }

    /// <summary>Moves the exit button along the left edge.</summary>
    public void SetExitPoint(EBtnExitPointType type) =>
        ExitGo.Position = type switch
        {
            EBtnExitPointType.Top => new(ExitEdgeInset, ExitEdgeOffset),
            EBtnExitPointType.Bottom => new(ExitEdgeInset, -ExitEdgeOffset),
            _ => new(ExitEdgeInset, 0),
        };

    /// <summary>The exit button's distance from the left edge, in canvas units.</summary>
    public const float ExitEdgeInset = 14;

    /// <summary>The exit button's height above or below the middle at the top and bottom places.</summary>
    public const float ExitEdgeOffset = 836;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Play.IsGameStart)
            gameTime += dt;
        foreach (var chore in Services.FrameChores)
            chore(dt);
        Services.Ads.RefreshLoadInterstitial(dt);
        if (Scene!.Input.TestKeyPressed(Key.S))
            Play.IsGameStart = true;
    }
}
