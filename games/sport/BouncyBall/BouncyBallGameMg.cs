using Halfsies.Shell;

namespace Halfsies.Games.Sport.BouncyBall;

/// <summary>
/// UFO pong: each side's saucer glides by itself and turns back at every tap; a ball that gets past a saucer scores for the
/// other side and is served again from the centre at once. The first to 5 points wins.
/// </summary>
public sealed class BouncyBallGameMg : GamePrefabBaseMg
{
    public required GameController gameController { get; init; }

    public int winScore = 5;

    public override void InitData()
    {
        gameController.PlayerMiss += OnPlayerMiss;
        gameController.Initialize(IsAi, (int)Play.gameMode);
    }

    public override void InitView() { }

    public override void GameStart() => gameController.StartGame();

    public override void GameEndCallback() { }

    public override void OnRemoveView() => gameController.PlayerMiss -= OnPlayerMiss;

    public void OnPlayerMiss(bool isRed)
    {
        if (isRed)
            SetEnemyScore(GardeEnemyVal + 1);
        else
            SetScore(GardeVal + 1, true);
        if (GardeVal < winScore && GardeEnemyVal < winScore)
            gameController.ball.Initialize();
        else
            GameEnd();
    }
}
