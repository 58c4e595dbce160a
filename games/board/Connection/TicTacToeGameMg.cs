using Halfsies.Shell;

namespace Halfsies.Games.Board.TicTacToe;

/// <summary>Tic-tac-toe: the rounds live in <see cref="GameController"/>; the manager ties its scores and end to the match.</summary>
public sealed class TicTacToeGameMg : GamePrefabBaseMg
{
    public required GameController gameController { get; init; }

    public override void InitData()
    {
        gameController.OnBlueScoreChanged += SetEnemyScore;
        gameController.OnRedScoreChanged += SetRedScore;
        gameController.OnGameEnd += GameEnd;
        gameController.Initialize(Play.pkType == EPKType.AI, (int)Play.gameMode);
    }

    public override void InitView() { }

    /// <summary>The match has one countdown: the first round starts at its end.</summary>
    public override void GameStart() => gameController.StartGame();

    public override void GameEndCallback() { }

    public override void OnRemoveView() { }
}
