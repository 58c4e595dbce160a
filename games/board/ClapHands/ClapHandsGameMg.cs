using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>Slap hands: the rules live in <see cref="GameController"/>; the manager ties its scores and end to the match.</summary>
public sealed class ClapHandsGameMg : GamePrefabBaseMg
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

    public override void GameStart() { }

    public override void GameEndCallback() { }

    public override void OnRemoveView() { }
}
