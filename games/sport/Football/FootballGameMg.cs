using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Football;

/// <summary>
/// Two-a-side football: each goal is a point and a fresh kick-off after the countdown; after 90 seconds of play the higher
/// score wins, a tie going to red. Red defends the bottom goal, blue the top. Positions are the pitch's, centre (0, 0).
/// </summary>
public sealed class FootballGameMg : GamePrefabBaseMg
{
    /// <summary>Seconds of play in a match.</summary>
    public const float MatchSeconds = 90;

    /// <summary>How far a goal line lies inside the play box's end, in pitch units.</summary>
    public const float GoalLineInset = 150;

    /// <summary>The running game; the ball and the players reach it here.</summary>
    public static FootballGameMg? Instance { get; private set; }

    public required FootballMg mFootBallMg { get; init; }
    public required FootballRoleMg mRoleAttackRed { get; init; }
    public required FootballRoleMg mRoleDefenseRed { get; init; }
    public required FootballRoleMg mRoleAttackBlue { get; init; }
    public required FootballRoleMg mRoleDefenseBlue { get; init; }

    public required Node gameBoxRt { get; init; }
    public required Node doorRedRt { get; init; }
    public required Node doorBlueRt { get; init; }

    /// <summary>The players' base speed: world units a second per 50 (one physics step is 0.02 s).</summary>
    public int RoleSpeed { get; init; } = 100;

    /// <summary>Seconds of play left.</summary>
    public float gameAllTime = MatchSeconds;

    /// <summary>Seconds played.</summary>
    public float GameTime { get; private set; }

    public required MatchClock timeTxt { get; init; }

    public bool isEnd;

    public override void InitData()
    {
        Instance = this;
        Refresh();
        timeTxt.PlainSeconds = true;
        timeTxt.Left = gameAllTime;
        onDjs();
    }

    public override void InitView() { }

    public override void GameStart() => mFootBallMg.PlaySound(EFootballSound.win);

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Every player to its kick-off place and the ball to the centre.</summary>
    public void Refresh()
    {
        mRoleAttackRed.InitRole();
        mRoleDefenseRed.InitRole();
        mRoleAttackBlue.InitRole();
        mRoleDefenseBlue.InitRole();
        mFootBallMg.Init();
    }

    /// <summary>The middle of a side's goal line.</summary>
    public Vector2 GetDoorPoint(bool red)
    {
        float h = GetBoxSize().Y;
        return red ? new(0, GoalLineInset - h / 2) : new(0, h / 2 - GoalLineInset);
    }

    /// <summary>Starts the match clock.</summary>
    public void onDjs() => Run(ClockRun());

    /// <summary>Counts the seconds of play down, pausing through every countdown, and ends the match at 0.</summary>
    IEnumerator ClockRun()
    {
        while (true)
        {
            timeTxt.Left = gameAllTime;
            if (gameAllTime <= 0)
            {
                GameEnd();
                yield break;
            }
            yield return Wait.Seconds(1);
            if (Play.IsGameStart)
            {
                GameTime += 1;
                gameAllTime -= 1;
            }
        }
    }

    /// <summary>A goal: a point to the scorer, everyone back to kick-off, and the countdown again.</summary>
    public void OnGarde(bool isRedWin)
    {
        if (isEnd)
            return;
        Kit.Confetti(gameBoxRt, mFootBallMg.ballRt.Position);
        OnGardeBase(isRedWin);
        Refresh();
        (isRedWin ? mRoleAttackRed : mRoleAttackBlue).Cheer();
        (isRedWin ? mRoleDefenseRed : mRoleDefenseBlue).Cheer();
        if (Host != null)
            Host.RefreshGame();
        else
            GameStart();
    }
}
