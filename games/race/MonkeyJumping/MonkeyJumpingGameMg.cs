using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The monkey jumping race: each player's monkey climbs its own column of sliding logs, and the first to land on the goal
/// at the top takes its banana and the round. The first to win two rounds wins the match.
/// </summary>
public sealed class MonkeyJumpingGameMg : GamePrefabBaseMg
{
    /// <summary>Rounds a player must win to take the match.</summary>
    public const int WinRounds = 2;

    /// <summary>The running game; the monkeys reach it here.</summary>
    public static MonkeyJumpingGameMg? Instance { get; private set; }

    public required MonkeyMg mMonkeyMgRed { get; init; }
    public required MonkeyMg mMonkeyMgBlue { get; init; }

    public required Clip audioClipJump { get; init; }
    public required Clip audioClipDown { get; init; }

    /// <summary>A banana sequence has ended; cleared again at once while the match goes on, so it stays set only once the match is decided.</summary>
    public bool GameFinsh { get; private set; }

    public override void InitData() => Instance = this;

    public override void InitView() { }

    protected override void Start()
    {
        // Red's column passes the middle of the left edge, so the exit button waits at the top, over red's goal.
        Host?.SetExitPoint(EBtnExitPointType.Top);
    }

    public override void GameStart() => RefreshGame();

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        Host?.SetExitPoint(EBtnExitPointType.Midle);
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Both monkeys back on the ground, both bananas back on the goals.</summary>
    public void RefreshGame()
    {
        mMonkeyMgRed.Init();
        mMonkeyMgBlue.Init();
        GameFinsh = false;
    }

    /// <summary>A banana has reached its monkey: that side takes the round, unless the match is already decided.</summary>
    public void OnBananaTaken(bool isRed)
    {
        // A banana still in flight when the match ended would reopen the countdown.
        if (IsGameEndIn)
            return;
        GameFinsh = true;
        OnGarde(isRed);
    }

    /// <summary>Scores a round; two wins, and a lead, end the match, otherwise the next round counts down.</summary>
    public void OnGarde(bool isRedWin)
    {
        OnGardeBase(isRedWin);
        if (GardeVal != GardeEnemyVal && (GardeVal >= WinRounds || GardeEnemyVal >= WinRounds))
            GameEnd();
        else
        {
            RefreshGame();
            Host?.RefreshGame();
        }
    }

    public void PlaySound(bool isJump)
    {
        if (ConfigData.IsSound)
            Scene!.Audio.Play(isJump ? audioClipJump : audioClipDown);
    }
}
