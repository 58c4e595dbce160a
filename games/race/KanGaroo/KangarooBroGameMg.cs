using System.Collections;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>
/// The kangaroo leapfrog race: each side's pair vaults along its own course of cliffs and chasms, scoring a point for every
/// new cliff reached. A lead of four ends the match at once, a fall loses it, and otherwise the clock decides after a
/// minute, running another minute while the scores are level.
/// </summary>
public sealed class KangarooBroGameMg : GamePrefabBaseMg
{
    /// <summary>A lead greater than this ends the match.</summary>
    public const int WinningLead = 3;

    /// <summary>The collision layer of every kangaroo: kangaroos pass through one another.</summary>
    public const int KangarooLayer = 9;

    /// <summary>The course both sides share, with the template's start map.</summary>
    public required GoundData goundData { get; init; }

    public required KangarooController redController { get; init; }
    public required KangarooController notRedController { get; init; }
    public required MatchClock timeText { get; init; }

    /// <summary>Seconds of a period of play unless the template says otherwise.</summary>
    public const int DefaultMaxTime = 60;

    /// <summary>Seconds of a period of play.</summary>
    public int MaxTime { get; init; } = DefaultMaxTime;

    /// <summary>Seconds left.</summary>
    public int scoundTime;

    bool clockRunning;

    public override void InitData()
    {
        scoundTime = MaxTime;
        goundData.Random = Scene!.Random;
        goundData.ResetData();
        redController.OnScoreChanged += SetRedScore;
        notRedController.OnScoreChanged += SetEnemyScore;
        redController.OnChangedAfter += ScoreDisWin;
        notRedController.OnChangedAfter += ScoreDisWin;
        redController.OnDieAction += OnDie;
        notRedController.OnDieAction += OnDie;
        redController.Initialize(goundData);
        notRedController.Initialize(goundData);
        notRedController.Opponent = (IsAi, (int)Play.gameMode);
        Scene.Physics.SetCollides(KangarooLayer, KangarooLayer, false);
    }

    public override void InitView()
    {
        SetTimeText();
        redController.LoadMap();
        notRedController.LoadMap();
    }

    public override void GameStart()
    {
        if (!clockRunning)
        {
            clockRunning = true;
            Run(Clock());
        }
        if (notRedController.isAi)
            notRedController.Jump();
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView() => Scene?.Physics.SetCollides(KangarooLayer, KangarooLayer, true);

    /// <summary>Shows the seconds left as a plain number.</summary>
    public void SetTimeText() => timeText.Left = scoundTime;

    /// <summary>Counts a period down; level scores at its end earn another whole period.</summary>
    IEnumerator Clock()
    {
        while (true)
        {
            while (scoundTime > 0)
            {
                yield return Wait.Seconds(1);
                scoundTime--;
                SetTimeText();
            }
            if (GardeVal != GardeEnemyVal)
                break;
            yield return Wait.Seconds(1);
            scoundTime = MaxTime;
            SetTimeText();
        }
        UnsubscribeScores();
        GameEnd();
    }

    /// <summary>A lead of more than three ends the match at once.</summary>
    public void ScoreDisWin()
    {
        if (Math.Abs(GardeVal - GardeEnemyVal) <= WinningLead)
            return;
        UnsubscribeScores();
        redController.OnChangedAfter -= ScoreDisWin;
        notRedController.OnChangedAfter -= ScoreDisWin;
        GameEnd();
    }

    /// <summary>A side's pair has fallen: its score goes to 0 and the other side wins, whatever the scores.</summary>
    public void OnDie(bool isRed)
    {
        redController.OnDieAction -= OnDie;
        notRedController.OnDieAction -= OnDie;
        // A fall after the match was decided must leave the final scores as they were.
        if (IsGameEndIn)
            return;
        UnsubscribeScores();
        SetScore(0, isRed);
        EndMatch(!isRed);
    }

    void UnsubscribeScores()
    {
        redController.OnScoreChanged -= SetRedScore;
        notRedController.OnScoreChanged -= SetEnemyScore;
    }
}
