using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Shoot;

/// <summary>
/// The shooting gallery: a race against a clock of <see cref="playTime"/> seconds that starts with the game, countdown
/// included. Each side scores the stars it hits in its own booth; when time is up the higher score wins, a tie red's.
/// </summary>
public sealed class ShootGameMg : GamePrefabBaseMg
{
    /// <summary>The time bar's full width, in its parent's units.</summary>
    public const float BarWidth = 1110;

    public required Player redPlayer { get; init; }
    public required Player bluePlayer { get; init; }

    /// <summary>The time bar on the divider.</summary>
    public required Node procTime { get; init; }

    public float playTime = 60;

    public float currTime { get; private set; }

    public override void InitData()
    {
        currTime = playTime;
        bool blueIsAI = IsAi;
        int level = (int)Play.gameMode;
        redPlayer.AddScoreAction = SetRedScore;
        redPlayer.Initialize(blueIsAI, level);
        bluePlayer.AddScoreAction = SetEnemyScore;
        bluePlayer.Initialize(blueIsAI, level);
    }

    public override void InitView() { }

    public override void GameStart()
    {
        redPlayer.GameStart();
        bluePlayer.GameStart();
    }

    public override void GameEndCallback()
    {
        redPlayer.GameEnd();
        bluePlayer.GameEnd();
    }

    public override void OnRemoveView() { }

    /// <summary>Every frame from the game's creation, countdown too: the clock runs down and ends the match at zero.</summary>
    protected override void Update()
    {
        if (currTime <= 0)
            return;
        currTime -= Scene!.Clock.DeltaTime;
        SetProcTime(MathF.Max(0, currTime) / playTime);
        if (currTime <= 0)
            GameEnd();
    }

    /// <summary>The bar's width as the share of time left.</summary>
    public void SetProcTime(float proc) => procTime.Size = new(BarWidth * proc, procTime.Size.Y);
}
